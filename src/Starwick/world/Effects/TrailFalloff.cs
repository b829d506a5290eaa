using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// On a trail's particle system: every frame (not per second) the start lifetime falls by 0.001 s and the start
/// size by 0.016, so the trail thins out as it flies. Both go on below zero; the emitter keeps a sliver of lifetime
/// and skips particles of no size.
/// </summary>
public sealed class TrailFalloff : Component
{
    const float LifetimeStep = 0.001f;
    const float SizeStep = 0.016f;

    ParticleEmitter? _emitter;

    protected internal override void Awake() => _emitter = GetComponent<ParticleEmitter>();

    protected internal override void Update()
    {
        if (_emitter == null || _emitter.IsDestroyed) return;
        var life = _emitter.Lifetime;
        _emitter.Lifetime = new FloatRange(life.Min - LifetimeStep, life.Max - LifetimeStep);
        var size = _emitter.StartSize;
        _emitter.StartSize = new FloatRange(size.Min - SizeStep, size.Max - SizeStep);
    }
}
