/*
 * Paints the pickups, doors and in-run icons in code, packs them into one atlas and serves them
 * through Resources. Register only stores factories, so it has to run before the first Get or
 * Frames. A request for a sprite then pulls the rest along: the sheet's factory loads the layout,
 * and the layout's factory runs Build. The names given to the builder in Build are the keys that
 * Get, Frames and the table of paths look up.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>Sprites of the stage's pickups and the in-run icons, painted on first load into one atlas.</summary>
public static class PickupArt
{
    public const string AtlasPath = "Sprites/Pickups/atlas";

    static readonly Color Capsule = Palette.Hex(0x30C8A0);
    static readonly Color DoorMetal = Palette.Hex(0x46506A);
    static readonly Color CivilianShirt = Palette.Hex(0xC86A3C);

    // Sprite resources the game loads by path, with the atlas entry that draws each.
    static readonly (string Path, string Name)[] Named =
    [
        ("Sprites/Powerups/asset_regen", "icon_heart"),
        ("Sprites/Powerups/asset_rapid", "powerup_rapid"),
        ("Sprites/Powerups/asset_interceptor", "powerup_interceptor"),
        ("Sprites/Powerups/asset_seeker", "powerup_seeker"),
        ("UI/Version6/achievement_eliminate", "icon_star"),
        ("UI/Version6/achievement_abduct", "icon_heart"),
        ("UI/Version6/achievement_destroy", "icon_gear"),
        ("UI/Version6/achievement_alienUP", "icon_arrow"),
        ("UI/Version6/achievement_fire", "icon_play"),
        ("UI/Version6/achievement_stagecleared", "icon_lock"),
        ("UI/Version6/achievement_boss", "icon_shield"),
    ];

    public static void Register()
    {
        // One path serves three types, and the type argument of Load picks the factory. Texture
        // and sheet both take the layout from Resources instead of calling Build themselves.
        Resources.Register<AtlasLayout>(AtlasPath, Build);
        Resources.Register<Texture2D>(AtlasPath, () => Resources.Load<AtlasLayout>(AtlasPath)!.Texture);
        Resources.Register<SpriteSheet>(AtlasPath, () => SpriteSheet.FromAtlas("pickups", Resources.Load<AtlasLayout>(AtlasPath)!));
        // Each pass has its own path and name, so every lambda keeps the right entry; the lookup
        // waits until that path is loaded.
        foreach (var (path, name) in Named) Resources.Register<Sprite>(path, () => Get(name));
    }

    static AtlasLayout Build()
    {
        var b = new AtlasBuilder();
        b.AddFrames("coin", CoinPainter.CoinSpin(16));
        // The key comes from the enum member's name: IconKind.Shield becomes "icon_shield".
        // Renaming a member changes its key without a compile error, so the strings in Named must
        // follow.
        foreach (var kind in Enum.GetValues<IconKind>())
            b.Add("icon_" + kind.ToString().ToLowerInvariant(), IconPainter.Icon(kind, 24, ArtLibrary.IconColor(kind)));
        b.Add("powerup_rapid", PowerUpIconPainter.Rapid(24));
        b.Add("powerup_interceptor", PowerUpIconPainter.Interceptor(24));
        b.Add("powerup_seeker", PowerUpIconPainter.Seeker(24));
        b.Add("capsule", ShapeKit.GlowDot(24, Capsule, 0.45f));
        b.Add("door", Door(32, 48, DoorMetal, ArtLibrary.Neon));
        b.Add("entrance", Door(32, 48, Palette.Shade(DoorMetal, -0.2f), Palette.Hex(0xFFB030)));
        b.Add("beacon", ShapeKit.GlowDot(20, Palette.Hex(0x60E070), 0.35f));
        b.Add("civilian", EnemyPainter.Soldier(28, CivilianShirt, 5), SpriteKit.FeetPivot);
        b.AddFrames("rescued", SquadPainter.AlienIdle(32, ArtLibrary.SquadColors[1], 7), SpriteKit.FeetPivot);
        b.Add("glow", ShapeKit.GlowDot(16, Color.White));
        return b.Build("pickups_atlas");
    }

    /// <summary>A framed door with a lit strip above it.</summary>
    static PixelCanvas Door(int w, int h, Color metal, Color light)
    {
        var c = new PixelCanvas(w, h);
        // At 32 × 48 the frame covers x 2 to 29 and y 2 to 45, leaving a two-pixel margin. The
        // panel drawn over it spans x 5 to 26 and y 8 to 45, so the frame shows at the sides and
        // top but not below.
        c.FillRect(2, 2, w - 4, h - 4, Palette.Shade(metal, -0.35f));
        c.FillRect(5, 8, w - 10, h - 10, metal);
        // The dark seam is two pixels wide, at x 15 and 16 for a width of 32, which centres it
        // only when the width is even.
        c.FillRect(w / 2 - 1, 8, 2, h - 10, Palette.Shade(metal, -0.5f));
        c.FillRect(5, 3, w - 10, 3, light);
        c.Outline(Palette.Shade(metal, -0.8f));
        return c;
    }

    public static Sprite Get(string name) => Resources.Load<SpriteSheet>(AtlasPath)!.Get(name)!;

    public static Sprite[] Frames(string name) => Resources.Load<SpriteSheet>(AtlasPath)!.Frames(name);
}
