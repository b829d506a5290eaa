using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>Keeps the scrollbar of its own object at a handle size of 0.</summary>
public sealed class ScrollbarScaleFix : Component
{
    protected internal override void Awake() => Fix();

    protected internal override void Start() => Fix();

    void Fix()
    {
        var bar = GetComponent<Scrollbar>();
        if (bar != null) bar.Size = 0f;
    }
}
