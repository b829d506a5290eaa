/*
 * Holds six stat amounts, each a flat part plus a share of a source's stat. Apply adds the buff to
 * the target's BuffList, which sums the amounts, calls UpdateDuration every frame and drops the
 * buff once WillRemove is set. Expiry and ForceRemove both call onRemove and then set that flag,
 * and both skip a buff already marked.
 */
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Actors;

/// <summary>
/// A timed (<see cref="Duration"/> above 0) or permanent (−1) change of an actor's stats. Health and shield amounts
/// are totals spread over the duration; the weapon stats are plain additions while the buff is held.
/// </summary>
public class BuffBase
{
    public GameObject? Source;
    public GameObject? Target;
    public bool WillRemove;

    public string DisplayText = "";
    public Sprite? DisplayIcon;
    public string GenericName = "";
    public int GenericBonus;

    public float Duration;
    float _curTime;

    float _percHealth, _flatHealth;
    float _percShield, _flatShield;
    float _percDamage, _flatDamage;
    float _percCooldown, _flatCooldown;
    float _percFireRate, _flatFireRate;
    float _percBulletSpeed, _flatBulletSpeed;

    public void AddHealth(float flat, float perc, Entity? src)
    {
        _flatHealth = flat;
        // The share becomes a fixed amount here: perc 0.1 of a maximum of 200 stores 20, whatever
        // the maximum does later. A null src leaves the earlier share as it was.
        if (src != null) _percHealth = perc * src.GetMaxHealth();
    }

    public void AddShield(float flat, float perc, Entity? src)
    {
        _flatShield = flat;
        if (src != null) _percShield = perc * src.GetMaxShield();
    }

    public void AddDamage(float flat, float perc, IBuffedWeapon? src)
    {
        _flatDamage = flat;
        if (src != null) _percDamage = perc * src.BaseDamage;
    }

    public void AddCooldown(float flat, float perc, IBuffedWeapon? src)
    {
        _flatCooldown = flat;
        if (src != null) _percCooldown = perc * src.BaseCooldown;
    }

    public void AddFireRate(float flat, float perc, IBuffedWeapon? src)
    {
        _flatFireRate = flat;
        if (src != null) _percFireRate = perc * src.BaseFireRate;
    }

    public void AddBulletSpeed(float flat, float perc, IBuffedWeapon? src)
    {
        _flatBulletSpeed = flat;
        if (src != null) _percBulletSpeed = perc * src.BaseBulletSpeed;
    }

    public float Health() => _percHealth + _flatHealth;
    public float Shield() => _percShield + _flatShield;
    public float Damage() => _percDamage + _flatDamage;
    public float Cooldown() => _percCooldown + _flatCooldown;
    public float FireRate() => _percFireRate + _flatFireRate;
    public float BulletSpeed() => _percBulletSpeed + _flatBulletSpeed;

    public void Apply(GameObject? source, GameObject target, float duration)
    {
        Source = source;
        Target = target;
        Duration = duration;
        target.GetComponent<BuffList>()?.AddBuff(this);
        // Runs after the buff has joined the list, and also when the target has no BuffList.
        onApply();
    }

    public void ForceRemove()
    {
        // The buff stays in the list until BuffList's next Update, so a second call can still
        // arrive.
        if (WillRemove) return;
        onRemove();
        WillRemove = true;
    }

    public void UpdateDuration()
    {
        _curTime += Time.DeltaTime;
        // A duration of 0 or −1 never expires here, however long the buff has been held.
        if (Duration > 0f && _curTime >= Duration && !WillRemove)
        {
            onRemove();
            WillRemove = true;
        }
    }

    public void Destructor()
    {
        // BuffList calls this while dropping the buff, after onRemove, which can therefore still
        // read Source and Target.
        DisplayIcon = null;
        Source = null;
        Target = null;
    }

    protected virtual void onApply() { }
    protected virtual void onRemove() { }
}
