/*
 * Registers one scene for each menu popup under a common folder. Most go through `Plain`, which
 * builds a menu backdrop and then runs the given opening action after a short delay; the daily
 * ones first push `DailyManager` into a state worth looking at. "Levels" instead builds the real
 * map screen and opens its popup.
 */
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Developer scenes, one a popup of the menus opened over a menu backdrop, to look at each in the real window:
/// "Starwick/Dev/Popups/" + DailyLogin, DailyQuests, Wheel, Rate, Activities, Achievements, Levels.
/// </summary>
public static class MenuPopupsDevScene
{
    public const string Folder = UISceneHandler.SceneFolder + "Dev/Popups/";

    public static void Register()
    {
        Plain("DailyLogin", () =>
        {
            DailyManager.Instance.CurrentLogins = 4;
            DailyManager.Instance.UpdateDailyLogin();
            DailyManager.Instance.PopupDailyLogin();
        });
        Plain("DailyQuests", () =>
        {
            DailyManager.Instance.UpdateDailyStory();
            DailyManager.Instance.UpdateDailyCollect(600);
            DailyManager.Instance.PopupDailyQuests(false);
        });
        Plain("Wheel", () => DailyManager.Instance.RouletteShow());
        Plain("Rate", () => MenuPopups.Open(CharacterScrollerHandler.RatePromptPath)?.SetActive(true));
        Plain("Activities", () => MenuPopups.Open(MenuTemplates.PopupActivities));
        Plain("Achievements", () => MenuPopups.Open(MenuTemplates.PopupAchievements));
        SceneManager.Register(Folder + "Levels", () =>
        {
            MapScreenScene.Build();
            // Opens sector 1, as pressing the first planet would. The lookup runs when the delay
            // ends, and a missing object or handler leaves the bare map.
            Tweens.DelayedCall(0.2f, () => MenuObjects.Find("Canvas/LevelPopup")?.GetComponent<LevelSelectHandler>()?.PopUpLevels(1));
        });
    }

    /// <summary>
    /// `open` runs anew each time the scene is built, not at registration.
    /// </summary>
    static void Plain(string name, Action open) => SceneManager.Register(Folder + name, () =>
    {
        var shell = MenuLayout.Build("Audio/Music/menu");
        MenuLayout.ScreenTitle(shell.Canvas, "menu_activities");
        Tweens.DelayedCall(0.2f, open);
    });
}
