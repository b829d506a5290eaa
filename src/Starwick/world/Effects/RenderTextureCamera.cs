using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// The render-texture cameras (<see cref="ObjectGlowCamera"/>, <see cref="SpriteOutlinesCamera"/>,
/// <see cref="DisplacementCamera"/>): whenever enabled the camera on this object gets a texture of the window's size
/// times <see cref="_downResFactor"/>, published to every shader under <see cref="_globalTextureName"/>, and follows
/// the main camera's view every frame. A new window size makes a new texture; disabling or destroying releases it.
/// </summary>
public abstract class RenderTextureCamera : Component
{
    /// <summary>Share of the window's size the texture has: above 0 (a bad value falls back to 1).</summary>
    public float _downResFactor = 1f;
    public string _globalTextureName;

    Camera? _own;
    int _madeForWidth, _madeForHeight;
    float _madeForFactor;
    bool _warned;

    protected RenderTextureCamera(string globalTextureName) => _globalTextureName = globalTextureName;

    /// <summary>The camera this component drives (after it was first enabled).</summary>
    public Camera? Camera => _own;

    /// <summary>The factor actually used: a zero, negative or non-finite one would make an empty texture.</summary>
    public float ResolutionFactor
    {
        get
        {
            if (float.IsFinite(_downResFactor) && _downResFactor > 0f) return _downResFactor;
            if (!_warned)
            {
                _warned = true;
                Log.Warning($"{GetType().Name} on '{Name}': resolution factor {_downResFactor} must be above 0; using 1.");
            }
            return 1f;
        }
    }

    protected abstract Shader? Replacement { get; }
    protected abstract string EffectGroup { get; }
    /// <summary>What an empty spot of the texture holds (the shaders read it as "nothing here").</summary>
    protected virtual Color ClearColor => Color.Clear;
    protected virtual int CullingMask => ~LayerMask.GetMask(RenderEffectGroups.DisplacementLayer);
    /// <summary>Half floats keep glow values above 1; masks of plain colours and offsets take 8 bits, which software
    /// GL samples at about a third less cost.</summary>
    protected virtual RenderTextureFormat Format => RenderTextureFormat.ARGBHalf;
    protected virtual bool Bilinear => true;

    /// <summary>The glow and displacement cameras keep their camera for the whole class.</summary>
    protected virtual void TakeCamera(Camera camera) { }
    protected virtual void DropCamera(Camera camera) { }

    protected internal override void OnEnable() => GenerateRT();

    protected internal override void LateUpdate()
    {
        if (_own == null || _own.TargetTexture == null) return;
        if (Screen.Width != _madeForWidth || Screen.Height != _madeForHeight || ResolutionFactor != _madeForFactor) GenerateRT();
    }

    protected internal override void OnDisable() => ReleaseRT();

    protected internal override void OnDestroy() => ReleaseRT();

    /// <summary>Makes (again) the camera's texture; an older one is detached and released at once.</summary>
    public void GenerateRT()
    {
        var camera = GetComponent<Camera>();
        if (camera == null)
        {
            Log.Warning($"{GetType().Name} on '{Name}' has no camera to render with.");
            return;
        }
        _own = camera;
        TakeCamera(camera);
        if (Replacement != null) camera.SetReplacementShader(Replacement);
        if (camera.TargetTexture is { } old)
        {
            camera.TargetTexture = null;
            old.Release();
        }
        float factor = ResolutionFactor;
        _madeForWidth = Screen.Width;
        _madeForHeight = Screen.Height;
        _madeForFactor = factor;
        var texture = new RenderTexture((int)(camera.PixelWidth * factor), (int)(camera.PixelHeight * factor), 24,
            Format, GetType().Name) { Bilinear = Bilinear };
        camera.TargetTexture = texture;
        camera.BackgroundColor = ClearColor;
        camera.CullingMask = CullingMask;
        camera.MatchMainView = true;
        camera.EffectGroup = EffectGroup;
        GameObject.World.GetSystem<RenderSystem>().SetGlobalTexture(_globalTextureName, texture);
    }

    void ReleaseRT()
    {
        if (_own == null) return;
        if (_own.TargetTexture is { } texture)
        {
            _own.TargetTexture = null;
            texture.Release();
            var system = GameObject.World.GetSystem<RenderSystem>();
            if (ReferenceEquals(system.GetGlobalTexture(_globalTextureName), texture)) system.SetGlobalTexture(_globalTextureName, null);
        }
        DropCamera(_own);
    }
}
