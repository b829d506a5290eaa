using System.Numerics;
using Raylib_cs;
using Starwick.Desktop.Text;
using Starwick.Platform;
using GameColor = Starwick.Platform.Color;
using RlColor = Raylib_cs.Color;

namespace Starwick.Desktop.Rendering;

/// <summary>
/// Draws a frame's display list: camera background, world commands, the screen tint, then UI commands on top.
/// Quads go through rlgl with free corners, so rotated, skewed and mirrored sprites need no special case.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    readonly TextureCache _textures = new();
    readonly FillShader _fill = new();
    RectF _activeClip;
    DrawBlend _activeBlend;

    public TextureCache Textures => _textures;

    public void Draw(DrawList list, Viewport view)
    {
        Raylib.ClearBackground(ToRl(list.Camera.Background));
        // Mirrored sprites flip the winding; nothing here is meant to be culled.
        Rlgl.DisableBackfaceCulling();
        DrawLayer(list.World, list, view, world: true);
        if (list.ScreenTint.A > 0f)
        {
            SetClip(default, view, false);
            Raylib.DrawRectangle(0, 0, (int)view.Width + 1, (int)view.Height + 1, ToRl(list.ScreenTint));
        }
        DrawLayer(list.Ui, list, view, world: false);
        SetClip(default, view, false);
        SetBlend(DrawBlend.Alpha);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>After EndDrawing: housekeeping that must not run inside a batch.</summary>
    public void EndFrame() => _textures.EndFrame();

    void DrawLayer(List<DrawCommand> commands, DrawList list, Viewport view, bool world)
    {
        for (int i = 0; i < commands.Count; i++)
        {
            var cmd = commands[i];
            SetClip(cmd.Clip, view, world);
            SetBlend(cmd.Blend);
            switch (cmd.Kind)
            {
                case DrawKind.Quad: DrawQuad(in cmd, view, world); break;
                case DrawKind.Text: DrawText(in cmd, view, world); break;
                case DrawKind.Triangles: DrawTriangles(in cmd, list, view, world); break;
            }
        }
    }

    void SetBlend(DrawBlend blend)
    {
        if (blend == _activeBlend) return;
        if (_activeBlend != DrawBlend.Alpha) Raylib.EndBlendMode();
        _activeBlend = blend;
        if (blend == DrawBlend.Additive) Raylib.BeginBlendMode(Raylib_cs.BlendMode.Additive);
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

    void DrawQuad(in DrawCommand cmd, Viewport view, bool world)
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

        bool filled = cmd.FillAmount > 0f && _fill.IsValid;
        if (filled) _fill.Begin(new Vector4(cmd.Fill.R, cmd.Fill.G, cmd.Fill.B, cmd.Fill.A), cmd.FillAmount);

        var p0 = view.Map(cmd.P0, world);
        var p1 = view.Map(cmd.P1, world);
        var p2 = view.Map(cmd.P2, world);
        var p3 = view.Map(cmd.P3, world);
        var tint = ToRl(cmd.Tint);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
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

    void DrawTriangles(in DrawCommand cmd, DrawList list, Viewport view, bool world)
    {
        int end = Math.Min(cmd.VertexStart + cmd.VertexCount, list.Vertices.Count);
        int start = Math.Max(0, cmd.VertexStart);
        end -= (end - start) % 3;
        if (end <= start) return;
        bool textured = cmd.Texture != null;
        uint textureId = textured ? _textures.Get(cmd.Texture!).Id : Rlgl.GetTextureIdDefault();
        bool filled = cmd.FillAmount > 0f && _fill.IsValid;
        if (filled) _fill.Begin(new Vector4(cmd.Fill.R, cmd.Fill.G, cmd.Fill.B, cmd.Fill.A), cmd.FillAmount);
        Rlgl.SetTexture(textureId);
        for (int i = start; i < end; i += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(DrawMode.Triangles);
            for (int k = 0; k < 3; k++)
            {
                var v = list.Vertices[i + k];
                var c = ToRl(v.Color);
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
        _fill.Dispose();
    }
}
