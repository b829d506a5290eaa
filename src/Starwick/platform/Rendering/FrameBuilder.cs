namespace Starwick.Platform;

/// <summary>Fills one frame's display list: the world through the main camera, then every UI canvas.</summary>
public static class FrameBuilder
{
    public static void Build(World world, DrawList list)
    {
        list.Time = world.FrameClock.GameTime;
        world.GetSystem<RenderSystem>().BuildDrawList(list);
        UiRenderSystem.RenderUi(world, list);
    }

    public static void Build(DrawList list) => Build(World.Current, list);
}
