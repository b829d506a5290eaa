using System.Numerics;

namespace Starwick.Tests.Bot;

/// <summary>A run of floor the body can stand on at one height: feet at <see cref="Feet"/>, centre from X0 to X1.</summary>
internal readonly record struct FloorRun(int Row, int C0, int C1, float Feet, float X0, float X1, bool OneWay)
{
    public float Clamp(float x) => Math.Clamp(x, X0, X1);
    public float Width => X1 - X0;
}

/// <summary>
/// The stage as places to stand and the hops between them. Floor runs come from the grid (never over a hazard, so
/// spikes and pads are hopped over); hops are found by flying
/// the model with the pilot from a few launch spots to a few landing spots, on demand as the search reaches a run,
/// and kept while the grid stands. A route is an A* search over (run, spot) states, walking counted at full speed.
/// </summary>
internal sealed class NavGraph
{
    const float MaxReachX = 9f;
    const float MaxRise = 26f;
    const float MaxFall = 30f;
    const int MaxNeighbours = 16;
    const int MaxFlightFrames = 300;
    const int MaxTries = 16;

    public readonly NavGrid Grid;
    public readonly List<FloorRun> Runs = new();
    readonly Dictionary<long, int> _runAt = new();
    readonly Dictionary<int, List<Hop>> _hops = new();
    readonly HashSet<(int, int, HopKind, int, int)> _rejected = new();
    readonly Dictionary<(int, int), int> _pairMisses = new();
    const int MissesPerPair = 3;
    readonly Vector2 _half;
    readonly float _gravity, _jumpVelocity;
    readonly int _maxJumps;

    /// <summary>Model flights flown so far (planning cost).</summary>
    public int Flights { get; private set; }

    public NavGraph(NavGrid grid, Vector2 bodyHalf, float gravity, float jumpVelocity, int maxJumps)
    {
        Grid = grid;
        _half = bodyHalf;
        _gravity = gravity;
        _jumpVelocity = jumpVelocity;
        _maxJumps = maxJumps;
        FindRuns();
    }

    public int MaxJumps => _maxJumps;
    public float HalfHeight => _half.Y;

    /// <summary>Whether a body centred at (x, y) overlaps no hazard (it may be standing on nothing at all).</summary>
    public bool IsSafeToStand(float x, float y) =>
        Grid.IsSafe(x - _half.X, y - _half.Y + 0.05f, x + _half.X, y + _half.Y);

    void FindRuns()
    {
        var g = Grid;
        float hx = _half.X + 0.03f, hy = 2f * (_half.Y + 0.03f);
        for (int r = 1; r < g.Height; r++)
        {
            int start = -1;
            for (int c = 0; c <= g.Width; c++)
            {
                bool ok = c < g.Width && g.IsFloor(c, r - 1) && !g.IsSolid(c, r) && !g.IsOneWay(c, r)
                          && g.IsFree(g.ColCentre(c) - hx, g.RowBottom(r), g.ColCentre(c) + hx, g.RowBottom(r) + hy)
                          && g.IsSafe(g.ColCentre(c) - hx, g.RowBottom(r), g.ColCentre(c) + hx, g.RowBottom(r) + hy)
                          && g.InRoom(new Vector2(g.ColCentre(c), g.RowBottom(r) + 0.1f));
                if (ok && start < 0) start = c;
                // A one-way stretch in a solid floor is a run of its own: only there does a drop go through.
                if (ok && start < c && g.IsOneWay(c, r - 1) != g.IsOneWay(start, r - 1))
                {
                    AddRun(r, start, c - 1);
                    start = c;
                    continue;
                }
                if (ok || start < 0) continue;
                AddRun(r, start, c - 1);
                start = -1;
            }
        }
    }

    void AddRun(int row, int c0, int c1)
    {
        bool oneWay = true;
        for (int c = c0; c <= c1 && oneWay; c++) oneWay = Grid.IsOneWay(c, row - 1);
        int id = Runs.Count;
        Runs.Add(new FloorRun(row, c0, c1, Grid.RowBottom(row), Grid.ColCentre(c0), Grid.ColCentre(c1), oneWay));
        for (int c = c0; c <= c1; c++) _runAt[Key(c, row)] = id;
    }

    static long Key(int c, int r) => ((long)r << 32) | (uint)c;

    /// <summary>The run a body standing at pos (box centre) is on, or -1; a body overhanging an edge counts too.</summary>
    public int RunAt(Vector2 pos)
    {
        int row = Grid.Row(pos.Y - _half.Y + 0.06f);
        int col = Grid.Col(pos.X);
        for (int dr = 0; dr >= -1; dr--)
            foreach (int dc in (ReadOnlySpan<int>)[0, -1, 1, -2, 2])
                if (_runAt.TryGetValue(Key(col + dc, row + dr), out int id)) return id;
        return -1;
    }

    /// <summary>The run nearest to a point (for targets that stand in the air, such as an enemy).</summary>
    public int NearestRun(Vector2 p, out float x)
    {
        int best = -1;
        float bestD = float.MaxValue;
        x = p.X;
        for (int i = 0; i < Runs.Count; i++)
        {
            var run = Runs[i];
            float cx = run.Clamp(p.X);
            float d = Vector2.DistanceSquared(new Vector2(cx, run.Feet + _half.Y), p);
            if (run.Feet > p.Y + 0.5f) d += 25f; // standing over it is worse than under it
            if (d >= bestD) continue;
            bestD = d;
            best = i;
            x = cx;
        }
        return best;
    }

    /// <summary>
    /// Whether a body falling straight down from pos lands on a floor run, rather than in a hazard or on a pad (which
    /// would throw it up again and again).
    /// </summary>
    public bool FallsOntoRun(Vector2 pos)
    {
        int c = Grid.Col(pos.X);
        for (int r = Grid.Row(pos.Y - _half.Y); r >= 0; r--)
        {
            float y = Grid.RowBottom(r) + NavGrid.Cell / 2f;
            if (!Grid.IsSafe(pos.X - 0.01f, y - 0.01f, pos.X + 0.01f, y + 0.01f)) return false;
            if (!Grid.IsFloor(c, r)) continue;
            return RunAt(new Vector2(pos.X, Grid.RowBottom(r + 1) + _half.Y)) >= 0;
        }
        return false;
    }

    // ---- hops

    public List<Hop> HopsFrom(int from)
    {
        if (_hops.TryGetValue(from, out var list)) return list;
        list = new List<Hop>();
        _hops[from] = list;
        var a = Runs[from];
        var near = new List<(int id, float d)>();
        for (int i = 0; i < Runs.Count; i++)
        {
            if (i == from) continue;
            var b = Runs[i];
            float gap = MathF.Max(0f, MathF.Max(b.X0 - a.X1, a.X0 - b.X1));
            float rise = b.Feet - a.Feet;
            if (gap > MaxReachX || rise > MaxRise || rise < -MaxFall) continue;
            near.Add((i, gap + MathF.Abs(rise) * 0.5f));
        }
        near.Sort((p, q) => p.d.CompareTo(q.d));
        var reached = new HashSet<int>();
        for (int k = 0; k < near.Count && k < MaxNeighbours; k++)
        {
            int to = near[k].id;
            if (reached.Contains(to) || Blocked(from, to)) continue;
            foreach (var hop in Candidates(from, to))
            {
                if (_rejected.Contains(Signature(hop))) continue;
                int landed = Fly(hop, out float seconds, out float landX);
                if (landed < 0 || landed == from || Blocked(from, landed)) continue;
                if (reached.Add(landed))
                    list.Add(hop with { To = landed, TargetX = landed == to ? hop.TargetX : landX, TargetFeet = Runs[landed].Feet, Seconds = seconds });
                if (landed == to) break;
            }
        }
        return list;
    }

    static (int, int, HopKind, int, int) Signature(Hop h) =>
        (h.From, h.To, h.Kind, (int)MathF.Round(h.LaunchX * 4f), float.IsNaN(h.ClimbX) ? int.MinValue : (int)MathF.Round(h.ClimbX * 4f));

    /// <summary>
    /// A hop the leader flew and that did not land where the model did: it is dropped, and the hops from its run are
    /// looked for again without it.
    /// </summary>
    public void Reject(Hop hop)
    {
        _rejected.Add(Signature(hop));
        _pairMisses[(hop.From, hop.To)] = _pairMisses.GetValueOrDefault((hop.From, hop.To)) + 1;
        _hops.Remove(hop.From);
    }

    /// <summary>Three hops between the same two runs missed: the model does not know this way; others are tried.</summary>
    bool Blocked(int from, int to) => _pairMisses.GetValueOrDefault((from, to)) >= MissesPerPair;

    IEnumerable<Hop> Candidates(int from, int to)
    {
        var a = Runs[from];
        var b = Runs[to];
        int tries = 0;
        bool below = b.Feet < a.Feet - 0.3f;
        float nearB = b.X0 > a.X1 ? b.X0 : b.X1 < a.X0 ? b.X1 : b.Clamp((a.X0 + a.X1) / 2f);
        float Inward(float x) => b.Width < 1.5f ? (b.X0 + b.X1) / 2f : Math.Clamp(x, b.X0 + 0.75f, b.X1 - 0.75f);

        if (a.OneWay && below && b.X1 >= a.X0 && b.X0 <= a.X1)
        {
            float x = a.Clamp(b.Clamp((a.X0 + a.X1) / 2f));
            yield return new Hop(from, to, HopKind.Drop, x, Inward(x), b.Feet, false, 0f);
            tries++;
        }
        if (below)
        {
            float edge = b.X0 > a.X1 ? a.X1 : b.X1 < a.X0 ? a.X0 : float.NaN;
            if (!float.IsNaN(edge))
            {
                yield return new Hop(from, to, HopKind.WalkOff, edge, Inward(nearB), b.Feet, false, 0f);
                tries++;
            }
            else
            {
                // Under the run's other end: walk off whichever end is nearer the landing.
                float mid = (b.X0 + b.X1) / 2f;
                float end = MathF.Abs(a.X0 - mid) < MathF.Abs(a.X1 - mid) ? a.X0 : a.X1;
                float outward = MathF.Sign(end - (a.X0 + a.X1) / 2f);
                yield return new Hop(from, to, HopKind.WalkOff, end, Inward(end + outward * 1.5f), b.Feet, false, 0f);
                tries++;
                // Down the open column past either end (a run no wider than a step has no nearer one), clear of this
                // run's floor, then in under it.
                foreach (int side in new[] { -1, 1 })
                {
                    float from0 = side < 0 ? a.X0 : a.X1;
                    yield return new Hop(from, to, HopKind.WalkOff, from0, Inward(b.Clamp(from0)), b.Feet, false, 0f,
                        from0 + side * (_half.X + 0.35f), a.Feet - 1.1f);
                    tries++;
                }
            }
        }

        var launches = new List<float>();
        void AddLaunch(float x)
        {
            x = a.Clamp(x);
            foreach (var l in launches) if (MathF.Abs(l - x) < 0.3f) return;
            launches.Add(x);
        }
        foreach (float e in (ReadOnlySpan<float>)[nearB, b.X0, b.X1])
        foreach (float o in (ReadOnlySpan<float>)[0f, -1f, 1f, -2f, 2f, -3f, 3f])
            AddLaunch(e + o);
        AddLaunch(a.X0);
        AddLaunch(a.X1);
        launches.Sort((p, q) => MathF.Abs(p - nearB).CompareTo(MathF.Abs(q - nearB)));

        // A ledge above that overhangs this run: up the open column beside its end, then in onto it.
        if (b.Feet > a.Feet + 1f)
            foreach (float column in new[] { b.X1 + _half.X + 0.35f, b.X0 - _half.X - 0.35f })
            {
                float l = a.Clamp(column);
                if (MathF.Abs(l - column) > 1.5f) continue;
                tries++;
                yield return new Hop(from, to, HopKind.Jump, l, Inward(b.Clamp(column)), b.Feet, true, 0f, column);
            }

        foreach (float l in launches)
            foreach (bool climb in new[] { false, true })
            {
                if (tries++ >= MaxTries) yield break;
                yield return new Hop(from, to, HopKind.Jump, l, Inward(b.Clamp(l)), b.Feet, climb, 0f);
            }
    }

    /// <summary>Flies the model from the launch spot; the run it stands on at the end (or -1), and how long it took.</summary>
    public int Fly(Hop hop, out float seconds, out float landX)
    {
        Flights++;
        var start = Runs[hop.From];
        var sim = BodySim.Start(hop.LaunchX, start.Feet, _half, _gravity, _jumpVelocity, _maxJumps);
        var pilot = new Pilot(hop);
        seconds = 0f;
        landX = 0f;
        for (int f = 0; f < MaxFlightFrames; f++)
        {
            var keys = pilot.Decide(sim.View);
            sim.Step(Grid, keys);
            seconds += BodySim.Dt;
            if (!pilot.Launched && f > 40) return -1;
            // Fallen well below both floors: this flight is lost.
            if (sim.Pos.Y - _half.Y < MathF.Min(start.Feet, hop.TargetFeet) - 1f) return -1;
            if (!pilot.Landed(sim.View)) continue;
            landX = sim.Pos.X;
            return RunAt(sim.Pos);
        }
        return -1;
    }

    // ---- routes

    /// <summary>
    /// The cheapest hops from standing at (from, x) to any of the goals (run and spot); empty when already there,
    /// null when none is known.
    /// </summary>
    public List<Hop>? Route(int from, float x, IReadOnlyList<(int Run, float X)> goals, int maxExpansions = 4000)
    {
        if (from < 0 || goals.Count == 0) return null;
        foreach (var g in goals)
            if (g.Run == from) return new List<Hop>();
        var goalRuns = new Dictionary<int, float>();
        foreach (var g in goals) goalRuns.TryAdd(g.Run, g.X);
        float H(int run, float px)
        {
            float best = float.MaxValue;
            foreach (var g in goals)
            {
                var r = Runs[g.Run];
                best = MathF.Min(best, Vector2.Distance(new Vector2(px, Runs[run].Feet), new Vector2(g.X, r.Feet)) / 12f);
            }
            return best;
        }

        var open = new PriorityQueue<(int run, float x, int node), float>();
        var nodes = new List<(int run, float x, float cost, int parent, Hop? hop)>();
        var best = new Dictionary<long, float>();
        nodes.Add((from, x, 0f, -1, null));
        open.Enqueue((from, x, 0), H(from, x));
        int expansions = 0;
        while (open.TryDequeue(out var cur, out _))
        {
            var node = nodes[cur.node];
            if (goalRuns.ContainsKey(node.run)) return Unwind(nodes, cur.node);
            if (++expansions > maxExpansions) break;
            foreach (var hop in HopsFrom(node.run))
            {
                float cost = node.cost + MathF.Abs(hop.LaunchX - node.x) / BodySim.MaxSpeed + hop.Seconds + 0.1f;
                long key = Key((int)MathF.Round(hop.TargetX * 2f), hop.To);
                if (best.TryGetValue(key, out float known) && known <= cost) continue;
                best[key] = cost;
                nodes.Add((hop.To, hop.TargetX, cost, cur.node, hop));
                open.Enqueue((hop.To, hop.TargetX, nodes.Count - 1), cost + H(hop.To, hop.TargetX));
            }
        }
        return null;
    }

    static List<Hop> Unwind(List<(int run, float x, float cost, int parent, Hop? hop)> nodes, int i)
    {
        var path = new List<Hop>();
        for (; i >= 0 && nodes[i].hop != null; i = nodes[i].parent) path.Add(nodes[i].hop!);
        path.Reverse();
        return path;
    }
}
