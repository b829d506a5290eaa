using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// Throws trails out of an explosion when it comes into being: while fewer than a fresh draw from MinTrail to
/// MaxTrail - 1 are made (a new draw before each; 5, 6 or 7 with the defaults, 6 the likeliest), a copy of Trail at
/// the explosion's origin, with its scale, flies off with a random push of up to 5 units a second in each axis.
/// </summary>
public sealed class VortanExp : Component
{
    public int MinTrail = 5;
    public int MaxTrail = 8;
    public GameObject? Trail;

    readonly List<ParticleEmitter> _emitters = new();

    /// <summary>Trails made when the explosion came into being.</summary>
    public int TrailCount { get; private set; }

    protected internal override void Awake()
    {
        if (Trail == null) return;
        // The look-only stream: an explosion's trails must not change what the game draws next.
        var random = GameObject.World.EffectRandom;
        var scale = Transform.LocalScale;
        int made = 0;
        while (made < random.Range(MinTrail, MaxTrail))
        {
            var trail = GameObject.Instantiate(Trail, Transform);
            trail.Transform.LocalPosition = Vector3.Zero;
            trail.Transform.LocalScale = scale;
            if (trail.GetComponent<CollisionControl2D>() is { } body)
                body.AddVelocity(random.Range(-5, 5) * scale.X, random.Range(-5, 5) * scale.Y, random.Range(-5, 5) * scale.Z);
            trail.GetComponentsInChildren(_emitters);
            for (int i = 0; i < _emitters.Count; i++) _emitters[i].SortingOrder = random.Range(9, 11);
            _emitters.Clear();
            made++;
        }
        TrailCount = made;
    }
}
