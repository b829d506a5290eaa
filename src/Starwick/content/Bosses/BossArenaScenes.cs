using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Developer views of the xeno and mech bosses: "Starwick/Dev/BossView/XenoFemale", "…/XenoMale", "…/Xeno" (both) and
/// "…/Mech" build that boss's room closed by walls, with a dummy squad member (layer "Players", tagged "Player",
/// with a body and a sturdy actor model) that steps between two spots so the boss chases, marks and fires at it.
/// A suffix "/N" starts the boss in phase N (its health set just under that phase's threshold by a hit).
/// The run's own fights are the boss-rush scenes of <see cref="BossFightDevScenes"/>.
/// </summary>
public static class BossArenaScenes
{
    public const string Folder = "Starwick/Dev/BossView/";
    public const string DummyName = "DummyPlayer";
    const int DummyHealth = 1_000_000;
    const float WallThickness = 1f;

    public static readonly (string name, string room, string[] keep, int phases)[] Views =
    [
        ("XenoFemale", BossTable.XenoRoom, [XenoMechTemplates.FemaleName], 4),
        ("XenoMale", BossTable.XenoRoom, [XenoMechTemplates.MaleName], 4),
        ("Xeno", BossTable.XenoRoom, [XenoMechTemplates.FemaleName, XenoMechTemplates.MaleName], 4),
        ("Mech", BossTable.MechRoom, [XenoMechTemplates.MechName], 6),
    ];

    public static void Register()
    {
        foreach (var (name, room, keep, phases) in Views)
        {
            SceneManager.Register(Folder + name, () => Build(room, keep, 1));
            for (int p = 2; p <= phases; p++)
            {
                int phase = p;
                SceneManager.Register(Folder + name + "/" + p, () => Build(room, keep, phase));
            }
        }
    }

    static void Build(string roomPath, string[] keep, int phase)
    {
        var room = GameObject.Instantiate(Resources.Load<GameObject>(roomPath)!);
        room.Transform.Position = Vector3.Zero;
        var size = room.GetComponent<BoxCollider2D>()!.Size;
        // No lock-in here: the bosses are out at once.
        if (room.GetComponent<Starwick.Bosses.BossRoomLock>() is { } doorLock) doorLock.Enabled = false;
        if (room.GetComponent<Starwick.Bosses.BossMusic>() is { } music) music.Enabled = false;
        var units = new List<Entity>();
        room.GetComponentsInChildren(units, includeInactive: true);
        foreach (var unit in units)
        {
            if (Array.IndexOf(keep, unit.GameObject.Name) < 0) GameObject.DestroyImmediate(unit.GameObject);
            else unit.GameObject.SetActive(true);
        }

        var cam = EnemyArenaScene.GridView(-size.X / 2f - 1f, size.X / 2f + 1f, size.Y / 2f + 1f, -size.Y / 2f - 1f);
        cam.AddComponent<ArenaPhase>().Phase = phase;
        new GameObject("GameStage");
        Walls(size);
        Dummy(new Vector2(-size.X / 2f + 4f, XenoMechTemplates.FloorTop + 0.6f), size);
    }

    static void Walls(Vector2 size)
    {
        float hx = size.X / 2f, hy = size.Y / 2f;
        Wall("WallLeft", new Vector2(-hx - WallThickness / 2f, 0f), new Vector2(WallThickness, size.Y + 2f));
        Wall("WallRight", new Vector2(hx + WallThickness / 2f, 0f), new Vector2(WallThickness, size.Y + 2f));
        Wall("Ceiling", new Vector2(0f, hy + WallThickness / 2f), new Vector2(size.X, WallThickness));
        Wall("Floor", new Vector2(0f, XenoMechTemplates.FloorTop - 0.5f), new Vector2(size.X, 1f));
    }

    static void Wall(string name, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name) { Layer = LayerMask.NameToLayer("Obstacles") };
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>().Size = size;
        var r = new GameObject("Art");
        r.Transform.SetParent(go.Transform, false);
        r.Transform.LocalScale = new Vector3(size.X * 8f, size.Y * 8f, 1f);
        var sprite = r.AddComponent<SpriteRenderer>();
        sprite.Sprite = ActorArt.Get("white");
        sprite.Color = Palette.Hex(0x2A3450);
        sprite.SortingLayerName = "Default";
    }

    /// <summary>A stand-in squad member that walks between the room's left third and its middle, and can be thrown.</summary>
    static void Dummy(Vector2 at, Vector2 room)
    {
        var go = new GameObject(DummyName) { Tag = "Player", Layer = LayerMask.NameToLayer("Players") };
        go.Transform.Position = new Vector3(at, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 1.1f);
        var body = go.AddComponent<CollisionControl2D>();
        body.CollisionMask = LayerMask.GetMask("Default", "Obstacles");
        body.UseGravity = true;
        var entity = go.AddComponent<Entity>();
        entity.health = DummyHealth;
        var art = new GameObject("Art");
        art.Transform.SetParent(go.Transform, false);
        art.Transform.LocalScale = new Vector3(0.8f * 8f, 1.1f * 8f, 1f);
        var r = art.AddComponent<SpriteRenderer>();
        r.Sprite = ActorArt.Get("white");
        r.Color = Palette.Hex(0x48E8FF);
        r.SortingLayerName = "Characters";
        var pace = go.AddComponent<DummyPace>();
        pace.Left = at.X;
        pace.Right = -2f;
    }
}

/// <summary>Walks its body between two x positions, turning at each.</summary>
public sealed class DummyPace : Component
{
    public float Left, Right;
    public float Speed = 3f;
    float _dir = 1f;

    protected internal override void FixedUpdate()
    {
        var body = GetComponent<CollisionControl2D>();
        if (body == null) return;
        float x = Transform.Position.X;
        if (x >= Right) _dir = -1f;
        else if (x <= Left) _dir = 1f;
        if (body.FrameCollisions.below) body.setVelocityX(Speed * _dir);
    }
}

/// <summary>Brings every boss of the view into the asked phase at the start: one hit taking health just under its threshold.</summary>
public sealed class ArenaPhase : Component
{
    public int Phase = 1;
    bool _done;

    protected internal override void Update()
    {
        if (_done) return;
        _done = true;
        if (Phase <= 1) return;
        var all = new List<Starwick.Bosses.BossPhases>();
        World.Current.FindObjectsOfType(all);
        foreach (var phases in all)
        {
            var entity = phases.GetComponent<Entity>();
            if (entity == null) continue;
            float share = phases.Thresholds[Phase - 2] - 0.01f;
            int loss = entity.GetHealth() - (int)(share * entity.GetMaxHealth());
            entity.SetShield(0);
            entity.TakeDamage(loss, null, GameObject);
        }
    }
}
