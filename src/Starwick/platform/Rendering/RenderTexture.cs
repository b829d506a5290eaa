namespace Starwick.Platform;

/// <summary>
/// A texture a camera or an image pass renders into. The game side is only a handle with a size and a format; the
/// backend makes the GPU texture on first use and frees it once the handle is released (or dropped).
/// Its size is fixed: a camera whose window changes size gets a new texture.
/// </summary>
public sealed class RenderTexture : Texture
{
    static int _nextId;

    public RenderTexture(int width, int height, int depthBits = 0, RenderTextureFormat format = RenderTextureFormat.ARGB32,
        string name = "RenderTexture")
        : base(name, Math.Max(1, width), Math.Max(1, height))
    {
        DepthBits = depthBits;
        Format = format;
        Id = Interlocked.Increment(ref _nextId);
    }

    public int Id { get; }
    /// <summary>Bits of the depth buffer asked for. The 2D backend draws in list order and attaches none.</summary>
    public int DepthBits { get; }
    public RenderTextureFormat Format { get; }
    /// <summary>Bilinear by default: down-sampled passes are smoothed when they are read back.</summary>
    public bool Bilinear { get; set; } = true;
    /// <summary>False once released: the backend frees its GPU copy and nothing may render into it again.</summary>
    public bool IsCreated { get; private set; } = true;

    public void Release() => IsCreated = false;

    public override string ToString() => $"{Name} {Width}x{Height}";
}
