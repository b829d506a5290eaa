/*
 * Creates each character's weapon through WeaponRegistry, from the first component name in its
 * save record, and compares its stats with table rows. Stats are turned into text by F and List,
 * so a row can hold numbers, flags and lists in one string. Upgrades are bought in SaveManager
 * before the weapon is made, and the world is then stepped once so that they show in the weapon
 * and its Entity. Two further tests check that offered characters resolve to a weapon and that the
 * resource paths load.
 */
using System.Globalization;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>Each character's weapon as it is made: its stats, and what each bought upgrade slot changes.</summary>
public sealed class PlayerWeaponStatsTests : WeaponRange
{
    // fire rate, burst, cooldown, life, speed, homing, recoil, intercept, HP, range, arc, damage, volley angles, volley delays, shot delay
    public static TheoryData<int, string> Stats => new()
    {
        { 1, "0.15 3 0.6 1.2 10 0 10 False 1 6 90 2 [0] [] 0.016" },
        { 2, "0.4 3 1 2.5 5 3 45 False 1 6 90 3 [25] [] 0.016" },
        { 3, "0.6 3 1 0.15 15 0 0 False 1 3 120 15 [] [] 0.16" },
        { 4, "1.2 1 1.5 1 10 0 0 False 5 9 30 8 [0] [0.016] 0.016" },
        { 5, "0.75 2 1.25 5 18 0 0 True 1 6 120 2 [0] [0.12] 0.016" },
        { 6, "1 2 1.5 5 7 0 0 True 3 7 180 4 [] [] 0.016" },
        { 10, "0.8 2 1.5 4 15 0 0 False 2 9 120 4 [0] [] 0.2" },
        { 7, "0.75 2 1.25 4 7 0 0 False 1 5 120 3 [] [] 0.016" },
        { 8, "0.6 2 2.5 1.5 7 0 0 False 6 6 180 2 [] [] 0.016" },
        { 9, "0.75 2 1.25 4 8 0 0 True 1 7 120 3 [] [] 0.016" },
        { 11, "0.9 1 0.9 0.35 12 0 0 True 10 3.5 60 4 [0] [] 0.08" },
        { 12, "1.2 2 2 2 8 0 0 True 2 6 120 3 [] [] 0.08" },
        { 13, "0.45 1 1.5 5 15 0 0 False 4 8 120 4 [] [] 0.16" },
    };

    /// <summary>
    /// Reads the weapon straight after it is added, with no step and nothing bought, so the values
    /// are the ones it is created with.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stats))]
    public void WithoutUpgrades_TheWeaponHasItsOwnStats(int character, string expected)
    {
        var w = Armed(character);
        // The order of the joined values must match the column order noted above the Stats table,
        // since the comparison is one string. A new stat needs its place here and in each row.
        Assert.Equal(expected, string.Join(" ", F(w.FireRate), F(w.Burst), F(w.Cooldown), F(w.BulletLife), F(w.BulletSpeed),
            F(w.BulletHoming), F(w.BulletRecoil), w.BulletIntercept, w.BulletHP, F(w.TargetRange), F(w.TargetArc), w.Damage,
            List(w.Multishots), List(w.Multidelays), F(w._shotDelay)));
    }

    /// <summary>Character, the levels bought of slots 0 to 6, what is read, its value once the weapon has first run.</summary>
    public static TheoryData<int, string, string, string> Upgrades => new()
    {
        { 1, "1000000", "hp", "2" },
        { 1, "0100000", "volley", "[0 25]" },
        { 1, "0010000", "volley", "[-25 0]" },
        { 1, "0110000", "volley", "[-25 0 25]" },
        { 1, "0002000", "damage", "6" },
        { 1, "0000500", "cooldown", "0.2" },
        { 1, "0000020", "health", "106" },
        { 1, "0000003", "range", "9" },
        { 4, "1000000", "rate speed", "0.6 15" },
        { 4, "0100000", "burst", "2" },
        { 4, "0010000", "volley delays", "[0 15] [0.016 0.15]" },
        { 4, "0001000", "cooldown", "0.75" },
        { 4, "0000100", "damage", "10" },
        { 4, "0000011", "health range", "103 10" },
        { 2, "1100000", "burst", "5" },
        { 2, "0010000", "volley", "[25 55]" },
        { 2, "0001000", "cooldown", "0.6" },
        { 2, "0000200", "damage", "7" },
        { 2, "0000013", "health range", "103 9" },
        { 5, "1000000", "aoe blast", "4 1.05" },
        { 5, "0100000", "shieldregen shield", "3 5" },
        { 5, "0102000", "shieldregen shield", "3 6" },
        { 5, "0010000", "damage", "8" },
        { 5, "0010300", "damage", "14" },
        { 5, "0002000", "shield", "6" },
        { 5, "0000021", "health range", "106 7" },
        { 3, "0000000", "health shield", "105 5" },
        { 3, "1000000", "hp", "2" },
        { 3, "0100000", "intercept deflect", "True True" },
        { 3, "0001000", "shieldregen", "3" },
        { 3, "0000112", "damage health shield", "17 108 11" },
        { 10, "1000000", "volley", "[0 5]" },
        { 10, "0100000", "aoe", "8" },
        { 10, "0003000", "hp", "5" },
        { 10, "0000122", "damage health shield", "6 106 6" },
        { 6, "1000000", "burst", "3" },
        { 6, "0010000", "hp", "6" },
        { 6, "0001000", "damage", "8" },
        { 6, "0001100", "damage", "10" },
        { 6, "0000012", "health range", "103 9" },
    };

    /// <summary>
    /// The position of a digit is the slot and its value the level. For character 1, "0110000" buys
    /// slots 1 and 2 once each and gives the volley [-25 0 25], while "0000500" buys slot 4 five
    /// times and takes the cooldown from 0.6 to 0.2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Upgrades))]
    public void EachUpgradeSlot_ChangesWhatItsCharacterTableRowSays(int character, string levels, string read, string expected)
    {
        // Subtracting '0' turns the digit into a count, and one call buys one level, so a row can
        // ask for at most nine levels of a slot.
        for (int slot = 0; slot < levels.Length; slot++)
            for (int l = 0; l < levels[slot] - '0'; l++) SaveManager.Instance.AddUpgradeForUnit(character, slot);
        var w = Armed(character);
        // The weapon has to run once before reading, because the expected values are those after
        // its first run.
        Steps(1);
        // Health and shield belong to the unit, not the weapon, so they are read from the Entity
        // on the same object.
        var model = w.GetComponent<Entity>()!;
        // The names in read are looked up one by one and joined in the same order, so "rate speed"
        // gives "0.6 15". An unknown name throws instead of passing unnoticed. The name "aoe"
        // works only for EnergyGunShoot and BuzzShoot, and "blast" only for EnergyGunShoot; on
        // another weapon the cast throws.
        Assert.Equal(expected, string.Join(" ", read.Split(' ').Select(stat => stat switch
        {
            "hp" => w.BulletHP.ToString(CultureInfo.InvariantCulture),
            "volley" => List(w.Multishots),
            "delays" => List(w.Multidelays),
            "damage" => w.Damage.ToString(CultureInfo.InvariantCulture),
            "cooldown" => F(w.Cooldown),
            "rate" => F(w.FireRate),
            "speed" => F(w.BulletSpeed),
            "burst" => F(w.Burst),
            "range" => F(w.TargetRange),
            "health" => model.GetMaxHealth().ToString(CultureInfo.InvariantCulture),
            "shield" => model.GetMaxShield().ToString(CultureInfo.InvariantCulture),
            "shieldregen" => model.shield_regen.ToString(CultureInfo.InvariantCulture),
            "intercept" => w.BulletIntercept.ToString(),
            "deflect" => w.BulletDeflect.ToString(),
            "aoe" => F(w is EnergyGunShoot e ? e._aoe : ((BuzzShoot)w)._aoe),
            "blast" => F(((EnergyGunShoot)w)._expScale),
            _ => throw new ArgumentException(stat),
        })));
    }

    [Fact]
    public void EveryOfferedCharacter_HasAWeapon()
    {
        var table = SaveManager.Instance.CharData;
        // The list supplies only the number of turns; the index goes straight into CharData. Each
        // record reached needs at least one component, the first being the weapon's class name.
        for (int i = 0; i < SaveManager.AvailalbleCharacters.Count; i++)
            Assert.NotNull(WeaponRegistry.lookup(table[i].components[0]));
    }

    /// <summary>Everything the weapons load by path is registered: a missing one would leave a shot silent or unseen.</summary>
    [Theory]
    [InlineData("sound", "Audio/rifle Audio/rifle_hit Audio/sniper Audio/sniper_hit Audio/missile Audio/missile_hit Audio/energygun Audio/energygun_hit")]
    [InlineData("controller", "Particles/projectile_green/Rifle_Bullet Particles/projectile_blue2/Sniper_Bullet Particles/projectile_yellow/Missile_Bullet Particles/projectile_blue/Energy_Bullet Particles/projectile_geist/Ghost_Bullet Particles/buzz_bolt/Buzz_Ball Particles/buzz_bolt/Buzz_Bolt")]
    [InlineData("material", "Particles/asset_green_impact Particles/asset_sniper_blue_impact Particles/asset_rocketeer_impact Particles/asset_energy_impact Particles/asset_tank_impact Particles/Vortan/glow")]
    [InlineData("template", "Particles/AlienImpact EnergyBlast YellowExplosion Particles/LucyBlast Particles/LucyCharge Particles/LucySlam Jetpack")]
    [InlineData("sprite", "Sprites/Powerups/asset_rapid Sprites/Powerups/asset_interceptor Sprites/Powerups/asset_seeker")]
    [InlineData("sound", "Audio/alienshoot Audio/alienshoot_hit Audio/fireblast Audio/crystalblast")]
    [InlineData("controller", "Particles/projectile_fire/Fire_Bullet Particles/projectile_pumpkin/Pumpkin_Bullet Particles/fire_patch/Fire_Patch")]
    [InlineData("material", "Particles/fire_blast Particles/crystal_blast")]
    [InlineData("template", "Growth FlameSpawn FireBlast CrystalBlast Particles/Vortan/EnemyBulletExp")]
    public void EveryPathTheWeaponsLoad_IsRegistered(string kind, string paths)
    {
        foreach (var path in paths.Split(' '))
        {
            // Each kind is loaded as its own type, since a path is only useful if it yields the
            // type the weapon asks for. A controller must also have a "Fly" state, and comparing
            // with true makes a missing controller count as not found. Kinds not named here fall
            // through to Sprite.
            bool found = kind switch
            {
                "sound" => Resources.Load<AudioClip>(path) != null,
                "controller" => Resources.Load<AnimatorController>(path)?.HasState("Fly") == true,
                "material" => Resources.Load<Material>(path) != null,
                "template" => Resources.Load<GameObject>(path) != null,
                _ => Resources.Load<Sprite>(path) != null,
            };
            // The message carries the kind and path, because one row covers many paths and stops
            // at the first that fails.
            Assert.True(found, $"{kind} {path}");
        }
        var sheet = Resources.Load<SpriteSheet>(EddieShoot.ProjectileSheetPath)!;
        // These sprites are looked up by name within one shared sheet, so the path check above
        // cannot cover them.
        foreach (var sprite in new[] { ShotgunShoot.SlugSprite, GrowShoot.BrickSprite, CrystalShoot.BombSprite, TronShoot.DiscSprite, RazorSlash.SlashSprite })
            Assert.NotNull(sheet.Get(sprite));
    }

    /// <summary>The character's weapon, by its record's class name, on a player unit of 100 health.</summary>
    ShootBase Armed(int character)
    {
        // The owner must exist first: the registry returns a function that puts the weapon on the
        // unit passed to it. A class name that is not registered makes this call throw. The unit
        // is on the "Player" side with 100 health, the base that rows such as "health" 106 build
        // on.
        var owner = Unit("Owner", "Player", -20f, health: 100);
        return WeaponRegistry.lookup(SaveManager.Instance.CharData[character].components[0])!(owner);
    }

    /// <summary>
    /// Rounding to four decimals hides float noise, so 0.20000002 prints as 0.2, and the invariant
    /// culture keeps the decimal point whatever the machine's locale.
    /// </summary>
    static string F(float v) => MathF.Round(v, 4).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Values are separated by spaces inside brackets, as in [0 25], and an empty list prints as
    /// [].
    /// </summary>
    static string List(List<float> values) => "[" + string.Join(" ", values.Select(F)) + "]";
}
