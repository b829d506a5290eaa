/*
 * Stays idle until Initialize sets the text, the parent and Duration; Update then counts up to
 * Duration, starts the sinking fade once and schedules the object's removal.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>A short label in the world: fades in and rises, rests for its duration, then sinks, fades and goes.</summary>
public sealed class FloatingTextScript : Component
{
    public const string TemplatePath = "UI/InGame/FloatingText";
    const float FadeInSeconds = 0.4f;
    const float RiseSeconds = 0.5f;
    const float Rise = 2f;
    const float EndSeconds = 0.4f;
    const float RemoveSeconds = 0.5f;

    /// <summary>
    /// -1 means not counting, both before Initialize and after the ending has begun.
    /// </summary>
    public float Duration = -1f;
    float _currentTime;
    TextMesh? _text;

    protected internal override void Awake() => _text = GetComponent<TextMesh>();

    protected internal override void Start()
    {
        if (_text != null) _text.Color = new Color(1f, 1f, 1f, 0f);
    }

    public void Initialize(Transform newParent, string newText, float dur)
    {
        // Keeps the world position, so the rise below starts from where the label already stands.
        Transform.SetParent(newParent, true);
        if (_text != null)
        {
            _text.Text = newText;
            _text.Color = new Color(1f, 1f, 1f, 0f);
            Tweens.Alpha(_text, 1f, FadeInSeconds);
        }
        // Fade-in and rise count toward this: with 2 seconds, the label rests for about 1.5.
        Duration = dur;
        Tweens.MoveLocal(Transform, Transform.LocalPosition + new Vector3(0f, Rise, 0f), RiseSeconds).SetEase(Ease.OutBack);
    }

    protected internal override void Update()
    {
        if (Duration == -1f) return;
        _currentTime += Time.DeltaTime;
        if (_currentTime < Duration) return;
        Duration = -1f;
        Tweens.Move(Transform, Transform.Position - new Vector3(0f, 1f, 0f), EndSeconds);
        if (_text != null) Tweens.Alpha(_text, 0f, EndSeconds);
        // Slightly longer than the closing tweens, so they finish first.
        GameObject.Destroy(GameObject, RemoveSeconds);
    }
}
