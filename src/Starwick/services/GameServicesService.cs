namespace Starwick.Services;

/// <summary>The service locator's name for the game-services manager: the same object as <see cref="GamesServicesManager.Instance"/>.</summary>
public static class GameServicesService
{
    public static GamesServicesManager Manager => GamesServicesManager.Instance;
}
