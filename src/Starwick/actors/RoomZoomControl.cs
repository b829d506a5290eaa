/*
 * Two loops share the work: a coroutine started in Start looks for squad members, and Update moves
 * the camera. The search reacts only to a change between empty and occupied, when Enter or Exit
 * calls Begin to record the camera's present zoom and offset, set the new goals and raise
 * _willUpdate. Update then eases for _zoomTime seconds and drops its camera target, which Begin
 * looks up afresh for the next ease.
 */
using System.Collections;
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// A hand-made stage area: while a squad member stands in it the camera eases to the area's zoom and framing
/// offset, and back when the last one leaves. It looks only while it is on screen, four times a second.
/// </summary>
public sealed class RoomZoomControl : Component
{
    const float SearchSeconds = 0.25f;
    /// <summary>Share of the object's scale that a sprite-drawn area covers.</summary>
    const float SpriteAreaShare = 0.6f;

    public float EnterZoom = 8f;
    public float ExitZoom = 8f;
    public Vector2 EnterOffset;
    public Vector2 ExitOffset;

    float _zoomTime = 1f;
    /// <summary>
    /// _hasPlayer is the last search's answer, _didEnter and _didExit tell which ease was asked for
    /// last, and _willUpdate is true while an ease runs.
    /// </summary>
    bool _hasPlayer, _didEnter, _didExit, _willUpdate;
    float _currentTime, _prevZoom, _targetZoom;
    Vector3 _prevOffset;
    float _newOffX, _newOffY, _offsetInterpX, _offsetInterpY;
    GameObject? _camera;
    Camera? _camComponent;
    CameraTarget? _camTarget;
    int _playersMask;

    protected internal override void Start()
    {
        _hasPlayer = _didEnter = _didExit = _willUpdate = false;
        _camera = GameObject.Find("Main Camera");
        _camComponent = _camera?.GetComponent<Camera>();
        _playersMask = LayerMask.GetMask("Players");
        StartCoroutine(Search());
    }

    IEnumerator Search()
    {
        var wait = new WaitForSeconds(SearchSeconds);
        while (!IsDestroyed)
        {
            var r = GetComponent<Renderer>();
            // While the renderer is out of view _hasPlayer keeps its value, so a member who leaves
            // then is noticed only once the area is visible again.
            if (r != null && r.IsVisible) LookForPlayer();
            yield return wait;
        }
    }

    void LookForPlayer()
    {
        Vector2 size;
        if (GetComponent<SpriteRenderer>() != null)
        {
            var s = Transform.LossyScale;
            // A sprite object scaled 10 by 5 gives a search box of 6 by 3.
            size = new Vector2(s.X, s.Y) * SpriteAreaShare;
        }
        else size = GetComponent<BoxCollider2D>()?.Size ?? Vector2.Zero;
        // The box is tested at angle 0, so the object's rotation has no effect on the area.
        bool found = Physics2D.OverlapBox(Transform.Position.Xy(), size, 0f, _playersMask) != null;
        if (!_hasPlayer && found)
        {
            _hasPlayer = true;
            Enter();
        }
        else if (_hasPlayer && !found)
        {
            _hasPlayer = false;
            Exit();
        }
    }

    void Enter()
    {
        if (_didEnter) return;
        Begin(EnterZoom, EnterOffset);
        _didEnter = true;
        _didExit = false;
    }

    void Exit()
    {
        if (_didExit) return;
        Begin(ExitZoom, ExitOffset);
        _didEnter = false;
        _didExit = true;
    }

    void Begin(float zoom, Vector2 offset)
    {
        _camTarget = _camera?.GetComponent<CameraTarget>();
        if (_camComponent == null || _camTarget == null) return;
        // Starts from the camera's present zoom, not from the other preset, so turning back
        // halfway through an ease causes no jump.
        _prevZoom = _camComponent.OrthographicSize;
        _targetZoom = zoom;
        _prevOffset = _camTarget.TargetOffset;
        _newOffX = offset.X;
        _newOffY = offset.Y;
        _currentTime = 0f;
        _willUpdate = true;
    }

    protected internal override void Update()
    {
        if (!_willUpdate || _camTarget == null || _camComponent == null) return;
        if (_currentTime <= _zoomTime)
        {
            float dt = Time.DeltaTime;
            _currentTime += dt;
            _camComponent.OrthographicSize = CameraTarget.EaseInOutQuad(_prevZoom, _targetZoom, _currentTime, _zoomTime);
            // Unlike _prevZoom, which stays fixed for the whole ease, _prevOffset is the running
            // value: each frame damps it further towards the goal and writes it back, with the
            // speed carried in _offsetInterpX and _offsetInterpY. Its Z stays as Begin read it.
            _prevOffset.X = Mathf.SmoothDamp(_prevOffset.X, _newOffX, ref _offsetInterpX, _zoomTime, dt);
            _prevOffset.Y = Mathf.SmoothDamp(_prevOffset.Y, _newOffY, ref _offsetInterpY, _zoomTime, dt);
            _camTarget.TargetOffset = _prevOffset;
        }
        else
        {
            _willUpdate = false;
            _camTarget = null;
        }
    }
}
