using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The survival arenas' own sprites, painted on first load at 32 pixels a unit: the enemies' teleport pad, one look
/// in every tile set so a player learns where the waves come in, and the light that rises from it.
/// </summary>
public static class ArenaArt
{
    public const string PadPath = "Sprites/Arena/spawn_pad";
    public const string BeamPath = "Sprites/Arena/spawn_beam";
    const float PixelsPerUnit = 32f;

    /// <summary>The arrivals' colour: the teleport's violet, with the enemies' red in its core.</summary>
    public static readonly Color Arrival = Palette.Hex(0xB050FF);
    static readonly Color Core = Palette.Hex(0xFF4A7A);
    static readonly Color Steel = Palette.Hex(0x4A5266);
    static readonly Color DarkSteel = Palette.Hex(0x1E2230);

    public static void Register()
    {
        Resources.Register<Sprite>(PadPath, () => Make(Pad(), "spawn_pad", new Vector2(0.5f, 0f)));
        Resources.Register<Sprite>(BeamPath, () => Make(Beam(), "spawn_beam", new Vector2(0.5f, 0f)));
    }

    static Sprite Make(PixelCanvas c, string name, Vector2 pivot) =>
        new(c.ToTexture(name, pointFilter: true), new RectF(0, 0, c.Width, c.Height), pivot, PixelsPerUnit, name);

    /// <summary>A low steel plinth with a glowing ring set in its top and hazard notches on its sides.</summary>
    static PixelCanvas Pad()
    {
        var c = new PixelCanvas(56, 12);
        c.RoundedRect(0, 4, 56, 8, 2f, Paint.Vertical(Gradient.Of(Palette.Shade(Steel, 0.3f), DarkSteel), 4, 12));
        c.HLine(2, 53, 4, Palette.Shade(Steel, 0.6f));
        c.RoundedRect(6, 1, 44, 5, 2.5f, Paint.Vertical(Gradient.Of(Palette.Mix(Arrival, Color.White, 0.5f), Arrival, Palette.Shade(Arrival, -0.4f)), 1, 6));
        c.HLine(12, 43, 2, Palette.Mix(Core, Color.White, 0.6f));
        for (int x = 3; x < 54; x += 10) c.FillRect(x, 8, 4, 2, Palette.Shade(Core, -0.2f));
        return SpriteFinish.Finish(c, Steel, rim: 0.3f);
    }

    /// <summary>A soft column of light, brightest at its foot, fading upwards and at its edges.</summary>
    static PixelCanvas Beam()
    {
        var c = new PixelCanvas(40, 72);
        for (int y = 0; y < c.Height; y++)
        {
            float up = 1f - y / (float)(c.Height - 1);
            float alpha = 0.08f + 0.5f * (1f - up) * (1f - up);
            c.HLine(0, c.Width - 1, y, Paint.Linear(new Gradient(
                (0f, Arrival.WithAlpha(0f)), (0.35f, Arrival.WithAlpha(alpha * 0.6f)), (0.5f, Palette.Mix(Arrival, Core, 0.4f).WithAlpha(alpha)),
                (0.65f, Arrival.WithAlpha(alpha * 0.6f)), (1f, Arrival.WithAlpha(0f))), 0, 0, c.Width, 0));
        }
        return c;
    }
}
