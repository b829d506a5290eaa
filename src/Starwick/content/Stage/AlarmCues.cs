using Starwick.Actors;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// What a player sees and hears of an alarm: its lamp blinks slowly while it watches and fast while it has someone
/// locked (with the klaxon as it locks); the lamp goes dark when the alarm dies.
/// </summary>
public sealed class AlarmCues : Component
{
    public const string LampName = "Lamp";
    const float WatchRate = 0.8f;
    const float AlertRate = 6f;
    const string KlaxonPath = "Audio/alarm";

    TrapGlow? _lamp;
    Entity? _entity;

    public bool IsAlerting => _lamp is { Rate: AlertRate };

    protected internal override void Start()
    {
        _lamp = Transform.Find(LampName)?.GameObject.GetComponent<TrapGlow>();
        if (_lamp != null) _lamp.Rate = WatchRate;
        _entity = GetComponent<Entity>();
        if (_entity != null) _entity.EntityOnDeath += OnDeath;
    }

    protected internal override void OnDestroy()
    {
        if (_entity != null) _entity.EntityOnDeath -= OnDeath;
    }

    void OnVisionLocked(GameObject target)
    {
        if (_lamp != null) _lamp.Rate = AlertRate;
        TrapSound.PlayIfSeen(KlaxonPath, Transform.Position.Xy(), 0.6f);
    }

    void OnVisionLost()
    {
        if (_lamp != null) _lamp.Rate = WatchRate;
    }

    void OnDeath(Core.IProjectile? bullet)
    {
        if (_lamp == null) return;
        _lamp.Enabled = false;
        if (_lamp.GetComponent<SpriteRenderer>() is { } r) r.Enabled = false;
    }
}
