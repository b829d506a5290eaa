/*
 * Feeds hostile or broken input to the online content code and checks that it is refused without
 * an exception, a leftover temp file or a write outside the data folder. Names go through
 * OnlineFiles.IsPlainName and the News store, pictures through PictureDecoder, and manifests
 * through both parsers, whose resulting names are then tried on the store. A picture is stored in
 * two steps, StoreTemp and then RenameTemp, so the tests look for temp files as well as final
 * ones. The last tests run the banner on its own folder, with good, damaged and already present
 * pictures.
 */
using System.Numerics;
using Starwick.Content;
using Starwick.Platform;
using Starwick.Services;

namespace Starwick.Tests.Services;

/// <summary>Names, manifests and pictures from outside: only plain names are used, damage never escapes.</summary>
public sealed class UntrustedInputTests : ServicesTest
{
    /// <summary>
    /// The refused names cover path parts, drive prefixes, device names, the program's own files
    /// and the temp prefix. Letter case does not help (ADDATA.JSON), nor does an extension after a
    /// device name (com1.png). Two dots are refused even inside a name, as in a..b.png, while a
    /// space or a hyphen is allowed.
    /// </summary>
    [Theory]
    [InlineData("news.png", true)]
    [InlineData("promo banner-2.jpg", true)]
    [InlineData("../news.png", false)]
    [InlineData("..", false)]
    [InlineData("a..b.png", false)]
    [InlineData("sub/news.png", false)]
    [InlineData("sub\\news.png", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:news.png", false)]
    [InlineData("C:\\Windows\\x.png", false)]
    [InlineData("NUL", false)]
    [InlineData("com1.png", false)]
    [InlineData("preferences.dat", false)]
    [InlineData("preferences.dat.bak", false)]
    [InlineData("newsdata.json", false)]
    [InlineData("ADDATA.JSON", false)]
    [InlineData("temp_news.png", false)]
    [InlineData(".hidden", false)]
    [InlineData("trailing.", false)]
    [InlineData("tab\tname.png", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyPlainNamesOfTheDataFolderAreUsed(string? name, bool plain) => Assert.Equal(plain, OnlineFiles.IsPlainName(name));

    /// <summary>
    /// 97 letters and the four characters of ".png" make 101, in a name that is otherwise plain, so
    /// only its length can refuse it.
    /// </summary>
    [Fact]
    public void AnOverlongName_IsRefused() => Assert.False(OnlineFiles.IsPlainName(new string('a', 97) + ".png"));

    /// <summary>
    /// The first value names the case in a failure message. The JPEG of 40000 by 30000 announces
    /// 1.2 billion pixels, about 4.8 GB at four bytes each, from a small file, so the decoder has
    /// to refuse it without trusting the header.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedPictures => new()
    {
        { "not a PNG", TestPictures.NotPng() },
        { "truncated", TestPictures.Truncated() },
        { "absurd size", TestPictures.Huge() },
        { "empty", [] },
        { "bad checksum", Corrupt(TestPictures.Png(), 40) },
        { "deflate bomb", TestPictures.DeflateBomb() },
        { "truncated JPEG", TestPictures.Jpeg(64, 48)[..200] },
        { "JPEG cut inside its first segment", TestPictures.Jpeg()[..8] },
        { "JPEG of an absurd size", JpegOfSize(TestPictures.Jpeg(), 40000, 30000) },
        { "GIF", System.Text.Encoding.ASCII.GetBytes("GIF89a\u0001\0\u0001\0\0\0\0;") },
        { "BMP", [(byte)'B', (byte)'M', .. new byte[60]] },
    };

    /// <summary>The JPEG with its frame header announcing another size.</summary>
    static byte[] JpegOfSize(byte[] jpeg, int width, int height)
    {
        // The edits go to a copy, which leaves the caller's array as it was.
        var copy = (byte[])jpeg.Clone();
        // FF C0 marks a baseline frame header. This is a plain byte search, not a walk through the
        // segments, and First throws if the pair is missing.
        int sof = Enumerable.Range(2, copy.Length - 9).First(i => copy[i] == 0xFF && copy[i + 1] == 0xC0);
        // After the two marker bytes come two of length and one of precision, so the height starts
        // at offset 5 and the width at 7, both high byte first. A width of 40000 is 0x9C40,
        // written as 9C and then 40.
        copy[sof + 5] = (byte)(height >> 8);
        copy[sof + 6] = (byte)height;
        copy[sof + 7] = (byte)(width >> 8);
        copy[sof + 8] = (byte)width;
        return copy;
    }

    /// <summary>
    /// XOR with a value other than zero changes the byte whatever it held, so the copy is sure to
    /// differ from the picture passed in.
    /// </summary>
    static byte[] Corrupt(byte[] png, int at)
    {
        var copy = (byte[])png.Clone();
        copy[at] ^= 0x5A;
        return copy;
    }

    [Theory]
    [MemberData(nameof(DamagedPictures))]
    public async Task DamagedPictures_AreRefused_AndNoTempFileIsLeft(string what, byte[] bytes)
    {
        // On another thread, so a decoder that loops fails the test (a timeout) instead of stopping the run.
        var (decoded, error) = await Task.Run(() => (PictureDecoder.TryDecode(bytes, out _, out var reason), reason))
            .WaitAsync(TimeSpan.FromSeconds(10));
        Assert.False(decoded, what);
        Assert.NotEmpty(error);
        // The store has to refuse the same bytes under an acceptable name, so the refusal comes
        // from the content. The folder check then shows that nothing half written stays behind.
        Assert.False(OnlineFiles.News.StoreTemp("pic.png", bytes, out _));
        Assert.Empty(Directory.GetFiles(NewsFolder, "temp_*"));
    }

    [Fact]
    public void Decoder_ReadsWhatThePngWriterWrote()
    {
        var png = TestPictures.Png(9, 4);
        Assert.True(PictureDecoder.TryDecode(png, out var picture, out _));
        Assert.Equal((9, 4), (picture.Width, picture.Height));
        // Encoding the decoded pixels again must give the very same file, so this one comparison
        // covers each pixel and not just the size.
        Assert.Equal(PngWriter.Encode(9, 4, picture.Rgba), png);
    }

    [Fact]
    public void Decoder_ReadsAJpeg_AndItIsStoredAsPng()
    {
        Assert.True(PictureDecoder.TryDecode(TestPictures.Jpeg(16, 12), out var picture, out var error), error);
        Assert.Equal((16, 12), (picture.Width, picture.Height));
        // Lossy, so near the colour written: (200, 90, 40), opaque.
        Assert.InRange(picture.Rgba[0], 190, 210);
        Assert.InRange(picture.Rgba[1], 80, 100);
        Assert.InRange(picture.Rgba[2], 30, 50);
        Assert.Equal(255, picture.Rgba[3]);

        // The picture goes through both steps, and the file must exist under its final name only
        // after the rename. The error text doubles as the failure message.
        Assert.True(OnlineFiles.News.StoreTemp("photo.jpg", TestPictures.Jpeg(16, 12), out error), error);
        Assert.True(OnlineFiles.News.RenameTemp("photo.jpg"));
        var stored = File.ReadAllBytes(Path.Combine(NewsFolder, "photo.jpg"));
        // The stored file keeps its .jpg name but holds PNG data, so the extension does not tell
        // the format and LoadSprite has to cope with the mismatch.
        Assert.Equal(PngWriter.Encode(16, 12, picture.Rgba), stored);
        Assert.NotNull(OnlineFiles.News.LoadSprite("photo.jpg", out _));
    }

    [Fact]
    public void SavedFileAndFolderOutside_CannotBeReached()
    {
        File.WriteAllText(PrefsPath, "player data");
        foreach (var name in new[] { "preferences.dat", "../outside.png", "/tmp/outside.png" })
        {
            Assert.False(OnlineFiles.News.StoreTemp(name, TestPictures.Png(), out _));
            Assert.False(OnlineFiles.News.RenameTemp(name));
            // Delete reports nothing here, so its refusal shows only in the player data still
            // being there at the end.
            OnlineFiles.News.Delete(name);
        }
        Assert.Equal("player data", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void ManyGeneratedAndMutatedManifests_NeverThrow_AndTouchNothingOutsideTheFolder()
    {
        // The data folder lies one level below the test folder, so a file written beside it shows
        // up as a second entry in the check at the end.
        var sandbox = Path.Combine(Folder, "data");
        Directory.CreateDirectory(sandbox);
        Environment.SetEnvironmentVariable(DataPaths.DataDirVariable, sandbox);
        Directory.CreateDirectory(Path.Combine(sandbox, OnlineFiles.News.Folder));
        File.WriteAllBytes(Path.Combine(sandbox, OnlineFiles.News.Folder, "ok.png"), TestPictures.Png());
        // The fixed seed replays the same sequence of cases, which makes a failure repeatable; the
        // time limit only decides how far the sequence gets.
        var rng = new Random(20261226);
        // Only a few of these are acceptable names. "ok.png" exists on disk, so loading succeeds
        // for some cases too.
        string[] names = ["ok.png", "../up.png", "..\\up.png", "/abs.png", "C:x.png", "NUL", "preferences.dat", "temp_ok.png",
            "newsdata.json", "a/b.png", "", "x.jpg", new string('n', 300), "\u0000.png", "ok.png\n"];
        string[] seeds =
        [
            "[{\"icon\":\"ok.png\",\"image\":\"x.jpg\",\"message\":\"hi\",\"link\":\"https://a.example/\"}]",
            "[{\"afilename\":\"ok.png\",\"alink\":\"https://a.example/\",\"xicon\":\"ok.png\",\"xiconoffset\":\"0.5,0.5\"}]",
            "[]", "{}", "null", "[[[[[[]]]]]]",
        ];
        var png = TestPictures.Png(6, 6);
        var jpeg = TestPictures.Jpeg(12, 10);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        int cases = 0;
        // Stops at 6000 cases or four seconds, whichever comes first. The check for more than 1000
        // afterwards keeps a slow run from passing on too little work.
        for (; cases < 6000 && watch.Elapsed < TimeSpan.FromSeconds(4); cases++)
        {
            // A third of the texts are valid JSON with odd content, a third are damaged seeds, and
            // a third are generated and then damaged. Both parsers read each text, whichever
            // manifest its keys belong to.
            string text = (cases % 3) switch
            {
                0 => Generated(rng, names),
                1 => Mutate(rng, seeds[rng.Next(seeds.Length)]),
                _ => Mutate(rng, Generated(rng, names)),
            };
            foreach (var e in NewsManifest.Parse(text))
                foreach (var name in new[] { e.Icon, e.Image })
                    Exercise(name, png, rng);
            foreach (var e in BannerManifest.Parse(text))
                foreach (var name in new[] { e.FileName, e.Icon })
                    Exercise(name, png, rng);
            // Cloning keeps the damage of one case out of the next. One to three bytes are
            // overwritten, then a prefix of random length, from nothing to the whole file, is
            // decoded.
            var bytes = (byte[])(cases % 2 == 0 ? png : jpeg).Clone();
            for (int k = rng.Next(1, 4); k > 0; k--) bytes[rng.Next(bytes.Length)] = (byte)rng.Next(256);
            // The result is ignored because some damaged pictures may still decode; only an
            // exception would fail the test.
            PictureDecoder.TryDecode(bytes.AsSpan(0, rng.Next(bytes.Length + 1)), out _, out _);
        }
        Assert.True(cases > 1000);
        Assert.Equal(["data"], Directory.GetFileSystemEntries(Folder).Select(Path.GetFileName));
        // Exercise renames whatever it manages to store, so a temp file left here means that a
        // refused store or a rename went wrong.
        Assert.Empty(Directory.GetFiles(sandbox, "temp_*", SearchOption.AllDirectories));
        Assert.Equal([OnlineFiles.News.Folder], Directory.GetDirectories(sandbox).Select(Path.GetFileName));
        Assert.Empty(Directory.GetDirectories(Path.Combine(sandbox, OnlineFiles.News.Folder)));
    }

    /// <summary>
    /// Each name is loaded; about one in four is also stored, and one in eight has its temp file
    /// deleted. The rename runs only after a successful store. Nothing is asserted here: exceptions
    /// and the folder checks after the loop decide.
    /// </summary>
    static void Exercise(string name, byte[] png, Random rng)
    {
        var feed = OnlineFiles.News;
        feed.LoadSprite(name, out _);
        if (rng.Next(4) == 0 && feed.StoreTemp(name, png, out _)) feed.RenameTemp(name);
        if (rng.Next(8) == 0) feed.DeleteTemps([name]);
    }

    /// <summary>
    /// Builds a valid JSON array of zero to five items with up to four fields each, such as
    /// [{"icon":null,"alink":-3},"text"]. Keys come from both manifests and may repeat within an
    /// item.
    /// </summary>
    static string Generated(Random rng, string[] names)
    {
        var keys = new[] { "icon", "image", "message", "link", "afilename", "alink", "xicon", "xiconoffset" };
        var items = new List<string>();
        for (int i = rng.Next(6); i > 0; i--)
        {
            var fields = new List<string>();
            for (int f = rng.Next(5); f > 0; f--)
            {
                // Three of five draws give a number, an array or null where a parser may expect
                // text; the other two give a name, serialized so that its quotes and control
                // characters stay valid JSON.
                string value = rng.Next(5) switch
                {
                    0 => rng.Next(-5, 5).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    1 => "[1,2]",
                    2 => "null",
                    _ => System.Text.Json.JsonSerializer.Serialize(names[rng.Next(names.Length)]),
                };
                fields.Add($"\"{keys[rng.Next(keys.Length)]}\":{value}");
            }
            // One item in six is a bare string instead of an object, and the fields built for it
            // are dropped.
            items.Add(rng.Next(6) == 0 ? "\"text\"" : "{" + string.Join(",", fields) + "}");
        }
        return "[" + string.Join(",", items) + "]";
    }

    /// <summary>
    /// Makes one to four single-character edits. The count is tested before each edit because
    /// removals can empty a short text such as "[]", which leaves no position to edit.
    /// </summary>
    static string Mutate(Random rng, string text)
    {
        var chars = text.ToCharArray().ToList();
        // Mostly JSON punctuation, so that edits hit the structure. The last character is half of
        // a surrogate pair, which is not valid Unicode text by itself.
        const string alphabet = "[]{}\",:\\/.0a \u00e9\ud800";
        for (int k = rng.Next(1, 5); k > 0 && chars.Count > 0; k--)
        {
            int at = rng.Next(chars.Count);
            switch (rng.Next(3))
            {
                case 0: chars.RemoveAt(at); break;
                case 1: chars.Insert(at, alphabet[rng.Next(alphabet.Length)]); break;
                default: chars[at] = alphabet[rng.Next(alphabet.Length)]; break;
            }
        }
        return new string(chars.ToArray());
    }

    [Fact]
    public void Banner_SetAdPlacesTheCloseIcon_AndASeededFolderShowsTheCarriedBanner()
    {
        var banner = Spawn<CustomAd>(ServiceTemplates.Banner);
        var button = banner.button!;
        button.xImage!.GetComponent<RectTransform>()!.SizeDelta = new Vector2(40f, 40f);
        // The offset is a fraction of the icon's size: 0.5 of 40 puts the icon at 20 on both axes.
        button.SetAd(null, null, new Vector2(0.5f, 0.5f), "https://starfall.example/");
        Assert.Equal(new Vector2(20f, 20f), button.xImage.GetComponent<RectTransform>()!.AnchoredPosition);

        // Seeding comes first because the later calls need the carried manifest and picture in the
        // folder.
        banner.InitFiles(CustomAd.localManifestPath);
        Assert.True(File.Exists(Path.Combine(BannerFolder, "starfall_banner.png")));
        banner.RunDownload();
        banner.ShowFirstStored();
        Run(3);
        Assert.Equal("starfall_banner.png", ((Sprite)button.targetImage!.Sprite!).Name);
        Assert.True(banner.parentObject!.ActiveSelf);
        Assert.Equal("starfall_banner.png", Prefs.GetString(CustomAd.LASTSHOWN_FILE));
    }

    [Fact]
    public void Banner_WithADamagedPicture_HidesItself_AndWritesNoPreference()
    {
        // The manifest is intact and the picture file exists, so the banner gets as far as the
        // picture before it fails.
        File.WriteAllText(Path.Combine(BannerFolder, CustomAd.JSON_FILENAME), ServiceTemplates.BannerData);
        File.WriteAllBytes(Path.Combine(BannerFolder, "starfall_banner.png"), TestPictures.Truncated());
        var banner = Spawn<CustomAd>(ServiceTemplates.Banner);
        banner.RunDownload();
        banner.ShowFirstStored();
        Run(3);
        Assert.False(banner.GameObject.ActiveSelf);
        // A key here would record a banner that was never shown.
        Assert.False(Prefs.HasKey(CustomAd.LASTSHOWN_FILE));
    }

    [Fact]
    public void BannerDownload_AllPicturesPresent_FetchesNothingButRewritesTheData()
    {
        using var server = new TestHttpServer();
        OnlineSettings.BannerServerUrl = server.BaseUrl;
        var data = "[{\"afilename\":\"b.png\",\"alink\":\"https://x.example/\",\"xicon\":\"x.png\",\"xiconoffset\":\"0,0\"}]";
        // The local manifest starts as an empty list, so the new text can only come from the
        // download.
        File.WriteAllText(Path.Combine(BannerFolder, CustomAd.JSON_FILENAME), "[]");
        File.WriteAllBytes(Path.Combine(BannerFolder, "b.png"), TestPictures.Png());
        File.WriteAllBytes(Path.Combine(BannerFolder, "x.png"), TestPictures.Png());
        server.Put("addata.json", data);
        var banner = Spawn<CustomAd>(ServiceTemplates.Banner);
        banner.RunDownload();
        Assert.True(RunUntil(() => banner.DownloaderFinished && File.ReadAllText(Path.Combine(BannerFolder, CustomAd.JSON_FILENAME)) == data));
        // Both pictures named by the manifest are already on disk, so the manifest must be the
        // single request.
        Assert.Equal(["addata.json"], server.Requests);
    }
}
