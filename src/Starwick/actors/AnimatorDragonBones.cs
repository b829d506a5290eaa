/*
 * Sends flashes and pauses to a skeleton component found on the actor's own object. HitFlash and
 * Resume take the references first, so a call arriving before Start still reaches the skeleton.
 */
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>An actor whose skeleton sits on its own object beside its state machine.</summary>
public class AnimatorDragonBones : AnimatorBase
{
    public DragonBonesSprite? DBSprite;

    protected override void TakeReferences()
    {
        // These lookups replace whatever was assigned to the fields earlier.
        SprRenderer = GetComponent<SpriteRenderer>();
        StateMachine = GetComponent<Animator>();
        PivotObject = GameObject;
        DBSprite = GetComponent<DragonBonesSprite>();
    }

    public override void HitFlash(Color color, float duration)
    {
        EnsureReferences();
        DBSprite?.HitFlash(color, duration);
    }

    public override void Resume(bool willResume)
    {
        EnsureReferences();
        SkeletonPause.Resume(StateMachine, DBSprite, willResume);
    }
}
