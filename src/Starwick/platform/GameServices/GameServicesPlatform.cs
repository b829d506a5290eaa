/*
 * Holds two independent service slots, each filled with its own offline instance on first read
 * unless a plugin was assigned before.
 */
namespace Starwick.Platform;

/// <summary>The platform's game-service plugins in use; the desktop has none (<see cref="OfflineGameServices"/>).</summary>
public static class GameServicesPlatform
{
    static IPlayGamesPlatform? _playGames;
    static ISocialPlatform? _social;

    static GameServicesPlatform() => ProcessState.Enrol(nameof(GameServicesPlatform), () =>
    {
        // Clearing both slots also drops assigned plugins; the next read falls back to offline
        // until one is set again.
        _playGames = null;
        _social = null;
    });

    public static IPlayGamesPlatform PlayGames
    {
        get => _playGames ??= new OfflineGameServices();
        set => _playGames = value;
    }

    public static ISocialPlatform Social
    {
        get => _social ??= new OfflineGameServices();
        set => _social = value;
    }
}
