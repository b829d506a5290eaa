using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The scene's sound: looping music on one source and overlapping effects on a pool of sources that grows when
/// every source is busy. Lives on the main camera and publishes itself when it wakes; see Component for the order.
/// </summary>
public sealed class AudioManager : Component
{
    /// <summary>Sources made when the manager first runs; the pool grows beyond this on demand.</summary>
    public const int InitialPoolSize = 6;

    static AudioManager? _instance;
    static AudioManager? _silent;

    static AudioManager() => ProcessState.Enrol(nameof(AudioManager), ResetInstance);

    /// <summary>Test seam: where the stored sound setting is read.</summary>
    internal static Func<bool> ReadAudioOn = DefaultReadAudioOn;

    readonly bool _isSilent;
    AudioSource? _bgm;
    readonly List<AudioSource> _audioSources = new();
    // The volume the music was last asked for: a later start (unpause after a stop, sound back on) plays it again.
    float _bgmVolume = 1f;

    public float MusicVolume = 1f;
    public float SfxVolume = 1f;
    public bool SoundEnabled;

    public AudioManager() { }

    AudioManager(bool silent) => _isSilent = silent;

    /// <summary>
    /// The scene's manager. A scene without one gets a silent stand-in that plays nothing but still keeps the
    /// sound setting, so callers never test for null.
    /// </summary>
    public static AudioManager Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance!;
            Trace.Log("NULL AUDIO MANAGER");
            _silent ??= new AudioManager(silent: true);
            _silent.SoundEnabled = ReadAudioOn();
            return _silent;
        }
    }

    /// <summary>True for the stand-in handed out when the scene has no manager.</summary>
    public bool IsSilent => _isSilent;

    /// <summary>Effect sources in the pool (the music source is apart).</summary>
    public int PoolSize => _audioSources.Count;

    public AudioSource? Music => _bgm;

    public static void ResetInstance()
    {
        _instance = null;
        _silent = null;
        ReadAudioOn = DefaultReadAudioOn;
    }

    static bool DefaultReadAudioOn() => SaveManager.Instance.GetAudioOn();

    protected internal override void Awake()
    {
        _instance = this;
        SoundEnabled = ReadAudioOn();
        _bgm = null;
    }

    protected internal override void Start()
    {
        // Sources left in the scene data would play on their own; only the music source (made by an early
        // PlayBackground) survives.
        var found = GameObject.GetComponentsInChildren<AudioSource>(includeInactive: true);
        for (int i = 0; i < found.Length; i++)
        {
            if (found[i] == _bgm) continue;
            found[i].Stop();
            GameObject.Destroy(found[i]);
        }
        _audioSources.Clear();
        _bgm ??= GameObject.AddComponent<AudioSource>();
        for (int i = 0; i < InitialPoolSize; i++) _audioSources.Add(GameObject.AddComponent<AudioSource>());
    }

    protected internal override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void PlayOneShot(AudioClip? clip, float volume)
    {
        if (_isSilent || !SoundEnabled || clip == null) return;
        var source = findFree();
        source.Loop = false;
        source.Clip = clip;
        source.Volume = SfxVolume * volume;
        source.Play();
    }

    public void PlayBackground(AudioClip? clip, float volume)
    {
        if (_isSilent) return;
        _bgm ??= GameObject.AddComponent<AudioSource>();
        _bgm.Clip = clip;
        _bgmVolume = volume;
        if (!SoundEnabled) return;
        _bgm.Stop();
        StartMusic();
    }

    public void PauseBackground(bool pause)
    {
        if (_bgm == null) return;
        if (pause)
        {
            _bgm.Pause();
            return;
        }
        // With sound off the music must stay silent even though the listener may still be at full volume.
        if (!SoundEnabled) return;
        if (_bgm.IsPaused) _bgm.UnPause();
        else if (!_bgm.IsPlaying) StartMusic();
    }

    public void ToggleSound()
    {
        SoundEnabled = !SoundEnabled;
        SaveManager.Instance.SetAudioOn(SoundEnabled);
        if (SoundEnabled)
        {
            AudioListener.Volume = 1f;
            if (_bgm == null) return;
            // Menus resume their music at once; a stage waits for the pause menu to close.
            if (SceneManager.ActiveScene.Contains("MainMenu", StringComparison.Ordinal)) StartMusic();
            else _bgm.Stop();
        }
        else
        {
            AudioListener.Volume = 0f;
            _bgm?.Pause();
        }
    }

    void StartMusic()
    {
        if (_bgm == null) return;
        _bgm.Loop = true;
        _bgm.Volume = MusicVolume * _bgmVolume;
        _bgm.Play();
    }

    AudioSource findFree()
    {
        for (int i = 0; i < _audioSources.Count; i++)
            if (!_audioSources[i].IsPlaying && !_audioSources[i].IsDestroyed) return _audioSources[i];
        var added = GameObject.AddComponent<AudioSource>();
        _audioSources.Add(added);
        return added;
    }
}
