namespace Starwick.Platform;

/// <summary>
/// The temporary render textures of image passes: taken and given back within a frame's build, reused by size and
/// format on later frames, released once unused for <see cref="IdleFramesBeforeRelease"/> frames (a window that
/// changed size leaves its old sizes behind).
/// </summary>
public sealed class RenderTexturePool : IWorldSystem
{
    /// <summary>About two seconds at 60 frames a second.</summary>
    public const int IdleFramesBeforeRelease = 120;

    sealed class Slot
    {
        public required RenderTexture Texture;
        public bool InUse;
        public int LastUsedFrame;
    }

    readonly List<Slot> _slots = new();
    int _frame;

    public FramePass Pass => FramePass.None;

    /// <summary>Textures handed out and not yet given back.</summary>
    public int InUseCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _slots.Count; i++) if (_slots[i].InUse) n++;
            return n;
        }
    }

    /// <summary>Textures the pool holds, in use or idle.</summary>
    public int Count => _slots.Count;

    public RenderTexture GetTemporary(int width, int height, int depthBits = 0, RenderTextureFormat format = RenderTextureFormat.ARGB32)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        for (int i = 0; i < _slots.Count; i++)
        {
            var s = _slots[i];
            var t = s.Texture;
            if (s.InUse || t.Width != width || t.Height != height || t.Format != format || t.DepthBits != depthBits) continue;
            s.InUse = true;
            s.LastUsedFrame = _frame;
            t.Bilinear = true;
            return t;
        }
        var made = new RenderTexture(width, height, depthBits, format, "Temporary");
        _slots.Add(new Slot { Texture = made, InUse = true, LastUsedFrame = _frame });
        return made;
    }

    /// <summary>Gives a temporary back; anything else (or a second release) is ignored.</summary>
    public void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture == null) return;
        for (int i = 0; i < _slots.Count; i++)
            if (ReferenceEquals(_slots[i].Texture, texture))
            {
                _slots[i].InUse = false;
                return;
            }
    }

    /// <summary>
    /// Once per frame build: a temporary is lent for one build, so one still out was forgotten and comes back;
    /// textures idle for too long are released.
    /// </summary>
    internal void NextFrame()
    {
        _frame++;
        for (int i = _slots.Count - 1; i >= 0; i--)
        {
            var s = _slots[i];
            s.InUse = false;
            if (_frame - s.LastUsedFrame < IdleFramesBeforeRelease) continue;
            s.Texture.Release();
            _slots.RemoveAt(i);
        }
    }
}
