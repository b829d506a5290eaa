using Starwick.Platform;

namespace Starwick.Services;

/// <summary>Opens the platform's own achievements screen.</summary>
public sealed class NativeAchievementsButtonHandler : Component
{
    public void DoOpenNativeAchievements() => GamesServicesManager.Instance.OpenNativeAchievements();
}
