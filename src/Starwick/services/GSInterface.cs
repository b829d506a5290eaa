namespace Starwick.Services;

/// <summary>A platform game-services backend. Every operation does nothing unless a backend overrides it.</summary>
public class GSInterface
{
    protected GamesServicesManager? _manager;
    /// <summary>The game's achievement key to the platform's achievement id.</summary>
    protected readonly Dictionary<string, string> _achievementID = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> AchievementIds => _achievementID;

    public void SetManager(GamesServicesManager manager) => _manager = manager;

    public virtual void Initialize() { }
    public virtual void Authenticate(Action<bool> didAuthenticate) { }
    public virtual void SignOut() { }
    public virtual void IncrementAchievement(string id) { }
    public virtual void SyncAchievements() { }
    public virtual void OpenNativeAchievements() { }

    /// <summary>The game's progress of a key, through the manager's source.</summary>
    protected static bool TryProgress(string key, out int progress, out int finalTarget) =>
        GamesServicesManager.Instance.AchievementProgress.TryGetProgress(key, out progress, out finalTarget);
}
