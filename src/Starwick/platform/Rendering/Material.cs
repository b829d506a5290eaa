namespace Starwick.Platform;

/// <summary>
/// A shared look for renderers: a main texture (meshes, particles), a base colour, a blend mode and the names of the
/// properties its shader exposes (effects ask whether it has "_Tint" before reusing it).
/// </summary>
public sealed class Material
{
    readonly HashSet<string> _properties = new(StringComparer.Ordinal);

    public Material(string name, params string[] properties)
    {
        Name = name;
        foreach (var p in properties) _properties.Add(p);
    }

    public string Name { get; }
    public Texture2D? MainTexture { get; set; }
    /// <summary>"_Color": multiplies every renderer that uses the material.</summary>
    public Color Color { get; set; } = Color.White;
    public DrawBlend Blend { get; set; }

    public bool HasProperty(string name) => name == MaterialParams.ColorName || _properties.Contains(name);

    public Material Clone(string? name = null)
    {
        var m = new Material(name ?? Name) { MainTexture = MainTexture, Color = Color, Blend = Blend };
        foreach (var p in _properties) m._properties.Add(p);
        return m;
    }

    public override string ToString() => Name;
}
