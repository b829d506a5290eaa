using Starwick.Platform;

namespace Starwick.Weapons;

public partial class ShootBase
{
    /// <summary>Searches only while the weapon has no target.</summary>
    public void ManualCheckRange()
    {
        if (!HasTarget()) checkRange();
    }

    /// <summary>With nothing found, the stand-in target ahead of the character becomes the target (no reticle).</summary>
    public void ManualNoTargetFire(GameObject target)
    {
        if (!HasTarget()) _currentTarget = target;
    }

    /// <summary>Drops the target; a reticle on it stays.</summary>
    public void ManualReleaseTarget() => _currentTarget = null;

    /// <summary>
    /// Advances the counters while fire is released: a partly fired burst waits for the next press, a spent one
    /// reloads and is then full. One pass per call: as a loop it would never end once the rate is full.
    /// </summary>
    public void ManualCooldown(float dt)
    {
        if (_currentBurst < Burst)
        {
            if (_currentRate < TotalFireRate()) _currentRate += Time.FixedStep;
            return;
        }
        if (_currentCooldown < TotalCooldown())
        {
            _currentCooldown += dt;
            _currentBurst = Burst;
        }
        else
        {
            _resetCounter = 0f;
            _currentBurst = 0f;
        }
        _currentRate = TotalFireRate();
    }
}
