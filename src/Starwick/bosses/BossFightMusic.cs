using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Bosses;

/// <summary>
/// A boss's own music: it takes over from the stage's when the boss first has someone to fight (it is shown and
/// armed), and the stage's comes back when the boss dies. Of several bosses in one room, the first to start plays.
/// </summary>
public sealed class BossFightMusic : Component
{
    public const float Volume = 0.5f;
    public string Music = "";
    // Filled and read within one start.
    static readonly List<BossFightMusic> Others = new();
    Entity? _entity;
    bool _started, _playing;
    Weapons.ShootBase[] _weapons = [];

    protected internal override void Start()
    {
        _entity = GetComponent<Entity>();
        _weapons = GameObject.GetComponents<Weapons.ShootBase>();
        if (_entity != null) _entity.EntityOnDeath += OnDeath;
    }

    protected internal override void Update()
    {
        if (_started || (_entity?.IsDead() ?? true)) return;
        bool fighting = false;
        foreach (var w in _weapons)
            if (w.GetCurrentTarget() != null) fighting = true;
        if (!fighting) return;
        _started = true;
        World.Current.FindObjectsOfType(Others);
        bool taken = Others.Exists(o => o._playing);
        Others.Clear();
        if (taken) return;
        _playing = true;
        AudioManager.Instance.PlayBackground(AssetManager.Instance.LoadAudioClip(Music), Volume);
    }

    void OnDeath(IProjectile? bullet)
    {
        if (!_playing) return;
        _playing = false;
        AudioManager.Instance.PlayBackground(AssetManager.Instance.LoadAudioClip(GameManager.StageMusicPath), Volume);
    }
}
