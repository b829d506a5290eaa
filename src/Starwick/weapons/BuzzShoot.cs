using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// A fast energy ball that turns into a bolt when it strikes a unit and jumps, a moment later, to another opposing
/// unit near the impact, for as many hits as it has. With an upgrade a bolt that finds no new unit flies back to its
/// owner and jumps again from there.
/// </summary>
public sealed class BuzzShoot : PlayerShootBase
{
    public const int CharacterIndex = 10;
    public const string BallPath = "Particles/buzz_bolt/Buzz_Ball";
    public const string BoltPath = "Particles/buzz_bolt/Buzz_Bolt";
    public const string ImpactMaterialPath = "Particles/asset_energy_impact";
    /// <summary>Random picks among the units near an impact before the bolt gives up.</summary>
    public const int Picks = 5;
    /// <summary>A returning bolt this close to its owner jumps again.</summary>
    public const float ReturnDistance = 2.25f;
    public const float JumpDelay = 0.1f, RefreshSeconds = 1f;

    internal float _aoe = 4f;
    readonly Dictionary<Bullet, bool> _returning = new();
    readonly List<Bullet> _gone = new();
    AnimatorController? _ball, _bolt;

    internal int ReturningCount => _returning.Count;
    internal bool IsReturning(Bullet bolt) => _returning.ContainsKey(bolt);

    protected override int UnitIndex => CharacterIndex;

    protected override void Create()
    {
        UseStats();

        if (Owns(0))
        {
            Multishots.Add(5f);
            ShotOrigin.Add(new Vector3(0.5f, 0.9f, 0f));
        }
        if (Owns(1)) _aoe = 8f;
        BulletHP += Level(3);
        base.Create();
    }

    protected internal override void Start()
    {
        base.Start();
        PerLevelUpgrades(damage: 4, health: 5, shield: 6);
    }

    protected override void preloadVirtual()
    {
        LoadCommon(ImpactMaterialPath);
        var assets = AssetManager.Instance;
        _ball = assets.LoadRuntimeAnimatorController(BallPath);
        _bolt = assets.LoadRuntimeAnimatorController(BoltPath);
    }

    protected override void OnBeforeShoot(Vector3 origin) => _charControl?.AnimateSpriteShoot();

    protected override void modifyBullet(GameObject bullet)
    {
        AnimatedShot(bullet, _ball);
        if (bullet.GetComponent<Bullet>() is { } shot) NoTrail(shot);
        Glow(bullet, Vector3.Zero, 0, 255, 255, 128, 0.5f, 0.5f);
        bullet.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
    }

    public override void ModifyImpact(ParticleEmitter particle)
    {
        StyleImpact(particle, 2.5f, 3, 2);
        SparksFade(particle, Color.Red, Color.Red);
    }

    public override void OnBulletTimeout(Bullet bullet) => VanishAtTimeout(bullet);

    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        if (HitEffect(bullet) is { } fx) SparksFade(fx, Color.Red, new Color(0f, 1f, 1f, 1f));
        if (bullet.Anim != null) bullet.Anim.Controller = _bolt;
        bullet.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        DoKnockback(bullet.GameObject, unit, 4f, 4f, 0.1f);
        chainBounce(bullet, unit);
    }

    // Shared by every chain: weapons run one at a time on the game's thread.
    static readonly Collider2D[] ChainHits = new Collider2D[64];

    /// <summary>
    /// Up to five random picks among the opposing colliders near the bolt: the first that is not the struck unit and
    /// was not hit yet is the next jump. When none qualified (and slot 2 is bought) the bolt flies back to its owner.
    /// </summary>
    internal void chainBounce(Bullet bullet, GameObject? unit)
    {
        int n = Physics2D.OverlapCircleAll(bullet.Transform.Position.Xy(), _aoe, TargetFunctions.getTargetMask(GameObject), ChainHits);
        GameObject? next = null;
        int picks = 0;
        while (picks < Picks && n > 0 && next == null)
        {
            picks++;
            var pick = ChainHits[Rng.Range(0, n)].GameObject;
            if (pick != unit && !bullet.DidTarget(pick)) next = pick;
        }
        Array.Clear(ChainHits, 0, n);

        if (next == null && picks == Picks && Owns(2))
        {
            _returning[bullet] = true;
            next = GameObject;
            var owner = GameObject;
            Tweens.DelayedCall(RefreshSeconds, () =>
            {
                if (!bullet.IsRemoved) bullet.RefreshTargets(owner);
            }, GameObject);
        }
        if (next == null) return;
        var target = next;
        Tweens.DelayedCall(JumpDelay, () => Jump(bullet, target), GameObject);
    }

    /// <summary>Sets the bolt flying at the unit at the same speed; a second later it may hit again what it hit before.</summary>
    void Jump(Bullet bullet, GameObject target)
    {
        if (bullet.IsRemoved || !target.IsAlive() || bullet.GetComponent<Actors.CollisionControl2D>() is not { } body) return;
        var from = bullet.Transform.Position.Xy() + TargetFunctions.getSpriteOffset(bullet.GameObject);
        var to = target.Transform.Position.Xy() + TargetFunctions.getSpriteOffset(target);
        float a = Degrees(to - from);
        var v = Mathf.FromHeading(a) * body.GetVelocity().Xy().Length();
        body.setVelocityX(v.X);
        body.setVelocityY(v.Y);
        bullet.Transform.LocalRotation = a;
        bullet.Target = target;
        Tweens.DelayedCall(RefreshSeconds, () =>
        {
            if (!bullet.IsRemoved && target.IsAlive()) bullet.RefreshTargets(target);
        }, GameObject);
    }

    /// <summary>A returning bolt near its owner jumps to any unit near the owner; one bolt a frame. Gone bolts leave the map at once.</summary>
    protected internal override void Update()
    {
        if (_returning.Count == 0) return;
        Bullet? home = null;
        foreach (var (bolt, _) in _returning)
        {
            if (!bolt.IsAlive() || bolt.IsRemoved) _gone.Add(bolt);
            else if (home == null && GOMacros.getDistanceTo(bolt.GameObject, GameObject) <= ReturnDistance) home = bolt;
        }
        for (int i = 0; i < _gone.Count; i++) _returning.Remove(_gone[i]);
        _gone.Clear();
        if (home == null) return;
        chainBounce(home, null);
        _returning.Remove(home);
    }
}
