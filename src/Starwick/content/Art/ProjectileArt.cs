/*
 * Builds the shared projectile atlas, the impact materials and the looping bullet animations, and
 * lends its assembly helpers to other shot art. Register stores the factories and must run before
 * Sheet or Get is used. Loading a bullet's controller goes through Flying to Sheet, which loads
 * the atlas that BuildAtlas paints. Impact materials bypass the atlas, since each holds a whole
 * sheet of frames as its own texture.
 */
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The projectiles' sprite sheet "Atlases/Projectiles", the impact materials and the bullets' frame animations, all
/// painted on first load.
/// </summary>
public static class ProjectileArt
{
    public const string AtlasPath = "Atlases/Projectiles";
    public const string AdditivePath = "Particles/Additive";
    public const string AlienImpactMaterialPath = "Particles/alien_impact";
    public const string OrbImpactMaterialPath = "Particles/asset_eddy_impact";
    public const string EnemyExplosionMaterialPath = "Particles/enemy_bullet_exp";

    public static readonly Color OrbViolet = Palette.Hex(0xA040FF);
    public static readonly Color PlayerCyan = Palette.Hex(0x48E8FF);
    public static readonly Color EnemyRed = Palette.Hex(0xFF5030);
    public static readonly Color SwarmGreen = Palette.Hex(0x8CFF3C);
    public static readonly Color ReticleRed = Palette.Hex(0xFF4060);
    public static readonly Color ShellHull = Palette.Hex(0x6E6A3A);

    /// <summary>Frame rate of the bullets' own animations.</summary>
    const float BulletFps = 14f;

    public static void Register()
    {
        ArtLibrary.RegisterAtlas(AtlasPath, "projectiles", BuildAtlas);

        // Of the Master family: glows and sparks glow when their object carries a glow.
        Resources.Register<Material>(AdditivePath, () => new Material("Additive", EffectShaders.Find(EffectShaders.MasterSprite))
        {
            Blend = DrawBlend.Additive,
        });
        // With the default 3 × 3 cells this is nine frames on a 96 × 96 sheet; the last number
        // seeds the shard directions.
        Resources.Register<Material>(AlienImpactMaterialPath, () => SheetMaterial("alien_impact",
            ProjectilePainter.ImpactSheet(32, PlayerCyan, 3), DrawBlend.Additive));
        Resources.Register<Material>(OrbImpactMaterialPath, () => SheetMaterial("asset_eddy_impact",
            ProjectilePainter.ImpactSheet(32, OrbViolet, 11), DrawBlend.Additive));
        // The 5 is the seed, not a column count. No hot colour is passed, so ShapeKit.Explosion
        // receives null for it.
        Resources.Register<Material>(EnemyExplosionMaterialPath, () => SheetMaterial("enemy_bullet_exp",
            ProjectilePainter.ExplosionSheet(32, 5), DrawBlend.Alpha));

        // The first name labels the controller and clip, the second must match a frame set added
        // in BuildAtlas. The resource path is separate from both.
        Resources.Register<AnimatorController>("Enemies/soldierBullet", () => Flying("soldierBullet", "soldier_bolt"));
        Resources.Register<AnimatorController>("Enemies/heliMissile", () => Flying("heliMissile", "missile"));
        Resources.Register<AnimatorController>("Enemies/tankBullet", () => Flying("tankBullet", "shell"));
        Resources.Register<AnimatorController>("Particles/projectile_green/Rifle_Bullet", () => Flying("Rifle_Bullet", "green_bolt"));
        // Thrown weapons register along with the projectiles, and their sprites join this atlas in
        // BuildAtlas, so the two calls belong together.
        ThrownWeaponArt.Register();
    }

    static AtlasLayout BuildAtlas()
    {
        var b = new AtlasBuilder();
        // A single still image: phase 0 leaves the three arcs at their starting angles.
        b.Add("orb", ProjectilePainter.Orb(20, OrbViolet, 0f));
        b.Add("bolt_cyan", ProjectilePainter.Bullet(10, 3, PlayerCyan));
        // The bolt is 10, 12 and 11 pixels long over its three frames, yet each canvas is 18 × 9.
        // The equal size and the stamp at 0, 0 keep the tail in place while the front pulses.
        b.AddFrames("soldier_bolt", ProjectilePainter.BoltFrames(10, 3, EnemyRed));
        b.AddFrames("green_bolt", ProjectilePainter.BoltFrames(8, 5, SwarmGreen));
        // Length 14 gives a flame of 7 and a canvas of 25 × 12, in the painter's default steel and
        // red.
        b.AddFrames("missile", ProjectilePainter.MissileFrames(14));
        b.AddFrames("shell", ProjectilePainter.ShellFrames(12, ShellHull));
        // Added as one sprite, not as frames; the slug's own margins make its canvas 20 × 10.
        b.Add("projectile_tank", PlayerShotPainter.Slug(12, 6));
        b.Add("glow", ShapeKit.GlowDot(24, Color.White));
        b.Add("puff", ProjectilePainter.Puff(16, Color.White));
        b.AddFrames("spark", ShapeKit.Spark(12, Palette.Hex(0xFFF0A0)));
        b.Add("reticle", ProjectilePainter.ReticlePiece(16, ReticleRed));
        b.Add("reticle_glow", ShapeKit.GlowDot(16, ReticleRed));
        // Both helpers add to this same builder, so they must run before Build, and their entry
        // names share one set with those above.
        ThrownWeaponArt.AddSprites(b);
        BossShotArt.AddSprites(b);
        return b.Build("projectiles_atlas");
    }

    /// <summary>A material over a painted sheet of frames (the impacts' particles pick tiles of it).</summary>
    public static Material SheetMaterial(string name, PixelCanvas sheet, DrawBlend blend) =>
        new(name, EffectShaders.Find(EffectShaders.MasterSprite)) { MainTexture = sheet.ToTexture(name, pointFilter: false), Blend = blend };

    /// <summary>
    /// Returns the controller and leaves registering to the caller. Because it loads the sheet at
    /// once, it is called only inside factories.
    /// </summary>
    static AnimatorController Flying(string name, string frames) => FlyingController(name, Sheet().Frames(frames), BulletFps);

    /// <summary>A shot's frame animation: one looping state, "Fly".</summary>
    public static AnimatorController FlyingController(string name, Sprite[] frames, float fps)
    {
        // The default state is chosen by name, so its string must equal the one given to AddState.
        // One pass of the clip lasts frames divided by fps: four shell frames at 14 take about
        // 0.29 seconds.
        var controller = new AnimatorController(name);
        controller.AddState("Fly", new AnimationClip(name, frames, fps));
        controller.DefaultState = "Fly";
        return controller;
    }

    /// <summary>
    /// Goes through Resources on each call and keeps no reference here, so it depends on Register
    /// having run.
    /// </summary>
    public static SpriteSheet Sheet() => Resources.Load<SpriteSheet>(AtlasPath)!;

    public static Sprite Get(string name) => Sheet().Get(name)!;
}
