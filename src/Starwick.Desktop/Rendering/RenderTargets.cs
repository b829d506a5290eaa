using Raylib_cs;
using GameRenderTexture = Starwick.Platform.RenderTexture;
using GpuTexture = Raylib_cs.Texture2D;

namespace Starwick.Desktop.Rendering;

/// <summary>
/// GPU framebuffers for the game's render textures, keyed by <see cref="GameRenderTexture.Id"/>: made on first use
/// (a colour texture in the asked format, bilinear or point as the handle says at each use, clamped; no depth
/// attachment: the 2D passes draw in list order) and freed once the game released or dropped the handle.
/// </summary>
public sealed class RenderTargets : IDisposable
{
    sealed class Entry
    {
        public required WeakReference<GameRenderTexture> Owner;
        public RenderTexture2D Gpu;
        public bool Bilinear;
    }

    readonly Dictionary<int, Entry> _entries = new();
    readonly List<int> _ids = new();

    public int Count => _entries.Count;

    public RenderTexture2D Get(GameRenderTexture texture)
    {
        if (_entries.TryGetValue(texture.Id, out var e))
        {
            // A pooled texture may change role (bloom, then a window-sized image) and with it its sampling.
            if (e.Bilinear != texture.Bilinear)
            {
                e.Bilinear = texture.Bilinear;
                Raylib.SetTextureFilter(e.Gpu.Texture, e.Bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
            }
            return e.Gpu;
        }
        var gpu = Make(texture);
        _entries.Add(texture.Id, new Entry { Owner = new WeakReference<GameRenderTexture>(texture), Gpu = gpu, Bilinear = texture.Bilinear });
        _ids.Add(texture.Id);
        return gpu;
    }

    static unsafe RenderTexture2D Make(GameRenderTexture texture)
    {
        int w = texture.Width, h = texture.Height;
        var format = texture.Format == Platform.RenderTextureFormat.ARGBHalf
            ? PixelFormat.UncompressedR16G16B16A16 : PixelFormat.UncompressedR8G8B8A8;
        uint fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        uint colour = Rlgl.LoadTexture(null, w, h, format, 1);
        if (colour == 0 && format != PixelFormat.UncompressedR8G8B8A8)
        {
            // A driver without half floats still gets a (clipped) glow.
            format = PixelFormat.UncompressedR8G8B8A8;
            colour = Rlgl.LoadTexture(null, w, h, format, 1);
        }
        Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo)) Platform.Log.Warning($"Render texture {w}x{h} is incomplete on this driver.");
        Rlgl.DisableFramebuffer();
        var rt = new RenderTexture2D
        {
            Id = fbo,
            Texture = new GpuTexture { Id = colour, Width = w, Height = h, Mipmaps = 1, Format = format },
        };
        Raylib.SetTextureFilter(rt.Texture, texture.Bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(rt.Texture, TextureWrap.Clamp);
        return rt;
    }

    /// <summary>Once per frame, outside a batch: frees the framebuffers of released or dropped textures.</summary>
    public void EndFrame()
    {
        for (int i = _ids.Count - 1; i >= 0; i--)
        {
            var e = _entries[_ids[i]];
            if (e.Owner.TryGetTarget(out var owner) && owner.IsCreated) continue;
            Unload(e.Gpu);
            _entries.Remove(_ids[i]);
            _ids.RemoveAt(i);
        }
    }

    static void Unload(RenderTexture2D rt)
    {
        Rlgl.UnloadTexture(rt.Texture.Id);
        Rlgl.UnloadFramebuffer(rt.Id);
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Unload(e.Gpu);
        _entries.Clear();
        _ids.Clear();
    }
}
