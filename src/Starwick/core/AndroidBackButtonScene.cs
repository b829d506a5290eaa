using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// On a scene's back button: the back key presses it while no popup holds the key. In the main menu it asks whether
/// to quit instead.
/// </summary>
public sealed class AndroidBackButtonScene : Component
{
    public const string MainMenuScene = "MainMenu";
    public const string QuitPopupPath = "UI/Popup/PopupConfirm";

    static readonly string[] QuitMessageKeys = { "pause_quit_mes1", "pause_quit_mes2", "pause_quit_mes3", "pause_quit_mes4" };

    static readonly Action DefaultQuit = () => Log.Info("Quit requested; this host does not close the game.");

    static AndroidBackButtonScene() => ProcessState.Enrol(nameof(AndroidBackButtonScene), ResetState);

    /// <summary>Closes the application; the desktop program installs its own.</summary>
    public static Action QuitApplication { get; set; } = DefaultQuit;

    public static void ResetState() => QuitApplication = DefaultQuit;

    protected internal override void Update()
    {
        if (AndroidBackButtonPopup.Instance != null || !BackKey.Pressed) return;
        BackKey.Take();
        doBackAction();
    }

    public void doBackAction()
    {
        if (SceneName(SceneManager.ActiveScene) == MainMenuScene) quitConfirm();
        else GetComponent<Button>()?.OnClick.Invoke();
    }

    /// <summary>The quit question, with one of four messages at random.</summary>
    public void quitConfirm()
    {
        var template = AssetManager.Instance.LoadTemplate(QuitPopupPath);
        if (template == null)
        {
            Log.Warning($"Popup template '{QuitPopupPath}' is missing.");
            return;
        }
        var popup = GameObject.Instantiate(template, GameObject.Find(UISceneHandler.TransitionCanvasName)?.Transform);
        var messages = new List<string>(QuitMessageKeys.Length);
        foreach (var key in QuitMessageKeys) messages.Add(LocalizableText.getLocalTextAt(key));
        var box = popup.GetComponent<PopupConfirmHandler>();
        box?.SetText(LocalizableText.getLocalTextAt("pause_quit"), messages[Rng.Range(0, messages.Count)]);
        box?.SetCallBacks(quitGame, null);
        FeedbackManager.Instance.NotifWarning();
    }

    // No shut-down work: what must be kept is saved as it changes.
    static void quitGame() => QuitApplication();

    static string SceneName(string path)
    {
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
