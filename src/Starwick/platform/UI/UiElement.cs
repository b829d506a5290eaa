using System.Numerics;

namespace Starwick.Platform;

/// <summary>Small helpers to build UI trees in code.</summary>
public static class UiElement
{
    /// <summary>A root object with a canvas, its rectangle covering the screen.</summary>
    public static Canvas CreateCanvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name);
        var c = go.AddComponent<Canvas>();
        c.SortingOrder = sortingOrder;
        return c;
    }

    /// <summary>A child element: anchored at the parent's centre, at the given position and size.</summary>
    public static RectTransform Create(string name, Component parent, Vector2 size, Vector2 anchoredPosition = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = size;
        rt.AnchoredPosition = anchoredPosition;
        return rt;
    }

    /// <summary>A child element stretched over its parent.</summary>
    public static RectTransform CreateStretched(string name, Component parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go.AddComponent<RectTransform>().Stretch();
    }

    internal static RectTransform EnsureRect(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();
}
