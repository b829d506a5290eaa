using System.Collections;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.GameWorld;

/// <summary>
/// On an enemy placed in advance: hidden and inert from the end of its first frame until the squad comes within
/// <see cref="Radius"/> (or, with <see cref="OnEnter"/> false, leaves it again), then it teleports in where it stands.
/// </summary>
public sealed class EnemyLateSpawn : Component
{
    public const float CheckSeconds = 0.25f;
    public const float ArrivalSeconds = 0.7f;
    const float DisabledRecheckSeconds = 0.35f;

    public float Radius = 4f;
    public bool OnEnter = true;
    bool _didEnter, _didExit, _hasPlayer;
    GameObject? _player;
    GameObject? _spawnParticle;
    AnimatorBase? _animatorRig;

    static readonly List<Collider2D> Found = new();

    /// <summary>The enemy has teleported in.</summary>
    public bool HasArrived { get; private set; }

    protected internal override void Awake()
    {
        _spawnParticle = AssetManager.Instance.LoadTemplate(TeleportIn.EffectPath);
        _animatorRig = GetComponent<AnimatorBase>();
    }

    protected internal override void Start()
    {
        _didEnter = _didExit = _hasPlayer = false;
        StartCoroutine(WatchRoutine());
    }

    IEnumerator WatchRoutine()
    {
        yield return WaitForEndOfFrame.Instance;
        SetEnemyEnabled(false);
        var wait = new WaitForSeconds(CheckSeconds);
        while (true)
        {
            Check();
            yield return wait;
        }
    }

    void Check()
    {
        int n = Physics2D.OverlapCircleAll(Transform.Position.Xy(), Radius, LayerMask.GetMask("Players"), Found);
        if (!_hasPlayer && n > 0)
        {
            _hasPlayer = true;
            _player = Found[0].GameObject;
            if (OnEnter && !_didEnter) StartCoroutine(Arrival());
            _didEnter = true;
        }
        else if (_hasPlayer && n == 0)
        {
            _hasPlayer = false;
            if (!OnEnter && !_didExit) StartCoroutine(Arrival());
            _didExit = true;
        }
        Found.Clear();
    }

    IEnumerator Arrival()
    {
        yield return WaitForEndOfFrame.Instance;
        TeleportIn.Effect(_spawnParticle, Transform.Position);
        GetComponent<EnemyAIBase>()?.SetCurrentTarget(_player);
        yield return new WaitForSeconds(ArrivalSeconds);
        while (!Enabled) yield return new WaitForSeconds(DisabledRecheckSeconds);
        SetEnemyEnabled(true);
        HasArrived = true;
    }

    void SetEnemyEnabled(bool e)
    {
        _animatorRig?.Resume(e);
        if (GetComponent<ShootBase>() is { } weapon) weapon.Enabled = e;
        if (GetComponent<CollisionControl2D>() is { } body) body.Enabled = e;
        if (GetComponent<Entity>() is { } entity) entity.Enabled = e;
        if (GetComponent<BoxCollider2D>() is { } box) box.Enabled = e;
        var ai = GetComponent<EnemyAIBase>();
        if (ai != null)
        {
            ai.Enabled = e;
            ai.ResumeAfterFire();
        }
        // Only an arrival pushes: hiding the enemy at the start must not throw a squad member that stands by.
        if (e) TeleportIn.Push(GameObject);
        GOMacros.SetVisible(GameObject, e);
    }
}
