/*
 * Checks that the game's physics layers keep fixed indices and its sorting layers a fixed order.
 * Both tests boot, call the one registration again directly, then boot once more, so a
 * registration that appended or renumbered on repeat would show up.
 */
using Starwick.Content;
using Starwick.Platform;
using Starwick.Tests.Platform;

namespace Starwick.Tests.Content;

public class GameLayersTests : WorldTest
{
    [Theory]
    [InlineData("Players", 1)]
    [InlineData("Enemies", 2)]
    [InlineData("Rooms", 3)]
    [InlineData("Obstacles", 4)]
    [InlineData("Traps", 5)]
    [InlineData("Doodads", 6)]
    [InlineData("Bullets", 7)]
    [InlineData("Destructibles", 8)]
    [InlineData("Patches", 11)]
    [InlineData("Displacement", 12)]
    public void GameLayers_KeepTheirIndices_AndBootingAgainChangesNothing(string name, int layer)
    {
        GameBoot.Register();
        // Checked before the repeats as well, so a wrong first registration is told apart from one
        // a repeat has spoiled.
        PhysicsOverlapTests.AssertLayerNamed(name, layer);
        GameLayers.Register();
        GameBoot.Register();
        PhysicsOverlapTests.AssertLayerNamed(name, layer);
    }

    [Fact]
    public void SortingLayers_RunBackToFrontAroundDefault_AndBootingAgainChangesNothing()
    {
        string[] game = ["Background", "Default", "Doodads", "Characters", "Bullets", "Animations", "Foreground", "Overlay"];
        GameBoot.Register();
        GameSortingLayers.Register();
        GameBoot.Register();
        // Other tests may add layers of their own in between; the game's keep their order.
        Assert.Equal(game, SortingLayers.All.Where(game.Contains));
    }
}
