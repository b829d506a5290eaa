/*
 * Checks what the end of a run stores and shows, and that the panel accepts a single decision.
 * Open puts mode, level and score on the game manager before it calls OpenPopup, since records,
 * coins and panel texts are all taken from them. The tests then compare Save with the panel, or
 * send two presses close together and count the reported run starts.
 */
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Tests.RunUi;

public sealed class GameOverHandlerTests : RunScreenTest
{
    GameOverHandler Handler => Hud.GetComponent<GameOverHandler>()!;

    void Open(GameMode mode, int level, int score)
    {
        Gm.Mode = mode;
        Gm.CurrentLevel = level;
        Gm.SetCurrentScore(score);
        Handler.OpenPopup(Leader);
        RunSeconds(0.2f);
    }

    [Fact]
    public void Endless_ADeeperRunReplacesTheBestPair_AndThePanelShowsIt()
    {
        // The setter takes score before level. Level 7 beats the stored level 5, so the pair
        // becomes (7, 1234) although 1234 is less than 2000: depth decides, and score follows it.
        Save.SetHighScoreEndless(2000, 5);
        Open(GameMode.ENDLESS, 7, 1234);
        Assert.Equal((7, 1234), (Save.GetHighLvlEndless(), Save.GetHighScoreEndless()));
        Assert.Equal((7, 1234), (Save.GetLastLvl(), Save.GetLastScore()));
        var panel = Panel(RunPanels.GameOverPopup);
        Assert.Equal("001234", TextOf(panel, "Score/Coins"));
        Assert.Equal("001234", TextOf(panel, "Best/Coins"));
        Assert.Equal("LVL 7", TextOf(panel, "Score/Level"));
        Assert.Equal(1234, Save.GetCoins());
        Assert.Equal("Restart", Selected);
    }

    [Theory]
    [InlineData(GameMode.ENDLESS)]
    [InlineData(GameMode.BOSSRUSH)]
    [InlineData(GameMode.SURVIVAL)]
    public void Records_AreStoredForTheRunsModeOnly(GameMode mode)
    {
        Open(mode, 7, 300);
        // A mode that was not played keeps its starting values, level 1 and score 0.
        Assert.Equal(mode == GameMode.ENDLESS ? 7 : 1, Save.GetHighLvlEndless());
        Assert.Equal(mode == GameMode.BOSSRUSH ? 7 : 1, Save.GetHighLvlBoss());
        Assert.Equal(mode == GameMode.SURVIVAL ? 7 : 1, Save.GetHighLvlSurvival());
        Assert.Equal(mode == GameMode.SURVIVAL ? 300 : 0, Save.GetHighScoreSurvival());
        if (mode == GameMode.SURVIVAL) Assert.Equal("WAVE 7", TextOf(Panel(RunPanels.GameOverPopup), "Score/Level"));
        Assert.Equal(300, Save.GetCoins());
    }

    [Fact]
    public void ASecondOpening_DoesNothing()
    {
        Open(GameMode.ENDLESS, 3, 100);
        // The first opening has already paid 100 coins. Were the second one to run, the new score
        // of 500 would show up in the coins or on the panel.
        Gm.SetCurrentScore(500);
        Handler.OpenPopup(Leader);
        Run(2);
        Assert.Equal(100, Save.GetCoins());
        Assert.Equal("000100", TextOf(Panel(RunPanels.GameOverPopup), "Score/Coins"));
    }

    [Theory]
    [InlineData("UIStart twice")]
    [InlineData("click Restart, then UIStart")]
    [InlineData("click Quit, then Restart")]
    public void RestartAndQuit_AreOneDecision_TheFirstWins(string how)
    {
        Open(GameMode.BOSSRUSH, 2, 0);
        var handler = Handler;
        switch (how)
        {
            // The second press comes two frames after the first, while the panel is still closing.
            case "UIStart twice": PressIn(1, KeyCode.Return); PressIn(3, KeyCode.Return); break;
            case "click Restart, then UIStart": ClickIn(1, In(RunPanels.GameOverPopup, "Restart")); PressIn(3, KeyCode.Return); break;
            case "click Quit, then Restart": ClickIn(1, In(RunPanels.GameOverPopup, "Quit")); ClickIn(3, In(RunPanels.GameOverPopup, "Restart")); break;
        }
        Run(2);
        Assert.True(handler.IsClosing);
        Run(3);
        int starts = Count("LogZizozEtart");
        // Quit first means no new run at all; Restart first means exactly one, where a second
        // accepted press would give two.
        Assert.Equal(how.StartsWith("click Quit", StringComparison.Ordinal) ? 0 : 1, starts);
    }
}
