namespace Starwick.Platform;

/// <summary>RGBA8 pixels, row 0 at the top. The backend uploads a texture on first use and again when Version changes.</summary>
public sealed class Texture2D : Texture
{
    static int _nextId;

    public Texture2D(string name, int width, int height, byte[]? pixels = null) : base(name, width, height)
    {
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer size does not match the texture.");
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }
    public byte[] Pixels { get; }
    public int Version { get; private set; }
    /// <summary>Nearest-neighbour sampling keeps pixel art crisp; off for smooth gradients.</summary>
    public bool PointFilter { get; set; } = true;
    /// <summary>Sampling beyond the edges repeats the picture (scrolling backdrops); off clamps, so atlas sprites
    /// never pick up their neighbours.</summary>
    public bool Repeat { get; set; }
    public void MarkChanged() => Version++;
}
