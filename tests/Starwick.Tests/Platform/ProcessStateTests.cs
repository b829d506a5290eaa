using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public class ProcessStateTests : WorldTest
{
    sealed class FakeInput : IInputSource
    {
        public void Poll(InputState state, int frame, float time) { }
    }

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
    };

    [Theory]
    [MemberData(nameof(StateLeftBehind))]
    public void StateSetByOneTest_IsGoneInTheNext(string what, Action leave, Func<bool> isGone)
    {
        leave();
        World.Reset();
        Assert.True(isGone(), what + " survived the reset");
    }

    [Fact]
    public void EveryManagerInUse_HasEnrolledItsReset()
    {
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
}
