/*
 * Builds the civilians' and saws' skeletons, pictures and clips entirely in code. Register gives
 * RigLibrary one closure per folder, and Civilian or Saw runs only when a resource of that folder
 * is first read. Both follow the same path: bones, then painted canvases hung on them as parts,
 * then clips whose keys name those bones and parts, so a renamed bone or part must be renamed in
 * its clips too. The painters count y downward from the top of the canvas, while bone and part
 * offsets count y upward.
 */
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Rigs of the stage's other skeletons: the two rescued civilians (the fleeing enemy states "Idle", "Walk", "Jump",
/// "Death", plus "Hit" for the pickup's flash) and the spinning saw blade of each tile set ("Spin", "Idle").
/// </summary>
public static class WorldRigs
{
    public static readonly string[] CivilianStates = ["Idle", "Walk", "Jump", "Hit", "Death"];
    public static readonly string[] SawStates = ["Spin", "Idle"];

    public const string Civilian2 = "Sprites/Humans/Civilian2/DragonBones";
    public const string Civilian3 = "Sprites/Humans/Civilian3/DragonBones";
    /// <summary>
    /// Tile sets are numbered from 1 up to this value. SawColors needs at least as many pairs,
    /// because Register reads SawColors[n - 1]; a value of 6 with five pairs would throw there.
    /// </summary>
    public const int TileSets = 5;

    public static string SawFolder(int tileSet) => "Sprites/Stages/Stage" + tileSet + "/Traps/saw";

    /// <summary>Blade steel and hub accent per tile set.</summary>
    static readonly (uint steel, uint accent)[] SawColors =
        [(0xB8C0CC, 0xE03A3A), (0xC8B890, 0x3A8AE0), (0xA8C8D0, 0x3CF0A0), (0xD0A8A8, 0xFFB030), (0xB0A8D0, 0xC85CFF)];

    public static void Register()
    {
        RigLibrary.Register(Civilian2, () => Civilian("Civilian2", Palette.Hex(0x3E7CD8), Palette.Hex(0x5A3A24), Palette.Hex(0xF0C8A0), longHair: false));
        RigLibrary.Register(Civilian3, () => Civilian("Civilian3", Palette.Hex(0xE0506A), Palette.Hex(0xF0C040), Palette.Hex(0xC89070), longHair: true));
        for (int n = 1; n <= TileSets; n++)
        {
            // Declared inside the loop body, so each closure keeps its own two colors although it
            // runs long after the loop has ended. Tile set 1 reads pair 0.
            var (steel, accent) = SawColors[n - 1];
            RigLibrary.Register(SawFolder(n), () => Saw("Saw", Palette.Hex(steel), Palette.Hex(accent)));
        }
    }

    public static RigBuilder Civilian(string name, Color shirt, Color hair, Color skin, bool longHair)
    {
        var pants = Palette.Hex(0x3A3A4A);
        var rig = new RigBuilder(name);
        // The hip height matches the leg length: a leg canvas is 15 high with its center 6 below
        // the hip, so its lower edge is at 13 - 6 - 7.5 = -0.5, about level with the root.
        rig.Bone("root").Bone("hip", "root", 0, 13).Bone("torso", "hip", 0, 1).Bone("head", "torso", 1, 14)
            .Bone("armB", "torso", -3, 10).Bone("armF", "torso", 3, 10)
            .Bone("legB", "hip", -2, 0).Bone("legF", "hip", 2, 0);
        // Parts go in from back to front, far limbs first and the near arm last. The negative y
        // offsets hang each limb below its bone, so turning the bone swings it from the shoulder
        // or hip: an arm canvas 13 high, lowered by 4, reaches only 2.5 above the joint.
        rig.Part("armB", "armB", "arm_b", Limb(4, 11, Palette.Shade(shirt, -0.25f), skin), 0, -4)
            .Part("legB", "legB", "leg_b", Limb(5, 13, Palette.Shade(pants, -0.2f), Palette.Hex(0x2A2020)), 0, -6);
        if (longHair) rig.Part("hairBack", "head", "hair_back", HairBack(hair), -2, -4);
        // The head part gets two images, which the Show keys below pick by order of adding: 0 is
        // the normal face, 1 the hurt one.
        rig.Part("torso", "torso", "torso", Torso(shirt), 0, 6)
            .Part("legF", "legF", "leg_f", Limb(5, 13, pants, Palette.Hex(0x2A2020)), 0, -6)
            .Part("head", "head", "head", Head(skin, hair, false), 0, 0)
            .Part("head", "head", "head_hurt", Head(skin, hair, true), 0, 0)
            .Part("armF", "armF", "arm_f", Limb(4, 11, shirt, skin), 0, -4);

        var idle = rig.Clip("Idle", 36, fadeIn: 0.15f)
            .Move("torso", (0, 0, 0), (18, 0, -0.8f), (36, 0, 0))
            .Turn("head", (0, 0), (18, 4), (36, 0))
            .Turn("armF", (0, 35), (9, 70), (18, 35), (27, 70), (36, 35));
        idle.Turn("armB", (0, -5), (18, 5), (36, -5));
        var walk = rig.Clip("Walk", 16, fadeIn: 0.1f);
        walk.Easing = 0f;
        // Legs swing half a cycle apart and each arm swings against the leg on its own side. The
        // hip rises at frames 4 and 12, midway between the widest strides, and frame 16 repeats
        // frame 0 so the loop has no jump.
        walk.Turn("legF", (0, 30), (8, -30), (16, 30)).Turn("legB", (0, -30), (8, 30), (16, -30))
            .Turn("armF", (0, -35), (8, 35), (16, -35)).Turn("armB", (0, 35), (8, -35), (16, 35))
            .Move("hip", (0, 0, 0), (4, 0, 1.5f), (8, 0, 0), (12, 0, 1.5f), (16, 0, 0))
            .Turn("torso", (0, -5), (16, -5));
        rig.Clip("Jump", 10, playTimes: 1, fadeIn: 0.08f)
            .Turn("armF", (0, 150), (10, 160)).Turn("armB", (0, 140), (10, 150))
            .Turn("legF", (0, 40), (10, 30)).Turn("legB", (0, -20), (10, -10));
        // The normal face returns at frame 8, before the clip ends at 10; Death has no such key
        // and keeps the hurt face.
        rig.Clip("Hit", 10, playTimes: 1, fadeIn: 0.02f)
            .Show("head", (0, 1), (8, 0))
            .Turn("torso", (0, 12), (10, 0))
            .Tint("torso", (0, new Color(1f, 0.55f, 0.55f)), (10, Color.White));
        // The hip ends 9 below its rest height of 13, so the body lies about 4 above the root
        // after its near quarter turn.
        rig.Clip("Death", 24, playTimes: 1, fadeIn: 0.05f)
            .Show("head", (0, 1))
            .Turn("hip", (0, 0), (24, 88))
            .Move("hip", (0, 0, 0), (8, 0, 3), (24, -2, -9))
            .Turn("armF", (0, 0), (24, 120)).Turn("armB", (0, 0), (24, 100));
        rig.DefaultClip = "Idle";
        return rig;
    }

    public static RigBuilder Saw(string name, Color steel, Color accent)
    {
        var rig = new RigBuilder(name);
        rig.Bone("root").Bone("blade", "root");
        rig.Part("blade", "blade", "blade", Blade(36, steel, accent));
        var spin = rig.Clip("Spin", 12, fadeIn: 0f);
        spin.Easing = 0f;
        // Steps of 120 degrees stay under half a turn, which leaves the direction between two keys
        // unambiguous. The last key, -360, is the same pose as 0, so the loop closes smoothly.
        spin.Turn("blade", (0, 0), (4, -120), (8, -240), (12, -360));
        // Has no keys, so the blade stands still in its rest pose.
        rig.Clip("Idle", 1, fadeIn: 0f);
        rig.DefaultClip = "Spin";
        return rig;
    }

    /// <summary>
    /// Paints an upright limb with its hand or shoe at the bottom, leaving a one-pixel margin. For
    /// w 4 and h 11 the canvas is 6 by 13, the cloth covers rows 1 to 9 and the end is centered at
    /// y 10, overlapping the cloth.
    /// </summary>
    static PixelCanvas Limb(int w, int h, Color cloth, Color end)
    {
        var c = new PixelCanvas(w + 2, h + 2);
        c.RoundedRect(1, 1, w, h - 2, w * 0.45f, cloth);
        c.FillEllipse((w + 2) * 0.5f, h - 1, w * 0.5f, 2, end);
        return SpriteFinish.Finish(c, cloth);
    }

    internal static PixelCanvas Torso(Color shirt)
    {
        var c = new PixelCanvas(13, 16);
        c.RoundedRect(1, 1, 11, 14, 4f, SpriteFinish.Lit(shirt, 6, 6, 8));
        c.HLine(4, 8, 2, Palette.Shade(shirt, 0.4f));
        return SpriteFinish.Finish(c, shirt);
    }

    static PixelCanvas HairBack(Color hair)
    {
        var c = new PixelCanvas(12, 18);
        c.RoundedRect(1, 1, 10, 16, 5f, SpriteFinish.Lit(hair, 6, 6, 8));
        return SpriteFinish.Finish(c, hair);
    }

    /// <summary>
    /// Paints a head looking toward +x: hair covers the top and the left, the eye and mouth sit on
    /// the right. Both faces use the same canvas size, so switching between them doesn't shift the
    /// head.
    /// </summary>
    internal static PixelCanvas Head(Color skin, Color hair, bool hurt)
    {
        var c = new PixelCanvas(18, 18);
        c.FillCircle(9, 10, 7, SpriteFinish.Lit(skin, 9, 10, 7));
        c.FillEllipse(8, 5.5f, 7.5f, 4f, SpriteFinish.Lit(hair, 8, 5, 7));
        c.FillRect(2, 5, 4, 6, hair);
        var ink = Palette.Hex(0x2A1A1A);
        if (hurt)
        {
            c.Line(10, 8, 13, 11, 1f, ink);
            c.Line(13, 8, 10, 11, 1f, ink);
            c.FillCircle(12, 14, 1.3f, ink);
        }
        else
        {
            c.FillRect(11, 9, 2, 2, ink);
            c.HLine(11, 13, 14, ink);
        }
        return SpriteFinish.Finish(c, skin);
    }

    static PixelCanvas Blade(int size, Color steel, Color accent)
    {
        var c = new PixelCanvas(size, size);
        // At size 36 the radius is 16.5, which leaves 1.5 pixels free around the teeth. The other
        // measures scale with it, but the holes keep a radius of 1.6: their inner edge is at 6.27
        // - 1.6 = 4.67, clear of the hub's 3.3. A much smaller blade would make them touch.
        float r = size * 0.5f - 1.5f, cx = size * 0.5f;
        c.FillPolygon(ShapeKit.StarPoints(cx, cx, r, r * 0.78f, 12), Paint.Radial(Gradient.Of(Palette.Shade(steel, 0.4f), steel, Palette.Shade(steel, -0.4f)), cx - 3, cx - 3, r * 1.3f));
        c.Circle(cx, cx, r * 0.6f, Palette.Shade(steel, -0.3f));
        for (int i = 0; i < 3; i++)
        {
            float a = i * MathF.Tau / 3f;
            c.FillCircle(cx + MathF.Cos(a) * r * 0.38f, cx + MathF.Sin(a) * r * 0.38f, 1.6f, Palette.Shade(steel, -0.5f));
        }
        c.FillCircle(cx, cx, r * 0.2f, accent);
        c.SetPixel((int)cx - 1, (int)cx - 1, Color.White);
        return SpriteFinish.Finish(c, steel);
    }
}
