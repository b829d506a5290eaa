using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The generated-stage scene "Starwick/RandomMission": the main camera with the stage generator, "GameStage" with
/// its folders, and the two backdrops. The developer scenes "Starwick/Dev/Stage1" … "Stage5" are the same scene
/// with that tile set and the generator's own settings, for looking at each art set.
/// </summary>
public static class RandomMissionScene
{
    public const string Path = "Starwick/RandomMission";
    public const string DevPathPrefix = "Starwick/Dev/Stage";
    const float CameraSize = 7f;

    public static void Register()
    {
        SceneManager.Register(Path, () => BuildRunStage());
        for (int n = 1; n <= StageArt.SetCount; n++)
        {
            int set = n;
            SceneManager.Register(DevPathPrefix + set, () => Build(devTileSet: set));
        }
    }

    /// <summary>
    /// The stage of a run: the in-run interface, the preload behind the closed doors, then the run controller
    /// generates the stage, places the squad at the entrance and the doors open.
    /// </summary>
    internal static GameObject BuildRunStage(bool generator = true)
    {
        var cam = Build(devTileSet: 0, freeCamera: false, runStage: true, generator: generator);
        cam.AddComponent<UISceneHandler>();
        cam.AddComponent<DragonBonesManager>();
        var follow = cam.AddComponent<CameraTarget>();
        follow.OrthographicSize = CameraSize;
        follow.TargetOffset = new Vector3(0f, 1.5f, 0f);
        cam.AddComponent<PreloadManager>();
        cam.AddComponent<PreloaderFinished>();
        // Keys and pads press the focused button of the run's screens.
        new GameObject("UIInput").AddComponent<UISelector>();
        // Made while the scene is built, so the canvases exist before anything starts.
        cam.AddComponent<RandomMissionUILoader>();
        return cam;
    }

    /// <summary>
    /// The stage scene; without the free camera when something else (a squad) steers the view, without the stage
    /// generator for a hand-made stage.
    /// </summary>
    internal static GameObject Build(int devTileSet, bool freeCamera = true, bool runStage = false, bool generator = true)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = Palette.Hex(0x05060C);
        cam.AddComponent<AudioManager>();
        if (generator) cam.AddComponent<RoomManager>();
        RenderEffectsRig.Attach(cam);
        if (freeCamera) cam.AddComponent<FreeCamera>();
        if (!runStage)
        {
            var starter = cam.AddComponent<StageStarter>();
            starter.DevTileSet = devTileSet;
        }

        var stage = new GameObject("GameStage");
        foreach (var folder in new[] { "Walls", "Traps", "Doodads", "Objects" })
            new GameObject(folder).Transform.SetParent(stage.Transform, false);

        var backgrounds = new GameObject("Backgrounds");
        BackdropTemplates.InnerArea().Transform.SetParent(backgrounds.Transform, false);
        BackdropTemplates.OuterArea().Transform.SetParent(backgrounds.Transform, false);
        return cam;
    }
}

/// <summary>
/// Builds the stage when the scene starts, as the run controller does before the squad is placed: art set,
/// settings, generation, and the camera on the entrance.
/// </summary>
public sealed class StageStarter : Component
{
    /// <summary>1 … 5: a developer scene's tile set, with the generator's own settings; 0 takes the run's.</summary>
    public int DevTileSet;

    protected internal override void Start()
    {
        var manager = GetComponent<RoomManager>();
        if (manager == null || manager.RoomList.Count > 0) return;
        var gm = GameManager.Instance;
        if (DevTileSet > 0)
        {
            gm.TileSet = DevTileSet;
            manager.MakeStageAssets(DevTileSet);
        }
        else
        {
            gm.generateCurrentRoom();
        }
        if (manager.RoomList.Count == 0) manager.Generate(GameObject.Find("GameStage"));
        var p = manager.EntrancePos;
        Transform.Position = new Vector3(p.X, p.Y + 2f, Transform.Position.Z);
    }
}
