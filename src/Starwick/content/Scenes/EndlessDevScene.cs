using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// "Starwick/Dev/Endless" starts an endless run with the starting character on its first frame, "Starwick/Dev/Endless30"
/// the same run at level 30 (the largest ordinary stage, for measuring the frame rate), "Starwick/Dev/EndlessAt/N" at
/// level N (1 to 30). Until the menus
/// exist, "Starwick/MainMenu" is a plain screen with one PLAY button (or Enter) that does the same, so a run that is
/// quit or lost has somewhere to return to.
/// </summary>
public static class EndlessDevScene
{
    public const string Path = "Starwick/Dev/Endless";
    public const string Level30Path = "Starwick/Dev/Endless30";
    const int MeasuredLevel = 30;
    public const string MenuPath = "Starwick/MainMenu";

    public static string CharacterPath(int index) => Path + "/" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The endless levels a run can be started at directly: every difficulty band up to level 30.</summary>
    public const int StartLevels = 30;

    /// <summary>"Starwick/Dev/EndlessAt/N": an endless run started at level N.</summary>
    public static string LevelPath(int level) => "Starwick/Dev/EndlessAt/" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Register()
    {
        SceneManager.Register(Path, () => Build(startAtOnce: true));
        // "Starwick/Dev/Endless/N": the same with character N of the table.
        for (int i = 0; i < ZizozeRigs.Characters.Length; i++)
        {
            int index = i;
            SceneManager.Register(CharacterPath(index), () => Build(startAtOnce: true, index));
        }
        SceneManager.Register(Level30Path, () => Build(startAtOnce: true, level: MeasuredLevel));
        for (int level = 1; level <= StartLevels; level++)
        {
            int at = level;
            SceneManager.Register(LevelPath(at), () => Build(startAtOnce: true, level: at));
        }
        if (!Resources.Exists<SceneDefinition>(MenuPath)) SceneManager.Register(MenuPath, () => Build(startAtOnce: false));
    }

    static void Build(bool startAtOnce, int? character = null, int level = 1)
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 5.625f;
        camera.BackgroundColor = Palette.Hex(0x0B0F1E);
        var root = cam.AddComponent<UISceneHandler>();
        new GameObject("UIInput").AddComponent<UISelector>();

        var canvas = UiElement.CreateCanvas("Canvas", 10);
        UiKit.LocalizedLabel(canvas, "Title", "dev_endless_title", 80f, new Vector2(0f, 150f), new Vector2(1000f, 110f), UiKit.Title);
        var play = UiKit.Button(canvas, "PlayButton", "dev_endless_start", new Vector2(0f, -40f), KitButtonStyle.Primary, new Vector2(320f, 88f));
        play.OnClick.AddListener(root.StartEndlessGameManager);
        EventSystem.Current.FirstSelectedGameObject = play.GameObject;
        TransitionCanvas.Create(initialOut: true, initialAnimate: true);
        if (startAtOnce)
        {
            var start = cam.AddComponent<EndlessAutoStart>();
            start.Character = character;
            start.Level = level;
        }
    }
}

/// <summary>
/// Starts the endless run in the scene's first frame, with a chosen character when one is given, at Level (the run
/// skips the levels before it).
/// </summary>
public sealed class EndlessAutoStart : Component
{
    public int? Character;
    public int Level = 1;

    protected internal override void Start()
    {
        if (Character is { } index) GameManager.Instance.SetStarter(index);
        if (Level > 1) GameManager.Instance.SkippedLevels = Level;
        GameManager.Instance.StartNewEndlessGame();
    }
}
