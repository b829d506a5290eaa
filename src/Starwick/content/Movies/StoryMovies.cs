/*
 * Holds the story's cut-scenes as one table and turns it into resources the game can load.
 * Register walks the table: each clip's factory is registered as a movie under the name from
 * ClipName, a template under a numbered path wraps that name in a MovieClip with its sounds, and
 * each cut-scene gets a popup template that lists those paths beside its speech keys. A clip and
 * the object that plays it are joined only by these strings, and the clip's place in the table
 * decides them. ClipObject and Popup are called from the template factories, so the table itself
 * carries data and factories, not built scenes.
 */
using System.Globalization;
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Content;

/// <summary>
/// The story cut-scenes "UI/Popup/PopupMovie/0_Intro" … "7_EndCreds": each a movie popup (the dimmed screen "Dim", the
/// panel "Image" with its "Skip" button) and its clips "Movies/Story/&lt;movie&gt;/&lt;n&gt;", each clip a
/// <see cref="MovieClip"/> of one authored scene with its frame sounds. The table below is the whole story: clips in
/// order, the speech key held over a clip (or after the last one) and the sounds on their seconds.
/// </summary>
public static class StoryMovies
{
    public const string PopupFolder = "UI/Popup/PopupMovie/";
    public const string ClipFolder = "Movies/Story/";
    /// <summary>
    /// The 1280 × 720 frame plus 12 each way gives 1292 × 732, so a centred frame leaves a band of
    /// 6 units of the panel showing on each side as its rim.
    /// </summary>
    public static readonly Vector2 PanelSize = MovieKit.FrameSize + new Vector2(12f, 12f);
    static readonly Color DimColor = new(0f, 0f, 0f, 0.88f);

    /// <summary>
    /// Make is a factory, so a scene is created when it is called and not while the table is read.
    /// Sounds is a params array: the table writes cues as trailing tuples, and a clip with none
    /// gets an empty array.
    /// </summary>
    public sealed record Clip(Func<IMovie> Make, string Speech = "", params (float seconds, string sound)[] Sounds);

    /// <summary>A cut-scene: its clips, the speech after its last clip, and whether its last picture waits.</summary>
    public sealed record Movie(string Name, Clip[] Clips, string[] Closing, bool HoldLast = true);

    /// <summary>
    /// Order matters: a clip's position becomes the number in its path and movie name, so inserting
    /// one renumbers those after it. Cues placed on HitAt, CrashAt, BreakAt or RollSeconds take
    /// their time from the scene and move with it. The Rescue calls run while this field is
    /// initialised, so RescueStory.All must already be filled by then, with at least five entries.
    /// </summary>
    public static readonly Movie[] All =
    [
        new("0_Intro",
        [
            new(() => new IntroStory.Chase(), "", (0f, "whoosh"), (3.5f, "Audio/laser"), (3.85f, "Audio/laser"), (IntroStory.Chase.HitAt, "Audio/explosion"),
                (4.4f, "whistle"), (IntroStory.Chase.CrashAt, "crash")),
            new(() => new IntroStory.Captured(), "", (0.3f, "Audio/land"), (0.9f, "Audio/land"), (1.3f, "Audio/land"), (2f, "Audio/alarm"), (2.3f, "steps"),
                (3.9f, "ding")),
            new(() => new IntroStory.Cell(), "movie_intro_cell"),
            new(() => new IntroStory.Breakout(), "", (0.5f, "crackle"), (1.1f, "Audio/laser"), (1.6f, "clank"), (3.4f, "Audio/jump"), (4.1f, "sting")),
        ], ["movie_intro_go"]),
        Rescue("1_Raffa", 0, "clank"),
        Rescue("2_Queen", 1, "shatter"),
        Rescue("3_Lucy", 2, "burst"),
        Rescue("4_Matta", 3, "clank"),
        Rescue("5_Ballsy", 4, "squelch"),
        new("6_End",
        [
            new(() => new EndStory.Escape(), "", (0.2f, "steps"), (2.2f, "steps")),
            new(() => new EndStory.Launch(), "", (0.4f, "steps"), (1.6f, "Audio/jump"), (2.2f, "Audio/door_close"), (2.6f, "rumble"), (3.4f, "Audio/explosion")),
            new(() => new EndStory.Cruise(), "movie_end_cruise", (0f, "hum")),
            new(() => new EndStory.Home(), "", (0f, "whoosh"), (2.6f, "sting")),
        ], ["movie_end_go"]),
        new("7_EndCreds",
        [
            new(() => new EndStory.Credits(), "", (0f, "sting"), (EndStory.Credits.RollSeconds - 0.5f, "cheer")),
            new(() => new EndStory.Egg(), "", (1.2f, "crack"), (2.4f, "crack"), (3.1f, "ding")),
        ], []),
    ];

    /// <summary>A rescue's four clips: arrival, the break-out, the reunion under speech, and the title.</summary>
    static Movie Rescue(string name, int index, string breakSound)
    {
        var rescue = RescueStory.All[index];
        // The index counts from 0 but the speech keys count from 1: index 1 gives
        // "movie_rescue2_reunion" over the third clip and "movie_rescue2_next" after the last.
        string key = "movie_rescue" + Number(index + 1);
        return new(name,
        [
            new(() => new RescueStory.Arrive(rescue), "", (0.2f, "crackle"), (0.6f, "steps"), (2.2f, "steps"), (3.6f, "ding")),
            new(() => new RescueStory.Free(rescue), "", rescue.Prison == RescueStory.Prison.Crate ? [(0.3f, "Audio/hit"), (RescueStory.BreakAt, breakSound), (1.5f, "Audio/jump"), (2.2f, "Audio/land")]
                : [(0.55f, "Audio/laser"), (RescueStory.BreakAt, breakSound), (1.5f, "Audio/jump"), (2.2f, "Audio/land")]),
            new(() => new RescueStory.Reunion(rescue), key + "_reunion"),
            new(() => new RescueStory.Join(rescue), "", (0.2f, "cheer"), (0.6f, "sting")),
        ], [key + "_next"]);
    }

    public static void Register()
    {
        StoryArt.Register();
        StorySound.Register();
        ControlsPictures.Register();
        // The rough storyboard stands outside the table: its clip has no sounds and is the only
        // one built with preRendered set.
        Movies.Register(RoughStoryboard.Name, () => new RoughStoryboard());
        Resources.RegisterTemplate(PopupMovieHandler.DefaultClipPath, () => ClipObject("roughs_small_baked", RoughStoryboard.Name, [], preRendered: true));
        Resources.RegisterTemplate(PopupMovieHandler.CanvasDialogPath, () => UiElement.CreateCanvas(PopupMovieHandler.CanvasDialogName, MenuLayout.DialogCanvasOrder).GameObject);
        foreach (var movie in All)
        {
            var paths = new string[movie.Clips.Length];
            for (int i = 0; i < movie.Clips.Length; i++)
            {
                var clip = movie.Clips[i];
                // The first intro clip is "story/0_Intro/1" as a movie and
                // "Movies/Story/0_Intro/1" as a template. The template's MovieClip carries the
                // movie name, which must match the one registered here.
                string name = ClipName(movie.Name, i);
                paths[i] = ClipFolder + movie.Name + "/" + Number(i + 1);
                Movies.Register(name, clip.Make);
                var sounds = clip.Sounds;
                Resources.RegisterTemplate(paths[i], () => ClipObject(movie.Name + "_" + Number(i + 1), name, sounds));
            }
            // One list holds both kinds of speech: entries below the clip count belong to the clip
            // of the same index, and the closing keys follow. "0_Intro" has 4 clips and 1 closing
            // key, so 5 entries, with "movie_intro_cell" at index 2 and "movie_intro_go" at index
            // 4. A clip without speech still takes its entry, or the later keys would shift.
            var dialog = new string[movie.Clips.Length + movie.Closing.Length];
            for (int i = 0; i < movie.Clips.Length; i++) dialog[i] = movie.Clips[i].Speech;
            movie.Closing.CopyTo(dialog, movie.Clips.Length);
            var spec = movie;
            Resources.RegisterTemplate(PopupFolder + movie.Name, () => Popup(spec.Name, paths, dialog, spec.HoldLast));
        }
    }

    public static string ClipName(string movie, int index) => "story/" + movie + "/" + Number(index + 1);

    /// <summary>
    /// The invariant culture keeps keys and paths the same whatever the machine's regional
    /// settings.
    /// </summary>
    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    static GameObject ClipObject(string name, string movieName, (float seconds, string sound)[] sounds, bool preRendered = false)
    {
        var root = new GameObject(name);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = MovieKit.FrameSize;
        var clip = root.AddComponent<MovieClip>();
        clip.MovieName = movieName;
        clip.PreRendered = preRendered;
        var frameSounds = root.AddComponent<PopupMovieSounds>();
        var list = new MovieSounds[sounds.Length];
        for (int i = 0; i < sounds.Length; i++)
        {
            var (seconds, sound) = sounds[i];
            // A slash marks a full resource path such as "Audio/laser"; a bare name such as
            // "whoosh" is turned into a path by StorySound.
            string path = sound.Contains('/') ? sound : StorySound.PathOf(sound);
            // Cues are written in seconds but stored as whole frames at the clip's own rate, so
            // they follow that rate if it changes. At 24 frames a second, for example, 2.2 s is
            // 52.8 and becomes frame 53.
            list[i] = new MovieSounds((int)MathF.Round(seconds * clip.FramesPerSecond), Resources.Load<AudioClip>(path));
        }
        frameSounds.SoundList = list;
        return root;
    }

    static GameObject Popup(string name, string[] clips, string[] dialog, bool holdLast)
    {
        var root = new GameObject(name);
        var rootRect = root.AddComponent<RectTransform>().Stretch();
        var handler = root.AddComponent<PopupMovieHandler>();
        handler.MoviePaths = clips;
        handler.MovieDialog = dialog;
        handler.HoldLast = holdLast;
        root.AddComponent<AndroidBackButtonPopup>();

        var dim = UiElement.CreateStretched("Dim", rootRect).GameObject;
        dim.AddComponent<Image>().Color = DimColor;
        // Tapping the dimmed screen closes only where the opener allows it (SetCancelOut).
        UiKit.PointerOnlyButton(dim, handler.OnCancel).Enabled = false;

        var panel = UiElement.Create("Image", rootRect, PanelSize);
        var rim = panel.GameObject.AddComponent<Image>();
        rim.Color = UiKit.PanelRim;
        panel.GameObject.AddComponent<Mask>();
        // The offset runs from the panel's centre towards its lower right corner: (646 - 120, -366
        // + 52) is (526, -314). With a size of 180 × 64 that leaves 30 units to the right edge and
        // 20 to the bottom.
        var skip = UiKit.Button(panel, "Skip", "movie_skip", new Vector2(PanelSize.X / 2f - 120f, -PanelSize.Y / 2f + 52f), KitButtonStyle.Secondary, new Vector2(180f, 64f));
        skip.OnClick.AddListener(handler.OnSkip);
        return root;
    }
}
