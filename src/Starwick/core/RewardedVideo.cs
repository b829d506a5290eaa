using Starwick.Platform;

namespace Starwick.Core;

/// <summary>Where the menus find the rewarded-video service; until the ad layer installs one, no video is ever available.</summary>
public static class RewardedVideo
{
    sealed class NoVideos : IRewardedVideoService
    {
        public bool IsRewardVideoAvailable() => false;

        public void ShowRewardedVideo(Action<bool> completion) => completion(false);
    }

    static RewardedVideo() => ProcessState.Enrol(nameof(RewardedVideo), ResetInstance);

    public static IRewardedVideoService Service { get; set; } = new NoVideos();

    public static void ResetInstance() => Service = new NoVideos();
}
