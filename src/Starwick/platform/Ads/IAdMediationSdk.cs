namespace Starwick.Platform;

/// <summary>
/// What the game uses of an ad-mediation SDK: a session, zones with availability, preload and show, and the events
/// of a show. Events arrive on the game's thread.
/// </summary>
public interface IAdMediationSdk
{
    /// <summary>Option key that switches the SDK's own pre-roll screen.</summary>
    string ShowPreRollKey { get; }
    /// <summary>Option key that switches the SDK's own post-roll screen.</summary>
    string ShowPostRollKey { get; }

    void StartSession();
    bool IsAdAvailable(string zone);
    void PreloadAd(string zone);
    bool ZoneHasRewarded(string zone);
    void ShowAd(string zone, IReadOnlyDictionary<string, string> options);

    /// <summary>An answer to a preload: available, and an error name when not.</summary>
    event Action<bool, string>? AdAvailabilityResponse;
    /// <summary>The player earned the reward of the ad being shown.</summary>
    event Action? RewardedAdCompleted;
    /// <summary>The ad being shown is about to close.</summary>
    event Action? AdWillClose;
    event Action? SessionStarted;
    event Action<string>? SessionLoginError;
    event Action? GameConfigurationReceived;
}
