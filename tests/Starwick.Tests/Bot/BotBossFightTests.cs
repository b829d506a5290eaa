using Starwick.Actors;
using Starwick.Bosses;
using Starwick.Content;
using Starwick.Platform;
using Xunit.Abstractions;

namespace Starwick.Tests.Bot;

/// <summary>
/// The bot fights the xenos' and the mech's stages of the boss rush with the keyboard alone, until every boss of
/// the room is dead (a win) or the run is lost, never a hang. The squad starts with the bot's sturdy health
/// (<see cref="BotPlay.Health"/>): the fight is proven to end by input, not the bot's dodging.
/// </summary>
public sealed class BotBossFightTests : WorldTest
{
    const float FightSeconds = BotPlay.BossStageSeconds - 10f;
    readonly ITestOutputHelper _output;

    public BotBossFightTests(ITestOutputHelper output) => _output = output;

    [Theory]
    [InlineData("Mech", 1)]
    [InlineData("Xeno", 1)]
    [InlineData("Mech", 2)]
    [InlineData("Mech", 3)]
    [InlineData("Xeno", 3)]
    [InlineData("Xeno", 4)]
    public void TheBot_FightsTheBossStage_ToAnEnd(string boss, int seed)
    {
        var play = BotPlay.Start(seed, BossFightDevScenes.Folder + boss);
        var bosses = new List<BossPhases>();
        bool won = false;
        var failure = play.Until(() =>
        {
            bosses.Clear();
            World.Current.FindObjectsOfType(bosses, includeInactive: true);
            won = bosses.Count > 0 && bosses.TrueForAll(b => b.GetComponent<Entity>()!.IsDead());
            return won || play.Seconds > FightSeconds;
        }, boss + " fight", BotPlay.BossStageSeconds);
        _output.WriteLine($"{boss} seed {seed}: {(won ? "won" : "not won")} in {play.Seconds:0} s; {play.Bot.Doing}; phases {string.Join(" ", bosses.Select(b => b.Phase))}");
        Assert.True(failure == null || failure.Contains("lost"), failure);
        Assert.True(won || failure != null, $"the {boss} fight had not ended after {FightSeconds} s: {play.Bot.Doing}");
    }
}
