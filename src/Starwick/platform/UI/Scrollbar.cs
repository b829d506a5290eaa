using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// A scrollbar: a handle inside the bar's own rectangle, placed by <see cref="Value"/> (0..1) and sized by
/// <see cref="Size"/> (the handle's share of the bar's length; 0 draws it at its own minimum).
/// </summary>
public sealed class Scrollbar : Component
{
    float _size = 0.2f, _value;

    public RectTransform? HandleRect { get; set; }
    public bool IsVertical { get; set; } = true;

    public float Size
    {
        get => _size;
        set { _size = Mathf.Clamp01(value); Place(); }
    }

    public float Value
    {
        get => _value;
        set { _value = Mathf.Clamp01(value); Place(); }
    }

    protected internal override void Awake() => UiElement.EnsureRect(GameObject);

    // The handle's anchors span its share of the bar, slid along by the value.
    void Place()
    {
        if (HandleRect == null) return;
        float start = (1f - _size) * _value, end = start + _size;
        HandleRect.AnchorMin = IsVertical ? new Vector2(0f, start) : new Vector2(start, 0f);
        HandleRect.AnchorMax = IsVertical ? new Vector2(1f, end) : new Vector2(end, 1f);
    }
}
