using Starwick.Platform;

namespace Starwick.Core;

/// <summary>The news feed's "new items arrived" flag, which its downloader raises and the main menu clears when it shows them.</summary>
public static class NewsUpdates
{
    public const string PopupTemplatePath = "NewsFeed/PopupNewsFeed";

    static NewsUpdates() => ProcessState.Enrol(nameof(NewsUpdates), ResetState);

    public static bool DidUpdateNews { get; set; }

    public static void ResetState() => DidUpdateNews = false;
}
