namespace Starwick.Core;

/// <summary>
/// The gameplay events the run controller, the menus' shell and the daily model report; the analytics facade of the
/// services implements them (<see cref="GameHooks.Analytics"/>). Session types are the play mode's int value.
/// </summary>
public interface IGameAnalytics
{
    void LogScreenEnter(string name);
    void LogButtonEvent(string name);
    void LogFTUEGeneric(string action);
    void LogFTUEGeneric(string action, int value);
    void LogFTUEGeneric(string action, string label);
    void LogZizozEtart(string name, int sessionType, int level);
    void LogAlienEnd(string name, int sessionType, int level);
    void LogSessionCoins(int coins, int sessionType, int level);
    void LogCampaignUnlock(int sector, int level);
    void LogDailyRoulette(int spin, int index, int alien);
}
