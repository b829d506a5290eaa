using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// The game's accounts at the two video services. These are settings, not code: every field is empty until the
/// launcher (or a test) sets <see cref="Current"/>, and a provider with empty ids simply finds nothing to show.
/// </summary>
public sealed record AppAdsSettings
{
    static AppAdsSettings? _current;

    static AppAdsSettings() => ProcessState.Enrol(nameof(AppAdsSettings), () => _current = null);

    public static AppAdsSettings Current
    {
        get => _current ??= new AppAdsSettings();
        set => _current = value;
    }

    /// <summary>The video-ad service's game id (seven decimal digits).</summary>
    public string AndroidIDKestrel { get; init; } = "";
    public string RewardedZoneIdKestrel { get; init; } = "";
    public string RewardedZoneIdKestrel2 { get; init; } = "";
    public string RewardedZoneIdKestrel3 { get; init; } = "";
    public string RewardedZoneIdKestrel4 { get; init; } = "";
    public string RewardedZoneIdKestrel5 { get; init; } = "";
    /// <summary>The mediation continue zone (eight hexadecimal digits).</summary>
    public string AndroidContinueZoneIdFuse { get; init; } = "";
    public string AndroidDailyZoneIdFuse { get; init; } = "";
    public string AndroidDailyZoneIdFuse2 { get; init; } = "";
    public string AndroidDailyZoneIdFuse3 { get; init; } = "";
    public string AndroidDailyZoneIdFuse4 { get; init; } = "";
    public string AndroidDailyZoneIdFuse5 { get; init; } = "";

    /// <summary>The five rewarded placements in order.</summary>
    public string[] KestrelPlacements() =>
        [RewardedZoneIdKestrel, RewardedZoneIdKestrel2, RewardedZoneIdKestrel3, RewardedZoneIdKestrel4, RewardedZoneIdKestrel5];

    /// <summary>The five daily zones in order.</summary>
    public string[] FuseDailyZones() =>
        [AndroidDailyZoneIdFuse, AndroidDailyZoneIdFuse2, AndroidDailyZoneIdFuse3, AndroidDailyZoneIdFuse4, AndroidDailyZoneIdFuse5];
}
