using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Content;

/// <summary>
/// The thrown and lobbed weapons' sprites in "Atlases/Projectiles", their flying animations, the impact materials
/// they style their hits with, and the sheets of their blasts and patches, all painted on first load.
/// </summary>
public static class ThrownWeaponArt
{
    public const string FlameFrames = "fire_bullet";
    public const string PumpkinFrames = "pumpkin_bullet";
    public const string PatchFrames = "fire_patch";
    public const string GrowthSprite = "growth";
    public const string ShardSprite = "crystal_shard";
    public const string FireBlastMaterialPath = "Particles/fire_blast";
    public const string CrystalBlastMaterialPath = "Particles/crystal_blast";
    public const string PatchControllerPath = "Particles/fire_patch/Fire_Patch";

    /// <summary>Frame rates of the flame, the pumpkin's candle and the burning patch.</summary>
    const float FlameFps = 16f, PumpkinFps = 8f, PatchFps = 12f;

    /// <summary>Adds the sprites to the projectiles' atlas while it is built.</summary>
    public static void AddSprites(AtlasBuilder b)
    {
        b.Add(GrowShoot.BrickSprite, ThrownWeaponPainter.Brick());
        b.Add(GrowthSprite, ThrownWeaponPainter.Growth());
        b.AddFrames(FlameFrames, ThrownWeaponPainter.FlameFrames());
        b.Add(CrystalShoot.BombSprite, ThrownWeaponPainter.CrystalBomb());
        b.Add(ShardSprite, ThrownWeaponPainter.Shard(8, ThrownWeaponPainter.CrystalLime));
        b.AddFrames(PumpkinFrames, ThrownWeaponPainter.PumpkinFrames());
        b.AddFrames(PatchFrames, ThrownWeaponPainter.FirePatchFrames());
        b.Add(TronShoot.DiscSprite, ThrownWeaponPainter.Disc());
        b.Add(RazorSlash.SlashSprite, ThrownWeaponPainter.Blade());
    }

    public static void Register()
    {
        Resources.Register<Material>(GrowShoot.ImpactMaterialPath, () => Sheet("asset_rocketeer_impact",
            ThrownWeaponPainter.ImpactSheet(32, Palette.Hex(0xFFC040), 13, 2, 3)));
        Resources.Register<Material>(FireShoot.ImpactMaterialPath, () => Sheet("asset_green_impact",
            ThrownWeaponPainter.ImpactSheet(32, Palette.Hex(0x7CFF4A), 17, 3, 2)));
        Resources.Register<Material>(TronShoot.ImpactMaterialPath, () => Sheet("asset_tank_impact",
            ThrownWeaponPainter.ImpactSheet(32, Palette.Hex(0xFF5A30), 19, 3, 3)));
        Resources.Register<Material>(FireBlastMaterialPath, () => Sheet("fire_blast",
            ProjectilePainter.ExplosionSheet(48, 23), DrawBlend.Alpha));
        Resources.Register<Material>(CrystalBlastMaterialPath, () => Sheet("crystal_blast", ThrownWeaponPainter.CrystalBlastSheet(48)));

        Resources.Register<AnimatorController>(FireShoot.FlameControllerPath, () => Looping("Fire_Bullet", FlameFrames, FlameFps));
        Resources.Register<AnimatorController>(GoblynShoot.PumpkinControllerPath, () => Looping("Pumpkin_Bullet", PumpkinFrames, PumpkinFps));
        Resources.Register<AnimatorController>(PatchControllerPath, () => Looping("Fire_Patch", PatchFrames, PatchFps));
    }

    static Material Sheet(string name, PixelCanvas sheet, DrawBlend blend = DrawBlend.Additive) =>
        new(name) { MainTexture = sheet.ToTexture(name, pointFilter: false), Blend = blend };

    static AnimatorController Looping(string name, string frames, float fps)
    {
        var controller = new AnimatorController(name);
        controller.AddState("Fly", new AnimationClip(name, ProjectileArt.Sheet().Frames(frames), fps));
        controller.DefaultState = "Fly";
        return controller;
    }
}
