using System.Numerics;
using Starwick.Bosses;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The bosses' shared effects: the force-field bubble, the wreck's fire, the blink-away mark "EnemyTeleport", and the
/// missiles' and rockets' frame animations ("Particles/boss_missile/boss_missile", "Particles/boss_rocket/boss_rocket").
/// </summary>
public static class BossEffects
{
    public const string MissilePath = "Particles/boss_missile/boss_missile";
    public const string RocketPath = "Particles/boss_rocket/boss_rocket";
    public const string TeleportMarkPath = "EnemyTeleport";
    const string FieldSpritePath = "Sprites/Bosses/forcefield";
    static readonly Color FieldCyan = Palette.Hex(0x60E8FF);
    static readonly Color FireHot = Palette.Hex(0xFFE070), FireCool = Palette.Hex(0xFF3A10);
    static readonly Color Mark = Palette.Hex(0xFF40C0);

    public static void Register()
    {
        Resources.Register<Sprite>(FieldSpritePath, () => new Sprite(FieldArt(96).ToTexture("boss_forcefield", pointFilter: false), 32f, "boss_forcefield"));
        Resources.RegisterTemplate(BossForceField.FieldPath, BuildField);
        Resources.RegisterTemplate(BossDeathDrops.FirePath, BuildFire);
        Resources.RegisterTemplate(TeleportMarkPath, BuildTeleportMark);
        Resources.Register<AnimatorController>(MissilePath, () => Frames("boss_missile",
            ProjectilePainter.MissileFrames(26, 3, Palette.Hex(0x9AA4B8), Palette.Hex(0x40FF80))));
        Resources.Register<AnimatorController>(RocketPath, () => Frames("boss_rocket",
            ProjectilePainter.MissileFrames(34, 3, Palette.Hex(0x6A5A48), Palette.Hex(0xFF3020))));
    }

    static AnimatorController Frames(string name, List<PixelCanvas> frames)
    {
        var sprites = new Sprite[frames.Count];
        for (int i = 0; i < frames.Count; i++) sprites[i] = new Sprite(frames[i].ToTexture(name + i, pointFilter: false), 32f, name + i);
        return ProjectileArt.FlyingController(name, sprites, 14f);
    }

    /// <summary>A hexagon-veined bubble, bright at its rim, nearly clear inside.</summary>
    static PixelCanvas FieldArt(int size)
    {
        var c = new PixelCanvas(size, size);
        float r = size / 2f - 2f, cx = size / 2f, cy = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy, d = MathF.Sqrt(dx * dx + dy * dy) / r;
                if (d > 1f) continue;
                float rim = MathF.Pow(d, 6f);
                float hex = (MathF.Abs(MathF.Sin(dx * 0.45f) + MathF.Sin((dx * 0.5f + dy * 0.87f) * 0.45f) + MathF.Sin((dx * 0.5f - dy * 0.87f) * 0.45f)) < 0.35f) ? 0.18f : 0f;
                c.SetPixel(x, y, FieldCyan.WithAlpha(MathF.Min(1f, 0.08f + rim * 0.8f + hex * d)));
            }
        return c;
    }

    static GameObject BuildField()
    {
        var go = new GameObject("ForcefieldSprite");
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Resources.Load<Sprite>(FieldSpritePath);
        r.SortingLayerName = "Animations";
        var pulse = go.AddComponent<PulseSprite>();
        pulse.ScaleGrow = new Vector3(1.06f, 1.06f, 1f);
        RenderLooks.Glow(go, FieldCyan, 0.8f);
        return go;
    }

    static GameObject BuildFire()
    {
        var go = new GameObject("DoodadFire");
        var e = go.AddComponent<ParticleEmitter>();
        e.Looping = true;
        e.Duration = 1f;
        e.RateOverTime = 18f;
        e.Lifetime = new FloatRange(0.4f, 0.8f);
        e.StartSpeed = new FloatRange(0.8f, 1.8f);
        e.Direction = 90f;
        e.Spread = 20f;
        e.StartSize = new FloatRange(0.25f, 0.5f);
        e.EndSizeScale = 0.1f;
        e.StartColor = FireHot;
        e.ColorOverLife = new ColorGradient(FireHot, FireCool.WithAlpha(0f));
        e.Space = SimulationSpace.World;
        e.Shape = ParticleShape.Disc;
        e.SortingLayerName = "Animations";
        RenderLooks.Glow(go, FireCool, 1.2f);
        return go;
    }

    static GameObject BuildTeleportMark()
    {
        var go = new GameObject(TeleportMarkPath);
        var e = go.AddComponent<ParticleEmitter>();
        e.Looping = false;
        e.Duration = 3f;
        e.RateOverTime = 30f;
        e.Lifetime = new FloatRange(0.5f, 0.9f);
        e.StartSpeed = new FloatRange(0.5f, 2f);
        e.Spread = 360f;
        e.StartSize = new FloatRange(0.15f, 0.35f);
        e.EndSizeScale = 0.1f;
        e.ColorOverLife = ColorGradient.Fade(Mark, 1f, 0f);
        e.Space = SimulationSpace.World;
        e.Shape = ParticleShape.Disc;
        e.SortingLayerName = "Animations";
        go.AddComponent<ParticleAutoDestroy>();
        return go;
    }
}
