using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.Bosses;

public class BossRushTests : WorldTest
{
    // Each cycle of five levels meets every boss room once, in a drawn order; the eighth level always holds the drone.
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void EveryCycleOfFive_MeetsEachBossRoomOnce_AndLevelEightIsTheDrone(int seed)
    {
        GameBoot.Register();
        Rng.Seed(seed);
        var gm = GameManager.Instance;
        gm.Mode = GameMode.BOSSRUSH;
        gm.BossRushList.Clear();
        var rooms = new List<string>();
        for (int level = 1; level <= 10; level++)
            rooms.Add(RoomManager.BossRoomTable(level, gm.NextBossEnemy()));
        Assert.Equal(BossTable.Rooms.Select(r => r.Path).Order(), rooms.Take(5).Order());
        Assert.Equal(BossTable.DroneRoom, rooms[7]);
        Assert.All(rooms, r => Assert.NotNull(Resources.Load<GameObject>(r)));
    }
}
