using Starwick.Content;

namespace Starwick.Tests.Platform.Art;

/// <summary>
/// Not a check: set STARWICK_PREVIEW_DIR and run this to write the showcase art and sounds as files to look at and
/// listen to. Without the variable it does nothing.
/// </summary>
public class ArtPreviewTool
{
    [Fact]
    public void WritePreviewFiles()
    {
        var dir = Environment.GetEnvironmentVariable("STARWICK_PREVIEW_DIR");
        if (string.IsNullOrEmpty(dir)) return;
        ArtPreview.WriteAll(dir);
    }
}
