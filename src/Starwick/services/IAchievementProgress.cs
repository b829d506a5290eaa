namespace Starwick.Services;

/// <summary>The game's own progress of an achievement, as the platform backends mirror it.</summary>
public interface IAchievementProgress
{
    /// <summary>The progress and the last tier (the final target) of an achievement; false for an unknown key.</summary>
    bool TryGetProgress(string key, out int progress, out int finalTarget);
}
