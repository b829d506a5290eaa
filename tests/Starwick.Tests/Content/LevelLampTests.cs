using Starwick.Content;
using Starwick.Platform;

namespace Starwick.Tests.Content;

/// <summary>The lamps a level hangs under its ceilings never hang into a ledge below them.</summary>
public sealed class LevelLampTests : WorldTest
{
    // A long room: under the left half of its roof a ledge three cells down, under the right half nothing.
    const string Text = "format 1\nlevel S4L1\ngrid\n" +
                        "##############################################\n" +
                        "#............................................#\n" +
                        "#............................................#\n" +
                        "#---------------------.......................#\n" +
                        "#............................................#\n" +
                        "#............................................#\n" +
                        "#.E........................................X.#\n" +
                        "##############################################\nend\n";

    [Fact]
    public void Lamps_HangOnlyWhereTheThreeCellsBelowTheRoofAreOpen()
    {
        GameBoot.Register();
        var level = LevelFile.Parse("S4L1.level", Text);
        SceneManager.Register("Test/Lamps", () => LevelScenes.Build(level));
        World.Scenes.LoadNow("Test/Lamps");
        Run(3);

        var lamps = World.AllObjects.Where(go => go.Name.StartsWith("Light_", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(lamps);
        // Columns 1 … 21 hold the ledge (world x 1 … 22).
        Assert.All(lamps, lamp => Assert.True(lamp.Transform.Position.X > 22f, $"{lamp.Name} hangs into the ledge"));
    }
}
