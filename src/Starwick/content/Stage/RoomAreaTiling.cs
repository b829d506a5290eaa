using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Covers a room's area with the stage's back-wall texture in tiles of fixed world size, whatever the area's
/// scale: the texture is clamped, so a stretched quad would smear it.
/// </summary>
public sealed class RoomAreaTiling : Component
{
    /// <summary>World units one texture repeat covers (128 pixels at 32 per unit).</summary>
    public const float TileUnits = 4f;
    // The area's unscaled size: a scale of w / 0.6 covers w units.
    const float BaseUnits = 0.6f;

    protected internal override void Start()
    {
        var r = GetComponent<MeshRenderer>();
        if (r == null) return;
        var inner = GameObject.Find("Backgrounds/InnerArea/Image")?.GetComponent<MeshRenderer>();
        var texture = inner?.Material?.MainTexture
            ?? Resources.Load<Texture2D>(StageArt.SpritePath(StageTemplates.CurrentArtSet(), "roomBackground"));
        var material = new Material("RoomArea") { MainTexture = texture };
        r.Material = material;
        var scale = Transform.LocalScale;
        float w = BaseUnits * scale.X, h = BaseUnits * scale.Y;
        r.Mesh = Build(w, h, scale.X, scale.Y);
    }

    // Quads in local space, so the object's scale brings them back to world units.
    static Mesh2D Build(float w, float h, float sx, float sy)
    {
        var mesh = new Mesh2D();
        float y = -h / 2f;
        while (y < h / 2f - 0.001f)
        {
            float th = MathF.Min(TileUnits, h / 2f - y);
            float x = -w / 2f;
            while (x < w / 2f - 0.001f)
            {
                float tw = MathF.Min(TileUnits, w / 2f - x);
                float u = tw / TileUnits, v = th / TileUnits;
                int i0 = mesh.AddVertex(new Vector2(x / sx, y / sy), Color.White, new Vector2(0f, v));
                int i1 = mesh.AddVertex(new Vector2((x + tw) / sx, y / sy), Color.White, new Vector2(u, v));
                int i2 = mesh.AddVertex(new Vector2((x + tw) / sx, (y + th) / sy), Color.White, new Vector2(u, 0f));
                int i3 = mesh.AddVertex(new Vector2(x / sx, (y + th) / sy), Color.White, new Vector2(0f, 0f));
                mesh.AddTriangle(i0, i1, i2);
                mesh.AddTriangle(i0, i2, i3);
                x += tw;
            }
            y += th;
        }
        return mesh;
    }
}
