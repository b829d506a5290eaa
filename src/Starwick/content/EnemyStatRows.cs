namespace Starwick.Content;

/// <summary>One room enemy's stats: its actor model's health and shield, and how its behaviour moves.</summary>
/// <param name="Walk">Walking speed, units per second.</param>
/// <param name="Reach">The chaser's and the flyer's range of interest, units; 0 keeps the behaviour's default.</param>
/// <param name="Flight">A flyer's climbing speed; with the lowest and highest flight above the floor.</param>
public sealed record EnemyStats(string Template, int Health, int Shield = 0, float Walk = 0f, float Reach = 0f,
    float Flight = 0f, float MinHeight = 0f, float MaxHeight = 0f);

/// <summary>The enemy table: one row per room enemy template, and one per boss (its health and shield).</summary>
public static class EnemyStatRows
{
    public static readonly EnemyStats[] Rows =
    [
        new(EnemyTemplates.Soldier, Health: 30, Walk: 2.5f),
        new(EnemyTemplates.SoldierCareful, Health: 30, Walk: 1.8f),
        new(EnemyTemplates.SwarmLeader, Health: 35),
        new(EnemyTemplates.SoldierHunter, Health: 40, Walk: 3.5f, Reach: 4f),
        new(EnemyTemplates.Tank, Health: 90, Shield: 20, Walk: 1.5f),
        new(EnemyTemplates.ScoutHelicopter, Health: 50, Walk: 2.5f, Reach: 4f, Flight: 1.5f, MinHeight: 1f, MaxHeight: 3.5f),
        new(EnemyTemplates.Scout, Health: 20),
        new(EnemyTemplates.Helicopter, Health: 70, Walk: 2f, Reach: 5f, Flight: 2f, MinHeight: 1.5f, MaxHeight: 4f),
        new(EnemyTemplates.ShieldSpec, Health: 50, Shield: 15, Walk: 2f),
        new(EnemyTemplates.SwordSpec, Health: 45, Walk: 4f, Reach: 6f),
        new(EnemyTemplates.AlarmDrone, Health: 25, Shield: 10, Walk: 1.5f, Flight: 0.5f, MinHeight: -0.5f, MaxHeight: 0.5f),
        new(EnemyTemplates.AlarmLaser, Health: 40, Shield: 10),
        new(TrapTemplates.AlarmPath, Health: 30, Shield: 10),
        new(TrapTemplates.ReactorPath, Health: 60),
        // Bosses: sized for a starting squad, whose fight the shield each phase renews for 20 s makes long.
        new(BossTable.DroneBoss, Health: 120, Shield: 25),
        new(BossTable.GunshipBoss, Health: 160, Shield: 30),
        new(BossTable.HunterBoss, Health: 140, Shield: 25),
        new(Starwick.Bosses.HunterBossPhases.MinihunterPath, Health: 160),
        new(BossTable.XFemaleBoss, Health: 120, Shield: 30),
        new(BossTable.XMaleBoss, Health: 130, Shield: 30),
        new(BossTable.MechBoss, Health: 150, Shield: 30),
    ];

    public static EnemyStats Of(string template)
    {
        foreach (var row in Rows)
            if (row.Template == template) return row;
        throw new ArgumentException("no enemy stats for " + template, nameof(template));
    }
}
