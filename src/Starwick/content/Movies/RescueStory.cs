/*
 * Stages a sector's rescue as four clips, Arrive, Free, Reunion and Join, each built around one
 * Rescue row. In each clip Compose creates the pictures and puppets in drawing order and fills the
 * fields, and Pose then places them from the time t, so Compose has to run before Pose. Arrive,
 * Free and Reunion share Room and Smoke for their background. Arrive and Free also stand a
 * PrisonProp at the same PrisonX, closed in the first and giving way at BreakAt in the second.
 * SquadOf works out who else takes part from the captive's index.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using static Starwick.Content.StoryClip;

namespace Starwick.Content;

/// <summary>
/// The rescue at the end of a sector ("1_Raffa" … "5_Ballsy"): past the sector boss's smoking wreck the squad finds
/// a friend locked up, breaks the prison open, celebrates while Zodu speaks, and the friend joins the squad under
/// the title. Each rescue plays in its sector's rooms with its own boss, prison and captive.
/// </summary>
public static class RescueStory
{
    /// <summary>
    /// PrisonProp tells these apart by switches whose default branches build and pose a cocoon, so
    /// a new kind needs its own case in both constructor switches and in PrisonPose, and a choice
    /// of flying bits if it should shed any.
    /// </summary>
    public enum Prison { Cell, Tube, Crate, Net, Cocoon }

    /// <summary>One sector's rescue: its tile set, the friend freed (character index), the prison and the boss's wreck.</summary>
    public sealed record Rescue(int Set, int Captive, Prison Prison, string Wreck, float WreckPixel, float WreckTilt);

    /// <summary>
    /// Set counts from 1, as Join looks its theme up at Set - 1. Captive does two jobs, naming the
    /// friend freed and, through SquadOf, giving the size of the squad that comes to the rescue, so
    /// the rows must follow the order in which friends join.
    /// </summary>
    public static readonly Rescue[] All =
    [
        new(1, 1, Prison.Cell, "wreck_drone", 6f, -28f),
        new(2, 2, Prison.Tube, "wreck_bug", 5f, 160f),
        new(3, 3, Prison.Crate, "wreck_walker", 4.5f, 12f),
        new(4, 4, Prison.Net, "wreck_gunship", 4f, -14f),
        new(5, 5, Prison.Cocoon, "wreck_queen", 3f, -84f),
    ];

    const float FloorTop = -150f;
    /// <summary>
    /// Arrive and Free both stand the prison here, and Free measures its camera, Zodu's place, the
    /// bolt's start and the landing from it, so moving it shifts that whole shot together.
    /// </summary>
    const float PrisonX = 380f;
    /// <summary>When the shot strikes and the prison gives way.</summary>
    public const float BreakAt = 0.85f;

    /// <summary>The squad before this rescue: every friend freed earlier, in the order they joined.</summary>
    static int[] SquadOf(Rescue r)
    {
        // Characters are numbered in joining order, so the captive's index is also the count of
        // those already free: captive 3 gives 0, 1 and 2, and captive 1 gives Zodu alone.
        var squad = new int[r.Captive];
        for (int i = 0; i < squad.Length; i++) squad[i] = i;
        return squad;
    }

    /// <summary>The prison standing at a point of the floor, closed; <see cref="PrisonPose"/> breaks it open.</summary>
    sealed class PrisonProp
    {
        readonly Prison _kind;
        readonly Image _main;
        /// <summary>
        /// Filled only for the kinds that use them: _second for the cocoon's right half, _broken
        /// for the tube, _cable for the net. PrisonPose relies on that where it overrides the null
        /// check.
        /// </summary>
        readonly Image? _second, _broken, _cable;
        readonly Image[] _bits;
        readonly Vector2 _at;

        public PrisonProp(RectTransform world, Rescue r, float x)
        {
            _kind = r.Prison;
            // The captive is made between two switches because creation order sets what covers
            // what: the alcove, cable and hook go behind it, and the door, glass, crate, net or
            // cocoon halves go in front.
            switch (_kind)
            {
                case Prison.Cell:
                    _at = new Vector2(x, FloorTop + 128f);
                    Picture(world, "Alcove", "alcove", 4f, _at);
                    break;
                case Prison.Net:
                    _at = new Vector2(x, FloorTop + 260f);
                    _cable = MovieKit.Image(world, "Cable", (Texture2D?)null, new Vector2(6f, 400f), _at + new Vector2(0f, 300f));
                    _cable.Color = Palette.Hex(0x2A3040);
                    Picture(world, "Hook", "hook", 4f, _at + new Vector2(0f, 130f));
                    break;
                default:
                    _at = new Vector2(x, FloorTop + (_kind == Prison.Crate ? 80f : _kind == Prison.Tube ? 152f : 120f));
                    break;
            }
            Captive = new SquadPuppet(world, "Captive", r.Captive);
            switch (_kind)
            {
                case Prison.Cell:
                    _main = Picture(world, "Door", "bars", 4f, _at);
                    // With the pivot on the left edge, the door is placed by its hinge, 96 units
                    // left of the prison's middle, and narrowing its X scale in PrisonPose folds
                    // it towards that hinge. A centred pivot would shrink it to the middle
                    // instead.
                    _main.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0.5f);
                    MovieKit.Place(_main, _at.X - 96f, _at.Y);
                    break;
                case Prison.Tube:
                    _broken = Picture(world, "Broken", "tube_broken", 4f, _at);
                    _main = Picture(world, "Tube", "tube", 4f, _at);
                    break;
                case Prison.Crate:
                    _main = Picture(world, "Crate", "crate", 4f, _at);
                    break;
                case Prison.Net:
                    _main = Picture(world, "Net", "net", 4f, _at);
                    break;
                default:
                    _main = Picture(world, "CocoonL", "cocoon_l", 4f, _at + new Vector2(-56f, 0f));
                    _second = Picture(world, "CocoonR", "cocoon_r", 4f, _at + new Vector2(56f, 0f));
                    break;
            }
            // What flies off when it breaks: glass, planks or slime; bars and ropes just give way.
            string? bit = _kind switch { Prison.Tube => "shard", Prison.Crate => "plank", Prison.Cocoon => "glow_cyan", _ => null };
            _bits = new Image[bit == null ? 0 : 6];
            for (int i = 0; i < _bits.Length; i++) _bits[i] = Picture(world, "Bit" + i, bit!, _kind == Prison.Cocoon ? 0.4f : 4f);
        }

        public SquadPuppet Captive { get; }
        public Vector2 At => _at;

        /// <summary>Where the captive waits inside, feet on the floor (in the net, it hangs).</summary>
        public Vector2 Inside => _kind == Prison.Net ? _at + new Vector2(0f, -70f) : new Vector2(_at.X, FloorTop);

        /// <summary>Poses the prison for a break at <paramref name="breakAt"/> (never, when later than the clip).</summary>
        public void PrisonPose(float t, float breakAt)
        {
            // Negative until the break, zero at it and rising after. The ramps below start from
            // zero or later, so a negative value leaves the prison in its closed shape with no
            // separate case. Arrive passes float.MaxValue, which keeps this negative throughout
            // its clip.
            float since = t - breakAt;
            bool broken = since >= 0f;
            // Before the break: the captive inside rattles the prison now and then.
            float rattle = !broken ? MathF.Max(0f, MathF.Sin(t * 9f)) * (MathF.Sin(t * 1.7f) > 0.3f ? 4f : 0f) : 0f;
            // The rattle is 0 to 4 units: the positive half of a quick sine, let through only
            // while a slower one is above 0.3. That gives bursts from about 0.18 s to 1.67 s and
            // again from about 3.87 s, and none once the prison is broken.
            switch (_kind)
            {
                case Prison.Cell:
                {
                    // OutBack runs a little past 1 before settling, so the door swings beyond its
                    // rest and comes back to 0.15 of its width.
                    float open = MovieKit.Ramp(since, 0f, 0.4f, Ease.OutBack);
                    _main.Transform.LocalScale = new Vector3(1f - 0.85f * open, 1f + 0.04f * open, 1f);
                    MovieKit.Place(_main, _at.X - 96f + (broken ? 0f : rattle * 0.5f), _at.Y);
                    break;
                }
                case Prison.Tube:
                    MovieKit.Alpha(_main, broken ? 0f : 1f);
                    MovieKit.Alpha(_broken!, broken ? 1f : 0f);
                    MovieKit.Place(_main, _at.X + rattle * 0.3f, _at.Y);
                    break;
                case Prison.Crate:
                    MovieKit.Alpha(_main, broken ? 0f : 1f);
                    MovieKit.Place(_main, _at.X + (broken ? 0f : rattle), _at.Y + (broken ? 0f : rattle * 0.5f));
                    _main.Transform.LocalRotation = broken ? 0f : rattle * 0.8f;
                    break;
                case Prison.Net:
                {
                    // The rope parts: the net drops to the floor and falls open.
                    float drop = MovieKit.Ramp(since, 0f, 0.35f, Ease.InQuad);
                    // Starts exactly when the drop ends, so the net lands before it spreads to 1.5
                    // times its width and 0.35 of its height. Changing the length of the drop
                    // means moving this ramp too.
                    float spread = MovieKit.Ramp(since, 0.35f, 0.7f, Ease.OutCubic);
                    MovieKit.Place(_main, _at.X + rattle * 0.4f, float.Lerp(_at.Y, FloorTop + 40f, drop));
                    _main.Transform.LocalScale = new Vector3(1f + 0.5f * spread, 1f - 0.65f * spread, 1f);
                    if (_cable != null) MovieKit.Place(_cable, _at.X, _at.Y + 300f + 160f * drop);
                    break;
                }
                default:
                {
                    // The two halves peel apart and sag to the floor, out of the friend's way.
                    float split = MovieKit.Ramp(since, 0f, 0.5f, Ease.OutCubic);
                    // Each half ends 226 units from the middle and 60 lower, turned 40 degrees the
                    // opposite way to its partner. The rattle has opposite signs too, so before
                    // the break the halves twitch towards each other.
                    MovieKit.Place(_main, _at.X - 56f - 170f * split + rattle * 0.3f, _at.Y - 60f * split);
                    MovieKit.Place(_second!, _at.X + 56f + 170f * split - rattle * 0.3f, _at.Y - 60f * split);
                    _main.Transform.LocalRotation = 40f * split;
                    _second!.Transform.LocalRotation = -40f * split;
                    MovieKit.Alpha(_main, 1f - 0.7f * MovieKit.Ramp(since, 0.8f, 1.6f));
                    MovieKit.Alpha(_second, 1f - 0.7f * MovieKit.Ramp(since, 0.8f, 1.6f));
                    break;
                }
            }
            for (int i = 0; i < _bits.Length; i++)
            {
                // Spreads the bits in an upward fan: with six of them the angle runs from 0.2 to
                // about 2.82 radians, or 11 to 161 degrees, so each has some lift. They fly from
                // 60 units above the middle, fall under the 700 * age * age term and are held 10
                // units above the floor while they slide on outwards.
                float a = i / (float)_bits.Length * MathF.PI + 0.2f;
                float age = since;
                var p = _at + new Vector2(MathF.Cos(a) * 260f * age, 60f + MathF.Sin(a) * 320f * age - 700f * age * age);
                MovieKit.Place(_bits[i], p.X, MathF.Max(FloorTop + 10f, p.Y));
                _bits[i].Transform.LocalRotation = age * (200f + 90f * i);
                // The age test alone would show bits before the break, when age is negative and so
                // below 1.2, hence the check on broken. They fade evenly and are gone 1.2 s after
                // it.
                MovieKit.Alpha(_bits[i], broken && age < 1.2f ? 1f - age / 1.2f : 0f);
            }
        }
    }

    /// <summary>The sector's room with the beaten boss at its left end.</summary>
    static MovieRoom Room(RectTransform world, Rescue r, Image[] smoke)
    {
        var room = new MovieRoom(world, r.Set, 2800f, 1000f, FloorTop, new Vector2(-200f, 190f), new Vector2(520f, 170f), [-700f, 0f, 700f]);
        room.Crate(world, 1, 900f);
        room.Crate(world, 2, 990f);
        room.Crate(world, 3, 945f, level: 1);
        var texture = StoryArt.Get(r.Wreck);
        var wreck = MovieKit.Image(world, "Wreck", texture, new Vector2(texture.Width, texture.Height) * r.WreckPixel,
            new Vector2(-640f, FloorTop + texture.Height * r.WreckPixel * 0.32f));
        wreck.Transform.LocalRotation = r.WreckTilt;
        wreck.Color = new Color(0.72f, 0.7f, 0.76f);
        for (int i = 0; i < smoke.Length; i++) smoke[i] = Picture(world, "Smoke" + i, "puff", 3f);
        return room;
    }

    static void Smoke(Image[] smoke, float t, float x)
    {
        for (int i = 0; i < smoke.Length; i++)
        {
            // Each puff lives 3.5 s and runs 0.7 s apart from the next, so Arrive's five fill the
            // cycle evenly. It rises from 100 to 415 units above the floor, growing from 0.5 to
            // about 2.1, and its alpha reaches zero just as age wraps, which hides the jump back
            // down.
            float age = (t + i * 0.7f) % 3.5f;
            MovieKit.Place(smoke[i], x + 30f * MathF.Sin(i * 2f + age), FloorTop + 100f + age * 90f);
            MovieKit.Scale(smoke[i], 0.5f + age * 0.45f);
            MovieKit.Alpha(smoke[i], 0.75f * (1f - age / 3.5f));
        }
    }

    /// <summary>The squad walks in past the wreck, the camera pans along, and they spot the prison.</summary>
    public sealed class Arrive(Rescue rescue) : StoryClip
    {
        /// <summary>
        /// The moment the squad notices the prison. By then the pan has ended, at 3.3 s, and the
        /// leader has stopped, at 3.4 s; the hops, the marks and the captive's wave are timed from
        /// it.
        /// </summary>
        const float SpotAt = 3.6f;
        MovieRoom _room = null!;
        PrisonProp _prison = null!;
        Image _spark = null!;
        readonly Image[] _smoke = new Image[5];
        SquadPuppet[] _squad = [];
        Text[] _marks = [];
        Text _help = null!;

        public override float Duration => 5f;

        protected override void Compose()
        {
            _room = Room(World, rescue, _smoke);
            _spark = Picture(World, "Spark", "spark0", 5f);
            _prison = new PrisonProp(World, rescue, PrisonX);
            var squad = SquadOf(rescue);
            _squad = new SquadPuppet[squad.Length];
            _marks = new Text[squad.Length];
            for (int i = 0; i < squad.Length; i++)
            {
                _squad[i] = new SquadPuppet(World, "Squad" + i, squad[i]);
                _marks[i] = Caption(World, "Mark" + i, "!", 64f, Vector2.Zero, 90f);
            }
            _help = Caption(World, "Help", "!", 90f, Vector2.Zero, 120f);
        }

        protected override void Pose(float t)
        {
            float pan = MovieKit.Ramp(t, 0.4f, 3.3f, Ease.InOutSine);
            Camera(new Vector2(float.Lerp(-600f, 60f, pan), 120f), 1f);
            _room.Drift(t);
            Smoke(_smoke, t, -640f);
            PlayFrames(_spark, "spark", StoryArt.SparkFrames, t % 1.3f, 0f, 10f);
            MovieKit.Place(_spark, -600f + 40f * MathF.Sin(t), FloorTop + 90f);
            _prison.PrisonPose(t, float.MaxValue);
            var inside = _prison.Inside;
            var captive = PuppetPose.Standing(inside.X, inside.Y, facesLeft: true);
            captive.Wave = t > SpotAt ? 0.6f + 0.4f * Bounce(t, 2f) : 0f;
            captive.Squash = 0.1f * MathF.Sin(t * 3f);
            _prison.Captive.Pose(captive);

            for (int i = 0; i < _squad.Length; i++)
            {
                // The leader first; each friend a step behind.
                float walk = MovieKit.Ramp(t, 0.2f + i * 0.25f, 3.4f + i * 0.12f, Ease.OutSine);
                // Every walker covers 1220 units and ends 150 behind the one ahead. Friend i sets
                // off 0.25 s later but arrives only 0.12 s later than the one before, so those
                // behind walk faster: the fifth takes 2.68 s against the leader's 3.2 s.
                float x = float.Lerp(-1100f - i * 150f, 120f - i * 150f, walk);
                var pose = PuppetPose.Standing(x, FloorTop);
                if (walk > 0f && walk < 1f) pose.Walk = t * 2.2f + i * 0.3f;
                pose.Lift = Hop(t, SpotAt + i * 0.06f, 0.3f, 40f);
                _squad[i].Pose(pose);
                float m = MovieKit.Window(t, SpotAt + i * 0.06f, SpotAt + 0.12f + i * 0.06f, Duration, Duration);
                MovieKit.Alpha(_marks[i], m);
                MovieKit.Place(_marks[i], x + 10f, FloorTop + 200f + pose.Lift);
            }
            float help = MovieKit.Ramp(t, SpotAt - 0.3f, SpotAt - 0.15f);
            MovieKit.Alpha(_help, help);
            MovieKit.Place(_help, _prison.At.X, FloorTop + 330f + 10f * Bounce(t, 2f));
        }

        protected override float Veil(float t) => FadeInOut(t, 0.5f, 0f);
    }

    /// <summary>Zodu shoots the prison open (Brutus bursts his crate by himself) and the friend leaps out.</summary>
    public sealed class Free(Rescue rescue) : StoryClip
    {
        /// <summary>
        /// These must keep the order ShotAt, BreakAt, LeapAt, LandAt: the bolt flies for the 0.3 s
        /// between the first two, the captive crouches between the next two and is in the air for
        /// the 0.7 s between the last.
        /// </summary>
        const float ShotAt = 0.55f, LeapAt = 1.5f, LandAt = 2.2f;
        MovieRoom _room = null!;
        PrisonProp _prison = null!;
        SquadPuppet _zodu = null!;
        Image _bolt = null!, _flash = null!;
        readonly Image[] _smoke = new Image[3];

        public override float Duration => 4f;

        protected override void Compose()
        {
            _room = Room(World, rescue, _smoke);
            _prison = new PrisonProp(World, rescue, PrisonX);
            _zodu = new SquadPuppet(World, "Zodu", 0);
            _bolt = Picture(World, "Bolt", "bolt", 4f);
            _flash = Picture(World, "Flash", "glow", 4f);
        }

        /// <summary>
        /// For the crate this drops the bolt and the recoil only; the break, the flash and the leap
        /// keep the same times.
        /// </summary>
        bool Shoots => rescue.Prison != Prison.Crate;

        protected override void Pose(float t)
        {
            Camera(new Vector2(PrisonX - 120f, 90f + 20f * MovieKit.Ramp(t, 0f, Duration)), float.Lerp(1.3f, 1.38f, MovieKit.Ramp(t, 0f, Duration)),
                t > BreakAt && t < BreakAt + 0.25f ? 10f : 0f, t);
            _room.Drift(t);
            Smoke(_smoke, t, -640f);
            _prison.PrisonPose(t, BreakAt);

            var zodu = PuppetPose.Standing(PrisonX - 300f, FloorTop);
            // The recoil of the shot.
            zodu.Tilt = Shoots ? 10f * MovieKit.Window(t, ShotAt, ShotAt + 0.05f, ShotAt + 0.1f, ShotAt + 0.3f) : 0f;
            zodu.Lift = Hop(t, LandAt + 0.1f, 0.35f, 50f);
            zodu.EyesShut = t > BreakAt && t < BreakAt + 0.25f;
            _zodu.Pose(zodu);
            float fly = MovieKit.Ramp(t, ShotAt, BreakAt);
            var target = _prison.At + new Vector2(rescue.Prison == Prison.Cell ? 12f : 0f, rescue.Prison == Prison.Net ? 120f : 0f);
            var from = new Vector2(PrisonX - 220f, FloorTop + 48f);
            var p = Vector2.Lerp(from, target, fly);
            MovieKit.Place(_bolt, p.X, p.Y);
            var d = target - from;
            // Turns the bolt along its path, in degrees. For the tube the target is 220 right of
            // and 104 above the start, which gives about 25 degrees.
            _bolt.Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            MovieKit.Alpha(_bolt, Shoots && fly > 0f && fly < 1f ? 1f : 0f);
            // The hit: a bright pop that swells and fades.
            float pop = MovieKit.Ramp(t, BreakAt, BreakAt + 0.35f, Ease.OutCubic);
            MovieKit.Place(_flash, target.X, target.Y);
            MovieKit.Scale(_flash, 0.4f + 1.8f * pop);
            // Before the break pop is 0 and 1 - pop would be full brightness, so the time has to
            // be checked as well.
            MovieKit.Alpha(_flash, t >= BreakAt ? 1f - pop : 0f);

            // Out with a leap, a landing on the floor beside the prison, then a little bow of thanks.
            var inside = _prison.Inside;
            var landing = new Vector2(PrisonX - 120f, FloorTop);
            float leap = MovieKit.Ramp(t, LeapAt, LandAt, Ease.InOutSine);
            var captive = PuppetPose.Standing(float.Lerp(inside.X, landing.X, leap), float.Lerp(inside.Y, landing.Y, leap), facesLeft: true);
            captive.Lift = Hop(t, LeapAt, LandAt - LeapAt, 180f);
            // Positive flattens and negative stretches. A crouch builds to 0.3 between break and
            // leap; after that the stretch of 0.6 at take-off is over by 1.9 s, before the
            // flattening at the landing starts at 2.2 s, so the two windows never overlap.
            captive.Squash = t < LeapAt ? 0.3f * MovieKit.Ramp(t, BreakAt, LeapAt) : MovieKit.Window(t, LandAt, LandAt + 0.05f, LandAt + 0.1f, LandAt + 0.35f) - 0.6f * MovieKit.Window(t, LeapAt, LeapAt + 0.05f, LeapAt + 0.2f, LeapAt + 0.4f);
            captive.EyesShut = t < BreakAt + 0.3f || (t > LandAt && t < LandAt + 0.3f);
            captive.Tilt = -18f * MovieKit.Window(t, LandAt + 0.6f, LandAt + 0.8f, LandAt + 1.1f, LandAt + 1.3f);
            _prison.Captive.Pose(captive);
        }
    }

    /// <summary>Held under Zodu's speech: the squad bounces around the freed friend, hearts rising.</summary>
    public sealed class Reunion(Rescue rescue) : StoryClip
    {
        MovieRoom _room = null!;
        SquadPuppet[] _all = [];
        readonly Image[] _hearts = new Image[6];
        readonly Image[] _smoke = new Image[3];

        public override float Duration => 2f;

        protected override void Compose()
        {
            _room = Room(World, rescue, _smoke);
            var squad = SquadOf(rescue);
            _all = new SquadPuppet[squad.Length + 1];
            for (int i = 0; i < squad.Length; i++) _all[i] = new SquadPuppet(World, "Squad" + i, squad[i]);
            _all[^1] = new SquadPuppet(World, "Friend", rescue.Captive);
            for (int i = 0; i < _hearts.Length; i++) _hearts[i] = Picture(World, "Heart" + i, "heart", 4f);
        }

        protected override void Pose(float t)
        {
            // The floor just above the speech box.
            Camera(new Vector2(200f, -40f), 1.1f);
            _room.Drift(t);
            Smoke(_smoke, t, -640f);
            int n = _all.Length;
            for (int i = 0; i < n; i++)
            {
                // The friend in the middle of the row; everyone else around, facing it.
                bool friend = i == n - 1;
                // The friend, last in _all, takes the middle slot and the squad closes around it
                // by skipping that slot. With four in all, the friend gets slot 2 and the others
                // 0, 1 and 3; slots 0 to 3 stand at x -55, 115, 285 and 455. The added half step
                // of 85 keeps the row centred on 200 for odd and even counts.
                int slot = friend ? n / 2 : i < n / 2 ? i : i + 1;
                float x = 200f + (slot - n / 2f) * 170f + 85f;
                var pose = PuppetPose.Standing(x, FloorTop, facesLeft: !friend && slot > n / 2);
                pose.Lift = (friend ? 60f : 36f) * Bounce(t, friend ? 2f : 1f, i * 0.17f);
                pose.Squash = pose.Lift < 4f ? 0.4f : -0.2f;
                pose.EyesShut = friend && pose.Lift > 30f;
                pose.Wave = friend ? 1f : 0.5f + 0.5f * Bounce(t, 1f, i * 0.3f);
                _all[i].Pose(pose);
            }
            for (int i = 0; i < _hearts.Length; i++)
            {
                // Each heart rises over the loop and comes round again at the same place.
                float u = (t / Duration + i / (float)_hearts.Length) % 1f;
                MovieKit.Place(_hearts[i], 200f + (i - 2.5f) * 120f + 20f * MathF.Sin(u * MathF.Tau * 2f), FloorTop + 170f + u * 260f);
                // Zero at both ends of the rise, so the heart is invisible when u wraps from 1 to
                // 0. As t / Duration gains exactly 1 over the clip, the hearts at its end match
                // those at its start.
                MovieKit.Alpha(_hearts[i], MathF.Sin(u * MathF.PI));
                MovieKit.Scale(_hearts[i], 0.7f + 0.5f * u);
            }
        }
    }

    /// <summary>The title: the friend in a spotlight under the words, the squad running past along the bottom.</summary>
    public sealed class Join(Rescue rescue) : StoryClip
    {
        const float PopAt = 0.2f, WordsAt = 0.6f;
        SquadPuppet _friend = null!;
        SquadPuppet[] _runners = [];
        Image _glow = null!;
        readonly Image[] _rays = new Image[12];
        Text _words = null!;

        public override float Duration => 4.5f;

        protected override void Compose()
        {
            var theme = StageArt.Themes[rescue.Set - 1];
            MovieKit.Image(World, "Sky", Resources.Load<Sprite>(StageArt.SpritePath(rescue.Set, "outerBackground"))!.Texture, new Vector2(1600f, 900f)).Color = new Color(0.45f, 0.45f, 0.55f);
            for (int i = 0; i < _rays.Length; i++)
            {
                _rays[i] = MovieKit.Image(World, "Ray" + i, (Texture2D?)null, new Vector2(1100f, 70f), new Vector2(0f, 40f));
                _rays[i].Color = Palette.Mix(theme.Light, Color.White, 0.5f).WithAlpha(0.16f);
            }
            _glow = Picture(World, "Glow", "glow", 9f, new Vector2(0f, 40f));
            var squad = SquadOf(rescue);
            _runners = new SquadPuppet[squad.Length];
            for (int i = 0; i < squad.Length; i++) _runners[i] = new SquadPuppet(World, "Runner" + i, squad[i]);
            _friend = new SquadPuppet(World, "Friend", rescue.Captive);
        }

        protected override void ComposeFront()
        {
            string name = LocalizableText.getLocalTextAt(CharacterTable.NameKey(CharacterTable.Rows[rescue.Captive].Key));
            _words = Caption(Front, "Title", name + " " + LocalizableText.getLocalTextAt("movie_joins"), 76f, new Vector2(0f, 230f));
        }

        protected override void Pose(float t)
        {
            Camera(Vector2.Zero, 1f);
            for (int i = 0; i < _rays.Length; i++)
            {
                // Each ray is a bar through the centre and shines both ways, so twelve of them 15
                // degrees apart over a half turn fill the whole circle. They turn 12 degrees a
                // second.
                _rays[i].Transform.LocalRotation = i * (180f / _rays.Length) + t * 12f;
                MovieKit.Alpha(_rays[i], 0.16f * MovieKit.Ramp(t, PopAt, PopAt + 0.4f));
            }
            MovieKit.Alpha(_glow, 0.55f + 0.1f * MathF.Sin(t * 4f));
            float pop = MovieKit.Ramp(t, PopAt, PopAt + 0.5f, Ease.OutBack);
            var friend = PuppetPose.Standing(0f, -60f);
            // Pop is 0 until PopAt, so the lower limit of 0.01 keeps the scale from reaching zero
            // while the friend waits to appear. The wave and bounce begin at 0.7 s, once the
            // growth has ended.
            friend.Scale = MathF.Max(0.01f, 1.7f * pop);
            friend.Wave = MovieKit.Ramp(t, PopAt + 0.5f, PopAt + 0.8f);
            friend.Lift = 20f * Bounce(t, 1.2f) * MovieKit.Ramp(t, PopAt + 0.5f, PopAt + 0.8f);
            friend.EyesShut = t > 2.4f && t < 2.55f;
            _friend.Pose(friend);
            float words = MovieKit.Ramp(t, WordsAt, WordsAt + 0.4f, Ease.OutBack);
            MovieKit.Alpha(_words, MovieKit.Ramp(t, WordsAt, WordsAt + 0.15f));
            MovieKit.Scale(_words, 0.4f + 0.6f * words);
            for (int i = 0; i < _runners.Length; i++)
            {
                // Runners start 0.18 s apart and each takes 2.7 s for the 1600 units, which keeps
                // them about 107 units apart. The last of a squad of five finishes at 4.32 s,
                // inside the 4.5 s clip; a longer stagger must leave that room.
                float run = MovieKit.Ramp(t, 0.9f + i * 0.18f, 3.6f + i * 0.18f);
                var pose = PuppetPose.Standing(float.Lerp(-800f, 800f, run), -330f);
                pose.Walk = t * 3f + i * 0.4f;
                pose.Scale = 0.7f;
                pose.Lift = 30f * Bounce(t, 3f, i * 0.2f);
                _runners[i].Pose(pose);
            }
        }
    }
}
