using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Services;

namespace Starwick.Content;

/// <summary>
/// Hands the core what it reaches above itself (<see cref="GameHooks"/>): the analytics facade, the game services'
/// achievements and the stage hands. Run first by <see cref="GameBoot.Register"/> and by the tests' fixture; safe to
/// repeat.
/// </summary>
public static class GameWiring
{
    static readonly RunStage Stage = new();

    public static void Install() =>
        GameHooks.Install(() => AnalyticsManager.Instance, id => GamesServicesManager.Instance.IncrementAchievement(id), Stage);
}
