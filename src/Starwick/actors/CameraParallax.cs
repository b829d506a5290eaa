using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>Horizontal parallax of a background piece against the camera.</summary>
public sealed class CameraParallax : Component
{
    public float XFactor;
}
