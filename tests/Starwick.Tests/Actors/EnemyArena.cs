using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.Tests.Actors;

/// <summary>Builders for enemy-behaviour tests: floors and walls, enemies with a body and a recording rig, dummy players.</summary>
internal static class EnemyArena
{
    /// <summary>A rig that records what it was asked to play and holds the last state as current.</summary>
    public sealed class RecordingRig : AnimatorBase
    {
        public readonly List<string> Played = new();
        public string Current = "";

        public override void Play(string name)
        {
            Played.Add(name);
            Current = name;
        }

        public override bool IsCurrentStateName(string name) => Current == name;
    }

    public static GameObject Solid(string name, float x, float y, float width, float height, string layer = "Default")
    {
        var go = new GameObject(name) { Layer = LayerMask.NameToLayer(layer) };
        go.Transform.Position = new Vector3(x, y, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(width, height);
        return go;
    }

    /// <summary>A floor whose top is at y = 0, from x = left to x = right.</summary>
    public static GameObject Floor(float left, float right) => Solid("Floor", (left + right) / 2f, -0.5f, right - left, 1f);

    /// <summary>
    /// A 1×1 enemy standing on y = 0 at x, tagged "Enemy" on "Enemies", with its sprite renderer on its own object,
    /// a body seeing "Default" and "Obstacles", a recording rig and the behaviour; optionally an actor model.
    /// </summary>
    public static T Enemy<T>(float x, float y = 0.5f, bool entity = false, Action<T>? configure = null) where T : EnemyAIBase, new()
    {
        var go = new GameObject("Enemy") { Tag = "Enemy", Layer = LayerMask.NameToLayer("Enemies") };
        go.Transform.Position = new Vector3(x, y, 0f);
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<BoxCollider2D>().Size = Vector2.One;
        var body = go.AddComponent<CollisionControl2D>();
        body.CollisionMask = LayerMask.GetMask("Default", "Obstacles");
        go.AddComponent<RecordingRig>();
        if (entity)
        {
            var e = go.AddComponent<Entity>();
            e.health = 100;
        }
        var ai = go.AddComponent<T>();
        configure?.Invoke(ai);
        return ai;
    }

    /// <summary>A stationary player's box on "Players", tagged "Player".</summary>
    public static GameObject Player(float x, float y = 0.5f, string tag = "Player", bool box = true)
    {
        var go = new GameObject("Player") { Tag = tag, Layer = LayerMask.NameToLayer("Players") };
        go.Transform.Position = new Vector3(x, y, 0f);
        if (box) go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.9f);
        else go.AddComponent<CircleCollider2D>().Radius = 0.45f;
        return go;
    }

    /// <summary>The room collider every actor model needs under it, on "Rooms".</summary>
    public static void Room(float width = 60f, float height = 40f)
    {
        var go = new GameObject("Room") { Layer = LayerMask.NameToLayer("Rooms") };
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(width, height);
        box.IsTrigger = true;
    }

    public static RecordingRig Rig(Component c) => c.GetComponent<RecordingRig>()!;
    public static CollisionControl2D Body(Component c) => c.GetComponent<CollisionControl2D>()!;
    public static bool FacesLeft(Component c) => c.GetComponent<SpriteRenderer>()!.FlipX;
}
