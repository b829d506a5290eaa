using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// The desktop's video-ad service. With the rewarded-video service's placeholder off (the default) it is an
/// uninitialised service: no placement is ever ready. With it on, every placement is ready and plays that
/// placeholder, so the offers built on the provider layer can be watched, skipped and failed on the desktop.
/// </summary>
public sealed class PlaceholderVideoAdService : IVideoAdService
{
    bool _initialized;

    public bool IsSupported => true;
    public bool IsInitialized => _initialized || AdMediationService.Instance.PlaceholderVideo;

    public void Initialize(string gameId, bool testMode) => _initialized = true;

    public bool IsReady(string placement) => IsInitialized && AdMediationService.Instance.IsRewardVideoAvailable();

    public void Show(string placement, Action<VideoShowResult> result)
    {
        if (!IsReady(placement))
        {
            World.Current.Post(() => result(VideoShowResult.Failed));
            return;
        }
        AdMediationService.Instance.ShowRewardedVideo(watched => result(watched ? VideoShowResult.Finished : VideoShowResult.Skipped));
    }
}
