using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Developer view of every skeleton rig: the fourteen playable aliens in two rows at their in-game scale, the two
/// civilians and the five saw blades below, each cycling through its animations with its name and the playing
/// animation underneath.
/// </summary>
public static class RigGalleryScene
{
    public const string Path = "Starwick/Dev/RigGallery";

    /// <summary>Character skeleton scale by table index (the character builder's values).</summary>
    static readonly float[] CharacterScale = [0.8f, 0.8f, 0.8f, 0.8f, 0.8f, 0.6f, 0.8f, 0.8f, 0.8f, 0.8f, 0.7f, 0.8f, 0.9f, 0.8f];

    /// <summary>Showcase magnification: the gallery looks closer than a stage does.</summary>
    const float Zoom = 1.6f;

    public static void Register() => SceneManager.Register(Path, Build);

    static void Build()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 5.625f;
        camera.BackgroundColor = Palette.Hex(0x141A2E);
        cam.AddComponent<DragonBonesManager>();

        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -10f, 0f);

        const int perRow = 7;
        const float spacing = 2.6f;
        for (int i = 0; i < ZizozeRigs.Characters.Length; i++)
        {
            int row = i / perRow, col = i % perRow;
            var pos = new Vector2((col - (perRow - 1) / 2f) * spacing, row == 0 ? 2.4f : -1.3f);
            Exhibit(ZizozeRigs.Characters[i].look.Name, ZizozeRigs.FolderOf(i), pos, CharacterScale[i] * Zoom, ZizozeRigs.StateNames);
        }
        Exhibit("Civilian 2", WorldRigs.Civilian2, new Vector2(-7.8f, -4.6f), Zoom, WorldRigs.CivilianStates);
        Exhibit("Civilian 3", WorldRigs.Civilian3, new Vector2(-5.2f, -4.6f), Zoom, WorldRigs.CivilianStates);
        for (int n = 1; n <= WorldRigs.TileSets; n++)
            Exhibit("Saw " + n, WorldRigs.SawFolder(n), new Vector2(-2.6f + (n - 1) * 2.6f, -3.85f), Zoom, WorldRigs.SawStates, labelDrop: 0.95f);
    }

    static void Exhibit(string name, string folder, Vector2 feet, float scale, string[] states, float labelDrop = 0.35f)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(feet, 0f);
        var carrier = go.AddComponent<SpriteRenderer>();
        carrier.SortingLayerName = "Characters";
        var skeleton = go.AddComponent<DragonBonesSprite>();
        skeleton.DragonBonesPath = folder;
        skeleton.Scale = new Vector3(scale, scale, 1f);

        var label = new GameObject("Label");
        label.Transform.SetParent(go.Transform, false);
        label.Transform.LocalPosition = new Vector3(0f, -labelDrop, 0f);
        var text = label.AddComponent<TextMesh>();
        text.Size = 0.3f;
        text.Color = Palette.Hex(0xE8F0FF);
        text.Outline = 0.03f;
        text.OutlineColor = Palette.Hex(0x0A0E1A);
        text.SortingLayerName = "Overlay";

        var cycler = go.AddComponent<RigGalleryCycler>();
        cycler.DisplayName = name;
        cycler.States = states;
        cycler.Label = text;
    }
}
