/*
 * Builds small scenes around three kinds of trap and checks the damage, the velocities they give
 * and their timing. Spike and laser tests use plain bodies from Actor, whose health of 100 shows
 * how many hits landed, while pad tests use a squad member on a floor because they also read its
 * knockback state. A laser's beam is a child carrying the same ObstacleDamage component as a
 * spike, so showing and hiding it decides when it hurts. The laser's notices reach LaserNotices on
 * its parent, which keeps their order and times.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Tests.Actors;
using static Starwick.Tests.Actors.BodyScene;

namespace Starwick.Tests.GameWorld;

/// <summary>Spikes, jump pads and lasers against squad members and enemies.</summary>
public sealed class ObstacleTests : SquadTest
{
    /// <summary>
    /// With the default damage of 50 one hit leaves an actor at 50 and a second would leave 0, so a
    /// repeated hit shows up in the health.
    /// </summary>
    static ObstacleDamage Spike(float x, float y, int damage = 50)
    {
        var go = new GameObject("Spike Trap") { Layer = LayerMask.NameToLayer("Traps") };
        go.Transform.Position = new Vector3(x, y, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1f, 0.5f);
        box.IsTrigger = true;
        var spike = go.AddComponent<ObstacleDamage>();
        spike.Damage = damage;
        return spike;
    }

    /// <summary>A 1×1 body with an actor model of 100, without gravity, on the given layer.</summary>
    static CollisionControl2D Actor(float x, float y, string layer = "Players")
    {
        var body = Body(x, y, layer: layer);
        body.GameObject.AddComponent<Entity>().health = 100;
        return body;
    }

    static int Health(Component c) => c.GetComponent<Entity>()!.GetHealth();

    /// <summary>
    /// The body starts clear of the spike: half widths of 0.5 and 0.5 against a distance of 1.2
    /// leave a gap of 0.2. It is driven in at 10 units per second, and the exact velocities
    /// afterwards show that the throw replaces the approach speed. Coming straight from above
    /// counts as the right side, giving +4.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0f, 4f)]
    [InlineData(-1.2f, 0f, -4f)]
    [InlineData(0f, 1.2f, 4f)]
    public void Touching_CostsTheDamage_AndThrowsUpAndAway(float fromX, float fromY, float thrownX)
    {
        Spike(0f, 0f);
        var member = Actor(fromX, fromY);
        Run(1);
        member.setVelocityX(-MathF.Sign(fromX) * 10f);
        member.setVelocityY(-MathF.Sign(fromY) * 10f);
        Assert.True(RunUntil(() => Health(member) < 100, 0.5f));
        Assert.Equal(50, Health(member));
        Assert.Equal(thrownX, member.GetVelocity().X);
        Assert.Equal(ObstacleDamage.ThrowSpeed, member.GetVelocity().Y);
    }

    /// <summary>
    /// The body never leaves the spike, so no new contact would arise by itself and the handler is
    /// called directly. At 0.1 s the guard still holds and health stays 90; at 0.2 s it has run out
    /// and health drops to 80.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 90)]
    [InlineData(0.2f, 80)]
    public void TouchingAgain_CostsNothingWithinTheGuard(float later, int health)
    {
        var spike = Spike(0f, 0f, damage: 10);
        var member = Actor(0f, 0f);
        Run(2);
        Assert.Equal(90, Health(member));
        RunSeconds(later);
        spike.OnTriggerEnter2D(member.GetComponent<BoxCollider2D>()!);
        Assert.Equal(health, Health(member));
    }

    /// <summary>
    /// One second is far longer than the guard, so the single hit shows that damage comes from
    /// entering and not from staying.
    /// </summary>
    [Fact]
    public void StandingInside_HurtsOnce()
    {
        Spike(0f, 0f, damage: 10);
        var member = Actor(0f, 0f);
        RunSeconds(1f);
        Assert.Equal(90, Health(member));
    }

    /// <summary>
    /// The pairs are 5 units apart and cannot affect each other: one has an enemy on a working
    /// spike, the other a squad member on a disabled one.
    /// </summary>
    [Fact]
    public void EnemiesAndSwitchedOffTraps_DoNoHarm()
    {
        Spike(0f, 0f);
        var enemy = Actor(0f, 0f, layer: "Enemies");
        Spike(5f, 0f).Enabled = false;
        var member = Actor(5f, 0f);
        RunSeconds(0.5f);
        Assert.Equal(100, Health(enemy));
        Assert.Equal(100, Health(member));
    }

    // ---- jump pad

    ObstacleForce Pad(Vector2 force)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0f, 2f, -10f);
        cam.AddComponent<Camera>().OrthographicSize = 6f;
        var go = new GameObject("JumpPad Trap") { Layer = LayerMask.NameToLayer("Traps") };
        // Half the box height is 0.25, so the trigger reaches from y = 0 up to 0.5.
        go.Transform.Position = new Vector3(0f, 0.25f, 0f);
        var look = new GameObject("Pad");
        look.Transform.SetParent(go.Transform, false);
        look.AddComponent<SpriteRenderer>().Sprite = Starwick.Content.TrapArt.Get("jump_pad");
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(1.2f, 0.5f);
        box.IsTrigger = true;
        var pad = go.AddComponent<ObstacleForce>();
        pad.Force = force;
        return pad;
    }

    /// <summary>
    /// The member starts at −3 in X, so reading fx afterwards proves the pad sets the velocity
    /// instead of adding to it. The 1.5 allowance in Y covers gravity up to the frame that is
    /// checked. Steering must be back within 0.55 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 32f)]
    [InlineData(6f, 20f)]
    public void APad_SetsTheVelocity_AndTakesTheSteeringAway(float fx, float fy)
    {
        Floor();
        Pad(new Vector2(fx, fy));
        var member = Member(0f);
        member.Body!.setVelocityX(-3f);
        Assert.True(RunUntil(() => Vy(member) > 10f, 0.5f));
        Assert.Equal(fx, Vx(member), 1);
        Assert.InRange(Vy(member), fy - 1.5f, fy);
        Assert.True(member.IsKnockedBack);
        RunSeconds(0.55f);
        Assert.False(member.IsKnockedBack);
    }

    /// <summary>
    /// The guard ends somewhere between 0.6 and 0.75 s after the first throw. Setting the vertical
    /// speed to −1 wipes out what remains of that throw, so a value above 10 can only be a second
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.6f, false)]
    [InlineData(0.75f, true)]
    public void APad_ThrowsTheSameMemberAgainOnlyAfterItsGuard(float backAfter, bool thrownAgain)
    {
        Floor();
        var pad = Pad(new Vector2(0f, 32f));
        var member = Member(0f);
        Assert.True(RunUntil(() => Vy(member) > 10f, 0.5f));
        RunSeconds(backAfter);
        // Set back onto the pad, falling: only the pad can lift it now.
        member.Transform.Position = new Vector3(0f, 0.451f, 0f);
        member.Body!.setVelocityY(-1f);
        Run(2);
        Assert.Equal(thrownAgain, Vy(member) > 10f);
        Assert.NotNull(pad);
    }

    // ---- laser

    sealed class LaserNotices : Component
    {
        public readonly List<(string Name, float Time)> Seen = new();
        /// <summary>
        /// Nothing here calls these three handlers; they are reached by name when the laser sends
        /// its notices, so renaming one would leave its times empty.
        /// </summary>
        void OnLaserCharge() => Seen.Add(("charge", Time.GameTime));
        void OnLaserFire() => Seen.Add(("fire", Time.GameTime));
        void OnLaserEnd() => Seen.Add(("end", Time.GameTime));
        public float[] Times(string name) => Seen.Where(s => s.Name == name).Select(s => s.Time).ToArray();
    }

    /// <summary>A laser firing up from (0, 0) with a beam 17 × 1.7 (5.7 units long), its notices heard by its parent.</summary>
    static (ObstacleLaser Laser, LaserNotices Notices) Laser(float delay, float period, float active, float group, float beamX = 17f)
    {
        var holder = new GameObject("Room");
        var notices = holder.AddComponent<LaserNotices>();
        var go = new GameObject("Laser Trap") { Layer = LayerMask.NameToLayer("Traps") };
        go.Transform.SetParent(holder.Transform, false);
        // The beam extends along local X, so a quarter turn makes it point up.
        go.Transform.LocalRotation = 90f;
        var beam = new GameObject(ObstacleLaser.BeamName) { Layer = go.Layer };
        beam.Transform.SetParent(go.Transform, false);
        beam.Transform.LocalScale = new Vector3(beamX, 1.7f, 0f);
        var box = beam.AddComponent<BoxCollider2D>();
        // Scaled by 17 this is about 5.67 units long, and the offset of half its length puts the
        // near end on the laser itself. The thickness is 0.16 × 1.7 = 0.272. At zero scale the box
        // has no extent.
        box.Size = new Vector2(1f / 3f, 0.16f);
        box.Offset = new Vector2(1f / 6f, 0f);
        box.IsTrigger = true;
        beam.AddComponent<ObstacleDamage>().Damage = 10;
        beam.AddComponent<SpriteRenderer>();
        var end = new GameObject(ObstacleLaser.EndName);
        end.Transform.SetParent(beam.Transform, false);
        var laser = go.AddComponent<ObstacleLaser>();
        // Timing is set before the first frame runs, and so is the beam's scale above, which the
        // laser takes as its full size.
        laser.Delay = delay;
        laser.Period = period;
        laser.ActiveTime = active;
        laser.GroupDelay = group;
        return (laser, notices);
    }

    /// <summary>
    /// The charge notice comes 0.5 s before firing. A delay of 0.3 s is shorter than that, so the
    /// notice is due at once.
    /// </summary>
    [Fact]
    public void AShortDelay_ChargesInTheFirstFrame()
    {
        var (_, notices) = Laser(0.3f, 0.2f, 1f, -1f);
        Run(1);
        Assert.Equal(new[] { "charge" }, notices.Seen.Select(s => s.Name));
    }

    /// <summary>Charge 1 s (notice at 0.5 s), growth 0.2 s, hold 0.5 s, then the rest, then charge again.</summary>
    [Theory]
    [InlineData(-1f, 2.2f)]
    [InlineData(0f, 2.2f)]
    [InlineData(0.5f, 2.7f)]
    public void TheCycle_ChargesFiresHoldsAndRests(float group, float secondCharge)
    {
        // Firing at 1.0 s plus growth and hold gives an end at 1.7 s. The next charge notice
        // follows 0.5 s later at 2.2, and a positive group delay is added to that: 0.5 makes it
        // 2.7. Values of −1 and 0 add nothing.
        var (laser, notices) = Laser(1f, 0.2f, 0.5f, group);
        RunSeconds(3f);
        Near(0.5f, notices.Times("charge")[0]);
        Near(1.0f, notices.Times("fire")[0]);
        Near(1.7f, notices.Times("end")[0]);
        Near(secondCharge, notices.Times("charge")[1]);
        Assert.NotNull(laser);
    }

    /// <summary>Within a few frames: each phase ends on the first frame past its time.</summary>
    static void Near(float expected, float actual) => Assert.InRange(actual, expected - 0.02f, expected + 0.07f);

    /// <summary>
    /// The readings fall at about 0.8 s while charging, 1.3 s during the hold and 1.9 s after the
    /// end. The full scale must be stored before the beam is shrunk to zero, or there would be
    /// nothing to grow back to. The 10% margin lets the held beam vary around its full scale.
    /// </summary>
    [Fact]
    public void TheBeam_ShowsOnlyFromFireToRest_AndClosesOnItsFullScale()
    {
        var (laser, _) = Laser(1f, 0.2f, 0.5f, -1f);
        Run(1);
        Assert.Equal(new Vector3(17f, 1.7f, 0f), laser.FinalScale);
        RunSeconds(0.8f);
        Assert.False(laser.IsBeamShown);
        Assert.Equal(Vector3.Zero, laser.Transform.Find(ObstacleLaser.BeamName)!.LocalScale);
        RunSeconds(0.5f);
        Assert.True(laser.IsBeamShown);
        Assert.InRange(laser.BeamScale.X, 17f * 0.9f, 17f * 1.1f);
        Assert.InRange(laser.BeamScale.Y, 1.7f * 0.9f, 1.7f * 1.1f);
        RunSeconds(0.6f);
        Assert.False(laser.IsBeamShown);
        Assert.Equal(Vector3.Zero, laser.BeamScale);
    }

    /// <summary>
    /// Growth divides by the period, so zero or less must skip it. The scale is compared exactly at
    /// 0.25 s, just after firing at 0.2 s, and checked again later in the hold for NaN or infinity.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void NoPeriod_FiresAtFullLengthAtOnce(float period)
    {
        var (laser, notices) = Laser(0.2f, period, 0.5f, -1f);
        RunSeconds(0.25f);
        Assert.Single(notices.Times("fire"));
        Assert.Equal(17f, laser.BeamScale.X);
        Assert.Equal(1.7f, laser.BeamScale.Y);
        RunSeconds(0.3f);
        Assert.True(float.IsFinite(laser.BeamScale.X) && float.IsFinite(laser.BeamScale.Y));
    }

    /// <summary>
    /// The end piece is a child of the beam and would be stretched with it. A local scale of 1 /
    /// (0.25 × 17) times the beam's 17 gives 4, independent of beam length. A length of zero would
    /// divide by zero, so the scale stays 1.
    /// </summary>
    [Theory]
    [InlineData(17f, 1f / (0.25f * 17f))]
    [InlineData(0f, 1f)]
    public void TheEndPiece_KeepsItsProportion_OrItsScaleForABeamOfNoLength(float beamX, float endX)
    {
        var (laser, _) = Laser(1f, 0.2f, 0.5f, -1f, beamX);
        Run(1);
        var end = laser.Transform.Find(ObstacleLaser.BeamName)!.Find(ObstacleLaser.EndName)!;
        Assert.Equal(endX, end.LocalScale.X, 5);
        Assert.True(float.IsFinite(end.LocalScale.Y));
    }

    /// <summary>
    /// The member at y = 3 is within the beam's reach of about 5.67. At 0.9 s the laser is still
    /// charging; at 1.4 s it is holding and has cost exactly one hit of 10.
    /// </summary>
    [Fact]
    public void TheBeam_HurtsOnlyWhileItShows()
    {
        var (laser, _) = Laser(1f, 0.2f, 0.5f, -1f);
        var member = Actor(0f, 3f);
        RunSeconds(0.9f);
        Assert.Equal(100, Health(member));
        RunSeconds(0.5f);
        Assert.Equal(90, Health(member));
        Assert.NotNull(laser);
    }
}
