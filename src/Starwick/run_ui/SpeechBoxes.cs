using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>The speech box queue's boxes as the screens use them.</summary>
public static class SpeechBoxes
{
    /// <summary>A new speech box under the parent, waiting behind the boxes before it (<see cref="DialogManager.CreateSpeechBox"/>).</summary>
    public static DialogBoxHandler? CreateDialog(this DialogManager dialogs, GameObject? parent, string portrait, string message) =>
        dialogs.CreateSpeechBox(parent, portrait, message) as DialogBoxHandler;
}
