using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Content;

/// <summary>
/// Object templates of the thrown and lobbed weapons: the growth a brick raises, the patch of fire a pumpkin throws
/// out, and the fire and crystal blasts. Growths and patches sit on their own layer, "Patches": no other body's rays,
/// line of sight or target search sees them, their triggers still meet units and shots, and growths stand on one
/// another.
/// </summary>
public static class ThrownWeaponTemplates
{
    public const string FireBlastSoundPath = "Audio/fireblast";
    public const string CrystalBlastSoundPath = "Audio/crystalblast";
    const float GrowthPopSeconds = 0.22f;

    public static void Register()
    {
        Resources.RegisterTemplate(GrowShoot.GrowthPath, BuildGrowth);
        Resources.RegisterTemplate(GoblynShoot.FlameSpawnPath, BuildFlameSpawn);
        Resources.RegisterTemplate(FireShoot.FireBlastPath, BuildFireBlast);
        Resources.RegisterTemplate(CrystalShoot.CrystalBlastPath, BuildCrystalBlast);
    }

    /// <summary>Squashes the growth's sprite flat as it appears and lets it spring up to full height.</summary>
    public sealed class GrowthPop : Component
    {
        protected internal override void Start()
        {
            if (Transform.Find("Sprite") is not { } sprite) return;
            sprite.LocalScale = new Vector3(1.35f, 0.3f, 1f);
            Tweens.Scale(sprite, Vector3.One, GrowthPopSeconds).SetEase(Ease.OutBack);
        }
    }

    static GameObject BuildGrowth()
    {
        var go = new GameObject("Growth") { Layer = LayerMask.NameToLayer("Patches") };
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.9f, 0.95f);
        box.IsTrigger = true;
        var body = go.AddComponent<CollisionControl2D>();
        body.CollisionMask = LayerMask.GetMask("Obstacles", "Destructibles", "Patches");
        body.UseGravity = true;
        body.jumpHeight = 1f;
        body.timeToApex = 0.25f;
        body.friction = 0.5f;
        go.AddComponent<GrowPassive>();
        go.AddComponent<GrowthPop>();
        var sprite = Child("Sprite", go.Transform);
        var r = sprite.AddComponent<SpriteRenderer>();
        r.Sprite = ProjectileArt.Get(ThrownWeaponArt.GrowthSprite);
        r.SortingLayerName = "Characters";
        r.SortingOrder = 3;
        return go;
    }

    static GameObject BuildFlameSpawn()
    {
        var go = new GameObject("FlameSpawn") { Layer = LayerMask.NameToLayer("Patches") };
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = ProjectileArt.Sheet().Frames(ThrownWeaponArt.PatchFrames)[0];
        r.SortingLayerName = "Animations";
        go.AddComponent<Animator>().Controller = Resources.Load<AnimatorController>(ThrownWeaponArt.PatchControllerPath);
        // Turned a quarter clockwise with its object, the box lies wide and low on the floor.
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.6f, 0.85f);
        box.IsTrigger = true;
        var body = go.AddComponent<CollisionControl2D>();
        body.CollisionMask = LayerMask.GetMask("Obstacles", "Destructibles");
        body.UseGravity = true;
        body.jumpHeight = 2f;
        body.timeToApex = 0.45f;
        body.friction = 0.25f;
        go.AddComponent<FlamePassive>();
        var glow = Child("Glow", go.Transform).AddComponent<SpriteRenderer>();
        glow.Sprite = ProjectileArt.Get("glow");
        glow.Material = Resources.Load<Material>(ProjectileArt.AdditivePath);
        glow.Color = new Color(1f, 0.45f, 0.1f, 0.5f);
        glow.SortingLayerName = "Animations";
        glow.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        return go;
    }

    /// <summary>A fireball from a 3 × 3 sheet and a spray of embers, with its boom; about 4 units across at scale 2.</summary>
    static GameObject BuildFireBlast()
    {
        var (go, embers) = Blast("FireBlast", ThrownWeaponArt.FireBlastMaterialPath, 2.2f, 0.6f, "Embers", FireBlastSoundPath, 0.6f);
        Spray(embers, 16, new FloatRange(2f, 6f), new FloatRange(0.06f, 0.14f), new ColorGradient(Palette.Hex(0xFFE080), Palette.Hex(0xFF3A10).WithAlpha(0f)));
        embers.Gravity = 5f;
        return go;
    }

    /// <summary>A lime shock ring from a 3 × 3 sheet with crystal shards tumbling out; about 4 units across at scale 0.35.</summary>
    static GameObject BuildCrystalBlast()
    {
        var (go, shards) = Blast("CrystalBlast", ThrownWeaponArt.CrystalBlastMaterialPath, 11.5f, 0.5f, "Shards", CrystalBlastSoundPath, 0.7f);
        Spray(shards, 12, new FloatRange(8f, 18f), new FloatRange(0.9f, 1.6f), ColorGradient.Fade(Color.White));
        shards.Sprite = ProjectileArt.Get(ThrownWeaponArt.ShardSprite);
        shards.Shape = ParticleShape.Square;
        shards.AngularVelocity = 540f;
        shards.StartRotation = new FloatRange(0f, 360f);
        shards.Gravity = 20f;
        return go;
    }

    /// <summary>
    /// A blast: one big particle playing a 3 × 3 sheet, a child system for the pieces it throws out, and the sound it
    /// carries, played through the sound manager each time the blast plays; it glows and bends the air.
    /// </summary>
    static (GameObject blast, ParticleEmitter pieces) Blast(string name, string material, float size, float life, string pieces,
        string sound, float volume)
    {
        var go = new GameObject(name);
        var e = go.AddComponent<ParticleEmitter>();
        e.Material = Resources.Load<Material>(material);
        e.SheetColumns = 3;
        e.SheetRows = 3;
        e.Looping = false;
        e.Duration = 0.1f;
        e.RateOverTime = 0f;
        e.SetBursts(new ParticleBurst(0f, 1));
        e.Lifetime = new FloatRange(life);
        e.StartSpeed = new FloatRange(0f);
        e.StartSize = new FloatRange(size);
        e.StartRotation = new FloatRange(0f, 360f);
        e.SortingLayerName = "Animations";
        var source = go.AddComponent<AudioSource>();
        source.Clip = Resources.Load<AudioClip>(sound);
        source.Volume = volume;
        RenderLooks.Glow(go, Color.White, 0.8f, 0.5f);
        RenderLooks.Displacement(go, EffectArt.RingPath, size * 0.4f, 2.5f, life * 0.7f, 0.7f);
        return (go, Child(pieces, go.Transform).AddComponent<ParticleEmitter>());
    }

    static void Spray(ParticleEmitter e, int count, FloatRange speed, FloatRange size, ColorGradient colour)
    {
        e.Material = Resources.Load<Material>(ProjectileArt.AdditivePath);
        e.Shape = ParticleShape.Disc;
        e.Looping = false;
        e.Duration = 0.1f;
        e.RateOverTime = 0f;
        e.SetBursts(new ParticleBurst(0f, count));
        e.Spread = 360f;
        e.Lifetime = new FloatRange(0.3f, 0.7f);
        e.StartSpeed = speed;
        e.StartSize = size;
        e.EndSizeScale = 0.3f;
        e.ColorOverLife = colour;
        e.SortingLayerName = "Animations";
    }

    static GameObject Child(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go;
    }
}
