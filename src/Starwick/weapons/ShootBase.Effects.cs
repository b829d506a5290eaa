using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

public partial class ShootBase
{
    public const string ImpactName = "BulletDestroyParticle";
    public const string BlastName = "EnergyBlastParticle";
    const string SparksName = "Sparks";
    public const float LobHeight = 3f, LobTimeToApex = 0.5f;

    /// <summary>
    /// A hit effect of <paramref name="template"/> from the pool under <paramref name="parent"/>, named as every impact
    /// is, styled by this weapon's <see cref="ModifyImpact"/> and playing on "Animations".
    /// </summary>
    protected ShotEffect? PlayImpact(GameObject? template, Vector3 position, float rotation, Transform? parent)
    {
        if (template == null) return null;
        var fx = ShotPool.Current.TakeEffect(template, position, parent);
        fx.Transform.Rotation = rotation;
        fx.Name = ImpactName;
        if (fx.Emitter != null) ModifyImpact(fx.Emitter);
        fx.Play("Animations");
        return fx;
    }

    /// <summary>The hit effect where a projectile is, turned as it is, under "GameStage".</summary>
    protected void PlayImpactAt(GameObject? template, Bullet bullet)
    {
        var stage = GameObject.Find(GameStageName);
        if (stage != null) PlayImpact(template, bullet.Transform.Position, bullet.Transform.Rotation, stage.Transform);
    }

    /// <summary>An area blast's hit effect on one struck unit: turned as the weapon is, held at the unit's sprite offset.</summary>
    protected void PlayImpactOn(GameObject? template, GameObject unit)
    {
        var fx = PlayImpact(template, unit.Transform.Position, Transform.Rotation, unit.Transform);
        if (fx == null) return;
        var offset = TargetFunctions.getSpriteOffset(unit);
        fx.Transform.LocalPosition = new Vector3(offset.X, offset.Y, 0f);
    }

    /// <summary>
    /// The impact look most weapons give their hit effects: start size, the weapon's material on the first particle
    /// renderer, its sheet tiles and, when given, the sparks' colour fading out.
    /// </summary>
    protected void StyleImpact(ParticleEmitter particle, float startSize, int columns, int rows, Color? sparks = null)
    {
        particle.StartSize = startSize;
        if (particle.GameObject.GetComponentInChildren<ParticleEmitter>() is { } first) first.Material = _impactMaterial;
        particle.SheetColumns = columns;
        particle.SheetRows = rows;
        if (sparks is { } colour && particle.Transform.Find(SparksName)?.GameObject.GetComponent<ParticleEmitter>() is { } s)
            s.ColorOverLife = ColorGradient.Fade(colour);
    }

    /// <summary>
    /// The enemy-impact effect, unturned, at a point under "GameStage", scaled on every axis: the pop of a growth or a
    /// burning patch. Nothing without a stage.
    /// </summary>
    public static void PlayEnemyImpact(GameObject? template, Vector3 position, float scale)
    {
        var stage = GameObject.Find(GameStageName);
        if (stage == null || template == null) return;
        var fx = ShotPool.Current.TakeEffect(template, position, stage.Transform);
        fx.Name = ImpactName;
        if (fx.Emitter != null) fx.Transform.LocalScale = new Vector3(scale, scale, scale);
        fx.Play("Animations");
    }

    /// <summary>A blast effect at the top level of the scene, scaled on every axis; it goes once its particles are gone.</summary>
    protected static ShotEffect? PlayBlast(GameObject? template, Vector3 position, float rotation, float scale, string layer, int order = 0)
    {
        if (template == null) return null;
        var fx = ShotPool.Current.TakeEffect(template, position, null);
        fx.Name = BlastName;
        fx.Transform.Rotation = rotation;
        fx.Transform.LocalScale = new Vector3(scale, scale, scale);
        if (fx.Emitter != null) fx.Emitter.SortingOrder = order;
        fx.Play(layer);
        return fx;
    }

    /// <summary>A projectile's child "Glow": its colour (0..255 each) and scale.</summary>
    protected static void SetGlow(GameObject bullet, int r, int g, int b, int a, Vector3 scale)
    {
        if (bullet.Transform.Find("Glow") is not { } glow) return;
        GOMacros.SetColor(glow.GameObject, r, g, b, a);
        glow.LocalScale = scale;
    }

    /// <summary>
    /// A lobbed projectile: its body under gravity on a 3-unit, half-second arc (gravity −24, jump speed 12), meeting
    /// walls, floors and cover, with a share of its jump speed added upwards to its launch.
    /// </summary>
    protected internal static void Lob(CollisionControl2D body, float friction, float bounce, float share)
    {
        body.CollisionMask = LayerMask.GetMask("Obstacles", "Destructibles");
        body.setUseGravity(true);
        body.friction = friction;
        body.bounce = bounce;
        body.jumpHeight = LobHeight;
        body.timeToApex = LobTimeToApex;
        body.calculateGravity();
        body.AddVelocity(0f, share * body.jumpVelocity, 0f);
    }

    /// <summary>
    /// A shot that leaves from low down (a flame, a disc or a slash from a muzzle below the aim point) would start
    /// with its box in the floor and end there at once: it is raised until it rests on the floor's top. A wall beside
    /// it (one reaching above the box) is not a floor: the shot ends against it as any shot does.
    /// </summary>
    internal static void KeepAboveFloor(GameObject bullet)
    {
        if (bullet.GetComponent<BoxCollider2D>() is not { } box) return;
        var b = box.Bounds;
        var floor = Physics2D.OverlapBox(b.Center, b.Size, 0f, LayerMask.GetMask("Obstacles"));
        if (floor == null) return;
        float top = floor.Bounds.Max.Y;
        if (top >= b.Max.Y) return;
        bullet.Transform.Position += new Vector3(0f, top - b.Min.Y + 2f * CollisionControl2D.SkinWidth, 0f);
    }

    /// <summary>The colliders within <paramref name="radius"/> of a point on this weapon's opposing layer, gathered once.</summary>
    protected void GatherTargets(Vector2 centre, float radius, List<Collider2D> into)
    {
        into.Clear();
        Physics2D.OverlapCircleAll(centre, radius, TargetFunctions.getTargetMask(GameObject), into);
    }
}
