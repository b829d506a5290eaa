namespace Starwick.Platform;

/// <summary>Measures text as the backend will draw it; the headless one estimates.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line, in the units of fontSize.</summary>
    float LineWidth(string line, float fontSize);
    /// <summary>Distance between baselines of two lines.</summary>
    float LineHeight(float fontSize);
}
