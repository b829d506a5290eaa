/*
 * Checks the story cut scenes, from their authored content to the moments they play. The content
 * tests compare the movie table with the names and paths used by the event manager, the gallery
 * and the popup, then open each popup for its clips, sounds and translated speech. The flow tests
 * load the map and the menu, and count the open popups under the canvas to see which cut scene
 * started.
 */
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Starwick.Tests.Menus;

namespace Starwick.Tests.Content;

public sealed class StoryMoviesTests : MenuTest
{
    static readonly string[] Languages = ["English", "Russian", "ChineseSimplified", "Portuguese"];

    public static TheoryData<string> Names
    {
        get
        {
            var names = new TheoryData<string>();
            foreach (var movie in StoryMovies.All) names.Add(movie.Name);
            return names;
        }
    }

    [Fact]
    public void EveryCutSceneTheGameOpens_IsAuthored()
    {
        var names = StoryMovies.All.Select(m => m.Name).ToList();
        Assert.Equal(["0_Intro", "1_Raffa", "2_Queen", "3_Lucy", "4_Matta", "5_Ballsy", "6_End", "7_EndCreds"], names);
        foreach (var opened in GameEventManager.StoryMovies) Assert.Contains(opened, names);
        // Gallery slots from 2 up open a prefab; the intro is checked apart, as a video.
        for (int slot = 2; slot <= GallerySelectHandler.SlotCount; slot++)
            Assert.NotNull(Resources.Load<GameObject>(GallerySelectHandler.MovieOf(slot)));
        Assert.True(Starwick.Platform.Movies.Exists(GallerySelectHandler.IntroVideo));
        Assert.NotNull(Resources.Load<GameObject>(PopupMovieHandler.DefaultClipPath));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void ACutScene_HasItsPanel_ClipsWithFrames_SoundsAndSpeechInFourLanguages(string name)
    {
        var popup = GameObject.Instantiate(Resources.Load<GameObject>(StoryMovies.PopupFolder + name)!);
        var handler = popup.GetComponent<PopupMovieHandler>()!;
        Assert.NotNull(popup.Transform.Find("Image/Skip"));
        Assert.NotNull(popup.Transform.Find("Dim"));
        // There may be more speech entries than clips, but a clip without an entry of its own
        // fails.
        Assert.True(handler.MovieDialog.Length >= handler.MoviePaths.Length);
        foreach (var path in handler.MoviePaths)
        {
            var clip = GameObject.Instantiate(Resources.Load<GameObject>(path)!);
            Assert.True(clip.GetComponent<MovieClip>()!.FrameCount > 0, path);
            foreach (var sound in clip.GetComponent<PopupMovieSounds>()!.SoundList) Assert.NotNull(sound.sound);
        }
        var table = Resources.Load<TranslationTable>(LocalizationContent.ResourcePath)!;
        // An empty key stands for no speech, so it needs no translation.
        foreach (var key in handler.MovieDialog.Where(k => k.Length > 0))
            foreach (var language in Languages)
                Assert.True(table.TryGetText(key, language, out var text) && text.Length > 0, key + " in " + language);
    }

    /// <summary>
    /// Counts the open cut scenes of one name under a canvas. Instantiated popups carry the
    /// "(Clone)" suffix, and one that is already closing is left out.
    /// </summary>
    static int CutScenesUnder(string canvas, string name)
    {
        int n = 0;
        foreach (var h in Find(canvas).GetComponentsInChildren<PopupMovieHandler>())
            if (h.GameObject.Name == name + "(Clone)" && !h.IsClosing) n++;
        return n;
    }

    [Fact]
    public void TheMapsFirstVisit_PlaysTheIntro_ThenOffersTheControlsAndTheTutorial()
    {
        Load("Starwick/MapScreen");
        Assert.Equal(1, CutScenesUnder("Canvas", "0_Intro"));
        // The controls popup is offered only after the intro closes, so the test closes it and
        // gives the game half a second.
        Find("Canvas").GetComponentInChildren<PopupMovieHandler>()!.ClosePopup();
        RunSeconds(0.5f);
        Assert.NotNull(GameObject.Find("CanvasTransition/PopupControls"));
    }

    [Fact]
    public void TheStorysEnd_PlaysTheEpilogueOnTheMap_AndTheCreditsOnTheMenu_OnceEach()
    {
        var saga = SagaMapManager.Instance;
        // The first sector's dialog is marked as done so that the map does not count as a first
        // visit, which would bring up the intro.
        saga.Sectors[0].didDialog = true;
        saga.TriggerEpilogue = true;
        saga.TriggerPostCredits = true;
        Load("Starwick/MapScreen");
        Assert.Equal(1, CutScenesUnder("Canvas", "6_End"));
        Load("Starwick/MainMenu");
        Assert.Equal(1, CutScenesUnder("Canvas", "7_EndCreds"));
        // Both flags were set once, so this second round of the map and the menu shows that
        // playing a cut scene uses its flag up.
        Load("Starwick/MapScreen");
        Assert.Equal(0, CutScenesUnder("Canvas", "6_End"));
        Load("Starwick/MainMenu");
        Assert.Equal(0, CutScenesUnder("Canvas", "7_EndCreds"));
    }
}
