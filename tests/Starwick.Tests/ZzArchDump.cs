/*
 * Writes out, sorted and without repeats, the type dependencies that point to a later tier in the
 * architecture tests' list. It asserts nothing, so only an exception fails it.
 */
using ArchUnitNET.Loader;
namespace Starwick.Tests;
public sealed class ZzArchDump
{
    [Fact]
    public void Dump()
    {
        var arch = new ArchLoader().LoadAssemblies(typeof(Starwick.Content.GameBoot).Assembly).Build();
        var tiers = ArchitectureTests.Tiers;
        var lines = new List<string>();
        foreach (var t in arch.Types)
        {
            int from = Array.IndexOf(tiers, t.Namespace?.FullName ?? "");
            if (from < 0) continue;
            foreach (var d in t.Dependencies)
            {
                int to = Array.IndexOf(tiers, d.Target?.Namespace?.FullName ?? "");
                // An unlisted target namespace gives -1, which never exceeds a listed source's
                // index, so it is skipped.
                if (to > from) lines.Add($"{tiers[from]} -> {tiers[to]}: {t.Name} -> {d.Target!.Name} ({d.GetType().Name})");
            }
        }
        File.WriteAllLines("/tmp/house/archdump.txt", lines.Distinct().OrderBy(l => l));
    }
}
