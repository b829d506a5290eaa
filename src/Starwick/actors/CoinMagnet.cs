using System.Numerics;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// A power of the squad's leader: coins within <see cref="Radius"/> are caught and, once they have settled, pulled
/// to the leader through their own bodies, through walls, until collected. A caught coin stays caught.
/// </summary>
public sealed class CoinMagnet : Component
{
    /// <summary>Pull speed of a caught coin, units per second.</summary>
    public const float PullSpeed = 12f;
    /// <summary>Added to the radius on every later pick of the power.</summary>
    public const float RadiusStep = 3f;

    public float Radius = 5f;

    readonly List<GameObject> _collected = new();
    readonly List<Collider2D> _found = new();
    int _bulletsMask;

    public IReadOnlyList<GameObject> Collected => _collected;

    protected internal override void Start() => _bulletsMask = LayerMask.GetMask("Bullets");

    protected internal override void Update()
    {
        var centre = Transform.Position.Xy();
        Physics2D.OverlapCircleAll(centre, Radius, _bulletsMask, _found);
        for (int i = 0; i < _found.Count; i++)
        {
            var coin = _found[i].GameObject;
            if (coin.GetComponent<IMagnetCoin>() != null && !_collected.Contains(coin)) _collected.Add(coin);
        }
        _found.Clear();
        _collected.RemoveAll(c => c.IsDestroyed);

        for (int i = 0; i < _collected.Count; i++)
        {
            var coin = _collected[i];
            var pickup = coin.GetComponent<IMagnetCoin>();
            if (pickup == null || !pickup.Ready) continue;
            var sprite = coin.GetComponent<SpriteRenderer>();
            if (sprite != null) sprite.SortingLayerName = "Animations";
            if (coin.GetComponent<CollisionControl2D>() is { } body)
            {
                body.CollisionMask = 0;
                body.setUseGravity(false);
                float angle = Mathf.Heading(centre - coin.Transform.Position.Xy()) * Mathf.Deg2Rad;
                body.setVelocityX(PullSpeed * MathF.Cos(angle));
                body.setVelocityY(PullSpeed * MathF.Sin(angle));
            }
            // Its hover tween would fight the pull.
            Tweens.Kill(coin.Transform);
            if (sprite != null) Tweens.Kill(sprite);
        }
    }
}
