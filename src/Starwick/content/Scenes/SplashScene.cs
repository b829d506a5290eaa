using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// "Starwick/SplashScreen", where the program opens: the studio emblem on a night-plum ground, the white veil
/// "Background" over it, the version label, and the transition doors the sequence leaves behind.
/// </summary>
public static class SplashScene
{
    public const string Path = UISceneHandler.SceneFolder + "SplashScreen";
    /// <summary>The version label: the build's version text as the player reads it.</summary>
    public static string Version => "v" + ApplicationInfo.Version;

    public static void Register() => SceneManager.Register(Path, Build);

    static void Build()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().BackgroundColor = Color.Black;
        cam.AddComponent<UISceneHandler>();
        cam.AddComponent<AudioManager>();

        var canvas = UiElement.CreateCanvas("SplashScreen");
        var backdrop = UiElement.CreateStretched("Backdrop", canvas).GameObject.AddComponent<Image>();
        backdrop.Texture = SplashArt.Get("backdrop");
        backdrop.RaycastTarget = false;

        var logo = UiElement.Create(SplashScreenHandler.LogoName, canvas, new Vector2(300f, 300f), new Vector2(0f, 20f)).GameObject.AddComponent<Image>();
        logo.Texture = SplashArt.Get("emblem");
        logo.Color = Color.White.WithAlpha(0f);
        logo.RaycastTarget = false;

        // Over the logo: white, opaque at first.
        var veil = UiElement.CreateStretched(SplashScreenHandler.BackgroundName, canvas).GameObject.AddComponent<Image>();
        veil.Color = Color.White;
        veil.RaycastTarget = false;

        var versionRect = UiElement.Create(SplashScreenHandler.VersionName, canvas, new Vector2(300f, 40f));
        versionRect.AnchorMin = versionRect.AnchorMax = new Vector2(1f, 0f);
        versionRect.AnchoredPosition = new Vector2(-170f, 30f);
        var version = versionRect.GameObject.AddComponent<Text>();
        version.Content = Version;
        version.FontSize = 22f;
        version.Alignment = TextAnchor.MiddleRight;
        version.Color = new Color(0.3843137f, 0.1764706f, 0.6941177f, 0f);
        version.RaycastTarget = false;

        canvas.GameObject.AddComponent<SplashScreenHandler>();
        TransitionCanvas.Create(initialOut: false);
    }
}
