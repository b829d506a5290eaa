/*
 * Boots the game, drives the demo scene through 2.5 seconds of scripted keys on HeadlessRunner,
 * then checks what remains in the world, the sounds played and the run summary. The second test
 * runs no scene: it compares the demo's lines with the texts GameBoot collects.
 */
using System.Numerics;
using Starwick.Content;
using Starwick.Platform;

namespace Starwick.Tests.Content;

/// <summary>The showcase scene end to end on the headless host: boot, run, scripted keys, sound, display list.</summary>
public class DemoSceneTests : WorldTest
{
    [Fact]
    public void RunsWithScriptedKeys_ButtonsPlaySounds_SpritesMove_RoutineTicks()
    {
        GameBoot.Register();
        // Played on this output lists the sounds by name; the cast fails the test if another
        // output is in use.
        var audio = (SilentAudioOutput)Audio.Output;
        Input.Source = new ScriptedInput()
            .Press(0.5f, KeyCode.Return)       // the coin button has focus
            .Press(1.0f, KeyCode.RightArrow)   // focus moves to the explosion button
            .Press(1.5f, KeyCode.Return);

        // Filled by the callback at frame 1; a run that never gets there leaves it null and fails
        // at the distance check.
        Vector3? alienStart = null;
        var summary = HeadlessRunner.Run(new HeadlessOptions
        {
            Scene = DemoScene.Path,
            Seconds = 2.5f,
            BeforeFrame = (frame, _) => { if (frame == 1) alienStart = GameObject.Find("Alien")!.Transform.Position; },
            BuildFrame = FrameBuilder.Build,
        });

        Assert.Equal(DemoScene.Path, summary.FinalScene);
        // Order and count both matter: two Return presses give two sounds, and the arrow between
        // them decides the second.
        Assert.Equal(new[] { "coin", "explosion" }, audio.Played.Where(n => n != "menu").ToArray());
        Assert.Contains("menu", audio.Played);
        Assert.True(Vector3.Distance(alienStart!.Value, GameObject.Find("Alien")!.Transform.Position) > 0.5f);
        Assert.InRange(GameObject.Find("Canvas")!.GetComponent<DemoTicker>()!.Ticks, 5, 6);
        Assert.True(summary.LastWorldCommands > 30, $"world commands: {summary.LastWorldCommands}");
        Assert.True(summary.LastUiCommands > 8, $"UI commands: {summary.LastUiCommands}");
    }

    [Fact]
    public void EveryShownTextReachesTheFonts()
    {
        GameBoot.Register();
        var texts = GameBoot.AllTexts().ToList();
        foreach (var line in DemoScene.Lines) Assert.Contains(line, texts);
        Assert.Contains(texts, t => t.Any(c => c >= 0x4E00 && c <= 0x9FFF)); // the table's Chinese texts
    }
}
