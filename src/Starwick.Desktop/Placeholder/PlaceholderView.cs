/*
 * Paints two small textures in memory, then describes a complete animated frame from them on
 * request. Awake must run first, because Update and Fill both use what it creates. Update advances
 * the shared clock and now and then repaints part of the star; Fill only reads that clock, so its
 * motion, flashes and tint all follow from the elapsed time. World shapes are laid out around the
 * origin with y pointing up, UI items from the top left with y pointing down.
 */
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Desktop.Placeholder;

/// <summary>
/// Fills a display list by hand: a gradient sky, pixel-art stars (one mirrored, one flashing), a coloured fan,
/// a translucent panel with outlined text in four languages, a clipped scrolling line and a periodic screen tint.
/// </summary>
public sealed class PlaceholderView : Component
{
    const int StarSize = 16;
    const float FlashPeriodSeconds = 1.5f;
    const float TintPeriodSeconds = 4f;
    const float TintSeconds = 0.25f;
    const float TwinkleSeconds = 0.5f;
    const string LateText = "晚到的字";

    static readonly Color[] StarTints = { Color.White, Color.FromHex(0x7FE0FF), Color.FromHex(0xFF8FD0), Color.FromHex(0x9CFF8F) };
    /// <summary>
    /// Paired by index with PlaceholderScene.Titles; a title without a size here would make Fill
    /// throw.
    /// </summary>
    static readonly float[] TitleSizes = { 64f, 44f, 56f, 40f };

    Texture2D _sky = null!;
    Texture2D _star = null!;
    /// <summary>
    /// Sum of the frame times since the start, in seconds, advanced only by Update. Calling Fill
    /// twice in a frame therefore places everything the same.
    /// </summary>
    float _time;

    protected internal override void Awake()
    {
        _sky = new Texture2D("placeholder-sky", 1, 64) { PointFilter = false };
        for (int y = 0; y < 64; y++)
        {
            // Dividing by 63, the last row's index, makes row 0 exactly the first colour and row
            // 63 exactly the second.
            var c = Color.Lerp(Color.FromHex(0x1B1446), Color.FromHex(0xE8846B), y / 63f);
            Put(_sky, 0, y, c);
        }
        _star = new Texture2D("placeholder-star", StarSize, StarSize);
        for (int y = 0; y < StarSize; y++)
        for (int x = 0; x < StarSize; x++)
        {
            // A four-pointed star: inside when |dx|*|dy| is small or near the centre.
            float dx = MathF.Abs(x - 7.5f), dy = MathF.Abs(y - 7.5f);
            // The centre, 7.5, lies between pixels 7 and 8, which keeps the star symmetric. Pixel
            // (0, 7) has distances 7.5 and 0.5, product 3.75 and sum 8, so it is a tip; pixel (3,
            // 3) has product 20.25 and stays clear.
            bool inside = dx * dy < 6f && dx + dy < 9f || dx + dy < 4f;
            // Covers the twelve middle pixels. Update repeats this limit of 2.5, and the two must
            // stay equal or the twinkle would recolour a different area.
            bool core = dx + dy < 2.5f;
            Put(_star, x, y, inside ? (core ? Color.White : Color.FromHex(0xFFD65C)) : Color.Clear);
        }
    }

    /// <summary>
    /// Writes one pixel as four bytes, red first, rows one after another: in a 16-wide texture, (3,
    /// 2) starts at byte 140. Components must lie in 0 to 1, and fractions are cut off, so 0.5
    /// becomes 127. It doesn't mark the texture as changed; that is left to the caller.
    /// </summary>
    static void Put(Texture2D t, int x, int y, Color c)
    {
        int i = (y * t.Width + x) * 4;
        t.Pixels[i] = (byte)(c.R * 255);
        t.Pixels[i + 1] = (byte)(c.G * 255);
        t.Pixels[i + 2] = (byte)(c.B * 255);
        t.Pixels[i + 3] = (byte)(c.A * 255);
    }

    protected internal override void Update()
    {
        // Comparing the half-second step before and after the clock moves limits the repaint to
        // frames that cross a step: from 0.49 to 0.51 the step goes from 0 to 1 and the core turns
        // red.
        int twinkleBefore = (int)(_time / TwinkleSeconds);
        _time += Time.DeltaTime;
        int twinkle = (int)(_time / TwinkleSeconds);
        if (twinkle == twinkleBefore) return;
        // Recolours the star's core in place: the backend re-uploads on the version change.
        var core = twinkle % 2 == 0 ? Color.White : Color.FromHex(0xFF6B6B);
        for (int y = 0; y < StarSize; y++)
        for (int x = 0; x < StarSize; x++)
            if (MathF.Abs(x - 7.5f) + MathF.Abs(y - 7.5f) < 2.5f) Put(_star, x, y, core);
        // Called once after the whole loop, so the twelve pixels cost one upload.
        _star.MarkChanged();
    }

    public void Fill(DrawList list)
    {
        float halfH = 5f;
        // Follows the window's shape: 1280x720 gives about 8.89. The lower limit of 1 avoids
        // dividing by a zero height.
        float halfW = halfH * Screen.Width / Math.Max(1, Screen.Height);
        list.Camera = new CameraView { Position = Vector2.Zero, OrthographicSize = halfH, Background = Color.FromHex(0x0B0B1A) };

        list.World.Add(Quad(_sky, new Vector2(-halfW, halfH), new Vector2(halfW, -halfH), Color.White));

        for (int i = 0; i < 4; i++)
        {
            var centre = new Vector2(-6f + i * 4f, -0.6f + MathF.Sin(_time * 2f + i) * 0.3f);
            float size = 1.2f + i * 0.25f;
            var cmd = Rotated(_star, centre, size, _time * (i % 2 == 0 ? 0.6f : -0.8f), StarTints[i]);
            // Swapping the left and right corners while the source rectangle stays the same
            // mirrors the picture.
            if (i == 1) (cmd.P0, cmd.P1, cmd.P2, cmd.P3) = (cmd.P1, cmd.P0, cmd.P3, cmd.P2);
            if (i == 2)
            {
                cmd.Fill = Color.White;
                // Falls from 1 to 0 in the first third of a second of each period and stays there
                // until the next: at 1.6 s the remainder is 0.1, giving 0.7.
                cmd.FillAmount = MathF.Max(0f, 1f - _time % FlashPeriodSeconds * 3f);
            }
            list.World.Add(cmd);
        }

        // The command refers to its vertices by position, so the start has to be read before any
        // are added; the list may already hold others.
        int start = list.Vertices.Count;
        const int Segments = 12;
        var hub = new Vector2(0f, -3f);
        for (int s = 0; s < Segments; s++)
        {
            // Each slice ends at the angle where the next begins, 30 degrees on, so the fan closes
            // without gaps. The time term turns it as a whole.
            float a0 = s * MathF.Tau / Segments + _time * 0.3f, a1 = (s + 1) * MathF.Tau / Segments + _time * 0.3f;
            var rim = s % 2 == 0 ? Color.FromHex(0x58D6FF) : Color.FromHex(0xB46BFF);
            list.Vertices.Add(new ColoredVertex { Position = hub, Color = Color.White });
            list.Vertices.Add(new ColoredVertex { Position = hub + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 1.4f, Color = rim });
            list.Vertices.Add(new ColoredVertex { Position = hub + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 1.4f, Color = rim });
        }
        list.World.Add(new DrawCommand { Kind = DrawKind.Triangles, VertexStart = start, VertexCount = Segments * 3 });

        if (_time % TintPeriodSeconds < TintSeconds) list.ScreenTint = new Color(1f, 0.1f, 0.1f, 0.25f);

        float refH = Screen.ReferenceHeight;
        list.Ui.Add(Solid(new Vector2(340, 40), new Vector2(940, 330), new Color(0f, 0f, 0.05f, 0.55f)));
        float y = 60f;
        for (int i = 0; i < PlaceholderScene.Titles.Length; i++)
        {
            list.Ui.Add(Text(PlaceholderScene.Titles[i], new Vector2(340, y), 600f, TitleSizes[i], 0.5f, Color.White, 3f));
            // The step of 1.25 sizes exceeds the 1.2 of a text box, so lines don't overlap. The
            // tops fall at 60, 140, 195 and 265, and the last box ends at 313, inside the panel's
            // 330.
            y += TitleSizes[i] * 1.25f;
        }

        // Not in the registered texts: its characters are baked on the fly, a frame after they first show.
        if (_time > 0.5f) list.Ui.Add(Text(LateText, new Vector2(20f, 20f), 300f, 28f, 0f, Color.White, 2f));

        var clip = new RectF(240, refH - 70f, 800, 44);
        list.Ui.Add(Solid(new Vector2(clip.X, clip.Y), new Vector2(clip.XMax, clip.YMax), new Color(1f, 1f, 1f, 0.12f)));
        // Runs from 800, just past the clip's right edge, to -1000, where the 1000-wide text box
        // has just left on the other side. The 1800 is the sum of both widths, so the jump back
        // every 15 seconds happens out of sight.
        float scroll = 800f - _time * 120f % 1800f;
        var footer = Text(PlaceholderScene.Footer, new Vector2(clip.X + scroll, clip.Y + 8f), 1000f, 26f, 0f, Color.FromHex(0xFFE9A8), 0f);
        footer.Clip = clip;
        list.Ui.Add(footer);
    }

    static DrawCommand Quad(Texture2D t, Vector2 topLeft, Vector2 bottomRight, Color tint) => new()
    {
        Kind = DrawKind.Quad,
        Texture = t,
        Source = new RectF(0, 0, t.Width, t.Height),
        P0 = topLeft,
        P1 = new Vector2(bottomRight.X, topLeft.Y),
        P2 = bottomRight,
        P3 = new Vector2(topLeft.X, bottomRight.Y),
        Tint = tint,
    };

    static DrawCommand Solid(Vector2 topLeft, Vector2 bottomRight, Color color) => new()
    {
        Kind = DrawKind.Quad,
        P0 = topLeft,
        P1 = new Vector2(bottomRight.X, topLeft.Y),
        P2 = bottomRight,
        P3 = new Vector2(topLeft.X, bottomRight.Y),
        Tint = color,
    };

    /// <summary>
    /// Turns the corners of a square around its centre, counter-clockwise for a positive angle in
    /// radians with y up. The corners lie at plus and minus 1, so the factor 0.5 makes size the
    /// full side length.
    /// </summary>
    static DrawCommand Rotated(Texture2D t, Vector2 centre, float size, float angle, Color tint)
    {
        var (s, c) = MathF.SinCos(angle);
        Vector2 R(float x, float y) => centre + new Vector2(x * c - y * s, x * s + y * c) * size * 0.5f;
        return new DrawCommand
        {
            Kind = DrawKind.Quad,
            Texture = t,
            Source = new RectF(0, 0, t.Width, t.Height),
            P0 = R(-1, 1), P1 = R(1, 1), P2 = R(1, -1), P3 = R(-1, -1),
            Tint = tint,
        };
    }

    static DrawCommand Text(string text, Vector2 topLeft, float width, float size, float alignX, Color color, float outline) => new()
    {
        Kind = DrawKind.Text,
        Text = text,
        P0 = topLeft,
        P1 = topLeft + new Vector2(width, 0),
        P2 = topLeft + new Vector2(width, size * 1.2f),
        P3 = topLeft + new Vector2(0, size * 1.2f),
        FontSize = size,
        AlignX = alignX,
        Tint = color,
        Outline = outline,
        OutlineColor = new Color(0.1f, 0.05f, 0.2f, 1f),
    };
}
