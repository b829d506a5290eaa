using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Tests.Menus;

/// <summary>The main buttons' pulsing glow never washes their labels out.</summary>
public sealed class MainMenuGlowTests : MenuTest
{
    [Fact]
    public void ThePulse_CostsNoLabelItsContrast()
    {
        Load("Starwick/MainMenu");
        RunSeconds(1.5f);
        float brightest = 0f;
        // Two full pulses (alpha up in 2 s, down in 2 s), sampled every 0.1 s.
        for (int step = 0; step < 80; step++)
        {
            RunSeconds(0.1f);
            foreach (var path in MainMenuAnimator.GlowButtons)
            {
                var button = Find("Canvas/MainMenu/" + path);
                var glow = button.Transform.Find("Glow")!.GameObject.GetComponent<Image>()!;
                brightest = MathF.Max(brightest, glow.Color.A);
                double lit = LabelContrast(button, withGlow: true), rest = LabelContrast(button, withGlow: false);
                Assert.True(lit >= rest * 0.95, $"{path} at {Time.UnscaledTime:0.0} s: label contrast {lit:0.00} under the glow, {rest:0.00} without it");
            }
        }
        Assert.True(brightest >= 0.7f, "the glow never pulsed");
    }

    /// <summary>
    /// The contrast ratio between a button's label and the face behind it, at the label's centre: the button's plate,
    /// then its other images in drawing order; those drawn after the label cover the label and the face alike.
    /// </summary>
    static double LabelContrast(GameObject button, bool withGlow)
    {
        var text = button.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        var face = Over(new Color(0f, 0f, 0f, 1f), Drawn(button.GetComponent<Image>()!));
        var label = text.Color * text.TintColor;
        bool afterLabel = false;
        foreach (var child in button.Transform.Children)
        {
            if (child.GameObject == text.GameObject) { afterLabel = true; continue; }
            if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<Image>() is not { } image) continue;
            if (!withGlow && child.GameObject.Name == "Glow") continue;
            var layer = Drawn(image);
            face = Over(face, layer);
            if (afterLabel) label = Over(label, layer);
        }
        double a = Luminance(label), b = Luminance(face);
        return (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
    }

    // An image's colour at its centre: its sprite's middle pixel, tinted.
    static Color Drawn(Image image)
    {
        var sprite = image.Sprite!;
        var tex = sprite.Texture;
        int x = (int)(sprite.Rect.X + sprite.Rect.Width / 2f), y = (int)(sprite.Rect.Y + sprite.Rect.Height / 2f);
        int i = (y * tex.Width + x) * 4;
        var pixel = new Color(tex.Pixels[i] / 255f, tex.Pixels[i + 1] / 255f, tex.Pixels[i + 2] / 255f, tex.Pixels[i + 3] / 255f);
        return pixel * image.Color * image.TintColor;
    }

    static Color Over(Color under, Color top) => Color.Lerp(under, top.WithAlpha(1f), top.A).WithAlpha(1f);

    static double Luminance(Color c)
    {
        static double Lin(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Lin(c.R) + 0.7152 * Lin(c.G) + 0.0722 * Lin(c.B);
    }
}
