using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// STAND-IN until the pickups land: a coin with its value, its dropped mark, and the ready flag that it sets on the
/// first physics step after it has existed for 0.5 s (gravity off from then, its speed easing off by 0.9 a step).
/// </summary>
public sealed class PickUpCoin : Component
{
    const float SettleSeconds = 0.5f;
    const float ReadyDrag = 0.9f;

    public int Value = 1;
    public bool Temporary;
    public bool Ready;

    float _age;
    CollisionControl2D? _body;

    protected internal override void Start() => _body = GetComponent<CollisionControl2D>();

    protected internal override void FixedUpdate()
    {
        _age += Time.FixedStep;
        if (!Ready && _age >= SettleSeconds)
        {
            Ready = true;
            _body?.setUseGravity(false);
        }
        if (Ready && _body != null)
        {
            var v = _body.GetVelocity();
            _body.setVelocityX(v.X * ReadyDrag);
            _body.setVelocityY(v.Y * ReadyDrag);
        }
    }
}
