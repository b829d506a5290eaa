/*
 * Drives whole runs through the real managers, frame by frame, and checks the moments where one
 * system hands over to the next. A test starts a run, waits for GameStarted and the pause guard,
 * closes the achievements popup, and then triggers an exit, a death, a quit or a key press. The
 * waiting helpers matter for the order: RunUntil stops on a condition, RunSeconds counts real
 * time, and RunGameSeconds follows the time scale, which the stage clear slows down. The manager,
 * squad, saves and time scale are shared state, so many checks compare values from before and
 * after.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Tests.Core;

/// <summary>A real endless run on the generated stage: start, stage clear, hand-over, defeat, quit.</summary>
public sealed class InRunFlowTests : WorldTest
{
    const float Frame = 1f / 60f;
    readonly GameManager _gm;

    public InRunFlowTests()
    {
        // Registered before any run starts, since a run loads its scenes by path.
        GameBoot.Register();
        _gm = GameManager.Instance;
    }

    void StartRunAndWaitForPause()
    {
        _gm.StartNewEndlessGame();
        RunUntil(() => _gm.GameStarted, 900);
        // Pausing, and so the stage-clear freeze, works from 2.2 s after the start.
        RunSeconds(GamePauseHandler.StartGuardSeconds + 0.1f);
        CloseAchievements();
    }

    // The first stage of a run opens on the achievements popup; the player closes it.
    void CloseAchievements()
    {
        // Returns quietly when the popup is missing or closed, so callers need not know whether
        // this stage showed it.
        if (GameObject.Find("CanvasUI")?.GetComponent<PreAchievementsHandler>() is not { IsOpen: true } popup) return;
        popup.ClosePopup();
        RunSeconds(0.3f);
    }

    void RunUntil(Func<bool> done, int maxFrames)
    {
        // The condition is tested before each frame and once more after the last, so one that
        // turns true on the final frame still passes. Without that last check a stuck run would go
        // on as if it had succeeded.
        for (int f = 0; f < maxFrames && !done(); f++) Run(1);
        Assert.True(done(), "ran out of frames");
    }

    // Game seconds at the current time scale, frame by frame at 60 real frames a second.
    void RunGameSeconds(float seconds)
    {
        float elapsed = 0f;
        while (elapsed < seconds - 1e-4f)
        {
            // The scale is read anew for each frame, as it may change on the way. At a scale of
            // 0.5 a frame adds only 1/120 s, so the loop needs twice the frames. The small
            // tolerance above keeps rounding in the sum from costing an extra frame.
            elapsed += Frame * Time.TimeScale;
            Run(1);
        }
    }

    /// <summary>
    /// Looked up at each use, because the squad is emptied and refilled between runs.
    /// </summary>
    GameObject Leader => _gm.Squad[0];

    [Fact]
    public void FirstStage_OpensOnTheAchievements_TheNextOneStraightIntoPlay()
    {
        _gm.StartNewEndlessGame();
        RunUntil(() => _gm.GameStarted, 900);
        var popup = GameObject.Find("CanvasUI")!.GetComponent<PreAchievementsHandler>()!;
        // Asked for 1.2 s after the start, it shows once pausing works.
        RunSeconds(PreloaderFinished.DoorsOpenSeconds + PreloaderFinished.AchievementsDelaySeconds + 0.1f);
        // The request is already taken off by now, so the next stage will not ask for the popup
        // again.
        Assert.False(_gm.ShowAchievements);
        // Brings the time since the start to about 2.3 s, just past the guard of 2.2 s.
        RunSeconds(GamePauseHandler.StartGuardSeconds - 1.2f);
        Assert.True(popup.IsOpen);
        Assert.True(GamePauseHandler.Instance!.IsPaused);
        CloseAchievements();
        Assert.False(GamePauseHandler.Instance!.IsPaused);

        GameEventManager.Instance.ExitStage(Leader);
        RunUntil(() => _gm.CurrentLevel == 2 && _gm.GameStarted, 1200);
        RunSeconds(GamePauseHandler.StartGuardSeconds + 0.2f);
        Assert.False(GameObject.Find("CanvasUI")!.GetComponent<PreAchievementsHandler>()!.IsOpen);
    }

    [Fact]
    public void FirstStage_StandsStillUnderTheAchievements_FromTheDoorsOpening_UntilThePlayerClosesThem()
    {
        _gm.StartNewEndlessGame();
        RunUntil(() => _gm.GameStarted, 900);
        // The player holds "walk left" from the moment the doors open and closes the panel with Enter.
        float now = Time.RealtimeSinceStartup;
        // Enter falls at 3 s. The waits below add up to about 2.9 s when the popup is last seen
        // open, and to about 3.5 s when it must be closed. The left key stays down throughout.
        Input.Source = new ScriptedInput().KeyDown(now + PreloaderFinished.DoorsOpenSeconds, KeyCode.A).Press(now + 3f, KeyCode.Return);
        var popup = GameObject.Find("CanvasUI")!.GetComponent<PreAchievementsHandler>()!;

        RunSeconds(PreloaderFinished.DoorsOpenSeconds + 0.1f);
        float held = Leader.Transform.Position.X;
        RunSeconds(PreloaderFinished.AchievementsDelaySeconds + 0.1f);
        Assert.True(popup.IsOpen);
        RunSeconds(1.5f);
        Assert.True(popup.IsOpen);
        // Compared exactly: even a single step under the panel would fail.
        Assert.Equal(held, Leader.Transform.Position.X);

        RunSeconds(0.6f);
        Assert.False(popup.IsOpen);
        // The key has been held since before the panel closed, so walking must start without a new
        // press.
        Assert.True(Leader.Transform.Position.X < held - 0.5f, "the leader does not walk once the panel is closed");
    }

    [Theory]
    [InlineData(DailyTaskState.Rewarded, 0.66f)]
    [InlineData(DailyTaskState.NotDone, 3.66f)]
    public void StageClear_BannerAndExitTimings_LongerWhenTheDailyQuestCompletes(int dailyState, float exitSeconds)
    {
        StartRunAndWaitForPause();
        // Decides how long the clear lasts: a quest that completes now adds 3 s, from 0.66 to 3.66
        // game seconds.
        DailyManager.Instance.DidDailyEndless = dailyState;
        var clear = GameObject.Find("CanvasTransition")!.Transform.Find("Clear")!;

        GameEventManager.Instance.ExitStage(Leader);
        Assert.Equal(GameEventManager.ClearTimeScale, Time.TimeScale);
        Assert.True(GamePauseHandler.Instance!.IsPaused);
        Assert.Equal(0f, clear.LocalScale.Y);

        // The banner is judged by its height alone: closed at the exit, fully open after 0.38 game
        // seconds and closed again at 0.54.
        RunGameSeconds(0.38f);
        Assert.Equal(1f, clear.LocalScale.Y, 3);
        RunGameSeconds(0.16f);
        Assert.Equal(0f, clear.LocalScale.Y, 3);

        // 0.54 s have passed, so this stops 0.03 s short of the hand-over. For 0.66 that is 0.63,
        // still on level 1, and the 0.06 below lead to 0.69, on level 2.
        RunGameSeconds(exitSeconds - 0.54f - 0.03f);
        Assert.Equal(1, _gm.CurrentLevel);
        Assert.Equal(GameEventManager.ClearTimeScale, Time.TimeScale);
        RunGameSeconds(0.06f);
        Assert.Equal(2, _gm.CurrentLevel);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void NextStage_StartsWithTheWholeSquadAtTheEntrance_AndTheLeaderRebuildsItsChain()
    {
        StartRunAndWaitForPause();
        // Kept across the stage change, since the squad members live on and the same object must
        // lead again.
        var leader = Leader.GetComponent<CharControl>()!;
        for (int i = 1; i <= 2; i++)
        {
            var follower = _gm.CreateAlien(i);
            follower.SetActive(true);
            GOMacros.SetVisible(follower, true);
            follower.Transform.SetParent(GameObject.Find("GameStage")!.Transform, true);
            follower.Transform.Position = Leader.Transform.Position;
            var control = follower.GetComponent<CharControl>()!;
            control.ReceivePlayerInput = false;
            // Cleared first, so the numbers 1 and 2 checked at the end come from building the
            // chain and not from this set-up.
            control.CloneNumber = 0;
            leader.CloneAdd(follower);
        }
        Run(2);

        GameEventManager.Instance.ExitStage(Leader);
        // Catches the gap between the two stages: the level has moved on but play has not begun.
        // The squad must already be complete here, and switched off.
        RunUntil(() => _gm.CurrentLevel == 2 && !_gm.GameStarted, 600);
        Assert.Equal(3, _gm.Squad.Count);
        Assert.All(_gm.Squad, m => Assert.False(m.ActiveSelf));

        RunUntil(() => _gm.GameStarted, 900);
        // Looked up only after the new start, so the checks use the running stage and not the one
        // just left.
        var stage = GameObject.Find("GameStage")!.Transform;
        var entrance = GameObject.Find("Entrance")!.Transform.Position;
        Assert.All(_gm.Squad, m =>
        {
            Assert.True(m.ActiveInHierarchy);
            Assert.Same(stage, m.Transform.Parent);
            Assert.True(Vector2.Distance(entrance.Xy(), m.Transform.Position.Xy()) < 0.01f);
        });
        // The camera must follow the same leader object again, not a follower or a leftover from
        // the last stage.
        Assert.Same(leader.GameObject, GameObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<CameraTarget>()!.TargetObject);
        Assert.Equal([1, 2], leader.CloneList.Select(c => c.GetComponent<CharControl>()!.CloneNumber));
        Assert.All(leader.CloneList, c => Assert.Same(leader.GameObject, c.GetComponent<CharControl>()!.CloneParent));
    }

    [Fact]
    public void JumpAtTheExit_OpenedByTheLeaderBesideAFollower_EndsTheStage_WithoutLifting()
    {
        StartRunAndWaitForPause();
        // Removed at once, so that no enemy interferes during the wait for the door.
        foreach (var enemy in GameObject.FindGameObjectsWithTag("Enemy")) GameObject.DestroyImmediate(enemy);
        var exit = GameObject.Find("Exit")!;
        // A follower at the door, found before the leader, must not keep it shut.
        var follower = _gm.CreateAlien(1);
        follower.SetActive(true);
        follower.Transform.SetParent(GameObject.Find("GameStage")!.Transform, true);
        follower.Transform.Position = exit.Transform.Position;
        // Without gravity both bodies stay where they are put, and the leader's velocity is zeroed
        // too. Any upward speed afterwards could then come only from the jump.
        follower.GetComponent<CollisionControl2D>()!.setUseGravity(false);
        var followerControl = follower.GetComponent<CharControl>()!;
        followerControl.ReceivePlayerInput = false;
        followerControl.CloneNumber = 0;
        Leader.GetComponent<CharControl>()!.CloneAdd(follower);
        var body = Leader.GetComponent<CollisionControl2D>()!;
        Leader.Transform.Position = exit.Transform.Position + new Vector3(0.5f, 0f, 0f);
        body.setUseGravity(false);
        body.setVelocityX(0f);
        body.setVelocityY(0f);
        var cam = GameObject.FindWithTag(Camera.MainCameraTag)!.Transform;
        // The view is centred on the door, and the camera keeps its own depth.
        cam.Position = new Vector3(exit.Transform.Position.X, exit.Transform.Position.Y, cam.Position.Z);
        RunUntil(() => exit.GetComponent<PickUpExit>()!.IsArmed, 120);

        // The same key jumps and opens the door. The door must win: the stage clear starts, the
        // leader is recorded as the one who left, and no lift is applied.
        Leader.GetComponent<CharControl>()!.DoJump(false);

        Assert.Same(Leader, GameEventManager.Instance.LastEntity);
        Assert.Equal(GameEventManager.ClearTimeScale, Time.TimeScale);
        Assert.True(body.GetVelocity().Y <= 0f);
    }

    [Fact]
    public void StoryEnding_PaysTheRunAndRemovesTheSquad_BeforeTheMap()
    {
        var member = _gm.CreateAlien(0);
        // The squad is filled by hand with one member, as this test needs no running stage.
        _gm._squad.Clear();
        _gm._squad.Add(member);
        _gm.Mode = GameMode.CAMPAIGN;
        _gm.SetCurrentScore(120);
        int coins = SaveManager.Instance.GetCoins();
        bool ran = false;

        // One past the last sector selects the story's ending. The callback must not have run yet
        // after one frame, although the run is already paid and the squad gone.
        GameEventManager.Instance.EndCampaignLevel(SagaMapManager.SectorCount + 1, () => ran = true);
        Run(1);

        Assert.False(ran);
        Assert.True(member.IsDestroyed);
        Assert.Empty(_gm.Squad);
        // The score is paid out one coin per point.
        Assert.Equal(coins + 120, SaveManager.Instance.GetCoins());
        Assert.True(SagaMapManager.Instance.TriggerEpilogue);
    }

    // What a run starts from: level, score, squad, the power-up drop chance, the touch markers, no manager listening
    // twice to a language change, the offered characters.
    (int, int, int, string, int, Vector2, Vector2, bool, int) RunStart() =>
        (_gm.CurrentLevel, _gm.GetCurrentScore(), _gm.Squad.Count, Leader.Name, _gm.PowerUpDrops.Steps,
            JumpPadTracking.CurrentPos, JoyPadTracking.StartPos, LanguageListenersDistinct(), SaveManager.AvailalbleCharacters.Count);

    static bool LanguageListenersDistinct()
    {
        // The compiler keeps an event's listeners in a private static field of the same name,
        // which reflection can read. The value is null while nobody listens, and that counts as
        // distinct.
        var field = typeof(LocalizableText).GetField(nameof(LocalizableText.LanguageChanged),
            System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic);
        if (field?.GetValue(null) is not Delegate listeners) return true;
        // Grouped by the class that declares each handler. If one class subscribed twice, the list
        // would hold two entries but only one distinct owner.
        var owners = listeners.GetInvocationList().Select(d => d.Method.DeclaringType).ToList();
        return owners.Count == owners.Distinct().Count();
    }

    [Fact]
    public void ASecondRunInOneProcess_StartsAsTheFirstDid()
    {
        StartRunAndWaitForPause();
        // Taken at the same point of the run as the second reading, past the guard and with the
        // popup closed, so that the two can be equal.
        var first = RunStart();
        // The first run moves everything a run may leave behind, then the player quits to the menu.
        while (_gm.PowerUpDrops.Steps < 3) _gm.PowerUpDrops.Draw();
        JumpPadTracking.CurrentPos = JoyPadTracking.StartPos = new Vector2(300f, 200f);
        _gm.AddScore(40);
        GameEventManager.Instance.ExitStage(Leader);
        RunUntil(() => _gm.CurrentLevel == 2 && _gm.GameStarted, 1200);
        // Two changes make the listeners run, and the second puts the language back to what the
        // test expects.
        LocalizableText.setCurrentLanguage("Russian");
        LocalizableText.setCurrentLanguage("English");
        RunSeconds(GamePauseHandler.StartGuardSeconds + 0.2f);
        // Leaves through the pause handler, as a player would; the menu scene must be active
        // before the next run begins.
        GamePauseHandler.Instance!.QuitGame();
        RunUntil(() => SceneManager.ActiveScene == EndlessDevScene.MenuPath, 600);

        StartRunAndWaitForPause();

        Assert.Equal(first, RunStart());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingDuringTheClear_StopsItsSteps_AndTheClockRunsAtNormalSpeed(bool restart)
    {
        StartRunAndWaitForPause();
        var pause = GamePauseHandler.Instance!;
        GameEventManager.Instance.ExitStage(Leader);
        // Early in the clear: the banner needs 0.38 game seconds to open, so its remaining steps
        // are still pending.
        RunGameSeconds(0.2f);

        if (restart) pause.GetComponent<GameOverHandler>()!.OnRestart();
        else pause.QuitGame();
        Assert.Equal(1f, Time.TimeScale);

        // Long enough for leftover steps to show. Even the longest clear of 3.66 s would have
        // about 3.46 s to go, and at normal speed that ends well within 6 s. A step that survived
        // would raise the level to 2.
        RunSeconds(6f);
        Assert.Equal(1, _gm.CurrentLevel);
        Assert.Equal(1f, Time.TimeScale);
        if (restart)
        {
            Assert.True(_gm.GameStarted);
            // A restart must not carry the old squad over beside the new leader.
            Assert.Single(_gm.Squad);
            Assert.True(_gm.Squad[0].ActiveInHierarchy);
        }
        else Assert.Equal(EndlessDevScene.MenuPath, SceneManager.ActiveScene);
    }

    [Fact]
    public void TheLastDeath_OffersAContinue_DecliningPaysTheRun_AndQuittingReturnsToTheMenu()
    {
        StartRunAndWaitForPause();
        _gm.SetCurrentScore(50);
        int coins = SaveManager.Instance.GetCoins();
        // Held in a variable because the squad is empty by the time its destruction is checked.
        var leader = Leader;

        // Far more damage than needed, so the only member dies and no follower can take over.
        leader.GetComponent<Entity>()!.TakeDamage(100000, null, null);
        RunSeconds(3f);
        var offer = GameObject.Find(GameEventManager.ContinuePopupName)!.GetComponent<PopupContinueHandler>()!;
        Assert.True(GamePauseHandler.Instance!.IsPaused);

        // Declining is what pays the 50 points. The coins are checked before OnQuit, so quitting
        // cannot be the source of the payment.
        offer.OnCancel();
        RunSeconds(0.5f);
        Assert.Equal(coins + 50, SaveManager.Instance.GetCoins());

        GameObject.Find("CanvasUI")!.GetComponent<GameOverHandler>()!.OnQuit();
        RunSeconds(2f);
        Assert.True(leader.IsDestroyed);
        Assert.Empty(_gm.Squad);
        Assert.Equal(EndlessDevScene.MenuPath, SceneManager.ActiveScene);
    }

    [Fact]
    public void EveryFourthLevel_StartsAfterThePowerUpChoice_AChosenCharacterJoins()
    {
        StartRunAndWaitForPause();
        // Set by hand to spare three stages; the next level is then 4, the first multiple of four.
        _gm.CurrentLevel = 3;
        GameEventManager.Instance.ExitStage(Leader);
        var screen = GameObject.Find("CanvasUI")!.GetComponent<PowerUpScreenHandler>()!;
        RunUntil(() => screen.IsOpen, 600);
        RunSeconds(1f);
        // The choice comes before the step to the next level, which waits until the popup is
        // closed.
        Assert.Equal(3, _gm.CurrentLevel);

        int choice = screen.Choices[0];
        screen.selectPower(choice);
        screen.ClosePopUp();
        RunUntil(() => _gm.CurrentLevel == 4, 600);
        RunUntil(() => _gm.GameStarted, 900);
        // Choices below CharacterCount are character indices and must appear in the squad. Higher
        // ones are other power-ups, so for those only the start of the stage is checked.
        if (choice < PowerUpScreenHandler.CharacterCount) Assert.Contains(choice, _gm.AlienIndices());
        Assert.All(_gm.Squad, m => Assert.True(m.ActiveInHierarchy));
    }

    [Theory]
    // the clear of endless level 3 hands over to the power-up choice, a campaign clear to the stage result
    [InlineData(GameMode.ENDLESS, RunPanels.PowerUpPopup)]
    [InlineData(GameMode.CAMPAIGN, RunPanels.PostStoryPopup)]
    public void PauseKeyDuringTheStageClear_TheClearStillHandsOver_AndItsScreenStaysUp(GameMode mode, string panel)
    {
        if (mode == GameMode.CAMPAIGN)
        {
            // The mode is set before the start call, and the popup is closed as in an endless run,
            // so both cases reach the clear from the same state.
            _gm.Mode = GameMode.CAMPAIGN;
            _gm.StartNewCampaignGame(1, 1);
            RunUntil(() => _gm.GameStarted, 900);
            RunSeconds(GamePauseHandler.StartGuardSeconds + 0.1f);
            CloseAchievements();
        }
        else
        {
            StartRunAndWaitForPause();
            _gm.CurrentLevel = 3;
        }
        // Today's endless quest is done: the clear lasts its shortest, 1.32 s of real time.
        DailyManager.Instance.DidDailyEndless = DailyTaskState.Rewarded;
        GameEventManager.Instance.ExitStage(Leader);
        // Escape while the clear plays, and again once it has handed over.
        float now = Time.RealtimeSinceStartup;
        // The clear ends at 1.32 s, so the press at 0.4 s falls inside it and the one at 2.5 s
        // comes after the hand-over. The first must not open the pause menu over the screen that
        // follows.
        Input.Source = new ScriptedInput().Press(now + 0.4f, KeyCode.Escape).Press(now + 2.5f, KeyCode.Escape);
        RunSeconds(3f);

        // The hand-over's screen is up and in sight, or the player's Escape answered it and the run went on.
        var hud = GameObject.Find("CanvasUI");
        // The HUD can be missing in the endless case, when the second Escape has closed the choice
        // and the next stage is already loading.
        bool up = mode == GameMode.CAMPAIGN
            ? hud!.GetComponent<PostStoryHandler>()!.DidPopup
            : hud != null && hud.GetComponent<PowerUpScreenHandler>()!.IsOpen;
        if (up)
        {
            var host = GameObject.Find(UISceneHandler.TransitionCanvasName)!.Transform.Find("Popup")!.GameObject;
            // The group and its panel are checked apart: a panel can be active by itself while a
            // hidden parent keeps it out of sight.
            Assert.True(host.ActiveInHierarchy, "the popup group is hidden");
            Assert.True(host.Transform.Find(panel)!.GameObject.ActiveSelf, panel + " is hidden");
            Assert.False(GamePauseHandler.Instance!.IsMenuOpen);
        }
        if (mode == GameMode.ENDLESS)
        {
            // If the choice is still up it is closed here; if not, the run must reach level 4
            // without help. Either way the clear may not leave the game stuck.
            if (up) hud!.GetComponent<PowerUpScreenHandler>()!.ClosePopUp();
            RunUntil(() => _gm.CurrentLevel == 4 && _gm.GameStarted, 1200);
        }
        else Assert.True(up, "the stage result never opened");
    }

    [Fact]
    public void EveryScene_LoadsAtNormalSpeed()
    {
        // Read only to make sure the manager exists before the load; no run is needed for this
        // rule.
        _ = GameEventManager.Instance;
        SceneManager.Register("Test/Empty", () => new GameObject("Main Camera").AddComponent<Camera>());
        // Half speed stands for a clear that was cut short, and the load itself must undo it.
        Time.TimeScale = 0.5f;
        World.Scenes.LoadNow("Test/Empty");
        Assert.Equal(1f, Time.TimeScale);
    }
}
