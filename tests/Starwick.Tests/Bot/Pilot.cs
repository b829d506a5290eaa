namespace Starwick.Tests.Bot;

internal enum HopKind
{
    /// <summary>Walk to the launch spot, jump (held), steer, jump again in the air or off a wall when short.</summary>
    Jump,
    /// <summary>Walk off the floor's end toward the target, gliding with the jump held.</summary>
    WalkOff,
    /// <summary>Down and jump on a one-way ledge: fall through it.</summary>
    Drop,
}

/// <summary>
/// One move from a floor run to another: where to start it, how, and where it should land. A hop that climbs first
/// rises over ClimbX (the launch spot unless given: beside a ledge that overhangs the launch, the open column next
/// to it). A walk off with ClimbX given drops down that column until its feet are below HoldFeet (clear of the run
/// it left, for a landing under that run), then steers in.
/// </summary>
internal sealed record Hop(int From, int To, HopKind Kind, float LaunchX, float TargetX, float TargetFeet, bool ClimbFirst, float Seconds,
    float ClimbX = float.NaN, float HoldFeet = float.NaN)
{
    public float ClimbSpot => float.IsNaN(ClimbX) ? LaunchX : ClimbX;
    /// <summary>Where a walk off heads first: its column, else the landing.</summary>
    public float WalkOffX => float.IsNaN(ClimbX) ? TargetX : ClimbX;
}

/// <summary>
/// Flies one hop, frame by frame, from what the body shows: the same code drives the model while planning and the
/// leader while playing, so what planning found is what the keys do. Climbing first keeps the body over its launch
/// spot until its feet are above the target's floor (up through a ceiling doorway), then it steers across.
/// </summary>
internal sealed class Pilot
{
    const float HalfHeight = 0.45f;
    const float LaunchTolerance = 0.15f;
    const float LateTolerance = 0.6f;
    const int ApproachFrames = 50;
    const float Above = 0.25f;
    const float HoldAbove = 1.5f;

    readonly Hop _hop;
    bool _prevJump;
    bool _pressNext;
    public bool Launched { get; private set; }
    public int AirFrames { get; private set; }
    int _sinceJump, _approachFrames;
    float _peakFeet = float.MinValue;

    public Pilot(Hop hop) => _hop = hop;

    public Hop Hop => _hop;

    /// <summary>The hop is over: launched, some frames in the air, and standing again.</summary>
    public bool Landed(in BodyView b) => Launched && AirFrames >= 2 && b.Grounded;

    public BotKeys Decide(in BodyView b)
    {
        var keys = new BotKeys();
        _sinceJump++;
        if (!Launched)
        {
            float dx = _hop.LaunchX - b.Pos.X;
            if (_hop.Kind == HopKind.WalkOff)
            {
                float way = _hop.WalkOffX - _hop.LaunchX;
                keys = BotKeys.Walk(Math.Sign(way) is var s && s != 0 ? s : Math.Sign(dx));
                if (MathF.Abs(dx) > 0.6f && Math.Sign(dx) != Math.Sign(way)) keys = BotKeys.Walk(Math.Sign(dx));
                if (!b.Grounded) Launched = true;
            }
            else if (b.Grounded && MathF.Abs(b.Vel.X) < 3f
                     && (MathF.Abs(dx) <= LaunchTolerance || (_approachFrames > ApproachFrames && MathF.Abs(dx) <= LateTolerance)))
            {
                Launched = true;
                keys.Down = _hop.Kind == HopKind.Drop;
                keys.Jump = !_prevJump;
                _pressNext = _prevJump;
                if (keys.Jump) _sinceJump = 0;
            }
            else
            {
                // Shots knock the leader about, and a body may stop a little short of the spot.
                _approachFrames++;
                keys = BotKeys.Walk(Steer(dx, b.Vel.X, b.Grounded));
            }
            _prevJump = keys.Jump;
            return keys;
        }

        if (!b.Grounded) AirFrames++;
        float feet = b.Pos.Y - HalfHeight;
        _peakFeet = MathF.Max(_peakFeet, feet);
        bool climbed = feet >= _hop.TargetFeet + Above;
        float goal = _hop.ClimbFirst && !climbed ? _hop.ClimbSpot
            : _hop.Kind == HopKind.WalkOff && feet > _hop.HoldFeet ? _hop.WalkOffX : _hop.TargetX;
        keys = BotKeys.Walk(Steer(goal - b.Pos.X, b.Vel.X, b.Grounded));
        if (_hop.Kind == HopKind.Drop && AirFrames == 0)
        {
            keys.Down = true;
            if (_pressNext)
            {
                keys.Jump = true;
                _pressNext = false;
            }
            _prevJump = keys.Jump;
            return keys;
        }

        bool over = MathF.Abs(b.Pos.X - _hop.TargetX) < 0.4f && feet > _hop.TargetFeet + 0.6f && b.Vel.Y <= 0f;
        // Short of the landing's floor: jump again. A body that rose over it and comes down onto it does not: a press
        // in the frame it lands would be a new jump from the floor.
        bool stillShort = _peakFeet < _hop.TargetFeet + 0.3f || feet < _hop.TargetFeet - 0.3f;
        bool wantPress = _hop.Kind != HopKind.Drop && _sinceJump >= 4 && b.Vel.Y < 2f && feet < _hop.TargetFeet + 0.3f && stillShort && !b.Grounded
                         && (b.Jumps < b.MaxJumps || b.TouchLeft || b.TouchRight);
        if (_pressNext)
        {
            keys.Jump = true;
            _pressNext = false;
            _sinceJump = 0;
        }
        else if (wantPress)
        {
            // A press needs the key up for a frame first.
            if (_prevJump) _pressNext = true;
            else
            {
                keys.Jump = true;
                _sinceJump = 0;
            }
        }
        else
        {
            // Lift until a little above the landing's floor; coming down, glide until over the landing.
            bool lift = b.Vel.Y > 0f ? feet < _hop.TargetFeet + HoldAbove : MathF.Abs(b.Pos.X - _hop.TargetX) > 0.4f;
            // Just after a press the body still reports its floor: letting go there and holding again would be a
            // second press.
            keys.Jump = !over && lift && (!b.Grounded || _sinceJump < 3);
        }
        _prevJump = keys.Jump;
        return keys;
    }

    /// <summary>
    /// Left, right or nothing toward a spot dx away. On the ground letting go slows the body within about a tenth of
    /// a second; in the air it keeps its speed, so a press the other way brakes.
    /// </summary>
    public static int Steer(float dx, float vx, bool grounded)
    {
        int toward = Math.Sign(dx);
        if (grounded)
        {
            if (MathF.Abs(dx) > MathF.Abs(vx) * 0.08f + 0.05f) return toward;
            return Math.Sign(vx) != toward && MathF.Abs(dx) > 0.1f ? toward : 0;
        }
        if (MathF.Abs(dx) > 0.15f) return toward;
        return MathF.Abs(vx) > 1.5f ? -Math.Sign(vx) : 0;
    }
}
