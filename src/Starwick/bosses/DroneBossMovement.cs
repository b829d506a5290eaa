using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Bosses;

/// <summary>
/// The drone boss's patrol: still until its second phase step, then endless eased legs 8 units either side of
/// <see cref="RoomCenter"/> (room-local; the room's origin is its centre), random offsets from its fourth step,
/// and in the last phase a turning cross re-armed at the start of every leg.
/// </summary>
public sealed class DroneBossMovement : Component
{
    public const float LegSpan = 8f;

    public Vector3 RoomCenter = new(0f, 0.5f, 0f);
    Tween? _patrolLeft, _patrolRight;
    bool _isRandom;
    float _randX, _randY;
    float _rest, _period;
    DroneBossPhases? _fsm;
    DroneBossAllDir? _allDir;
    Entity? _entity;
    bool _patrolling;

    public bool Patrolling => _patrolling;
    public float Rest => _rest;
    public float Period => _period;

    protected internal override void Start()
    {
        _fsm = GetComponent<DroneBossPhases>();
        _allDir = GetComponent<DroneBossAllDir>();
        if (!_patrolling)
        {
            _isRandom = false;
            _rest = 0.016f;
            _period = 4f;
        }
        _entity = GetComponent<Entity>();
        if (_entity != null) _entity.EntityOnDeath += OnDeath;
    }

    protected internal override void OnDestroy()
    {
        if (_entity != null) _entity.EntityOnDeath -= OnDeath;
    }

    public void StartPatrol()
    {
        if (_patrolling) return;
        _patrolling = true;
        Leg(left: true);
    }

    public void StartRandom()
    {
        _isRandom = true;
        _rest = 2f;
        _period = 2.5f;
    }

    /// <summary>The farthest a leg reaches from the centre: x ±(8 + 2), y −4 … +3.</summary>
    public static (Vector2 Min, Vector2 Max) Reach => (new Vector2(-LegSpan - 2f, -4f), new Vector2(LegSpan + 2f, 3f));

    void Leg(bool left)
    {
        if (_entity != null && _entity.IsDead()) return;
        if (_isRandom)
        {
            _randX = Rng.Range(-2, 3);
            _randY = Rng.Range(-4, 4);
        }
        if (_fsm != null && _fsm.Phase == 6) _allDir?.Activate(true);
        var to = left
            ? new Vector3(RoomCenter.X - LegSpan + _randX, RoomCenter.Y + _randY, 0f)
            : new Vector3(RoomCenter.X + LegSpan - _randX, RoomCenter.Y + _randY, 0f);
        var t = Tweens.MoveLocal(Transform, to, _period).SetEase(Ease.OutSine).SetDelay(_rest).SetTarget(GameObject)
            .OnComplete(() => Leg(!left));
        if (left) _patrolLeft = t;
        else _patrolRight = t;
    }

    void OnDeath(Core.IProjectile? bullet)
    {
        Tweens.Kill(GameObject);
        _patrolLeft = _patrolRight = null;
        Enabled = false;
    }
}
