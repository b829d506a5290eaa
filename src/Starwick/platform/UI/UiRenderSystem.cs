namespace Starwick.Platform;

/// <summary>Fills a frame's UI commands from every active canvas, lowest SortingOrder first.</summary>
public sealed class UiRenderSystem : IWorldSystem
{
    public FramePass Pass => FramePass.None;

    readonly UiPainter _painter = new();

    /// <summary>Appends this frame's UI to <see cref="DrawList.Ui"/> (the caller clears the list each frame).</summary>
    public void Render(DrawList list, World world)
    {
        var scene = UiScene.Of(world);
        scene.Collect();
        var items = scene.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            if (!it.Visible || it.Alpha <= 0f || it.Graphic.IsDestroyed) continue;
            if (it.HasClip && (it.Clip.Width <= 0f || it.Clip.Height <= 0f)) continue;
            _painter.Begin(list, it.Graphic, it);
            it.Graphic.Populate(_painter);
        }
    }

    /// <summary>The running world's UI into the list.</summary>
    public static void RenderUi(DrawList list) => RenderUi(World.Current, list);

    public static void RenderUi(World world, DrawList list) => world.GetSystem<UiRenderSystem>().Render(list, world);
}
