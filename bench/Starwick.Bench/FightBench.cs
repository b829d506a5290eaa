using System.Numerics;
using BenchmarkDotNet.Attributes;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bench;

/// <summary>
/// A fight on a field of 2,000 static boxes: 30 soldiers with rifles and 3 characters throwing orbs at each other,
/// every weapon on screen, searching, firing, and its shots flying, hitting and ending. One fixed step of it.
/// </summary>
[MemoryDiagnoser]
public class FightBench
{
    const int Soldiers = 30, Players = 3;
    World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = World.Reset();
        GameBoot.Register();
        GameManager.Instance.GameStarted = true;
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(15f, 8f, -10f);
        cam.AddComponent<Camera>().OrthographicSize = 20f;
        var room = new GameObject("Room") { Layer = LayerMask.NameToLayer("Rooms") };
        var area = room.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(200f, 200f);
        area.IsTrigger = true;
        new GameObject(ShootBase.GameStageName);

        int obstacles = LayerMask.NameToLayer("Obstacles");
        for (int f = 0; f < BusyStage.Floors; f++)
            for (int x = 0; x < BusyStage.TilesPerFloor; x++)
            {
                var tile = new GameObject("Tile") { Layer = obstacles };
                tile.Transform.Position = new Vector3(x - 20f + 0.5f, f * BusyStage.FloorSpacing - 0.5f, 0f);
                tile.AddComponent<BoxCollider2D>();
            }

        // Fighters stand on the lowest floors, in range of each other and in view.
        for (int i = 0; i < Players; i++)
            Fighter("Player", "Players", 4f + i * 11f, 0).AddComponent<EddieShoot>();
        for (int i = 0; i < Soldiers; i++)
            Fighter("Enemy", "Enemies", i % 10 * 3.1f + 1f, i / 10).AddComponent<SoldierShoot>().GetComponentInChildren<SpriteRenderer>()!.FlipX = i % 2 == 0;
        for (int i = 0; i < 300; i++) _world.Step(Time.FixedStep);
    }

    static GameObject Fighter(string tag, string layer, float x, int floor)
    {
        var go = new GameObject(tag) { Tag = tag, Layer = LayerMask.NameToLayer(layer) };
        go.Transform.Position = new Vector3(x, floor * BusyStage.FloorSpacing + 0.5f, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.9f);
        var art = new GameObject("Sprite");
        art.Transform.SetParent(go.Transform, false);
        art.AddComponent<SpriteRenderer>().Sprite = ActorArt.Get("white");
        var model = go.AddComponent<Entity>();
        // Nobody dies: the fight goes on for as long as the benchmark runs.
        model.health = 1_000_000;
        model.health_regen = 1000;
        return go;
    }

    /// <summary>One frame of exactly one fixed step of the fight.</summary>
    [Benchmark]
    public void FixedStep() => _world.Step(Time.FixedStep);
}
