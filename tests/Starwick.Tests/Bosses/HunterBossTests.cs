/*
 * Sets a hunter right of a player and checks, after 4 s, that its guns target that player and that
 * some bullet names the boss as its source.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Bosses;
using Starwick.Content;
using Starwick.Platform;

namespace Starwick.Tests.Bosses;

public class HunterBossTests : BossRange
{
    [Fact]
    public void Hunter_FacesTheRoom_FindsThePlayer_AndFiresItsGuns()
    {
        var player = Unit("Player", "Player", -6f, -2f);
        var boss = Boss(BossTable.HunterBoss, Room(), new Vector2(8f, 1f));
        RunSeconds(4f);
        var guns = boss.GetComponent<HunterBossGuns>()!;
        Assert.Same(player, guns.GetCurrentTarget());
        Assert.Contains(Bullets(), b => b.Source == boss);
    }
}
