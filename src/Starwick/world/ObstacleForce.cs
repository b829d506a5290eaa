using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// A jump pad: a squad member inside the area of its box is thrown with <see cref="Force"/> (velocity set, not added)
/// and does not steer itself for <see cref="Stun"/> seconds; the same member is thrown again only after
/// <see cref="Stun"/> + <see cref="ObstacleDamage.RehitSeconds"/>. It tests its area only while its sprite is on
/// screen, and does no damage.
/// </summary>
public sealed class ObstacleForce : Component
{
    public const string HitEffectPath = "JumpTrapParticle";

    // ---- settings (template data)
    public Vector2 Force = new(0f, 32f);
    public float Stun = 0.5f;

    readonly List<GameObject> _damaged = new();
    SpriteRenderer? _renderer;
    BoxCollider2D? _box;
    GameObject? _particleHit;
    int _playersMask;

    protected internal override void Awake()
    {
        _renderer = GetComponentInChildren<SpriteRenderer>();
        _box = GetComponent<BoxCollider2D>();
        _particleHit = Core.AssetManager.Instance.LoadTemplate(HitEffectPath);
        _playersMask = LayerMask.GetMask("Players");
    }

    protected internal override void Update()
    {
        if (_renderer == null || _box == null || !_renderer.IsVisible) return;
        var area = _box.Bounds;
        var hit = Physics2D.OverlapBox(area.Center, area.Size, 0f, _playersMask);
        if (hit == null) return;
        var member = hit.GameObject;
        if (_damaged.Contains(member)) return;

        member.GetComponent<CharControl>()?.AddKnockback(Stun);
        if (member.GetComponent<CollisionControl2D>() is { } body)
        {
            body.setVelocityX(Force.X);
            body.setVelocityY(Force.Y);
        }
        _damaged.Add(member);
        // Not bound to the pad: a pad removed meanwhile still lets the member go.
        Tweens.DelayedCall(Stun + ObstacleDamage.RehitSeconds, () => _damaged.Remove(member));
        TrapEffects.Spawn(_particleHit, GameObject, member);
    }
}
