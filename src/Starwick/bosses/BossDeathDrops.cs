using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Bosses;

/// <summary>
/// The boss finale, added to every boss by its phase machine: on death a shower of coins, a step of the boss-kill
/// achievement, two crossover explosions a second apart with the stage slowed to half speed between them (the run
/// controller's slow motion), the "Crash" animation and a wreck that falls, burns and stays in the room behind the
/// actors (layer and sorting layer "Doodads", its body colliding with obstacles only).
/// </summary>
public sealed class BossDeathDrops : Component, IBossDrops
{
    public const string ExplosionPath = "Particles/Vortan/Vortan";
    /// <summary>The wreck's own fire (the crates' "DoodadFire" is theirs to give a look).</summary>
    public const string FirePath = "Particles/boss_fire/wreck_fire";
    public const string CrashState = "Crash";
    public const int Fires = 5;
    public const int MaxCoinPickups = 7;

    GameObject? _spawnParticle;
    Entity? _entity;

    protected internal override void Awake() => _spawnParticle = AssetManager.Instance.LoadTemplate(ExplosionPath);

    protected internal override void Start()
    {
        _entity = GetComponent<Entity>();
        if (_entity != null) _entity.EntityOnDeath += OnDeath;
    }

    protected internal override void OnDestroy()
    {
        if (_entity != null) _entity.EntityOnDeath -= OnDeath;
    }

    /// <summary>The coins' worth a boss drops for one drop's value: trunc(value × 1.5) × 5.</summary>
    public static int CoinWorth(int dropValue) => (int)(dropValue * 1.5f) * 5;

    void OnDeath(IProjectile? bullet)
    {
        var gm = GameManager.Instance;
        var p = Transform.Position;
        gm.SpawnCoins(CoinWorth(gm.CoinSpawnRate(p)), MaxCoinPickups, p);
        AchievementManager.Instance.AddAchievementCounter(AchievementManager.ACHIEVEMENT_BOSSES, 1);

        if (_spawnParticle != null)
        {
            var first = GameObject.Instantiate(_spawnParticle);
            first.Transform.SetParent(Transform, false);
            first.Transform.LocalPosition = Vector3.Zero;
        }
        GameManager.SlowMotion(GameManager.BossDeathSlowSeconds, GameManager.BossDeathTimeScale);
        // Bound to this component, not to the boss object whose tweens its own death handlers kill.
        Tweens.DelayedCall(GameManager.BossDeathSlowSeconds, SecondExplosion, this);

        GetComponent<AnimatorBase>()?.Play(CrashState);
        Wreck();
    }

    void SecondExplosion()
    {
        if (IsDestroyed || _spawnParticle == null) return;
        GameObject.Instantiate(_spawnParticle, Transform.Position, GameObject.Find("GameStage")?.Transform).Transform.Position = Transform.Position;
    }

    /// <summary>Behind the actors, out of the enemies, its body on the floor; five fires on it.</summary>
    void Wreck()
    {
        var body = GetComponent<CollisionControl2D>();
        if (body != null) body.CollisionMask = LayerMask.GetMask("Obstacles");
        GameObject.Layer = LayerMask.NameToLayer("Doodads");
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingLayerName = "Doodads";

        var fire = AssetManager.Instance.LoadTemplate(FirePath);
        if (fire == null) return;
        var box = GetComponent<BoxCollider2D>()?.Size ?? Vector2.One;
        for (int i = 0; i < Fires; i++)
        {
            var f = GameObject.Instantiate(fire, Transform.Position, null);
            f.Transform.Position = Transform.Position;
            foreach (var e in f.GetComponentsInChildren<ParticleEmitter>()) e.Play();
            f.Transform.SetParent(Transform, true);
            f.Transform.LocalPosition = new Vector3(Rng.Range(-box.X, box.X), Rng.Range(-box.Y, box.Y), 1f);
        }
    }
}
