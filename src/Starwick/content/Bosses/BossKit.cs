using System.Numerics;
using Starwick.Actors;
using Starwick.Bosses;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The shared build of a boss object: tagged "Enemy" on "Enemies", with the carrier sprite of its skeleton, its hit
/// box, a body without gravity (its movement places it; on death gravity drops the wreck), the actor with its buff
/// list and shield, and the state machine that hands each named state to the skeleton (once-states go back to
/// "Idle"). The boss adds its phase machine, movement and weapons after this.
/// </summary>
public static class BossKit
{
    const float StateFramesPerSecond = 24f;
    const int OnceFrames = 18;
    const int LoopFrames = 24;
    public const string IdleState = "Idle";

    public static string RigFolder(string name) => "Sprites/Bosses/" + name + "/DragonBones";

    public static GameObject Root(string name, string rig, Vector2 box, int health, int shield, string[] loopStates, string[] onceStates,
        float rigScale = 1f, float fieldScale = 1f, IReadOnlyDictionary<string, string>? then = null)
    {
        var go = new GameObject(name) { Tag = "Enemy", Layer = LayerMask.NameToLayer("Enemies") };
        go.AddComponent<SpriteRenderer>().SortingLayerName = "Characters";
        go.AddComponent<BoxCollider2D>().Size = box;
        var body = go.AddComponent<CollisionControl2D>();
        body.CollisionMask = 0;
        body.UseGravity = false;
        body.UpdateOffCamera = false;
        var entity = go.AddComponent<Entity>();
        entity.health = health;
        entity.shield = shield;
        go.AddComponent<BuffList>();
        go.AddComponent<BossForceField>().FieldScale = fieldScale;

        go.AddComponent<Animator>().Controller = States(name, loopStates, onceStates, then);
        var skeleton = go.AddComponent<DragonBonesSprite>();
        skeleton.DragonBonesPath = RigFolder(rig);
        skeleton.DefaultAnimation = IdleState;
        skeleton.OffsetPos = Vector3.Zero;
        skeleton.Scale = new Vector3(rigScale, rigScale, 1f);
        go.AddComponent<AnimatorDragonBones>();
        return go;
    }

    /// <summary>Loops hand their animation over once a pass; once-states play and go back to "Idle".</summary>
    public static AnimatorController States(string name, string[] loops, string[] onces, IReadOnlyDictionary<string, string>? then = null)
    {
        var controller = new AnimatorController(name + "States");
        foreach (var state in loops)
        {
            var clip = new AnimationClip(state, null, StateFramesPerSecond, loop: true) { FrameCount = LoopFrames };
            clip.AddEvent(0, nameof(DragonBonesSprite.PlayAnimationLoop), state);
            controller.AddState(state, clip);
        }
        foreach (var state in onces)
        {
            var clip = new AnimationClip(state, null, StateFramesPerSecond, loop: false) { FrameCount = OnceFrames };
            clip.AddEvent(0, nameof(DragonBonesSprite.PlayOnce), state);
            if (then != null && then.TryGetValue(state, out var next)) clip.Then(next);
            else if (state != BossDeathDrops.CrashState) clip.Then(IdleState);
            controller.AddState(state, clip);
        }
        controller.DefaultState = IdleState;
        return controller;
    }

    /// <summary>A named child at a local point (beams, obstacle carriers, the rig's "Armature" holder).</summary>
    public static GameObject Child(GameObject parent, string name, Vector3 at)
    {
        var c = new GameObject(name);
        c.Transform.SetParent(parent.Transform, false);
        c.Transform.LocalPosition = at;
        return c;
    }
}
