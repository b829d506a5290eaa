namespace Starwick.Platform;

/// <summary>
/// The desktop's mediation SDK: there is none, so no session ever starts, no zone has an ad and no event fires.
/// Every call returns at once and never fails.
/// </summary>
public sealed class UnstartedAdMediationSdk : IAdMediationSdk
{
    public string ShowPreRollKey => "showPreRoll";
    public string ShowPostRollKey => "showPostRoll";

    public void StartSession() { }
    public bool IsAdAvailable(string zone) => false;
    public void PreloadAd(string zone) { }
    public bool ZoneHasRewarded(string zone) => false;
    public void ShowAd(string zone, IReadOnlyDictionary<string, string> options) { }

    // Never raised: nothing answers on the desktop.
    public event Action<bool, string>? AdAvailabilityResponse { add { } remove { } }
    public event Action? RewardedAdCompleted { add { } remove { } }
    public event Action? AdWillClose { add { } remove { } }
    public event Action? SessionStarted { add { } remove { } }
    public event Action<string>? SessionLoginError { add { } remove { } }
    public event Action? GameConfigurationReceived { add { } remove { } }
}
