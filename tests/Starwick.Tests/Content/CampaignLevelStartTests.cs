/*
 * Starts campaign levels through the game manager and checks the stage that results, from the
 * entrance to the stars popup. StartLevel runs frames until the game reports that it has started,
 * and only then do the tests look up scene objects or the squad's leader. The exit test goes on
 * from there: it waits out the start guard, closes a popup if one is open, moves the leader and
 * jumps.
 */
using System.Numerics;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Tests.Content;

/// <summary>A campaign level started from a fresh save, as the map's level popup starts it, on its hand-made stage.</summary>
public sealed class CampaignLevelStartTests : WorldTest
{
    readonly GameManager _gm;

    public CampaignLevelStartTests()
    {
        GameBoot.Register();
        _gm = GameManager.Instance;
    }

    /// <summary>
    /// The condition is tested before each frame and once more at the end, so it must be safe to
    /// call repeatedly; if it already holds, no frame is run.
    /// </summary>
    void RunUntil(Func<bool> done, int maxFrames)
    {
        for (int f = 0; f < maxFrames && !done(); f++) Run(1);
        Assert.True(done(), "ran out of frames");
    }

    void StartLevel(int sector, int level)
    {
        _gm.Mode = GameMode.CAMPAIGN;
        _gm.StartNewCampaignGame(sector, level);
        RunUntil(() => _gm.GameStarted, 1200);
    }

    /// <summary>
    /// Read from the squad at each use, so it is valid only after StartLevel has returned.
    /// </summary>
    GameObject Leader => _gm.Squad[0];

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 7)]
    [InlineData(5, 10)]
    public void ALevel_StartsOnAStageOfItsSector_WithTheSquadAtTheEntrance(int sector, int level)
    {
        StartLevel(sector, level);

        Assert.Equal(UISceneHandler.SceneFolder + GameManager.GetCampaignPath(sector, level), SceneManager.ActiveScene);
        // The hand-made level, built from its file.
        Assert.True(LevelScenes.Loaded.ContainsKey(SceneManager.ActiveScene));
        Assert.True(GameObject.Find("GameStage/Walls")!.Transform.ChildCount > 0);
        Assert.Equal(sector, _gm.TileSet);
        var entrance = GameObject.Find("Entrance")!;
        Assert.Equal(entrance.Transform.Position, _gm.LastCheckpoint);
        Assert.True(Leader.ActiveInHierarchy);
        Assert.Same(GameObject.Find("GameStage")!.Transform, Leader.Transform.Parent);
        // The checkpoint must match the entrance exactly, while the leader may stand up to 1.5
        // units away from it.
        Assert.True(Vector3.Distance(entrance.Transform.Position, Leader.Transform.Position) < 1.5f);
        Assert.Equal(sector + " - " + level, GameObject.Find("CanvasUI/LVL")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void TheExit_OpensForTheLeader_AndItsJumpLeadsToTheStars()
    {
        // Set before the level starts, so the daily story task already counts as rewarded
        // throughout the run.
        DailyManager.Instance.DidDailyStory = DailyTaskState.Rewarded;
        StartLevel(1, 1);
        RunSeconds(GamePauseHandler.StartGuardSeconds + 0.1f);
        // The popup is optional: the pattern matches only if the handler exists and is open, and
        // otherwise no time is spent here.
        if (GameObject.Find("CanvasUI")?.GetComponent<PreAchievementsHandler>() is { IsOpen: true } popup)
        {
            popup.ClosePopup();
            RunSeconds(0.3f);
        }
        var exit = GameObject.Find("Exit")!.GetComponent<PickUpExit>()!;

        // The leader is placed on the exit instead of walking there; arming still needs frames, so
        // the jump waits for it.
        Leader.Transform.Position = exit.Transform.Position;
        RunUntil(() => exit.IsArmed, 120);
        Assert.True(exit.doExit());

        var stars = GameObject.Find("CanvasUI")!.GetComponent<PostStoryHandler>()!;
        RunUntil(() => stars.DidPopup, 600);
        // The stars appear over the level, so the active scene must still be the same one.
        Assert.Equal(UISceneHandler.SceneFolder + GameManager.GetCampaignPath(1, 1), SceneManager.ActiveScene);
    }
}
