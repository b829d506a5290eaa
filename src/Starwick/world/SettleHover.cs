using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// The road of a dropped pickup (coins, power-ups): it settles for 0.5 s of physics time, then hovers from 0.33 s
/// later and may be taken; a temporary one blinks from 7 s of frame time and is removed at 8 s.
/// </summary>
internal sealed class SettleHover
{
    // Settling: the throw dies down and the pickup cannot be taken yet.
    const float SettleSeconds = 0.5f;
    const float SettleDrag = 0.92f;
    const float ReadyDrag = 0.9f;
    // Hover: up and down around where it came to rest, drifting a little sideways on each leg.
    const float HoverStartSeconds = 0.33f;
    const float HoverLegSeconds = 1.5f;
    const float HoverRise = 0.33f;
    const float HoverDrift = 0.15f;
    // Expiry of a temporary pickup, in frame time.
    const float LifeSeconds = 7f;
    const float BlinkSeconds = 1f;

    readonly Component _owner;
    public CollisionControl2D? _cc;
    public bool Ready;
    public float _delay;
    public float _timeOut;
    public bool _fade;
    public Vector3 _startPos;
    bool _hoverScheduled;

    public SettleHover(Component owner) => _owner = owner;

    /// <summary>One physics step; true once the pickup is ready and may be taken.</summary>
    public bool Step()
    {
        if (_delay < SettleSeconds)
        {
            _delay += Time.FixedStep;
            ScaleVelocity(SettleDrag);
            return false;
        }
        Ready = true;
        _cc?.setUseGravity(false);
        ScaleVelocity(ReadyDrag);
        if (!_hoverScheduled)
        {
            _hoverScheduled = true;
            _startPos = _owner.Transform.Position;
            // Bound to the pickup: it dies with it.
            Tweens.DelayedCall(HoverStartSeconds, () =>
            {
                _startPos = _owner.Transform.Position;
                HoverLeg(up: true);
            }, _owner);
        }
        return true;
    }

    /// <summary>One frame of a temporary pickup's life.</summary>
    public void Age(bool temporary)
    {
        if (!temporary) return;
        _timeOut += Time.DeltaTime;
        if (_timeOut <= LifeSeconds || _fade) return;
        _fade = true;
        var go = _owner.GameObject;
        (go.GetComponent<FlashSprite>() ?? go.AddComponent<FlashSprite>()).SetDuration(BlinkSeconds);
        // An engine removal, not a delayed call: the coin magnet kills every tween of a coin it pulls.
        GameObject.Destroy(go, BlinkSeconds);
    }

    void ScaleVelocity(float factor)
    {
        if (_cc == null) return;
        var v = _cc.GetVelocity();
        _cc.setVelocityX(v.X * factor);
        _cc.setVelocityY(v.Y * factor);
    }

    void HoverLeg(bool up)
    {
        if (_owner.IsDestroyed) return;
        float x = Rng.Range(-HoverDrift, HoverDrift);
        var to = _startPos + new Vector3(x, up ? HoverRise : 0f, 0f);
        Tweens.Move(_owner.Transform, to, HoverLegSeconds).OnComplete(() => HoverLeg(!up));
    }
}
