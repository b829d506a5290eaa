/*
 * Checks how GamePauseHandler freezes and resumes the scripts and tweens under GameStage. The
 * constructor builds a small stage with one counting script, and StartStage reports the stage
 * start and waits out the guard time during which pausing is refused. The tests then pause,
 * resume, open the menu or leave the run, and read the counter, the enabled flag and the time
 * scale.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

public class GamePauseHandlerTests : RunTest
{
    sealed class Ticker : Component
    {
        public int Updates;
        /// <summary>
        /// Grows only while the component is enabled and the stage runs, so a standing count proves
        /// the freeze.
        /// </summary>
        protected internal override void Update() => Updates++;
    }

    readonly GameObject _stage;
    readonly Ticker _ticker;
    readonly GamePauseHandler _pause;

    public GamePauseHandlerTests()
    {
        _stage = new GameObject("GameStage");
        var actor = new GameObject("Actor");
        actor.Transform.SetParent(_stage.Transform, false);
        _ticker = actor.AddComponent<Ticker>();
        _pause = new GameObject("CanvasUI").AddComponent<GamePauseHandler>();
        Run(1);
    }

    void StartStage()
    {
        _pause.OnStageStart();
        RunSeconds(GamePauseHandler.StartGuardSeconds + 0.1f);
    }

    [Fact]
    public void TwoFreezes_ThenOneResume_LeaveTheStageRunning()
    {
        StartStage();
        var mover = new GameObject("Mover");
        mover.Transform.SetParent(_stage.Transform, false);
        Tweens.MoveX(mover.Transform, 10f, 1f);
        Run(1);

        // The second freeze finds the script already disabled. It must not take that for the
        // script's own state, or the resume would leave it off.
        _pause.PauseGameTime(true);
        _pause.PauseGameTime(true);
        int frozenAt = _ticker.Updates;
        float x = mover.Transform.Position.X;
        Run(10);
        Assert.Equal(frozenAt, _ticker.Updates);
        Assert.Equal(x, mover.Transform.Position.X);

        _pause.PauseGameTime(false);
        Run(10);
        Assert.False(_pause.IsPaused);
        Assert.True(_ticker.Enabled);
        Assert.True(_ticker.Updates > frozenAt);
        Assert.True(mover.Transform.Position.X > x);
    }

    [Fact]
    public void ResumeWithoutFreeze_DoesNothing_AndADestroyedScriptIsSkipped()
    {
        StartStage();
        // Switched off by hand and not by a freeze, so a resume with nothing to undo must leave it
        // off.
        _ticker.Enabled = false;
        _pause.PauseGameTime(false);
        Assert.False(_ticker.Enabled);

        _ticker.Enabled = true;
        _pause.PauseGameTime(true);
        GameObject.Destroy(_ticker.GameObject);
        // A frame passes so that the destruction takes effect while the handler still remembers
        // the script.
        Run(1);
        _pause.PauseGameTime(false);
        Assert.False(_pause.IsPaused);
    }

    [Fact]
    public void Pausing_IsRefused_InTheFirst2Point2Seconds()
    {
        _pause.OnStageStart();
        // 2.1 s lies just inside the guard; the further 0.2 s below bring the total to 2.3 s, past
        // its end.
        RunSeconds(2.1f);
        _pause.PauseGameTime(true);
        _pause.OpenPopup();
        _pause.OnApplicationPause(true);
        Assert.False(_pause.IsPaused);
        Assert.False(_pause.IsMenuOpen);
        Assert.True(_ticker.Enabled);

        RunSeconds(0.2f);
        _pause.PauseGameTime(true);
        Assert.True(_pause.IsPaused);
        Assert.False(_ticker.Enabled);
    }

    [Fact]
    public void TheMenu_FreezesOnOpening_AndResumesOnClosing_OverAnEarlierFreeze()
    {
        var transition = new GameObject("CanvasTransition");
        var popup = new GameObject("Popup");
        popup.Transform.SetParent(transition.Transform, false);
        new GameObject("PausePopup").Transform.SetParent(popup.Transform, false);
        // Hidden at first, so that ActiveSelf can only turn true through OpenPopup.
        popup.SetActive(false);
        var handler = new GameObject("CanvasUI").AddComponent<GamePauseHandler>();
        Run(1);
        handler.OnStageStart();
        RunSeconds(2.3f);

        handler.PauseGameTime(true);
        handler.OpenPopup();
        Assert.True(popup.ActiveSelf);
        // One close ends both the menu's freeze and the earlier one. The game resumes at once,
        // while the popup group is hidden only after a short delay.
        handler.ClosePopup();
        Assert.False(handler.IsPaused);
        RunSeconds(0.3f);
        Assert.False(popup.ActiveSelf);
        Assert.False(handler.IsMenuOpen);
    }

    [Fact]
    public void LeavingTheRun_PutsTheTimeScaleBack()
    {
        StartStage();
        Time.TimeScale = 0.5f;
        _pause.QuitGame();
        Assert.Equal(1f, Time.TimeScale);

        Time.TimeScale = 0.5f;
        // Destroying the handler without quitting must restore the scale too, and must clear
        // Instance.
        GameObject.Destroy(_pause.GameObject);
        Run(1);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(GamePauseHandler.Instance);
    }
}
