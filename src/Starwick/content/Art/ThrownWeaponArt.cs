using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Content;

/// <summary>
/// The thrown and lobbed weapons' sprites in "Atlases/Projectiles", their flying animations and the sheets of their
/// blasts and patches, all painted on first load (their impact sheets are the characters' shots', PlayerShotArt).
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
        Resources.Register<Material>(FireBlastMaterialPath, () => ProjectileArt.SheetMaterial("fire_blast",
            ProjectilePainter.ExplosionSheet(48, 23), DrawBlend.Alpha));
        Resources.Register<Material>(CrystalBlastMaterialPath, () => ProjectileArt.SheetMaterial("crystal_blast",
            ThrownWeaponPainter.CrystalBlastSheet(48), DrawBlend.Additive));

        Looping(FireShoot.FlameControllerPath, "Fire_Bullet", FlameFrames, FlameFps);
        Looping(GoblynShoot.PumpkinControllerPath, "Pumpkin_Bullet", PumpkinFrames, PumpkinFps);
        Looping(PatchControllerPath, "Fire_Patch", PatchFrames, PatchFps);
    }

    static void Looping(string path, string name, string frames, float fps) =>
        Resources.Register<AnimatorController>(path, () => ProjectileArt.FlyingController(name, ProjectileArt.Sheet().Frames(frames), fps));
}
