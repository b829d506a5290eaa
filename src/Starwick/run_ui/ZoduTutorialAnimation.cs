using System.Collections;
using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// A looping picture of the controls: Zodu walks right, left, back and jumps, while beside him the pad's side
/// buttons swell (pad version) or the joystick's knob leans (joystick version) and the jump button pops to match.
/// It runs on the real clock, so it plays in a paused screen too, and stops when its object goes.
/// </summary>
public sealed class ZoduTutorialAnimation : Component
{
    public const float StartDelaySeconds = 0.02f;
    public const float WalkDistance = 150f;
    public const float JumpHeight = 80f;
    public const float ControlSeconds = 0.2f;
    public const float ControlReleaseSeconds = 0.1f;
    public const float PressedScale = 1.5f;
    public const float KnobReach = 50f;

    /// <summary>The pad version (side buttons); otherwise the joystick version.</summary>
    public bool IsGamePad = true;

    RectTransform? _zodu;
    AnimatorBase? _animator;
    Transform? _jump, _joy, _knob, _pad, _left, _right;

    // The loop's steps: where Zodu goes from his place, how long the move takes, the wait after it starts.
    enum Step { WalkRight, WalkLeft, WalkBack, Jump, Land }
    static readonly (Step step, Vector2 to, float move, float wait)[] Steps =
    [
        (Step.WalkRight, new(WalkDistance, 0f), 0.7f, 0.8f),
        (Step.WalkLeft, new(-WalkDistance, 0f), 1.4f, 1.5f),
        (Step.WalkBack, Vector2.Zero, 0.7f, 0.8f),
        (Step.Jump, new(0f, JumpHeight), 0.3f, 0.4f),
        (Step.Land, Vector2.Zero, 0.25f, 0.5f),
    ];

    protected internal override void Start()
    {
        _zodu = Transform.Find("Zodu")?.GameObject.GetComponent<RectTransform>();
        _animator = _zodu?.GameObject.GetComponent<AnimatorBase>();
        _jump = Transform.Find("Jump");
        _joy = Transform.Find("Joy");
        _knob = Transform.Find("Joy/Con");
        _pad = Transform.Find("Pad");
        _left = Transform.Find("Pad/Left");
        _right = Transform.Find("Pad/Right");
        if (IsGamePad) _joy?.GameObject.SetActive(false);
        else _pad?.GameObject.SetActive(false);
        StartCoroutine(Loop());
    }

    IEnumerator Loop()
    {
        yield return new WaitForSecondsRealtime(StartDelaySeconds);
        if (_zodu == null) yield break;
        var home = _zodu.AnchoredPosition;
        while (GameObject.IsAlive())
        {
            foreach (var (step, to, move, wait) in Steps)
            {
                Pose(step);
                MoveZodu(home + to, move);
                yield return new WaitForSecondsRealtime(wait);
            }
        }
    }

    void Pose(Step step)
    {
        switch (step)
        {
            case Step.WalkRight:
            case Step.WalkBack:
                Face(right: true);
                Walk();
                Lean(right: true);
                break;
            case Step.WalkLeft:
                Face(right: false);
                Walk();
                Lean(right: false);
                break;
            case Step.Jump:
                // A jump always starts from its first frame.
                _animator?.Play("jump");
                PressJump();
                break;
        }
    }

    void Walk()
    {
        if (_animator != null && !_animator.IsCurrentStateName("walk")) _animator.Play("walk");
    }

    void Face(bool right)
    {
        if (_zodu == null) return;
        var s = _zodu.Transform.LocalScale;
        _zodu.Transform.LocalScale = new Vector3(right ? MathF.Abs(s.X) : -MathF.Abs(s.X), s.Y, s.Z);
    }

    void Lean(bool right)
    {
        if (IsGamePad)
        {
            ScaleTo(right ? _right : _left, PressedScale, ControlSeconds);
            ScaleTo(right ? _left : _right, 1f, ControlSeconds);
        }
        else MoveTo(_knob, new Vector2(right ? KnobReach : -KnobReach, 0f), ControlSeconds);
    }

    void PressJump()
    {
        if (_jump != null)
        {
            ScaleTo(_jump, PressedScale, ControlSeconds);
            Tweens.Scale(_jump, Vector3.One, ControlSeconds).SetDelay(ControlSeconds).SetRealTime();
        }
        if (IsGamePad)
        {
            ScaleTo(_left, 1f, ControlReleaseSeconds);
            ScaleTo(_right, 1f, ControlReleaseSeconds);
        }
        else MoveTo(_knob, Vector2.Zero, ControlReleaseSeconds);
    }

    void MoveZodu(Vector2 to, float seconds)
    {
        if (_zodu != null) MoveTo(_zodu.Transform, to, seconds);
    }

    static void ScaleTo(Transform? t, float scale, float seconds)
    {
        if (t != null) Tweens.Scale(t, new Vector3(scale, scale, 1f), seconds).SetRealTime();
    }

    static void MoveTo(Transform? t, Vector2 to, float seconds)
    {
        var rect = t?.GameObject.GetComponent<RectTransform>();
        if (rect == null) return;
        Tweens.To(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y), new Vector3(to, 0f), seconds)
            .SetTarget(rect).SetRealTime();
    }
}
