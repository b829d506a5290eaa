using Starwick.Content;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class SoundPrintTests
{
    /// <summary>
    /// The measure weapon sounds are held apart by: a sound is at 0 from itself and close to a copy drawn with
    /// another seed (the same preset, a little off in pitch and noise), far from a different sound, and a quiet ring
    /// over a loud rumble still moves it.
    /// </summary>
    [Theory]
    [InlineData("laser", "laser", 0f, 0f)]
    [InlineData("laser", "laser seeded", 0.01f, 0.15f)]
    [InlineData("explosion", "explosion seeded", 0.01f, 0.15f)]
    [InlineData("laser", "hit", 0.3f, 2f)]
    [InlineData("explosion", "explosion and ring", 0.12f, 2f)]
    public void Distance_IsSmallForTheSameSound_AndLargeForAnother(string a, string b, float min, float max)
    {
        float d = Print(a).Distance(Print(b));
        Assert.InRange(d, min, max);
        Assert.Equal(d, Print(b).Distance(Print(a)), 5);
    }

    static SoundPrint Print(string name) => name switch
    {
        "laser" => SoundPrint.Of(SfxPreset.Laser()),
        "laser seeded" => SoundPrint.Of(SfxPreset.Laser(7)),
        "hit" => SoundPrint.Of(SfxPreset.Hit()),
        "explosion" => SoundPrint.Of(SfxPreset.Explosion()),
        "explosion seeded" => SoundPrint.Of(SfxPreset.Explosion(7)),
        _ => SoundPrint.Of(SoundPrint.Mix((SfxPreset.Explosion(), 1f), (Ring(), 0.5f)), Synth.SampleRate),
    };

    static AudioClip Ring() =>
        new SynthBuffer(1f).Add(new SynthVoice { Wave = SynthWaveform.Sine, Frequency = 2400, Gate = 0.01f, Envelope = SynthEnvelope.Pluck(0.8f) }).ToClip("ring");
}
