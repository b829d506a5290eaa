using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// STAND-IN until the enemy behaviours land: the walking speed a behaviour starts from, and the hooks through which
/// an enemy's weapon stops it to fire, lets it walk on, ends a knockback and hands it a target. Replace this file whole.
/// </summary>
public class EnemyAIBase : Component
{
    public float DefaultWalk;

    public virtual void StopAndFire() { }
    public virtual void ResumeAfterFire() { }
    public virtual void AfterKnockback() { }
    public virtual void SetCurrentTarget(GameObject? target) { }
}
