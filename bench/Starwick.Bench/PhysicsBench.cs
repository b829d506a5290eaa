using System.Numerics;
using BenchmarkDotNet.Attributes;
using Starwick.Platform;

namespace Starwick.Bench;

/// <summary>Physics alone on the busy stage: the walkers' rays and moves and the trigger checks.</summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    const int Floors = BusyStage.Floors, Walkers = BusyStage.Walkers;
    const float FloorSpacing = BusyStage.FloorSpacing;

    World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = World.Reset();
        BusyStage.AddPhysics();
        for (int i = 0; i < 50; i++) _world.Step(Time.FixedStep);
        BusyStage.CheckWalkers(_world);
        // Every downward ray ends on a floor's top; the sideways ones meet a walker now and then.
        int hits = Rays();
        SceneCheck.That(hits >= Walkers * 2, $"{hits} of the rays hit something, fewer than the {Walkers * 2} that reach a floor");
    }

    /// <summary>One frame of exactly one fixed step: walkers' FixedUpdate (1,200 rays, 300 moves) and trigger checks.</summary>
    [Benchmark]
    public void FixedStep() => _world.Step(Time.FixedStep);

    /// <summary>The same 1,200 rays without the moves or the frame.</summary>
    [Benchmark]
    public int Rays()
    {
        int hits = 0, mask = LayerMask.GetMask("Obstacles", "Players");
        for (int i = 0; i < Walkers * 2; i++)
        {
            float x = 10 + i % 80, y = i % Floors * FloorSpacing + 1.1f;
            if (Physics2D.Raycast(new Vector2(x, y), Vector2.UnitX, 0.1f, mask)) hits++;
            if (Physics2D.Raycast(new Vector2(x, y), -Vector2.UnitY, 0.11f, mask)) hits++;
        }
        return hits;
    }
}
