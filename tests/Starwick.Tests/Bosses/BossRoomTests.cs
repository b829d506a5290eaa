/*
 * Checks that what the bosses do stays inside their rooms, that the room table's resources load,
 * and how a boss room locks and unlocks. ReachPoints collects the extreme points from the movement
 * and summon constants, and the theory tests each against Inside with the body's half size. The
 * lock-in tests use Build, which makes a room with one hidden unit and a BossRoomLock, and then
 * let time pass with a player placed inside. Those tests depend on elapsed time, so their waits
 * must follow any change to the lock's timing.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Bosses;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.Bosses;

public class BossRoomTests : BossRange
{
    // Room-local, the origin at the room's centre: the inside of a 36 × 16 room, one tile of wall all round.
    static bool Inside(Vector2 p, Vector2 half) => MathF.Abs(p.X) + half.X <= RoomSize.X / 2f - 1f && MathF.Abs(p.Y) + half.Y <= RoomSize.Y / 2f - 1f;

    /// <summary>
    /// Half sizes handed to Inside. In a 36 × 16 room the drone's 1.7 × 1.3 leaves its centre |x|
    /// up to 18 - 1 - 1.7 = 15.3 and |y| up to 8 - 1 - 1.3 = 5.7.
    /// </summary>
    static readonly Vector2 Drone = new(1.7f, 1.3f), Gunship = new(3.5f, 1.3f), Trooper = new(0.4f, 0.6f),
        Hunter = new(1.8f, 1.1f), Mini = new(0.9f, 0.55f), Any = new(1f, 1f);

    /// <summary>
    /// Takes the values from freshly constructed movement components, so no scene is needed.
    /// Extreme corners are enough: when opposite corners of a box pass Inside, all points between
    /// them pass too.
    /// </summary>
    public static TheoryData<string, float, float, float, float> ReachPoints()
    {
        var data = new TheoryData<string, float, float, float, float>();
        void Add(string what, Vector2 p, Vector2 half) => data.Add(what, p.X, p.Y, half.X, half.Y);
        var drone = new DroneBossMovement();
        var c = drone.RoomCenter.Xy();
        var (dMin, dMax) = DroneBossMovement.Reach;
        // The drone's reach is relative to the room centre, so the centre is added; the gunship's
        // below is used as it is.
        foreach (var p in new[] { dMin, dMax, new Vector2(dMin.X, dMax.Y), new Vector2(dMax.X, dMin.Y) }) Add("drone leg", c + p, Drone);
        Add("drone summon", c + DroneBossPhases.SummonMin, Trooper);
        Add("drone summon", c + DroneBossPhases.SummonMax, Trooper);
        var gunship = new GunshipBossMovement();
        var (gMin, gMax) = gunship.Reach;
        Add("gunship leg", gMin, Gunship);
        Add("gunship leg", gMax, Gunship);
        Add("gunship first leg", gunship.RoomCenter.Xy(), Gunship);
        // Drop points below this height are raised to it by the Max calls, so the rows hold the
        // clamped positions.
        float low = GunshipBossPhases.LowestDrop(RoomSize);
        Add("soldier drop", new Vector2(gMin.X - GunshipBossPhases.DropSpread, MathF.Max(low, gMin.Y + GunshipBossPhases.DropBelow)), Trooper);
        Add("soldier drop", new Vector2(gMax.X + GunshipBossPhases.DropSpread, MathF.Max(low, gMax.Y + GunshipBossPhases.DropBelow)), Trooper);
        var hunter = new HunterBossMovement();
        Add("hunter bound", new Vector2(hunter.BoundMinX, hunter.BoundMinY), Hunter);
        Add("hunter bound", new Vector2(hunter.BoundMaxX, hunter.BoundMaxY), Hunter);
        Add("hunter swap", new Vector2(hunter.BoundMaxX - HunterBossMovement.SwapInset, hunter.BoundMaxY), Hunter);
        // Together with the next row this spans the opposite corners of the summon area.
        Add("mini-hunter", hunter.RoomCenter.Xy() + new Vector2(-HunterBossPhases.SummonSide, HunterBossPhases.SummonRise), Mini);
        Add("mini-hunter", hunter.RoomCenter.Xy() + new Vector2(HunterBossPhases.SummonSide, -HunterBossPhases.SummonRise), Mini);
        // Placed units share one half size of 1 × 1 whatever their template.
        foreach (var room in BossTable.Rooms)
            foreach (var unit in room.Units)
                Add("spot " + unit.Template, unit.At, Any);
        return data;
    }

    // Every patrol, swap and summon point of the bosses, and every boss's place, lies inside the room with the
    // body's half size to spare, so nothing leaves the playable area.
    [Theory]
    [MemberData(nameof(ReachPoints))]
    public void EveryPointABossReaches_LiesInsideTheRoom(string what, float x, float y, float halfW, float halfH)
    {
        Assert.True(Inside(new Vector2(x, y), new Vector2(halfW, halfH)), $"{what} at ({x}, {y}) is outside the room");
        // Inside measures against RoomSize, so a table room of another size would make the check
        // above meaningless.
        Assert.All(BossTable.Rooms, r => Assert.Equal(RoomSize, r.Size));
    }

    [Fact]
    public void TheGunshipsFirstLeg_EndsAtTheRoomCentre()
    {
        Unit("Player", "Player", -6f, -2f);
        var boss = Boss(BossTable.GunshipBoss, Room(), new Vector2(0f, 3f));
        RunSeconds(4.2f);
        var centre = boss.GetComponent<GunshipBossMovement>()!.RoomCenter;
        // Both sides are room-local, hence LocalPosition; the small tolerance allows for where the
        // last step lands.
        Assert.True(Vector2.Distance(centre.Xy(), boss.Transform.LocalPosition.Xy()) < 0.05f);
    }

    [Theory]
    [InlineData(20f, 12f, -7f, 7f, -2f, 3f)]
    [InlineData(20f, 8f, -7f, 7f, 0f, 2f)]
    [InlineData(28f, 12f, -11f, 11f, -2f, 3f)]
    public void TeleportSpots_StayInsideTheirRoom(float w, float h, float x0, float x1, float y0, float y1)
    {
        // The spot is drawn at random, so 200 draws make a stray outside the range likely to show.
        // The x limits are half the width less 3: 20 / 2 - 3 = 7 and 28 / 2 - 3 = 11.
        for (int i = 0; i < 200; i++)
        {
            var p = BossTeleport.DrawSpot(new Vector2(w, h));
            Assert.InRange(p.X, x0, x1);
            Assert.InRange(p.Y, y0, y1);
        }
    }

    [Fact]
    public void EveryUnitOfTheRooms_NamesABossOfTheTable_OrOneStillToCome()
    {
        // Only these templates may be missing from the resources; a unit with any other template
        // must exist. Room and music have to load in either case.
        string[] later = [BossTable.MechBoss, BossTable.XFemaleBoss, BossTable.XMaleBoss];
        foreach (var room in BossTable.Rooms)
        {
            Assert.NotNull(Resources.Load<GameObject>(room.Path));
            Assert.NotNull(Resources.Load<AudioClip>(room.Music));
            foreach (var unit in room.Units)
                Assert.True(Resources.Exists<GameObject>(unit.Template) || later.Contains(unit.Template), unit.Template);
        }
    }

    // ---- the lock-in

    sealed class LockRoom
    {
        public GameObject Room = null!, Unit = null!;
        public BossRoomLock Lock = null!;
    }

    /// <summary>
    /// Builds the smallest room the lock can work on: a trigger box of the room's size and one
    /// enemy with 10 health at its centre.
    /// </summary>
    static LockRoom Build()
    {
        var room = new GameObject("ROOM_1") { Layer = LayerMask.NameToLayer("Rooms") };
        room.AddComponent<RoomBehaviour>().Size = RoomSize;
        var box = room.AddComponent<BoxCollider2D>();
        box.Size = RoomSize;
        box.IsTrigger = true;
        var unit = new GameObject("Boss") { Tag = "Enemy", Layer = LayerMask.NameToLayer("Enemies") };
        unit.Transform.SetParent(room.Transform, false);
        unit.AddComponent<BoxCollider2D>().Size = Vector2.One;
        unit.AddComponent<Entity>().health = 10;
        // Hidden from the start, so a unit seen active later was shown by the lock.
        unit.SetActive(false);
        var doorLock = room.AddComponent<BossRoomLock>();
        doorLock.BossUnits.Add(unit);
        return new LockRoom { Room = room, Unit = unit, Lock = doorLock };
    }

    [Fact]
    public void TheLockIn_ShowsTheBossAt55s_AndAClearedRoomNeverLocksAgain()
    {
        var r = Build();
        var player = Unit("Player", "Player", 0f, -4f);
        // The room has locked by now, but the boss stays hidden until later.
        RunSeconds(3.1f);
        Assert.True(r.Lock.Locked);
        Assert.False(r.Unit.ActiveSelf);
        RunSeconds(5.5f);
        Assert.True(r.Unit.ActiveSelf);
        // More than its 10 health, so the only unit dies and the room can clear.
        r.Unit.GetComponent<Entity>()!.TakeDamage(100, null, null);
        RunSeconds(1f);
        Steps(50);
        RunSeconds(3.5f);
        Assert.False(r.Lock.Locked);
        Assert.True(r.Lock.Cleared);
        // A new enemy with the player still inside: Cleared must keep the room from locking again.
        Unit("Straggler", "Enemy", 3f, -4f);
        RunSeconds(2f);
        Assert.False(r.Lock.Locked);
        _ = player;
    }

    [Fact]
    public void AUnitThatDiesWhileTheRoomUnlocks_StaysWhereItFell()
    {
        var r = Build();
        var player = Unit("Player", "Player", 0f, -4f);
        // Long enough for the lock to close and show the boss.
        RunSeconds(9f);
        Assert.True(r.Unit.ActiveSelf);
        // Far beyond the room's half width of 18, which starts the unlocking.
        player.Transform.Position = new Vector3(60f, 0f, 0f);
        RunSeconds(0.5f);
        Assert.True(r.Lock.IsAnimating);
        // The unit has to die while the lock is still animating, the case under test.
        r.Unit.GetComponent<Entity>()!.TakeDamage(100, null, null);
        RunSeconds(3.2f);
        Assert.False(r.Lock.Locked);
        // Unlocking must not switch off a unit that is already dead.
        Assert.True(r.Unit.ActiveSelf);
    }

    [Fact]
    public void TheSquadInTheOuterQuarters_DoesNotStartTheLockIn()
    {
        var r = Build();
        // Inside the room, whose edge is at -18, but outside its middle half from -9 to 9. The 4 s
        // exceed the 3.1 s after which a centred player finds it locked.
        Unit("Player", "Player", -11f, -4f);
        RunSeconds(4f);
        Assert.False(r.Lock.Locked);
    }
}
