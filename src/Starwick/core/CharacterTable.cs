/*
 * Holds the characters' built-in data as one static array, filled once when the type is first used
 * and containing no logic beyond key building. Private shorthand builders turn each compact entry
 * into a full record, expanding short folder names into complete resource paths, so the table
 * itself lists only what differs between characters. Separate helpers build localisation keys from
 * a record's key number and an upgrade's key number. A record's position in the array and its key
 * number are different things, and the order of its upgrades matters because texts are found by
 * slot.
 */
namespace Starwick.Core;

/// <summary>The fixed values of the fifteen character records and their upgrade slots.</summary>
internal static class CharacterTable
{
    /// <summary>
    /// Ends in a slash so that an upgrade's Icon, stored as a bare name, can be appended directly:
    /// "asset_pierce" gives "Sprites/Powerups/asset_pierce". Unlike the sprite paths, icons are not
    /// expanded when the table is built.
    /// </summary>
    public const string IconFolder = "Sprites/Powerups/";
    const string SpriteRoot = "Sprites/Zizoze/";

    /// <summary>
    /// A value type, so reading one out of a row's array gives a copy and two with equal fields
    /// compare equal.
    /// </summary>
    public readonly record struct Upgrade(int Price, bool Unique, string Icon);

    /// <param name="Key">k of the localisation keys "alien" + k + "_name".</param>
    /// <param name="EnglishName">Must equal the English text of the name key; used only without a table.</param>
    public sealed record Row(int Key, string Weapon, int Price, string Animator, string Sprite, string TexturesFolder,
        string UpgradeKey, string KillsKey, string EnglishName, Upgrade[] Upgrades);

    /// <summary>
    /// Expects Row.Key, not the row's index in Rows. The seventh row (index 6) has key 9, so its
    /// name is under "alien9_name"; passing the index would fetch "alien6_name", the name of the
    /// row before it.
    /// </summary>
    public static string NameKey(int key) => "alien" + key + "_name";
    public static string DescriptionKey(int key) => "alien" + key + "_desc";
    /// <summary>
    /// keySlot is the 1-based number from UpgradeKeySlot, not the zero-based position in Upgrades.
    /// Slot 0 of key 3 gives "alien3_upgrade1_name".
    /// </summary>
    public static string UpgradeNameKey(int key, int keySlot) => "alien" + key + "_upgrade" + keySlot + "_name";
    /// <summary>
    /// Needs the same keySlot as UpgradeNameKey, otherwise an upgrade would show one slot's name
    /// with another slot's description.
    /// </summary>
    public static string UpgradeDescriptionKey(int key, int keySlot) => "alien" + key + "_upgrade" + keySlot + "_desc";

    /// <summary>The 1-based number in an upgrade's keys; character 9 has its second and third texts swapped.</summary>
    public static int UpgradeKeySlot(int character, int slot) =>
        character == 9 && slot == 1 ? 3 : character == 9 && slot == 2 ? 2 : slot + 1;

    /// <summary>
    /// Builds an upgrade with Unique set; L builds one with it clear. The price is given per entry
    /// in both.
    /// </summary>
    static Upgrade U(int price, string icon) => new(price, true, icon);
    static Upgrade L(int price, string icon) => new(price, false, icon);

    /// <summary>
    /// The folder name is used twice in the animator path: "Eddie" gives
    /// "Sprites/Zizoze/Eddie/Eddie", while idle "Idle/eddy_idle0001" gives
    /// "Sprites/Zizoze/Eddie/Idle/eddy_idle0001". The textures folder is passed separately because
    /// it can differ from folder, as with "FIRE" beside "Fire".
    /// </summary>
    static Row R(int key, string weapon, int price, string folder, string idle, string textures, string upgradeKey,
        string killsKey, string englishName, params Upgrade[] upgrades) =>
        new(key, weapon, price, SpriteRoot + folder + "/" + folder, SpriteRoot + folder + "/" + idle,
            SpriteRoot + textures, upgradeKey, killsKey, englishName, upgrades);

    /// <summary>
    /// Each row lists seven upgrades, the U entries before the L entries; params accepts any
    /// number, so nothing enforces this. Moving an upgrade within a row also changes which text
    /// keys it gets. The readonly modifier fixes only the array reference: elements and their
    /// Upgrades arrays can still be overwritten, and every reader shares them, so treat them as
    /// read-only.
    /// </summary>
    public static readonly Row[] Rows =
    {
        R(1, "EddieShoot", 0, "Eddie", "Idle/eddy_idle0001", "Eddie", "EDDIE_LEVEL", "EDDIE_KILLS", "Eddie",
            U(750, "asset_interceptor"), U(750, "asset_up_bullet"), U(750, "asset_up_bullet"), L(250, "asset_up_damage"), L(250, "asset_up_shield"), L(250, "asset_up_health"), L(250, "asset_up_range")),
        R(2, "AssaultRifleShoot", 1500, "Rifle", "Idle/rifle_alien_idle0001", "Rifle", "RIFLE_LEVEL", "RIFLE_KILLS", "Rex",
            U(500, "asset_pierce"), U(1000, "asset_multishot"), U(750, "asset_multishot"), L(250, "asset_up_damage"), L(250, "asset_cooldown"), L(250, "asset_up_health"), L(250, "asset_up_range")),
        R(3, "MissilesShoot", 2000, "Missile", "Idle/missle_alien_idle0001", "Missile", "MISSILE_LEVEL", "MISSILE_KILLS", "Blip",
            U(750, "asset_up_bullet"), U(750, "asset_up_bullet"), U(1250, "asset_multishot"), U(750, "asset_cooldown"), L(250, "asset_up_damage"), L(250, "asset_up_health"), L(250, "asset_up_range")),
        R(4, "ShotgunShoot", 3000, "Tank", "Idle/tank_alien_idle0001", "Tank", "TANK_LEVEL", "TANK_KILLS", "Brutus",
            U(500, "asset_pierce"), U(1000, "asset_interceptor"), U(1250, "asset_explosion"), U(750, "asset_shield_recharge"), L(250, "asset_up_damage"), L(250, "asset_up_health"), L(250, "asset_up_shield")),
        R(5, "SniperShoot", 3500, "Sniper", "Idle/sniper_alien_idle0001", "Sniper", "SNIPER_LEVEL", "SNIPER_KILLS", "Squint",
            U(750, "asset_rapid"), U(750, "asset_up_bullet"), U(1250, "asset_multishot"), U(750, "asset_cooldown"), L(250, "asset_up_damage"), L(250, "asset_up_health"), L(250, "asset_up_range")),
        R(6, "EnergyGunShoot", 4000, "Energy", "Idle/energy_alien_idle0001", "Energy", "ENERGY_LEVEL", "ENERGY_KILLS", "Volt",
            U(1000, "asset_explosion"), U(500, "asset_shield_recharge"), U(750, "asset_up_damage"), L(250, "asset_up_shield"), L(250, "asset_up_damage"), L(250, "asset_up_health"), L(250, "asset_up_range")),
        R(9, "GhostShoot", 5000, "Geist", "Idle", "Geist", "GEIST_LEVEL", "GEIST_KILLS", "Geist",
            U(750, "asset_up_bullet"), U(1000, "asset_interceptor"), U(750, "asset_pierce"), U(1000, "asset_up_damage"), L(250, "asset_up_damage"), L(250, "asset_up_health"), L(250, "asset_up_range")),
        R(13, "GrowShoot", 3000, "Cov", "Idle", "Cov", "GEIST_LEVEL", "GEIST_KILLS", "Sprout",
            U(1250, "asset_up_bullet"), U(1000, "asset_interceptor"), U(500, "asset_explosion"), L(250, "asset_regen"), L(250, "asset_up_damage"), L(250, "asset_up_health"), L(250, "asset_up_range")),
        R(11, "FireShoot", 6000, "Fire", "Idle", "FIRE", "FIRE_LEVEL", "FIRE_KILLS", "Blaze",
            U(500, "asset_pierce"), U(750, "asset_explosion"), U(1000, "asset_explosion"), L(250, "asset_up_damage"), L(250, "asset_cooldown"), L(250, "asset_up_health"), L(250, "asset_up_range")),
        R(7, "CrystalShoot", 4500, "Bomb", "Idle", "Bomb", "BOMB_LEVEL", "BOMB_KILLS", "Kaboom",
            U(1250, "asset_explosion"), U(500, "asset_up_bullet"), U(500, "asset_up_bullet"), L(250, "asset_up_damage"), L(250, "asset_up_damage"), L(250, "asset_up_health"), L(250, "asset_up_range")),
        R(8, "BuzzShoot", 5000, "Buzz", "Idle", "Buzz", "BUZZ_LEVEL", "BUZZ_KILLS", "Buzz",
            U(1000, "asset_up_bullet"), U(750, "asset_up_range"), U(500, "asset_up_speed"), L(250, "asset_pierce"), L(250, "asset_up_damage"), L(250, "asset_up_health"), L(250, "asset_up_shield")),
        R(10, "RazorSlash", 5500, "Razor", "Idle", "Razor", "RAZOR_LEVEL", "RAZOR_KILLS", "Razor",
            U(750, "asset_up_jump"), U(500, "asset_up_range"), U(1000, "asset_up_bullet"), L(250, "asset_cooldown"), L(250, "asset_up_damage"), L(250, "asset_up_health"), L(250, "asset_up_shield")),
        R(14, "GoblynShoot", 6500, "Goblyn", "Character", "Goblyn", "GOBLYN_LEVEL", "GOBLYN_KILLS", "Goblyn",
            U(500, "asset_explosion"), U(750, "asset_regen"), U(1000, "asset_explosion"), L(250, "asset_pierce"), L(250, "asset_up_damage"), L(250, "asset_up_health"), L(250, "asset_cooldown")),
        R(12, "TronShoot", 6500, "Tron", "Idle", "Tron", "TRON_LEVEL", "TRON_KILLS", "Frisbo",
            U(500, "asset_up_range"), U(750, "asset_pierce"), U(1000, "asset_up_damage"), L(250, "asset_up_damage"), L(250, "asset_up_shield"), L(250, "asset_up_health"), L(250, "asset_up_range")),
        R(14, "AstroShoot", 6500, "Astro", "Idle", "Astro", "ASTRO_LEVEL", "ASTRO_KILLS", "Goblyn",
            U(500, "asset_interceptor"), U(750, "asset_up_bullet"), U(1000, "asset_pierce"), L(250, "asset_up_damage"), L(250, "asset_up_shield"), L(250, "asset_up_health"), L(250, "asset_up_range")),
    };
}
