using System.Numerics;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>
/// The red badge a menu element carries while something waits behind it: a child "NotifIcon" in the element's upper
/// right corner. Adding always leaves exactly one.
/// </summary>
public static class MenuBadge
{
    public const string IconName = "NotifIcon";
    public const string SpritePath = "UI/Version6/icon_notif";
    const float Size = 34f;
    const float Inset = 8f;

    public static bool IsShown(GameObject? host) => host != null && host.Transform.Find(IconName) is { } t && !t.GameObject.IsDestroyed;

    public static void AddIcon(GameObject? host)
    {
        if (host == null || host.GetComponent<RectTransform>() is not { } rect) return;
        RemoveIcon(host);
        var icon = UiElement.Create(IconName, rect, new Vector2(Size, Size));
        icon.AnchorMin = icon.AnchorMax = Vector2.One;
        icon.AnchoredPosition = new Vector2(-Inset, -Inset);
        var image = icon.GameObject.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(SpritePath);
        image.RaycastTarget = false;
    }

    public static void RemoveIcon(GameObject? host)
    {
        if (host == null) return;
        for (int i = host.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = host.Transform.GetChild(i).GameObject;
            if (child.Name != IconName) continue;
            // At once: the host is asked whether it carries a badge in the same frame.
            child.Transform.SetParent(null, false);
            GameObject.Destroy(child);
        }
    }
}
