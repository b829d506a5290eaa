namespace Starwick.Platform;

/// <summary>A movie registered by name: a fresh movie is made for every playback.</summary>
public sealed class MovieDefinition(string name, Func<IMovie> make)
{
    public string Name { get; } = name;
    public IMovie Make() => make();
}
