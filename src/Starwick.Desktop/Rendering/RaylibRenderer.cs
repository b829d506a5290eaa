using System.Numerics;
using Raylib_cs;
using Starwick.Desktop.Text;
using Starwick.GameWorld;
using Starwick.Platform;
using GameColor = Starwick.Platform.Color;
using GameTexture2D = Starwick.Platform.Texture2D;
using RlColor = Raylib_cs.Color;

namespace Starwick.Desktop.Rendering;

/// <summary>
/// Draws a frame's display list in its order: the off-screen camera passes into their textures, the main camera's
/// world (into its texture when image passes follow), the image passes, the screen tint, then UI commands on top.
/// Quads go through rlgl with free corners, so rotated, skewed and mirrored sprites need no special case; nothing is
/// culled by winding (mirrored sprites flip it).
///
/// Blending, by pass: world and UI commands blend by alpha (or add, for additive materials) over the camera's
/// background; the mask passes blend colour by alpha but add coverage to alpha (so a mask's alpha is how much of a
/// pixel is covered) over their clear colour; image passes replace their destination, except a last bloom pass drawn
/// over the window (see <see cref="OverlayStep"/>), which lays its premultiplied colour over the picture.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    enum BlendState { Alpha, Additive, Mask, Erase, Replace, Over }

    const int GlOne = 1, GlZero = 0, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    /// <summary>The glow mask's vertex colour holds a quarter of the glow, so intensities up to 4 fit in a byte.</summary>
    const float GlowScale = 4f;
    /// <summary>Outline rim width in window pixels.</summary>
    const float OutlineWindowPixels = 2f;
    static readonly Vector2[] RimDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    readonly TextureCache _textures = new();
    readonly RenderTargets _targets = new();
    readonly FillShader _fill = new();
    readonly EffectPrograms _programs = new();
    RectF _activeClip;
    BlendState _activeBlend;
    DrawList? _list;
    readonly HashSet<int> _dirtyMasks = new();
    Raylib_cs.Texture2D _black;

    public RaylibRenderer()
    {
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        var image = Raylib.GenImageColor(1, 1, new RlColor(0, 0, 0, 0));
        _black = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    public TextureCache Textures => _textures;
    public int RenderTargetCount => _targets.Count;

    public void Draw(DrawList list, Viewport view)
    {
        _list = list;
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < list.Passes.Count; i++) DrawCameraPass(list, list.Passes[i], view);

        int overlay = OverlayStep(list);
        if (list.MainTarget is { } main && overlay < 0)
        {
            var target = _targets.Get(main);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(ToRl(list.Camera.Background));
            DrawLayer(list.World, 0, list.World.Count, list, new Viewport(target.Texture.Width, target.Texture.Height, list.Camera),
                world: true, replacement: null);
            SetBlend(BlendState.Alpha);
            Raylib.EndTextureMode();
        }
        else
        {
            Raylib.ClearBackground(ToRl(list.Camera.Background));
            DrawLayer(list.World, 0, list.World.Count, list, view, world: true, replacement: null);
        }
        for (int i = 0; i < list.Image.Count; i++) Blit(list.Image[i], view, over: i == overlay);
        DrawLayer(list.WorldOver, 0, list.WorldOver.Count, list, view, world: true, replacement: null);

        if (list.ScreenTint.A > 0f)
        {
            SetClip(default, view, false);
            SetBlend(BlendState.Alpha);
            Raylib.DrawRectangle(0, 0, (int)view.Width + 1, (int)view.Height + 1, ToRl(list.ScreenTint));
        }
        DrawLayer(list.Ui, 0, list.Ui.Count, list, view, world: false, replacement: null);
        SetClip(default, view, false);
        SetBlend(BlendState.Alpha);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _list = null;
    }

    /// <summary>After EndDrawing: housekeeping that must not run inside a batch.</summary>
    public void EndFrame()
    {
        _textures.EndFrame();
        _targets.EndFrame();
    }

    void DrawCameraPass(DrawList list, CameraPass pass, Viewport window)
    {
        // An empty mask that is already clear is left alone: most frames have no displacement at all.
        if (pass.Count == 0 && !_dirtyMasks.Contains(pass.Target.Id)) return;
        if (pass.Count == 0) _dirtyMasks.Remove(pass.Target.Id);
        else _dirtyMasks.Add(pass.Target.Id);
        var target = _targets.Get(pass.Target);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(ToRl(pass.Clear));
        var replacement = _programs.Get(pass.Replacement);
        if (replacement != null) Raylib.BeginShaderMode(replacement.Shader);
        int w = target.Texture.Width, h = target.Texture.Height;
        if (replacement != null && pass.Replacement!.ReplacementKey == SpriteOutlineMPB.OutlineColorName)
        {
            // The rim itself: the silhouettes spread by a few pixels in eight directions, then cut out again, so the
            // texture holds only the rim and the composite reads one sample a pixel.
            float units = OutlineWindowPixels / new Viewport(window.Width, window.Height, pass.View).PixelsPerUnit;
            foreach (var dir in RimDirections)
            {
                var shifted = pass.View;
                shifted.Position -= dir * units;
                DrawLayer(list.Offscreen, pass.Start, pass.Count, list, new Viewport(w, h, shifted), world: true, pass.Replacement);
            }
            DrawLayer(list.Offscreen, pass.Start, pass.Count, list, new Viewport(w, h, pass.View), world: true, pass.Replacement, erase: true);
        }
        else DrawLayer(list.Offscreen, pass.Start, pass.Count, list, new Viewport(w, h, pass.View), world: true, pass.Replacement);
        Rlgl.DrawRenderBatchActive();
        if (replacement != null) Raylib.EndShaderMode();
        SetBlend(BlendState.Alpha);
        Raylib.EndTextureMode();
    }

    /// <summary>replacement: the mask pass's shader (its commands then draw in their mask colour and never fill).</summary>
    /// <summary>erase: a mask pass that cuts its commands' silhouettes out of the texture.</summary>
    void DrawLayer(List<DrawCommand> commands, int start, int count, DrawList list, Viewport view, bool world, Platform.Shader? replacement,
        bool erase = false)
    {
        bool mask = replacement != null;
        for (int i = start; i < start + count; i++)
        {
            var cmd = commands[i];
            SetClip(cmd.Clip, view, world);
            var program = mask ? null : _programs.Get(cmd.Shader);
            bool additive = cmd.Blend == DrawBlend.Additive || program is { Additive: true };
            SetBlend(erase ? BlendState.Erase : additive ? BlendState.Additive : mask ? BlendState.Mask : BlendState.Alpha);
            if (program != null) BeginCommandProgram(program, in cmd);
            var tint = erase ? new RlColor((byte)0, (byte)0, (byte)0, Byte(cmd.Tint.A)) : mask ? MaskColor(in cmd, replacement!) : ToRl(cmd.Tint);
            bool allowFill = !mask && program == null;
            switch (cmd.Kind)
            {
                case DrawKind.Quad: DrawQuad(in cmd, view, world, tint, allowFill); break;
                case DrawKind.Text: DrawText(in cmd, view, world); break;
                case DrawKind.Triangles: DrawTriangles(in cmd, list, view, world, mask ? tint : null, allowFill); break;
            }
            if (program != null)
            {
                Rlgl.DrawRenderBatchActive();
                Raylib.EndShaderMode();
            }
        }
    }

    /// <summary>The vertex colour a mask pass draws a command with (see <see cref="EffectPrograms"/>).</summary>
    static RlColor MaskColor(in DrawCommand cmd, Platform.Shader replacement)
    {
        var key = replacement.ReplacementKey;
        if (key == ObjectGlowMPB.GlowColorName)
        {
            var glow = ColorValue(in cmd, key, GameColor.Clear);
            float intensity = FloatValue(in cmd, ObjectGlowMPB.IntensityName, 1f) * cmd.Tint.A / GlowScale;
            float threshold = FloatValue(in cmd, ObjectGlowMPB.ThresholdName, 0.2f);
            return ToRl(new GameColor(glow.R * cmd.Tint.R * intensity, glow.G * cmd.Tint.G * intensity, glow.B * cmd.Tint.B * intensity,
                threshold));
        }
        if (key != null)
        {
            var c = ColorValue(in cmd, key, GameColor.Clear);
            return ToRl(new GameColor(c.R, c.G, c.B, c.A * cmd.Tint.A));
        }
        return ToRl(cmd.Tint);
    }

    static GameColor ColorValue(in DrawCommand cmd, string name, GameColor fallback)
    {
        if (cmd.Block != null && cmd.Block.TryGetColor(name, out var c)) return c;
        if (cmd.Material != null && cmd.Material.Values.TryGetColor(name, out c)) return c;
        return fallback;
    }

    static float FloatValue(in DrawCommand cmd, string name, float fallback)
    {
        if (cmd.Block != null && cmd.Block.TryGetFloat(name, out var f)) return f;
        if (cmd.Material != null && cmd.Material.Values.TryGetFloat(name, out f)) return f;
        return fallback;
    }

    void BeginCommandProgram(EffectPrograms.Program program, in DrawCommand cmd)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(program.Shader);
        SetOptionalFlags(program, cmd.Material?.Values, cmd.Block);
        if (cmd.Material != null) SetValues(program, cmd.Material.Values);
        if (cmd.Block != null) SetValues(program, cmd.Block);
        SetCommon(program);
        SetFloat(program, "fillAmount", cmd.FillAmount);
        SetVec4(program, "fillColor", new Vector4(cmd.Fill.R, cmd.Fill.G, cmd.Fill.B, cmd.Fill.A));
    }

    void SetCommon(EffectPrograms.Program program)
    {
        SetFloat(program, "_Time", _list?.Time ?? 0f);
        var globals = _list?.GlobalTextures;
        if (globals == null) return;
        for (int i = 0; i < globals.Count; i++)
        {
            int loc = program.Loc(globals[i].Name);
            if (loc >= 0) Raylib.SetShaderValueTexture(program.Shader, loc, Gpu(globals[i].Texture));
        }
    }

    void SetValues(EffectPrograms.Program program, MaterialParams values)
    {
        for (int i = 0; i < values.FloatCount; i++)
        {
            var (name, value) = values.FloatAt(i);
            SetFloat(program, name, value);
        }
        for (int i = 0; i < values.ColorCount; i++)
        {
            var (name, c) = values.ColorAt(i);
            SetVec4(program, name, new Vector4(c.R, c.G, c.B, c.A));
        }
        for (int i = 0; i < values.TextureCount; i++)
        {
            var (name, texture) = values.TextureAt(i);
            int loc = program.Loc(name);
            if (loc >= 0) Raylib.SetShaderValueTexture(program.Shader, loc, Gpu(texture));
        }
    }

    /// <summary>"_Has…" is 1 for each optional sampler that is given: GL keeps uniforms between uses.</summary>
    static void SetOptionalFlags(EffectPrograms.Program program, MaterialParams? material, MaterialParams? block)
    {
        foreach (var name in program.OptionalTextures)
        {
            bool has = block?.GetTexture(name) != null || material?.GetTexture(name) != null;
            SetFloat(program, "_Has" + name.TrimStart('_'), has ? 1f : 0f);
        }
    }

    static void SetFloat(EffectPrograms.Program program, string name, float value)
    {
        int loc = program.Loc(name);
        if (loc >= 0) Raylib.SetShaderValue(program.Shader, loc, value, ShaderUniformDataType.Float);
    }

    static void SetVec4(EffectPrograms.Program program, string name, Vector4 value)
    {
        int loc = program.Loc(name);
        if (loc >= 0) Raylib.SetShaderValue(program.Shader, loc, value, ShaderUniformDataType.Vec4);
    }

    Raylib_cs.Texture2D Gpu(Texture texture) => texture switch
    {
        GameTexture2D t => _textures.Get(t),
        Platform.RenderTexture { IsCreated: true } rt => _targets.Get(rt).Texture,
        _ => _black,
    };

    /// <summary>
    /// The step that may be drawn over the window instead of reading the main camera's image: the last step, from the
    /// main image to the window, of a pass with an overlay program, when no other step touches the main image. The main
    /// camera then draws straight into the window, which saves a window-sized texture written and read again (the
    /// costliest part of a frame on software GL). -1 when the chain must run as recorded.
    /// </summary>
    int OverlayStep(DrawList list)
    {
        var main = list.MainTarget;
        if (main == null || list.Image.Count == 0) return -1;
        int last = list.Image.Count - 1;
        var op = list.Image[last];
        if (op.Destination != null || !ReferenceEquals(op.Source, main) || op.Material == null) return -1;
        if (_programs.Get(op.Material.Shader, op.Pass)?.Overlay is not { IsValid: true }) return -1;
        for (int i = 0; i < last; i++)
            if (ReferenceEquals(list.Image[i].Source, main) || ReferenceEquals(list.Image[i].Destination, main)) return -1;
        return last;
    }

    /// <summary>One image pass: the source over the whole destination through the pass's program, or a copy; over: the
    /// destination already holds the source, and the pass's overlay program is blended onto it.</summary>
    void Blit(in ImageOp op, Viewport window, bool over = false)
    {
        var program = (op.Material != null ? _programs.Get(op.Material.Shader, op.Pass) : null) ?? _programs.CopyProgram;
        if (over) program = program?.Overlay;
        if (program is { IsValid: false }) program = null;
        float w = window.Width, h = window.Height;
        if (op.Destination is { } destination)
        {
            var target = _targets.Get(destination);
            Raylib.BeginTextureMode(target);
            w = target.Texture.Width;
            h = target.Texture.Height;
        }
        SetClip(default, window, false);
        SetBlend(over ? BlendState.Over : BlendState.Replace);
        if (program != null)
        {
            Raylib.BeginShaderMode(program.Shader);
            SetOptionalFlags(program, op.Values, null);
            // Textures a material leaves unset ("_Bloom" with no glow this frame) read as black.
            if (op.Values != null) SetValues(program, op.Values);
            SetCommon(program);
        }
        // Drawn over, the source is already in the window: nothing is read from it.
        uint sourceId = over ? Rlgl.GetTextureIdDefault() : Gpu(op.Source).Id;
        // Render textures hold their top row at v = 1; pictures at v = 0.
        float top = op.Source is Platform.RenderTexture ? 1f : 0f, bottom = 1f - top;
        Rlgl.SetTexture(sourceId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0f, top); Rlgl.Vertex2f(0f, 0f);
        Rlgl.TexCoord2f(0f, bottom); Rlgl.Vertex2f(0f, h);
        Rlgl.TexCoord2f(1f, bottom); Rlgl.Vertex2f(w, h);
        Rlgl.TexCoord2f(1f, top); Rlgl.Vertex2f(w, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        if (program != null) Raylib.EndShaderMode();
        SetBlend(BlendState.Alpha);
        if (op.Destination != null) Raylib.EndTextureMode();
    }

    void SetBlend(BlendState blend)
    {
        if (blend == _activeBlend) return;
        if (_activeBlend != BlendState.Alpha) Raylib.EndBlendMode();
        _activeBlend = blend;
        switch (blend)
        {
            case BlendState.Additive: Raylib.BeginBlendMode(Raylib_cs.BlendMode.Additive); break;
            case BlendState.Mask:
                // Colour by alpha, coverage added: a mask's alpha is how much of the pixel is covered.
                Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
                Raylib.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
                break;
            case BlendState.Erase:
                Rlgl.SetBlendFactorsSeparate(GlZero, GlOneMinusSrcAlpha, GlZero, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
                Raylib.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
                break;
            case BlendState.Replace: Raylib.BeginBlendMode(Raylib_cs.BlendMode.Custom); break;
            case BlendState.Over:
                // A premultiplied colour over the picture; the window's alpha stays.
                Rlgl.SetBlendFactorsSeparate(GlOne, GlOneMinusSrcAlpha, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
                Raylib.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
                break;
        }
    }

    void SetClip(RectF clip, Viewport view, bool world)
    {
        if (clip == _activeClip) return;
        if (_activeClip.Width > 0f) Raylib.EndScissorMode();
        _activeClip = clip;
        if (clip.Width <= 0f) return;
        var a = view.Map(new Vector2(clip.X, clip.Y), world);
        var b = view.Map(new Vector2(clip.XMax, clip.YMax), world);
        int x0 = (int)MathF.Floor(MathF.Min(a.X, b.X)), y0 = (int)MathF.Floor(MathF.Min(a.Y, b.Y));
        int x1 = (int)MathF.Ceiling(MathF.Max(a.X, b.X)), y1 = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y));
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    void DrawQuad(in DrawCommand cmd, Viewport view, bool world, RlColor tint, bool allowFill)
    {
        uint textureId;
        float u0 = 0f, v0 = 0f, u1 = 1f, v1 = 1f;
        if (cmd.Texture is { } texture)
        {
            textureId = _textures.Get(texture).Id;
            var src = cmd.Source;
            if (src.Width != 0f || src.Height != 0f)
            {
                u0 = src.X / texture.Width;
                v0 = src.Y / texture.Height;
                u1 = src.XMax / texture.Width;
                v1 = src.YMax / texture.Height;
            }
        }
        else textureId = Rlgl.GetTextureIdDefault();

        bool filled = allowFill && cmd.FillAmount > 0f && _fill.IsValid;
        if (filled) _fill.Begin(new Vector4(cmd.Fill.R, cmd.Fill.G, cmd.Fill.B, cmd.Fill.A), cmd.FillAmount);

        var p0 = view.Map(cmd.P0, world);
        var p1 = view.Map(cmd.P1, world);
        var p2 = view.Map(cmd.P2, world);
        var p3 = view.Map(cmd.P3, world);
        Rlgl.CheckRenderBatchLimit(4);
        UseTexture(DrawMode.Quads, textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        // Raylib's order: top-left, bottom-left, bottom-right, top-right.
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);

        if (filled) FillShader.End();
    }

    /// <summary>maskColor: a mask pass's colour for every vertex, in place of the vertex colours.</summary>
    void DrawTriangles(in DrawCommand cmd, DrawList list, Viewport view, bool world, RlColor? maskColor, bool allowFill)
    {
        int end = Math.Min(cmd.VertexStart + cmd.VertexCount, list.Vertices.Count);
        int start = Math.Max(0, cmd.VertexStart);
        end -= (end - start) % 3;
        if (end <= start) return;
        bool textured = cmd.Texture != null;
        uint textureId = textured ? _textures.Get(cmd.Texture!).Id : Rlgl.GetTextureIdDefault();
        bool filled = allowFill && cmd.FillAmount > 0f && _fill.IsValid;
        if (filled) _fill.Begin(new Vector4(cmd.Fill.R, cmd.Fill.G, cmd.Fill.B, cmd.Fill.A), cmd.FillAmount);
        UseTexture(DrawMode.Triangles, textureId);
        for (int i = start; i < end; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(DrawMode.Triangles);
            for (int k = 0; k < 3; k++)
            {
                var v = list.Vertices[i + k];
                var c = maskColor ?? ToRl(v.Color);
                var p = view.Map(v.Position, world);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                if (textured) Rlgl.TexCoord2f(v.UV.X, v.UV.Y);
                else Rlgl.TexCoord2f(0.5f, 0.5f);
                Rlgl.Vertex2f(p.X, p.Y);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
        if (filled) FillShader.End();
    }

    /// <summary>
    /// Binds a texture for the next vertices of a mode. rlgl gives a draw of a new mode the default (white) texture,
    /// so the mode is switched first and the texture set on it: a mesh after sprites kept its texture this way.
    /// </summary>
    static void UseTexture(DrawMode mode, uint textureId)
    {
        Rlgl.Begin(mode);
        Rlgl.End();
        Rlgl.SetTexture(textureId);
    }

    static void DrawText(in DrawCommand cmd, Viewport view, bool world)
    {
        if (string.IsNullOrEmpty(cmd.Text)) return;
        float scale = view.Scale(world);
        var box = DrawCommand.UprightBox(view.Map(cmd.P0, world), view.Map(cmd.P1, world), view.Map(cmd.P2, world), view.Map(cmd.P3, world));
        FontSet.Draw(cmd.Text, new Vector2(box.X, box.Y), cmd.FontSize * scale, box.Width, cmd.AlignX, ToRl(cmd.Tint),
            cmd.Outline * scale, ToRl(cmd.OutlineColor));
    }

    public static RlColor ToRl(GameColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public void Dispose()
    {
        _textures.Dispose();
        _targets.Dispose();
        _fill.Dispose();
        _programs.Dispose();
        Raylib.UnloadTexture(_black);
    }
}
