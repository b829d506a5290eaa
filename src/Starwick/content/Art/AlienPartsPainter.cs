/*
 * Turns an AlienLook into separate canvases for the body, face, limbs, headgear, back gear, weapon
 * and flash of one alien. The methods don't call each other and keep no state between calls; each
 * starts a new canvas and reads what it needs from the look. The usual order is to fill the
 * shapes, let SpriteFinish.Finish treat the silhouette, and add any glow last. Crest, Hat and Gear
 * give null when there is nothing to draw, so their callers must allow for a missing part.
 * Coordinates are in pixels, with y growing downwards.
 */
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The parts of a playable alien's rig, painted in the squad's look (lit blobs, big eyes, coloured outlines), each
/// on its own small canvas facing right. The same look always gives the same pixels.
/// </summary>
public static class AlienPartsPainter
{
    /// <summary>
    /// Shared by several painters: Metal, for example, colours the body's plates, the goggles, the
    /// rocket pack and many weapons, so a change here shows in all of them.
    /// </summary>
    static readonly Color Metal = Palette.Hex(0x6C7488), MetalDark = Palette.Hex(0x3A4052), Wood = Palette.Hex(0x9A6434);

    public static PixelCanvas Body(AlienLook look)
    {
        int w = look.Width, h = look.Height;
        // The 4 extra pixels leave a margin of 2 on each side for the outline. With a width of 24
        // the canvas is 28 wide, cx is 14, rx is 12, and the body spans 2 to 26.
        var c = new PixelCanvas(w + 4, h + 4);
        float cx = (w + 4) * 0.5f, cy = (h + 4) * 0.5f, rx = w * 0.5f, ry = h * 0.5f;
        // One paint, centred on the whole body and sized by its longer radius, is passed to every
        // piece below, so overlapping pieces are shaded as a single mass.
        var lit = SpriteFinish.Lit(look.Body, cx, cy, Math.Max(rx, ry));
        switch (look.Shape)
        {
            case AlienLook.BodyShape.Blob:
                c.FillEllipse(cx, cy, rx, ry, lit);
                break;
            // The two ellipses overlap to fill the full height: the lower one runs from 0.7 ry
            // above the centre to ry below it, the upper one from ry above to 0.5 ry below. The
            // upper is narrower, which gives the bean its slim head.
            case AlienLook.BodyShape.Bean:
                c.FillEllipse(cx, cy + ry * 0.15f, rx, ry * 0.85f, lit);
                c.FillEllipse(cx, cy - ry * 0.25f, rx * 0.82f, ry * 0.75f, lit);
                break;
            // The second ellipse ends at the same bottom as the first but has its widest point 0.3
            // ry lower, so it fills out the lower half and leaves the top slender.
            case AlienLook.BodyShape.Tall:
                c.FillEllipse(cx, cy, rx, ry, lit);
                c.FillEllipse(cx, cy + ry * 0.3f, rx, ry * 0.7f, lit);
                break;
            // The rounded box starts 12% of the height down, and the ellipse rises above it to the
            // top margin as a low dome.
            case AlienLook.BodyShape.Wide:
                c.RoundedRect(2, 2 + (int)(h * 0.12f), w, (int)(h * 0.88f), w * 0.3f, lit);
                c.FillEllipse(cx, cy - ry * 0.2f, rx * 0.9f, ry * 0.8f, lit);
                break;
            case AlienLook.BodyShape.Boxy:
                c.RoundedRect(2, 2, w, h, w * 0.22f, lit);
                break;
            // The dome covers the top, the rectangle carries its sides down, and the circles close
            // the bottom. For a width of 24 the circles sit at x 6, 14 and 22 with radius 4.5, so
            // neighbours 8 apart overlap slightly and leave no gap.
            case AlienLook.BodyShape.Ghost:
                c.FillEllipse(cx, cy - ry * 0.25f, rx, ry * 0.75f, lit);
                c.FillRect(2, (int)cy - 2, w, (int)(ry * 0.7f), lit);
                // Wavy hem: three scallops.
                for (int i = 0; i < 3; i++)
                    c.FillCircle(2 + w * (i + 0.5f) / 3f, cy + ry * 0.62f, w / 6f + 0.5f, lit);
                break;
        }
        // Belly patch low on the front, then the look's own markings.
        c.Blend = BlendMode.Inside;
        // Inside mode keeps the markings to pixels the body already covers; the stripes and bands
        // below are plain full-width rectangles and rely on it to follow the silhouette.
        c.FillEllipse(cx + rx * 0.18f, cy + ry * 0.42f, rx * 0.5f, ry * 0.34f, Palette.Shade(look.Body, 0.32f).WithAlpha(0.55f));
        // For a height of 24, cy is 14 and ry is 12, so the stripes start at rows 12, 18 and 24,
        // each 2 pixels thick. The Math.Max keeps them at 2 on smaller bodies, where h / 9 would
        // round down to 1 or 0.
        if (look.Weapon == AlienLook.WeaponKind.Stinger)
            for (int i = 0; i < 3; i++) c.FillRect(2, (int)(cy - ry * 0.1f + i * h * 0.24f), w, Math.Max(2, h / 9), Palette.Hex(0x2A2220).WithAlpha(0.9f));
        if (look.Weapon == AlienLook.WeaponKind.Disc)
        {
            // Add mode brightens what lies beneath, so the accent lines look lit from within; the
            // vertical one branches down from the horizontal one.
            c.Blend = BlendMode.Add;
            c.HLine(2, w + 2, (int)(cy + ry * 0.35f), look.Accent.WithAlpha(0.8f));
            c.VLine((int)(cx - rx * 0.4f), (int)(cy + ry * 0.35f), h + 2, look.Accent.WithAlpha(0.6f));
        }
        // A dark mask across the eye region, at least 3 pixels high. A height of 24 gives row 8
        // and a height of 4.
        if (look.Weapon == AlienLook.WeaponKind.Katana)
            c.FillRect(2, (int)(cy - ry * 0.45f), w, Math.Max(3, h / 5), Palette.Hex(0x1A2430).WithAlpha(0.85f));
        if (look.Gear == AlienLook.GearKind.Plates)
        {
            // The plate is 1.1 rx wide and centred on the body, with a quarter of the body's
            // colour mixed into the metal. Plates are painted here and not in Gear, which returns
            // null for them.
            c.RoundedRect((int)(cx - rx * 0.55f), (int)(cy + ry * 0.05f), (int)(rx * 1.1f), (int)(ry * 0.55f), 2f, Palette.Mix(Metal, look.Body, 0.25f));
            c.HLine((int)(cx - rx * 0.45f), (int)(cx + rx * 0.5f), (int)(cy + ry * 0.05f) + 1, Palette.Shade(Metal, 0.4f));
        }
        if (look.Weapon == AlienLook.WeaponKind.CrystalBomb)
            c.FillEllipse(cx - rx * 0.4f, cy - ry * 0.45f, rx * 0.22f, ry * 0.14f, Color.White.WithAlpha(0.7f));
        // The blend mode stays on the canvas until changed, so it goes back to Normal before
        // Finish works on the edges.
        c.Blend = BlendMode.Normal;
        SpriteFinish.Finish(c, look.Body);
        // Fade's result is dropped here, so it works on this canvas in place. It comes after
        // Finish so that the outline turns translucent along with the body.
        if (look.Floats) c.Fade(0.88f);
        return c;
    }

    /// <summary>Eyes and mouth; hurt: squeezed shut and an open mouth.</summary>
    public static PixelCanvas Face(AlienLook look, bool hurt)
    {
        // The lower limits keep room for the mouth and blush: at the minimum width of 14, mx is 8
        // and the outer blush pixel falls at 13, the last column.
        int w = Math.Max(14, (int)(look.Width * 0.72f)), h = Math.Max(12, (int)(look.Height * 0.5f));
        var c = new PixelCanvas(w, h);
        var rim = Palette.Shade(look.Body, -0.9f);
        float eyeY = h * 0.4f;
        float r = look.Eyes == 1 ? Math.Min(w, h) * 0.34f : Math.Min(w, h) * 0.23f;
        // Positions lean to the right because the alien faces that way. Any count other than 1 or
        // 3, including 0, gets two eyes.
        float[] xs = look.Eyes switch
        {
            1 => [w * 0.55f],
            3 => [w * 0.22f, w * 0.52f, w * 0.8f],
            _ => [w * 0.35f, w * 0.72f],
        };
        // Three eyes need smaller radii to stay apart. On a face of 17 by 12 the radius drops from
        // 2.76 to about 2.2, so each eye is 4.4 wide while the closest centres are 4.76 apart.
        if (look.Eyes == 3) r *= 0.8f;
        foreach (float x in xs)
        {
            if (!hurt)
            {
                SquadPainter.Eye(c, x, eyeY, r, rim);
                continue;
            }
            // The two strokes meet at the right and open to the left, so each shut eye reads as a
            // ">".
            c.Line(x - r, eyeY - r * 0.6f, x + r * 0.8f, eyeY, 1.6f, rim);
            c.Line(x + r * 0.8f, eyeY, x - r, eyeY + r * 0.6f, 1.6f, rim);
        }
        // Brows slope down towards the front for a scowl. They are drawn after the eyes so that
        // they lie on top, and left out when hurt, as the eyes are then only strokes.
        if (look.Weapon == AlienLook.WeaponKind.Shotgun && !hurt)
            foreach (float x in xs) c.Line(x - r * 1.2f, eyeY - r * 1.3f, x + r, eyeY - r * 0.7f, 1.6f, rim);
        int my = (int)(h * 0.82f), mx = (int)(w * 0.6f);
        var mouth = Palette.Shade(look.Body, -0.85f);
        if (hurt) c.FillEllipse(mx, my - 1, 2.2f, 1.8f, mouth);
        else
        {
            // The smile is five pixels wide: three on the lower row and a corner one row up at
            // each end.
            c.SetPixel(mx - 2, my - 1, mouth);
            c.HLine(mx - 1, mx + 1, my, mouth);
            c.SetPixel(mx + 2, my - 1, mouth);
            var blush = Palette.Mix(look.Body, new Color(1f, 0.45f, 0.6f), 0.6f).WithAlpha(0.8f);
            c.BlendPixel(mx + 4, my - 2, blush);
            c.BlendPixel(mx + 5, my - 2, blush);
        }
        // Returned without Finish, so the face has no outline of its own when laid over the body.
        return c;
    }

    public static PixelCanvas Foot(AlienLook look)
    {
        var c = new PixelCanvas(11, 7);
        var dark = Palette.Shade(look.Body, -0.45f);
        // The ellipse spans 1.5 to 9.5 across and 1 to 6 down, which leaves at least a pixel on
        // each side of the 11 by 7 canvas for the outline.
        c.FillEllipse(5.5f, 3.5f, 4f, 2.5f, SpriteFinish.Lit(dark, 5.5f, 3.5f, 4f, 0));
        return SpriteFinish.Finish(c, dark);
    }

    public static PixelCanvas Hand(AlienLook look)
    {
        var c = new PixelCanvas(9, 9);
        // Slightly darker than the body, so the hand still stands out when it is drawn in front of
        // it.
        var tone = Palette.Shade(look.Body, -0.2f);
        c.FillCircle(4.5f, 4.5f, 3f, SpriteFinish.Lit(tone, 4.5f, 4.5f, 3f, 0));
        return SpriteFinish.Finish(c, tone);
    }

    /// <summary>The wisp a floating alien trails instead of feet.</summary>
    public static PixelCanvas Wisp(AlienLook look)
    {
        var c = new PixelCanvas(16, 12);
        var tone = Palette.Shade(look.Body, -0.1f).WithAlpha(0.7f);
        // Flat along the top, where it meets the body, and tapering to a tip at (9, 11). It skips
        // Finish, so its edge stays soft, and the colour's own transparency is increased again by
        // Fade.
        c.FillPolygon(tone, 1, 1, 15, 1, 9, 11, 6, 8);
        return c.Fade(0.8f);
    }

    /// <summary>
    /// Each kind chooses its own canvas size, so placement has to use the returned canvas's
    /// dimensions and not a fixed one. Stalks start at the bottom row, and their bulbs are painted
    /// afterwards to cover the upper ends. A kind without a case yields null.
    /// </summary>
    public static PixelCanvas? Crest(AlienLook look)
    {
        var dark = Palette.Shade(look.Body, -0.45f);
        var acc = look.Accent;
        PixelCanvas c;
        switch (look.Crest)
        {
            case AlienLook.CrestKind.Antenna:
                c = new PixelCanvas(12, 16);
                c.Line(4, 15, 7, 5, 1.5f, dark);
                c.FillCircle(7.5f, 4.5f, 3f, SpriteFinish.Lit(acc, 7.5f, 4.5f, 3f, 0));
                c.SetPixel(6, 3, Color.White);
                return SpriteFinish.Finish(c, acc);
            case AlienLook.CrestKind.TwinStalks:
                c = new PixelCanvas(16, 14);
                c.Line(5, 13, 3, 4, 1.3f, dark);
                c.Line(10, 13, 12, 4, 1.3f, dark);
                c.FillCircle(3, 3.5f, 2.2f, acc);
                c.FillCircle(12.5f, 3.5f, 2.2f, acc);
                return SpriteFinish.Finish(c, acc);
            case AlienLook.CrestKind.Horns:
                c = new PixelCanvas(26, 12);
                var bone = Palette.Hex(0xF2E6C8);
                // Polygon points are listed as x, y pairs. The two horns mirror each other about x
                // = 13: the tips are at 1 and 25, and the bases cover 3 to 8 and 18 to 23.
                c.FillPolygon(bone, 3, 11, 8, 11, 1, 1);
                c.FillPolygon(bone, 18, 11, 23, 11, 25, 1);
                return SpriteFinish.Finish(c, bone);
            case AlienLook.CrestKind.Bolt:
                c = new PixelCanvas(14, 18);
                c.FillPolygon(acc, 8, 1, 2, 10, 6, 10, 4, 17, 12, 6, 8, 6, 11, 1);
                // Finish comes before Glow, so the outline follows the solid bolt and not its
                // halo. Finish alters the canvas it is given, which is why its result can be
                // ignored, while Glow's result is what gets returned.
                SpriteFinish.Finish(c, acc);
                return c.Glow(2, 0.6f, acc);
            case AlienLook.CrestKind.Leaf:
                c = new PixelCanvas(18, 14);
                var leaf = Palette.Hex(0x5ED14A);
                c.Line(8, 13, 8, 7, 1.5f, Palette.Hex(0x3E7A2A));
                c.FillEllipse(4.5f, 5f, 4f, 2.5f, leaf);
                c.FillEllipse(12.5f, 4f, 4.5f, 3f, Palette.Shade(leaf, 0.15f));
                return SpriteFinish.Finish(c, leaf);
            case AlienLook.CrestKind.Flame:
                c = new PixelCanvas(22, 18);
                var orange = Palette.Hex(0xFF8A1E);
                c.FillPolygon(orange, 2, 17, 4, 7, 7, 11, 9, 2, 12, 10, 15, 5, 16, 11, 20, 6, 19, 17);
                // The yellow core shares the orange flame's bottom row but is narrower and lower,
                // so an orange rim remains around it.
                c.FillPolygon(Palette.Hex(0xFFE14A), 6, 17, 8, 11, 10, 14, 12, 9, 14, 14, 16, 17);
                SpriteFinish.Finish(c, orange);
                return c.Glow(2, 0.5f, orange);
            case AlienLook.CrestKind.Fuse:
                c = new PixelCanvas(14, 16);
                c.FillRect(4, 11, 6, 4, Metal);
                c.Line(7, 11, 9, 4, 1.4f, Palette.Hex(0xC8A070));
                c.FillCircle(9.5f, 3.5f, 2.5f, Palette.Hex(0xFFD23C));
                c.SetPixel(9, 3, Color.White);
                SpriteFinish.Finish(c, Metal);
                return c.Glow(2, 0.7f, Palette.Hex(0xFF9A2E));
            case AlienLook.CrestKind.Feelers:
                c = new PixelCanvas(20, 14);
                var black = Palette.Hex(0x2A2220);
                c.Line(7, 13, 4, 4, 1.3f, black);
                c.Line(12, 13, 15, 4, 1.3f, black);
                c.FillCircle(3.5f, 3f, 2f, black);
                c.FillCircle(15.5f, 3f, 2f, black);
                // Already thin and nearly black, the feelers go back without Finish and keep their
                // drawn thickness.
                return c;
            case AlienLook.CrestKind.Ears:
                c = new PixelCanvas(44, 16);
                var skin = Palette.Shade(look.Body, -0.05f);
                c.FillPolygon(skin, 12, 13, 16, 5, 1, 2);
                c.FillPolygon(skin, 30, 13, 28, 5, 43, 1);
                // Only the left ear gets a pink inner patch, painted over the skin and kept within
                // its triangle.
                c.FillPolygon(Palette.Mix(skin, new Color(1f, 0.5f, 0.55f), 0.4f), 12, 11, 13, 7, 5, 4);
                return SpriteFinish.Finish(c, skin);
            default:
                return null;
        }
    }

    public static PixelCanvas? Hat(AlienLook look)
    {
        // Equal to the width of Body's canvas, so a hat spans the body whatever the look's width.
        // Some kinds add pixels to this for parts that stick out.
        int w = look.Width + 4;
        PixelCanvas c;
        switch (look.Hat)
        {
            case AlienLook.HatKind.Helmet:
                c = new PixelCanvas(w + 2, 14);
                var olive = Palette.Hex(0x6E7D3E);
                // The ellipse is centred at y = 11 with a radius of 10, so it reaches far below
                // the 14-pixel canvas and only its upper part shows as a dome.
                c.FillEllipse(w * 0.5f + 1, 11, w * 0.46f, 10, SpriteFinish.Lit(olive, w * 0.5f, 6, w * 0.5f));
                c.FillRect(1, 10, w, 3, Palette.Shade(olive, -0.2f));
                // Drawing a transparent colour in Normal mode would change nothing; Replace really
                // erases the last row, leaving a blank line beneath the brim for the outline.
                c.Blend = BlendMode.Replace;
                c.FillRect(0, 13, w + 2, 1, Color.Clear);
                c.Blend = BlendMode.Normal;
                return SpriteFinish.Finish(c, olive);
            case AlienLook.HatKind.Goggles:
                c = new PixelCanvas(w, 10);
                c.FillRect(1, 3, w - 2, 3, Palette.Hex(0x5A3A2A));
                foreach (float x in new[] { w * 0.42f, w * 0.72f })
                {
                    // The glass, of radius 2.3, goes over a metal disc of radius 3.5, so a rim of
                    // 1.2 pixels is left. The strap was drawn first and passes behind both.
                    c.FillCircle(x, 4.5f, 3.5f, Metal);
                    c.FillCircle(x, 4.5f, 2.3f, Paint.Vertical(Gradient.Of(Palette.Hex(0xB8F0FF), Palette.Hex(0x3A8AC8)), 2, 7));
                }
                return SpriteFinish.Finish(c, Metal);
            case AlienLook.HatKind.Beret:
                c = new PixelCanvas(w, 10);
                var red = Palette.Hex(0xB8324A);
                c.FillEllipse(w * 0.42f, 5, w * 0.42f, 4, SpriteFinish.Lit(red, w * 0.4f, 4, w * 0.4f));
                c.FillCircle(w * 0.42f, 1.5f, 1.2f, red);
                return SpriteFinish.Finish(c, red);
            case AlienLook.HatKind.Headband:
                // The 10 extra pixels make room for the knot's tails at the left, behind the head.
                // The band starts at x = 8, so its middle lies 3 pixels right of the canvas's
                // middle, which matters when placing it.
                c = new PixelCanvas(w + 10, 10);
                var band = Palette.Hex(0xE0303C);
                c.FillRect(8, 2, w, 4, band);
                c.FillPolygon(band, 9, 3, 1, 1, 2, 6);
                c.FillPolygon(band, 9, 5, 0, 8, 4, 9);
                return SpriteFinish.Finish(c, band);
            case AlienLook.HatKind.Visor:
                c = new PixelCanvas(w, 9);
                c.RoundedRect(3, 1, w - 4, 6, 3f, Palette.Hex(0x101828));
                c.Blend = BlendMode.Add;
                // The accent strip is inset 2 pixels at each end of the dark visor, and Add mode
                // makes it look lit.
                c.FillRect(5, 3, w - 8, 2, look.Accent);
                c.Blend = BlendMode.Normal;
                SpriteFinish.Finish(c, Palette.Hex(0x101828));
                return c.Glow(2, 0.6f, look.Accent);
            case AlienLook.HatKind.Hood:
                c = new PixelCanvas(w + 2, 12);
                var leather = Palette.Hex(0x7A4A2A);
                // The canvas is 12 high while the ellipse would reach down to 17, so the hood is
                // cut off flat at the bottom; the polygon adds a flap at the back.
                c.FillEllipse(w * 0.5f, 9, w * 0.5f, 8, SpriteFinish.Lit(leather, w * 0.5f, 5, w * 0.5f));
                c.FillPolygon(leather, 2, 8, 0, 11, 8, 10);
                return SpriteFinish.Finish(c, leather);
            default:
                return null;
        }
    }

    /// <summary>
    /// Draws only the gear worn as a separate part. Plates have no case and fall to the default,
    /// because Body has already painted them onto the torso.
    /// </summary>
    public static PixelCanvas? Gear(AlienLook look)
    {
        PixelCanvas c;
        switch (look.Gear)
        {
            case AlienLook.GearKind.RocketPack:
                c = new PixelCanvas(14, 22);
                c.RoundedRect(1, 4, 12, 17, 3f, Metal);
                // The two rockets are 6 pixels apart, at x 2 and 8, and each red cone is as wide
                // as its tube with the tip in the middle.
                for (int i = 0; i < 2; i++)
                {
                    c.FillRect(2 + i * 6, 2, 4, 8, Palette.Hex(0xE8E8F0));
                    c.FillPolygon(Palette.Hex(0xE03A3A), 2 + i * 6, 3, 4 + i * 6, 0, 6 + i * 6, 3);
                }
                return SpriteFinish.Finish(c, Metal);
            case AlienLook.GearKind.Battery:
                c = new PixelCanvas(12, 20);
                c.RoundedRect(1, 2, 10, 17, 2f, MetalDark);
                c.Blend = BlendMode.Add;
                // Three charge bars at rows 5, 9 and 13, added onto the dark casing so that they
                // shine.
                for (int i = 0; i < 3; i++) c.FillRect(3, 5 + i * 4, 6, 2, look.Accent);
                c.Blend = BlendMode.Normal;
                SpriteFinish.Finish(c, MetalDark);
                return c.Glow(2, 0.5f, look.Accent);
            case AlienLook.GearKind.FuelTank:
                c = new PixelCanvas(12, 22);
                var tank = Palette.Hex(0xD8A030);
                c.RoundedRect(1, 1, 10, 20, 5f, SpriteFinish.Lit(tank, 5, 8, 8));
                c.FillRect(1, 9, 10, 2, Palette.Hex(0x3A2A20));
                return SpriteFinish.Finish(c, tank);
            case AlienLook.GearKind.Wings:
                c = new PixelCanvas(20, 18);
                var wing = new Color(0.85f, 0.95f, 1f, 0.75f);
                c.FillEllipse(8, 7, 7.5f, 5.5f, wing);
                c.FillEllipse(12, 13, 6, 4, wing);
                // The rims are drawn directly instead of by Finish, so they take a fixed blue and
                // the wings keep their see-through fill.
                c.Ellipse(8, 7, 7.5f, 5.5f, Palette.Hex(0x6A8AB0));
                c.Ellipse(12, 13, 6, 4, Palette.Hex(0x6A8AB0));
                return c;
            default:
                return null;
        }
    }

    /// <summary>The weapon facing right with its grip at the canvas's left middle; (grip x, grip y) is returned for placement.</summary>
    public static PixelCanvas Weapon(AlienLook look, out int gripX)
    {
        // gripX is the column of the grip, counted from the canvas's left edge, and it must change
        // along with the drawing. In the rifle, for instance, the wooden grip covers columns 8 to
        // 10 and gripX is 9. Each case has to set it before returning, and the default makes sure
        // a canvas always comes back, unlike in Crest, Hat and Gear.
        PixelCanvas c;
        var acc = look.Accent;
        switch (look.Weapon)
        {
            case AlienLook.WeaponKind.Pistol:
                c = new PixelCanvas(16, 11);
                c.RoundedRect(2, 1, 13, 5, 2f, Metal);
                c.FillRect(3, 5, 4, 5, MetalDark);
                c.FillRect(9, 2, 3, 2, acc);
                gripX = 4;
                return SpriteFinish.Finish(c, Metal);
            case AlienLook.WeaponKind.Rifle:
                c = new PixelCanvas(28, 12);
                c.FillRect(1, 2, 6, 5, Wood);
                c.FillRect(6, 2, 15, 5, MetalDark);
                c.FillRect(20, 3, 7, 2, Metal);
                c.FillRect(12, 6, 4, 5, MetalDark);
                c.FillRect(8, 6, 3, 4, Wood);
                gripX = 9;
                return SpriteFinish.Finish(c, MetalDark);
            case AlienLook.WeaponKind.Launcher:
                c = new PixelCanvas(26, 13);
                c.RoundedRect(1, 1, 22, 8, 3f, Paint.Vertical(Gradient.Of(Palette.Hex(0x8A96A8), Palette.Hex(0x4A5264)), 1, 9));
                c.FillRect(21, 0, 4, 10, MetalDark);
                c.FillPolygon(Palette.Hex(0xE03A3A), 23, 2, 25, 5, 23, 8);
                c.FillRect(8, 8, 3, 4, MetalDark);
                c.FillRect(4, 3, 3, 3, Palette.Hex(0xFFD23C));
                gripX = 9;
                return SpriteFinish.Finish(c, Metal);
            case AlienLook.WeaponKind.Shotgun:
                c = new PixelCanvas(28, 12);
                c.FillRect(1, 3, 8, 6, Wood);
                c.FillRect(8, 2, 19, 3, Metal);
                c.FillRect(8, 5, 19, 2, MetalDark);
                c.FillRect(14, 7, 6, 3, Wood);
                gripX = 8;
                return SpriteFinish.Finish(c, MetalDark);
            case AlienLook.WeaponKind.Sniper:
                c = new PixelCanvas(40, 12);
                c.FillRect(1, 4, 8, 5, Palette.Hex(0x5A3A6A));
                c.FillRect(8, 5, 31, 2, MetalDark);
                c.RoundedRect(12, 1, 10, 4, 2f, Palette.Hex(0x2A2A3A));
                c.SetPixel(21, 2, Palette.Hex(0x9FE8FF));
                c.FillRect(11, 7, 3, 4, MetalDark);
                gripX = 10;
                return SpriteFinish.Finish(c, MetalDark);
            case AlienLook.WeaponKind.EnergyGun:
                c = new PixelCanvas(24, 14);
                c.RoundedRect(1, 2, 18, 8, 3f, Palette.Hex(0x3A4A6A));
                c.FillCircle(19, 6, 4, acc);
                c.Blend = BlendMode.Add;
                // The loop gives four coils, at x 5, 8, 11 and 14; they go on in Add mode over the
                // casing, and the handle follows once the mode is Normal again.
                for (int x = 5; x < 17; x += 3) c.VLine(x, 3, 8, acc.WithAlpha(0.8f));
                c.Blend = BlendMode.Normal;
                c.FillRect(5, 9, 4, 4, Palette.Hex(0x2A3450));
                SpriteFinish.Finish(c, Palette.Hex(0x3A4A6A));
                gripX = 6;
                return c.Glow(2, 0.6f, acc);
            case AlienLook.WeaponKind.GhostOrb:
                c = new PixelCanvas(16, 16);
                // The gradient fades to nothing at radius 6, just beyond the disc's radius of 5,
                // and there is no Finish, so the orb has a soft edge instead of an outline.
                c.FillCircle(8, 8, 5, Paint.Radial(Gradient.Of(Color.White, acc, acc.WithAlpha(0f)), 8, 8, 6));
                gripX = 2;
                return c.Glow(3, 0.8f, acc);
            case AlienLook.WeaponKind.BrickGun:
                c = new PixelCanvas(24, 14);
                c.RoundedRect(1, 3, 14, 7, 2f, Palette.Hex(0x4A6A3A));
                var brick = Palette.Hex(0xC8643A);
                c.FillRect(13, 1, 10, 10, brick);
                // The joint lines form a staggered bond: the upper course is split at x = 17, the
                // lower one at x = 20.
                c.HLine(13, 22, 5, Palette.Shade(brick, -0.3f));
                c.VLine(17, 1, 5, Palette.Shade(brick, -0.3f));
                c.VLine(20, 5, 10, Palette.Shade(brick, -0.3f));
                c.FillRect(5, 9, 3, 4, Palette.Hex(0x3A5030));
                gripX = 6;
                return SpriteFinish.Finish(c, brick);
            case AlienLook.WeaponKind.Flamer:
                c = new PixelCanvas(26, 12);
                c.RoundedRect(1, 2, 16, 6, 3f, Palette.Hex(0xA8323A));
                c.FillRect(16, 3, 8, 3, Metal);
                c.FillRect(23, 2, 2, 5, MetalDark);
                c.FillRect(6, 7, 3, 4, MetalDark);
                gripX = 7;
                return SpriteFinish.Finish(c, Palette.Hex(0xA8323A));
            case AlienLook.WeaponKind.CrystalBomb:
                c = new PixelCanvas(16, 18);
                var crystal = Palette.Hex(0xB05CFF);
                c.FillPolygon(crystal, 8, 1, 14, 7, 11, 16, 5, 16, 2, 7);
                // A lighter facet that reuses the crystal's top and left corners, so it stays
                // flush with that side and ends in a ridge near the middle.
                c.FillPolygon(Palette.Shade(crystal, 0.4f), 8, 1, 9, 7, 5, 16, 2, 7);
                SpriteFinish.Finish(c, crystal);
                gripX = 3;
                return c.Glow(2, 0.6f, crystal);
            case AlienLook.WeaponKind.Stinger:
                c = new PixelCanvas(22, 11);
                var yellow = Palette.Hex(0xFFC21A);
                c.FillPolygon(yellow, 1, 1, 1, 9, 20, 5);
                c.FillRect(5, 1, 3, 9, Palette.Hex(0x2A2220));
                c.FillRect(11, 2, 2, 7, Palette.Hex(0x2A2220));
                gripX = 4;
                return SpriteFinish.Finish(c, yellow);
            case AlienLook.WeaponKind.Katana:
                c = new PixelCanvas(36, 8);
                c.FillRect(1, 3, 7, 3, Palette.Hex(0x2A2A3A));
                c.FillRect(8, 1, 2, 7, Palette.Hex(0xD8B040));
                c.FillPolygon(Paint.Vertical(Gradient.Of(Color.White, Palette.Hex(0x9AA8C0)), 2, 6), 10, 2, 31, 2, 35, 4, 10, 6);
                gripX = 4;
                return SpriteFinish.Finish(c, Palette.Hex(0x9AA8C0));
            case AlienLook.WeaponKind.Club:
                c = new PixelCanvas(26, 14);
                c.Line(2, 8, 14, 7, 3f, Wood);
                c.FillEllipse(19, 7, 6, 5, SpriteFinish.Lit(Palette.Shade(Wood, -0.1f), 19, 7, 6));
                // Each pair is a spike's tip; its base is 2 pixels wide and lies halfway back to
                // the club's middle row, 7. The tip (19, 1) gives a base at row 7 + (1 - 7) / 2 =
                // 4, from x 18 to 20.
                foreach (var (x, y) in new[] { (19, 1), (25, 7), (19, 13), (14, 3) })
                    c.FillPolygon(Palette.Hex(0xE0E0D0), x - 1, 7 + (y - 7) / 2, x, y, x + 1, 7 + (y - 7) / 2);
                gripX = 4;
                return SpriteFinish.Finish(c, Wood);
            // Also catches any weapon kind without a case above, which would then appear as a
            // disc.
            default: // Disc
                c = new PixelCanvas(18, 18);
                c.FillCircle(9, 9, 7, Palette.Hex(0x1A2438));
                c.Blend = BlendMode.Add;
                c.Circle(9, 9, 7, acc);
                c.Circle(9, 9, 4, acc.WithAlpha(0.8f));
                c.Blend = BlendMode.Normal;
                c.FillCircle(9, 9, 1.5f, Color.White);
                gripX = 3;
                return c.Glow(2, 0.7f, acc);
        }
    }

    /// <summary>A muzzle flash (or slash arc for a blade) in the weapon's colour.</summary>
    public static PixelCanvas Flash(AlienLook look)
    {
        if (look.Weapon == AlienLook.WeaponKind.Katana)
        {
            var arc = new PixelCanvas(24, 40);
            // Five nested ellipses shrink by a pixel each while their alpha falls from 0.9 to 0.3,
            // so the arc is brightest at its outer edge. Their centre is at x = 2, so most of the
            // left half falls off the canvas.
            for (int i = 0; i < 5; i++)
                arc.Ellipse(2, 20, 20 - i, 18 - i, Color.White.WithAlpha(0.9f - i * 0.15f));
            // Replace erases the four left columns, where the ellipses' ends remain, and leaves a
            // crescent open to the left. The look's flash colour enters only through the glow.
            arc.Blend = BlendMode.Replace;
            arc.FillRect(0, 0, 4, 40, Color.Clear);
            return arc.Glow(2, 0.6f, look.Flash);
        }
        var c = new PixelCanvas(16, 16);
        c.FillPolygon(ShapeKit.StarPoints(8, 8, 7, 3, 5), look.Flash);
        // The white centre goes over the coloured star, so the flash looks hottest in the middle.
        c.FillCircle(8, 8, 2.5f, Color.White);
        return c.Glow(2, 0.8f, look.Flash);
    }
}
