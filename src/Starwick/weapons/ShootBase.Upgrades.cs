using Starwick.Core;

namespace Starwick.Weapons;

public partial class ShootBase
{
    /// <summary>The level (0 = not bought, 1..5) of one of a character's upgrade slots.</summary>
    protected static int UpgradeLevel(int character, int slot) => SaveManager.Instance.GetUpgradeForUnit(character, slot);

    /// <summary>Raises the owner's configured health and shield: per-level upgrades, added when the weapon first runs.</summary>
    protected void RaiseOwner(int health, int shield)
    {
        if (_entity == null) return;
        _entity.health += health;
        _entity.shield += shield;
    }
}
