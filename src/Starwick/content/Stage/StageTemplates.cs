/*
 * Registers the factories that make a stage's parts. Each factory runs when its template is built,
 * not at registration, so those that ask CurrentArtSet for a sheet or a light get the set in force
 * at that moment. Wall and door share Tile, while CurrentArtSet also serves the saws of TrapRooms
 * and the back wall of RoomAreaTiling. The wall, doodad and crate factories assign no sprite
 * themselves.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The object templates a generated stage is built from: wall and door tiles, shadows, decorations, lights, crates,
/// the room area, the trap rooms and the boss arenas. Tiles are one unit; sprites come from the stage's sheet.
/// </summary>
public static class StageTemplates
{
    public const string WallPath = "LevelDesign/GameStage/Walls/Wall";
    public const string CratePath = "LevelDesign/GameStage/Objects/Crate";
    public const string DoodadPath = "LevelDesign/GameStage/Doodads/Doodad";
    public const string RoomAreaPath = "LevelDesign/GameStage/Rooms/RoomArea";
    const float CrateSize = 1.5f;
    /// <summary>The lamps' light strength before each one's own random share.</summary>
    internal const float LampIntensity = 0.7f;

    public static void Register()
    {
        Resources.RegisterTemplate(WallPath, () =>
        {
            var go = Tile("Wall", "Obstacles");
            go.AddComponent<WallProperties>();
            return go;
        });
        Resources.RegisterTemplate("RoomDoor", () =>
        {
            var go = Tile("RoomDoor", "Obstacles");
            // If no sheet loads from this path, the door is built without a sprite instead of
            // throwing.
            go.GetComponent<SpriteRenderer>()!.Sprite = Resources.Load<SpriteSheet>(StageArt.AtlasPath(CurrentArtSet()))?.Get("door");
            // Shadows share the door's sorting layer at order -1, so the door draws over them.
            go.GetComponent<SpriteRenderer>()!.SortingOrder = 2;
            go.AddComponent<WallProperties>();
            return go;
        });
        Resources.RegisterTemplate("RoomShadow", () =>
        {
            var go = new GameObject("RoomShadow");
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = Resources.Load<Sprite>("Sprites/Stages/shadow");
            r.SortingLayerName = "Default";
            r.SortingOrder = -1;
            return go;
        });
        // Registered after the template that loads it, which works because that load waits until a
        // shadow is built. 32 pixels at 32 per unit make it one unit square.
        Resources.Register<Sprite>("Sprites/Stages/shadow", () => new Sprite(ShadowArt().ToTexture("shadow", pointFilter: false), 32f, "shadow"));
        Resources.RegisterTemplate(DoodadPath, () =>
        {
            var go = new GameObject("Doodad") { Layer = LayerMask.NameToLayer("Doodads") };
            var r = go.AddComponent<SpriteRenderer>();
            r.SortingLayerName = "Doodads";
            go.AddComponent<DoodadLife>();
            go.AddComponent<CameraParallax>();
            return go;
        });
        Resources.RegisterTemplate("LightFlare", () =>
        {
            var go = new GameObject("LightFlare");
            var r = go.AddComponent<SpriteRenderer>();
            r.SortingLayerName = "Background";
            r.SortingOrder = 20;
            // The set's lamp light, each lamp a little brighter or dimmer, with a glow.
            r.Material = Resources.Load<Material>(EffectShaders.LightMaterialPath);
            // Art sets count from 1 and Themes from 0, so set 1 reads Themes[0]. The clamp in
            // CurrentArtSet keeps the index from going below 0.
            var light = StageArt.Themes[CurrentArtSet() - 1].Light;
            var lamp = go.AddComponent<LightsMPB>();
            lamp.Tint = light;
            lamp.ContrastFactor = 1.2f;
            lamp.ColorFactor = 0.6f;
            lamp.IntensityFactor = LampIntensity;
            RenderLooks.Glow(go, light, 2.5f, 0.35f);
            return go;
        });
        Resources.RegisterTemplate(CratePath, () =>
        {
            var go = new GameObject("Crate") { Layer = LayerMask.NameToLayer("Destructibles") };
            var r = go.AddComponent<SpriteRenderer>();
            r.SortingOrder = 1;
            go.AddComponent<BoxCollider2D>().Size = new Vector2(CrateSize, CrateSize);
            go.AddComponent<Crate>();
            go.AddComponent<DestructibleLife>();
            return go;
        });
        Resources.RegisterTemplate(RoomAreaPath, () =>
        {
            var go = new GameObject("RoomArea");
            // The tiling reads this object's scale once, in its Start, so the scale has to be set
            // before then: w / 0.6 to cover w units.
            go.AddComponent<RoomAreaTiling>();
            return go;
        });
        TrapRooms.Register();
    }

    /// <summary>The art set of the stage being built: the generator's, else the run's.</summary>
    internal static int CurrentArtSet()
    {
        // Without a tagged camera, or a RoomManager on it, the run's TileSet is used. A number
        // from the manager wins even when it is out of range and is then clamped: 0 becomes 1.
        var manager = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<RoomManager>();
        int set = manager?.StageArtSet ?? GameManager.Instance.TileSet;
        return Math.Clamp(set, 1, StageArt.SetCount);
    }

    static GameObject Tile(string name, string layer)
    {
        var go = new GameObject(name) { Layer = LayerMask.NameToLayer(layer) };
        go.AddComponent<SpriteRenderer>().SortingLayerName = "Default";
        go.AddComponent<BoxCollider2D>().Size = Vector2.One;
        return go;
    }

    static PixelCanvas ShadowArt()
    {
        var c = new PixelCanvas(32, 32);
        // Both stops have the same near-black colour, so the fade is in the alpha alone, from 0.55
        // to 0.
        c.FillRect(0, 0, 32, 32, Paint.Vertical(Gradient.Of(new Color(0f, 0f, 0.02f, 0.55f), new Color(0f, 0f, 0.02f, 0f)), 0, 32, 6));
        return c;
    }
}
