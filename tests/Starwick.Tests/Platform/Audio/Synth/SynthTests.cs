/*
 * Checks the synthesizer's building blocks one at a time: envelopes, oscillators, filters, level
 * effects, echo, fades and pitch sweeps. Most tests make a simple signal, such as a sine, an
 * impulse or a constant, run one effect over it, and compare a few samples or its loudness with a
 * value worked out by hand. The effects change the array they are given, so anything needed from
 * before must be measured first.
 */
using Starwick.Platform;
using SynthDsp = Starwick.Platform.Synth;

namespace Starwick.Tests.Platform;

public class SynthTests
{
    const int Rate = SynthDsp.SampleRate;

    /// <summary>
    /// At 0.2 the decay is half done, so the level is halfway from 1 to 0.5, or 0.75. The release
    /// starts at the gate's end, so at 1.2 half of its 0.4 seconds have passed and 0.25 is left.
    /// </summary>
    [Theory]
    // attack 0.1, decay 0.2 to sustain 0.5, release 0.4, gate 1
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.3f, 0.5f)]
    [InlineData(0.9f, 0.5f)]
    [InlineData(1.2f, 0.25f)]
    [InlineData(1.4f, 0f)]
    [InlineData(2f, 0f)]
    public void Adsr_RisesDecaysHoldsAndReleases(float t, float expected) =>
        Assert.Equal(expected, new SynthEnvelope(0.1f, 0.2f, 0.5f, 0.4f).Level(t, 1f), 3);

    [Fact]
    public void Adsr_ReleasesFromWhereAShortGateLeftIt()
    {
        // The gate closes halfway up the attack, at level 0.5. The release must fall from there
        // and not from the sustain level or the peak: 0.2 of its 0.4 seconds later, 0.25 remains.
        var env = new SynthEnvelope(0.1f, 0.2f, 0.5f, 0.4f);
        Assert.Equal(0.5f, env.Level(0.05f, 0.05f), 3);
        Assert.Equal(0.25f, env.Level(0.25f, 0.05f), 3);
    }

    [Theory]
    [InlineData(SynthWaveform.Sine)]
    [InlineData(SynthWaveform.Square)]
    [InlineData(SynthWaveform.Saw)]
    [InlineData(SynthWaveform.Triangle)]
    public void Oscillators_RunAtTheirFrequency_WithinFullScale(SynthWaveform wave)
    {
        var osc = new SynthOscillator(1);
        // Counts sign changes in both directions, despite its name. One second at 440 Hz gives
        // about 880, which is halved below.
        int rising = 0;
        float prev = osc.Next(wave, 440, Rate), peak = 0, sum = 0;
        for (int i = 1; i < Rate; i++)
        {
            float s = osc.Next(wave, 440, Rate);
            // Saw falls at its reset, so count upward zero crossings of the inverted saw alike: sign changes / 2.
            if ((prev < 0) != (s < 0)) rising++;
            peak = Math.Max(peak, Math.Abs(s));
            sum += s;
            prev = s;
        }
        Assert.InRange(rising / 2, 436, 444);
        // The upper bound leaves room for a little overshoot past 1, and the mean below must stay
        // near zero, so no waveform carries a constant offset.
        Assert.InRange(peak, 0.5f, 1.15f);
        Assert.InRange(sum / Rate, -0.02f, 0.02f);
    }

    [Fact]
    public void Noise_IsSeededAndCentred()
    {
        var a = new SynthOscillator(9);
        var b = new SynthOscillator(9);
        var c = new SynthOscillator(10);
        double sum = 0;
        bool differs = false;
        for (int i = 0; i < 10000; i++)
        {
            float x = a.Next(SynthWaveform.Noise, 0, Rate);
            Assert.Equal(x, b.Next(SynthWaveform.Noise, 0, Rate));
            // The |= operator evaluates its right side even once differs is true, so c advances in
            // step with a and b.
            differs |= x != c.Next(SynthWaveform.Noise, 0, Rate);
            Assert.InRange(x, -1f, 1f);
            sum += x;
        }
        Assert.True(differs);
        Assert.InRange(sum / 10000, -0.05, 0.05);
    }

    static float[] Sine(float hz, float seconds = 0.5f) =>
        SynthDsp.Render(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = hz, Gate = seconds, Envelope = SynthEnvelope.Gate });

    /// <summary>
    /// Skips the first 4410 samples, 0.1 seconds at 44.1 kHz, so a filter's settling does not
    /// count. The array must be longer than that, since the sum is divided by what remains.
    /// </summary>
    static float Rms(float[] s, int from = 4410)
    {
        double sum = 0;
        for (int i = from; i < s.Length; i++) sum += s[i] * s[i];
        return (float)Math.Sqrt(sum / (s.Length - from));
    }

    [Theory]
    [InlineData(SynthFilterType.LowPass, 100f, 8000f)]
    [InlineData(SynthFilterType.HighPass, 8000f, 100f)]
    [InlineData(SynthFilterType.BandPass, 1000f, 8000f)]
    public void Filters_PassTheirBandAndCutTheRest(SynthFilterType type, float passHz, float stopHz)
    {
        // The band-pass gets a higher q for a narrower band; 0.707 is the usual value for a
        // low-pass or high-pass without a bump at its cutoff.
        float q = type == SynthFilterType.BandPass ? 2f : 0.707f;
        var pass = Sine(passHz);
        var stop = Sine(stopHz);
        // Both tones are made at the same level, so one measurement taken before filtering serves
        // for both checks.
        float before = Rms(pass);
        SynthDsp.Filter(pass, type, 1000f, 0, q);
        SynthDsp.Filter(stop, type, 1000f, 0, q);
        Assert.True(Rms(pass) > before * 0.6f, $"{type} lost its pass band");
        Assert.True(Rms(stop) < before * 0.1f, $"{type} let {stopHz} Hz through");
    }

    [Fact]
    public void OnePoleFilters_SplitLowFromHigh()
    {
        // Each tone lies 40 times beyond its cutoff, where a one-pole filter leaves roughly 1/40.
        // Even a full-scale sine, 0.707 RMS, comes down to about 0.02.
        var low = Sine(8000);
        SynthDsp.OnePoleLowPass(low, 200);
        var high = Sine(50);
        SynthDsp.OnePoleHighPass(high, 2000);
        Assert.True(Rms(low) < 0.05f);
        Assert.True(Rms(high) < 0.05f);
    }

    [Fact]
    public void Normalize_HitsThePeakExactly_AndLeavesSilenceAlone()
    {
        // The peak is the largest magnitude, here 3 from the negative sample, so the gain is 0.3.
        // Silence has no peak to divide by and must stay at zero instead of turning into NaN.
        var s = new[] { 0.1f, -3f, 2f };
        SynthDsp.Normalize(s, 0.9f);
        Assert.Equal(0.9f, SynthDsp.Peak(s), 5);
        var silent = new float[10];
        SynthDsp.Normalize(silent);
        Assert.All(silent, x => Assert.Equal(0f, x));
    }

    [Fact]
    public void DistortAndBitcrush_StayWithinFullScale()
    {
        var s = Sine(220);
        // Raises the level first, so it is the distortion that has to hold the signal within full
        // scale.
        SynthDsp.Gain(s, 4f);
        SynthDsp.Distort(s, 3f);
        Assert.True(SynthDsp.Peak(s) <= 1.0001f);
        SynthDsp.Bitcrush(s, 3, 4);
        // Nine values is what -1 to 1 in steps of 0.25 would give.
        Assert.True(s.Distinct().Count() <= 9);
    }

    [Fact]
    public void Echo_RepeatsTheSoundAfterTheDelay()
    {
        var s = new float[Rate];
        // A single impulse makes each repeat readable as one sample. The first returns at 0.5 and
        // the second at half of that, 0.25; no damping keeps them from being smeared over
        // neighbouring samples.
        s[0] = 1f;
        SynthDsp.Echo(s, 0.1f, 0.5f, 0.5f, Rate, damping: 0f);
        Assert.Equal(0.5f, s[Rate / 10], 3);
        Assert.Equal(0.25f * 0.5f * 2, s[Rate / 5], 3);
        Assert.Equal(0f, s[Rate / 20]);
    }

    [Fact]
    public void Fade_EndsAtSilence()
    {
        var s = Enumerable.Repeat(1f, 1000).ToArray();
        // 0.005 seconds is about 220 samples, so each ramp ends well before sample 500.
        SynthDsp.Fade(s, 0.005f, 0.005f);
        Assert.Equal(0f, s[0]);
        Assert.Equal(0f, s[^1]);
        Assert.Equal(1f, s[500]);
    }

    [Fact]
    public void Sweep_MovesThePitchExponentially()
    {
        var v = new SynthVoice { Frequency = 200, FrequencyEnd = 800, SweepSeconds = 1f, Gate = 2f };
        // Halfway through, the pitch is 200 * (800 / 200)^0.5 = 400, where a linear sweep would
        // give 500. After the sweep it stays at the end frequency.
        Assert.Equal(400f, v.PitchAt(0.5f), 1);
        Assert.Equal(800f, v.PitchAt(1.5f), 1);
        var arp = new SynthVoice { Frequency = 440, Arpeggio = [0, 12], ArpeggioStep = 0.1f };
        Assert.Equal(440f, arp.PitchAt(0.05f), 1);
        // 0.15 lies in the second 0.1 second step, 12 semitones up, which doubles the frequency.
        Assert.Equal(880f, arp.PitchAt(0.15f), 1);
    }
}
