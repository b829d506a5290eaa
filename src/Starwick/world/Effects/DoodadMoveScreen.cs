using System.Numerics;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// A drifting interface decoration: every frame its anchored position moves by Speed (per frame) and wraps from one
/// side of [MinX, MaxX] × [MinY, MaxY] to the other.
/// </summary>
public sealed class DoodadMoveScreen : Component
{
    public Vector2 Speed;
    public float MinX, MaxX, MinY, MaxY;
    public RectTransform? _rTrans;
    public Vector2 _pos;

    protected internal override void Awake() => _rTrans = GetComponent<RectTransform>();

    protected internal override void Update()
    {
        if (_rTrans == null) return;
        _pos = _rTrans.AnchoredPosition + Speed;
        if (_pos.X < MinX) _pos.X = MaxX;
        else if (_pos.X > MaxX) _pos.X = MinX;
        if (_pos.Y < MinY) _pos.Y = MaxY;
        else if (_pos.Y > MaxY) _pos.Y = MinY;
        _rTrans.AnchoredPosition = _pos;
    }
}
