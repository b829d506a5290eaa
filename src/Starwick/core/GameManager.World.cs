using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

// What the stage generator and the breakables ask of the run controller.
public sealed partial class GameManager
{
    /// <summary>The sector's last level of the campaign holds its boss.</summary>
    public bool IsCampaignBoss() => Mode == GameMode.CAMPAIGN && CurrentLevel == 11;

    /// <summary>The next boss of the boss rush's order as a fraction 0.2 … 1.0; every boss once per cycle of five.</summary>
    public float NextBossEnemy()
    {
        if (BossRushList.Count >= 5) BossRushList.Clear();
        int boss;
        do boss = Rng.Range(1, 6);
        while (BossRushList.Contains(boss));
        BossRushList.Add(boss);
        return boss * 0.2f;
    }

    /// <summary>The coin value of one drop at a point.</summary>
    public int CoinSpawnRate(Vector3 position) => Mode switch
    {
        GameMode.ENDLESS => CurrentLevel / 4 + 2,
        GameMode.CAMPAIGN => CurrentSector + 1,
        GameMode.BOSSRUSH => CurrentLevel + 3,
        GameMode.SURVIVAL => Math.Max(1, CurrentLevel / 2),
        _ => 1,
    };

    /// <summary>Spreads a value over at most countLimit coins thrown up from the point, larger coins first.</summary>
    public void SpawnCoins(int totalValue, int countLimit, Vector3 position)
    {
        int n = Math.Min(totalValue, countLimit);
        if (n < 1) return;
        var template = AssetManager.Instance.LoadTemplate("LevelDesign/GameStage/Objects/Coins");
        if (template == null) return;
        var stage = GameObject.Find("GameStage");
        for (int i = 0; i < n; i++)
        {
            var coin = GameObject.Instantiate(template, stage?.Transform);
            coin.Transform.Position = position;
        }
    }
}
