namespace Starwick.Platform;

/// <summary>
/// The physics world's record of one collider: world shape, broad-phase cells and query marks.
/// Kept apart from the component so that copying a live object's fields never copies another collider's membership.
/// </summary>
internal sealed class ColliderProxy
{
    public ColliderProxy(Collider2D collider) => Collider = collider;

    public readonly Collider2D Collider;
    /// <summary>Set while registered (from the first enable until destroyed or swept out while disabled).</summary>
    public PhysicsWorld? World;
    public GameObject Owner = null!;
    public int Id;
    /// <summary>Between OnEnable and OnDisable; a disabled collider stays in the cells until the next sweep.</summary>
    public bool IsLive;
    public bool IsTrigger;

    public Shape2D Shape;
    public bool ShapeStale = true;
    public bool InDirtyList, InDisabledList;

    // Broad phase: an inclusive cell range, or an index in the list of oversized colliders.
    public bool InCells;
    public int CellX0, CellY0, CellX1, CellY1;
    public int LargeIndex = -1;

    public int QueryStamp;
    /// <summary>The trigger step in which this collider last moved, changed or was enabled.</summary>
    public int MovedStep = -1;
}
