using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// Waves on one of the hand-made arenas, reskinned in a random art set; every fourth wave brings a unit to rescue.
/// A stage neither clears nor leads on: the waves do (<see cref="GameManager.AdvanceSurvivalWaves"/>).
/// </summary>
public sealed class SurvivalMode : RunMode
{
    public override GameMode Mode => GameMode.SURVIVAL;

    /// <summary>A new run at wave 1 in a random arena, or in the arena numbered (1 … 7).</summary>
    public void Begin(GameManager run, int arena = 0)
    {
        run.CurrentSector = 0;
        run.GameStarted = false;
        run.CurrentLevel = 1;
        run.Mode = Mode;
        run.initRoomGen();
        run.updateGeneratorSettings();
        var member = run.StartSquad();
        GameHooks.Analytics.LogZizozEtart(member.Name, (int)Mode, run.CurrentLevel);
        run.TileSet = Rng.Range(1, GameManager.TileSetCount + 1);
        run.loadSurvivalRoom(arena);
    }

    /// <summary>The hand-made arenas the waves play on.</summary>
    public override IEnumerable<string> StageScenes =>
        Enumerable.Range(1, GameManager.SurvivalArenaCount).Select(n => GameManager.SurvivalArenaPrefix + Decimal(n));

    public override int LevelScale(GameManager run) => run.CurrentLevel + 4;

    public override int CoinsPerDrop(GameManager run) => Math.Max(1, run.CurrentLevel / 2);

    public override string StageLabel(GameManager run) => Local("game_wave", run.CurrentLevel);

    public override StageKind StageKind(GameManager run) => Core.StageKind.Arena;

    public override bool ShowsRunClock => true;

    internal override void StartStage(GameManager run)
    {
        run.EntranceFromScene();
        GameManager.DestroyActiveTagged("Player");
        run.ReskinArena();
    }

    internal override void LeaveStage(GameManager run) { }

    internal override void StageCleared(GameManager run, GameObject? lastMember) { }

    // Every end of a run keeps the record, however it ends: the result screen, a restart, the pause menu's quit.
    public override void RecordRunEnd(SaveManager save, int score, int level) => save.SetHighScoreSurvival(score, level);

    // The waves held count as a record even when no coin was taken.
    public override bool RecordsUnpaidRunEnd => true;

    public override (string Level, string BestLevel, int BestScore) ResultTexts(SaveManager save, int level) =>
        ("WAVE " + Decimal(level), "WAVE " + Decimal(save.GetHighLvlSurvival()), save.GetHighScoreSurvival());

    public override void RestartRun(GameManager run) => Begin(run);

    public override void StartAfterCharacterChoice(UISceneHandler? root) => root?.StartSurvivalGameManager();

    public override bool PowerUpChoiceOffersVideo => true;
}
