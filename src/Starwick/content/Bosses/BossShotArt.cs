using System.Numerics;
using Starwick.Bosses;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// What the xeno and mech bosses throw and fire: the rockets in the projectile sheet, their flight animations, the
/// female xeno's spinning boomerang, the xenos' teleport flash and the red ground ring that marks every strike and
/// falling missile a second before it lands.
/// </summary>
public static class BossShotArt
{
    public const string RocketAnimation = "Particles/boss_rocket/boss_rocket";
    public const string BigMissileAnimation = "Particles/boss_missile/boss_missile";
    public const string TellPath = MarkedStrike.TellPath;
    public const string RingPath = "Sprites/Bosses/strike_ring";
    const float Fps = 14f;

    static readonly Color Warn = Palette.Hex(0xFF3A2A);

    /// <summary>The sheet's boss rockets: one still sprite each and their flying frames.</summary>
    public static void AddSprites(AtlasBuilder b)
    {
        var rocket = ProjectilePainter.MissileFrames(22, 3, Palette.Hex(0x9AA4B4), Palette.Hex(0xFF3A2A));
        b.Add(MechBossVMissiles.RocketSprite, rocket[0]);
        b.AddFrames("boss_rocket_fly", rocket);
        var big = ProjectilePainter.MissileFrames(28, 3, Palette.Hex(0x5E6A48), Palette.Hex(0xFFB020));
        b.Add(MechBossRockets.RocketSprite, big[0]);
        b.AddFrames("boss_missile_big_fly", big);
    }

    public static void Register()
    {
        Resources.Register<AnimatorController>(RocketAnimation, () =>
            ProjectileArt.FlyingController("boss_rocket", ProjectileArt.Sheet().Frames("boss_rocket_fly"), Fps));
        Resources.Register<AnimatorController>(BigMissileAnimation, () =>
            ProjectileArt.FlyingController("boss_missile", ProjectileArt.Sheet().Frames("boss_missile_big_fly"), Fps));
        Resources.Register<Sprite>(XFemaleBossBoomerang.SpinPath, () => new Sprite(Boomerang().ToTexture("xeno_spin"), 32f, "spin"));
        Resources.RegisterTemplate(XMaleBossAI.TeleportPath, BuildTeleport);
        Resources.RegisterTemplate(TellPath, BuildTell);
        // 64 pixels across: one unit of radius at scale 1.
        Resources.Register<Sprite>(RingPath, () => new Sprite(Ring().ToTexture("strike_ring", pointFilter: false), 32f, "strike_ring"));
    }

    /// <summary>A four-bladed throwing star, violet with hot edges.</summary>
    static PixelCanvas Boomerang()
    {
        var c = new PixelCanvas(30, 30);
        var blade = Palette.Hex(0xB060FF);
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            var (s, k) = (MathF.Sin(a), MathF.Cos(a));
            float x(float u, float v) => 15f + u * k - v * s;
            float y(float u, float v) => 15f + u * s + v * k;
            c.FillPolygon(blade, x(2, -3), y(2, -3), x(14, -1), y(14, -1), x(12, 4), y(12, 4), x(2, 3), y(2, 3));
        }
        c.FillCircle(15, 15, 4f, Palette.Hex(0xFFE0FF));
        c.Outline(SpriteFinish.OutlineFor(blade));
        c.Glow(2, 0.7f, Palette.Hex(0xD080FF));
        return c;
    }

    /// <summary>A target ring: a bright rim, a fainter inner ring and a cross of ticks, glowing red.</summary>
    static PixelCanvas Ring()
    {
        var c = new PixelCanvas(64, 64);
        for (float r = 27f; r <= 30f; r += 0.5f) c.Circle(32, 32, r, Warn);
        for (float r = 15f; r <= 16.5f; r += 0.5f) c.Circle(32, 32, r, Warn.WithAlpha(0.7f));
        c.FillRect(30, 4, 4, 8, Warn).FillRect(30, 52, 4, 8, Warn).FillRect(4, 30, 8, 4, Warn).FillRect(52, 30, 8, 4, Warn);
        c.FillCircle(32, 32, 3f, Color.White);
        return c.Glow(3, 0.9f, Warn);
    }

    /// <summary>A cyan flash of rising sparks where a xeno lands from a teleport.</summary>
    static GameObject BuildTeleport()
    {
        var go = PickupTemplates.Burst("EnemyTeleport", Palette.Hex(0x60FFF0), 40, 0.7f, 3f, rising: true);
        RenderLooks.Glow(go, Color.White, 1.4f);
        return go;
    }

    /// <summary>
    /// The strike tell: a red ring on the ground that tightens and blinks over the second before the strike, so a
    /// player can read the spot and step out of it.
    /// </summary>
    static GameObject BuildTell()
    {
        var go = new GameObject("StrikeTell");
        var ring = go.AddComponent<SpriteRenderer>();
        ring.Sprite = Resources.Load<Sprite>(RingPath);
        ring.Color = Color.White.WithAlpha(0.85f);
        ring.SortingLayerName = "Animations";
        go.AddComponent<StrikeTellPulse>();
        return go;
    }
}

/// <summary>Shrinks its ring from 1.4 to 1 of its size over its life, blinking faster toward the end, then goes.</summary>
public sealed class StrikeTellPulse : Component
{
    public float Seconds = MarkedStrike.StrikeSeconds;
    float _age;
    Vector3 _scale;
    SpriteRenderer? _ring;

    protected internal override void Start()
    {
        _scale = Transform.LocalScale;
        _ring = GetComponent<SpriteRenderer>();
    }

    protected internal override void Update()
    {
        _age += Time.DeltaTime;
        float t = MathF.Min(1f, _age / Seconds);
        Transform.LocalScale = _scale * (1.4f - 0.4f * t);
        if (_ring != null) _ring.Color = _ring.Color.WithAlpha(0.45f + 0.45f * MathF.Abs(MathF.Sin(t * t * 18f)));
        if (_age >= Seconds) GameObject.Destroy(GameObject);
    }
}
