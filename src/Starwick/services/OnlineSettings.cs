using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// Base addresses of the news and banner servers, each ending in a slash. Empty by default: nothing is downloaded
/// and the popups show what the data folder holds. The launcher may set them from the environment.
/// </summary>
public static class OnlineSettings
{
    public const string NewsServerVariable = "STARWICK_NEWS_SERVER";
    public const string BannerServerVariable = "STARWICK_BANNER_SERVER";

    static OnlineSettings() => ProcessState.Enrol(nameof(OnlineSettings), () => NewsServerUrl = BannerServerUrl = "");

    public static string NewsServerUrl { get; set; } = "";
    public static string BannerServerUrl { get; set; } = "";

    /// <summary>Reads both addresses from the environment; an unset variable leaves its address empty.</summary>
    public static void ReadEnvironment()
    {
        NewsServerUrl = WithSlash(Environment.GetEnvironmentVariable(NewsServerVariable));
        BannerServerUrl = WithSlash(Environment.GetEnvironmentVariable(BannerServerVariable));
    }

    static string WithSlash(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return "";
        url = url.Trim();
        return url.EndsWith('/') ? url : url + "/";
    }
}
