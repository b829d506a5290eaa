using System.Collections;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The loading indicator: six character heads in a ring that light up one after another and fade out behind, each
/// bobbing. Every enabling appends the six dots again (a second enabling holds each twice, and the trail lengthens).
/// </summary>
public sealed class ProgressDotsHandler : Component
{
    public static readonly string[] DotNames = { "Zodu", "Matta", "Queen", "Lucy", "Ballsy", "Raffa" };

    /// <summary>A new dot starts to light every step.</summary>
    public const float StepSeconds = 0.128f;
    /// <summary>A dot brightens over two steps.</summary>
    public const float LightSeconds = 0.256f;

    readonly List<GameObject> _dots = new();
    int _currentIndex;

    public IReadOnlyList<GameObject> Dots => _dots;

    protected internal override void OnEnable()
    {
        foreach (var name in DotNames)
        {
            var dot = Transform.Find(name);
            if (dot != null) _dots.Add(dot.GameObject);
        }
        foreach (var dot in _dots)
        {
            var image = dot.GetComponent<Image>();
            if (image != null) image.Color = Color.Clear;
            dot.AddComponent<UIHover>();
            Tweens.Kill(dot);
        }
        if (_dots.Count > 0) StartCoroutine(Spin());
    }

    /// <summary>Seconds a dot takes to fade out: half the entries, in steps.</summary>
    public float FadeSeconds => _dots.Count / 2 * StepSeconds;

    IEnumerator Spin()
    {
        while (true)
        {
            var image = _dots[_currentIndex].GetComponent<Image>();
            if (image != null)
            {
                float fade = FadeSeconds;
                Tweens.Color(image, Color.White, LightSeconds).OnComplete(() => Tweens.Color(image, Color.Clear, fade));
            }
            _currentIndex = (_currentIndex + 1) % _dots.Count;
            yield return new WaitForSeconds(StepSeconds);
        }
    }
}
