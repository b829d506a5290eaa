namespace Starwick.Platform;

/// <summary>
/// Clips everything below it to its rectangle (the bounds on screen), for drawing and for the pointer. Scroll views put
/// one on their viewport. Nested masks clip to their overlap.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Off: the mask's own image is not drawn (it still catches the pointer).</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    protected internal override void Awake() => UiElement.EnsureRect(GameObject);
}
