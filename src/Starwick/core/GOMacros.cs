using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// Small jobs on scene objects that every subsystem shares. Colours are four integers 0-255 applied as fractions;
/// angles are degrees. "The tree" is an object and its active descendants.
/// </summary>
public static class GOMacros
{
    const float ContactRayLength = 5f;
    const float FlippedParticleSpeed = 0.01f;

    public static void SetScale(GameObject o, float x, float y, float z) => o.Transform.LocalScale = new Vector3(x, y, z);

    /// <summary>Local Euler angles in degrees; the side view turns about z only.</summary>
    public static void SetLocalRotation(GameObject o, float x, float y, float z) => o.Transform.LocalRotation = z;

    /// <summary>
    /// The colour goes to the first of: the object's sprite renderer, its renderer's own material, its UI image.
    /// Children are not touched.
    /// </summary>
    public static void SetColor(GameObject o, int r, int g, int b, int a)
    {
        var c = new Color(r / 255f, g / 255f, b / 255f, a / 255f);
        if (o.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = c;
            return;
        }
        if (o.GetComponent<Renderer>() is { } renderer)
        {
            renderer.OwnMaterial.Color = c;
            return;
        }
        if (o.GetComponent<Image>() is { } image) image.Color = c;
    }

    /// <summary>Enables or disables every renderer, UI image and UI text in the tree.</summary>
    public static void SetVisible(GameObject o, bool visible)
    {
        foreach (var r in o.GetComponentsInChildren<Renderer>()) r.Enabled = visible;
        foreach (var g in o.GetComponentsInChildren<Graphic>())
            if (g is Image or Text) g.Enabled = visible;
    }

    /// <summary>The enabled flag of the first renderer in the tree; false when there is none.</summary>
    public static bool IsVisible(GameObject o) => o.GetComponentInChildren<Renderer>()?.Enabled ?? false;

    /// <summary>A UI element moves its anchored position by (x, y) and ignores z; anything else moves along its own axes.</summary>
    public static void translateLocal(GameObject o, float x, float y, float z)
    {
        if (o.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition += new Vector2(x, y);
            return;
        }
        var along = Mathf.Rotate(new Vector2(x, y), o.Transform.Rotation);
        o.Transform.Position += new Vector3(along, z);
    }

    public static Vector3 getLocalPos(GameObject o) => o.Transform.LocalPosition;

    public static Vector3 getGlobalPos(GameObject o) => o.Transform.Position;

    /// <summary>Planar distance of the world positions; z ignored.</summary>
    public static float getDistanceTo(GameObject a, GameObject b)
    {
        var pa = a.Transform.Position;
        var pb = b.Transform.Position;
        float dx = pb.X - pa.X, dy = pb.Y - pa.Y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>Heading from a to b in [0, 360); 0 when either is missing.</summary>
    public static float getAngleTo(GameObject? a, GameObject? b)
    {
        if (!a.IsAlive() || !b.IsAlive()) return 0f;
        var pa = a!.Transform.Position;
        var pb = b!.Transform.Position;
        float angle = MathF.Atan2(pb.Y - pa.Y, pb.X - pa.X) * 57.29578f;
        if (angle < 0f) angle += 360f;
        // -0.0000001 + 360 rounds to 360 in single precision.
        return angle >= 360f ? 0f : angle;
    }

    /// <summary>Debugging aid only; the engine has no debug-line layer, so nothing is drawn.</summary>
    public static void drawRayTo(GameObject a, GameObject b, Color color) { }

    /// <summary>The sprite called name in the sheet at that path, or none; the calling component plays no part.</summary>
    public static Sprite? loadSpritefromAtlas(Component? caller, string sheet, string name)
    {
        var sprites = AssetManager.Instance.LoadSpriteAtlas(sheet);
        var byName = new Dictionary<string, Sprite>(sprites.Length);
        for (int i = 0; i < sprites.Length; i++) byName.TryAdd(sprites[i].Name, sprites[i]);
        return byName.GetValueOrDefault(name);
    }

    /// <summary>
    /// Where a 5-unit ray from the target towards go meets go's layer, at the target's z. When it meets nothing the
    /// target's own position stands in: the world origin would put hit effects far from both objects.
    /// </summary>
    public static Vector3 getPointOfContact(GameObject go, GameObject target)
    {
        float angle = getAngleTo(target, go);
        var from = target.Transform.Position;
        var hit = Physics2D.Raycast(new Vector2(from.X, from.Y), Mathf.FromHeading(angle), ContactRayLength, 1 << go.Layer);
        return hit ? new Vector3(hit.Point.X, hit.Point.Y, from.Z) : from;
    }

    /// <summary>Mirrors a particle effect drawn for the right side.</summary>
    public static void flipParticleSystem(GameObject o, bool flipX)
    {
        if (o.GetComponent<ParticleEmitter>() is { } ps) ps.StartSpeed = flipX ? FlippedParticleSpeed : -FlippedParticleSpeed;
        o.Transform.LocalScale = flipX ? new Vector3(1f, 1f, -1f) : Vector3.One;
        if (flipX)
        {
            var p = o.Transform.LocalPosition;
            o.Transform.LocalPosition = p with { X = -p.X };
        }
    }
}
