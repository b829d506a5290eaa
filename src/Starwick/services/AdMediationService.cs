using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// The rewarded-video service every video offer asks: is a video available, and show one, answering whether the
/// reward was earned. The desktop has no ad network: by default no video is ever available, so the offers' no-video
/// paths show. With <see cref="PlaceholderVideo"/> on (the desktop turns it on when the environment variable
/// <see cref="PlaceholderVariable"/> is "1") a video is a 3 s full-screen countdown card: watched to the end it
/// earns the reward, skipped with Escape it does not. The screen behind takes no input while it plays.
/// </summary>
public sealed class AdMediationService
{
    public const string PlaceholderVariable = "STARWICK_PLACEHOLDER_VIDEO";
    /// <summary>The card's template, authored with the interface kit.</summary>
    public const string PlaceholderTemplatePath = "UI/Ads/RewardedVideo";

    static AdMediationService? _instance;

    static AdMediationService() => ProcessState.Enrol(nameof(AdMediationService), ResetInstance);

    public static AdMediationService Instance => _instance ??= new AdMediationService();

    public static void ResetInstance() => _instance = null;

    RewardedVideoPlaceholder? _playing;

    /// <summary>The placeholder-video setting: off (no video at all) by default.</summary>
    public bool PlaceholderVideo { get; set; }

    /// <summary>Test seam: answers availability and shows in place of the placeholder.</summary>
    internal IRewardedVideoSource? Source { get; set; }

    /// <summary>A video is on screen now.</summary>
    public bool IsShowing => _playing.IsAlive();

    public bool IsRewardVideoAvailable() => Source?.IsAvailable() ?? (PlaceholderVideo && !IsShowing);

    /// <summary>Shows a video; the completion runs once, on the game's frame, with true only when the reward was earned.</summary>
    public void ShowRewardedVideo(Action<bool> completion)
    {
        if (Source != null)
        {
            Source.Show(completion);
            return;
        }
        if (!PlaceholderVideo || IsShowing)
        {
            World.Current.Post(() => completion(false));
            return;
        }
        _playing = RewardedVideoPlaceholder.Play(completion);
        if (_playing == null) World.Current.Post(() => completion(false));
    }
}

/// <summary>Where rewarded videos come from, for tests of the offers.</summary>
internal interface IRewardedVideoSource
{
    bool IsAvailable();
    void Show(Action<bool> completion);
}
