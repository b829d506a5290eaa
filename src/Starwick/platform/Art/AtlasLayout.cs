namespace Starwick.Platform;

/// <summary>A packed texture and where each named sprite lies in it.</summary>
public sealed class AtlasLayout(Texture2D texture, IReadOnlyDictionary<string, AtlasRegion> regions)
{
    public Texture2D Texture { get; } = texture;
    public IReadOnlyDictionary<string, AtlasRegion> Regions { get; } = regions;

    public AtlasRegion this[string name] => Regions.TryGetValue(name, out var r)
        ? r
        : throw new KeyNotFoundException($"The atlas \"{Texture.Name}\" has no sprite \"{name}\".");

    /// <summary>The regions of an animation added with AtlasBuilder.AddFrames, in frame order.</summary>
    public List<AtlasRegion> Frames(string baseName)
    {
        var list = new List<AtlasRegion>();
        for (int i = 0; Regions.TryGetValue(AtlasBuilder.FrameName(baseName, i), out var r); i++) list.Add(r);
        return list;
    }
}
