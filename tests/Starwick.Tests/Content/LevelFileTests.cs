/*
 * Feeds level texts to LevelFile.Parse and checks either the level it returns or the
 * LevelFormatException it throws. Small shared grids keep line numbers predictable, so the broken
 * files can each be tied to an exact line. The last test runs the parser over the embedded levels
 * and looks up the text keys they name in the merged translation table.
 */
using Starwick.Content;

namespace Starwick.Tests.Content;

/// <summary>The level format: a good file reads whole; each broken file is refused naming its file, line and fault.</summary>
public sealed class LevelFileTests
{
    const string Grid = "grid\n#######\n#.....#\n#E...X#\n#######\nend\n";

    [Fact]
    public void AGoodFile_ReadsWhole_WithItsDefaults()
    {
        // The text has no tiles or speech line, so the 2 and "sector2_level3" expected below are
        // defaults that follow from the name S2L3. The trailing # comment must not become part of
        // the name.
        var level = LevelFile.Parse("S2L3.level",
            "format 1\nlevel S2L3  # a comment\n" + Grid + "place saw 3 2 path=2,0 period=1.5\nplace laser 2 1 dir=up\n");
        Assert.Equal((2, 3, 2, "sector2_level3"), (level.Sector, level.Level, level.Tiles, level.Speech));
        Assert.Equal((7, 4), (level.Width, level.Height));
        Assert.Equal("Starwick/Sectors/Sector2/S2L3", level.ScenePath);
        var saw = level.Places[0];
        Assert.Equal(("saw", 3, 2, 9), (saw.Kind, saw.Col, saw.Row, saw.Line));
        Assert.Equal(new System.Numerics.Vector2(2f, 0f), saw.Pair("path", default));
        Assert.Equal(1.5f, saw.Number("period", 0f));
    }

    [Fact]
    public void TheTutorial_IsALevelOfItsOwnScene()
    {
        var level = LevelFile.Parse("Tutorial.level", "format 1\nlevel Tutorial\ntiles 1\n" + Grid);
        Assert.True(level.IsTutorial);
        Assert.Equal("Starwick/Tutorial", level.ScenePath);
    }

    /// <summary>
    /// Same size as Grid, with a spawner S at (3, 2) and no exit, so its line numbers match too.
    /// </summary>
    const string ArenaGrid = "grid\n#######\n#.....#\n#E.S..#\n#######\nend\n";

    [Fact]
    public void AnArena_IsALevelWithSpawnersAndNoExit()
    {
        var level = LevelFile.Parse("AL3.level",
            "format 1\nlevel AL3\ntiles 4\n" + ArenaGrid + "place spawner 5 2 pool=Enemies/Scout,Enemies/Tank from=2\n");
        // An arena takes its number from the name, and its speech key is empty, unlike a campaign
        // level's default.
        Assert.Equal((true, false, false, 3, 4, ""), (level.IsArena, level.IsCampaign, level.IsTutorial, level.Arena, level.Tiles, level.Speech));
        Assert.Equal("Starwick/Sectors/Arena/AL3", level.ScenePath);
        // The first place is the one from the place line, with its own pool and wave, although the
        // grid also holds an S.
        Assert.Equal(("spawner", "Enemies/Scout,Enemies/Tank", 2f), (level.Places[0].Kind, level.Places[0].Text("pool", ""), level.Places[0].Number("from", 1f)));
    }

    public static TheoryData<string, string, int, string> BadFiles => new()
    {
        { "S1L1.level", "", 1, "empty" },
        { "S1L1.level", "format 2\nlevel S1L1\n" + Grid, 1, "format \"2\" is not one this game reads" },
        { "S1L1.level", "level S1L1\n" + Grid, 1, "first line must be" },
        { "S1L1.level", "format 1\nlevel S1L2\n" + Grid, 2, "file is \"S1L1.level\"" },
        { "S9L1.level", "format 1\nlevel S9L1\n" + Grid, 2, "not a level name" },
        { "S1L1.level", "format 1\nlevel S1L1\ntiles 7\n" + Grid, 3, "tiles must be" },
        { "S1L1.level", "format 1\nlevel S1L1\nweather rain\n" + Grid, 3, "unknown line \"weather\"" },
        { "S1L1.level", "format 1\nlevel S1L1\n", 3, "no grid" },
        { "S1L1.level", "format 1\nlevel S1L1\ngrid\n#######\n#.....#\n#E..QX#\n#######\nend\n", 6, "unknown character 'Q'" },
        { "S1L1.level", "format 1\nlevel S1L1\ngrid\n#######\n#.....#\n#E...X##\n#######\nend\n", 6, "ragged row" },
        { "S1L1.level", "format 1\nlevel S1L1\ngrid\n#######\n#.....#\n#E...X\n#######\nend\n", 6, "ragged row" },
        { "S1L1.level", "format 1\nlevel S1L1\ngrid\n#######\n#.....#\n#E...X#\n#######", 7, "no \"end\"" },
        { "S1L1.level", "format 1\nlevel S1L1\ngrid\n#######\n#.....#\n#....X#\n#######\nend\n", 4, "no entrance" },
        { "S1L1.level", "format 1\nlevel S1L1\ngrid\n#######\n#.....#\n#E.E.X#\n#######\nend\n", 6, "a second entrance at (3, 2)" },
        { "S1L1.level", "format 1\nlevel S1L1\ngrid\n#######\n#.....#\n#E....#\n#######\nend\n", 4, "no exit" },
        { "S1L1.level", "format 1\nlevel S1L1\ngrid\n#######\n#.....#\n#....X#\n#E....#\n#######\nend\n", 6, "does not stand on a floor" },
        { "S1L1.level", "format 1\nlevel S1L1\n" + Grid + "place bomb 2 1\n", 9, "unknown place kind \"bomb\"" },
        { "S1L1.level", "format 1\nlevel S1L1\n" + Grid + "place saw 2 1 speed=3\n", 9, "a saw takes no \"speed\"" },
        { "S1L1.level", "format 1\nlevel S1L1\n" + Grid + "place saw 2 1 period=fast\n", 9, "period must be a number" },
        { "S1L1.level", "format 1\nlevel S1L1\n" + Grid + "place saw 2 1 path=4\n", 9, "path must be two numbers" },
        { "S1L1.level", "format 1\nlevel S1L1\n" + Grid + "place laser 2 1 dir=north\n", 9, "dir must be" },
        { "S1L1.level", "format 1\nlevel S1L1\n" + Grid + "place saw 40 1\n", 9, "outside the 7 × 4 grid" },
        { "S1L1.level", "format 1\nlevel S1L1\n" + Grid + "place saw x 1\n", 9, "two whole numbers" },
        { "S1L1.level", "format 1\nlevel S1L1\n" + Grid + "place enemy 2 1\n", 9, "needs template=" },
        { "AL8.level", "format 1\nlevel AL8\n" + ArenaGrid, 2, "not a level name" },
        { "AL1.level", "format 1\nlevel AL1\n" + Grid, 6, "an arena has no exit" },
        { "AL1.level", "format 1\nlevel AL1\ngrid\n#######\n#.....#\n#E....#\n#######\nend\n", 4, "an arena needs a spawner" },
        { "AL1.level", "format 1\nlevel AL1\ngrid\n#######\n#..S..#\n#E....#\n#######\nend\n", 5, "does not stand on a tile" },
        { "AL1.level", "format 1\nlevel AL1\n" + ArenaGrid + "place spawner 2 1\n", 9, "does not stand on a tile" },
        { "AL1.level", "format 1\nlevel AL1\n" + ArenaGrid + "place spawner 2 2 pool=Scout\n", 9, "a pool is a comma list" },
        { "AL1.level", "format 1\nlevel AL1\n" + ArenaGrid + "place spawner 2 2 from=3\n", 9, "from is the wave" },
        { "S1L1.level", "format 1\nlevel S1L1\ngrid\n#######\n#.....#\n#E.S.X#\n#######\nend\n", 6, "spawners belong to the survival arenas" },
        { "S1L1.level", "format 1\nlevel S1L1\n" + Grid + "place spawner 2 2\n", 9, "spawners belong to the survival arenas" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABrokenFile_IsRefused_NamingFileLineAndFault(string file, string text, int line, string fault)
    {
        // Throws accepts only this exact exception type, so an index or parse error escaping from
        // the reader fails the row.
        var e = Assert.Throws<LevelFormatException>(() => LevelFile.Parse(file, text));
        Assert.Equal(line, e.Line);
        Assert.Contains(fault, e.Problem);
        Assert.StartsWith(file + " line " + line + ": ", e.Message);
    }

    [Fact]
    public void EveryEmbeddedLevel_Reads_AndEveryTextItNamesIsTranslated()
    {
        var table = LocalizationContent.Merge(LocalizationContent.ReadEmbeddedFiles()).Table;
        var files = LevelScenes.ReadEmbeddedFiles();
        // Without this an empty set of embedded levels would pass the loop below unchecked.
        Assert.NotEmpty(files);
        foreach (var (name, text) in files)
        {
            var level = LevelFile.Parse(name, text);
            // The embedded name carries a folder, so only its end is compared: the file must be
            // called after the level it declares.
            Assert.EndsWith("/" + level.Name + LevelFile.Extension, name);
            // Only campaign levels are held to this; an arena's speech key is empty and would not
            // be found.
            if (level.IsCampaign) Assert.True(table.Contains(level.Speech), $"{name}: no text for the speech key \"{level.Speech}\"");
            foreach (var place in level.Places)
            foreach (var key in new[] { place.Text("text", ""), place.Text("alt", "") })
                if (place.Kind == "projector" && key.Length > 0)
                    Assert.True(table.Contains(key), $"{name} line {place.Line}: no text for \"{key}\"");
        }
    }
}
