using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// One timeline of tweens, groups of tweens that play together, and parameterless actions. Pushed tweens wait paused
/// until <see cref="Run"/>; then every tween is resumed at once with its delay lengthened by the durations of the
/// tween steps before it (a group counts with its first tween), so the timeline runs on the tweening library's clock.
/// An action runs when the tween step before it completes (after a group: its first tween); actions that stand first
/// run at the start, and an action right after another runs with it.
/// </summary>
public sealed class Sequence
{
    // Each step is a Tween, a Tween[] (a group) or an Action.
    readonly List<object> _actionList = new();
    bool _ran;

    public int Count => _actionList.Count;

    public void PushBack(Tween tween) => _actionList.Add(Paused(tween));

    public void PushBack(Tween[] spawn) => _actionList.Add(Paused(spawn));

    public void PushBack(Action action) => _actionList.Add(action);

    public void PushFront(Tween tween) => _actionList.Insert(0, Paused(tween));

    public void PushFront(Tween[] spawn) => _actionList.Insert(0, Paused(spawn));

    public void PushFront(Action action) => _actionList.Insert(0, action);

    /// <summary>Pushes each item back in order (tweens, groups and actions; anything else is skipped), then runs.</summary>
    public void RunActions(IEnumerable<object> stuff)
    {
        foreach (var item in stuff)
        {
            switch (item)
            {
                case Tween t: PushBack(t); break;
                case Tween[] g: PushBack(g); break;
                case Action a: PushBack(a); break;
            }
        }
        Run();
    }

    /// <summary>Starts the timeline; a sequence runs once.</summary>
    public void Run()
    {
        if (_ran) return;
        _ran = true;
        float sum = 0f;
        // Actions waiting for the next tween step's completion, or for the start when no tween came before them.
        List<Action>? atStart = null;
        Tween? lastLeading = null;
        List<Action>? afterLast = null;
        for (int i = 0; i < _actionList.Count; i++)
        {
            switch (_actionList[i])
            {
                case Action action:
                    if (lastLeading == null) (atStart ??= new()).Add(action);
                    else
                    {
                        if (afterLast == null)
                        {
                            afterLast = new List<Action>();
                            var chain = afterLast;
                            lastLeading.OnComplete(() => RunAll(chain));
                        }
                        afterLast.Add(action);
                    }
                    break;
                case Tween tween:
                    Start(tween, sum, i);
                    sum += tween.Duration;
                    lastLeading = tween;
                    afterLast = null;
                    break;
                case Tween[] group:
                    for (int g = 0; g < group.Length; g++) Start(group[g], sum, i);
                    if (group.Length > 0)
                    {
                        sum += group[0].Duration;
                        lastLeading = group[0];
                        afterLast = null;
                    }
                    break;
            }
        }
        if (atStart != null) RunAll(atStart);
    }

    // Only the durations of earlier steps add up; the first step keeps its own delay and later ones add theirs.
    static void Start(Tween tween, float sum, int index)
    {
        if (index > 0) tween.SetDelay(sum + tween.Delay);
        tween.Resume();
    }

    static void RunAll(List<Action> actions)
    {
        for (int i = 0; i < actions.Count; i++) actions[i]();
    }

    static Tween Paused(Tween tween) => tween.Pause();

    static Tween[] Paused(Tween[] spawn)
    {
        for (int i = 0; i < spawn.Length; i++) spawn[i].Pause();
        return spawn;
    }
}
