using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The separate parts of the enemies' skeleton rigs, each facing right with a pixel of margin for its outline:
/// soldier limbs, vests, heads and gear, the riot shield, the radio pack, the tank's tracks, hull, turret and barrel,
/// the helicopter's cabin and rotors, and the swarm leader's shell and wings. Same arguments, same pixels.
/// </summary>
public static partial class EnemyPartsPainter
{
    public enum Headgear { Helmet, RiotHelmet, HunterHood, Cap, Mask }

    static readonly Color Ink = Palette.Hex(0x1A1620);
    static readonly Color Steel = Palette.Hex(0x3A3E4A);
    public static readonly Color Boot = Palette.Hex(0x24222C);
    static readonly Color Skin = Palette.Hex(0xE8B890);

    // ---- soldiers

    /// <summary>A leg (cloth with a boot at its lower end) or an upper arm (cloth with a glove).</summary>
    public static PixelCanvas Limb(int w, int h, Color cloth, Color end)
    {
        var c = new PixelCanvas(w + 2, h + 2);
        c.RoundedRect(1, 1, w, h - 2, w * 0.45f, cloth);
        c.RoundedRect(1, h - 3, w + 1, 4, 1.5f, end);
        return SpriteFinish.Finish(c, cloth);
    }

    /// <summary>The front arm reaching forward: a horizontal sleeve ending in a glove.</summary>
    public static PixelCanvas ForeArm(Color cloth, Color glove)
    {
        var c = new PixelCanvas(12, 7);
        c.RoundedRect(1, 1, 8, 5, 2f, cloth);
        c.FillCircle(9, 3.5f, 2.5f, glove);
        return SpriteFinish.Finish(c, cloth);
    }

    /// <summary>A vest over the torso with a belt and a chest pouch.</summary>
    public static PixelCanvas Vest(Color armor, Color belt)
    {
        var c = new PixelCanvas(15, 17);
        c.RoundedRect(1, 1, 13, 15, 4f, SpriteFinish.Lit(armor, 7, 7, 8));
        c.FillRect(1, 11, 13, 2, belt);
        c.RoundedRect(8, 4, 4, 4, 1f, Palette.Shade(armor, -0.3f));
        c.SetPixel(6, 11, Palette.Hex(0xD8C070));
        return SpriteFinish.Finish(c, armor);
    }

    /// <summary>A chibi head under its headgear; the face looks right.</summary>
    public static PixelCanvas Head(Headgear gear, Color main, Color visor)
    {
        var c = new PixelCanvas(22, 21);
        float hx = 11, hy = 11;
        c.FillCircle(hx + 1, hy + 1, 7.5f, SpriteFinish.Lit(Skin, hx, hy, 8));
        switch (gear)
        {
            case Headgear.Helmet:
                c.FillEllipse(hx, hy - 2, 9.5f, 7.5f, SpriteFinish.Lit(main, hx, hy - 3, 9));
                c.FillRect(2, (int)hy + 2, 19, 2, Palette.Shade(main, -0.45f));
                c.RoundedRect(12, 9, 8, 4, 1.5f, Palette.Hex(0x101018));
                c.RoundedRect(13, 10, 6, 2, 1f, visor);
                break;
            case Headgear.RiotHelmet:
                c.FillEllipse(hx, hy - 1, 9.5f, 8.5f, SpriteFinish.Lit(main, hx, hy - 2, 9));
                // Full face shield, tinted glass with a glint.
                c.RoundedRect(11, 6, 10, 10, 3f, Paint.Linear(Gradient.Of(Palette.Mix(visor, Color.White, 0.5f), visor), 11, 6, 21, 16));
                c.Line(13, 8, 15, 7, 1f, Color.White);
                c.FillRect(4, 17, 13, 2, Palette.Shade(main, -0.45f));
                break;
            case Headgear.HunterHood:
                c.FillPolygon(SpriteFinish.Lit(main, hx, hy, 10), 2, 20, 3, 6, 9, 1, 16, 3, 19, 9, 20, 20);
                c.RoundedRect(10, 8, 10, 5, 2f, Palette.Hex(0x101014));
                // Night-vision goggles: two lit lenses.
                c.FillCircle(14, 10.5f, 1.8f, visor);
                c.FillCircle(18, 10.5f, 1.8f, visor);
                c.SetPixel(13, 9, Color.White);
                break;
            case Headgear.Cap:
                c.FillEllipse(hx, hy - 3, 8.5f, 5.5f, SpriteFinish.Lit(main, hx, hy - 4, 8));
                c.FillRect((int)hx, (int)hy - 2, 10, 2, Palette.Shade(main, -0.35f));
                c.FillRect(15, 11, 2, 2, Ink);
                c.HLine(14, 18, 15, Palette.Shade(Skin, -0.4f));
                // Headset microphone by the mouth.
                c.Line(9, 12, 15, 15, 1f, Steel);
                c.FillCircle(15.5f, 15, 1.2f, Palette.Hex(0xE04040));
                break;
            case Headgear.Mask:
                // A wrapped hood with a glowing eye slit; its tails fly behind.
                c.FillEllipse(hx, hy, 9f, 8.5f, SpriteFinish.Lit(main, hx, hy - 2, 9));
                c.FillPolygon(Palette.Shade(main, -0.3f), 1, 9, 4, 8, 3, 15, 0, 17);
                c.RoundedRect(11, 9, 10, 3, 1f, Palette.Hex(0x101014));
                c.HLine(13, 19, 10, visor);
                c.SetPixel(18, 10, Color.White);
                c.HLine(3, 18, 16, Palette.Shade(main, -0.45f));
                break;
        }
        return SpriteFinish.Finish(c, main);
    }

    /// <summary>A rifle pointing right; a hunter's is longer and carries a scope.</summary>
    public static PixelCanvas Rifle(bool scoped)
    {
        int length = scoped ? 26 : 20;
        var c = new PixelCanvas(length + 2, 9);
        c.FillRect(1, 3, 7, 4, Palette.Shade(Steel, 0.15f));
        c.FillRect(6, 2, 9, 4, Steel);
        c.FillRect(14, 3, length - 13, 2, Palette.Shade(Steel, -0.2f));
        c.FillRect(8, 5, 3, 3, Steel);
        c.HLine(6, 14, 2, Palette.Shade(Steel, 0.6f));
        if (scoped)
        {
            c.RoundedRect(8, 0, 7, 2, 1f, Ink);
            c.SetPixel(14, 0, Palette.Hex(0x60FF80));
        }
        return c.Outline(SpriteFinish.OutlineFor(Steel));
    }

    /// <summary>A muzzle flash: a yellow-white star.</summary>
    public static PixelCanvas Flash(int size)
    {
        var c = new PixelCanvas(size, size);
        float r = size / 2f - 1;
        c.FillPolygon(ShapeKit.StarPoints(size / 2f, size / 2f, r, r * 0.45f, 6), Palette.Hex(0xFFC830));
        c.FillCircle(size / 2f, size / 2f, r * 0.4f, Palette.Hex(0xFFF8D0));
        return c;
    }

    /// <summary>A tall riot shield seen edge-on from the side: a dark plate with a viewport and a white stripe.</summary>
    public static PixelCanvas RiotShield(Color plate)
    {
        var c = new PixelCanvas(10, 26);
        c.RoundedRect(1, 1, 8, 24, 2.5f, Paint.Linear(Gradient.Of(Palette.Shade(plate, 0.35f), plate, Palette.Shade(plate, -0.4f)), 1, 0, 9, 0));
        c.RoundedRect(3, 4, 4, 5, 1f, Palette.Mix(Palette.Hex(0x9FD8FF), plate, 0.3f));
        c.FillRect(2, 14, 6, 2, Palette.Hex(0xF0F0F0));
        c.FillRect(2, 17, 6, 1, Palette.Hex(0xE04040));
        return SpriteFinish.Finish(c, plate);
    }

    /// <summary>A field radio backpack with a whip antenna.</summary>
    public static PixelCanvas RadioPack(Color pack)
    {
        var c = new PixelCanvas(10, 26);
        c.Line(3, 1, 3, 14, 1f, Steel);
        c.FillCircle(3, 1.5f, 1.2f, Palette.Hex(0xE04040));
        c.RoundedRect(1, 13, 8, 12, 2f, SpriteFinish.Lit(pack, 5, 18, 6));
        c.FillRect(3, 16, 4, 2, Palette.Hex(0x60FF80));
        c.HLine(2, 7, 21, Palette.Shade(pack, -0.4f));
        return SpriteFinish.Finish(c, pack);
    }

    /// <summary>The radio handset the scout calls in on.</summary>
    public static PixelCanvas Handset()
    {
        var c = new PixelCanvas(7, 11);
        c.RoundedRect(1, 1, 5, 9, 2f, Palette.Hex(0x2C3038));
        c.FillRect(2, 3, 3, 2, Palette.Hex(0x60FF80));
        c.Line(2, 9, 2, 10, 1f, Steel);
        return c.Outline(SpriteFinish.OutlineFor(Steel));
    }

    // ---- tank

    /// <summary>Track belt with road wheels; phase 0 or 1 shifts the tread teeth and wheel hubs.</summary>
    public static PixelCanvas Tracks(int phase)
    {
        var c = new PixelCanvas(58, 16);
        var belt = Palette.Hex(0x26262E);
        c.RoundedRect(1, 1, 56, 14, 6.5f, belt);
        for (int i = 0; i < 6; i++)
        {
            float wx = 8 + i * 8.4f;
            c.FillCircle(wx, 8, 4.2f, SpriteFinish.Lit(Palette.Hex(0x6A6A74), wx, 8, 4.2f, 3));
            float a = (phase * 0.5f + i * 0.17f) * MathF.Tau;
            c.FillCircle(wx + MathF.Cos(a) * 2f, 8 + MathF.Sin(a) * 2f, 0.9f, belt);
        }
        for (int x = 3 + phase * 2; x < 56; x += 4)
        {
            c.SetPixel(x, 1, Palette.Shade(belt, 0.5f));
            c.SetPixel(x, 14, Palette.Shade(belt, 0.5f));
        }
        return c.Outline(SpriteFinish.OutlineFor(belt));
    }

    /// <summary>The hull: a sloped armour plate with a hazard stripe.</summary>
    public static PixelCanvas Hull(Color hull)
    {
        var c = new PixelCanvas(56, 15);
        c.FillPolygon(SpriteFinish.Lit(hull, 28, 5, 24), 1, 13, 6, 2, 47, 2, 55, 10, 53, 13);
        for (int i = 0; i < 4; i++)
            c.Line(34 + i * 3, 11, 36 + i * 3, 5, 1.5f, i % 2 == 0 ? Palette.Hex(0xFFC820) : Ink);
        c.ApplyNoise(7, 0.06f, 0.4f, 2);
        return SpriteFinish.Finish(c, hull);
    }

    /// <summary>The turret dome with its hatch, a lamp and an antenna.</summary>
    public static PixelCanvas Turret(Color hull)
    {
        var c = new PixelCanvas(26, 17);
        c.Line(5, 1, 5, 7, 1f, Steel);
        c.RoundedRect(1, 6, 24, 10, 4.5f, SpriteFinish.Lit(hull, 12, 10, 12));
        c.RoundedRect(7, 4, 9, 4, 1.5f, Palette.Shade(hull, -0.25f));
        c.FillCircle(19, 10, 1.5f, Palette.Hex(0x80FF90));
        return SpriteFinish.Finish(c, hull);
    }

    /// <summary>The gun barrel pointing right, with a muzzle brake.</summary>
    public static PixelCanvas Barrel(Color hull)
    {
        var c = new PixelCanvas(26, 7);
        c.FillRect(1, 2, 21, 3, Palette.Shade(hull, -0.3f));
        c.FillRect(20, 1, 5, 5, Palette.Shade(hull, -0.45f));
        c.HLine(1, 20, 2, Palette.Shade(hull, 0.2f));
        return c.Outline(SpriteFinish.OutlineFor(hull));
    }

    // ---- helicopter

    /// <summary>The cabin and tail boom: a glass bubble at the front (right), a fin at the back.</summary>
    public static PixelCanvas Cabin(Color body)
    {
        var c = new PixelCanvas(62, 24);
        // Tail boom and fin.
        c.FillPolygon(SpriteFinish.Lit(body, 16, 10, 16), 1, 6, 7, 4, 30, 10, 30, 15, 6, 13);
        c.FillPolygon(Palette.Shade(body, -0.2f), 2, 2, 6, 2, 9, 10, 3, 11);
        // Cabin body.
        c.FillEllipse(42, 13, 18, 9.5f, SpriteFinish.Lit(body, 42, 13, 18));
        c.FillEllipse(50, 11, 9, 6.5f, Paint.Linear(Gradient.Of(Palette.Hex(0xD8F4FF), Palette.Hex(0x4AA0D8), Palette.Hex(0x1E4A78)), 44, 5, 58, 16));
        c.Line(46, 7, 49, 6, 1f, Color.White);
        // Side marking: the scout's white band.
        c.FillRect(28, 14, 12, 2, Palette.Hex(0xF0F0F0));
        return SpriteFinish.Finish(c, body);
    }

    /// <summary>The gunship's cabin: the scout's hull with a war band and a row of teeth under the canopy.</summary>
    public static PixelCanvas GunshipCabin(Color body, Color band)
    {
        var c = new PixelCanvas(62, 24);
        c.FillPolygon(SpriteFinish.Lit(body, 16, 10, 16), 1, 6, 7, 4, 30, 10, 30, 15, 6, 13);
        c.FillPolygon(Palette.Shade(body, -0.2f), 2, 2, 6, 2, 9, 10, 3, 11);
        c.FillEllipse(42, 13, 18, 9.5f, SpriteFinish.Lit(body, 42, 13, 18));
        // A narrow armoured canopy: a slit of tinted glass.
        c.FillPolygon(Paint.Linear(Gradient.Of(Palette.Hex(0xFFB0A0), Palette.Hex(0xC03020), Palette.Hex(0x501010)), 46, 6, 58, 12), 44, 7, 54, 6, 59, 11, 46, 11);
        c.Line(47, 7, 51, 7, 1f, Color.White);
        c.FillRect(24, 12, 16, 3, band);
        for (int x = 47; x < 58; x += 2) c.FillPolygon(Color.White, x, 16, x + 2, 16, x + 1, 18);
        c.ApplyNoise(11, 0.05f, 0.4f, 2);
        return SpriteFinish.Finish(c, body);
    }

    /// <summary>A stub wing with a rocket rack, seen from the side.</summary>
    public static PixelCanvas StubWing(Color body)
    {
        var c = new PixelCanvas(22, 9);
        c.FillPolygon(Palette.Shade(body, -0.15f), 1, 3, 20, 2, 20, 5, 1, 5);
        c.RoundedRect(4, 5, 15, 3, 1.5f, Palette.Hex(0x505058));
        for (int x = 16; x < 20; x += 2) c.SetPixel(x, 6, Palette.Hex(0xFF5030));
        return c.Outline(SpriteFinish.OutlineFor(Steel));
    }

    /// <summary>The gunship's chin cannon pointing right.</summary>
    public static PixelCanvas ChinGun()
    {
        var c = new PixelCanvas(18, 7);
        c.FillCircle(4, 3.5f, 2.8f, Palette.Hex(0x44444C));
        c.FillRect(5, 2, 12, 3, Steel);
        c.FillRect(14, 1, 3, 5, Palette.Shade(Steel, -0.3f));
        return c.Outline(SpriteFinish.OutlineFor(Steel));
    }

    /// <summary>Landing skids.</summary>
    public static PixelCanvas Skids()
    {
        var c = new PixelCanvas(36, 7);
        c.Line(8, 1, 10, 5, 1.5f, Steel);
        c.Line(26, 1, 24, 5, 1.5f, Steel);
        c.RoundedRect(1, 4, 34, 2, 1f, Steel);
        return c.Outline(SpriteFinish.OutlineFor(Steel));
    }

    /// <summary>The main rotor seen from the side: a long thin blade over a mast.</summary>
    public static PixelCanvas Rotor()
    {
        var c = new PixelCanvas(64, 7);
        c.RoundedRect(1, 1, 62, 3, 1.5f, Palette.Hex(0x505868));
        c.FillRect(30, 3, 4, 3, Steel);
        return c.Outline(SpriteFinish.OutlineFor(Steel));
    }

    /// <summary>The tail rotor: a small disc of blur with a hub.</summary>
    public static PixelCanvas TailRotor()
    {
        var c = new PixelCanvas(12, 12);
        c.FillCircle(6, 6, 5f, new Color(0.8f, 0.85f, 0.95f, 0.55f));
        c.Line(6, 1, 6, 11, 1.5f, Palette.Hex(0x505868));
        c.FillCircle(6, 6, 1.5f, Steel);
        return c;
    }

    /// <summary>The missile pod under the cabin.</summary>
    public static PixelCanvas MissilePod()
    {
        var c = new PixelCanvas(16, 7);
        c.RoundedRect(1, 1, 14, 5, 2.5f, Palette.Hex(0x505058));
        c.FillRect(12, 2, 3, 3, Palette.Hex(0xE04040));
        return c.Outline(SpriteFinish.OutlineFor(Steel));
    }

    // ---- swarm leader

    /// <summary>The swarm leader's armoured shell: a round hive body with one big eye and a crown of spikes.</summary>
    public static PixelCanvas Shell(Color shell, Color eye)
    {
        var c = new PixelCanvas(30, 30);
        c.FillCircle(15, 18, 11f, SpriteFinish.Lit(shell, 15, 18, 11f));
        for (int i = 0; i < 3; i++) c.HLine(7, 23, 21 + i * 3, Palette.Shade(shell, -0.35f));
        // The leader's crown: gold spikes over the shell.
        c.FillPolygon(Palette.Hex(0xFFC830), 7, 10, 8, 2, 11, 7, 15, 0, 19, 7, 22, 2, 23, 10);
        c.SetPixel(15, 3, Palette.Hex(0xFF3050));
        SpriteFinish.Finish(c, shell);
        c.FillCircle(19, 14, 5.5f, Ink);
        c.FillCircle(19, 14, 4.5f, Paint.Radial(Gradient.Of(Color.White, eye, Palette.Shade(eye, -0.6f)), 18, 13, 5));
        c.FillCircle(20, 14, 1.6f, Ink);
        c.SetPixel(17, 12, Color.White);
        return c;
    }

    /// <summary>A translucent insect wing.</summary>
    public static PixelCanvas Wing()
    {
        var c = new PixelCanvas(20, 12);
        c.FillEllipse(10, 6, 9, 4.5f, new Color(0.75f, 0.95f, 1f, 0.6f));
        c.Ellipse(10, 6, 9, 4.5f, new Color(0.4f, 0.7f, 0.8f, 0.9f));
        c.Line(2, 6, 17, 5, 1f, new Color(0.4f, 0.7f, 0.8f, 0.8f));
        return c;
    }

    /// <summary>The stinger cannon under the shell, pointing right.</summary>
    public static PixelCanvas Stinger(Color shell)
    {
        var c = new PixelCanvas(16, 8);
        c.FillPolygon(Palette.Shade(shell, -0.3f), 1, 2, 10, 1, 15, 4, 10, 7, 1, 6);
        c.FillCircle(12, 4, 1.5f, Palette.Hex(0x90FF60));
        return c.Outline(SpriteFinish.OutlineFor(shell));
    }
}
