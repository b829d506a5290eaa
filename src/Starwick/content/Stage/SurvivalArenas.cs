using Starwick.Core;

namespace Starwick.Content;

/// <summary>
/// The seven survival arenas: level files "content/Levels/Arena/AL1.level" … "AL7.level", built by the level builder
/// with their spawners and wave manager. Each is painted in its own tile set; a run re-skins it in the run's.
/// </summary>
public static class SurvivalArenas
{
    public const int Count = GameManager.SurvivalArenaCount;

    /// <summary>The arena's scene: "Starwick/Sectors/Arena/AL" + number.</summary>
    public static string ScenePath(int number) => GameManager.SurvivalArenaPrefix + GameManager.Decimal(number);

    /// <summary>The arena's level file as read at boot.</summary>
    public static LevelFile Level(int number) => LevelScenes.Loaded[ScenePath(number)];
}
