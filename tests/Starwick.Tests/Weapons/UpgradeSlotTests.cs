/*
 * Checks that the shop tells the truth about each upgrade slot. Table gives every character seven
 * effects and seven probes; Slots pairs them into one test case per slot. A case compares the
 * slot's icon and English text with what Signs expects of the effect, then measures the probe on a
 * fresh unit, buys the slot and measures again on another. The order matters, because the purchase
 * goes into the shared SaveManager and a weapon measured after it already has the upgrade. Plain
 * stats are read off the weapon or its model, while other effects are triggered by hand through
 * the small helpers at the end.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>
/// Every offered character's seven upgrade slots: what buying a slot does to the weapon (measured against the same
/// weapon without it), the icon the shop shows for it and its English name and description all tell one effect.
/// </summary>
public sealed class UpgradeSlotTests : PlayerWeaponRange
{
    /// <summary>
    /// The names must match the words in Table exactly, since Slots parses them; a misspelt one
    /// fails while the cases are built.
    /// </summary>
    public enum Effect
    {
        MoreShots, NewBarrel, Pierce, Intercept, Blast, Burn, Damage, Health, Shield, ShieldRecharge, Reload, FireRate,
        Reach, Jump, Lasting, Return,
    }

    /// <summary>Each effect's icon, and the words one of which its name or description uses.</summary>
    static readonly Dictionary<Effect, (string icon, string[] words)> Signs = new()
    {
        [Effect.MoreShots] = ("asset_up_bullet", ["one more", "another", "second", "three", "twice"]),
        [Effect.NewBarrel] = ("asset_multishot", ["barrel", "launcher", "follow"]),
        [Effect.Pierce] = ("asset_pierce", ["through", "more enemy", "more hits"]),
        [Effect.Intercept] = ("asset_interceptor", ["enemy bullets"]),
        [Effect.Blast] = ("asset_explosion", ["blast", "explosion", "slam", "knock"]),
        [Effect.Burn] = ("asset_explosion", ["hotter"]),
        [Effect.Damage] = ("asset_up_damage", ["damage", "hard"]),
        [Effect.Health] = ("asset_up_health", ["health"]),
        [Effect.Shield] = ("asset_up_shield", ["maximum shield"]),
        [Effect.ShieldRecharge] = ("asset_shield_recharge", ["recharge"]),
        [Effect.Reload] = ("asset_cooldown", ["pause", "reload", "faster"]),
        [Effect.FireRate] = ("asset_rapid", ["more often"]),
        [Effect.Reach] = ("asset_up_range", ["range", "reach", "longer", "farther"]),
        [Effect.Jump] = ("asset_up_jump", ["jump"]),
        [Effect.Lasting] = ("asset_regen", ["last"]),
        [Effect.Return] = ("asset_up_speed", ["back"]),
    };

    /// <summary>Character; its slots' effects; what each slot changes (a probe, below), slot 0 first.</summary>
    static readonly (int character, string effects, string probes)[] Table =
    [
        (0, "Intercept MoreShots MoreShots Damage Shield Health Reach", "intercept burst burst damage shield health range"),
        (1, "Pierce NewBarrel NewBarrel Damage Reload Health Reach", "hp volley volley damage cooldown health range"),
        (2, "MoreShots MoreShots NewBarrel Reload Damage Health Reach", "burst burst volley cooldown damage health range"),
        (3, "Pierce Intercept Blast ShieldRecharge Damage Health Shield", "hp intercept slam shieldregen damage health shield"),
        (4, "FireRate MoreShots NewBarrel Reload Damage Health Reach", "rate burst volley cooldown damage health range"),
        (5, "Blast ShieldRecharge Damage Shield Damage Health Reach", "aoe shieldregen damage shield damage health range"),
        (6, "MoreShots Intercept Pierce Damage Damage Health Reach", "burst turnback hp damage damage health range"),
        (7, "MoreShots Intercept Blast Lasting Damage Health Reach", "growths intercept knockback growthlife damage health range"),
        (8, "Pierce Burn Blast Damage Reload Health Reach", "hp heat chain damage cooldown health range"),
        (9, "Blast MoreShots MoreShots Damage Damage Health Reach", "aoe burst burst damage damage health range"),
        (10, "MoreShots Reach Return Pierce Damage Health Shield", "volley aoe homecoming hp damage health shield"),
        (11, "Jump Reach MoreShots Reload Damage Health Shield", "spikes range volley cooldown damage health shield"),
        (12, "Burn Lasting Burn Pierce Damage Health Reload", "patchdamage patchlife patchdamage hp damage health cooldown"),
        (13, "Reach Pierce Damage Damage Shield Health Reach", "life hp rebound damage shield health range"),
    ];

    public static TheoryData<int, int, Effect, string> Slots()
    {
        var data = new TheoryData<int, int, Effect, string>();
        foreach (var (character, effects, probes) in Table)
        {
            var e = effects.Split(' ');
            var p = probes.Split(' ');
            // Entry n of both lists belongs to slot n. For character 4, slot 0 pairs FireRate with
            // the rate probe. Fourteen rows of seven give 98 cases.
            for (int slot = 0; slot < 7; slot++) data.Add(character, slot, Enum.Parse<Effect>(e[slot]), p[slot]);
        }
        return data;
    }

    [Fact]
    public void TheTable_WalksEveryOfferedCharacter()
    {
        // Compares the sequence, so a missing, doubled or misplaced row fails, as does a new
        // character without a row.
        Assert.Equal(Enumerable.Range(0, SaveManager.AvailalbleCharacters.Count), Table.Select(r => r.character));
        // Slots stops after seven, so an eighth upgrade would go untested without this check.
        Assert.All(Table, r => Assert.Equal(7, SaveManager.Instance.CharData[r.character].upgrades.Count));
    }

    [Theory]
    [MemberData(nameof(Slots))]
    public void EachSlot_DoesWhatItsIconAndNameSay(int character, int slot, Effect effect, string probe)
    {
        var upgrade = SaveManager.Instance.CharData[character].upgrades[slot];
        var (icon, words) = Signs[effect];
        Assert.Equal(CharacterTable.IconFolder + icon, upgrade.icon);
        string text = (English(upgrade.name_key) + " " + English(upgrade.description_key)).ToLowerInvariant();
        // One matching word is enough. The text was put in lower case, so the words in Signs have
        // to be lower case too.
        Assert.True(words.Any(text.Contains), $"\"{text}\" says nothing of {effect}");

        // Measured before the purchase and 60 units away from the second unit, so that neither the
        // upgrade nor leftovers of this run reach the other measurement.
        float without = Measure(character, probe, -30f);
        SaveManager.Instance.AddUpgradeForUnit(character, slot);
        float with = Measure(character, probe, 30f);
        // Cooldown and fire rate are times between shots, so an improvement makes them smaller;
        // all other probes must grow.
        bool lower = effect is Effect.Reload or Effect.FireRate;
        Assert.True(lower ? with < without : with > without, $"{probe}: {without} without the slot, {with} with it");
    }

    static string English(string key)
    {
        var table = LocalizationContent.Merge(LocalizationContent.ReadEmbeddedFiles()).Table;
        // A missing text becomes an empty string, which holds none of the words, so the case fails
        // at the word check with its effect named.
        return table.TryGetText(key, "English", out var text) ? text : "";
    }

    /// <summary>The character's weapon on a unit of 100 health at a place, once it has first run, read by a probe.</summary>
    float Measure(int character, string probe, float x)
    {
        var owner = Unit("Owner", "Player", x, health: 100);
        // The save data names the weapon by its class, and the function looked up attaches it to
        // the unit.
        var w = WeaponRegistry.lookup(SaveManager.Instance.CharData[character].components[0])!(owner);
        // The weapon has to run once before it is read, so that the stats seen are those it plays
        // with.
        Steps(1);
        var model = owner.GetComponent<Entity>()!;
        // Two units beside the owner: the place where the hand-made shots and their victims are
        // put.
        var at = owner.Transform.Position + new Vector3(2f, 0f, 0f);
        return probe switch
        {
            "burst" => w.Burst,
            "volley" => w.Multishots.Count,
            "hp" => w.BulletHP,
            "intercept" => w.BulletIntercept ? 1 : 0,
            "damage" => w.Damage,
            "cooldown" => w.Cooldown,
            "rate" => w.FireRate,
            "range" => w.TargetRange,
            "life" => w.BulletLife,
            "health" => model.GetMaxHealth(),
            "shield" => model.GetMaxShield(),
            "shieldregen" => model.shield_regen,
            "aoe" => w switch { EnergyGunShoot e => e._aoe, CrystalShoot c => c._aoe, _ => ((BuzzShoot)w)._aoe },
            "growths" => ((GrowShoot)w).GrowthNum,
            "knockback" => ((GrowShoot)w).KnockbackForce,
            "growthlife" => ((GrowShoot)w).GrowthDuration,
            "patchdamage" => ((GoblynShoot)w).FlameDamage,
            "patchlife" => ((GoblynShoot)w).FlameDuration,
            // A double jump charges the slam, or throws the spikes.
            "slam" => Jumped(owner, () => owner.Transform.Find("LucyCharge") != null ? 1 : 0),
            "spikes" => Jumped(owner, () => Alive<Bullet>().Count(b => b.Source == owner)),
            // An explosion of the flame heats it; a kill by the flame sets one off.
            "heat" => Heated((FireShoot)w, Own(w, at)),
            "chain" => Chained((FireShoot)w, Own(w, at), Unit("Enemy", "Enemy", at.X, at.Y, health: 1)),
            // A ricochet sharpens the disc.
            "rebound" => Rebound((TronShoot)w, Own(w, at)),
            // A bolt that struck the only unit near turns back to its owner.
            "homecoming" => Homecoming((BuzzShoot)w, Own(w, at), Unit("Enemy", "Enemy", at.X, at.Y)),
            // An enemy shot a ghost catches comes back at its shooter.
            "turnback" => TurnedBack(w, Own(w, at), Shot(at, Unit("Shooter", "Enemy", x + 10f, 5f))),
            _ => throw new ArgumentException(probe),
        };
    }

    static float Jumped(GameObject owner, Func<int> seen)
    {
        // The effect is read straight after the message, with no step between, so charge and
        // spikes have to appear during the call itself.
        owner.SendMessage("OnDoubleJump");
        return seen();
    }

    /// <summary>A shot of the weapon by hand, at a place, with the weapon's damage and hit points.</summary>
    static Bullet Own(ShootBase w, Vector3 at)
    {
        var shot = Shot(at, w.GameObject);
        shot.SourceShoot(w);
        // No weapon fired this shot, so its damage and hit points are copied here. The damage is
        // also the starting value that the heat and rebound probes read back.
        shot.Damage = w.Damage;
        shot.HP = w.BulletHP;
        return shot;
    }

    static float Heated(FireShoot w, Bullet flame)
    {
        // Triggers the explosion directly and returns the flame's damage afterwards; with the slot
        // it must be higher than without.
        w.explosion(flame);
        return flame.Damage;
    }

    float Chained(FireShoot w, Bullet flame, GameObject unit)
    {
        w.OnUnitHit(flame, unit);
        // Counts blasts in the whole world, not just this weapon's. That works because the run
        // without the slot comes first, before the upgrade can set one off.
        return Alive<ShotEffect>().Count(e => e.Name == PlayerShootBase.BlastName);
    }

    static float Rebound(TronShoot w, Bullet disc)
    {
        // Reports a ricochet without needing a wall; the damage read afterwards includes what the
        // bounce added.
        w.OnBulletBounce(disc);
        return disc.Damage;
    }

    static float Homecoming(BuzzShoot w, Bullet bolt, GameObject unit)
    {
        // The unit just struck is the one unit near the bolt, so the chain has nowhere else to
        // jump. With the slot the weapon then lists the bolt as returning, which counts as 1.
        w.chainBounce(bolt, unit);
        return w.IsReturning(bolt) ? 1 : 0;
    }

    static float TurnedBack(ShootBase w, Bullet ghost, Bullet caught)
    {
        // Hands the weapon a hit between its ghost and an enemy shot at the same place. The shot
        // counts as turned back when its source has become the weapon's owner.
        w.OnBulletHit(ghost, caught.GameObject);
        return caught.Source == w.GameObject ? 1 : 0;
    }
}
