/*
 * Builds up to two image children under its own object when it awakes: a tiled hexagon layer and a
 * tinted glow. Both come from Child, which stretches a new rect over the parent, and Awake then
 * adds the image and keeps the object and its material. The flags are read only in Awake, so
 * changing them later has no effect.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>Decorates a button or panel with a tiled hexagon pattern over it and a coloured glow behind the pattern.</summary>
public sealed class UIHexPattern : Component
{
    public const string HexSpritePath = "UI/Version6/asset_hexagon_pattern";
    public const string HexMaterialPath = "Particles/buttonHexes";
    public const string GlowPath = "Particles/Vortan/glow";

    public static readonly Color Green = new(0f, 0.71f, 0.54f, 0.5f);
    public static readonly Color Red = new(0.71f, 0f, 0f, 0.5f);
    public static readonly Color Yellow = new(1f, 0.6f, 0f, 0.5f);

    public bool Hexes = true;
    /// <summary>
    /// On by default and first in the order of colours, so it must be switched off for red or
    /// yellow to show.
    /// </summary>
    public bool GreenGlow = true;
    public bool RedGlow;
    public bool YellowGlow;

    /// <summary>
    /// Each stays null when its layer is switched off.
    /// </summary>
    GameObject? _hexes, _glow;

    /// <summary>Materials of the two layers; UI images draw without materials today, so they are only kept.</summary>
    public Material? HexMaterial { get; private set; }
    public Material? GlowMaterial { get; private set; }

    public GameObject? HexesObject => _hexes;
    public GameObject? GlowObject => _glow;

    protected internal override void Awake()
    {
        if (Hexes)
        {
            var rect = Child("Hexes", new Vector2(0f, 0f), Vector2.Zero);
            var image = rect.GameObject.AddComponent<Image>();
            image.Sprite = AssetManager.Instance.LoadSprite(HexSpritePath);
            image.Type = ImageType.Tiled;
            // Keeps the layer out of pointer hits, so clicks reach the button beneath it.
            image.RaycastTarget = false;
            HexMaterial = AssetManager.Instance.LoadMaterial(HexMaterialPath);
            _hexes = rect.GameObject;
        }
        if (GreenGlow || RedGlow || YellowGlow)
        {
            // The size is added to the parent's: over a 200 by 50 button the glow is 266 by 55,
            // moved up by 15.
            var rect = Child("Glow", new Vector2(0f, 15f), new Vector2(66f, 5f));
            var image = rect.GameObject.AddComponent<Image>();
            image.Sprite = Resources.Load<Sprite>(GlowPath);
            image.RaycastTarget = false;
            // Green wins over red and red over yellow when several flags are set.
            image.Color = GreenGlow ? Green : RedGlow ? Red : Yellow;
            // The same path names both the sprite and the material of the glow.
            GlowMaterial = AssetManager.Instance.LoadMaterial(GlowPath);
            _glow = rect.GameObject;
        }
    }

    RectTransform Child(string name, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Transform, false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        var rect = go.AddComponent<RectTransform>();
        // Anchors at the parent's opposite corners make the layer follow the parent's size, so a
        // sizeDelta of zero covers it exactly.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }
}
