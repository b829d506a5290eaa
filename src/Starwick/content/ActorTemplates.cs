/*
 * Supplies Resources with builder functions for three prefab-like objects, keyed by paths that
 * Entity, LifebarScript and FloatingTextScript own. Register only hands over the delegates; the
 * builders assemble a fresh hierarchy of GameObjects when they run. Their images come by name
 * through ActorArt.Get, so ActorArt must be registered before a life bar or pip is built. Names
 * and nesting of the children are part of the result, since code that searches the hierarchy
 * depends on them.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>Object templates of the actors' kit: the life bar and its ammo pip, the floating text.</summary>
public static class ActorTemplates
{
    public static void Register()
    {
        Resources.RegisterTemplate(Entity.LifebarPath, BuildLifebar);
        Resources.RegisterTemplate(LifebarScript.PipPath, () => Sprite("Ammo", null, "pip", Vector3.Zero, "Overlay").GameObject);
        Resources.RegisterTemplate(FloatingTextScript.TemplatePath, BuildFloatingText);
    }

    static GameObject BuildLifebar()
    {
        var root = new GameObject("Lifebar");
        var dim = Sprite("Dim", root.Transform, "white", Vector3.Zero, "Overlay");
        dim.Transform.LocalScale = new Vector3(1.5f, 1.3f, 1f);
        var anchorH = new GameObject("Anchor_H");
        anchorH.Transform.SetParent(root.Transform, false);
        anchorH.Transform.LocalPosition = new Vector3(-0.5f, -0.3f, 0f);
        // The bar called HP sits under Anchor_H, while the number called HP hangs directly from
        // the root, so a search by name must take the parent into account.
        Sprite("HP", anchorH.Transform, "white", Vector3.Zero, "Overlay").Transform.LocalScale = new Vector3(4f, 0.5f, 1f);
        var anchorS = new GameObject("Anchor_S");
        anchorS.Transform.SetParent(root.Transform, false);
        anchorS.Transform.LocalPosition = new Vector3(-0.5f, -0.4f, 0f);
        Sprite("Shield", anchorS.Transform, "white", Vector3.Zero, "Overlay").Transform.LocalScale = new Vector3(4f, 0.5f, 1f);
        Number(root.Transform, "HP", "icon_heart");
        Number(root.Transform, "SH", "icon_shield");
        var ammo = new GameObject("Ammo");
        ammo.Transform.SetParent(root.Transform, false);
        ammo.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        // Added last, so that the whole hierarchy already exists if the script looks for its
        // children when attached.
        root.AddComponent<LifebarScript>();
        return root;
    }

    static void Number(Transform parent, string name, string icon)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var text = go.AddComponent<TextMesh>();
        text.Size = 0.32f;
        text.Outline = 0.03f;
        text.SortingLayerName = "Overlay";
        text.Alignment = TextAlignment.Left;
        text.Anchor = TextAnchor.MiddleLeft;
        // The text is anchored at its left middle and grows rightwards, so an icon 0.2 to the left
        // stays clear of it however many digits are shown.
        Sprite("Icon", go.Transform, icon, new Vector3(-0.2f, 0f, 0f), "Overlay");
    }

    static GameObject BuildFloatingText()
    {
        var go = new GameObject("FloatingText");
        var text = go.AddComponent<TextMesh>();
        text.Size = 0.4f;
        text.Outline = 0.05f;
        text.SortingLayerName = "Overlay";
        go.AddComponent<FloatingTextScript>();
        return go;
    }

    static SpriteRenderer Sprite(string name, Transform? parent, string sprite, Vector3 local, string layer)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        // Set after parenting, so the offset is measured from the parent; with a null parent, as
        // for the pip, the object stays a root.
        go.Transform.LocalPosition = local;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = ActorArt.Get(sprite);
        r.SortingLayerName = layer;
        return r;
    }
}
