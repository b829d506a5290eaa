namespace Starwick.Platform;

/// <summary>A slot's colour multipliers, as fractions (the format writes percentages; its offsets are not kept).</summary>
public readonly record struct SlotColor(float R, float G, float B, float A)
{
    public static readonly SlotColor White = new(1f, 1f, 1f, 1f);

    public Color ToColor() => new(R, G, B, A);
}
