/*
 * Four clips tell the intro, and in each of them Compose or ComposeFront builds the elements that
 * Pose then moves, so composing has to come first. Pose works out positions, scales and opacities
 * from the clip time t and carries no running totals from one call to the next. Moments of the
 * action are named constants in seconds, and neighbouring moves agree because they use the same
 * constants or matching numbers. Captured and the two cell clips stand in a MovieRoom; Breakout
 * reuses the room, door and seat position of Cell, so the second cell clip starts where the first
 * one is set.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// "0_Intro", the start of the story after the splash's kidnapping: the squad's saucer chases the drone to the
/// humans' orbital prison and is shot down into its hangar; soldiers take the dazed crew; Zodu wakes alone in a
/// cell (held under his speech), zaps the lock and breaks out under the title.
/// </summary>
public static class IntroStory
{
    /// <summary>
    /// These numbers pick the character when handed to SquadPuppet. Captured lists three of them in
    /// its Crew array, while Blip is the captive under the drone in Chase.
    /// </summary>
    public const int Zodu = 0, Rex = 1, Blip = 2, Brutus = 3;

    /// <summary>Space: the saucer chases the drone to the prison station; a turret shoots it down into the bay.</summary>
    public sealed class Chase : StoryClip
    {
        /// <summary>
        /// The bolt times in Pose are plain numbers that must land on HitAt: the second shot leaves
        /// at 3.5 + 0.35 and flies 0.35, which gives 4.2. Moving HitAt means moving them too.
        /// </summary>
        public const float HitAt = 4.2f, CrashAt = 5.8f;
        static readonly Vector2 StationAt = new(430f, -10f);
        /// <summary>
        /// Also converts BayOffset from picture pixels to world units, so the bay lies at (430 + 96
        /// * 3, -10 - 12 * 3) = (718, -46).
        /// </summary>
        const float StationPixel = 3f;
        // The bay's mouth in the station picture, from its centre (y up).
        static readonly Vector2 BayOffset = new(96f, -12f);

        Image _stars = null!, _planet = null!, _station = null!, _drone = null!, _beam = null!, _saucer = null!, _flash = null!;
        SquadPuppet _captive = null!;
        readonly Image[] _bolts = new Image[2];
        readonly Image[] _smoke = new Image[6];
        Image _blast = null!;

        public override float Duration => 7f;

        protected override void Compose()
        {
            // Elements are created from back to front: the sky first, the saucer over the station
            // and its smoke, and the white flash last so that it covers the whole scene.
            _stars = Picture(World, "Stars", "stars", 8f, new Vector2(300f, 0f));
            _planet = Picture(World, "Planet", "planet_human", 6f, new Vector2(650f, -300f));
            _station = Picture(World, "Station", "station", StationPixel, StationAt);
            _beam = Picture(World, "Beam", "beam", 1.5f);
            _captive = new SquadPuppet(World, "Captive", Blip);
            _drone = MovieKit.Image(World, "Drone", Resources.Load<Texture2D>("Sprites/Demo/drone"), new Vector2(96f, 96f));
            for (int i = 0; i < _smoke.Length; i++) _smoke[i] = Picture(World, "Smoke" + i, "puff_dark", 2.5f);
            _saucer = Picture(World, "Saucer", "saucer", 3.5f);
            for (int i = 0; i < _bolts.Length; i++) _bolts[i] = Picture(World, "Bolt" + i, "bolt", 4f);
            _blast = Picture(World, "Blast", "blast0", 5f);
            _flash = MovieKit.Fill(World, "Flash", Color.White);
        }

        Vector2 DroneAt(float t)
        {
            var bay = StationAt + BayOffset * StationPixel;
            // The bobbing below is multiplied by 1 - u, so it dies away on approach and the drone
            // ends exactly at (718, -36), just above the bay's centre.
            float u = MovieKit.Ramp(t, 0f, 3.4f, Ease.InOutSine);
            var p = Vector2.Lerp(new Vector2(-520f, 140f), bay + new Vector2(0f, 10f), u);
            return p + new Vector2(0f, 14f * MathF.Sin(t * 5f) * (1f - u));
        }

        /// <summary>
        /// Depends on t alone, so Pose can also ask where the saucer will be or was: the bolts aim
        /// at a future point and the smoke stays at past ones.
        /// </summary>
        Vector2 SaucerAt(float t)
        {
            var bay = StationAt + BayOffset * StationPixel;
            if (t < HitAt)
            {
                float u = MovieKit.Ramp(t, 0f, HitAt, Ease.OutSine);
                return Vector2.Lerp(new Vector2(-900f, 60f), new Vector2(100f, 120f), u) + new Vector2(0f, 22f * MathF.Sin(t * 3.3f));
            }
            // Hit: it spins, drops and skids into the bay.
            float f = MovieKit.Ramp(t, HitAt, CrashAt, Ease.InQuad);
            // The sine adds a hump that is zero at both ends, so the fall starts at (100, 120) and
            // ends in the bay. Halfway, at t = 5, InQuad gives f = 0.25 and the saucer is near
            // (254, 142), still above its starting height. After CrashAt the clamped ramp keeps it
            // in the bay.
            var arc = Vector2.Lerp(new Vector2(100f, 120f), bay, f) + new Vector2(0f, 90f * MathF.Sin(f * MathF.PI));
            return arc;
        }

        protected override void Pose(float t)
        {
            // The pan covers 590 units. The stars are shifted by 0.9 of it, so they slip just 59
            // units against the camera, while the planet and station stay fixed in the world and
            // pass at full speed.
            float cameraX = float.Lerp(-260f, 330f, MovieKit.Ramp(t, 0.4f, 5.4f, Ease.InOutSine));
            float zoom = float.Lerp(1f, 1.12f, MovieKit.Ramp(t, 3f, 6f, Ease.InOutSine));
            // The crash shake fades in a straight line, from 18 at 5.8 through 9 at 6.1 to nothing
            // at 6.4. The hit gives a steady 8 for 0.3 seconds, over long before the crash.
            float shake = t >= CrashAt && t < CrashAt + 0.6f ? 18f * (1f - (t - CrashAt) / 0.6f) : t >= HitAt && t < HitAt + 0.3f ? 8f : 0f;
            Camera(new Vector2(cameraX, 0f), zoom, shake, t);
            // Deep space keeps nearly still on screen: it is far away.
            MovieKit.Place(_stars, 300f + cameraX * 0.9f, 0f);

            var drone = DroneAt(t);
            MovieKit.Place(_drone, drone.X, drone.Y);
            // 3.4 is also the end of the ramp in DroneAt. Drone, beam and captive vanish together
            // at the moment of arrival, so the two numbers must change together.
            bool inside = t >= 3.4f;
            MovieKit.Alpha(_drone, inside ? 0f : 1f);
            MovieKit.Place(_beam, drone.X, drone.Y - 90f);
            MovieKit.Alpha(_beam, inside ? 0f : 0.75f + 0.2f * MathF.Sin(t * 20f));
            var pose = PuppetPose.Standing(drone.X - 4f, drone.Y - 150f + 6f * MathF.Sin(t * 4f));
            pose.Scale = 0.32f;
            pose.EyesShut = true;
            pose.Alpha = inside ? 0f : 1f;
            _captive.Pose(pose);

            var saucer = SaucerAt(t);
            bool crashed = t >= CrashAt;
            MovieKit.Place(_saucer, saucer.X, saucer.Y);
            // Rotation is in degrees. A gentle sway of 6 either way turns into 540 a second, about
            // 2.4 turns between hit and crash; the spin goes on afterwards, but the saucer is
            // transparent by then.
            _saucer.Transform.LocalRotation = t < HitAt ? 6f * MathF.Sin(t * 2.4f) : -(t - HitAt) * 540f;
            MovieKit.Scale(_saucer, t < HitAt ? 1f : 1f - 0.45f * MovieKit.Ramp(t, HitAt, CrashAt));
            MovieKit.Alpha(_saucer, crashed ? 0f : 1f);

            // Two shots from the station's turret; the second one hits.
            for (int i = 0; i < _bolts.Length; i++)
            {
                // The shots fly one after the other, from 3.5 to 3.85 and from 3.85 to 4.2.
                float fired = 3.5f + i * 0.35f;
                float u = MovieKit.Ramp(t, fired, fired + 0.35f);
                var from = StationAt + new Vector2(-200f, 60f);
                // Both targets are points on the saucer's path at the moment of arrival, so the
                // bolts fly straight instead of homing. The first is offset by (40, 70) to miss;
                // the second ends at (100, 120), where the blast is placed.
                var to = i == 0 ? SaucerAt(fired + 0.35f) + new Vector2(40f, 70f) : SaucerAt(HitAt);
                var p = Vector2.Lerp(from, to, u);
                MovieKit.Place(_bolts[i], p.X, p.Y);
                var d = to - from;
                // Atan2 gives radians, converted here to degrees. The second bolt runs from (230,
                // 50) to (100, 120), a direction of (-130, 70), so it is turned by about 152
                // degrees.
                _bolts[i].Transform.LocalRotation = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
                MovieKit.Alpha(_bolts[i], u > 0f && u < 1f ? 1f : 0f);
            }
            var hit = SaucerAt(HitAt);
            PlayFrames(_blast, "blast", StoryArt.ExplosionFrames, t, HitAt, 14f);
            MovieKit.Place(_blast, hit.X, hit.Y);
            // A trail of smoke after the hit.
            for (int i = 0; i < _smoke.Length; i++)
            {
                // Puffs are born from 4.3 to 5.4 and start from the saucer's position at that
                // moment, then drift left and up, leaving a trail along the fall. Before birth the
                // age is negative and would give odd places and scales, which the zero opacity
                // hides; a puff has faded out at age 1.5.
                float born = HitAt + 0.1f + i * 0.22f;
                float age = t - born;
                var at = SaucerAt(MathF.Min(born, CrashAt));
                MovieKit.Place(_smoke[i], at.X - age * 30f, at.Y + age * 40f);
                MovieKit.Scale(_smoke[i], 0.6f + age * 1.2f);
                MovieKit.Alpha(_smoke[i], age > 0f ? MathF.Max(0f, 0.9f - age * 0.6f) : 0f);
            }
            // White reaches 0.85 within 0.05 seconds of the crash, covering the saucer's
            // disappearance, and is gone 0.7 seconds after it. The flash lives in the world, so
            // the next line moves it along with the camera to keep the frame covered.
            MovieKit.Alpha(_flash, 0.85f * MovieKit.Window(t, CrashAt, CrashAt + 0.05f, CrashAt + 0.1f, CrashAt + 0.7f));
            MovieKit.Place(_flash, cameraX, 0f);
        }

        protected override float Veil(float t) => FadeInOut(t, 0.7f, 0.6f);
    }

    /// <summary>The hangar: the crew tumbles out of the wreck, dazed; soldiers march in and take them.</summary>
    public sealed class Captured : StoryClip
    {
        const float FloorTop = -250f;
        /// <summary>
        /// The alarm comes just before the first soldier sets off. He arrives at 3.8, and at
        /// MarksAt, 0.1 seconds later, the crew stops swaying and reacts.
        /// </summary>
        const float AlarmAt = 2f, SoldiersIn = 2.2f, MarksAt = 3.9f;
        /// <summary>
        /// Crew and CrewX are read by the same index as the puppets, marks and dizzy sparks, whose
        /// arrays hold three. Adding a member means lengthening all of them.
        /// </summary>
        static readonly int[] Crew = [Zodu, Rex, Brutus];
        static readonly float[] CrewX = [-260f, -90f, 70f];
        static readonly float[] SoldierX = [300f, 440f, 580f];

        MovieRoom _room = null!;
        Image _wreck = null!, _alarm = null!;
        readonly SquadPuppet[] _crew = new SquadPuppet[3];
        readonly Image[] _soldiers = new Image[3];
        readonly Image[] _smoke = new Image[5];
        readonly Text[] _marks = new Text[3];
        readonly Image[] _dizzy = new Image[3];

        public override float Duration => 6.5f;

        protected override void Compose()
        {
            _room = new MovieRoom(World, 1, 1600f, 900f, FloorTop, new Vector2(0f, 110f), new Vector2(600f, 220f), [-420f, 420f]);
            _room.Crate(World, 2, -640f);
            _room.Crate(World, 1, -560f);
            // Level 1 lifts this crate by one crate height, and its x lies midway between the two
            // below, so it rests on both.
            _room.Crate(World, 3, -600f, level: 1);
            _wreck = Picture(World, "Wreck", "saucer", 5f, new Vector2(-420f, FloorTop + 40f));
            _wreck.Transform.LocalRotation = 24f;
            for (int i = 0; i < _smoke.Length; i++) _smoke[i] = Picture(World, "Smoke" + i, "puff_dark", 3f);
            for (int i = 0; i < Crew.Length; i++)
            {
                _crew[i] = new SquadPuppet(World, "Crew" + i, Crew[i]);
                _dizzy[i] = MovieKit.Image(World, "Dizzy" + i, Resources.Load<Texture2D>("Sprites/Story/spark0"), new Vector2(40f, 40f));
            }
            for (int i = 0; i < _soldiers.Length; i++) _soldiers[i] = Picture(World, "Soldier" + i, "soldier0", 5f);
            for (int i = 0; i < _marks.Length; i++) _marks[i] = Caption(World, "Mark" + i, "!", 70f, Vector2.Zero, 90f);
            _alarm = MovieKit.Fill(World, "Alarm", Palette.Hex(0xFF1030));
            MovieKit.Alpha(_alarm, 0f);
        }

        protected override void Pose(float t)
        {
            Camera(new Vector2(float.Lerp(-120f, 60f, MovieKit.Ramp(t, 0f, 5f, Ease.InOutSine)), 40f), 1.05f);
            _room.Drift(t);
            // The cosine starts at its peak, so the alarm swells from zero at AlarmAt instead of
            // jumping. It pulses 1.2 times a second and drives both the red wash and the lamps,
            // keeping them in step.
            float alarm = t >= AlarmAt ? 0.5f - 0.5f * MathF.Cos((t - AlarmAt) * MathF.Tau * 1.2f) : 0f;
            MovieKit.Alpha(_alarm, 0.22f * alarm);
            _room.LampColor(Color.Lerp(Color.White, Palette.Hex(0xFF4050), alarm));

            for (int i = 0; i < _smoke.Length; i++)
            {
                // Five puffs 0.6 seconds apart fill the 3 second cycle evenly, and some are
                // already risen at t = 0. Opacity reaches zero at age 3, which hides the jump back
                // down to the wreck.
                float age = (t + i * 0.6f) % 3f;
                MovieKit.Place(_smoke[i], -380f + 20f * MathF.Sin(i + age), FloorTop + 80f + age * 80f);
                MovieKit.Scale(_smoke[i], 0.6f + age * 0.5f);
                MovieKit.Alpha(_smoke[i], 0.8f * (1f - age / 3f));
            }

            for (int i = 0; i < _crew.Length; i++)
            {
                // Each tumbles out of the wreck on a hop, then sways, dizzy.
                float out0 = 0.3f + i * 0.4f;
                // The crew leave the wreck at 0.3, 0.7 and 1.1 and land 0.55 seconds later, in
                // step with the hop's length. The last is down at 1.65, before the alarm.
                float land = MovieKit.Ramp(t, out0, out0 + 0.55f);
                float x = float.Lerp(-400f, CrewX[i], land);
                var pose = PuppetPose.Standing(x, FloorTop);
                pose.Lift = Hop(t, out0, 0.55f, 120f);
                pose.Alpha = t < out0 ? 0f : 1f;
                bool dazed = t < MarksAt;
                pose.EyesShut = dazed && t > out0 + 0.5f;
                pose.Tilt = dazed ? 10f * MathF.Sin(t * 4f + i) : 0f;
                // The squash peaks at out0 + 0.55, the moment of landing, and has sprung back 0.2
                // seconds later.
                pose.Squash = MovieKit.Window(t, out0 + 0.5f, out0 + 0.55f, out0 + 0.6f, out0 + 0.75f);
                // Seeing the soldiers: hands up.
                pose.Wave = MovieKit.Ramp(t, MarksAt + 0.3f, MarksAt + 0.5f);
                // The frightened bouncing is added to the lift of the hop, and the last factor
                // calms it down between 4.9 and 5.4.
                if (pose.Wave > 0f) pose.Lift += 12f * Bounce(t, 3f, i * 0.3f) * (1f - MovieKit.Ramp(t, MarksAt + 1f, MarksAt + 1.5f));
                _crew[i].Pose(pose);

                var dizzy = _dizzy[i];
                float orbit = t * 5f + i * 2f;
                // The spark circles on a flat ellipse, 40 wide and 12 high to each side, which
                // reads as a ring around the head seen from the side. The offset of 2 radians
                // keeps the three out of step.
                MovieKit.Place(dizzy, x + 40f * MathF.Cos(orbit), FloorTop + 190f + 12f * MathF.Sin(orbit));
                MovieKit.Alpha(dizzy, dazed && t > out0 + 0.6f ? 0.9f : 0f);

                var mark = _marks[i];
                // The marks pop up 0.08 seconds apart but fade together from 5.0 to 5.2. The same
                // value drives their size, so they grow from 0.7 to 1.1 as they appear.
                float m = MovieKit.Window(t, MarksAt + i * 0.08f, MarksAt + 0.15f + i * 0.08f, MarksAt + 1.1f, MarksAt + 1.3f);
                MovieKit.Place(mark, x + 10f, FloorTop + 230f);
                MovieKit.Alpha(mark, m);
                MovieKit.Scale(mark, 0.7f + 0.4f * m);
            }

            for (int i = 0; i < _soldiers.Length; i++)
            {
                // Starting points and goals are both 140 apart, so each soldier covers 500 units
                // in 1.6 seconds and the file keeps its spacing, the others following at 0.25
                // second intervals.
                float enter = MovieKit.Ramp(t, SoldiersIn + i * 0.25f, SoldiersIn + 1.6f + i * 0.25f);
                float x = float.Lerp(800f + i * 140f, SoldierX[i], enter);
                bool walking = enter > 0f && enter < 1f;
                // Six walking frames run at ten a second, shifted by two per soldier so that they
                // don't march in lockstep: at t = 3 the second one shows (30 + 2) % 6 = 2.
                // Standing uses frame 0.
                _soldiers[i].Texture = StoryArt.Get("soldier" + (walking ? (int)(t * 10f + i * 2) % 6 : 0));
                MovieKit.Place(_soldiers[i], x, FloorTop + 78f);
                // A negative x scale mirrors the picture, as the soldiers come in from the right.
                _soldiers[i].Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            }
        }

        protected override float Veil(float t) => FadeInOut(t, 0.5f, 0.9f);
    }

    /// <summary>The cell, held in a loop under Zodu's speech: he sits on the bunk, looks about and blinks.</summary>
    public sealed class Cell : StoryClip
    {
        public const float FloorTop = -120f;
        public static readonly Vector2 DoorAt = new(330f, FloorTop + 128f);
        /// <summary>
        /// 36 above the floor is the top of the bunk that Build draws: a bar 36 high centred at
        /// FloorTop + 18. Changing the bunk's height means changing this too.
        /// </summary>
        public static readonly Vector2 ZoduAt = new(-150f, FloorTop + 36f);
        MovieRoom _room = null!;
        SquadPuppet _zodu = null!;
        Image _drip = null!;

        /// <summary>
        /// Zodu's movements, the lamp and the drip repeat after 1, 2 or 4 seconds, so they meet
        /// their starting values again at the end. A new length should remain a multiple of 4 to
        /// keep that seam hidden.
        /// </summary>
        public override float Duration => 4f;

        /// <summary>The cell: its back wall with a small window onto space, the bunk, and the barred door on the right.</summary>
        internal static MovieRoom Build(RectTransform world, out Image door)
        {
            // The room has to come first, since the bars must lie over its window. They stand at
            // -195, -145, -95 and -45, evenly about the window's centre at -120.
            var room = new MovieRoom(world, 1, 2600f, 900f, FloorTop, new Vector2(-120f, 200f), new Vector2(190f, 110f), [-420f]);
            for (int i = 0; i < 4; i++)
                MovieKit.Image(world, "WindowBar" + i, (Texture2D?)null, new Vector2(8f, 110f), new Vector2(-195f + i * 50f, 200f)).Color = Palette.Hex(0x7A8296);
            MovieKit.Image(world, "Bunk", (Texture2D?)null, new Vector2(300f, 36f), new Vector2(-150f, FloorTop + 18f)).Color = Palette.Hex(0x2A3040);
            MovieKit.Image(world, "Blanket", (Texture2D?)null, new Vector2(280f, 14f), new Vector2(-150f, FloorTop + 40f)).Color = Palette.Hex(0x8A3A4A);
            Picture(world, "DoorWay", "alcove", 4f, DoorAt);
            // The door is drawn over its doorway and handed out so that Breakout can swing it
            // open; Cell has no use for it and discards it.
            door = Picture(world, "Door", "bars", 4f, DoorAt);
            return room;
        }

        protected override void Compose()
        {
            _room = Build(World, out _);
            _zodu = new SquadPuppet(World, "Zodu", Zodu);
            _drip = Picture(World, "Drip", "glow_cyan", 0.3f);
        }

        protected override void Pose(float t)
        {
            Camera(new Vector2(0f, 10f), 1f);
            _room.Drift(t);
            // The lamp flickers now and then.
            float k = t % 2f;
            // Two short dips to 0.35 at the start of every 2 second cycle, of 0.08 and 0.04
            // seconds, make an uneven flicker. The blink further down uses the same k, well after
            // the lamp has settled.
            _room.LampColor(Color.White.WithAlpha(k < 0.08f || (k > 0.16f && k < 0.2f) ? 0.35f : 1f));
            var pose = PuppetPose.Standing(ZoduAt.X, ZoduAt.Y, facesLeft: t >= 2f);
            pose.Squash = 0.25f + 0.15f * MathF.Sin(t * MathF.PI);
            pose.EyesShut = k is > 1.1f and < 1.25f;
            pose.Tilt = 6f * MathF.Sin(t * MathF.PI * 0.5f);
            _zodu.Pose(pose);
            // Squaring the time makes the drop speed up as it falls, 420 units in one second. It
            // is hidden for the last 0.05 seconds, so its return to the ceiling isn't seen.
            float drop = t % 1f;
            MovieKit.Place(_drip, 60f, FloorTop + 430f - drop * drop * 420f);
            MovieKit.Alpha(_drip, drop < 0.95f ? 0.8f : 0f);
        }
    }

    /// <summary>Zodu zaps the lock, swings the door open, peeks out and runs for it; the title slams in.</summary>
    public sealed class Breakout : StoryClip
    {
        const float FloorTop = Cell.FloorTop;
        /// <summary>
        /// The stages must stay in this order: he reaches the door at 1.0, the lock is hit at 1.3,
        /// the door swings from 1.7 to 2.1, and he steps through from 2.2.
        /// </summary>
        const float WalkUp = 0.2f, ZapAt = 1.3f, OpenAt = 1.7f, PeekAt = 2.2f, RunAt = 3.4f, TitleAt = 4.1f;
        static readonly Vector2 LockAt = Cell.DoorAt + new Vector2(12f, 8f);
        MovieRoom _room = null!;
        SquadPuppet _zodu = null!;
        Image _door = null!, _spark = null!, _bolt = null!;
        Text _marks = null!, _title = null!, _sub = null!;

        public override float Duration => 6f;

        protected override void Compose()
        {
            _room = Cell.Build(World, out _door);
            // The door hinges on its left edge.
            _door.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0.5f);
            // With the pivot on the left edge, the position now means that edge instead of the
            // centre. The 96 to the left makes up for it, or the closed door would sit too far
            // right in its doorway.
            MovieKit.Place(_door, Cell.DoorAt.X - 96f, Cell.DoorAt.Y);
            _zodu = new SquadPuppet(World, "Zodu", Zodu);
            _spark = Picture(World, "Spark", "spark0", 4f, LockAt);
            _bolt = Picture(World, "Bolt", "bolt", 4f);
            _marks = Caption(World, "Marks", "?", 70f, Vector2.Zero, 120f);
        }

        protected override void ComposeFront()
        {
            // The captions go into Front, not World, and keep x = 0 while the camera travels to
            // 600.
            _title = Caption(Front, "Title", "STARWICK", 150f, new Vector2(0f, 120f));
            _sub = Caption(Front, "Subtitle", LocalizableText.getLocalTextAt("movie_intro_breakout"), 48f, Vector2.Zero);
            _sub.Color = UiKit.Body;
        }

        protected override void Pose(float t)
        {
            float follow = MovieKit.Ramp(t, RunAt, RunAt + 1.8f, Ease.InOutSine);
            // The view starts at (0, 10) with zoom 1, the same as in Cell, so there is no jump
            // between the two clips.
            Camera(new Vector2(float.Lerp(0f, 600f, follow), 10f), 1f);
            _room.Drift(t);

            // He walks up to the door and zaps the lock; the door swings out towards the viewer.
            float open = MovieKit.Ramp(t, OpenAt, OpenAt + 0.4f, Ease.OutBack);
            // Narrowing the door towards its hinge stands in for turning it, and the slight growth
            // in height brings it nearer. OutBack overshoots, so it gets a little thinner than its
            // final 0.15 before it settles.
            _door.Transform.LocalScale = new Vector3(1f - 0.85f * open, 1f + 0.04f * open, 1f);
            PlayFrames(_spark, "spark", StoryArt.SparkFrames, t, 0.8f, 10f, loop: t < ZapAt);
            // Runs after the line above so that its frame wins: the charging sparks loop from 0.8
            // until the zap, then the burst starts afresh from ZapAt.
            if (t >= ZapAt) PlayFrames(_spark, "spark", StoryArt.SparkFrames, t, ZapAt, 14f);
            float bolt = MovieKit.Ramp(t, ZapAt - 0.15f, ZapAt);
            MovieKit.Place(_bolt, float.Lerp(170f, LockAt.X, bolt), LockAt.Y);
            MovieKit.Alpha(_bolt, bolt > 0f && bolt < 1f ? 1f : 0f);

            float walkUp = MovieKit.Ramp(t, WalkUp, WalkUp + 0.8f, Ease.InOutSine);
            float x = float.Lerp(Cell.ZoduAt.X, 120f, walkUp);
            // He drops from the bunk to the floor in the first 0.2 seconds, much sooner than the
            // walk ends, and the hop below covers the step down.
            float y = float.Lerp(Cell.ZoduAt.Y, FloorTop, MovieKit.Ramp(t, WalkUp, WalkUp + 0.2f));
            // The value is a running step phase while he moves and -1 when he stands; the later
            // stages follow the same rule.
            float walk = walkUp > 0f && walkUp < 1f ? t * 2.4f : -1f;
            float lift = Hop(t, WalkUp, 0.3f, 40f);
            bool left = false;
            // Each later stage overwrites the values of the one before, so the blocks must stay in
            // time order. They join without a jump because each starts at the x where the last one
            // ended, first 120, then 400.
            if (t >= PeekAt)
            {
                float step = MovieKit.Ramp(t, PeekAt, PeekAt + 0.5f);
                x = float.Lerp(120f, 400f, step);
                walk = step < 1f ? t * 2.4f : -1f;
                // A look back, then ahead.
                left = t > PeekAt + 0.6f && t < PeekAt + 0.95f;
            }
            if (t >= RunAt)
            {
                float run = MovieKit.Ramp(t, RunAt, RunAt + 2.2f, Ease.InQuad);
                // By 5.6 he is at 1700, well past 1240, the right edge of the 1280 wide frame once
                // the camera rests at 600.
                x = 400f + run * 1300f;
                walk = t * 3f;
                lift = Hop(t, RunAt, 0.4f, 90f);
                left = false;
            }
            var pose = PuppetPose.Standing(x, y, left);
            pose.Walk = walk;
            pose.Lift = lift;
            _zodu.Pose(pose);
            MovieKit.Alpha(_marks, MovieKit.Window(t, PeekAt + 0.5f, PeekAt + 0.6f, RunAt - 0.2f, RunAt));
            MovieKit.Place(_marks, 410f, FloorTop + 200f);

            float slam = MovieKit.Ramp(t, TitleAt, TitleAt + 0.35f, Ease.OutBack);
            MovieKit.Alpha(_title, MovieKit.Ramp(t, TitleAt, TitleAt + 0.1f));
            // The title shrinks from 2.2 to 1, dipping slightly below 1 as OutBack overshoots. Its
            // opacity is full after 0.1 seconds, so most of the slam is visible.
            MovieKit.Scale(_title, 2.2f - 1.2f * slam);
            // The subtitle waits until the title has settled at 4.45, then fades in from 4.6 while
            // rising 20 units.
            float sub = MovieKit.Ramp(t, TitleAt + 0.5f, TitleAt + 0.9f, Ease.OutCubic);
            MovieKit.Alpha(_sub, sub);
            MovieKit.Place(_sub, 0f, -40f + 20f * sub);
        }
    }
}
