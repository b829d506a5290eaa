/*
 * Registers the characters' shots in two groups. Flying makes an animation controller whose frames
 * come from the shared atlas, while Sheet makes an impact material with a texture of its own. Both
 * store factories, so painting waits for a load, and both leave the final assembly to
 * ProjectileArt.
 */
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The characters' shots and their impacts: the frame animations the weapons give their projectiles, drawn from
/// the sheet "Atlases/PlayerShots", and the impact sheets each weapon's hit effect shows. Painted on first load.
/// </summary>
public static class PlayerShotArt
{
    public const string AtlasPath = "Atlases/PlayerShots";
    public const string GlowMaterialPath = "Particles/Vortan/glow";

    public static readonly Color RifleLime = Palette.Hex(0x9CFF3C);
    public static readonly Color SniperBlue = Palette.Hex(0x5AA8FF);
    public static readonly Color MissileYellow = Palette.Hex(0xFFD22E);
    public static readonly Color EnergyCyan = Palette.Hex(0x30F0FF);
    public static readonly Color GhostGreen = Palette.Hex(0x70FF70);
    public static readonly Color BuzzYellow = Palette.Hex(0xFFF070);
    public static readonly Color SlugOrange = Palette.Hex(0xFF8A2E);

    /// <summary>
    /// Used where Flying gets no rate: the tracer's three frames at 14 per second repeat about
    /// every 0.21 seconds.
    /// </summary>
    const float ShotFps = 14f;

    public static void Register()
    {
        ArtLibrary.RegisterAtlas(AtlasPath, "player_shots", BuildAtlas);

        // The last string must match a frame set added in BuildAtlas; the middle one only names
        // the controller and its clip.
        Flying("Particles/projectile_blue2/Sniper_Bullet", "Sniper_Bullet", "tracer");
        Flying("Particles/projectile_yellow/Missile_Bullet", "Missile_Bullet", "rocket");
        Flying("Particles/projectile_blue/Energy_Bullet", "Energy_Bullet", "energy_orb");
        Flying("Particles/projectile_geist/Ghost_Bullet", "Ghost_Bullet", "ghost", 10f);
        Flying("Particles/buzz_bolt/Buzz_Ball", "Buzz_Ball", "buzz_ball", 18f);
        Flying("Particles/buzz_bolt/Buzz_Bolt", "Buzz_Bolt", "buzz_bolt", 24f);

        // The closing 3, 2 are columns and rows: six cells of 32 pixels on a 96 × 64 sheet. The
        // number before them seeds the shard directions, so the same sheet is painted each time.
        Sheet("Particles/asset_green_impact", () => ProjectilePainter.ImpactSheet(32, RifleLime, 31, 3, 2));
        Sheet("Particles/asset_sniper_blue_impact", () => ProjectilePainter.ImpactSheet(32, SniperBlue, 37, 3, 2));
        Sheet("Particles/asset_energy_impact", () => ProjectilePainter.ImpactSheet(32, EnergyCyan, 41, 3, 2));
        // Here the seed comes second, then 2 columns and 3 rows, giving a 64 × 96 sheet. Alpha
        // replaces the additive default, which can only brighten what lies behind it.
        Sheet("Particles/asset_rocketeer_impact", () => ProjectilePainter.ExplosionSheet(32, 43, 2, 3, MissileYellow), DrawBlend.Alpha);
        Sheet("Particles/asset_tank_impact", () => ProjectilePainter.ExplosionSheet(32, 47, 3, 3, SlugOrange), DrawBlend.Alpha);
        Resources.Register<Material>(GlowMaterialPath, () => new Material("glow") { Blend = DrawBlend.Additive });
    }

    static AtlasLayout BuildAtlas()
    {
        var b = new AtlasBuilder();
        b.AddFrames("tracer", PlayerShotPainter.TracerFrames(22, SniperBlue, Palette.Hex(0xFF5040)));
        // The 3 is the frame count, followed by body and nose colours. A length of 12 gives a
        // flame of 6 and a canvas of 22 × 12.
        b.AddFrames("rocket", ProjectilePainter.MissileFrames(12, 3, MissileYellow, Palette.Hex(0x3A3A48)));
        b.AddFrames("energy_orb", PlayerShotPainter.CrackleOrbFrames(18, EnergyCyan));
        b.AddFrames("ghost", PlayerShotPainter.GhostFrames(16, GhostGreen));
        b.AddFrames("buzz_ball", PlayerShotPainter.SparkBallFrames(14, BuzzYellow));
        b.AddFrames("buzz_bolt", PlayerShotPainter.LightningFrames(26, 10, Palette.Hex(0x70E8FF)));
        return b.Build("player_shots_atlas");
    }

    /// <summary>
    /// The sheet is fetched inside the factory, so registering a shot does not paint the atlas.
    /// </summary>
    static void Flying(string path, string name, string frames, float fps = ShotFps) =>
        Resources.Register<AnimatorController>(path,
            () => ProjectileArt.FlyingController(name, Resources.Load<SpriteSheet>(AtlasPath)!.Frames(frames), fps));

    /// <summary>
    /// Taking a function instead of a finished canvas delays the painting until the material is
    /// loaded.
    /// </summary>
    static void Sheet(string path, Func<PixelCanvas> paint, DrawBlend blend = DrawBlend.Additive)
    {
        // Keeps what follows the last slash, "asset_tank_impact" for example. Without a slash
        // LastIndexOf gives -1, the slice starts at 0 and the whole path is the name.
        string name = path[(path.LastIndexOf('/') + 1)..];
        Resources.Register<Material>(path, () => ProjectileArt.SheetMaterial(name, paint(), blend));
    }
}
