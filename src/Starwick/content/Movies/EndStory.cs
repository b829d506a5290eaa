/*
 * Plays the closing scenes as separate clips whose pictures are made once and then placed from the
 * clip's time alone. In each clip Compose, and in some ComposeFront, creates the images, puppets
 * and captions and keeps them in fields; Pose then works out every position, scale and opacity
 * from t. Compose has to run first, since Pose uses those fields without checking them. Because no
 * step builds on the last pose, timing is changed through the constants and ramp bounds, not
 * through stored progress. The clips share only the squad builder, its size and a floor height.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// "6_End" and "7_EndCreds": the six friends run out of the hive, board the shuttle and blast off; in space Zodu
/// speaks while they cruise, and they fly home under "The End". The credits roll the team's roles over the squad
/// marching on, and a last scene shows an egg left behind in the hive, hatching.
/// </summary>
public static class EndStory
{
    public const int SquadSize = 6;
    /// <summary>
    /// The height at which feet and props stand in the two hive scenes. Launch and Credits stand
    /// their puppets on lines of their own.
    /// </summary>
    const float FloorTop = -150f;

    /// <summary>
    /// Puppet i is named and numbered by the same index, so the offsets that the clips work out
    /// from i fall on the same friend in each scene.
    /// </summary>
    static SquadPuppet[] Squad(RectTransform world)
    {
        var squad = new SquadPuppet[SquadSize];
        for (int i = 0; i < squad.Length; i++) squad[i] = new SquadPuppet(world, "Squad" + i, i);
        return squad;
    }

    /// <summary>The hive: the squad runs past the beaten queen towards the light of the way out.</summary>
    public sealed class Escape : StoryClip
    {
        MovieRoom _room = null!;
        SquadPuppet[] _squad = [];
        Image _light = null!;

        public override float Duration => 4.5f;

        protected override void Compose()
        {
            _room = new MovieRoom(World, 5, 3000f, 1000f, FloorTop, new Vector2(0f, 190f), new Vector2(500f, 170f), [-600f, 600f]);
            var queen = Picture(World, "Queen", "wreck_queen", 3f, new Vector2(-380f, FloorTop + 60f));
            // Tipped almost flat and tinted grey, so that the queen reads as beaten while the
            // squad runs past.
            queen.Transform.LocalRotation = -84f;
            queen.Color = new Color(0.72f, 0.7f, 0.76f);
            _light = Picture(World, "Daylight", "glow", 14f, new Vector2(1100f, FloorTop + 200f));
            _squad = Squad(World);
        }

        protected override void Pose(float t)
        {
            float pan = MovieKit.Ramp(t, 0.2f, 4.2f, Ease.InOutSine);
            Camera(new Vector2(float.Lerp(-300f, 650f, pan), 120f), 1f);
            _room.Drift(t);
            // The glow pulses between 0.55 and 0.85 and so never goes out or reaches full
            // strength.
            MovieKit.Alpha(_light, 0.7f + 0.15f * MathF.Sin(t * 3f));
            for (int i = 0; i < _squad.Length; i++)
            {
                // Starts are 0.15 s apart but ends only 0.05 s, so the rear runners cover the same
                // 2400 units in less time. Puppet 0 runs from 0.1 to 4.4 s, puppet 5 from 0.85 to
                // 4.65 s, past the clip's 4.5 s, so the last ones are still running when the
                // picture is dark.
                float run = MovieKit.Ramp(t, 0.1f + i * 0.15f, 4.4f + i * 0.05f);
                var pose = PuppetPose.Standing(float.Lerp(-900f - i * 140f, 1500f - i * 140f, run), FloorTop);
                // The offset for each index keeps the six from stepping in unison.
                pose.Walk = t * 3f + i * 0.35f;
                pose.Lift = 26f * Bounce(t, 3f, i * 0.25f);
                _squad[i].Pose(pose);
            }
        }

        protected override float Veil(float t) => FadeInOut(t, 0.5f, 0.5f);
    }

    /// <summary>Night on the pad: the squad hops aboard the shuttle, the hatch shuts, and it blasts off.</summary>
    public sealed class Launch : StoryClip
    {
        const float GroundY = -220f;
        /// <summary>
        /// The last puppet starts at 0.1 + 5 * 0.3 = 1.6 s and is aboard 1.2 s later, at 2.8 s.
        /// LiftAt must stay after that, because the hatch is a fixed point that does not rise with
        /// the shuttle. A larger squad or slower boarding needs a later lift.
        /// </summary>
        const float IgniteAt = 2.6f, LiftAt = 3.2f;
        static readonly Vector2 ShuttleAt = new(120f, GroundY + 262f);
        /// <summary>
        /// Worked out from ShuttleAt, which must stay declared above it: static fields are set in
        /// the order they are written, and the other way round the hatch would be measured from (0,
        /// 0).
        /// </summary>
        static readonly Vector2 Hatch = ShuttleAt + new Vector2(-40f, -170f);
        SquadPuppet[] _squad = [];
        Image _shuttle = null!, _flame = null!, _planet = null!;
        readonly Image[] _smoke = new Image[8];

        public override float Duration => 6f;

        protected override void Compose()
        {
            Picture(World, "Stars", "stars", 6f, new Vector2(0f, 300f));
            _planet = Picture(World, "Moon", "planet_home", 3f, new Vector2(-420f, 260f));
            // The blocks are placed by their centres, so each y is the wanted edge plus or minus
            // half the height. Ground, 600 high, sits 300 below GroundY, and the pad, 24 high, 12
            // below, so both tops lie on GroundY; the tower's foot rests there too.
            MovieKit.Image(World, "Ground", (Texture2D?)null, new Vector2(3000f, 600f), new Vector2(0f, GroundY - 300f)).Color = Palette.Hex(0x1A2230);
            MovieKit.Image(World, "Pad", (Texture2D?)null, new Vector2(520f, 24f), new Vector2(ShuttleAt.X, GroundY - 12f)).Color = Palette.Hex(0x3A4052);
            MovieKit.Image(World, "Stripe", (Texture2D?)null, new Vector2(520f, 6f), new Vector2(ShuttleAt.X, GroundY - 4f)).Color = UiKit.Title;
            MovieKit.Image(World, "Tower", (Texture2D?)null, new Vector2(26f, 420f), new Vector2(ShuttleAt.X + 330f, GroundY + 210f)).Color = Palette.Hex(0x2A3040);
            for (int i = 0; i < _smoke.Length; i++) _smoke[i] = Picture(World, "Smoke" + i, "puff", 5f);
            _flame = Picture(World, "Flame", "flame", 8f);
            _flame.Transform.LocalRotation = 90f;
            _shuttle = Picture(World, "Shuttle", "shuttle", 6f, ShuttleAt);
            // Stood on its tail, nose up.
            _shuttle.Transform.LocalRotation = 90f;
            _squad = Squad(World);
        }

        protected override void Pose(float t)
        {
            // The cubic ease makes the lift slow at first: halfway through, at 4.6 s, up is 0.5
            // cubed, 0.125, and the shuttle has risen only 175 of its 1400 units.
            float up = MovieKit.Ramp(t, LiftAt, Duration, Ease.InCubic);
            float rise = up * 1400f;
            // The camera starts 0.3 s after the shuttle and climbs only 560 units against its
            // 1400, so the shuttle outruns the view.
            float follow = MovieKit.Ramp(t, LiftAt + 0.3f, Duration, Ease.InOutSine);
            // The shake sets in at full strength, 8, on ignition and eases to 3.2 as the camera
            // finishes its climb.
            float shake = t >= IgniteAt ? 8f * (1f - 0.6f * follow) : 0f;
            Camera(new Vector2(0f, 60f + follow * 560f), 1f, shake, t);
            // The moon climbs 500 while the camera climbs 560, so it sinks just 60 in the view and
            // seems far away.
            MovieKit.Place(_planet, -420f, 260f + follow * 500f);
            // Shuttle and flame are both placed from this one point, which keeps the flame 344
            // below the shuttle all the way up.
            var nose = ShuttleAt + new Vector2(0f, rise);
            MovieKit.Place(_shuttle, nose.X, nose.Y);
            float burn = MovieKit.Ramp(t, IgniteAt, IgniteAt + 0.3f);
            MovieKit.Place(_flame, nose.X, nose.Y - 344f);
            MovieKit.Scale(_flame, burn * (0.9f + 0.2f * MathF.Sin(t * 40f)));
            MovieKit.Alpha(_flame, burn);
            for (int i = 0; i < _smoke.Length; i++)
            {
                // Puffs leave 0.12 s apart, even ones to the left and odd ones to the right.
                // Before a puff's turn its age is negative and its place and scale mean nothing,
                // so the opacity below holds it at 0 until age passes 0. The first puff is 3.4 s
                // old at the end and has thinned to 0.9 - 0.85 = 0.05.
                float age = t - IgniteAt - i * 0.12f;
                float side = i % 2 == 0 ? -1f : 1f;
                MovieKit.Place(_smoke[i], ShuttleAt.X + side * (60f + age * 260f), GroundY + 30f + age * 30f);
                MovieKit.Scale(_smoke[i], 0.6f + age * 0.9f);
                MovieKit.Alpha(_smoke[i], age > 0f ? MathF.Max(0f, 0.9f - age * 0.25f) : 0f);
            }
            for (int i = 0; i < _squad.Length; i++)
            {
                // Each runs to the hatch and hops in.
                float start = 0.1f + i * 0.3f;
                float run = MovieKit.Ramp(t, start, start + 0.9f);
                float hop = MovieKit.Ramp(t, start + 0.9f, start + 1.2f);
                // The run stops on the ground 60 units short of the hatch, and the hop then
                // carries the puppet from there up to it. While hop is 0 the blend below gives the
                // ground point unchanged.
                var ground = new Vector2(float.Lerp(-750f - i * 60f, Hatch.X - 60f, run), GroundY);
                var at = Vector2.Lerp(ground, Hatch, hop);
                var pose = PuppetPose.Standing(at.X, at.Y);
                pose.Walk = run < 1f ? t * 3f + i * 0.3f : -1f;
                // The arc covers the same 0.3 s as the hop ramp, so its extra height is spent just
                // as the puppet reaches the hatch.
                pose.Lift = Hop(t, start + 0.9f, 0.3f, 60f);
                // Shrinks from 0.8 to 0.24 during the hop, as if going inside. Once hop is 1 the
                // puppet is hidden and stays so, or it would hang in the air after the shuttle has
                // left.
                pose.Scale = 0.8f * (1f - 0.7f * hop);
                pose.Alpha = hop >= 1f ? 0f : 1f;
                _squad[i].Pose(pose);
            }
        }

        protected override float Veil(float t) => FadeInOut(t, 0.4f, 0.4f);
    }

    /// <summary>Held under Zodu's speech: the shuttle cruises through space, the humans' planet far behind.</summary>
    public sealed class Cruise : StoryClip
    {
        Image _shuttle = null!, _flame = null!;
        readonly Image[] _streaks = new Image[10];

        public override float Duration => 3f;

        protected override void Compose()
        {
            Picture(World, "Stars", "stars", 5f);
            Picture(World, "Planet", "planet_human", 2f, new Vector2(-430f, 160f));
            for (int i = 0; i < _streaks.Length; i++)
            {
                _streaks[i] = MovieKit.Image(World, "Streak" + i, (Texture2D?)null, new Vector2(160f, 3f));
                _streaks[i].Color = Color.White.WithAlpha(0.5f);
            }
            _flame = Picture(World, "Flame", "flame", 6f);
            _shuttle = Picture(World, "Shuttle", "shuttle", 5f);
        }

        protected override void Pose(float t)
        {
            Camera(Vector2.Zero, 1f);
            // One full turn per Duration, so the shuttle's path ends where it began and the clip
            // can loop. The height swings twice per turn, and the tilt uses the cosine of the same
            // angle, so the nose points up while the shuttle climbs and down while it sinks.
            float u = t / Duration * MathF.Tau;
            var at = new Vector2(60f + 20f * MathF.Sin(u), 90f + 16f * MathF.Sin(u * 2f));
            MovieKit.Place(_shuttle, at.X, at.Y);
            _shuttle.Transform.LocalRotation = 3f * MathF.Cos(u * 2f);
            MovieKit.Place(_flame, at.X - 290f, at.Y + 2f);
            MovieKit.Scale(_flame, 0.9f + 0.15f * MathF.Sin(t * 37f));
            // Streaks make one, two or three passes by index. Streak 4 makes two: its offset is
            // 0.548 at the start and 2.548 at the end, the same place once whole passes are
            // dropped, so the loop shows no jump.
            for (int i = 0; i < _streaks.Length; i++)
            {
                // Stars streak past and wrap round: whole passes in each loop.
                float x = 700f - ((t / Duration * (1 + i % 3) + i * 0.137f) % 1f) * 1400f;
                // Rows lie 71 units apart, from -300 up to 339 for the tenth streak. The remainder
                // by 640 would fold further streaks back in between the rows.
                MovieKit.Place(_streaks[i], x, -300f + (i * 71f) % 640f);
            }
        }
    }

    /// <summary>Home: the squad's planet ahead, the shuttle shrinking towards it, and the words "The End".</summary>
    public sealed class Home : StoryClip
    {
        /// <summary>
        /// The words start while the shuttle is still flying and are fully there at 3.4 s, just
        /// after it vanishes at 3.2 s.
        /// </summary>
        const float WordsAt = 2.6f;
        Image _shuttle = null!, _flame = null!, _planet = null!;
        Text _end = null!;

        public override float Duration => 5f;

        protected override void Compose()
        {
            Picture(World, "Stars", "stars", 5f);
            _planet = Picture(World, "Home", "planet_home", 5f, new Vector2(330f, -40f));
            _flame = Picture(World, "Flame", "flame", 6f);
            _shuttle = Picture(World, "Shuttle", "shuttle", 5f);
        }

        protected override void ComposeFront() => _end = Caption(Front, "TheEnd", LocalizableText.getLocalTextAt("movie_the_end"), 120f, new Vector2(0f, 220f));

        protected override void Pose(float t)
        {
            // The camera's zoom and the planet's own growth multiply: 1.12 * 1.15 makes the planet
            // about 1.29 times larger by the end.
            Camera(Vector2.Zero, float.Lerp(1f, 1.12f, MovieKit.Ramp(t, 0f, Duration, Ease.InOutSine)));
            MovieKit.Scale(_planet, 1f + 0.15f * MovieKit.Ramp(t, 0f, Duration));
            float fly = MovieKit.Ramp(t, 0f, 3.2f, Ease.InOutSine);
            var at = Vector2.Lerp(new Vector2(-520f, 120f), new Vector2(300f, -20f), fly);
            // Ends at 0.07 rather than 0; the opacity below hides shuttle and flame once the
            // flight is done.
            float size = 1f - 0.93f * fly;
            MovieKit.Place(_shuttle, at.X, at.Y);
            MovieKit.Scale(_shuttle, size);
            _shuttle.Transform.LocalRotation = -10f * fly;
            // The gap to the flame shrinks with the shuttle, from 290 to about 20, or the flame
            // would drift away from the tail. It also rises with fly, because the nose dips by up
            // to 10 degrees and lifts the tail.
            MovieKit.Place(_flame, at.X - 290f * size, at.Y + 40f * size * fly);
            MovieKit.Scale(_flame, size * (0.9f + 0.15f * MathF.Sin(t * 37f)));
            MovieKit.Alpha(_shuttle, fly < 1f ? 1f : 0f);
            MovieKit.Alpha(_flame, fly < 1f ? 1f : 0f);
            float words = MovieKit.Ramp(t, WordsAt, WordsAt + 0.8f, Ease.OutCubic);
            MovieKit.Alpha(_end, words);
            MovieKit.Scale(_end, 0.8f + 0.2f * words);
        }
    }

    /// <summary>The credits: the team's roles roll up over space while the six march on along a scrolling floor.</summary>
    public sealed class Credits : StoryClip
    {
        public const float RollSeconds = 26f;
        const float LineGap = 68f;
        /// <summary>Role headings by translation key; a gap line between groups.</summary>
        public static readonly string[] Roles =
        [
            "credits_design", "credits_programming", "credits_art", "credits_animation", "", "credits_music", "credits_sound",
            "credits_story", "", "credits_levels", "credits_testing", "credits_localisation", "", "credits_thanks",
        ];

        SquadPuppet[] _squad = [];
        RectTransform _roll = null!;
        /// <summary>
        /// The title, headings and team names that Pose fades by height. A text added to the roll
        /// but not to this list would not fade at the edges.
        /// </summary>
        readonly List<Text> _lines = new();
        readonly Image[] _floor = new Image[24];
        Text _thanks = null!;
        float _rollHeight;

        public override float Duration => RollSeconds + 4f;

        protected override void Compose()
        {
            Picture(World, "Stars", "stars", 5f);
            // The atlas must be loadable by now: the mark after the call checks nothing at run
            // time, and a null sheet would throw at the first tile.
            var sheet = Resources.Load<SpriteSheet>(StageArt.AtlasPath(1))!;
            // Five floor tiles are used in turn: image 4 shows floor5 and image 5 begins again
            // with floor1.
            for (int i = 0; i < _floor.Length; i++)
                _floor[i] = MovieKit.Image(World, "Floor" + i, sheet.Get("floor" + (1 + i % 5)), new Vector2(64f, 64f));
            _squad = Squad(World);
        }

        protected override void ComposeFront()
        {
            _roll = UiElement.Create("Roll", Front, new Vector2(1000f, 100f));
            _lines.Add(Caption(_roll, "Title", "STARWICK", 110f, Vector2.Zero));
            // The running offset below the title, negative because y points up. A heading with its
            // team name takes 68 + 44 = 112 units, and a key of length zero adds 40.8 units of
            // space and no text.
            float y = -170f;
            foreach (var key in Roles)
            {
                if (key.Length == 0)
                {
                    y -= LineGap * 0.6f;
                    continue;
                }
                _lines.Add(Caption(_roll, key, LocalizableText.getLocalTextAt(key), 40f, new Vector2(0f, y)));
                var team = MovieKit.Label(_roll, key + "_team", LocalizableText.getLocalTextAt("credits_team"), 28f, new Vector2(0f, y - 40f), new Vector2(900f, 40f));
                team.Color = UiKit.Body;
                _lines.Add(team);
                y -= LineGap + 44f;
            }
            // Measured from the entries laid out above, so Pose needs no change when roles are
            // added. RollSeconds is fixed, though, so a longer list rolls faster.
            _rollHeight = -y;
            // Parented to Front and not to the roll, so it stays in place while the names go by.
            _thanks = Caption(Front, "Thanks", LocalizableText.getLocalTextAt("credits_thank_you"), 70f, new Vector2(0f, 90f));
        }

        protected override void Pose(float t)
        {
            Camera(Vector2.Zero, 1f);
            // The roll enters from below and leaves at the top.
            float travel = 640f + _rollHeight;
            // Starts at -300, where the title is still faded out, and ends at 340 plus the roll's
            // height. With a heading as the last entry, its team name finishes at 412, above the
            // 330 where lines have gone.
            float rollY = -300f + travel * MovieKit.Ramp(t, 0f, RollSeconds);
            MovieKit.Place(_roll, 0f, rollY);
            // Lines fade in above the marching squad and out under the top edge.
            foreach (var line in _lines)
            {
                // A line's own position is relative to the roll, so the roll's height is added
                // before comparing it with the fade bounds. Lines show in full from -130 to 270.
                float y = rollY + line.GetComponent<RectTransform>()!.AnchoredPosition.Y;
                MovieKit.Alpha(line, MovieKit.Ramp(y, -200f, -130f) * (1f - MovieKit.Ramp(y, 270f, 330f)));
            }
            float thanks = MovieKit.Ramp(t, RollSeconds - 0.5f, RollSeconds + 0.5f, Ease.OutCubic);
            MovieKit.Alpha(_thanks, thanks);
            MovieKit.Scale(_thanks, 0.85f + 0.15f * thanks);
            // The floor slides left under marching feet.
            float scroll = t * 180f % 64f;
            // 24 tiles of 64 units, with centres from -736 to 736 before the shift. The shift
            // stays below 64, so the strip's right end never comes further in than 704. Tile tops
            // lie at -328 + 32 = -296.
            for (int i = 0; i < _floor.Length; i++) MovieKit.Place(_floor[i], -736f + i * 64f - scroll, -328f);
            for (int i = 0; i < _squad.Length; i++)
            {
                // The feet stand at -296, the top of the tiles, so the two numbers must change
                // together. Odd puppets stand 20 units further left, which breaks up the even row.
                var pose = PuppetPose.Standing(-460f + i * 150f - (i % 2) * 20f, -296f);
                pose.Walk = t * 1.4f + i * 0.23f;
                pose.Scale = 0.8f;
                pose.Lift = i == 5 ? 30f * Bounce(t, 0.7f) : 0f;
                _squad[i].Pose(pose);
            }
        }

        protected override float Veil(float t) => FadeInOut(t, 0.8f, 0.8f);
    }

    /// <summary>After the credits: in the empty hive an egg wobbles, cracks, and an eye peeks out.</summary>
    public sealed class Egg : StoryClip
    {
        /// <summary>
        /// The times must keep this order: the wobble runs until the eye appears and dies away in
        /// the 0.4 s it takes to open, with the crack showing in between.
        /// </summary>
        const float WobbleAt = 1.2f, CrackAt = 2.4f, PeekAt = 3.1f, WordsAt = 4.3f;
        MovieRoom _room = null!;
        Image _egg = null!, _crack = null!, _eye = null!;
        Text _words = null!;

        public override float Duration => 6f;

        protected override void Compose()
        {
            _room = new MovieRoom(World, 5, 1800f, 1000f, FloorTop, new Vector2(-300f, 190f), new Vector2(300f, 150f), [0f]);
            _room.Crate(World, 1, -420f);
            _egg = Picture(World, "Egg", "egg", 5f, new Vector2(120f, FloorTop + 90f));
            // With the pivot at the bottom centre the egg rocks on its foot instead of spinning
            // about its middle. The next line then has to place it again, at FloorTop, since the
            // earlier height was meant for the centre.
            _egg.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 0f);
            MovieKit.Place(_egg, 120f, FloorTop);
            _crack = Picture(World, "Crack", "egg_crack", 5f, new Vector2(120f, FloorTop + 90f));
            _eye = Picture(World, "Eye", "xeno_eye", 3f, new Vector2(124f, FloorTop + 104f));
        }

        protected override void ComposeFront()
        {
            _words = Caption(Front, "Words", LocalizableText.getLocalTextAt("movie_the_end_question"), 80f, new Vector2(0f, 240f));
        }

        protected override void Pose(float t)
        {
            // Pan and zoom share one ramp and end together at 4 s with the egg nearly centred,
            // shortly before the words come in.
            Camera(new Vector2(float.Lerp(-100f, 110f, MovieKit.Ramp(t, 0f, 4f, Ease.InOutSine)), 40f), float.Lerp(1f, 1.9f, MovieKit.Ramp(t, 0f, 4f, Ease.InOutSine)));
            _room.Drift(t);
            _room.LampColor(Color.White.WithAlpha(0.5f));
            // The sine counts from WobbleAt, so the egg starts upright and swings up to 9 degrees
            // either way, almost three times a second.
            float wobble = t >= WobbleAt ? MathF.Sin((t - WobbleAt) * 18f) * 9f * MovieKit.Window(t, WobbleAt, WobbleAt + 0.2f, PeekAt, PeekAt + 0.4f) : 0f;
            _egg.Transform.LocalRotation = wobble;
            MovieKit.Alpha(_crack, t >= CrackAt ? 1f : 0f);
            _crack.Transform.LocalRotation = wobble;
            // The eye opens in the crack, looks about, and blinks.
            float peek = MovieKit.Ramp(t, PeekAt, PeekAt + 0.4f, Ease.OutCubic);
            // Shut from 4.3 to 4.45 s, well after the eye is fully open at 3.5 s; the blink begins
            // just as the words do.
            bool blink = t > PeekAt + 1.2f && t < PeekAt + 1.35f;
            MovieKit.Alpha(_eye, peek);
            _eye.Transform.LocalScale = new Vector3(1f, blink ? 0.1f : peek, 1f);
            MovieKit.Place(_eye, 124f + 4f * MathF.Sin((t - PeekAt) * 2f), FloorTop + 104f);
            MovieKit.Alpha(_words, MovieKit.Ramp(t, WordsAt, WordsAt + 0.6f));
        }

        /// <summary>
        /// Fades in but not out, so the last scene ends with the eye and the words still in view.
        /// </summary>
        protected override float Veil(float t) => FadeInOut(t, 0.8f, 0f);
    }
}
