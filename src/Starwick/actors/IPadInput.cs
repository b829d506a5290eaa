using Starwick.Core;

namespace Starwick.Actors;

/// <summary>
/// The leader's input source as the on-screen pad drives it: the control scheme it steers by (whether it reads the
/// touch joystick and whether touches jump), and the pad's left and right buttons as walking input. Implemented by
/// the character's input component.
/// </summary>
public interface IPadInput : IReleasesInput
{
    bool TouchInput { get; set; }
    void UseScheme(ControlScheme scheme);
    void ButtonsToKeys(bool left, bool right);
}
