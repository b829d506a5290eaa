/*
 * Builds the physics scene that several benchmarks share and checks that it has settled as
 * intended. AddPhysics fills the current world with tiles, trigger areas and walkers, so the
 * caller resets the world first. On each fixed step a walker shortens its intended move by what
 * its rays hit and then moves its body. After some warm-up steps the caller runs CheckWalkers,
 * which compares each walker with the floor and start position that AddPhysics stored in it.
 */
using System.Numerics;
using Starwick.Content;
using Starwick.Platform;

namespace Starwick.Bench;

/// <summary>
/// The busy stage the benchmarks share: 2,000 static tiles on 20 floors, 300 walkers that each cast 4 short rays per
/// fixed step (their own collider switched off around the casts, as the kinematic body does) and move, 10 room
/// triggers over the stage and 50 pickup triggers.
/// </summary>
public static class BusyStage
{
    public const int Floors = 20, TilesPerFloor = 100, Walkers = 300;
    public const float FloorSpacing = 3f;

    /// <summary>
    /// Floor and StartX take no part in the movement; AddPhysics records them for CheckWalkers to
    /// compare against.
    /// </summary>
    public sealed class Walker : Component
    {
        public BoxCollider2D Box = null!;
        public Rigidbody2D Body = null!;
        public float Speed;
        public int Mask;
        public int Floor;
        public float StartX;

        protected internal override void FixedUpdate()
        {
            // The intended move is a walk at Speed plus a slow constant sink of 0.5 units per
            // second, so the downward rays have a floor to find even when the walker stands still
            // in height.
            float dx = Speed * Time.FixedStep, dy = -0.5f * Time.FixedStep;
            var b = Box.Bounds;
            // The rays start inside this box and Mask includes the walkers' own layer, so the box
            // is taken out of the search until the casts are done.
            Box.Enabled = false;
            float dir = MathF.Sign(dx);
            // Rays start 0.015 inside the leading face. The same 0.015 is added to the ray's
            // length and taken off the hit distance, so a hit at 0.035 leaves a move of 0.02.
            float ox = dir > 0 ? b.Max.X - 0.015f : b.Min.X + 0.015f;
            for (int i = 0; i < 2; i++)
            {
                var hit = Physics2D.Raycast(new Vector2(ox, b.Min.Y + 0.015f + i * (b.Size.Y - 0.03f)),
                    new Vector2(dir, 0), MathF.Abs(dx) + 0.015f, Mask);
                // The second ray is cast with the already shortened dx, so it reaches no farther
                // than the first hit allowed.
                if (hit) dx = (hit.Distance - 0.015f) * dir;
            }
            for (int i = 0; i < 2; i++)
            {
                // The offset by dx puts the downward rays under the place the walker is about to
                // reach. Standing on a floor, a ray hits at 0.015 and dy becomes 0.
                var hit = Physics2D.Raycast(new Vector2(b.Min.X + 0.015f + i * (b.Size.X - 0.03f) + dx, b.Min.Y + 0.015f),
                    -Vector2.UnitY, MathF.Abs(dy) + 0.015f, Mask);
                if (hit) dy = -(hit.Distance - 0.015f);
            }
            Box.Enabled = true;
            var p = Transform.Position;
            // The turn takes effect from the next step, because dx was worked out before Speed
            // changes sign. Being blocked by another walker shortens the move but does not turn
            // the walker.
            if (p.X + dx > TilesPerFloor - 5 || p.X + dx < 5) Speed = -Speed;
            Body.MovePosition(new Vector2(p.X + dx, p.Y + dy));
        }
    }

    /// <summary>Fills the current world with the stage's colliders and walkers.</summary>
    public static void AddPhysics()
    {
        // The lookups below find layers by name, so the names must be registered first.
        GameLayers.Register();
        int obstacles = LayerMask.NameToLayer("Obstacles"), rooms = LayerMask.NameToLayer("Rooms");
        int doodads = LayerMask.NameToLayer("Doodads"), players = LayerMask.NameToLayer("Players");
        for (int f = 0; f < Floors; f++)
            for (int x = 0; x < TilesPerFloor; x++)
            {
                var tile = new GameObject("Tile") { Layer = obstacles };
                tile.Transform.Position = new Vector3(x + 0.5f, f * FloorSpacing + 0.5f, 0);
                tile.AddComponent<BoxCollider2D>();
            }
        // Ten areas, each 10 wide, are centred at x = 5, 15 and so on to 95, so side by side they
        // cover x from 0 to 100 over the full height of 60.
        for (int r = 0; r < 10; r++)
        {
            var room = new GameObject("Room") { Layer = rooms };
            room.Transform.Position = new Vector3(r * 10 + 5, Floors * FloorSpacing * 0.5f, 0);
            var box = room.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(10, Floors * FloorSpacing);
            box.IsTrigger = true;
        }
        // The fixed seed gives the same layout on each run. Coins and walkers draw from one
        // sequence, so an extra draw for a coin shifts the walkers' places and speeds too.
        var rng = new Random(7);
        for (int i = 0; i < 50; i++)
        {
            var coin = new GameObject("Coin") { Layer = doodads };
            coin.Transform.Position = new Vector3(rng.Next(5, TilesPerFloor - 5), rng.Next(Floors) * FloorSpacing + 1.5f, 0);
            var c = coin.AddComponent<CircleCollider2D>();
            c.Radius = 0.4f;
            c.IsTrigger = true;
        }
        int mask = LayerMask.GetMask("Obstacles", "Players");
        for (int i = 0; i < Walkers; i++)
        {
            var go = new GameObject("Walker") { Layer = players };
            // Height 1.45 is the tile's top at 1.0 plus half the walker's height of 0.9. The x
            // range of 10.5 to 89.5 starts everyone inside the turning points at 5 and 95.
            go.Transform.Position = new Vector3(rng.Next(10, TilesPerFloor - 10) + 0.5f, i % Floors * FloorSpacing + 1.45f, 0);
            var w = go.AddComponent<Walker>();
            w.Box = go.AddComponent<BoxCollider2D>();
            w.Box.Size = new Vector2(0.8f, 0.9f);
            w.Body = go.AddComponent<Rigidbody2D>();
            // Speeds lie between 3 and 6. Floors is even, so i and i % Floors share their parity
            // and the walkers of one floor all set out in the same direction.
            w.Speed = (i % 2 == 0 ? 1 : -1) * (3f + (float)rng.NextDouble() * 3f);
            w.Mask = mask;
            w.Floor = i % Floors;
            w.StartX = go.Transform.Position.X;
        }
    }

    /// <summary>
    /// After the warm-up steps: every walker is still on the floor it started on (standing on it, or on a walker that
    /// stands on it), nearly all of them right on the floor, and nearly all have walked.
    /// </summary>
    public static void CheckWalkers(World world)
    {
        const float OnFloor = 1.45f, WalkerHeight = 0.9f;
        var walkers = new List<Walker>();
        world.FindObjectsOfType(walkers);
        SceneCheck.That(walkers.Count == Walkers, $"{walkers.Count} walkers, not {Walkers}");
        int onFloor = 0, walked = 0;
        foreach (var w in walkers)
        {
            var p = w.Transform.Position;
            float above = p.Y - w.Floor * FloorSpacing;
            // The allowed band is 1.43 to 2.37: standing on the floor gives 1.45, and standing on
            // a walker that stands there gives 2.35.
            SceneCheck.That(above > OnFloor - 0.02f && above < OnFloor + WalkerHeight + 0.02f,
                $"a walker of floor {w.Floor} is {above:0.00} above its row: it has left its floor");
            if (MathF.Abs(above - OnFloor) < 0.02f) onFloor++;
            if (MathF.Abs(p.X - w.StartX) > 0.5f) walked++;
        }
        SceneCheck.That(onFloor >= Walkers * 9 / 10, $"only {onFloor} of {Walkers} walkers stand right on their floor");
        SceneCheck.That(walked >= Walkers * 9 / 10, $"only {walked} of {Walkers} walkers have walked");
    }
}
