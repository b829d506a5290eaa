namespace Starwick.Platform;

/// <summary>A value picked uniformly between Min and Max; a single number converts to a constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public FloatRange(float constant) : this(constant, constant) { }

    public float Lerp(float t) => Min + (Max - Min) * t;

    public FloatRange Scaled(float factor) => new(Min * factor, Max * factor);

    public static implicit operator FloatRange(float constant) => new(constant, constant);
}

/// <summary>A colour from Start at the beginning of a particle's life to End at its end.</summary>
public readonly record struct ColorGradient(Color Start, Color End)
{
    public static readonly ColorGradient White = new(Color.White, Color.White);

    public Color Evaluate(float t) => Color.Lerp(Start, End, t);

    /// <summary>One colour fading from alpha a0 to a1 (sparks fade out).</summary>
    public static ColorGradient Fade(Color color, float a0 = 1f, float a1 = 0f) => new(color.WithAlpha(a0), color.WithAlpha(a1));
}

/// <summary>Count particles emitted at once, Time seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

public enum SimulationSpace { Local, World }

/// <summary>The look of a particle without a sprite or material texture.</summary>
public enum ParticleShape { Square, Disc }
