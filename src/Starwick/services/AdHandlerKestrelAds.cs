/*
 * Plays rewarded videos by walking a list of placements and showing the first one the video-ad
 * service reports ready. The list is static and comes from the settings, filled by Initialize or,
 * while still empty, by Load. IsReady runs Load first, so a readiness check can fill the list by
 * itself. Show passes the service's outcome through OnResult to OnFinishAd, which turns it into
 * the provider-neutral Result.
 */
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>The rewarded-video provider over the engine's video-ad service, by placement.</summary>
public sealed class AdHandlerKestrelAds : AdHandler
{
    static AdHandlerKestrelAds? _instance;

    static AdHandlerKestrelAds() => ProcessState.Enrol(nameof(AdHandlerKestrelAds), ResetInstance);

    public static AdHandlerKestrelAds Instance => _instance ??= new AdHandlerKestrelAds();

    public static void ResetInstance()
    {
        _instance = null;
        RewardZones = [];
    }

    /// <summary>The rewarded placements in settings order; empty until first filled.</summary>
    public static List<string> RewardZones { get; private set; } = [];

    string _gameId = "";

    AdHandlerKestrelAds() { }

    static IVideoAdService Service => AdSdks.VideoAds;

    public void Initialize()
    {
        // Returning here leaves the game id and placements unset, though a later Load can still
        // fill the placements.
        if (!Service.IsSupported)
        {
            Trace.Log("[AdHandler] KESTREL ADS NOT SUPPORTED");
            return;
        }
        _gameId = AppAdsSettings.Current.AndroidIDKestrel;
        if (Service.IsInitialized) Trace.Log("[AdHandler]  KESTREL ADS ALREADY INITIALIZED");
        else
        {
            Service.Initialize(_gameId, testMode: false);
            Trace.Log("[AdHandler] KESTREL ADS INITIALIZED");
        }
        // Runs on both branches, so a service that was already initialized still gets its
        // placements read again from the settings.
        RewardZones = [.. AppAdsSettings.Current.KestrelPlacements()];
    }

    public override void Load()
    {
        // Settings are read only while the list is empty; once filled, it stays until Initialize
        // or ResetInstance replaces it.
        if (RewardZones.Count == 0) RewardZones = [.. AppAdsSettings.Current.KestrelPlacements()];
        foreach (var placement in RewardZones) Service.IsReady(placement);
    }

    public override bool IsReady()
    {
        Load();
        return FirstReady() != null;
    }

    /// <summary>
    /// Settings order is the priority: with placements A, B and C where B and C are ready, B is
    /// returned. Null means none is ready or the list is empty.
    /// </summary>
    string? FirstReady()
    {
        foreach (var placement in RewardZones)
            if (Service.IsReady(placement)) return placement;
        return null;
    }

    public override void Reload() { }

    public override string Name() => "KestrelAds";

    public override void Show(int type, Action<Result> callback)
    {
        // IsReady must run before FirstReady because it fills an empty list. FirstReady then asks
        // again for the name, and a null at that point takes the failure path below.
        var placement = IsReady() ? FirstReady() : null;
        if (placement != null)
        {
            Trace.Log("[AdHandler] KESTREL ADS Showing " + placement);
            Service.Show(placement, result => OnResult(result, callback));
            return;
        }
        if (callback == null)
        {
            Trace.Log("[AdHandler] KESTREL ADS Failed to Show Null Callback");
            return;
        }
        callback(Result.FAILED);
        Trace.Log("[AdHandler] KESTREL ADS Failed to Show");
    }

    static void OnResult(VideoShowResult result, Action<Result>? callback)
    {
        if (callback == null)
        {
            Trace.Log("[AdHandler] KESTREL ADS NULL CALLBACK " + result);
            return;
        }
        Trace.Log("[AdHandler] KESTREL ADS CALLBACK " + result);
        OnFinishAd(result, callback);
    }

    /// <summary>
    /// Finished alone earns SUCCESS and Skipped gives CANCELLED; whatever else the service reports
    /// falls to the default and counts as FAILED.
    /// </summary>
    public static void OnFinishAd(VideoShowResult result, Action<Result>? callback)
    {
        if (callback == null)
        {
            Trace.Log("[AdHandler] KESTREL ADS ERROR, Callback is null");
            return;
        }
        switch (result)
        {
            case VideoShowResult.Finished:
                Trace.Log("[AdHandler] KESTREL ADS Success");
                callback(Result.SUCCESS);
                break;
            case VideoShowResult.Skipped:
                Trace.Log("[AdHandler] KESTREL ADS Cancelled");
                callback(Result.CANCELLED);
                break;
            default:
                Trace.Log("[AdHandler] KESTREL ADS Failed");
                callback(Result.FAILED);
                break;
        }
    }
}
