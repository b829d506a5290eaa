using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// An orthographic view of the world centred on its object; the window's aspect decides the visible width (every
/// camera has the window's aspect, so a texture camera always matches the main one).
/// Points: viewport (0..1, origin bottom-left), screen (window pixels, origin bottom-left, y up) and canvas
/// (reference pixels of the UI canvas, origin top-left, y down). Rotation is not applied.
/// A camera with a <see cref="TargetTexture"/> draws before the main camera, into that texture, and is never the
/// main camera itself.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    float _size = 5f;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => _size;
        set => _size = MathF.Max(0.01f, value);
    }

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Where the camera draws: null for the window (the main camera), else an off-screen texture.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Draws every renderer it sees with this shader instead of the renderer's own (glow and outline masks).</summary>
    public Shader? ReplacementShader { get; private set; }

    /// <summary>Physics layers (bit per layer) whose objects this camera draws; every layer by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Off-screen cameras draw in rising depth (ties in the order they were enabled).</summary>
    public float Depth { get; set; }

    /// <summary>Takes the main camera's position and size every frame before drawing (shake and zoom included).</summary>
    public bool MatchMainView { get; set; }

    /// <summary>The render-effect group of an off-screen camera: it draws nothing while the group is off.</summary>
    public string? EffectGroup { get; set; }

    /// <summary>Pixel size of what it draws: its texture's, else the window's.</summary>
    public int PixelWidth => TargetTexture?.Width ?? Math.Max(1, Screen.Width);
    public int PixelHeight => TargetTexture?.Height ?? Math.Max(1, Screen.Height);

    /// <summary>The tag is not used: every renderer the camera sees is drawn with the shader.</summary>
    public void SetReplacementShader(Shader? shader, string replacementTag = "") => ReplacementShader = shader;

    public void ResetReplacementShader() => ReplacementShader = null;

    /// <summary>Whether objects of a physics layer show in this camera.</summary>
    public bool Draws(int layer) => (uint)layer >= 32 || (CullingMask & (1 << layer)) != 0;

    /// <summary>The enabled window camera on the object tagged "MainCamera", else the first enabled window camera;
    /// texture cameras never count.</summary>
    public static Camera? Main => World.Current.GetSystem<RenderSystem>().MainCamera;

    public static float Aspect => Screen.Width <= 0 || Screen.Height <= 0 ? 16f / 9f : Screen.Width / (float)Screen.Height;

    public Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The visible world rectangle.</summary>
    public RectF ViewRect
    {
        get
        {
            float h = _size, w = _size * Aspect;
            var c = Center;
            return new RectF(c.X - w, c.Y - h, 2 * w, 2 * h);
        }
    }

    /// <summary>Whether a world box comes within margin units of the view.</summary>
    public bool Overlaps(RectF box, float margin)
    {
        var v = ViewRect;
        return box.XMax >= v.X - margin && box.X <= v.XMax + margin && box.YMax >= v.Y - margin && box.Y <= v.YMax + margin;
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = ViewRect;
        return new Vector3((world.X - v.X) / v.Width, (world.Y - v.Y) / v.Height, world.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var v = ViewRect;
        return new Vector3(v.X + viewport.X * v.Width, v.Y + viewport.Y * v.Height, viewport.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var vp = WorldToViewportPoint(world);
        return new Vector3(vp.X * Screen.Width, vp.Y * Screen.Height, vp.Z);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
        return ViewportToWorldPoint(new Vector3(screen.X / w, screen.Y / h, screen.Z));
    }

    /// <summary>Where a world point shows on the UI canvas (reference pixels, y down).</summary>
    public Vector2 WorldToCanvasPoint(Vector3 world)
    {
        var vp = WorldToViewportPoint(world);
        return new Vector2(vp.X * Screen.ReferenceWidth, (1f - vp.Y) * Screen.ReferenceHeight);
    }

    public Vector3 CanvasToWorldPoint(Vector2 canvas, float z = 0f) =>
        ViewportToWorldPoint(new Vector3(canvas.X / Screen.ReferenceWidth, 1f - canvas.Y / Screen.ReferenceHeight, z));

    protected internal override void OnEnable() => GameObject.World.GetSystem<RenderSystem>().AddCamera(this);

    protected internal override void OnDisable() => GameObject.World.GetSystem<RenderSystem>().RemoveCamera(this);
}
