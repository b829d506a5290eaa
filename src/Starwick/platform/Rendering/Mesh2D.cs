using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// A procedural mesh in local units: vertices with colours and texture coordinates, and triangles as triples of
/// vertex indices. Rebuilding it every frame (vision cones) reuses its lists.
/// </summary>
public sealed class Mesh2D
{
    public readonly List<Vector2> Vertices = new();
    public readonly List<Color> Colors = new();
    /// <summary>0..1 from the texture's top-left.</summary>
    public readonly List<Vector2> UVs = new();
    public readonly List<int> Triangles = new();

    public int VertexCount => Vertices.Count;
    public int TriangleCount => Triangles.Count / 3;

    public void Clear()
    {
        Vertices.Clear();
        Colors.Clear();
        UVs.Clear();
        Triangles.Clear();
    }

    public int AddVertex(Vector2 position, Color color, Vector2 uv = default)
    {
        Vertices.Add(position);
        Colors.Add(color);
        UVs.Add(uv);
        return Vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        Triangles.Add(a);
        Triangles.Add(b);
        Triangles.Add(c);
    }

    /// <summary>
    /// Replaces the mesh with a fan: the centre joined to each pair of neighbouring rim points, and the last rim
    /// point to the first when closed (a disc) rather than open (a cone).
    /// </summary>
    public void SetFan(Vector2 center, ReadOnlySpan<Vector2> rim, Color centerColor, Color rimColor, bool closed = false)
    {
        Clear();
        AddFan(center, rim, centerColor, rimColor, closed);
    }

    public void SetFan(Vector2 center, List<Vector2> rim, Color centerColor, Color rimColor, bool closed = false) =>
        SetFan(center, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(rim), centerColor, rimColor, closed);

    /// <summary>Appends a fan to what the mesh holds.</summary>
    public void AddFan(Vector2 center, ReadOnlySpan<Vector2> rim, Color centerColor, Color rimColor, bool closed = false)
    {
        if (rim.Length < 2) return;
        int c = AddVertex(center, centerColor);
        int first = Vertices.Count;
        foreach (var p in rim) AddVertex(p, rimColor);
        for (int i = 0; i < rim.Length - 1; i++) AddTriangle(c, first + i, first + i + 1);
        if (closed && rim.Length > 2) AddTriangle(c, first + rim.Length - 1, first);
    }

    /// <summary>Replaces the mesh with a disc (or a circle sector from startDegrees over sweepDegrees) of segments.</summary>
    public void SetArc(Vector2 center, float radius, float startDegrees, float sweepDegrees, int segments, Color centerColor, Color rimColor)
    {
        Clear();
        segments = Math.Max(1, segments);
        bool full = MathF.Abs(sweepDegrees) >= 360f;
        int points = full ? segments : segments + 1;
        int c = AddVertex(center, centerColor);
        for (int i = 0; i < points; i++)
            AddVertex(center + Mathf.FromHeading(startDegrees + sweepDegrees * i / segments) * radius, rimColor);
        for (int i = 0; i < points - 1; i++) AddTriangle(c, c + 1 + i, c + 2 + i);
        if (full) AddTriangle(c, c + points, c + 1);
    }

    /// <summary>Replaces the mesh with one rectangle, its texture mapped once over it (uvRepeat tiles it).</summary>
    public void SetRectangle(RectF rect, Color color, Vector2? uvRepeat = null)
    {
        Clear();
        var r = uvRepeat ?? Vector2.One;
        AddVertex(new Vector2(rect.X, rect.YMax), color, new Vector2(0, 0));
        AddVertex(new Vector2(rect.XMax, rect.YMax), color, new Vector2(r.X, 0));
        AddVertex(new Vector2(rect.XMax, rect.Y), color, new Vector2(r.X, r.Y));
        AddVertex(new Vector2(rect.X, rect.Y), color, new Vector2(0, r.Y));
        AddTriangle(0, 1, 2);
        AddTriangle(0, 2, 3);
    }

    public static Mesh2D Fan(Vector2 center, ReadOnlySpan<Vector2> rim, Color color, bool closed = false)
    {
        var m = new Mesh2D();
        m.SetFan(center, rim, color, color, closed);
        return m;
    }
}
