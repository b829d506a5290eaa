using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// Base of everything drawn in the world. Draw order: sorting layer, then sorting order, then creation. A renderer
/// joins the render system while enabled on an active object (see Component for the life cycle).
/// </summary>
public abstract class Renderer : Component
{
    static long _nextCreationIndex;

    /// <summary>Stable tie-break of the draw order; readonly so copies made by the cloner get their own.</summary>
    internal readonly long CreationIndex = Interlocked.Increment(ref _nextCreationIndex);
    internal int SystemSlot = -1;

    string _layerName = SortingLayers.Default;
    int _layerIndex = -1, _layerVersion = -1;
    MaterialParams? _params;
    // Which renderer owns _params: a cloned renderer starts with its original's block and must not share it.
    long _paramsOwner;
    Material? _ownMaterial;
    long _materialOwner;

    public string SortingLayerName
    {
        get => _layerName;
        set
        {
            _layerName = string.IsNullOrEmpty(value) ? SortingLayers.Default : value;
            _layerVersion = -1;
        }
    }

    /// <summary>Back-to-front index of the layer ("Default" for unknown names).</summary>
    public int SortingLayerIndex
    {
        get
        {
            // Version before index: a list that changes between the two reads is read again next time.
            int version = SortingLayers.Version;
            if (_layerVersion != version)
            {
                _layerIndex = SortingLayers.IndexOf(_layerName);
                _layerVersion = version;
            }
            return _layerIndex;
        }
    }

    public int SortingOrder { get; set; }

    /// <summary>The shared material; null draws plainly.</summary>
    public Material? Material { get; set; }

    /// <summary>
    /// A material for this renderer alone, copied from the shared one (or made) on first use: for effects that
    /// recolour one renderer without touching the others.
    /// </summary>
    public Material OwnMaterial
    {
        get
        {
            if (Material == null || _materialOwner != CreationIndex || !ReferenceEquals(Material, _ownMaterial))
            {
                _ownMaterial = Material?.Clone() ?? new Material("Default");
                _materialOwner = CreationIndex;
                Material = _ownMaterial;
            }
            return _ownMaterial;
        }
    }

    /// <summary>This renderer's own shader values (hit flashes, fills), on top of the material.</summary>
    public MaterialParams MaterialParams
    {
        get
        {
            if (_params == null || _paramsOwner != CreationIndex)
            {
                var own = new MaterialParams();
                if (_params != null) own.CopyFrom(_params);
                _params = own;
                _paramsOwner = CreationIndex;
            }
            return _params;
        }
    }

    /// <summary>Copies this renderer's property block into block (emptied first); nothing set leaves it empty.</summary>
    public void GetPropertyBlock(MaterialParams block)
    {
        if (_params != null && _paramsOwner == CreationIndex) block.CopyFrom(_params);
        else block.Clear();
    }

    /// <summary>Replaces this renderer's property block with a copy of block; the shared material stays untouched.</summary>
    public void SetPropertyBlock(MaterialParams block) => MaterialParams.CopyFrom(block);

    /// <summary>Whether the property block or the material sets a shader value of that name (any kind).</summary>
    public bool HasShaderValue(string name) =>
        _params != null && _paramsOwner == CreationIndex && _params.Has(name) || Material != null && Material.Values.Has(name);

    public void SetColor(string name, Color value) => MaterialParams.SetColor(name, value);
    public void SetFloat(string name, float value) => MaterialParams.SetFloat(name, value);
    public Color GetColor(string name) => MaterialParams.GetColor(name);
    public float GetFloat(string name) => MaterialParams.GetFloat(name);

    /// <summary>World-space box of what it would draw; false when it has nothing to draw.</summary>
    public abstract bool GetWorldBounds(out RectF bounds);

    /// <summary>Enabled on an active object, with something to draw inside the main camera's view.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsActiveAndEnabled || !GetWorldBounds(out var b)) return false;
            var cam = Camera.Main;
            return cam != null && cam.Overlaps(b, 0f);
        }
    }

    /// <summary>Appends this renderer's commands (world units, y up) to list.World, in its own draw order.</summary>
    protected internal abstract void AppendDrawCommands(DrawList list);

    protected internal sealed override void OnEnable()
    {
        GameObject.World.GetSystem<RenderSystem>().Add(this);
        OnRendererEnabled();
    }

    protected internal sealed override void OnDisable()
    {
        GameObject.World.GetSystem<RenderSystem>().Remove(this);
        OnRendererDisabled();
    }

    protected virtual void OnRendererEnabled() { }
    protected virtual void OnRendererDisabled() { }

    /// <summary>A command with this renderer's tint, blend and shader values applied.</summary>
    protected DrawCommand MakeCommand(DrawKind kind, Color color)
    {
        var cmd = new DrawCommand { Kind = kind, Tint = color, Fill = Color.White };
        var m = Material;
        if (m != null)
        {
            cmd.Tint *= m.Color;
            cmd.Blend = m.Blend;
            cmd.Material = m;
            // An effect switched off falls back to the plain look (those without one are not drawn at all).
            if (m.Shader is { } shader && shader.IsOn) cmd.Shader = shader;
        }
        if (_params != null && _paramsOwner == CreationIndex)
        {
            _params.Apply(ref cmd);
            cmd.Block = _params;
        }
        return cmd;
    }

    /// <summary>Box around four points.</summary>
    protected static RectF BoundsOf(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Maps local (x, y) through the object's world scale, rotation and position.</summary>
    protected readonly struct WorldMap
    {
        readonly Vector2 _origin, _scale;
        readonly float _cos, _sin;

        public WorldMap(Transform t)
        {
            var p = t.Position;
            var s = t.LossyScale;
            float r = t.Rotation * Mathf.Deg2Rad;
            _origin = new Vector2(p.X, p.Y);
            _scale = new Vector2(s.X, s.Y);
            _cos = MathF.Cos(r);
            _sin = MathF.Sin(r);
        }

        public Vector2 Scale => _scale;

        public Vector2 Point(float x, float y)
        {
            x *= _scale.X;
            y *= _scale.Y;
            return new Vector2(_origin.X + x * _cos - y * _sin, _origin.Y + x * _sin + y * _cos);
        }

        /// <summary>A direction turned by the rotation only.</summary>
        public Vector2 Rotate(Vector2 v) => new(v.X * _cos - v.Y * _sin, v.X * _sin + v.Y * _cos);
    }
}
