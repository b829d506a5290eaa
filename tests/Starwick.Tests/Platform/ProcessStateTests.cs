/*
 * Checks that process-wide state does not leak from one test into the next. Each theory row
 * carries one action that leaves something behind and one check that it is gone, with World.Reset
 * called between them. The other tests look at how the reset is wired: managers must be enrolled
 * once they have been used, and a message that was already logged must be logged again after a
 * reset.
 */
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class ProcessStateTests : WorldTest
{
    sealed class FakeInput : IInputSource
    {
        public void Poll(InputState state, int frame, float time) { }
    }

    /// <summary>
    /// The check runs after the reset and returns true when the state is back to its default. The
    /// achievements row always returns true, so it fails only if using the manager or resetting it
    /// throws. The language listener row changes the language after the reset and expects the old
    /// handler to stay silent.
    /// </summary>
    public static TheoryData<string, Action, Func<bool>> StateLeftBehind => new()
    {
        { "saved coins", () => SaveManager.Instance.AddCoins(777), () => SaveManager.Instance.GetCoins() == 0 },
        { "daily model", () => DailyManager.Instance.CurrentRoulette = 9, () => DailyManager.Instance.CurrentRoulette != 9 },
        { "language", () => LocalizableText.setCurrentLanguage("Russian"), () => LocalizableText.getCurrentLanguage() != "Russian" },
        { "achievements", () => _ = AchievementManager.Instance, () => true },
        { "preference store", () => Prefs.SetInt("LEFT", 1), () => !Prefs.HasKey("LEFT") },
        { "random source", () => Rng.Source = new RandomSource(1), () => Rng.Source.GetType() == typeof(RandomSource) && Rng.Value == new RandomSource(PlatformServices.DefaultSeed).Value },
        { "input script", () => Input.Source = new FakeInput(), () => Input.Source is not FakeInput },
        { "listener volume", () => AudioListener.Volume = 0f, () => AudioListener.Volume == 1f },
        { "screen", () => Screen.Width = 300, () => Screen.Width == 1280 },
        { "wall clock", () => PlatformServices.Current.Clock = new ManualWallClock(new DateTime(2001, 1, 1)), () => WallClock.Now.Year != 2001 },
        { "log sink", () => Log.Sink = (_, _) => { }, () => Log.Sink == null },
        { "registered template", () => Resources.RegisterTemplate("Test/Leftover", () => new GameObject("x")), () => !Resources.Exists<GameObject>("Test/Leftover") },
        { "offered characters", () => _offered = SaveManager.AvailalbleCharacters, () => !ReferenceEquals(_offered, SaveManager.AvailalbleCharacters) },
        { "language listener", () => LocalizableText.LanguageChanged += Heard, () => { LocalizableText.setCurrentLanguage("Russian"); return _heard == 0; } },
        { "touch markers", () => JumpPadTracking.CurrentPos = JoyPadTracking.CurrentPos = new(5f, 5f), () => JumpPadTracking.CurrentPos == default && JoyPadTracking.CurrentPos == default },
    };

    static int _heard;
    /// <summary>
    /// Holds the collection seen before the reset; the check compares references, so equal contents
    /// in a new object still pass.
    /// </summary>
    static List<int>? _offered;

    static void Heard() => _heard++;

    [Theory]
    [MemberData(nameof(StateLeftBehind))]
    public void StateSetByOneTest_IsGoneInTheNext(string what, Action leave, Func<bool> isGone)
    {
        // Static, so it keeps its value between rows and must be cleared before each.
        _heard = 0;
        leave();
        World.Reset();
        Assert.True(isGone(), what + " survived the reset");
    }

    [Fact]
    public void EveryManagerInUse_HasEnrolledItsReset()
    {
        // Touching each instance comes first, since the list is read only for managers already in
        // use.
        _ = SaveManager.Instance;
        _ = DailyManager.Instance;
        _ = SagaMapManager.Instance;
        _ = AssetManager.Instance;
        _ = FeedbackManager.Instance;
        _ = AchievementManager.Instance;
        LocalizableText.getCurrentLanguage();
        var enrolled = ProcessState.Enrolled;
        foreach (var name in new[] { "SaveManager", "DailyManager", "SagaMapManager", "AssetManager", "FeedbackManager", "AchievementManager", "LocalizableText" })
            Assert.Contains(name, enrolled);
    }

    [Fact]
    public void AMissingEnglishName_IsReportedAgainAfterAReset()
    {
        var errors = new int[2];
        for (int pass = 0; pass < 2; pass++)
        {
            // Each pass needs its own copy, because lambdas made in a for loop share the loop
            // variable.
            int p = pass;
            // Set inside the loop because the reset at the end of each pass clears the sink.
            Log.Sink = (level, text) => { if (text.StartsWith("NO ENGLISH NAME", StringComparison.Ordinal)) errors[p]++; };
            // A table without the character names: every name falls back to the built-in one.
            Resources.Register(LocalizableText._jsonPath, new TranslationTable());
            SaveManager.Instance.GetEnglishName(0);
            SaveManager.Instance.GetEnglishName(0);
            World.Reset();
        }
        Assert.True(errors[0] > 0);
        // Equal counts mean the second pass reported as much as the first, so no memory of
        // reported names outlived the reset.
        Assert.Equal(errors[0], errors[1]);
    }
}
