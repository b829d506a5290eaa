using System.Collections;
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>
/// The hunter's script over four steps: it starts backing off, then closing in; its twin guns give way to homing
/// missiles in the third phase and come back; rockets from off screen in the last. Each step calls a mini-hunter on
/// the far side of the room, armed by the phase it arrives in.
/// </summary>
public sealed class HunterBossPhases : BossPhases
{
    public const string MinihunterPath = "Enemies/Bosses/Minihunter";
    public const float SummonSide = 9f, SummonRise = 4f;
    /// <summary>The shotgun the male xeno carries, when this build has it; the mini-hunter's reduced guns otherwise.</summary>
    public const string ShotgunType = "Starwick.Bosses.XMaleBossShotgun";

    HunterBossMovement? _movement;
    HunterBossGuns? _guns;
    HunterBossHMissiles? _missiles;
    HunterBossSMissiles? _screenMissiles;
    SpriteRenderer? _sprite;

    public override IReadOnlyList<float> Thresholds => FourSteps;
    protected override bool HearsShieldHits => true;

    protected override void FindParts()
    {
        _movement = GetComponent<HunterBossMovement>();
        _guns = GetComponent<HunterBossGuns>();
        _missiles = GetComponent<HunterBossHMissiles>();
        _screenMissiles = GetComponent<HunterBossSMissiles>();
        _sprite = GetComponent<SpriteRenderer>();
    }

    protected override void BeforeSteps(IProjectile? bullet) => Face(bullet);

    protected override void OnShieldHit(IProjectile? bullet) => Face(bullet);

    // In the first phase it turns to whatever shoots it.
    void Face(IProjectile? bullet)
    {
        if (Phase != 1 || _sprite == null || bullet is not Component shot) return;
        float a = GOMacros.getAngleTo(GameObject, shot.GameObject) * Mathf.Deg2Rad;
        _sprite.FlipX = MathF.Cos(a) < 0f;
    }

    protected override void RunStep(int step)
    {
        var m = _movement;
        switch (step)
        {
            case 1:
                if (m != null)
                {
                    m.RunX = true;
                    m.Speed = 0.05f;
                }
                summonHunter();
                RenewShield();
                Phase = 2;
                break;
            case 2:
                Switch(_guns, false);
                summonHunter();
                RenewShield();
                Phase = 3;
                break;
            case 3:
                if (m != null) m.FollowX = true;
                Switch(_missiles, false);
                summonHunter();
                Later(3f, () => Switch(_guns, true));
                RenewShield();
                Phase = 4;
                break;
            case 4:
                if (m != null)
                {
                    m.Speed = 0.05f;
                    m.RangeToTarget = 10f;
                }
                if (_guns != null)
                {
                    _guns.Burst = 2f;
                    _guns.BulletRecoil = 30f;
                }
                summonHunter();
                Later(3f, () =>
                {
                    Switch(_missiles, false);
                    Switch(_screenMissiles, true);
                    Switch(_guns, true);
                });
                RenewShield();
                Phase = 5;
                break;
        }
    }

    /// <summary>One mini-hunter on the side of the room away from the hunter, armed by the phase it arrives in.</summary>
    public void summonHunter()
    {
        var centre = _movement?.RoomCenter ?? Vector3.Zero;
        float side = LocalPosition.X >= centre.X ? -SummonSide : SummonSide;
        var at = centre + new Vector3(side, Rng.Range(-SummonRise, SummonRise), 0f);
        Summon(MinihunterPath, at, Arm);
    }

    void Arm(GameObject mini)
    {
        switch (Phase)
        {
            case 2:
                var guns = mini.AddComponent<HunterBossGuns>();
                guns.Burst = 1f;
                guns.BulletSpeed = 3.5f;
                guns.Unclamp();
                break;
            case 3:
            case 5:
                var type = Type.GetType(ShotgunType);
                if (type != null && mini.AddComponent(type) is BossWeapon shotgun) shotgun.Minimize();
                else mini.AddComponent<HunterBossGuns>().Spread();
                break;
            case 4:
                mini.AddComponent<HunterBossHMissiles>().Minimize();
                break;
        }
        AimLike(mini, _guns);
    }

    protected override void OnBossDeath()
    {
        if (Transform.Find("Armature") is { } rig) Tweens.MoveLocal(rig, rig.LocalPosition with { Y = 2.5f }, 1f / 3f);
    }
}

/// <summary>
/// The hunter's pursuit: each physics step it keeps <see cref="RangeToTarget"/> from its target (backing off with
/// <see cref="RunX"/>, closing in with <see cref="FollowX"/>), drifts to or from the target's height, stays within its
/// bounds (room-local in the template, made world values when it starts), and when pushed against a side bound swaps
/// in 4 s to 8 units inside the other, its guns and missiles quiet meanwhile.
/// </summary>
public sealed class HunterBossMovement : Component
{
    public bool FollowX;
    public bool RunX;
    public float BoundMinX = -11f, BoundMaxX = 11f;
    public bool FollowY = true;
    public bool RunY;
    public float BoundMinY = -2.5f, BoundMaxY = 3.5f;
    public float RangeToTarget = 10f;
    public float Speed = 0.06f;
    public Vector3 RoomCenter = Vector3.Zero;
    public const float SwapInset = 8f, SwapSeconds = 4f;

    HunterBossHMissiles? _hMissiles;
    HunterBossGuns? _guns;
    HunterBossPhases? _fsm;
    GameObject? _currentTarget;
    SpriteRenderer? _sprite;
    AnimatorBase? _animatorRig;
    Vector2 _currentPos;
    bool _swapping;
    bool _bounded;
    Entity? _entity;

    public bool Swapping => _swapping;
    public GameObject? Target => _currentTarget;

    protected internal override void Start()
    {
        _hMissiles = GetComponent<HunterBossHMissiles>();
        _guns = GetComponent<HunterBossGuns>();
        _fsm = GetComponent<HunterBossPhases>();
        _sprite = GetComponent<SpriteRenderer>();
        _animatorRig = GetComponent<AnimatorBase>();
        _currentTarget = null;
        _swapping = false;
        if (!_bounded && Transform.Parent is { } parent)
        {
            var p = parent.Position;
            BoundMinX += p.X;
            BoundMaxX += p.X;
            BoundMinY += p.Y;
            BoundMaxY += p.Y;
            _bounded = true;
        }
        // Until a weapon finds a target it looks across the room, where the squad comes in.
        if (_sprite != null && !_currentTarget.IsAlive()) _sprite.FlipX = Transform.LocalPosition.X > RoomCenter.X;
        _entity = GetComponent<Entity>();
        if (_entity != null) _entity.EntityOnDeath += OnDeath;
    }

    protected internal override void OnDestroy()
    {
        if (_entity != null) _entity.EntityOnDeath -= OnDeath;
    }

    protected internal override void Update()
    {
        if (_currentTarget.IsAlive()) return;
        _currentTarget = _hMissiles?.GetCurrentTarget() ?? _guns?.GetCurrentTarget();
    }

    protected internal override void FixedUpdate()
    {
        if (!_currentTarget.IsAlive() || _swapping) return;
        var me = Transform.Position.Xy();
        var t = _currentTarget!.Transform.Position.Xy();
        float a = MathF.Atan2(t.Y - me.Y, t.X - me.X);
        float d = Vector2.Distance(me, t) - RangeToTarget;
        float x = me.X, y = me.Y;
        if ((RunX && d < 0f) || (FollowX && d > 0f))
        {
            x += d * MathF.Cos(a) * Speed;
            y += d * MathF.Sin(a) * Speed;
        }
        if (FollowY) y += (t.Y - y) * Speed;
        else if (RunY) y -= (t.Y - y) * Speed;
        x = Math.Clamp(x, BoundMinX, BoundMaxX);
        y = Math.Clamp(y, BoundMinY, BoundMaxY);
        _currentPos = new Vector2(x, y);
        if (x == BoundMinX) Swap(new Vector3(BoundMaxX - SwapInset, y, 0f));
        else if (x == BoundMaxX) Swap(new Vector3(BoundMinX + SwapInset, y, 0f));
        if (_swapping) return;
        Transform.Position = new Vector3(x, y, Transform.Position.Z);
        if (_sprite != null) _sprite.FlipX = MathF.Cos(a) < 0f;
    }

    void Swap(Vector3 to)
    {
        _swapping = true;
        _guns?.Activate(false);
        _hMissiles?.Activate(false);
        _animatorRig?.Play("Move");
        Tweens.Move(Transform, to, SwapSeconds).SetEase(Ease.OutSine).SetTarget(GameObject).OnComplete(endSwap);
    }

    public void endSwap()
    {
        _swapping = false;
        _animatorRig?.Play("Idle");
        int phase = _fsm?.Phase ?? 1;
        if (phase is 2 or 4 or 5) _guns?.Activate(true);
        else if (phase == 3) _hMissiles?.Activate(true);
    }

    void OnDeath(IProjectile? bullet)
    {
        Tweens.Kill(GameObject);
        Enabled = false;
    }
}

/// <summary>A pair of energy shots per burst shot, held nearly level; the rig fires its twin barrels ("Guns").</summary>
public sealed class HunterBossGuns : BossWeapon
{
    protected override bool OnAtStart => true;

    protected override void SetStats()
    {
        (FireRate, Burst, Cooldown) = (0.3f, 3f, 3f);
        (BulletLife, BulletSpeed, BulletHoming, BulletRecoil, BulletIntercept) = (3f, 7f, 0f, 3f, false);
        (TargetRange, TargetArc, Damage) = (60f, 180f, 4);
        Volley((0f, 0.016f, new Vector3(1.5f, -1.5f, 0f)), (0f, 0.2f, new Vector3(2.7f, -1.5f, 0f)));
    }

    protected override void SetAim() => (_shotDelay, _shotClampAngle, _shotClampArc) = (0.33f, 5f, 5f);

    /// <summary>Both aim clamps off: it aims straight at its target.</summary>
    public void Unclamp() => (_shotClampAngle, _shotClampArc) = (0f, 0f);

    /// <summary>A short, wide spread of three (the mini-hunter's shotgun when the xeno's is not in this build).</summary>
    public void Spread()
    {
        Activate(true);
        Burst = 1f;
        Unclamp();
        Multishots.Clear();
        Multidelays.Clear();
        ShotOrigin.Clear();
        Volley((-12f, 0.016f, Vector3.Zero), (0f, 0f, Vector3.Zero), (12f, 0f, Vector3.Zero));
    }

    protected override void OnBeforeShoot(Vector3 origin) { }

    protected override void modifyBullet(GameObject bullet)
    {
        EnergyLook(bullet);
        PlayShootAnimator("Guns");
    }
}

/// <summary>Four homing missiles per burst shot from the shoulder pods ("Missiles"); the mini-hunter's carries three.</summary>
public sealed class HunterBossHMissiles : BossWeapon
{
    protected override bool OnAtStart => false;
    protected override string FireSound => MissileFire;
    protected override string HitSound => MissileHit;
    protected override string ShotAnimation => "Particles/boss_missile/boss_missile";

    protected override void SetStats()
    {
        (FireRate, Burst, Cooldown) = (1.5f, 2f, 2f);
        (BulletLife, BulletSpeed, BulletHoming, BulletRecoil, BulletIntercept) = (3f, 5.5f, 0.6f, 45f, false);
        (TargetRange, TargetArc, Damage) = (30f, 120f, 10);
        Volley((0f, 0.016f, new Vector3(0.5f, -0.8f, 0f)), (0f, 0.1f, new Vector3(2.5f, -0.8f, 0f)),
            (0f, 0.1f, new Vector3(0.5f, -0.8f, 0f)), (0f, 0.1f, new Vector3(2.5f, -0.8f, 0f)));
    }

    protected override void SetAim() => _shotDelay = 0.016f;

    /// <summary>The mini-hunter's version: on, bursts of one every 2 s, three missiles a shot.</summary>
    public override void Minimize()
    {
        Activate(true);
        Burst = 1f;
        Cooldown = 2f;
        Multishots.RemoveAt(1);
        Multidelays.RemoveAt(1);
        ShotOrigin.RemoveAt(1);
    }

    protected override void OnBeforeShoot(Vector3 origin) => PlayShootAnimator("Missiles");

    protected override void modifyBullet(GameObject bullet) =>
        MissileLook(bullet, new Vector3(0.7f, 0.8f, 0.8f), 8f, 1.25f, 1.25f, new Vector2(2.65f, 0.7f));
}

/// <summary>
/// Rockets from off screen: each shot marks where its target stands; a second later a rocket comes in from 30 units
/// beyond the mark, on the side away from the hunter, and flies at it. The rocket carries the damage, source and target
/// taken when the mark was made, and no rocket comes once the hunter is dead.
/// </summary>
public sealed class HunterBossSMissiles : BossWeapon
{
    public const float MarkSeconds = 1f, RecheckSeconds = 0.3f, OffScreen = 30f, HeightSpread = 5f;

    protected override bool OnAtStart => false;
    protected override string FireSound => MissileFire;
    protected override string HitSound => MissileHit;
    protected override string ShotAnimation => "Particles/boss_rocket/boss_rocket";

    protected override void SetStats()
    {
        (FireRate, Burst, Cooldown) = (1f, 3f, 3f);
        (BulletLife, BulletSpeed, BulletHoming, BulletIntercept) = (6f, 6.5f, 0f, false);
        (TargetRange, TargetArc, Damage) = (50f, 180f, 5);
        Volley((0f, 0.016f, new Vector3(-2f, 1f, 0f)), (0f, 0.5f, new Vector3(1f, 1f, 0f)));
    }

    protected override void SetAim() => _shotDelay = 0.16f;

    protected override void OnBeforeShoot(Vector3 origin)
    {
        MuzzleFlash(origin);
        PlayShootAnimator("Rockets");
    }

    protected override void singleShot(float multi, Vector3 origin, Vector3 lastTargetLoc)
    {
        if (_entity != null && _entity.IsDead()) return;
        var mark = new Mark(lastTargetLoc, TotalDamage(), GameObject, _currentTarget);
        StartCoroutine(explosion(mark));
    }

    /// <summary>What a rocket takes from the moment its target was marked.</summary>
    internal readonly record struct Mark(Vector3 Point, int Damage, GameObject Source, GameObject? Target);

    IEnumerator explosion(Mark mark)
    {
        yield return new WaitForSeconds(MarkSeconds);
        while (!Enabled)
        {
            if (_entity == null || _entity.IsDead()) yield break;
            yield return new WaitForSeconds(RecheckSeconds);
        }
        if (_entity != null && _entity.IsDead()) yield break;
        Launch(mark);
    }

    internal GameObject? Launch(Mark mark)
    {
        if (_bulletTemplate == null) return null;
        float s = 1f;
        if (HasTarget()) s = MathF.Cos(GOMacros.getAngleTo(GameObject, _currentTarget) * Mathf.Deg2Rad) >= 0f ? 1f : -1f;
        var start = new Vector3(mark.Point.X + OffScreen * s, mark.Point.Y + Rng.Range(-HeightSpread, HeightSpread), 0f);
        var heading = Vector2.Normalize((mark.Point - start).Xy());
        var stage = GameObject.Find(GameStageName);
        var go = ShotPool.Current.Take(_bulletTemplate, start, stage?.Transform);
        go.Transform.Rotation = MathF.Atan2(heading.Y, heading.X) * Mathf.Rad2Deg + 90f;
        if (go.GetComponent<CollisionControl2D>() is { } body)
        {
            body.setUseGravity(false);
            var v = heading * TotalBulletSpeed();
            body.AddVelocity(v.X, v.Y, 0f);
        }
        if (go.GetComponent<Bullet>() is { } bullet)
        {
            ArmShot(bullet);
            // What was marked strikes: its source, damage and target, whatever became of the hunter since.
            bullet.Source = mark.Source;
            bullet.Damage = mark.Damage;
            bullet.Target = mark.Target;
        }
        MissileLook(go, new Vector3(0.75f, 0.75f, 0.75f), 8f, 2.55f, 2f, new Vector2(3.25f, 0.7f), turn: false);
        if (go.GetComponent<BoxCollider2D>() is { } box) box.Offset = new Vector2(0.8f, 0f);
        return go;
    }
}
