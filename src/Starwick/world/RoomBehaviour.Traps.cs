/*
 * Chooses and places a room's hazards from random draws. MakeTraps runs turns; each turn draws one
 * kind, which the level may leave closed, and retries its placer until something is placed or the
 * attempts run out. The spike and laser placers draw a smoothed row of values along a wall and
 * keep the spots where ProbeHitsOwnWall finds a member of _walls; the saw goes to an upper corner
 * without a probe. Positions are room-local with the origin at the centre, so Size and _walls must
 * be set before MakeTraps runs.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

// The traps of an ordinary room, by level: floor or ceiling spikes from level 4, side spikes from 8, lasers from 12,
// a saw from 16. A trap whose template the build lacks is not placed.
public sealed partial class RoomBehaviour
{
    public const string SpikePath = "Traps/Spike";
    public const string LaserPath = "Traps/LaserVariable";
    public const string SawPath = "Traps/Blade";
    const int TrapDamage = 10;
    const int TrapAttempts = 11;
    /// <summary>From this level on (and in the boss rush) traps keep coming until a kind succeeds early or a saw comes.</summary>
    const int RepeatTrapsLevel = 24;
    const float TrapInset = 1.4f;
    /// <summary>
    /// Floor and ceiling probes start TrapInset (1.4) inside the room's edge, so the ray ends 0.4
    /// short of that edge and a wall must begin before there.
    /// </summary>
    const float TrapProbe = 1f;
    const float LaserOffset = 0.1f;
    const float LaserActiveTime = 2f;
    const int LaserDelayMin = 3, LaserDelayMax = 6;
    /// <summary>A saw crosses its path in one of these times, in seconds.</summary>
    const float SawFastPeriod = 1f, SawSlowPeriod = 2f;
    /// <summary>Chance that a saw runs along the ceiling (given its first draw) rather than down the side wall.</summary>
    const float SawCeilingChance = 0.66f;

    enum TrapTurn { None, Placed, UsedAllAttempts, Saw }

    // ---- the levels from which each kind of trap is placed (the trap rooms follow them too)
    public const int SpikesFromLevel = 4;
    public const int SideSpikesFromLevel = 8;
    public const int LasersFromLevel = 12;
    public const int SawsFromLevel = 16;

    /// <summary>The level that decides which traps a room gets: the current one, or the hardest in the boss rush.</summary>
    public static int TrapLevel()
    {
        var gm = GameManager.Instance;
        // 24 is above each FromLevel constant, so the boss rush opens all four kinds and also the
        // repeated turns in MakeTraps.
        return gm.CurrentMode.TrapsAtHardest ? RepeatTrapsLevel : gm.CurrentLevel;
    }

    public void MakeTraps()
    {
        int level = TrapLevel();
        while (true)
        {
            var turn = TrapTurnOnce(level);
            // Below level 24 there is exactly one turn, even if it places nothing. From 24 on,
            // None and UsedAllAttempts draw again; a saw draw ends the loop even when its template
            // is missing, so a room where nothing fits still finishes.
            if (level < RepeatTrapsLevel || turn == TrapTurn.Saw || turn == TrapTurn.Placed) return;
        }
    }

    TrapTurn TrapTurnOnce(int level)
    {
        float r = Rng.Value;
        Func<bool>? kind = null;
        // Each kind owns a band 0.2 wide, which holds only while the FromLevel constants ascend: a
        // closed lower band would fall through to the next kind. At level 12 a draw of 0.3 gives
        // side spikes, 0.7 gives nothing because saws are still closed, and above 0.8 is nothing
        // at any level.
        if (level >= SpikesFromLevel && r <= 0.2f) kind = FloorOrCeilingSpikes;
        else if (level >= SideSpikesFromLevel && r <= 0.4f) kind = SideSpikes;
        else if (level >= LasersFromLevel && r <= 0.6f) kind = FloorOrCeilingLasers;
        else if (level >= SawsFromLevel && r <= 0.8f)
        {
            PlaceSaw();
            return TrapTurn.Saw;
        }
        if (kind == null) return TrapTurn.None;
        // Each attempt redraws the side and the row. Success on the eleventh attempt reports
        // UsedAllAttempts, not Placed, so from level 24 on another turn follows.
        for (int attempt = 1; attempt <= TrapAttempts; attempt++)
            if (kind()) return attempt < TrapAttempts ? TrapTurn.Placed : TrapTurn.UsedAllAttempts;
        return TrapTurn.UsedAllAttempts;
    }

    bool FloorOrCeilingSpikes()
    {
        int w = (int)Size.X;
        float a = Size.X / 2f, b = Size.Y / 2f;
        var values = RandomList(w - 2, 0, 1);
        for (int k = 0; k < 4; k++) Smooth(values);
        bool floor = Rng.Value < 0.35f;
        float y = floor ? TrapInset - b : b - TrapInset;
        var template = Template(SpikePath);
        if (template == null) return false;
        bool placed = false;
        // At most four spikes, at indices 3 to 6. With Size.X 20 they stand at x -6.5 to -3.5; a
        // width of 8 or less leaves no index, so the attempt fails.
        for (int i = 3; i < w - 2 - 3 && i <= 6; i++)
        {
            if (values[i] != 1) continue;
            var spot = new Vector2(i - a + 0.5f, y);
            if (!ProbeHitsOwnWall(spot, new Vector2(0f, floor ? -1f : 1f), LayerMask.GetMask("Obstacles", "Destructibles"))) continue;
            var spike = PlaceTrap(template, "SpikeVertical Trap", StaticRoot, spot, floor ? 0f : 180f);
            SetSprite(spike, "Spike");
            placed = true;
        }
        return placed;
    }

    bool SideSpikes()
    {
        int h = (int)Size.Y;
        float a = Size.X / 2f, b = Size.Y / 2f;
        var values = RandomList(h - 2, 0, 3);
        for (int k = 0; k < 3; k++) Smooth(values);
        bool left = Rng.Value < 0.5f;
        float x = left ? 1.5f - a : a - 1.5f;
        var template = Template(SpikePath);
        if (template == null) return false;
        bool placed = false;
        // With Size.Y 10 the indices 2 to 5 give y -1.5 to 1.5, which keeps the spikes away from
        // floor and ceiling.
        for (int i = 2; i < h - 2 - 2; i++)
        {
            if (values[i] == 0) continue;
            var spot = new Vector2(x, i - b + 1.5f);
            if (!ProbeHitsOwnWall(spot, new Vector2(left ? -1f : 1f, 0f), LayerMask.GetMask("Obstacles"))) continue;
            var spike = PlaceTrap(template, "SpikeHorizontal Trap", StaticRoot, spot, left ? -90f : 90f);
            SetSprite(spike, "Spike");
            placed = true;
        }
        return placed;
    }

    bool FloorOrCeilingLasers()
    {
        int w = (int)Size.X;
        float a = Size.X / 2f, b = Size.Y / 2f;
        var values = RandomList(w - 2, 0, 2);
        for (int k = 0; k < 7; k++) Smooth(values);
        bool floor = Rng.Value < 0.5f;
        float y = floor ? TrapInset - b : b - TrapInset;
        // Drawn once per attempt, so the lasers of one row share the same delay, a whole number
        // from 3 to 6.
        int delay = Rng.Range(LaserDelayMin, LaserDelayMax + 1);
        var template = Template(LaserPath);
        if (template == null) return false;
        bool placed = false;
        for (int i = 3; i < w - 2 - 3 && i <= 5; i++)
        {
            if (values[i] == 0) continue;
            var spot = new Vector2(i - a + 0.5f, y);
            if (!ProbeHitsOwnWall(spot, new Vector2(0f, floor ? -1f : 1f), LayerMask.GetMask("Obstacles", "Destructibles"))) continue;
            // Moved towards the wall only after the probe, which measures from the unshifted spot.
            var at = spot + new Vector2(0f, floor ? -LaserOffset : LaserOffset);
            var laser = PlaceTrap(template, "Laser Trap", Transform, at, floor ? 90f : -90f);
            var beam = laser.Transform.Find(ObstacleLaser.BeamName);
            // The laser is turned by 90 degrees, so the beam's local X runs vertically and its
            // scale follows the room's height: Size.Y 10 gives 23.
            if (beam != null) beam.LocalScale = new Vector3(3f * Size.Y - 7f, 1.7f, 0f);
            if (laser.GetComponentInChildren<ObstacleLaser>(includeInactive: true) is { } cycle)
            {
                cycle.ActiveTime = LaserActiveTime;
                cycle.Delay = delay;
            }
            placed = true;
        }
        return placed;
    }

    void PlaceSaw()
    {
        float a = Size.X / 2f, b = Size.Y / 2f;
        float r1 = Rng.Value;
        float r2 = Rng.Value;
        var template = Template(SawPath);
        if (template == null) return;
        var at = new Vector2(r1 < 0.5f ? 1f - a : a - 1f, b - 1f);
        var saw = PlaceTrap(template, "Saw Trap", Transform, at, 0f);
        var skeleton = saw.GetComponentInChildren<Actors.DragonBonesSprite>(includeInactive: true);
        if (skeleton != null)
            skeleton.DragonBonesPath = "Sprites/Stages/Stage" + GameManager.Instance.TileSet.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/Traps/saw";
        var move = saw.GetComponentInChildren<ObstacleMove>(includeInactive: true);
        float period = Rng.Value < 0.5f ? SawFastPeriod : SawSlowPeriod;
        // Both draws must pass, so about a third of saws (0.66 × 0.5) take the ceiling. The second
        // draw is made only if the first passes.
        bool alongCeiling = r2 < SawCeilingChance && Rng.Value < 0.5f;
        if (move == null) return;
        move.Period = period;
        // Measured from the starting corner: in a 20 by 10 room a saw at (-9, 4) gets (18, 0) to
        // reach the other corner or (0, -8) to go down the wall.
        move.EndPoint = alongCeiling ? new Vector3(r1 < 0.5f ? Size.X - 2f : 2f - Size.X, 0f, 0f) : new Vector3(0f, 2f - Size.Y, 0f);
    }

    bool ProbeHitsOwnWall(Vector2 spot, Vector2 direction, int mask)
    {
        // The first thing hit must belong to this room: a hit outside _walls, such as another
        // room's wall, rejects the spot just as a miss does.
        var hit = Physics2D.Raycast(WorldPoint(spot), direction, TrapProbe, mask);
        return hit && _walls.Contains(hit.GameObject!);
    }

    static GameObject PlaceTrap(GameObject template, string name, Transform parent, Vector2 at, float degrees)
    {
        var trap = GameObject.Instantiate(template, parent);
        // The names passed in must keep the word "Trap": SpawnRescue, SpawnEntrance and SpawnExit
        // find the traps to remove by it.
        trap.Name = name;
        trap.Transform.LocalPosition = new Vector3(at, 0f);
        trap.Transform.LocalRotation = degrees;
        // Inactive children are searched too, so a damage part that starts switched off still gets
        // TrapDamage in place of the template's value.
        var damage = trap.GetComponentInChildren<ObstacleDamage>(includeInactive: true);
        if (damage != null) damage.Damage = TrapDamage;
        return trap;
    }
}
