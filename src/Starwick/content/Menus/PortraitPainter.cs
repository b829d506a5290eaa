using Starwick.Platform;
using static Starwick.Content.AlienLook;

namespace Starwick.Content;

/// <summary>
/// A character's portrait: the parts of its rig, painted by the same painter and placed where the rig's bones hold
/// them in the setup pose, so a portrait always matches the character seen in a run.
/// </summary>
public static class PortraitPainter
{
    public const int Size = 96;
    // The rig's root (between the feet) in the portrait, y down.
    const int RootX = 46, RootY = 86;

    public static PixelCanvas Portrait(AlienLook look)
    {
        var c = new PixelCanvas(Size, Size);
        float w = look.Width, h = look.Height;
        float hipY = h / 2 + 4;
        void At(PixelCanvas? part, float x, float y)
        {
            if (part != null) c.StampCentered(part, RootX + (int)MathF.Round(x), RootY - (int)MathF.Round(y));
        }

        var gear = AlienPartsPainter.Gear(look);
        bool wings = look.Gear == GearKind.Wings;
        At(gear, -w * 0.42f + (wings ? 2 : 0), hipY + 1 + (wings ? h * 0.3f : 0));
        if (look.Floats) At(AlienPartsPainter.Wisp(look), -w * 0.22f + w * 0.15f, hipY - h / 2 - 1 + 2);
        else At(AlienPartsPainter.Foot(look), -w * 0.22f, hipY - h / 2 - 1);
        At(AlienPartsPainter.Hand(look), -w * 0.3f, hipY - h * 0.12f);
        var crest = AlienPartsPainter.Crest(look);
        if (crest != null) At(crest, w * 0.06f, hipY + h * 0.5f + crest.Height / 2f - 4);
        At(AlienPartsPainter.Body(look), 0, hipY);
        At(AlienPartsPainter.Face(look, false), w * 0.12f, hipY + h * 0.04f);
        var hat = AlienPartsPainter.Hat(look);
        if (hat != null) At(hat, w * 0.04f + (look.Hat == HatKind.Headband ? -4 : 0), hipY + h * 0.3f + hat.Height / 2f - 3);
        if (!look.Floats) At(AlienPartsPainter.Foot(look), w * 0.22f, hipY - h / 2 - 1);
        var weapon = AlienPartsPainter.Weapon(look, out int grip);
        At(weapon, w * 0.3f + weapon.Width / 2f - grip, hipY - h * 0.22f);
        At(AlienPartsPainter.Hand(look), w * 0.3f, hipY - h * 0.22f);
        return c;
    }
}
