using System.Diagnostics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Weapons;
using Xunit.Abstractions;

namespace Starwick.Tests.Bot;

/// <summary>
/// An endless run started at each level from 1 to 30 plays five minutes of game time under the bot's keys: first its
/// stage is checked to be that level's (its rooms, and enemies of that level's table in them), then nothing may fail.
/// </summary>
public sealed class EveryBandSoakTests : WorldTest
{
    const float SoakSeconds = 300f;
    /// <summary>Arrivals come 0.6 s after the build; by now the first ones stand in their rooms.</summary>
    const float SettleSeconds = 2f;
    readonly ITestOutputHelper _output;

    public EveryBandSoakTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void AStageOfEveryLevelFrom1To30_IsThatLevels_AndPlaysFiveMinutesWithoutAFault()
    {
        var watch = Stopwatch.StartNew();
        var faults = new List<string>();
        for (int level = 1; level <= EndlessDevScene.StartLevels; level++)
        {
            var errors = new List<string>();
            var play = BotPlay.Start(level, EndlessDevScene.LevelPath(level));
            // Errors, and any template a room asked for in vain.
            Log.Sink = (severity, message) =>
            {
                if (severity == LogLevel.Error || message.Contains("which this build does not hold")) errors.Add(message);
            };
            var gm = GameManager.Instance;
            int frames = 0;
            while (!(gm.GameStarted && SceneManager.ActiveScene == GameManager.RandomMissionScene) && frames < 1000)
            {
                play.World.Step(BotPlay.FrameSeconds);
                frames++;
            }
            Assert.True(gm.GameStarted, $"level {level}: the stage never started");
            Assert.Equal(level, gm.CurrentLevel);
            CheckStage(play, level);

            // Every second: the enemies standing are of the table of the level being played (it rises with each exit).
            var seen = new HashSet<string>();
            for (; frames * BotPlay.FrameSeconds < SoakSeconds; frames++)
            {
                play.World.Step(BotPlay.FrameSeconds);
                if (frames % 50 != 0 || !gm.GameStarted) continue;
                var allowed = Allowed(gm);
                foreach (var enemy in Enemies(play))
                    if (seen.Add(enemy) && !allowed.Contains(enemy)) faults.Add($"level {gm.CurrentLevel}: {enemy} is not in its table");
            }
            if (!gm.CurrentMode.BossDue(gm, level) && !seen.Overlaps(gm.EnemyList.Select(r => r.path).Concat(EnemyBands.Templates)))
                faults.Add($"level {level}: no enemy of the tables was ever seen");
            faults.AddRange(errors.Select(e => $"level {level}: {e}"));
            _output.WriteLine($"level {level}: {play.Bot.StagesCleared} stages cleared, at level {gm.CurrentLevel} after {SoakSeconds} s; " +
                              $"seen {string.Join(" ", seen.Select(e => e["Enemies/".Length..]))}");
        }
        _output.WriteLine($"{EndlessDevScene.StartLevels} stages of {SoakSeconds} s in {watch.Elapsed.TotalSeconds:0.0} s");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The generated stage of the level: at least as many rooms as its settings ask, under "GameStage"; on an ordinary
    /// level enemies stand in them, every one drawn from the level's enemy table (or an alarm sensor, or a scout's
    /// summon); a boss level is emptied of them and ends in its boss room.
    /// </summary>
    void CheckStage(BotPlay play, int level)
    {
        var gm = GameManager.Instance;
        var generator = GameObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<RoomManager>()!;
        var stage = GameObject.Find(ShootBase.GameStageName)!;
        Assert.True(generator.RoomList.Count >= generator.RoomsMin, $"level {level}: {generator.RoomList.Count} rooms");
        Assert.All(generator.RoomList, room => Assert.Same(stage.Transform, room.Transform.Parent));
        for (int i = 0; i < SettleSeconds / BotPlay.FrameSeconds; i++) play.World.Step(BotPlay.FrameSeconds);

        if (gm.CurrentMode.BossDue(gm, level))
        {
            Assert.NotNull(generator.BossRoom);
            return;
        }
        // Enemies stand in the rooms, or wait in a room's spawner for the squad to come in (or leave).
        var table = gm.EnemyList.Select(r => r.path).ToHashSet();
        var enemies = Enemies(play);
        var waiting = generator.RoomList.Count(r => r.GetComponent<RoomSpawnRuntime>() != null);
        Assert.True(enemies.Any(table.Contains) || waiting > 0, $"level {level}: no enemy of its table in {string.Join(", ", enemies)}");
        Assert.All(enemies, e => Assert.Contains(e, Allowed(gm)));
    }

    /// <summary>The enemies alive outside a boss room, by template.</summary>
    static List<string> Enemies(BotPlay play)
    {
        var present = new List<Entity>();
        play.World.FindObjectsOfType(present);
        var bossRoom = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<RoomManager>()?.BossRoom;
        return present.Where(e => e.CompareTag(TargetFunctions.EnemyTag) && !e.IsDead()
                && (bossRoom == null || !e.Transform.IsChildOf(bossRoom.Transform)))
            .Select(e => "Enemies/" + e.GameObject.Name.Replace("(Clone)", "")).ToList();
    }

    /// <summary>
    /// What may stand in a stage of the current level: its table, the alarm sensors, the reactor, the scouts'
    /// soldiers, and the bosses of a boss level (by the names their life window shows).
    /// </summary>
    static HashSet<string> Allowed(GameManager gm) =>
        gm.EnemyList.Select(r => r.path).Concat(RoomBehaviour.SensorTemplates)
            .Concat(Starwick.Content.BossTable.Bosses.Select(b => "Enemies/" + b.DisplayName))
            .Append(EnemyScoutSpawn.ScoutReplacement).Append("Enemies/Reactor").ToHashSet();
}
