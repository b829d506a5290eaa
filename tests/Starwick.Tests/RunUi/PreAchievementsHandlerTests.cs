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

    [Fact]
    public void AskedBeforePausingIsAllowed_ItWaits_ThenFreezesTheStageAndShows()
    {
        var ticker = Leader.AddComponent<Ticker>();
        var handler = Hud.GetComponent<PreAchievementsHandler>()!;
        Pause.OnStageStart();
        RunSeconds(1.2f);
        handler.OpenPopup();
        RunSeconds(0.5f);
        Assert.False(handler.IsOpen);
        Assert.False(Popup.ActiveSelf);

        RunSeconds(0.6f);
        Assert.True(Pause.DidGameStart);
        Assert.True(handler.IsOpen);
        Assert.True(Pause.IsPaused);
        int frozen = ticker.Updates;
        RunSeconds(0.5f);
        Assert.Equal(frozen, ticker.Updates);
        Assert.True(Panel(RunPanels.PreAchievements).ActiveSelf);

        handler.ClosePopup();
        RunSeconds(0.3f);
        Assert.False(Pause.IsPaused);
        Assert.False(Popup.ActiveSelf);
        Assert.True(ticker.Updates > frozen);
    }
}
