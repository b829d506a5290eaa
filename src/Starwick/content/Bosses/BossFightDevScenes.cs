using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// "Starwick/Dev/BossFight/Xeno" (both xenos) and "Starwick/Dev/BossFight/Mech": a
/// boss-rush run whose first stage holds that boss's room, started at once with the starting character ("…/Mech/N":
/// with character N of the table).
/// </summary>
public static class BossFightDevScenes
{
    public const string Folder = "Starwick/Dev/BossFight/";
    /// <summary>The boss rush numbers the five bosses 1..5 by their share of the draw (0.2 each): the mech 3, the xenos 5.</summary>
    public const int MechNumber = 3, XenoNumber = 5;
    const int BossCount = 5;

    public static readonly (string name, int number)[] Scenes =
        [("Xeno", XenoNumber), ("Mech", MechNumber)];

    public static void Register()
    {
        foreach (var (name, number) in Scenes)
        {
            SceneManager.Register(Folder + name, () => Build(number, null));
            // "…/Mech/N": the same with character N of the table.
            for (int i = 0; i < ZizozeRigs.Characters.Length; i++)
            {
                int character = i;
                SceneManager.Register(Folder + name + "/" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), () => Build(number, character));
            }
        }
    }

    static void Build(int boss, int? character)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 5.625f;
        camera.BackgroundColor = Palette.Hex(0x0B0F1E);
        cam.AddComponent<UISceneHandler>();
        TransitionCanvas.Create(initialOut: true, initialAnimate: true);
        var start = cam.AddComponent<BossFightStart>();
        start.Boss = boss;
        start.Character = character;
    }
}

/// <summary>Starts the boss rush with every boss but the chosen one already drawn, so its room comes first.</summary>
public sealed class BossFightStart : Component
{
    public int Boss = BossFightDevScenes.XenoNumber;
    public int? Character;

    protected internal override void Start()
    {
        var gm = GameManager.Instance;
        if (Character is { } index) gm.SetStarter(index);
        gm.StartNewBossGame();
        for (int k = 1; k <= 5; k++)
            if (k != Boss) gm.BossRushList.Add(k);
    }
}
