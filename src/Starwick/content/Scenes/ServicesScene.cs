using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Content;

/// <summary>
/// Developer scene of the online features: the three video buttons (with the placeholder video switched on, so their
/// badges, videos, rewards and countdowns can be seen), badges turned on and off, the what's-new box, the banner of
/// the data folder and the news popup over them, as the data folder holds them (scripts/prepare-news-demo.sh fills one).
/// </summary>
public static class ServicesScene
{
    public const string Path = "Starwick/Dev/Services";

    public static void Register() => SceneManager.Register(Path, Build);

    static void Build()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 5.625f;
        camera.BackgroundColor = Palette.Hex(0x0B0F1E);
        cam.AddComponent<UISceneHandler>();
        var bg = new GameObject("Background").AddComponent<SpriteRenderer>();
        bg.Sprite = new Sprite(Resources.Load<Texture2D>("Sprites/Demo/background")!, 16f);
        bg.SortingLayerName = "Background";
        new GameObject("UIInput").AddComponent<UISelector>();
        AdMediationService.Instance.PlaceholderVideo = true;

        var canvas = UiElement.CreateCanvas("Canvas", 10);
        UiKit.LocalizedLabel(canvas, "Title", "services_title", 48f, new Vector2(-440f, 300f), new Vector2(520f, 64f), UiKit.Title).Outline = 4f;

        float left = -440f;
        var coins = Place(canvas, ServiceTemplates.VideoCoinsButton, new Vector2(left, 170f));
        var half = Place(canvas, ServiceTemplates.VideoHalfHourButton, new Vector2(left, 50f));
        var wheel = Place(canvas, ServiceTemplates.VideoRouletteButton, new Vector2(left, -70f));

        var badge = UiKit.Button(canvas, "BadgeButton", "services_badge", new Vector2(left, -190f), KitButtonStyle.Secondary, new Vector2(300f, 78f));
        var host = badge.GameObject.AddComponent<NotifIconHandler>();
        host.AddIcon();
        badge.OnClick.AddListener(() =>
        {
            if (host.Icon != null) host.RemoveIcon();
            else host.AddIcon();
        });
        var whatsNew = UiKit.Button(canvas, "WhatsNewButton", "services_whatsnew", new Vector2(left, -290f), KitButtonStyle.Secondary, new Vector2(300f, 78f));
        whatsNew.OnClick.AddListener(() => WhatsNew.Open());

        var transition = UiElement.CreateCanvas(UISceneHandler.TransitionCanvasName, 100);
        var bannerTemplate = Resources.Load<GameObject>(ServiceTemplates.Banner)!;
        var banner = GameObject.Instantiate(bannerTemplate, transition.Transform);
        var bannerRect = banner.GetComponent<RectTransform>()!;
        bannerRect.AnchorMin = bannerRect.AnchorMax = new Vector2(1f, 0f);
        bannerRect.AnchoredPosition = new Vector2(-410f, 55f);
        banner.Transform.LocalScale = new Vector3(0.7f);
        var ad = banner.GetComponent<CustomAd>()!;
        new GameObject("BannerHost").AddComponent<BannerStart>().Ad = ad;

        new GameObject("NewsFeedDownloader").AddComponent<NewsFeedDownloader>();
        var news = GameObject.Instantiate(Resources.Load<GameObject>(ServiceTemplates.PopupNewsFeed)!, transition.Transform);
        // Beside the buttons rather than over them, and without its dimmer: this scene shows everything at once.
        news.Transform.LocalPosition = new Vector3(230f, 44f, 0f);
        news.Transform.LocalScale = new Vector3(0.8f);
        news.Transform.Find("Dim")!.GameObject.GetComponent<Image>()!.Color = Color.Clear;
        var box = news.GetComponent<PopupConfirmHandler>()!;
        box.SetCallBacks(null, null);
        box.SetCancelOut(true);

        EventSystem.Current.FirstSelectedGameObject = coins;
        Link(coins, half, wheel, badge.GameObject, whatsNew.GameObject);
    }

    static GameObject Place(Canvas canvas, string template, Vector2 at)
    {
        var go = GameObject.Instantiate(Resources.Load<GameObject>(template)!, canvas.Transform);
        go.GetComponent<RectTransform>()!.AnchoredPosition = at;
        return go;
    }

    static void Link(params GameObject[] column)
    {
        for (int i = 0; i < column.Length; i++)
        {
            var b = column[i].GetComponent<Button>()!;
            b.Navigation = new Navigation
            {
                Mode = NavigationMode.Explicit,
                SelectOnUp = i > 0 ? column[i - 1].GetComponent<Button>() : null,
                SelectOnDown = i < column.Length - 1 ? column[i + 1].GetComponent<Button>() : null,
            };
        }
    }

    /// <summary>Seeds the folder with the game's banner when it holds none, runs the banner download (a set server only) and shows the first stored banner.</summary>
    sealed class BannerStart : Component
    {
        public CustomAd? Ad;

        protected internal override void Start()
        {
            if (Ad == null) return;
            if (!OnlineFiles.Banner.Exists(CustomAd.JSON_FILENAME)) Ad.InitFiles(CustomAd.JSON_FILENAME);
            Ad.RunDownload();
            Ad.ShowFirstStored();
            if (OnlineSettings.NewsServerUrl.Length > 0)
            {
                var routine = GameObject.Find(NewsFeedDownloader.DownloaderName)?.GetComponent<NewsFeedDownloadRoutine>();
                routine?.StartCoroutine(routine.DownloadAndUpdateFiles());
            }
        }
    }
}
