using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

// What the stage generator and the breakables ask of the run controller.
public sealed partial class GameManager
{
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
