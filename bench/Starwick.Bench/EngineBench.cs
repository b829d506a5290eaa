/*
 * Times whole engine frames over the shared physics scene with sprites and running tweens added.
 * Setup builds the scene, warms it up by calling the benchmarked Frame itself, and then checks
 * walkers, tweens and drawn sprites before any timing. Each Frame steps the world, rebuilds the
 * one reused display list and closes the frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Starwick.Platform;

namespace Starwick.Bench;

/// <summary>
/// The whole engine on the busy stage: the physics of <see cref="BusyStage"/>, 200 running tweens and 1,000 sprites in
/// the display list. One operation is one frame holding exactly one fixed step, display list included.
/// </summary>
[MemoryDiagnoser]
public class EngineBench
{
    const int Sprites = 1000, TweenCount = 200;

    World _world = null!;
    readonly DrawList _list = new();

    [GlobalSetup]
    public void Setup()
    {
        _world = World.Reset();
        BusyStage.AddPhysics();

        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(BusyStage.TilesPerFloor / 2f, BusyStage.Floors * BusyStage.FloorSpacing / 2f, 0);
        cam.AddComponent<Camera>().OrthographicSize = BusyStage.Floors * BusyStage.FloorSpacing;

        var texture = new Texture2D("bench", 32, 32);
        var sheet = SpriteSheet.FromGrid("bench", texture, 2, 2);
        for (int i = 0; i < Sprites; i++)
        {
            var go = new GameObject("Sprite");
            // The integer division puts 100 sprites in each of ten rows, 6 units apart: sprite 250
            // lands at x = 50.5, y = 13.
            go.Transform.Position = new Vector3(i % 100 + 0.5f, i / 100 * BusyStage.FloorSpacing * 2 + 1f, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = sheet.Sprites[i % 4];
            r.SortingOrder = i % 7;
            // The loops are endless, so the tween count checked below stays constant. Durations
            // run from 0.5 to 1.4.
            if (i < TweenCount)
                Tweens.MoveY(go.Transform, go.Transform.Position.Y + 1f, 0.5f + i % 10 * 0.1f)
                    .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        Tweens.Reserve(TweenCount * 2);
        for (int i = 0; i < 50; i++) Frame();
        BusyStage.CheckWalkers(_world);
        SceneCheck.That(Tweens.Count == TweenCount, $"{Tweens.Count} tweens running, not {TweenCount}");
        int drawn = Frame();
        SceneCheck.That(drawn >= Sprites, $"{drawn} sprites in the display list, fewer than {Sprites}");
    }

    /// <summary>
    /// The list is cleared first because it is kept between frames. Setup checks the returned
    /// count, and returning it also keeps the work from being optimised away.
    /// </summary>
    [Benchmark]
    public int Frame()
    {
        _world.Frame(Time.FixedStep);
        _list.Clear();
        FrameBuilder.Build(_world, _list);
        _world.EndFrame();
        return _list.World.Count;
    }
}
