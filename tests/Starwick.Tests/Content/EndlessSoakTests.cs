using System.Globalization;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Starwick.Tests.Bot;
using Xunit.Abstractions;

namespace Starwick.Tests.Content;

/// <summary>
/// Endless play for minutes of game time: the player bot plays every stage to its exit with the keyboard (it walks,
/// jumps and hunts the enemies the exit waits for), while a script of random presses fires and pauses on top;
/// screens are answered as a player would (no continue, restart, the first power-up); a lost run starts again.
/// Nothing may fail, and what is alive when a stage scene has just loaded (the squad aside) must be the same at
/// every stage. STARWICK_SOAK_MINUTES sets the game minutes (default 15; README has the 30-minute run).
/// </summary>
public sealed class EndlessSoakTests : WorldTest
{
    const float FrameSeconds = BotPlay.FrameSeconds;
    const float DefaultMinutes = 15f;
    readonly ITestOutputHelper _output;

    public EndlessSoakTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void EndlessRun_ForMinutes_FailsNowhere_AndLeavesNothingBehindBetweenStages()
    {
        GameBoot.Register();
        var errors = new List<string>();
        Log.Sink = (level, message) =>
        {
            if (level == LogLevel.Error) errors.Add(message);
        };
        float minutes = ReadMinutes();
        var gm = GameManager.Instance;
        var atLoad = new List<int>();
        World.Scenes.Loaded += path =>
        {
            if (path == RandomMissionScene.Path) atLoad.Add(AliveWithoutSquad(gm));
        };
        var bot = new PlayerBot(World);
        Input.Source = new BothSources(bot, RandomScript(minutes * 60f));

        gm.StartNewEndlessGame();
        int runs = 1;
        int frames = (int)(minutes * 60f / FrameSeconds);
        for (int f = 0; f < frames; f++)
        {
            World.Step(FrameSeconds);
            if (AnswerScreens(gm)) runs++;
            if (SceneManager.ActiveScene == EndlessDevScene.MenuPath && !UISceneHandler.IsLoadWaiting && !gm.GameStarted)
            {
                gm.StartNewEndlessGame();
                runs++;
            }
        }
        int cleared = bot.StagesCleared;

        _output.WriteLine($"{minutes} game minutes: {cleared} stages cleared, {runs} runs, highest level {gm.CurrentLevel}");
        Assert.Empty(errors);
        Assert.True(cleared >= 3, $"only {cleared} stages cleared in {runs} runs");
        Assert.True(atLoad.Count >= 4, "too few stages to compare");
        // The first load comes before the in-run flow's host exists; from the second on nothing may add up.
        Assert.All(atLoad.Skip(1), n => Assert.Equal(atLoad[1], n));
    }

    // The player's answers: achievements closed, no continue, restart from the result, the first power-up offered.
    static bool AnswerScreens(GameManager gm)
    {
        var hud = GameObject.Find("CanvasUI");
        if (hud == null) return false;
        if (hud.GetComponent<PreAchievementsHandler>() is { IsOpen: true } achievements) achievements.ClosePopup();
        if (GameObject.Find(GameEventManager.ContinuePopupName)?.GetComponent<PopupContinueHandler>() is { IsClosing: false } offer)
            offer.OnCancel();
        if (hud.GetComponent<PowerUpScreenHandler>() is { IsOpen: true, IsClosing: false } powers && powers.Choices.Count > 0)
        {
            powers.selectPower(powers.Choices[0]);
            powers.ClosePopUp();
        }
        if (hud.GetComponent<GameOverHandler>() is { DidPopup: true, IsClosing: false } result)
        {
            result.OnRestart();
            return true;
        }
        return false;
    }

    static float ReadMinutes()
    {
        var text = Environment.GetEnvironmentVariable("STARWICK_SOAK_MINUTES");
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m > 0f ? m : DefaultMinutes;
    }

    int AliveWithoutSquad(GameManager gm)
    {
        int squad = 0;
        for (int i = 0; i < gm.Squad.Count; i++)
            if (gm.Squad[i].IsAlive()) squad += Count(gm.Squad[i].Transform);
        int alive = 0;
        foreach (var go in World.AllObjects)
            if (!go.IsDestroyed) alive++;
        return alive - squad;
    }

    static int Count(Transform t)
    {
        int n = 1;
        for (int i = 0; i < t.ChildCount; i++) n += Count(t.GetChild(i));
        return n;
    }

    // Fire held now and then, and the pause menu opened and closed again; the bot has the walking and jumping keys.
    static ScriptedInput RandomScript(float seconds)
    {
        var script = new ScriptedInput();
        for (float t = 0.5f; t < seconds; t += Rng.Range(0.3f, 1.2f))
        {
            float r = Rng.Value;
            if (r < 0.9f) script.Hold(t, KeyCode.Period, Rng.Range(0.2f, 1f));
            else
            {
                script.Press(t, KeyCode.Escape);
                script.Press(t + 0.5f, KeyCode.Escape);
            }
        }
        return script;
    }

    /// <summary>The bot's keys and the script's, each writing only its own.</summary>
    sealed class BothSources(IInputSource first, IInputSource second) : IInputSource
    {
        public void Poll(InputState state, int frame, float seconds)
        {
            first.Poll(state, frame, seconds);
            second.Poll(state, frame, seconds);
        }
    }
}
