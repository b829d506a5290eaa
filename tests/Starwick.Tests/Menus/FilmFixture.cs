/*
 * Builds a scroll list in code, so list components can be tested without loading a scene, and
 * simulates a drag on it. Build lays out a canvas, a list, a stretched viewport and a content
 * strip with button items, then lets the caller add the component under test. Drag shifts the
 * content between the caller's began, moved and ended callbacks, ButtonsEnabled reads the item
 * buttons back, and NoticeRecorder counts the callbacks it receives.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Menus;

/// <summary>Counts the lists' notices.</summary>
internal sealed class NoticeRecorder : Component
{
    public int Snaps, AutoSelects;
    public void OnScrollSnap() => Snaps++;
    public void OnAutoSelect() => AutoSelects++;
}

/// <summary>A list object as a scene lays it out: scroll rect, "Viewport", "Content" and button items.</summary>
internal static class FilmFixture
{
    public static GameObject Build(Vector2 viewSize, int items, bool horizontal, Action<GameObject> addList)
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        var canvas = UiElement.CreateCanvas("Canvas");
        var list = UiElement.Create("List", canvas, viewSize);
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        // Without inertia no leftover speed moves the content after a drag, so it stays where Drag
        // put it.
        scroll.Inertia = false;
        var viewport = UiElement.CreateStretched("Viewport", list);
        var content = UiElement.Create("Content", viewport, Vector2.Zero);
        if (horizontal)
        {
            // The content hangs from the edge where the first item sits, left here and top in the
            // other branch, so Drag's offsets count from the list's start.
            content.AnchorMin = new Vector2(0f, 0.5f);
            content.AnchorMax = new Vector2(0f, 0.5f);
            content.Pivot = new Vector2(0f, 0.5f);
        }
        else
        {
            content.AnchorMin = new Vector2(0f, 1f);
            content.AnchorMax = new Vector2(1f, 1f);
            content.Pivot = new Vector2(0.5f, 1f);
        }
        scroll.Viewport = viewport;
        scroll.Content = content;
        for (int i = 0; i < items; i++)
        {
            var item = UiElement.Create("Item" + i, content, new Vector2(50f, 50f));
            item.AnchorMin = item.AnchorMax = horizontal ? new Vector2(0f, 0.5f) : new Vector2(0.5f, 1f);
            item.GameObject.AddComponent<Image>();
            item.GameObject.AddComponent<Button>();
        }
        // The recorder goes on before addList runs, so it is already on the object when the
        // caller's component arrives.
        list.GameObject.AddComponent<NoticeRecorder>();
        addList(list.GameObject);
        return list.GameObject;
    }

    /// <summary>A drag that moves the content by distance towards later items.</summary>
    public static void Drag(GameObject list, float distance, bool horizontal, Action began, Action moved, Action ended)
    {
        var content = list.Transform.Find("Viewport/Content")!.GameObject.GetComponent<RectTransform>()!;
        began();
        // Later items lie right or below, so the content moves the opposite way: a distance of 100
        // adds (-100, 0) or (0, 100).
        content.AnchoredPosition += horizontal ? new Vector2(-distance, 0f) : new Vector2(0f, distance);
        moved();
        ended();
    }

    /// <summary>
    /// A list built with zero items gives true, since All holds for an empty sequence.
    /// </summary>
    public static bool ButtonsEnabled(GameObject list) =>
        list.GetComponentsInChildren<Button>().All(b => b.Enabled);
}
