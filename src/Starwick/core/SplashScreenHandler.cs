using System.Collections;
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The splash sequence of "SplashScreen": the maker logo fades in and out, the splash movie plays (and on the very
/// first play the intro movie), the services are set up once, and the game leaves for the campaign map (first play)
/// or the main menu. Its three children are found by name when the sequence begins.
/// </summary>
public sealed class SplashScreenHandler : Component
{
    public const string BackgroundName = "Background";
    public const string VersionName = "Version";
    public const string LogoName = "Logo";
    public const string SplashMovie = "splash_video.mp4";
    public const string IntroMovie = "splash_intro.mp4";
    public const string SkipHintName = "SkipHint";
    public const string SkipHintKey = "movie_skip_hint";
    static readonly Vector2 SkipHintSize = new(360f, 40f);

    // The version label ends in the maker's violet.
    static readonly Color VersionColor = new(0.3843137f, 0.1764706f, 0.6941177f, 1f);

    /// <summary>The movie playing now, if any (tests and tools look at it).</summary>
    public MoviePlayback? CurrentMovie { get; private set; }

    /// <summary>True once a press during the logo skipped the rest of it and the splash movie.</summary>
    public bool LogoSkipped { get; private set; }

    bool _logoShowing;

    protected internal override void Start()
    {
        StartCoroutine(Splash());
        GameHooks.Analytics.LogFTUEGeneric("First Open");
        DailyManager.Instance.CheckDailyResets();
        // The first read stores the running version: a save keeps the version it started on, so an update that
        // comes before the next main-menu arrival is still told.
        _ = SaveManager.Instance.LastVersion;
    }

    // Desktop form: a key, click or pad press while the logo shows skips the rest of the logo and the maker's
    // movie after it (both are the same greeting); the intro movie and everything after still run. Untouched,
    // the sequence keeps its full timings.
    protected internal override void Update()
    {
        if (_logoShowing && !LogoSkipped && MoviePlayer.AnyInputWentDown()) LogoSkipped = true;
    }

    IEnumerator Splash()
    {
        var background = Child<Image>(BackgroundName);
        var version = Child<Text>(VersionName);
        var logo = Child<Image>(LogoName);
        _logoShowing = true;
        yield return LogoWait(0.1f);

        if (!LogoSkipped)
        {
            Fade(logo, 1f, 0.2f);
            Fade(background, 0f, 0.1f);
            yield return LogoWait(0.8f);
        }

        if (!LogoSkipped)
        {
            Fade(logo, 0f, 0.2f);
            Fade(background, 0f, 0.2f);
            yield return LogoWait(0.2f);
        }
        _logoShowing = false;

        if (LogoSkipped)
        {
            if (logo != null)
            {
                Tweens.Kill(logo);
                logo.Color = logo.Color.WithAlpha(0f);
            }
        }
        else
        {
            yield return PlayMovie(SplashMovie);
        }
        if (SaveManager.Instance.FirstPlay())
        {
            yield return new WaitForSeconds(0.1f);
            yield return PlayMovie(IntroMovie, skipHint: true);
            yield return new WaitForSeconds(0.1f);
        }
        else
        {
            yield return Pause(0.1f);
        }

        Fade(background, 1f, SkipsToMenu ? 0f : 0.1f);
        if (version != null) Tweens.Color(version, VersionColor, SkipsToMenu ? 0f : 0.1f);
        yield return Pause(0.1f);

        UISceneHandler.Current?.InitializeServices();
        yield return Pause(0.1f);

        if (SaveManager.Instance.FirstPlay())
        {
            // The first play ends with its intro. The desktop asks no scheme: the keyboard and gamepad are recorded,
            // so the next start opens on the main menu (a touch overlay is a choice in the settings).
            SaveManager.Instance.EndFirstPlay();
            DoStoryTransition();
        }
        else DoMenuTransition();
    }

    // A later start whose splash was skipped goes straight on to the menu: the closing pauses only pace the
    // sequence nobody skipped (a first play keeps them around its intro).
    bool SkipsToMenu => LogoSkipped && !SaveManager.Instance.FirstPlay();

    object? Pause(float seconds) => SkipsToMenu ? null : new WaitForSeconds(seconds);

    /// <summary>Game seconds, cut short by a press during the logo.</summary>
    IEnumerator LogoWait(float seconds)
    {
        if (LogoSkipped) yield break;
        var clock = World.Current.FrameClock;
        double end = clock.GameTimeExact + seconds;
        yield return new WaitUntil(() => LogoSkipped || clock.GameTimeExact >= end);
    }

    /// <summary>The movie full screen until it ends or is cancelled, then the end of four frames.</summary>
    IEnumerator PlayMovie(string name, bool skipHint = false)
    {
        CurrentMovie = Movies.Play(name);
        if (skipHint && CurrentMovie.Canvas is { } canvas) AddSkipHint(canvas);
        yield return CurrentMovie.Wait;
        CurrentMovie = null;
        for (int i = 0; i < 4; i++) yield return WaitForEndOfFrame.Instance;
    }

    /// <summary>
    /// The intro is long and any press ends it; a quiet line in the top-right corner, over the ceiling where the
    /// movie never writes, says so in the player's keys and pad buttons.
    /// </summary>
    static void AddSkipHint(Canvas canvas)
    {
        var plate = UiElement.Create(SkipHintName, canvas, SkipHintSize, new Vector2(-SkipHintSize.X / 2f - 16f, -SkipHintSize.Y / 2f - 12f));
        plate.AnchorMin = plate.AnchorMax = Vector2.One;
        plate.GameObject.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.55f);
        var label = UiElement.CreateStretched("Text", plate).GameObject.AddComponent<Text>();
        label.Content = LocalizableText.getLocalTextAt(SkipHintKey);
        label.FontSize = 22f;
        label.BestFit = true;
        label.MinSize = 14;
        label.MaxSize = 22;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = new Color(1f, 1f, 1f, 0.9f);
        label.Outline = 2f;
        label.RaycastTarget = false;
    }

    public void DoMenuTransition()
    {
        GameManager.Instance.Mode = GameMode.ENDLESS;
        LoadThroughSceneRoot("MainMenu");
    }

    public void DoStoryTransition()
    {
        GameManager.Instance.Mode = GameMode.CAMPAIGN;
        LoadThroughSceneRoot("MapScreen");
    }

    static void LoadThroughSceneRoot(string name)
    {
        var root = UISceneHandler.Current;
        if (root != null) root.LoadNewSceneWithTransition(name);
        else UISceneHandler.LoadWithTransition(name);
    }

    T? Child<T>(string name) where T : Component => Transform.Find(name)?.GameObject.GetComponent<T>();

    static void Fade(Graphic? g, float alpha, float seconds)
    {
        if (g != null) Tweens.Alpha(g, alpha, seconds);
    }
}
