/*
 * Checks the hazards of the game at three levels: single templates, trap rooms built by number,
 * and scenes run through HeadlessRunner. The constructor registers the game's content first,
 * because each test loads its templates or scene from what was registered.
 * GameManager.CurrentLevel is shared state that decides which hazards a room gets, so the room and
 * stage tests set it before they instantiate or run anything. The room tests gather hazards by
 * walking the transform tree with Below, then compare positions in the room's own space.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.Content;

public sealed class TrapContentTests : WorldTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so registration runs again before every row
    /// of a theory.
    /// </summary>
    public TrapContentTests() => GameBoot.Register();

    /// <summary>
    /// Each row gives a resource path, the components that must sit on the template's root, and the
    /// layer name of that root. Only paths and types are held here, so the rows can be read before
    /// anything is registered.
    /// </summary>
    public static TheoryData<string, Type[], string> Templates() => new()
    {
        { RoomBehaviour.SpikePath, [typeof(ObstacleDamage), typeof(BoxCollider2D)], "Traps" },
        { RoomBehaviour.LaserPath, [typeof(ObstacleLaser), typeof(DragonBonesSprite), typeof(LaserCues)], "Traps" },
        { RoomBehaviour.SawPath, [typeof(ObstacleDamage), typeof(ObstacleMove), typeof(DragonBonesSprite), typeof(CircleCollider2D)], "Traps" },
        { TrapTemplates.JumpPadPath, [typeof(ObstacleForce), typeof(BoxCollider2D)], "Traps" },
        { TrapTemplates.MovingPlatformPath, [typeof(ObstacleMove), typeof(BoxCollider2D)], "Obstacles" },
        { TrapTemplates.AlarmPath, [typeof(Entity), typeof(VisionMesh), typeof(AlarmDoor), typeof(EnemyScoutSpawn), typeof(BoxCollider2D)], "Enemies" },
        { TrapTemplates.ReactorPath, [typeof(Entity), typeof(CollisionControl2D), typeof(BoxCollider2D)], "Enemies" },
        { ObstacleForce.HitEffectPath, [typeof(ParticleEmitter)], "Default" },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void EveryHazardTemplate_CarriesItsParts(string path, Type[] parts, string layer)
    {
        var go = GameObject.Instantiate(Resources.Load<GameObject>(path)!);
        // Only the root is searched, so a part moved to a child fails here with the path and the
        // type name in the message.
        foreach (var part in parts) Assert.True(go.GetComponent(part) != null, $"{path} lacks {part.Name}");
        Assert.Equal(LayerMask.NameToLayer(layer), go.Layer);
        // The root's layer may differ from that of its hurting parts, so every ObstacleDamage
        // below it is checked by itself. Templates without one pass through the loop untouched.
        foreach (var damage in go.GetComponentsInChildren<ObstacleDamage>(includeInactive: true))
        {
            Assert.Equal(LayerMask.NameToLayer("Traps"), damage.GameObject.Layer);
            Assert.True(damage.GetComponent<Collider2D>()!.IsTrigger, $"{path}: a trap's hurting collider is a trigger");
        }
    }

    [Fact]
    public void TheLaser_HasItsBeamEndAndAimLine_AndTheSoundsResolve()
    {
        var laser = Resources.Load<GameObject>(RoomBehaviour.LaserPath)!.Transform;
        // The beam's end must be a child of the beam, not of the laser root; the aim line is
        // looked up from the root.
        Assert.NotNull(laser.Find(ObstacleLaser.BeamName)?.Find(ObstacleLaser.EndName));
        Assert.NotNull(laser.Find(LaserCues.WarningName));
        foreach (var clip in new[] { TrapSfx.LaserChargePath, TrapSfx.LaserFirePath, TrapSfx.JumpPadPath, TrapSfx.SpikeHitPath, "Audio/alarm" })
            Assert.True(Resources.Load<AudioClip>(clip) is { } c && c.Length > 0, clip);
    }

    /// <summary>
    /// A new layout gets its doorway check only once its number is added here; the level test
    /// further down counts from TrapRooms.Layouts instead.
    /// </summary>
    public static TheoryData<int> TrapRoomNumbers() => new() { 1, 2, 3, 4, 5, 6, 7 };

    /// <summary>
    /// Every trap room holds its hazards inside its walls, clear of the side doorways (3.5 units from each side wall,
    /// paths included), hurting 10 a touch, with its lasers reaching from floor to ceiling.
    /// </summary>
    [Theory]
    [MemberData(nameof(TrapRoomNumbers))]
    public void EveryTrapRoom_KeepsItsHazardsClearOfTheDoorways(int number)
    {
        // Level 30 lies above 16, the level at which the test below finds all five kinds, so no
        // hazard is held back by the level.
        GameManager.Instance.CurrentLevel = 30;
        var room = GameObject.Instantiate(Resources.Load<GameObject>("PregenRooms/Traps/Platform" + number)!);
        var size = room.GetComponent<RoomBehaviour>()!.Size;
        // Room coordinates have their origin at the centre. A room 20 wide gives 10 - 3.5 = 6.5,
        // so hazards must keep x between -6.5 and 6.5.
        float limit = size.X / 2f - 3.5f;
        // Moving platforms have no "Trap" in their name, so they are picked up by their tag.
        var hazards = Below(room.Transform)
            .Where(t => t.GameObject.Name.Contains("Trap") || t.GameObject.CompareTag(ObstacleMove.MovingPlatformTag)).ToList();
        // Without this, a room that built no hazards would pass the loop below unchecked.
        Assert.NotEmpty(hazards);
        foreach (var t in hazards)
        {
            // Converting to the room's space keeps the limits valid wherever the room stands.
            var at = room.Transform.InverseTransformPoint(t.Position).Xy();
            // EndPoint is used as an offset from the hazard's place. A hazard that doesn't move
            // gets zero, so both points tested below are the same.
            var path = t.GameObject.GetComponent<ObstacleMove>()?.EndPoint.Xy() ?? Vector2.Zero;
            // Testing the two ends covers a straight path as well, since the allowed area is a
            // rectangle.
            foreach (var p in new[] { at, at + path })
            {
                Assert.InRange(p.X, -limit, limit);
                Assert.InRange(p.Y, -size.Y / 2f, size.Y / 2f);
            }
        }
        Assert.All(room.GetComponentsInChildren<ObstacleDamage>(includeInactive: true), d => Assert.Equal(10, d.Damage));
        // The beam's length is its local x scale and depends on the room's height alone: a room 12
        // high needs 3 * 12 - 7 = 29. Rooms without lasers skip this check.
        foreach (var laser in room.GetComponentsInChildren<ObstacleLaser>(includeInactive: true))
            Assert.Equal(3f * size.Y - 7f, laser.Transform.Find(ObstacleLaser.BeamName)!.LocalScale.X);
    }

    /// <summary>
    /// Walks all descendants depth first, each parent before its children, and leaves out the
    /// starting transform, so the room's own name is never taken for a hazard.
    /// </summary>
    static IEnumerable<Transform> Below(Transform t)
    {
        foreach (var child in t.Children)
        {
            yield return child;
            foreach (var deeper in Below(child)) yield return deeper;
        }
    }

    /// <summary>The trap rooms' hazards come with the level, from the levels of the ordinary rooms' traps.</summary>
    [Theory]
    [InlineData(1, new[] { "MovingPlatform" })]
    [InlineData(4, new[] { "MovingPlatform", "Spike Trap" })]
    [InlineData(8, new[] { "JumpPad Trap", "MovingPlatform", "Spike Trap" })]
    [InlineData(12, new[] { "JumpPad Trap", "Laser Trap", "MovingPlatform", "Spike Trap" })]
    [InlineData(16, new[] { "JumpPad Trap", "Laser Trap", "MovingPlatform", "Saw Trap", "Spike Trap" })]
    public void TheTrapRooms_BringTheHazardsOfTheirLevel(int level, string[] kinds)
    {
        // Must come before the rooms are instantiated, as their hazards are chosen by the level.
        GameManager.Instance.CurrentLevel = level;
        // The set folds repeated names from all the rooms into one and keeps them in ordinal
        // order, so the arrays in the rows above must be written in that order too. No single room
        // has to hold every kind.
        var names = new SortedSet<string>(StringComparer.Ordinal);
        for (int number = 1; number <= TrapRooms.Layouts.Length; number++)
        {
            var room = GameObject.Instantiate(Resources.Load<GameObject>("PregenRooms/Traps/Platform" + number)!);
            foreach (var t in Below(room.Transform))
                if (t.GameObject.Name.Contains("Trap") || t.GameObject.Name == "MovingPlatform") names.Add(t.GameObject.Name);
        }
        Assert.Equal(kinds, names);
    }

    [Fact]
    public void TheDevScene_ShowsEveryHazardWorking()
    {
        // The world is left standing after the run, so everything below inspects the scene as it
        // was at 4 seconds.
        var summary = HeadlessRunner.Run(new HeadlessOptions
        {
            Scene = TrapsDevScene.Path,
            Seconds = 4f,
            BuildFrame = FrameBuilder.Build,
        });
        Assert.Equal(TrapsDevScene.Path, summary.FinalScene);
        // Destroyed objects can still be listed, so they are dropped before anything is counted.
        var all = World.AllObjects.Where(g => !g.IsDestroyed).ToList();
        Assert.Equal(10, all.Count(g => g.Name == "Spike Trap"));
        var lasers = all.Select(g => g.GetComponent<ObstacleLaser>()).OfType<ObstacleLaser>().ToList();
        // The order matters as well as the count: the next check matches beam states to lasers by
        // their position in the world's list.
        Assert.Equal(3, lasers.Count);
        // At 4 s the first has fired and rests, the other two hold their beams.
        Assert.Equal(new[] { false, true, true }, lasers.Select(l => l.IsBeamShown));
        var saws = all.Where(g => g.Name == "Saw Trap").Select(g => g.GetComponent<ObstacleMove>()!).ToList();
        Assert.Equal(2, saws.Count);
        // A saw standing at its start would mean it isn't moving; depth is ignored.
        Assert.All(saws, s => Assert.NotEqual(s.StartPos.Xy(), s.Transform.Position.Xy()));
        Assert.Equal(2, all.Count(g => g.GetComponent<ObstacleForce>() != null));
        var alarms = all.Select(g => g.GetComponent<AlarmDoor>()).OfType<AlarmDoor>().ToList();
        // Matched by order: the first alarm is still open and the second has locked.
        Assert.Equal(new[] { false, true }, alarms.Select(a => a.IsLocked));
        Assert.All(alarms, a => Assert.True(a.GetComponent<VisionMesh>()!.IsConeShown));
        Assert.True(all.Exists(g => g.Name.StartsWith("Reactor", StringComparison.Ordinal)));
        Assert.True(summary.LastWorldCommands > 100, $"world commands: {summary.LastWorldCommands}");
    }

    /// <summary>Generated stages with trap rooms: no crate or decoration of the dressing is left where a hazard acts.</summary>
    [Theory]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(13)]
    public void InAGeneratedStage_TheTrapRoomsAreClearOfCrates(int seed)
    {
        // Seeding comes before the scene is run so that each row always generates the same stage.
        // A seed is only useful here if its stage has a trap room, which the NotEmpty check below
        // enforces.
        Rng.SeedForLaunch(seed);
        GameManager.Instance.CurrentLevel = 30;
        HeadlessRunner.Run(new HeadlessOptions { Scene = RandomMissionScene.DevPathPrefix + 2, Seconds = 0.2f });
        // The room manager sits on the main camera's object, so it is found through the camera's
        // tag.
        var manager = GameObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<RoomManager>()!;
        var trapRooms = manager.RoomList.Where(r => r.GetComponent<RoomBehaviour>()!.TrapRoom).ToList();
        Assert.NotEmpty(trapRooms);
        foreach (var room in trapRooms)
        {
            // The areas are in the room's own space, which is why each prop's position is
            // converted before the comparison.
            var areas = room.GetComponent<TrapClearance>()!.Areas;
            Assert.NotEmpty(areas);
            var props = room.GetComponentsInChildren<Crate>().Select(c => c.GameObject)
                .Concat(room.GetComponentsInChildren<DoodadLife>().Select(d => d.GameObject)).Where(g => !g.IsDestroyed);
            foreach (var prop in props)
            {
                var at = room.Transform.InverseTransformPoint(prop.Transform.Position).Xy();
                // Only the prop's position is tested, not its width, so a prop may stand beside an
                // area and still pass.
                Assert.DoesNotContain(areas, a => a.Contains(at));
            }
        }
    }
}
