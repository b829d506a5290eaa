using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// The weapons a character record can name, by class name (exact, case-sensitive): each row adds that weapon to a
/// character object. A name without a row adds nothing.
/// </summary>
public static class WeaponRegistry
{
    static readonly Dictionary<string, Func<GameObject, ShootBase>> Rows = new(StringComparer.Ordinal)
    {
        [nameof(EddieShoot)] = go => go.AddComponent<EddieShoot>(),
        [nameof(AssaultRifleShoot)] = go => go.AddComponent<AssaultRifleShoot>(),
        [nameof(MissilesShoot)] = go => go.AddComponent<MissilesShoot>(),
        [nameof(ShotgunShoot)] = go => go.AddComponent<ShotgunShoot>(),
        [nameof(SniperShoot)] = go => go.AddComponent<SniperShoot>(),
        [nameof(EnergyGunShoot)] = go => go.AddComponent<EnergyGunShoot>(),
        [nameof(GhostShoot)] = go => go.AddComponent<GhostShoot>(),
        [nameof(BuzzShoot)] = go => go.AddComponent<BuzzShoot>(),
        [nameof(GrowShoot)] = go => go.AddComponent<GrowShoot>(),
        [nameof(FireShoot)] = go => go.AddComponent<FireShoot>(),
        [nameof(CrystalShoot)] = go => go.AddComponent<CrystalShoot>(),
        [nameof(RazorSlash)] = go => go.AddComponent<RazorSlash>(),
        [nameof(GoblynShoot)] = go => go.AddComponent<GoblynShoot>(),
        [nameof(TronShoot)] = go => go.AddComponent<TronShoot>(),
    };

    /// <summary>The constructor of that weapon, or none.</summary>
    public static Func<GameObject, ShootBase>? lookup(string className) => Rows.GetValueOrDefault(className);

    public static IReadOnlyCollection<string> ClassNames => Rows.Keys;
}
