using Starwick.Platform;

namespace Starwick.Content;

// The later enemies' parts: the special troopers' heavy shield and sword, and the alarm drone and laser turret.
public static partial class EnemyPartsPainter
{
    static readonly Color Hazard = Palette.Hex(0xFFC820);

    /// <summary>The special trooper's full-height shield: black steel with hazard chevrons, a viewport and a red lamp.</summary>
    public static PixelCanvas SpecShield(Color plate)
    {
        var c = new PixelCanvas(13, 32);
        c.RoundedRect(1, 1, 11, 30, 3f, Paint.Linear(Gradient.Of(Palette.Shade(plate, 0.4f), plate, Palette.Shade(plate, -0.45f)), 1, 0, 12, 0));
        c.RoundedRect(3, 4, 7, 5, 1f, Palette.Mix(Palette.Hex(0xFF9080), plate, 0.35f));
        for (int i = 0; i < 3; i++)
        {
            int y = 13 + i * 5;
            c.Line(2, y + 3, 6, y, 1.5f, Hazard);
            c.Line(6, y, 10, y + 3, 1.5f, Hazard);
        }
        c.FillCircle(6.5f, 28, 1.3f, Palette.Hex(0xFF3030));
        return SpriteFinish.Finish(c, plate);
    }

    /// <summary>A long blade pointing right: a hot orange edge on a dark hilt.</summary>
    public static PixelCanvas Sword(Color edge)
    {
        var c = new PixelCanvas(32, 7);
        c.FillRect(1, 2, 6, 3, Palette.Hex(0x2A2230));
        c.FillRect(7, 0, 2, 7, Palette.Hex(0x8A7040));
        c.FillPolygon(Paint.Linear(Gradient.Of(Palette.Mix(edge, Color.White, 0.6f), edge), 0, 2, 0, 5), 9, 2, 28, 2, 31, 3, 28, 5, 9, 5);
        c.HLine(10, 27, 3, Palette.Mix(edge, Color.White, 0.8f));
        return c.Outline(Palette.Shade(edge, -0.6f));
    }

    // ---- alarm drone

    /// <summary>The drone's body: a rounded saucer with a status stripe and a big red camera eye under it.</summary>
    public static PixelCanvas DroneBody(Color shell, Color eye)
    {
        var c = new PixelCanvas(28, 22);
        c.FillEllipse(14, 9, 12.5f, 7.5f, SpriteFinish.Lit(shell, 14, 8, 12));
        c.HLine(4, 24, 11, Palette.Shade(shell, -0.4f));
        for (int x = 5; x < 24; x += 4) c.FillRect(x, 6, 2, 2, Palette.Hex(0x50E0FF));
        SpriteFinish.Finish(c, shell);
        c.FillCircle(14, 15, 5.5f, Ink);
        c.FillCircle(14, 15, 4.5f, Paint.Radial(Gradient.Of(Color.White, eye, Palette.Shade(eye, -0.6f)), 13, 14, 5));
        c.FillCircle(15, 16, 1.5f, Ink);
        c.SetPixel(12, 13, Color.White);
        return c;
    }

    /// <summary>A rotor arm with its spinning blade seen edge-on.</summary>
    public static PixelCanvas DroneRotor()
    {
        var c = new PixelCanvas(20, 6);
        c.RoundedRect(1, 1, 18, 2, 1f, new Color(0.8f, 0.85f, 0.95f, 0.8f));
        c.FillRect(8, 2, 4, 3, Steel);
        return c;
    }

    /// <summary>The drone's emitter: a short cyan-tipped nozzle pointing right.</summary>
    public static PixelCanvas DroneGun()
    {
        var c = new PixelCanvas(12, 6);
        c.RoundedRect(1, 1, 8, 4, 1.5f, Palette.Hex(0x505868));
        c.FillCircle(9.5f, 3, 1.8f, Palette.Hex(0x60F0FF));
        return c.Outline(SpriteFinish.OutlineFor(Steel));
    }

    // ---- alarm laser

    /// <summary>The laser turret's mount: an armoured box with bolts, hazard stripes and a red sensor eye.</summary>
    public static PixelCanvas TurretMount(Color plate, Color eye)
    {
        var c = new PixelCanvas(24, 22);
        c.RoundedRect(1, 1, 22, 20, 3f, SpriteFinish.Lit(plate, 12, 9, 12));
        for (int i = 0; i < 4; i++) c.Line(3 + i * 5, 20, 6 + i * 5, 16, 1.5f, i % 2 == 0 ? Hazard : Ink);
        foreach (var (x, y) in new[] { (4, 4), (19, 4) }) c.FillCircle(x, y, 1.1f, Palette.Shade(plate, 0.5f));
        SpriteFinish.Finish(c, plate);
        c.FillCircle(12, 9, 4.5f, Ink);
        c.FillCircle(12, 9, 3.5f, Paint.Radial(Gradient.Of(Color.White, eye, Palette.Shade(eye, -0.6f)), 11, 8, 4));
        return c;
    }

    /// <summary>The laser's long lens barrel pointing right, cooling rings along it and a blue crystal at the tip.</summary>
    public static PixelCanvas LaserBarrel()
    {
        var c = new PixelCanvas(30, 9);
        c.FillRect(1, 2, 24, 5, Palette.Hex(0x3A4050));
        for (int x = 5; x < 22; x += 5) c.FillRect(x, 1, 2, 7, Palette.Hex(0x5A6478));
        c.FillPolygon(Paint.Linear(Gradient.Of(Color.White, Palette.Hex(0x5AB8FF)), 24, 0, 29, 0), 24, 1, 29, 3, 29, 5, 24, 7);
        return c.Outline(SpriteFinish.OutlineFor(Steel));
    }
}
