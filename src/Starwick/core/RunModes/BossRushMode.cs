/*
 * Runs a chain of generated boss stages whose difficulty and coin pay are computed from the run's
 * current level. Begin resets the run and loads the first room; StartStage then generates it,
 * StageCleared ends the scene, and LeaveStage raises the level and loads the next. No state is
 * held here: it lives in the GameManager passed in.
 */
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>Generated boss arenas one after another, the five bosses in a fresh order each cycle.</summary>
public sealed class BossRushMode : RunMode
{
    // Only a start of the queue: the generated boss stage replaces both with its own.
    const int FirstRoomsMin = 10;
    const int FirstRoomsMax = 12;

    public override GameMode Mode => GameMode.BOSSRUSH;

    public void Begin(GameManager run)
    {
        // Level, sector and mode go in before the generator and squad calls, so those never see
        // the last run's values.
        run.CurrentLevel = 1;
        run.CurrentSector = 0;
        run.GameStarted = false;
        run.Mode = Mode;
        run.BossRushList.Clear();
        run.initRoomGen();
        run.updateGeneratorSettings();
        var member = run.StartSquad();
        GameHooks.Analytics.LogZizozEtart(member.Name, (int)Mode, run.CurrentLevel);
        run.RoomsMin = FirstRoomsMin;
        run.RoomsMax = FirstRoomsMax;
        run.loadRandomRoom();
    }

    /// <summary>
    /// Six a stage: level 1 gives 6, level 3 gives 18.
    /// </summary>
    public override int LevelScale(GameManager run) => run.CurrentLevel * 6;

    public override int CoinsPerDrop(GameManager run) => run.CurrentLevel + 3;

    public override string? StageScreenName(GameManager run) => "SectorBoss" + Decimal(run.CurrentLevel);

    public override string StageLabel(GameManager run) => Local("game_boss", run.CurrentLevel);

    /// <summary>
    /// The Core prefix is needed because this method's name hides the enum's.
    /// </summary>
    public override StageKind StageKind(GameManager run) => Core.StageKind.Generated;

    public override bool BossDue(GameManager run, int level) => true;

    public override bool UsesBossArenaSettings(GameManager run) => true;

    public override float BossNumber(GameManager run, float drawn) => drawn;

    public override int StageArtSet(GameManager run) => Rng.Range(1, GameManager.TileSetCount + 1);

    public override bool TrapsAtHardest => true;

    internal override void StartStage(GameManager run) => run.generateCurrentRoom();

    internal override void LeaveStage(GameManager run)
    {
        // Raised before the settings update, so LevelScale already answers for the next stage: 12,
        // not 6, on leaving level 1.
        run.CurrentLevel += 1;
        run.updateGeneratorSettings();
        run.loadRandomRoom();
    }

    internal override void StageCleared(GameManager run, GameObject? lastMember) => run.OnSceneEnd();

    public override void RecordRunEnd(SaveManager save, int score, int level) => save.SetHighScoreBoss(score, level);

    public override (string Level, string BestLevel, int BestScore) ResultTexts(SaveManager save, int level) =>
        (Local("game_boss", level), Local("game_boss", save.GetHighLvlBoss()), save.GetHighScoreBoss());

    /// <summary>
    /// Begin sets the level back to 1, so a restart loses all progress.
    /// </summary>
    public override void RestartRun(GameManager run) => Begin(run);

    public override void StartAfterCharacterChoice(UISceneHandler? root) => root?.StartBossGameManager();
}
