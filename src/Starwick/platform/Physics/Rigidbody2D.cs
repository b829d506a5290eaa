using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// A kinematic body: game code moves it (after its own ray casts) and physics only carries it. No gravity, forces or
/// contacts are simulated; sleeping is bookkeeping for the callers that ask.
/// </summary>
public sealed class Rigidbody2D : Component
{
    bool _isSleeping;

    public bool IsKinematic { get; set; } = true;

    public Vector2 Position => Transform.Position.Xy();

    /// <summary>Moves the object now; queries see the colliders there at once.</summary>
    public void MovePosition(Vector2 position)
    {
        var t = Transform;
        t.Position = new Vector3(position.X, position.Y, t.Position.Z);
    }

    public bool IsSleeping() => _isSleeping;
    public bool IsAwake() => !_isSleeping;
    public void Sleep() => _isSleeping = true;
    public void WakeUp() => _isSleeping = false;
}
