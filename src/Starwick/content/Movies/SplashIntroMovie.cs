/*
 * Plays the wordless intro as a function of the time t. Build must run first: it creates the
 * pictures in drawing order and fills the fields that Show reads. Show then sets the alarm light,
 * the aliens, the soldiers, the drone and the fade, with the beat constants as their shared
 * timetable. ShowAliens and ShowDrone both ask DronePosition, so the captive and the drone stay
 * together in flight.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// "splash_intro.mp4" (12.5 s), the story's set-up without words: the squad idles in the orbital station; an alarm;
/// soldiers march in and a drone lifts the pink alien away in its beam; the three left behind look at each other
/// and dash off after their friend.
/// </summary>
public sealed class SplashIntroMovie : IMovie
{
    public const string Name = "splash_intro.mp4";

    // Beats of the story, seconds.
    const float AlarmAt = 4f;
    const float SoldiersIn = 5f, SoldiersStop = 7f;
    const float DroneIn = 5.6f, DroneOver = 7.2f;
    /// <summary>
    /// Each beat waits for the one before: the drone is over the alien at 7.2 s, the beam is full
    /// at 7.7 s, the lift runs from 7.8 s to 8.9 s, and the drone leaves at 9.1 s. Shifting one
    /// means checking its neighbours.
    /// </summary>
    const float BeamOn = 7.4f, LiftStart = 7.8f, LiftEnd = 8.9f;
    const float DroneOut = 9.1f, DroneGone = 10.2f;
    const float SoldiersOut = 9.3f;
    const float ChaseAt = 10.3f, ChaseGone = 11.9f;
    const float FadeOut = 11.8f;

    // Layout in frame units (y up, centre origin): 64-unit tiles, floor top at -296.
    const float FloorTop = -296f;
    const float AlienSize = 128f;
    const float SoldierHeight = 144f;
    /// <summary>
    /// Indexed by alien. Captured picks the 40, the rightmost, and DronePosition takes its hover
    /// point from the same entry, so moving the captive moves the drone with it.
    /// </summary>
    static readonly float[] AlienX = [-420f, -270f, 40f, -120f];
    const int Captured = 2;
    static readonly float[] SoldierStopX = [260f, 400f, 540f];

    MovieRoom _room = null!;
    Image _alarm = null!, _fade = null!, _beam = null!, _drone = null!;
    readonly Image[] _aliens = new Image[4];
    readonly Text[] _marks = new Text[4];
    readonly Image[] _soldiers = new Image[3];
    Texture2D[][] _alienFrames = null!;
    Texture2D[] _walkLeft = null!, _walkRight = null!, _droneFrames = null!;

    public Vector2 FrameSize => MovieKit.FrameSize;
    public float Duration => 12.5f;
    public AudioClip? Soundtrack => Resources.Load<AudioClip>("Audio/Music/intro");

    public void Build(RectTransform frame)
    {
        _room = new MovieRoom(frame, 1, FrameSize.X, FrameSize.Y, FloorTop, new Vector2(0f, 70f), new Vector2(668f, 268f), [-480f, 480f]);
        _room.Crate(frame, 1, -560f);
        _room.Crate(frame, 2, -560f, level: 1);
        _room.Crate(frame, 3, -454f);

        _alienFrames = new Texture2D[4][];
        for (int i = 0; i < 4; i++)
        {
            _alienFrames[i] = MovieKit.Textures("intro_alien" + i, SquadPainter.AlienIdle(32, ArtLibrary.SquadColors[i], i + 1, i == 2 ? 2 : 1));
            _aliens[i] = MovieKit.Image(frame, "Alien" + i, _alienFrames[i][0], new Vector2(AlienSize, AlienSize));
        }
        var walk = EnemyPainter.SoldierWalk(32, ArtLibrary.SoldierArmor, 2);
        _walkRight = MovieKit.Textures("intro_soldier_r", walk);
        _walkLeft = MovieKit.Textures("intro_soldier_l", walk, mirrored: true);
        for (int i = 0; i < _soldiers.Length; i++)
            _soldiers[i] = MovieKit.Image(frame, "Soldier" + i, _walkLeft[0], new Vector2(SoldierHeight * 26f / 32f, SoldierHeight));

        // Made after the aliens and soldiers and before the drone, so the beam shines over the one
        // it lifts and comes out from under the drone.
        _beam = MovieKit.Image(frame, "Beam", SplashArt.Get("beam"), new Vector2(170f, 330f));
        _droneFrames = MovieKit.Textures("intro_drone", [EnemyPainter.Drone(24, ArtLibrary.DroneShell, 0f), EnemyPainter.Drone(24, ArtLibrary.DroneShell, 0.25f)]);
        _drone = MovieKit.Image(frame, "Drone", _droneFrames[0], new Vector2(144f, 144f));

        for (int i = 0; i < _marks.Length; i++)
        {
            _marks[i] = MovieKit.Label(frame, "Mark" + i, "!", 64f, Vector2.Zero, new Vector2(80f, 80f));
            _marks[i].Color = Palette.Hex(0xFFD23C);
            _marks[i].Outline = 4f;
            _marks[i].OutlineColor = Palette.Hex(0x3A1A00);
        }

        // Made last, so both tint the whole picture, with the fade to black above the alarm.
        _alarm = MovieKit.Fill(frame, "Alarm", Palette.Hex(0xFF1030));
        _fade = MovieKit.Fill(frame, "Fade", Color.Black);
    }

    public void Show(float t)
    {
        // The far view drifts a little: the station turns.
        _room.Drift(t);

        // The offset cosine starts at 0, swells to 1 and returns 1.2 times a second, so the red
        // comes in softly. Its first peak is about 0.42 s after AlarmAt.
        float alarm = t >= AlarmAt && t < SoldiersOut ? 0.5f - 0.5f * MathF.Cos((t - AlarmAt) * MathF.Tau * 1.2f) : 0f;
        MovieKit.Alpha(_alarm, 0.28f * alarm);
        _room.LampColor(Color.Lerp(Color.White, Palette.Hex(0xFF4050), alarm));

        ShowAliens(t);
        ShowSoldiers(t);
        ShowDrone(t);

        MovieKit.Alpha(_fade, MathF.Max(1f - MovieKit.Ramp(t, 0f, 0.6f), MovieKit.Ramp(t, FadeOut, Duration)));
    }

    void ShowAliens(float t)
    {
        // The sine of startle * pi below is zero at both 0 and 1, so this ramp makes one jump of
        // 70 units, up and down, between 4.15 s and 4.65 s.
        float startle = MovieKit.Ramp(t, AlarmAt + 0.15f, AlarmAt + 0.65f);
        for (int i = 0; i < _aliens.Length; i++)
        {
            var a = _aliens[i];
            a.Texture = _alienFrames[i][(int)(t * 6f + i) % _alienFrames[i].Length];
            float x = AlienX[i];
            float y = FloorTop + AlienSize / 2f - 4f;
            // Idle: little hops out of step with each other.
            if (t < AlarmAt) y += MathF.Max(0f, MathF.Sin(t * 4f + i * 1.7f)) * 10f;
            // The alarm: everyone jumps.
            y += MathF.Sin(startle * MathF.PI) * 70f;
            float scale = 1f;
            if (i == Captured)
            {
                float lift = MovieKit.Ramp(t, LiftStart, LiftEnd, Ease.InOutSine);
                var drone = DronePosition(t);
                if (t >= LiftStart)
                {
                    x = float.Lerp(x, drone.X, lift);
                    // Rises from the floor, y = -236, to about 90, just under the drone's middle.
                    // The wobble is scaled by 1 - lift, so it dies out by the time the alien
                    // disappears into the drone at LiftEnd.
                    y = float.Lerp(y, drone.Y - 30f, lift) + 8f * MathF.Sin(t * 9f) * (1f - lift);
                    scale = 1f - 0.45f * lift;
                }
                if (t >= LiftEnd) x = drone.X;
                MovieKit.Alpha(a, t < LiftEnd ? 1f : 0f);
            }
            else if (t >= ChaseAt)
            {
                // The chase: a hop to start, then a dash off to the right.
                float run = MovieKit.Ramp(t, ChaseAt + 0.4f, ChaseGone, Ease.InQuad);
                // The run starts 0.4 s after the first hop, and 120 * i spreads the three out:
                // they cover 1100, 1220 and 1460 units, as index 2 is gone.
                x += run * (1100f + 120f * i);
                y += MathF.Abs(MathF.Sin((t - ChaseAt) * 12f + i)) * 22f;
            }
            MovieKit.Place(a, x, y);
            MovieKit.Scale(a, scale);

            var mark = _marks[i];
            float alarmMark = MovieKit.Window(t, AlarmAt + 0.1f, AlarmAt + 0.3f, AlarmAt + 1.3f, AlarmAt + 1.5f);
            float chaseMark = i == Captured ? 0f : MovieKit.Window(t, ChaseAt - 0.2f, ChaseAt, ChaseAt + 0.5f, ChaseAt + 0.6f);
            MovieKit.Alpha(mark, MathF.Max(alarmMark, chaseMark));
            MovieKit.Place(mark, x + 10f, y + 100f);
            MovieKit.Scale(mark, 0.8f + 0.3f * MathF.Max(alarmMark, chaseMark));
        }
    }

    void ShowSoldiers(float t)
    {
        for (int i = 0; i < _soldiers.Length; i++)
        {
            var s = _soldiers[i];
            float enter = MovieKit.Ramp(t, SoldiersIn + i * 0.25f, SoldiersStop + i * 0.25f);
            float leave = MovieKit.Ramp(t, SoldiersOut + i * 0.15f, SoldiersOut + 1.5f + i * 0.15f, Ease.InQuad);
            float x = float.Lerp(760f + i * 120f, SoldierStopX[i], enter) + leave * 700f;
            // A ramp resting at 0 or 1 means standing still, shown by frame 0. The third soldier,
            // for instance, marches from 1000 to 540 between 5.5 s and 7.5 s.
            bool walking = (enter > 0f && enter < 1f) || (leave > 0f && leave < 1f);
            var frames = leave > 0f ? _walkRight : _walkLeft;
            s.Texture = walking ? frames[(int)(t * 10f + i * 2) % frames.Length] : frames[0];
            MovieKit.Place(s, x, FloorTop + SoldierHeight / 2f - 2f);
        }
    }

    Vector2 DronePosition(float t)
    {
        var high = new Vector2(820f, 330f);
        var over = new Vector2(AlienX[Captured], 120f);
        var away = new Vector2(880f, 300f);
        float arrive = MovieKit.Ramp(t, DroneIn, DroneOver, Ease.OutCubic);
        float depart = MovieKit.Ramp(t, DroneOut, DroneGone, Ease.InCubic);
        // The inner lerp brings it in and the outer takes it away. Arrival is complete at 7.2 s
        // and depart stays 0 until 9.1 s, so between them it hovers over the captive's start.
        var p = Vector2.Lerp(Vector2.Lerp(high, over, arrive), away, depart);
        return p + new Vector2(0f, 10f * MathF.Sin(t * 3f));
    }

    void ShowDrone(float t)
    {
        var p = DronePosition(t);
        _drone.Texture = _droneFrames[(int)(t * 16f) % _droneFrames.Length];
        MovieKit.Place(_drone, p.X, p.Y);
        float beam = MovieKit.Window(t, BeamOn, BeamOn + 0.3f, LiftEnd, LiftEnd + 0.25f);
        MovieKit.Alpha(_beam, beam * (0.8f + 0.2f * MathF.Sin(t * 20f)));
        // The beam is 330 tall, so its top lies 45 below the drone's middle, inside the drone's
        // half height of 72, and no gap shows between them.
        MovieKit.Place(_beam, p.X, p.Y - 210f);
    }
}
