using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// A background quad that stays on the camera while its texture drifts with the camera's motion, twice as fast
/// vertically as horizontally: on each physics step the quad takes the camera object's x and y, and the step's move
/// shifts the material's "_MainTex" offset.
/// </summary>
public sealed class QuadTextureParallax : Component
{
    const float HorizontalRate = 3f;
    const float VerticalRate = 6f;

    public CameraTarget? _camTarget;
    public Material? _material;
    public Vector2 _offset;
    public Vector3 _prevPos;
    public Vector3 _delta;

    Transform? _camera;

    protected internal override void Start()
    {
        var cameraObject = GameObject.Find("Main Camera");
        _camTarget = cameraObject?.GetComponent<CameraTarget>();
        // A scene whose camera has no follower (a free camera) still has the camera object to stay on.
        _camera = _camTarget?.Transform ?? cameraObject?.Transform;
        _material = GetComponent<Renderer>()?.Material;
        _prevPos = Transform.LocalPosition;
    }

    protected internal override void FixedUpdate()
    {
        if (_camera == null || _camera.GameObject.IsDestroyed) return;
        var p = _camera.Position;
        Transform.LocalPosition = new Vector3(p.X, p.Y, 0f);
        _delta = Transform.LocalPosition - _prevPos;
        _prevPos = Transform.LocalPosition;
        _offset.X += _delta.X * Time.FixedStep * HorizontalRate;
        _offset.Y += _delta.Y * Time.FixedStep * VerticalRate;
        _material?.SetTextureOffset(Material.MainTextureName, _offset);
    }
}
