namespace Starwick.Platform;

/// <summary>Movies by name, kept in the resources store under "Movies/" (so they are content, sealed and reset with it).</summary>
public static class Movies
{
    public const string Folder = "Movies/";

    public static void Register(string name, Func<IMovie> make) =>
        Resources.Register(Folder + name, new MovieDefinition(name, make));

    public static bool Exists(string name) => Resources.Exists<MovieDefinition>(Folder + name);

    /// <summary>A fresh movie of that name, or null.</summary>
    public static IMovie? Make(string name) => Resources.Load<MovieDefinition>(Folder + name)?.Make();

    /// <summary>Plays it full screen; see <see cref="MoviePlayer"/>.</summary>
    public static MoviePlayback Play(string name, bool canSkip = true) => MoviePlayer.Play(name, canSkip);
}
