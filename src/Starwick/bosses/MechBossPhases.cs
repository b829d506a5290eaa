using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Bosses;

/// <summary>
/// The mech's six phases: the tracking strike, rockets while it backs off, the strike with one more volley while it
/// also closes in, falling missiles while it only backs off, strike and missiles together, and in the end jumps
/// across the room at a shorter range. In phase 1 every hit turns it toward the shooter.
/// </summary>
public sealed class MechBossPhases : XenoMechPhases
{
    const float SinkSeconds = 0.45833334f;

    MechBossMovement? _movement;
    MechBossTrackingShot? _guns;
    MechBossRockets? _missiles;
    MechBossVMissiles? _vMissiles;

    public override IReadOnlyList<float> Thresholds => FiveSteps;

    protected override void FindParts()
    {
        _movement = GetComponent<MechBossMovement>();
        _guns = GetComponent<MechBossTrackingShot>();
        _missiles = GetComponent<MechBossRockets>();
        _vMissiles = GetComponent<MechBossVMissiles>();
    }

    protected override void Enter(int phase)
    {
        var m = _movement;
        switch (phase)
        {
            case 2:
                _guns?.Activate(false);
                if (m != null) { m.RunX = true; m.FollowX = false; }
                break;
            case 3:
                _missiles?.Activate(false);
                if (m != null) m.FollowX = true;
                break;
            case 4:
                if (m != null) { m.FollowX = false; m.Speed += 0.015f; }
                _guns?.Activate(false);
                break;
            case 5:
                if (m != null) m.FollowX = true;
                _vMissiles?.Activate(false);
                break;
            case 6:
                if (m != null) { m.Jumping = true; m.RangeToTarget = 5f; m.Speed += 0.02f; }
                break;
        }
    }

    protected override void Settle(int phase)
    {
        switch (phase)
        {
            case 2: _missiles?.Activate(true); break;
            case 3:
                if (_guns != null) { _guns.Burst += 1f; _guns.Activate(true); }
                break;
            case 4: _vMissiles?.Activate(true); break;
            case 5:
                if (_guns != null) { _guns.Burst = 2f; _guns.Activate(true); }
                if (_vMissiles != null) { _vMissiles.Burst = 1f; _vMissiles.Activate(true); }
                break;
        }
    }

    void FaceShooter(IProjectile? bullet)
    {
        if (Phase != 1 || bullet is not Component shot || GetComponent<SpriteRenderer>() is not { } sprite) return;
        sprite.FlipX = shot.Transform.Position.X < Transform.Position.X;
    }

    protected override void BeforeSteps(IProjectile? bullet) => FaceShooter(bullet);

    protected override bool HearsShieldHits => true;

    protected override void OnShieldHit(IProjectile? bullet) => FaceShooter(bullet);

    /// <summary>The wreck sinks onto its knees.</summary>
    protected override void OnBossDeath()
    {
        if (Transform.Find("Armature") is not { } armature) return;
        var p = armature.LocalPosition;
        Tweens.MoveLocal(armature, new Vector3(p.X, 0.9f, p.Z), SinkSeconds);
    }
}
