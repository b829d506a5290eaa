using Starwick.Core;
using Starwick.Platform;
using static Starwick.Content.EnemyPartsPainter;

namespace Starwick.Content;

/// <summary>
/// The story's speakers in its speech boxes: squad members from the character portraits, soldiers, scientists and
/// machines put together from the parts their rigs are painted with, so a speaker looks like what the stage shows.
/// </summary>
public static class SpeakerPortraits
{
    const int Size = PortraitPainter.Size;
    const int Zoom = 2;

    public static readonly (string name, Func<PixelCanvas> paint)[] Speakers =
    [
        ("alienguy_ex1", () => Alien(ZizozeRigs.Characters[0].look)),
        ("Soldier", () => Trooper(Headgear.Helmet, Palette.Hex(0x5E7A3A), Palette.Hex(0xFF5030))),
        ("Scientist-1", () => Scientist(Palette.Hex(0x5A3A24), Palette.Hex(0xF0C8A0))),
        ("Scientist-2", () => Scientist(Palette.Hex(0xF0C040), Palette.Hex(0xC89070))),
        ("Prison-Drone", () => Flyer(Palette.Hex(0x7A7F90), withPods: false)),
        ("Gunship", () => Flyer(Palette.Hex(0x4E6A8A), withPods: true)),
        ("Mech", () => Walker(Palette.Hex(0x8A6A3A), tracks: false)),
        ("Assault-Walker", () => Walker(Palette.Hex(0x6E7A48), tracks: true)),
        ("Alien-Seeker", () => Bug(Palette.Hex(0x8A4AC8), Palette.Hex(0xFF3050))),
        ("Xeno-M", () => Alien(ZizozeRigs.Characters[3].look with { Body = Palette.Hex(0x5A2A6A) })),
        ("Xeno-F", () => Alien(ZizozeRigs.Characters[4].look with { Body = Palette.Hex(0x2A6A5A) })),
    ];

    public static string PathOf(string speaker) => SagaMapManager.DialogFolder + speaker;

    public static void Register()
    {
        foreach (var (name, paint) in Speakers)
        {
            string speaker = name;
            Resources.Register<Sprite>(PathOf(speaker), () => new Sprite(paint().Scaled(Zoom).ToTexture(speaker, pointFilter: true), 1f, speaker));
        }
    }

    // The character portrait leaves room for the roster's frame; a speech box wants the figure close up.
    static PixelCanvas Alien(AlienLook look) => PortraitPainter.Portrait(look).Crop(14, 26, 64, 64);

    // Parts are painted at rig scale, a fraction of the picture: draw them larger about the centre, cropped like a bust.
    static PixelCanvas Bust(Action<Action<PixelCanvas, int, int>> place, int zoom = 3)
    {
        var c = new PixelCanvas(Size, Size);
        place((part, x, y) => c.StampCentered(part.Scaled(zoom), Size / 2 + x * zoom, Size / 2 + y * zoom));
        return c;
    }

    static PixelCanvas Trooper(Headgear gear, Color armor, Color visor)
    {
        var cloth = Palette.Shade(Palette.Saturate(armor, 0.6f), -0.35f);
        var glove = Palette.Hex(0x2A2A30);
        return Bust(at =>
        {
            at(Vest(armor, Palette.Hex(0x3A2E22)), 0, 10);
            at(Head(gear, armor, visor), 1, -5);
            var rifle = Rifle(false);
            at(rifle, rifle.Width / 2 - 2, 11);
            at(ForeArm(cloth, glove), 4, 11);
        });
    }

    static PixelCanvas Scientist(Color hair, Color skin) => Bust(at =>
    {
        at(WorldRigs.Torso(Palette.Hex(0xEEF2F6)), 0, 9);
        at(WorldRigs.Head(skin, hair, false), 0, -5);
    });

    static PixelCanvas Flyer(Color body, bool withPods) => Bust(at =>
    {
        at(Rotor(), 0, -9);
        at(Cabin(body), 0, 0);
        if (withPods) at(MissilePod(), 2, 7);
        at(Skids(), 0, 9);
    }, zoom: 2);

    static PixelCanvas Walker(Color hull, bool tracks) => Bust(at =>
    {
        if (tracks) at(Tracks(0), 0, 8);
        at(Hull(hull), 0, 2);
        at(Turret(hull), -2, -6);
        at(Barrel(hull), 12, -6);
    }, zoom: 2);

    static PixelCanvas Bug(Color shell, Color eye) => Bust(at =>
    {
        at(Wing(), -3, -6);
        at(Shell(shell, eye), 0, 0);
        at(Stinger(shell), -9, 3);
    }, zoom: 2);
}
