namespace Starwick.Core;

/// <summary>The play mode of a run; the int values go to the analytics reports as the session type.</summary>
public enum GameMode
{
    ENDLESS = 0,
    CAMPAIGN = 1,
    BOSSRUSH = 2,
    SURVIVAL = 3,
}
