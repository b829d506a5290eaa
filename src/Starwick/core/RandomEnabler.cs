using Starwick.Platform;

namespace Starwick.Core;

/// <summary>Keeps its object with probability <see cref="EnableChance"/>, drawn once when it is created.</summary>
public sealed class RandomEnabler : Component
{
    public float EnableChance = 0.5f;

    protected internal override void Awake()
    {
        if (Rng.Value > EnableChance) GameObject.SetActive(false);
    }
}
