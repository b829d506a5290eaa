using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

// The run score, coin drops, paying a run, and the campaign's steps between levels.
public sealed partial class GameManager
{
    public const string CoinTemplatePath = "LevelDesign/GameStage/Objects/Coins";
    public const string BoostEffectPath = "Particles/x2";
    const string PreloaderSceneName = "PreloaderScene";

    public void SetCurrentScore(int i) => _maskedScore.Value = i;

    public void AddCurrentScore(int i) => _maskedScore.Add(i);

    public int GetCurrentScore() => _maskedScore.Value;

    /// <summary>A coin was taken: the score grows and the HUD shows it. The preload's copies pay nothing.</summary>
    public void AddScore(int i)
    {
        if (SceneName(SceneManager.ActiveScene) == PreloaderSceneName) return;
        _maskedScore.Add(i);
        GameEventManager.Instance.UpdateScore(GetCurrentScore());
    }

    /// <summary>The coin value of one drop at a point, by mode and level; doubled while a coin boost runs.</summary>
    public int CoinSpawnRate(Vector3 position)
    {
        int m = 1;
        if (!DailyManager.Instance.GetGameBoostWillReset())
        {
            m = 2;
            var effect = AssetManager.Instance.LoadTemplate(BoostEffectPath);
            if (effect != null) GameObject.Instantiate(effect, position, GameObject.Find("GameStage")?.Transform);
        }
        if (IsTutorial())
        {
            CurrentLevel = 1;
            CurrentSector = 1;
        }
        return m * CurrentMode.CoinsPerDrop(this);
    }

    /// <summary>Spreads a value over at most countLimit coins thrown up from the point, larger coins first.</summary>
    public void SpawnCoins(int totalValue, int countLimit, Vector3 position)
    {
        int n = Math.Min(totalValue, countLimit);
        if (n < 1) return;
        int each = n < totalValue ? totalValue / countLimit : 1;
        int rest = totalValue % n;
        var template = AssetManager.Instance.LoadTemplate(CoinTemplatePath);
        if (template == null) return;
        var stage = GameObject.Find("GameStage")?.Transform;
        for (int i = 0; i < n; i++)
        {
            var coin = GameObject.Instantiate(template, stage);
            coin.Transform.Position = position;
            GameHooks.Stage.ThrowCoin(coin, rest > 0 ? each + 1 : each);
            if (rest > 0) rest--;
        }
    }

    /// <summary>
    /// The end of every run, paid or not: a run with a score is paid; one without still stores the achievement
    /// progress and pays the tiers it reached, which would otherwise wait for a later scoring run, and keeps the
    /// records of a mode that records such a run.
    /// </summary>
    public void SettleRunEnd()
    {
        if (GetCurrentScore() != 0)
        {
            EndScores();
            return;
        }
        if (!IsTutorial() && CurrentMode.RecordsUnpaidRunEnd) CurrentMode.RecordRunEnd(SaveManager.Instance, 0, CurrentLevel);
        AchievementManager.Instance.SaveAchievements();
    }

    /// <summary>Pays the score into the saved coins, keeps the mode's records, stores the achievements; score 0 after.</summary>
    public void EndScores()
    {
        int score = GetCurrentScore();
        // The tutorial pays nothing and records nothing: its run is a lesson, not an endless run.
        bool tutorial = IsTutorial();
        if (!tutorial)
        {
            var save = SaveManager.Instance;
            save.AddCoins(score);
            UISceneHandler.UpdateCoins(score);
            DailyManager.Instance.UpdateDailyCollect(score);
            DailyManager.Instance.ConsumeGameBoost();
        }
        GameHooks.Analytics.LogSessionCoins(score, (int)Mode, GetGameModeLevel());
        if (!tutorial) CurrentMode.RecordRunEnd(SaveManager.Instance, score, CurrentLevel);
        AchievementManager.Instance.SaveAchievements();
        SetCurrentScore(0);
    }

    /// <summary>Unlocks what follows the cleared campaign level: the next level, or the next sector after the eleventh.</summary>
    public void UpdateCampaignLevels()
    {
        int s = CurrentSector, next = CurrentLevel + 1;
        Log.Info("UPDATE LEVELS NEXT " + Decimal(s) + " " + Decimal(next));
        var map = SagaMapManager.Instance;
        if (next <= SagaMapManager.LevelsPerSector)
        {
            var sector = map.Sectors[s - 1];
            var level = sector.levels[next - 1];
            if (!level.unlocked) GameHooks.Analytics.LogCampaignUnlock(s, next);
            level.unlocked = true;
            sector.lastLevel = Math.Max(sector.lastLevel, next);
        }
        else if (s != SagaMapManager.SectorCount)
        {
            GameEventManager.Instance.StoryUnlockAlien(s);
            var sector = map.Sectors[s];
            var first = sector.levels[0];
            if (!first.unlocked)
            {
                GameHooks.Analytics.LogCampaignUnlock(s + 1, 1);
                first.unlocked = true;
                if (sector.lastLevel <= 0) sector.lastLevel = 1;
                sector.unlocked = true;
            }
            Log.Info("NEXT " + Decimal(s + 1));
            Log.Info("STORED " + Decimal(map.LastSector));
            if (map.LastSector < s + 1)
            {
                map.LastSector = s + 1;
                Log.Info("UPDATED " + Decimal(map.LastSector));
            }
        }
        map.SaveSectors();
    }

    /// <summary>On to the next campaign level; past the eleventh into the next sector, or the story's end after sector 5.</summary>
    public void NextCampaignLevel()
    {
        CurrentLevel += 1;
        if (CurrentLevel >= CampaignBossLevel + 1)
        {
            if (CurrentSector != SagaMapManager.SectorCount)
            {
                CurrentLevel = 1;
                CurrentSector += 1;
            }
            else if (CurrentLevel == CampaignBossLevel + 1) CurrentSector = SagaMapManager.SectorCount + 1;
        }
        TileSet = CurrentSector;
        OnSceneEnd();
    }

    /// <summary>Plays the current campaign level again with a new squad of the starting character.</summary>
    public void RestartCampaignLevel()
    {
        GameStarted = false;
        TileSet = CurrentSector;
        OnGameOver();
        var alien = StartSquad();
        GameHooks.Analytics.LogZizozEtart(alien.Name, (int)Mode, (CurrentSector - 1) * 10 + CurrentLevel);
        GameStarted = false;
        startCampaignScene();
    }
}
