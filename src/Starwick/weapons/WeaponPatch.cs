using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// Something a weapon leaves in the stage for a while (a growth, a fire patch): from its first run it lives its own
/// life, strikes each enemy it touches once, and gives way to a newer one of another throw that touches it. What it
/// needs of its weapon is copied when it is made (<see cref="Arm"/>): its owner may die and the run end while it
/// lives. Once the weapon is gone it still lives out its life and gives way, but strikes and shows nothing.
/// </summary>
public abstract class WeaponPatch : Component
{
    /// <summary>The weapon that made it; none once that weapon is gone.</summary>
    public ShootBase? Source;
    /// <summary>Shared by the patches of one throw: they never push each other out.</summary>
    public float Id;
    /// <summary>Real seconds since start-up at its first run: the newer of two patches is the later.</summary>
    public float Age;
    /// <summary>Seconds it lives from its first run, copied from its weapon.</summary>
    public float Lifetime;
    /// <summary>The weapon's owner, copied: the source its strikes are credited to.</summary>
    public GameObject? Owner;
    /// <summary>The effect of a strike and of its end, copied from its weapon.</summary>
    public GameObject? Effect;

    protected float _timeout = 1.5f;
    protected readonly List<GameObject> _targets = new();

    /// <summary>Seconds of life left.</summary>
    public float TimeLeft => _timeout;

    /// <summary>Its weapon and that weapon's owner still exist: it may strike and show effects.</summary>
    protected bool Armed => Source.IsAlive() && Owner.IsAlive();

    /// <summary>Copies what it needs of its weapon, right after it is made.</summary>
    public void Arm(ShootBase source, float id, float lifetime, GameObject? effect)
    {
        Source = source;
        Id = id;
        Lifetime = lifetime;
        Owner = source.GameObject;
        Effect = effect;
    }

    protected internal override void Start()
    {
        Age = Time.RealtimeSinceStartup;
        _targets.Clear();
        _timeout = Lifetime;
    }

    protected internal override void Update()
    {
        _timeout -= Time.DeltaTime;
        Tick();
        if (_timeout <= 0f) GameObject.Destroy(GameObject);
    }

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        var o = other.GameObject;
        Touched(o.GetComponent<WeaponPatch>());
        if (!Armed) return;
        if (o.CompareTag(TargetFunctions.EnemyTag) && !_targets.Contains(o))
        {
            _targets.Add(o);
            Strike(o);
        }
        Meet(o);
    }

    /// <summary>Another patch it touches: an older one of another throw gives way to this one.</summary>
    protected void Touched(WeaponPatch? patch)
    {
        if (patch != null && !patch.IsDestroyed && patch.GetType() == GetType() && patch.Id != Id && patch.Age < Age) PushOut(patch);
    }

    /// <summary>Its weapon's own effect, unturned, at this patch, scaled; nothing once the weapon is gone.</summary>
    protected void PlayEffect(float scale)
    {
        if (Armed) PlayerShootBase.PlayEnemyImpact(Effect, Transform.Position, scale);
    }

    /// <summary>Damage credited to the weapon's owner, through an inert source (no projectile carries it).</summary>
    protected void Hurt(Entity unit, int damage) => unit.TakeDamage(damage, ShootBase.CreateDummy(Owner!), Owner);

    /// <summary>Each frame, after the countdown.</summary>
    protected virtual void Tick() { }

    /// <summary>An older patch of another throw touched it: this newer one makes it give way.</summary>
    protected abstract void PushOut(WeaponPatch older);

    /// <summary>An enemy it had not struck yet; the weapon still exists.</summary>
    protected abstract void Strike(GameObject enemy);

    /// <summary>Anything it touched; the weapon still exists.</summary>
    protected virtual void Meet(GameObject other) { }
}
