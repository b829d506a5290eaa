using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// One sprite in an atlas: its rectangle in texture pixels (top-left origin) and its pivot, normalised within the
/// rectangle with (0, 0) the top-left corner and (0.5, 1) the middle of the bottom edge (feet).
/// </summary>
public readonly record struct AtlasRegion(RectF Pixels, Vector2 Pivot)
{
    /// <summary>The pivot in pixels from the region's top-left corner.</summary>
    public Vector2 PivotPixels => new(Pivot.X * Pixels.Width, Pivot.Y * Pixels.Height);
}
