using System.Numerics;
using Starwick.Actors;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.Actors;

/// <summary>Builders for kinematic-body tests: static boxes, bodies, moving platforms.</summary>
internal static class BodyScene
{
    public static GameObject Box(string name, float x, float y, float width, float height, string layer = "Default",
        string tag = "Untagged")
    {
        var go = new GameObject(name) { Layer = LayerMask.NameToLayer(layer), Tag = tag };
        go.Transform.Position = new Vector3(x, y, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(width, height);
        return go;
    }

    /// <summary>A 1×1 body on "Players" that sees "Default" and "Obstacles".</summary>
    public static CollisionControl2D Body(float x, float y, bool gravity = false, float width = 1f, float height = 1f,
        string layer = "Players")
    {
        var go = new GameObject("Body") { Layer = LayerMask.NameToLayer(layer) };
        go.Transform.Position = new Vector3(x, y, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(width, height);
        var body = go.AddComponent<CollisionControl2D>();
        body.CollisionMask = LayerMask.GetMask("Default", "Obstacles");
        body.UseGravity = gravity;
        return body;
    }

    /// <summary>A platform that travels to its start + travel and back, each leg over the given seconds.</summary>
    public static ObstacleMove MovingPlatform(float x, float y, float width, Vector2 travel, float legSeconds)
    {
        var go = Box("Platform", x, y, width, 0.5f, "Obstacles", ObstacleMove.MovingPlatformTag);
        var move = go.AddComponent<ObstacleMove>();
        move.EndPoint = new Vector3(travel, 0f);
        move.Period = legSeconds;
        return move;
    }

    /// <summary>Exactly one fixed step per frame.</summary>
    public static void Steps(World world, int steps)
    {
        for (int i = 0; i < steps; i++) world.Step(Time.FixedStep);
    }

    public static Vector2 Pos(Component c) => c.Transform.Position.Xy();
}
