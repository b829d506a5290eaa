using System.Collections;
using System.Numerics;
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// On the news popup's scroll view: builds one item per entry of the stored manifest, ahead of the fixed "Links"
/// entry, then has the paged list lay them out. A missing or damaged manifest gives only "Links"; a missing or
/// damaged picture leaves that image as the item template has it.
/// </summary>
public sealed class NewsFeedLoader : Component
{
    public const string ItemTemplatePath = "NewsFeed/NewsFeedItem";
    public static readonly Vector2 MessageMaskSize = new(480f, 360f);
    public static readonly Vector2 MessageMaskPosition = new(35f, -60f);
    const float LayoutDelaySeconds = 0.032f;

    /// <summary>The items are built and laid out.</summary>
    public bool IsLoaded { get; private set; }

    protected internal override void Start()
    {
        Log.Info("NewsFeedLoader Start");
        StartCoroutine(loadNews());
    }

    public IEnumerator loadNews()
    {
        var content = Transform.Find("Viewport/Content");
        if (content == null)
        {
            Log.Warning("[NewsFeed] The news list has no Viewport/Content.");
            yield break;
        }
        content.GameObject.SetActive(false);
        yield return WaitForEndOfFrame.Instance;
        var links = content.Find("Links");
        links?.SetParent(content.Parent, false);

        var text = OnlineFiles.News.ReadManifest(NewsFeedDownloadRoutine.JSON_FILENAME);
        Log.Info("[NewsFeed] local Manifest: " + PictureDownload.Shorten(text));
        var entries = NewsManifest.Parse(text);
        var template = AssetManager.Instance.LoadTemplate(ItemTemplatePath);
        if (template != null)
            foreach (var entry in entries)
            {
                var item = BuildItem(template, content, entry);
                if (item == null) continue;
                loadSprite(entry.Icon, item, "Icon");
                yield return null;
                loadSprite(entry.Image, item, "Mask/Image");
                yield return null;
            }
        yield return new WaitForSeconds(LayoutDelaySeconds);
        if (links != null)
        {
            links.SetParent(content, false);
            links.SetAsLastSibling();
            links.LocalScale = Vector3.One;
        }
        content.GameObject.SetActive(true);
        GetComponent<IPagedList>()?.DrawItems();
        IsLoaded = true;
    }

    static GameObject? BuildItem(GameObject template, Transform content, NewsEntry entry)
    {
        var item = GameObject.Instantiate(template, content);
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalScale = Vector3.One;
        var text = item.Transform.Find("Text")?.GameObject.GetComponent<Text>();
        if (text != null) text.Content = entry.Message;
        var button = item.Transform.Find("Button")?.GameObject.GetComponent<CustomAdButton>();
        if (button != null) button.link = entry.Link;
        if (entry.Message.Length > 0 && item.Transform.Find("Mask")?.GameObject.GetComponent<RectTransform>() is { } mask)
        {
            mask.SizeDelta = MessageMaskSize;
            mask.AnchoredPosition = MessageMaskPosition;
        }
        return item;
    }

    /// <summary>Puts a stored picture on the image of the item's child; logs and leaves the image when it cannot.</summary>
    public void loadSprite(string path, GameObject feedItem, string ui)
    {
        if (path.Length == 0 || !feedItem.IsAlive()) return;
        var sprite = OnlineFiles.News.LoadSprite(path, out var error);
        if (sprite == null)
        {
            Log.Error("[NewsFeed] Error loading sprite image: " + NewsFeedDownloadRoutine.localPath + path + "\n" + error);
            return;
        }
        var image = feedItem.Transform.Find(ui)?.GameObject.GetComponent<Image>();
        if (image != null) image.Sprite = sprite;
    }
}
