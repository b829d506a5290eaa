using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>
/// The gunship's script over five steps: its fan gun traded for homing salvos, two climbs to the high line that
/// drop soldiers from under its hull every few seconds, and its three beams from the third step.
/// </summary>
public sealed class GunshipBossPhases : BossPhases
{
    public const string SoldierPath = "Enemies/SoldierHunter";
    public const int SoldierLevel = 4, SoldierKindLevel = 2;
    public const float DropBelow = -5f, DropSpread = 6f;
    public static readonly string[] BeamNames = ["LaserCenter", "LaserLeft", "LaserRight"];

    /// <summary>The lowest a soldier is dropped in a room of that size: a unit and a half over the floor's top.</summary>
    public static float LowestDrop(Vector2 roomSize) => 2.5f - roomSize.Y / 2f;

    GunshipBossMovement? _movement;
    GunshipBossGuns? _guns;
    GunshipBossHMissiles? _missiles;
    GameObject? _laserC, _laserL, _laserR;

    public override IReadOnlyList<float> Thresholds => FiveSteps;

    public bool BeamsOn => _laserC != null && _laserC.ActiveSelf;

    protected override void FindParts()
    {
        _movement = GetComponent<GunshipBossMovement>();
        _guns = GetComponent<GunshipBossGuns>();
        _missiles = GetComponent<GunshipBossHMissiles>();
        _laserC = Transform.Find(BeamNames[0])?.GameObject;
        _laserL = Transform.Find(BeamNames[1])?.GameObject;
        _laserR = Transform.Find(BeamNames[2])?.GameObject;
    }

    void Beams(bool on)
    {
        _laserC?.SetActive(on);
        _laserL?.SetActive(on);
        _laserR?.SetActive(on);
    }

    void HighGround(bool on) => _movement?.SetHighGround(on);

    protected override void RunStep(int step)
    {
        switch (step)
        {
            case 1:
                Switch(_guns, false);
                Later(3f, () => Switch(_missiles, true));
                Phase = 2;
                RenewShield();
                break;
            case 2:
                HighGround(true);
                Later(3f, () =>
                {
                    Switch(_guns, true);
                    TwoSoldiers();
                });
                Later(12f, TwoSoldiers);
                // The climb ends whatever the phase by then (the third step also ends it).
                LaterInAnyPhase(24f, () => HighGround(false));
                Switch(_missiles, false);
                RenewShield();
                Phase = 3;
                break;
            case 3:
                HighGround(false);
                Switch(_guns, false);
                TwoSoldiers();
                Later(3f, () => Beams(true));
                RenewShield();
                Phase = 4;
                break;
            case 4:
                Beams(false);
                HighGround(true);
                Later(3f, () =>
                {
                    Switch(_guns, true);
                    TwoSoldiers();
                });
                Later(12f, TwoSoldiers);
                Later(24f, TwoSoldiers);
                LaterInAnyPhase(36f, () => HighGround(false));
                Switch(_missiles, false);
                RenewShield();
                Phase = 5;
                break;
            case 5:
                RenewShield();
                TwoSoldiers();
                Switch(_guns, false);
                Later(3f, () =>
                {
                    Beams(true);
                    if (_missiles != null) _missiles.Burst = 1f;
                    Switch(_missiles, true);
                });
                Phase = 6;
                break;
        }
    }

    void TwoSoldiers()
    {
        summonSoldiers();
        summonSoldiers();
    }

    /// <summary>One soldier dropped from under the hull, aimed where the guns are aimed.</summary>
    public void summonSoldiers()
    {
        var at = LocalPosition + new Vector3(Rng.Range(-DropSpread, DropSpread), DropBelow, 0f);
        // Under the hull, but never under the floor of a low room.
        if (Transform.Parent?.GameObject.GetComponent<RoomBehaviour>() is { } room) at.Y = MathF.Max(at.Y, LowestDrop(room.Size));
        Summon(SoldierPath, at, enemy =>
        {
            if (enemy.GetComponent<SoldierShoot>() is { } gun) gun.BulletLife = 1f;
            enemy.GetComponent<CollisionControl2D>()?.AddVelocity(0f, -1f, 0f);
            AimLike(enemy, _guns);
        }, SoldierLevel, SoldierKindLevel, alarmKind: false);
    }

    protected override void OnBossDeath()
    {
        if (Transform.Find("Armature") is { } rig) Tweens.MoveLocal(rig, rig.LocalPosition with { Y = 1.75f }, 0.125f);
        foreach (var mover in GameObject.GetComponentsInChildren<ObstacleMove>(includeInactive: true))
            if (mover.GameObject != GameObject) GameObject.Destroy(mover.GameObject);
        foreach (var beam in new[] { _laserC, _laserL, _laserR })
            if (beam != null) GameObject.Destroy(beam);
        _laserC = _laserL = _laserR = null;
    }
}

/// <summary>
/// The gunship hovers on eased legs about <see cref="RoomCenter"/> (room-local, origin at the room's centre): the
/// first leg to the centre itself, then every 3 s to a random point 5 units either side, from 1 below to 4 above the
/// centre line, or on the high line 4 above while high ground is on.
/// </summary>
public sealed class GunshipBossMovement : Component
{
    public Vector3 RoomCenter = new(0f, -0.5f, 0f);
    public const float SpanX = 5f, Below = 1f, Above = 4f;

    Tween? _patrolLeft, _patrolRight;
    bool _isHighGround;
    bool _isRandom;
    float _randX, _randY;
    float _rest, _period;
    Entity? _entity;

    public bool HighGround => _isHighGround;

    public void SetHighGround(bool on) => _isHighGround = on;

    public void StartRandom()
    {
        _isRandom = true;
        _rest = 1f;
        _period = 2f;
    }

    protected internal override void Start()
    {
        _entity = GetComponent<Entity>();
        if (_entity != null) _entity.EntityOnDeath += OnDeath;
        if (_patrolLeft != null || _patrolRight != null) return;
        _isRandom = false;
        _rest = 0.016f;
        _period = 4f;
        // The first leg flies to the centre itself, at the centre's height.
        _randX = 0f;
        _randY = RoomCenter.Y;
        StartPatrol();
        StartRandom();
    }

    protected internal override void OnDestroy()
    {
        if (_entity != null) _entity.EntityOnDeath -= OnDeath;
    }

    public void StartPatrol() => Leg(left: true);

    /// <summary>The room-local box every leg ends in.</summary>
    public (Vector2 Min, Vector2 Max) Reach => (new Vector2(RoomCenter.X - SpanX, RoomCenter.Y - Below), new Vector2(RoomCenter.X + SpanX, RoomCenter.Y + Above));

    void Leg(bool left)
    {
        if (_entity != null && _entity.IsDead()) return;
        if (_isRandom)
        {
            _randX = Rng.Range(-SpanX, SpanX);
            _randY = _isHighGround ? RoomCenter.Y + Above : Rng.Range(RoomCenter.Y - Below, RoomCenter.Y + Above);
        }
        var to = new Vector3(left ? RoomCenter.X + _randX : RoomCenter.X - _randX, _randY, 0f);
        var t = Tweens.MoveLocal(Transform, to, _period).SetEase(Ease.OutSine).SetDelay(_rest).SetTarget(GameObject)
            .OnComplete(() => Leg(!left));
        if (left) _patrolLeft = t;
        else _patrolRight = t;
    }

    void OnDeath(IProjectile? bullet)
    {
        Tweens.Kill(GameObject);
        _patrolLeft = _patrolRight = null;
        Enabled = false;
    }
}

/// <summary>A fan of three energy shots per burst shot from under the nose, the pod on the target's side swinging ("GunR"/"GunL").</summary>
public sealed class GunshipBossGuns : BossWeapon
{
    protected override bool OnAtStart => true;

    protected override void SetStats()
    {
        (FireRate, Burst, Cooldown) = (1.25f, 2f, 3f);
        (BulletLife, BulletSpeed, BulletHoming, BulletRecoil, BulletIntercept) = (3f, 7f, 0f, 3f, false);
        (TargetRange, TargetArc, Damage) = (80f, 360f, 10);
        var muzzle = new Vector3(3.2f, -2.4f, 0f);
        Volley((-15f, 0.016f, muzzle), (0f, 0.2f, muzzle), (15f, 0.2f, muzzle));
    }

    protected override void SetAim() => (_shotDelay, _shotClampAngle, _shotClampArc) = (0.2f, 5f, 135f);

    protected override void OnBeforeShoot(Vector3 origin) { }

    protected override void OnBeforeMulti(Vector3 origin) => PlayShootAnimator(FacingSign() > 0f ? "GunR" : "GunL");

    protected override void modifyBullet(GameObject bullet) => EnergyLook(bullet);
}

/// <summary>
/// Four homing missiles per burst shot, launched backwards from the pods away from the target, curving onto it; each
/// missile stops homing 2 s after launch by its own clock (it belongs to the missile, not to the gunship, so a
/// missile in flight keeps to it after the gunship's death, and a reused missile never inherits it).
/// </summary>
public sealed class GunshipBossHMissiles : BossWeapon
{
    public const float HomingSeconds = 2f;

    protected override bool OnAtStart => false;
    protected override string FireSound => MissileFire;
    protected override string HitSound => MissileHit;
    protected override string ShotAnimation => "Particles/boss_missile/boss_missile";

    protected override void SetStats()
    {
        (FireRate, Burst, Cooldown) = (1.5f, 2f, 3f);
        (BulletLife, BulletSpeed, BulletHoming, BulletRecoil, BulletIntercept) = (5f, 8f, 2f, 10f, false);
        (TargetRange, TargetArc, Damage) = (30f, 360f, 10);
        Volley((200f, 0.016f, new Vector3(-3.5f, 1.5f, 0f)), (200f, 0.1f, new Vector3(-4f, 1.75f, 0f)),
            (200f, 0.1f, new Vector3(-4.5f, 1.5f, 0f)), (200f, 0.1f, new Vector3(-5f, 1.75f, 0f)));
    }

    protected override void SetAim() => _shotDelay = 0.016f;

    protected override void OnBeforeShoot(Vector3 origin) => PlayShootAnimator(FacingSign() > 0f ? "MissileL" : "MissileR");

    protected override void OnBeforeMulti(Vector3 origin) => MuzzleFlash(origin);

    protected override void modifyBullet(GameObject bullet)
    {
        MissileLook(bullet, new Vector3(0.9f, 1f, 1f), 10f, 1.55f, 1.55f, new Vector2(2.65f, 0.7f));
        if (bullet.GetComponent<Bullet>() is { } shot) Tweens.DelayedCall(HomingSeconds, shot.CancelHoming, bullet);
    }
}
