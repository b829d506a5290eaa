/*
 * Builds a small room of boxes, lets a real squad member settle in it, and proves that the bot's
 * planner and route follower get it to a goal. The colliders are read into a NavGrid, a graph is
 * made from the grid for this member, and the planned route must contain the expected kind of
 * move. A CourseDriver then becomes the input source and turns the route into keys frame by frame.
 * The blocks have to stand before the grid is read, and the member has to be on its floor before a
 * route is planned from it.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Platform;

namespace Starwick.Tests.Bot;

/// <summary>
/// The moves the bot plans with, flown by a real squad member through the keys alone on small courses: a shelf only
/// a held jump reaches, a one-way ledge between two walls that only a drop gets through, a jump across a gap, and a
/// wall too high for two jumps that only wall jumps climb.
/// </summary>
public sealed class BotMovesTests : WorldTest
{
    /// <summary>
    /// The move is an enum name passed as text and compared with the hop's Kind.ToString(), so
    /// nameof keeps both in step when a kind is renamed. One matching hop anywhere in the route is
    /// enough.
    /// </summary>
    public static TheoryData<string, string> Courses => new()
    {
        { "shelf", nameof(HopKind.Jump) },
        { "drop", nameof(HopKind.Drop) },
        { "gap", nameof(HopKind.Jump) },
        { "wall", nameof(HopKind.Jump) },
    };

    [Theory]
    [MemberData(nameof(Courses))]
    public void AMember_ReachesTheGoal_WithTheKeysAlone(string course, string move)
    {
        GameBoot.Register();
        var (start, goal) = Build(course);
        Run(1, BotPlay.FrameSeconds);
        var member = GameObject.Instantiate(Resources.Load<GameObject>(PlayerTemplates.TemplatePath)!);
        member.Transform.Position = new Vector3(start + new Vector2(0f, 0.5f), 0f);
        var control = member.GetComponent<CharControl>()!;
        Run(1, BotPlay.FrameSeconds);
        var body = control.Body!;
        // The member appears 0.5 above its start and falls. At least 21 frames pass before floor
        // contact is believed, and 300 end the wait in any case.
        for (int f = 0; f < 300 && !(body.FrameCollisions.below && f > 20); f++) World.Step(BotPlay.FrameSeconds);
        var grid = NavGrid.Read(World, body.CollisionMask, new Bounds2D(new Vector2(-12f, -2f), new Vector2(12f, 40f)));
        var graph = PlayerBot.GraphFor(grid, member, control, body);
        int goalRun = graph.RunAt(goal);
        Assert.True(goalRun >= 0, "the goal stands on no floor run");
        // The box's centre, not the transform's position, is what the graph and the goals are
        // measured in.
        var at = member.GetComponent<BoxCollider2D>()!.Bounds.Center;
        var route = graph.Route(graph.RunAt(at), start.X, [(goalRun, goal.X)]);
        Assert.True(route is { Count: > 0 }, $"no route from {at} / {member.Transform.Position} box {member.GetComponent<BoxCollider2D>()!.Bounds.Size} scale {member.Transform.LossyScale} (run {graph.RunAt(at)}) to run {goalRun}; runs {string.Join("; ", graph.Runs)}");
        Assert.Contains(route!, h => h.Kind.ToString() == move);

        var driver = new CourseDriver(member, control, body, graph, [(goalRun, goal.X)]);
        Input.Source = driver;
        // Up to 1000 frames, which is 20 s of game time.
        for (int f = 0; f < 1000 && !driver.Arrived(goal); f++) World.Step(BotPlay.FrameSeconds);
        Assert.True(driver.Arrived(goal), $"stopped at {member.Transform.Position} ({driver.Doing}); planned {string.Join(" | ", route)}");
    }

    /// <summary>Boxes for a course; where the member starts and the goal (box centres of a standing member).</summary>
    static (Vector2 Start, Vector2 Goal) Build(string course)
    {
        // The course is a room: outside every room a member dies.
        var area = new GameObject("Room") { Layer = LayerMask.NameToLayer("Rooms") };
        // Centre 19 and height 42 span y -2 to 40, and width 24 spans x -12 to 12: the same area
        // the test reads into the grid, so change both together.
        area.Transform.Position = new Vector3(0f, 19f, 0f);
        var box = area.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(24f, 42f);
        box.IsTrigger = true;
        Block(-12f, -1f, 12f, 0f);
        Block(-12f, 0f, -11f, 40f);
        Block(11f, 0f, 12f, 40f);
        switch (course)
        {
            case "shelf":
                // The shelf's top is at 10 and the goal at 10.45, as a standing member's box
                // centre is taken to be 0.45 above its floor. The other courses use the same
                // offset.
                Block(3f, 9f, 8f, 10f);
                return (new Vector2(-6f, 0.45f), new Vector2(6f, 10.45f));
            case "drop":
                Block(-12f, 4f, -3f, 40f);
                Block(3f, 4f, 12f, 40f);
                // Closes the 6 wide opening between the two solid blocks. They rise to 40 on both
                // sides, so the goal below can be reached only through this ledge.
                Block(-3f, 3.5f, 3f, 4f, oneWay: true);
                return (new Vector2(0f, 4.45f), new Vector2(0f, 0.45f));
            case "gap":
                Block(-12f, 0f, -2f, 3f);
                // Leaves a pit from x -2 to 3, 5 wide and 3 deep, between two floors of equal
                // height.
                Block(3f, 0f, 12f, 3f);
                return (new Vector2(-5f, 3.45f), new Vector2(6f, 3.45f));
            default:
                // The "wall" course: a shaft 3 wide, from x -1 to 2, whose right side ends at 24
                // with the goal on top.
                Block(2f, 0f, 12f, 24f);
                Block(-12f, 0f, -1f, 40f);
                return (new Vector2(0.5f, 0.45f), new Vector2(6f, 24.45f));
        }
    }

    /// <summary>
    /// Takes the box's corners and converts them to a centre and size: (3, 9) to (8, 10) becomes
    /// centre (5.5, 9.5), size 5 by 1. A one-way box differs by both its layer and its tag.
    /// </summary>
    static void Block(float x0, float y0, float x1, float y1, bool oneWay = false)
    {
        var block = new GameObject("Block") { Layer = LayerMask.NameToLayer(oneWay ? "Default" : "Obstacles") };
        if (oneWay) block.Tag = CollisionControl2D.PassPlatformTag;
        block.Transform.Position = new Vector3((x0 + x1) / 2f, (y0 + y1) / 2f, 0f);
        block.AddComponent<BoxCollider2D>().Size = new Vector2(x1 - x0, y1 - y0);
    }

    /// <summary>The follower's keys on A, D, S and Space.</summary>
    sealed class CourseDriver(GameObject member, CharControl control, CollisionControl2D body, NavGraph graph,
        List<(int Run, float X)> goals) : IInputSource
    {
        readonly RouteFollower _follower = new();

        public string Doing => _follower.Doing;

        /// <summary>
        /// Needs floor contact as well as closeness, so flying past the goal at the right height
        /// does not count. Height is held to 0.1 to tell floors apart, while x may be off by up to
        /// 1.
        /// </summary>
        public bool Arrived(Vector2 goal)
        {
            var p = member.GetComponent<BoxCollider2D>()!.Bounds.Center;
            return body.FrameCollisions.below && MathF.Abs(p.Y - goal.Y) < 0.1f && MathF.Abs(p.X - goal.X) < 1f;
        }

        public void Poll(InputState state, int frame, float seconds)
        {
            var view = PlayerBot.View(member, control, body);
            // A hop under way keeps its own keys; only otherwise is a way toward the goals asked
            // for. No answer means default, with all four keys up.
            if (!_follower.Flying(view, graph, BotPlay.FrameSeconds, out var keys)) keys = _follower.Toward(view, graph, goals) ?? default;
            state.SetKey(KeyCode.A, keys.Left);
            state.SetKey(KeyCode.D, keys.Right);
            state.SetKey(KeyCode.S, keys.Down);
            state.SetKey(KeyCode.Space, keys.Jump);
        }
    }
}
