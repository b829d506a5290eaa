namespace Starwick.Platform;

/// <summary>A parsed atlas file: the image size it was cut for and its regions ("SubTexture") by name, in pixels from the top-left.</summary>
public sealed class TextureAtlasData(string name, int width, int height, IReadOnlyDictionary<string, RectF> regions)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public IReadOnlyDictionary<string, RectF> Regions { get; } = regions;
}
