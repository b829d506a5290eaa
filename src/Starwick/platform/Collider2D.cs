namespace Starwick.Platform;

/// <summary>Base of the 2D colliders; the physics world keeps them in its broad phase while enabled.</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; }
}
