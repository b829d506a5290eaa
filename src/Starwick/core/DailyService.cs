namespace Starwick.Core;

/// <summary>The daily model as callers reach it.</summary>
public static class DailyService
{
    public static DailyManager Manager => DailyManager.Instance;
}
