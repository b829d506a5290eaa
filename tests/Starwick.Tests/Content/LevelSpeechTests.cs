/*
 * Starts campaign level 1-2, swaps in a parsed level whose speech key belongs to another level,
 * and reads the dialog canvas to see which text won.
 */
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Content;

/// <summary>A hand-made level's speech box says the text its file names, in the campaign table speaker's box.</summary>
public sealed class LevelSpeechTests : WorldTest
{
    [Fact]
    public void ALevelsOwnSpeechKey_IsWhatItsSpeechBoxSays()
    {
        GameBoot.Register();
        var gm = GameManager.Instance;
        gm.Mode = GameMode.CAMPAIGN;
        gm.StartNewCampaignGame(1, 2);
        // Waits for the game to start, at most 1200 frames, so a stuck load cannot hang the test.
        for (int f = 0; f < 1200 && !gm.GameStarted; f++) Run(1);
        var stage = GameObject.FindWithTag(Camera.MainCameraTag)!.GetComponent<LevelStage>()!;
        stage.Level = LevelFile.Parse("S1L2.level", "format 1\nlevel S1L2\nspeech sector3_level4\ngrid\n#####\n#...#\n#E.X#\n#####\nend\n");
        GameEventManager.Instance.AddCampaignDialog(1, 2);
        RunSeconds(3f);
        // Line breaks in the shown text become spaces, so wrapping does not spoil the comparison.
        var texts = GameObject.Find("CanvasDialog")!.GetComponentsInChildren<Text>().Select(t => t.Content.Replace("\n", " ")).ToList();
        Assert.Contains(LocalizableText.getLocalTextAt("sector3_level4"), texts);
    }
}
