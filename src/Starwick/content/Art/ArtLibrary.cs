/*
 * Maps resource paths to painting functions, so a sprite is drawn when something loads its path.
 * RegisterAll stores a loader for each demo texture and for the demo atlas, whose layout comes
 * from BuildDemoAtlas. RegisterAtlas offers the same arrangement for an atlas built elsewhere.
 * Entries are keyed by type as well as path, which lets a layout and the texture taken from it
 * share one path.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Showcase sprites painted by the art kits, registered lazily: nothing is painted until first loaded, so start-up
/// stays fast.
/// </summary>
public static class ArtLibrary
{
    /// <summary>The squad's colours, one per alien.</summary>
    public static readonly Color[] SquadColors =
    [
        Palette.Hex(0x6BD94A), Palette.Hex(0x4AB8F0), Palette.Hex(0xF06CB4), Palette.Hex(0xF0B43C),
    ];

    /// <summary>
    /// Used by both the standalone demo texture and the atlas frames, so a change here recolours
    /// the two together.
    /// </summary>
    public static readonly Color SoldierArmor = Palette.Hex(0x7A8C5A);
    public static readonly Color DroneShell = Palette.Hex(0xB8C0CC);
    public static readonly Color TankHull = Palette.Hex(0x8A7A50);
    public static readonly Color Neon = Palette.Hex(0x33F0FF);

    /// <summary>
    /// An atlas painted on first load, at one path as its layout, its texture and its sheet of sprites (named
    /// <paramref name="sheetName"/>).
    /// </summary>
    public static void RegisterAtlas(string path, string sheetName, Func<AtlasLayout> build)
    {
        Resources.Register<AtlasLayout>(path, build);
        // Goes through the registered layout instead of calling build, so the texture and the
        // sheet depend on the layout entry above and only that entry runs the painter.
        Resources.Register<Texture2D>(path, () => Resources.Load<AtlasLayout>(path)!.Texture);
        Resources.Register<SpriteSheet>(path, () => SpriteSheet.FromAtlas(sheetName, Resources.Load<AtlasLayout>(path)!));
    }

    public static void RegisterAll()
    {
        Resources.Register<Texture2D>("Sprites/Demo/alien", () => SquadPainter.Alien(32, SquadColors[0], 1).ToTexture("alien"));
        Resources.Register<Texture2D>("Sprites/Demo/soldier", () => EnemyPainter.Soldier(32, SoldierArmor, 2).ToTexture("soldier"));
        Resources.Register<Texture2D>("Sprites/Demo/drone", () => EnemyPainter.Drone(24, DroneShell).ToTexture("drone"));
        Resources.Register<Texture2D>("Sprites/Demo/tank", () => EnemyPainter.Tank(48, TankHull, 3).ToTexture("tank"));
        Resources.Register<Texture2D>("Sprites/Demo/panel", () => RoomPainter.MetalPanel(32, Palette.Hex(0x5A6478), 4).ToTexture("panel"));
        Resources.Register<Texture2D>("Sprites/Demo/background", () => RoomPainter.RoomBackground(320, 180, 5).ToTexture("background"));
        Resources.Register<Texture2D>("Sprites/Demo/coin", () => CoinPainter.Coin(16, 1f, Palette.Hex(0xFFC82E), true).ToTexture("coin"));
        // Smooth filtering suits the glow's soft falloff, which point sampling would break into
        // visible steps when scaled.
        Resources.Register<Texture2D>("Sprites/Demo/glow", () => ShapeKit.GlowDot(32, Neon).ToTexture("glow", pointFilter: false));
        // Layout and texture only: unlike RegisterAtlas, no sprite sheet is registered for this
        // path.
        Resources.Register<AtlasLayout>("Sprites/Demo/atlas", BuildDemoAtlas);
        Resources.Register<Texture2D>("Sprites/Demo/atlas", () => Resources.Load<AtlasLayout>("Sprites/Demo/atlas")!.Texture);
    }

    /// <summary>Every showcase sprite and animation in one atlas: "alien_idle_0…3", "coin_0…7", "explosion_0…7", icons by kind.</summary>
    public static AtlasLayout BuildDemoAtlas()
    {
        var b = new AtlasBuilder();
        // Names count from zero, alien0_idle to alien3_idle, one set for each entry in
        // SquadColors, so adding a colour adds an alien.
        for (int i = 0; i < SquadColors.Length; i++)
            b.AddFrames($"alien{i}_idle", SquadPainter.AlienIdle(32, SquadColors[i], i + 1, i == 2 ? 2 : 1), SpriteKit.FeetPivot);
        // Every frame gets the same seed, 2, so the armour's noise does not change pattern from
        // step to step.
        b.AddFrames("soldier_walk", EnemyPainter.SoldierWalk(32, SoldierArmor, 2), SpriteKit.FeetPivot);
        // Two phases are enough to flicker: at 0 both blades are 1 pixel in horizontal radius, at
        // 0.25 both reach 24 * 0.15 + 1 = 4.6.
        b.AddFrames("drone", [EnemyPainter.Drone(24, DroneShell, 0f), EnemyPainter.Drone(24, DroneShell, 0.25f)]);
        b.Add("tank", EnemyPainter.Tank(48, TankHull, 3), SpriteKit.FeetPivot);
        b.AddFrames("coin", CoinPainter.CoinSpin(16));
        b.AddFrames("explosion", ShapeKit.Explosion(48, 8, 7));
        b.AddFrames("spark", ShapeKit.Spark(16, Palette.Hex(0xFFE066)));
        b.Add("bullet", ProjectilePainter.Bullet(10, 3, Palette.Hex(0xFFB030)));
        // Pivot at the left edge, half way up, so the beam extends from its position instead of
        // being centred on it.
        b.Add("laser", ProjectilePainter.LaserBeam(16, 4, Palette.Hex(0xFF3366)), new Vector2(0f, 0.5f));
        b.Add("panel", RoomPainter.MetalPanel(32, Palette.Hex(0x5A6478), 4));
        b.Add("neon", RoomPainter.NeonStrip(32, Neon));
        // Lower-case keys, such as "icon_star" for Star; a new IconKind is packed without a change
        // here.
        foreach (var kind in Enum.GetValues<IconKind>())
            b.Add("icon_" + kind.ToString().ToLowerInvariant(), IconPainter.Icon(kind, 24, IconColor(kind)));
        return b.Build("demo_atlas");
    }

    /// <summary>
    /// Kinds not listed fall through to green, so a new one still gets a colour.
    /// </summary>
    public static Color IconColor(IconKind kind) => kind switch
    {
        IconKind.Star => Palette.Hex(0xFFD23C),
        IconKind.Heart => Palette.Hex(0xFF4064),
        IconKind.Shield => Palette.Hex(0x48A8FF),
        IconKind.Lock => Palette.Hex(0xE0A030),
        IconKind.Coin => Palette.Hex(0xFFC82E),
        IconKind.Gear => Palette.Hex(0xA8B0C0),
        _ => Palette.Hex(0x60E070),
    };
}
