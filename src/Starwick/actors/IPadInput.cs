namespace Starwick.Actors;

/// <summary>
/// The leader's input source as the on-screen pad drives it: whether it reads the touch joystick, and the pad's
/// left and right buttons as walking input. Implemented by the character's input component.
/// </summary>
public interface IPadInput : IReleasesInput
{
    bool TouchInput { get; set; }
    void ButtonsToKeys(bool left, bool right);
}
