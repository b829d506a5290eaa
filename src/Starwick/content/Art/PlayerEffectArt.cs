using Starwick.Platform;

namespace Starwick.Content;

/// <summary>Sprites of the squad's movement effects: the wall-jump indicator.</summary>
public static class PlayerEffectArt
{
    public const string WallIndicatorPath = "Sprites/Player/wall_indicator";
    public static readonly Color IndicatorColor = Palette.Hex(0x7CF5FF);

    public static void Register() =>
        Resources.Register<Sprite>(WallIndicatorPath, () => new Sprite(WallIndicator(16, IndicatorColor).ToTexture("wall_indicator"), 32f, "wall_indicator"));

    /// <summary>A glowing double chevron pointing right (toward the wall); the member turns it for a wall on its left.</summary>
    public static PixelCanvas WallIndicator(int size, Color color)
    {
        var c = new PixelCanvas(size, size);
        float s = size;
        float thick = MathF.Max(1.5f, s / 8f);
        for (int k = 0; k < 2; k++)
        {
            float x0 = s * (0.22f + 0.3f * k), tip = x0 + s * 0.26f;
            var paint = Paint.Solid(k == 0 ? color.WithAlpha(0.55f) : color);
            c.Line(x0, s * 0.2f, tip, s * 0.5f, thick, paint);
            c.Line(tip, s * 0.5f, x0, s * 0.8f, thick, paint);
        }
        c.Glow(2, 0.6f, color);
        return c;
    }
}
