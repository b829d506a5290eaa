using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// First play: when no control scheme has been chosen yet, the scene opens the scheme choice, which cannot be
/// cancelled, and the choice leads into the tutorial.
/// </summary>
public sealed class FirstPlaySchemeChoice : Component
{
    public const string PopupName = "PopupControls";
    public const string TutorialScene = "Tutorial";

    protected internal override void Start()
    {
        if (!SaveManager.Instance.FirstPlay()) return;
        var box = PopupControlsHandler.Open(LoadTutorial, null);
        if (box == null) return;
        box.GameObject.Name = PopupName;
        box.SetCancelOut(false);
    }

    static void LoadTutorial()
    {
        var root = UISceneHandler.Current;
        if (root != null) root.LoadNewSceneWithTransition(TutorialScene);
        else UISceneHandler.LoadWithTransition(TutorialScene);
    }
}
