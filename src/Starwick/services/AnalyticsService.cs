namespace Starwick.Services;

/// <summary>The service locator's name for the analytics facade: the same object as <see cref="AnalyticsManager.Instance"/>.</summary>
public static class AnalyticsService
{
    public static AnalyticsManager Manager => AnalyticsManager.Instance;
}
