using System.Numerics;
using Starwick.Platform;
using MovieLibrary = Starwick.Platform.Movies;

namespace Starwick.Tests.Platform;

/// <summary>A movie of a given length that draws nothing and records the times it was posed at.</summary>
internal sealed class TimedProbe(float seconds) : IMovie
{
    public readonly List<float> Shown = new();
    public Vector2 FrameSize => new(1280f, 720f);
    public float Duration => seconds;
    public AudioClip? Soundtrack => null;
    public void Build(RectTransform frame) { }
    public void Show(float t) => Shown.Add(t);

    /// <summary>Registers a probe under a movie name, and (with a path) a clip template that plays it.</summary>
    public static void Register(string name, float seconds, string? clipPath = null)
    {
        MovieLibrary.Register(name, () => new TimedProbe(seconds));
        if (clipPath == null) return;
        Resources.RegisterTemplate(clipPath, () =>
        {
            var go = new GameObject("Clip");
            go.AddComponent<RectTransform>().SizeDelta = new Vector2(1280f, 720f);
            go.AddComponent<MovieClip>().MovieName = name;
            return go;
        });
    }
}
