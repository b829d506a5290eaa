namespace Starwick.Core;

/// <summary>The enemy tables by level scale: the last band whose lower bound the scale reaches applies.</summary>
public static class EnemyBands
{
    /// <summary>Every template the bands name, in table order.</summary>
    public static IEnumerable<string> Templates => Table.SelectMany(b => b.Rows).Select(r => r.path);

    internal readonly record struct Band(int FromScale, (float chance, string path)[] Rows);

    // Each band's chances sum to 1; rows are read in order against a running sum.
    internal static readonly Band[] Table =
    {
        new(1, new[]
        {
            (0.25f, "Enemies/SoldierCareful"),
            (0.4f, "Enemies/Soldier"),
            (0.35f, "Enemies/SwarmLeader"),
        }),
        new(4, new[]
        {
            (0.35f, "Enemies/SoldierHunter"),
            (0.1f, "Enemies/Tank"),
            (0.15f, "Enemies/SoldierCareful"),
            (0.15f, "Enemies/ScoutHelicopter"),
            (0.25f, "Enemies/SwarmLeader"),
        }),
        new(8, new[]
        {
            (0.12f, "Enemies/ShieldSpec"),
            (0.13f, "Enemies/SoldierHunter"),
            (0.2f, "Enemies/ScoutHelicopter"),
            (0.2f, "Enemies/Helicopter"),
            (0.2f, "Enemies/Tank"),
            (0.15f, "Enemies/SwarmLeader"),
        }),
        new(12, new[]
        {
            (0.1f, "Enemies/ShieldSpec"),
            (0.1f, "Enemies/SoldierHunter"),
            (0.07f, "Enemies/SwordSpec"),
            (0.26f, "Enemies/ScoutHelicopter"),
            (0.07f, "Enemies/Tank"),
            (0.2f, "Enemies/Helicopter"),
            (0.2f, "Enemies/SwarmLeader"),
        }),
        new(16, new[]
        {
            (0.07f, "Enemies/ShieldSpec"),
            (0.08f, "Enemies/SoldierHunter"),
            (0.12f, "Enemies/SwordSpec"),
            (0.25f, "Enemies/ScoutHelicopter"),
            (0.12f, "Enemies/Tank"),
            (0.2f, "Enemies/Helicopter"),
            (0.16f, "Enemies/SwarmLeader"),
        }),
    };
}
