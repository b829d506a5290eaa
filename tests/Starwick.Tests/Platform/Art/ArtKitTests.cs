using Starwick.Platform;

namespace Starwick.Tests.Platform.Art;

public class ArtKitTests
{
    static readonly Color Green = Palette.Hex(0x6BD94A);

    public static TheoryData<string, Func<int, PixelCanvas>> Sprites => new()
    {
        { "alien", seed => SpriteKit.Alien(32, Green, seed) },
        { "alien two eyes", seed => SpriteKit.Alien(24, Green, seed, eyes: 2, squash: 0.5f) },
        { "soldier", seed => SpriteKit.Soldier(32, Palette.Hex(0x7A8C5A), seed, 0.3f) },
        { "tank", seed => SpriteKit.Tank(48, Palette.Hex(0x8A7A50), seed) },
        { "panel", seed => SpriteKit.MetalPanel(32, Palette.Hex(0x5A6478), seed) },
        { "explosion", seed => ShapeKit.Explosion(32, 6, seed)[2] },
    };

    [Theory]
    [MemberData(nameof(Sprites))]
    public void SameSeed_SamePixels_OtherSeed_OtherPixels(string name, Func<int, PixelCanvas> make)
    {
        Assert.Equal(make(3).Hash(), make(3).Hash());
        Assert.NotEqual(make(3).Hash(), make(4).Hash());
        Assert.False(string.IsNullOrEmpty(name));
    }

    public static TheoryData<string, PixelCanvas> Characters()
    {
        var data = new TheoryData<string, PixelCanvas>
        {
            { "alien", SpriteKit.Alien(32, Green, 1) },
            { "alien small", SpriteKit.Alien(16, Green, 1) },
            { "alien squashed", SpriteKit.Alien(32, Green, 1, squash: 1f) },
            { "soldier", SpriteKit.Soldier(32, Palette.Hex(0x7A8C5A), 1) },
            { "drone", SpriteKit.Drone(24, Palette.Hex(0xB8C0CC)) },
            { "coin edge on", ShapeKit.Coin(16, 0.05f, Palette.Hex(0xFFC82E)) },
        };
        foreach (var kind in Enum.GetValues<IconKind>()) data.Add("icon " + kind, ShapeKit.Icon(kind, 24, Palette.Hex(0x48A8FF)));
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
                if (c.AlphaAt(x, y) <= 0.5f) continue;
                opaque++;
                bool edge = x == 0 || y == 0 || x == c.Width - 1 || y == c.Height - 1;
                Assert.False(edge, $"{name}: opaque pixel on the border at ({x}, {y})");
            }
        Assert.True(opaque > c.Width * c.Height / 8, $"{name}: only {opaque} opaque pixels");
    }

    [Fact]
    public void Animations_HaveTheRequestedFramesOfOneSize_AndMove()
    {
        foreach (var frames in new[]
        {
            ShapeKit.CoinSpin(16, 8), ShapeKit.Explosion(32, 8, 1), ShapeKit.Spark(16, Color.Yellow, 5),
            SpriteKit.AlienIdle(32, Green, 1, frames: 4), SpriteKit.SoldierWalk(32, Palette.Hex(0x7A8C5A), 1, 6),
        })
        {
            Assert.True(frames.Count >= 4);
            foreach (var f in frames) Assert.Equal((frames[0].Width, frames[0].Height), (f.Width, f.Height));
            Assert.NotEqual(frames[0].Hash(), frames[1].Hash());
        }
    }

    [Fact]
    public void MetalPanel_TilesEdgeToEdge_FullyOpaque()
    {
        var p = SpriteKit.MetalPanel(16, Palette.Hex(0x5A6478), 2);
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                Assert.Equal(1f, p.AlphaAt(x, y));
    }
}
