/*
 * Checks how a room is shaped and furnished: its size rules, door spots, place beside the previous
 * room, wall tiles, crates and locking doors. NewRoom makes a bare room, and most steps are then
 * called by hand in the order they depend on: size, door candidates, chosen door positions, walls,
 * then crates or locks. Only the placement test goes through create. Random choices come from the
 * shared Rng, so tests of random results replace its source with a seeded one and repeat over many
 * seeds.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.GameWorld;

public class RoomBehaviourTests : WorldTest
{
    public RoomBehaviourTests()
    {
        // Both singletons outlive a test, so they are dropped here to keep one test's manager and
        // assets out of the next.
        GameManager.ResetInstance();
        AssetManager.ResetInstance();
    }

    static RoomBehaviour NewRoom(RoomManager? manager, RoomBehaviour? prev = null)
    {
        var go = new GameObject("Room");
        // The "Static" child is attached before the component is added, so it is already there
        // when the room wakes.
        new GameObject("Static").Transform.SetParent(go.Transform, false);
        var room = go.AddComponent<RoomBehaviour>();
        room.Manager = manager;
        room._prevRoom = prev;
        return room;
    }

    /// <summary>
    /// Heights are held between 8 and 12 and odd sizes drop to the even number below, so 21 by 10
    /// becomes 20 by 10. A height of 12 narrows the room to 8. If the resulting height equals the
    /// previous room's, width and height are swapped: 18 by 16 becomes 8 by 12, and after a room 12
    /// high it turns into 12 by 8.
    /// </summary>
    [Theory]
    [InlineData(20, 2, null, 20, 8)]
    [InlineData(20, 9, null, 20, 8)]
    [InlineData(21, 10, null, 20, 10)]
    [InlineData(20, 11, null, 20, 10)]
    [InlineData(20, 12, null, 8, 12)]
    [InlineData(20, 17, null, 8, 12)]
    [InlineData(20, 10, 10, 10, 20)]
    [InlineData(18, 16, 12, 12, 8)]
    [InlineData(20, 10, 8, 20, 10)]
    public void SizeRules(int w, int h, int? prevHeight, int wantW, int wantH)
    {
        StageFixture.NewManager();
        RoomBehaviour? prev = null;
        if (prevHeight != null)
        {
            prev = NewRoom(null);
            prev.Size = new Vector2(20, prevHeight.Value);
        }
        var room = NewRoom(null, prev);
        room.Size = new Vector2(w, h);
        room.ApplySizeRules();
        Assert.Equal(new Vector2(wantW, wantH), room.Size);
    }

    [Fact]
    public void DoorSpots_SideSpotsMidHeightInLowRooms_FloorSpotsFourFromAnEdge()
    {
        StageFixture.NewManager();
        for (int seed = 0; seed < 50; seed++)
        {
            Rng.Source = new RandomSource(seed);
            var room = NewRoom(null);
            room.Size = new Vector2(18, 8);
            room.MakeDoorCandidates();
            // Half of 18 is 9, and the side spots lie one unit inside that, at 8 either way.
            Assert.Equal(new Vector3(-8, 0, 0), room._doorLocs.left);
            Assert.Equal(new Vector3(8, 0, 0), room._doorLocs.right);
            // Four in from an edge at 9 is 5. Left or right is picked at random, which is why many
            // seeds are tried.
            Assert.Contains(room._doorLocs.bottom.X, new[] { -5f, 5f });
            Assert.Contains(room._doorLocs.top.X, new[] { -5f, 5f });
            Assert.Equal(-4f, room._doorLocs.bottom.Y);
            Assert.Equal(4f, room._doorLocs.top.Y);
        }
    }

    [Fact]
    public void AfterARightExit_TheNextRoomSharesTheColumn_AndTheDoorHeight()
    {
        var m = StageFixture.NewManager();
        m.HorizontalRoomBias = 1f;
        var first = NewRoom(m);
        first.create(Vector2.Zero, new Vector2(20, 8));
        // The exit has to be set before the next room is created, since that room takes its place
        // and its entry height from it.
        first.ExitLoc = RoomBehaviour.WallLoc.RIGHT;
        first.Exit = first._doorLocs.right;
        var next = NewRoom(m);
        next.IsLast = true;
        next.create(first, new Vector2(20, 8));
        // The right edge of the first room is 10 from its centre; the two rooms share one column,
        // so the next one's left edge lies at 9.
        Assert.Equal(first.CenterPosition.X + 10f - 1f, next.CenterPosition.X - 10f);
        var entry = next.DoorPositions[0];
        Assert.Equal(first.CenterPosition.Y + first.Exit.Y, next.CenterPosition.Y + entry.Y);
        // As the last room it gets no exit, which leaves the entry as its one door.
        Assert.Single(next.DoorPositions);
    }

    [Fact]
    public void Walls_OfA20x8RoomWithAFloorDoorway()
    {
        var m = StageFixture.NewManager();
        for (int seed = 0; seed < 20; seed++)
        {
            Rng.Source = new RandomSource(seed);
            var room = NewRoom(m);
            room.Size = new Vector2(20, 8);
            room.MakeDoorCandidates();
            room.DoorPositions = new List<Vector3> { room._doorLocs.bottom };
            // Sets the rooms 100 apart, so tiles built for one seed do not touch those of another.
            room.Transform.LocalPosition = new Vector3(seed * 100f, 0f, 0f);
            room.MakeWalls();

            var floor = room._walls.Concat(room._doorObjects)
                .Where(t => t.GetComponent<WallProperties>()!.Location == RoomBehaviour.WallLoc.BOTTOM)
                .OrderBy(t => t.Transform.LocalPosition.X).ToList();
            // One tile for each unit of width, with the six door tiles counted in: 14 of wall and
            // 6 of doorway.
            Assert.Equal(20, floor.Count);
            Assert.Equal(6, room._doorObjects.Count);
            Assert.All(room._doorObjects, d => Assert.False(d.ActiveSelf));
            // The doorway is six tiles in a row, so its corner pieces sit at one before the first
            // door tile and six after it.
            int firstDoor = floor.FindIndex(t => t.GetComponent<WallProperties>()!.IsDoor);
            Assert.Equal("corner", floor[firstDoor - 1].GetComponent<SpriteRenderer>()!.Sprite!.Name);
            Assert.Equal("corner", floor[firstDoor + 6].GetComponent<SpriteRenderer>()!.Sprite!.Name);
            foreach (var side in new[] { RoomBehaviour.WallLoc.LEFT, RoomBehaviour.WallLoc.RIGHT })
                Assert.Equal(6, room._walls.Count(t => t.GetComponent<WallProperties>()!.Location == side));

            // The floor sequence runs over the floor, then the ceiling: 4 only after 1, 5 only after 4.
            var rows = room._walls.Where(t => t.GetComponent<WallProperties>()!.Location is RoomBehaviour.WallLoc.BOTTOM or RoomBehaviour.WallLoc.TOP)
                .OrderBy(t => t.GetComponent<WallProperties>()!.Location == RoomBehaviour.WallLoc.TOP).ThenBy(t => t.Transform.LocalPosition.X)
                .Select(t => t.GetComponent<SpriteRenderer>()!.Sprite!.Name).Where(n => n.StartsWith("floor")).ToList();
            // Doorway and corner tiles are not in this list, so two neighbours here may stand
            // apart in the room: the sequence carries on across a gap and from the floor's end to
            // the ceiling.
            for (int i = 0; i < rows.Count; i++)
            {
                if (rows[i] == "floor4") Assert.True(i > 0 && rows[i - 1] == "floor1");
                if (rows[i] == "floor5") Assert.True(i > 0 && rows[i - 1] == "floor4");
            }
        }
    }

    [Fact]
    public void NoCrates_WhenObstacleBiasIsZero()
    {
        var m = StageFixture.NewManager();
        m.ObstacleBias = 0f;
        var room = NewRoom(m);
        room.Size = new Vector2(22, 8);
        room.MakeDoorCandidates();
        room.DoorPositions = new List<Vector3>();
        room.Name = "ROOM_1";
        room.MakeWalls();
        room.MakeCrates();
        // Inactive crates are searched as well, so crates that were made but hidden would also
        // fail the test.
        Assert.Empty(room.GameObject.GetComponentsInChildren<Crate>(includeInactive: true));
    }

    [Theory]
    [InlineData(new[] { 3, 1, 2, 0, 5 }, new[] { 1, 1, 0, 0, 5 })]
    [InlineData(new[] { 0, 4, 4 }, new[] { 0, 4, 4 })]
    public void Smoothing_TakesTheSmallerOfEachNeighbourPair(int[] values, int[] want)
    {
        // Works in place from left to right, each value becoming the smaller of itself and its
        // right neighbour: 3, 1 gives 1, then 1, 2 keeps 1, and 2, 0 gives 0. The last has no
        // neighbour and stays. From right to left the 0 would spread to the start.
        RoomBehaviour.Smooth(values);
        Assert.Equal(want, values);
    }

    [Fact]
    public void DoorLock_ShowsAndGrowsTheDoorTiles_ThenHidesThem()
    {
        var m = StageFixture.NewManager();
        var room = NewRoom(m);
        room.Size = new Vector2(20, 8);
        room.MakeDoorCandidates();
        room.DoorPositions = new List<Vector3> { room._doorLocs.left };
        room.MakeWalls();
        var door = room._doorObjects[0];
        room.SetDoorsEnabled(true);
        Assert.True(door.ActiveSelf);
        // The tile is active at once but needs this time to grow to full size.
        RunSeconds(0.35f);
        Assert.Equal(Vector3.One, door.Transform.LocalScale);
        Assert.True(door.GetComponent<SpriteRenderer>()!.Enabled);
        // Called by name through SendMessage, so renaming the method would break this path without
        // a compile error.
        room.GameObject.SendMessage("SetDoorsEnabled", false);
        RunSeconds(0.35f);
        // The tile shrinks to zero before it is switched off, so the check has to wait for the
        // animation.
        Assert.False(door.ActiveSelf);
        Assert.Equal(Vector3.Zero, door.Transform.LocalScale);
    }
}
