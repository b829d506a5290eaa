using System.Numerics;
using BenchmarkDotNet.Attributes;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Platform;

namespace Starwick.Bench;

/// <summary>
/// 300 kinematic bodies (gravity on, 2 + 2 rays, walking and turning at the walls) on the busy stage's field of
/// 2,000 static tiles: the cost of one fixed step of the game's own body.
/// </summary>
[MemoryDiagnoser]
public class BodyBench
{
    const int Bodies = 300;
    World _world = null!;
    readonly List<CollisionControl2D> _bodies = new();

    [GlobalSetup]
    public void Setup()
    {
        _world = World.Reset();
        GameLayers.Register();
        int obstacles = LayerMask.NameToLayer("Obstacles");
        for (int f = 0; f < BusyStage.Floors; f++)
        {
            float y = f * BusyStage.FloorSpacing;
            for (int x = 0; x < BusyStage.TilesPerFloor; x++) Tile(x + 0.5f, y + 0.5f, obstacles);
            // Walls at both ends, so walkers turn instead of falling off.
            for (int h = 1; h <= 2; h++)
            {
                Tile(0.5f, y + 0.5f + h, obstacles);
                Tile(BusyStage.TilesPerFloor - 0.5f, y + 0.5f + h, obstacles);
            }
        }
        var rng = new Random(7);
        int players = LayerMask.NameToLayer("Players");
        int mask = LayerMask.GetMask("Obstacles");
        for (int i = 0; i < Bodies; i++)
        {
            var at = new Vector3(rng.Next(10, BusyStage.TilesPerFloor - 10) + 0.5f,
                i % BusyStage.Floors * BusyStage.FloorSpacing + 1.6f, 0f);
            _bodies.Add(Walker(at, (i % 2 == 0 ? 1 : -1) * (3f + (float)rng.NextDouble() * 3f), players, mask));
        }
        for (int i = 0; i < 50; i++) _world.Step(Time.FixedStep);

        SceneCheck.Standing(_bodies, "the floors");
        for (int i = 0; i < _bodies.Count; i++)
        {
            // Each still walks on the floor it was dropped onto: 1 unit above the floor's row, half its height up.
            float y = _bodies[i].Transform.Position.Y - i % BusyStage.Floors * BusyStage.FloorSpacing;
            SceneCheck.That(MathF.Abs(y - 1.45f) < 0.05f, $"body {i} stands {y:0.00} above its floor's row, not 1.45");
            SceneCheck.That(_bodies[i].GetVelocity().X != 0f, $"body {i} does not walk");
        }
    }

    /// <summary>A falling body that walks at its speed and turns at every wall.</summary>
    internal static CollisionControl2D Walker(Vector3 at, float speed, int layer, int mask)
    {
        var go = new GameObject("Body") { Layer = layer };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.9f);
        var body = go.AddComponent<CollisionControl2D>();
        body.CollisionMask = mask;
        body.UseGravity = true;
        body.setVelocityX(speed);
        body.CCLeftWallCheck += _ => body.setVelocityX(MathF.Abs(speed));
        body.CCRightWallCheck += _ => body.setVelocityX(-MathF.Abs(speed));
        return body;
    }

    static void Tile(float x, float y, int layer)
    {
        var tile = new GameObject("Tile") { Layer = layer };
        tile.Transform.Position = new Vector3(x, y, 0);
        tile.AddComponent<BoxCollider2D>();
    }

    /// <summary>One frame of exactly one fixed step: 300 bodies' passes (1,200 rays), their moves, the trigger check.</summary>
    [Benchmark]
    public void FixedStep() => _world.Step(Time.FixedStep);
}
