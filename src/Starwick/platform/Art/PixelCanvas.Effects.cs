namespace Starwick.Platform;

public sealed partial class PixelCanvas
{
    /// <summary>Alpha above which a pixel counts as part of the sprite for outlines and shadows.</summary>
    const float OpaqueThreshold = 0.5f;

    bool IsOpaque(int x, int y) => AlphaAt(x, y) > OpaqueThreshold;

    /// <summary>
    /// A 1px outline on the transparent pixels that touch an opaque one (4 neighbours, or 8 when diagonals).
    /// Leave a pixel of margin around the sprite for it.
    /// </summary>
    public PixelCanvas Outline(Color color, bool diagonals = false)
    {
        var mark = new bool[Width * Height];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (IsOpaque(x, y)) continue;
                bool touch = IsOpaque(x - 1, y) || IsOpaque(x + 1, y) || IsOpaque(x, y - 1) || IsOpaque(x, y + 1);
                if (!touch && diagonals)
                    touch = IsOpaque(x - 1, y - 1) || IsOpaque(x + 1, y - 1) || IsOpaque(x - 1, y + 1) || IsOpaque(x + 1, y + 1);
                mark[y * Width + x] = touch;
            }
        for (int i = 0; i < mark.Length; i++)
            if (mark[i]) Plot(i % Width, i / Width, color, BlendMode.Normal);
        return this;
    }

    /// <summary>
    /// Tints opaque pixels whose neighbour at (dx, dy) is transparent: with (1, 1) a shadow rim on the lower right,
    /// with (-1, -1) a highlight on the upper left. Gives flat shapes volume in one call.
    /// </summary>
    public PixelCanvas EdgeTint(int dx, int dy, Color color, float amount = 1f, int depth = 1)
    {
        var hits = new List<int>();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (!IsOpaque(x, y)) continue;
                for (int d = 1; d <= depth; d++)
                    if (!IsOpaque(x + dx * d, y + dy * d)) { hits.Add(y * Width + x); break; }
            }
        var c = color.WithAlpha(color.A * amount);
        foreach (int i in hits) Plot(i % Width, i / Width, c, BlendMode.Inside);
        return this;
    }

    /// <summary>A flat copy of the silhouette in the shadow colour, offset and laid beneath.</summary>
    public PixelCanvas DropShadow(int dx, int dy, Color color)
    {
        var src = (float[])_px.Clone();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int sx = x - dx, sy = y - dy;
                if (!InBounds(sx, sy)) continue;
                float a = src[(sy * Width + sx) * 4 + 3];
                if (a <= 0) continue;
                Under(x, y, color.WithAlpha(color.A * a));
            }
        return this;
    }

    /// <summary>Destination-over: the colour shows only where the canvas is not already opaque.</summary>
    void Under(int x, int y, Color c)
    {
        int i = (y * Width + x) * 4;
        float da = _px[i + 3], sa = c.A * (1 - da);
        float oa = da + sa;
        if (oa <= 0) return;
        _px[i] = (_px[i] * da + c.R * sa) / oa;
        _px[i + 1] = (_px[i + 1] * da + c.G * sa) / oa;
        _px[i + 2] = (_px[i + 2] * da + c.B * sa) / oa;
        _px[i + 3] = oa;
    }

    /// <summary>
    /// Adds a blurred copy of the canvas (tinted by color when given) on top, additively: neon and energy.
    /// radius in pixels; the canvas needs that much margin for the halo to show.
    /// </summary>
    public PixelCanvas Glow(int radius, float intensity = 1f, Color? color = null)
    {
        if (radius < 1) return this;
        int n = Width * Height;
        var pr = new float[n]; var pg = new float[n]; var pb = new float[n]; var pa = new float[n];
        for (int i = 0; i < n; i++)
        {
            float a = _px[i * 4 + 3];
            var c = color ?? new Color(_px[i * 4], _px[i * 4 + 1], _px[i * 4 + 2]);
            pr[i] = c.R * a; pg[i] = c.G * a; pb[i] = c.B * a; pa[i] = a;
        }
        // Three box passes approximate a Gaussian.
        int r = Math.Max(1, radius / 2);
        for (int pass = 0; pass < 3; pass++)
            foreach (var ch in new[] { pr, pg, pb, pa }) BoxBlur(ch, r);
        for (int i = 0; i < n; i++)
            AddPremultiplied(i * 4, pr[i] * intensity, pg[i] * intensity, pb[i] * intensity, Math.Min(1f, pa[i] * intensity));
        return this;
    }

    void BoxBlur(float[] ch, int r)
    {
        var tmp = new float[ch.Length];
        float inv = 1f / (2 * r + 1);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float s = 0;
                for (int k = -r; k <= r; k++) { int xx = x + k; if ((uint)xx < (uint)Width) s += ch[y * Width + xx]; }
                tmp[y * Width + x] = s * inv;
            }
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float s = 0;
                for (int k = -r; k <= r; k++) { int yy = y + k; if ((uint)yy < (uint)Height) s += tmp[yy * Width + x]; }
                ch[y * Width + x] = s * inv;
            }
    }

    /// <summary>Copies the left half onto the right, mirrored: paint one side of a symmetric character.</summary>
    public PixelCanvas MirrorX(bool leftToRight = true)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width / 2; x++)
            {
                int a = leftToRight ? x : Width - 1 - x, b = leftToRight ? Width - 1 - x : x;
                SetPixel(b, y, GetPixel(a, y));
            }
        return this;
    }

    /// <summary>Copies the top half onto the bottom, mirrored.</summary>
    public PixelCanvas MirrorY(bool topToBottom = true)
    {
        for (int y = 0; y < Height / 2; y++)
            for (int x = 0; x < Width; x++)
            {
                int a = topToBottom ? y : Height - 1 - y, b = topToBottom ? Height - 1 - y : y;
                SetPixel(x, b, GetPixel(x, a));
            }
        return this;
    }

    /// <summary>A flipped copy.</summary>
    public PixelCanvas Flipped(bool flipX, bool flipY = false)
    {
        var c = new PixelCanvas(Width, Height);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                c.SetPixel(flipX ? Width - 1 - x : x, flipY ? Height - 1 - y : y, GetPixel(x, y));
        return c;
    }

    /// <summary>Draws another canvas with its top-left at (x, y), in the current blend mode, optionally flipped and tinted.</summary>
    public PixelCanvas Stamp(PixelCanvas src, int x, int y, bool flipX = false, bool flipY = false, Color? tint = null, float opacity = 1f)
    {
        for (int sy = 0; sy < src.Height; sy++)
        {
            int dy = y + sy;
            if ((uint)dy >= (uint)Height) continue;
            for (int sx = 0; sx < src.Width; sx++)
            {
                int dx = x + sx;
                if ((uint)dx >= (uint)Width) continue;
                var c = src.GetPixel(flipX ? src.Width - 1 - sx : sx, flipY ? src.Height - 1 - sy : sy);
                if (c.A <= 0) continue;
                if (tint is { } t) c *= t;
                Plot(dx, dy, c, opacity);
            }
        }
        return this;
    }

    /// <summary>Stamp with the source's centre at (cx, cy).</summary>
    public PixelCanvas StampCentered(PixelCanvas src, int cx, int cy, bool flipX = false, bool flipY = false) =>
        Stamp(src, cx - src.Width / 2, cy - src.Height / 2, flipX, flipY);

    /// <summary>Swaps every pixel within tolerance (per channel, 0-1) of from to the colour to, keeping the pixel's alpha when to is opaque.</summary>
    public PixelCanvas ReplaceColor(Color from, Color to, float tolerance = 0.01f)
    {
        for (int i = 0; i < _px.Length; i += 4)
        {
            if (MathF.Abs(_px[i] - from.R) > tolerance || MathF.Abs(_px[i + 1] - from.G) > tolerance ||
                MathF.Abs(_px[i + 2] - from.B) > tolerance || MathF.Abs(_px[i + 3] - from.A) > tolerance) continue;
            _px[i] = to.R; _px[i + 1] = to.G; _px[i + 2] = to.B; _px[i + 3] = to.A;
        }
        return this;
    }

    /// <summary>Scales the brightness of opaque pixels by fractal noise: grime on metal, speckle on skin.</summary>
    public PixelCanvas ApplyNoise(int seed, float amount = 0.15f, float scale = 0.25f, int octaves = 3)
    {
        var noise = new ValueNoise(seed);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = (y * Width + x) * 4;
                if (_px[i + 3] <= 0) continue;
                float k = 1 + (noise.Fractal(x * scale, y * scale, octaves) - 0.5f) * 2 * amount;
                _px[i] = Mathf.Clamp01(_px[i] * k);
                _px[i + 1] = Mathf.Clamp01(_px[i + 1] * k);
                _px[i + 2] = Mathf.Clamp01(_px[i + 2] * k);
            }
        return this;
    }

    /// <summary>Multiplies every pixel's alpha: fading frames of an effect.</summary>
    public PixelCanvas Fade(float alpha)
    {
        for (int i = 3; i < _px.Length; i += 4) _px[i] *= alpha;
        return this;
    }
}
