namespace Starwick.Platform;

/// <summary>The default opener: keeps the addresses it was asked to open and opens nothing (tests, headless runs).</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public void Open(string url) => Opened.Add(url);
}
