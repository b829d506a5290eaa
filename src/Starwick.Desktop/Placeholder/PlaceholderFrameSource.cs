using Starwick.Platform;

namespace Starwick.Desktop.Placeholder;

/// <summary>Draws the placeholder scene's view; replaced by the render system and UI canvas.</summary>
public sealed class PlaceholderFrameSource : IFrameSource
{
    PlaceholderView? _view;

    public void BuildFrame(DrawList list)
    {
        if (!_view.IsAlive()) _view = World.Current.FindObjectOfType<PlaceholderView>();
        _view?.Fill(list);
    }
}
