namespace Starwick.Platform;

/// <summary>PCM samples, interleaved floats in [-1, 1].</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate = 44100, int channels = 1)
{
    public string Name { get; } = name;
    public float[] Samples { get; } = samples;
    public int SampleRate { get; } = sampleRate;
    public int Channels { get; } = channels;
    public float Length => Samples.Length / (float)(SampleRate * Channels);
    /// <summary>Backend handle, set by the audio output on first play.</summary>
    internal object? BackendHandle { get; set; }
}
