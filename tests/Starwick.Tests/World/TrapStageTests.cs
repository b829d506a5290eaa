/*
 * Plays a late endless stage from a fixed seed with scripted keys, stepping 30 frames a second,
 * and fails on an error-level log entry or on an early end. The log sink is replaced before the
 * game starts, so errors logged while the stage is being built count too.
 */
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Tests.GameWorld;

/// <summary>A late endless stage, where every room may hold traps and alarms, played by scripted input.</summary>
public sealed class TrapStageTests : WorldTest
{
    [Theory]
    [InlineData(28, 3)]
    [InlineData(30, 8)]
    public void ALateStage_WithItsTraps_PlaysWithoutAFault(int level, int seed)
    {
        GameBoot.Register();
        Rng.SeedForLaunch(seed);
        var errors = new List<string>();
        Log.Sink = (lvl, message) =>
        {
            if (lvl == LogLevel.Error) errors.Add(message);
        };
        var script = new ScriptedInput();
        // Each 1.3 s cycle holds D for 0.9 s and presses Space 0.4 s into the hold, up to the 60 s
        // mark.
        for (float t = 1f; t < 60f; t += 1.3f)
        {
            script.Hold(t, KeyCode.D, 0.9f);
            script.Press(t + 0.4f, KeyCode.Space);
        }
        Input.Source = script;
        var gm = GameManager.Instance;
        gm.SkippedLevels = level;
        gm.StartNewEndlessGame();
        // Waits at most 600 frames, 20 s of game time; the assert below turns a start that never
        // comes into a failure.
        for (int i = 0; i < 600 && !gm.GameStarted; i++) Run(1, 1f / 30f);
        Assert.True(gm.GameStarted);
        Assert.Equal(level, gm.CurrentLevel);
        var traps = World.AllObjects.Where(g => !g.IsDestroyed && g.Name.Contains("Trap")).ToList();
        Assert.NotEmpty(traps);

        float played = 0f;
        while (played < 30f && gm.GameStarted)
        {
            if (GameObject.Find("CanvasUI")?.GetComponent<PreAchievementsHandler>() is { IsOpen: true } popup) popup.ClosePopup();
            Run(1, 1f / 30f);
            played += 1f / 30f;
        }
        Assert.Empty(errors);
        // The loop also ends when the game stops, so a run may be shorter than 30 s, but not under
        // 10 s.
        Assert.True(played >= 10f, $"the stage ended after {played} s");
    }
}
