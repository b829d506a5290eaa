using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// The one way game code plays animation states, asks for the current one, flashes an actor after a hit and
/// pauses or resumes its animation, whatever draws it. The base plays its state machine without restarting a state
/// already playing and leaves the flash and the pause to the kinds that have a skeleton.
/// </summary>
public class AnimatorBase : Component, IPausableRig
{
    /// <summary>The frame-animation state machine.</summary>
    public Animator? StateMachine;
    /// <summary>The sprite renderer whose flip and sorting order the actor's code sets.</summary>
    public SpriteRenderer? SprRenderer;
    /// <summary>What jumps, rolls and deaths rotate and scale.</summary>
    public GameObject? PivotObject;

    bool _referencesTaken;

    // Taken again when it first runs: a call before then may have come before the skeleton was added.
    protected internal override void Start()
    {
        _referencesTaken = true;
        TakeReferences();
    }

    public virtual void Play(string name)
    {
        EnsureReferences();
        StateMachine?.Play(name, restart: false);
    }

    /// <summary>Whether the state machine's current state has that name (it has one layer).</summary>
    public virtual bool IsCurrentStateName(string name)
    {
        EnsureReferences();
        return StateMachine != null && StateMachine.IsCurrentStateName(name);
    }

    /// <summary>Colour of four 0-1 fractions, duration in seconds.</summary>
    public virtual void HitFlash(Color color, float duration) { }

    public virtual void Resume(bool willResume) { }

    /// <summary>Takes the kind's references once: when it first runs, or at the first call that comes before.</summary>
    protected void EnsureReferences()
    {
        if (_referencesTaken) return;
        _referencesTaken = true;
        TakeReferences();
    }

    /// <summary>The base keeps what the template set.</summary>
    protected virtual void TakeReferences() { }
}
