namespace Starwick.Platform;

/// <summary>
/// Everything the backend draws for one frame, filled by the engine's render systems, in this order: the off-screen
/// camera passes, the main camera's world (into <see cref="MainTarget"/>, or the window when that is null), the
/// image passes, the world's readouts (<see cref="WorldOver"/>, straight into the window), the screen tint, the UI.
/// </summary>
public sealed class DrawList
{
    public CameraView Camera = new() { OrthographicSize = 5f, Background = Color.Black };
    public readonly List<DrawCommand> World = new();
    /// <summary>
    /// World commands of the layers from <see cref="RenderSystem.OverEffectsLayer"/> on, drawn with the main camera's
    /// view into the window after the image passes: readouts stay crisp, never under rims, bloom or bent air.
    /// </summary>
    public readonly List<DrawCommand> WorldOver = new();
    public readonly List<DrawCommand> Ui = new();
    public readonly List<ColoredVertex> Vertices = new();
    /// <summary>Whole-screen colour laid over the world (camera red flash), alpha 0 for none.</summary>
    public Color ScreenTint;

    /// <summary>Commands of the off-screen cameras; each pass owns a range.</summary>
    public readonly List<DrawCommand> Offscreen = new();
    public readonly List<CameraPass> Passes = new();
    /// <summary>Where the main camera draws: a texture the image passes read, or null for the window itself.</summary>
    public RenderTexture? MainTarget;
    public readonly List<ImageOp> Image = new();
    /// <summary>Textures every shader may read by name, as published this frame.</summary>
    public readonly List<(string Name, Texture Texture)> GlobalTextures = new();
    /// <summary>Game seconds, for shaders that move by themselves (fog drift, dissolves).</summary>
    public float Time;

    readonly List<MaterialParams> _valuePool = new();
    int _valuesUsed;

    public void Clear()
    {
        World.Clear();
        WorldOver.Clear();
        Ui.Clear();
        Vertices.Clear();
        ScreenTint = Color.Clear;
        Offscreen.Clear();
        Passes.Clear();
        MainTarget = null;
        Image.Clear();
        GlobalTextures.Clear();
        _valuesUsed = 0;
    }

    /// <summary>A copy of a material's values that lives until the next Clear.</summary>
    internal MaterialParams SnapshotOf(MaterialParams values)
    {
        if (_valuesUsed == _valuePool.Count) _valuePool.Add(new MaterialParams());
        var copy = _valuePool[_valuesUsed++];
        copy.CopyFrom(values);
        return copy;
    }

    public Texture? GlobalTexture(string name)
    {
        for (int i = 0; i < GlobalTextures.Count; i++)
            if (GlobalTextures[i].Name == name) return GlobalTextures[i].Texture;
        return null;
    }
}
