using Starwick.Content;
using Starwick.Platform;

namespace Starwick.Tests;

/// <summary>
/// The one base of every test that touches process-wide state: each test starts from a fresh world with the whole
/// process state reset (<see cref="ProcessState"/>: services to their defaults, every manager dropped, input and the
/// resources store back to the content). All of them share one collection and run one at a time; tests of pure
/// code stay out of it and run in parallel with it.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public abstract class WorldTest : IDisposable
{
    protected readonly World World;

    protected WorldTest()
    {
        World = World.Reset();
        // The core's hands above it and the game's layer names are part of the contract every scene relies on (safe
        // to repeat).
        GameWiring.Install();
        GameLayers.Register();
        GameSortingLayers.Register();
    }

    /// <summary>Runs whole frames of the given length.</summary>
    protected void Run(int frames, float dt = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) World.Step(dt);
    }

    protected void RunSeconds(float seconds, float dt = 1f / 60f) => Run((int)MathF.Ceiling(seconds / dt - 1e-4f), dt);

    public virtual void Dispose() => GC.SuppressFinalize(this);
}

[CollectionDefinition(Name)]
public sealed class ProcessStateCollection
{
    public const string Name = "Process state";
}
