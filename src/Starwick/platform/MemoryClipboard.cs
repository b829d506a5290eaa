namespace Starwick.Platform;

/// <summary>A clipboard that only remembers the last text (tests, headless runs).</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string? Text { get; private set; }

    public void SetText(string text) => Text = text;
}
