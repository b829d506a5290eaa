/*
 * Registers the drone boss twice over: its rig builder goes under the rig folder, and a row with
 * its name and Build goes into BossTable. Build makes the game object from BossKit.Root, adds the
 * four behaviours, then hangs a laser beam under it that starts switched off. BuildRig is separate
 * and supplies the bones, painted parts and clips. The two halves meet only through strings: the
 * rig name, and the state names in Loops and Onces, which have to match the clip names in
 * BuildRig.
 */
using System.Numerics;
using Starwick.Bosses;
using Starwick.Platform;
using static Starwick.Content.BossPainter;

namespace Starwick.Content;

/// <summary>
/// The drone boss: a great armoured eye hovering over its room on two thrusters, four hatches round its hull that
/// open for the twelve-shot cross ("Attack2", held as "Attack2_Idle", "Close"), its eye flaring white before every
/// laser bolt ("Attack1"), and the beam hanging under it from its fourth phase step.
/// </summary>
public static class DroneBossContent
{
    public const string Rig = "DroneBoss";
    public const string DisplayName = "Overseer Drone";
    static readonly Vector2 Box = new(3.4f, 2.6f);
    static readonly Color Armor = Palette.Hex(0x7A8AA8), Seam = Palette.Hex(0x1E2433), Iris = Palette.Hex(0xFF3040);
    static readonly string[] Loops = ["Idle", "Attack2_Idle"];
    /// <summary>
    /// Each name here has a clip in BuildRig made with playTimes: 1, while the two in Loops are
    /// made without it. Renaming a state means changing this list, the clip and the "then" pair in
    /// Build together.
    /// </summary>
    static readonly string[] Onces = ["Attack1", "Attack2", "Close", "Crash"];

    public static void Register()
    {
        RigLibrary.Register(BossKit.RigFolder(Rig), BuildRig);
        BossTable.Bosses.Add(new BossTable.BossRow(BossTable.DroneBoss, DisplayName, Build));
    }

    public static GameObject Build()
    {
        var stats = EnemyStatRows.Of(BossTable.DroneBoss);
        // Health and shield come from the stat row under the same BossTable key that Register
        // uses. The "then" pair links the opening of the hatches to the held pose, which starts at
        // the very offsets where Attack2 ends.
        var go = BossKit.Root("DroneBoss", Rig, Box, stats.Health, stats.Shield, Loops, Onces, rigScale: 0.8f, fieldScale: 1.8f,
            then: new Dictionary<string, string> { ["Attack2"] = "Attack2_Idle" });
        go.AddComponent<DroneBossPhases>();
        go.AddComponent<DroneBossMovement>();
        go.AddComponent<DroneBossLaser>();
        go.AddComponent<DroneBossAllDir>();
        // The beam hangs under the eye, pointing down the room, inactive until the fourth step.
        var beam = TrapTemplates.BuildLaser(new Vector3(12f, 1.7f, 1f));
        // Taking the name from DroneBossPhases keeps the beam's name and the constant on the phase
        // script from drifting apart.
        beam.Name = DroneBossPhases.BeamName;
        beam.Transform.SetParent(go.Transform, false);
        beam.Transform.LocalPosition = new Vector3(0f, -1.1f, 0f);
        beam.Transform.LocalRotation = -90f;
        // The pattern test skips the timing when the component is absent, so a changed laser
        // template would keep its own values here without any error.
        if (beam.GetComponent<GameWorld.ObstacleLaser>() is { } laser)
        {
            laser.Delay = 2.5f;
            laser.ActiveTime = 1.5f;
        }
        if (beam.GetComponentInChildren<GameWorld.ObstacleDamage>(includeInactive: true) is { } damage) damage.Damage = 15;
        // Switched off only after the timing and damage are set, so the beam is fully configured
        // before anything turns it on.
        beam.SetActive(false);
        RenderLooks.Glow(go, Palette.Hex(0xFF4050), 0.35f);
        return go;
    }

    static RigBuilder BuildRig()
    {
        var rig = new RigBuilder(Rig);
        rig.Bone("root").Bone("hull", "root").Bone("eye", "hull", 0, -4)
            .Bone("hatchL", "hull", -58, 0).Bone("hatchR", "hull", 58, 0).Bone("hatchT", "hull", 0, 44).Bone("hatchB", "hull", 0, -46)
            .Bone("thrL", "hull", -40, -40).Bone("thrR", "hull", 40, -40).Bone("flare", "eye");
        // Left and right parts reuse one art name with identical painting arguments. Recolouring
        // or resizing one side alone would leave a single name standing for two different
        // pictures.
        rig.Part("thrL", "thrL", "drone_thruster", Thruster(22, 30, Armor, Palette.Hex(0x60D0FF)), 0, -10)
            .Part("thrR", "thrR", "drone_thruster", Thruster(22, 30, Armor, Palette.Hex(0x60D0FF)), 0, -10)
            .Part("hatchL", "hatchL", "drone_hatch_side", Hatch(22, 40, Palette.Shade(Armor, -0.1f)))
            .Part("hatchR", "hatchR", "drone_hatch_side", Hatch(22, 40, Palette.Shade(Armor, -0.1f)))
            .Part("hatchT", "hatchT", "drone_hatch_top", Hatch(44, 18, Palette.Shade(Armor, -0.1f)))
            .Part("hatchB", "hatchB", "drone_hatch_top", Hatch(44, 18, Palette.Shade(Armor, -0.1f)))
            .Part("hull", "hull", "drone_hull", Hull(124, 96, Armor, Seam))
            .Part("eye", "eye", "drone_eye", Eye(44, Iris))
            .Part("flare", "flare", "drone_flare", Flare(72, Palette.Hex(0xFFE0E0)), hidden: true);

        // First and last keys agree on every track, so the loop closes without a jump. The
        // thrusters turn against each other, one at -6 while the other is at 6.
        var idle = rig.Clip("Idle", 48, fadeIn: 0.2f)
            .Move("hull", (0, 0, 0), (24, 0, 5), (48, 0, 0))
            .Turn("thrL", (0, -6), (24, 6), (48, -6)).Turn("thrR", (0, 6), (24, -6), (48, 6))
            .Move("eye", (0, 0, 0), (16, 3, 0), (32, -3, 0), (48, 0, 0));
        _ = idle;
        // The laser's tell: the eye swells and flares white, then kicks back as the bolt leaves.
        rig.Clip("Attack1", 14, playTimes: 1, fadeIn: 0.05f)
            .Stretch("eye", (0, 1, 1), (7, 1.35f, 1.35f), (14, 1, 1))
            .Show("flare", (0, 0), (10, -1))
            .Tint("eye", (0, Color.White), (7, new Color(2f, 2f, 2f)), (14, Color.White))
            .Move("hull", (0, 0, 0), (8, 0, 0), (10, -4, 2), (14, 0, 0));
        // The cross's tell: all four hatches swing open, the hull trembles.
        Open(rig.Clip("Attack2", 12, playTimes: 1, fadeIn: 0.05f), 0, 12);
        var held = rig.Clip("Attack2_Idle", 12, fadeIn: 0.05f);
        held.Move("hatchL", (0, -16, 0), (12, -16, 0)).Move("hatchR", (0, 16, 0), (12, 16, 0))
            .Move("hatchT", (0, 0, 14), (12, 0, 14)).Move("hatchB", (0, 0, -14), (12, 0, -14))
            .Move("hull", (0, 0, 0), (3, 1, -1), (6, -1, 1), (9, 1, 0), (12, 0, 0));
        // Starts from the open offsets and runs back to zero, so it only reads properly after the
        // hatches have been opened.
        rig.Clip("Close", 10, playTimes: 1, fadeIn: 0.05f)
            .Move("hatchL", (0, -16, 0), (10, 0, 0)).Move("hatchR", (0, 16, 0), (10, 0, 0))
            .Move("hatchT", (0, 0, 14), (10, 0, 0)).Move("hatchB", (0, 0, -14), (10, 0, 0));
        rig.Clip("Crash", 30, playTimes: 1, fadeIn: 0.05f)
            .Turn("hull", (0, 0), (30, -35))
            .Tint("eye", (0, Color.White), (30, new Color(0.2f, 0.2f, 0.2f)))
            .Tint("hull", (0, Color.White), (30, new Color(0.45f, 0.4f, 0.4f)))
            .Move("hatchT", (0, 0, 0), (30, 10, 20));
        rig.DefaultClip = "Idle";
        return rig;
    }

    /// <summary>
    /// Slides the hatches outward between the two frames: 16 sideways for left and right, 14 up or
    /// down for top and bottom. Attack2_Idle and Close repeat these numbers, so a new distance has
    /// to be entered in all three places or the hatches will jump.
    /// </summary>
    static void Open(Clip clip, int from, int to) =>
        clip.Move("hatchL", (from, 0, 0), (to, -16, 0)).Move("hatchR", (from, 0, 0), (to, 16, 0))
            .Move("hatchT", (from, 0, 0), (to, 0, 14)).Move("hatchB", (from, 0, 0), (to, 0, -14))
            .Tint("eye", (from, Color.White), (to, new Color(1.4f, 0.8f, 0.8f)));
}
