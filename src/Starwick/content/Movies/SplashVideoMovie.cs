/*
 * Plays a three-second logo clip whose picture depends on the time alone. Build runs first and
 * creates the images and labels kept in the fields, which are null until then. Show(t) then works
 * out position, size and opacity from t on each call and remembers nothing between calls, so the
 * clip can be shown at any moment in any order. The strike at StrikeAt divides it: the spark flies
 * before it, and the emblem, flash, rings and glow start from it.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// "splash_video.mp4", the studio's sting (3 s): a spark streaks in and strikes, the emblem bursts open in a flash
/// and a shock ring, the studio's name slides up under it, and all fades to black.
/// </summary>
public sealed class SplashVideoMovie : IMovie
{
    public const string Name = "splash_video.mp4";
    /// <summary>
    /// Seconds. The burst, flash, rings and glow are timed from this value, but the two labels have
    /// their own fixed times in Show and do not move with it.
    /// </summary>
    const float StrikeAt = 0.6f;

    Image _backdrop = null!, _spark = null!, _trail = null!, _flash = null!, _glow = null!, _emblem = null!, _fade = null!;
    readonly Image[] _rings = new Image[2];
    Text _name = null!, _games = null!;

    public Vector2 FrameSize => MovieKit.FrameSize;
    public float Duration => 3f;
    public AudioClip? Soundtrack => Resources.Load<AudioClip>("Audio/maker_sting");

    public void Build(RectTransform frame)
    {
        _backdrop = MovieKit.Image(frame, "Backdrop", SplashArt.Get("backdrop"), FrameSize);
        var glowTex = SplashArt.Get("glow");
        _glow = MovieKit.Image(frame, "Glow", glowTex, new Vector2(520f, 520f), new Vector2(0f, 60f));
        for (int i = 0; i < _rings.Length; i++)
            _rings[i] = MovieKit.Image(frame, "Ring" + i, SplashArt.Get("ring"), new Vector2(256f, 256f), new Vector2(0f, 60f));
        _emblem = MovieKit.Image(frame, "Emblem", SplashArt.Get("emblem"), new Vector2(240f, 240f), new Vector2(0f, 60f));
        _trail = MovieKit.Image(frame, "Trail", glowTex, new Vector2(360f, 40f));
        _spark = MovieKit.Image(frame, "Spark", glowTex, new Vector2(90f, 90f));
        _name = MovieKit.Label(frame, "Studio", SplashArt.StudioName, 76f, new Vector2(0f, -150f), new Vector2(900f, 100f));
        _name.Color = SplashArt.Flame;
        _name.Outline = 4f;
        _name.OutlineColor = Palette.Hex(0x2A0E3A);
        _games = MovieKit.Label(frame, "Games", "GAMES", 30f, new Vector2(0f, -215f), new Vector2(600f, 44f));
        _games.Color = Palette.Hex(0xE8D8FF);
        // The flash and the fade are created last, after the layers they have to cover.
        _flash = MovieKit.Fill(frame, "Flash", Color.White);
        _fade = MovieKit.Fill(frame, "Fade", Color.Black);
    }

    public void Show(float t)
    {
        MovieKit.Alpha(_backdrop, MovieKit.Ramp(t, 0f, 0.5f));

        // The spark flies in on an arc and strikes the centre.
        float fly = MovieKit.Ramp(t, 0f, StrikeAt, Ease.InQuad);
        var start = new Vector2(-760f, -180f);
        var end = new Vector2(0f, 60f);
        // The sine is zero at both ends, so the arc lifts the path without moving its start or
        // end. Halfway, fly is 0.5 and the spark is at (-380, 60): -60 from the straight line plus
        // 120.
        var p = Vector2.Lerp(start, end, fly) + new Vector2(0f, 120f * MathF.Sin(fly * MathF.PI));
        bool flying = t < StrikeAt;
        MovieKit.Place(_spark, p.X, p.Y);
        MovieKit.Place(_trail, p.X - 170f, p.Y - 10f);
        MovieKit.Alpha(_spark, flying ? 1f : 0f);
        MovieKit.Alpha(_trail, flying ? 0.6f * fly : 0f);
        _trail.Transform.LocalRotation = 12f;

        float burst = MovieKit.Ramp(t, StrikeAt, StrikeAt + 0.45f, Ease.OutBack);
        MovieKit.Scale(_emblem, burst);
        MovieKit.Alpha(_emblem, MovieKit.Ramp(t, StrikeAt, StrikeAt + 0.1f));
        // Before the strike the ramp is 0 and would leave the screen 75% white, so the last factor
        // holds the flash at zero until then.
        MovieKit.Alpha(_flash, 0.75f * (1f - MovieKit.Ramp(t, StrikeAt, StrikeAt + 0.35f)) * (t >= StrikeAt ? 1f : 0f));

        for (int i = 0; i < _rings.Length; i++)
        {
            // Ring 0 grows from 0.6 s to 1.4 s, ring 1 from 0.72 s to 1.52 s.
            float r = MovieKit.Ramp(t, StrikeAt + i * 0.12f, StrikeAt + 0.8f + i * 0.12f, Ease.OutQuad);
            MovieKit.Scale(_rings[i], 0.3f + 2.6f * r);
            // A ring that has not started has r = 0, where 1 - r would show it fully opaque, hence
            // the test.
            MovieKit.Alpha(_rings[i], r > 0f ? 1f - r : 0f);
        }

        float pulse = 0.5f + 0.12f * MathF.Sin(t * 6f);
        MovieKit.Alpha(_glow, MovieKit.Ramp(t, StrikeAt, StrikeAt + 0.3f) * pulse);
        MovieKit.Scale(_glow, 0.9f + 0.1f * MathF.Sin(t * 3f));

        float rise = MovieKit.Ramp(t, 1.0f, 1.45f, Ease.OutCubic);
        // Rises from -190 to -150, the height given in Build; the second label likewise ends at
        // its -215.
        MovieKit.Place(_name, 0f, -190f + 40f * rise);
        MovieKit.Alpha(_name, rise);
        float sub = MovieKit.Ramp(t, 1.3f, 1.7f, Ease.OutCubic);
        MovieKit.Place(_games, 0f, -245f + 30f * sub);
        MovieKit.Alpha(_games, sub);

        // Reaches full black at 3 s, so this end time has to stay equal to Duration.
        MovieKit.Alpha(_fade, MovieKit.Ramp(t, 2.55f, 3f));
    }
}
