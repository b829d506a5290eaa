using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The two backdrops behind a stage: the far picture that follows the camera (with the parallax layer drifting in
/// front of it) and the unseen layer that carries the rooms' back-wall texture. Generated stages build them in place; campaign stages instantiate the templates.
/// </summary>
public static class BackdropTemplates
{
    public const string OuterAreaPath = "LevelDesign/Backgrounds/OuterArea";
    public const string InnerAreaPath = "LevelDesign/Backgrounds/InnerArea";
    /// <summary>World units the inner backdrop spans; no stage reaches beyond it.</summary>
    const float InnerAreaUnits = 600f;

    public static void Register()
    {
        Resources.RegisterTemplate(OuterAreaPath, OuterArea);
        Resources.RegisterTemplate(InnerAreaPath, InnerArea);
    }

    public static GameObject InnerArea()
    {
        var inner = new GameObject("InnerArea");
        var image = new GameObject("Image");
        image.Transform.SetParent(inner.Transform, false);
        var mesh = image.AddComponent<MeshRenderer>();
        mesh.SortingLayerName = "Background";
        mesh.SortingOrder = -50;
        mesh.Material = new Material("InnerArea");
        // The rooms draw the back wall themselves; this layer only carries the texture for them and stays unseen.
        mesh.Mesh = new Mesh2D();
        mesh.Mesh.SetRectangle(new RectF(-InnerAreaUnits / 2f, -InnerAreaUnits / 2f, InnerAreaUnits, InnerAreaUnits), Color.Clear);
        return inner;
    }

    public static GameObject OuterArea()
    {
        var outer = new GameObject("OuterArea");
        var image = new GameObject("Image");
        image.Transform.SetParent(outer.Transform, false);
        var sprite = image.AddComponent<SpriteRenderer>();
        sprite.SortingLayerName = "Background";
        sprite.SortingOrder = -100;
        image.AddComponent<BackdropFollow>();
        StageEffects.ParallaxLayer().Transform.SetParent(outer.Transform, false);
        return outer;
    }
}
