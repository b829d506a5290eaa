using Starwick.Content;

namespace Starwick.Tests.Platform.Synth;

/// <summary>Not a check: with STARWICK_PREVIEW_DIR set, writes every effect and loop as WAV plus timings.txt.</summary>
public class SynthPreviewTool
{
    [Fact]
    public void WritePreviewFiles()
    {
        var dir = Environment.GetEnvironmentVariable("STARWICK_PREVIEW_DIR");
        if (string.IsNullOrEmpty(dir)) return;
        SoundPreview.WriteAll(dir);
    }
}
