/*
 * Drives three story extras frame by frame: sounds tied to cut-scene frames, the animated picture
 * of the controls, and the gallery that replays movies. Sound checks read the names recorded by a
 * silent output, the picture is sampled at points along its animation, and gallery slots open by
 * the star records in SagaMapManager. Focus matters in the gallery, as Return acts on the selected
 * slot.
 */
using System.Numerics;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Starwick.Tests.Core;
using Starwick.Tests.Platform;

namespace Starwick.Tests.RunUi;

/// <summary>The cut-scenes' frame sounds, the controls picture and the movie gallery.</summary>
public sealed class StoryExtrasTests : UiKitTest
{
    static readonly AudioClip Boom = new("boom", new float[4410]), Zap = new("zap", new float[4410]);

    SilentAudioOutput Output => (SilentAudioOutput)Audio.Output;

    [Fact]
    public void TwoSoundsOnOneFrame_BothPlay_OnEveryPassOfALoop()
    {
        new GameObject("Main Camera").AddComponent<AudioManager>();
        TimedProbe.Register("probe", 0.5f);
        var go = new GameObject("Clip");
        var clip = go.AddComponent<MovieClip>();
        clip.MovieName = "probe";
        go.AddComponent<PopupMovieSounds>().SoundList = [new(6, Boom), new(6, Zap), new(12, Boom)];
        Run(1);
        clip.Loop = true;
        clip.Play();
        RunSeconds(0.3f);
        Assert.Equal(["boom", "zap"], Output.Played);
        RunSeconds(0.55f);
        // The clip lasts 0.5 s, so 0.85 s ends inside the second pass: boom, zap and boom from the
        // first, then boom and zap again. Frame 12 of the second pass has not come yet.
        Assert.Equal(["boom", "zap", "boom", "boom", "zap"], Output.Played);
    }

    static GameObject Picture(string path) => GameObject.Instantiate(Resources.Load<GameObject>(path)!);

    static Vector2 Anchored(GameObject root, string path) => root.Transform.Find(path)!.GameObject.GetComponent<RectTransform>()!.AnchoredPosition;

    static float ScaleOf(GameObject root, string path) => root.Transform.Find(path)!.LocalScale.X;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ControlsPicture_MovesItsControlsWithZodu_AndStopsWithItsObject(bool pad)
    {
        // Taken before the picture exists, so the last check can tell whether destroying it ended
        // its tweens.
        int baseline = Tweens.Count;
        var picture = Picture(pad ? ControlsPictures.PadPath : ControlsPictures.JoystickPath);
        Run(1);
        Assert.Equal(pad, picture.Transform.Find("Pad")!.GameObject.ActiveSelf);
        Assert.Equal(!pad, picture.Transform.Find("Joy")!.GameObject.ActiveSelf);
        var home = Anchored(picture, "Zodu");

        // Walking right: Zodu reaches 150 to the right in 0.7 s while the right side leans in.
        RunSeconds(0.76f);
        Assert.Equal(home.X + ZoduTutorialAnimation.WalkDistance, Anchored(picture, "Zodu").X, 1);
        if (pad) Assert.Equal((1.5f, 1f), (ScaleOf(picture, "Pad/Right"), ScaleOf(picture, "Pad/Left")));
        else Assert.Equal(ZoduTutorialAnimation.KnobReach, Anchored(picture, "Joy/Con").X, 1);
        Assert.True(picture.Transform.Find("Zodu")!.LocalScale.X > 0f);

        // Walking left, past the start: he faces left.
        RunSeconds(1.5f);
        // About 2.26 s into the animation; a negative X scale mirrors the figure.
        Assert.True(picture.Transform.Find("Zodu")!.LocalScale.X < 0f);
        Assert.True(Anchored(picture, "Zodu").X < home.X);

        // Back, then the jump: up 80 and the jump button pops.
        RunSeconds(0.8f + 0.2f);
        // The jump button is already enlarged around 3.26 s; the figure gets to its full height
        // about 0.2 s later.
        Assert.True(ScaleOf(picture, "Jump") > 1.3f);
        RunSeconds(0.2f);
        Assert.Equal(home.Y + ZoduTutorialAnimation.JumpHeight, Anchored(picture, "Zodu").Y, 1);

        GameObject.Destroy(picture);
        RunSeconds(3f);
        Assert.Equal(baseline, Tweens.Count);
    }

    GallerySelectHandler Gallery()
    {
        var handler = GalleryPopup.Build(Menu);
        Run(1);
        return handler;
    }

    static bool Shows(GallerySelectHandler g, int slot, string part) => g.Transform.Find("Movies/Movie" + slot + "/" + part)!.GameObject.ActiveSelf;

    /// <summary>
    /// A sector n from 1 to 4 opens slot n + 2, so sector 4 opens slot 6; sector 0 stands for no
    /// star at all.
    /// </summary>
    public static TheoryData<int, int[]> Unlocks => new()
    {
        // A new player: the intro video and the intro cut-scene.
        { 0, [1, 2] },
        { 1, [1, 2, 3] },
        { 4, [1, 2, 6] },
        // Sector 5's boss level opens the last three together, whatever sectors 1 to 4 hold.
        { 5, [1, 2, 7, 8, 9] },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void Slots_OpenByTheStarOfEachSectorsBossLevel(int sector, int[] open)
    {
        // One star on the sector's last level is enough; the lists count from zero, hence the two
        // subtractions.
        if (sector > 0) SagaMapManager.Instance.Sectors[sector - 1].levels[SagaMapManager.LevelsPerSector - 1].stars = 1;
        var gallery = Gallery();
        gallery.PopUp();
        for (int slot = 1; slot <= GallerySelectHandler.SlotCount; slot++)
        {
            bool unlocked = open.Contains(slot);
            Assert.Equal(unlocked, GallerySelectHandler.IsUnlocked(slot));
            Assert.Equal((unlocked, !unlocked), (Shows(gallery, slot, "Title"), Shows(gallery, slot, "Lock")));
        }
        // Slots run from 1 to 9; the numbers just outside answer false instead of failing.
        Assert.False(GallerySelectHandler.IsUnlocked(0));
        Assert.False(GallerySelectHandler.IsUnlocked(10));
    }

    int CutScenes => Menu.GameObject.GetComponentsInChildren<PopupMovieHandler>().Length;

    [Fact]
    public void ALockedSlot_PlaysNothing_AnOpenOne_PlaysItsCutSceneUnderTheCanvas_OneAtATime()
    {
        var gallery = Gallery();
        gallery.PopUp();
        // Slot 5 stays locked without a star on sector 3's boss level, and 12 is no slot at all.
        gallery.ViewMovie(5);
        gallery.ViewMovie(12);
        Run(2);
        Assert.Equal(0, CutScenes);
        gallery.ViewMovie(2);
        // Asked again before a frame has run, the gallery must still make only one movie.
        gallery.ViewMovie(2);
        Run(2);
        var movie = Assert.Single(Menu.GameObject.GetComponentsInChildren<PopupMovieHandler>());
        Assert.Equal("0_Intro(Clone)", movie.GameObject.Name);
        Assert.Same(Menu.Transform, movie.Transform.Parent);
        Assert.Equal(Vector3.One, movie.Transform.LocalScale);
    }

    [Fact]
    public void TheIntroVideo_PlaysFullScreen_AndTheKeyThatEndsItDoesNotStartItAgain()
    {
        var gallery = Gallery();
        gallery.PopUp();
        RunSeconds(0.2f);
        Assert.Equal("Movie1", Selected);
        PressIn(1, KeyCode.Return);
        Run(3);
        Assert.NotNull(GameObject.Find("MoviePlayer"));
        // Movie1 was selected when the video began, so the Return that ends the video could also
        // press the slot and open it again.
        PressIn(10, KeyCode.Return);
        RunSeconds(0.5f);
        Assert.Null(GameObject.Find("MoviePlayer"));
        Assert.True(gallery.GameObject.ActiveSelf);
    }

    [Fact]
    public void ClosingTheGallery_GivesTheFocusBack_AndTheBackKeyClosesIt()
    {
        var before = MenuButton("Before", new Vector2(0f, -300f));
        var gallery = Gallery();
        // Selected before the gallery takes the focus, so there is something to give back on
        // closing.
        Selector.Select(before.GameObject);
        Run(2);
        gallery.PopUp();
        Run(2);
        Assert.Equal("Movie1", Selected);
        PressIn(1, KeyCode.Escape);
        Run(3);
        Assert.False(gallery.GameObject.ActiveSelf);
        Assert.Equal("Before", Selected);
    }
}
