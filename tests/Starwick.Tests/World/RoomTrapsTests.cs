using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.GameWorld;

public sealed class RoomTrapsTests : WorldTest
{
    static GameObject TrapFixture(string name)
    {
        var go = new GameObject(name);
        new GameObject("Hurt").AddComponent<ObstacleDamage>().Transform.SetParent(go.Transform, false);
        return go;
    }

    List<GameObject> TrapsAfterMakeTraps(int level)
    {
        GameBoot.Register();
        foreach (var path in new[] { RoomBehaviour.SpikePath, RoomBehaviour.LaserPath, RoomBehaviour.SawPath })
            Resources.RegisterTemplate(path, () => TrapFixture(path));
        SceneManager.Register("Test/Stage", () => RandomMissionScene.Build(devTileSet: 2, freeCamera: false));
        World.Scenes.LoadNow("Test/Stage");
        Run(2);
        var manager = GameObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<RoomManager>()!;
        var room = manager.RoomList[0].GetComponent<RoomBehaviour>()!;
        var before = new HashSet<GameObject>(Traps(room));
        GameManager.Instance.CurrentLevel = level;
        room.MakeTraps();
        return Traps(room).Where(t => !before.Contains(t)).ToList();
    }

    static List<GameObject> Traps(RoomBehaviour room) =>
        room.GameObject.GetComponentsInChildren<ObstacleDamage>(includeInactive: true)
            .Select(d => d.Transform.Parent!.GameObject).Where(g => g.Name.Contains("Trap")).ToList();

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
}
