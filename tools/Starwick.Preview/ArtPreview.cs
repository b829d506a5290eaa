/*
 * Draws the game's generated art into PNG files for judging by eye. WriteAll builds the demo atlas
 * once and saves it plain, enlarged and as a sorted grid made by Sheet; the background, the cast
 * line-up and the explosion strip come straight from the painters.
 */
using Starwick.Content;
using Starwick.Platform;

namespace Starwick.Preview;

/// <summary>Writes the showcase art as PNG contact sheets to look at.</summary>
internal static class ArtPreview
{
    /// <summary>
    /// The scale applies to the enlarged atlas and the grid sheet; the other pictures use fixed
    /// factors. Existing files of the same names are replaced.
    /// </summary>
    public static void WriteAll(string folder, int scale = 4)
    {
        Directory.CreateDirectory(folder);
        var atlas = ArtLibrary.BuildDemoAtlas();
        PngWriter.Save(Path.Combine(folder, "atlas.png"), atlas.Texture);
        PngWriter.Save(Path.Combine(folder, "atlas_x4.png"), PixelCanvas.FromBytes(atlas.Texture.Width, atlas.Texture.Height, atlas.Texture.Pixels), scale);
        PngWriter.Save(Path.Combine(folder, "background.png"), RoomPainter.RoomBackground(320, 180, 5), 2);
        // The width adds up to 256. The four aliens stand at x 2, 38, 74 and 110, the soldier at
        // 146, the drone at 174 and the tank at 202.
        var cast = new PixelCanvas(4 + 36 * 4 + 28 + 28 + 52, 40).Clear(new Color(0.16f, 0.18f, 0.26f));
        int x = 2;
        for (int i = 0; i < 4; i++, x += 36) cast.Stamp(SquadPainter.Alien(32, ArtLibrary.SquadColors[i], i + 1, i == 2 ? 2 : 1), x, 6);
        cast.Stamp(EnemyPainter.Soldier(32, ArtLibrary.SoldierArmor, 2, 0.25f), x, 6);
        x += 28;
        cast.Stamp(EnemyPainter.Drone(24, ArtLibrary.DroneShell), x, 8);
        x += 28;
        cast.Stamp(EnemyPainter.Tank(48, ArtLibrary.TankHull, 3), x, 8);
        PngWriter.Save(Path.Combine(folder, "cast_x6.png"), cast, 6);
        var boom = ShapeKit.Explosion(48, 8, 7);
        var strip = new PixelCanvas(48 * boom.Count, 48).Clear(new Color(0.16f, 0.18f, 0.26f));
        for (int i = 0; i < boom.Count; i++) strip.Stamp(boom[i], i * 48, 0);
        PngWriter.Save(Path.Combine(folder, "explosion_x3.png"), strip, 3);
        var sheet = Sheet(atlas, new Color(0.1f, 0.11f, 0.16f));
        PngWriter.Save(Path.Combine(folder, "sheet_x4.png"), sheet, scale);
    }

    /// <summary>The atlas regions laid out in a grid on a backdrop, for judging sprites against a game-like background.</summary>
    static PixelCanvas Sheet(AtlasLayout atlas, Color backdrop)
    {
        var src = PixelCanvas.FromBytes(atlas.Texture.Width, atlas.Texture.Height, atlas.Texture.Pixels);
        var names = new List<string>(atlas.Regions.Keys);
        // Dictionary order is not guaranteed, so sorting keeps each sprite in the same cell while
        // the names stay the same.
        names.Sort(StringComparer.Ordinal);
        // Rows round up, so 23 names take 3 rows of 10 cells.
        int cell = 52, cols = 10, rows = (names.Count + cols - 1) / cols;
        var sheet = new PixelCanvas(cols * cell, rows * cell).Clear(backdrop);
        for (int i = 0; i < names.Count; i++)
        {
            var r = atlas.Regions[names[i]].Pixels;
            var sprite = src.Crop((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
            // Centres the sprite in its cell: a width of 32 leaves a margin of 10 on each side. A
            // sprite over 52 gets a negative offset and reaches past its cell.
            sheet.Stamp(sprite, i % cols * cell + (cell - sprite.Width) / 2, i / cols * cell + (cell - sprite.Height) / 2);
        }
        return sheet;
    }
}
