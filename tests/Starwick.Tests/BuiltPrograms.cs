using System.Reflection;

namespace Starwick.Tests;

/// <summary>Where the programs that tests start as child processes were built (stamped into this assembly by its project).</summary>
internal static class BuiltPrograms
{
    public const string SaveStress = "SaveStressPath";
    public const string Game = "DesktopPath";

    public static string PathOf(string key)
    {
        var path = typeof(BuiltPrograms).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == key)?.Value;
        Assert.False(string.IsNullOrEmpty(path), $"The test build did not record {key}.");
        Assert.True(File.Exists(path), $"The program was not built at {path}.");
        return path!;
    }
}
