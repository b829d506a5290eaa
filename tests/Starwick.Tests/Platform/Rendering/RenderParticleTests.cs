/*
 * Checks the particle emitter: when it emits, how long particles live, how they move and what they
 * draw. MakeEmitter gives a silent emitter that each test configures, then starts with Play or
 * fills directly with Emit. Time moves either with the world's frames, which obey the time scale,
 * or through Simulate, which advances one emitter by an exact amount. Positions are read from the
 * world bounds, often with size zero so that the box shrinks to the particle itself.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class RenderParticleTests : RenderTest
{
    /// <summary>
    /// Autoplay and the steady rate are turned off before setup runs, so a test gets only the
    /// particles it asks for and can still override either setting.
    /// </summary>
    ParticleEmitter MakeEmitter(Action<ParticleEmitter> setup, Vector2 at = default)
    {
        var go = new GameObject("fx");
        go.Transform.Position = at.Xy0();
        var e = go.AddComponent<ParticleEmitter>();
        e.PlayOnAwake = false;
        e.RateOverTime = 0f;
        setup(e);
        return e;
    }

    [Fact]
    public void Burst_EmitsItsCountThenDiesAfterTheLifetime()
    {
        var e = MakeEmitter(e =>
        {
            e.Looping = false;
            e.Duration = 0.2f;
            e.Lifetime = new FloatRange(0.5f);
            e.SetBursts(new ParticleBurst(0f, 12));
        });
        e.Play();
        // Alive before any particle exists, because the burst is still to come.
        Assert.True(e.IsAlive());

        Run(1);
        Assert.Equal(12, e.ParticleCount);

        RunSeconds(0.4f);
        Assert.Equal(12, e.ParticleCount);
        Assert.True(e.IsAlive());

        // Brings the total past the 0.5 s lifetime, so the whole burst has died.
        RunSeconds(0.15f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive());
        Assert.True(e.IsStopped);
    }

    [Fact]
    public void LoopingBurst_RepeatsEachCycle()
    {
        var e = MakeEmitter(e =>
        {
            e.Duration = 0.5f;
            // Longer than the test, so no particle dies and the count equals all that was emitted.
            e.Lifetime = new FloatRange(10f);
            e.SetBursts(new ParticleBurst(0f, 3), new ParticleBurst(0.25f, 1));
        });
        e.Play();
        RunSeconds(1.2f); // cycles start at 0, 0.5, 1.0: 3+1, 3+1, 3
        Assert.Equal(11, e.ParticleCount);
    }

    [Theory]
    [InlineData(10f, 1f, 10)]
    [InlineData(30f, 0.5f, 15)]
    [InlineData(42f, 2f, 84)]
    public void Rate_EmitsPerSecondOfGameTime(float rate, float seconds, int expected)
    {
        // The long lifetime and high cap keep deaths and the pool limit out of the count.
        var e = MakeEmitter(e =>
        {
            e.RateOverTime = rate;
            e.Duration = 100f;
            e.Lifetime = new FloatRange(100f);
            e.MaxParticles = 1000;
        });
        e.Play();
        World.Step(0.05f); // start point
        // Measured from here, so whatever the first step emits does not matter.
        int atStart = e.ParticleCount;
        for (int i = 0; i < (int)MathF.Round(seconds / 0.05f); i++) World.Step(0.05f);
        // Fractions must carry over between steps: a rate of 42 gives 2.1 per step, and dropping
        // the 0.1 would yield 80 over 40 steps instead of 84. One particle of slack allows for the
        // remainder.
        Assert.InRange(e.ParticleCount - atStart, expected - 1, expected + 1);
    }

    [Fact]
    public void Pause_AndTimeScaleZero_FreezeTheParticles()
    {
        var e = MakeEmitter(e =>
        {
            e.RateOverTime = 20f;
            e.Duration = 100f;
            e.Lifetime = new FloatRange(1f);
            e.StartSpeed = new FloatRange(2f);
        });
        e.Play();
        RunSeconds(0.5f);
        int count = e.ParticleCount;
        Assert.True(count > 0);
        e.GetWorldBounds(out var bounds);

        e.Pause();
        // Twice the lifetime, so if particles aged during the pause the count would fall.
        RunSeconds(2f);
        Assert.True(e.IsPaused);
        Assert.Equal(count, e.ParticleCount);
        e.GetWorldBounds(out var pausedBounds);
        Assert.Equal(bounds, pausedBounds);

        // Play after Pause resumes with the existing particles; the time scale of zero then holds
        // them still in turn.
        e.Play();
        Time.TimeScale = 0f;
        RunSeconds(2f);
        Assert.Equal(count, e.ParticleCount);

        Time.TimeScale = 1f;
        RunSeconds(2f);
        // The bounds method returns false when it has none to give, and the comparison then uses
        // the default box.
        Assert.NotEqual(pausedBounds, e.GetWorldBounds(out var b) ? b : default);
    }

    [Fact]
    public void Stop_LetsParticlesLiveOut_AndClearRemovesThem()
    {
        var e = MakeEmitter(e =>
        {
            e.RateOverTime = 20f;
            e.Lifetime = new FloatRange(0.5f);
        });
        e.Play();
        RunSeconds(0.3f);
        int count = e.ParticleCount;
        e.Stop();
        Assert.False(e.IsEmitting);
        Assert.True(e.IsAlive());
        Run(1);
        // Stopping ends new emission only, so the count may shrink but not pass its value at the
        // stop.
        Assert.InRange(e.ParticleCount, 1, count);
        RunSeconds(0.6f);
        Assert.False(e.IsAlive());

        // A stopped emitter can be started again, which gives the clearing stop something to
        // remove.
        e.Play();
        RunSeconds(0.3f);
        e.Stop(clear: true);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsAlive());
    }

    [Fact]
    public void PoolIsCapped()
    {
        var e = MakeEmitter(e =>
        {
            e.MaxParticles = 5;
            e.Lifetime = new FloatRange(10f);
        });
        // Requests beyond the cap are dropped without an error: eight asked, five kept.
        e.Emit(8);
        Assert.Equal(5, e.ParticleCount);
    }

    [Fact]
    public void ChildrenFollowPlayPauseAndIsAlive()
    {
        // Has no rate and no bursts, so it never emits anything itself and only its child can keep
        // it alive.
        var parent = MakeEmitter(e => e.Lifetime = new FloatRange(0.3f));
        var childGo = new GameObject("Sparks");
        childGo.Transform.SetParent(parent.Transform, false);
        var child = childGo.AddComponent<ParticleEmitter>();
        child.PlayOnAwake = false;
        child.RateOverTime = 0f;
        child.Looping = false;
        child.Duration = 0.1f;
        child.Lifetime = new FloatRange(1f);
        child.SetBursts(new ParticleBurst(0f, 2));
        parent.Looping = false;
        parent.Duration = 0.1f;

        parent.Play();
        Assert.True(child.IsEmitting);
        // Past the parent's 0.1 s duration but within the child's 1 s lifetime, so the two forms
        // of IsAlive must differ.
        RunSeconds(0.5f);
        Assert.False(parent.IsAlive(withChildren: false));
        Assert.True(parent.IsAlive());

        parent.Pause();
        Assert.True(child.IsPaused);
        // Clears the child too, which then leaves nothing alive in the tree.
        parent.Clear();
        Assert.Equal(0, child.ParticleCount);
        Assert.False(parent.IsAlive());
    }

    [Fact]
    public void LocalParticlesFollowTheObject_WorldParticlesStay()
    {
        ParticleEmitter Make(SimulationSpace space) => MakeEmitter(e =>
        {
            e.Space = space;
            // No speed of their own, so any shift in the bounds comes from moving the object.
            e.StartSpeed = new FloatRange(0f);
            e.Lifetime = new FloatRange(10f);
        });
        var local = Make(SimulationSpace.Local);
        var world = Make(SimulationSpace.World);
        local.Emit(1);
        world.Emit(1);

        local.Transform.Position = new Vector3(5, 0, 0);
        world.Transform.Position = new Vector3(5, 0, 0);

        local.GetWorldBounds(out var lb);
        world.GetWorldBounds(out var wb);
        Assert.Equal(5f, lb.Center.X, 3);
        Assert.Equal(0f, wb.Center.X, 3);
    }

    [Theory]
    [InlineData(90f, 0f, 1f, 0f, 1f)]
    [InlineData(0f, 0f, 1f, 1f, 0f)]
    [InlineData(0f, 0f, -1f, -1f, 0f)] // a mirrored object shoots the other way
    [InlineData(0f, 90f, 1f, 0f, 1f)]
    public void Direction_IsInTheObjectsSpace(float direction, float rotation, float scaleX, float dx, float dy)
    {
        // The object is turned and scaled before emitting and then left alone, so both spaces must
        // give the same result.
        foreach (var space in new[] { SimulationSpace.Local, SimulationSpace.World })
        {
            var e = MakeEmitter(e =>
            {
                e.Space = space;
                e.Direction = direction;
                e.StartSpeed = new FloatRange(1f);
                // Size zero makes the centre of the bounds the particle's own position.
                e.StartSize = new FloatRange(0f);
                e.Lifetime = new FloatRange(10f);
            });
            e.Transform.LocalRotation = rotation;
            e.Transform.LocalScale = new Vector3(scaleX, 1, 1);
            e.Emit(1);
            // One second at speed 1 moves the particle one unit, so its position equals the
            // direction expected in the row.
            e.Simulate(1f);
            e.GetWorldBounds(out var b);
            Assert.Equal(dx, b.Center.X, 3);
            Assert.Equal(dy, b.Center.Y, 3);
        }
    }

    [Fact]
    public void Gravity_PullsDown()
    {
        var e = MakeEmitter(e =>
        {
            e.StartSpeed = new FloatRange(0f);
            e.StartSize = new FloatRange(0f);
            e.Gravity = 10f;
            e.Lifetime = new FloatRange(10f);
        });
        e.Emit(1);
        for (int i = 0; i < 10; i++) e.Simulate(0.1f);
        e.GetWorldBounds(out var b);
        // The exact fall is ½ · 10 · 1² = 5. Ten steps give 5.5 if velocity is updated before
        // position and 4.5 if after, and the range accepts either.
        Assert.InRange(b.Center.Y, -6f, -4.5f);
    }

    [Fact]
    public void Draw_ColourAndSizeOverLife_AndSheetFrames()
    {
        MakeCamera();
        var e = MakeEmitter(e =>
        {
            e.Lifetime = new FloatRange(1f);
            e.StartSpeed = new FloatRange(0f);
            e.StartSize = new FloatRange(2f);
            e.EndSizeScale = 0f;
            e.StartColor = new Color(1f, 0f, 0f, 1f);
            e.ColorOverLife = ColorGradient.Fade(Color.White);
            e.Sprite = MakeSprite(64, 64);
            e.SheetColumns = 2;
            e.SheetRows = 2;
        });
        e.Emit(1);
        // Half of the 1 s lifetime, the point at which all the expected values below are taken.
        e.Simulate(0.5f);

        var cmd = Assert.Single(Build().World);

        // The start colour is multiplied by the gradient, which has faded to half alpha here.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), cmd.Tint);
        Assert.Equal(1f, Vector2.Distance(cmd.P0, cmd.P1), 3); // size 2 → 1 at half life
        Assert.Equal(new RectF(0, 32, 32, 32), cmd.Source); // frame 2 of 4: second row
        Assert.Same(Texture, cmd.Texture);
    }

    [Fact]
    public void PlayOnAwake_StartsWhenEnabled()
    {
        var go = new GameObject("fx");
        var e = go.AddComponent<ParticleEmitter>();
        // True straight after the component is added, with no call to Play; the defaults alone
        // must then emit within thirty frames.
        Assert.True(e.IsPlaying);
        Run(30);
        Assert.True(e.ParticleCount > 0);
    }
}
