/*
 * Implements the game's audio output on Raylib, or hands out a silent one when no device can be
 * opened. Play converts a clip on first use, caches the result, and registers a voice under a new
 * id; the other calls look that id up and ignore one that is no longer registered. A one-shot's
 * voice and its slot refer to each other, the slot holding the id of its current owner. Update has
 * to run regularly to keep music fed and drop ended one-shots, and Dispose releases the native
 * resources.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using Starwick.Platform;

namespace Starwick.Desktop.Audio;

/// <summary>
/// Plays clips through Raylib's audio device. One-shots are Sounds converted once per clip to 16-bit PCM, with a
/// small pool of aliases so the same clip can overlap itself; looping voices are music streams over an in-memory
/// WAV, refilled by <see cref="Update"/>. Voice ids are never reused; a voice whose sound was taken over by a later
/// one-shot simply reads as stopped.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Copies of one clip that may sound at once; a further play steals the oldest.</summary>
    const int VoicesPerClip = 6;
    /// <summary>
    /// The terminator is written out because native code reads this as a C string and ToArray
    /// copies only the bytes of the literal.
    /// </summary>
    static readonly byte[] WavType = ".wav\0"u8.ToArray();

    /// <summary>
    /// Slot 0 holds the loaded sound; later slots are aliases that share its sample data. Only the
    /// first Count slots are loaded. Owner holds the voice id using each slot, with 0 for none,
    /// which works because ids start at 1.
    /// </summary>
    sealed class ClipSounds
    {
        public readonly Sound[] Slots = new Sound[VoicesPerClip];
        public readonly int[] Owner = new int[VoicesPerClip];
        public int Count;
        public int NextSteal;
        /// <summary>WAV bytes in native memory: a music stream reads them for as long as it lives.</summary>
        public byte* Wav;
        public int WavLength;
    }

    /// <summary>
    /// A voice is either a music stream, with Slot left at -1, or a one-shot that uses Sound and
    /// Slot.
    /// </summary>
    sealed class Voice
    {
        public required AudioClip Clip;
        public Sound Sound;
        public int Slot = -1;
        public Music Music;
        public bool IsMusic;
        public bool Paused;
    }

    readonly Dictionary<AudioClip, ClipSounds> _clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> _voices = new();
    /// <summary>
    /// Update gathers ended ids here and stops them after its loop, so the voice table is not
    /// changed while it is being enumerated.
    /// </summary>
    readonly List<int> _finished = new();
    int _nextVoice;

    RaylibAudioOutput() { }

    /// <summary>Opens the default device; with none (CI, containers) the game runs on the silent output.</summary>
    public static IAudioOutput CreateOrSilent()
    {
        try
        {
            Raylib.InitAudioDevice();
            // A missing device does not raise an exception, so readiness is asked for separately;
            // the catch below covers a native library that is absent or lacks a function.
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioOutput();
            Log.Warning("No audio device: sound is off for this run.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Audio backend unavailable ({e.Message}): sound is off for this run.");
        }
        return new SilentAudioOutput();
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        // An unplayable clip still gets a fresh id, but no voice is stored, so IsPlaying answers
        // false and the other calls do nothing.
        if (clip.Samples.Length == 0 || clip.Channels <= 0 || clip.SampleRate <= 0) return ++_nextVoice;
        var sounds = SoundsFor(clip);
        var voice = new Voice { Clip = clip };
        int id = ++_nextVoice;
        if (loop)
        {
            voice.IsMusic = true;
            fixed (byte* type = WavType) voice.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, sounds.Wav, sounds.WavLength);
            voice.Music.Looping = true;
            Raylib.SetMusicVolume(voice.Music, volume);
            Raylib.PlayMusicStream(voice.Music);
        }
        else
        {
            int slot = FreeSlot(sounds);
            // The slot's former owner may have ended since the last Update or may be losing its
            // slot now. Removing it here keeps its id from controlling the new sound.
            if (sounds.Owner[slot] != 0) _voices.Remove(sounds.Owner[slot]);
            sounds.Owner[slot] = id;
            voice.Slot = slot;
            voice.Sound = sounds.Slots[slot];
            Raylib.StopSound(voice.Sound);
            Raylib.SetSoundVolume(voice.Sound, volume);
            Raylib.PlaySound(voice.Sound);
        }
        _voices[id] = voice;
        return id;
    }

    /// <summary>
    /// Tries three things in order: a loaded slot that is idle, a new alias while fewer than
    /// VoicesPerClip are loaded, and then taking over a slot in use.
    /// </summary>
    int FreeSlot(ClipSounds sounds)
    {
        for (int i = 0; i < sounds.Count; i++)
        {
            int owner = sounds.Owner[i];
            // A paused sound does not report as playing, so without the Paused test its slot would
            // be handed out and the sound could not resume.
            if (owner == 0 || !_voices.TryGetValue(owner, out var v) || !v.Paused && !Raylib.IsSoundPlaying(sounds.Slots[i]))
                return i;
        }
        if (sounds.Count < VoicesPerClip)
        {
            sounds.Slots[sounds.Count] = Raylib.LoadSoundAlias(sounds.Slots[0]);
            return sounds.Count++;
        }
        // Slots are taken over in index order, 0 to 5 and then 0 again, and a paused voice can
        // lose its slot too.
        int steal = sounds.NextSteal;
        sounds.NextSteal = (steal + 1) % VoicesPerClip;
        return steal;
    }

    /// <summary>
    /// The first request for a clip prepares both forms, the sound for one-shots and the WAV bytes
    /// for looping. Both stay cached until Dispose, so later changes to the clip's samples are not
    /// heard.
    /// </summary>
    ClipSounds SoundsFor(AudioClip clip)
    {
        if (_clips.TryGetValue(clip, out var sounds)) return sounds;
        sounds = new ClipSounds();
        var pcm = ToPcm16(clip.Samples);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                // Raylib-cs names it SampleCount; Raylib 5.5 reads it as frames (samples per channel).
                SampleCount = (uint)(pcm.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sounds.Slots[0] = Raylib.LoadSoundFromWave(wave);
        }
        sounds.Count = 1;
        var wav = WavFile.Encode(pcm, clip.SampleRate, clip.Channels);
        // The garbage collector neither moves nor frees this block, so a stream can keep the
        // pointer; Dispose must free it.
        sounds.Wav = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(sounds.Wav, wav.Length));
        sounds.WavLength = wav.Length;
        _clips[clip] = sounds;
        return sounds;
    }

    static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamp lets NaN through, so it is turned into silence first. A sample of 0.5 becomes
            // 16384, 2.0 becomes 32767 and -1 becomes -32767.
            float s = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            pcm[i] = (short)MathF.Round(s * short.MaxValue);
        }
        return pcm;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Release(voice, v);
    }

    /// <summary>
    /// Leaves the voice table alone: Stop has already removed the entry, and Dispose calls this
    /// while enumerating the table.
    /// </summary>
    void Release(int id, Voice v)
    {
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
            return;
        }
        var sounds = _clips[v.Clip];
        // Only the slot's current owner may silence it; otherwise an old voice would cut off the
        // one that took its place.
        if (sounds.Owner[v.Slot] != id) return;
        Raylib.StopSound(v.Sound);
        sounds.Owner[v.Slot] = 0;
    }

    public void Pause(int voice, bool paused)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused == paused) return;
        v.Paused = paused;
        if (v.IsMusic)
        {
            if (paused) Raylib.PauseMusicStream(v.Music);
            else Raylib.ResumeMusicStream(v.Music);
        }
        else if (paused) Raylib.PauseSound(v.Sound);
        else Raylib.ResumeSound(v.Sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        volume = Math.Clamp(volume, 0f, 1f);
        if (v.IsMusic) Raylib.SetMusicVolume(v.Music, volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(Math.Clamp(volume, 0f, 1f));

    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return false;
        // A paused voice counts as playing, so callers do not mistake it for one that has ended.
        if (v.Paused) return true;
        return v.IsMusic ? Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound);
    }

    /// <summary>Once per frame: refills music buffers and forgets one-shots that ended.</summary>
    public void Update()
    {
        foreach (var (id, v) in _voices)
        {
            // Paused one-shots are skipped because they report as not playing and would be
            // forgotten before they could resume. Music voices are never collected here; they last
            // until Stop or Dispose.
            if (v.IsMusic) Raylib.UpdateMusicStream(v.Music);
            else if (!v.Paused && !Raylib.IsSoundPlaying(v.Sound)) _finished.Add(id);
        }
        foreach (var id in _finished) Stop(id);
        _finished.Clear();
    }

    /// <summary>
    /// The order matters: music streams go before the WAV memory they read, aliases before the
    /// sound whose data they share, and the device last.
    /// </summary>
    public void Dispose()
    {
        foreach (var (id, v) in _voices) Release(id, v);
        _voices.Clear();
        foreach (var sounds in _clips.Values)
        {
            for (int i = 1; i < sounds.Count; i++) Raylib.UnloadSoundAlias(sounds.Slots[i]);
            Raylib.UnloadSound(sounds.Slots[0]);
            NativeMemory.Free(sounds.Wav);
        }
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
