namespace Starwick.Core;

/// <summary>
/// The int state of a daily task (the login reward and the three quests): the day change sets 0, the model 1,
/// the reward popups 2. Kept as ints so screens can store the value they read.
/// </summary>
public static class DailyTaskState
{
    public const int NotDone = 0;
    public const int Done = 1;
    public const int Rewarded = 2;
}
