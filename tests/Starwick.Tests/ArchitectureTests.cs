/*
 * Loads the game's assembly into an architecture model and checks its types against the order of
 * Tiers. One test takes a folder at a time and forbids dependencies on the namespaces listed after
 * it; the other requires the types to sit in a listed namespace, since a type elsewhere would
 * escape the first check.
 */
using ArchUnitNET.Domain;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Starwick.Tests;

/// <summary>The game library's folders depend downward only: each may use the folders below it in the tiers and no other.</summary>
public sealed class ArchitectureTests
{
    /// <summary>The folders' namespaces, lowest first (docs/ARCHITECTURE.md draws them).</summary>
    public static readonly string[] Tiers =
    [
        "Starwick.Platform",
        "Starwick.Core",
        "Starwick.Actors",
        "Starwick.Weapons",
        "Starwick.GameWorld",
        "Starwick.Bosses",
        "Starwick.Services",
        "Starwick.RunUi",
        "Starwick.Menus",
        "Starwick.Content",
    ];

    /// <summary>
    /// Lazy, so the assembly is loaded once and shared by the theory's cases.
    /// </summary>
    static readonly Lazy<Architecture> Game = new(() =>
        new ArchLoader().LoadAssemblies(typeof(Starwick.Content.GameBoot).Assembly).Build());

    /// <summary>
    /// The top tier is left out because nothing lies above it to forbid.
    /// </summary>
    public static TheoryData<string> Folders => new(Tiers[..^1]);

    [Theory]
    [MemberData(nameof(Folders))]
    public void AFolder_UsesNoFolderAboveIt(string folder)
    {
        // For "Starwick.Weapons" at index 3 this gives indexes 4 to 9.
        var above = Tiers[(Array.IndexOf(Tiers, folder) + 1)..];
        Types().That().ResideInNamespace(folder).Should()
            .NotDependOnAny(Types().That().ResideInNamespaceMatching(Alternatives(above)))
            .Because("folders depend downward only")
            .Check(Game.Value);
    }

    [Fact]
    public void EveryTypeOfTheGame_LivesInATier()
    {
        // C# source cannot declare a name starting with '<', so such types belong to no folder.
        var outside = Game.Value.Types.Where(t => !t.FullName.StartsWith('<') && !Tiers.Contains(t.Namespace.FullName))
            .Select(t => t.FullName).ToList();
        Assert.Empty(outside);
    }

    /// <summary>
    /// Escaped dots and the anchors make the match exact, so "Starwick.Core" does not also match a
    /// longer name that begins with it.
    /// </summary>
    static string Alternatives(string[] namespaces) =>
        "^(" + string.Join("|", namespaces.Select(n => n.Replace(".", "\\."))) + ")$";
}
