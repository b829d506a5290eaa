using Starwick.Core;

namespace Starwick.Services;

/// <summary>The menus' rewarded-video service, answered by the process's <see cref="AdMediationService"/>.</summary>
public sealed class MediationRewardedVideos : IRewardedVideoService
{
    public bool IsRewardVideoAvailable() => AdMediationService.Instance.IsRewardVideoAvailable();

    public void ShowRewardedVideo(Action<bool> completion) => AdMediationService.Instance.ShowRewardedVideo(completion);
}
