using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// Five sectors of eleven levels: ten hand-made levels and a generated boss stage, each ending on the story result
/// with its stars; the difficulty follows the sector.
/// </summary>
public sealed class CampaignMode : RunMode
{
    public override GameMode Mode => GameMode.CAMPAIGN;

    /// <summary>A run at a sector's level; the menus have set the mode already.</summary>
    public void Begin(GameManager run, int sector, int level)
    {
        run.initRoomGen();
        // The sector goes in before the raise, so it runs at the started sector's scale rather than the last run's.
        run.TileSet = sector;
        run.CurrentSector = sector;
        run.updateGeneratorSettings();
        // The raise may draw a new art set; in a campaign it always follows the sector.
        run.TileSet = sector;
        run.CurrentLevel = level;
        if (sector == 1 && level == 1) GameHooks.Analytics.LogFTUEGeneric("Start 1-1");
        var member = run.StartSquad();
        GameHooks.Analytics.LogZizozEtart(member.Name, (int)run.Mode, sector * 100 + level);
        run.startCampaignScene();
    }

    public override int ReportLevel(GameManager run) => run.CurrentSector * 100 + run.CurrentLevel;

    public override int LevelScale(GameManager run) => run.CurrentSector * 2;

    public override int CoinsPerDrop(GameManager run) => run.CurrentSector + 1;

    public override string StageLabel(GameManager run) => Decimal(run.CurrentSector) + " - " + Decimal(run.CurrentLevel);

    public override StageKind StageKind(GameManager run) => IsSectorBossLevel(run) ? Core.StageKind.Generated : Core.StageKind.Authored;

    public override bool IsSectorBossLevel(GameManager run) => run.CurrentLevel == GameManager.CampaignBossLevel;

    public override bool BossDue(GameManager run, int level) => IsSectorBossLevel(run) || base.BossDue(run, level);

    public override bool UsesBossArenaSettings(GameManager run) => IsSectorBossLevel(run);

    // Each sector has its own boss.
    public override float BossNumber(GameManager run, float drawn) =>
        IsSectorBossLevel(run) ? run.CurrentSector * 0.2f : base.BossNumber(run, drawn);

    internal override void StartStage(GameManager run)
    {
        if (StageKind(run) == Core.StageKind.Generated) run.generateCurrentRoom();
        run.EntranceFromScene();
        run.ReplaceCampaignBackgrounds();
        GameEventManager.Instance.AddCampaignDialog(run.CurrentSector, run.CurrentLevel);
    }

    internal override void LeaveStage(GameManager run)
    {
        run.updateEnemyLevels();
        GameEventManager.Instance.EndCampaignLevel(run.CurrentSector, run.startCampaignScene);
    }

    internal override void StageCleared(GameManager run, GameObject? lastMember) =>
        FindResultScreen(ResultScreen)?.OpenPopup(lastMember, true);

    public override ResultScreenKind ResultScreen => ResultScreenKind.Story;

    public override void RestartRun(GameManager run) => run.RestartCampaignLevel();

    public override string QuitScene => "MapScreen";

    /// <summary>The sectors' hand-made levels and the generated boss stage of each.</summary>
    public override IEnumerable<string> StageScenes =>
        Enumerable.Range(1, SagaMapManager.SectorCount)
            .SelectMany(s => Enumerable.Range(1, GameManager.CampaignBossLevel - 1)
                .Select(l => UISceneHandler.SceneFolder + GameManager.GetCampaignPath(s, l)))
            .Append(GameManager.RandomMissionScene);

    public override (string Quit, string Restart, string RestartMessage) PauseQuestionKeys =>
        ("pause_quit_map", "pause_restart_level", "pause_restart_level_mes");

    public override void StartAfterCharacterChoice(UISceneHandler? root) => UISceneHandler.LoadWithTransition("MapScreen");

    public override bool CharacterChoiceBacksToModes => false;
}
