namespace Starwick.Platform;

/// <summary>RGBA8 pixels, row 0 at the top. The backend uploads a texture on first use and again when Version changes.</summary>
public sealed class Texture2D
{
    static int _nextId;

    public Texture2D(string name, int width, int height, byte[]? pixels = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer size does not match the texture.");
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public int Version { get; private set; }
    /// <summary>Nearest-neighbour sampling keeps pixel art crisp; off for smooth gradients.</summary>
    public bool PointFilter { get; set; } = true;
    public void MarkChanged() => Version++;
}
