using System.Globalization;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.RunUi;
using Xunit.Abstractions;

namespace Starwick.Tests.Content;

/// <summary>
/// Endless play for minutes of game time with scripted random input: walking, jumping, firing, pausing. Every 25 s
/// of a stage the squad clears it (enemies killed, the leader jumps at the exit); screens are answered as a player
/// would (no continue, restart, the first power-up); a lost run starts again. Nothing
/// may fail, and what is alive when a stage scene has just loaded (the squad aside) must be the same at every stage.
/// STARWICK_SOAK_MINUTES sets the game minutes (default 15; README has the 30-minute run).
/// </summary>
public sealed class EndlessSoakTests : WorldTest
{
    const float FrameSeconds = 1f / 30f;
    const float StageSeconds = 25f;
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
        Input.Source = RandomScript(minutes * 60f);

        gm.StartNewEndlessGame();
        int cleared = 0, runs = 1;
        float stageTime = 0f;
        bool exiting = false;
        int frames = (int)(minutes * 60f / FrameSeconds);
        for (int f = 0; f < frames; f++)
        {
            World.Step(FrameSeconds);
            if (AnswerScreens(gm)) runs++;
            if (SceneManager.ActiveScene == EndlessDevScene.MenuPath && !UISceneHandler.IsLoadWaiting && !gm.GameStarted)
            {
                gm.StartNewEndlessGame();
                runs++;
                continue;
            }
            if (!gm.GameStarted)
            {
                stageTime = 0f;
                exiting = false;
                continue;
            }
            stageTime += FrameSeconds * Time.TimeScale;
            if (stageTime < StageSeconds || exiting) continue;
            exiting = ClearStage(gm);
            if (exiting) cleared++;
        }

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

    // Kills every enemy (their coins and power-ups drop) and sends the leader through the exit.
    static bool ClearStage(GameManager gm)
    {
        // The squad waits while the pause menu is open; the script's next Escape closes it.
        if (GamePauseHandler.Instance is { IsMenuOpen: true }) return false;
        foreach (var enemy in GameObject.FindGameObjectsWithTag(TargetFunctions.EnemyTag))
            enemy.GetComponent<Entity>()?.TakeDamage(1000000, null, null);
        GameObject? leader = null;
        foreach (var member in gm.Squad)
            if (member.IsAlive() && member.ActiveInHierarchy && member.GetComponent<CharControl>() is { ReceivePlayerInput: true })
                leader = member;
        var exit = GameObject.Find("Exit")?.GetComponent<PickUpExit>();
        if (leader == null || exit == null) return false;
        leader.Transform.Position = exit.Transform.Position;
        if (!exit.IsArmed) return false;
        var control = leader.GetComponent<CharControl>()!;
        // A jump from the ground: the exit takes only the first jump since landing.
        control.CurrentJumps = 0;
        control.DoJump(false);
        return Time.TimeScale == GameEventManager.ClearTimeScale;
    }

    static ScriptedInput RandomScript(float seconds)
    {
        var script = new ScriptedInput();
        KeyCode[] walk = [KeyCode.A, KeyCode.D];
        for (float t = 0.5f; t < seconds; t += Rng.Range(0.3f, 1.2f))
        {
            float r = Rng.Value;
            if (r < 0.55f) script.Hold(t, walk[Rng.Range(0, 2)], Rng.Range(0.2f, 1.5f));
            else if (r < 0.85f) script.Press(t, KeyCode.Space);
            else if (r < 0.97f) script.Hold(t, KeyCode.Period, Rng.Range(0.2f, 1f));
            else
            {
                script.Press(t, KeyCode.Escape);
                script.Press(t + 0.5f, KeyCode.Escape);
            }
        }
        return script;
    }
}
