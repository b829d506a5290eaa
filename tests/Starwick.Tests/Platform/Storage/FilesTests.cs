/*
 * Checks storage of named files in the data folder, and how that folder is chosen. The tests call
 * the static Files methods, which report refusal and failure through results holding Ok, Value and
 * Error, then compare the folder's actual contents through FilesInFolder. The choice of folder is
 * tested through Resolve, with every lookup passed in, and through the real environment.
 * Environment variables, DataPaths.AccountHome and Log.Sink belong to the whole process, so the
 * test that replaces all three puts them back before it ends.
 */
using Starwick.Platform;

namespace Starwick.Tests.Platform;

public sealed class FilesTests : StorageTestFolder
{
    /// <summary>
    /// The names cover blanks, dot names, both kinds of slash, an absolute path and an embedded
    /// NUL. The last three contain no path at all and are refused all the same, so callers of Files
    /// can't touch preferences.dat or its companions.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(".")]
    [InlineData("..")]
    [InlineData("../escape.json")]
    [InlineData("..\\escape.json")]
    [InlineData("sub/newsdata.json")]
    [InlineData("/etc/passwd")]
    [InlineData("a\0b")]
    [InlineData("preferences.dat")]
    [InlineData("preferences.dat.tmp")]
    [InlineData("preferences.dat.lock")]
    public void UnsafeNames_AreRefusedWithAMessage_AndTouchNothing(string name)
    {
        var write = Files.WriteText(name, "x");
        var read = Files.ReadText(name);
        var delete = Files.Delete(name);

        Assert.All(new[] { write.Ok, read.Ok, delete.Ok, Files.PathOf(name).Ok, Files.Exists(name) }, Assert.False);
        Assert.Contains(name.Trim(), write.Error, StringComparison.Ordinal);
        Assert.Empty(FilesInFolder());
        // FilesInFolder looks only at Folder, so a "../escape.json" that got through would land in
        // the parent unseen without this check.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(Folder)!, "escape.json")));
    }

    [Fact]
    public void TextAndBytes_RoundTrip_InsideTheDataFolder()
    {
        Assert.True(Files.WriteText("newsdata.json", "{\"title\":\"Привет\"}").Ok);
        // 0x89 and 255 do not form valid UTF-8 here, so bytes passed through a text conversion
        // would come back changed.
        Assert.True(Files.WriteBytes("lastScreenshot.png", new byte[] { 0x89, 0, 255 }).Ok);

        Assert.Equal("{\"title\":\"Привет\"}", Files.ReadText("newsdata.json").Value);
        Assert.Equal(new byte[] { 0x89, 0, 255 }, Files.ReadBytes("lastScreenshot.png").Value);
        Assert.True(Files.Exists("newsdata.json"));
        Assert.Equal(Path.Combine(Folder, "newsdata.json"), Files.PathOf("newsdata.json").Value);
        // The full list also proves that no temporary file stays behind after a write.
        Assert.Equal(["lastScreenshot.png", "newsdata.json"], FilesInFolder());
    }

    [Fact]
    public void Overwrite_ReplacesTheWholeFile()
    {
        // The second text is much shorter on purpose: writing 2 characters over 1000 without
        // truncating would leave 998 of the old ones after "[]".
        Files.WriteText("addata.json", new string('a', 1000));
        Files.WriteText("addata.json", "[]");
        Assert.Equal("[]", Files.ReadText("addata.json").Value);
        Assert.Equal(["addata.json"], FilesInFolder());
    }

    [Fact]
    public void MissingFile_ReadFailsWithAMessage_DeleteSucceeds()
    {
        var read = Files.ReadText("newsdata.json");
        Assert.False(read.Ok);
        Assert.Null(read.Value);
        Assert.Contains("newsdata.json", read.Error, StringComparison.Ordinal);
        // Deleting a file that is already absent counts as success, so a caller needn't check
        // Exists first.
        Assert.True(Files.Delete("newsdata.json").Ok);
        Assert.False(Files.Exists("newsdata.json"));
    }

    [Fact]
    public void Delete_RemovesTheFile()
    {
        Files.WriteText("newsdata.json", "[]");
        Assert.True(Files.Delete("newsdata.json").Ok);
        Assert.False(Files.Exists("newsdata.json"));
    }

    [Fact]
    public void DataFolder_IsCreatedOnDemand()
    {
        var nested = Path.Combine(Folder, "a", "b");
        Environment.SetEnvironmentVariable(DataPaths.DataDirVariable, nested);
        // Reading this property is what creates the folder, both missing levels of it, so the
        // existence check has to come after.
        Assert.Equal(Path.Combine(nested, DataPaths.PreferencesFileName), DataPaths.PreferencesFile);
        Assert.True(Directory.Exists(nested));
    }

    /// <summary>
    /// The first usable source wins: the game's own variable as it stands, then XDG_DATA_HOME, then
    /// HOME, then the account. A relative XDG or HOME value is skipped, so "relative/xdg" with no
    /// HOME and account "/home/p" gives "/home/p/.local/share/starwick". With nothing usable the
    /// result is null.
    /// </summary>
    [Theory]
    [InlineData("/data/own", "/xdg", "/home/h", "/home/p", "/data/own")]
    [InlineData(null, "/xdg", "/home/h", "/home/p", "/xdg/starwick")]
    [InlineData(null, "relative/xdg", null, "/home/p", "/home/p/.local/share/starwick")]
    [InlineData(null, null, null, "/home/p", "/home/p/.local/share/starwick")]
    [InlineData("", "", "", "/home/p", "/home/p/.local/share/starwick")]
    [InlineData(null, null, "/home/h", "/home/p", "/home/h/.local/share/starwick")]
    [InlineData(null, null, "relative/home", "/home/p", "/home/p/.local/share/starwick")]
    [InlineData(null, "/xdg", null, null, "/xdg/starwick")]
    [InlineData(null, null, null, null, null)]
    [InlineData(null, "relative/xdg", "relative/home", "", null)]
    public void DataFolder_FollowsTheEnvironment_ThenTheAccount(string? own, string? xdg, string? home, string? account, string? expected)
    {
        // Resolve reads this dictionary instead of the process environment, so the rows don't
        // depend on the machine's own settings.
        var env = new Dictionary<string, string?> { [DataPaths.DataDirVariable] = own, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataPaths.Resolve(k => env.GetValueOrDefault(k), () => account, windows: false));
    }

    [Fact]
    public void TheAccountsHomeFolder_IsFoundWithoutHome()
    {
        var home = DataPaths.AccountHome();
        Assert.False(string.IsNullOrEmpty(home));
        Assert.True(Path.IsPathRooted(home));
        // The temporary path usually ends in a slash, so both sides are trimmed; otherwise "/tmp/"
        // and "/tmp" would count as different.
        Assert.NotEqual(Path.GetFullPath(Path.GetTempPath()).TrimEnd('/'), home!.TrimEnd('/'));
    }

    [Fact]
    public void WithoutAnyFolder_TheGamePlaysWithoutSaving_SaysSo_AndWritesNothing()
    {
        var names = new[] { DataPaths.DataDirVariable, "XDG_DATA_HOME", "HOME" };
        // Everything is saved before the try block, so the finally block can restore it even when
        // an assertion fails.
        var saved = names.ToDictionary(n => n, Environment.GetEnvironmentVariable);
        var lookUp = DataPaths.AccountHome;
        var errors = new List<string>();
        var sink = Log.Sink;
        Log.Sink = (level, message) =>
        {
            if (level == LogLevel.Error) errors.Add(message);
        };
        try
        {
            foreach (var n in names) Environment.SetEnvironmentVariable(n, null);
            // Clearing the variables is not enough, because the account lookup would still supply
            // a folder.
            DataPaths.AccountHome = () => null;

            Assert.Null(DataPaths.Folder);
            var store = FilePreferenceStore.OpenDefault();
            // The fallback is another kind of store that keeps values in memory: the 5 set below
            // is still readable after Flush, though nothing reaches the disk.
            Assert.IsNotType<FilePreferenceStore>(store);
            Assert.Contains(errors, e => e.Contains("will not be saved", StringComparison.Ordinal));
            store.SetInt("PREF_COINS", 5);
            store.Flush();
            Assert.Equal(5, store.GetInt("PREF_COINS", 0));
            var written = Files.WriteText("lastScreenshot.png", "x");
            Assert.False(written.Ok);
            Assert.Contains("no data folder", written.Error, StringComparison.Ordinal);
        }
        finally
        {
            foreach (var (n, v) in saved) Environment.SetEnvironmentVariable(n, v);
            DataPaths.AccountHome = lookUp;
            Log.Sink = sink;
        }
        Assert.Empty(FilesInFolder());
    }
}
