using System.Globalization;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The rules of one play mode, asked by the run controller, the in-run flow, the stage generator and the screens
/// whenever their answer depends on the mode. One stateless instance per <see cref="GameMode"/> (the stored and
/// reported value stays the enum); the run's state lives in <see cref="GameManager"/>, which every question takes.
/// A mode's new rule (waves, bosses, hand-made levels) is a member here with the present answer as its default, and
/// the mode that changes it overrides it; nothing else switches on the mode.
/// </summary>
public abstract class RunMode
{
    /// <summary>Every few levels a stage ends in a boss room (endless, and a campaign or survival level that falls on it).</summary>
    public const int BossEvery = 8;

    public static readonly EndlessMode Endless = new();
    public static readonly CampaignMode Campaign = new();
    public static readonly BossRushMode BossRush = new();
    public static readonly SurvivalMode Survival = new();

    public static readonly IReadOnlyList<RunMode> All = [Endless, Campaign, BossRush, Survival];

    /// <summary>The rules of a stored mode value; an unknown value plays as endless.</summary>
    public static RunMode Of(GameMode mode) => mode switch
    {
        GameMode.CAMPAIGN => Campaign,
        GameMode.BOSSRUSH => BossRush,
        GameMode.SURVIVAL => Survival,
        _ => Endless,
    };

    /// <summary>The stored value, which analytics also report as the session type.</summary>
    public abstract GameMode Mode { get; }

    // ---- reports and rewards

    /// <summary>The level that reports and rewards carry.</summary>
    public virtual int ReportLevel(GameManager run) => run.CurrentLevel;

    /// <summary>The number the difficulty rules key on (the tutorial's 0 is the run controller's).</summary>
    public abstract int LevelScale(GameManager run);

    /// <summary>The coin value of one drop, before a coin boost doubles it.</summary>
    public abstract int CoinsPerDrop(GameManager run);

    /// <summary>The screen name a stage load reports to analytics; null when the load reports none.</summary>
    public virtual string? StageScreenName(GameManager run) => null;

    /// <summary>The HUD's stage label outside the tutorial, in the current language.</summary>
    public virtual string StageLabel(GameManager run) => LocalizableText.getLocalTextAt("game_lvl") + " " + Decimal(run.CurrentLevel);

    // ---- the stage

    public abstract StageKind StageKind(GameManager run);

    /// <summary>The stage is the boss level of a campaign sector.</summary>
    public virtual bool IsSectorBossLevel(GameManager run) => false;

    /// <summary>Whether the generated stage at this level ends in a boss room.</summary>
    public virtual bool BossDue(GameManager run, int level) => level % BossEvery == 0;

    /// <summary>The stage is a boss arena: no enemies on the way, fixed rooms, a unit to rescue.</summary>
    public virtual bool UsesBossArenaSettings(GameManager run) => false;

    /// <summary>A due boss empties the rooms before it (no enemies, sensors or reactors) and lays them out flat.</summary>
    public virtual bool ClearsRoomsBeforeBoss => false;

    /// <summary>Which boss a boss room holds, as k × 0.2 (0.2 … 1.0); drawn is the boss-rush cycle's draw.</summary>
    public virtual float BossNumber(GameManager run, float drawn) => Rng.Value;

    /// <summary>The art set a generated stage is built in.</summary>
    public virtual int StageArtSet(GameManager run) => run.TileSet;

    /// <summary>Traps are laid as on the hardest levels whatever the level.</summary>
    public virtual bool TrapsAtHardest => false;

    /// <summary>The exit stays shut while an enemy is left.</summary>
    public virtual bool ExitWaitsForEnemies => false;

    /// <summary>The mode's part of a stage start, before the squad is placed: the stage, its entrance, its dressing.</summary>
    internal abstract void StartStage(GameManager run);

    /// <summary>The mode's part of leaving a cleared stage once the squad is gathered: what comes next.</summary>
    internal abstract void LeaveStage(GameManager run);

    /// <summary>The stage-clear sequence is over (the clock runs again): what opens or loads now.</summary>
    internal abstract void StageCleared(GameManager run, GameObject? lastMember);

    /// <summary>The HUD shows how long the squad has held out.</summary>
    public virtual bool ShowsRunClock => false;

    /// <summary>A clear counts for the daily endless quest.</summary>
    public virtual bool AdvancesDailyEndless => false;

    // ---- the run's end

    /// <summary>The screen a defeat (and, in the campaign, a clear) opens.</summary>
    public virtual ResultScreenKind ResultScreen => ResultScreenKind.Score;

    /// <summary>The records a paid run keeps.</summary>
    public virtual void RecordRunEnd(SaveManager save, int score, int level) { }

    /// <summary>A run that ends with a score of 0 (paid nothing) still keeps its records, at score 0.</summary>
    public virtual bool RecordsUnpaidRunEnd => false;

    /// <summary>The records the result screen keeps when it opens.</summary>
    public virtual void RecordResult(SaveManager save, int score, int level) => RecordRunEnd(save, score, level);

    /// <summary>The result screen's level, best level and best score.</summary>
    public virtual (string Level, string BestLevel, int BestScore) ResultTexts(SaveManager save, int level) =>
        (Local("game_lvl", level), Local("game_lvl", save.GetHighLvlEndless()), save.GetHighScoreEndless());

    /// <summary>The result screen's restart, after the ended run was settled: a new run of the mode.</summary>
    public abstract void RestartRun(GameManager run);

    /// <summary>Where the pause menu's quit leads.</summary>
    public virtual string QuitScene => "MainMenu";

    /// <summary>Every stage scene a run of this mode may load (a generated stage's included).</summary>
    public virtual IEnumerable<string> StageScenes => [GameManager.RandomMissionScene];

    /// <summary>The pause menu's questions: quit title, restart title and message.</summary>
    public virtual (string Quit, string Restart, string RestartMessage) PauseQuestionKeys =>
        ("pause_quit_menu", "pause_restart_run", "pause_restart_run_mes");

    // ---- the menus

    /// <summary>The character choice's start once a character is chosen (and no skip offer took over).</summary>
    public abstract void StartAfterCharacterChoice(UISceneHandler? root);

    /// <summary>The character choice offers to skip levels before the run.</summary>
    public virtual bool OffersLevelSkip => false;

    /// <summary>The character choice's back button leads to the game modes.</summary>
    public virtual bool CharacterChoiceBacksToModes => true;

    /// <summary>The power-up choice offers a video where the others offer a cancel.</summary>
    public virtual bool PowerUpChoiceOffersVideo => false;

    internal static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);

    internal static string Local(string key, int level) => LocalizableText.getLocalTextAt(key) + " " + Decimal(level);

    /// <summary>A result screen of the given kind on "CanvasUI".</summary>
    internal static IRunResultScreen? FindResultScreen(ResultScreenKind kind) => FindResultScreen(GameObject.Find("CanvasUI"), kind);

    internal static IRunResultScreen? FindResultScreen(GameObject? on, ResultScreenKind kind)
    {
        if (on == null) return null;
        var components = on.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IRunResultScreen screen && screen.Kind == kind) return screen;
        return null;
    }
}
