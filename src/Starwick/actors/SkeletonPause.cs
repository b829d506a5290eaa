using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>Pause and resume of a state machine driving a skeleton, shared by the facades that have one.</summary>
internal static class SkeletonPause
{
    /// <summary>
    /// Pausing stops the skeleton and takes it off the clock; resuming puts it back but leaves it stopped until the
    /// state machine asks for an animation again (the last request is forgotten).
    /// </summary>
    public static void Resume(Animator? stateMachine, DragonBonesSprite? skeleton, bool willResume)
    {
        if (stateMachine != null) stateMachine.Enabled = willResume;
        if (skeleton == null) return;
        if (!willResume) skeleton.StopAnimation();
        skeleton.EnableWorldClock(willResume);
        skeleton.ActivateArmature(willResume);
    }
}
