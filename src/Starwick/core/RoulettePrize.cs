namespace Starwick.Core;

/// <summary>What one segment of the prize wheel pays.</summary>
/// <param name="AlienTicketFor">The character that gets one ticket, or -1 for none.</param>
public readonly record struct RoulettePrize(int Coins, int ContinueTickets, int AlienTicketFor)
{
    public static readonly RoulettePrize None = new(0, 0, -1);

    /// <summary>The prize of segment <paramref name="index"/>; segment 0 pays a character ticket unless the wheel shows coins (-1).</summary>
    public static RoulettePrize For(int index, int alienIndex) => index switch
    {
        0 when alienIndex == -1 => new(1500, 0, -1),
        0 => new(0, 0, alienIndex),
        1 => new(700, 0, -1),
        2 => new(0, 1, -1),
        3 => new(100, 0, -1),
        4 => new(300, 0, -1),
        5 => new(0, 3, -1),
        _ => None,
    };
}
