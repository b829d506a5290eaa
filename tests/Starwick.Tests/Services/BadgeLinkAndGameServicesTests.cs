using System.Numerics;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Tests.Services;

/// <summary>Badges, the what's-new box, links, and the platform game services.</summary>
public sealed class BadgeLinkAndGameServicesTests : ServicesTest
{
    [Fact]
    public void Badge_SitsOnTheHostsUpperRight_MovesWithIt_AndGoesOnRemove()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        var canvas = UiElement.CreateCanvas("Canvas");
        var hostRect = UiElement.Create("Host", canvas, new Vector2(200f, 100f), new Vector2(10f, 20f));
        var host = hostRect.GameObject.AddComponent<NotifIconHandler>();

        host.AddIcon();
        var badge = host.Icon!;
        var centre = canvas.RectTransform.PivotPosition;
        Assert.Equal(new Vector2(110f, -53f), badge.GetComponent<RectTransform>()!.PivotPosition - centre);
        Assert.Same(hostRect.Transform, badge.Transform.Parent);

        hostRect.AnchoredPosition += new Vector2(50f, 0f);
        Assert.Equal(new Vector2(160f, -53f), badge.GetComponent<RectTransform>()!.PivotPosition - centre);

        host.RemoveIcon();
        host.RemoveIcon();
        Run(1);
        Assert.True(badge.IsDestroyed);
        Assert.Null(host.Icon);
    }

    [Fact]
    public void WhatsNew_TitleCarriesTheVersion_AndShowsOncePerNewVersion()
    {
        // A fresh save on the build it was made with: nothing new to tell.
        Assert.False(WhatsNew.PopupIfNewVersion());
        ApplicationInfo.Version = "1.2";
        Assert.Equal(LocalizableText.getLocalTextAt("main_whatsnew") + ": 1.2?", WhatsNew.Title);

        Assert.True(WhatsNew.PopupIfNewVersion());
        Assert.False(WhatsNew.PopupIfNewVersion());
        Assert.Equal("1.2", SaveManager.Instance.LastVersion);
        ApplicationInfo.Version = "1.3";
        Assert.True(WhatsNew.PopupIfNewVersion());
        Run(1);

        var boxes = Transition.GetComponentsInChildren<PopupConfirmHandler>();
        Assert.Equal(2, boxes.Length);
        Assert.All(boxes, b => Assert.False(b.CancelOut));
        Assert.Equal(WhatsNew.BoxSize, boxes[0].Transform.Find("Image")!.GameObject.GetComponent<RectTransform>()!.SizeDelta);
        Assert.Equal(4, boxes[0].Transform.Find("Image/Text")!.GameObject.GetComponent<Text>()!.Content.Split('\n').Length);
    }

    [Theory]
    [InlineData("https://starwick.example/news?id=3", true)]
    [InlineData("http://127.0.0.1:8080/page", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("starwick://reward", false)]
    [InlineData("https://user:secret@starwick.example/", false)]
    [InlineData("--help", false)]
    [InlineData("https://starwick.example/a b", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Links_OnlyHttpAndHttpsAddressesReachTheBrowser(string? link, bool opened)
    {
        var opener = new RecordingLinkOpener();
        Device.Links = opener;
        new GameObject("Button").AddComponent<OpenURLHandler>().BrowserLink(link!);
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
    }

    sealed class FakePlayGames : IPlayGamesPlatform
    {
        public int Steps;
        public readonly List<(string id, int steps)> Increments = new();
        public void Activate(bool debugLog) { }
        public void Authenticate(Action<bool> done) => done(true);
        public int? CurrentSteps(string platformId) => Steps;
        public void IncrementAchievement(string platformId, int steps, Action<bool> done) => Increments.Add((platformId, steps));
        public void SignOut() { }
        public void ShowAchievementsUI() { }
    }

    sealed class FakeSocial : ISocialPlatform
    {
        public double Percent;
        public readonly List<double> Reports = new();
        public int Loads;
        public void Authenticate(Action<bool> done) => done(true);
        public void LoadAchievements(Action<IReadOnlyList<PlatformAchievement>> done)
        {
            Loads++;
            done([new PlatformAchievement(AchievementKeys.Eliminate, Percent)]);
        }
        public void ReportProgress(string id, double percent, Action<bool> done) => Reports.Add(percent);
        public void ShowAchievementsUI() { }
    }

    sealed class Progress(int progress, int target) : IAchievementProgress
    {
        public bool TryGetProgress(string key, out int p, out int t)
        {
            p = progress;
            t = target;
            return true;
        }
    }

    [Fact]
    public void GameServices_BeforeInitialise_DoNothingAndNeverFail()
    {
        var fake = new FakePlayGames();
        GameServicesPlatform.PlayGames = fake;
        var manager = GameServicesService.Manager;
        manager.IncrementAchievement(AchievementKeys.Eliminate);
        manager.OpenNativeAchievements();
        manager.SyncAchievements();
        manager.DynamicSignIn();
        new GameObject("SignIn").AddComponent<SignInButtonHandler>().DoSignIn();
        Assert.Empty(fake.Increments);
        Assert.False(manager.IsSignedIn);
    }

    [Theory]
    [InlineData(30, 45, 15)]
    [InlineData(45, 45, 0)]
    [InlineData(60, 45, 0)]
    public void GooglePlay_StepsUpToTheGamesProgress(int platformSteps, int progress, int increment)
    {
        StarwickGPGSIds.achievement_eliminate_enemies = "CgkI_eliminate";
        var fake = new FakePlayGames { Steps = platformSteps };
        GameServicesPlatform.PlayGames = fake;
        var manager = GamesServicesManager.Instance;
        manager.AchievementProgress = new Progress(progress, 100);
        manager.Initialize();
        manager.TryAuthenticate();
        Assert.True(manager.IsSignedIn);
        manager.IncrementAchievement(AchievementKeys.Eliminate);
        Assert.Equal(increment == 0 ? [] : [("CgkI_eliminate", increment)], fake.Increments);
    }

    [Theory]
    [InlineData(10.0, 45, 1)]
    [InlineData(45.0, 45, 0)]
    public void GameCenter_ReportsThePercentage_WhenThePlatformShowsLess_AndLoadsAgain(double platform, int progress, int reports)
    {
        var social = new FakeSocial { Percent = platform };
        GameServicesPlatform.Social = social;
        var manager = GamesServicesManager.Instance;
        manager.AchievementProgress = new Progress(progress, 100);
        manager.Initialize(new GSGameCenter());
        manager.TryAuthenticate();
        int loads = social.Loads;
        manager.IncrementAchievement(AchievementKeys.Eliminate);
        Assert.Equal(reports, social.Reports.Count);
        if (reports > 0) Assert.Equal(45.0, social.Reports[0]);
        Assert.Equal(loads + 1, social.Loads);
    }

    [Fact]
    public void SignedIn_DynamicSignIn_AsksBeforeSigningOut()
    {
        GameServicesPlatform.PlayGames = new FakePlayGames();
        var manager = GamesServicesManager.Instance;
        manager.Initialize();
        manager.ManualSignIn();
        manager.DynamicSignIn();
        Run(1);
        var box = Transition.GetComponentInChildren<PopupConfirmHandler>()!;
        Assert.True(manager.IsSignedIn);
        box.OnConfirm();
        RunSeconds(0.3f);
        Assert.False(manager.IsSignedIn);
        Assert.False(manager.IsInitialized);
    }
}
