using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// Plays one movie full screen over everything: a canvas above every other, a black ground, the movie's frame scaled
/// to fill the screen keeping its aspect (the overflow is cropped). Movie time runs on the real clock, so a movie
/// plays on while the game is frozen. Any key, mouse button, touch or gamepad button that goes down cancels it.
/// The player object is removed when the movie ends.
/// </summary>
public sealed class MoviePlayer : Component
{
    /// <summary>Above every game canvas (the transition doors are 100, popups live under them).</summary>
    public const int SortingOrder = 30000;

    IMovie? _movie;
    MoviePlayback? _playback;
    RectTransform? _frame;
    AudioSource? _sound;
    float _seconds;
    int _startFrame;

    /// <summary>Whether input cancels the movie.</summary>
    public bool CanSkip { get; set; } = true;

    public MoviePlayback? Playback => _playback;

    /// <summary>Starts the movie; the playback ends at once (cancelled) when no movie has that name.</summary>
    public static MoviePlayback Play(string name, bool canSkip = true)
    {
        var playback = new MoviePlayback(name);
        var movie = Movies.Make(name);
        if (movie == null)
        {
            Log.Warning("No movie named " + name);
            playback.Finish(cancelled: true);
            return playback;
        }
        var canvas = UiElement.CreateCanvas("MoviePlayer", SortingOrder);
        var black = UiElement.CreateStretched("Black", canvas).GameObject.AddComponent<Image>();
        black.Color = Color.Black;
        // Catches the pointer: nothing under the movie reacts to a tap on it.
        black.RaycastTarget = true;
        var frame = UiElement.Create("Frame", canvas, movie.FrameSize);
        var player = canvas.GameObject.AddComponent<MoviePlayer>();
        player.CanSkip = canSkip;
        player.Begin(movie, playback, frame);
        return playback;
    }

    void Begin(IMovie movie, MoviePlayback playback, RectTransform frame)
    {
        _movie = movie;
        _playback = playback;
        _frame = frame;
        playback.Player = this;
        // The key that started the movie does not also end it.
        _startFrame = Time.FrameCount;
        movie.Build(frame);
        Fit();
        movie.Show(0f);
        if (movie.Soundtrack != null)
        {
            _sound = GameObject.AddComponent<AudioSource>();
            _sound.Clip = movie.Soundtrack;
            _sound.Play();
        }
    }

    protected internal override void Update()
    {
        if (_movie == null || _playback == null || _playback.IsDone) return;
        if (CanSkip && Time.FrameCount != _startFrame && AnyInputWentDown())
        {
            Stop(cancelled: true);
            return;
        }
        _seconds += Time.UnscaledDeltaTime;
        Fit();
        _movie.Show(MathF.Min(_seconds, _movie.Duration));
        _playback.Seconds = _seconds;
        if (_seconds >= _movie.Duration) Stop(cancelled: false);
    }

    /// <summary>Aspect fill: the larger of the two scales, so no border shows.</summary>
    void Fit()
    {
        if (_frame == null || _movie == null) return;
        var size = _movie.FrameSize;
        if (size.X <= 0f || size.Y <= 0f) return;
        float scale = MathF.Max(Screen.ReferenceWidth / size.X, Screen.ReferenceHeight / size.Y);
        _frame.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    internal void Stop(bool cancelled)
    {
        if (_playback == null || _playback.IsDone) return;
        _sound?.Stop();
        _playback.Finish(cancelled);
        GameObject.Destroy(GameObject);
    }

    // A scene change mid-movie must not leave a routine waiting for ever.
    protected internal override void OnDestroy()
    {
        _sound?.Stop();
        _playback?.Finish(cancelled: true);
    }

    internal static bool AnyInputWentDown()
    {
        for (int k = 1; k < InputState.KeyCount; k++)
            if (Input.GetKeyDown((KeyCode)k)) return true;
        for (int b = 0; b < InputState.MouseButtonCount; b++)
            if (Input.GetMouseButtonDown(b)) return true;
        var now = Input.State;
        var before = Input.PreviousState;
        for (int p = 0; p < InputState.MaxGamepads; p++)
            for (int b = 0; b < GamepadState.ButtonCount; b++)
                if (now.Gamepad(p).GetButton((GamepadButton)b) && !before.Gamepad(p).GetButton((GamepadButton)b)) return true;
        return false;
    }
}
