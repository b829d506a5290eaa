using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// Renders the glow mask: every renderer that carries a glow (see <see cref="ObjectGlowMPB"/>) through
/// <see cref="GlowReplacement"/>, into "_GlobalObjectGlowsTex". Its camera is the class's (<see cref="CRT"/>).
/// </summary>
public sealed class ObjectGlowCamera : RenderTextureCamera
{
    public const string GlobalName = "_GlobalObjectGlowsTex";

    static Camera? _camera;

    public Shader? GlowReplacement;

    static ObjectGlowCamera() => ProcessState.Enrol(nameof(ObjectGlowCamera), () => _camera = null);

    public ObjectGlowCamera() : base(GlobalName) { }

    /// <summary>The glow camera's texture, or none while there is no glow camera.</summary>
    public static RenderTexture? CRT() => _camera is { IsDestroyed: false } c ? c.TargetTexture : null;

    protected override Shader? Replacement => GlowReplacement;
    protected override string EffectGroup => RenderEffectGroups.Glow;
    protected override void TakeCamera(Camera camera) => _camera = camera;

    // A disabled glow camera must not leave its (released) texture to the bloom.
    protected override void DropCamera(Camera camera)
    {
        if (ReferenceEquals(_camera, camera)) _camera = null;
    }
}
