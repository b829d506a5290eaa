using System.Text;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Registers a scene for every level file embedded in the game ("content/Levels/**/*.level"): adding a file adds
/// the level. A file that breaks the format is reported by name and line and its level is left out (its path then
/// keeps whatever stands in for it).
/// </summary>
public static class LevelScenes
{
    const string EmbeddedPrefix = "Levels/";
    public const string DevPrefix = "Starwick/Dev/Level/";

    /// <summary>The developer scene that starts a campaign run at the named level ("S2L3").</summary>
    public static string DevPath(string name) => DevPrefix + name;

    /// <summary>The levels read at boot, by scene path.</summary>
    public static readonly Dictionary<string, LevelFile> Loaded = new(StringComparer.OrdinalIgnoreCase);

    public static void Register()
    {
        foreach (var (name, text) in ReadEmbeddedFiles())
        {
            LevelFile level;
            try
            {
                level = LevelFile.Parse(name, text);
            }
            catch (LevelFormatException e)
            {
                Log.Error("[Levels] " + e.Message);
                continue;
            }
            Loaded[level.ScenePath] = level;
            SceneManager.Register(level.ScenePath, () => Build(level));
            if (!level.IsCampaign) continue;
            // Starts a run at this level, as the map's level popup does, for the bot and a look in the window.
            CampaignDevScenes.RegisterStart(DevPath(level.Name), level.Sector, level.Level);
        }
    }

    /// <summary>The run's stage scene without a generator, and the level built on its first frame.</summary>
    public static void Build(LevelFile level)
    {
        var cam = RandomMissionScene.BuildRunStage(generator: false);
        cam.AddComponent<LevelStage>().Level = level;
    }

    /// <summary>Every embedded level file as (file name, text), in ordinal name order.</summary>
    public static List<(string Name, string Text)> ReadEmbeddedFiles()
    {
        var assembly = typeof(LevelScenes).Assembly;
        var names = new List<string>();
        foreach (var name in assembly.GetManifestResourceNames())
        {
            string n = name.Replace('\\', '/');
            if (n.StartsWith(EmbeddedPrefix, StringComparison.Ordinal) && n.EndsWith(LevelFile.Extension, StringComparison.Ordinal))
                names.Add(name);
        }
        names.Sort(StringComparer.Ordinal);
        var files = new List<(string, string)>(names.Count);
        foreach (var name in names)
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream, Encoding.UTF8);
            files.Add((name.Replace('\\', '/'), reader.ReadToEnd()));
        }
        return files;
    }
}
