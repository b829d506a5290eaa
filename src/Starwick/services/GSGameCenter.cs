/*
 * Reports achievement progress as a percentage of its target, and only when that exceeds what the
 * platform last listed. Authenticate loads the list into _currentAchievements on success, and
 * IncrementAchievement depends on it: while it is empty, nothing is reported. Initialize must fill
 * the id table first, and SyncAchievements then goes through every key in it.
 */
using System.Globalization;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>Game Center through the engine's social platform: achievements reported as percentages.</summary>
public sealed class GSGameCenter : GSInterface
{
    readonly Dictionary<string, PlatformAchievement> _currentAchievements = new(StringComparer.Ordinal);

    static ISocialPlatform Social => GameServicesPlatform.Social;

    public IReadOnlyDictionary<string, PlatformAchievement> CurrentAchievements => _currentAchievements;

    public override void Initialize()
    {
        _achievementID.Clear();
        // Here the game's key is itself the platform id, so the table maps each key to itself.
        foreach (var key in AchievementKeys.All) _achievementID[key] = key;
    }

    public override void Authenticate(Action<bool> didAuthenticate) => Social.Authenticate(success =>
    {
        if (success) LoadAchievements();
        didAuthenticate(success);
    });

    void LoadAchievements() => Social.LoadAchievements(list =>
    {
        if (list.Count == 0)
        {
            Log.Info("Error: no achievements found");
            return;
        }
        Log.Info("Got " + list.Count.ToString(CultureInfo.InvariantCulture) + " achievements");
        _currentAchievements.Clear();
        foreach (var a in list)
        {
            Log.Info(a.Id + " " + a.PercentCompleted.ToString(CultureInfo.InvariantCulture));
            _currentAchievements[a.Id] = a;
        }
    });

    public override void IncrementAchievement(string id)
    {
        if (_currentAchievements.Count == 0)
        {
            Log.Info("No Interface detected.");
            return;
        }
        // The target must be above zero because it is the divisor. With progress 30 of 40 the
        // percentage is 75, sent only if the listed value is lower; 100.0 keeps the division from
        // dropping the fraction.
        if (_achievementID.TryGetValue(id, out var platformId)
            && _currentAchievements.TryGetValue(platformId, out var current)
            && TryProgress(id, out int progress, out int target) && target > 0)
        {
            double percent = 100.0 * progress / target;
            if (current.PercentCompleted < percent)
                Social.ReportProgress(platformId, percent, ok => Log.Info(ok ? "Successfully reported achievement progress" : "Failed to report achievement"));
        }
        LoadAchievements();
    }

    public override void SyncAchievements()
    {
        foreach (var key in _achievementID.Keys.ToArray()) IncrementAchievement(key);
    }

    public override void OpenNativeAchievements() => Social.ShowAchievementsUI();
}
