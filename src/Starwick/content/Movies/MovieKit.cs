/*
 * Movies build their elements with the creating helpers here, then set them afresh for a given
 * time with the curves and the setters Place, Scale and Alpha. The curves turn a time in seconds
 * into a factor, usually between 0 and 1, which callers feed to Lerp or to a setter. They keep no
 * state, so a movie can be posed at any time in any order.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>Building blocks of the authored movies: elements under the frame and the curves that pose them.</summary>
public static class MovieKit
{
    /// <summary>Every movie is authored on the 16:9 reference frame.</summary>
    public static readonly Vector2 FrameSize = new(1280f, 720f);

    /// <summary>0 before start, 1 after end, linear between.</summary>
    public static float Ramp(float t, float start, float end) => end <= start ? (t >= end ? 1f : 0f) : Math.Clamp((t - start) / (end - start), 0f, 1f);

    /// <summary>
    /// Time is clamped before easing, not after, so an ease that overshoots, such as OutBack, can
    /// return values beyond 1.
    /// </summary>
    public static float Ramp(float t, float start, float end, Ease ease) => Easing.Evaluate(ease, Ramp(t, start, end));

    /// <summary>Rises over [a, b], holds, falls over [c, d].</summary>
    public static float Window(float t, float a, float b, float c, float d) => MathF.Min(Ramp(t, a, b), 1f - Ramp(t, c, d));

    public static Image Image(Component parent, string name, IUiImageSource? sprite, Vector2 size, Vector2 position = default)
    {
        var image = UiElement.Create(name, parent, size, position).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        // Pictures take no pointer input, so they don't block buttons beneath them.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// With a null texture, callers set Color afterwards and get a plain rectangle.
    /// </summary>
    public static Image Image(Component parent, string name, Texture2D? texture, Vector2 size, Vector2 position = default)
    {
        var image = UiElement.Create(name, parent, size, position).GameObject.AddComponent<Image>();
        image.Texture = texture;
        image.RaycastTarget = false;
        return image;
    }

    public static Image Fill(Component parent, string name, Color color)
    {
        var image = UiElement.CreateStretched(name, parent).GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Text Label(Component parent, string name, string content, float size, Vector2 position, Vector2 box)
    {
        var text = UiElement.Create(name, parent, box, position).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>Pixel-art frames as textures, optionally mirrored.</summary>
    public static Texture2D[] Textures(string name, IReadOnlyList<PixelCanvas> frames, bool mirrored = false)
    {
        var result = new Texture2D[frames.Count];
        for (int i = 0; i < frames.Count; i++)
            result[i] = (mirrored ? frames[i].Flipped(true) : frames[i]).ToTexture(name + "_" + i);
        return result;
    }

    public static void Place(Component element, float x, float y) =>
        element.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(x, y);

    /// <summary>
    /// Overwrites both axes, so a picture mirrored by a negative x scale would lose its mirroring;
    /// set LocalScale directly for those.
    /// </summary>
    public static void Scale(Component element, float s) => element.Transform.LocalScale = new Vector3(s, s, 1f);

    /// <summary>
    /// Keeps the colour itself and clamps the opacity, so callers may pass curves that run below 0
    /// or above 1.
    /// </summary>
    public static void Alpha(Graphic g, float a) => g.Color = g.Color.WithAlpha(Math.Clamp(a, 0f, 1f));
}
