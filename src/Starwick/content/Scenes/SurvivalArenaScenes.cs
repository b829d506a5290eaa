using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The developer scenes "Starwick/Dev/Survival/1" … "7": each starts a survival run in that arena, in its own tile set.
/// The arenas' own scenes are their level files' (<see cref="LevelScenes"/>).
/// </summary>
public static class SurvivalArenaScenes
{
    public const string DevPathPrefix = "Starwick/Dev/Survival/";

    public static void Register()
    {
        for (int n = 1; n <= SurvivalArenas.Count; n++)
        {
            int number = n;
            SceneManager.Register(DevPathPrefix + n, () =>
            {
                var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
                cam.AddComponent<Camera>();
                cam.AddComponent<SurvivalDevStart>().Arena = number;
            });
        }
    }
}

/// <summary>Starts a survival run in one arena, in the arena's own tile set, on the developer scene's first frame.</summary>
public sealed class SurvivalDevStart : Component
{
    public int Arena = 1;

    protected internal override void Start()
    {
        var gm = GameManager.Instance;
        RunMode.Survival.Begin(gm, Arena);
        // The arena loads at the end of this frame; its re-skin then keeps its own set.
        gm.TileSet = SurvivalArenas.Level(Arena).Tiles;
    }
}
