using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// The platform achievement ids of the seven game achievements on Android. They belong to the game's account at
/// the platform, so they are settings: empty until the launcher sets them, and an empty id is skipped.
/// </summary>
public static class StarwickGPGSIds
{
    static StarwickGPGSIds() => ProcessState.Enrol(nameof(StarwickGPGSIds), Clear);

    public static string achievement_eliminate_enemies { get; set; } = "";
    public static string achievement_abduct_civilians { get; set; } = "";
    public static string achievement_destroy_destructibles { get; set; } = "";
    public static string achievement_alien_up { get; set; } = "";
    public static string achievement_fire_at_will { get; set; } = "";
    public static string achievement_clear_stages { get; set; } = "";
    public static string achievement_defeat_the_bosses { get; set; } = "";

    static void Clear()
    {
        achievement_eliminate_enemies = achievement_abduct_civilians = achievement_destroy_destructibles = "";
        achievement_alien_up = achievement_fire_at_will = achievement_clear_stages = achievement_defeat_the_bosses = "";
    }
}
