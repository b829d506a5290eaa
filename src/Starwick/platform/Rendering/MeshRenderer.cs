/*
 * Turns a local-space mesh into world-space triangles for the frame's draw list.
 * AppendDrawCommands expands the mesh's indices into the list's shared vertex buffer, three
 * entries per triangle, and adds one world command naming that range. GetWorldBounds maps the mesh
 * through the same transform to get its enclosing box.
 */
using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// Draws a Mesh2D on its object as triangles; the material's main texture, when set, is sampled at the vertices'
/// UVs, moved by its "_MainTex" scale and offset (a scrolling backdrop). The mesh may be shared between renderers.
/// </summary>
public sealed class MeshRenderer : Renderer, IHasColor
{
    public Mesh2D? Mesh { get; set; }
    public Color Color { get; set; } = Color.White;

    public override bool GetWorldBounds(out RectF bounds)
    {
        var mesh = Mesh;
        if (mesh == null || mesh.Triangles.Count < 3 || mesh.Vertices.Count == 0)
        {
            bounds = default;
            return false;
        }
        var map = new WorldMap(Transform);
        var v = mesh.Vertices;
        var first = map.Point(v[0].X, v[0].Y);
        float x0 = first.X, x1 = first.X, y0 = first.Y, y1 = first.Y;
        // Every vertex widens the box, even one that no triangle uses.
        for (int i = 1; i < v.Count; i++)
        {
            var p = map.Point(v[i].X, v[i].Y);
            if (p.X < x0) x0 = p.X;
            if (p.X > x1) x1 = p.X;
            if (p.Y < y0) y0 = p.Y;
            if (p.Y > y1) y1 = p.Y;
        }
        bounds = new RectF(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    protected internal override void AppendDrawCommands(DrawList list)
    {
        var mesh = Mesh;
        if (mesh == null || mesh.Triangles.Count < 3) return;
        var cmd = MakeCommand(DrawKind.Triangles, Color);
        // The tint moves into the vertex colours below, so the command itself stays white and the
        // tint is carried once.
        var tint = cmd.Tint;
        cmd.Tint = Color.White;
        cmd.Texture = Material?.MainTexture;
        // Taken before any vertex is added, because the buffer already holds other renderers'
        // vertices.
        cmd.VertexStart = list.Vertices.Count;
        var map = new WorldMap(Transform);
        var verts = mesh.Vertices;
        var colors = mesh.Colors;
        var uvs = mesh.UVs;
        var tris = mesh.Triangles;
        var uvScale = Material?.MainTextureScale ?? Vector2.One;
        var uvOffset = Material?.MainTextureOffset ?? Vector2.Zero;
        // Drops an incomplete last triple: 8 indices give n = 6.
        int n = tris.Count - tris.Count % 3;
        for (int t = 0; t < n; t += 3)
        {
            // A bad index drops its triangle, not the whole mesh.
            if ((uint)tris[t] >= (uint)verts.Count || (uint)tris[t + 1] >= (uint)verts.Count || (uint)tris[t + 2] >= (uint)verts.Count)
                continue;
            for (int j = 0; j < 3; j++)
            {
                int k = tris[t + j];
                var p = verts[k];
                // Missing colours count as white and missing UVs as (0, 0). Scale comes before
                // offset: 0.5 at scale 2 and offset 0.25 gives 1.25.
                list.Vertices.Add(new ColoredVertex
                {
                    Position = map.Point(p.X, p.Y),
                    Color = (k < colors.Count ? colors[k] : Color.White) * tint,
                    UV = (k < uvs.Count ? uvs[k] : Vector2.Zero) * uvScale + uvOffset,
                });
            }
        }
        // Counted from what was added, since skipped triangles leave fewer than n vertices.
        cmd.VertexCount = list.Vertices.Count - cmd.VertexStart;
        if (cmd.VertexCount > 0) list.World.Add(cmd);
    }
}
