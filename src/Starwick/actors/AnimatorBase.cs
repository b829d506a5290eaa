using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>STAND-IN until the animation facade lands: the hit flash the actor model asks for.</summary>
public class AnimatorBase : Component
{
    public virtual void HitFlash(Color color, float duration) { }
}
