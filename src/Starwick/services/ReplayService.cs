namespace Starwick.Services;

/// <summary>The facade's second door: the same instance.</summary>
public static class ReplayService
{
    public static ReplayManager Manager => ReplayManager.Instance;
}
