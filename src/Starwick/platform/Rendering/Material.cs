using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// A shared look for renderers: a shader (null draws with the plain sprite shader), a main texture (meshes,
/// particles) with its offset and scale, a base colour, a blend mode, the shader's own values and the names of the
/// properties its shader exposes (effects ask whether it has "_Tint" before reusing it).
/// </summary>
public sealed class Material
{
    public const string MainTextureName = "_MainTex";

    readonly HashSet<string> _properties = new(StringComparer.Ordinal);

    public Material(string name, params string[] properties)
    {
        Name = name;
        foreach (var p in properties) _properties.Add(p);
    }

    public Material(string name, Shader? shader, params string[] properties) : this(name, properties) => Shader = shader;

    public string Name { get; }
    public Shader? Shader { get; set; }
    public Texture2D? MainTexture { get; set; }
    /// <summary>"_MainTex" offset and scale, in texture repeats: added to and multiplying a mesh's UVs.</summary>
    public Vector2 MainTextureOffset { get; set; }
    public Vector2 MainTextureScale { get; set; } = Vector2.One;
    /// <summary>"_Color": multiplies every renderer that uses the material.</summary>
    public Color Color { get; set; } = Color.White;
    public DrawBlend Blend { get; set; }
    /// <summary>The shader's values on this material ("_BlurSize", "_Bloom" …); a renderer's block goes on top.</summary>
    public MaterialParams Values { get; } = new();

    public int PassCount => Shader?.PassCount ?? 1;

    public bool HasProperty(string name) => name == MaterialParams.ColorName || _properties.Contains(name) || Values.Has(name);

    public void SetFloat(string name, float value) => Values.SetFloat(name, value);
    public float GetFloat(string name) => Values.GetFloat(name);
    public void SetColor(string name, Color value) => Values.SetColor(name, value);
    public Color GetColor(string name) => Values.GetColor(name);
    public void SetTexture(string name, Texture? value) => Values.SetTexture(name, value);
    public Texture? GetTexture(string name) => Values.GetTexture(name);

    /// <summary>The offset of a texture property; only "_MainTex" has one.</summary>
    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (name == MainTextureName) MainTextureOffset = offset;
    }

    public Vector2 GetTextureOffset(string name) => name == MainTextureName ? MainTextureOffset : Vector2.Zero;

    public Material Clone(string? name = null)
    {
        var m = new Material(name ?? Name)
        {
            Shader = Shader, MainTexture = MainTexture, MainTextureOffset = MainTextureOffset, MainTextureScale = MainTextureScale,
            Color = Color, Blend = Blend,
        };
        foreach (var p in _properties) m._properties.Add(p);
        m.Values.CopyFrom(Values);
        return m;
    }

    public override string ToString() => Name;
}
