using Starwick.Actors;
using Starwick.Bosses;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Xunit.Abstractions;

namespace Starwick.Tests.Bot;

/// <summary>
/// The bot walks each boss stage from its entrance with the keyboard alone, into the boss room, and fights with the
/// health the game gives its character (not the stage tests' million: a boss must be able to win): the stage ends in
/// a win (the boss dead and the next stage started) or a loss (the last member down and the continue offer open),
/// never in a stage nobody can finish or a screen nobody answers.
/// </summary>
public sealed class BotBossTests : WorldTest
{
    readonly ITestOutputHelper _output;

    public BotBossTests(ITestOutputHelper output) => _output = output;

    [Theory]
    [InlineData("Drone", 1)]
    [InlineData("Gunship", 2)]
    [InlineData("Hunter", 3)]
    public void EachBossStage_EndsInAWinOrALoss_NeverAHang(string boss, int seed)
    {
        var play = BotPlay.Start(seed, BossDevScenes.RunPath(boss));
        play.Bot.Health = 0;
        var gm = GameManager.Instance;
        Entity? bossActor = null;
        BossRoomLock? doorLock = null;
        bool Won() => gm.CurrentLevel > 2;
        bool Lost() => GameObject.Find(PopupContinueHandler.CloneName) != null;
        var failure = play.Until(() =>
        {
            doorLock ??= GameObject.Find("GameStage")?.GetComponentInChildren<BossRoomLock>(includeInactive: true);
            bossActor ??= GameObject.Find("GameStage")?.GetComponentInChildren<BossPhases>(includeInactive: true)?.GetComponent<Entity>();
            return Won() || Lost();
        }, boss + " stage");
        _output.WriteLine($"{boss}: {(failure ?? (Won() ? "won" : "lost"))} after {play.Seconds:0} s; boss health {bossActor?.GetHealth()} of {bossActor?.GetMaxHealth()}");
        Assert.True(failure == null, failure);
        Assert.NotNull(bossActor);
        // Either way the fight took place: the boss room locked the bot in with the boss.
        Assert.True(doorLock!.WasActivated || doorLock.Cleared);
        if (Won()) Assert.True(bossActor!.IsDead());
    }

    // The boss rush as the game-mode screen starts it: its first stages, each to a win or a loss.
    [Fact]
    public void BossRush_FromItsStart_EveryStageEndsInAWinOrALoss()
    {
        var play = BotPlay.Start(5, BossDevScenes.RushPath);
        play.Bot.Health = 0;
        var gm = GameManager.Instance;
        bool Lost() => GameObject.Find(PopupContinueHandler.CloneName) != null;
        var failure = play.Until(() => gm.CurrentLevel > 3 || Lost(), "boss rush");
        _output.WriteLine($"boss rush: {failure ?? (Lost() ? "lost" : "won")} at level {gm.CurrentLevel} after {play.Seconds:0} s");
        Assert.True(failure == null, failure);
        Assert.Equal(GameMode.BOSSRUSH, gm.Mode);
    }
}
