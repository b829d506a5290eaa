using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// The fog shader's values on its own renderer, written when its object comes into being: a tint, how much of the
/// tint and of the fog's brightness shows, its contrast, and up to two particle textures drifting through it.
/// </summary>
public sealed class FogMPB : PropertyBlockWriter
{
    public const string ContrastName = "_ContrastFactor";
    public const string ColorFactorName = "_ColorFactor";
    public const string IntensityName = "_IntensityFactor";
    public const string ParticlesName = "_Particles";
    public const string Particles2Name = "_Particles2";
    public const string ParticleFactorName = "_ParticleFactor";
    public const string ParticleHSpeedName = "_ParticleHSpeed";
    public const string ParticleVSpeedName = "_ParticleVSpeed";

    public Color Tint = Color.White;
    public float ContrastFactor = 1f;
    public float ColorFactor = 0.5f;
    public float IntensityFactor = 0.5f;
    public Texture2D? ParticleText1;
    public Texture2D? ParticleText2;
    public float ParticleFactor = 1f;
    public float ParticleHSpeed = 0.25f;
    public float ParticleVSpeed = 0.25f;

    protected internal override void Awake()
    {
        if (GetComponent<Renderer>() is { } r) WriteTo(r);
    }

    protected override void Fill(MaterialParams block)
    {
        block.SetColor(MaterialParams.ColorName, Tint);
        block.SetFloat(ContrastName, ContrastFactor);
        block.SetFloat(ColorFactorName, ColorFactor);
        block.SetFloat(IntensityName, IntensityFactor);
        if (ParticleText1 != null) block.SetTexture(ParticlesName, ParticleText1);
        if (ParticleText2 != null) block.SetTexture(Particles2Name, ParticleText2);
        block.SetFloat(ParticleFactorName, ParticleFactor);
        block.SetFloat(ParticleHSpeedName, ParticleHSpeed);
        block.SetFloat(ParticleVSpeedName, ParticleVSpeed);
    }
}
