using System.Numerics;
using Starwick.Actors;
using Starwick.Bosses;
using Starwick.Content;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Tests.Weapons;

namespace Starwick.Tests.Bosses;

/// <summary>The firing range with a boss room: a room object of the boss rooms' size at the origin, its bosses awake in it.</summary>
public abstract class BossRange : WeaponRange
{
    protected static readonly Vector2 RoomSize = BossTable.ArenaSize;

    protected static GameObject Room()
    {
        var room = new GameObject("BossRoom") { Layer = LayerMask.NameToLayer("Rooms") };
        room.AddComponent<RoomBehaviour>().Size = RoomSize;
        return room;
    }

    /// <summary>A boss of the table, awake, at a point of the room.</summary>
    protected static GameObject Boss(string template, GameObject room, Vector2 at)
    {
        var boss = GameObject.Instantiate(Resources.Load<GameObject>(template)!, room.Transform);
        boss.Transform.LocalPosition = new Vector3(at, 0f);
        return boss;
    }

    /// <summary>A hit that takes the boss's health to a fraction of its maximum (its shield first emptied).</summary>
    protected static void HitTo(GameObject boss, float fraction)
    {
        var e = boss.GetComponent<Entity>()!;
        e.SetShield(0);
        int target = (int)MathF.Floor(e.GetMaxHealth() * fraction);
        e.TakeDamage(Math.Max(1, e.GetHealth() - target), null, null);
    }
}
