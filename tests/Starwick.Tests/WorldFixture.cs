using Starwick.Platform;

namespace Starwick.Tests;

/// <summary>Tests that touch process-wide state start from a fresh world and stores.</summary>
public abstract class WorldTest : IDisposable
{
    protected readonly World World;

    protected WorldTest()
    {
        World = World.Reset();
        Prefs.Store = new MemoryPreferenceStore();
        Audio.Output = new SilentAudioOutput();
        PlatformServices.Current.Clock = new SystemWallClock();
        Rng.Source = new RandomSource(20261226);
        Screen.Width = 1280;
        Screen.Height = 720;
        Screen.TextMeasurer = new EstimatingTextMeasurer();
    }

    /// <summary>Runs whole frames of the given length.</summary>
    protected void Run(int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) World.Step(dt);
    }

    protected void RunSeconds(float seconds, float dt = 1f / 60f) => Run((int)MathF.Ceiling(seconds / dt - 1e-4f), dt);

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
