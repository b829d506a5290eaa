namespace Starwick.Core;

/// <summary>
/// STAND-IN until the player data store lands: the prize wheel's ticket prizes. Replace each body with the
/// store's call (SaveManager.Instance.AddTicketsAlien(alienIndex, count); SaveManager.Instance.TicketsContinue += count)
/// and delete this file.
/// </summary>
internal static class TicketStandIns
{
    public static void AddTicketsAlien(int alienIndex, int count) { }

    public static void AddTicketsContinue(int count) { }
}
