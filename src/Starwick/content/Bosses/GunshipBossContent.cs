/*
 * Builds the gunship boss and lists it in BossTable, with its rig registered under the rig folder.
 * Build takes the root from BossKit, adds the phase, movement and weapon behaviours, and attaches
 * three laser beams that start inactive. BuildRig draws the hull and writes the clips, using Gun
 * and Rack to give paired weapons the same motion on different bones. The state names in Loops and
 * Onces tie the two together and must match the clip names.
 */
using System.Numerics;
using Starwick.Bosses;
using Starwick.GameWorld;
using Starwick.Platform;
using static Starwick.Content.BossPainter;

namespace Starwick.Content;

/// <summary>
/// The gunship: a long armoured hull on twin rotors with a glowing canopy, a gun pod under each side of its nose that
/// swings out and flashes before each fan ("GunR", "GunL"), missile racks on its back that rise before a salvo
/// ("MissileL", "MissileR"), three beam emitters under its belly, and a spinning rotor blade under each wing.
/// </summary>
public static class GunshipBossContent
{
    public const string Rig = "GunshipBoss";
    public const string DisplayName = "Storm Gunship";
    static readonly Vector2 Box = new(7f, 2.6f);
    static readonly Color Hull = Palette.Hex(0x5E6E52), Dark = Palette.Hex(0x2A3024), Canopy = Palette.Hex(0x40E0FF);
    static readonly string[] Loops = ["Idle"];
    static readonly string[] Onces = ["GunR", "GunL", "MissileL", "MissileR", "Crash"];

    public static void Register()
    {
        RigLibrary.Register(BossKit.RigFolder(Rig), BuildRig);
        BossTable.Bosses.Add(new BossTable.BossRow(BossTable.GunshipBoss, DisplayName, Build));
    }

    public static GameObject Build()
    {
        var stats = EnemyStatRows.Of(BossTable.GunshipBoss);
        var go = BossKit.Root("GunshipBoss", Rig, Box, stats.Health, stats.Shield, Loops, Onces, fieldScale: 3.2f);
        go.AddComponent<GunshipBossPhases>();
        go.AddComponent<GunshipBossMovement>();
        go.AddComponent<GunshipBossGuns>();
        go.AddComponent<GunshipBossHMissiles>();
        BossKit.Child(go, "Armature", Vector3.Zero);
        // Offsets by beam index: centre, left, right. The index also picks the name from
        // GunshipBossPhases.BeamNames, so that array needs at least three entries in a matching
        // order. At 2.8 the outer beams stay within 3.5, half the width of Box.
        float[] xs = [0f, -2.8f, 2.8f];
        for (int i = 0; i < 3; i++)
        {
            var beam = TrapTemplates.BuildLaser(new Vector3(10f, 1.4f, 1f));
            beam.Name = GunshipBossPhases.BeamNames[i];
            beam.Transform.SetParent(go.Transform, false);
            beam.Transform.LocalPosition = new Vector3(xs[i], -1.4f, 0f);
            beam.Transform.LocalRotation = -90f;
            if (beam.GetComponent<ObstacleLaser>() is { } laser)
            {
                // Works out at 2, 2.6 and 3.2 for the centre, left and right beams, so the three
                // do not share one timing.
                laser.Delay = 2f + i * 0.6f;
                laser.ActiveTime = 1.2f;
            }
            // The search includes inactive children, so the damage is set even if the template
            // keeps that object switched off.
            if (beam.GetComponentInChildren<ObstacleDamage>(includeInactive: true) is { } damage) damage.Damage = 15;
            beam.SetActive(false);
        }
        RenderLooks.Glow(go, Canopy, 0.3f);
        return go;
    }

    static RigBuilder BuildRig()
    {
        var rig = new RigBuilder(Rig);
        rig.Bone("root").Bone("hull", "root").Bone("canopy", "hull", 70, 10)
            .Bone("podL", "hull", 60, -34).Bone("podR", "hull", 20, -34)
            .Bone("rackL", "hull", -60, 40).Bone("rackR", "hull", -96, 40)
            .Bone("rotorF", "hull", 50, 46).Bone("rotorB", "hull", -70, 46)
            .Bone("tail", "hull", -118, 10).Bone("flash", "podL", 40, 0);
        rig.Part("rotorB", "rotorB", "gs_rotor", Blade(120, Dark))
            .Part("rackR", "rackR", "gs_rack", Block(34, 22, Dark, 3f))
            .Part("tail", "tail", "gs_tail", Block(60, 30, Hull, 6f))
            .Part("hull", "hull", "gs_hull", Block(230, 84, Hull, 26f))
            .Part("canopy", "canopy", "gs_canopy", Eye(40, Canopy))
            .Part("rackL", "rackL", "gs_rack", Block(34, 22, Dark, 3f))
            .Part("podR", "podR", "gs_pod", Barrel(60, 14, Dark), 20, 0)
            .Part("podL", "podL", "gs_pod", Barrel(60, 14, Dark), 20, 0)
            .Part("rotorF", "rotorF", "gs_rotor", Blade(120, Dark))
            .Part("flash", "flash", "gs_flash", Flare(48, Palette.Hex(0xB0FF90)), hidden: true);

        var idle = rig.Clip("Idle", 24, fadeIn: 0.2f);
        idle.Easing = 0f;
        // Squeezing a blade to a fifth of its width and back makes it look as if it spins. The two
        // rotors are half a beat apart: at frame 0 the front one is at full width and the back one
        // at 0.2.
        idle.Stretch("rotorF", (0, 1, 1), (6, 0.2f, 1), (12, 1, 1), (18, 0.2f, 1), (24, 1, 1))
            .Stretch("rotorB", (0, 0.2f, 1), (6, 1, 1), (12, 0.2f, 1), (18, 1, 1), (24, 0.2f, 1))
            .Move("hull", (0, 0, 0), (12, 0, 3), (24, 0, 0));
        // The fan's tell: the pod on that side swings down toward the target and flashes.
        Gun(rig.Clip("GunR", 16, playTimes: 1, fadeIn: 0.04f), "podL");
        // The letters cross: GunR drives podL and GunL drives podR.
        Gun(rig.Clip("GunL", 16, playTimes: 1, fadeIn: 0.04f), "podR");
        // The salvo's tell: the racks rise and the hull noses up.
        Rack(rig.Clip("MissileL", 18, playTimes: 1, fadeIn: 0.04f), "rackL");
        Rack(rig.Clip("MissileR", 18, playTimes: 1, fadeIn: 0.04f), "rackR");
        // Unlike the weapon clips, this one ends away from the rest pose, leaving the hull tilted
        // and darkened.
        rig.Clip("Crash", 30, playTimes: 1, fadeIn: 0.05f)
            .Turn("hull", (0, 0), (30, -18))
            .Tint("hull", (0, Color.White), (30, new Color(0.4f, 0.35f, 0.3f)))
            .Tint("canopy", (0, Color.White), (30, new Color(0.2f, 0.2f, 0.2f)))
            .Stretch("rotorF", (0, 1, 1), (30, 0.6f, 1));
        rig.DefaultClip = "Idle";
        return rig;
    }

    /// <summary>
    /// The pod reaches -25 degrees at frame 5, the flash shows from frame 6 to 9 (0 shows it, -1
    /// hides it), and the pod kicks back by 4 at frame 8. It is back at rest on frame 16, the
    /// length both callers give their clip, so a shorter clip would cut off the return.
    /// </summary>
    static void Gun(Clip clip, string pod) =>
        clip.Turn(pod, (0, 0), (5, -25), (12, -25), (16, 0))
            .Show("flash", (0, -1), (6, 0), (9, -1))
            .Move(pod, (0, 0, 0), (6, 0, 0), (8, -4, 0), (16, 0, 0));

    /// <summary>
    /// Up by 10 at frame 6, held to 14 and down at 18, the length of both missile clips. The racks
    /// are children of the hull, so its 4 degree pitch carries them too.
    /// </summary>
    static void Rack(Clip clip, string rack) =>
        clip.Move(rack, (0, 0, 0), (6, 0, 10), (14, 0, 10), (18, 0, 0))
            .Turn("hull", (0, 0), (6, 4), (14, 4), (18, 0));

    /// <summary>A rotor blade seen edge-on: a long thin bar with a hub.</summary>
    static PixelCanvas Blade(int length, Color color)
    {
        // The bar covers rows 3 to 6 of a canvas 10 high, which puts its middle at 5, where the
        // hub is centred. For a length of 120 the hub sits at x 60.
        var c = new PixelCanvas(length, 10);
        c.RoundedRect(0, 3, length, 4, 2f, Palette.Shade(color, 0.2f));
        c.FillCircle(length / 2f, 5, 4, Palette.Shade(color, -0.3f));
        return c;
    }
}
