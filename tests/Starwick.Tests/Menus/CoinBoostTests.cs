/*
 * Tests the coin boost button, which offers a rewarded video during a stage. InAStage installs a
 * fake video service, loads a scene and adds a pause handler and the button by hand. A press
 * should pause the stage and hand the service a completion callback, which the test calls later
 * with the outcome it wants. The stage must run again afterwards whether or not the video was
 * watched.
 */
using System.Numerics;
using Starwick.Content;
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Tests.Menus;

public sealed class CoinBoostTests : MenuTest
{
    sealed class FakeVideos : IRewardedVideoService
    {
        public bool Available = true;
        public Action<bool>? Pending;
        public bool IsRewardVideoAvailable() => Available;
        /// <summary>
        /// Keeps the callback without calling it, so the test can look at the paused stage before
        /// it decides how the video ends.
        /// </summary>
        public void ShowRewardedVideo(Action<bool> completion) => Pending = completion;
    }

    readonly FakeVideos _videos = new();
    GamePauseHandler _pause = null!;
    DailyBoostHandler _boost = null!;

    /// <summary>
    /// Set _videos.Available before calling this, since the button's first poll already happens in
    /// here.
    /// </summary>
    void InAStage()
    {
        RewardedVideo.Service = _videos;
        Load("Starwick/GamesScreen");
        _pause = new GameObject("Pause").AddComponent<GamePauseHandler>();
        _pause.DidGameStart = true;
        var button = UiKit.Button(Get<Canvas>("Canvas"), "Boost", "button_coinboost", Vector2.Zero, KitButtonStyle.Primary);
        _boost = button.GameObject.AddComponent<DailyBoostHandler>();
        // The first poll comes 150 frames after the button is made.
        Run(152);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStage_ResumesOnEveryOutcomeOfTheVideo(bool watched)
    {
        InAStage();
        Assert.True(_boost.HasNotif);
        _boost.DoActivateBoost();
        Assert.True(_pause.IsPaused);
        // A second press while the video is pending must not upset the pause: the single answer
        // below still has to resume the stage.
        _boost.DoActivateBoost();
        _videos.Pending!(watched);
        Run(2);
        if (watched)
        {
            // Resumed when the boost notice is answered.
            Assert.Equal(3, Daily.GetRemainingGameBoosts());
            Boxes().Single().OnConfirm();
            RunSeconds(0.3f);
        }
        else Assert.Equal(0, Daily.GetRemainingGameBoosts());
        Assert.False(_pause.IsPaused);
        Assert.False(_boost.HasNotif);
        if (!watched) Assert.InRange(_boost.Counter, 280, 300);
    }

    [Fact]
    public void WithoutAVideo_ThePressShowsTheNoVideoNotice_AndChangesNothing()
    {
        _videos.Available = false;
        InAStage();
        Assert.False(MenuBadge.IsShown(_boost.GameObject));
        _boost.DoActivateBoost();
        // No stored callback means that no video was requested.
        Assert.Null(_videos.Pending);
        Assert.Equal(Key("popup_noads_title"), Boxes().Single().GetComponentInChildren<Text>()!.Content);
        Assert.False(_pause.IsPaused);
    }

    [Theory]
    [InlineData(2, "\nFor the next 2 Games")]
    [InlineData(1, "\nFor the next 1 Game")]
    public void ActiveLook_CountsTheBoostedGamesLeft(int left, string tail)
    {
        Daily.ResetGameBoost();
        // Starts from a full boost and uses up all but the wanted number of games. The case of 1
        // checks the singular "Game".
        for (int i = 0; i < DailyManager.BoostGames - left; i++) Daily.ConsumeGameBoost();
        Assert.Equal(Key("button_coinboost") + tail, DailyBoostHandler.BoostText(Daily.GetRemainingGameBoosts()));
    }
}
