using System.Numerics;

namespace Starwick.Platform;

/// <summary>The view of the world for one frame.</summary>
public struct CameraView
{
    public Vector2 Position;
    /// <summary>Half the visible height, in world units.</summary>
    public float OrthographicSize;
    public Color Background;
}
