using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>A background layer's link to the following camera; it only looks the camera up.</summary>
public sealed class CameraParallax : Component
{
    public float XFactor;
    public float YFactor;
    public bool StageDependent;
    CameraTarget? _camera;

    public CameraTarget? Camera => _camera;

    protected internal override void Start() =>
        _camera = GameObject.FindWithTag(Platform.Camera.MainCameraTag)?.GetComponent<CameraTarget>();
}
