/*
 * Checks when trigger enters fire, in what order and on which objects. Recorders added through
 * Listen write into one shared log, so a test can compare the calls of both sides as one sequence.
 * Tests place or change colliders, run fixed steps, and then read the log. Overlaps are judged at
 * fixed steps, so a change made and undone between two steps goes unseen, and a test that needs an
 * overlap to end must run a step while the shapes are apart.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class PhysicsTriggerTests : PhysicsTest
{
    /// <summary>Writes "receiver<-other" for every trigger enter, into one shared log.</summary>
    sealed class Recorder : Component
    {
        public List<string>? Log;
        public Action<Collider2D>? OnEnter;

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            // The line is logged before the callback runs, so it is kept even if the callback
            // destroys objects.
            Log?.Add($"{Name}<-{other.Name}");
            OnEnter?.Invoke(other);
        }
    }

    readonly List<string> _log = new();

    /// <summary>
    /// Returns the collider it was given, so a test can create, listen and keep the reference in
    /// one expression. Calling it twice on one object would add a second recorder and double its
    /// lines.
    /// </summary>
    T Listen<T>(T c) where T : Collider2D
    {
        c.GameObject.AddComponent<Recorder>().Log = _log;
        return c;
    }

    /// <summary>
    /// Each frame lasts exactly one fixed step, so the number of frames equals the number of
    /// physics steps.
    /// </summary>
    void FixedStep(int steps = 1) => Run(steps, Time.FixedStep);

    static void MoveTo(Component c, float x, float y) => c.Transform.Position = new Vector3(x, y, 0);

    [Theory]
    // trigger vs box, box vs trigger, trigger vs trigger, circle trigger vs box
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    public void Enter_FiresOncePerOverlapStart_OnBothObjects(bool zoneIsTrigger, bool actorIsTrigger, bool circleZone)
    {
        Collider2D zone = circleZone
            ? PhysicsScene.Circle("Zone", 0, 0, 1, PhysicsScene.Layer("Rooms"), zoneIsTrigger)
            : PhysicsScene.Box("Zone", 0, 0, 2, 2, PhysicsScene.Layer("Rooms"), zoneIsTrigger);
        Listen(zone);
        var actor = Listen(PhysicsScene.Box("Actor", 5, 0, 1, 1, PhysicsScene.Layer("Players"), actorIsTrigger));
        FixedStep(2);
        Assert.Empty(_log);

        MoveTo(actor, 0.5f, 0);
        FixedStep();
        // The order is the same in every row, even where only the actor is the trigger, so being
        // the trigger does not decide who is told first.
        Assert.Equal(new[] { "Zone<-Actor", "Actor<-Zone" }, _log);

        // Staying inside, moving within: nothing more.
        MoveTo(actor, -0.3f, 0.2f);
        FixedStep(5);
        Assert.Equal(2, _log.Count);

        MoveTo(actor, 5, 0);
        // This step sees the two apart and ends the pair. Without it the return below would look
        // like one unbroken overlap and add nothing.
        FixedStep();
        MoveTo(actor, 0, 0.5f);
        FixedStep();
        Assert.Equal(4, _log.Count);
    }

    [Fact]
    public void TwoSolidColliders_NeverFire_NorCollidersOfOneObject()
    {
        Listen(PhysicsScene.Box("A", 0, 0, 1, 1));
        Listen(PhysicsScene.Box("B", 0.5f, 0, 1, 1));
        var self = Listen(PhysicsScene.Box("Self", 10, 0, 1, 1, isTrigger: true));
        // The circle lies within the trigger box on the same object, an overlap that would fire if
        // the two belonged to different objects.
        self.GameObject.AddComponent<CircleCollider2D>();
        FixedStep(3);
        Assert.Empty(_log);
    }

    [Fact]
    public void OverlapAtCreation_FiresAtTheFirstFixedStep_ForEveryListeningComponent()
    {
        var zone = Listen(PhysicsScene.Box("Zone", 0, 0, 4, 4, isTrigger: true));
        zone.GameObject.AddComponent<Recorder>().Log = _log;
        Listen(PhysicsScene.Circle("Coin", 1, 1, 0.3f));
        // The first 0.01 s frame is too short to bring a fixed step; the second makes 0.02 s in
        // total, and the step then runs.
        Run(1, 0.01f);
        Assert.Empty(_log);
        Run(1, 0.01f);
        // Zone carries two recorders, so its line appears twice, and both are called before
        // Coin's.
        Assert.Equal(new[] { "Zone<-Coin", "Zone<-Coin", "Coin<-Zone" }, _log);
    }

    public enum Gone { Destroyed, ComponentDestroyed, Disabled, Deactivated, ParentDeactivated }

    [Theory]
    [InlineData(Gone.Destroyed)]
    [InlineData(Gone.ComponentDestroyed)]
    [InlineData(Gone.Disabled)]
    [InlineData(Gone.Deactivated)]
    [InlineData(Gone.ParentDeactivated)]
    public void ObjectsDestroyedOrDisabled_NeverFire(Gone how)
    {
        Listen(PhysicsScene.Box("Zone", 0, 0, 2, 2, isTrigger: true));
        var actor = Listen(PhysicsScene.Box("Actor", 5, 0, 1, 1));
        var parent = new GameObject("Parent");
        actor.Transform.SetParent(parent.Transform);
        FixedStep();

        // The actor enters the zone but is removed before any step has seen the overlap, so no
        // enter may come from the stale position.
        MoveTo(actor, 0, 0);
        switch (how)
        {
            case Gone.Destroyed: GameObject.Destroy(actor.GameObject); break;
            case Gone.ComponentDestroyed: GameObject.Destroy(actor); break;
            case Gone.Disabled: actor.Enabled = false; break;
            case Gone.Deactivated: actor.GameObject.SetActive(false); break;
            case Gone.ParentDeactivated: parent.SetActive(false); break;
        }
        FixedStep(3);
        Assert.Empty(_log);
    }

    [Fact]
    public void ReEnabledWhileOverlapping_FiresAgain_ButTogglingWithinAStepDoesNot()
    {
        Listen(PhysicsScene.Box("Zone", 0, 0, 2, 2, isTrigger: true));
        var actor = Listen(PhysicsScene.Box("Actor", 0, 0, 1, 1));
        FixedStep();
        Assert.Equal(2, _log.Count);

        // A body switching its own collider off around its ray casts.
        for (int i = 0; i < 3; i++)
        {
            actor.Enabled = false;
            Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 1f, Physics2D.AllLayers);
            actor.Enabled = true;
            FixedStep();
        }
        // The collider was on again at each step, so the pair from the first step continued and no
        // new enters came.
        Assert.Equal(2, _log.Count);

        actor.Enabled = false;
        // Here a whole step passes with the collider off, which ends the pair; the next step
        // starts it anew and adds two lines.
        FixedStep();
        actor.Enabled = true;
        FixedStep();
        Assert.Equal(4, _log.Count);
    }

    [Fact]
    public void AHandlerThatDestroysTheOther_StopsTheOtherSide()
    {
        var zone = PhysicsScene.Box("Pickup", 0, 0, 1, 1, isTrigger: true);
        // Log is left null on this recorder, so only the callback writes for the pickup.
        zone.GameObject.AddComponent<Recorder>().OnEnter = other =>
        {
            _log.Add("picked " + other.Name);
            GameObject.Destroy(zone.GameObject);
        };
        Listen(PhysicsScene.Box("Hero", 0, 0, 1, 1, PhysicsScene.Layer("Players")));
        Listen(PhysicsScene.Box("Sidekick", 0.2f, 0, 1, 1, PhysicsScene.Layer("Players")));
        FixedStep(2);
        // The pickup is gone after its first enter: no call to the hero, no second pickup.
        Assert.Single(_log);
        // Either Hero or Sidekick may be met first, so only the start of the line is checked.
        Assert.StartsWith("picked ", _log[0]);
    }

    [Fact]
    public void TriggerFlagSwitchedOff_EndsPairs_AndOnAgainStartsThem()
    {
        var zone = Listen(PhysicsScene.Box("Zone", 0, 0, 2, 2, isTrigger: true));
        Listen(PhysicsScene.Box("Actor", 0, 0, 1, 1));
        FixedStep();
        Assert.Equal(2, _log.Count);
        zone.IsTrigger = false;
        FixedStep();
        // The pair must be dropped while neither collider is a trigger; if it were kept, switching
        // the flag on again would not count as a new overlap.
        Assert.Equal(0, World.GetSystem<PhysicsWorld>().TriggerPairCount);
        zone.IsTrigger = true;
        FixedStep();
        Assert.Equal(4, _log.Count);
    }

    [Fact]
    public void MovingTheParent_StartsOverlapsOfItsChildren()
    {
        Listen(PhysicsScene.Box("Room", 0, 0, 10, 10, PhysicsScene.Layer("Rooms"), isTrigger: true));
        var squad = new GameObject("Squad");
        squad.Transform.Position = new Vector3(30, 0, 0);
        var member = Listen(PhysicsScene.Box("Member", 30, 0, 1, 1, PhysicsScene.Layer("Players")));
        // Parenting keeps the member's world position, so its local position becomes zero and
        // moving Squad to the origin carries it into the room without its own transform being set.
        member.Transform.SetParent(squad.Transform);
        FixedStep();
        Assert.Empty(_log);
        squad.Transform.Position = Vector3.Zero;
        FixedStep();
        Assert.Equal(new[] { "Room<-Member", "Member<-Room" }, _log);
    }
}
