/*
 * Checks the result screen that follows a campaign stage, from star count to bonus, saved progress
 * and next level. The tests set mode, sector and level on the shared GameManager, call OpenPopup
 * with won or lost, then step the clock and read coins, stars and records at set moments. The
 * moments matter: the bonus lands before progress counts as saved, and the start key is heeded
 * only after that.
 */
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Tests.RunUi;

public sealed class PostStoryHandlerTests : RunScreenTest
{
    PostStoryHandler Handler => Hud.GetComponent<PostStoryHandler>()!;

    /// <summary>
    /// GameManager counts sectors and levels from one, these lists from zero, so sector 1, level 2
    /// is Sectors[0].levels[1]. The lookup goes through Instance on each call and so still works
    /// after ResetInstance.
    /// </summary>
    SagaMapManager.LevelData Record => SagaMapManager.Instance.Sectors[0].levels[1];

    void Clear(int score = 200)
    {
        // Today's story quest is already paid: a first clear of the day would otherwise open the quests popup, which
        // pays its 150 on top of the stage's own bonus measured here.
        DailyManager.Instance.DidDailyStory = DailyTaskState.Rewarded;
        Gm.Mode = GameMode.CAMPAIGN;
        Gm.CurrentSector = 1;
        Gm.CurrentLevel = 2;
        Gm.SetCurrentScore(score);
        Handler.OpenPopup(Leader, true);
    }

    [Fact]
    public void APerfectFirstClear_GivesThreeStars_AndTheSectorBonusOnce()
    {
        Clear();
        Run(1);
        Assert.Equal(3, Handler.CurrentStars);
        Assert.Equal(0, Save.GetCoins());
        // The 100 coins arrive within about 1.4 s of opening, while progress is still unsaved; 0.3
        // s later it is saved. The score of 200 itself adds no coins.
        RunSeconds(1.4f);
        Assert.Equal(100, Save.GetCoins());
        Assert.Equal("+100", TextOf(Panel(RunPanels.PostStoryPopup), "Bonus/Text"));
        Assert.False(Handler.IsProgressSaved);
        RunSeconds(0.3f);
        Assert.True(Handler.IsProgressSaved);
        Assert.Equal("Next", Selected);
        RunSeconds(2f);
        Assert.Equal(100, Save.GetCoins());

        // The stored record: three stars, and the next level open, after a reload of the campaign model.
        SagaMapManager.ResetInstance();
        Assert.Equal(3, Record.stars);
        Assert.True(SagaMapManager.Instance.Sectors[0].levels[2].unlocked);
    }

    [Fact]
    public void TheSameClearAgain_PaysNoBonus()
    {
        Record.stars = 3;
        SagaMapManager.Instance.SaveSectors();
        Clear();
        RunSeconds(3f);
        Assert.Equal(0, Save.GetCoins());
    }

    [Fact]
    public void AClearAfterAContinue_WithSomeoneLeft_EarnsOneStar_AndKeepsABetterRecord()
    {
        Record.stars = 2;
        new GameObject("Civilian") { Tag = "Rescue" };
        // The used continue and the Rescue object still in the scene leave one star; the stored 2
        // is higher and must survive.
        Handler.OnContinue(null);
        Clear();
        Assert.Equal(1, Handler.CurrentStars);
        RunSeconds(1.2f);
        Assert.Equal(2, Record.stars);
    }

    [Fact]
    public void UIStart_BeforeTheProgressIsSaved_IsIgnored_AndAfterItMovesOnOnce()
    {
        Clear();
        PressIn(5, KeyCode.Return);
        RunSeconds(0.5f);
        Assert.False(Handler.IsClosing);
        Assert.Equal(2, Gm.CurrentLevel);

        RunSeconds(1.3f);
        Assert.True(Handler.IsProgressSaved);
        // Two key presses and a click compete for the same closing; the level must go from 2 to 3
        // and no further.
        PressIn(1, KeyCode.Return);
        ClickIn(3, In(RunPanels.PostStoryPopup, "Next"));
        PressIn(5, KeyCode.Return);
        Run(8);
        Assert.Equal(3, Gm.CurrentLevel);
    }

    [Fact]
    public void ADefeat_PaysTheRun_AndFocusesRestart()
    {
        Gm.Mode = GameMode.CAMPAIGN;
        Gm.CurrentSector = 1;
        Gm.CurrentLevel = 2;
        Gm.SetCurrentScore(75);
        Handler.OpenPopup(Leader, false);
        // A lost run pays its score as coins at once, here 75, before another frame is run.
        Assert.Equal(75, Save.GetCoins());
        Assert.Equal(0, Handler.CurrentStars);
        RunSeconds(0.7f);
        Assert.Equal("Restart", Selected);
    }

    [Fact]
    public void ClearingASectorsBossLevel_PlaysTheRescueOverTheResult_AndTheStartKeyWaitsForIt()
    {
        DailyManager.Instance.DidDailyStory = DailyTaskState.Rewarded;
        Gm.Mode = GameMode.CAMPAIGN;
        Gm.CurrentSector = 1;
        // The sector's last level is its boss level; winning it also unlocks unit 1 and opens the
        // cut-scene.
        Gm.CurrentLevel = SagaMapManager.LevelsPerSector;
        Handler.OpenPopup(Leader, true);
        RunSeconds(2f);
        Assert.True(Handler.IsProgressSaved);
        Assert.True(SaveManager.Instance.GetUnitUnlocked(1));
        var movie = TransitionCanvas.GetComponentInChildren<PopupMovieHandler>();
        Assert.Equal("1_Raffa(Clone)", movie?.GameObject.Name);

        // The frozen stage does not hold the cut-scene up, and the start key skips clips, not the level.
        PressIn(1, KeyCode.Return);
        RunSeconds(1f);
        Assert.False(Handler.IsClosing);
        Assert.True(movie!.CurrentIndex >= 1);
        movie.ClosePopup();
        RunSeconds(0.5f);
        PressIn(1, KeyCode.Return);
        Run(3);
        Assert.True(Handler.IsClosing);
    }
}
