using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Stand-ins for "Starwick/MainMenu" and "Starwick/MapScreen" until those screens exist, so the splash and the title
/// can be followed to their end: each shows its name behind opening doors. Registered only where the path is free.
/// </summary>
public static class PlaceholderScenes
{
    public static readonly string[] Names = ["MainMenu", "MapScreen"];

    public static void Register()
    {
        foreach (var name in Names)
        {
            string path = UISceneHandler.SceneFolder + name;
            if (Resources.Exists<SceneDefinition>(path)) continue;
            string shown = name;
            SceneManager.Register(path, () => Build(shown));
        }
    }

    static void Build(string name)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().BackgroundColor = Palette.Hex(0x0B0F1E);
        cam.AddComponent<UISceneHandler>();
        cam.AddComponent<AudioManager>();
        var canvas = UiElement.CreateCanvas("Canvas");
        var text = UiElement.Create("Name", canvas, new Vector2(900f, 120f)).GameObject.AddComponent<Text>();
        text.Content = name;
        text.FontSize = 64f;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = Palette.Hex(0x9FE8FF);
        text.RaycastTarget = false;
        TransitionCanvas.Create();
    }
}
