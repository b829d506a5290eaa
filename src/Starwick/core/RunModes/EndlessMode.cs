/*
 * Runs the endless mode, where the current level sets the difficulty and coin value. Begin resets
 * the run and loads its first room, and StartStage prepares the stage. StageCleared then opens the
 * power-up choice or ends the scene, while LeaveStage raises the level and loads the next room.
 * Progress lives in the GameManager passed in, so the shared instance keeps no state.
 */
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>Generated stages one after another, harder each level; a boss every eighth, a power-up choice before every fourth.</summary>
public sealed class EndlessMode : RunMode
{
    /// <summary>Every fourth endless level starts after the power-up choice.</summary>
    public const int PowerUpChoiceEvery = 4;

    public override GameMode Mode => GameMode.ENDLESS;

    /// <summary>A new run at level 1, or past the levels the skip offer bought.</summary>
    public void Begin(GameManager run)
    {
        run.CurrentSector = 0;
        run.GameStarted = false;
        run.CurrentLevel = 1;
        run.Mode = Mode;
        run.initRoomGen();
        run.updateGeneratorSettings();
        var member = run.StartSquad();
        // CurrentLevel is still 1 here, so the starting level is taken from SkippedLevels, with 0
        // reported as 1.
        GameHooks.Analytics.LogZizozEtart(member.Name, (int)Mode, Math.Max(run.SkippedLevels, 1));
        // Steps through the levels so the generator settings update at each one, as in normal
        // play: SkippedLevels 5 gives four passes, 0 or 1 none.
        while (run.CurrentLevel < run.SkippedLevels)
        {
            run.CurrentLevel += 1;
            run.updateGeneratorSettings();
        }
        run.loadRandomRoom();
        // Cleared so that a restart through Begin starts at level 1 again.
        run.SkippedLevels = 0;
    }

    public override int LevelScale(GameManager run) => run.CurrentLevel;

    /// <summary>
    /// Integer division: levels 1 to 3 give 2, 4 to 7 give 3, 8 gives 4.
    /// </summary>
    public override int CoinsPerDrop(GameManager run) => run.CurrentLevel / 4 + 2;

    public override string? StageScreenName(GameManager run) => "SectorEndless" + Decimal(run.CurrentLevel);

    // The tutorial runs as endless on its own hand-made stage.
    public override StageKind StageKind(GameManager run) => run.IsTutorial() ? Core.StageKind.Authored : Core.StageKind.Generated;

    public override bool ClearsRoomsBeforeBoss => true;

    public override bool ExitWaitsForEnemies => true;

    internal override void StartStage(GameManager run)
    {
        if (StageKind(run) == Core.StageKind.Generated) run.generateCurrentRoom();
        else run.EntranceFromScene();
    }

    internal override void LeaveStage(GameManager run)
    {
        run.CurrentLevel += 1;
        run.updateGeneratorSettings();
        run.loadRandomRoom();
    }

    internal override void StageCleared(GameManager run, GameObject? lastMember)
    {
        // The level rises only in LeaveStage, hence the + 1: clearing level 3 offers the choice
        // before level 4. Without the canvas or its component, the scene ends as usual.
        if ((run.CurrentLevel + 1) % PowerUpChoiceEvery == 0
            && GameObject.Find("CanvasUI")?.GetComponent<IPowerUpChoice>() is { } choice)
        {
            choice.ShowPopUp(lastMember, true);
            return;
        }
        run.OnSceneEnd();
    }

    public override bool AdvancesDailyEndless => true;

    public override void RecordRunEnd(SaveManager save, int score, int level)
    {
        save.SetLastScore(score, level);
        save.SetHighScoreEndless(score, level);
    }

    public override void RestartRun(GameManager run)
    {
        if (run.IsTutorial()) UISceneHandler.LoadSceneAtOnce(SceneManager.ActiveScene);
        else Begin(run);
    }

    public override void StartAfterCharacterChoice(UISceneHandler? root) => root?.StartEndlessGameManager();

    public override bool OffersLevelSkip => true;
}
