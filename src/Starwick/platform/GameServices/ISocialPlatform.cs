namespace Starwick.Platform;

/// <summary>One platform achievement as the social platform reports it.</summary>
public readonly record struct PlatformAchievement(string Id, double PercentCompleted);

/// <summary>What the game uses of the engine's social-platform interface (Game Center on iOS).</summary>
public interface ISocialPlatform
{
    void Authenticate(Action<bool> done);
    void LoadAchievements(Action<IReadOnlyList<PlatformAchievement>> done);
    void ReportProgress(string id, double percent, Action<bool> done);
    void ShowAchievementsUI();
}
