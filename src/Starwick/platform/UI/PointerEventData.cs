using System.Numerics;

namespace Starwick.Platform;

/// <summary>The pointer as UI receivers see it. Positions and deltas are reference pixels, y down.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Window pixels from the bottom-left, as touches report them.</summary>
    public Vector2 ScreenPosition => new(Input.ReferenceToWindow(Position).X, Screen.Height - Input.ReferenceToWindow(Position).Y);
    /// <summary>0 left (the touch), 1 right, 2 middle.</summary>
    public int Button { get; internal set; }
    public float ScrollDelta { get; internal set; }
    public bool IsDragging { get; internal set; }
    public GameObject? PointerPress { get; internal set; }
    public GameObject? PointerDrag { get; internal set; }
    public GameObject? PointerEnter { get; internal set; }
    /// <summary>The object under the pointer (the hit graphic's).</summary>
    public GameObject? Hovered { get; internal set; }
}
