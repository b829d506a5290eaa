using System.Globalization;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// A weapon power-up that lasts a number of shots rather than a time: it counts the weapon's "DidConsumeAmmo"
/// notices, shows "x" and the shots left in the power-up strip through a permanent buff, and undoes its change when
/// the shots are used up. A second pickup of the same kind adds its shots to the running one. The change is undone
/// by its own amount, so what else changed the weapon meanwhile (a chosen power-up) stays.
/// </summary>
public abstract class AmmoPowerUp : Component
{
    /// <summary>Shots one pickup gives.</summary>
    public const int ShotsPerPickup = 10;

    public int Ammo = ShotsPerPickup;
    protected ShootBase? _weapon;
    BuffBase? _cdBuff;
    bool _applied, _ended;

    /// <summary>Ended: its shots are spent and its change undone; it takes no more notices and no more pickups.</summary>
    public bool Ended => _ended;

    protected abstract string IconPath { get; }

    /// <summary>Makes the change on the weapon and on the strip's buff.</summary>
    protected abstract void Change(ShootBase weapon, BuffBase buff);

    /// <summary>Takes back exactly what <see cref="Change"/> did.</summary>
    protected abstract void Undo(ShootBase weapon);

    protected internal override void Awake()
    {
        var same = GameObject.Components;
        for (int i = 0; i < same.Count; i++)
        {
            if (same[i] == this || same[i].Destroyed || same[i].GetType() != GetType() || same[i] is not AmmoPowerUp { Ended: false } running) continue;
            running.Ammo += Ammo;
            _ended = true;
            GameObject.Destroy(this);
            return;
        }
    }

    protected internal override void Start()
    {
        if (_ended) return;
        _weapon = GetComponent<ShootBase>();
        _cdBuff = new BuffBase { DisplayIcon = AssetManager.Instance.LoadSprite(IconPath) };
        if (_weapon != null)
        {
            Change(_weapon, _cdBuff);
            _applied = true;
        }
        _cdBuff.Apply(GameObject, GameObject, -1f);
        ShowAmmo();
    }

    protected internal override void Update() => ShowAmmo();

    void ShowAmmo()
    {
        if (_cdBuff != null) _cdBuff.DisplayText = "x" + Ammo.ToString(CultureInfo.InvariantCulture);
    }

    void DidConsumeAmmo()
    {
        if (_ended) return;
        Ammo -= 1;
        if (Ammo > 0) return;
        _ended = true;
        if (_applied && _weapon.IsAlive()) Undo(_weapon!);
        if (_cdBuff != null)
        {
            _cdBuff.ForceRemove();
            _cdBuff.Duration = 0f;
        }
        GameObject.Destroy(this);
    }
}

/// <summary>Rapid fire: no reload between bursts while it lasts.</summary>
public sealed class RapidFireBuff : AmmoPowerUp
{
    public const string Icon = "Sprites/Powerups/asset_rapid";
    public const float CooldownChange = -99f;

    protected override string IconPath => Icon;

    protected override void Change(ShootBase weapon, BuffBase buff) => buff.AddCooldown(CooldownChange, 0f, null);

    // Removing the buff ends it.
    protected override void Undo(ShootBase weapon) { }
}

/// <summary>Interceptor: the shots collide with opposing shots and fly faster.</summary>
public sealed class InterceptorBuff : AmmoPowerUp
{
    public const string Icon = "Sprites/Powerups/asset_interceptor";
    public const float SpeedChange = 4f;

    public bool WasIntercept;

    protected override string IconPath => Icon;

    protected override void Change(ShootBase weapon, BuffBase buff)
    {
        WasIntercept = weapon.BulletIntercept;
        weapon.BulletIntercept = true;
        weapon.BulletSpeed += SpeedChange;
    }

    protected override void Undo(ShootBase weapon)
    {
        weapon.BulletIntercept = WasIntercept;
        weapon.BulletSpeed -= SpeedChange;
    }
}

/// <summary>Seeker: the shots home.</summary>
public sealed class SeekerBuff : AmmoPowerUp
{
    public const string Icon = "Sprites/Powerups/asset_seeker";
    public const float HomingChange = 15f;

    protected override string IconPath => Icon;

    protected override void Change(ShootBase weapon, BuffBase buff) => weapon.BulletHoming += HomingChange;

    protected override void Undo(ShootBase weapon) => weapon.BulletHoming -= HomingChange;
}
