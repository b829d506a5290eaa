/*
 * Checks when a vision sensor locks on a target, how long it keeps the lock, and how its facing
 * sweeps while it has none. Each test builds a small scene with the helpers (camera, sensor at the
 * origin, members, walls), steps whole frames and then reads the sensor's state and the notices
 * recorded beside it. The constructor supplies the registrations and the room that every scene
 * shares. Timing matters throughout: the default step is 1/60 s, and several checks depend on
 * which frame a thing was added or moved in.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.GameWorld;

public sealed class VisionMeshTests : WorldTest
{
    /// <summary>
    /// The room's trigger box is centred on the origin and reaches 200 units each way, so
    /// everything the tests place lies inside it.
    /// </summary>
    public VisionMeshTests()
    {
        GameBoot.Register();
        var room = new GameObject("Room") { Layer = LayerMask.NameToLayer("Rooms") };
        var area = room.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(400f, 400f);
        area.IsTrigger = true;
    }

    /// <summary>
    /// Records what the sensor reports, in order. No code here calls the two handlers: they are
    /// reached by name, so renaming one would leave the list empty. Locked keeps the last target
    /// even after a loss, so use Seen to tell whether a lock still holds.
    /// </summary>
    sealed class VisionNotices : Component
    {
        public readonly List<string> Seen = new();
        public GameObject? Locked;
        void OnVisionLocked(GameObject target)
        {
            Seen.Add("locked");
            Locked = target;
        }
        void OnVisionLost() => Seen.Add("lost");
    }

    static GameObject MainCamera(float x = 0f)
    {
        var cam = new GameObject("Main Camera") { Tag = Starwick.Platform.Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(x, 0f, -10f);
        cam.AddComponent<Camera>().OrthographicSize = 6f;
        return cam;
    }

    /// <summary>A still sensor at the origin facing the given way.</summary>
    static (VisionMesh Sensor, VisionNotices Notices) Sensor(float facing = 0f, float speed = 0f)
    {
        var go = new GameObject("Alarm") { Tag = "Enemy", Layer = LayerMask.NameToLayer("Enemies") };
        go.AddComponent<Entity>().health = 10;
        var sensor = go.AddComponent<VisionMesh>();
        sensor.StartAngle = facing;
        sensor.Speed = speed;
        // The recorder sits on the same object as the sensor, which is where the notices arrive.
        return (sensor, go.AddComponent<VisionNotices>());
    }

    /// <summary>
    /// Places a target by heading and distance from the origin; heading 0 is along +x. At the
    /// default 5 units the body spans only a few degrees, less than the 10 between rays: at heading
    /// 20 its centre is about 0.87 units off the +10 ray, more than its half-size, so it is missed.
    /// </summary>
    static GameObject Member(float degrees, float distance = 5f)
    {
        var go = new GameObject("Member") { Tag = "Player", Layer = LayerMask.NameToLayer("Players") };
        go.Transform.Position = new Vector3(Mathf.FromHeading(degrees) * distance, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.7f, 0.9f);
        go.AddComponent<Entity>().health = 100;
        return go;
    }

    static GameObject Wall(float x, float y, float w, float h)
    {
        var go = new GameObject("Wall") { Layer = LayerMask.NameToLayer("Obstacles") };
        go.Transform.Position = new Vector3(x, y, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(w, h);
        return go;
    }

    /// <summary>The default fan's rays sit at −30, −20, −10, 0 and +10 degrees from the facing.</summary>
    [Theory]
    [InlineData(-20f, true)]
    [InlineData(-30f, true)]
    [InlineData(0f, true)]
    [InlineData(10f, true)]
    [InlineData(20f, false)]
    [InlineData(-45f, false)]
    [InlineData(180f, false)]
    public void TheFan_SeesAlongItsRays(float degrees, bool seen)
    {
        MainCamera();
        var (_, notices) = Sensor();
        var member = Member(degrees);
        Run(3);
        // Locked stays null when nothing was seen, so the comparison is false for the headings
        // outside the fan.
        Assert.Equal(seen, notices.Locked == member);
    }

    [Fact]
    public void FarFromTheCamera_ItNeverLooks()
    {
        // The member stands 3 units straight ahead, where the fan would meet it, so the camera's
        // distance of 31 is what keeps the sensor idle.
        MainCamera(x: 31f);
        var (sensor, notices) = Sensor();
        Member(0f, 3f);
        RunSeconds(1f);
        Assert.Empty(notices.Seen);
        Assert.False(sensor.IsConeShown);
    }

    [Fact]
    public void FacingTheOtherWay_TheFirstFanSeesNothingBehindIt()
    {
        MainCamera();
        var (_, notices) = Sensor(facing: 180f);
        Member(0f);
        // A single frame, so only the first fan is judged: it must already use the given facing
        // and not a default of 0, where the member stands.
        Run(1);
        Assert.Empty(notices.Seen);
    }

    [Theory]
    [InlineData("away")]
    [InlineData("behind")]
    public void ALock_HoldsThroughItsTimeout_ThenIsLostAtOnce(string how)
    {
        MainCamera();
        var (sensor, notices) = Sensor();
        var member = Member(0f, 4f);
        Run(2);
        Assert.Equal(new[] { "locked" }, notices.Seen);
        // Both ways keep the target on the same heading. Moving it to 8.6 breaks the sight by
        // distance alone; the wall covers x from 1.75 to 2.25, between the sensor and the member
        // at 4.
        if (how == "away") member.Transform.Position = new Vector3(8.6f, 0f, 0f);
        else Wall(2f, 0f, 0.5f, 3f);
        // The two waits bracket a timeout of about 2 s: at 1.9 s the lock must still hold, and at
        // 2.05 s it must be gone.
        RunSeconds(1.9f);
        Assert.Equal(new[] { "locked" }, notices.Seen);
        Assert.False(sensor.IsConeShown);
        RunSeconds(0.15f);
        Assert.Equal(new[] { "locked", "lost" }, notices.Seen);
        Assert.Null(sensor.CurrentTarget);
    }

    [Theory]
    [InlineData("removed")]
    [InlineData("dead")]
    public void ATargetThatIsGone_IsLost(string how)
    {
        MainCamera();
        var (sensor, notices) = Sensor();
        var member = Member(0f, 4f);
        Run(2);
        if (how == "removed") GameObject.Destroy(member);
        else member.GetComponent<Entity>()!.TakeDamage(1000, null, null);
        // Two frames are far below the lock timeout, so a target that is destroyed or dead must be
        // dropped without waiting it out.
        Run(2);
        Assert.Equal(new[] { "locked", "lost" }, notices.Seen);
        Assert.Null(sensor.CurrentTarget);
    }

    [Fact]
    public void AfterTheTimeout_TheConeShowsAtItsLockedFacing()
    {
        MainCamera();
        var (sensor, _) = Sensor(facing: 10f, speed: 40f);
        Member(0f, 4f);
        Run(2);
        float locked = sensor.Facing;
        // At 40 degrees a second a free sensor would turn 88 degrees in this time, so an unchanged
        // facing proves that the lock stopped the sweep. The member stays in view, so the cone
        // returns without a loss.
        RunSeconds(2.2f);
        Assert.True(sensor.IsConeShown);
        Assert.Equal(locked, sensor.Facing);
    }

    /// <summary>
    /// Facings over 10 s of sweeping, from the first time it is inside: within the limits (one frame's turn over), both
    /// limits reached, one turn per pass (a sensor that turned back every frame outside would stay stuck there).
    /// </summary>
    [Theory]
    [InlineData(90f, 45f, 135f, 90f)]
    [InlineData(0f, 300f, 60f, -90f)]
    [InlineData(250f, 200f, 340f, 60f)]
    [InlineData(0f, 45f, 135f, 90f)]
    [InlineData(20f, 45f, 135f, -90f)]
    [InlineData(180f, 45f, 135f, 60f)]
    public void BetweenLimits_ItSwingsFromOneToTheOther(float start, float min, float max, float speed)
    {
        MainCamera();
        var (sensor, _) = Sensor(facing: start, speed: speed);
        sensor.MinAngle = min;
        sensor.MaxAngle = max;
        float over = MathF.Abs(speed) / 60f + 0.01f;
        float lowest = float.MaxValue, highest = float.MinValue;
        int flips = 0;
        float sign = MathF.Sign(speed);
        // Wrapping the difference makes limits across zero work: from 300 to 60 is -240, which
        // becomes a span of 120.
        float span = Mathf.Repeat360(max - min);
        bool entered = false;
        for (int i = 0; i < 600; i++)
        {
            Run(1);
            // Wrapped distance from the lower limit tells inside from outside: with limits 45 and
            // 135, a facing of 0 gives 315, more than the span of 90, so it is not yet counted.
            entered |= Mathf.Repeat360(sensor.Facing - min) <= span;
            if (!entered) continue;
            // The signed difference shows an overshoot below the lower limit as a small negative
            // number instead of nearly 360. It holds only while the span plus the overshoot stays
            // under 180; the widest case here is 140.
            float fromMin = Mathf.DeltaAngle(min, sensor.Facing);
            lowest = MathF.Min(lowest, fromMin);
            highest = MathF.Max(highest, fromMin);
            if (MathF.Sign(sensor.Speed) != sign)
            {
                flips++;
                sign = MathF.Sign(sensor.Speed);
            }
        }
        Assert.InRange(lowest, -over, over);
        Assert.InRange(highest, span - over, span + over);
        float passes = 10f * MathF.Abs(speed) / span;
        // The lower margin pays for the time spent getting inside. From 20 at -90 degrees a
        // second, the way down to 135 is 245 degrees, about 2.7 s, which leaves some seven of the
        // ten passes.
        Assert.InRange(flips, passes - 3f, passes + 1f);
    }

    [Theory]
    [InlineData(10f, -30f, 1f, 340f)]
    [InlineData(350f, 30f, 1f, 20f)]
    [InlineData(0f, -90f, 5f, 270f)]
    public void Free_ItTurnsFullCirclesBothWays(float start, float speed, float seconds, float facing)
    {
        MainCamera();
        var (sensor, _) = Sensor(facing: start, speed: speed);
        RunSeconds(seconds);
        Assert.InRange(sensor.Facing, 0f, 360f);
        // Compared as a wrapped difference, so 359 and 1 count as 2 apart. The third case turns
        // -450 degrees, one full circle and a quarter, and ends at 270.
        Assert.InRange(Mathf.DeltaAngle(facing, sensor.Facing), -2f, 2f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-5f)]
    public void ANonPositiveArc_StillDrawsAFiniteFan(float arc)
    {
        MainCamera();
        var (sensor, notices) = Sensor();
        sensor.Arc = arc;
        var member = Member(0f, 4f);
        Run(2);
        // Checks each vertex for NaN and infinity, which a degenerate arc could bring into the
        // mesh; the lock below shows that the rays still work.
        Assert.All(sensor.Mesh.Vertices, v => Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y)));
        Assert.Same(member, notices.Locked);
    }

    [Fact]
    public void ADeadCarrier_IsBlind()
    {
        MainCamera();
        var (sensor, notices) = Sensor(facing: 90f);
        Run(1);
        sensor.GetComponent<Entity>()!.TakeDamage(1000, null, null);
        Run(1);
        // The member arrives only after the carrier has died, straight along its facing, so an
        // empty list cannot hide an earlier lock.
        Member(90f, 4f);
        RunSeconds(0.5f);
        Assert.False(sensor.IsConeShown);
        Assert.Empty(notices.Seen);
    }
}
