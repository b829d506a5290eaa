/*
 * Rasterises shapes by working out which pixels they cover and passing them to Plot, which applies
 * the current Blend mode and ignores coordinates outside the canvas. Colour is looked up with
 * paint.At in canvas coordinates, so clipping a shape never shifts its gradient. Shapes with float
 * geometry judge a pixel by its centre, at +0.5 on both axes, except for lines of thickness 1 or
 * less, which snap to whole pixels. The public methods return the canvas itself, so calls can be
 * chained, and later shapes paint over earlier ones.
 */
namespace Starwick.Platform;

public sealed partial class PixelCanvas
{
    public PixelCanvas FillRect(int x, int y, int width, int height, Paint paint)
    {
        // The far edges are exclusive, and a zero or negative size leaves the loops nothing to
        // visit. Clipping here saves walking pixels that Plot would only throw away.
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y), x1 = Math.Min(Width, x + width), y1 = Math.Min(Height, y + height);
        for (int yy = y0; yy < y1; yy++)
            for (int xx = x0; xx < x1; xx++)
                Plot(xx, yy, paint.At(xx, yy));
        return this;
    }

    /// <summary>A 1px outline inside the rectangle's bounds.</summary>
    public PixelCanvas DrawRect(int x, int y, int width, int height, Paint paint)
    {
        if (width <= 0 || height <= 0) return this;
        HLine(x, x + width - 1, y, paint);
        // The guards on height and width keep a one-pixel-thin rectangle from being plotted twice,
        // which would show with a translucent paint. The side loop skips the first and last rows
        // for the same reason: a 4 x 3 outline plots 4 + 4 + 2 = 10 pixels.
        if (height > 1) HLine(x, x + width - 1, y + height - 1, paint);
        for (int yy = y + 1; yy < y + height - 1; yy++)
        {
            Plot(x, yy, paint.At(x, yy));
            if (width > 1) Plot(x + width - 1, yy, paint.At(x + width - 1, yy));
        }
        return this;
    }

    /// <summary>
    /// Both ends are included and may come in either order, so x0 == x1 still paints one pixel.
    /// </summary>
    public PixelCanvas HLine(int x0, int x1, int y, Paint paint)
    {
        if (x1 < x0) (x0, x1) = (x1, x0);
        for (int x = x0; x <= x1; x++) Plot(x, y, paint.At(x, y));
        return this;
    }

    public PixelCanvas VLine(int x, int y0, int y1, Paint paint)
    {
        if (y1 < y0) (y0, y1) = (y1, y0);
        for (int y = y0; y <= y1; y++) Plot(x, y, paint.At(x, y));
        return this;
    }

    /// <summary>Bresenham: one pixel per step, no doubled pixels at corners, both ends included.</summary>
    public PixelCanvas Line(int x0, int y0, int x1, int y1, Paint paint)
    {
        // dy is kept negative so that one error term can serve both axes. From (0, 0) to (3, 1),
        // err starts at 3 - 1 = 2 and the pixels are (0, 0), (1, 0), (2, 1), (3, 1).
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0), sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1, err = dx + dy;
        while (true)
        {
            Plot(x0, y0, paint.At(x0, y0));
            if (x0 == x1 && y0 == y1) break;
            // Both tests must use the same doubled error, taken before either step changes err;
            // when both pass, the move is diagonal.
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
        return this;
    }

    /// <summary>A line of the given width with round caps; each pixel painted once, so translucent lines stay even.</summary>
    public PixelCanvas Line(float x0, float y0, float x1, float y1, float thickness, Paint paint)
    {
        if (thickness <= 1f) return Line((int)MathF.Floor(x0), (int)MathF.Floor(y0), (int)MathF.Floor(x1), (int)MathF.Floor(y1), paint);
        float r = thickness / 2f, dx = x1 - x0, dy = y1 - y0, len2 = dx * dx + dy * dy;
        // The box is widened by the radius and rounded outwards so the caps are not cut off.
        int minX = (int)MathF.Floor(Math.Min(x0, x1) - r), maxX = (int)MathF.Ceiling(Math.Max(x0, x1) + r);
        int minY = (int)MathF.Floor(Math.Min(y0, y1) - r), maxY = (int)MathF.Ceiling(Math.Max(y0, y1) + r);
        for (int y = Math.Max(0, minY); y <= Math.Min(Height - 1, maxY); y++)
            for (int x = Math.Max(0, minX); x <= Math.Min(Width - 1, maxX); x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                // t is the pixel centre's projection onto the segment, 0 at the start and 1 at the
                // end. Clamping it makes the nearest point an endpoint beyond either end, which is
                // what rounds the caps. A zero-length segment uses t = 0, avoiding a division by
                // zero and giving a disc.
                float t = len2 <= 0 ? 0 : Mathf.Clamp01(((px - x0) * dx + (py - y0) * dy) / len2);
                float ex = px - (x0 + dx * t), ey = py - (y0 + dy * t);
                if (ex * ex + ey * ey <= r * r) Plot(x, y, paint.At(x, y));
            }
        return this;
    }

    /// <summary>Centre in pixel coordinates (8, 8 is a pixel corner; 8.5, 8.5 a pixel centre); pixels whose centre is inside.</summary>
    public PixelCanvas FillCircle(float cx, float cy, float radius, Paint paint) => FillEllipse(cx, cy, radius, radius, paint);

    /// <summary>
    /// Solves the ellipse equation once per row for its half width, then fills that span. For a
    /// circle of radius 2 at (8, 8), row 6 gives ny = -0.75 and half of about 1.32, so pixels 7 and
    /// 8 are painted.
    /// </summary>
    public PixelCanvas FillEllipse(float cx, float cy, float rx, float ry, Paint paint)
    {
        if (rx <= 0 || ry <= 0) return this;
        int y0 = Math.Max(0, (int)MathF.Floor(cy - ry)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(cy + ry));
        for (int y = y0; y <= y1; y++)
        {
            float ny = (y + 0.5f - cy) / ry;
            float k = 1 - ny * ny;
            // The row range is rounded outwards, so an end row's centre can miss the ellipse;
            // skipping it keeps a negative number out of the square root.
            if (k < 0) continue;
            float half = rx * MathF.Sqrt(k);
            // Pixel x is inside when its centre x + 0.5 lies within [cx - half, cx + half].
            int xa = (int)MathF.Ceiling(cx - half - 0.5f), xb = (int)MathF.Floor(cx + half - 0.5f);
            for (int x = Math.Max(0, xa); x <= Math.Min(Width - 1, xb); x++) Plot(x, y, paint.At(x, y));
        }
        return this;
    }

    /// <summary>A 1px ring: the filled circle's pixels that touch its outside.</summary>
    public PixelCanvas Circle(float cx, float cy, float radius, Paint paint) => Ellipse(cx, cy, radius, radius, paint);

    public PixelCanvas Ellipse(float cx, float cy, float rx, float ry, Paint paint)
    {
        if (rx <= 0 || ry <= 0) return this;
        int x0 = (int)MathF.Floor(cx - rx) - 1, x1 = (int)MathF.Ceiling(cx + rx) + 1;
        int y0 = (int)MathF.Floor(cy - ry) - 1, y1 = (int)MathF.Ceiling(cy + ry) + 1;
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                if (!InEllipse(x, y, cx, cy, rx, ry)) continue;
                // An inside pixel belongs to the ring when one of its four direct neighbours is
                // outside. Neighbours are tested by geometry, not by canvas contents, so earlier
                // drawing and the canvas edge do not affect the ring.
                if (!InEllipse(x - 1, y, cx, cy, rx, ry) || !InEllipse(x + 1, y, cx, cy, rx, ry) ||
                    !InEllipse(x, y - 1, cx, cy, rx, ry) || !InEllipse(x, y + 1, cx, cy, rx, ry))
                    Plot(x, y, paint.At(x, y));
            }
        return this;
    }

    /// <summary>
    /// Callers must pass non-zero radii, since both are divisors. A centre exactly on the boundary
    /// counts as inside.
    /// </summary>
    static bool InEllipse(int x, int y, float cx, float cy, float rx, float ry)
    {
        float nx = (x + 0.5f - cx) / rx, ny = (y + 0.5f - cy) / ry;
        return nx * nx + ny * ny <= 1f;
    }

    /// <summary>Scanline fill, even-odd rule, sampled at pixel centres. Points are (x, y) pairs in pixel coordinates.</summary>
    public PixelCanvas FillPolygon(ReadOnlySpan<System.Numerics.Vector2> points, Paint paint)
    {
        if (points.Length < 3) return this;
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in points) { minY = Math.Min(minY, p.Y); maxY = Math.Max(maxY, p.Y); }
        // An edge adds at most one crossing per row, so one slot per point is enough. Small
        // polygons use the stack to avoid an allocation.
        Span<float> xs = points.Length <= 64 ? stackalloc float[points.Length] : new float[points.Length];
        for (int y = Math.Max(0, (int)MathF.Floor(minY)); y <= Math.Min(Height - 1, (int)MathF.Ceiling(maxY)); y++)
        {
            float sy = y + 0.5f;
            int n = 0;
            for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            {
                var a = points[i];
                var b = points[j];
                // Each edge includes its lower Y and excludes its upper one, so a vertex on the
                // sample line is not counted twice where the outline passes through it. Horizontal
                // edges fail both tests, which also keeps b.Y - a.Y from being zero below.
                if ((a.Y <= sy && b.Y > sy) || (b.Y <= sy && a.Y > sy))
                    xs[n++] = a.X + (sy - a.Y) / (b.Y - a.Y) * (b.X - a.X);
            }
            xs[..n].Sort();
            for (int k = 0; k + 1 < n; k += 2)
            {
                // The span includes a centre on its left crossing but not one on its right.
                // Crossings at 2 and 5.5 fill pixels 2 to 4, and a neighbour starting at 5.5 takes
                // pixel 5, so a shared edge is not painted twice.
                int xa = (int)MathF.Ceiling(xs[k] - 0.5f), xb = (int)MathF.Ceiling(xs[k + 1] - 0.5f) - 1;
                for (int x = Math.Max(0, xa); x <= Math.Min(Width - 1, xb); x++) Plot(x, y, paint.At(x, y));
            }
        }
        return this;
    }

    public PixelCanvas FillPolygon(Paint paint, params float[] xy)
    {
        // Values are read as x, y pairs; a leftover odd value is dropped by the integer division.
        var pts = new System.Numerics.Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = new(xy[i * 2], xy[i * 2 + 1]);
        return FillPolygon(pts, paint);
    }

    /// <summary>A filled rectangle with quarter-circle corners of the given radius.</summary>
    public PixelCanvas RoundedRect(int x, int y, int width, int height, float radius, Paint paint)
    {
        // Capping at half the shorter side keeps opposite corners from overlapping: a 10 x 6
        // rectangle asked for radius 5 gets 3.
        radius = Math.Min(radius, Math.Min(width, height) / 2f);
        for (int yy = Math.Max(0, y); yy < Math.Min(Height, y + height); yy++)
            for (int xx = Math.Max(0, x); xx < Math.Min(Width, x + width); xx++)
            {
                float px = xx + 0.5f, py = yy + 0.5f;
                // qx and qy measure how far the centre lies beyond the corner circle's centre, and
                // are 0 along the straight parts. With radius 3 at the origin, pixel (0, 0) has
                // 2.5 and 2.5, and 12.5 > 9 leaves it out.
                float qx = Math.Max(Math.Max(x + radius - px, px - (x + width - radius)), 0);
                float qy = Math.Max(Math.Max(y + radius - py, py - (y + height - radius)), 0);
                if (qx * qx + qy * qy <= radius * radius) Plot(xx, yy, paint.At(xx, yy));
            }
        return this;
    }

    /// <summary>Fills every pixel the mask selects (mask(x, y) true).</summary>
    public PixelCanvas FillMask(Func<int, int, bool> mask, Paint paint)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (mask(x, y)) Plot(x, y, paint.At(x, y));
        return this;
    }

    /// <summary>Paints over the opaque pixels only (Inside blend), keeping the silhouette: gradients, shading, noise.</summary>
    public PixelCanvas Shade(Paint paint)
    {
        // FillRect takes its mode from the Blend property, so the caller's mode is swapped out for
        // the call and put back afterwards.
        var saved = Blend;
        Blend = BlendMode.Inside;
        FillRect(0, 0, Width, Height, paint);
        Blend = saved;
        return this;
    }
}
