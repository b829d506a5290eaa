using System.Numerics;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// Holds the moves the kinematic bodies ask for during a fixed step and applies them all once every body has run its
/// step, so each body casts its rays against where the others stood at the start of the step (whatever the order
/// the bodies ran in). It runs in the FixedUpdate pass, after every component's FixedUpdate and before physics, so
/// trigger starts see where the bodies ended the step.
/// </summary>
public sealed class KinematicMoves : IWorldSystem
{
    readonly List<Rigidbody2D> _bodies = new();
    readonly List<Vector2> _displacements = new();

    /// <summary>Bodies whose moves wait for the end of this step.</summary>
    public int Pending => _bodies.Count;

    /// <summary>Moves the body by a displacement at the end of the running fixed step (at once outside one).</summary>
    public void Queue(Rigidbody2D body, Vector2 displacement)
    {
        if (!body.GameObject.World.FrameClock.InFixedStep)
        {
            body.MovePosition(body.Position + displacement);
            return;
        }
        _bodies.Add(body);
        _displacements.Add(displacement);
    }

    public FramePass Pass => FramePass.FixedUpdate;

    void IWorldSystem.Run() => ApplyAll();

    internal void ApplyAll()
    {
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.IsDestroyed) continue;
            // Added to where the object is now: a teleport made later in the step keeps its place.
            body.MovePosition(body.Position + _displacements[i]);
        }
        _bodies.Clear();
        _displacements.Clear();
    }
}
