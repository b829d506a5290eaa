using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// STAND-IN until the tutorial stage is authored: "Starwick/Tutorial" (what the first-play control choice loads)
/// starts a first endless stage with the starting character, as the run starts do. Registered only when no
/// tutorial scene exists.
/// </summary>
public static class TutorialStandInScene
{
    public const string Path = UISceneHandler.SceneFolder + "Tutorial";

    public static void Register()
    {
        if (Resources.Exists<SceneDefinition>(Path)) return;
        SceneManager.Register(Path, () =>
        {
            var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            cam.AddComponent<Camera>();
            cam.AddComponent<TutorialStandIn>();
        });
    }
}

/// <summary>Starts the endless run on the tutorial scene's first frame.</summary>
public sealed class TutorialStandIn : Component
{
    protected internal override void Start() => GameManager.Instance.StartNewEndlessGame();
}
