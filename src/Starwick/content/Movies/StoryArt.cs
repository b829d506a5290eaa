/*
 * Turns names into pixel-art textures for the cut-scenes. Register has to run first: it ties names
 * under Folder to functions that paint a PixelCanvas and convert it to a texture, without painting
 * anything itself. Get then loads a picture by its short name, while PuppetPart loads one part of
 * a squad character and answers null where the character lacks it; SquadPuppet builds its images
 * from those. The painters keep no changing state, and those that scatter details use fixed seeds,
 * so a picture does not vary from call to call. The frames of a sequence share one painted list.
 */
using Starwick.Platform;
using static Starwick.Content.EnemyPartsPainter;

namespace Starwick.Content;

/// <summary>
/// The pictures of the story cut-scenes, painted the first time a clip loads them: the squad's puppet parts, ships,
/// planets, the captives' prisons, the bosses' wrecks and the effects. Painted small and shown large, like the
/// stages, so a cut-scene looks like the game it tells.
/// </summary>
public static class StoryArt
{
    public const string Folder = "Sprites/Story/";
    /// <summary>
    /// Sets both how many frames are painted and how many names are registered, here "blast0" to
    /// "blast7", so the two cannot drift apart.
    /// </summary>
    public const int ExplosionFrames = 8;
    public const int SparkFrames = 5;

    /// <summary>
    /// These strings are resource names as well as the cases of PartPainter. "weapon" has no case
    /// of its own there and takes the default one, so a new name added here without a case would be
    /// painted as the weapon.
    /// </summary>
    static readonly string[] PuppetParts = ["gear", "wisp", "foot", "hand", "crest", "body", "face", "face_shut", "hat", "weapon"];
    static readonly Color Steel = Palette.Hex(0x7A8296), SteelDark = Palette.Hex(0x3A4052), Glass = Palette.Hex(0x9FE8FF);
    public static readonly Color Slime = Palette.Hex(0x7CE05A);

    /// <summary>
    /// Call this before Get, PuppetPart or the making of a SquadPuppet, since they look pictures up
    /// by the names registered here.
    /// </summary>
    public static void Register()
    {
        for (int i = 0; i < ZizozeRigs.Characters.Length; i++)
        {
            var look = ZizozeRigs.Characters[i].look;
            foreach (var part in PuppetParts)
            {
                var paint = PartPainter(look, part);
                // A part the look does not have is left unregistered, which PuppetPart later
                // notices through Resources.Exists.
                if (paint == null) continue;
                // PuppetPart puts the same name together again, for example "squad0_body", so the
                // two must change together.
                string name = "squad" + i + "_" + part;
                Resources.Register<Texture2D>(Folder + name, () => paint().ToTexture(name));
            }
        }
        Add("stars", () => Stars(320, 180, 5));
        Add("planet_human", () => Planet(150, Palette.Hex(0x3A8CD8), Palette.Hex(0x5AC86A), 17));
        Add("planet_home", () => Planet(110, Palette.Hex(0xB05CD8), Palette.Hex(0xFF8AD0), 29));
        Add("station", Station);
        Add("saucer", Saucer);
        Add("shuttle", Shuttle);
        Add("flame", () => Flame(28, 12));
        Add("puff", () => ProjectilePainter.Puff(32, Palette.Hex(0xB8B4C0)));
        Add("puff_dark", () => ProjectilePainter.Puff(32, Palette.Hex(0x3A3640)));
        Add("glow", () => ShapeKit.GlowDot(64, Palette.Hex(0xFFE27A)));
        Add("glow_cyan", () => ShapeKit.GlowDot(64, Palette.Hex(0x4FE8FF)));
        Add("beam", () => SplashArt.Beam(48, 96));
        Add("bolt", () => ProjectilePainter.Bullet(18, 5, Palette.Hex(0xFFE066)));
        Add("heart", Heart);
        Add("bars", CellDoor);
        Add("alcove", Alcove);
        Add("tube", () => Tube(broken: false));
        Add("tube_broken", () => Tube(broken: true));
        Add("shard", Shard);
        Add("crate", BigCrate);
        Add("plank", Plank);
        Add("belt", Belt);
        Add("crusher", Crusher);
        Add("net", Net);
        Add("hook", Hook);
        Add("cocoon_l", () => CocoonHalf(left: true));
        Add("cocoon_r", () => CocoonHalf(left: false));
        Add("egg", Egg);
        Add("egg_crack", EggCrack);
        Add("xeno_eye", XenoEye);
        Add("wreck_drone", () => EnemyPainter.Drone(40, Palette.Hex(0x6E7484), 0.1f, Palette.Hex(0x402028)));
        Add("wreck_bug", BugWreck);
        Add("wreck_walker", WalkerWreck);
        Add("wreck_gunship", GunshipWreck);
        // The with expression copies the look of character 4 and changes the copy, so the squad's
        // own colours and hat stay as they are.
        Add("wreck_queen", () => PortraitPainter.Portrait(ZizozeRigs.Characters[4].look with { Body = Palette.Hex(0x2A6A5A), Hat = AlienLook.HatKind.None }));
        // Registers "soldier0" to "soldier5". The painter has to return at least as many frames as
        // the count given here, or loading the last names would index past the end of the list.
        Frames("soldier", 6, () => EnemyPainter.SoldierWalk(32, ArtLibrary.SoldierArmor, 2));
        Frames("blast", ExplosionFrames, () => ShapeKit.Explosion(48, ExplosionFrames, 7));
        Frames("spark", SparkFrames, () => ShapeKit.Spark(24, Palette.Hex(0x9FE8FF), SparkFrames));
    }

    // A sequence is painted once, when its first frame is loaded.
    static void Frames(string name, int count, Func<List<PixelCanvas>> paint)
    {
        // The Lazy is captured by the functions of the whole sequence, so whichever frame is
        // loaded first paints the list and the others pick from it.
        var frames = new Lazy<List<PixelCanvas>>(paint);
        for (int i = 0; i < count; i++)
        {
            // The function runs long after the loop has ended. A for loop has one shared i, which
            // would by then equal count and point past the last frame, so each turn keeps its own
            // copy.
            int frame = i;
            Add(name + frame, () => frames.Value[frame]);
        }
    }

    /// <summary>
    /// Takes the short name without the folder, such as "heart" or "blast3". It must be one that
    /// Register added; nothing here checks it.
    /// </summary>
    public static Texture2D Get(string name) => Resources.Load<Texture2D>(Folder + name)!;

    /// <summary>A part of a squad character's puppet, or null when the character has none of it (no hat, no gear).</summary>
    public static Texture2D? PuppetPart(int character, string part)
    {
        string path = Folder + "squad" + character + "_" + part;
        // Asks first, because parts the character lacks were never registered.
        var texture = Resources.Exists<Texture2D>(path) ? Resources.Load<Texture2D>(path) : null;
        // Treats the one-pixel Nothing canvas as no part, so callers get null both for a part that
        // was not registered and for one whose painter drew nothing.
        return texture != null && texture.Width > 1 ? texture : null;
    }

    /// <summary>
    /// The resource is found under Folder plus the name, while the texture itself is named with
    /// "story_" in front.
    /// </summary>
    static void Add(string name, Func<PixelCanvas> paint) => Resources.Register<Texture2D>(Folder + name, () => paint().ToTexture("story_" + name));

    // A look whose part paints nothing (a crest drawn with the body) gets a single clear pixel, shown as no part.
    static PixelCanvas Nothing => new(1, 1);

    /// <summary>
    /// Returns a function instead of a canvas, so Register can tell from the look alone whether a
    /// part exists without painting it. A null function means the look rules the part out; a
    /// painter that returns null at painting time is covered by Nothing. Floating characters get a
    /// wisp in place of feet.
    /// </summary>
    static Func<PixelCanvas>? PartPainter(AlienLook look, string part) => part switch
    {
        "gear" => look.Gear == AlienLook.GearKind.None ? null : () => AlienPartsPainter.Gear(look) ?? Nothing,
        "wisp" => look.Floats ? () => AlienPartsPainter.Wisp(look) : null,
        "foot" => look.Floats ? null : () => AlienPartsPainter.Foot(look),
        "hand" => () => AlienPartsPainter.Hand(look),
        "crest" => look.Crest == AlienLook.CrestKind.None ? null : () => AlienPartsPainter.Crest(look) ?? Nothing,
        "body" => () => AlienPartsPainter.Body(look),
        "face" => () => AlienPartsPainter.Face(look, false),
        "face_shut" => () => AlienPartsPainter.Face(look, true),
        "hat" => look.Hat == AlienLook.HatKind.None ? null : () => AlienPartsPainter.Hat(look) ?? Nothing,
        _ => () => AlienPartsPainter.Weapon(look, out _),
    };

    // ---- space

    /// <summary>A tile of deep space: scattered stars of three sizes over a faint violet haze.</summary>
    static PixelCanvas Stars(int w, int h, int seed)
    {
        var c = new PixelCanvas(w, h);
        c.FillRect(0, 0, w, h, Paint.Vertical(Gradient.Of(Palette.Hex(0x05060F), Palette.Hex(0x120A2A), Palette.Hex(0x0A0C22)), 0, h, 6));
        var noise = new ValueNoise(seed);
        // The haze is added to the sky's light, so it tints the gradient without covering it. The
        // mode is set back before the stars, which are painted normally.
        c.Blend = BlendMode.Add;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float n = noise.Fractal(x * 0.02f, y * 0.03f, 3);
                // Only noise above 0.58 shows, and its strength grows from zero there, so patches
                // have soft edges: n = 0.68 gives an opacity of 0.09.
                if (n > 0.58f) c.Plot(x, y, Palette.Hex(0x6A2A9A).WithAlpha((n - 0.58f) * 0.9f));
            }
        c.Blend = BlendMode.Normal;
        var rng = new Random(seed);
        for (int i = 0; i < 260; i++)
        {
            int x = rng.Next(w), y = rng.Next(h);
            // Next leaves out its upper bound, so opacity runs from 0.25 to 0.99.
            float a = rng.Next(25, 100) / 100f;
            c.SetPixel(x, y, Color.White.WithAlpha(a));
            // True for i = 0, 23, 46 and so on to 253, which makes 12 of the 260 stars large, each
            // with four dimmer neighbours in a cross.
            if (i % 23 == 0)
            {
                // 23 is odd, so successive large stars alternate between even and odd i, and with
                // it between the bluish and the yellowish tint.
                var tint = Palette.Hex(i % 2 == 0 ? 0xBFE8FFu : 0xFFE8B0u);
                c.SetPixel(x + 1, y, tint.WithAlpha(a * 0.6f));
                c.SetPixel(x - 1, y, tint.WithAlpha(a * 0.6f));
                c.SetPixel(x, y + 1, tint.WithAlpha(a * 0.6f));
                c.SetPixel(x, y - 1, tint.WithAlpha(a * 0.6f));
            }
        }
        return c;
    }

    /// <summary>A lit planet: banded sea and land, a terminator shadow and a thin bright atmosphere.</summary>
    static PixelCanvas Planet(int size, Color sea, Color land, int seed)
    {
        var c = new PixelCanvas(size, size);
        // The margin of 3 pixels leaves room for the atmosphere ring, which is drawn one pixel
        // outside the disc. For size 150 the radius is 72 and the middle 75.
        float r = size / 2f - 3f, m = size / 2f;
        var noise = new ValueNoise(seed);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // Measured from the pixel's centre and divided by the radius, so the disc spans -1
                // to 1 on both axes and d > 1 means outside it.
                float dx = (x + 0.5f - m) / r, dy = (y + 0.5f - m) / r;
                float d = dx * dx + dy * dy;
                if (d > 1f) continue;
                // Noise is sampled faster down than across, which flattens the land into bands,
                // and the dy term shifts the sample sideways with height so the bands slant.
                float n = noise.Fractal(x * 0.05f + dy * 2f, y * 0.09f, 4);
                var col = n > 0.55f ? land : sea;
                if (n > 0.7f) col = Palette.Shade(land, 0.25f);
                // Lightens the sea where n lies between 0.46 and 0.50. That range is below the
                // land limit of 0.55, so this line cannot overwrite land.
                if (MathF.Abs(n - 0.48f) < 0.02f) col = Palette.Shade(sea, 0.25f);
                // Light from the upper left; the far side falls into night.
                float light = 0.65f - 0.55f * (dx * 0.7f + dy * 0.5f) - 0.25f * d;
                // The middle of the disc works out at 0.65 and is capped at 0.35, as is the upper
                // left rim; the lower right rim comes to about -0.07 and is darkened slightly.
                col = Palette.Shade(col, Math.Clamp(light, -0.75f, 0.35f));
                c.SetPixel(x, y, col);
            }
        // Two additive rings, one on the rim and a weaker one just outside it, brighten the edge
        // instead of painting over it.
        c.Blend = BlendMode.Add;
        c.Ellipse(m, m, r, r, Palette.Mix(sea, Color.White, 0.6f).WithAlpha(0.7f));
        c.Ellipse(m, m, r + 1, r + 1, Palette.Mix(sea, Color.White, 0.4f).WithAlpha(0.35f));
        c.Blend = BlendMode.Normal;
        return c;
    }

    /// <summary>The humans' orbital prison seen from outside: a long hull, a docking bay with a lit mouth, lamps.</summary>
    static PixelCanvas Station()
    {
        var c = new PixelCanvas(220, 96);
        var hull = Palette.Hex(0x5E6B80);
        c.RoundedRect(10, 30, 200, 40, 8f, SpriteFinish.Lit(hull, 110, 40, 100));
        c.RoundedRect(60, 14, 100, 20, 6f, SpriteFinish.Lit(Palette.Shade(hull, -0.1f), 110, 20, 50));
        c.FillRect(100, 2, 4, 14, SteelDark);
        c.FillCircle(102, 3, 2.5f, Palette.Hex(0xFF4050));
        c.RoundedRect(0, 40, 20, 20, 4f, SteelDark);
        c.RoundedRect(200, 40, 20, 20, 4f, SteelDark);
        // Solar wings.
        for (int i = 0; i < 3; i++)
        {
            // The left panels start at x 14, 26 and 38, and the right ones at 170, 182 and 194,
            // which leaves 2 pixels between neighbours.
            c.FillRect(14 + i * 12, 74, 10, 18, Palette.Hex(0x2A4A9A));
            c.FillRect(170 + i * 12, 74, 10, 18, Palette.Hex(0x2A4A9A));
        }
        c.HLine(14, 50, 73, SteelDark);
        c.HLine(170, 206, 73, SteelDark);
        // The bay: a dark mouth with a warm glow inside.
        c.RoundedRect(120, 40, 44, 24, 4f, Palette.Hex(0x120E18));
        // The gradient runs from 44 to 60, the same rows as the rectangle, so both end colours are
        // reached. Move them together.
        c.FillRect(124, 44, 36, 16, Paint.Vertical(Gradient.Of(Palette.Hex(0xF0B43C), Palette.Hex(0x5A3010)), 44, 60));
        // The windows stop before x 110, clear of the bay that begins at 120.
        for (int x = 24; x < 110; x += 9) c.FillRect(x, 44, 4, 3, Palette.Hex(0x9FE8FF));
        c.HLine(16, 204, 58, Palette.Hex(0xF0B43C));
        SpriteFinish.Finish(c, hull);
        return c;
    }

    /// <summary>The squad's little ship: a saucer with a glass dome, three heads peeking over the rim.</summary>
    static PixelCanvas Saucer()
    {
        var c = new PixelCanvas(56, 30);
        var glass = Glass.WithAlpha(0.55f);
        c.FillEllipse(28, 12, 14, 10, glass);
        var heads = new[] { ArtLibrary.SquadColors[0], Palette.Hex(0x4AB8F0), Palette.Hex(0xE8913A) };
        for (int i = 0; i < 3; i++) c.FillCircle(20 + i * 8, 14, 3.5f, heads[i]);
        // Drawn after the heads so that the hull hides their lower halves: it begins near y 13,
        // while the heads reach from 10.5 to 17.5.
        c.FillEllipse(28, 20, 27, 7, SpriteFinish.Lit(Palette.Hex(0xC8CCD8), 28, 18, 27));
        c.HLine(4, 52, 22, Palette.Hex(0x6A7086));
        for (int i = 0; i < 5; i++) c.FillCircle(10 + i * 9, 21, 1.5f, Palette.Hex(0x4FE8FF));
        c.FillEllipse(28, 26, 10, 3, Palette.Hex(0x6A7086));
        SpriteFinish.Finish(c, Palette.Hex(0xC8CCD8));
        // The glint comes after Finish so that the finishing step does not work on it.
        c.Blend = BlendMode.Add;
        c.FillEllipse(24, 8, 4, 2, Color.White.WithAlpha(0.5f));
        return c;
    }

    /// <summary>The stolen shuttle, nose to the right: windows along the side, a fin, the engine bell at the back.</summary>
    static PixelCanvas Shuttle()
    {
        var c = new PixelCanvas(84, 34);
        var white = Palette.Hex(0xE8ECF4);
        // Coordinates are x, y pairs. The nose is the point at (80, 17) and the tail is the flat
        // edge at x 8, which the engine bell drawn below overlaps.
        c.FillPolygon(SpriteFinish.Lit(white, 44, 16, 38), 8, 10, 62, 8, 80, 17, 62, 26, 8, 24);
        c.FillPolygon(Palette.Hex(0xD04040), 10, 10, 22, 1, 30, 1, 28, 10);
        c.FillPolygon(Palette.Hex(0x3A4052), 2, 12, 10, 12, 10, 22, 2, 22);
        c.FillPolygon(Palette.Hex(0x2A3040), 62, 8, 80, 17, 66, 14);
        for (int i = 0; i < 5; i++) c.FillCircle(30 + i * 7, 15, 2f, Palette.Hex(0x4AA0D8));
        c.HLine(12, 60, 21, Palette.Hex(0xD04040));
        c.FillRect(14, 14, 6, 8, Palette.Hex(0x9AA2B4));
        return SpriteFinish.Finish(c, white);
    }

    static PixelCanvas Flame(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        // The gradient runs from right to left, white at the wide end and fully clear at the tip
        // on x 0. The flame therefore trails to the left, which suits the shuttle with its nose to
        // the right.
        c.FillPolygon(Paint.Linear(Gradient.Of(Color.White, Palette.Hex(0xFFE27A), Palette.Hex(0xFF6A1E).WithAlpha(0.6f), Palette.Hex(0xFF3010).WithAlpha(0f)), w, 0, 0, 0),
            w, 1, w, h - 1, 0, h / 2f);
        return c;
    }

    static PixelCanvas Heart()
    {
        var c = new PixelCanvas(13, 12);
        var red = Palette.Hex(0xFF4F7A);
        // The two lobes sit at 3.8 and 9.2, equally far from 6.5, the middle of the 13-pixel
        // canvas and the x of the lower point.
        c.FillCircle(3.8f, 4f, 3.3f, red);
        c.FillCircle(9.2f, 4f, 3.3f, red);
        c.FillPolygon(red, 0.6f, 5, 12.4f, 5, 6.5f, 11.5f);
        c.SetPixel(3, 2, Color.White);
        return SpriteFinish.Finish(c, red);
    }

    // ---- the captives' prisons

    /// <summary>A cell door of bars with a lock box at the middle.</summary>
    static PixelCanvas CellDoor()
    {
        var c = new PixelCanvas(48, 64);
        c.DrawRect(1, 1, 46, 62, Steel);
        c.DrawRect(2, 2, 44, 60, SteelDark);
        // Seven bars, 3 pixels wide and 3 apart; the gaps stay unpainted so that what stands
        // behind the door can be seen. Each bar is lit about its own middle column, x + 1, which
        // makes it look round.
        for (int x = 7; x < 44; x += 6) c.FillRect(x, 2, 3, 60, SpriteFinish.Lit(Steel, x + 1, 32, 20, 0));
        c.FillRect(2, 20, 44, 3, Steel);
        c.FillRect(2, 44, 44, 3, Steel);
        c.RoundedRect(30, 28, 12, 12, 2f, Palette.Hex(0xF0B43C));
        c.FillRect(34, 31, 3, 6, Palette.Hex(0x3A2A10));
        c.FillCircle(38, 32, 1.2f, Palette.Hex(0xFF4050));
        return c.Outline(Palette.Hex(0x14161E));
    }

    static PixelCanvas Alcove()
    {
        // Four pixels wider and taller than the cell door's canvas.
        var c = new PixelCanvas(52, 68);
        c.RoundedRect(0, 0, 52, 68, 4f, Paint.Vertical(Gradient.Of(Palette.Hex(0x1A1E2C), Palette.Hex(0x0C0E16)), 0, 68));
        c.FillRect(6, 58, 40, 6, Palette.Hex(0x2A3040));
        c.FillRect(8, 8, 3, 3, Palette.Hex(0x3A4052));
        return c;
    }

    /// <summary>A specimen tube: steel caps, green liquid, bubbles and a glint; broken, only the base and jagged glass are left.</summary>
    static PixelCanvas Tube(bool broken)
    {
        // Both states use the same canvas and the same base, so the broken tube can take the place
        // of the whole one without a jump.
        var c = new PixelCanvas(40, 76);
        if (!broken)
        {
            c.FillRect(6, 10, 28, 56, Slime.WithAlpha(0.35f));
            // The liquid starts at y 24 and the glass at 10, which leaves a paler space under the
            // cap.
            c.FillRect(6, 24, 28, 42, Paint.Vertical(Gradient.Of(Slime.WithAlpha(0.45f), Palette.Shade(Slime, -0.3f).WithAlpha(0.7f)), 24, 66));
            var rng = new Random(3);
            // Bubble centres fall in x 9 to 30 and y 26 to 61 with a radius of 1 or 2, so they
            // stay inside the liquid.
            for (int i = 0; i < 9; i++) c.Circle(9 + rng.Next(22), 26 + rng.Next(36), 1 + rng.Next(2), Color.White.WithAlpha(0.7f));
            c.FillRect(9, 12, 3, 50, Color.White.WithAlpha(0.45f));
            c.DrawRect(6, 10, 28, 56, Glass.WithAlpha(0.8f));
            c.RoundedRect(2, 2, 36, 10, 3f, SpriteFinish.Lit(Steel, 20, 6, 18, 0));
        }
        else
        {
            // The upper points zigzag between y 48 and 60 to make the broken edge. The straight
            // lower edge at 66 disappears behind the base, which starts at 64 and is drawn
            // afterwards.
            c.FillPolygon(Glass.WithAlpha(0.6f), 6, 66, 6, 54, 10, 58, 14, 50, 19, 60, 24, 52, 29, 59, 34, 48, 34, 66);
            c.FillRect(6, 62, 28, 4, Slime.WithAlpha(0.7f));
        }
        c.RoundedRect(2, 64, 36, 10, 3f, SpriteFinish.Lit(Steel, 20, 68, 18, 0));
        c.FillCircle(30, 69, 1.5f, Palette.Hex(0x3CF0A0));
        return c.Outline(Palette.Hex(0x14161E));
    }

    static PixelCanvas Shard()
    {
        var c = new PixelCanvas(8, 8);
        c.FillPolygon(Glass.WithAlpha(0.85f), 1, 7, 4, 0, 7, 5);
        return c;
    }

    /// <summary>A big shipping crate with cross braces and a stencilled arrow.</summary>
    static PixelCanvas BigCrate()
    {
        var c = new PixelCanvas(44, 40);
        var wood = Palette.Hex(0x9A6434);
        c.FillRect(0, 0, 44, 40, SpriteFinish.Lit(wood, 22, 20, 26, 3));
        c.DrawRect(0, 0, 44, 40, Palette.Shade(wood, -0.45f));
        c.DrawRect(3, 3, 38, 34, Palette.Shade(wood, -0.3f));
        c.Line(4, 4, 40, 36, 2f, Palette.Shade(wood, -0.25f));
        c.Line(40, 4, 4, 36, 2f, Palette.Shade(wood, -0.25f));
        // An arrow pointing up: the tip at (30, 8), the head 12 pixels wide at y 14, the shaft 6
        // wide down to y 20.
        c.FillPolygon(Palette.Hex(0x2A2220).WithAlpha(0.6f), 30, 8, 36, 14, 33, 14, 33, 20, 27, 20, 27, 14, 24, 14);
        return c.Outline(Palette.Hex(0x24160C));
    }

    static PixelCanvas Plank()
    {
        var c = new PixelCanvas(20, 6);
        var wood = Palette.Hex(0x9A6434);
        c.FillPolygon(SpriteFinish.Lit(wood, 10, 3, 10, 0), 0, 1, 18, 0, 20, 4, 2, 6);
        return c.Outline(Palette.Hex(0x24160C));
    }

    /// <summary>A tile of conveyor belt: rubber over rollers with hazard edges; it tiles along x.</summary>
    static PixelCanvas Belt()
    {
        var c = new PixelCanvas(32, 16);
        c.FillRect(0, 0, 32, 16, Palette.Hex(0x2A2A30));
        // The width of 32 holds whole repeats of each pattern: ribs every 8 pixels, rollers every
        // 16, and a pair of edge stripes every 8. A width or step that breaks this would show a
        // seam between tiles. There is no outline either, as it would mark the joins.
        for (int x = 0; x < 32; x += 8) c.FillRect(x, 1, 4, 3, Palette.Hex(0x44444C));
        for (int i = 0; i < 2; i++) c.FillCircle(8 + i * 16, 10, 4.5f, SpriteFinish.Lit(Steel, 8 + i * 16, 10, 4.5f, 0));
        for (int x = 0; x < 32; x += 4) c.FillRect(x, 14, 2, 2, (x / 4) % 2 == 0 ? Palette.Hex(0xF0B43C) : Palette.Hex(0x1A1A1E));
        return c;
    }

    static PixelCanvas Crusher()
    {
        var c = new PixelCanvas(48, 56);
        c.FillRect(18, 0, 12, 30, SpriteFinish.Lit(Steel, 24, 15, 12, 0));
        c.RoundedRect(2, 28, 44, 26, 3f, SpriteFinish.Lit(Palette.Hex(0x8A6A3A), 24, 40, 24));
        // Five teeth, at x 4 to 36, whose tips at y 55 reach just below the head, which ends at
        // 54.
        for (int x = 4; x < 44; x += 8) c.FillPolygon(Palette.Hex(0x1A1A1E), x, 50, x + 4, 50, x + 2, 55);
        for (int i = 0; i < 5; i++) c.Line(6 + i * 8, 31, 10 + i * 8, 38, 2f, i % 2 == 0 ? Palette.Hex(0xF0B43C) : Palette.Hex(0x1A1A1E));
        return c.Outline(Palette.Hex(0x14161E));
    }

    /// <summary>A cargo net gathered at the top, its diamond mesh bulging.</summary>
    static PixelCanvas Net()
    {
        var c = new PixelCanvas(52, 56);
        var rope = Palette.Hex(0xC8A870);
        for (int i = -6; i <= 12; i++)
        {
            // Strands fan out from the gather at (26, 2) to points every 4 pixels along the
            // bottom, from x -22 to 50. They run wider than the net on purpose; the mask below
            // trims them.
            c.Line(26 + i * 4 - 24, 56, 26, 2, 1f, rope);
            c.Line(26 + i * 4 - 24, 56, 26 + (i - 6) * 4, 56, 1f, rope);
        }
        for (int y = 12; y < 56; y += 6)
        {
            // Half the width of the cross rope at this height. It is about 7.6 at y 12, 16 at y 30
            // and 4.4 at y 54, so the net bulges in the middle and closes again at the bottom.
            float half = 4 + (y - 2) * 0.45f * MathF.Sin((y - 2) / 54f * MathF.PI * 0.9f + 0.4f);
            c.Line(26 - half, y, 26 + half, y, 1f, rope);
        }
        c.Blend = BlendMode.Inside;
        c.FillRect(0, 0, 52, 56, rope);
        c.Blend = BlendMode.Normal;
        // The mask is the bag's shape, a circle joined to a triangle with its point at the top.
        // Pixels outside it are cleared before Outline runs, so that the outline follows the bag
        // and not the loose strand ends.
        var mask = new PixelCanvas(52, 56);
        mask.FillEllipse(26, 34, 22, 22, Color.White);
        mask.FillPolygon(Color.White, 26, 0, 12, 20, 40, 20);
        for (int y = 0; y < 56; y++)
            for (int x = 0; x < 52; x++)
                if (mask.AlphaAt(x, y) <= 0f) c.SetPixel(x, y, Color.Clear);
        c.FillCircle(26, 3, 3f, Palette.Shade(rope, -0.3f));
        return c.Outline(Palette.Hex(0x2A1E10));
    }

    static PixelCanvas Hook()
    {
        var c = new PixelCanvas(14, 22);
        c.FillRect(5, 0, 4, 10, SteelDark);
        c.Line(7, 10, 7, 17, 3f, Steel);
        c.Line(7, 17, 11, 15, 3f, Steel);
        c.Line(7, 17, 3, 14, 3f, Steel);
        return c.Outline(Palette.Hex(0x14161E));
    }

    /// <summary>Half of a slime cocoon stuck to the hive wall, split down the middle.</summary>
    static PixelCanvas CocoonHalf(bool left)
    {
        var c = new PixelCanvas(28, 60);
        // The ellipse is centred on the inner edge of the canvas, so half of it falls outside and
        // leaves a straight cut. Placed side by side, the left and right halves meet there.
        float cx = left ? 28 : 0;
        var slime = Palette.Hex(0x8A5AA8);
        c.FillEllipse(cx, 32, 24, 27, SpriteFinish.Lit(slime, cx + (left ? -8 : 8), 26, 24));
        // Different seeds keep the veins of the two halves from being mirror images. The draws are
        // used in the order written, so reordering them changes the picture.
        var rng = new Random(left ? 5 : 6);
        for (int i = 0; i < 6; i++)
            c.Line(cx + (left ? -1 : 1) * rng.Next(4, 20), rng.Next(8, 52), cx + (left ? -1 : 1) * rng.Next(4, 20), rng.Next(8, 52), 1f, Palette.Shade(slime, 0.35f).WithAlpha(0.7f));
        c.FillCircle(cx + (left ? -12 : 12), 56, 3f, StoryArt.Slime.WithAlpha(0.8f));
        return SpriteFinish.Finish(c, slime);
    }

    static PixelCanvas Egg()
    {
        var c = new PixelCanvas(30, 36);
        var shell = Palette.Hex(0xC8B8E0);
        c.FillEllipse(15, 20, 12, 15, SpriteFinish.Lit(shell, 12, 14, 14));
        var rng = new Random(9);
        for (int i = 0; i < 7; i++) c.FillCircle(6 + rng.Next(18), 10 + rng.Next(20), 1.5f + rng.Next(2), Palette.Hex(0x8A5AA8).WithAlpha(0.7f));
        return SpriteFinish.Finish(c, shell);
    }

    static PixelCanvas EggCrack()
    {
        // The same canvas size as Egg and clear apart from the crack, so it lines up when laid
        // over the egg at the same place and scale.
        var c = new PixelCanvas(30, 36);
        var dark = Palette.Hex(0x2A1232);
        c.Line(5, 16, 10, 12, 1.2f, dark);
        c.Line(10, 12, 14, 17, 1.2f, dark);
        c.Line(14, 17, 19, 11, 1.2f, dark);
        c.Line(19, 11, 25, 15, 1.2f, dark);
        c.Line(14, 17, 13, 22, 1f, dark);
        return c;
    }

    /// <summary>A yellow eye with a slit pupil, looking out of a dark hole in the shell.</summary>
    static PixelCanvas XenoEye()
    {
        var c = new PixelCanvas(16, 12);
        c.FillEllipse(8, 6, 7.5f, 5.5f, Palette.Hex(0x1A0A20));
        // The gradient's centre is up and to the left of the iris's own, which puts the bright
        // spot off the middle and makes the eye look round.
        c.FillEllipse(8.5f, 6, 5f, 3.8f, Paint.Radial(Gradient.Of(Palette.Hex(0xFFF6B0), Palette.Hex(0xF0C040), Palette.Hex(0xA06010)), 7.5f, 5, 5f));
        c.FillEllipse(9f, 6, 1.1f, 3.4f, Palette.Hex(0x1A0A20));
        c.SetPixel(6, 4, Color.White);
        return c;
    }

    // ---- the bosses, beaten

    static PixelCanvas Stack(int w, int h, params (PixelCanvas part, int x, int y)[] parts)
    {
        // Parts are stamped in the order given, so later ones cover earlier ones. The x and y are
        // the centre of each part, not its corner.
        var c = new PixelCanvas(w, h);
        foreach (var (part, x, y) in parts) c.StampCentered(part, x, y);
        return c;
    }

    static PixelCanvas BugWreck()
    {
        var shell = Palette.Hex(0x8A4AC8);
        // Wing, Shell and Stinger come from EnemyPartsPainter through the static using. The wing
        // is listed first so that it lies behind the shell.
        return Stack(48, 36, (Wing(), 20, 10), (Shell(shell, Palette.Hex(0x402028)), 24, 20), (Stinger(shell), 10, 26));
    }

    static PixelCanvas WalkerWreck()
    {
        var hull = Palette.Hex(0x6E7A48);
        // Built from the ground up: tracks, hull, turret, then the barrel in front.
        return Stack(64, 44, (Tracks(0), 30, 36), (Hull(hull), 30, 26), (Turret(hull), 26, 14), (Barrel(hull), 48, 18));
    }

    static PixelCanvas GunshipWreck()
    {
        var body = Palette.Hex(0x4E6A8A);
        // The cabin follows the rotor and so covers it where they overlap; the pod and skids go on
        // top of the cabin.
        return Stack(72, 40, (Rotor(), 36, 6), (Cabin(body), 36, 20), (MissilePod(), 40, 28), (Skids(), 38, 34));
    }
}
