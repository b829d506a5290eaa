using Starwick.Platform;

namespace Starwick.Core;

/// <summary>STAND-IN until the in-run flow lands: the hand-overs the actor model, the score and the pickups call.</summary>
public static class GameEventManager
{
    /// <summary>The last squad member handed over on defeat; kept for the flow that will open the continue offer.</summary>
    public static GameObject? LastLost { get; private set; }

    /// <summary>The character that last reached an opened exit; kept for the flow that will clear the stage.</summary>
    public static GameObject? LastExit { get; private set; }

    public static void ContinueOnEntityDeath(GameObject last) => LastLost = last;

    /// <summary>The HUD's score counter (empty in the stand-in).</summary>
    public static void UpdateScore(int score) { }

    /// <summary>The stage-clear sequence for the character that reached the exit.</summary>
    public static void ExitStage(GameObject? last) => LastExit = last;

    /// <summary>The congratulation notice of the endless mode, which is stored unlocked.</summary>
    public static void EndlessUnlocked()
    {
        var template = AssetManager.Instance.LoadTemplate("UI/Popup/PopupNotif");
        var canvas = GameObject.Find(UISceneHandler.TransitionCanvasName);
        if (template != null && canvas != null && GameObject.Instantiate(template, canvas.Transform).GetComponent<IMessageBox>() is { } box)
        {
            box.SetText(LocalizableText.getLocalTextAt("popup_congratulations"), LocalizableText.getLocalTextAt("popup_endlessunlock"));
            box.SetCallBacks(null, null);
        }
        SaveManager.Instance.SetEndlessUnlocked(true);
        FeedbackManager.Instance.NotifSuccess();
    }

    /// <summary>The unlock of a sector's story character (empty in the stand-in).</summary>
    public static void StoryUnlockAlien(int sector) { }

    static GameEventManager() => ProcessState.Enrol(nameof(GameEventManager), ResetInstance);

    public static void ResetInstance()
    {
        LastLost = null;
        LastExit = null;
    }
}
