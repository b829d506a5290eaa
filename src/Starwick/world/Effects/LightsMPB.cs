using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// The light shader's values on its own renderer, written when its object comes into being. The intensity first
/// moves by a draw in [-IntensityRandom, IntensityRandom], so neighbouring lights differ a little.
/// </summary>
public sealed class LightsMPB : PropertyBlockWriter
{
    public Color Tint = Color.White;
    public float ContrastFactor = 1f;
    public float ColorFactor = 0.5f;
    public float IntensityFactor = 0.5f;
    public float IntensityRandom = 0.1f;

    protected internal override void Awake()
    {
        // The look-only stream: a light more or less must not change how the stage is generated.
        IntensityFactor += GameObject.World.EffectRandom.Range(-IntensityRandom, IntensityRandom);
        if (GetComponent<Renderer>() is { } r) WriteTo(r);
    }

    protected override void Fill(MaterialParams block)
    {
        block.SetColor(MaterialParams.ColorName, Tint);
        block.SetFloat(FogMPB.ContrastName, ContrastFactor);
        block.SetFloat(FogMPB.ColorFactorName, ColorFactor);
        block.SetFloat(FogMPB.IntensityName, IntensityFactor);
    }
}
