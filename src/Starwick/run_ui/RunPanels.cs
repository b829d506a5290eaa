using System.Globalization;
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// The in-run popup group "CanvasTransition/Popup" and its five panels, as every in-run screen uses them: each
/// screen shows its own panel and hides the other four.
/// </summary>
public static class RunPanels
{
    public const string PowerUpPopup = "PowerUpPopup";
    public const string PausePopup = "PausePopup";
    public const string GameOverPopup = "GameOverPopup";
    public const string PostStoryPopup = "PostStoryPopup";
    public const string PreAchievements = "PreAchievements";
    public static readonly string[] Names = [PowerUpPopup, PausePopup, GameOverPopup, PostStoryPopup, PreAchievements];

    public const string CanvasUI = "CanvasUI";
    public const string GamepadCanvas = "RandomMissionUI/CanvasGamepad";
    public const float OpenSeconds = 0.15f;
    /// <summary>During a share the result panels slide right to make room for the character and the links.</summary>
    public const float ShareShift = 120f;
    public const float ShareSeconds = 1f;

    /// <summary>The group waits inactive, so it is found under its canvas rather than by path.</summary>
    public static GameObject? FindPopup() => GameObject.Find("CanvasTransition")?.Transform.Find("Popup")?.GameObject;

    public static GameObject? Panel(GameObject? popup, string name) => popup?.Transform.Find(name)?.GameObject;

    public static void ShowOnly(GameObject? popup, string name)
    {
        if (popup == null) return;
        for (int i = 0; i < Names.Length; i++) popup.Transform.Find(Names[i])?.GameObject.SetActive(Names[i] == name);
    }

    public static void ScaleIn(GameObject? panel, float seconds)
    {
        if (panel == null) return;
        panel.Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(panel.Transform, Vector3.One, seconds);
    }

    public static void ReleaseInput(GameObject? unit)
    {
        if (unit.IsAlive()) unit!.GetComponent<IReleasesInput>()?.ReleaseInput();
    }

    /// <summary>The pad's canvas, under the HUD or at the root of the stage scene, hides under a result.</summary>
    public static void HideGamepad() => (GameObject.Find(GamepadCanvas) ?? GameObject.Find("CanvasGamepad"))?.SetActive(false);

    public static Text? TextAt(GameObject? root, string path) => root?.Transform.Find(path)?.GameObject.GetComponent<Text>();

    public static void SetText(GameObject? root, string path, string text)
    {
        var t = TextAt(root, path);
        if (t != null) t.Content = text;
    }

    public static GameObject? Child(GameObject? root, string path) => root?.Transform.Find(path)?.GameObject;

    public static void SetActive(GameObject? root, string path, bool active) => Child(root, path)?.SetActive(active);

    public static void Shift(GameObject? panel, float dx)
    {
        var rect = panel?.GetComponent<RectTransform>();
        if (rect != null) rect.AnchoredPosition += new Vector2(dx, 0f);
    }

    /// <summary>Sizes an image to its sprite's pixels; works on an image that has not woken yet (inside a hidden panel).</summary>
    public static void SetNativeSize(Image image)
    {
        var source = image.CurrentSource;
        if (source.Width > 0 && image.GameObject.GetComponent<RectTransform>() is { } rect)
            rect.SizeDelta = new Vector2(source.Width, source.Height) * image.PixelsPerUnit;
    }

    public static string SixDigits(int value) => value.ToString("D6", CultureInfo.InvariantCulture);

    public static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
