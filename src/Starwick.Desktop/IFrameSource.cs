using Starwick.Platform;

namespace Starwick.Desktop;

/// <summary>
/// Fills the display list of one frame. Called after <see cref="World.Frame"/> and before drawing, with the list
/// already cleared; the engine's render system fills World and Camera, the UI canvas fills Ui.
/// </summary>
public interface IFrameSource
{
    void BuildFrame(DrawList list);
}
