using Raylib_cs;
using GameTexture = Starwick.Platform.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Starwick.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's textures, keyed by <see cref="GameTexture.Id"/>: uploaded on first use, re-uploaded when
/// Version changes, freed once the game drops the texture (weak reference, swept every few seconds).
/// </summary>
public sealed class TextureCache : IDisposable
{
    const int SweepEveryFrames = 300;

    sealed class Entry
    {
        public required WeakReference<GameTexture> Owner;
        public GpuTexture Gpu;
        public int Version;
        public bool PointFilter;
    }

    readonly Dictionary<int, Entry> _entries = new();
    readonly List<int> _dead = new();
    int _framesToSweep = SweepEveryFrames;

    public int Count => _entries.Count;

    public unsafe GpuTexture Get(GameTexture texture)
    {
        if (!_entries.TryGetValue(texture.Id, out var e))
        {
            GpuTexture gpu;
            fixed (byte* pixels = texture.Pixels)
            {
                var image = new Image
                {
                    Data = pixels,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                gpu = Raylib.LoadTextureFromImage(image);
            }
            // Clamp: atlas sprites must not pick up the opposite edge when filtered; scrolling layers repeat.
            Raylib.SetTextureWrap(gpu, texture.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            Raylib.SetTextureFilter(gpu, texture.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
            e = new Entry { Owner = new WeakReference<GameTexture>(texture), Gpu = gpu, Version = texture.Version, PointFilter = texture.PointFilter };
            _entries.Add(texture.Id, e);
            return gpu;
        }
        if (e.Version != texture.Version)
        {
            fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(e.Gpu, pixels);
            e.Version = texture.Version;
        }
        if (e.PointFilter != texture.PointFilter)
        {
            Raylib.SetTextureFilter(e.Gpu, texture.PointFilter ? TextureFilter.Point : TextureFilter.Bilinear);
            e.PointFilter = texture.PointFilter;
        }
        return e.Gpu;
    }

    /// <summary>Once per frame, outside a batch: frees textures the game no longer holds.</summary>
    public void EndFrame()
    {
        if (--_framesToSweep > 0) return;
        _framesToSweep = SweepEveryFrames;
        foreach (var (id, e) in _entries)
            if (!e.Owner.TryGetTarget(out _)) _dead.Add(id);
        foreach (var id in _dead)
        {
            Raylib.UnloadTexture(_entries[id].Gpu);
            _entries.Remove(id);
        }
        _dead.Clear();
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Gpu);
        _entries.Clear();
    }
}
