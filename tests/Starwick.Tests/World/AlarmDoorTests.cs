/*
 * Exercises the alarm's link between a target and the doors of the room that target stands in.
 * Each test builds rooms from trigger boxes and instantiates the alarm template, and most then run
 * one frame and send the lock and lost messages by hand. The last test instead lets the alarm's
 * own sensor find the member. Results are read from the alarm's IsLocked, the room's Player and
 * the Doors component, which logs door commands in order.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.GameWorld;

public sealed class AlarmDoorTests : WorldTest
{
    public AlarmDoorTests()
    {
        GameBoot.Register();
        // Tests here change Mode and CurrentLevel, so each starts from a fresh manager.
        // GameStarted has to be set after the reset, or it would be lost with the old instance.
        GameManager.ResetInstance();
        GameManager.Instance.GameStarted = true;
    }

    /// <summary>Records the door locks a room is sent.</summary>
    sealed class Doors : Component
    {
        public readonly List<bool> Calls = new();
        /// <summary>
        /// Reached by message name rather than by a direct call, so renaming it would leave Calls
        /// empty. In the log, true shuts the doors and false opens them.
        /// </summary>
        void SetDoorsEnabled(bool b) => Calls.Add(b);
    }

    /// <summary>
    /// Builds a room 10 high and centred on x, with its door log attached. At the default width a
    /// room at 0 spans -10 to 10.
    /// </summary>
    static (RoomBehaviour Room, Doors Doors) Room(float x, float width = 20f)
    {
        // Rooms of one test share a manager, because the second call finds the object the first
        // one made. A camera object without a RoomManager also takes the fallback, which then
        // makes a second object of the same name.
        var manager = GameObject.Find("Main Camera")?.GetComponent<RoomManager>()
            ?? new GameObject("Main Camera").AddComponent<RoomManager>();
        var go = new GameObject("ROOM_1") { Layer = LayerMask.NameToLayer("Rooms") };
        go.Transform.Position = new Vector3(x, 0f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, 10f);
        box.IsTrigger = true;
        var room = go.AddComponent<RoomBehaviour>();
        room.Manager = manager;
        return (room, go.AddComponent<Doors>());
    }

    static AlarmDoor Alarm(Vector3 at)
    {
        var go = GameObject.Instantiate(Resources.Load<GameObject>(TrapTemplates.AlarmPath)!, at, null);
        return go.GetComponent<AlarmDoor>()!;
    }

    /// <summary>
    /// Stands at y -3, inside the room's height of -5 to 5 and below the alarm at y 2.
    /// </summary>
    static GameObject Member(float x)
    {
        var go = new GameObject("Member") { Tag = "Player", Layer = LayerMask.NameToLayer("Players") };
        go.Transform.Position = new Vector3(x, -3f, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.7f, 0.9f);
        return go;
    }

    /// <summary>
    /// Endless level 2 adds nothing, while boss rush level 1 adds as much as endless level 8, so
    /// the growth depends on the mode as well as the level.
    /// </summary>
    [Theory]
    [InlineData(GameMode.ENDLESS, 8, 6, 4)]
    [InlineData(GameMode.ENDLESS, 2, 0, 0)]
    [InlineData(GameMode.BOSSRUSH, 1, 6, 4)]
    public void ItsActorModel_GrowsWithTheLevelScale(GameMode mode, int level, int moreHealth, int moreShield)
    {
        Room(0f);
        GameManager.Instance.Mode = mode;
        GameManager.Instance.CurrentLevel = level;
        var alarm = Alarm(new Vector3(0f, 2f, 0f));
        // The template, which is not in play, serves as the baseline, so the data rows state only
        // the added amounts.
        var template = Resources.Load<GameObject>(TrapTemplates.AlarmPath)!.GetComponent<Entity>()!;
        Run(1);
        var entity = alarm.GetComponent<Entity>()!;
        Assert.Equal(template.health + moreHealth, entity.GetMaxHealth());
        Assert.Equal(template.shield + moreShield, entity.GetMaxShield());
        // Current health must rise together with the maximum, so a grown alarm starts full.
        Assert.Equal(entity.GetMaxHealth(), entity.GetHealth());
    }

    [Fact]
    public void ALock_ShutsTheTargetsRoom_AndLosingItOpensIt()
    {
        var (room, doors) = Room(0f);
        // Spans 20 to 40, well away from the member at x 1, so any entry in its log would mean the
        // wrong room was commanded.
        var (_, otherDoors) = Room(30f);
        var alarm = Alarm(new Vector3(0f, 2f, 0f));
        var member = Member(1f);
        Run(1);
        alarm.SendMessage(VisionMesh.LockedMessage, member);
        Assert.True(alarm.IsLocked);
        Assert.Same(room.GameObject, alarm.CurrentRoom);
        Assert.Same(member, room.Player);
        alarm.SendMessage(VisionMesh.LostMessage);
        Assert.False(alarm.IsLocked);
        Assert.Equal(new[] { true, false }, doors.Calls);
        Assert.Empty(otherDoors.Calls);
    }

    [Fact]
    public void OnlyTheFirstLock_CallsForHelp()
    {
        var (room, doors) = Room(0f);
        var alarm = Alarm(new Vector3(0f, 2f, 0f));
        var first = Member(1f);
        var second = Member(-2f);
        Run(1);
        alarm.SendMessage(VisionMesh.LockedMessage, first);
        alarm.SendMessage(VisionMesh.LostMessage);
        alarm.SendMessage(VisionMesh.LockedMessage, second);
        // The second lock shuts the doors again, but the room keeps the first member as its
        // Player.
        Assert.Same(first, room.Player);
        Assert.Equal(new[] { true, false, true }, doors.Calls);
    }

    [Theory]
    [InlineData("dies")]
    [InlineData("removed")]
    public void ALockedAlarm_OpensTheDoorsWhenItGoes(string how)
    {
        var (_, doors) = Room(0f);
        var alarm = Alarm(new Vector3(0f, 2f, 0f));
        var member = Member(1f);
        Run(1);
        alarm.SendMessage(VisionMesh.LockedMessage, member);
        // Death goes through the entity, while removal destroys the object outright; both must end
        // in the same unlock.
        if (how == "dies") alarm.GetComponent<Entity>()!.TakeDamage(1000, null, null);
        else GameObject.Destroy(alarm.GameObject);
        Run(1);
        // Only the first two entries are compared, so later door calls do not matter here.
        Assert.Equal(new[] { true, false }, doors.Calls.Take(2));
        Assert.False(alarm.IsLocked);
    }

    [Fact]
    public void ATargetOutsideEveryRoom_IsIgnored()
    {
        var (room, doors) = Room(0f);
        var alarm = Alarm(new Vector3(0f, 2f, 0f));
        // The only room ends at x 10, so no room contains this member.
        var member = Member(50f);
        Run(1);
        alarm.SendMessage(VisionMesh.LockedMessage, member);
        Assert.False(alarm.IsLocked);
        Assert.Empty(doors.Calls);
        Assert.Null(room.Player);
    }

    [Fact]
    public void TheSensor_LocksTheRoomOfAMemberItSees_UntilTheMemberLeavesItsRange()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>();
        var (_, doors) = Room(0f, width: 40f);
        var alarm = Alarm(new Vector3(0f, 2f, 0f));
        var member = Member(0f);
        Assert.True(RunUntilLocked(alarm));
        Assert.Equal(new[] { true }, doors.Calls);
        // At x 12 the member is still inside the room, which spans -20 to 20 here. The doors
        // therefore open because the alarm lost sight of it, not because it left the room.
        member.Transform.Position = new Vector3(12f, -3f, 0f);
        RunSeconds(2.2f);
        Assert.Equal(new[] { true, false }, doors.Calls);
    }

    /// <summary>
    /// Runs one frame at a time so the caller continues right at the lock. The cap of 600 frames
    /// turns an alarm that fails to lock into a false result instead of an endless loop.
    /// </summary>
    bool RunUntilLocked(AlarmDoor alarm)
    {
        for (int i = 0; i < 600 && !alarm.IsLocked; i++) Run(1);
        return alarm.IsLocked;
    }
}
