namespace Starwick.Tests.Bot;

/// <summary>
/// Follows routes over a <see cref="NavGraph"/> one hop at a time: a new route when the body stands somewhere the
/// route does not start (or every couple of seconds), a hop that lands elsewhere or never lands dropped from the
/// graph, and on the goal's run a walk to the goal's spot.
/// </summary>
internal sealed class RouteFollower
{
    const float ReplanSeconds = 2f;
    const float HopTimeoutSeconds = 6f;

    Pilot? _pilot;
    List<Hop>? _route;
    float _routeAge, _hopAge;
    /// <summary>Getting off a place no run covers: the spot it heads for, kept through the jumps out.</summary>
    float? _escapeX;
    bool _escapePress;

    /// <summary>Hops that landed somewhere else than planned, or never landed.</summary>
    public int HopsMissed { get; private set; }

    /// <summary>What the follower last did, or why it has no route.</summary>
    public string Doing { get; private set; } = "";

    public void Reset()
    {
        _pilot = null;
        _route = null;
        _escapeX = null;
    }

    /// <summary>While a hop is under way: its keys, true; false once the body stands with no hop to fly.</summary>
    public bool Flying(in BodyView view, NavGraph graph, float dt, out BotKeys keys)
    {
        keys = default;
        _routeAge += dt;
        _hopAge += dt;
        if (_pilot != null)
        {
            if (_pilot.Landed(view))
            {
                var hop = _pilot.Hop;
                _pilot = null;
                if (graph.RunAt(view.Pos) != hop.To) Miss(graph, hop);
                else if (_route is { Count: > 0 }) _route.RemoveAt(0);
            }
            else if (_hopAge > HopTimeoutSeconds)
            {
                Miss(graph, _pilot.Hop);
                _pilot = null;
            }
            else
            {
                keys = _pilot.Decide(view);
                return true;
            }
        }
        if (_escapeX is { } ex && !view.Grounded)
        {
            // Out of a hole: on toward the spot, the jump held while rising.
            keys = BotKeys.Walk(Pilot.Steer(ex - view.Pos.X, view.Vel.X, false));
            keys.Jump = view.Vel.Y > 0f;
            return true;
        }
        if (view.Grounded && graph.RunAt(view.Pos) >= 0) _escapeX = null;
        // Thrown up with no hop to fly (a pad, a blast): it steers for a floor run rather than come down where it was.
        if (!view.Grounded && !graph.FallsOntoRun(view.Pos) && graph.NearestRun(view.Pos, out float nx) >= 0)
            keys = BotKeys.Walk(Pilot.Steer(nx - view.Pos.X, view.Vel.X, false));
        return !view.Grounded;
    }

    void Miss(NavGraph graph, Hop hop)
    {
        HopsMissed++;
        graph.Reject(hop);
        _route = null;
    }

    /// <summary>The keys toward the nearest goal from a standing body; null when no route is known.</summary>
    public BotKeys? Toward(in BodyView view, NavGraph graph, IReadOnlyList<(int Run, float X)> goals)
    {
        int here = graph.RunAt(view.Pos);
        if (_route == null || _routeAge > ReplanSeconds || (_route.Count > 0 && _route[0].From != here))
        {
            _route = graph.Route(here, view.Pos.X, goals);
            _routeAge = 0f;
        }
        // Thrown onto a hazard (no floor run is kept there): off it, toward the nearest place to stand, jumping up
        // to it when it is higher.
        if (here < 0 && view.Grounded && graph.NearestRun(view.Pos, out float safeX) is var safe and >= 0)
        {
            Doing = "getting off a hazard";
            _escapeX = safeX;
            int dir = Pilot.Steer(safeX - view.Pos.X, view.Vel.X, true);
            var off = BotKeys.Walk(dir);
            // Up to a higher floor, or out of a slot too narrow to be a run: jumps, each a fresh press.
            bool blocked = (dir > 0 && view.TouchRight) || (dir < 0 && view.TouchLeft);
            _escapePress = !_escapePress;
            off.Jump = (graph.Runs[safe].Feet > view.Pos.Y - graph.HalfHeight + 0.3f || blocked) && _escapePress;
            return off;
        }
        if (_route == null)
        {
            Doing = here < 0 ? "standing where no floor run is known"
                : $"no route from floor run {here} to {(goals.Count == 0 ? "no goal" : string.Join(", ", goals.Select(g => $"run {g.Run} at x {g.X:0.0}")))}";
            return null;
        }
        if (_route.Count == 0)
        {
            float x = view.Pos.X;
            foreach (var g in goals)
                if (g.Run == here) x = g.X;
            Doing = "walking to the goal";
            return BotKeys.Walk(Pilot.Steer(x - view.Pos.X, view.Vel.X, true));
        }
        _pilot = new Pilot(_route[0]);
        _hopAge = 0f;
        Doing = $"{_route[0].Kind} from run {_route[0].From} to run {_route[0].To}";
        return _pilot.Decide(view);
    }
}
