using Starwick.Platform;

namespace Starwick.Core;

/// <summary>Removes a one-shot particle object once its particles are gone; adding it is enough.</summary>
public sealed class ParticleAutoDestroy : Component
{
    ParticleEmitter? ps;

    protected internal override void Start() => ps = GetComponent<ParticleEmitter>();

    protected internal override void Update()
    {
        if (ps != null && !ps.IsAlive()) GameObject.Destroy(GameObject);
    }
}
