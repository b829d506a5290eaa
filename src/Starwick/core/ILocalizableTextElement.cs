namespace Starwick.Core;

/// <summary>
/// A text element a <see cref="LocalizableText"/> or <see cref="LocalizableFont"/> can drive. The engine's UI text and
/// world-space text mesh are driven through adapters inside <see cref="LocalizableText"/>; other text components
/// implement this themselves.
/// </summary>
public interface ILocalizableTextElement
{
    string Text { get; set; }

    /// <summary>
    /// Switches to the font for languages other than English, keeping the text: a UI text also turns on best-fit
    /// sizing with wrapping, capped at its present font size; a text mesh also takes the font's material.
    /// </summary>
    void UseLocalizedFont(string fontPath);
}
