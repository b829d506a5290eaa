namespace Starwick.Platform;

/// <summary>Everything the backend draws for one frame, filled by the engine's render systems.</summary>
public sealed class DrawList
{
    public CameraView Camera = new() { OrthographicSize = 5f, Background = Color.Black };
    public readonly List<DrawCommand> World = new();
    public readonly List<DrawCommand> Ui = new();
    public readonly List<ColoredVertex> Vertices = new();
    /// <summary>Whole-screen colour laid over the world (camera red flash), alpha 0 for none.</summary>
    public Color ScreenTint;

    public void Clear()
    {
        World.Clear();
        Ui.Clear();
        Vertices.Clear();
        ScreenTint = Color.Clear;
    }
}
