using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Sprites of the stage's hazards, painted on first load: one sheet at 32 pixels a unit (jump pad, moving platform,
/// alarm, reactor, saw track) and the laser's fine sprites at 96 a unit, so the beam's length in scale units matches
/// the room's: a beam of scale 3h − 7 reaches across a room h high. Hazards share one warning red; the jump pad and the
/// platform, which help, are green and steel.
/// </summary>
public static class TrapArt
{
    public const string AtlasPath = "Sprites/Traps/atlas";
    /// <summary>Beam pixels per unit: a beam sprite of 32 pixels is a third of a unit long at scale 1.</summary>
    public const float BeamPixelsPerUnit = 96f;
    public const int BeamFrames = 3;

    public static readonly Color Danger = Palette.Hex(0xFF3048);
    public static readonly Color DangerHot = Palette.Hex(0xFFD0D8);
    public static readonly Color PadGreen = Palette.Hex(0x5CFF7A);
    static readonly Color Steel = Palette.Hex(0x6E7C92);
    static readonly Color DarkSteel = Palette.Hex(0x2E3648);
    static readonly Color Hazard = Palette.Hex(0xF0C030);
    static readonly Color ReactorCore = Palette.Hex(0x40F0FF);

    public static void Register()
    {
        Resources.Register<AtlasLayout>(AtlasPath, Build);
        Resources.Register<Texture2D>(AtlasPath, () => Resources.Load<AtlasLayout>(AtlasPath)!.Texture);
        Resources.Register<SpriteSheet>(AtlasPath, () => SpriteSheet.FromAtlas("traps", Resources.Load<AtlasLayout>(AtlasPath)!));
        for (int i = 0; i < BeamFrames; i++)
        {
            int frame = i;
            Resources.Register<Sprite>(BeamPath(frame), () => Fine(Beam(frame), "laser_beam_" + frame, new Vector2(0f, 0.5f)));
        }
        Resources.Register<Sprite>(BeamEndPath, () => Fine(BeamEnd(), "laser_end", new Vector2(0.5f, 0.5f)));
        Resources.Register<Sprite>(WarningPath, () => Fine(Warning(), "laser_warning", new Vector2(0f, 0.5f)));
    }

    public static string BeamPath(int frame) => "Sprites/Traps/laser_beam_" + frame;
    public const string BeamEndPath = "Sprites/Traps/laser_end";
    public const string WarningPath = "Sprites/Traps/laser_warning";

    public static Sprite Get(string name) => Resources.Load<SpriteSheet>(AtlasPath)!.Get(name)!;

    static Sprite Fine(PixelCanvas c, string name, Vector2 pivot) =>
        new(c.ToTexture(name, pointFilter: false), new RectF(0, 0, c.Width, c.Height), pivot, BeamPixelsPerUnit, name);

    static AtlasLayout Build()
    {
        var b = new AtlasBuilder();
        b.Add("jump_pad", JumpPad());
        b.Add("jump_arrow", JumpArrow());
        b.Add("platform_left", PlatformPiece(0));
        b.Add("platform_mid", PlatformPiece(1));
        b.Add("platform_right", PlatformPiece(2));
        b.Add("thruster", ShapeKit.GlowDot(16, Palette.Hex(0x60D0FF), 0.3f));
        b.Add("alarm", Alarm());
        b.Add("alarm_lamp", ShapeKit.GlowDot(20, Danger, 0.35f));
        b.Add("reactor", Reactor());
        b.Add("reactor_glow", ShapeKit.GlowDot(32, ReactorCore, 0.2f));
        b.Add("saw_track", SawTrack());
        return b.Build("traps_atlas");
    }

    // ---- laser (fine sprites; the long axis is x)

    /// <summary>A hot white core in a red sheath; the frames shift its ripples so the held beam shimmers.</summary>
    static PixelCanvas Beam(int frame)
    {
        const int w = 32, h = 24;
        var c = new PixelCanvas(w, h);
        c.FillRect(0, 0, w, h, Paint.Linear(new Gradient(
            (0f, Danger.WithAlpha(0f)), (0.22f, Danger.WithAlpha(0.35f)), (0.38f, Danger), (0.47f, DangerHot), (0.53f, Color.White),
            (0.62f, Danger), (0.78f, Danger.WithAlpha(0.35f)), (1f, Danger.WithAlpha(0f))), 0, 0, 0, h));
        var ripple = Color.White.WithAlpha(0.45f);
        for (int x = (frame * 4) % 12; x < w; x += 12)
        {
            c.Line(x, 8, x + 3, 10, ripple);
            c.Line(x + 6, 15, x + 9, 13, ripple);
        }
        return c;
    }

    /// <summary>Where the beam meets the wall: a round white-hot splash.</summary>
    static PixelCanvas BeamEnd()
    {
        var c = new PixelCanvas(16, 24);
        c.FillEllipse(8, 12, 8, 12, Paint.Radial(new Gradient(
            (0f, Color.White), (0.25f, DangerHot), (0.55f, Danger.WithAlpha(0.8f)), (1f, Danger.WithAlpha(0f))), 8, 12, 10));
        return c;
    }

    /// <summary>The aim line shown while a laser charges: dashes along the path the beam will take.</summary>
    static PixelCanvas Warning()
    {
        var c = new PixelCanvas(32, 8);
        for (int x = 0; x < 32; x += 8)
        {
            c.FillRect(x, 1, 6, 6, Danger);
            c.FillRect(x + 1, 3, 4, 2, DangerHot);
        }
        return c;
    }

    // ---- jump pad: a sprung plate with green chevrons

    static PixelCanvas JumpPad()
    {
        var c = new PixelCanvas(40, 14);
        c.FillRect(2, 9, 36, 5, Paint.Vertical(Gradient.Of(Palette.Shade(DarkSteel, 0.3f), DarkSteel), 9, 14));
        for (int x = 6; x < 34; x += 6) c.Line(x, 9, x + 3, 5, Palette.Shade(Steel, 0.2f));
        c.RoundedRect(1, 2, 38, 4, 2f, Paint.Vertical(Gradient.Of(Palette.Shade(PadGreen, 0.4f), Palette.Shade(PadGreen, -0.35f)), 2, 6));
        c.HLine(4, 35, 2, Palette.Mix(PadGreen, Color.White, 0.7f));
        for (int x = 4; x < 36; x += 8) c.FillRect(x, 10, 4, 2, Hazard);
        return SpriteFinish.Finish(c, PadGreen, rim: 0.3f);
    }

    static PixelCanvas JumpArrow()
    {
        var c = new PixelCanvas(16, 16);
        var glow = PadGreen.WithAlpha(0.9f);
        c.FillPolygon(glow, 8, 1, 15, 8, 11, 8, 8, 5, 5, 8, 1, 8);
        c.FillPolygon(glow.WithAlpha(0.6f), 8, 8, 15, 15, 11, 15, 8, 12, 5, 15, 1, 15);
        return c;
    }

    // ---- moving platform: a steel deck with hazard stripes on its ends, a unit a piece

    static PixelCanvas PlatformPiece(int part)
    {
        var c = new PixelCanvas(32, 16);
        c.FillRect(0, 0, 32, 16, Paint.Vertical(Gradient.Of(Palette.Shade(Steel, 0.35f), Steel, Palette.Shade(Steel, -0.45f)), 0, 16, 4));
        c.HLine(0, 31, 0, Palette.Shade(Steel, 0.7f));
        c.HLine(0, 31, 15, DarkSteel);
        c.FillRect(0, 10, 32, 3, DarkSteel);
        if (part != 1)
        {
            int x0 = part == 0 ? 0 : 16;
            for (int x = x0; x < x0 + 16; x += 6) c.FillPolygon(Hazard, x, 2, x + 3, 2, x + 6, 9, x + 3, 9);
            if (part == 0) c.VLine(0, 0, 15, DarkSteel);
            else c.VLine(31, 0, 15, DarkSteel);
        }
        else
        {
            c.FillCircle(8, 5, 1.2f, Palette.Shade(Steel, -0.5f));
            c.FillCircle(24, 5, 1.2f, Palette.Shade(Steel, -0.5f));
        }
        return c;
    }

    // ---- alarm: a floating sensor pod with a red eye, an antenna and a lamp on top

    static PixelCanvas Alarm()
    {
        var c = new PixelCanvas(30, 30);
        c.Line(15, 2, 15, 8, 1.5f, DarkSteel);
        c.FillCircle(15, 17, 11, SpriteFinish.Lit(Palette.Shade(DarkSteel, 0.25f), 12, 13, 11));
        c.FillRect(4, 16, 22, 3, Palette.Shade(Steel, -0.2f));
        c.FillCircle(15, 18, 6.5f, Palette.Hex(0x12060A));
        c.FillCircle(15, 18, 5, Paint.Radial(Gradient.Of(Color.White, Danger, Palette.Shade(Danger, -0.5f)), 13.5f, 16.5f, 6));
        c.FillCircle(13, 16, 1.3f, Color.White);
        return SpriteFinish.Finish(c, DarkSteel);
    }

    // ---- reactor: a braced canister with a glowing core window

    static PixelCanvas Reactor()
    {
        var c = new PixelCanvas(32, 44);
        c.RoundedRect(5, 4, 22, 38, 5f, SpriteFinish.Lit(Steel, 12, 14, 20));
        c.FillRect(3, 2, 26, 5, DarkSteel);
        c.FillRect(3, 37, 26, 6, DarkSteel);
        c.RoundedRect(10, 11, 12, 22, 4f, Paint.Vertical(Gradient.Of(Color.White, ReactorCore, Palette.Shade(ReactorCore, -0.4f)), 11, 33));
        for (int y = 14; y < 32; y += 5) c.HLine(10, 21, y, Palette.Shade(ReactorCore, -0.5f).WithAlpha(0.6f));
        c.FillRect(4, 38, 24, 2, Hazard);
        return SpriteFinish.Finish(c, Steel);
    }

    /// <summary>A slot in the wall that a saw runs in, stretched along its path.</summary>
    static PixelCanvas SawTrack()
    {
        var c = new PixelCanvas(8, 8);
        c.FillRect(0, 2, 8, 4, Palette.Hex(0x0A0C12).WithAlpha(0.8f));
        c.HLine(0, 7, 2, Palette.Hex(0x000000));
        c.HLine(0, 7, 5, Palette.Shade(Steel, 0.3f).WithAlpha(0.8f));
        return c;
    }
}
