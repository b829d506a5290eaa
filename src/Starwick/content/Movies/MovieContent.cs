using Starwick.Platform;

namespace Starwick.Content;

/// <summary>The game's movies by the names the scenes play them by, their soundtracks, and the story cut-scenes.</summary>
public static class MovieContent
{
    public static void Register()
    {
        SplashArt.Register();
        Resources.Register<AudioClip>("Audio/maker_sting", MovieSound.MakerSting);
        Resources.Register<AudioClip>("Audio/Music/intro", MovieSound.IntroScore);
        Movies.Register(SplashVideoMovie.Name, () => new SplashVideoMovie());
        Movies.Register(SplashIntroMovie.Name, () => new SplashIntroMovie());
        StoryMovies.Register();
    }
}
