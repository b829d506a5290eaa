namespace Starwick.Platform;

/// <summary>
/// One mapped action of player 0. Buttons are active while any bound key or pad button is held (or a bound trigger is
/// pressed past half); axes take the strongest of their key pair, dpad pair and stick.
/// </summary>
public sealed class InputAction
{
    public InputAction(string name, bool isAxis)
    {
        Name = name;
        IsAxis = isAxis;
    }

    public string Name { get; }
    public bool IsAxis { get; }
    public KeyCode[] NegativeKeys { get; init; } = [];
    /// <summary>For a button action, its keys.</summary>
    public KeyCode[] PositiveKeys { get; init; } = [];
    public GamepadButton[] NegativeButtons { get; init; } = [];
    /// <summary>For a button action, its pad buttons.</summary>
    public GamepadButton[] PositiveButtons { get; init; } = [];
    /// <summary>Sticks of an axis action, or triggers of a button action.</summary>
    public GamepadAxis[] Axes { get; init; } = [];
}
