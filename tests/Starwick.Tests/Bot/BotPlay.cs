using System.Globalization;
using System.Numerics;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Tests.Bot;

/// <summary>
/// A run the bot plays from a fresh world, as the desktop program starts one with --seed and --scene at 0.02 s
/// frames; a stage it cannot finish comes back as a message naming the seed, the level and the room, with the
/// command that replays the bot's keys in the window and takes a screenshot where it stopped.
/// </summary>
internal sealed class BotPlay
{
    public const float FrameSeconds = BodySim.Dt;
    /// <summary>
    /// A boss stage is given this long: every phase change renews the boss's shield for 20 s, and the sturdy squad's
    /// starting weapons take minutes through it.
    /// </summary>
    public const float BossStageSeconds = 900f;
    /// <summary>A stage not finished in this much game time has stopped somewhere.</summary>
    public const float StageSeconds = 300f;
    const float IdleSeconds = 30f;
    /// <summary>
    /// Reaching the exit is a matter of the stage's geometry, not of surviving: the squad starts every stage with
    /// this much health, so a long fight never ends the run before the geometry is proven.
    /// </summary>
    public const int Health = 1_000_000;

    public readonly World World;
    public readonly PlayerBot Bot;
    readonly int _seed;
    readonly string _scene;
    int _frames;

    BotPlay(World world, int seed, string scene)
    {
        World = world;
        _seed = seed;
        _scene = scene;
        Bot = new PlayerBot(world) { Health = Health };
        Input.Source = Bot;
    }

    /// <summary>A fresh world seeded with seed, the content registered and the scene loaded.</summary>
    public static BotPlay Start(int seed, string scene)
    {
        var world = World.Reset();
        GameLayers.Register();
        GameSortingLayers.Register();
        GameBoot.Register();
        Rng.Seed(seed);
        var play = new BotPlay(world, seed, scene);
        world.Scenes.LoadNow(scene);
        return play;
    }

    public float Seconds => _frames * FrameSeconds;

    /// <summary>Plays until done; null then, else what stopped it. A stage may be given longer than the usual limit.</summary>
    public string? Until(Func<bool> done, string what, float stageSeconds = StageSeconds)
    {
        var gm = GameManager.Instance;
        // Frames since the bot last played a stage: a screen nobody answers, or a pause, stops the run.
        int idle = 0;
        float played = -1f;
        while (!done())
        {
            World.Step(FrameSeconds);
            _frames++;
            idle = Bot.StageSeconds != played ? 0 : idle + 1;
            played = Bot.StageSeconds;
            if (Bot.StageSeconds > stageSeconds) return Failure(what, $"the stage was not finished in {stageSeconds} s");
            if (idle * FrameSeconds > IdleSeconds)
                return Failure(what, $"nothing was played for {IdleSeconds} s (in {SceneManager.ActiveScene}, time scale {Time.TimeScale}, stage started: {gm.GameStarted})");
            if (GameObject.Find("CanvasUI")?.GetComponent<GameOverHandler>() is { DidPopup: true })
                return Failure(what, "the run was lost");
        }
        return null;
    }

    string Failure(string what, string why)
    {
        var gm = GameManager.Instance;
        var at = Bot.LeaderPosition;
        string where = at is { } p
            ? $"{PlayerBot.RoomAt(p)} at ({p.X.ToString("0.0", CultureInfo.InvariantCulture)}, {p.Y.ToString("0.0", CultureInfo.InvariantCulture)})"
            : "no leader";
        string dir = Path.Combine(Path.GetTempPath(), "starwick-bot");
        Directory.CreateDirectory(dir);
        string level = gm.Mode == GameMode.CAMPAIGN ? $"sector {gm.CurrentSector} level {gm.CurrentLevel}" : $"level {gm.CurrentLevel}";
        string name = $"seed{_seed}-level{gm.CurrentLevel}";
        string script = Path.Combine(dir, name + ".txt");
        File.WriteAllText(script, Bot.Script);
        string after = Seconds.ToString("0.00", CultureInfo.InvariantCulture);
        return $"{what}: seed {_seed}, {level}, stopped in {where} after {Bot.StageSeconds:0} s on the stage " +
               $"({why}; last: {Bot.Doing}). Look at it: STARWICK_DATA_DIR=$(mktemp -d) LIBGL_ALWAYS_SOFTWARE=1 " +
               $"xvfb-run -a -s \"-screen 0 1280x720x24\" src/Starwick.Desktop/bin/Release/net10.0/Starwick.Desktop " +
               $"--seed {_seed} --scene {_scene} --dt {FrameSeconds.ToString(CultureInfo.InvariantCulture)} --input {script} " +
               $"--screenshot {Path.Combine(dir, name + ".png")} --after {after}";
    }
}
