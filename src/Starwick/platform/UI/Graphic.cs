namespace Starwick.Platform;

/// <summary>
/// A drawn UI element: images and texts. Drawn by <see cref="UiRenderSystem"/> in hierarchy order within its canvas,
/// so later siblings cover earlier ones, and hit by the pointer in the same order when RaycastTarget is on.
/// </summary>
public abstract class Graphic : Component, IHasColor
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A selectable's colour-tint transition, multiplied over Color when drawn (tweens keep driving Color).</summary>
    public Color TintColor { get; internal set; } = Color.White;

    public RectTransform RectTransform { get; private set; } = null!;

    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    protected internal override void Awake() => RectTransform = UiElement.EnsureRect(GameObject);

    /// <summary>Emits this frame's draw commands through the painter, in the element's layout space.</summary>
    protected internal abstract void Populate(UiPainter painter);
}
