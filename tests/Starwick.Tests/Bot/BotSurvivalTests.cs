using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Xunit.Abstractions;

namespace Starwick.Tests.Bot;

/// <summary>
/// The bot holds out in every survival arena with the keyboard alone, hunting each wave down: the waves must come
/// and go, and nothing may fail on the way.
/// </summary>
public sealed class BotSurvivalTests : WorldTest
{
    const float PlaySeconds = 280f;
    /// <summary>
    /// Every arena's first wave (four arrivals at band 4 to 7, fleers among them) fell to the bot within
    /// this time when this test was written: a wave that is never cleared (an enemy out of every reach, a spawner that
    /// never runs dry, a manager that never looks) is a fault.
    /// </summary>
    const int WavesReached = 2;
    readonly ITestOutputHelper _output;

    public BotSurvivalTests(ITestOutputHelper output) => _output = output;

    public static TheoryData<int> Arenas => new() { 1, 2, 3, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(Arenas))]
    public void EachArena_TheBotHoldsOut_AndTheWavesGoOn(int arena)
    {
        var play = BotPlay.Start(arena, SurvivalArenaScenes.DevPathPrefix + arena);
        var errors = new List<string>();
        Log.Sink = (level, message) =>
        {
            if (level == LogLevel.Error) errors.Add(message);
        };
        var gm = GameManager.Instance;
        Assert.Null(play.Until(() => gm.GameStarted, "the arena's start"));

        // The scene is what it says: the arena, its spawners and the wave manager that watches every one of them.
        Assert.Equal(SurvivalArenas.ScenePath(arena), SceneManager.ActiveScene);
        var stage = GameObject.Find("GameStage")!;
        var spawners = stage.GetComponentsInChildren<EnemySpawner>();
        var manager = stage.GetComponentInChildren<EnemyWaveManager>();
        Assert.NotNull(manager);
        Assert.True(spawners.Length >= 4, $"{spawners.Length} spawners");
        Assert.Equal(spawners.ToHashSet(), manager!.Spawners.ToHashSet());

        float secondWave = -1f;
        var failure = play.Until(() =>
        {
            if (secondWave < 0f && gm.CurrentLevel >= 2) secondWave = play.Seconds;
            return play.Seconds > PlaySeconds;
        }, $"survival arena {arena}");
        _output.WriteLine($"arena {arena}: wave 2 from {secondWave:0} s, wave {gm.CurrentLevel} after {play.Seconds:0} s, " +
                          $"{spawners.Sum(s => s.FailedSlots)} empty slots; last: {play.Bot.Doing}");
        Assert.True(failure == null, failure);
        Assert.Empty(errors);
        Assert.True(gm.CurrentLevel >= WavesReached, $"wave {gm.CurrentLevel} after {PlaySeconds} s; last: {play.Bot.Doing}");
    }
}
