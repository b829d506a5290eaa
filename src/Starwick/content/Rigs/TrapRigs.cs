using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The laser emitter's rig, drawn with its nozzle along +x (the beam's direction): "idle" with a dim, slowly breathing
/// lens; "charging", the half second before it fires, with the lens flickering from red to white, a flare swelling at
/// the nozzle and the housing trembling; "fire" with a white-hot lens, a steady flare and a recoil.
/// </summary>
public static class TrapRigs
{
    public const string LaserFolder = "Sprites/Traps/Laser/DragonBones";
    public static readonly string[] LaserStates = ["idle", "charging", "fire"];

    static readonly Color Housing = Palette.Hex(0x3A4256);
    static readonly Color LensDim = new(0.55f, 0.12f, 0.16f);

    public static void Register() => RigLibrary.Register(LaserFolder, LaserEmitter);

    static RigBuilder LaserEmitter()
    {
        var rig = new RigBuilder("LaserEmitter");
        rig.Bone("root").Bone("housing", "root").Bone("lens", "housing", 4, 0).Bone("flare", "housing", 7, 0);
        rig.Part("housing", "housing", "laser_housing", HousingArt(), -3, 0)
            .Part("lens", "lens", "laser_lens", LensArt())
            .Part("flare", "flare", "laser_flare", ShapeKit.GlowDot(24, Color.White, 0.3f));

        var idle = rig.Clip("idle", 48, fadeIn: 0.1f)
            .Tint("lens", (0, LensDim), (24, Palette.Shade(LensDim, 0.2f)), (48, LensDim))
            .Tint("flare", (0, TrapArt.Danger.WithAlpha(0f)), (48, TrapArt.Danger.WithAlpha(0f)));
        idle.Move("housing", (0, 0, 0), (48, 0, 0));

        var charging = rig.Clip("charging", 6, fadeIn: 0f);
        charging.Easing = 0f;
        charging.Tint("lens", (0, TrapArt.Danger), (3, Color.White), (6, TrapArt.Danger))
            .Tint("flare", (0, TrapArt.Danger.WithAlpha(0.45f)), (3, TrapArt.DangerHot.WithAlpha(0.95f)), (6, TrapArt.Danger.WithAlpha(0.45f)))
            .Stretch("flare", (0, 0.6f, 0.6f), (3, 1.15f, 1.15f), (6, 0.6f, 0.6f))
            .Move("housing", (0, 0, 0.5f), (2, -0.5f, -0.5f), (4, 0.5f, 0f), (6, 0, 0.5f));

        rig.Clip("fire", 12, fadeIn: 0f)
            .Tint("lens", (0, Color.White), (12, Color.White))
            .Tint("flare", (0, Color.White), (6, TrapArt.DangerHot), (12, Color.White))
            .Stretch("flare", (0, 1.6f, 1.6f), (6, 1.35f, 1.35f), (12, 1.6f, 1.6f))
            .Move("housing", (0, -1.5f, 0), (4, 0, 0), (12, 0, 0));
        rig.DefaultClip = "idle";
        return rig;
    }

    /// <summary>The housing seen from the side: a rounded back, a hazard band and the nozzle ring on the right.</summary>
    static PixelCanvas HousingArt()
    {
        var c = new PixelCanvas(16, 24);
        c.RoundedRect(0, 1, 13, 22, 4f, SpriteFinish.Lit(Housing, 4, 6, 12));
        c.FillRect(3, 2, 2, 20, Palette.Hex(0xF0C030));
        for (int y = 4; y < 22; y += 5) c.FillRect(3, y, 2, 2, Palette.Hex(0x1A1A1A));
        c.FillRect(11, 5, 5, 14, Palette.Shade(Housing, -0.35f));
        c.VLine(15, 5, 18, Palette.Shade(Housing, 0.5f));
        return SpriteFinish.Finish(c, Housing);
    }

    static PixelCanvas LensArt()
    {
        var c = new PixelCanvas(8, 12);
        c.FillEllipse(4, 6, 3.5f, 5.5f, Paint.Radial(Gradient.Of(Color.White, Palette.Hex(0xFFB0B8), Palette.Hex(0xC03040)), 3, 4, 6));
        return c;
    }
}
