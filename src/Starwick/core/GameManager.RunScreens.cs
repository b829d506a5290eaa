using Starwick.Platform;

namespace Starwick.Core;

// What the in-run screens ask of the run controller beyond the squad (GameManager.Squad.cs): the achievements
// shown before the first stage and the starter's ticket.
public sealed partial class GameManager
{
    /// <summary>Set by every run start; the stage opening reads it to show the achievements before the first stage.</summary>
    public bool ShowAchievements;

    /// <summary>
    /// A locked character leads a run on a ticket: one is used at every run start (any mode, and a campaign
    /// restart), and only when the starter is locked. With none left the run still starts; the menus offer only
    /// characters that are unlocked or hold a ticket.
    /// </summary>
    void SpendStarterTicket()
    {
        var save = SaveManager.Instance;
        int s = _startingCharacter;
        if (s < 0 || s >= save.CharData.Count || save.GetUnitUnlocked(s)) return;
        if (save.GetTicketsAlien(s) > 0) save.AddTicketsAlien(s, -1);
    }
}
