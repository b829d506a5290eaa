namespace Starwick.Core;

/// <summary>
/// The news feed's "new items arrived" flag, stored so it outlives the session that downloaded them: its downloader
/// raises it and the main menu clears it when it shows them.
/// </summary>
public static class NewsUpdates
{
    public const string PopupTemplatePath = "NewsFeed/PopupNewsFeed";
    const string UpdatedNewsKey = "UpdatedNews";

    public static bool DidUpdateNews
    {
        get => DataMaskManager.GetDecryptedInt(UpdatedNewsKey, 0) == 1;
        set => DataMaskManager.SetEncryptedInt(UpdatedNewsKey, value ? 1 : 0);
    }
}
