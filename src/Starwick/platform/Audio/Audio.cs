namespace Starwick.Platform;

public static class Audio
{
    public static IAudioOutput Output { get; set; } = new SilentAudioOutput();
}
