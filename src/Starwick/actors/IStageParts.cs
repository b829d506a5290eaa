using System.Numerics;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>A moving platform a body rides: how far it moved in the last step.</summary>
public interface IMovingPlatform
{
    GameObject GameObject { get; }
    Vector2 PrevDelta();
}

/// <summary>A coin the squad's magnet may pull once it has settled.</summary>
public interface IMagnetCoin
{
    bool Ready { get; }
}

/// <summary>The stage's exit: a leader's jump at it tries to leave; true when the stage is left.</summary>
public interface IExitDoor
{
    bool doExit();
}

/// <summary>What a scout brings when its alarm runs out.</summary>
public interface ISummoner
{
    void Summon(GameObject? target);
}

/// <summary>Marks a boss: its death drops its own loot and it is removed like a boss.</summary>
public interface IBossDrops
{
}

/// <summary>The base values of a weapon a buff takes its share of.</summary>
public interface IBuffedWeapon
{
    float BaseDamage { get; }
    float BaseCooldown { get; }
    float BaseFireRate { get; }
    float BaseBulletSpeed { get; }
}

/// <summary>A weapon the gamepad can fire by hand.</summary>
public interface IManualFire
{
    void UseManualFire();
}
