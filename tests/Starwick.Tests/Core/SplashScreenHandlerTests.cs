/*
 * Runs the splash scene with different saves and key presses, and checks which movies play, which
 * are cut short, which scene follows and how long it all takes. RunSplash drives whole runs
 * through HeadlessRunner and collects those results, while the tests of the skip hint and of the
 * logo load the scene themselves and step it with RunSeconds to look at it midway. The save picks
 * the path: after SetGamepad the sequence leads to the main menu without the intro, otherwise the
 * intro plays and the campaign map follows. A test therefore prepares the save before the sequence
 * starts.
 */
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Tests.Core;

/// <summary>The splash sequence end to end on the headless host, from the logo to the next scene.</summary>
public sealed class SplashScreenHandlerTests : WorldTest
{
    /// <summary>
    /// Part of the arithmetic as well as of the run: the expected durations add a few of these for
    /// steps that take a frame each.
    /// </summary>
    const float Frame = 1f / 60f;
    // The routine's own waits (1.4 s), then the doors' 0.7 s.
    const float Waits = 1.4f;
    const float Doors = 0.7f;

    (HeadlessSummary summary, List<string> movies, List<bool> cancelled) RunSplash(ScriptedInput? input = null)
    {
        GameBoot.Register();
        if (input != null) Input.Source = input;
        var movies = new List<string>();
        var cancelled = new List<bool>();
        MoviePlayback? seen = null;
        // The run stops at the scene change. The 30 s limit lies well above the longest expected
        // run, 17.83 s, so a sequence that hangs ends on the splash scene and fails the FinalScene
        // check.
        var summary = HeadlessRunner.Run(new HeadlessOptions
        {
            Scene = SplashScene.Path,
            Seconds = 30f,
            FrameTime = Frame,
            BeforeFrame = (_, _) =>
            {
                // Null at any link of this chain just means there is nothing to record yet, as
                // during the logo or between two movies.
                var current = GameObject.Find("SplashScreen")?.GetComponent<SplashScreenHandler>()?.CurrentMovie;
                // The hook sees the same movie frame after frame; comparing it with the last one
                // seen records it once and subscribes to it once.
                if (current == null || current == seen) return;
                seen = current;
                movies.Add(current.Name);
                // Subscribed while the movie is still current, so its end is caught. Entries come
                // in playing order and match the movies list by index, with true for a movie that
                // a key cut short.
                current.Ended += c => cancelled.Add(c);
            },
            StopWhen = () => SceneManager.ActiveScene != SplashScene.Path,
        });
        return (summary, movies, cancelled);
    }

    [Fact]
    public void FirstPlay_PlaysBothMovies_ThenTheCampaignMapBehindTheDoors()
    {
        var (summary, movies, cancelled) = RunSplash();

        Assert.Equal(new[] { SplashScreenHandler.SplashMovie, SplashScreenHandler.IntroMovie }, movies);
        Assert.Equal(new[] { false, false }, cancelled);
        Assert.Equal("Starwick/MapScreen", summary.FinalScene);
        Assert.Equal(GameMode.CAMPAIGN, GameManager.Instance.Mode);
        // 1.4 + 0.1 + 3 (splash movie) + 12.5 (intro) + 0.13 + 0.7 = 17.83 s.
        float expected = Waits + 0.1f + 3f + 12.5f + 8 * Frame + Doors;
        Assert.InRange(summary.UnscaledSeconds, expected - 0.05f, expected + 0.1f);
        Assert.True(UISceneHandler.DidInitServices);
    }

    [Fact]
    public void LaterStart_SkipsTheIntro_ThenTheMainMenu()
    {
        // A stored gamepad size makes this a later start. It must be in the save before the run,
        // since the sequence chooses between intro and main menu from it.
        SaveManager.Instance.SetGamepad(0);
        var (summary, movies, _) = RunSplash();

        Assert.Equal(new[] { SplashScreenHandler.SplashMovie }, movies);
        Assert.Equal("Starwick/MainMenu", summary.FinalScene);
        Assert.Equal(GameMode.ENDLESS, GameManager.Instance.Mode);
        // 1.4 + 3 + 0.07 + 0.7 = 5.17 s. Compared with a first play, the 12.5 s intro, the 0.1 s
        // beside it and four frames drop out.
        float expected = Waits + 3f + 4 * Frame + Doors;
        Assert.InRange(summary.UnscaledSeconds, expected - 0.05f, expected + 0.1f);
    }

    [Fact]
    public void AFreshSave_EndsItsFirstPlayWithTheIntro_AndTheSecondStartOpensOnTheMainMenu()
    {
        var (first, firstMovies, _) = RunSplash();
        Assert.Equal(2, firstMovies.Count);
        Assert.Equal("Starwick/MapScreen", first.FinalScene);
        // The desktop's own scheme is recorded: no touch overlay until one is chosen in the settings.
        Assert.False(SaveManager.Instance.FirstPlay());
        Assert.Equal(ControlScheme.Keys, SaveManager.Instance.GetControlScheme());

        // The program ends and starts again on the same save.
        var save = Prefs.Store;
        Starwick.Platform.World.Reset();
        // Has to come after the reset and before the second run, so that the second start reads
        // what the first one saved.
        Prefs.Store = save;
        var (second, secondMovies, _) = RunSplash();
        Assert.Equal(new[] { SplashScreenHandler.SplashMovie }, secondMovies);
        Assert.Equal("Starwick/MainMenu", second.FinalScene);
    }

    [Fact]
    public void KeyDuringTheSplashMovie_CancelsThatMovieOnly()
    {
        // Second 2 lies inside the splash movie, which would run from 1.1 s to 4.1 s.
        var (summary, movies, cancelled) = RunSplash(new ScriptedInput().Press(2f, KeyCode.Space));

        Assert.Equal(new[] { SplashScreenHandler.SplashMovie, SplashScreenHandler.IntroMovie }, movies);
        Assert.Equal(new[] { true, false }, cancelled);
        Assert.Equal("Starwick/MapScreen", summary.FinalScene);
        // The splash movie starts at 1.1 s and stops 0.9 s in.
        float expected = Waits + 0.1f + 0.9f + 12.5f + 8 * Frame + Doors;
        // The sum is 15.73 s, 2.1 s less than an uncut first play, because the splash movie shows
        // only 0.9 of its 3 s.
        Assert.InRange(summary.UnscaledSeconds, expected - 0.1f, expected + 0.1f);
    }

    [Theory]
    [InlineData(false)]   // later start: straight on to the main menu
    [InlineData(true)]    // first play: the intro movie still plays in full
    public void KeyDuringTheLogo_SkipsTheLogoAndTheSplashMovie_NotTheIntro(bool firstPlay)
    {
        // Both rows press the same key at the same time; the save alone decides whether an intro
        // is left to play.
        if (!firstPlay) SaveManager.Instance.SetGamepad(0);
        var (summary, movies, cancelled) = RunSplash(new ScriptedInput().Press(0.05f, KeyCode.Space));

        // A splash movie skipped from the logo does not start at all, so it is missing from both
        // lists instead of appearing as cancelled.
        Assert.Equal(firstPlay ? new[] { SplashScreenHandler.IntroMovie } : [], movies);
        Assert.Equal(firstPlay ? new[] { false } : [], cancelled);
        Assert.Equal(firstPlay ? "Starwick/MapScreen" : "Starwick/MainMenu", summary.FinalScene);
        Assert.True(UISceneHandler.DidInitServices);
        // The press lands in the fourth frame; a later start then goes straight to the doors (a frame per closing
        // step), a first play keeps the steps around the intro.
        float expected = 4 * Frame + (firstPlay ? 0.3f + 0.1f + 12.5f + 4 * Frame : 3 * Frame) + Doors;
        // About 13.73 s for a first play (0.07 + 12.9 + 0.07 + 0.7) and 0.82 s for a later start
        // (0.07 + 0.05 + 0.7).
        Assert.InRange(summary.UnscaledSeconds, expected - 0.05f, expected + 0.1f);
    }

    [Fact]
    public void KeyAfterTheLogo_DoesNotSkipTheSplashMovieTwice()
    {
        // A press once the logo is gone is the movie's own: it cancels the movie and nothing else.
        SaveManager.Instance.SetGamepad(0);
        var (summary, movies, cancelled) = RunSplash(new ScriptedInput().Press(1.5f, KeyCode.Space));
        Assert.Equal(new[] { SplashScreenHandler.SplashMovie }, movies);
        Assert.Equal(new[] { true }, cancelled);
        Assert.Equal("Starwick/MainMenu", summary.FinalScene);
    }

    [Theory]
    [InlineData("English", "Enter, Esc, A or B: skip", 1280, 720)]
    [InlineData("Russian", "Enter, Esc, A или B: пропустить", 1024, 768)]
    [InlineData("ChineseSimplified", "回车、Esc、A 或 B：跳过", 2560, 1080)]
    [InlineData("Portuguese", "Enter, Esc, A ou B: pular", 1280, 720)]
    public void TheFirstPlayIntro_SaysHowToSkipIt_OnScreenAndClearOfTheMovieText(string language, string hint, int width, int height)
    {
        GameBoot.Register();
        // Language and screen size are set before the scene loads, so the splash screen is built
        // and laid out with them.
        LocalizableText.setCurrentLanguage(language);
        Screen.Width = width;
        Screen.Height = height;
        World.Scenes.LoadNow(SplashScene.Path);
        var splash = GameObject.Find("SplashScreen")!.GetComponent<SplashScreenHandler>()!;
        // At 3.5 s the splash movie is still on, as it ends at about 4.1 s, and it must not carry
        // the hint.
        RunSeconds(3.5f);
        Assert.Equal(SplashScreenHandler.SplashMovie, splash.CurrentMovie?.Name);
        Assert.Null(GameObject.Find("MoviePlayer/" + SplashScreenHandler.SkipHintName));

        // Now at 5 s, past the end of the splash movie and the short steps after it, so the intro
        // is under way.
        RunSeconds(1.5f);
        Assert.Equal(SplashScreenHandler.IntroMovie, splash.CurrentMovie?.Name);
        var plate = GameObject.Find("MoviePlayer/" + SplashScreenHandler.SkipHintName)!.GetComponent<RectTransform>()!;
        var text = plate.GameObject.GetComponentInChildren<Text>()!;
        Assert.Equal(hint, text.Content);
        Assert.True(text.UsedFontSize >= 14f, $"hint shrunk to {text.UsedFontSize}");
        var box = plate.Rect;
        // The plate's rectangle is held against the reference size, not against the width and
        // height of the row.
        Assert.True(box.X >= 0f && box.Y >= 0f && box.XMax <= Screen.ReferenceWidth && box.YMax <= Screen.ReferenceHeight, $"hint {box} off screen");

        var frame = GameObject.Find("MoviePlayer/Frame")!;
        // Twelve looks, one second apart, from about 5 s to 16 s, follow the 12.5 s intro almost
        // to its end, since its texts can change as it plays.
        for (int second = 0; second < 12; second++)
        {
            foreach (var said in frame.GetComponentsInChildren<Text>())
            {
                // Text that is inactive, fully transparent or empty cannot be seen, so it may
                // share the hint's place.
                if (!said.GameObject.ActiveInHierarchy || said.Color.A <= 0f || said.Content.Length == 0) continue;
                var r = said.GameObject.GetComponent<RectTransform>()!.Rect;
                // Two rectangles are apart when one lies wholly to a side of the other. Touching
                // edges pass: a text ending at X 900 is clear of a hint starting at X 900.
                bool apart = r.XMax <= box.X || r.X >= box.XMax || r.YMax <= box.Y || r.Y >= box.YMax;
                Assert.True(apart, $"at {second} s the movie's \"{said.Content}\" {r} is under the hint {box}");
            }
            RunSeconds(1f);
        }
    }

    [Fact]
    public void LogoShowsFromAFifthOfASecond_AndTheVeilReturnsBeforeTheDoors()
    {
        GameBoot.Register();
        SaveManager.Instance.SetGamepad(0);
        World.Scenes.LoadNow(SplashScene.Path);
        RunSeconds(0.6f);
        var logo = GameObject.Find("SplashScreen/Logo")!.GetComponent<Image>()!;
        var veil = GameObject.Find("SplashScreen/Background")!.GetComponent<Image>()!;
        Assert.Equal(1f, logo.Color.A, 3);
        Assert.Equal(0f, veil.Color.A, 3);

        // That makes 4.45 s, just short of the 4.47 s (1.4 + 3 + four frames) at which a later
        // start reaches the doors, so the splash scene is still active and the veil must be opaque
        // again.
        RunSeconds(3.85f);
        Assert.Equal(SplashScene.Path, SceneManager.ActiveScene);
        Assert.Equal(1f, veil.Color.A, 3);
        var version = GameObject.Find("SplashScreen/Version")!.GetComponent<Text>()!;
        Assert.Equal(new Color(0.3843137f, 0.1764706f, 0.6941177f, 1f), version.Color);
    }

    [Fact]
    public void ReplayStartPressedTwice_LeavesRecordingOffAndTheIconWhite()
    {
        var button = new GameObject("Record");
        var icon = button.AddComponent<Image>();
        var start = button.AddComponent<ReplayStart>();
        // Assigned by hand, as no scene content fills the field here. Adding the component has
        // already switched the button off, and DoStart is called directly, so it works on an
        // inactive object.
        start._icon = icon;
        Assert.False(button.ActiveSelf);

        start.DoStart();
        Assert.True(ReplayManager.Instance.AutoRecording);
        Assert.Equal(Color.Red, icon.Color);
        // DoStart toggles: the same call that turned recording on and the icon red now undoes
        // both.
        start.DoStart();
        Assert.False(ReplayService.Manager.AutoRecording);
        Assert.Equal(Color.White, icon.Color);
    }
}
