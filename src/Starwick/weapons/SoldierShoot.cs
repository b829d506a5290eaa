using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// The soldiers' rifle: aims in steps of 45 degrees (down, level, up on the side of the target), stops its soldier
/// from the aim until the reload after the burst, and grows with the run's soldier level.
/// </summary>
public sealed class SoldierShoot : EnemyShootBase
{
    /// <summary>Aim steps, degrees.</summary>
    public const float AimStep = 45f;
    /// <summary>How far the flash and the bullet move for a raised or lowered aim.</summary>
    const float TiltOffset = 1f, LevelOffset = 0.15f;

    internal float _clampedAngle;

    /// <summary>A rifle mounted on a helicopter fires from under its hull.</summary>
    static readonly Vector3 HelicopterMuzzle = new(0.25f, -1f, 0f);

    protected override int RunWeaponLevel => GameManager.Instance.SoldierLevel;

    protected override void Create()
    {
        base.Create();
        if (Name.Contains("Helicopter") && ShotOrigin.Count > 0) ShotOrigin[0] = HelicopterMuzzle;
    }

    protected internal override void Start()
    {
        base.Start();
        var gm = GameManager.Instance;
        if (gm.IsTutorial()) Damage = 1;
        // The first sector is gentle: never more than the level number plus one.
        if (gm.CurrentSector == 1 && gm.CurrentLevel < Damage) Damage = gm.CurrentLevel + 1;
    }

    /// <summary>The 45-degree aim step towards θ: down, level or up on the target's side.</summary>
    internal static float StepAim(float theta)
    {
        if (SideOf(theta) > 0f) return Math.Clamp(AimStep * MathF.Floor(theta / AimStep), -AimStep, AimStep);
        float a = AimStep * MathF.Ceiling(theta / AimStep);
        if (a < 0f) a += 360f;
        return Math.Clamp(a, 180f - AimStep, 180f + AimStep);
    }

    bool AimsDown => _clampedAngle == -AimStep || _clampedAngle == 180f + AimStep;
    bool AimsUp => _clampedAngle == AimStep || _clampedAngle == 180f - AimStep;

    protected override void OnBeforeShoot(Vector3 origin)
    {
        var flash = MuzzleFlash(origin);
        _enemyAI?.StopAndFire();
        _clampedAngle = StepAim(AimAngle());
        float lift;
        if (AimsDown)
        {
            PlayShootAnimator("AimDown");
            lift = -TiltOffset;
        }
        else if (AimsUp)
        {
            PlayShootAnimator("AimUp");
            lift = TiltOffset;
        }
        else
        {
            PlayShootAnimator("Aim");
            lift = -LevelOffset;
        }
        if (flash != null) flash.Transform.LocalPosition += new Vector3(0f, lift, 0f);
        GameObject.SendMessage("ShieldDown");
    }

    protected override void modifyBullet(GameObject bullet)
    {
        ShotLook(bullet);
        float lift;
        if (AimsDown)
        {
            PlayShootAnimator("ShootDown");
            lift = -TiltOffset;
        }
        else if (AimsUp)
        {
            PlayShootAnimator("ShootUp");
            lift = TiltOffset;
        }
        else
        {
            PlayShootAnimator("Shoot");
            lift = -LevelOffset;
        }
        bullet.Transform.Position += new Vector3(0f, lift, 0f);
        FlyAlong(bullet, _clampedAngle);
    }

    protected override void OnAfterShoot()
    {
        _enemyAI?.ResumeAfterFire();
        GameObject.SendMessage("ShieldUp");
    }
}
