using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.Bosses;

/// <summary>
/// While the boss room is locked the camera draws back to take in the room (the boss flies high and wide) and
/// lifts its framing off the floor; when the doors open it comes back to the stage's view.
/// </summary>
public sealed class BossRoomCamera : Component
{
    public float FightZoom = 7.6f;
    public Vector3 FightOffset = new(0f, 3.5f, 0f);
    public float Seconds = 1f;

    BossRoomLock? _lock;
    bool _framed;
    float _stageZoom;
    Vector3 _stageOffset;

    public bool Framed => _framed;

    protected internal override void Start() => _lock = GetComponent<BossRoomLock>();

    protected internal override void Update()
    {
        bool locked = _lock != null && _lock.Locked;
        if (locked == _framed) return;
        var target = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<CameraTarget>();
        if (target == null) return;
        _framed = locked;
        if (locked)
        {
            _stageZoom = target.OrthographicSize;
            _stageOffset = target.TargetOffset;
            target.ZoomCamera(FightZoom, Seconds, null);
            target.TargetOffset = FightOffset;
        }
        else
        {
            target.ZoomCamera(_stageZoom, Seconds, null);
            target.TargetOffset = _stageOffset;
        }
    }
}
