namespace Starwick.Platform;

public enum SynthWaveform
{
    Sine,
    /// <summary>Pulse with SynthVoice.Duty (0.5 square, 0.125 thin and nasal).</summary>
    Square,
    Saw,
    Triangle,
    /// <summary>White noise; with a frequency it is resampled at that rate (retro "pitched" noise for blasts).</summary>
    Noise,
    /// <summary>Noise falling 3 dB an octave: rumble, wind, hiss that is not harsh.</summary>
    PinkNoise,
}
