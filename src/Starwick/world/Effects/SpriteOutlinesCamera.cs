using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// Renders the outline mask: the silhouettes of every renderer that carries an outline (see
/// <see cref="SpriteOutlineMPB"/>) in its outline colour, through <see cref="OutlineReplacement"/>, into
/// "_GlobalSpriteOutlinesTex". The bloom's composite draws the rim around them.
/// </summary>
public sealed class SpriteOutlinesCamera : RenderTextureCamera
{
    public const string GlobalName = "_GlobalSpriteOutlinesTex";

    public Shader? OutlineReplacement;

    public SpriteOutlinesCamera() : base(GlobalName) { }

    protected override Shader? Replacement => OutlineReplacement;
    protected override RenderTextureFormat Format => RenderTextureFormat.ARGB32;
    /// <summary>Point sampled: a rim of half-size texels stays a crisp two-pixel line, as pixel art wants.</summary>
    protected override bool Bilinear => false;
    protected override string EffectGroup => RenderEffectGroups.Outline;
}
