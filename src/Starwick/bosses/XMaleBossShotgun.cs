using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>
/// The male xeno's delayed strike: each volley marks where the target stood twice, and each mark strikes 1 s
/// later. Lent to the hunter's mini hunters in a one-volley form (<see cref="Minimize"/>).
/// </summary>
public sealed class XMaleBossShotgun : XenoMechWeapon
{
    GameObject? _particleHit;
    GameObject? _particleBlast;

    protected override bool ResumesOnActivate => true;

    protected override void preloadVirtual()
    {
        base.preloadVirtual();
        _particleHit = AssetManager.Instance.LoadTemplate(EnemyImpactPath);
        _particleBlast = _particleHit;
        if (!GameManager.Instance.GameStarted)
        {
            WarmSilentCopy(_particleHit);
        }
    }

    /// <summary>The mini hunter's form: on from the start, one volley a cycle.</summary>
    public override void Minimize()
    {
        _isActive = true;
        Burst = 1f;
    }

    protected override void OnBeforeShoot(Vector3 origin)
    {
        MuzzleFlash(origin);
        StopOwner();
        if (_currentBurst == 0f) PlayShootAnimator("ShotHold");
    }

    protected override void singleShot(float multi, Vector3 origin, Vector3 lastTargetLoc)
    {
        if (_entity != null && _entity.IsDead()) return;
        MarkedStrike.Mark(_particleShoot, GameObject, lastTargetLoc);
        StartCoroutine(MarkedStrike.Strike(this, lastTargetLoc, TotalDamage(), _particleHit, _particleBlast));
        PlayShootAnimator("ShotAttack");
    }

    protected override void modifyBullet(GameObject bullet) { }

    protected override void OnAfterShoot()
    {
        ResumeOwner();
        PlayShootAnimator("ShotIdle");
    }
}
