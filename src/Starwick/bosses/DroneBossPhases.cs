using System.Numerics;
using Starwick.Actors;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>
/// The drone boss's script over five steps: alarm turrets and drones called in, the patrol from the second step,
/// its laser bolts traded for the twelve-shot cross and back, its beam from the fourth step, and in the last phase
/// one turning cross a patrol leg.
/// </summary>
public sealed class DroneBossPhases : BossPhases
{
    public const string AlarmLaserPath = "Enemies/AlarmLaser";
    public const string AlarmDronePath = "Enemies/AlarmDrone";
    public const string BeamName = "LaserVariable";
    public const int SummonLevel = 9;
    public const int SummonAlarmLevel = 3;
    /// <summary>Summons land within this box around the patrol centre: x ±7, y −3 … 3.5 (under a low room's ceiling).</summary>
    public static readonly Vector2 SummonMin = new(-7f, -3f), SummonMax = new(7f, 3.5f);

    DroneBossMovement? _movement;
    DroneBossLaser? _laser;
    DroneBossAllDir? _allDir;
    GameObject? _beam;

    public override IReadOnlyList<float> Thresholds => FiveSteps;

    public GameObject? Beam => _beam;

    protected override void FindParts()
    {
        _movement = GetComponent<DroneBossMovement>();
        _laser = GetComponent<DroneBossLaser>();
        _allDir = GetComponent<DroneBossAllDir>();
        _beam = Transform.Find(BeamName)?.GameObject;
    }

    protected override void RunStep(int step)
    {
        switch (step)
        {
            case 1:
                Phase = 2;
                summonDrones();
                RenewShield();
                break;
            case 2:
                RenewShield();
                _movement?.StartPatrol();
                summonDrones();
                Phase = 3;
                break;
            case 3:
                RenewShield();
                Switch(_laser, false);
                summonDrones();
                Later(1.5f, () => Switch(_allDir, true));
                Phase = 4;
                break;
            case 4:
                RenewShield();
                if (_laser != null)
                {
                    _laser.Cooldown = 1.5f;
                    _laser.Burst = 4f;
                }
                Later(2f, () =>
                {
                    _beam?.SetActive(true);
                    Switch(_laser, true);
                });
                Switch(_allDir, false);
                _movement?.StartRandom();
                Phase = 5;
                break;
            case 5:
                summonDrones();
                summonDrones();
                RenewShield();
                Switch(_laser, false);
                _allDir?.NoClamp();
                Switch(_allDir, true);
                Phase = 6;
                break;
        }
    }

    /// <summary>One alarm enemy near the patrol centre: turrets while the fight is young, drones after.</summary>
    void summonDrones()
    {
        string path = Phase <= 2 ? AlarmLaserPath : AlarmDronePath;
        var centre = _movement?.RoomCenter ?? Vector3.Zero;
        var at = centre + new Vector3(Rng.Range(SummonMin.X, SummonMax.X), Rng.Range(SummonMin.Y, SummonMax.Y), 0f);
        Summon(path, at, ConfigureAlarm, SummonLevel, SummonAlarmLevel);
    }

    /// <summary>It stays where it arrived, its cone starting at a random angle, and fires pairs.</summary>
    internal static void ConfigureAlarm(GameObject enemy)
    {
        if (enemy.GetComponentInChildren<VisionMesh>() is { } vision)
        {
            vision.StartAngle = Rng.Range(0, 360);
            vision.Range = 12f;
            vision.Arc = 20f;
        }
        if (enemy.GetComponent<EnemyAIWalk>() is { } walk) GameObject.Destroy(walk);
        foreach (var weapon in enemy.GetComponents<ShootBase>())
            if (weapon.GetType().Name.StartsWith("Alarm", StringComparison.Ordinal)) weapon.Burst = 2f;
    }

    protected override void OnBossDeath()
    {
        if (_beam != null) GameObject.Destroy(_beam);
        _beam = null;
    }
}
