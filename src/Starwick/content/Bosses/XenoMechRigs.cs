/*
 * Supplies the skeletons, painted parts and animation clips for two humanoid xenos and a walking
 * mech. Register files a builder method for each under its rig folder. A builder declares bones,
 * attaches art from the small painting helpers and then writes its clips; the xenos share their
 * basic movement through Humanoid, while the mech writes its own. Attack tells are glow parts that
 * start hidden and are switched on by the clips that need them. The public state lists repeat the
 * clip names, so the two have to change together.
 */
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The rigs of the two xeno bosses and the mech, each answering to every state its behaviour and weapons ask for.
/// Each attack has a wind-up pose with a glowing tell (a raised blade, a charging muzzle, opened pods) held long
/// enough to read before the attack lands.
/// </summary>
public static class XenoMechRigs
{
    /// <summary>
    /// Each name serves both as the RigBuilder name and, through FolderOf, as the key the rig is
    /// registered under.
    /// </summary>
    public const string XenoFemale = "XenoFemale";
    public const string XenoMale = "XenoMale";
    public const string Mech = "Mech";

    /// <summary>
    /// The first five come from Humanoid and the other four from Female, so removing a clip from
    /// the shared method affects both xenos' lists.
    /// </summary>
    public static readonly string[] FemaleStates = ["Idle", "Walk", "Jump", "Death", "Crash", "KunaiAttack", "SlashHold", "SlashAttack", "BoomerangAttack"];
    /// <summary>
    /// Each of the three weapons has a Hold, Attack and Idle state. Only the Idle ones are missing
    /// from OnceStates, since they loop while the other two play once.
    /// </summary>
    public static readonly string[] MaleStates =
        ["Idle", "Walk", "Jump", "Death", "Crash", "SMGHold", "SMGAttack", "SMGIdle", "ShotHold", "ShotAttack", "ShotIdle", "LaunchHold", "LaunchAttack", "LaunchIdle"];
    /// <summary>
    /// There is no Jump here, because MechRig writes no such clip. Idle, Walk and ChargeIdle are
    /// the looping states; the rest also appear in OnceStates.
    /// </summary>
    public static readonly string[] MechStates = ["Idle", "Walk", "Death", "Crash", "Guns", "Missiles", "Rockets", "IdleCharge", "ChargeIdle"];
    /// <summary>Poses that play once and hold.</summary>
    public static readonly string[] OnceStates =
        ["Jump", "Death", "Crash", "KunaiAttack", "SlashHold", "SlashAttack", "BoomerangAttack", "SMGHold", "SMGAttack", "ShotHold", "ShotAttack",
         "LaunchHold", "LaunchAttack", "Guns", "Missiles", "Rockets", "IdleCharge"];

    /// <summary>
    /// Going through this for a rig's path keeps it equal to the one used in Register.
    /// </summary>
    public static string FolderOf(string name) => BossKit.RigFolder(name);

    static readonly Color Ink = Palette.Hex(0x140E1C);

    public static void Register()
    {
        RigLibrary.Register(FolderOf(XenoFemale), Female);
        RigLibrary.Register(FolderOf(XenoMale), Male);
        RigLibrary.Register(FolderOf(Mech), MechRig);
    }

    // ---- painting

    static PixelCanvas Finish(PixelCanvas c, Color main) => SpriteFinish.Finish(c, main);

    /// <summary>
    /// Leaves a clear one-pixel border. The end cap overlaps the limb so that no gap shows: with h
    /// = 13 the limb fills rows 1 to 11 and the cap rows 9 to 13 of a 15-row canvas.
    /// </summary>
    static PixelCanvas Limb(int w, int h, Color main, Color end)
    {
        var c = new PixelCanvas(w + 2, h + 2);
        c.RoundedRect(1, 1, w, h - 2, w * 0.45f, main);
        c.RoundedRect(1, h - 4, w, 5, 2f, end);
        return Finish(c, main);
    }

    /// <summary>
    /// The trim triangle narrows to the point where the core is drawn. For 10 by 16 its top runs
    /// from x 3 to 9 and its tip, under the core, is at (6, 7.2). The core has to come after the
    /// trim or it would be covered.
    /// </summary>
    static PixelCanvas Torso(int w, int h, Color main, Color trim, Color core)
    {
        var c = new PixelCanvas(w + 2, h + 2);
        c.RoundedRect(1, 1, w, h, w * 0.35f, main);
        c.FillRect(2, h - 3, w - 2, 2, trim);
        c.FillPolygon(trim, 1 + w * 0.2f, 2, 1 + w * 0.8f, 2, 1 + w * 0.5f, h * 0.45f);
        c.FillCircle(1 + w * 0.5f, h * 0.45f, 2.2f, core);
        return Finish(c, main);
    }

    /// <summary>
    /// The canvas is larger than the skull by 6 and 8 to leave room for the crest and the glow. The
    /// eye further right is the larger, which turns the face to the right.
    /// </summary>
    static PixelCanvas Head(int w, int h, Color main, Color eye, bool crest)
    {
        var c = new PixelCanvas(w + 6, h + 8);
        if (crest)
            c.FillPolygon(Palette.Shade(main, -0.3f), 2, h * 0.5f + 4, w * 0.4f, 1, w * 0.7f, h * 0.45f + 4);
        c.FillEllipse(3 + w / 2f, 4 + h / 2f, w / 2f, h / 2f, main);
        c.FillEllipse(3 + w * 0.72f, 4 + h * 0.45f, w * 0.2f, h * 0.12f, eye);
        c.FillEllipse(3 + w * 0.45f, 4 + h * 0.45f, w * 0.12f, h * 0.1f, eye);
        var finished = Finish(c, main);
        // The glow goes on after the finishing pass, so that pass works on the plain head and not
        // on the halo.
        return finished.Glow(1, 0.6f, eye);
    }

    /// <summary>
    /// Widest at four fifths of its length, then drawn to a point: for 18 that is x 14.4 and a tip
    /// at x 19. The dark grip is painted last, over the left end.
    /// </summary>
    static PixelCanvas Blade(int length, Color edge)
    {
        var c = new PixelCanvas(length + 2, 8);
        c.FillPolygon(edge, 1, 3, length * 0.8f, 1, length + 1, 4, length * 0.8f, 7, 1, 5);
        c.FillRect(1, 3, 4, 2, Palette.Hex(0x302838));
        return Finish(c, edge);
    }

    /// <summary>
    /// The muzzle starts two pixels inside the body so the pieces join. With length 20 the body
    /// spans x 1 to 17 and the muzzle 15 to 21, just inside the 22-pixel canvas.
    /// </summary>
    static PixelCanvas Gun(int length, Color body, Color glow)
    {
        var c = new PixelCanvas(length + 2, 10);
        c.FillRect(1, 2, length - 4, 5, body);
        c.FillRect(length - 5, 3, 6, 3, Palette.Shade(body, -0.3f));
        c.FillRect(4, 6, 4, 3, Palette.Shade(body, -0.2f));
        c.FillCircle(length * 0.45f, 4.5f, 1.6f, glow);
        return Finish(c, body);
    }

    static PixelCanvas Launcher(Color body, Color tip)
    {
        var c = new PixelCanvas(18, 10);
        c.RoundedRect(1, 1, 16, 8, 2f, body);
        c.FillCircle(14, 5, 2.5f, tip);
        c.FillRect(3, 3, 8, 1, Palette.Shade(body, 0.3f));
        return Finish(c, body);
    }

    /// <summary>
    /// Skips the finishing pass the solid parts go through; a tell is only a soft dot of light.
    /// </summary>
    static PixelCanvas Flash(int size, Color color) => ShapeKit.GlowDot(size, color, 0.35f);

    // ---- the female xeno: a lithe violet blade dancer

    static RigBuilder Female()
    {
        var skin = Palette.Hex(0x8A4AD8);
        var dark = Palette.Hex(0x4A2880);
        var eye = Palette.Hex(0x60FFF0);
        var rig = new RigBuilder(XenoFemale);
        // The torso and both legs hang from the hip, and the head and arms from the torso. Moving
        // or turning the hip therefore carries the whole figure, which is how the fall in Death
        // works.
        rig.Bone("root").Bone("hip", "root", 0, 14).Bone("torso", "hip", 0, 1).Bone("head", "torso", 1, 17)
            .Bone("armB", "torso", -3, 13).Bone("armF", "torso", 3, 12)
            .Bone("legB", "hip", -2, 0).Bone("legF", "hip", 2, 0);
        // The three glows sit on armF, so they follow the hand through each swing. They start
        // hidden, and a clip has to show the one it wants with a Show key of 0.
        rig.Part("armB", "armB", "f_arm_b", Limb(4, 13, Palette.Shade(skin, -0.25f), dark), 0, -5)
            .Part("legB", "legB", "f_leg_b", Limb(5, 15, Palette.Shade(skin, -0.2f), dark), 0, -7)
            .Part("torso", "torso", "f_torso", Torso(10, 16, skin, dark, eye), 0, 8)
            .Part("legF", "legF", "f_leg_f", Limb(5, 15, skin, dark), 0, -7)
            .Part("head", "head", "f_head", Head(11, 10, skin, eye, crest: true), 1, 3)
            .Part("blade", "armF", "f_blade", Blade(18, Palette.Hex(0xFFB060)), 9, -9, -90f)
            .Part("tell", "armF", "f_tell", Flash(16, Palette.Hex(0xFF8020)), 1, -16, hidden: true)
            .Part("kunai", "armF", "f_kunai", Flash(12, eye), 0, -13, hidden: true)
            .Part("spin", "armF", "f_spin", Flash(14, Palette.Hex(0xD080FF)), 0, -13, hidden: true)
            .Part("armF", "armF", "f_arm_f", Limb(4, 13, skin, dark), 0, -5);
        // The shared clips address bones by name: hip, torso, head, armB, armF, legB and legF. A
        // rig passed in has to declare them all, as both xenos do.
        Humanoid(rig);
        // Knives: the arm swings back showing three glints, then snaps forward.
        rig.Clip("KunaiAttack", 12, playTimes: 1, fadeIn: 0.04f)
            .Turn("armF", (0, 0), (5, 150), (8, 60), (12, 80)).Turn("torso", (0, 0), (5, 8), (8, -6), (12, 0))
            .Show("kunai", (0, 0), (8, -1));
        // The slash wind-up holds the blade high with an orange flare: the tell.
        rig.Clip("SlashHold", 8, playTimes: 1, fadeIn: 0.04f)
            .Turn("armF", (0, 0), (8, 160)).Turn("torso", (0, 0), (8, 10)).Move("hip", (0, 0, 0), (8, 0, -1.5f))
            .Show("tell", (0, 0));
        // Begins in the exact pose where SlashHold ends: arm at 160, torso at 10, hip down 1.5. If
        // the wind-up changes, these first keys must follow or the blade will snap. The sweep
        // itself takes only three frames.
        rig.Clip("SlashAttack", 8, playTimes: 1, fadeIn: 0.02f)
            .Turn("armF", (0, 160), (3, -40), (8, -20)).Turn("torso", (0, 10), (3, -12), (8, -6))
            .Move("hip", (0, 0, -1.5f), (3, 3, -1), (8, 2, 0));
        // The arm winds back to 200 by frame 6 and whips to 40 by frame 10, where the glow is
        // hidden as if it had left the hand.
        rig.Clip("BoomerangAttack", 14, playTimes: 1, fadeIn: 0.04f)
            .Turn("armF", (0, 0), (6, 200), (10, 40), (14, 60)).Turn("torso", (0, 0), (6, 14), (10, -8), (14, 0))
            .Show("spin", (0, 0), (10, -1));
        rig.DefaultClip = "Idle";
        return rig;
    }

    // ---- the male xeno: a heavy green gunner

    static RigBuilder Male()
    {
        var skin = Palette.Hex(0x3E8A48);
        var armour = Palette.Hex(0x2A4A38);
        var visor = Palette.Hex(0xFF9030);
        var rig = new RigBuilder(XenoMale);
        rig.Bone("root").Bone("hip", "root", 0, 14).Bone("torso", "hip", 0, 1).Bone("head", "torso", 1, 18)
            .Bone("armB", "torso", -4, 14).Bone("armF", "torso", 4, 13)
            .Bone("legB", "hip", -3, 0).Bone("legF", "hip", 3, 0).Bone("pack", "torso", -6, 12);
        // The two muzzle glows share one spot on armF and differ in colour and size, so the player
        // can tell the weapons apart. The launcher and its glow ride on the pack bone and swing
        // with it.
        rig.Part("armB", "armB", "m_arm_b", Limb(6, 13, Palette.Shade(skin, -0.25f), armour), 0, -5)
            .Part("legB", "legB", "m_leg_b", Limb(6, 15, Palette.Shade(skin, -0.2f), armour), 0, -7)
            .Part("pack", "pack", "m_launcher", Launcher(armour, Palette.Hex(0xFF4030)), 0, 5, 70f)
            .Part("launchTell", "pack", "m_launch_tell", Flash(18, Palette.Hex(0xFF4030)), 0, 13, hidden: true)
            .Part("torso", "torso", "m_torso", Torso(14, 17, armour, skin, visor), 0, 8)
            .Part("legF", "legF", "m_leg_f", Limb(6, 15, skin, armour), 0, -7)
            .Part("head", "head", "m_head", Head(12, 10, skin, visor, crest: false), 1, 3)
            .Part("gun", "armF", "m_gun", Gun(20, Palette.Hex(0x40484C), Palette.Hex(0x8CFF3C)), 10, -10, -90f)
            .Part("gunTell", "armF", "m_gun_tell", Flash(14, Palette.Hex(0x8CFF3C)), 1, -21, hidden: true)
            .Part("shotTell", "armF", "m_shot_tell", Flash(18, Palette.Hex(0xFF5030)), 1, -21, hidden: true)
            .Part("armF", "armF", "m_arm_f", Limb(6, 13, skin, armour), 0, -5);
        Humanoid(rig);
        // The gun comes level and its muzzle charges green before the fan climbs.
        rig.Clip("SMGHold", 10, playTimes: 1, fadeIn: 0.05f).Turn("armF", (0, 0), (10, 90)).Show("gunTell", (0, 0));
        // After a short first step the arm climbs 10 degrees every two frames, from 80 at frame 2
        // to 120 at frame 10. The torso is pushed back one unit at the start and eases home.
        rig.Clip("SMGAttack", 10, playTimes: 1, fadeIn: 0.02f)
            .Turn("armF", (0, 75), (2, 80), (4, 90), (6, 100), (8, 110), (10, 120)).Move("torso", (0, 0, 0), (1, -1, 0), (10, 0, 0));
        // Equal first and last keys make this loop a steady pose, with the gun half lowered at 60.
        // ShotIdle and LaunchIdle hold their poses the same way.
        rig.Clip("SMGIdle", 12, fadeIn: 0.1f).Turn("armF", (0, 60), (12, 60));
        // The strike: the arm raised high with a red flare, then slammed down.
        rig.Clip("ShotHold", 8, playTimes: 1, fadeIn: 0.05f).Turn("armF", (0, 0), (8, 170)).Show("shotTell", (0, 0));
        // Picks up at 170, where ShotHold stops, slams down to 20 in three frames and rebounds to
        // 40. The hip dips by 2 on the same frame to give the blow weight.
        rig.Clip("ShotAttack", 8, playTimes: 1, fadeIn: 0.02f).Turn("armF", (0, 170), (3, 20), (8, 40)).Move("hip", (0, 0, 0), (3, 0, -2), (8, 0, 0));
        rig.Clip("ShotIdle", 12, fadeIn: 0.1f).Turn("armF", (0, 20), (12, 20));
        // The launcher swings up over the shoulder and glows red before each missile.
        rig.Clip("LaunchHold", 10, playTimes: 1, fadeIn: 0.05f).Turn("pack", (0, 0), (10, -40)).Show("launchTell", (0, 0));
        // Starts and ends at -40, the raised angle LaunchHold leaves, with a kick to -30 on frame
        // 2. Because it returns there, it can be repeated without the launcher jumping.
        rig.Clip("LaunchAttack", 8, playTimes: 1, fadeIn: 0.02f).Turn("pack", (0, -40), (2, -30), (8, -40)).Move("torso", (0, 0, 0), (2, -1.5f, -1), (8, 0, 0));
        rig.Clip("LaunchIdle", 12, fadeIn: 0.1f).Turn("pack", (0, -20), (12, -20));
        rig.DefaultClip = "Idle";
        return rig;
    }

    /// <summary>The walking, standing, jumping and dying of both xenos.</summary>
    static void Humanoid(RigBuilder rig)
    {
        rig.Clip("Idle", 36, fadeIn: 0.15f).Move("torso", (0, 0, 0), (18, 0, -0.8f), (36, 0, 0)).Turn("head", (0, 0), (18, 4), (36, 0))
            .Turn("armB", (0, -6), (18, 6), (36, -6));
        var walk = rig.Clip("Walk", 16, fadeIn: 0.1f);
        walk.Easing = 0f;
        // Each arm swings against the leg on its own side, as in a natural walk. The hip rises 1.2
        // at frames 4 and 12, when the legs pass each other, so one cycle has two steps and two
        // bobs.
        walk.Turn("legF", (0, 32), (8, -32), (16, 32)).Turn("legB", (0, -32), (8, 32), (16, -32))
            .Turn("armB", (0, 30), (8, -30), (16, 30)).Turn("armF", (0, -20), (8, 20), (16, -20))
            .Move("hip", (0, 0, 0), (4, 0, 1.2f), (8, 0, 0), (12, 0, 1.2f), (16, 0, 0));
        // Ends in the air pose instead of returning to rest, with a slight drift of 10 degrees so
        // the figure does not look frozen.
        rig.Clip("Jump", 10, playTimes: 1, fadeIn: 0.06f)
            .Turn("legF", (0, 50), (10, 40)).Turn("legB", (0, -30), (10, -20)).Turn("armB", (0, 130), (10, 140)).Turn("armF", (0, 120), (10, 130));
        // The last keys (hip 85 at -3, -10, arms 110 and 130, head 25) are the ones Crash holds,
        // so going from one to the other moves nothing and only darkens the torso. Change the fall
        // in both clips.
        rig.Clip("Death", 24, playTimes: 1, fadeIn: 0.05f)
            .Turn("hip", (0, 0), (6, -12), (24, 85)).Move("hip", (0, 0, 0), (8, -2, 3), (24, -3, -10))
            .Turn("armF", (0, 0), (24, 110)).Turn("armB", (0, 0), (24, 130)).Turn("head", (0, 0), (24, 25))
            .Tint("torso", (0, Color.White), (24, new Color(0.55f, 0.5f, 0.55f)));
        // The wreck: the fallen pose, held.
        rig.Clip("Crash", 2, playTimes: 1, fadeIn: 0.05f)
            .Turn("hip", (0, 85), (2, 85)).Move("hip", (0, -3, -10), (2, -3, -10)).Turn("armF", (0, 110), (2, 110))
            .Turn("armB", (0, 130), (2, 130)).Turn("head", (0, 25), (2, 25))
            .Tint("torso", (0, new Color(0.4f, 0.36f, 0.4f)), (2, new Color(0.4f, 0.36f, 0.4f)));
    }

    // ---- the mech: a two-legged walker with twin cannons and missile pods

    static RigBuilder MechRig()
    {
        var hull = Palette.Hex(0x6A7060);
        var dark = Palette.Hex(0x3A3E36);
        var eye = Palette.Hex(0xFF3020);
        var rig = new RigBuilder(Mech);
        // The cannon and pods are children of the body, so they lean with it in the charge and the
        // collapse, while the legs hang from the hip and stay out of that lean.
        rig.Bone("root").Bone("hip", "root", 0, 20).Bone("body", "hip", 0, 4).Bone("cannon", "body", 10, 4)
            .Bone("pods", "body", -6, 14).Bone("legB", "hip", -5, 0).Bone("legF", "hip", 5, 0);
        // Missiles and Rockets share podsTell, so recolouring it changes both warnings.
        rig.Part("legB", "legB", "mech_leg_b", Limb(8, 22, Palette.Shade(hull, -0.3f), dark), 0, -10)
            .Part("pods", "pods", "mech_pods", Pods(hull, dark), 0, 4)
            .Part("podsTell", "pods", "mech_pods_tell", Flash(22, Palette.Hex(0xFFB020)), 0, 10, hidden: true)
            .Part("body", "body", "mech_body", MechBody(hull, dark, eye), 0, 6)
            .Part("cannon", "cannon", "mech_cannon", Gun(24, dark, Palette.Hex(0xFF5030)), 10, 0)
            .Part("gunTell", "cannon", "mech_gun_tell", Flash(20, Palette.Hex(0xFF5030)), 22, 0, hidden: true)
            .Part("chargeTell", "body", "mech_charge_tell", Flash(30, eye), 8, 10, hidden: true)
            .Part("legF", "legF", "mech_leg_f", Limb(8, 22, hull, dark), 0, -10);
        rig.Clip("Idle", 36, fadeIn: 0.15f).Move("body", (0, 0, 0), (18, 0, -1f), (36, 0, 0)).Turn("cannon", (0, 0), (18, 3), (36, 0));
        var walk = rig.Clip("Walk", 20, fadeIn: 0.1f);
        walk.Easing = 0f;
        // The legs swing in opposition, and the hip rises at frames 5 and 15, where they cross.
        // With 20 frames against the xenos' 16 and a smaller swing, the stride looks heavier.
        walk.Turn("legF", (0, 20), (10, -20), (20, 20)).Turn("legB", (0, -20), (10, 20), (20, -20))
            .Move("hip", (0, 0, 0), (5, 0, 1.5f), (10, 0, 0), (15, 0, 1.5f), (20, 0, 0));
        // The barrel dips to -8, then jumps to 4 with a kick of 3 at frame 8. The muzzle glow goes
        // out one frame later, so it covers the recoil.
        rig.Clip("Guns", 12, playTimes: 1, fadeIn: 0.04f)
            .Turn("cannon", (0, 0), (5, -8), (8, 4), (12, 0)).Move("cannon", (0, 0, 0), (8, -3, 0), (12, 0, 0)).Show("gunTell", (0, 0), (9, -1));
        rig.Clip("Missiles", 14, playTimes: 1, fadeIn: 0.04f)
            .Turn("pods", (0, 0), (6, -35), (14, -30)).Show("podsTell", (0, 0));
        // Uses the same pods and glow as Missiles but tips them to -70 instead of -35 and sinks
        // the body, so the angle is what sets the two attacks apart. Neither clip hides the glow
        // again, so it stays lit to the last frame.
        rig.Clip("Rockets", 14, playTimes: 1, fadeIn: 0.04f)
            .Turn("pods", (0, 0), (6, -70), (14, -65)).Move("body", (0, 0, 0), (6, 0, -2), (14, 0, -1)).Show("podsTell", (0, 0));
        // The charge: it crouches with its eye blazing, then runs at a lean.
        rig.Clip("IdleCharge", 12, playTimes: 1, fadeIn: 0.05f)
            .Move("hip", (0, 0, 0), (6, 0, -4), (12, 0, -2)).Turn("body", (0, 0), (12, -14)).Show("chargeTell", (0, 0));
        var charge = rig.Clip("ChargeIdle", 12, fadeIn: 0.1f);
        // IdleCharge ends leaning at -14 with the hip down 2, while this loop begins at -8 and 1.
        // The poses differ, and the 0.1 fade-in has to bridge them.
        charge.Turn("body", (0, -8), (6, -6), (12, -8)).Move("hip", (0, 0, -1), (6, 0, 0), (12, 0, -1));
        rig.Clip("Death", 30, playTimes: 1, fadeIn: 0.05f)
            .Turn("body", (0, 0), (30, 25)).Move("body", (0, 0, 0), (30, -2, -8)).Turn("cannon", (0, 0), (30, 40))
            .Turn("legF", (0, 0), (30, -40)).Turn("legB", (0, 0), (30, 30))
            .Tint("body", (0, Color.White), (30, new Color(0.35f, 0.32f, 0.3f)))
            .Tint("pods", (0, Color.White), (30, new Color(0.35f, 0.32f, 0.3f)));
        // Holds the final pose of Death key for key, with a darker tint on the body and pods. An
        // edit to the last frame there has to be copied here.
        rig.Clip("Crash", 2, playTimes: 1, fadeIn: 0.05f)
            .Turn("body", (0, 25), (2, 25)).Move("body", (0, -2, -8), (2, -2, -8)).Turn("cannon", (0, 40), (2, 40))
            .Turn("legF", (0, -40), (2, -40)).Turn("legB", (0, 30), (2, 30))
            .Tint("body", (0, new Color(0.3f, 0.28f, 0.26f)), (2, new Color(0.3f, 0.28f, 0.26f)))
            .Tint("pods", (0, new Color(0.3f, 0.28f, 0.26f)), (2, new Color(0.3f, 0.28f, 0.26f)));
        rig.DefaultClip = "Idle";
        return rig;
    }

    /// <summary>
    /// The eye is painted over a darker recess that is larger on all sides: the recess covers x 22
    /// to 30 and the eye x 24 to 29. Drawing them the other way round would hide the eye.
    /// </summary>
    static PixelCanvas MechBody(Color hull, Color dark, Color eye)
    {
        var c = new PixelCanvas(34, 24);
        c.FillPolygon(hull, 2, 20, 4, 4, 24, 2, 32, 10, 30, 22);
        c.FillRect(6, 16, 22, 3, dark);
        c.FillRect(22, 6, 8, 4, Palette.Shade(dark, -0.2f));
        c.FillRect(24, 7, 5, 2, eye);
        c.FillCircle(12, 11, 3f, Palette.Shade(hull, 0.25f));
        return Finish(c, hull);
    }

    /// <summary>
    /// The tubes sit at x 4, 8 and 12. With a radius of 1.4 they keep a gap of 1.2 between them and
    /// stay inside the casing, which spans x 1 to 15.
    /// </summary>
    static PixelCanvas Pods(Color hull, Color dark)
    {
        var c = new PixelCanvas(16, 14);
        c.RoundedRect(1, 1, 14, 12, 2f, Palette.Shade(hull, -0.15f));
        for (int i = 0; i < 3; i++) c.FillCircle(4 + i * 4, 7, 1.4f, dark);
        return Finish(c, hull);
    }
}
