using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// Characters, vehicles and set pieces painted from parameters. Every function is pure: the same arguments (seed
/// included) give the same pixels. Canvases leave a pixel of margin for the outline.
/// </summary>
public static class SpriteKit
{
    /// <summary>
    /// A squad alien: a soft blob with big eyes, an antenna and feet, facing right. squash in [-1, 1] stretches
    /// (negative) or flattens (positive) the body for idle and landing frames.
    /// </summary>
    public static PixelCanvas Alien(int size, Color body, int seed = 0, int eyes = 1, float squash = 0f, Color? accent = null)
    {
        var rng = new Random(seed);
        var c = new PixelCanvas(size, size);
        float s = size;
        var acc = accent ?? Palette.HueShift(body, 150);
        float cx = s * 0.5f, rx = s * 0.36f * (1 + squash * 0.12f), ry = s * 0.31f * (1 - squash * 0.15f);
        float bottom = s * 0.88f, cy = bottom - ry - s * 0.04f;
        var dark = Palette.Shade(body, -0.45f);

        // Feet sit under the body: paint them first so the body overlaps.
        float footR = s * 0.09f;
        c.FillEllipse(cx - rx * 0.5f, bottom - footR * 0.7f, footR * 1.3f, footR, dark);
        c.FillEllipse(cx + rx * 0.55f, bottom - footR * 0.7f, footR * 1.3f, footR, dark);

        // Antenna: a bent stalk with a glowing bulb.
        float stalkX = cx + rx * (0.1f + (float)rng.NextDouble() * 0.25f), top = cy - ry;
        float bulbR = Math.Max(1.5f, s * 0.07f);
        // The bulb and its outline stay inside the canvas.
        float tipX = stalkX + s * 0.08f, tipY = Math.Max(bulbR + 2f, top - s * 0.16f);
        c.Line(stalkX, top + 1, tipX, tipY, Math.Max(1f, s / 20f), dark);

        c.FillEllipse(cx, cy, rx, ry, SpriteFinish.Lit(body, cx, cy, Math.Max(rx, ry)));
        // Belly patch: a lighter oval low on the front.
        c.Blend = BlendMode.Inside;
        c.FillEllipse(cx + rx * 0.15f, cy + ry * 0.45f, rx * 0.55f, ry * 0.4f, Palette.Shade(body, 0.3f).WithAlpha(0.55f));
        c.Blend = BlendMode.Normal;
        SpriteFinish.Finish(c, body);

        c.FillCircle(tipX, tipY, bulbR, SpriteFinish.Lit(acc, tipX, tipY, bulbR, 0));
        c.SetPixel((int)(tipX - 0.5f), (int)(tipY - 0.5f), Color.White);

        // Eyes look toward the facing side.
        float eyeY = cy - ry * 0.15f;
        float eyeR = eyes == 1 ? s * 0.15f : s * 0.1f;
        for (int e = 0; e < Math.Max(1, eyes); e++)
        {
            float ex = eyes == 1 ? cx + rx * 0.2f : cx + rx * (-0.15f + 0.55f * e);
            Eye(c, ex, eyeY, eyeR, Palette.Shade(body, -0.9f));
        }
        // Mouth and blush.
        int my = (int)(cy + ry * (eyes == 1 ? 0.68f : 0.45f)), mx = (int)(cx + rx * 0.25f);
        var mouth = Palette.Shade(body, -0.85f);
        c.SetPixel(mx - 1, my - 1, mouth);
        c.SetPixel(mx, my, mouth);
        c.SetPixel(mx + 1, my, mouth);
        c.SetPixel(mx + 2, my - 1, mouth);
        var blush = Palette.Mix(body, new Color(1f, 0.45f, 0.6f), 0.6f).WithAlpha(0.8f);
        c.BlendPixel(mx + 4, my - 2, blush);
        c.BlendPixel(mx + 5, my - 2, blush);
        return c;
    }

    /// <summary>Idle animation: a breathing squash loop.</summary>
    public static List<PixelCanvas> AlienIdle(int size, Color body, int seed = 0, int eyes = 1, int frames = 4)
    {
        var list = new List<PixelCanvas>(frames);
        for (int i = 0; i < frames; i++) list.Add(Alien(size, body, seed, eyes, 0.5f * MathF.Sin(i / (float)frames * MathF.Tau)));
        return list;
    }

    /// <summary>A round cartoon eye: white, dark iris, two glints; looks to the right.</summary>
    public static void Eye(PixelCanvas c, float x, float y, float r, Color rim)
    {
        c.FillCircle(x, y, r + 1, rim);
        c.FillCircle(x, y, r, Paint.Vertical(Gradient.Of(Color.White, new Color(0.8f, 0.85f, 0.95f)), y - r, y + r, 3));
        float ir = r * 0.62f, ix = x + r * 0.25f;
        c.FillCircle(ix, y + r * 0.05f, ir, Paint.Vertical(Gradient.Of(new Color(0.05f, 0.05f, 0.15f), new Color(0.2f, 0.25f, 0.5f)), y - ir, y + ir));
        c.SetPixel((int)(ix - ir * 0.3f), (int)(y - ir * 0.4f), Color.White);
        if (r >= 3) c.SetPixel((int)(ix + ir * 0.4f), (int)(y + ir * 0.4f), new Color(0.85f, 0.9f, 1f));
    }

    /// <summary>
    /// A helmeted soldier in side view, facing right, holding a rifle. walkPhase in [0, 1) moves the legs;
    /// size is the height (width is 3/4 of it).
    /// </summary>
    public static PixelCanvas Soldier(int height, Color armor, int seed = 0, float walkPhase = 0f, Color? visor = null)
    {
        var c = new PixelCanvas(height * 3 / 4 + 2, height);
        float u = height / 32f;
        var vis = visor ?? new Color(1f, 0.3f, 0.2f);
        var cloth = Palette.Shade(Palette.Saturate(armor, 0.6f), -0.5f);
        var boot = new Color(0.14f, 0.13f, 0.18f);
        float cxB = c.Width * 0.4f, hip = 22 * u;
        float swing = MathF.Sin(walkPhase * MathF.Tau) * 3 * u;
        // Walking bobs the upper body on each step.
        float bob = MathF.Abs(MathF.Sin(walkPhase * MathF.Tau)) * u;

        Leg(c, cxB - 1.5f * u, hip, -swing, u, Palette.Shade(cloth, -0.35f), boot);
        Leg(c, cxB + 1.5f * u, hip, swing, u, cloth, boot);
        var body = new PixelCanvas(c.Width, c.Height);
        // Backpack, torso with chest plate, belt.
        body.RoundedRect((int)(cxB - 8 * u), (int)(14 * u + bob), (int)(5 * u), (int)(8 * u), 1.5f * u, Palette.Shade(armor, -0.4f));
        body.RoundedRect((int)(cxB - 5 * u), (int)(13 * u + bob), (int)(10 * u), (int)(10 * u), 2.5f * u, SpriteFinish.Lit(armor, cxB, 17 * u, 6 * u, 4));
        body.FillRect((int)(cxB - 5 * u), (int)(21 * u + bob), (int)(10 * u), Math.Max(1, (int)(1.5f * u)), new Color(0.3f, 0.24f, 0.18f));
        body.SetPixel((int)(cxB + 1 * u), (int)(21 * u + bob), new Color(0.85f, 0.75f, 0.4f));
        // Chibi head: a big rounded helmet.
        float hx = cxB + 1 * u, hy = 8.5f * u + bob;
        body.FillEllipse(hx, hy, 7.2f * u, 6.4f * u, SpriteFinish.Lit(armor, hx, hy, 7 * u, 4));
        SpriteFinish.Finish(body, armor, outline: false, rim: 0.6f);
        // Brim and visor band on the front half.
        var rimC = Palette.Shade(armor, -0.5f);
        body.FillRect((int)(hx - 7 * u), (int)(hy + 2.5f * u), (int)(14.5f * u), Math.Max(1, (int)(1.2f * u)), rimC);
        body.RoundedRect((int)(hx - 0.5f * u), (int)(hy - 1.5f * u), (int)(7.5f * u), (int)(4 * u), 1.5f * u, new Color(0.08f, 0.08f, 0.12f));
        body.RoundedRect((int)(hx + 1 * u), (int)(hy - 0.5f * u), (int)(5.5f * u), (int)(2 * u), u,
            Paint.Linear(Gradient.Of(Palette.Mix(vis, Color.White, 0.6f), vis, Palette.Shade(vis, -0.3f)), hx + 1 * u, 0, hx + 6.5f * u, 0));
        body.ApplyNoise(seed, 0.05f, 0.5f, 2);
        c.Stamp(body, 0, 0);

        // Rifle on its own layer so it gets its own outline over the body.
        var gun = new PixelCanvas(c.Width, c.Height);
        var steel = new Color(0.25f, 0.26f, 0.32f);
        float gy = 17.5f * u + bob;
        gun.FillRect((int)(cxB - 3 * u), (int)gy, (int)(11 * u), Math.Max(2, (int)(2.6f * u)), steel);
        gun.FillRect((int)(cxB + 7 * u), (int)(gy + 0.5f * u), (int)(c.Width - 2 - (cxB + 7 * u)), Math.Max(1, (int)(1.3f * u)), Palette.Shade(steel, -0.2f));
        gun.FillRect((int)(cxB + 1 * u), (int)(gy + 2 * u), Math.Max(1, (int)(1.6f * u)), (int)(2.5f * u), steel);
        gun.HLine((int)(cxB - 3 * u), (int)(cxB + 7 * u), (int)gy, Palette.Shade(steel, 0.55f));
        gun.FillCircle(cxB + 2.2f * u, gy + 2.2f * u, 1.8f * u, Palette.Shade(armor, 0.15f));
        gun.Outline(SpriteFinish.OutlineFor(steel));
        // Legs and body share one outline; the rifle brings its own.
        c.Outline(SpriteFinish.OutlineFor(armor));
        return c.Stamp(gun, 0, 0);
    }

    static void Leg(PixelCanvas c, float x, float hip, float swing, float u, Color cloth, Color boot)
    {
        float footX = x + swing, footY = 29.5f * u;
        c.Line(x, hip, footX, footY - 2 * u, 3.4f * u, cloth);
        c.RoundedRect((int)(footX - 2 * u), (int)(footY - 2.5f * u), (int)(5 * u), (int)(2.8f * u), u, boot);
    }

    public static List<PixelCanvas> SoldierWalk(int height, Color armor, int seed = 0, int frames = 6)
    {
        var list = new List<PixelCanvas>(frames);
        for (int i = 0; i < frames; i++) list.Add(Soldier(height, armor, seed, i / (float)frames));
        return list;
    }

    /// <summary>A hover drone: a round shell, one red eye, twin rotors. rotorPhase spins the blades.</summary>
    public static PixelCanvas Drone(int size, Color shell, float rotorPhase = 0f, Color? eye = null)
    {
        var c = new PixelCanvas(size, size);
        float s = size, cx = s / 2, cy = s * 0.58f, r = s * 0.28f;
        var ey = eye ?? new Color(1f, 0.2f, 0.25f);
        var metal = new Color(0.35f, 0.37f, 0.44f);
        // Rotor arms and blades.
        float armY = cy - r * 0.7f;
        c.Line(cx - r * 1.25f, armY, cx + r * 1.25f, armY, Math.Max(1.5f, s / 16f), metal);
        for (int side = -1; side <= 1; side += 2)
        {
            float bx = cx + side * r * 1.25f, by = armY - s * 0.06f;
            float w = s * 0.15f * MathF.Abs(MathF.Cos((rotorPhase + side * 0.25f) * MathF.Tau)) + 1;
            c.VLine((int)bx, (int)by, (int)armY, metal);
            c.FillEllipse(bx, by, w, Math.Max(1f, s * 0.025f), new Color(0.75f, 0.8f, 0.9f, 0.85f));
        }
        c.FillEllipse(cx, cy, r * 1.15f, r, SpriteFinish.Lit(shell, cx, cy, r));
        c.FillRect((int)(cx - r * 1.15f), (int)(cy + r * 0.2f), (int)(r * 2.3f), Math.Max(1, (int)(s / 24f)), Palette.Shade(shell, -0.5f));
        SpriteFinish.Finish(c, shell);
        // Eye lens.
        float ex = cx + r * 0.35f, eyy = cy - r * 0.1f, er = r * 0.45f;
        c.FillCircle(ex, eyy, er + 1, new Color(0.08f, 0.08f, 0.12f));
        c.FillCircle(ex, eyy, er, Paint.Radial(Gradient.Of(Color.White, ey, Palette.Shade(ey, -0.6f)), ex - er * 0.2f, eyy - er * 0.2f, er));
        c.SetPixel((int)(ex - er * 0.4f), (int)(eyy - er * 0.5f), Color.White);
        return c;
    }

    /// <summary>A side-view tank facing right: tracks with road wheels, hull, turret and barrel. treadPhase rolls the wheels.</summary>
    public static PixelCanvas Tank(int width, Color hull, int seed = 0, float treadPhase = 0f)
    {
        int h = width * 5 / 8;
        var c = new PixelCanvas(width, h);
        float u = width / 48f;
        var track = new Color(0.18f, 0.18f, 0.22f);
        float ty = h - 8 * u;
        // Track belt and wheels.
        c.RoundedRect((int)(3 * u), (int)(ty - 1 * u), (int)(38 * u), (int)(8 * u), 4 * u, track);
        int wheels = 5;
        for (int i = 0; i < wheels; i++)
        {
            float wx = 7 * u + i * 7.5f * u, wy = ty + 3 * u;
            c.FillCircle(wx, wy, 2.8f * u, SpriteFinish.Lit(new Color(0.45f, 0.45f, 0.5f), wx, wy, 2.8f * u, 3));
            float a = (treadPhase + i * 0.13f) * MathF.Tau;
            c.SetPixel((int)(wx + MathF.Cos(a) * 1.5f * u), (int)(wy + MathF.Sin(a) * 1.5f * u), track);
        }
        // Tread teeth move with the phase.
        for (float x = 4 * u + treadPhase * 3 * u % (3 * u); x < 40 * u; x += 3 * u)
            c.SetPixel((int)x, (int)(ty - 1 * u), Palette.Shade(track, 0.4f));
        // Hull: sloped armour plate.
        c.FillPolygon(SpriteFinish.Lit(hull, 22 * u, ty - 6 * u, 20 * u),
            1 * u, ty - 1 * u, 5 * u, ty - 8 * u, 38 * u, ty - 8 * u, 44 * u, ty - 2 * u, 42 * u, ty + 1 * u, 2 * u, ty + 1 * u);
        // Turret and barrel.
        float tx = 20 * u, tyy = ty - 11 * u;
        c.RoundedRect((int)(tx - 8 * u), (int)(tyy - 1 * u), (int)(16 * u), (int)(7 * u), 3 * u, SpriteFinish.Lit(hull, tx, tyy, 8 * u));
        c.FillRect((int)(tx + 7 * u), (int)(tyy + 1 * u), (int)(16 * u), Math.Max(2, (int)(2.2f * u)), Palette.Shade(hull, -0.25f));
        c.FillRect((int)(tx + 21 * u), (int)(tyy + 0.5f * u), (int)(3 * u), Math.Max(3, (int)(3.2f * u)), Palette.Shade(hull, -0.35f));
        SpriteFinish.Finish(c, hull);
        c.ApplyNoise(seed, 0.08f, 0.35f);
        // Hazard stripe and a hatch light.
        for (int i = 0; i < 4; i++)
            c.Line((int)(28 * u + i * 3 * u), (int)(ty - 3 * u), (int)(30 * u + i * 3 * u), (int)(ty - 6 * u), i % 2 == 0 ? new Color(1f, 0.8f, 0.1f) : track);
        c.FillCircle(tx - 3 * u, tyy + 1 * u, Math.Max(1, 1.2f * u), new Color(0.5f, 1f, 0.6f));
        return c;
    }

    /// <summary>
    /// A square wall or floor panel: bevelled plate, brushed vertical gradient, grime noise, corner rivets; tiles edge
    /// to edge. seed varies the grime and whether the panel has a vent or a stripe.
    /// </summary>
    public static PixelCanvas MetalPanel(int size, Color metal, int seed = 0, bool rivets = true)
    {
        var c = new PixelCanvas(size, size);
        var rng = new Random(seed);
        var light = Palette.Shade(metal, 0.4f);
        var dark = Palette.Shade(metal, -0.55f);
        c.FillRect(0, 0, size, size, Paint.Vertical(Gradient.Of(Palette.Shade(metal, 0.12f), metal, Palette.Shade(metal, -0.18f)), 0, size, 6));
        c.ApplyNoise(seed, 0.12f, 0.12f, 4);
        // Brushed streaks.
        for (int i = 0; i < size / 3; i++)
        {
            int x = rng.Next(2, size - 2), y = rng.Next(2, size - 6), len = rng.Next(2, Math.Max(3, size / 4));
            c.VLine(x, y, Math.Min(size - 3, y + len), Palette.Shade(metal, 0.15f).WithAlpha(0.35f));
        }
        // Bevel: 1px bright top/left, dark bottom/right, and a seam at the very edge so tiles read apart.
        c.HLine(0, size - 1, 0, dark);
        c.VLine(0, 0, size - 1, dark);
        c.HLine(1, size - 2, 1, light);
        c.VLine(1, 1, size - 2, light);
        c.HLine(1, size - 1, size - 1, Palette.Shade(metal, -0.35f));
        c.VLine(size - 1, 1, size - 1, Palette.Shade(metal, -0.35f));
        int detail = rng.Next(3);
        if (detail == 1 && size >= 16)
        {
            // Vent slots.
            int vw = size / 2, vx = (size - vw) / 2;
            for (int y = size / 3; y < size * 2 / 3; y += 3)
            {
                c.HLine(vx, vx + vw, y, dark);
                c.HLine(vx, vx + vw, y + 1, light.WithAlpha(0.6f));
            }
        }
        else if (detail == 2 && size >= 16)
        {
            // Recessed inner plate.
            int m = size / 5;
            c.DrawRect(m, m, size - 2 * m, size - 2 * m, dark.WithAlpha(0.7f));
            c.HLine(m + 1, size - m - 1, size - m, light.WithAlpha(0.5f));
            c.VLine(size - m, m + 1, size - m, light.WithAlpha(0.5f));
        }
        if (rivets)
        {
            int r = Math.Max(3, size / 8);
            foreach (var (x, y) in new[] { (r, r), (size - 1 - r, r), (r, size - 1 - r), (size - 1 - r, size - 1 - r) })
                Rivet(c, x, y, metal);
        }
        return c;
    }

    static void Rivet(PixelCanvas c, int x, int y, Color metal)
    {
        c.SetPixel(x + 1, y + 1, Palette.Shade(metal, -0.6f));
        c.SetPixel(x, y, Palette.Shade(metal, 0.55f));
        c.SetPixel(x + 1, y, Palette.Shade(metal, 0.1f));
        c.SetPixel(x, y + 1, Palette.Shade(metal, -0.2f));
    }

    /// <summary>A neon tube: a white-hot core in its colour with a soft halo. length along x; rotate by drawing it on its side.</summary>
    public static PixelCanvas NeonStrip(int length, Color color, int thickness = 2, int glow = 4, bool vertical = false)
    {
        int m = glow + 1, t = Math.Max(1, thickness);
        var c = new PixelCanvas(vertical ? t + 2 * m : length + 2 * m, vertical ? length + 2 * m : t + 2 * m);
        int w = vertical ? t : length, h = vertical ? length : t;
        c.RoundedRect(m, m, w, h, t / 2f, color);
        c.Glow(glow, 1.2f, color);
        // Core: lighter centre line.
        var core = Palette.Mix(color, Color.White, 0.75f);
        if (vertical) c.VLine(m + (t - 1) / 2, m + 1, m + h - 2, core);
        else c.HLine(m + 1, m + w - 2, m + (t - 1) / 2, core);
        return c;
    }

    /// <summary>A floor-to-ceiling backdrop: dark metal wall panels, a floor strip and neon lights (a demo room).</summary>
    public static PixelCanvas RoomBackground(int width, int height, int seed = 0, Color? neon = null)
    {
        var c = new PixelCanvas(width, height);
        var wall = new Color(0.2f, 0.23f, 0.32f);
        int tile = 32;
        c.FillRect(0, 0, width, height, Paint.Vertical(Gradient.Of(new Color(0.06f, 0.07f, 0.13f), new Color(0.12f, 0.14f, 0.22f)), 0, height, 8));
        for (int y = 0; y < height - tile; y += tile)
            for (int x = 0; x < width; x += tile)
            {
                var p = MetalPanel(tile, Palette.Shade(wall, y == 0 ? -0.2f : 0f), seed + x * 31 + y * 7);
                c.Stamp(p, x, y, opacity: 0.85f);
            }
        // Shadow falling from the ceiling.
        c.FillRect(0, 0, width, height / 2, Paint.Vertical(Gradient.Of(new Color(0, 0, 0.05f, 0.6f), new Color(0, 0, 0.05f, 0f)), 0, height / 2, 6));
        var n = neon ?? new Color(0.2f, 0.95f, 1f);
        var strip = NeonStrip(width / 3, n, 2, 6);
        c.Blend = BlendMode.Add;
        c.Stamp(strip, width / 12, tile - strip.Height / 2);
        LightWash(c, width / 12, tile, width / 3, tile * 2, n, 0.22f);
        var n2 = Palette.HueShift(n, 120);
        c.Stamp(NeonStrip(width / 4, n2, 2, 6), width * 2 / 3, tile * 2 - strip.Height / 2);
        LightWash(c, width * 2 / 3, tile * 2, width / 4, tile * 2, n2, 0.22f);
        c.Blend = BlendMode.Normal;
        // Floor.
        int fy = height - tile;
        var floor = new Color(0.3f, 0.3f, 0.36f);
        for (int x = 0; x < width; x += tile) c.Stamp(MetalPanel(tile, floor, seed + x), x, fy);
        c.HLine(0, width - 1, fy, Palette.Shade(floor, 0.6f));
        for (int x = 0; x < width; x += 8)
            c.FillPolygon(new Color(1f, 0.78f, 0.1f), x, fy + 3, x + 4, fy + 3, x + 2, fy + 7, x - 2, fy + 7);
        return c;
    }

    /// <summary>
    /// Light thrown by a lamp onto the wall below it: additive, fading out to the sides and downward over depth pixels.
    /// (x, y, width) is the lamp.
    /// </summary>
    public static void LightWash(PixelCanvas c, int x, int y, int width, int depth, Color color, float strength)
    {
        var saved = c.Blend;
        c.Blend = BlendMode.Add;
        int spread = depth / 2;
        for (int yy = y; yy < y + depth; yy++)
        {
            float fy = 1 - (yy - y) / (float)depth;
            for (int xx = x - spread; xx < x + width + spread; xx++)
            {
                float fx = xx < x ? 1 - (x - xx) / (float)spread : xx >= x + width ? 1 - (xx - x - width + 1) / (float)spread : 1;
                float a = strength * fy * fy * fx * fx;
                if (a > 0) c.Plot(xx, yy, color.WithAlpha(Dither.Quantize(a / strength, 6, xx, yy) * strength));
            }
        }
        c.Blend = saved;
    }

    /// <summary>Convenience: the common pivot at the feet.</summary>
    public static readonly Vector2 FeetPivot = new(0.5f, 1f);
}
