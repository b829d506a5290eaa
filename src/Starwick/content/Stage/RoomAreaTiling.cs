using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Covers a room's area with the stage's back-wall texture in tiles of fixed world size, whatever the area's
/// scale (a stretched picture would smear it), and lays the set's fog over it.
/// </summary>
public sealed class RoomAreaTiling : Component
{
    /// <summary>World units one texture repeat covers (128 pixels at 32 per unit).</summary>
    public const float TileUnits = 4f;
    const float PixelsPerUnit = 32f;
    // The area's unscaled size: a scale of w / 0.6 covers w units.
    const float BaseUnits = 0.6f;

    protected internal override void Start()
    {
        var inner = GameObject.Find("Backgrounds/InnerArea/Image")?.GetComponent<MeshRenderer>();
        var texture = inner?.Material?.MainTexture
            ?? Resources.Load<Texture2D>(StageArt.SpritePath(StageTemplates.CurrentArtSet(), "roomBackground"));
        if (texture == null) return;
        var scale = Transform.LocalScale;
        float w = BaseUnits * scale.X, h = BaseUnits * scale.Y;
        var full = new Sprite(texture, new RectF(0, 0, texture.Width, texture.Height), Vector2.Zero, PixelsPerUnit, "roomBackground");
        for (float y = -h / 2f; y < h / 2f - 0.001f; y += TileUnits)
        {
            float th = MathF.Min(TileUnits, h / 2f - y);
            for (float x = -w / 2f; x < w / 2f - 0.001f; x += TileUnits)
            {
                float tw = MathF.Min(TileUnits, w / 2f - x);
                var sprite = tw == TileUnits && th == TileUnits ? full
                    : new Sprite(texture, new RectF(0, texture.Height - th * PixelsPerUnit, tw * PixelsPerUnit, th * PixelsPerUnit), Vector2.Zero, PixelsPerUnit, "roomBackground");
                var tile = new GameObject("Wall");
                tile.Transform.SetParent(Transform, false);
                // Local units under the area's scale: divide it back out.
                tile.Transform.LocalPosition = new Vector3(x / scale.X, y / scale.Y, 0f);
                tile.Transform.LocalScale = new Vector3(1f / scale.X, 1f / scale.Y, 1f);
                var r = tile.AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
                r.SortingLayerName = "Background";
            }
        }
        StageEffects.AddFog(Transform, w, h);
    }
}
