/*
 * Shows the campaign stage's result in an opening sequence and turns the player's answer into a
 * restart or the next level. OpenPopup fills the panel, pauses game time and, on a clear, has
 * CountStars settle the star count and the level's record at once. What the player sees then
 * follows through delayed calls bound to this object: PopStar per star, PayBonus, and last
 * BringButtonsIn, which stores the progress. The delays are multiples of one step and grow with
 * the star count, so the count must be settled before they are computed. OnNextLevel and OnRestart
 * both pass CanMove, close the panel and release the pause before asking GameManager for a level.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.RunUi;

/// <summary>
/// The result of every campaign stage. After a clear it awards up to three stars one after another (the exit, no
/// continue, nobody left to rescue), pays the sector bonus the first time a level earns all three, records the
/// level and unlocks the next; after a defeat it shows the score and pays the run. It also carries the campaign's
/// continue, the restart and the next level. On "CanvasUI"; its panel is "PostStoryPopup".
///
/// After a clear, "Next", "Restart" and "UIStart" are accepted only once the campaign progress has been stored
/// (when the buttons come in): a move before that would leave the level's stars and the next level's unlock
/// unsaved. The first move wins; later presses are ignored, so a stage is never loaded twice.
/// </summary>
public sealed class PostStoryHandler : RunResultScreen
{
    public const float StarStepSeconds = 0.33f;
    /// <summary>
    /// Four steps of 0.33 s: with three stars the last one pops at 0.99 s, the bonus is paid at
    /// 1.32 s and the buttons come in at 1.65 s. The bonus has to stay before the buttons, because
    /// after them the player may leave.
    /// </summary>
    public const float BonusDelaySeconds = 1.32f;
    public const int BonusPerSector = 100;
    const float StarPopSeconds = 0.5f;
    const float StarTextSeconds = 0.2f;
    const float ButtonFadeSeconds = 0.2f;
    public const string StarPopPath = "Particles/Vortan/StarPop";
    static readonly string[] ButtonNames = ["Quit", "Restart", "Next", "Share", "Replay"];
    /// <summary>
    /// Ordered as the panel's children "1", "2" and "3": exit, no continue, rescue. FullStars must
    /// keep the same order, since PopStar picks its sprite by the same number.
    /// </summary>
    static readonly string[] EmptyStars =
        ["UI/Version6/icon_star_exit_empty", "UI/Version6/icon_star_noDeath_empty", "UI/Version6/icon_star_collect_empty"];
    static readonly string[] FullStars =
        ["UI/Version6/icon_star_exit_full", "UI/Version6/icon_star_noDeath_full", "UI/Version6/icon_star_collect_full"];
    static readonly Vector2 QuitAfterClear = new(-120f, -280f);
    static readonly Vector2 RestartAfterClear = new(0f, -280f);

    /// <summary>
    /// Stays 0 on a defeat and is 1 to 3 after a clear; the delays in OpenPopup are computed from
    /// it.
    /// </summary>
    int _currentStars;
    bool _ended, _progressSaved;

    public override ResultScreenKind Kind => ResultScreenKind.Story;
    protected override string PanelName => RunPanels.PostStoryPopup;
    protected override string OtherPanelName => RunPanels.GameOverPopup;
    protected override string[] ShareHides => ["Quit", "Restart", "Next"];

    public int CurrentStars => _currentStars;
    /// <summary>After a clear: the stars, the record and the next level's unlock are stored.</summary>
    public bool IsProgressSaved => _progressSaved;

    // A story cut-scene over the result (the end of a sector) keeps the start key to itself.
    protected override bool TakesStartKey => !PopupMovieHandler.IsAnyPlaying;

    /// <summary>
    /// Both ways check CanMove themselves, so the start key does nothing while the stars are still
    /// being counted after a clear.
    /// </summary>
    protected override void OnStartPressed()
    {
        if (_ended) OnNextLevel();
        else OnRestart();
    }

    /// <summary>
    /// The current level's record, or null when sector or level lies outside the loaded lists.
    /// GameManager counts from 1 and the lists from 0: sector 2, level 3 reads
    /// sectors[1].levels[2]. Callers have to cope with null.
    /// </summary>
    SagaMapManager.LevelData? Record()
    {
        var gm = GameManager.Instance;
        var sectors = SagaMapManager.Instance.Sectors;
        int s = gm.CurrentSector - 1, l = gm.CurrentLevel - 1;
        if (s < 0 || s >= sectors.Count || l < 0 || l >= sectors[s].levels.Count) return null;
        return sectors[s].levels[l];
    }

    public override void OpenPopup(GameObject? lastAlien, bool end)
    {
        // A second call would schedule the stars and the bonus again, or end the scores twice.
        if (_didPopup) return;
        _popup ??= RunPanels.FindPopup();
        var panel = RunPanels.Panel(_popup, RunPanels.PostStoryPopup);
        UISelector.Instance?.Select(RunPanels.Child(panel, "Next"));
        _lastUnit = lastAlien;
        _ended = end;
        _didPopup = true;
        RunPanels.ReleaseInput(lastAlien);
        RunPanels.ShowOnly(_popup, RunPanels.PostStoryPopup);

        var gm = GameManager.Instance;
        var record = Record();
        int score = gm.GetCurrentScore();
        string where = RunPanels.Decimal(gm.CurrentSector) + " - " + RunPanels.Decimal(gm.CurrentLevel);
        RunPanels.SetText(panel, "Score/Level", where);
        RunPanels.SetText(panel, "Best/Level", where);
        RunPanels.SetText(panel, "Score/Coins", RunPanels.SixDigits(score));
        record?.setHighScore(score);
        // Without a record, the score of this run stands in as the best.
        RunPanels.SetText(panel, "Best/Coins", RunPanels.SixDigits(record?.score ?? score));
        // Runs before CountStars, so it holds the score but not yet this clear's stars.
        SagaMapManager.Instance.SaveSectors();
        for (int k = 0; k < EmptyStars.Length; k++) SetStarSprite(panel, k + 1, EmptyStars[k]);

        _pauseHandler?.PauseGameTime(true);
        if (end)
        {
            // Hidden until BringButtonsIn shows them again; a defeat leaves the buttons as the
            // panel has them.
            foreach (var name in ButtonNames) RunPanels.SetActive(panel, name, false);
            if (gm.CurrentSector == 1 && gm.CurrentLevel == 3 && !SaveManager.Instance.GetEndlessUnlocked())
                GameEventManager.Instance.EndlessUnlocked();
            CountStars(panel, record);
            // Must follow CountStars, which sets the count read here: one star gives 3 × 0.33 =
            // 0.99 s, three give 1.65 s.
            Tweens.DelayedCall((_currentStars + 2) * StarStepSeconds, () => BringButtonsIn(panel), GameObject);
            DailyManager.Instance.UpdateDailyStory();
        }
        else
        {
            gm.EndScores();
        }
        // Three steps after the buttons' delay: 2.64 s with three stars, and 1.65 s after a
        // defeat, where the count is 0.
        Tweens.DelayedCall((_currentStars + 5) * StarStepSeconds, () => DailyManager.Instance.PopupDailyQuests(false), GameObject);
        _popup?.SetActive(true);
        RunPanels.ScaleIn(panel, RunPanels.OpenSeconds);
        if (gm.CurrentSector == 1 && gm.CurrentLevel == 1) AnalyticsManager.Instance.LogFTUEGeneric("Finish 1-1", _continues);
        // On a clear "Next" is inactive until the buttons come in, so the focus is set again with
        // the same delay; a defeat focuses "Restart" after 0.66 s.
        Tweens.DelayedCall((_currentStars + 2) * StarStepSeconds,
            () => UISelector.Instance?.Select(RunPanels.Child(panel, _ended ? "Next" : "Restart")), GameObject);
        RunPanels.HideGamepad();
    }

    /// <summary>
    /// Settles the count and the record immediately and leaves only the display to delayed calls.
    /// Reaching the exit always gives the first star.
    /// </summary>
    void CountStars(GameObject? panel, SagaMapManager.LevelData? record)
    {
        RunPanels.SetActive(GameObject.Find("CanvasTransition"), "LoadingFade/Text", false);
        Tweens.Resume(GameObject);
        _currentStars = 1;
        Tweens.DelayedCall(StarStepSeconds, () => PopStar(panel, 1), GameObject);
        if (_continues == 0)
        {
            _currentStars++;
            // The delay follows the number of stars earned, while the last argument names which
            // star. After a continue with everybody rescued, star 3 pops second, at 0.66 s, and
            // star 2 stays empty.
            int at = _currentStars;
            Tweens.DelayedCall(at * StarStepSeconds, () => PopStar(panel, 2), GameObject);
        }
        if (GameObject.FindWithTag("Rescue") == null)
        {
            _currentStars++;
            int at = _currentStars;
            Tweens.DelayedCall(at * StarStepSeconds, () => PopStar(panel, 3), GameObject);
        }
        // Has to be tested before record.stars is raised below; afterwards a first three-star
        // clear would look like a repeated one and pay nothing.
        if (_currentStars == 3 && record != null && record.stars != 3)
            Tweens.DelayedCall(BonusDelaySeconds, () => PayBonus(panel), GameObject);
        if (record == null) return;
        // Only ever raised: a one-star replay of a level with three stars keeps the three.
        if (_currentStars > record.stars) record.stars = _currentStars;
        record.setHighScore(GameManager.Instance.GetCurrentScore());
    }

    void SetStarSprite(GameObject? panel, int k, string path)
    {
        var image = RunPanels.Child(panel, RunPanels.Decimal(k))?.GetComponent<Image>();
        if (image != null) image.Sprite = AssetManager.Instance.LoadSprite(path);
    }

    /// <summary>
    /// Fills star k, counted from 1, hence k - 1 for the sprite. A panel without that child skips
    /// the effect; the count is unaffected.
    /// </summary>
    void PopStar(GameObject? panel, int k)
    {
        var star = RunPanels.Child(panel, RunPanels.Decimal(k));
        if (star == null) return;
        SetStarSprite(panel, k, FullStars[k - 1]);
        Tweens.Resume(star.Transform);
        Tweens.Scale(star.Transform, Vector3.One, StarPopSeconds).SetEase(Ease.OutBack);
        if (star.GetComponent<Image>() is { } image) Tweens.Color(image, Color.White, StarPopSeconds);
        var text = star.Transform.Find("Text");
        if (text != null)
        {
            Tweens.Scale(text, Vector3.Zero, StarTextSeconds);
            if (text.GameObject.GetComponent<Text>() is { } label) Tweens.Alpha(label, 0f, StarTextSeconds);
        }
        Pop(star);
    }

    static void Pop(GameObject under)
    {
        var template = AssetManager.Instance.LoadTemplate(StarPopPath);
        if (template == null) return;
        var pop = GameObject.Instantiate(template, under.Transform);
        pop.Transform.LocalScale = Vector3.One;
        pop.Transform.LocalPosition = new Vector3(0f, 0f, -20f);
    }

    void PayBonus(GameObject? panel)
    {
        // Grows with the sector: a level in sector 3 pays 300 coins.
        int bonus = GameManager.Instance.CurrentSector * BonusPerSector;
        var box = RunPanels.Child(panel, "Bonus");
        if (box != null)
        {
            var label = box.GetComponentInChildren<Text>();
            if (label != null) label.Content = "+" + RunPanels.Decimal(bonus);
            Tweens.Resume(box.Transform);
            Tweens.Scale(box.Transform, Vector3.One, StarPopSeconds).SetEase(Ease.OutBack);
            Pop(box);
        }
        // Outside the box check, so the coins are paid even when the panel has no "Bonus" child.
        SaveManager.Instance.AddCoins(bonus);
        UISceneHandler.UpdateCoins(bonus);
    }

    void BringButtonsIn(GameObject? panel)
    {
        foreach (var name in ButtonNames)
        {
            var button = RunPanels.Child(panel, name);
            if (button == null) continue;
            Tweens.Resume(button.Transform);
            if (button.GetComponent<Image>() is { } image)
            {
                // Made transparent before the buttons are activated below, so they fade in rather
                // than flash at full strength.
                image.Color = Color.White.WithAlpha(0f);
                Tweens.Color(image, Color.White, ButtonFadeSeconds);
            }
        }
        Place(panel, "Quit", QuitAfterClear);
        Place(panel, "Restart", RestartAfterClear);
        RunPanels.SetActive(panel, "Next", true);
        RunPanels.SetActive(panel, "Share", true);
        RunPanels.SetActive(panel, "Replay", true);
        GameManager.Instance.UpdateCampaignLevels();
        // Set only after the update has returned, because this flag opens CanMove after a clear.
        _progressSaved = true;
    }

    static void Place(GameObject? panel, string name, Vector2 at)
    {
        var button = RunPanels.Child(panel, name);
        if (button == null) return;
        if (button.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = at;
        button.SetActive(true);
    }

    /// <summary>
    /// A defeat has no progress to wait for, so there a move is possible as soon as none has been
    /// decided.
    /// </summary>
    protected override bool CanMove => !_decided && (!_ended || _progressSaved);

    public void OnNextLevel()
    {
        if (!CanMove) return;
        ClosePopup();
        // Undoes the pause made in OpenPopup before the next level is requested; OnRestart does
        // the same.
        _pauseHandler?.PauseGameTime(false);
        GameManager.Instance.NextCampaignLevel();
    }

    public override void OnRestart()
    {
        if (!CanMove) return;
        ClosePopup();
        _pauseHandler?.PauseGameTime(false);
        GameManager.Instance.RestartCampaignLevel();
    }
}
