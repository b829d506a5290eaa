using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>STAND-IN until the animation facade lands: what the actor model, the pickups and the pause controller ask for.</summary>
public class AnimatorBase : Component
{
    public virtual void Play(string name) { }

    public virtual void HitFlash(Color color, float duration) { }

    /// <summary>Freezes (false) or resumes (true) the animation.</summary>
    public virtual void Resume(bool willResume) { }
}
