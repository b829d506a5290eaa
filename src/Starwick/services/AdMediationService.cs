using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// STAND-IN until the desktop rewarded-video service lands: no video unless the placeholder setting is on, in which
/// case a "video" is reported watched on the next frame. Replace this file whole with the real service, keeping
/// <see cref="IsRewardVideoAvailable"/>, <see cref="ShowRewardedVideo"/> and the placeholder setting.
/// </summary>
public sealed class AdMediationService
{
    static AdMediationService? _instance;

    static AdMediationService() => ProcessState.Enrol(nameof(AdMediationService), ResetInstance);

    public static AdMediationService Instance => _instance ??= new AdMediationService();

    public static void ResetInstance() => _instance = null;

    /// <summary>The placeholder-video setting: off (no video at all) by default.</summary>
    public bool PlaceholderVideo { get; set; }

    /// <summary>Test seam: answers availability and shows in place of the placeholder.</summary>
    internal IRewardedVideoSource? Source { get; set; }

    public bool IsRewardVideoAvailable() => Source?.IsAvailable() ?? PlaceholderVideo;

    public void ShowRewardedVideo(Action<bool> completion)
    {
        if (Source != null)
        {
            Source.Show(completion);
            return;
        }
        bool watched = PlaceholderVideo;
        World.Current.Post(() => completion(watched));
    }
}

/// <summary>Where rewarded videos come from, for tests of the offers.</summary>
internal interface IRewardedVideoSource
{
    bool IsAvailable();
    void Show(Action<bool> completion);
}
