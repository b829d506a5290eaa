using Starwick.Platform;

namespace Starwick.Content;

/// <summary>What makes one playable alien recognisable: body, face, head and back pieces, weapon and muzzle colour.</summary>
public sealed record AlienLook(
    string Name, Color Body, Color Accent, AlienLook.BodyShape Shape, int Width, int Height, int Eyes,
    AlienLook.CrestKind Crest, AlienLook.HatKind Hat, AlienLook.GearKind Gear, AlienLook.WeaponKind Weapon, Color Flash)
{
    public enum BodyShape { Blob, Bean, Tall, Wide, Ghost, Boxy }
    /// <summary>Behind the body, on top of the head.</summary>
    public enum CrestKind { None, Antenna, TwinStalks, Horns, Bolt, Leaf, Flame, Fuse, Feelers, Ears }
    /// <summary>In front of the face.</summary>
    public enum HatKind { None, Helmet, Goggles, Beret, Headband, Visor, Hood }
    /// <summary>Behind the body, on the back.</summary>
    public enum GearKind { None, RocketPack, Battery, FuelTank, Wings, Plates }
    public enum WeaponKind { Pistol, Rifle, Launcher, Shotgun, Sniper, EnergyGun, GhostOrb, BrickGun, Flamer, CrystalBomb, Stinger, Katana, Club, Disc }

    /// <summary>Floats on a wisp instead of walking on feet.</summary>
    public bool Floats => Shape == BodyShape.Ghost;
}
