/*
 * Turns a table of looks into one rig per playable character. Register gives RigLibrary a closure
 * for each row, and on the first read Build lays out the bones from the look's width and height,
 * hangs the painted parts on them and calls AddClips for the animations. Each rig gets the same
 * bones, even where the look has no crest, hat or gear to hang there, so the clips can move those
 * bones without checking. Parts do differ between looks, and the clips branch on floating bodies,
 * wings and the katana.
 */
using Starwick.Platform;
using static Starwick.Content.AlienLook;

namespace Starwick.Content;

/// <summary>
/// The playable aliens' rigs, one skeleton folder per character ("Sprites/Zizoze/" + folder + "/DragonBones"), all
/// on one skeleton layout so every character plays the same states: the character presentation's "Idle", "Walk",
/// "Jump", "Wall", "Roll", "Shoot", "ShootWall" and the preload's "Grab", "Hit", "Death".
/// </summary>
public static class ZizozeRigs
{
    /// <summary>
    /// AddClips has to add a clip under each of these names; a state added here needs its clip
    /// there as well.
    /// </summary>
    public static readonly string[] StateNames = ["Idle", "Walk", "Jump", "Wall", "Roll", "Shoot", "ShootWall", "Grab", "Hit", "Death"];

    /// <summary>Folder under "Sprites/Zizoze/" and look, by character-table index (0..13).</summary>
    public static readonly (string folder, AlienLook look)[] Characters =
    [
        ("Eddie", new("Eddie", Palette.Hex(0x6BD94A), Palette.Hex(0xFF5FA2), BodyShape.Blob, 28, 24, 1, CrestKind.Antenna, HatKind.None, GearKind.None, WeaponKind.Pistol, Palette.Hex(0xFFE066))),
        ("Rifle", new("Rex", Palette.Hex(0x4AB8F0), Palette.Hex(0xFFD23C), BodyShape.Bean, 26, 28, 2, CrestKind.None, HatKind.Helmet, GearKind.None, WeaponKind.Rifle, Palette.Hex(0xFFC040))),
        ("Missile", new("Blip", Palette.Hex(0xF06CB4), Palette.Hex(0xFFE14A), BodyShape.Blob, 30, 26, 2, CrestKind.TwinStalks, HatKind.Goggles, GearKind.RocketPack, WeaponKind.Launcher, Palette.Hex(0xFF8A3C))),
        ("Tank", new("Brutus", Palette.Hex(0xE8913A), Palette.Hex(0xF2E6C8), BodyShape.Wide, 36, 28, 2, CrestKind.Horns, HatKind.None, GearKind.Plates, WeaponKind.Shotgun, Palette.Hex(0xFFB040))),
        ("Sniper", new("Squint", Palette.Hex(0x9B6BE0), Palette.Hex(0x9FE8FF), BodyShape.Tall, 22, 32, 1, CrestKind.None, HatKind.Beret, GearKind.None, WeaponKind.Sniper, Palette.Hex(0xFFF0A0))),
        ("Energy", new("Volt", Palette.Hex(0xF5D63D), Palette.Hex(0x3CF0FF), BodyShape.Blob, 36, 34, 2, CrestKind.Bolt, HatKind.None, GearKind.Battery, WeaponKind.EnergyGun, Palette.Hex(0x3CF0FF))),
        ("Geist", new("Geist", Palette.Hex(0xDDE6FF), Palette.Hex(0x9CFFE8), BodyShape.Ghost, 26, 30, 2, CrestKind.None, HatKind.None, GearKind.None, WeaponKind.GhostOrb, Palette.Hex(0x9CFFE8))),
        ("Cov", new("Sprout", Palette.Hex(0x45C9A0), Palette.Hex(0xC8643A), BodyShape.Bean, 26, 26, 2, CrestKind.Leaf, HatKind.None, GearKind.None, WeaponKind.BrickGun, Palette.Hex(0x8CFF6A))),
        ("Fire", new("Blaze", Palette.Hex(0xE8452E), Palette.Hex(0xFF8A1E), BodyShape.Bean, 26, 28, 2, CrestKind.Flame, HatKind.None, GearKind.FuelTank, WeaponKind.Flamer, Palette.Hex(0xFF7A1E))),
        ("Bomb", new("Kaboom", Palette.Hex(0x3A3F66), Palette.Hex(0xB05CFF), BodyShape.Blob, 30, 30, 2, CrestKind.Fuse, HatKind.None, GearKind.None, WeaponKind.CrystalBomb, Palette.Hex(0xC88CFF))),
        ("Buzz", new("Buzz", Palette.Hex(0xFFC21A), Palette.Hex(0x2A2220), BodyShape.Bean, 28, 26, 2, CrestKind.Feelers, HatKind.None, GearKind.Wings, WeaponKind.Stinger, Palette.Hex(0xFFF060))),
        ("Razor", new("Razor", Palette.Hex(0x2E9C94), Palette.Hex(0xE0303C), BodyShape.Blob, 26, 26, 2, CrestKind.None, HatKind.Headband, GearKind.None, WeaponKind.Katana, Palette.Hex(0xB8F4FF))),
        ("Goblyn", new("Goblyn", Palette.Hex(0x9AAE4A), Palette.Hex(0xE0E0D0), BodyShape.Bean, 24, 24, 2, CrestKind.Ears, HatKind.Hood, GearKind.None, WeaponKind.Club, Palette.Hex(0xFFD080))),
        ("Tron", new("Frisbo", Palette.Hex(0x2A3650), Palette.Hex(0x3CF0FF), BodyShape.Boxy, 26, 28, 2, CrestKind.None, HatKind.Visor, GearKind.None, WeaponKind.Disc, Palette.Hex(0x3CF0FF))),
    ];

    /// <summary>
    /// Uses the folder name, not the look's name: index 1 gives "Sprites/Zizoze/Rifle/DragonBones"
    /// though that look is called "Rex". An index outside the table throws.
    /// </summary>
    public static string FolderOf(int index) => "Sprites/Zizoze/" + Characters[index].folder + "/DragonBones";

    public static void Register()
    {
        for (int i = 0; i < Characters.Length; i++)
        {
            var look = Characters[i].look;
            // The closure captures look, which is new on each pass, and not i: the loop has a
            // single i, which would be 14, past the end of the table, by the time the closure ran.
            RigLibrary.Register(FolderOf(i), () => Build(look));
        }
    }

    public static RigBuilder Build(AlienLook look)
    {
        // Held as floats so that h / 2 below keeps its half for an odd height.
        float w = look.Width, h = look.Height;
        var rig = new RigBuilder(look.Name);
        // The hip sits at the middle of the body, and the feet hang h / 2 + 1 below it, so they
        // rest 3 above the root whatever the height: for h 24 the hip is at 16 and the feet at 16
        // - 13 = 3. Body and feet are both children of the hip, so moving or turning it carries
        // the whole figure.
        rig.Bone("root")
            .Bone("hip", "root", 0, h / 2 + 4)
            .Bone("body", "hip")
            .Bone("face", "body", w * 0.12f, h * 0.04f)
            .Bone("crest", "body", w * 0.06f, h * 0.5f)
            .Bone("hat", "body", w * 0.04f, h * 0.3f)
            .Bone("gear", "body", -w * 0.42f, 1)
            .Bone("armB", "body", -w * 0.3f, -h * 0.12f)
            .Bone("armF", "body", w * 0.3f, -h * 0.22f)
            .Bone("footB", "hip", -w * 0.22f, -h / 2 - 1)
            .Bone("footF", "hip", w * 0.22f, -h / 2 - 1);

        // The gear, crest and hat painters may return null for a look without that item; the part
        // is then left out and its bone stays bare. Parts are added from back to front, so the
        // place of each block matters.
        var gear = AlienPartsPainter.Gear(look);
        if (gear != null)
        {
            bool wings = look.Gear == GearKind.Wings;
            rig.Part("gear", "gear", "gear", gear, wings ? 2 : 0, wings ? h * 0.3f : 0);
        }
        // A floating alien gets one wisp in place of two feet. It hangs on the back foot's bone,
        // and the offset brings it near the middle: -0.22 w + 0.15 w = -0.07 w.
        if (look.Floats) rig.Part("wisp", "footB", "wisp", AlienPartsPainter.Wisp(look), w * 0.15f, 2);
        else rig.Part("footB", "footB", "foot_b", AlienPartsPainter.Foot(look));
        rig.Part("handB", "armB", "hand_b", AlienPartsPainter.Hand(look));
        var crest = AlienPartsPainter.Crest(look);
        // Puts the crest's lower edge 4 below its bone, which is at the top of the body, so its
        // root is tucked behind the body added next. A crest 20 high is centered 6 up and spans -4
        // to 16.
        if (crest != null) rig.Part("crest", "crest", "crest", crest, 0, crest.Height / 2f - 4);
        rig.Part("body", "body", "body", AlienPartsPainter.Body(look));
        // Two images share the face part; Show keys pick 0 for the normal face and 1 for the hurt
        // one, so the order of these two calls matters.
        rig.Part("face", "face", "face", AlienPartsPainter.Face(look, false))
            .Part("face", "face", "face_hurt", AlienPartsPainter.Face(look, true));
        var hat = AlienPartsPainter.Hat(look);
        if (hat != null) rig.Part("hat", "hat", "hat", hat, look.Hat == HatKind.Headband ? -4 : 0, hat.Height / 2f - 3);
        if (!look.Floats) rig.Part("footF", "footF", "foot_f", AlienPartsPainter.Foot(look));
        var weapon = AlienPartsPainter.Weapon(look, out int grip);
        // Shifts the picture so that its grip column lies on the arm's bone and the weapon turns
        // around the hand. With a width of 30 and a grip of 8, the offset is 7 and the weapon
        // spans -8 to 22.
        rig.Part("weapon", "armF", "weapon", weapon, weapon.Width / 2f - grip, 0);
        rig.Part("handF", "armF", "hand_f", AlienPartsPainter.Hand(look));
        var flash = AlienPartsPainter.Flash(look);
        bool blade = look.Weapon == WeaponKind.Katana;
        // For guns the flash starts 3 pixels inside the muzzle: with the muzzle at 22 and a flash
        // 12 wide, its center is at 25 and its left edge at 19. The katana uses a fixed place
        // instead. The flash starts hidden and the shooting clips reveal it.
        rig.Part("flash", "armF", "flash", flash, blade ? 14 : weapon.Width - grip + flash.Width / 2f - 3, blade ? 4 : 1, hidden: true);

        AddClips(rig, look);
        rig.DefaultClip = "Idle";
        return rig;
    }

    /// <summary>
    /// Adds the clips, with keys as offsets from the rest pose. Clips with playTimes 0 loop, so
    /// their first and last keys must match or the figure jumps at each repeat. Foot keys are
    /// skipped for floating looks, which have no foot parts.
    /// </summary>
    static void AddClips(RigBuilder rig, AlienLook look)
    {
        float h = look.Height;
        bool floats = look.Floats, wings = look.Gear == GearKind.Wings, blade = look.Weapon == WeaponKind.Katana;
        // A floating alien's wisp hangs on the back foot's bone.
        const string back = "footB";

        var idle = rig.Clip("Idle", 32, playTimes: 0, fadeIn: 0.15f)
            .Stretch("body", (0, 1, 1), (16, 1.05f, 0.95f), (32, 1, 1))
            .Move("body", (0, 0, 0), (16, 0, -1), (32, 0, 0))
            .Move("armF", (0, 0, 0), (16, 0, -1.5f), (32, 0, 0))
            .Move("armB", (0, 0, 0), (16, 0, -1.5f), (32, 0, 0))
            .Turn("crest", (0, 0), (16, -7), (32, 0));
        // The whole figure hovers up and down by 3 while the wisp grows longer and thinner at the
        // top of the rise.
        if (floats) idle.Move("hip", (0, 0, 0), (16, 0, 3), (32, 0, 0)).Stretch(back, (0, 1, 1), (16, 0.8f, 1.2f), (32, 1, 1));
        if (wings) Flap(idle, 32);

        var walk = rig.Clip("Walk", 16, playTimes: 0, fadeIn: 0.1f);
        walk.Easing = 0f;
        walk.Turn("body", (0, -6), (16, -6))
            .Move("body", (0, 0, 0), (4, 0, 2), (8, 0, 0), (12, 0, 2), (16, 0, 0))
            .Turn("armF", (0, 6), (8, -6), (16, 6))
            .Move("armB", (0, 3, 0), (8, -3, 1), (16, 3, 0))
            .Turn("crest", (0, 4), (8, -4), (16, 4));
        // Each foot slides back along the ground for half the cycle, then lifts by 4 as it swings
        // forward, half a cycle apart from the other. They pass each other at frames 4 and 12,
        // when the body is highest. A floating look sways its wisp instead.
        if (floats) walk.Move("hip", (0, 0, 2), (8, 0, 4), (16, 0, 2)).Turn(back, (0, 10), (8, 20), (16, 10));
        else
            walk.Move("footF", (0, 5, 0), (4, 0, 0), (8, -5, 0), (12, 0, 4), (16, 5, 0))
                .Move("footB", (0, -5, 0), (4, 0, 4), (8, 5, 0), (12, 0, 0), (16, -5, 0));
        if (wings) Flap(walk, 16);

        var jump = rig.Clip("Jump", 10, playTimes: 1, fadeIn: 0.08f)
            .Stretch("body", (0, 0.84f, 1.16f), (5, 0.9f, 1.1f), (10, 0.95f, 1.05f))
            .Move("armB", (0, 0, 0), (10, -1, 5))
            .Turn("armF", (0, 0), (10, 12))
            .Turn("crest", (0, 0), (10, -15));
        if (!floats) jump.Move("footF", (0, 2, -2), (10, 3, 1)).Move("footB", (0, -2, -2), (10, -3, 1));
        else jump.Stretch(back, (0, 0.7f, 1.4f), (10, 0.9f, 1.1f));
        if (wings) Flap(jump, 10);

        // A held pose: apart from the body's small dip at frame 12, and the wing beats where there
        // are wings, the first and last keys are equal and nothing moves.
        var wall = rig.Clip("Wall", 24, playTimes: 0, fadeIn: 0.08f)
            .Turn("body", (0, 8), (24, 8))
            .Stretch("body", (0, 0.92f, 1.04f), (24, 0.92f, 1.04f))
            .Move("body", (0, 0, 0), (12, 0, -1), (24, 0, 0))
            .Move("armF", (0, 2, 7), (24, 2, 7))
            .Turn("armF", (0, 55), (24, 55))
            .Move("armB", (0, 9, 3), (24, 9, 3));
        if (!floats) wall.Move("footF", (0, 4, 3), (24, 4, 3)).Move("footB", (0, 2, 1), (24, 2, 1));
        if (wings) Flap(wall, 24);

        var roll = rig.Clip("Roll", 12, playTimes: 1, fadeIn: 0.04f);
        roll.Easing = 0f;
        // Turning the hip spins body, arms and feet together around the body's middle. The
        // quarter-turn steps keep the direction clear, and -360 ends upright. The limbs stay
        // tucked in until frame 10 and open out over the last two frames, so the roll ends in the
        // rest pose.
        roll.Turn("hip", (0, 0), (3, -90), (6, -180), (9, -270), (12, -360))
            .Stretch("body", (0, 0.95f, 0.88f), (10, 0.95f, 0.88f), (12, 1, 1))
            .Move("armF", (0, -3, 2), (10, -3, 2), (12, 0, 0))
            .Move("armB", (0, 3, 2), (10, 3, 2), (12, 0, 0));
        if (!floats) roll.Move("footF", (0, -2, 7), (10, -2, 7), (12, 0, 0)).Move("footB", (0, 2, 7), (10, 2, 7), (12, 0, 0));
        if (wings) Flap(roll, 12);

        // Show takes an image index, and -1 hides the part: the flash is visible from frame 0 and
        // gone at frame 3.
        var shoot = rig.Clip("Shoot", 8, playTimes: 1, fadeIn: 0.03f)
            .Stretch("body", (0, 1.06f, 0.95f), (8, 1, 1))
            .Show("flash", (0, 0), (3, -1));
        // A katana swings from 70 down to -55 degrees by frame 3 and settles at -10; a gun starts
        // kicked back by 3 and slides home by frame 8.
        if (blade) shoot.Turn("armF", (0, 70), (3, -55), (8, -10)).Move("armF", (0, 0, 2), (3, 3, -1), (8, 0, 0)).Show("flash", (1, 0), (5, -1));
        else shoot.Move("armF", (0, -3, 0), (2, -1, 0), (8, 0, 0)).Turn("armF", (0, 6), (8, 0));
        if (wings) Flap(shoot, 8);

        // On a wall the shooter faces away from it: its back leans on the wall.
        var shootWall = rig.Clip("ShootWall", 8, playTimes: 1, fadeIn: 0.03f)
            .Turn("body", (0, -8), (8, -8))
            .Stretch("body", (0, 0.96f, 1.02f), (8, 0.92f, 1.04f))
            .Move("armB", (0, -8, 4), (8, -8, 4))
            .Show("flash", (0, 0), (3, -1));
        if (blade) shootWall.Turn("armF", (0, 70), (3, -55), (8, -10)).Show("flash", (1, 0), (5, -1));
        else shootWall.Move("armF", (0, -3, 0), (2, -1, 0), (8, 0, 0));
        if (!floats) shootWall.Move("footB", (0, -4, 3), (8, -4, 3)).Move("footF", (0, -1, 1), (8, -1, 1));

        // Hangs from the raised hands: the hip is lifted by 3, the arms reach up, and the feet
        // swing in opposite directions below the body.
        var grab = rig.Clip("Grab", 16, playTimes: 0, fadeIn: 0.1f)
            .Move("hip", (0, 0, 3), (16, 0, 3))
            .Turn("body", (0, 5), (8, -5), (16, 5))
            .Move("armF", (0, -2, 8), (8, -1, 9), (16, -2, 8))
            .Turn("armF", (0, 70), (16, 70))
            .Move("armB", (0, 1, 10), (8, 2, 9), (16, 1, 10));
        if (!floats) grab.Move("footF", (0, 2, -3), (8, -2, -4), (16, 2, -3)).Move("footB", (0, -2, -4), (8, 2, -3), (16, -2, -4));
        if (wings) Flap(grab, 16);

        // Moves only the body, and ends with its place, scale and color back at rest. The normal
        // face returns at frame 8.
        rig.Clip("Hit", 10, playTimes: 1, fadeIn: 0.02f)
            .Show("face", (0, 1), (8, 0))
            .Stretch("body", (0, 1.15f, 0.85f), (3, 0.92f, 1.08f), (10, 1, 1))
            .Move("body", (0, -2, 0), (10, 0, 0))
            .Tint("body", (0, new Color(1f, 0.5f, 0.5f)), (10, Color.White));

        // The hurt face has no key to end it, so it stays. The hip sinks by h / 2 - 4 from its
        // rest height of h / 2 + 4 and so ends 8 above the root for any height: with h 24, from 16
        // to 8.
        var death = rig.Clip("Death", 24, playTimes: 1, fadeIn: 0.05f)
            .Show("face", (0, 1))
            .Move("hip", (0, 0, 0), (8, -1, 5), (24, -3, -h / 2 + 4))
            .Turn("hip", (0, 0), (8, 25), (24, 85))
            .Stretch("body", (0, 1.1f, 0.9f), (8, 0.95f, 1.05f), (24, 1, 1))
            .Turn("armF", (0, 0), (24, -50))
            .Turn("crest", (0, 0), (8, 20), (24, -10))
            .Tint("body", (0, Color.White), (24, new Color(0.78f, 0.78f, 0.85f)));
        if (!floats) death.Move("footF", (0, 0, 0), (24, 2, 2));
    }

    /// <summary>Fast wing beats through a whole clip.</summary>
    static void Flap(Clip clip, int frames)
    {
        var keys = new List<(int, float)>();
        // Keys alternate every two frames between 0 and 28 degrees, one beat in four frames. A
        // looping clip needs a length divisible by 4 to end on 0 as it began; a length of 10 ends
        // on 28, which suits only a clip that plays once.
        for (int f = 0; f <= frames; f += 2) keys.Add((f, f % 4 == 0 ? 0f : 28f));
        // An odd length leaves the last key one frame short, so a closing key is added: 9 frames
        // end with keys at 8 and 9.
        if (keys[^1].Item1 != frames) keys.Add((frames, 0f));
        clip.Turn("gear", keys.ToArray());
    }
}
