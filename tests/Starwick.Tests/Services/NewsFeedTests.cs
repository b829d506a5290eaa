using System.Numerics;
using System.Text.Json;
using Starwick.Content;
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Tests.Services;

/// <summary>The news popup's list from the data folder, and the download that fills the folder.</summary>
public sealed class NewsFeedTests : ServicesTest
{
    static string Manifest(params object[] entries) => JsonSerializer.Serialize(entries);

    NewsFeedLoader OpenNews()
    {
        var popup = Spawn<PopupConfirmHandler>(ServiceTemplates.PopupNewsFeed);
        var loader = popup.GetComponentInChildren<NewsFeedLoader>()!;
        Assert.True(RunUntil(() => loader.IsLoaded, 5));
        return loader;
    }

    static List<Transform> Items(NewsFeedLoader loader)
    {
        var content = loader.Transform.Find("Viewport/Content")!;
        return Enumerable.Range(0, content.ChildCount).Select(content.GetChild).ToList();
    }

    string[] FolderFiles() => Directory.GetFiles(NewsFolder).Select(Path.GetFileName).OrderBy(n => n, StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void FreshInstallation_TheListHoldsOnlyLinks()
    {
        var loader = OpenNews();
        Assert.Equal(["Links"], Items(loader).Select(t => t.GameObject.Name));
        Assert.Equal(1, loader.GetComponent<ScrollFilmLayer>()!.ItemCount);
        Assert.False(NewsFeedDownloader.DidUpdateNews);
    }

    [Fact]
    public void StoredEntries_BuildItemsAheadOfLinks_InOrder_WithTheirPicturesAndMasks()
    {
        File.WriteAllBytes(Path.Combine(NewsFolder, "a.png"), TestPictures.Png(12, 9));
        File.WriteAllBytes(Path.Combine(NewsFolder, "b.jpg"), TestPictures.Png(7, 5));
        File.WriteAllText(Path.Combine(NewsFolder, NewsFeedDownloadRoutine.JSON_FILENAME), Manifest(
            new { icon = "a.png", image = "b.jpg", message = "First", link = "https://starwick.example/1" },
            new { image = "a.png", link = "https://starwick.example/2" },
            new { message = "Third" }));

        var items = Items(OpenNews());

        Assert.Equal(4, items.Count);
        Assert.Equal("Links", items[3].GameObject.Name);
        Assert.Equal(["First", "", "Third"], items.Take(3).Select(t => t.Find("Text")!.GameObject.GetComponent<Text>()!.Content));
        Assert.Equal("b.jpg", ((Sprite)items[0].Find("Mask/Image")!.GameObject.GetComponent<Image>()!.Sprite!).Name);
        Assert.Equal("a.png", ((Sprite)items[0].Find("Icon")!.GameObject.GetComponent<Image>()!.Sprite!).Name);
        var withText = items[0].Find("Mask")!.GameObject.GetComponent<RectTransform>()!;
        var pictureOnly = items[1].Find("Mask")!.GameObject.GetComponent<RectTransform>()!;
        Assert.Equal((new Vector2(480f, 360f), new Vector2(35f, -60f)), (withText.SizeDelta, withText.AnchoredPosition));
        Assert.NotEqual(new Vector2(480f, 360f), pictureOnly.SizeDelta);
        Assert.Equal("https://starwick.example/2", items[1].Find("Button")!.GameObject.GetComponent<CustomAdButton>()!.link);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"icon\":\"a.png\"}")]
    [InlineData("[1, \"two\", null, [], {\"image\": 5}]")]
    [InlineData("[{\"image\":\"../escape.png\"},{\"image\":\"missing.png\",\"message\":\"shown\"},{\"image\":\"bad.png\"},{\"image\":\"cut.png\"},{\"image\":\"huge.png\"}]")]
    public void DamagedManifestsAndPictures_ShowWhatCanBeShown(string manifest)
    {
        File.WriteAllText(Path.Combine(NewsFolder, NewsFeedDownloadRoutine.JSON_FILENAME), manifest);
        File.WriteAllBytes(Path.Combine(NewsFolder, "bad.png"), TestPictures.NotPng());
        File.WriteAllBytes(Path.Combine(NewsFolder, "cut.png"), TestPictures.Truncated());
        File.WriteAllBytes(Path.Combine(NewsFolder, "huge.png"), TestPictures.Huge());

        var items = Items(OpenNews());

        Assert.Equal("Links", items[^1].GameObject.Name);
        Assert.Equal(NewsManifest.Parse(manifest).Count + 1, items.Count);
        Assert.DoesNotContain(FolderFiles(), n => n.StartsWith("temp_", StringComparison.Ordinal));
    }

    [Fact]
    public void Download_FillsTheList_AndASecondWithABadPicture_KeepsTheFirstWhole()
    {
        using var server = new TestHttpServer();
        OnlineSettings.NewsServerUrl = server.BaseUrl;
        var first = Manifest(new { icon = "icon.png", image = "one.png", message = "One", link = "https://starwick.example/1" },
            new { image = "two.jpg" });
        server.Put("newsdata.json", first);
        server.Put("icon.png", TestPictures.Png(4, 4));
        server.Put("one.png", TestPictures.Png(10, 8));
        server.Put("two.jpg", TestPictures.Jpeg(6, 6));

        var routine = Download();
        Assert.True(routine.IsDestroyed);
        Assert.True(NewsFeedDownloader.DidUpdateNews);
        Assert.Equal(["icon.png", "newsdata.json", "one.png", "two.jpg"], FolderFiles().Where(n => n != DataPaths.PreferencesFileName));
        Assert.Equal(3, Items(OpenNews()).Count);
        var kept = FolderFiles().ToDictionary(n => n, n => File.ReadAllBytes(Path.Combine(NewsFolder, n)));

        server.Clear();
        server.Put("newsdata.json", Manifest(new { image = "one.png", message = "Changed" }, new { image = "three.png" }));
        server.Put("one.png", TestPictures.Png(3, 3, shade: 9));
        server.Put("three.png", TestPictures.Truncated());
        Download();

        Assert.Equal(kept.Keys, FolderFiles());
        Assert.All(kept, f => Assert.Equal(f.Value, File.ReadAllBytes(Path.Combine(NewsFolder, f.Key))));
        Assert.Contains(Errors, e => e.Contains("three.png", StringComparison.Ordinal));
        var items = Items(OpenNews());
        Assert.Equal("One", items[0].Find("Text")!.GameObject.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void IdenticalManifest_FetchesOnlyMissingPictures_AndAnAnswerThatIsNoListChangesNothing()
    {
        using var server = new TestHttpServer();
        OnlineSettings.NewsServerUrl = server.BaseUrl;
        var manifest = Manifest(new { image = "one.png" }, new { image = "two.png" });
        File.WriteAllText(Path.Combine(NewsFolder, NewsFeedDownloadRoutine.JSON_FILENAME), manifest);
        File.WriteAllBytes(Path.Combine(NewsFolder, "one.png"), TestPictures.Png());
        server.Put("newsdata.json", manifest);
        server.Put("two.png", TestPictures.Png(5, 5));
        Download();
        Assert.Equal(["newsdata.json", "two.png"], server.Requests);

        server.Clear();
        server.Put("newsdata.json", "<html>503</html>");
        Download();
        Assert.Equal(manifest, File.ReadAllText(Path.Combine(NewsFolder, NewsFeedDownloadRoutine.JSON_FILENAME)));
        Assert.True(File.Exists(Path.Combine(NewsFolder, "two.png")));
    }

    [Theory]
    [InlineData("the player's screenshot")]
    [InlineData("the banner's picture")]
    public void AManifestNamingAnotherOwnersFile_GetsItsOwnCopy_AndDroppingItDeletesOnlyThatCopy(string whose)
    {
        bool screenshot = whose == "the player's screenshot";
        var name = screenshot ? ShareScreenHandler.FileName : "starfall_banner.png";
        var theirs = Path.Combine(screenshot ? Folder : BannerFolder, name);
        var theirBytes = TestPictures.Png(5, 5, shade: 77);
        File.WriteAllBytes(theirs, theirBytes);
        using var server = new TestHttpServer();
        OnlineSettings.NewsServerUrl = server.BaseUrl;
        server.Put("newsdata.json", Manifest(new { image = name, message = "claimed" }));
        server.Put(name, TestPictures.Png(3, 3, shade: 9));

        Download();
        Assert.Contains(name, server.Requests);
        Assert.True(File.Exists(Path.Combine(NewsFolder, name)));

        server.Clear();
        server.Put("newsdata.json", Manifest(new { message = "dropped" }));
        Download();

        Assert.False(File.Exists(Path.Combine(NewsFolder, name)));
        Assert.Equal(theirBytes, File.ReadAllBytes(theirs));
    }

    [Fact]
    public void NoServerSet_TheDownloadFetchesNothing()
    {
        var routine = Download();
        Assert.False(routine.IsDestroyed);
        Assert.DoesNotContain(FolderFiles(), n => n != DataPaths.PreferencesFileName);
    }

    [Fact]
    public void ASceneChange_CancelsTheDownload_AndLeavesNoTempFile()
    {
        using var server = new TestHttpServer();
        OnlineSettings.NewsServerUrl = server.BaseUrl;
        server.Put("newsdata.json", Manifest(new { image = "one.png" }));
        server.Put("one.png", TestPictures.Png());
        SceneManager.Register("Test/Empty", () => { });
        var routine = StartDownload();
        Run(1);
        World.Scenes.LoadNow("Test/Empty");
        Assert.True(RunUntil(() => !routine.IsRunning, 10));
        Assert.False(File.Exists(Path.Combine(NewsFolder, "newsdata.json")));
        Assert.Contains(Errors, e => e.Contains("cancelled", StringComparison.Ordinal));
        Assert.DoesNotContain(FolderFiles(), n => n.StartsWith("temp_", StringComparison.Ordinal));
    }

    NewsFeedDownloadRoutine StartDownload()
    {
        var downloader = new GameObject("Downloader").AddComponent<NewsFeedDownloader>();
        var routine = downloader.Downloader!.GetComponent<NewsFeedDownloadRoutine>()!;
        routine.StartCoroutine(routine.DownloadAndUpdateFiles());
        return routine;
    }

    NewsFeedDownloadRoutine Download()
    {
        var routine = StartDownload();
        Assert.True(RunUntil(() => !routine.IsRunning, 10));
        Run(1);
        return routine;
    }
}
