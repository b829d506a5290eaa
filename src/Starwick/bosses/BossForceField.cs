using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.Bosses;

/// <summary>STAND-IN until the bosses land: grants its boss a shield buff of its regeneration over its duration.</summary>
public sealed class BossForceField : Component
{
    public float Regeneration = 10f;
    public float Duration = 5f;

    protected internal override void Start() => Activate(true);

    /// <summary>Renews the shield (each phase change of a boss).</summary>
    public void Activate(bool on)
    {
        if (!on) return;
        var buff = new BuffBase();
        buff.AddShield(Regeneration, 0f, null);
        buff.Apply(GameObject, GameObject, Duration);
    }
}
