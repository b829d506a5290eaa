namespace Starwick.Core;

/// <summary>The main menu's cross-promotion banner ("CanvasTransition/CorvaleAds"), as the start-up chain uses it.</summary>
public interface IStartupBanner
{
    /// <summary>Fetches the banner's data in the background.</summary>
    void StartDownloader();

    /// <summary>The banner has something to show now.</summary>
    bool WillDisplayAd { get; }
}
