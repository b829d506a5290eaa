namespace Starwick.Platform;

/// <summary>Automatic finds the nearest selectable in the pressed direction; Explicit uses the links only.</summary>
public enum NavigationMode { Automatic, None, Horizontal, Vertical, Explicit }

public enum MoveDirection { Left, Up, Right, Down }

/// <summary>
/// How the selection leaves a selectable. A link that is set (and active and interactable) wins in every mode but
/// None; without one, Explicit stays put and the other modes search automatically.
/// </summary>
public struct Navigation
{
    public NavigationMode Mode;
    public Selectable? SelectOnUp, SelectOnDown, SelectOnLeft, SelectOnRight;

    public static Navigation Default => new() { Mode = NavigationMode.Automatic };
}
