namespace Starwick.Platform;

/// <summary>
/// The desktop's game services: there are none. Nothing signs in (authentication answers false), no achievement is
/// held, and every other call does nothing; none of them fails.
/// </summary>
public sealed class OfflineGameServices : IPlayGamesPlatform, ISocialPlatform
{
    public void Activate(bool debugLog) { }
    public void Authenticate(Action<bool> done) => done(false);
    public int? CurrentSteps(string platformId) => null;
    public void IncrementAchievement(string platformId, int steps, Action<bool> done) { }
    public void SignOut() { }
    public void ShowAchievementsUI() { }
    public void LoadAchievements(Action<IReadOnlyList<PlatformAchievement>> done) => done([]);
    public void ReportProgress(string id, double percent, Action<bool> done) { }
}
