namespace Starwick.Core;

/// <summary>
/// A hand-made stage that names its own speech-box text (a localisation key) on its main camera; the campaign
/// table's speaker keeps its portrait. Empty keeps the table's text.
/// </summary>
public interface IStageSpeech
{
    string SpeechKey { get; }
}
