/*
 * Estimates text size from character codes and font size alone.
 */
namespace Starwick.Platform;

public sealed class EstimatingTextMeasurer : ITextMeasurer
{
    public float LineWidth(string line, float fontSize)
    {
        float w = 0;
        // At size 10, "ab" measures 11; a character above 0x2E80 adds 10.
        foreach (var ch in line) w += ch > 0x2E80 ? fontSize : fontSize * 0.55f;
        return w;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
