using System.Collections;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>One dot of a blinking path: after its delay it shows on for 1 s and off for 1 s, until the scene ends.</summary>
public sealed class MapDotHandler : Component
{
    const float PhaseSeconds = 1f;

    public Sprite? ActiveDot, InactiveDot;
    /// <summary>Seconds before the dot starts to blink (its place along the path).</summary>
    public float Delay;

    protected internal override void Start() => StartCoroutine(Blink());

    IEnumerator Blink()
    {
        var image = GetComponent<Image>();
        yield return new WaitForSeconds(Delay);
        while (image.IsAlive())
        {
            image!.Sprite = ActiveDot;
            yield return new WaitForSeconds(PhaseSeconds);
            image.Sprite = InactiveDot;
            yield return new WaitForSeconds(PhaseSeconds);
        }
    }
}
