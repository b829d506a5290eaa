using System.Numerics;

namespace Starwick.Core;

// STAND-IN until the score and coin drops land: only what the actor model and the coin pickup call.
public sealed partial class GameManager
{
    /// <summary>One coin of value per drop until the drop table by mode and level lands.</summary>
    public int CoinSpawnRate(Vector3 position) => 1;

    /// <summary>The last drop asked for (total value, coin limit, position); the coins themselves come with the drop table.</summary>
    public (int TotalValue, int CountLimit, Vector3 Position)? LastCoinDrop { get; private set; }

    public void SpawnCoins(int totalValue, int countLimit, Vector3 position) =>
        LastCoinDrop = (totalValue, countLimit, position);

    public void AddScore(int i) => _maskedScore.Add(i);
}
