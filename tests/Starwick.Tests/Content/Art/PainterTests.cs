/*
 * Checks the painters that draw sprites in code, and the library that publishes their work as
 * resources. The painter tests look at canvases directly: a seed must repeat its pixels, a sprite
 * must keep its border clear, animation frames must share one size and move, and the wall panel
 * must be opaque. The theories take their cases from static members of the same class, so a new
 * row there is a new test case. The library test registers the art first and then loads it back by
 * path.
 */
using Starwick.Content;
using Starwick.Platform;
using Starwick.Tests.Platform;

namespace Starwick.Tests.Content.Art;

public class PainterTests : WorldTest
{
    static readonly Color Green = Palette.Hex(0x6BD94A);

    /// <summary>
    /// Each row holds a function of the seed rather than a finished canvas, so the test can paint
    /// the same sprite afresh and compare separate results.
    /// </summary>
    public static TheoryData<string, Func<int, PixelCanvas>> Sprites => new()
    {
        { "alien", seed => SquadPainter.Alien(32, Green, seed) },
        { "alien two eyes", seed => SquadPainter.Alien(24, Green, seed, eyes: 2, squash: 0.5f) },
        { "soldier", seed => EnemyPainter.Soldier(32, Palette.Hex(0x7A8C5A), seed, 0.3f) },
        { "tank", seed => EnemyPainter.Tank(48, Palette.Hex(0x8A7A50), seed) },
        { "panel", seed => RoomPainter.MetalPanel(32, Palette.Hex(0x5A6478), seed) },
    };

    [Theory]
    [MemberData(nameof(Sprites))]
    public void SameSeed_SamePixels_OtherSeed_OtherPixels(string name, Func<int, PixelCanvas> make)
    {
        // Two separate paintings are compared, so state carried over from one call to the next
        // would show as different hashes.
        Assert.Equal(make(3).Hash(), make(3).Hash());
        Assert.NotEqual(make(3).Hash(), make(4).Hash());
        Assert.False(string.IsNullOrEmpty(name));
    }

    public static TheoryData<string, PixelCanvas> Characters()
    {
        var data = new TheoryData<string, PixelCanvas>
        {
            { "alien", SquadPainter.Alien(32, Green, 1) },
            { "alien small", SquadPainter.Alien(16, Green, 1) },
            { "alien squashed", SquadPainter.Alien(32, Green, 1, squash: 1f) },
            { "soldier", EnemyPainter.Soldier(32, Palette.Hex(0x7A8C5A), 1) },
            { "drone", EnemyPainter.Drone(24, Palette.Hex(0xB8C0CC)) },
            { "coin edge on", CoinPainter.Coin(16, 0.05f, Palette.Hex(0xFFC82E)) },
        };
        // One row per enum value, so a new icon kind is tested without touching this list.
        foreach (var kind in Enum.GetValues<IconKind>()) data.Add("icon " + kind, IconPainter.Icon(kind, 24, Palette.Hex(0x48A8FF)));
        return data;
    }

    /// <summary>A sprite that touches its canvas edge has its outline (or body) cut off.</summary>
    [Theory]
    [MemberData(nameof(Characters))]
    public void Sprite_HasContent_AndAClearBorderForItsOutline(string name, PixelCanvas c)
    {
        int opaque = 0;
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                // Pixels at half alpha or less are skipped, so a faint edge may touch the border
                // while a more solid one fails.
                if (c.AlphaAt(x, y) <= 0.5f) continue;
                opaque++;
                bool edge = x == 0 || y == 0 || x == c.Width - 1 || y == c.Height - 1;
                Assert.False(edge, $"{name}: opaque pixel on the border at ({x}, {y})");
            }
        // More than an eighth must be opaque: on a 32 by 32 canvas 1024 / 8 = 128, so 129 pixels
        // pass and 128 fail.
        Assert.True(opaque > c.Width * c.Height / 8, $"{name}: only {opaque} opaque pixels");
    }

    [Fact]
    public void Animations_HaveTheRequestedFramesOfOneSize_AndMove()
    {
        foreach (var frames in new[]
        {
            CoinPainter.CoinSpin(16, 8),
            SquadPainter.AlienIdle(32, Green, 1, frames: 4), EnemyPainter.SoldierWalk(32, Palette.Hex(0x7A8C5A), 1, 6),
        })
            ArtAssert.FramesOfOneSizeThatMove(frames);
    }

    [Fact]
    public void MetalPanel_TilesEdgeToEdge_FullyOpaque()
    {
        var p = RoomPainter.MetalPanel(16, Palette.Hex(0x5A6478), 2);
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                Assert.Equal(1f, p.AlphaAt(x, y));
    }
}

/// <summary>Registering touches the shared resources store, so it runs with the process-state tests.</summary>
public sealed class ArtLibraryTests : WorldTest
{
    [Fact]
    public void ArtLibrary_RegistersTexturesThatLoad()
    {
        ArtLibrary.RegisterAll();
        var alien = Resources.Load<Texture2D>("Sprites/Demo/alien");
        Assert.NotNull(alien);
        Assert.Equal((32, 32), (alien.Width, alien.Height));
        var bg = Resources.Load<Texture2D>("Sprites/Demo/background");
        Assert.NotNull(bg);
        var atlas = Resources.Load<AtlasLayout>("Sprites/Demo/atlas");
        Assert.NotNull(atlas);
        Assert.Equal(8, atlas.Frames("coin").Count);
        Assert.True(atlas.Regions.ContainsKey("icon_heart"));
    }
}
