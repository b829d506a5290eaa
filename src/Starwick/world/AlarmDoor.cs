using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// Turns the vision sensor on its object into an alarm: when the sensor locks on a squad member, the doors of the
/// room that member stands in close, and the first lock calls the summoner on its object into that room. The doors
/// open again when the sensor loses the member, when the alarm dies and when it is removed. Its actor model grows
/// with the level: 3 health and 2 shield for every three levels of scale.
/// </summary>
public sealed class AlarmDoor : Component
{
    public const int HealthPerThreeLevels = 3;
    public const int ShieldPerThreeLevels = 2;
    public const string DoorsMessage = "SetDoorsEnabled";

    bool _isLocked;
    bool _didSummon;
    GameObject? _target;
    GameObject? _currentRoom;
    Entity? _entity;

    public bool IsLocked => _isLocked;
    public GameObject? Target => _target;
    public GameObject? CurrentRoom => _currentRoom;

    protected internal override void Start()
    {
        _entity = GetComponent<Entity>();
        if (_entity == null) return;
        int steps = GameManager.Instance.LevelScale() / 3;
        _entity.health += HealthPerThreeLevels * steps;
        _entity.shield += ShieldPerThreeLevels * steps;
        _entity.ResetEntity();
        _entity.EntityOnDeath += OnAlarmDeath;
    }

    void OnVisionLocked(GameObject target)
    {
        if (!target.IsAlive()) return;
        var room = Physics2D.OverlapPoint(target.Transform.Position.Xy(), LayerMask.GetMask("Rooms"));
        if (room == null) return;
        _isLocked = true;
        _target = target;
        _currentRoom = room.GameObject;
        _currentRoom.SendMessage(DoorsMessage, true);
        // One call for help per alarm: a sensor that locks, loses and locks again would pile up enemies.
        if (_didSummon) return;
        _didSummon = true;
        GetComponent<EnemyScoutSpawn>()?.Summon(target, room.GetComponentInParent<RoomBehaviour>());
    }

    void OnVisionLost() => Release();

    void OnAlarmDeath(IProjectile? bullet) => Release();

    protected internal override void OnDestroy()
    {
        if (_entity != null) _entity.EntityOnDeath -= OnAlarmDeath;
        Release();
    }

    void Release()
    {
        _isLocked = false;
        if (_currentRoom.IsAlive()) _currentRoom!.SendMessage(DoorsMessage, false);
        _currentRoom = null;
    }
}
