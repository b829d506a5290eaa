/*
 * Opens the daily model's popups against the game's own message box and checks the texts and
 * dismissal setting a player would get. The constructor registers the game's boot content and
 * builds the transition canvas, which must exist before a popup opens because Opened searches its
 * children. The last test takes another route: it listens to the analytics hook and checks the
 * argument string logged for each spin.
 */
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Tests.Core;

/// <summary>The daily model opening the game's own message boxes.</summary>
public sealed class DailyPopupTests : DailyTest
{
    readonly GameObject _canvas;

    public DailyPopupTests()
    {
        GameBoot.Register();
        _canvas = UiElement.CreateCanvas(UISceneHandler.TransitionCanvasName, 100).GameObject;
    }

    (PopupConfirmHandler Box, string Title, string Message) Opened(string name)
    {
        // One frame passes before the box is read. The lookup relies on the "(Clone)" suffix, so
        // "PopupNotif" is searched for as "PopupNotif(Clone)"; a missing popup fails here instead
        // of returning null.
        Run(1);
        var popup = _canvas.Transform.Find(name + "(Clone)")!.GameObject;
        var box = popup.GetComponent<PopupConfirmHandler>()!;
        string Text(string path) => popup.Transform.Find(path)!.GameObject.GetComponent<Text>()!.Content;
        return (box, Text("Image/Title"), Text("Image/Text"));
    }

    public static TheoryData<string, string, string, bool> Popups => new()
    {
        { "no spins", "PopupNotif", "No spins left", true },
        { "wheel", "PopupRoullete", "Prize wheel", false },
        { "login", "PopupDailyLogin", "Daily reward", true },
        { "quests", "PopupDailyQuests", "Daily quests", true },
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void EachDailyPopup_ShowsItsTexts(string which, string template, string title, bool cancelOut)
    {
        switch (which)
        {
            // With no spins left, RouletteShow opens the notice instead of the wheel.
            case "no spins": Daily.CurrentRoulette = 0; Daily.RouletteShow(); break;
            case "wheel": Daily.RouletteShow(); break;
            case "login": Daily.PopupDailyLogin(); break;
            case "quests": Daily.PopupDailyQuests(always: true); break;
        }

        var (box, shownTitle, message) = Opened(template);

        Assert.Equal(title, shownTitle);
        Assert.False(string.IsNullOrWhiteSpace(message));
        Assert.DoesNotContain("_", message); // a key shown in place of its text
        Assert.Equal(cancelOut, box.CancelOut);
        if (which == "no spins") Assert.Equal("You have used all of today's spins.\nCome back tomorrow for more!", message);
    }

    [Fact]
    public void Spin_IsReportedWithTheDaysSpinNumber_ThePrizeAndTheCharacter()
    {
        var reported = new List<string>();
        AnalyticsManager.Observed = (op, args) => { if (op == nameof(AnalyticsManager.LogDailyRoulette)) reported.Add(args); };

        // The spin number counts up from 1. Character 99 is not in the table, so the third spin is
        // logged with -1, the same as no character.
        Daily.RouletteReward(2, -1);
        Daily.RouletteReward(0, 4);
        Daily.RouletteReward(0, 99);

        Assert.Equal(new[] { "1,2,-1", "2,0,4", "3,0,-1" }, reported);
    }
}
