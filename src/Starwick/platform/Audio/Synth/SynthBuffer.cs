/*
 * Builds a sound in one fixed-length float array. Each chained call hands that array to Synth,
 * which changes it in place, and returns the same buffer. Order matters: an effect only touches
 * what was added before it, so a voice added after Echo stays dry. ToClip ends the chain by
 * finishing a copy.
 */
namespace Starwick.Platform;

/// <summary>
/// A mono sound under construction: layer voices and other buffers at times, run effects over it, then ToClip.
/// Calls chain: <c>new SynthBuffer(0.5f).Add(v).LowPass(4000, 300).Echo(0.12f, 0.3f, 0.3f).ToClip("zap")</c>.
/// </summary>
public sealed class SynthBuffer
{
    public SynthBuffer(float seconds, int sampleRate = Synth.SampleRate)
    {
        SampleRate = sampleRate;
        // Rounds up so a fraction of a sample is not lost, with at least one sample even for zero
        // seconds: 0.01 s at 22050 Hz is 220.5, so 221. The length never grows afterwards, so
        // leave room for release and echo tails.
        Samples = new float[Math.Max(1, (int)MathF.Ceiling(seconds * sampleRate))];
    }

    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Seconds => Samples.Length / (float)SampleRate;

    /// <summary>
    /// Truncates to a whole sample index: 0.5 s at 22050 Hz gives 11025.
    /// </summary>
    int At(float seconds) => (int)(seconds * SampleRate);

    public SynthBuffer Add(SynthVoice voice, float atSeconds = 0f, float gain = 1f)
    {
        Synth.RenderInto(voice, Samples, At(atSeconds), SampleRate, gain);
        return this;
    }

    public SynthBuffer Add(SynthBuffer other, float atSeconds = 0f, float gain = 1f)
    {
        // The other buffer's rate is not passed on, so both need the same SampleRate to keep its
        // pitch and length.
        Synth.Mix(Samples, other.Samples, At(atSeconds), gain);
        return this;
    }

    public SynthBuffer LowPass(float cutoff, float cutoffEnd = 0, float q = 0.707f) => Filter(SynthFilterType.LowPass, cutoff, cutoffEnd, q);
    public SynthBuffer HighPass(float cutoff, float cutoffEnd = 0, float q = 0.707f) => Filter(SynthFilterType.HighPass, cutoff, cutoffEnd, q);
    public SynthBuffer BandPass(float cutoff, float cutoffEnd = 0, float q = 1.5f) => Filter(SynthFilterType.BandPass, cutoff, cutoffEnd, q);

    public SynthBuffer Filter(SynthFilterType type, float cutoff, float cutoffEnd = 0, float q = 0.707f)
    {
        Synth.Filter(Samples, type, cutoff, cutoffEnd, q, SampleRate);
        return this;
    }

    public SynthBuffer Distort(float drive) { Synth.Distort(Samples, drive); return this; }
    public SynthBuffer Bitcrush(int bits, int downsample = 1) { Synth.Bitcrush(Samples, bits, downsample); return this; }
    public SynthBuffer Echo(float delaySeconds, float feedback, float mix) { Synth.Echo(Samples, delaySeconds, feedback, mix, SampleRate); return this; }
    public SynthBuffer Gain(float gain) { Synth.Gain(Samples, gain); return this; }
    public SynthBuffer Normalize(float peak = 0.9f) { Synth.Normalize(Samples, peak); return this; }
    public SynthBuffer Fade(float inSeconds, float outSeconds) { Synth.Fade(Samples, inSeconds, outSeconds, SampleRate); return this; }

    /// <summary>
    /// Trims the silent tail, fades the ends (2 ms in, 8 ms out) against clicks and normalises to peak:
    /// a finished one-shot.
    /// </summary>
    public AudioClip ToClip(string name, float peak = 0.9f)
    {
        // The range makes a new array, so the fade and peak scaling leave Samples as it was and
        // the chain can continue. Trimming comes first so that the fade-out lands on the audible
        // end, not in silence.
        var s = Samples[..Synth.TrimmedLength(Samples)];
        Synth.Fade(s, 0.002f, 0.008f, SampleRate);
        Synth.Normalize(s, peak);
        return new AudioClip(name, s, SampleRate, 1);
    }
}
