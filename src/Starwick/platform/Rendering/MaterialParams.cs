namespace Starwick.Platform;

/// <summary>
/// Shader values by name: a renderer's property block (set by effects without touching the shared material, so
/// renderers that share one still batch) and a material's own values. The renderer reads the well-known names:
/// "_Color" multiplies the tint; "_FillColor" with "_FillAmount" (0..1) mixes toward a colour; "_Tint" is a fill
/// colour whose alpha is its amount (the fill flash material). Every other name goes to the backend's shaders.
/// </summary>
public sealed class MaterialParams
{
    public const string ColorName = "_Color";
    public const string FillColorName = "_FillColor";
    public const string FillAmountName = "_FillAmount";
    public const string TintName = "_Tint";

    // Few entries per renderer: linear search beats hashing and never allocates once grown.
    readonly List<(string name, Color value)> _colors = new(2);
    readonly List<(string name, float value)> _floats = new(2);
    readonly List<(string name, Texture value)> _textures = new(0);

    /// <summary>Bumped on every change, so renderers can cache what they derive.</summary>
    public int Version { get; private set; }
    public bool IsEmpty => _colors.Count == 0 && _floats.Count == 0 && _textures.Count == 0;

    public void SetColor(string name, Color value)
    {
        Version++;
        for (int i = 0; i < _colors.Count; i++)
            if (_colors[i].name == name) { _colors[i] = (name, value); return; }
        _colors.Add((name, value));
    }

    public void SetFloat(string name, float value)
    {
        Version++;
        for (int i = 0; i < _floats.Count; i++)
            if (_floats[i].name == name) { _floats[i] = (name, value); return; }
        _floats.Add((name, value));
    }

    /// <summary>Sets a texture; null removes it.</summary>
    public void SetTexture(string name, Texture? value)
    {
        Version++;
        for (int i = 0; i < _textures.Count; i++)
            if (_textures[i].name == name)
            {
                if (value == null) _textures.RemoveAt(i);
                else _textures[i] = (name, value);
                return;
            }
        if (value != null) _textures.Add((name, value));
    }

    public Texture? GetTexture(string name)
    {
        for (int i = 0; i < _textures.Count; i++)
            if (_textures[i].name == name) return _textures[i].value;
        return null;
    }

    public int ColorCount => _colors.Count;
    public int FloatCount => _floats.Count;
    public int TextureCount => _textures.Count;
    /// <summary>By index, for the backend's uniform upload (no enumerator).</summary>
    public (string Name, Color Value) ColorAt(int i) => _colors[i];
    public (string Name, float Value) FloatAt(int i) => _floats[i];
    public (string Name, Texture Value) TextureAt(int i) => _textures[i];

    public bool TryGetColor(string name, out Color value)
    {
        for (int i = 0; i < _colors.Count; i++)
            if (_colors[i].name == name) { value = _colors[i].value; return true; }
        value = default;
        return false;
    }

    public bool TryGetFloat(string name, out float value)
    {
        for (int i = 0; i < _floats.Count; i++)
            if (_floats[i].name == name) { value = _floats[i].value; return true; }
        value = 0f;
        return false;
    }

    /// <summary>The value, or white when unset (the neutral tint).</summary>
    public Color GetColor(string name) => TryGetColor(name, out var c) ? c : Color.White;

    public float GetFloat(string name) => TryGetFloat(name, out var f) ? f : 0f;

    public bool HasColor(string name) => TryGetColor(name, out _);
    public bool HasFloat(string name) => TryGetFloat(name, out _);
    /// <summary>Any value of that name, whatever its kind.</summary>
    public bool Has(string name) => HasColor(name) || HasFloat(name) || GetTexture(name) != null;

    public void Remove(string name)
    {
        Version++;
        for (int i = _colors.Count - 1; i >= 0; i--) if (_colors[i].name == name) _colors.RemoveAt(i);
        for (int i = _floats.Count - 1; i >= 0; i--) if (_floats[i].name == name) _floats.RemoveAt(i);
        for (int i = _textures.Count - 1; i >= 0; i--) if (_textures[i].name == name) _textures.RemoveAt(i);
    }

    public void Clear()
    {
        Version++;
        _colors.Clear();
        _floats.Clear();
        _textures.Clear();
    }

    public void CopyFrom(MaterialParams other)
    {
        if (ReferenceEquals(other, this)) return;
        Version++;
        _colors.Clear();
        _colors.AddRange(other._colors);
        _floats.Clear();
        _floats.AddRange(other._floats);
        _textures.Clear();
        _textures.AddRange(other._textures);
    }

    /// <summary>Writes the well-known values into a command: tint multiplied, fill chosen.</summary>
    internal void Apply(ref DrawCommand cmd)
    {
        if (IsEmpty) return;
        if (TryGetColor(ColorName, out var c)) cmd.Tint *= c;
        if (TryGetFloat(FillAmountName, out var amount))
        {
            cmd.Fill = GetColor(FillColorName);
            cmd.FillAmount = Mathf.Clamp01(amount);
        }
        else if (TryGetColor(TintName, out var tint))
        {
            cmd.Fill = new Color(tint.R, tint.G, tint.B, 1f);
            cmd.FillAmount = Mathf.Clamp01(tint.A);
        }
    }
}
