/*
 * Opens the achievements popup 1.2 s into a stage and checks that the stage stands still until it
 * closes, using a counter on the leader that rises with each update.
 */
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Tests.RunUi;

public sealed class PreAchievementsHandlerTests : RunScreenTest
{
    sealed class Ticker : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Theory]
    // closed before pausing is allowed (the stage's first 2.2 s), or after
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void AskedBeforePausingIsAllowed_ItShowsAtOnce_TheStageWaitsUnderIt_UntilClosed(float openSeconds)
    {
        var ticker = Leader.AddComponent<Ticker>();
        var handler = Hud.GetComponent<PreAchievementsHandler>()!;
        Pause.OnStageStart();
        RunSeconds(1.2f);
        handler.OpenPopup();
        Run(1);
        Assert.True(handler.IsOpen);
        Assert.True(Panel(RunPanels.PreAchievements).ActiveSelf);
        Assert.True(Pause.IsPaused);
        int frozen = ticker.Updates;
        RunSeconds(openSeconds);
        Assert.Equal(frozen, ticker.Updates);

        // Closing comes about 1.7 s or 2.7 s after the stage start, either side of the 2.2 s
        // limit; the pause must lift both times.
        handler.ClosePopup();
        RunSeconds(0.3f);
        Assert.False(Pause.IsPaused);
        Assert.False(Popup.ActiveSelf);
        Assert.True(ticker.Updates > frozen);
    }
}
