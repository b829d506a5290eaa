using System.Numerics;
using BenchmarkDotNet.Attributes;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Bench;

/// <summary>
/// 300 kinematic bodies walking and turning in the rooms of a generated level-30 stage (walls, floors, crates and
/// room triggers as the game builds them): the cost of one fixed step of the game's own body where it plays.
/// </summary>
[MemoryDiagnoser]
public class BodyStageBench
{
    const int Bodies = 300;
    World _world = null!;
    readonly List<CollisionControl2D> _bodies = new();

    [GlobalSetup]
    public void Setup()
    {
        GameBoot.Register();
        _world = World.Reset();
        Rng.Seed(30);
        var gm = GameManager.Instance;
        gm.Mode = GameMode.ENDLESS;
        gm.CurrentLevel = 30;
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var rooms = cam.AddComponent<RoomManager>();
        var stage = new GameObject("GameStage");
        foreach (var folder in new[] { "Walls", "Traps", "Doodads", "Objects" })
            new GameObject(folder).Transform.SetParent(stage.Transform, false);
        rooms.RoomsMin = 16;
        rooms.RoomsMax = 18;
        rooms.WidthMin = 18;
        rooms.WidthMax = 22;
        rooms.HeightMax = 18;
        rooms.MakeStageAssets(1);
        rooms.Generate(stage);

        var rng = new Random(7);
        int players = LayerMask.NameToLayer("Players");
        int mask = LayerMask.GetMask("Default", "Obstacles");
        for (int i = 0; i < Bodies; i++)
        {
            var room = rooms.RoomList[i % rooms.RoomList.Count].GetComponent<RoomBehaviour>()!;
            float x = room.CenterPosition.X + ((float)rng.NextDouble() - 0.5f) * (room.Size.X - 4f);
            _bodies.Add(BodyBench.Walker(new Vector3(x, room.CenterPosition.Y, 0f),
                (i % 2 == 0 ? 1 : -1) * (3f + (float)rng.NextDouble() * 3f), players, mask));
        }
        for (int i = 0; i < 100; i++) _world.Step(Time.FixedStep);

        SceneCheck.That(rooms.RoomList.Count >= rooms.RoomsMin, $"{rooms.RoomList.Count} rooms generated");
        // Walkers drop through the floor doorways into the rooms below: a few are in the air at any step.
        SceneCheck.Standing(_bodies, "the rooms' floors", share: 0.85f);
        SceneCheck.AllInside(_bodies, "Rooms");
    }

    /// <summary>One frame of exactly one fixed step.</summary>
    [Benchmark]
    public void FixedStep() => _world.Step(Time.FixedStep);
}
