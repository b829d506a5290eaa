using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>STAND-IN until the animation facade lands: the hit flash the actor model asks for, the states weapons play.</summary>
public class AnimatorBase : Component
{
    /// <summary>The sprite whose mirroring tells the facing.</summary>
    public SpriteRenderer? SprRenderer;

    public virtual void Play(string name) { }

    public virtual bool IsCurrentStateName(string name) => false;

    public virtual void HitFlash(Color color, float duration) { }
}
