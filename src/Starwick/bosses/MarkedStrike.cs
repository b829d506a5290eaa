using System.Collections;
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>
/// A marked area strike: a marker where the target stood, and 1 s later damage and a knockback to every actor of
/// the boss's target mask within 1.5 units, then a blast. The mask, damage and source are those of the moment the
/// spot was marked; each actor is struck once, pushed away from the strike's centre. The routine runs on the weapon,
/// so marks already placed still strike after the weapon is switched off or its boss has died.
/// </summary>
public static class MarkedStrike
{
    public const float StrikeSeconds = 1f;
    public const float Radius = 1.5f;
    public const float MarkerScale = 2f;
    public const float BlastScale = 1.75f;
    public const float EffectSeconds = 3f;
    /// <summary>The ground ring that tells the spot until it is struck.</summary>
    public const string TellPath = "Particles/BossStrikeTell";

    static readonly WaitForSeconds StrikeWait = new(StrikeSeconds);
    // Filled and read within one strike; strikes run one at a time on the game's thread.
    static readonly List<Collider2D> Struck = new();
    static readonly HashSet<GameObject> Once = new();

    /// <summary>The marker under the boss's parent at <paramref name="at"/>.</summary>
    public static void Mark(GameObject? marker, GameObject boss, Vector3 at)
    {
        if (AssetManager.Instance.LoadTemplate(TellPath) is { } tell)
        {
            var ring = GameObject.Instantiate(tell, at, boss.Transform.Parent);
            ring.Transform.Position = at;
            ring.Transform.LocalScale = new Vector3(Radius, Radius, 1f);
        }
        if (marker == null) return;
        var fx = GameObject.Instantiate(marker, at, boss.Transform.Parent);
        fx.Transform.Position = at;
        fx.Name = "EnemyShootParticle";
        fx.Transform.LocalScale = new Vector3(MarkerScale, MarkerScale, MarkerScale);
        if (fx.GetComponent<ParticleEmitter>() is { } p)
        {
            p.SortingLayerName = "Animations";
            p.Play();
        }
        if (fx.GetComponent<ParticleAutoDestroy>() == null) fx.AddComponent<ParticleAutoDestroy>();
    }

    /// <summary>The strike routine for a spot marked now.</summary>
    public static IEnumerator Strike(ShootBase weapon, Vector3 at, int damage, GameObject? hit, GameObject? blast)
    {
        var boss = weapon.GameObject;
        int mask = TargetFunctions.getTargetMask(boss);
        yield return StrikeWait;
        Land(weapon, boss, at, mask, damage, hit, blast);
    }

    internal static void Land(ShootBase weapon, GameObject boss, Vector3 at, int mask, int damage, GameObject? hit, GameObject? blast)
    {
        var stage = GameObject.Find(ShootBase.GameStageName)?.Transform;
        var centre = new GameObject("StrikeCentre");
        centre.Transform.Position = at;
        Once.Clear();
        int n = Physics2D.OverlapCircleAll(at.Xy(), Radius, mask, Struck);
        for (int i = 0; i < n && i < Struck.Count; i++)
        {
            var victim = Struck[i].GameObject;
            if (!Once.Add(victim) || victim.GetComponent<Entity>() is not { } entity) continue;
            var dummy = ShootBase.CreateDummy(boss);
            entity.TakeDamage(damage, dummy, boss);
            if (hit != null)
            {
                var fx = GameObject.Instantiate(hit, victim.Transform);
                var o = TargetFunctions.getSpriteOffset(victim);
                fx.Transform.LocalPosition = new Vector3(o.X, o.Y, 0f);
                fx.Name = "BulletDestroyParticle";
                GameObject.Destroy(fx, EffectSeconds);
            }
            weapon.DoKnockback(centre, victim, 4f, 4f, 0.3f);
        }
        Struck.Clear();
        Once.Clear();
        GameObject.Destroy(centre);
        if (blast == null) return;
        var b = GameObject.Instantiate(blast, at, stage);
        b.Transform.Position = at;
        b.Name = "EnergyBlastParticle";
        b.Transform.LocalScale = new Vector3(BlastScale, BlastScale, BlastScale);
        GameObject.Destroy(b, EffectSeconds);
    }
}
