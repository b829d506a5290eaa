using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Moves the camera with the arrow keys (Shift for speed, Page Up/Down to zoom) to look over a generated stage;
/// switches itself off once a squad member is in the scene.
/// </summary>
public sealed class FreeCamera : Component
{
    public float Speed = 12f;
    public float FastFactor = 3f;
    public float ZoomSpeed = 6f;
    public const float MinSize = 3f;
    public const float MaxSize = 40f;

    protected internal override void Update()
    {
        if (GameObject.FindWithTag("Player") != null)
        {
            Enabled = false;
            return;
        }
        var cam = GetComponent<Camera>();
        float step = Speed * Time.UnscaledDeltaTime * (Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift) ? FastFactor : 1f);
        float dx = (Input.GetKey(KeyCode.RightArrow) ? 1f : 0f) - (Input.GetKey(KeyCode.LeftArrow) ? 1f : 0f);
        float dy = (Input.GetKey(KeyCode.UpArrow) ? 1f : 0f) - (Input.GetKey(KeyCode.DownArrow) ? 1f : 0f);
        if (dx != 0f || dy != 0f)
        {
            var p = Transform.Position;
            Transform.Position = p + new System.Numerics.Vector3(dx * step, dy * step, 0f);
        }
        if (cam == null) return;
        float zoom = (Input.GetKey(KeyCode.PageDown) ? 1f : 0f) - (Input.GetKey(KeyCode.PageUp) ? 1f : 0f);
        if (zoom != 0f)
            cam.OrthographicSize = Math.Clamp(cam.OrthographicSize + zoom * ZoomSpeed * Time.UnscaledDeltaTime, MinSize, MaxSize);
    }
}
