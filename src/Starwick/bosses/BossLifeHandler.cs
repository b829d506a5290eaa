using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.Bosses;

/// <summary>STAND-IN until the bosses land: a boss with a screen bar loses the life bar above it.</summary>
public sealed class BossLifeHandler : Component
{
    /// <summary>The boss the window shows.</summary>
    public void SetTarget(GameObject? target) { }

    protected internal override void LateUpdate()
    {
        var entity = GetComponent<Entity>();
        if (entity == null) return;
        entity.RemoveLifebar();
        Enabled = false;
    }
}
