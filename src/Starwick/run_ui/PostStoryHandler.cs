using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// STAND-IN until the campaign stage result lands: a cleared level goes on to the next, a lost one pays the run and
/// returns to the map; the pause menu's quit and restart.
/// </summary>
public sealed class PostStoryHandler : Component
{
    public void ClosePopup() { }

    public void OpenPopup(GameObject? last, bool cleared)
    {
        GetComponent<GamePauseHandler>()?.PauseGameTime(false);
        var gm = GameManager.Instance;
        if (cleared)
        {
            gm.NextCampaignLevel();
            return;
        }
        gm.OnGameOver();
        UISceneHandler.LoadWithTransition("MapScreen");
    }

    public void OnContinue(GameObject? last) => GetComponent<GameOverHandler>()?.OnContinue(last);

    public void OnRestart() => GameManager.Instance.RestartCampaignLevel();
}
