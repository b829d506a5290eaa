namespace Starwick.Weapons;

/// <summary>A breakable decoration: only the squad's shots hit it, each hit takes one of its points.</summary>
public interface IBreakableDoodad
{
    int Health { get; }
    void OnHit();
}

/// <summary>Destructible cover: every shot hits it and ends there.</summary>
public interface IBreakableCover
{
    int Health { get; }
    void OnHit();
}
