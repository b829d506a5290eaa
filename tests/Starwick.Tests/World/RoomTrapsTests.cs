/*
 * Checks which traps a generated room gets at a given level and how they are set up. The tests go
 * through one helper, which builds a mission scene, calls MakeTraps on its first room again at the
 * wanted level and returns what that call added. The helper swaps in small fixture templates
 * unless a test asks for the game's own, which the laser and saw timing checks need for their
 * components.
 */
using System.Numerics;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.GameWorld;

public sealed class RoomTrapsTests : WorldTest
{
    /// <summary>
    /// The damage part sits on a child whose name lacks "Trap", so the search in Traps has to step
    /// up to the parent to find the trap.
    /// </summary>
    static GameObject TrapFixture(string name)
    {
        var go = new GameObject(name);
        new GameObject("Hurt").AddComponent<ObstacleDamage>().Transform.SetParent(go.Transform, false);
        return go;
    }

    List<GameObject> TrapsAfterMakeTraps(int level, bool gameTemplates = false)
    {
        GameBoot.Register();
        if (!gameTemplates)
            foreach (var path in new[] { RoomBehaviour.SpikePath, RoomBehaviour.LaserPath, RoomBehaviour.SawPath })
                Resources.RegisterTemplate(path, () => TrapFixture(path));
        SceneManager.Register("Test/Stage", () => RandomMissionScene.Build(devTileSet: 2, freeCamera: false));
        World.Scenes.LoadNow("Test/Stage");
        Run(2);
        var manager = GameObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<RoomManager>()!;
        var room = manager.RoomList[0].GetComponent<RoomBehaviour>()!;
        // Building the scene may already have put traps in the room, so these are noted first and
        // left out of the result.
        var before = new HashSet<GameObject>(Traps(room));
        GameManager.Instance.CurrentLevel = level;
        room.MakeTraps();
        return Traps(room).Where(t => !before.Contains(t)).ToList();
    }

    /// <summary>
    /// Maps damage parts to their trap: the part's own object if its name contains "Trap", else its
    /// parent. Distinct keeps a trap with several damage parts from counting twice.
    /// </summary>
    static List<GameObject> Traps(RoomBehaviour room) =>
        room.GameObject.GetComponentsInChildren<ObstacleDamage>(includeInactive: true)
            .Select(d => d.GameObject.Name.Contains("Trap") ? d.GameObject : d.Transform.Parent!.GameObject)
            .Where(g => g.Name.Contains("Trap")).Distinct().ToList();

    [Fact]
    public void BelowLevelFour_NoTrap()
    {
        Assert.Empty(TrapsAfterMakeTraps(3));
    }

    [Fact]
    public void FromLevel24_TurnsGoOnUntilASawOrAnEarlySuccess_EveryTrapHurtsTen()
    {
        for (int n = 0; n < 5; n++)
        {
            var traps = TrapsAfterMakeTraps(30);
            Assert.NotEmpty(traps);
            Assert.True(traps.Count(t => t.Name == "Saw Trap") <= 1);
            Assert.All(traps, t => Assert.Equal(10, t.GetComponentInChildren<ObstacleDamage>()!.Damage));
        }
    }

    [Fact]
    public void PlacedLasersAndSaws_GetTheirDrawnTimesAndPaths()
    {
        int lasers = 0, saws = 0;
        for (int n = 0; n < 12; n++)
        {
            var traps = TrapsAfterMakeTraps(30, gameTemplates: true);
            // Stays null when no trap was made; the saw loop below then has no pass, so room is
            // not read.
            var room = traps.Count > 0 ? traps[0].GetComponentInParent<RoomBehaviour>()! : null;
            foreach (var laser in traps.Where(t => t.Name == "Laser Trap").Select(t => t.GetComponent<ObstacleLaser>()!))
            {
                lasers++;
                Assert.InRange(laser.Delay, 3f, 6f);
                // Equal to its own rounding means a whole number: 3, 4, 5 or 6 seconds.
                Assert.Equal(MathF.Round(laser.Delay), laser.Delay);
                Assert.Equal(2f, laser.ActiveTime);
            }
            foreach (var saw in traps.Where(t => t.Name == "Saw Trap"))
            {
                saws++;
                var move = saw.GetComponent<ObstacleMove>()!;
                Assert.Contains(move.Period, new[] { 1f, 2f });
                var size = room!.Size;
                // A saw left of the room's centre runs right, otherwise left, or it runs down. In
                // a 20 by 10 room that is 18, -18 or -8 units.
                bool leftCorner = saw.Transform.LocalPosition.X < 0f;
                var paths = new[] { new Vector3(leftCorner ? size.X - 2f : 2f - size.X, 0f, 0f), new Vector3(0f, 2f - size.Y, 0f) };
                Assert.Contains(move.EndPoint, paths);
            }
        }
        // Without this the test would pass on twelve rooms that held no laser or saw.
        Assert.True(lasers > 0 && saws > 0, $"{lasers} lasers and {saws} saws in twelve rooms");
    }
}
