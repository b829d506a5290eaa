using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Bosses;

/// <summary>The boss room's own music while its doors are locked; the stage's music again once they open.</summary>
public sealed class BossMusic : Component
{
    public string MusicPath = "";
    public float Volume = 0.8f;

    BossRoomLock? _lock;
    bool _playing;

    public bool Playing => _playing;

    protected internal override void Start() => _lock = GetComponent<BossRoomLock>();

    protected internal override void Update()
    {
        bool locked = _lock != null && _lock.Locked;
        if (locked == _playing) return;
        _playing = locked;
        var clip = AssetManager.Instance.LoadAudioClip(locked ? MusicPath : GameManager.StageMusicPath);
        AudioManager.Instance.PlayBackground(clip, locked ? Volume : GameManager.StageMusicVolume);
    }
}
