using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>A touch debug overlay: the first touch (or the mouse's click and release) written into its child's text.</summary>
public sealed class TouchDebugOverlay : Component
{
    Text? _text;

    protected internal override void Start() => _text = GetComponentInChildren<Text>();

    protected internal override void Update()
    {
        if (_text == null) return;
        if (Input.TouchCount > 0)
        {
            var t = Input.GetTouch(0);
            _text.Content = "pos " + t.Position + "\ndelta " + t.DeltaPosition + "\nphase " + t.Phase + "\ntaps " + t.TapCount;
        }
        else if (Input.GetMouseButtonDown(0)) _text.Content = "click";
        else if (Input.GetMouseButtonUp(0)) _text.Content = "released";
    }
}
