using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>The firing range with what the character weapons' tests share: bought upgrades, a projectile by hand, and the objects alive.</summary>
public abstract class PlayerWeaponRange : WeaponRange
{
    /// <summary>Buys the slots of a character up to the given levels, slot 0 first.</summary>
    protected static void Levels(int character, params int[] levels)
    {
        for (int slot = 0; slot < levels.Length; slot++)
            for (int i = 0; i < levels[slot]; i++) SaveManager.Instance.AddUpgradeForUnit(character, slot);
    }

    /// <summary>A character of 100 health carrying the weapon, one step after it first ran.</summary>
    protected T Armed<T>(float x, float y = 0f) where T : ShootBase, new()
    {
        var weapon = Unit(typeof(T).Name, "Player", x, y, health: 100).AddComponent<T>();
        Steps(1);
        return weapon;
    }

    /// <summary>A projectile of the game's template at a place, fired by nobody's weapon, from a source.</summary>
    protected static Bullet Shot(Vector3 at, GameObject source)
    {
        var go = ShotPool.Current.Take(Resources.Load<GameObject>(ShootBase.BulletPath)!, at, GameObject.Find(ShootBase.GameStageName)!.Transform);
        var shot = go.GetComponent<Bullet>()!;
        shot.Source = source;
        shot.TimeOut = 10f;
        return shot;
    }

    protected List<T> Alive<T>(bool includeInactive = false) where T : Component
    {
        var list = new List<T>();
        World.FindObjectsOfType(list, includeInactive);
        return list.Where(c => !c.IsDestroyed).ToList();
    }
}
