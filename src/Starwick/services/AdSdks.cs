using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// The two video SDKs the ad provider layer stands on. The desktop has neither: the mediation SDK never starts, and
/// the video-ad service plays the rewarded-video service's placeholder when that is switched on.
/// </summary>
public static class AdSdks
{
    static IAdMediationSdk? _mediation;
    static IVideoAdService? _videoAds;

    static AdSdks() => ProcessState.Enrol(nameof(AdSdks), () =>
    {
        _mediation = null;
        _videoAds = null;
    });

    public static IAdMediationSdk Mediation
    {
        get => _mediation ??= new UnstartedAdMediationSdk();
        set => _mediation = value;
    }

    public static IVideoAdService VideoAds
    {
        get => _videoAds ??= new PlaceholderVideoAdService();
        set => _videoAds = value;
    }
}
