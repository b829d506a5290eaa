using Starwick.Platform;

namespace Starwick.Desktop.Text;

/// <summary>Measures with the same atlases and advances <see cref="FontSet.Draw"/> uses.</summary>
public sealed class RaylibTextMeasurer : ITextMeasurer
{
    public float LineWidth(string line, float fontSize) => FontSet.LineWidth(line.AsSpan(), fontSize);
    public float LineHeight(float fontSize) => FontSet.LineHeight(fontSize);
}
