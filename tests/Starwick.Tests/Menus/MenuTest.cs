/*
 * Gives menu tests a world with the game's content registered and its input taken from a script. A
 * test loads a scene, which also runs a few frames, then finds objects by path, presses buttons
 * and inspects the popups under the transition canvas. The lookups throw with the missing path or
 * component in the message, so a failing test names what was not there.
 */
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Menus;

/// <summary>A menu screen on the headless host: the game's content, scripted input, and helpers to find and press.</summary>
public abstract class MenuTest : WorldTest
{
    protected readonly ScriptedInput Script = new();

    protected MenuTest()
    {
        GameBoot.Register();
        Input.Source = Script;
    }

    protected static SaveManager Save => SaveManager.Instance;
    protected static DailyManager Daily => DailyManager.Instance;

    protected void Load(string scene, int frames = 3)
    {
        // The frames run after the load give the new scene's components time to start before a
        // test looks at them.
        World.Scenes.LoadNow(scene);
        Run(frames);
    }

    protected static GameObject Find(string path) => GameObject.Find(path) ?? throw new InvalidOperationException("No " + path);

    protected static T Get<T>(string path) where T : class => Find(path).GetComponent<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name + " on " + path);

    protected static string TextOf(string path) => Get<Text>(path).Content;

    /// <summary>
    /// Includes boxes that are still closing, so a test that opens a second one soon after must
    /// filter on IsClosing.
    /// </summary>
    protected static List<PopupConfirmHandler> Boxes() =>
        [.. Find(UISceneHandler.TransitionCanvasName).GetComponentsInChildren<PopupConfirmHandler>()];

    /// <summary>The popups of that template under the transition canvas, still open.</summary>
    protected static int Open(string name)
    {
        var canvas = Find(UISceneHandler.TransitionCanvasName).Transform;
        int n = 0;
        for (int i = 0; i < canvas.ChildCount; i++)
        {
            var child = canvas.GetChild(i).GameObject;
            // Instances carry the template's name plus "(Clone)", so callers pass the bare name,
            // such as "PopupNotif".
            if (child.Name == name + "(Clone)" && !child.IsDestroyed && child.ActiveSelf) n++;
        }
        return n;
    }

    /// <summary>
    /// Calls the button's listeners directly, bypassing pointer, focus and the Interactable flag.
    /// </summary>
    protected static void Press(string path) => Get<Button>(path).OnClick.Invoke();

    protected static string Key(string key) => LocalizableText.getLocalTextAt(key);

    protected static string ActiveScene => SceneManager.ActiveScene;
}
