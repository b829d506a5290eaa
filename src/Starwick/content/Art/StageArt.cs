/*
 * Draws the tiles, props and backdrops of the stages in code instead of loading image files.
 * RegisterAll pairs set number n with Themes[n - 1] and stores factories in Resources, so it has
 * to run before anything asks for these paths. The tile factory goes through BuildTiles, which
 * gathers the painters' canvases into one atlas; the two backdrop factories each turn a single
 * canvas into a texture. The painters share no changing state: a Theme supplies colours, Pattern
 * picks the motif in Base, OuterBackground and RoomBackground, and fixed random seeds make a
 * repaint give the same picture.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The five stage art sets: a tile sheet "Atlases/Stage{n}Tiles" with one naming scheme for every set, and per set
/// the outer backdrop and the room back wall under "Sprites/Stages/Stage{n}/". Painted on first load.
/// </summary>
public static class StageArt
{
    /// <summary>
    /// RegisterAll indexes Themes with this, so it must not exceed the array's length; a theme
    /// added without raising it is never registered.
    /// </summary>
    public const int SetCount = 5;
    /// <summary>
    /// Side of a tile in pixels. Several painters also hold literal steps that fit 32, such as the
    /// four brick rows of 8, so this can't be changed alone.
    /// </summary>
    const int Tile = 32;
    /// <summary>
    /// Pixels per unit of the tile sheet: a 32-pixel tile is one unit wide, a 48-pixel crate 1.5
    /// units.
    /// </summary>
    const int ppu = 32;

    /// <summary>The look of one set: materials, light and mood.</summary>
    public sealed record Theme(
        string Name, Color Wall, Color Trim, Color Light, Color SkyTop, Color SkyBottom, Color BackWall, Color Crate,
        int Pattern, int Seed);

    /// <summary>
    /// The order is the set numbering: index 0 becomes Stage1. The last two arguments are Pattern
    /// and Seed. A Pattern without a case of its own gets the panel look in Base and
    /// RoomBackground, but the hive cavern in OuterBackground.
    /// </summary>
    public static readonly Theme[] Themes =
    [
        // Orbital station: brushed steel, cyan strip lights, deep space outside.
        new("Orbital", Palette.Hex(0x5E6B80), Palette.Hex(0xF0B43C), Palette.Hex(0x4FE8FF), Palette.Hex(0x05060F),
            Palette.Hex(0x1A1F45), Palette.Hex(0x263048), Palette.Hex(0x8A6A3C), 0, 11),
        // Jungle outpost: mossy stone blocks, warm lamps, green dusk through the canopy.
        new("Jungle", Palette.Hex(0x5C6B3C), Palette.Hex(0x9CC040), Palette.Hex(0xFFD66B), Palette.Hex(0x0C2418),
            Palette.Hex(0x3F6B3A), Palette.Hex(0x2C3A24), Palette.Hex(0x7A5230), 1, 23),
        // Desert foundry: rusted sandstone plates, orange furnace light, a dusty sunset.
        new("Foundry", Palette.Hex(0xA8703E), Palette.Hex(0x3A2A22), Palette.Hex(0xFF8A2E), Palette.Hex(0x3A1630),
            Palette.Hex(0xF08A3C), Palette.Hex(0x4A3026), Palette.Hex(0x5E6B7A), 2, 37),
        // Ice laboratory: frosted white tiles, cold violet light, an aurora night.
        new("Cryo", Palette.Hex(0xA8C8E0), Palette.Hex(0x4A78C8), Palette.Hex(0xC8A8FF), Palette.Hex(0x060A24),
            Palette.Hex(0x1E5A78), Palette.Hex(0x2E4460), Palette.Hex(0x7088A8), 3, 41),
        // Xeno hive: purple chitin, magenta bioluminescence, a red-black cavern.
        new("Hive", Palette.Hex(0x5E3A6E), Palette.Hex(0x3CE0A0), Palette.Hex(0xFF4FD0), Palette.Hex(0x12040E),
            Palette.Hex(0x4A1030), Palette.Hex(0x2E1832), Palette.Hex(0x6E5A3A), 4, 53),
    ];

    public static string AtlasPath(int set) => "Atlases/Stage" + set + "Tiles";
    public static string SpritePath(int set, string name) => "Sprites/Stages/Stage" + set + "/" + name;

    public static void RegisterAll()
    {
        for (int n = 1; n <= SetCount; n++)
        {
            // Set numbers count from 1 and the array from 0.
            var theme = Themes[n - 1];
            // The factories run after the loop has ended, and a for variable is shared by all its
            // turns, so capturing n would give them 6. This copy belongs to one turn.
            int set = n;
            Resources.Register<SpriteSheet>(AtlasPath(set), () => SpriteSheet.FromAtlas(AtlasPath(set), BuildTiles(theme), ppu));
            Resources.Register<Sprite>(SpritePath(set, "outerBackground"),
                () => new Sprite(OuterBackground(theme).ToTexture("outer" + set, pointFilter: false), 8f, "outerBackground"));
            Resources.Register<Texture2D>(SpritePath(set, "roomBackground"), () => RoomBackground(theme).ToTexture("room" + set));
        }
    }

    /// <summary>Every tile-sheet sprite of one set.</summary>
    public static AtlasLayout BuildTiles(Theme t)
    {
        // The sprite names are the same in each set, so a stage can change its set without
        // changing its lookups. There are 32 sprites in all, 16 of them decorations.
        var b = new AtlasBuilder();
        b.Add("corner", Corner(t));
        for (int i = 1; i <= 5; i++) b.Add("floor" + i, Floor(t, i));
        b.Add("left", Side(t, left: true));
        b.Add("right", Side(t, left: false));
        b.Add("light_0001", Lamp(t, 0));
        b.Add("light_0002", Lamp(t, 1));
        b.Add("light_flare", Flare(t));
        for (int i = 1; i <= 3; i++) b.Add("crate" + i, CrateArt(t, i));
        // Decorations stand on their spot a quarter unit below the floor's top.
        for (int k = 1; k <= 4; k++)
            for (int stage = 0; stage <= 3; stage++)
            {
                var art = Decoration(t, k, stage);
                // The stage digit follows the padded kind directly: kind 2 at stage 3 is
                // "dest_0023". Dividing by the art's own height keeps the pivot 8 pixels from the
                // edge for each kind: 0.8 for the 40-pixel barrel, about 0.83 for the 48-pixel
                // plant.
                b.Add("dest_" + k.ToString("D3") + stage, art, new Vector2(0.5f, 1f - 8f / art.Height));
            }
        b.Add("Spike", Spike(t));
        // The tile that closes a doorway while a room is locked.
        b.Add("door", Door(t));
        // Invariant lower-casing keeps the name the same whatever the player's culture.
        return b.Build("stage_" + t.Name.ToLowerInvariant());
    }

    // ---- tiles

    static PixelCanvas Base(Theme t, int seed, float shade = 0f)
    {
        // Common ground of the corner, floor and side tiles. The callers pass different seeds (1
        // to 5, 100, 200, 201), so their grain differs within a set.
        var c = new PixelCanvas(Tile, Tile);
        var m = Palette.Shade(t.Wall, shade);
        c.FillRect(0, 0, Tile, Tile, Paint.Vertical(Gradient.Of(Palette.Shade(m, 0.15f), m, Palette.Shade(m, -0.25f)), 0, Tile, 6));
        // The grain goes on before the pattern, so that seams and rivets stay crisp.
        c.ApplyNoise(t.Seed + seed, 0.1f, 0.2f, 3);
        switch (t.Pattern)
        {
            case 1: Bricks(c, m); Moss(c, t, seed); break;
            case 2: Plates(c, m, seed); break;
            case 3: Frost(c, m, seed); break;
            case 4: Cells(c, m, t, seed); break;
            default: Panel(c, m); break;
        }
        // The bevel comes last because mortar, moss and seams run onto the border pixels, and it
        // paints over them there.
        Bevel(c, m);
        return c;
    }

    /// <summary>
    /// Lights the top and left edges and darkens the bottom and right, as if lit from the upper
    /// left. Later strokes win the shared corner pixels, so the top right one takes the right
    /// edge's dark tone.
    /// </summary>
    static void Bevel(PixelCanvas c, Color m)
    {
        c.HLine(0, Tile - 1, 0, Palette.Shade(m, 0.45f));
        c.VLine(0, 0, Tile - 1, Palette.Shade(m, 0.25f));
        c.HLine(0, Tile - 1, Tile - 1, Palette.Shade(m, -0.6f));
        c.VLine(Tile - 1, 0, Tile - 1, Palette.Shade(m, -0.45f));
    }

    static void Panel(PixelCanvas c, Color m)
    {
        var dark = Palette.Shade(m, -0.5f);
        c.DrawRect(4, 4, Tile - 8, Tile - 8, dark.WithAlpha(0.6f));
        c.HLine(5, Tile - 5, Tile - 4, Palette.Shade(m, 0.3f).WithAlpha(0.6f));
        // Each rivet is a light pixel with a dark one diagonally below it. The right-hand rivets
        // start at 29, so their shadow at 30 stays clear of the bevel at 31.
        foreach (var (x, y) in new[] { (2, 2), (Tile - 3, 2), (2, Tile - 3), (Tile - 3, Tile - 3) })
        {
            c.SetPixel(x, y, Palette.Shade(m, 0.6f));
            c.SetPixel(x + 1, y + 1, Palette.Shade(m, -0.6f));
        }
    }

    static void Bricks(PixelCanvas c, Color m)
    {
        var mortar = Palette.Shade(m, -0.55f);
        for (int row = 0; row < 4; row++)
        {
            int y = row * 8;
            c.HLine(0, Tile - 1, y, mortar);
            c.HLine(0, Tile - 1, y + 1, Palette.Shade(m, 0.2f).WithAlpha(0.5f));
            // Odd rows shift by half a brick: joints stand at 0 and 16 in even rows, at 8 and 24
            // in odd ones. Both the 16-pixel bricks and the pair of rows divide 32, so the bond
            // carries on into the next tile.
            int off = row % 2 == 0 ? 0 : 8;
            for (int x = off; x < Tile; x += 16) c.VLine(x, y, y + 7, mortar);
        }
    }

    static void Moss(PixelCanvas c, Theme t, int seed)
    {
        var rng = new Random(t.Seed * 7 + seed);
        var moss = t.Trim;
        for (int i = 0; i < 14; i++)
        {
            // The length is 1 to 3 and both ends are drawn, so a strand covers 2 to 4 rows. Bevel
            // then hides row 0, which leaves 1 to 3 visible.
            int x = rng.Next(Tile), len = rng.Next(1, 4);
            c.VLine(x, 0, len, Palette.Shade(moss, rng.Next(-30, 20) / 100f));
        }
    }

    static void Plates(PixelCanvas c, Color m, int seed)
    {
        var dark = Palette.Shade(m, -0.55f);
        c.HLine(0, Tile - 1, Tile / 2, dark);
        c.HLine(0, Tile - 1, Tile / 2 + 1, Palette.Shade(m, 0.25f));
        var rng = new Random(seed * 13 + 5);
        // Rust streaks running down from the seam.
        for (int i = 0; i < 5; i++)
        {
            int x = rng.Next(2, Tile - 2);
            // Streaks start at row 18, just under the seam's highlight, and end between rows 21
            // and 27, so they never reach the bottom bevel.
            c.VLine(x, Tile / 2 + 2, Tile / 2 + 2 + rng.Next(3, 10), Palette.Hex(0x5A2A14).WithAlpha(0.45f));
        }
        // Rivets follow the streaks so that rust doesn't dull them. They stand at x = 4, 12, 20
        // and 28.
        for (int x = 4; x < Tile; x += 8)
        {
            c.SetPixel(x, 4, Palette.Shade(m, 0.6f));
            c.SetPixel(x, Tile / 2 + 5, Palette.Shade(m, 0.6f));
        }
    }

    static void Frost(PixelCanvas c, Color m, int seed)
    {
        var line = Palette.Shade(m, -0.3f);
        c.DrawRect(2, 2, Tile - 4, Tile - 4, line.WithAlpha(0.5f));
        var rng = new Random(seed * 17 + 3);
        // A crack wanders down from the top. Each step moves 2 to 4 rows down, which ends the
        // loop, and up to 3 pixels sideways, clamped to 3 to 28 to stay off the border. The last
        // segment can end at row 32, one past the canvas.
        int x = rng.Next(6, Tile - 6), y = 3;
        while (y < Tile - 3)
        {
            int nx = Math.Clamp(x + rng.Next(-3, 4), 3, Tile - 4), ny = y + rng.Next(2, 5);
            c.Line(x, y, nx, ny, line.WithAlpha(0.7f));
            x = nx; y = ny;
        }
        c.HLine(3, 12, 3, Color.White.WithAlpha(0.7f));
        c.VLine(3, 3, 9, Color.White.WithAlpha(0.5f));
    }

    static void Cells(PixelCanvas c, Color m, Theme t, int seed)
    {
        var rng = new Random(seed * 19 + 1);
        for (int i = 0; i < 5; i++)
        {
            // Centres keep 4 pixels from the edge but radii go up to 6, so a cell may run over the
            // border, where Bevel redraws the edge.
            float cx = rng.Next(4, Tile - 4), cy = rng.Next(4, Tile - 4), r = rng.Next(3, 7);
            c.FillCircle(cx, cy, r, Palette.Shade(m, -0.35f));
            c.Circle(cx, cy, r, Palette.Shade(m, 0.3f));
            c.SetPixel((int)cx - 1, (int)cy - 1, t.Trim.WithAlpha(0.8f));
        }
    }

    static PixelCanvas Corner(Theme t)
    {
        var c = Base(t, 100, -0.15f);
        // Must match the shade given to Base above, so that the frame's tones derive from the
        // block's real colour.
        var m = Palette.Shade(t.Wall, -0.15f);
        // A reinforced block: a trim-coloured band that frames doorways and row ends.
        c.DrawRect(3, 3, Tile - 6, Tile - 6, Palette.Shade(m, -0.6f));
        c.DrawRect(4, 4, Tile - 8, Tile - 8, t.Trim.WithAlpha(0.85f));
        // Each nested square is inset by i and 32 - 2i wide, which keeps it centred: this one
        // covers 10 to 21, the light inside it 13 to 18.
        c.FillRect(10, 10, Tile - 20, Tile - 20, Palette.Shade(m, -0.4f));
        c.FillRect(13, 13, Tile - 26, Tile - 26, t.Light.WithAlpha(0.9f));
        return c;
    }

    static PixelCanvas Floor(Theme t, int variant)
    {
        // Variant 2 has no case below; its slightly darker base is its whole difference.
        var c = Base(t, variant, variant == 2 ? -0.06f : 0f);
        var m = t.Wall;
        var dark = Palette.Shade(m, -0.65f);
        switch (variant)
        {
            // The stripes repeat every 8 pixels and lean 4, so the last one, starting at x = 24,
            // ends exactly at 32 and the pattern continues in the next tile.
            case 3:
                // Hazard stripes along the walking edge.
                for (int x = -8; x < Tile; x += 8)
                    c.FillPolygon(t.Trim.WithAlpha(0.8f), x, 0, x + 4, 0, x + 8, 4, x + 4, 4);
                c.HLine(0, Tile - 1, 4, dark);
                break;
            case 4:
                // Middle of a vent grille (4 follows 1, 5 follows 4).
                for (int y = 8; y < Tile - 6; y += 4) c.HLine(0, Tile - 1, y, dark);
                // Blend is a setting of the canvas that outlasts the call, so each additive
                // passage puts Normal back when it is done.
                c.Blend = BlendMode.Add;
                c.HLine(0, Tile - 1, Tile - 6, t.Light.WithAlpha(0.35f));
                c.Blend = BlendMode.Normal;
                break;
            case 5:
                // The slats use the same rows as variant 4 (8, 12, 16, 20, 24) so that they join
                // up with it; keep the two loops in step. They stop at x = 24, where the grille's
                // end post begins.
                for (int y = 8; y < Tile - 6; y += 4) c.HLine(0, Tile - 8, y, dark);
                c.VLine(Tile - 7, 6, Tile - 5, Palette.Shade(m, 0.4f));
                break;
            case 1:
                c.Line(4, 6, 10, 12, Palette.Shade(m, -0.4f));
                break;
        }
        return c;
    }

    static PixelCanvas Side(Theme t, bool left)
    {
        var c = Base(t, left ? 200 : 201, -0.08f);
        // The room-facing edge catches the room's light.
        int x = left ? Tile - 3 : 2;
        c.VLine(x, 0, Tile - 1, Palette.Shade(t.Wall, 0.5f));
        c.VLine(left ? Tile - 5 : 4, 0, Tile - 1, t.Trim.WithAlpha(0.6f));
        return c;
    }

    static PixelCanvas Lamp(Theme t, int kind)
    {
        // One unit wide and three tall: the cord reaches the ceiling tile, the lamp hangs 1.5 below it.
        var c = new PixelCanvas(Tile, Tile * 3);
        var metal = Palette.Shade(t.Wall, -0.35f);
        int cx = Tile / 2;
        // The cord runs from the canvas's top to row 52, where the lamp body starts and covers its
        // end.
        c.VLine(cx, 0, Tile + 20, Palette.Shade(metal, -0.3f));
        c.VLine(cx + 1, 0, Tile + 20, Palette.Shade(metal, 0.2f));
        int top = Tile + 20;
        if (kind == 0)
        {
            c.FillPolygon(metal, cx - 4, top, cx + 5, top, cx + 13, top + 12, cx - 12, top + 12);
            c.HLine(cx - 11, cx + 12, top + 1, Palette.Shade(metal, 0.4f));
            c.FillEllipse(cx + 0.5f, top + 13, 9, 3, Palette.Mix(t.Light, Color.White, 0.6f));
        }
        else
        {
            c.FillRect(cx - 10, top, 22, 8, metal);
            c.HLine(cx - 10, cx + 11, top, Palette.Shade(metal, 0.4f));
            c.FillRect(cx - 8, top + 8, 18, 4, Palette.Mix(t.Light, Color.White, 0.5f));
        }
        // Outlining comes after the whole lamp is painted, so the line follows the joined shape
        // and not its parts.
        c.Outline(SpriteFinish.OutlineFor(metal));
        return c;
    }

    static PixelCanvas Flare(Theme t)
    {
        // Light pooling under the lamp: a soft cone, additive in spirit but painted as plain alpha.
        var c = new PixelCanvas(96, 96);
        int top = 48 + 14;
        for (int y = top; y < 96; y++)
        {
            float f = (y - top) / (float)(96 - top);
            // The half width grows from 6 at the top to 44 in the last row. It never reaches zero,
            // so the division below holds.
            int half = (int)(6 + f * 40);
            for (int x = 48 - half; x < 48 + half; x++)
            {
                // Falls from nearly 1 in the middle to nearly 0 at the rim; the half pixel makes
                // both sides symmetrical. Halfway down, where f is 0.5, the middle has an alpha of
                // about 0.21.
                float side = 1f - MathF.Abs(x - 48 + 0.5f) / half;
                c.BlendPixel(x, y, t.Light.WithAlpha(0.42f * (1f - f) * side));
            }
        }
        c.FillCircle(48.5f, top + 1, 10, t.Light.WithAlpha(0.35f));
        c.FillCircle(48.5f, top + 1, 5, Palette.Mix(t.Light, Color.White, 0.7f).WithAlpha(0.6f));
        return c;
    }

    static PixelCanvas CrateArt(Theme t, int kind)
    {
        int s = 48;
        var c = new PixelCanvas(s, s);
        // Kind 1 keeps the theme's crate colour, 2 shifts its hue and 3 darkens it. Below, 2 gets
        // slats and a label, 1 a single brace and 3 a crossed pair.
        var wood = kind == 3 ? Palette.Shade(t.Crate, -0.2f) : kind == 2 ? Palette.HueShift(t.Crate, 12) : t.Crate;
        c.FillRect(0, 0, s, s, Paint.Vertical(Gradient.Of(Palette.Shade(wood, 0.2f), wood, Palette.Shade(wood, -0.3f)), 0, s, 5));
        c.ApplyNoise(t.Seed + kind * 5, 0.12f, 0.3f, 3);
        var dark = Palette.Shade(wood, -0.6f);
        if (kind == 2)
        {
            for (int y = 8; y < s; y += 8) c.HLine(2, s - 3, y, dark.WithAlpha(0.6f));
            c.FillRect(s / 2 - 8, s / 2 - 5, 16, 10, t.Trim);
            c.DrawRect(s / 2 - 8, s / 2 - 5, 16, 10, dark);
        }
        else
        {
            c.Line(4f, 4f, s - 5f, s - 5f, 4f, Palette.Shade(wood, -0.25f));
            if (kind == 3) c.Line(s - 5f, 4f, 4f, s - 5f, 4f, Palette.Shade(wood, -0.25f));
        }
        // The frame follows the braces, whose thick ends spill over the rings at 2 and 3.
        c.DrawRect(0, 0, s, s, dark);
        c.DrawRect(2, 2, s - 4, s - 4, Palette.Shade(wood, 0.35f));
        c.DrawRect(3, 3, s - 6, s - 6, dark.WithAlpha(0.7f));
        return c;
    }

    static PixelCanvas Decoration(Theme t, int kind, int damage)
    {
        var c = kind switch
        {
            1 => Barrel(t),
            2 => Console(t),
            3 => Plant(t),
            _ => Canister(t),
        };
        // The object is painted anew for each stage and then scarred with that stage's own seed
        // (console at stage 2: 22). Marks therefore don't carry over from one stage to the next;
        // only their number grows.
        if (damage > 0) Damage(c, t, kind * 10 + damage, damage);
        return c;
    }

    static PixelCanvas Barrel(Theme t)
    {
        var c = new PixelCanvas(32, 40);
        var body = Palette.HueShift(t.Trim, -10);
        // The gradient runs across the body, light on the left and dark on the right, which makes
        // the flat shape look round.
        c.RoundedRect(6, 4, 20, 32, 4, Paint.Linear(Gradient.Of(Palette.Shade(body, 0.35f), body, Palette.Shade(body, -0.5f)), 6, 0, 26, 0, 5));
        c.HLine(6, 25, 11, Palette.Shade(body, -0.6f));
        c.HLine(6, 25, 28, Palette.Shade(body, -0.6f));
        c.FillPolygon(Palette.Hex(0x202020), 12, 16, 20, 16, 16, 23);
        c.Outline(SpriteFinish.OutlineFor(body));
        return c;
    }

    static PixelCanvas Console(Theme t)
    {
        var c = new PixelCanvas(40, 40);
        var metal = Palette.Shade(t.Wall, -0.1f);
        c.FillRect(6, 10, 28, 26, Paint.Vertical(Gradient.Of(Palette.Shade(metal, 0.3f), Palette.Shade(metal, -0.3f)), 10, 36, 5));
        c.FillRect(9, 13, 22, 11, Palette.Hex(0x0A1418));
        c.Blend = BlendMode.Add;
        // The remainder gives uneven text-like lines: rows 15, 17, 19 and 21 end at x = 25, 21, 17
        // and 13. The largest possible end is 27, inside the screen.
        for (int y = 15; y < 23; y += 2) c.HLine(10, 10 + (y * 7) % 18, y, t.Light.WithAlpha(0.8f));
        c.Blend = BlendMode.Normal;
        c.FillRect(10, 27, 4, 3, Palette.Hex(0xFF4040));
        c.FillRect(17, 27, 4, 3, Palette.Hex(0x40FF70));
        c.FillRect(24, 27, 6, 3, t.Trim);
        c.Outline(SpriteFinish.OutlineFor(metal));
        return c;
    }

    static PixelCanvas Plant(Theme t)
    {
        var c = new PixelCanvas(32, 48);
        var pot = Palette.Shade(t.Wall, -0.2f);
        c.FillPolygon(pot, 9, 34, 23, 34, 21, 44, 11, 44);
        var leaf = t.Pattern == 4 ? t.Light : t.Pattern == 3 ? Palette.Hex(0x7FD0E0) : Palette.Hex(0x4FA040);
        // The fixed seed gives the same leaves at each damage stage, so the plant doesn't change
        // shape when hit.
        var rng = new Random(t.Seed + 3);
        for (int i = 0; i < 7; i++)
        {
            // Rows count downwards, so minus a quarter turn points up. The middle leaf, i = 3, is
            // upright and the outer ones lean about 65 degrees.
            float a = -MathF.PI / 2 + (i - 3) * 0.38f;
            float len = 12 + rng.Next(0, 10);
            float ex = 16 + MathF.Cos(a) * len, ey = 34 + MathF.Sin(a) * len;
            c.Line(16f, 34f, ex, ey, 2.5f, Palette.Shade(leaf, (i % 3 - 1) * 0.2f));
            c.FillEllipse(ex, ey, 3, 2, Palette.Shade(leaf, 0.25f));
        }
        c.Outline(SpriteFinish.OutlineFor(leaf));
        return c;
    }

    static PixelCanvas Canister(Theme t)
    {
        var c = new PixelCanvas(24, 44);
        var glass = t.Light;
        c.FillRect(5, 4, 14, 4, Palette.Shade(t.Wall, -0.3f));
        c.FillRect(5, 36, 14, 4, Palette.Shade(t.Wall, -0.3f));
        // The glass fills rows 8 to 35, exactly between the two caps, and stays half transparent.
        c.FillRect(6, 8, 12, 28, glass.WithAlpha(0.55f));
        c.Blend = BlendMode.Add;
        c.VLine(8, 9, 34, Color.White.WithAlpha(0.5f));
        c.FillCircle(13, 24, 3, glass.WithAlpha(0.7f));
        c.Blend = BlendMode.Normal;
        c.Outline(SpriteFinish.OutlineFor(t.Wall));
        return c;
    }

    // Growing damage: scorch, cracks and finally a broken-off top.
    static void Damage(PixelCanvas c, Theme t, int seed, int stage)
    {
        var rng = new Random(seed);
        var saved = c.Blend;
        // Inside mode holds the scorch and cracks to the object's own shape. The caller's mode is
        // saved above and restored at the end.
        c.Blend = BlendMode.Inside;
        // Gives 4, 8 or 12 spots in the lower two thirds; the cracks below start in the upper
        // half.
        for (int i = 0; i < stage * 4; i++)
            c.FillCircle(rng.Next(c.Width), rng.Next(c.Height / 3, c.Height), rng.Next(2, 4 + stage), Palette.Hex(0x1A0E08).WithAlpha(0.55f));
        for (int i = 0; i < stage; i++)
        {
            int x = rng.Next(4, c.Width - 4), y = rng.Next(4, c.Height / 2);
            c.Line(x, y, x + rng.Next(-6, 7), y + rng.Next(6, 14), Palette.Hex(0x0A0604));
        }
        if (stage == 3)
        {
            // Painting a clear colour in a blending mode would leave the pixels as they were;
            // Replace really erases them. This happens after the outline, so the broken edge has
            // none, and the ember glows at the break.
            c.Blend = BlendMode.Replace;
            c.FillPolygon(Color.Clear, 0, 0, c.Width, 0, c.Width, c.Height / 3f, c.Width * 0.6f, c.Height / 4f, c.Width * 0.3f, c.Height / 2.6f, 0, c.Height / 3.5f);
            c.Blend = BlendMode.Add;
            c.FillCircle(c.Width / 2f, c.Height / 2.8f, 3, Palette.Hex(0xFF8020).WithAlpha(0.8f));
        }
        c.Blend = saved;
    }

    static PixelCanvas Spike(Theme t)
    {
        // 0.8 units tall: a row of blades on a base plate.
        var c = new PixelCanvas(32, 26);
        var metal = Palette.Mix(t.Wall, Palette.Hex(0xC8CCD4), 0.6f);
        // Four blades, each with its own gradient so that each shows a lit and a dark side. Their
        // feet reach row 21 and the base plate, painted next from row 20, covers them.
        for (int x = 0; x < 32; x += 8)
            c.FillPolygon(Paint.Linear(Gradient.Of(Palette.Shade(metal, 0.45f), Palette.Shade(metal, -0.4f)), x, 0, x + 8, 0),
                x, 21, x + 8, 21, x + 4, 1);
        c.FillRect(0, 20, 32, 6, Palette.Shade(t.Wall, -0.45f));
        c.HLine(0, 31, 20, t.Trim);
        return c;
    }

    static PixelCanvas Door(Theme t)
    {
        var c = new PixelCanvas(Tile, Tile);
        c.FillRect(0, 0, Tile, Tile, Palette.Shade(t.Wall, -0.55f));
        c.Blend = BlendMode.Add;
        for (int y = 3; y < Tile; y += 6) c.HLine(0, Tile - 1, y, t.Light.WithAlpha(0.55f));
        c.VLine(Tile / 2, 0, Tile - 1, t.Light.WithAlpha(0.25f));
        c.Blend = BlendMode.Normal;
        // The trim frame goes on after the additive bars, which run the full width and would
        // otherwise brighten its sides.
        c.DrawRect(0, 0, Tile, Tile, t.Trim);
        return c;
    }

    // ---- backdrops

    /// <summary>The far backdrop behind the rooms.</summary>
    public static PixelCanvas OuterBackground(Theme t)
    {
        const int w = 256, h = 144;
        var c = new PixelCanvas(w, h);
        c.FillRect(0, 0, w, h, Paint.Vertical(Gradient.Of(t.SkyTop, t.SkyBottom), 0, h, 8));
        // One generator serves the whole picture, Silhouettes included, so adding or reordering a
        // draw changes everything random after it.
        var rng = new Random(t.Seed);
        switch (t.Pattern)
        {
            case 0:
                for (int i = 0; i < 160; i++) c.SetPixel(rng.Next(w), rng.Next(h), Color.White.WithAlpha(rng.Next(20, 100) / 100f));
                c.FillCircle(196, 40, 22, Palette.Hex(0x3A4C8A));
                c.Blend = BlendMode.Inside;
                c.FillCircle(204, 34, 20, Palette.Hex(0x6A84D0));
                c.Blend = BlendMode.Normal;
                break;
            case 1:
                // Far layer first: it stands higher and is lighter, and the darker layer at 95
                // then covers its lower part.
                Silhouettes(c, rng, Palette.Shade(t.SkyBottom, -0.5f), 70, 10);
                Silhouettes(c, rng, Palette.Shade(t.SkyBottom, -0.75f), 95, 6);
                break;
            case 2:
                c.FillCircle(70, 70, 18, Palette.Hex(0xFFD08A).WithAlpha(0.9f));
                Dunes(c, Palette.Shade(t.SkyBottom, -0.35f), 100, 0.05f);
                Dunes(c, Palette.Shade(t.SkyBottom, -0.6f), 118, 0.08f);
                break;
            case 3:
                for (int i = 0; i < 90; i++) c.SetPixel(rng.Next(w), rng.Next(h / 2), Color.White.WithAlpha(0.6f));
                c.Blend = BlendMode.Add;
                for (int x = 0; x < w; x++)
                {
                    // The curtain's upper edge waves between rows 18 and 42. Each column fades
                    // over 30 rows from alpha 0.25 to almost nothing.
                    int y0 = 30 + (int)(12 * MathF.Sin(x * 0.04f));
                    for (int y = y0; y < y0 + 30; y++)
                        c.Plot(x, y, Palette.Hex(0x40F0B0).WithAlpha(0.25f * (1f - (y - y0) / 30f)));
                }
                c.Blend = BlendMode.Normal;
                // Drawn after Normal is restored, so the snow is solid and not added to the sky.
                Dunes(c, Palette.Hex(0xC8DCF0), 120, 0.03f);
                break;
            default:
                for (int i = 0; i < 14; i++)
                {
                    int x = rng.Next(w), len = rng.Next(20, 70);
                    c.Line(x, 0, x + rng.Next(-8, 9), len, Palette.Shade(t.SkyTop, 0.2f));
                }
                c.Blend = BlendMode.Add;
                for (int i = 0; i < 30; i++) c.FillCircle(rng.Next(w), rng.Next(h), rng.Next(1, 3), t.Light.WithAlpha(0.35f));
                c.Blend = BlendMode.Normal;
                Silhouettes(c, rng, Palette.Shade(t.SkyBottom, -0.6f), 110, 8);
                break;
        }
        return c;
    }

    static void Silhouettes(PixelCanvas c, Random rng, Color color, int baseline, int count)
    {
        // A solid block below the baseline with three times count discs centred on it; only their
        // upper halves, 8 to 19 pixels high, change the skyline.
        c.FillRect(0, baseline, c.Width, c.Height - baseline, color);
        for (int i = 0; i < count * 3; i++)
        {
            float x = rng.Next(c.Width), r = rng.Next(8, 20);
            c.FillCircle(x, baseline, r, color);
        }
    }

    static void Dunes(PixelCanvas c, Color color, int baseline, float freq)
    {
        for (int x = 0; x < c.Width; x++)
        {
            // Two waves of unrelated lengths keep the crest from looking regular. It strays at
            // most 12 pixels from the baseline, so a baseline of 120 gives rows 108 to 132, within
            // the 144-pixel backdrop.
            int top = baseline + (int)(8 * MathF.Sin(x * freq) + 4 * MathF.Sin(x * freq * 2.7f + 1f));
            c.VLine(x, top, c.Height - 1, color);
        }
    }

    /// <summary>The back wall of the rooms, tiled by each room's area; 128 pixels = 4 units.</summary>
    public static PixelCanvas RoomBackground(Theme t)
    {
        // Seam spacings must divide this size, as 16, 32 and 64 do, or the joints break where the
        // wall repeats.
        const int s = 128;
        var c = new PixelCanvas(s, s);
        var wall = t.BackWall;
        c.FillRect(0, 0, s, s, Paint.Vertical(Gradient.Of(Palette.Shade(wall, 0.08f), Palette.Shade(wall, -0.12f)), 0, s, 6));
        c.ApplyNoise(t.Seed + 99, 0.08f, 0.1f, 3);
        var seam = Palette.Shade(wall, -0.45f);
        var hi = Palette.Shade(wall, 0.18f);
        switch (t.Pattern)
        {
            case 1:
                for (int y = 0; y < s; y += 16)
                {
                    c.HLine(0, s - 1, y, seam);
                    // Evaluated left to right: y = 0 gives 0, y = 16 gives 16, y = 32 gives 0
                    // again. The eight rows make whole pairs, so the bond also holds from one
                    // repeat to the next.
                    for (int x = (y / 16) % 2 * 16; x < s; x += 32) c.VLine(x, y, y + 15, seam);
                }
                break;
            case 2:
                for (int y = 0; y < s; y += 32) { c.HLine(0, s - 1, y, seam); c.HLine(0, s - 1, y + 1, hi); }
                for (int x = 0; x < s; x += 64) c.VLine(x, 0, s - 1, seam);
                break;
            case 3:
                for (int y = 0; y < s; y += 32) c.HLine(0, s - 1, y, seam);
                for (int x = 0; x < s; x += 32) c.VLine(x, 0, s - 1, seam);
                c.Line(10, 20, 40, 60, hi);
                break;
            case 4:
                var rng = new Random(t.Seed);
                for (int i = 0; i < 24; i++)
                {
                    // The radius is at least 6, so the inner ring two pixels smaller stays
                    // positive.
                    float cx = rng.Next(s), cy = rng.Next(s), r = rng.Next(6, 16);
                    c.Circle(cx, cy, r, seam);
                    c.Circle(cx, cy, r - 2, hi.WithAlpha(0.4f));
                }
                break;
            default:
                for (int y = 0; y < s; y += 64) { c.HLine(0, s - 1, y, seam); c.HLine(0, s - 1, y + 1, hi); }
                for (int x = 0; x < s; x += 32) c.VLine(x, 0, s - 1, seam);
                // Filled after the seams, because the one at x = 64 would otherwise cut through
                // the inset panel, which spans 40 to 87.
                c.FillRect(40, 20, 48, 24, Palette.Shade(wall, -0.25f));
                c.DrawRect(40, 20, 48, 24, hi);
                break;
        }
        return c;
    }
}
