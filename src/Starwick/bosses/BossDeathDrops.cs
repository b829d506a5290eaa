using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Bosses;

/// <summary>
/// STAND-IN until the bosses land: marks a boss (its actor keeps its body on death) and drops the boss's coins.
/// </summary>
public sealed class BossDeathDrops : Component, IBossDrops
{
    Entity? _entity;

    protected internal override void Start()
    {
        _entity = GetComponent<Entity>();
        if (_entity != null) _entity.EntityOnDeath += OnDeath;
    }

    void OnDeath(IProjectile? bullet)
    {
        var gm = GameManager.Instance;
        var p = Transform.Position;
        gm.SpawnCoins((int)(gm.CoinSpawnRate(p) * 1.5f) * 5, 7, p);
    }
}
