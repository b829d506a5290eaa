using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>The lists' button guard: a drag must not press the item it ends over.</summary>
internal static class FilmButtons
{
    /// <summary>Seconds after a release before the item buttons answer again.</summary>
    public const float ReenableSeconds = 0.08f;

    static readonly List<Button> Found = new();

    public static void SetEnabled(GameObject list, Transform? content, bool enabled)
    {
        if (content == null) return;
        Found.Clear();
        content.GameObject.GetComponentsInChildren(Found);
        if (!enabled)
        {
            foreach (var b in Found) b.Enabled = false;
            return;
        }
        var buttons = Found.ToArray();
        Tweens.DelayedCall(ReenableSeconds, () =>
        {
            foreach (var b in buttons)
                if (!b.IsDestroyed) b.Enabled = true;
        }, list);
    }
}
