using Starwick.Core;

namespace Starwick.Menus;

/// <summary>The states of a character that the roster and its panels show: offered, unlocked, held by tickets, playable.</summary>
public static class CharacterStates
{
    public static bool IsAvailable(int i) => SaveManager.CharacterAvailable(i);

    public static bool IsUnlocked(int i) => SaveManager.Instance.GetUnitUnlocked(i);

    public static int Tickets(int i) => SaveManager.Instance.GetTicketsAlien(i);

    /// <summary>(Offered and unlocked) or holding a ticket.</summary>
    public static bool IsPlayable(int i) => (IsAvailable(i) && IsUnlocked(i)) || Tickets(i) > 0;
}
