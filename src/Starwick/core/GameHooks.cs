namespace Starwick.Core;

/// <summary>
/// What the core reaches in the tiers above it, installed once at start-up by the content's wiring
/// (<c>GameWiring.Install</c>, run by the boot and by the tests' fixture): the analytics facade, the game-services
/// achievements and the stage hands (squad members and the generated stage). Until then analytics and achievements
/// report nowhere, and the stage hands are missing, which their first use says.
/// </summary>
public static class GameHooks
{
    sealed class Silent : IGameAnalytics
    {
        public static readonly Silent Instance = new();
        public void LogScreenEnter(string name) { }
        public void LogButtonEvent(string name) { }
        public void LogFTUEGeneric(string action) { }
        public void LogFTUEGeneric(string action, int value) { }
        public void LogFTUEGeneric(string action, string label) { }
        public void LogZizozEtart(string name, int sessionType, int level) { }
        public void LogAlienEnd(string name, int sessionType, int level) { }
        public void LogSessionCoins(int coins, int sessionType, int level) { }
        public void LogCampaignUnlock(int sector, int level) { }
        public void LogDailyRoulette(int spin, int index, int alien) { }
    }

    static Func<IGameAnalytics> _analytics = () => Silent.Instance;
    static IRunStage? _stage;

    /// <summary>Where gameplay events go; asked at every report (the facade makes its plugin object on access).</summary>
    public static IGameAnalytics Analytics => _analytics();

    /// <summary>Counts an achievement step towards the platform's game services.</summary>
    public static Action<string> IncrementAchievement { get; private set; } = _ => { };

    public static IRunStage Stage =>
        _stage ?? throw new InvalidOperationException("The stage hands are not installed: the game's wiring runs at boot.");

    public static void Install(Func<IGameAnalytics> analytics, Action<string> incrementAchievement, IRunStage stage)
    {
        _analytics = analytics;
        IncrementAchievement = incrementAchievement;
        _stage = stage;
    }
}
