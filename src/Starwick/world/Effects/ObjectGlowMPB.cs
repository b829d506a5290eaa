using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// Makes the "Master" renderers below it glow: the glow camera draws their parts brighter than Threshold in their own
/// colours times GlowColor and Intensity, and the bloom spreads it. Black (the default) glows not at all.
/// </summary>
public sealed class ObjectGlowMPB : TreePropertyBlockWriter
{
    public const string GlowColorName = "_GlowColor";
    public const string ThresholdName = "_Threshold";
    public const string IntensityName = "_Intensity";

    public Color GlowColor = new(0f, 0f, 0f, 1f);
    public float Threshold = 0.2f;
    public float Intensity = 1f;

    protected override void Fill(MaterialParams block)
    {
        block.SetColor(GlowColorName, GlowColor);
        block.SetFloat(ThresholdName, Threshold);
        block.SetFloat(IntensityName, Intensity);
    }
}
