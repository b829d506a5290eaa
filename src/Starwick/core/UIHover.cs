using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>An endless, gentle bob of an interface element, starting at a random moment within its first second.</summary>
public sealed class UIHover : Component
{
    /// <summary>Height of the bob in reference pixels.</summary>
    public const float Rise = 10f;
    /// <summary>Seconds of each half of the bob.</summary>
    public const float HalfSeconds = 2f;
    public const float MaxStartDelaySeconds = 1f;

    Vector2 _startPos;
    Tween? _tween;
    RectTransform? _rect;

    public Vector2 StartPosition => _startPos;

    protected internal override void Start()
    {
        _rect = GetComponent<RectTransform>();
        if (_rect == null) return;
        _startPos = _rect.AnchoredPosition;
        _tween = Tweens.DelayedCall(Rng.Range(0f, MaxStartDelaySeconds), Up, GameObject);
    }

    void Up()
    {
        MoveTo(_startPos + new Vector2(0f, Rise));
        _tween = Tweens.DelayedCall(HalfSeconds, Down, GameObject);
    }

    void Down()
    {
        MoveTo(_startPos);
        _tween = Tweens.DelayedCall(HalfSeconds, Up, GameObject);
    }

    void MoveTo(Vector2 to)
    {
        var rect = _rect!;
        Tweens.To(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y),
            new Vector3(to, 0f), HalfSeconds).SetEase(Ease.OutQuad).SetTarget(GameObject);
    }

    /// <summary>The delayed call that will turn the bob next.</summary>
    internal Tween? PendingTurn => _tween;
}
