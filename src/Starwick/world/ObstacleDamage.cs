using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.GameWorld;

/// <summary>
/// Hurts a squad member whose box starts to overlap the trap's trigger (spikes, a saw's blade, a laser's beam) and
/// throws it up and away. A member standing still inside is hurt once; it is hurt again only when it touches the
/// trap anew, at least <see cref="RehitSeconds"/> later. Enemies pass unharmed: only the layer "Players" counts.
/// </summary>
public sealed class ObstacleDamage : Component
{
    public const string HitEffectPath = ShootBase.EnemyImpactPath;
    /// <summary>The name of the hit effects that the traps leave under "GameStage".</summary>
    public const string HitEffectName = "ObstacleDamageParticle";
    public const float RehitSeconds = 0.16f;
    public const float EffectSeconds = 2f;
    /// <summary>Sent to the trap's own object with the member after each hit, for its look and sound.</summary>
    public const string HitMessage = "OnTrapHit";
    /// <summary>The throw: this speed up and this speed away from the trap.</summary>
    public const float ThrowSpeed = 4f;

    // ---- settings (template data)
    public int Damage = 50;

    readonly List<GameObject> _damaged = new();
    GameObject? _particleHit;
    int _playersLayer = -1;

    /// <summary>How many members are inside their re-hit guard now.</summary>
    public int GuardedCount => _damaged.Count;

    protected internal override void Awake()
    {
        _particleHit = AssetManager.Instance.LoadTemplate(HitEffectPath);
        _playersLayer = LayerMask.NameToLayer("Players");
    }

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        if (!Enabled || other is not BoxCollider2D || other.IsDestroyed) return;
        var member = other.GameObject;
        if (!member.IsAlive() || member.Layer != _playersLayer || _damaged.Contains(member)) return;

        member.GetComponent<Entity>()?.TakeDamage(Damage, ShootBase.CreateDummy(GameObject), GameObject);
        _damaged.Add(member);
        Tweens.DelayedCall(RehitSeconds, () => _damaged.Remove(member), GameObject);
        TrapEffects.Spawn(_particleHit, GameObject, member);
        Throw(member);
        SendMessage(HitMessage, member);
    }

    void Throw(GameObject member)
    {
        var body = member.GetComponent<CollisionControl2D>();
        if (body == null) return;
        body.setVelocityY(ThrowSpeed);
        body.setVelocityX(AwaySign(GOMacros.getAngleTo(GameObject, member)) * ThrowSpeed);
    }

    /// <summary>+1 when the member lies to the right of the trap or straight above or below it, −1 to its left.</summary>
    internal static float AwaySign(float degrees) => degrees <= 90f || degrees >= 270f ? 1f : -1f;
}
