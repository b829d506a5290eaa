using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// A playable character: the state machine and the skeleton sit on "HeadRotation/PlayerSprite", and the head pivot
/// is what jumps and deaths turn. A play request always starts the state from its beginning.
/// </summary>
public class AnimatorZizoze : AnimatorBase
{
    public GameObject? HeadRotation;
    public GameObject? PlayerSprite;
    public DragonBonesSprite? DBSprite;

    protected override void TakeReferences()
    {
        HeadRotation = Transform.Find("HeadRotation")?.GameObject;
        PlayerSprite = HeadRotation?.Transform.Find("PlayerSprite")?.GameObject;
        if (PlayerSprite != null)
        {
            SprRenderer = PlayerSprite.GetComponent<SpriteRenderer>();
            StateMachine = PlayerSprite.GetComponent<Animator>();
            DBSprite = PlayerSprite.GetComponent<DragonBonesSprite>();
        }
        PivotObject = HeadRotation;
    }

    public override void Play(string name)
    {
        EnsureReferences();
        StateMachine?.Play(name, 0f);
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
