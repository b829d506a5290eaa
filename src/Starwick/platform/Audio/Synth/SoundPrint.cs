namespace Starwick.Platform;

/// <summary>
/// A coarse print of a mono sound, to tell sounds apart by measure: the share of its amplitude in each of
/// <see cref="Bands"/> log-spaced frequency bands, and its loudness envelope (RMS per 10 ms, the loudest frame 1).
/// Two prints are as far apart as their band shares differ (half the summed difference, 0..1) plus as their
/// envelopes differ (the mean difference per frame, 0..1).
/// </summary>
public sealed class SoundPrint
{
    public const int Bands = 24;
    public const float LowestHz = 60f, HighestHz = 16000f;
    public const float FrameSeconds = 0.01f;
    /// <summary>How much of the start the envelope covers: longer tails count as silence against a shorter sound.</summary>
    public const float EnvelopeSeconds = 1.2f;

    public float[] BandShares { get; }
    public float[] Envelope { get; }

    SoundPrint(float[] bands, float[] envelope) => (BandShares, Envelope) = (bands, envelope);

    public static SoundPrint Of(AudioClip clip) => Of(clip.Samples, clip.SampleRate);

    public static SoundPrint Of(float[] samples, int sampleRate) => new(BandSharesOf(samples, sampleRate), EnvelopeOf(samples, sampleRate));

    /// <summary>How far apart the spectra are, 0 (the same shares) to 1 (no band in common).</summary>
    public float SpectralDistance(SoundPrint other)
    {
        float d = 0f;
        for (int i = 0; i < Bands; i++) d += MathF.Abs(BandShares[i] - other.BandShares[i]);
        return d / 2f;
    }

    /// <summary>How far apart the envelopes are, 0 (the same shape) to 1.</summary>
    public float EnvelopeDistance(SoundPrint other)
    {
        float d = 0f;
        for (int i = 0; i < Envelope.Length; i++) d += MathF.Abs(Envelope[i] - other.Envelope[i]);
        return d / Envelope.Length;
    }

    public float Distance(SoundPrint other) => SpectralDistance(other) + EnvelopeDistance(other);

    /// <summary>Several clips played together from their start, each at a gain: what one hears of them at once.</summary>
    public static float[] Mix(params (AudioClip clip, float gain)[] layers)
    {
        int n = 0;
        foreach (var (clip, _) in layers) n = Math.Max(n, clip.Samples.Length);
        var mix = new float[n];
        foreach (var (clip, gain) in layers) Synth.Mix(mix, clip.Samples, 0, gain);
        return mix;
    }

    static float[] EnvelopeOf(float[] samples, int sampleRate)
    {
        int frame = Math.Max(1, (int)(FrameSeconds * sampleRate));
        var env = new float[(int)MathF.Round(EnvelopeSeconds / FrameSeconds)];
        float loudest = 0f;
        for (int f = 0; f < env.Length; f++)
        {
            double sum = 0;
            int start = f * frame, end = Math.Min(samples.Length, start + frame);
            for (int i = start; i < end; i++) sum += samples[i] * (double)samples[i];
            env[f] = end > start ? (float)Math.Sqrt(sum / frame) : 0f;
            loudest = MathF.Max(loudest, env[f]);
        }
        if (loudest > 0f)
            for (int f = 0; f < env.Length; f++) env[f] /= loudest;
        return env;
    }

    static float[] BandSharesOf(float[] samples, int sampleRate)
    {
        int n = 1;
        while (n < samples.Length) n <<= 1;
        var re = new double[n];
        var im = new double[n];
        for (int i = 0; i < samples.Length; i++) re[i] = samples[i];
        Fft(re, im);
        var bands = new double[Bands];
        double ratio = Math.Log(HighestHz / LowestHz);
        for (int k = 1; k < n / 2; k++)
        {
            double hz = k * (double)sampleRate / n;
            if (hz < LowestHz || hz >= HighestHz) continue;
            int band = (int)(Math.Log(hz / LowestHz) / ratio * Bands);
            bands[band] += re[k] * re[k] + im[k] * im[k];
        }
        // Shares of the bands' amplitudes, not their power: closer to loudness, so that a quiet ring over a loud
        // rumble still counts.
        double total = 0;
        for (int i = 0; i < Bands; i++) total += bands[i] = Math.Sqrt(bands[i]);
        var shares = new float[Bands];
        if (total > 0)
            for (int i = 0; i < Bands; i++) shares[i] = (float)(bands[i] / total);
        return shares;
    }

    /// <summary>In-place radix-2 transform; the length is a power of two.</summary>
    internal static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (re[i], re[j], im[i], im[j]) = (re[j], re[i], im[j], im[i]);
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            double wr = Math.Cos(angle), wi = Math.Sin(angle);
            for (int i = 0; i < n; i += len)
            {
                double cr = 1, ci = 0;
                for (int k = 0; k < len / 2; k++)
                {
                    int a = i + k, b = a + len / 2;
                    double tr = re[b] * cr - im[b] * ci, ti = re[b] * ci + im[b] * cr;
                    (re[b], im[b]) = (re[a] - tr, im[a] - ti);
                    re[a] += tr;
                    im[a] += ti;
                    (cr, ci) = (cr * wr - ci * wi, cr * wi + ci * wr);
                }
            }
        }
    }
}
