using Starwick.Content;
using Starwick.Platform;

namespace Starwick.Desktop;

/// <summary>
/// Every point where the game's own systems plug into the desktop launcher; tools and experiments may replace
/// them before <see cref="Program"/> starts the loop.
/// </summary>
public static class DesktopBindings
{
    /// <summary>Registers scenes, templates and tables. Runs once, before the window opens.</summary>
    public static Action RegisterContent { get; set; } = GameBoot.Register;

    /// <summary>The scene opened when --scene is not given.</summary>
    public static string DefaultScene { get; set; } = GameBoot.FirstScene;

    /// <summary>Every text the game can show (the translation table): their CJK characters are baked before the first frame.</summary>
    public static Func<IEnumerable<string>> TextsForFonts { get; set; } = GameBoot.AllTexts;

    /// <summary>The lasting preference store (the file store); null keeps preferences in memory for this run.</summary>
    public static Func<IPreferenceStore>? CreatePreferenceStore { get; set; } = FilePreferenceStore.OpenDefault;
}
