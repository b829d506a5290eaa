using Starwick.Platform;

namespace Starwick.Desktop;

/// <summary>The game's own display list: world renderers through the main camera, then the UI canvases.</summary>
public sealed class EngineFrameSource : IFrameSource
{
    public void BuildFrame(DrawList list) => FrameBuilder.Build(list);
}
