using System.Collections;
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>
/// A boss-like room enemy that blinks away every tenth hit reaching its health: it goes inert and blinks for 3 s
/// while a mark shows where it will reappear, somewhere in its room, and comes back armed. Not once its health is
/// gone. Its death pays ten coins of 5 and counts as a boss kill.
/// </summary>
public sealed class BossTeleport : Component
{
    public const string MarkPath = "EnemyTeleport";
    public const float InertSeconds = 3f;
    public const int Coins = 10;
    public const int CoinValue = 5;
    /// <summary>Held this far from the side walls, and this far above the floor's edge, as whole units from 4 to 9.</summary>
    public const float SideMargin = 3f;
    public const int MinRise = 4, MaxRise = 9;
    /// <summary>A reappearance keeps this far under the ceiling's edge, whatever the room's height.</summary>
    public const float CeilingMargin = 2f;

    public int _hitMax = 10;
    public int _hitCounter;
    public Vector3 _newPos;
    GameObject? _spawnParticle;
    Entity? _entity;
    bool _inert;

    public bool Inert => _inert;

    protected internal override void Awake() => _spawnParticle = AssetManager.Instance.LoadTemplate(MarkPath);

    protected internal override void Start()
    {
        _entity = GetComponent<Entity>();
        if (_entity == null) return;
        _entity.EntityOnHealthDamage += OnHealthHit;
        _entity.EntityOnDeath += OnDeath;
    }

    protected internal override void OnDestroy()
    {
        if (_entity == null) return;
        _entity.EntityOnHealthDamage -= OnHealthHit;
        _entity.EntityOnDeath -= OnDeath;
    }

    /// <summary>A point of a room of that size: x within 3 of the side walls, y 4 … 9 above the floor edge, under the ceiling.</summary>
    public static Vector3 DrawSpot(Vector2 roomSize)
    {
        float w = roomSize.X, h = roomSize.Y;
        float x = Rng.Range(SideMargin - w / 2f, w / 2f - SideMargin);
        float y = Rng.Range(MinRise, MaxRise + 1) - h / 2f;
        y = MathF.Min(y, h / 2f - CeilingMargin);
        return new Vector3(x, y, 0f);
    }

    void OnHealthHit(IProjectile? bullet)
    {
        if (_entity == null || _entity.IsDead() || _entity.GetHealth() <= 0 || _inert) return;
        _hitCounter++;
        if (_hitCounter != _hitMax) return;
        var room = Transform.Parent?.GameObject.GetComponent<RoomBehaviour>();
        if (room == null) return;

        _inert = true;
        SetArmed(false);
        (GetComponent<FlashSpriteColor>() ?? GameObject.AddComponent<FlashSpriteColor>()).SetDuration(InertSeconds);
        _newPos = DrawSpot(room.Size);
        if (_spawnParticle != null)
        {
            var mark = GameObject.Instantiate(_spawnParticle, room.Transform.Position + _newPos, null);
            mark.Transform.Position = room.Transform.Position + _newPos;
        }
        StartCoroutine(teleport());
    }

    IEnumerator teleport()
    {
        yield return new WaitForSeconds(InertSeconds);
        _inert = false;
        _hitCounter = 0;
        if (_entity != null && _entity.IsDead()) yield break;
        SetArmed(true);
        foreach (var w in GameObject.GetComponentsInChildren<ShootBase>()) w.Reinitialize();
        Transform.LocalPosition = _newPos;
    }

    void SetArmed(bool on)
    {
        if (_entity != null) _entity.Enabled = on;
        if (GetComponent<CollisionControl2D>() is { } body) body.Enabled = on;
        foreach (var w in GameObject.GetComponentsInChildren<ShootBase>(includeInactive: true)) w.Enabled = on;
        if (GetComponent<VisionMesh>() is { } vision) vision.Enabled = on;
        if (GetComponent<BoxCollider2D>() is { } box) box.Enabled = on;
    }

    void OnDeath(IProjectile? bullet)
    {
        var coin = AssetManager.Instance.LoadTemplate(Entity.CoinPath);
        var stage = GameObject.Find("GameStage");
        if (coin != null)
            for (int i = 0; i < Coins; i++)
            {
                var c = GameObject.Instantiate(coin, Transform.Position + Vector3.UnitY, stage?.Transform);
                c.Transform.Position = Transform.Position + Vector3.UnitY;
                if (c.GetComponent<PickUpCoin>() is { } pick)
                {
                    pick.Value = CoinValue;
                    pick.Temporary = true;
                }
                c.GetComponent<CollisionControl2D>()?.AddVelocity(Rng.Range(-10f, 10f), Rng.Range(10f, 30f), 0f);
            }
        AchievementManager.Instance.AddAchievementCounter(AchievementManager.ACHIEVEMENT_BOSSES, 1);
    }
}

/// <summary>
/// Calls reinforcements from its room when its vision sensor locks on: two while the room holds at most one enemy,
/// one while it holds two, none beyond. Enemies still on their way count as in the room.
/// </summary>
public sealed class BossVisionSpawn : Component
{
    public const string SpawnMessage = "SpawnEnemy";

    void OnVisionLocked(GameObject target)
    {
        if (Count() <= 1) GameObject.SendMessageUpwards(SpawnMessage);
        if (Count() <= 2) GameObject.SendMessageUpwards(SpawnMessage);
    }

    /// <summary>Enemy behaviours active in the room (this one included) plus arrivals already under way.</summary>
    internal int Count()
    {
        var room = Transform.Parent;
        if (room == null) return 1;
        int n = 0;
        foreach (var ai in room.GameObject.GetComponentsInChildren<EnemyAIBase>())
            if (ai.Enabled) n++;
        return n + (room.GameObject.GetComponent<RoomBehaviour>()?.ArrivalsOnTheWay ?? 0);
    }
}

/// <summary>
/// The weld effect's life: 0.6 s in, its decal fades in over 0.5 s and, 3 s later, out over 5 s, after which the
/// effect is gone; its burst "Vortan" shows at 0.68 s.
/// </summary>
public sealed class WeldBehaviourTP : Component
{
    public const float DecalIn = 0.6f, BurstIn = 0.68f, FadeIn = 0.5f, Hold = 3f, FadeOut = 5f;

    protected internal override void Start()
    {
        var decal = Transform.Find("decal")?.GameObject;
        var burst = Transform.Find("Vortan")?.GameObject;
        var self = GameObject;
        Tweens.DelayedCall(DecalIn, () =>
        {
            if (decal == null || !decal.IsAlive()) return;
            GOMacros.SetColor(decal, 255, 255, 255, 0);
            var r = decal.GetComponent<SpriteRenderer>();
            decal.SetActive(true);
            if (r == null) return;
            Tweens.Alpha(r, 1f, FadeIn).SetTarget(self);
            Tweens.Alpha(r, 0f, FadeOut).SetDelay(Hold).SetTarget(self).OnComplete(() =>
            {
                if (self.IsAlive()) GameObject.Destroy(self);
            });
        }, self);
        Tweens.DelayedCall(BurstIn, () =>
        {
            if (burst != null && burst.IsAlive()) burst.SetActive(true);
        }, self);
    }
}
