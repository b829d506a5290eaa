using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The settings' state icons: the speaker with its waves or crossed out, and the three control schemes (keyboard,
/// touch joystick, on-screen pad). Finished like the other UI icons: shaded, rimmed, outlined, with a soft shadow.
/// </summary>
public static class SettingsIconPainter
{
    public static readonly Color SoundOn = Palette.Hex(0x60E070);
    public static readonly Color SoundOff = Palette.Hex(0x8A92B0);
    static readonly Color Cross = Palette.Hex(0xFF4A5A);
    static readonly Color KeyCap = Palette.Hex(0xE6EBFF);

    public static PixelCanvas Speaker(int size, bool on)
    {
        var c = new PixelCanvas(size, size);
        float s = size, m = Math.Max(2f, s / 10f);
        var color = on ? SoundOn : SoundOff;
        var fill = IconPainter.Shaded(color, m, s - m);
        float midY = s / 2f;
        // The box and the cone facing right.
        c.FillRect((int)m, (int)(midY - s * 0.14f), (int)(s * 0.18f), (int)(s * 0.28f), fill);
        c.FillPolygon(fill, m + s * 0.16f, midY - s * 0.14f, s * 0.52f, m + 1f, s * 0.52f, s - m - 1f, m + s * 0.16f, midY + s * 0.14f);
        if (on)
        {
            Arc(c, s * 0.50f, midY, s * 0.16f, s / 14f, color);
            Arc(c, s * 0.50f, midY, s * 0.30f, s / 14f, color);
        }
        else
        {
            float x0 = s * 0.62f, x1 = s - m, half = (x1 - x0) / 2f;
            c.Line(x0, midY - half, x1, midY + half, s / 10f, Cross);
            c.Line(x0, midY + half, x1, midY - half, s / 10f, Cross);
        }
        return IconPainter.Finish(c, color, rim: true);
    }

    /// <summary>The keyboard and gamepad alone: a keyboard with its rows of keys.</summary>
    public static PixelCanvas Keyboard(int size, Color color)
    {
        var c = new PixelCanvas(size, size);
        float s = size, m = Math.Max(2f, s / 10f);
        int top = (int)(s * 0.26f), height = (int)(s * 0.48f);
        c.RoundedRect((int)m, top, (int)(s - 2 * m), height, s / 12f, IconPainter.Shaded(color, top, top + height));
        int cols = 6, rows = 3;
        float pitchX = (s - 2 * m - s * 0.12f) / cols, pitchY = (height - s * 0.12f) / (rows + 0.4f);
        int key = Math.Max(2, (int)(pitchX * 0.7f));
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < cols; col++)
            {
                int x = (int)(m + s * 0.06f + col * pitchX), y = (int)(top + s * 0.06f + row * pitchY);
                c.FillRect(x, y, key, Math.Max(2, (int)(pitchY * 0.7f)), KeyCap);
            }
        // The space bar.
        c.FillRect((int)(m + s * 0.06f + pitchX), (int)(top + s * 0.06f + rows * pitchY), (int)(pitchX * 3.7f), Math.Max(2, (int)(pitchY * 0.5f)), KeyCap);
        return IconPainter.Finish(c, color, rim: true);
    }

    /// <summary>The touch joystick: its ring with the knob pushed aside.</summary>
    public static PixelCanvas Joystick(int size, Color color)
    {
        var c = new PixelCanvas(size, size);
        float s = size, r = s / 2f, m = Math.Max(2f, s / 10f);
        c.FillCircle(r, r, r - m, Palette.Shade(color, -0.45f).WithAlpha(0.85f));
        c.Circle(r, r, r - m, Palette.Shade(color, 0.3f));
        c.FillCircle(r + s * 0.1f, r - s * 0.08f, s * 0.2f, IconPainter.Shaded(color, r - s * 0.28f, r + s * 0.12f));
        return IconPainter.Finish(c, color, rim: true);
    }

    /// <summary>The on-screen pad: the left and right buttons and the round jump button.</summary>
    public static PixelCanvas Pad(int size, Color color)
    {
        var c = new PixelCanvas(size, size);
        float s = size, m = Math.Max(2f, s / 10f);
        int b = (int)(s * 0.3f), y = (int)(s * 0.5f);
        var fill = IconPainter.Shaded(color, y, y + b);
        c.RoundedRect((int)m, y, b, b, s / 16f, fill);
        c.RoundedRect((int)(m + b + s * 0.04f), y, b, b, s / 16f, fill);
        c.FillCircle(s - m - b / 2f, s * 0.36f, b / 2f, fill);
        var arrow = Palette.Shade(color, -0.7f);
        float ay = y + b / 2f, aw = b * 0.28f;
        float lx = m + b / 2f, rx = m + b + s * 0.04f + b / 2f;
        c.FillPolygon(arrow, lx + aw, ay - aw, lx - aw, ay, lx + aw, ay + aw);
        c.FillPolygon(arrow, rx - aw, ay - aw, rx + aw, ay, rx - aw, ay + aw);
        return IconPainter.Finish(c, color, rim: true);
    }

    // The right half of a ring, drawn as short strokes.
    static void Arc(PixelCanvas c, float cx, float cy, float radius, float thickness, Color color)
    {
        const int Steps = 10;
        var previous = new Vector2(cx + radius * MathF.Cos(-1.05f), cy + radius * MathF.Sin(-1.05f));
        for (int i = 1; i <= Steps; i++)
        {
            float a = -1.05f + 2.1f * i / Steps;
            var next = new Vector2(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
            c.Line(previous.X, previous.Y, next.X, next.Y, thickness, color);
            previous = next;
        }
    }
}
