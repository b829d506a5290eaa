using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// Renders the displacement sprites (the layer "Displacement", drawn with their own materials) into
/// "_GlobalDisplacementsTex". Its camera is the class's (<see cref="CRT"/>).
/// </summary>
public sealed class DisplacementCamera : RenderTextureCamera
{
    public const string GlobalName = "_GlobalDisplacementsTex";

    /// <summary>Red and green 0.5 mean "no offset": the displacement shader reads (rg - 0.5) as the shift.</summary>
    public static readonly Color Neutral = new(0.5f, 0.5f, 0.5f, 0f);

    static Camera? _camera;

    static DisplacementCamera() => ProcessState.Enrol(nameof(DisplacementCamera), () => _camera = null);

    public DisplacementCamera() : base(GlobalName) { }

    /// <summary>The displacement camera's texture, or none while there is no displacement camera.</summary>
    public static RenderTexture? CRT() => _camera is { IsDestroyed: false } c ? c.TargetTexture : null;

    protected override Shader? Replacement => null;
    protected override RenderTextureFormat Format => RenderTextureFormat.ARGB32;
    protected override string EffectGroup => RenderEffectGroups.Displacement;
    protected override Color ClearColor => Neutral;
    protected override int CullingMask => LayerMask.GetMask(RenderEffectGroups.DisplacementLayer);
    protected override void TakeCamera(Camera camera) => _camera = camera;

    protected override void DropCamera(Camera camera)
    {
        if (ReferenceEquals(_camera, camera)) _camera = null;
    }
}
