using System.Numerics;
using Starwick.Platform;

namespace Starwick.Tests.Bot;

/// <summary>The four keys the bot plays with (A, D, S and Space on the desktop).</summary>
internal struct BotKeys
{
    public bool Left, Right, Down, Jump;

    public static BotKeys Walk(int dir) => new() { Left = dir < 0, Right = dir > 0 };
}

/// <summary>What the pilot knows of the body in one frame, from the live leader or from the model.</summary>
internal struct BodyView
{
    public Vector2 Pos, Vel;
    public bool Grounded, TouchLeft, TouchRight;
    public int Jumps, MaxJumps;
}

/// <summary>
/// The leader's movement rules as numbers, for planning: the body's step (gravity, clipped moves, resting on a
/// floor), walking by smooth damp, the jump count, jump speeds that fall off with each jump used, the held jump's
/// lift, the fall that turns airborne, wall grabs and wall jumps, and dropping into a one-way ledge. One step is one
/// frame of one fixed step (the bot's tests run 0.02 s frames). Its body is a little larger and its jump a little
/// weaker than the leader's, so a hop it finds leaves room for the difference.
/// </summary>
internal struct BodySim
{
    public const float Dt = 0.02f;
    public const float MaxSpeed = 8f;
    const float HoldLift = 35f;
    const float JumpShare = 0.8f;
    const float JumpFalloff = 0.55f;
    const float WallSlide = -2f;
    const float WallJumpLock = 0.25f;
    const float DropDepth = 0.125f;
    const float Margin = 0.03f;
    const float Weaker = 0.97f;

    public Vector2 Half;
    public float Gravity, JumpVelocity;
    public int MaxJumps;

    public Vector2 Pos, Vel;
    float _walkSpeed, _walkAccel, _lock;
    public bool Below, Above, Left, Right;
    bool _jumping, _wallArmed, _prevJump, _onOneWay;
    public int Jumps;

    /// <summary>Standing at x with its feet on a floor at feet.</summary>
    public static BodySim Start(float x, float feet, Vector2 half, float gravity, float jumpVelocity, int maxJumps) => new()
    {
        Pos = new Vector2(x, feet + half.Y + Margin + 0.001f),
        Half = half + new Vector2(Margin),
        Gravity = gravity,
        JumpVelocity = jumpVelocity * Weaker,
        MaxJumps = maxJumps,
        Below = true,
    };

    public readonly BodyView View => new()
    {
        Pos = Pos, Vel = Vel, Grounded = Below, TouchLeft = Left, TouchRight = Right, Jumps = Jumps, MaxJumps = MaxJumps,
    };

    public void Step(NavGrid grid, BotKeys keys)
    {
        // A body at rest keeps one step of gravity as its speed, so each step finds its floor again.
        if (Below && Vel.Y == 0f) Vel.Y = Gravity * Dt;
        // The body's step: gravity, then the clipped move.
        if (!Below) Vel.Y += Gravity * Dt;
        Move(grid, Vel * Dt);
        if (Below)
        {
            Vel.Y = Gravity * Dt;
            if (_jumping)
            {
                _jumping = _wallArmed = false;
                Jumps = 0;
                _lock = 0f;
            }
        }
        if ((Left || Right) && !Below) _wallArmed = true;

        // Walking, on the physics step.
        int dir = keys.Left ? -1 : keys.Right ? 1 : 0;
        if (_lock > 0f) _lock -= Dt;
        bool towardWall = (dir < 0 && Left) || (dir > 0 && Right);
        if (dir != 0)
        {
            _walkSpeed = Mathf.SmoothDamp(_walkSpeed, MaxSpeed * dir, ref _walkAccel, 0.02f, Dt);
            if (_lock <= 0f) Vel.X = _walkSpeed;
            if (_wallArmed && _jumping && towardWall && !Below) Vel.Y = MathF.Max(Vel.Y, WallSlide);
        }
        else
        {
            _walkSpeed = Mathf.SmoothDamp(_walkSpeed, 0f, ref _walkAccel, 0.1f, Dt);
            if (!_jumping) Vel.X = _walkSpeed;
        }

        // The frame: a walk off a ledge turns airborne with one jump used (at once: the fall count is kept across
        // landings, and planning takes the short case), then the jump key.
        if (!_jumping && !Below && Vel.Y < -3f)
        {
            _jumping = true;
            Jumps = 1;
        }
        bool pressed = keys.Jump && !_prevJump;
        _prevJump = keys.Jump;
        if (pressed && keys.Down && Below && _onOneWay) Pos.Y -= DropDepth;
        else if (pressed) Jump(towardWall && dir != 0);
        else if (keys.Jump && !Above && !Below) Vel.Y += Dt * HoldLift;
    }

    void Jump(bool sticking)
    {
        bool wall = Left || Right;
        if (Jumps >= MaxJumps && !wall) return;
        bool wallJump = wall && _wallArmed && _jumping;
        if (wallJump)
        {
            Jumps = 0;
            _walkSpeed = -_walkSpeed;
            Vel.X = MathF.Sign(_walkSpeed) * (sticking ? 0.5f : MaxSpeed);
            _lock = WallJumpLock;
        }
        if (Jumps >= MaxJumps && !wallJump) return;
        Vel.Y = (1f - JumpFalloff * Jumps / MaxJumps) * JumpVelocity * JumpShare;
        _jumping = true;
        Jumps++;
    }

    // ---- the clipped move, one axis at a time in short pieces (a piece never crosses more than one cell edge)

    void Move(NavGrid grid, Vector2 d)
    {
        Left = Right = Above = Below = false;
        _onOneWay = false;
        const float Piece = 0.1f;
        int n = (int)MathF.Ceiling(MathF.Abs(d.X) / Piece);
        for (int i = 0; i < n; i++)
            if (!MoveX(grid, d.X / n)) break;
        n = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(d.Y) / Piece));
        for (int i = 0; i < n; i++)
            if (!MoveY(grid, d.Y / n)) break;
    }

    bool MoveX(NavGrid grid, float dx)
    {
        float x = Pos.X + dx;
        if (grid.IsFree(x - Half.X, Pos.Y - Half.Y, x + Half.X, Pos.Y + Half.Y))
        {
            Pos.X = x;
            return true;
        }
        if (dx > 0f)
        {
            Pos.X = MathF.Max(Pos.X, grid.ColLeft(grid.Col(x + Half.X)) - Half.X - 0.001f);
            Right = true;
        }
        else
        {
            Pos.X = MathF.Min(Pos.X, grid.ColLeft(grid.Col(x - Half.X) + 1) + Half.X + 0.001f);
            Left = true;
        }
        return false;
    }

    bool MoveY(NavGrid grid, float dy)
    {
        float y = Pos.Y + dy;
        float bottom = Pos.Y - Half.Y;
        if (dy < 0f && LandsOnOneWay(grid, bottom, y - Half.Y, out float top))
        {
            Pos.Y = top + Half.Y + 0.001f;
            Below = true;
            _onOneWay = true;
            return false;
        }
        if (grid.IsFree(Pos.X - Half.X, y - Half.Y, Pos.X + Half.X, y + Half.Y))
        {
            Pos.Y = y;
            return true;
        }
        if (dy < 0f)
        {
            Pos.Y = MathF.Max(Pos.Y, grid.RowBottom(grid.Row(y - Half.Y) + 1) + Half.Y + 0.001f);
            Below = true;
        }
        else
        {
            Pos.Y = MathF.Min(Pos.Y, grid.RowBottom(grid.Row(y + Half.Y)) - Half.Y - 0.001f);
            Above = true;
        }
        return false;
    }

    /// <summary>A one-way cell stops the body only when its bottom was on or above the cell's top before the move.</summary>
    readonly bool LandsOnOneWay(NavGrid grid, float oldBottom, float newBottom, out float top)
    {
        top = 0f;
        int row = grid.Row(newBottom);
        float cellTop = grid.RowBottom(row + 1);
        if (oldBottom < cellTop - 0.002f || newBottom >= cellTop) return false;
        int c0 = grid.Col(Pos.X - Half.X + 0.002f), c1 = grid.Col(Pos.X + Half.X - 0.002f);
        // Only a one-way box's top stops the body: from inside it the body falls on through.
        for (int c = c0; c <= c1; c++)
            if (grid.IsOneWay(c, row) && !grid.IsOneWay(c, row + 1))
            {
                top = cellTop;
                return true;
            }
        return false;
    }
}
