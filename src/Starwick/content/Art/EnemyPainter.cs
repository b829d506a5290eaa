using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Enemy soldiers and vehicles, facing right, painted from parameters; the same arguments (seed included) give the same
/// pixels. Canvases leave a pixel of margin for the outline.
/// </summary>
public static class EnemyPainter
{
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
}
