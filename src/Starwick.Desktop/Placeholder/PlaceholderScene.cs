using Starwick.Platform;

namespace Starwick.Desktop.Placeholder;

/// <summary>A stand-in scene that exercises every kind of draw command until the game's boot scene is wired.</summary>
public static class PlaceholderScene
{
    public const string Path = "scenes/desktop/placeholder";

    /// <summary>Title lines in the four shipped languages: they prove the Latin, Cyrillic and CJK fonts.</summary>
    public static readonly string[] Titles = { "Starwick", "Звёздный фитиль", "星芯", "Pavio Estelar" };
    public const string Footer = "Esc: back · F11 / Alt+Enter: fullscreen · Привет · 你好 · Olá, coração";

    public static IEnumerable<string> Texts => [.. Titles, Footer];

    public static void Register() => SceneManager.Register(Path, () => new GameObject("Placeholder").AddComponent<PlaceholderView>());
}
