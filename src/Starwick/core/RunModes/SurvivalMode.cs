using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// Waves on one of the hand-made arenas, reskinned in a random art set; every fourth wave brings a unit to rescue.
/// A stage neither clears nor leads on: the waves do (<see cref="GameManager.AdvanceSurvivalWaves"/>).
/// </summary>
public sealed class SurvivalMode : RunMode
{
    public override GameMode Mode => GameMode.SURVIVAL;

    public void Begin(GameManager run)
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
        run.loadSurvivalRoom();
    }

    /// <summary>The hand-made arenas the waves play on; none is registered yet, so none is listed.</summary>
    public override IEnumerable<string> StageScenes => [];

    public override int LevelScale(GameManager run) => run.CurrentLevel + 4;

    public override int CoinsPerDrop(GameManager run) => Math.Max(1, run.CurrentLevel / 2);

    public override string StageLabel(GameManager run) => Local("game_wave", run.CurrentLevel);

    public override StageKind StageKind(GameManager run) => Core.StageKind.Arena;

    internal override void StartStage(GameManager run)
    {
        run.EntranceFromScene();
        GameManager.DestroyActiveTagged("Player");
        run.ReskinArena();
    }

    internal override void LeaveStage(GameManager run) { }

    internal override void StageCleared(GameManager run, GameObject? lastMember) { }

    // A paid run keeps no survival record; the result screen does.
    public override void RecordResult(SaveManager save, int score, int level) => save.SetHighScoreSurvival(score, level);

    public override (string Level, string BestLevel, int BestScore) ResultTexts(SaveManager save, int level) =>
        ("WAVE " + Decimal(level), "WAVE " + Decimal(save.GetHighLvlSurvival()), save.GetHighScoreSurvival());

    public override void RestartRun(GameManager run) => Begin(run);

    public override void StartAfterCharacterChoice(UISceneHandler? root) => root?.StartSurvivalGameManager();

    public override bool PowerUpChoiceOffersVideo => true;
}
