namespace Starwick.Platform;

/// <summary>
/// What an image effect may do while the frame is built: blit a texture through a material pass, and borrow
/// temporary textures from the pool (given back before it returns). Steps are recorded in the draw list and drawn
/// by the backend in the same order.
/// </summary>
public sealed class ImageEffectContext
{
    DrawList? _list;
    RenderTexturePool? _pool;
    RenderTexture? _destination;

    /// <summary>Whether the running effect has written its destination yet.</summary>
    public bool WroteDestination { get; private set; }

    internal void Begin(DrawList list, RenderTexturePool pool, RenderTexture? destination)
    {
        _list = list;
        _pool = pool;
        _destination = destination;
        WroteDestination = false;
    }

    internal void End()
    {
        _list = null;
        _pool = null;
        _destination = null;
    }

    public RenderTexture GetTemporary(int width, int height, int depthBits = 0, RenderTextureFormat format = RenderTextureFormat.ARGB32) =>
        Pool.GetTemporary(width, height, depthBits, format);

    public void ReleaseTemporary(RenderTexture? texture) => Pool.ReleaseTemporary(texture);

    /// <summary>Copies source over destination (null: the window), scaled to fit.</summary>
    public void Blit(Texture source, RenderTexture? destination) => Blit(source, destination, null, 0);

    /// <summary>Draws source over destination through one pass of the material (a copy without one). A pass the
    /// shader lacks is clamped to the passes it has.</summary>
    public void Blit(Texture source, RenderTexture? destination, Material? material, int pass = 0)
    {
        var list = _list ?? throw new InvalidOperationException("Blit is only valid inside OnRenderImage.");
        list.Image.Add(new ImageOp
        {
            Source = source,
            Destination = destination,
            Material = material,
            Pass = material == null ? 0 : Math.Clamp(pass, 0, material.PassCount - 1),
            Values = material == null ? null : list.SnapshotOf(material.Values),
        });
        if (ReferenceEquals(destination, _destination)) WroteDestination = true;
    }

    RenderTexturePool Pool => _pool ?? throw new InvalidOperationException("Temporaries are only lent inside OnRenderImage.");
}
