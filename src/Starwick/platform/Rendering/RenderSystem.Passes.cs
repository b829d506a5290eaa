namespace Starwick.Platform;

/// <summary>
/// The passes of a frame around the main camera:
/// 1. every enabled texture camera whose effect group is on, in rising <see cref="Camera.Depth"/>: a cleared texture,
///    the renderers it sees (its culling mask; with a replacement shader only those that set its key), back to front;
///    a camera that matches the main view takes the main camera's position and size first (shake and zoom included);
/// 2. the main camera's world, into a temporary texture when image effects follow, else into the window;
/// 3. the image effects on the main camera's object that are on and needed this frame, in component order: each reads
///    the last one's output and writes the next temporary, the last one the window. An effect that writes nothing to
///    its destination has the image copied through, so a missing material never shows a black frame.
/// </summary>
public sealed partial class RenderSystem
{
    readonly List<Camera> _offscreen = new();
    readonly List<Entry> _ownView = new();
    readonly List<ImageEffect> _effects = new();
    readonly List<(string Name, Texture Texture)> _globals = new();
    readonly ImageEffectContext _image = new();
    RenderTexturePool? _pool;

    RenderTexturePool Pool => _pool ??= World.Current.GetSystem<RenderTexturePool>();

    /// <summary>Publishes a texture to every shader under a name; null removes it.</summary>
    public void SetGlobalTexture(string name, Texture? texture)
    {
        for (int i = 0; i < _globals.Count; i++)
            if (_globals[i].Name == name)
            {
                if (texture == null) _globals.RemoveAt(i);
                else _globals[i] = (name, texture);
                return;
            }
        if (texture != null) _globals.Add((name, texture));
    }

    /// <summary>Commands the off-screen pass into this texture drew in the list (0 when it did not run).</summary>
    public static int PassCommands(DrawList list, Texture? target)
    {
        if (target == null) return 0;
        for (int i = 0; i < list.Passes.Count; i++)
            if (ReferenceEquals(list.Passes[i].Target, target)) return list.Passes[i].Count;
        return 0;
    }

    public Texture? GetGlobalTexture(string name)
    {
        for (int i = 0; i < _globals.Count; i++)
            if (_globals[i].Name == name) return _globals[i].Texture;
        return null;
    }

    void PublishGlobals(DrawList list)
    {
        for (int i = 0; i < _globals.Count; i++)
        {
            var (name, texture) = _globals[i];
            if (texture is RenderTexture { IsCreated: false }) continue;
            list.GlobalTextures.Add((name, texture));
        }
    }

    void BuildOffscreenPasses(DrawList list, Camera? main)
    {
        _offscreen.Clear();
        for (int i = 0; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            if (c.IsDestroyed || c.TargetTexture is not { IsCreated: true }) continue;
            if (c.EffectGroup != null && !RenderEffects.IsOn(c.EffectGroup)) continue;
            // Insertion keeps equal depths in the order they were enabled.
            int at = _offscreen.Count;
            while (at > 0 && _offscreen[at - 1].Depth > c.Depth) at--;
            _offscreen.Insert(at, c);
        }
        for (int i = 0; i < _offscreen.Count; i++)
        {
            var c = _offscreen[i];
            List<Entry> seen;
            if (c.MatchMainView && main != null)
            {
                var p = main.Transform.Position;
                c.Transform.Position = new System.Numerics.Vector3(p.X, p.Y, c.Transform.Position.Z);
                c.OrthographicSize = main.OrthographicSize;
                seen = _sorted;
            }
            else
            {
                Collect(c, _ownView);
                seen = _ownView;
            }
            var cp = c.Transform.Position;
            var pass = new CameraPass
            {
                Name = c.GameObject.Name,
                Target = c.TargetTexture!,
                View = new CameraView
                {
                    Position = new System.Numerics.Vector2(cp.X, cp.Y),
                    OrthographicSize = c.OrthographicSize,
                    Background = c.BackgroundColor,
                },
                Clear = c.BackgroundColor,
                Replacement = c.ReplacementShader,
                Start = list.Offscreen.Count,
            };
            var key = c.ReplacementShader?.ReplacementKey;
            for (int k = 0; k < seen.Count; k++)
            {
                var r = seen[k].Renderer;
                if (!c.Draws(r.GameObject.Layer)) continue;
                if (key != null && !r.HasShaderValue(key)) continue;
                int from = list.World.Count;
                r.AppendDrawCommands(list);
                // Renderers write to the world list; the new commands move to this pass.
                for (int n = from; n < list.World.Count; n++)
                {
                    var cmd = list.World[n];
                    if (c.ReplacementShader != null)
                    {
                        // Text has no sprite to make a mask of.
                        if (cmd.Kind == DrawKind.Text) continue;
                        cmd.Shader = c.ReplacementShader;
                    }
                    list.Offscreen.Add(cmd);
                }
                list.World.RemoveRange(from, list.World.Count - from);
            }
            pass.Count = list.Offscreen.Count - pass.Start;
            list.Passes.Add(pass);
        }
    }

    void BuildImagePasses(DrawList list, Camera cam)
    {
        _effects.Clear();
        cam.GameObject.GetComponents(_effects);
        for (int i = _effects.Count - 1; i >= 0; i--)
        {
            var e = _effects[i];
            if (!e.IsActiveAndEnabled || e.EffectGroup != null && !RenderEffects.IsOn(e.EffectGroup) || !e.IsNeeded(list))
                _effects.RemoveAt(i);
        }
        if (_effects.Count == 0) return;

        int w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
        var pool = Pool;
        var source = WindowSized(pool, w, h);
        list.MainTarget = source;
        for (int i = 0; i < _effects.Count; i++)
        {
            RenderTexture? destination = i == _effects.Count - 1 ? null : WindowSized(pool, w, h);
            _image.Begin(list, pool, destination);
            _effects[i].OnRenderImage(source, destination, _image);
            if (!_image.WroteDestination) _image.Blit(source, destination);
            _image.End();
            pool.ReleaseTemporary(source);
            source = destination!;
        }
        _effects.Clear();
    }

    /// <summary>A window-sized image between passes: read pixel for pixel, so point sampled (exact, and cheaper for
    /// software GL than a bilinear read that lands on texel centres anyway).</summary>
    static RenderTexture WindowSized(RenderTexturePool pool, int w, int h)
    {
        var t = pool.GetTemporary(w, h, 24);
        t.Bilinear = false;
        return t;
    }
}
