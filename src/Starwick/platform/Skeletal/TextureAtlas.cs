namespace Starwick.Platform;

/// <summary>An atlas image with its regions; regions that fall outside the image are dropped with a warning.</summary>
public sealed class TextureAtlas
{
    readonly Dictionary<string, RectF> _regions = new(StringComparer.Ordinal);

    public TextureAtlas(TextureAtlasData data, Texture2D? texture)
    {
        Data = data;
        Texture = texture;
        foreach (var (name, r) in data.Regions)
        {
            if (texture != null && (r.X < 0 || r.Y < 0 || r.XMax > texture.Width || r.YMax > texture.Height || r.Width <= 0 || r.Height <= 0))
            {
                Log.Warning($"Atlas '{data.Name}': region '{name}' lies outside its {texture.Width}x{texture.Height} image.");
                continue;
            }
            _regions[name] = r;
        }
    }

    public TextureAtlasData Data { get; }
    /// <summary>Null draws nothing (an atlas whose image is missing).</summary>
    public Texture2D? Texture { get; }

    public bool TryGetRegion(string name, out RectF region) => _regions.TryGetValue(name, out region);
}
