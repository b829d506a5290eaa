using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// One clip of a story cut-scene, authored on the 1280 × 720 frame: a world under a camera (pans, zooms, shakes),
/// a layer in front of it that the camera leaves alone (titles), and a black veil for fades. A clip poses everything
/// from the time alone, so any second of it can be looked at; a clip held in a loop under a speech box is written so
/// that its end meets its start.
/// </summary>
public abstract class StoryClip : IMovie
{
    protected RectTransform World = null!;
    protected RectTransform Front = null!;
    Image _veil = null!;

    public Vector2 FrameSize => MovieKit.FrameSize;
    public abstract float Duration { get; }
    public AudioClip? Soundtrack => null;

    public void Build(RectTransform frame)
    {
        MovieKit.Fill(frame, "Ground", Color.Black);
        World = UiElement.Create("World", frame, FrameSize);
        Compose();
        Front = UiElement.Create("Front", frame, FrameSize);
        ComposeFront();
        _veil = MovieKit.Fill(frame, "Veil", Color.Black);
        MovieKit.Alpha(_veil, 0f);
    }

    public void Show(float t)
    {
        Pose(t);
        MovieKit.Alpha(_veil, Veil(t));
    }

    /// <summary>Builds the world's elements.</summary>
    protected abstract void Compose();

    /// <summary>Builds the elements the camera does not move (titles, captions).</summary>
    protected virtual void ComposeFront() { }

    protected abstract void Pose(float t);

    /// <summary>The black veil's opacity at that time (fades in and out); none unless a clip says so.</summary>
    protected virtual float Veil(float t) => 0f;

    /// <summary>Fades in from black over the first seconds and out over the last ones.</summary>
    protected float FadeInOut(float t, float fadeIn, float fadeOut) =>
        MathF.Max(fadeIn > 0f ? 1f - MovieKit.Ramp(t, 0f, fadeIn) : 0f, fadeOut > 0f ? MovieKit.Ramp(t, Duration - fadeOut, Duration) : 0f);

    /// <summary>Points the camera at a world point with a zoom; a shake jolts it by up to that many units.</summary>
    protected void Camera(Vector2 centre, float zoom, float shake = 0f, float t = 0f)
    {
        var jolt = shake > 0f ? new Vector2(MathF.Sin(t * 71f) + MathF.Sin(t * 43f), MathF.Sin(t * 59f + 1f) + MathF.Sin(t * 37f)) * (shake * 0.5f) : Vector2.Zero;
        World.AnchoredPosition = -centre * zoom + jolt;
        World.Transform.LocalScale = new Vector3(zoom, zoom, 1f);
    }

    /// <summary>A picture of the story's art at a whole number of screen units per painted pixel.</summary>
    public static Image Picture(Component parent, string name, string art, float pixel, Vector2 at = default)
    {
        var texture = StoryArt.Get(art);
        return MovieKit.Image(parent, name, texture, new Vector2(texture.Width, texture.Height) * pixel, at);
    }

    /// <summary>Shows frame <c>(t - start) × fps</c> of a sequence "name0" … while it lasts; hidden before and after.</summary>
    public static void PlayFrames(Image image, string name, int count, float t, float start, float fps, bool loop = false)
    {
        float f = (t - start) * fps;
        if (f < 0f || (!loop && f >= count))
        {
            MovieKit.Alpha(image, 0f);
            return;
        }
        int frame = loop ? (int)f % count : (int)f;
        image.Texture = StoryArt.Get(name + frame);
        MovieKit.Alpha(image, 1f);
    }

    /// <summary>A big outlined caption in the kit's gold.</summary>
    public static Text Caption(Component parent, string name, string content, float size, Vector2 at, float width = 1100f)
    {
        var text = MovieKit.Label(parent, name, content, size, at, new Vector2(width, size * 1.6f));
        text.Color = UiKit.Title;
        text.Outline = size / 12f;
        text.OutlineColor = Palette.Hex(0x1A0E2A);
        return text;
    }

    /// <summary>A hop of the given height over [start, start + seconds]: up and down on a parabola.</summary>
    public static float Hop(float t, float start, float seconds, float height)
    {
        float u = MovieKit.Ramp(t, start, start + seconds);
        return u <= 0f || u >= 1f ? 0f : 4f * height * u * (1f - u);
    }

    /// <summary>Periodic bounce for loops: |sin| of the phase, which repeats exactly every 1 / rate seconds.</summary>
    public static float Bounce(float t, float rate, float offset = 0f) => MathF.Abs(MathF.Sin((t * rate + offset) * MathF.PI));
}
