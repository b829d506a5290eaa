/*
 * Preloads ads for one continue zone and a list of daily zones, and turns the SDK's events into a
 * result for AdHandlerFuse. Initialize reads the zones from the settings and must run first, since
 * until then there are no daily zones. IsReady requests missing ads each time it is polled, ShowAd
 * picks a zone by type, and the close event hands SUCCESS or FAILED to Handler, depending on
 * whether the reward event came before it.
 */
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// Glue between <see cref="AdHandlerFuse"/> and the mediation SDK: zone preloads, readiness and one show at a time.
/// A show subscribes its own reward and close handlers; each removes itself when it fires.
/// </summary>
public sealed class FusePoweredDelegate
{
    public AdHandlerFuse? Handler { get; set; }

    string _zoneContinue = "";
    string[] _zonesDaily = [];
    readonly Dictionary<string, bool> _isZonePreloading = new(StringComparer.Ordinal);
    bool _didShow, _didSucceed;

    static IAdMediationSdk Sdk => AdSdks.Mediation;

    public bool IsZonePreloading(string zone) => _isZonePreloading.TryGetValue(zone, out var v) && v;

    IEnumerable<string> AllZones()
    {
        yield return _zoneContinue;
        foreach (var z in _zonesDaily) yield return z;
    }

    public void Initialize()
    {
        Trace.Log("[AdHandler] FusePowered Initialize");
        // Removing an absent handler does nothing, so a repeated Initialize still leaves one
        // subscription and each response is handled once.
        Sdk.AdAvailabilityResponse -= OnAdAvailabilityResponse;
        Sdk.AdAvailabilityResponse += OnAdAvailabilityResponse;
        _didShow = false;
        _didSucceed = false;
        var settings = AppAdsSettings.Current;
        _zoneContinue = settings.AndroidContinueZoneIdFuse;
        _zonesDaily = settings.FuseDailyZones();
        _isZonePreloading.Clear();
        foreach (var zone in AllZones()) _isZonePreloading[zone] = false;
        PreloadAd();
    }

    /// <summary>Drops every subscription to the SDK (the provider is being replaced).</summary>
    internal void Unsubscribe()
    {
        Sdk.AdAvailabilityResponse -= OnAdAvailabilityResponse;
        Sdk.RewardedAdCompleted -= OnRewardedAdCompleted;
        Sdk.AdWillClose -= OnAdWillClose;
    }

    public void PreloadAd()
    {
        Trace.Log("[AdHandler] FusePowered Cache Ads");
        if (!AdHandlerFuse.DidInitialize)
        {
            Trace.Log("Fuse Preloading before Initialization, Force initialize.");
            Sdk.StartSession();
            // Set at once, without waiting for SessionStarted, so that the next poll does not
            // start a second session; a login error clears it again in FuseAdsReceiver.
            AdHandlerFuse.DidInitialize = true;
        }
        foreach (var zone in AllZones())
        {
            // A zone is requested only when it has no ad and no pending mark; IsReady comes
            // through here on each poll and would otherwise repeat the request.
            if (Sdk.IsAdAvailable(zone) || IsZonePreloading(zone)) continue;
            Sdk.PreloadAd(zone);
            _isZonePreloading[zone] = true;
        }
    }

    void OnAdAvailabilityResponse(bool available, string error)
    {
        if (!available) Trace.Log("[AdHandler] FusePowered Is Not Available " + error);
        // The response names no zone, so each one is asked in turn; only those that now have an ad
        // lose their mark.
        foreach (var zone in AllZones())
        {
            if (!Sdk.IsAdAvailable(zone)) continue;
            Trace.Log("[AdHandler] FusePowered Is Available " + zone);
            _isZonePreloading[zone] = false;
        }
    }

    /// <summary>The continue zone gives rewards and some daily zone has an ad (the continue zone's own ad is not asked).</summary>
    public bool IsReady()
    {
        PreloadAd();
        return Sdk.ZoneHasRewarded(_zoneContinue) && FirstAvailableDaily() != null;
    }

    string? FirstAvailableDaily()
    {
        foreach (var zone in _zonesDaily)
            if (Sdk.IsAdAvailable(zone)) return zone;
        return null;
    }

    public void ShowAd(int type)
    {
        var options = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [Sdk.ShowPreRollKey] = "False",
            [Sdk.ShowPostRollKey] = "False",
        };
        // Types 2 and 3 take the first daily zone with an ad: if only the second and fourth have
        // one, the second is shown. Type 1 takes the continue zone without asking whether it has
        // an ad, and other types show nothing.
        string? shown = type switch
        {
            2 or 3 => FirstAvailableDaily(),
            1 => _zoneContinue,
            _ => null,
        };
        if (shown != null)
        {
            Sdk.ShowAd(shown, options);
            Trace.Log("[AdHandler] FusePowered Showing Zone " + shown);
        }
        // Every mark is dropped, whether or not something was shown, so the next PreloadAd
        // requests each zone that has no ad.
        foreach (var zone in AllZones()) _isZonePreloading[zone] = false;
        if (shown == null)
        {
            // Nothing was shown, so no close event will come: the caller hears the failure now.
            Trace.Log("[AdHandler] FusePowered Failed to Show");
            Handler?.OnAdComplete(AdHandler.Result.FAILED);
            return;
        }
        SetupCallbacks();
    }

    public void SetupCallbacks()
    {
        _didShow = true;
        Sdk.RewardedAdCompleted += OnRewardedAdCompleted;
        Sdk.AdWillClose += OnAdWillClose;
    }

    void OnRewardedAdCompleted()
    {
        _didSucceed = true;
        Trace.Log("[AdHandler] FusePowered Did Reward");
        Sdk.RewardedAdCompleted -= OnRewardedAdCompleted;
    }

    void OnAdWillClose()
    {
        if (_didShow)
        {
            // Copied before the reset, because both flags are cleared before the handler hears the
            // result; reading _didSucceed afterwards would turn each reward into a failure.
            bool rewarded = _didSucceed;
            _didShow = false;
            _didSucceed = false;
            if (rewarded)
            {
                Trace.Log("[AdHandler] FusePowered Closing,  Did Reward");
                Handler?.OnAdComplete(AdHandler.Result.SUCCESS);
            }
            else
            {
                Trace.Log("[AdHandler] FusePowered Closing, Failed to Complete");
                Handler?.OnAdComplete(AdHandler.Result.FAILED);
            }
        }
        else Trace.Log("[AdHandler] FusePowered Failed to Show");
        Sdk.AdWillClose -= OnAdWillClose;
    }
}
