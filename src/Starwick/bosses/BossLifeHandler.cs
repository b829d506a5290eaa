using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.Bosses;

/// <summary>
/// The boss life window "CanvasUI/BossLife": the boss's name, a health bar and a shield bar drawn over it (the
/// shield's share of the health bar's length). It follows one target; its callers show and hide it. It is hidden in
/// its template and never hides itself, so a caller's reveal is never undone.
/// </summary>
public sealed class BossLifeHandler : Component
{
    public const string NamePath = "Window/Name";
    public const string HealthPath = "Window/HP";
    public const string ShieldPath = "Window/SH";

    GameObject? _targetObject;
    Entity? _targetEntity;
    GameObject? _healthBar, _shieldBar;
    Text? _name;
    Vector3 _hpScale = Vector3.One, _shScale = Vector3.One;

    public GameObject? Target => _targetObject.IsAlive() ? _targetObject : null;

    protected internal override void Awake() => TakeParts();

    void TakeParts()
    {
        _healthBar ??= Transform.Find(HealthPath)?.GameObject;
        _shieldBar ??= Transform.Find(ShieldPath)?.GameObject;
        _name ??= Transform.Find(NamePath)?.GameObject.GetComponent<Text>();
        if (_healthBar != null) _hpScale = _healthBar.Transform.LocalScale;
        if (_shieldBar != null) _shScale = _shieldBar.Transform.LocalScale;
    }

    /// <summary>Follows the unit (its own life bar goes, its scene name shows), or no one.</summary>
    public void SetTarget(GameObject? target)
    {
        TakeParts();
        _targetObject = target;
        _targetEntity = target?.GetComponent<Entity>();
        if (target == null) return;
        _targetEntity?.RemoveLifebar();
        if (_name != null) _name.Content = target.Name;
        Refresh();
    }

    protected internal override void Update() => Refresh();

    void Refresh()
    {
        if (!_targetObject.IsAlive() || _targetEntity == null) return;
        float hp = _targetEntity.GetPercHealth();
        _hpScale.X = hp;
        _shScale.X = _targetEntity.GetPercShield() * hp;
        if (_healthBar != null) _healthBar.Transform.LocalScale = _hpScale;
        if (_shieldBar != null) _shieldBar.Transform.LocalScale = _shScale;
        _targetEntity.RemoveLifebar();
    }
}
