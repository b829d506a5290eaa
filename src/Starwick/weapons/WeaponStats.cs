using System.Numerics;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// One weapon's stats at one level, a row of the weapon table (the rows are content). An enemy weapon's level is the
/// run's level for its kind (<c>SoldierLevel</c> …), and a weapon takes the row of the highest level it has reached;
/// a player weapon has its level 0 row, and its upgrades act on top. What grows with the run beyond the rows grows by
/// the last two columns.
/// </summary>
public sealed record WeaponStats(string Weapon, int Level)
{
    /// <summary>A voice layer leads the sound it goes with: the shared sound is heard under it.</summary>
    public const float AccentLead = 2f;

    public float FireRate { get; init; }
    public float Burst { get; init; } = 1f;
    public float Cooldown { get; init; }
    public float BulletLife { get; init; }
    public float BulletSpeed { get; init; }
    public float BulletHoming { get; init; }
    public float BulletRecoil { get; init; }
    public bool BulletIntercept { get; init; } = true;
    public int BulletHP { get; init; } = 1;
    public float TargetRange { get; init; }
    public float TargetArc { get; init; }
    public int Damage { get; init; }
    /// <summary>Volley angles, degrees; empty for a single shot.</summary>
    public float[] Multishots { get; init; } = [];
    public Vector3[] ShotOrigins { get; init; } = [];
    /// <summary>Seconds before each projectile of a volley; empty: they all leave together.</summary>
    public float[] Multidelays { get; init; } = [];
    /// <summary>Seconds from the decision to fire to the first projectile.</summary>
    public float ShotDelay { get; init; } = 1f;
    public string FireSound { get; init; } = "";
    public string HitSound { get; init; } = "";
    /// <summary>
    /// The weapon's own voice: a sound played with the fire sound, <see cref="AccentLead"/> times as loud, so that
    /// weapons that share a fire sound still sound like themselves; empty for none.
    /// </summary>
    public string FireAccent { get; init; } = "";
    /// <summary>The voice's layer over the hit sound, played with it wherever it plays; empty for none.</summary>
    public string HitAccent { get; init; } = "";
    /// <summary>The frame animation a shot is drawn by; empty for a weapon that draws its shots itself.</summary>
    public string ShotAnimation { get; init; } = "";
    /// <summary>Damage added per level of the run's weapon level, when the weapon first runs.</summary>
    public int DamagePerLevel { get; init; }
    /// <summary>The owner's health added per three of the run's level scale, when the weapon first runs; 0 leaves it.</summary>
    public int HealthPerThreeScale { get; init; }
    /// <summary>The owner's shield added per three of the run's level scale, when the weapon first runs.</summary>
    public int ShieldPerThreeScale { get; init; }
}

/// <summary>The weapon table, registered by the content at <see cref="Path"/>.</summary>
public sealed class WeaponStatsTable
{
    public const string Path = "Weapons/Stats";

    readonly Dictionary<string, WeaponStats[]> _byWeapon = new(StringComparer.Ordinal);

    public WeaponStatsTable(IEnumerable<WeaponStats> rows)
    {
        foreach (var group in rows.GroupBy(r => r.Weapon))
            _byWeapon[group.Key] = group.OrderBy(r => r.Level).ToArray();
    }

    public IEnumerable<string> Weapons => _byWeapon.Keys;

    public IReadOnlyList<WeaponStats> RowsOf(string weapon) => _byWeapon.TryGetValue(weapon, out var rows) ? rows : [];

    /// <summary>The row of the highest level up to the given one; none for a weapon without rows.</summary>
    public WeaponStats? Find(string weapon, int level)
    {
        if (!_byWeapon.TryGetValue(weapon, out var rows)) return null;
        WeaponStats? found = null;
        foreach (var row in rows)
            if (row.Level <= level || found == null) found = row;
        return found;
    }

    /// <summary>The registered table's row; none (and an error in the log) without one.</summary>
    public static WeaponStats? Lookup(string weapon, int level)
    {
        var row = Resources.Load<WeaponStatsTable>(Path)?.Find(weapon, level);
        if (row == null) Log.Error($"NO STATS FOR WEAPON {weapon}");
        return row;
    }
}
