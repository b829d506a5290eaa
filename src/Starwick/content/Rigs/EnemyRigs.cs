/*
 * Builds the enemy skeletons in code and registers a factory for each under its folder. A builder
 * adds bones first, then parts from back to front, then clips, and that order matters because
 * keying an unknown bone or slot throws. The rigs share a set of clip names but use their own
 * bones, so small helpers make the repeated poses: Shot serves soldiers, tank and laser, while
 * local functions give the flying rigs and the laser their looping base motion. Angles are
 * anticlockwise and the art faces right, so a positive aim angle points up.
 */
using Starwick.Platform;
using static Starwick.Content.EnemyPartsPainter;

namespace Starwick.Content;

/// <summary>
/// The room enemies' rigs, one skeleton folder each ("Sprites/Enemies/" + name + "/DragonBones"), every one answering
/// to the behaviour's "Walk", "Idle", "Jump" and "Death" and the weapons' "Aim", "AimUp", "AimDown", "Shoot",
/// "ShootUp" and "ShootDown". Soldiers share one humanoid layout (feet at the root); the tank stands on its tracks;
/// the helicopter and the swarm leader hang centred on their root.
/// </summary>
public static class EnemyRigs
{
    /// <summary>
    /// The builders below each define a clip for every name here, so a new state needs a clip in
    /// each of them.
    /// </summary>
    public static readonly string[] StateNames = ["Idle", "Walk", "Jump", "Death", "Aim", "AimUp", "AimDown", "Shoot", "ShootUp", "ShootDown"];
    /// <summary>States that play once and hold (or hand over, in the state machine).</summary>
    public static readonly string[] OnceStates = ["Jump", "Death", "Aim", "AimUp", "AimDown", "Shoot", "ShootUp", "ShootDown"];

    public const string Soldier = "Soldier";
    public const string SoldierCareful = "SoldierCareful";
    public const string SoldierHunter = "SoldierHunter";
    public const string Scout = "Scout";
    public const string Tank = "Tank";
    public const string ScoutHelicopter = "ScoutHelicopter";
    public const string SwarmLeader = "SwarmLeader";
    public const string Helicopter = "Helicopter";
    public const string ShieldSpec = "ShieldSpec";
    public const string SwordSpec = "SwordSpec";
    public const string AlarmDrone = "AlarmDrone";
    public const string AlarmLaser = "AlarmLaser";

    /// <summary>
    /// The same string is the registration key in Register, so code that loads a rig should get its
    /// path from here.
    /// </summary>
    public static string FolderOf(string name) => "Sprites/Enemies/" + name + "/DragonBones";

    /// <summary>Aim steps of the weapons' poses, in degrees (up, straight, down) per rig kind.</summary>
    const float SoldierAimStep = 40f;
    /// <summary>
    /// The barrel dips less than it rises, 8 degrees against 15.
    /// </summary>
    const float TankAimUp = 15f, TankAimDown = -8f;
    /// <summary>
    /// SwordCarry is built into the sword's placement on the arm, and SwordRaise is a turn of the
    /// arm itself, so the two add up: 75 + 35 puts the blade at 110 degrees in the straight aim.
    /// </summary>
    const float SwordRaise = 75f, SwordCarry = 35f;
    /// <summary>
    /// The laser's aim angles are added to this rest angle, so its straight aim is -40 degrees and
    /// not level.
    /// </summary>
    const float LaserRest = -40f;
    static readonly Color SwordEdge = Palette.Hex(0xFF8A20);

    /// <summary>
    /// Passes factories instead of finished rigs, so the painting and key building run only when a
    /// factory is called. A new enemy needs a name constant and a line here.
    /// </summary>
    public static void Register()
    {
        RigLibrary.Register(FolderOf(Soldier), () => Humanoid(Soldier, Headgear.Helmet, Palette.Hex(0x5E7A3A), Palette.Hex(0xFF5030), Gear.Rifle));
        RigLibrary.Register(FolderOf(SoldierCareful), () => Humanoid(SoldierCareful, Headgear.RiotHelmet, Palette.Hex(0x3E5070), Palette.Hex(0x50B0F0), Gear.Shield));
        RigLibrary.Register(FolderOf(SoldierHunter), () => Humanoid(SoldierHunter, Headgear.HunterHood, Palette.Hex(0x5A2430), Palette.Hex(0x70FF70), Gear.ScopedRifle));
        RigLibrary.Register(FolderOf(Scout), () => Humanoid(Scout, Headgear.Cap, Palette.Hex(0xB09050), Palette.Hex(0xFFFFFF), Gear.Radio));
        RigLibrary.Register(FolderOf(Tank), () => TankRig(Tank, Palette.Hex(0x6E7A48)));
        RigLibrary.Register(FolderOf(ScoutHelicopter), () => HelicopterRig(ScoutHelicopter, Palette.Hex(0x4E6A8A)));
        RigLibrary.Register(FolderOf(SwarmLeader), () => Swarm(SwarmLeader, Palette.Hex(0x8A4AC8), Palette.Hex(0xFF3050)));
        // Same builder as the scout helicopter; the gunship flag swaps the gun, cabin and flash
        // placement and adds the stub wing.
        RigLibrary.Register(FolderOf(Helicopter), () => HelicopterRig(Helicopter, Palette.Hex(0x5A2228), gunship: true));
        RigLibrary.Register(FolderOf(ShieldSpec), () => Humanoid(ShieldSpec, Headgear.RiotHelmet, Palette.Hex(0x2C2E36), Palette.Hex(0xFF4030), Gear.HeavyShield));
        RigLibrary.Register(FolderOf(SwordSpec), () => Humanoid(SwordSpec, Headgear.Mask, Palette.Hex(0x3A2450), Palette.Hex(0xFF8A20), Gear.Sword));
        RigLibrary.Register(FolderOf(AlarmDrone), () => Drone(AlarmDrone, Palette.Hex(0xB8C0CC), Palette.Hex(0xFF2A2A)));
        RigLibrary.Register(FolderOf(AlarmLaser), () => LaserTurret(AlarmLaser, Palette.Hex(0x4A5060), Palette.Hex(0xFF2A2A)));
    }

    /// <summary>
    /// Decides the held item, any pack or shield, and which aim and shoot clips a soldier gets. The
    /// two shield kinds have no case of their own in the switch, so they carry a plain rifle as
    /// well.
    /// </summary>
    public enum Gear { Rifle, ScopedRifle, Shield, Radio, HeavyShield, Sword }

    // ---- soldiers

    public static RigBuilder Humanoid(string name, Headgear headgear, Color armor, Color visor, Gear gear)
    {
        // The cloth is a duller, darker shade of the armour, so one colour argument sets the whole
        // uniform.
        var cloth = Palette.Shade(Palette.Saturate(armor, 0.6f), -0.35f);
        var glove = Palette.Hex(0x2A2A30);
        var rig = new RigBuilder(name);
        // Offsets add up along the parents: hip at 12, torso at 13, head at 28 and front arm at 22
        // pixels above the root. The pack and shield bones exist on all soldiers, but without a
        // part on them they draw nothing.
        rig.Bone("root").Bone("hip", "root", 0, 12).Bone("torso", "hip", 0, 1).Bone("head", "torso", 1, 15)
            .Bone("armB", "torso", -3, 11).Bone("armF", "torso", 2, 9)
            .Bone("legB", "hip", -2, 0).Bone("legF", "hip", 2, 0)
            .Bone("pack", "torso", -7, 7).Bone("shield", "torso", 8, 3);

        // Order here is drawing order. The back arm and leg go first so that the torso covers
        // their tops.
        rig.Part("armB", "armB", "arm_b", Limb(4, 11, Palette.Shade(cloth, -0.25f), glove), 0, -4)
            .Part("legB", "legB", "leg_b", Limb(5, 13, Palette.Shade(cloth, -0.2f), Boot), 0, -6);
        // Added before the torso so the pack sits behind the back.
        if (gear == Gear.Radio) rig.Part("pack", "pack", "radio_pack", RadioPack(Palette.Hex(0x5A6440)), 0, 4);
        rig.Part("torso", "torso", "vest", Vest(armor, Palette.Hex(0x3A2E22)), 0, 7)
            .Part("legF", "legF", "leg_f", Limb(5, 13, cloth, Boot), 0, -6)
            .Part("head", "head", "head", Head(headgear, headgear == Headgear.Cap ? Palette.Hex(0x7A6038) : armor, visor), 1, 3);
        // Only the default case creates the flash slot. Clips that key it must therefore be
        // limited to the rifle carriers, or the Show call throws.
        switch (gear)
        {
            case Gear.Radio:
                rig.Part("held", "armF", "handset", Handset(), 8, 2);
                break;
            case Gear.Sword:
                // Half the width plus 4 puts the near end of the unrotated image 4 pixels in front
                // of the arm bone; the carry angle then tilts it.
                var sword = Sword(SwordEdge);
                // Carried raised, its point over the shoulder line.
                rig.Part("held", "armF", "sword", sword, sword.Width / 2f + 4, 6, SwordCarry);
                break;
            default:
                var rifle = Rifle(gear == Gear.ScopedRifle);
                // Parts are placed by their centre, so half the width plus 2 starts the rifle 2
                // pixels in front of the arm bone, whatever size it is painted.
                rig.Part("held", "armF", "rifle", rifle, rifle.Width / 2f + 2, 1);
                // The rifle ends at its width plus 2, so the flash is centred 4 pixels beyond the
                // muzzle. It stays hidden until a shot shows display 0.
                rig.Part("flash", "armF", "flash", Flash(11), rifle.Width + 6, 2, hidden: true);
                break;
        }
        // Comes after the held item so the hand is drawn over the grip.
        rig.Part("armF", "armF", "arm_f", ForeArm(cloth, glove), 4, 0);
        // Drawn last, in front of the arm. It hangs from the torso, so it leans with the body but
        // does not follow the arm's aim or recoil.
        if (gear == Gear.Shield) rig.Part("shield", "shield", "riot_shield", RiotShield(Palette.Hex(0x30384A)), 0, 2);
        if (gear == Gear.HeavyShield) rig.Part("shield", "shield", "spec_shield", SpecShield(Palette.Hex(0x23252C)), 1, 3);

        // The last key equals the first in each track, so the loop has no visible jump.
        var idle = rig.Clip("Idle", 36, fadeIn: 0.15f)
            .Move("torso", (0, 0, 0), (18, 0, -0.8f), (36, 0, 0))
            .Turn("head", (0, 0), (18, 3), (36, 0));
        idle.Turn("armB", (0, -5), (18, 5), (36, -5));
        // Two equal keys hold the arm lowered through the whole clip.
        if (gear == Gear.Radio) idle.Turn("armF", (0, -30), (36, -30));

        var walk = rig.Clip("Walk", 16, fadeIn: 0.1f);
        // Must come before the keys, which copy it. Linear timing keeps the stride even, where the
        // default would slow the legs at each end of the swing.
        walk.Easing = 0f;
        // The legs swing in opposite phase and the back arm goes with the front leg. The hip rises
        // at frames 4 and 12, just when the legs pass through vertical, which gives two bounces
        // per cycle.
        walk.Turn("legF", (0, 30), (8, -30), (16, 30)).Turn("legB", (0, -30), (8, 30), (16, -30))
            .Turn("armB", (0, 30), (8, -30), (16, 30))
            .Move("hip", (0, 0, 0), (4, 0, 1.2f), (8, 0, 0), (12, 0, 1.2f), (16, 0, 0))
            .Turn("torso", (0, -4), (16, -4));
        // The scout's front arm swings against the back one. Rifle and sword carriers get no arm
        // keys here, so the weapon stays steady.
        if (gear == Gear.Radio) walk.Turn("armF", (0, -35), (8, 25), (16, -35));

        // The end pose differs from the start and is held after frame 10, as the clip plays once.
        rig.Clip("Jump", 10, playTimes: 1, fadeIn: 0.08f)
            .Turn("legF", (0, 45), (10, 35)).Turn("legB", (0, -25), (10, -15))
            .Turn("armB", (0, 120), (10, 135))
            .Move("hip", (0, 0, 0), (10, 0, 2));

        // Torso and legs are children of the hip, so turning it to 88 degrees lays the whole body
        // down after a small tip the other way. The hip ends at 12 - 9 = 3 pixels above the root,
        // so the body lies near the ground and does not hang at standing height.
        rig.Clip("Death", 24, playTimes: 1, fadeIn: 0.05f)
            .Turn("hip", (0, 0), (6, -10), (24, 88))
            .Move("hip", (0, 0, 0), (8, -2, 3), (24, -3, -9))
            .Turn("armF", (0, 0), (24, 100)).Turn("armB", (0, 0), (24, 120))
            .Turn("head", (0, 0), (24, 20))
            .Tint("torso", (0, Color.White), (24, new Color(0.7f, 0.6f, 0.6f)));

        // Sword carriers leave early: they have no flash slot, and a slash replaces the recoil.
        if (gear == Gear.Sword)
        {
            // The blade is raised over the shoulder to aim and swept down through the slash.
            foreach (var (clipName, lift) in new[] { ("Aim", 0f), ("AimUp", SoldierAimStep), ("AimDown", -SoldierAimStep) })
                Aim(rig, clipName, SwordRaise + lift);
            // Each slash starts at the angle where its aim clip ended, so the two join up. The
            // straight one runs from 75 to -75 in three frames, then eases back to -20; ShootUp
            // adds 40 to each key, giving 115, -35 and 20.
            foreach (var (clipName, lift) in new[] { ("Shoot", 0f), ("ShootUp", SoldierAimStep), ("ShootDown", -SoldierAimStep) })
                rig.Clip(clipName, 8, playTimes: 1, fadeIn: 0.02f)
                    .Turn("armF", (0, SwordRaise + lift), (3, -SwordRaise + lift), (8, -20f + lift))
                    .Turn("torso", (0, 6), (3, -10), (8, -4))
                    .Move("hip", (0, 0, 0), (3, 2f, 0), (8, 1f, 0));
            rig.DefaultClip = "Idle";
            return rig;
        }

        // Aim poses hold; the shots recoil the arm and flash at the muzzle (the scout raises its handset instead).
        float raise = gear == Gear.Radio ? 70f : 0f;
        // Rifle carriers aim at 0, 40 and -40 degrees; the scout's raise of 70 gives 70, 110 and
        // 30.
        Aim(rig, "Aim", raise);
        Aim(rig, "AimUp", raise + SoldierAimStep);
        Aim(rig, "AimDown", raise - SoldierAimStep);
        // The scout has no flash slot, and keying a missing slot throws.
        bool flash = gear != Gear.Radio;
        // The angles repeat those of the aim clips, so a shot starts and ends in the matching aim
        // pose.
        Shot(rig, "Shoot", "armF", raise, flash);
        Shot(rig, "ShootUp", "armF", raise + SoldierAimStep, flash);
        Shot(rig, "ShootDown", "armF", raise - SoldierAimStep, flash);
        rig.DefaultClip = "Idle";
        return rig;
    }

    /// <summary>
    /// For rigs with armF and torso bones. The arm goes from its setup angle to the target in six
    /// frames while the torso leans slightly, and the last key holds the pose.
    /// </summary>
    static void Aim(RigBuilder rig, string name, float degrees) =>
        rig.Clip(name, 6, playTimes: 1, fadeIn: 0.05f).Turn("armF", (0, 0), (6, degrees)).Move("torso", (0, 0, 0), (6, 0.5f, -0.5f));

    /// <summary>
    /// Kicks the bone 2.5 pixels back and 6 degrees up by frame 2, then returns it to the aim angle
    /// by frame 8: at 40 degrees the keys are 40, 46 and 40. The flash shows for the first three
    /// frames. Pass true for flash only if the rig has a slot of that name.
    /// </summary>
    static void Shot(RigBuilder rig, string name, string bone, float degrees, bool flash)
    {
        var clip = rig.Clip(name, 8, playTimes: 1, fadeIn: 0.02f)
            .Turn(bone, (0, degrees), (2, degrees + 6), (8, degrees))
            .Move(bone, (0, 0, 0), (2, -2.5f, 0), (8, 0, 0));
        if (flash) clip.Show("flash", (0, 0), (3, -1));
    }

    // ---- tank

    public static RigBuilder TankRig(string name, Color hull)
    {
        var rig = new RigBuilder(name);
        // The tracks hang from the root and not from the hull, so they stay on the ground while
        // the hull bobs. Turret and barrel follow the hull, which puts the barrel's pivot at 4, 31
        // from the root.
        rig.Bone("root").Bone("tracks", "root", 0, 8).Bone("hull", "root", 0, 20).Bone("turret", "hull", -4, 9)
            .Bone("barrel", "turret", 8, 2);
        // The barrel comes first so the turret hides its inner end, and the tracks come last, in
        // front of the hull. Two parts on the tracks slot give it displays 0 and 1 for the walk to
        // switch between.
        rig.Part("barrel", "barrel", "barrel", Barrel(hull), 12, 0)
            .Part("flash", "barrel", "flash", Flash(13), 27, 0, hidden: true)
            .Part("turret", "turret", "turret", Turret(hull), 0, 2)
            .Part("hull", "hull", "hull", Hull(hull), 0, 0)
            .Part("tracks", "tracks", "tracks_0", Tracks(0))
            .Part("tracks", "tracks", "tracks_1", Tracks(1));

        rig.Clip("Idle", 24, fadeIn: 0.15f)
            .Move("hull", (0, 0, 0), (12, 0, -0.6f), (24, 0, 0));
        var walk = rig.Clip("Walk", 8, fadeIn: 0.1f);
        walk.Easing = 0f;
        // Each track picture shows for four of the eight frames, which makes the tread appear to
        // roll.
        walk.Show("tracks", (0, 0), (4, 1)).Move("hull", (0, 0, 0), (4, 0, 0.7f), (8, 0, 0));
        rig.Clip("Jump", 10, playTimes: 1, fadeIn: 0.05f)
            .Turn("hull", (0, 0), (10, 6)).Move("hull", (0, 0, 0), (10, 0, 1));
        // The turret is thrown 14 pixels up by frame 8 and drops back crooked, while hull and
        // turret darken to a burnt tone.
        rig.Clip("Death", 24, playTimes: 1, fadeIn: 0.05f)
            .Move("turret", (0, 0, 0), (8, 2, 14), (24, -6, 2))
            .Turn("turret", (0, 0), (24, 40))
            .Turn("hull", (0, 0), (24, -6))
            .Tint("hull", (0, Color.White), (24, new Color(0.35f, 0.32f, 0.3f)))
            .Tint("turret", (0, Color.White), (24, new Color(0.35f, 0.32f, 0.3f)));
        TankAim(rig, "Aim", 0f);
        TankAim(rig, "AimUp", TankAimUp);
        TankAim(rig, "AimDown", TankAimDown);
        Shot(rig, "Shoot", "barrel", 0f, true);
        Shot(rig, "ShootUp", "barrel", TankAimUp, true);
        Shot(rig, "ShootDown", "barrel", TankAimDown, true);
        rig.DefaultClip = "Idle";
        return rig;
    }

    /// <summary>
    /// Turns the barrel alone. The soldiers' Aim cannot be used here because it keys armF and
    /// torso, which this rig lacks.
    /// </summary>
    static void TankAim(RigBuilder rig, string name, float degrees) =>
        rig.Clip(name, 8, playTimes: 1, fadeIn: 0.05f).Turn("barrel", (0, 0), (8, degrees));

    // ---- helicopter

    /// <summary>The scout helicopter with its missile pod; as a gunship, dark with a war band, stub wings and a chin cannon.</summary>
    public static RigBuilder HelicopterRig(string name, Color body, bool gunship = false)
    {
        var rig = new RigBuilder(name);
        // The parts' bones hang from the body, so tilting or moving the body carries the whole
        // craft. The wing bone is present on both variants, but only the gunship puts a part on
        // it.
        rig.Bone("root").Bone("body", "root").Bone("rotor", "body", 6, 13).Bone("tail", "body", -27, 7)
            .Bone("gun", "body", gunship ? 20 : 10, -9).Bone("skids", "body", 8, -12).Bone("wing", "body", 4, -2);
        // Skids, gun and flash are added before the cabin and so are partly covered by it; the
        // stub wing comes after it.
        rig.Part("skids", "skids", "skids", Skids());
        if (gunship)
            rig.Part("gun", "gun", "chin_gun", ChinGun(), 4, 0)
                .Part("flash", "gun", "flash", Flash(13), 16, 0, hidden: true)
                .Part("body", "body", "cabin", GunshipCabin(body, Palette.Hex(0xFFC820)))
                .Part("wing", "wing", "stub_wing", StubWing(body));
        else
            rig.Part("gun", "gun", "missile_pod", MissilePod())
                .Part("flash", "gun", "flash", Flash(11), 10, 0, hidden: true)
                .Part("body", "body", "cabin", Cabin(body));
        // Added after both variants' own parts, so the rotors are drawn on top.
        rig.Part("tail", "tail", "tail_rotor", TailRotor())
            .Part("rotor", "rotor", "rotor", Rotor());

        // The blade's side view shortens and lengthens as it turns; the tail disc spins.
        static Clip Hover(RigBuilder r, string clipName, float tilt, int frames = 8)
        {
            // The rotor narrows twice in eight frames, or six times a second at the default 24
            // frames. The tail disc makes one full turn, ending where it began, so the loop joins
            // cleanly.
            var clip = r.Clip(clipName, frames, fadeIn: 0.1f);
            // The setting stays on the returned clip, so gun keys chained by a caller are linear
            // too.
            clip.Easing = 0f;
            clip.Stretch("rotor", (0, 1f, 1f), (2, 0.2f, 1f), (4, 1f, 1f), (6, 0.2f, 1f), (8, 1f, 1f))
                .Turn("tail", (0, 0), (4, -180), (8, -360))
                .Turn("body", (0, tilt), (8, tilt))
                .Move("body", (0, 0, 0), (4, 0, 0.8f), (8, 0, 0));
            return clip;
        }
        // A negative tilt is clockwise and lowers the nose, so the craft leans into forward flight
        // and lifts its nose slightly on a jump.
        Hover(rig, "Idle", 0f);
        Hover(rig, "Walk", -6f);
        Hover(rig, "Jump", 4f).Turn("gun", (0, 0), (8, 0));
        rig.Clip("Death", 24, playTimes: 1, fadeIn: 0.05f)
            .Turn("body", (0, 0), (24, -35))
            .Move("body", (0, 0, 0), (24, -4, -10))
            .Stretch("rotor", (0, 1f, 1f), (24, 0.6f, 1f))
            .Tint("body", (0, Color.White), (24, new Color(0.4f, 0.38f, 0.38f)));
        // The gun can dip 30 degrees but rise only 15. These keys go to the gun bone, so the
        // hover's keys for body, rotor and tail stay in place.
        foreach (var (clipName, degrees) in new[] { ("Aim", 0f), ("AimUp", 15f), ("AimDown", -30f) })
            Hover(rig, clipName, -3f).Turn("gun", (0, 0), (8, degrees));
        // Both turn keys are equal, so the gun is at its aim angle from the first frame and only
        // the 2 pixel kick moves it.
        foreach (var (clipName, degrees) in new[] { ("Shoot", 0f), ("ShootUp", 15f), ("ShootDown", -30f) })
            Hover(rig, clipName, -3f).Turn("gun", (0, degrees), (8, degrees)).Move("gun", (0, 0, 0), (2, -2, 0), (8, 0, 0))
                .Show("flash", (0, 0), (3, -1));
        // The hover loops: only death stops the rotor.
        rig.DefaultClip = "Idle";
        return rig;
    }

    // ---- swarm leader

    public static RigBuilder Swarm(string name, Color shell, Color eye)
    {
        var rig = new RigBuilder(name);
        rig.Bone("root").Bone("body", "root").Bone("wingB", "body", -4, 9).Bone("wingF", "body", 2, 10)
            .Bone("stinger", "body", 6, -8);
        // The stinger and its flash sit behind the shell, with one wing behind it and one in
        // front. Each wing image carries its own fixed tilt.
        rig.Part("wingB", "wingB", "wing_b", Wing(), -7, 3, 20)
            .Part("stinger", "stinger", "stinger", Stinger(shell), 5, 0)
            .Part("flash", "stinger", "flash", Flash(11), 14, 0, hidden: true)
            .Part("body", "body", "shell", Shell(shell, eye), 0, 2)
            .Part("wingF", "wingF", "wing_f", Wing(), -6, 4, 30);

        static Clip Buzz(RigBuilder r, string clipName)
        {
            var clip = r.Clip(clipName, 6, fadeIn: 0.08f);
            clip.Easing = 0f;
            // The wings beat in opposite phase: one is full height while the other is nearly flat,
            // and they swap at frame 3.
            clip.Stretch("wingF", (0, 1f, 1f), (3, 1f, 0.25f), (6, 1f, 1f))
                .Stretch("wingB", (0, 1f, 0.3f), (3, 1f, 1f), (6, 1f, 0.3f))
                .Move("body", (0, 0, 0), (3, 0, 1f), (6, 0, 0));
            return clip;
        }
        Buzz(rig, "Idle");
        Buzz(rig, "Walk");
        Buzz(rig, "Jump");
        // Rolls the body almost upside down while it sinks 8 pixels and the front wing folds.
        rig.Clip("Death", 24, playTimes: 1, fadeIn: 0.05f)
            .Turn("body", (0, 0), (24, 160))
            .Move("body", (0, 0, 0), (24, 0, -8))
            .Stretch("wingF", (0, 1f, 1f), (24, 0.6f, 0.2f))
            .Tint("body", (0, Color.White), (24, new Color(0.4f, 0.35f, 0.45f)));
        // Equal keys hold the stinger at its angle from the start while the wings keep beating.
        foreach (var (clipName, degrees) in new[] { ("Aim", 0f), ("AimUp", 30f), ("AimDown", -30f) })
            Buzz(rig, clipName).Turn("stinger", (0, degrees), (6, degrees));
        // The body starts 15 percent larger and shrinks to normal size by frame 6, a pulse that
        // stands in for recoil and starts together with the flash.
        foreach (var (clipName, degrees) in new[] { ("Shoot", 0f), ("ShootUp", 30f), ("ShootDown", -30f) })
            Buzz(rig, clipName).Turn("stinger", (0, degrees), (6, degrees)).Stretch("body", (0, 1.15f, 1.15f), (6, 1f, 1f))
                .Show("flash", (0, 0), (3, -1));
        rig.DefaultClip = "Idle";
        return rig;
    }

    // ---- alarm drone: a hovering saucer with an eye under it and two spinning rotors

    public static RigBuilder Drone(string name, Color shell, Color eye)
    {
        var rig = new RigBuilder(name);
        rig.Bone("root").Bone("body", "root").Bone("rotorB", "body", -8, 9).Bone("rotorF", "body", 8, 9)
            .Bone("gun", "body", 8, -4);
        // One rotor is drawn behind the body and one in front, and the emitter's inner end is
        // hidden by the body.
        rig.Part("rotorB", "rotorB", "rotor_b", DroneRotor())
            .Part("gun", "gun", "emitter", DroneGun(), 4, 0)
            .Part("flash", "gun", "flash", Flash(11), 11, 0, hidden: true)
            .Part("body", "body", "drone", DroneBody(shell, eye), 0, 0)
            .Part("rotorF", "rotorF", "rotor_f", DroneRotor());

        static Clip Hover(RigBuilder r, string clipName, float tilt)
        {
            var clip = r.Clip(clipName, 6, fadeIn: 0.08f);
            clip.Easing = 0f;
            // The rotors narrow in turn, so the pair never looks still. Width is scaled here and
            // not height, because these blades spin while the swarm leader's wings flap.
            clip.Stretch("rotorF", (0, 1f, 1f), (3, 0.25f, 1f), (6, 1f, 1f))
                .Stretch("rotorB", (0, 0.25f, 1f), (3, 1f, 1f), (6, 0.25f, 1f))
                .Turn("body", (0, tilt), (6, tilt))
                .Move("body", (0, 0, 0), (3, 0, 0.8f), (6, 0, 0));
            return clip;
        }
        Hover(rig, "Idle", 0f);
        Hover(rig, "Walk", -8f);
        Hover(rig, "Jump", 4f);
        rig.Clip("Death", 24, playTimes: 1, fadeIn: 0.05f)
            .Turn("body", (0, 0), (24, 70))
            .Move("body", (0, 0, 0), (24, 2, -10))
            .Stretch("rotorF", (0, 1f, 1f), (24, 0.5f, 1f))
            .Tint("body", (0, Color.White), (24, new Color(0.4f, 0.4f, 0.42f)));
        // The body tilt is 0 in these clips, so the gun's angle is its true angle on screen.
        foreach (var (clipName, degrees) in new[] { ("Aim", 0f), ("AimUp", 30f), ("AimDown", -30f) })
            Hover(rig, clipName, 0f).Turn("gun", (0, degrees), (6, degrees));
        foreach (var (clipName, degrees) in new[] { ("Shoot", 0f), ("ShootUp", 30f), ("ShootDown", -30f) })
            Hover(rig, clipName, 0f).Turn("gun", (0, degrees), (6, degrees)).Show("flash", (0, 0), (3, -1));
        rig.DefaultClip = "Idle";
        return rig;
    }

    // ---- alarm laser: an armoured mount with a long lens barrel that hums while it watches

    public static RigBuilder LaserTurret(string name, Color plate, Color eye)
    {
        var rig = new RigBuilder(name);
        rig.Bone("root").Bone("mount", "root").Bone("barrel", "mount", 6, -2);
        // Barrel and flash share the barrel bone, so the flash stays at the lens end at any angle.
        // The mount is drawn last and covers the pivot.
        rig.Part("barrel", "barrel", "lens_barrel", LaserBarrel(), 13, 0)
            .Part("flash", "barrel", "flash", Flash(13), 29, 0, hidden: true)
            .Part("mount", "mount", "mount", TurretMount(plate, eye), 0, 0);

        static Clip Hum(RigBuilder r, string clipName, float degrees)
        {
            var clip = r.Clip(clipName, 24, fadeIn: 0.1f);
            // Keeps the default soft easing. Over one second the barrel dips from -40 to -44
            // degrees and back, while the mount reddens as its green and blue fall to 80 percent.
            clip.Turn("barrel", (0, degrees), (12, degrees - 4f), (24, degrees))
                .Tint("mount", (0, Color.White), (12, new Color(1f, 0.8f, 0.8f)), (24, Color.White));
            return clip;
        }
        // The barrel rests lowered towards the floor its cone sweeps.
        Hum(rig, "Idle", LaserRest);
        // A fixed mount has no walk or jump of its own, but the states must still be answered, so
        // they reuse the idle motion.
        Hum(rig, "Walk", LaserRest);
        Hum(rig, "Jump", LaserRest);
        // The barrel drops to -40 - 45 = -85 degrees, hanging almost straight down.
        rig.Clip("Death", 24, playTimes: 1, fadeIn: 0.05f)
            .Turn("barrel", (0, LaserRest), (24, LaserRest - 45f))
            .Move("mount", (0, 0, 0), (24, 0, -3))
            .Tint("mount", (0, Color.White), (24, new Color(0.35f, 0.33f, 0.33f)))
            .Tint("barrel", (0, Color.White), (24, new Color(0.35f, 0.33f, 0.33f)));
        // Starts from the rest angle, not from 0, so the barrel does not jump when aiming begins.
        // The targets come out at -40, -15 and -65 degrees.
        foreach (var (clipName, degrees) in new[] { ("Aim", 0f), ("AimUp", 25f), ("AimDown", -25f) })
            rig.Clip(clipName, 6, playTimes: 1, fadeIn: 0.05f).Turn("barrel", (0, LaserRest), (6, LaserRest + degrees));
        // Uses the same sums as the aim clips, so the recoil starts from the pose that the aim
        // left.
        foreach (var (clipName, degrees) in new[] { ("Shoot", 0f), ("ShootUp", 25f), ("ShootDown", -25f) })
            Shot(rig, clipName, "barrel", LaserRest + degrees, true);
        rig.DefaultClip = "Idle";
        return rig;
    }
}
