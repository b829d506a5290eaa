using System.Numerics;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.GameWorld;

/// <summary>
/// Where generated stages put things: on the floor, with nothing solid where they stand (a trap room's platform, a
/// side step, a crate), and the exit as a door on the floor that a member standing in front of it reaches.
/// </summary>
public class StageSpotTests : WorldTest
{
    /// <summary>The exit takes the first jump from the ground of a member whose centre is this close to its box.</summary>
    const float ExitReach = 1f;
    const float MemberHalfHeight = 0.45f;

    static int Solid => LayerMask.GetMask("Obstacles", "Destructibles", "Traps");

    static RoomManager Build(int level, int seed)
    {
        World.Reset();
        Rng.Source = new RandomSource(seed);
        GameManager.ResetInstance();
        GameManager.Instance.Mode = GameMode.ENDLESS;
        GameManager.Instance.CurrentLevel = level;
        var m = StageFixture.NewManager();
        StageFixture.ApplyLevel(m, level);
        m.Generate(GameObject.Find("GameStage"));
        return m;
    }

    static float FloorTop(RoomBehaviour room) => room.Transform.Position.Y + 1f - room.Size.Y / 2f;

    static int SolidOverlaps(Vector2 min, Vector2 max)
    {
        var hits = new List<Collider2D>();
        Physics2D.OverlapBoxAll((min + max) / 2f, max - min, 0f, Solid, hits);
        return hits.Count(h => !h.IsTrigger);
    }

    [Fact]
    public void ArrivalAndObjectiveSpots_StandOnTheFloor_WithNothingSolidOnThem()
    {
        int spots = 0, blocked = 0;
        var where = new List<string>();
        for (int level = 1; level <= 12; level++)
            for (int seed = 0; seed < 10; seed++)
            {
                var m = Build(level, 500 + level * 10 + seed);
                for (int k = 0; k < m.RoomList.Count; k++)
                {
                    var room = StageFixture.Room(m, k);
                    foreach (float radius in (float[])[0.5f, 3f])
                    {
                        var spot = room.MakeObjectiveLoc(radius);
                        if (spot == Vector3.Zero) continue;
                        spots++;
                        var p = room.Transform.Position.Xy() + spot.Xy();
                        float floor = FloorTop(room);
                        Assert.Equal(floor + 1f, p.Y, 3);
                        // An enemy's or an objective's box standing on the floor there.
                        float half = MathF.Min(radius, 1f) - 0.05f;
                        if (SolidOverlaps(new Vector2(p.X - half, floor + 0.05f), new Vector2(p.X + half, floor + 1.95f)) == 0) continue;
                        blocked++;
                        where.Add($"level {level} seed {seed} {room.Name}{(room.TrapRoom ? " (trap room)" : "")} at {p}");
                    }
                }
            }
        Assert.True(spots > 500, $"only {spots} spots");
        Assert.True(blocked == 0, $"{blocked} of {spots} spots overlap something solid: {string.Join("; ", where.Take(5))}");
    }

    [Fact]
    public void TheExit_IsADoorOnTheFloor_ThatAMemberInFrontOfItReaches()
    {
        for (int seed = 0; seed < 40; seed++)
        {
            Build(1 + seed % 10, 900 + seed);
            var exit = GameObject.Find("Exit")!;
            var box = exit.GetComponent<BoxCollider2D>()!.Bounds;
            var room = exit.Transform.Parent!.GameObject.GetComponent<RoomBehaviour>()!;
            Assert.True(MathF.Abs(box.Min.Y - FloorTop(room)) < 0.01f, $"seed {seed}: the door's foot is at {box.Min.Y}, the floor at {FloorTop(room)}");
            Assert.Equal(0, SolidOverlaps(box.Min + new Vector2(0.02f), box.Max - new Vector2(0.02f)));
            var member = new Vector2(box.Center.X, FloorTop(room) + MemberHalfHeight);
            var nearest = Vector2.Clamp(member, box.Min, box.Max);
            Assert.True(Vector2.Distance(member, nearest) <= ExitReach, $"seed {seed}: a member in front of the door is out of its reach");
        }
    }

    public static TheoryData<int> TrapLayouts()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < TrapRooms.Layouts.Length; i++) data.Add(i);
        return data;
    }

    /// <summary>
    /// A member coming up through a floor doorway (or down through a ceiling one) gets out from under a platform,
    /// and spots and walkers fit under it: every platform leaves two units over the floor and under the ceiling.
    /// </summary>
    [Theory]
    [MemberData(nameof(TrapLayouts))]
    public void TrapRoomPlatforms_LeaveTwoUnitsOverTheFloor_AndUnderTheCeiling(int layout)
    {
        var (size, platforms, _) = TrapRooms.Layouts[layout];
        float floorTop = 1f - size.Y / 2f, ceiling = size.Y / 2f - 1f;
        foreach (var (x0, x1, y) in platforms)
        {
            Assert.True(y - 1 - floorTop >= TrapRooms.ClearUnderAndOver, $"Platform{layout + 1}'s platform {x0}..{x1} is {y - 1 - floorTop} over the floor");
            Assert.True(ceiling - y >= TrapRooms.ClearUnderAndOver, $"Platform{layout + 1}'s platform {x0}..{x1} is {ceiling - y} under the ceiling");
        }
    }
}
