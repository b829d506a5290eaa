using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// A room of a stage's tile set built for a movie: the tiled back wall, a window onto the set's far view, a floor
/// and a ceiling of the set's own tiles, and hanging lamps with their glow. Built from the left edge x = -width / 2.
/// </summary>
public sealed class MovieRoom
{
    public const float TileSize = 64f;

    public Image Sky { get; }
    public IReadOnlyList<Image> LampGlows { get; }
    public SpriteSheet Sheet { get; }
    public float FloorTop { get; }

    public MovieRoom(RectTransform parent, int set, float width, float height, float floorTop, Vector2 window, Vector2 windowSize, float[] lampsX)
    {
        var theme = StageArt.Themes[set - 1];
        Sheet = Resources.Load<SpriteSheet>(StageArt.AtlasPath(set))!;
        FloorTop = floorTop;
        MovieKit.Image(parent, "Ground", (Texture2D?)null, new Vector2(width, height)).Color = theme.SkyTop;
        var wall = MovieKit.Image(parent, "BackWall", Resources.Load<Texture2D>(StageArt.SpritePath(set, "roomBackground")), new Vector2(width, height));
        wall.Type = ImageType.Tiled;
        wall.PixelsPerUnit = 2f;
        MovieKit.Image(parent, "WindowFrame", (Texture2D?)null, windowSize + new Vector2(32f, 32f), window).Color = theme.Trim;
        MovieKit.Image(parent, "WindowRim", (Texture2D?)null, windowSize + new Vector2(16f, 16f), window).Color = Palette.Shade(theme.Wall, -0.4f);
        Sky = MovieKit.Image(parent, "Sky", Resources.Load<Sprite>(StageArt.SpritePath(set, "outerBackground"))!.Texture, windowSize, window);
        Sky.SourceRect = new RectF(40f, 10f, 150f, 60f);
        MovieKit.Image(parent, "Mullion", (Texture2D?)null, new Vector2(10f, windowSize.Y), window).Color = theme.Trim;

        int tiles = (int)MathF.Ceiling(width / TileSize);
        float left = -width / 2f;
        float ceiling = height / 2f - TileSize / 2f;
        // Under the floor's two rows of tiles the rock is plain and dark, so the eye stays on the room.
        float under = floorTop - TileSize * 2f;
        if (under > -height / 2f)
            MovieKit.Image(parent, "Rock", (Texture2D?)null, new Vector2(width, under + height / 2f), new Vector2(0f, (under - height / 2f) / 2f)).Color = Palette.Shade(theme.Wall, -0.7f);
        for (int i = 0; i < tiles; i++)
        {
            float x = left + TileSize / 2f + i * TileSize;
            MovieKit.Image(parent, "Floor" + i, Sheet.Get("floor" + (1 + i % 5)), new Vector2(TileSize, TileSize), new Vector2(x, floorTop - TileSize / 2f));
            MovieKit.Image(parent, "Under" + i, Sheet.Get("corner"), new Vector2(TileSize, TileSize), new Vector2(x, floorTop - TileSize * 1.5f));
            MovieKit.Image(parent, "Ceiling" + i, Sheet.Get("floor" + (1 + (i + 2) % 5)), new Vector2(TileSize, TileSize), new Vector2(x, ceiling));
        }
        var flare = Sheet.Get("light_flare");
        var glows = new List<Image>();
        foreach (float x in lampsX)
        {
            glows.Add(MovieKit.Image(parent, "LampGlow", flare, new Vector2(260f, 260f), new Vector2(x, ceiling - 98f)));
            MovieKit.Image(parent, "Lamp", Sheet.Get("light_0001"), new Vector2(96f, 96f), new Vector2(x, ceiling - 78f));
        }
        LampGlows = glows;
    }

    /// <summary>One of the set's crates, standing on the floor (or on another crate: level 1, 2 …).</summary>
    public Image Crate(RectTransform parent, int kind, float x, int level = 0) =>
        MovieKit.Image(parent, "Crate" + kind, Sheet.Get("crate" + kind), new Vector2(96f, 96f), new Vector2(x, FloorTop + 48f + level * 96f));

    /// <summary>The far view drifts: the station turns, the clouds pass.</summary>
    public void Drift(float t) => Sky.SourceRect = new RectF(40f + 6f * t, 10f, 150f, 60f);

    public void LampColor(Color color)
    {
        foreach (var glow in LampGlows) glow.Color = color;
    }
}
