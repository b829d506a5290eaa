using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// Sound effects on given frames of the cut-scene clip on the same object: when the clip starts, one frame action
/// per distinct frame plays every sound of that frame once, at full volume, each time the clip reaches it.
/// </summary>
public sealed class PopupMovieSounds : Component
{
    public MovieSounds[] SoundList = [];

    MovieClip? _clip;
    readonly Dictionary<int, List<AudioClip?>> _byFrame = new();

    public IReadOnlyDictionary<int, List<AudioClip?>> SoundsByFrame => _byFrame;

    protected internal override void Start()
    {
        _clip = GetComponent<MovieClip>();
        _byFrame.Clear();
        foreach (var entry in SoundList)
        {
            if (!_byFrame.TryGetValue(entry.frame, out var sounds))
            {
                sounds = new List<AudioClip?>();
                _byFrame[entry.frame] = sounds;
                var frameSounds = sounds;
                _clip?.AddFrameAction(entry.frame, () => Play(frameSounds));
            }
            sounds.Add(entry.sound);
        }
    }

    static void Play(List<AudioClip?> sounds)
    {
        var audio = AudioManager.Instance;
        foreach (var sound in sounds) audio?.PlayOneShot(sound, 1f);
    }
}
