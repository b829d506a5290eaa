/*
 * Finds its renderer and state machine on its own object and pauses by switching the state machine
 * off. HitFlash stays the base's empty method, so a hit shows no flash.
 */
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>A plain frame-animated sprite: pausing disables its state machine.</summary>
public class AnimatorSheet : AnimatorBase
{
    protected override void TakeReferences()
    {
        SprRenderer = GetComponent<SpriteRenderer>();
        StateMachine = GetComponent<Animator>();
        PivotObject = GameObject;
    }

    public override void Resume(bool willResume)
    {
        EnsureReferences();
        if (StateMachine != null) StateMachine.Enabled = willResume;
    }
}
