namespace Starwick.Platform;

public enum BlendMode
{
    /// <summary>Alpha over what is there.</summary>
    Normal,
    /// <summary>Adds light: glows, neon, sparks.</summary>
    Add,
    /// <summary>Writes the colour as is, alpha included (cut holes with Color.Clear).</summary>
    Replace,
    /// <summary>Paints only where the canvas is already opaque, keeping its alpha: shading inside a silhouette.</summary>
    Inside,
}

/// <summary>
/// A drawing surface of straight-alpha float RGBA, row 0 at the top. Every sprite of the game is painted here and
/// turned into a texture once. Shapes take a Paint (a Color converts), and draw with the current Blend mode.
/// Floats rather than bytes: glows and shading stack many layers, and bytes would band.
/// </summary>
public sealed partial class PixelCanvas
{
    readonly float[] _px;

    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs a positive size.");
        Width = width;
        Height = height;
        _px = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public BlendMode Blend { get; set; } = BlendMode.Normal;

    public bool InBounds(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public Color GetPixel(int x, int y)
    {
        if (!InBounds(x, y)) return Color.Clear;
        int i = (y * Width + x) * 4;
        return new Color(_px[i], _px[i + 1], _px[i + 2], _px[i + 3]);
    }

    public float AlphaAt(int x, int y) => InBounds(x, y) ? _px[(y * Width + x) * 4 + 3] : 0f;

    public PixelCanvas Clear() => Clear(Color.Clear);

    public PixelCanvas Clear(Color c)
    {
        for (int i = 0; i < _px.Length; i += 4)
        {
            _px[i] = c.R; _px[i + 1] = c.G; _px[i + 2] = c.B; _px[i + 3] = c.A;
        }
        return this;
    }

    /// <summary>Writes the colour as is, ignoring the blend mode.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if (!InBounds(x, y)) return;
        int i = (y * Width + x) * 4;
        _px[i] = c.R; _px[i + 1] = c.G; _px[i + 2] = c.B; _px[i + 3] = c.A;
    }

    /// <summary>Alpha over, whatever the blend mode.</summary>
    public void BlendPixel(int x, int y, Color c) => Plot(x, y, c, BlendMode.Normal);

    /// <summary>One pixel with the current blend mode; coverage scales the source alpha.</summary>
    public void Plot(int x, int y, Color c, float coverage = 1f) => Plot(x, y, coverage >= 1f ? c : c.WithAlpha(c.A * coverage), Blend);

    void Plot(int x, int y, Color c, BlendMode mode)
    {
        if (!InBounds(x, y)) return;
        int i = (y * Width + x) * 4;
        float da = _px[i + 3];
        switch (mode)
        {
            case BlendMode.Replace:
                _px[i] = c.R; _px[i + 1] = c.G; _px[i + 2] = c.B; _px[i + 3] = c.A;
                return;
            case BlendMode.Inside:
                if (da <= 0) return;
                float k = Mathf.Clamp01(c.A);
                _px[i] += (c.R - _px[i]) * k;
                _px[i + 1] += (c.G - _px[i + 1]) * k;
                _px[i + 2] += (c.B - _px[i + 2]) * k;
                return;
            case BlendMode.Add:
                AddPremultiplied(i, c.R * c.A, c.G * c.A, c.B * c.A, c.A);
                return;
            default:
                float sa = Mathf.Clamp01(c.A);
                if (sa <= 0) return;
                float oa = sa + da * (1 - sa);
                float w = da * (1 - sa);
                _px[i] = (c.R * sa + _px[i] * w) / oa;
                _px[i + 1] = (c.G * sa + _px[i + 1] * w) / oa;
                _px[i + 2] = (c.B * sa + _px[i + 2] * w) / oa;
                _px[i + 3] = oa;
                return;
        }
    }

    /// <summary>Adds light in premultiplied terms so a glow over transparency stays its own colour.</summary>
    void AddPremultiplied(int i, float r, float g, float b, float a)
    {
        float da = _px[i + 3];
        float pr = _px[i] * da + r, pg = _px[i + 1] * da + g, pb = _px[i + 2] * da + b;
        float oa = Math.Min(1f, da + a);
        if (oa <= 0) return;
        _px[i] = Math.Min(1f, pr / oa);
        _px[i + 1] = Math.Min(1f, pg / oa);
        _px[i + 2] = Math.Min(1f, pb / oa);
        _px[i + 3] = oa;
    }

    public PixelCanvas Clone()
    {
        var c = new PixelCanvas(Width, Height) { Blend = Blend };
        Array.Copy(_px, c._px, _px.Length);
        return c;
    }

    /// <summary>RGBA8, row 0 at the top, the layout of Texture2D.Pixels.</summary>
    public byte[] ToBytes()
    {
        var b = new byte[Width * Height * 4];
        for (int i = 0; i < _px.Length; i++) b[i] = (byte)(Mathf.Clamp01(_px[i]) * 255f + 0.5f);
        // Fully transparent pixels carry no colour: zeroing them keeps hashes and filtering stable.
        for (int i = 0; i < b.Length; i += 4)
            if (b[i + 3] == 0) b[i] = b[i + 1] = b[i + 2] = 0;
        return b;
    }

    public Texture2D ToTexture(string name, bool pointFilter = true) =>
        new(name, Width, Height, ToBytes()) { PointFilter = pointFilter };

    public static PixelCanvas FromBytes(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel buffer size does not match the canvas.", nameof(rgba));
        var c = new PixelCanvas(width, height);
        for (int i = 0; i < rgba.Length; i++) c._px[i] = rgba[i] / 255f;
        return c;
    }

    /// <summary>Nearest-neighbour enlargement, for previews and chunky backgrounds.</summary>
    public PixelCanvas Scaled(int factor)
    {
        if (factor < 1) throw new ArgumentOutOfRangeException(nameof(factor));
        var c = new PixelCanvas(Width * factor, Height * factor);
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                int s = ((y / factor) * Width + x / factor) * 4, d = (y * c.Width + x) * 4;
                c._px[d] = _px[s]; c._px[d + 1] = _px[s + 1]; c._px[d + 2] = _px[s + 2]; c._px[d + 3] = _px[s + 3];
            }
        return c;
    }

    /// <summary>A rectangle copied out as a new canvas.</summary>
    public PixelCanvas Crop(int x, int y, int width, int height)
    {
        var c = new PixelCanvas(width, height);
        for (int yy = 0; yy < height; yy++)
            for (int xx = 0; xx < width; xx++)
                c.SetPixel(xx, yy, GetPixel(x + xx, y + yy));
        return c;
    }

    /// <summary>FNV-1a over the byte pixels: a stable fingerprint for determinism checks.</summary>
    public ulong Hash()
    {
        ulong h = 14695981039346656037UL;
        foreach (byte b in ToBytes()) { h ^= b; h *= 1099511628211UL; }
        return h;
    }
}
