/*
 * Builds one atlas of named sprites and offers it through Resources in three forms: layout,
 * texture and sprite sheet. The texture and the sheet are both derived from the layout loaded
 * under the same path, so they agree on where each sprite lies. Get and Frames look names up in
 * the sheet, which means Register has to run before either is called.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>Sprites of the actors' kit and of the body lab, painted on first load into one atlas.</summary>
public static class ActorArt
{
    public const string AtlasPath = "Sprites/Actors/atlas";

    public static readonly Color FloorMetal = Palette.Hex(0x5A6478);
    public static readonly Color PassMetal = Palette.Hex(0x3C8C8A);
    public static readonly Color PlatformMetal = Palette.Hex(0x9A7A48);

    public static void Register()
    {
        // One path serves three registrations; the type asked for selects the entry, so a load
        // must name the right type.
        Resources.Register<AtlasLayout>(AtlasPath, Build);
        Resources.Register<Texture2D>(AtlasPath, () => Resources.Load<AtlasLayout>(AtlasPath)!.Texture);
        Resources.Register<SpriteSheet>(AtlasPath, () => SpriteSheet.FromAtlas("actors", Resources.Load<AtlasLayout>(AtlasPath)!));
    }

    static AtlasLayout Build()
    {
        var b = new AtlasBuilder();
        b.Add("tile", RoomPainter.MetalPanel(32, FloorMetal, 4));
        b.Add("tile_b", RoomPainter.MetalPanel(32, Palette.Shade(FloorMetal, -0.12f), 9));
        b.Add("tile_pass", RoomPainter.MetalPanel(32, PassMetal, 6, rivets: false));
        b.Add("tile_move", RoomPainter.MetalPanel(32, PlatformMetal, 7));
        b.Add("neon", RoomPainter.NeonStrip(32, ArtLibrary.Neon));
        // The number in the name is the index into SquadColors: the first colour becomes
        // alien0_idle, and a new colour gets its frames without further change here.
        for (int i = 0; i < ArtLibrary.SquadColors.Length; i++)
            b.AddFrames($"alien{i}_idle", SquadPainter.AlienIdle(32, ArtLibrary.SquadColors[i], i + 1), SpriteKit.FeetPivot);
        b.AddFrames("coin", CoinPainter.CoinSpin(16));
        b.Add("icon_heart", IconPainter.Icon(IconKind.Heart, 16, ArtLibrary.IconColor(IconKind.Heart)));
        b.Add("icon_shield", IconPainter.Icon(IconKind.Shield, 16, ArtLibrary.IconColor(IconKind.Shield)));
        b.Add("pip", ShapeKit.GlowDot(8, Palette.Hex(0xFFD23C)));
        // Plain white and square, so a renderer can stretch it to any bar or panel, as the life
        // bar does.
        b.Add("white", new PixelCanvas(4, 4).FillRect(0, 0, 4, 4, Color.White));
        return b.Build("actors_atlas");
    }

    /// <summary>
    /// The ! marks check nothing at run time, so the name must be one that Build adds.
    /// </summary>
    public static Sprite Get(string name) => Resources.Load<SpriteSheet>(AtlasPath)!.Get(name)!;

    public static Sprite[] Frames(string name) => Resources.Load<SpriteSheet>(AtlasPath)!.Frames(name);

}
