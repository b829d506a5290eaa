using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// An authored, in-engine movie: UI elements built under a frame of fixed size and posed for any moment of the
/// movie. Posing by time (not by frame) keeps a movie the same at any frame rate and lets a test look at any second.
/// </summary>
public interface IMovie
{
    /// <summary>The frame the movie is authored in, canvas units; the player scales it to fill the screen.</summary>
    Vector2 FrameSize { get; }

    /// <summary>Seconds from the first picture to the end.</summary>
    float Duration { get; }

    /// <summary>Played once from the start; null for a silent movie.</summary>
    AudioClip? Soundtrack { get; }

    /// <summary>Creates the movie's elements under the frame (its centre is the frame's centre).</summary>
    void Build(RectTransform frame);

    /// <summary>Poses every element for the given second, 0 to <see cref="Duration"/>.</summary>
    void Show(float seconds);
}
