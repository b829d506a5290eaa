using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// A colour fill over the object's renderer that fades out, then removes itself. The stored colour is multiplied by
/// the progress left on every frame, so the fade compounds and runs faster than linear. Add it and call
/// <see cref="Init"/> at once; to restart a fill, destroy the old component first.
/// </summary>
public sealed class FillSpriteColor : Component
{
    public const string FillMaterialPath = "Sprites/Sprites-Fill";

    Color _color = new(1f, 0f, 0f, 1f);
    float _duration;
    float _current;
    float _progress;
    bool _started;
    Renderer? _renderer;
    Material? _fillMat;
    Material? _oldMat;
    // The renderer's material was swapped for the fill one (its own may have been none).
    bool _swapped;

    public Color CurrentColor => _color;

    /// <summary>Starts the fill; colour components are fractions 0-1, duration in game seconds.</summary>
    public void Init(float r, float g, float b, float a, float duration)
    {
        _fillMat = AssetManager.Instance.LoadMaterial(FillMaterialPath);
        _color = new Color(r, g, b, a);
        _duration = duration;
        _renderer = GetComponent<Renderer>();
        _started = true;
        if (_renderer != null && _fillMat != null && _renderer.Material?.HasProperty(MaterialParams.TintName) != true)
        {
            _oldMat = _renderer.Material;
            _swapped = true;
            _renderer.Material = _fillMat;
        }
    }

    protected internal override void Update()
    {
        if (_current < _duration)
        {
            _current += Time.DeltaTime;
            _progress = 1f - _current / _duration;
            _color = new Color(_color.R * _progress, _color.G * _progress, _color.B * _progress, _color.A * _progress);
            _renderer?.MaterialParams.SetColor(MaterialParams.TintName, _color);
        }
        if (_started && _current >= _duration) End();
    }

    void End()
    {
        _started = false;
        if (_renderer.IsAlive())
        {
            // Only its own swap is undone: a material set since (a dissolve) stays.
            if (_swapped && ReferenceEquals(_renderer!.Material, _fillMat)) _renderer.Material = _oldMat;
            _renderer!.MaterialParams.Remove(MaterialParams.TintName);
        }
        GameObject.Destroy(this);
    }
}
