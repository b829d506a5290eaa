using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>What the thrown, lobbed and blasting weapons share: their blasts, the pop of what they leave behind, the lob, a swallowed shot.</summary>
public abstract partial class PlayerShootBase
{
    public const string BlastName = "EnergyBlastParticle";
    public const float LobHeight = 3f, LobTimeToApex = 0.5f;
    const float SwallowGrowth = 0.5f;

    /// <summary>
    /// The enemy-impact effect, unturned, at a point under "GameStage", scaled on every axis: the pop of a growth or
    /// a burning patch. Nothing without a stage.
    /// </summary>
    public static void PlayEnemyImpact(GameObject? template, Vector3 position, float scale)
    {
        var stage = GameObject.Find(GameStageName);
        if (stage == null || template == null) return;
        var fx = ShotPool.Current.TakeEffect(template, position, stage.Transform);
        fx.Name = "BulletDestroyParticle";
        if (fx.Emitter != null) fx.Transform.LocalScale = new Vector3(scale, scale, scale);
        fx.Play("Animations");
    }

    /// <summary>A blast effect at the top level of the scene, scaled on every axis; it goes once its particles are gone.</summary>
    protected static void PlayBlast(GameObject? template, Vector3 position, float rotation, float scale, string layer, int order = 0)
    {
        if (template == null) return;
        var fx = ShotPool.Current.TakeEffect(template, position, null);
        fx.Name = BlastName;
        fx.Transform.Rotation = rotation;
        fx.Transform.LocalScale = new Vector3(scale, scale, scale);
        if (fx.Emitter != null) fx.Emitter.SortingOrder = order;
        fx.Play(layer);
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

    /// <summary>A shot that swallowed an opposing one grows by half a unit and reddens as its hit points run out.</summary>
    protected void Swallowed(Bullet bullet)
    {
        var t = bullet.Transform;
        t.LocalScale = new Vector3(t.LocalScale.X + SwallowGrowth, t.LocalScale.Y + SwallowGrowth, 1f);
        float g = SwallowTint(bullet.HP, BulletHP);
        if (bullet.SprRenderer != null) bullet.SprRenderer.Color = new Color(1f, g, g, 1f);
    }

    /// <summary>The green and blue of a swallowing shot: its share of hit points left, never below none.</summary>
    internal static float SwallowTint(int hp, int maxHp) => maxHp <= 0 ? 0f : Math.Clamp(hp / (float)maxHp, 0f, 1f);

    /// <summary>The colliders within <paramref name="radius"/> of a point on this weapon's opposing layer, gathered once.</summary>
    protected void GatherTargets(Vector2 centre, float radius, List<Collider2D> into)
    {
        into.Clear();
        Physics2D.OverlapCircleAll(centre, radius, TargetFunctions.getTargetMask(GameObject), into);
    }
}
