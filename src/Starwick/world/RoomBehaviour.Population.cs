using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

// What the generator puts into a room: enemies chosen while it is built, the free floor spot search, the entrance,
// the exit and the rescued unit, and single enemy arrivals. Traps and the actors' own set-up arrive with them.
public sealed partial class RoomBehaviour
{
    const int ObjectiveTries = 14;
    const float ObjectiveProbeLength = 2.5f;
    /// <summary>A floor spot is this far above the floor's top.</summary>
    const float SpotAboveFloor = 1f;
    /// <summary>What stands on a spot needs this much free height over the floor, and at most 1 unit each side.</summary>
    const float SpotClearHeight = 2f;
    const float SpotMaxHalfWidth = 1f;
    const float ArrivalLift = 0.35f;
    const float CrateTopLift = 2f;
    const float EffectDelay = 0.016f;
    const float ArrivalDelay = 0.6f;

    static readonly List<Collider2D> NearHits = new();

    /// <summary>The alarm sensors a room may get: the plain alarm, the drone and the laser, a third each.</summary>
    public static readonly string[] SensorTemplates = ["Enemies/Alarm", "Enemies/AlarmDrone", "Enemies/AlarmLaser"];
    public const string ReactorTemplate = "Sprites/Reactor/Reactor";
    public const string RescuedTemplate = "RescuedUnit";

    /// <summary>Every template a room of a generated stage may place besides its enemies.</summary>
    public static IEnumerable<string> PlacedTemplates =>
        SensorTemplates.Concat([ReactorTemplate, RescuedTemplate, "Entrance", "ExitDoor", SpikePath, LaserPath, SawPath,
            TeleportIn.EffectPath, "RoomDoor", "RoomShadow", "LightFlare"]);

    /// <summary>The template at the path; a missing one is named in the log, and the room places nothing there.</summary>
    internal static GameObject? Template(string path)
    {
        var template = AssetManager.Instance.LoadTemplate(path);
        if (template == null) Log.Warning($"A room asked for the template \"{path}\", which this build does not hold: nothing is placed.");
        return template;
    }

    public void initEnemies()
    {
        if (Manager == null) return;
        if (!(Rng.Value < Manager.EnemyBias) || Manager.EnemiesCurrent >= Manager.EnemiesMax) return;
        float r = Rng.Value;
        if (r <= 0.4f)
        {
            int n = Rng.Range(Manager.SpawnMin, Manager.SpawnMax + 1);
            for (int i = 0; i < n; i++)
                if (!HasEntranceDoor) RoomArrival();
            return;
        }
        Manager.EnemiesCurrent++;
        EnemyCount++;
        var spawner = GameObject.AddComponent<RoomSpawnRuntime>();
        spawner.SpawnOnEnter = r <= 0.7f;
        spawner.SpawnOnExit = r > 0.7f;
    }

    public void initAlarms()
    {
        if (Manager == null || !(Rng.Value < Manager.SensorBias)) return;
        float r = Rng.Value;
        string path = SensorTemplates[r <= 0.33f ? 0 : r <= 0.66f ? 1 : 2];
        float a = Size.X / 2f, b = Size.Y / 2f;
        float x = Rng.Range(3f - a, a - 3f);
        float y = Rng.Range(4f - b, b - 4f);
        var template = Template(path);
        if (template == null) return;
        var alarm = GameObject.Instantiate(template, Transform);
        alarm.Transform.LocalPosition = new Vector3(x, y, 0f);
        if (alarm.GetComponent<Entity>() is { } entity) entity.timeOut = -1f;
        alarm.GetComponent<CollisionControl2D>()?.setUseGravity(false);
    }

    public void initReactor()
    {
        if (Manager == null || !(Rng.Value < Manager.ReactorBias)) return;
        float a = Size.X / 2f;
        float x = Rng.Range(3f - a, a - 3f);
        var template = Template(ReactorTemplate);
        if (template == null) return;
        var reactor = GameObject.Instantiate(template, Transform);
        reactor.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        if (reactor.GetComponent<Entity>() is { } entity) entity.timeOut = -1f;
        reactor.GetComponent<CollisionControl2D>()?.setUseGravity(true);
    }

    /// <summary>
    /// A free floor spot, room-local, over wall tiles of finished rooms and with nothing solid standing on it (a
    /// platform, a step, a crate, a trap); zero when 14 tries find none.
    /// </summary>
    public Vector3 MakeObjectiveLoc(float radius)
    {
        float a = Size.X / 2f, b = Size.Y / 2f;
        int obstacles = LayerMask.GetMask("Obstacles");
        int solid = LayerMask.GetMask("Obstacles", "Destructibles", "Traps");
        for (int t = 0; t < ObjectiveTries; t++)
        {
            float x = Rng.Range(3f - a, a - 3f);
            float y = 2f - b;
            if (IsFloorUnder(x - radius, y - 1f, obstacles) && IsFloorUnder(x, y - 1f, obstacles)
                && IsFloorUnder(x + radius, y - 1f, obstacles) && IsClearAbove(x, y - SpotAboveFloor, radius, solid))
                return new Vector3(x, y, 0f);
        }
        return Vector3.Zero;
    }

    bool IsClearAbove(float x, float floorTop, float radius, int mask)
    {
        // Shrunk a little so the floor under it and a platform whose underside is exactly at the height do not count.
        const float Inset = 0.05f;
        float half = MathF.Min(radius, SpotMaxHalfWidth);
        var centre = WorldPoint(new Vector2(x, floorTop + SpotClearHeight / 2f));
        var size = new Vector2(2f * half - 2f * Inset, SpotClearHeight - 2f * Inset);
        int n = Physics2D.OverlapBoxAll(centre, size, 0f, mask, NearHits);
        int solid = 0;
        for (int i = 0; i < n; i++)
            if (!NearHits[i].IsTrigger) solid++;
        NearHits.Clear();
        return solid == 0;
    }

    bool IsFloorUnder(float x, float y, int mask)
    {
        var hit = Physics2D.Raycast(WorldPoint(new Vector2(x, y)), new Vector2(0f, -1f), ObjectiveProbeLength, mask);
        if (!hit) return false;
        var props = hit.GameObject!.GetComponent<WallProperties>();
        return props?.Parent != null && props.Parent.Name.Contains("ROOM_");
    }

    /// <summary>Enemies whose arrival has begun and who are not in the room yet.</summary>
    public int ArrivalsOnTheWay { get; internal set; }

    /// <summary>Brings one enemy of the table in, unless the room holds the entrance or the exit.</summary>
    public void SpawnEnemy()
    {
        if (!HasEntranceDoor) RoomArrival();
    }

    void RoomArrival()
    {
        if (Manager == null) return;
        string path = PickEnemyPath();
        var spot = MakeObjectiveLoc(0.5f);
        if (spot == Vector3.Zero) return;
        spot.Y += ArrivalLift;
        if (IsNextToCrate(spot)) spot.Y += CrateTopLift;
        Manager.EnemiesCurrent++;
        EnemyCount++;
        ArrivalsOnTheWay++;

        var room = GameObject;
        var world = Transform.TransformPoint(spot);
        Tweens.DelayedCall(EffectDelay, () =>
        {
            if (!room.IsAlive() || _spawnParticle == null) return;
            var fx = GameObject.Instantiate(_spawnParticle, world, GameObject.Find("GameStage")?.Transform);
            fx.Transform.Position = world;
        }, room);
        Tweens.DelayedCall(ArrivalDelay, () =>
        {
            ArrivalsOnTheWay = Math.Max(0, ArrivalsOnTheWay - 1);
            if (!room.IsAlive() || path.Length == 0) return;
            var template = Template(path);
            if (template == null) return;
            var enemy = GameObject.Instantiate(template, room.Transform);
            enemy.Transform.LocalPosition = spot;
            if (enemy.GetComponent<Entity>() is { } entity) entity.timeOut = -1f;
            enemy.GetComponent<CollisionControl2D>()?.AddVelocity(0f, -1f, 0f);
            var ai = enemy.GetComponent<EnemyAIBase>();
            if (ai != null && Player.IsAlive()) ai.SetCurrentTarget(Player);
        }, room);
    }

    /// <summary>One draw against the running sum of the table's chances, in table order; empty when the draw runs past.</summary>
    internal string PickEnemyPath()
    {
        if (Manager == null) return "";
        float draw = Rng.Value, sum = 0f;
        var table = Manager.EnemyList;
        for (int i = 0; i < table.Count; i++)
        {
            sum += table[i].chance;
            if (sum > draw) return table[i].path;
        }
        return "";
    }

    internal bool IsNextToCrate(Vector3 spot)
    {
        int n = Physics2D.OverlapCircleAll(WorldPoint(new Vector2(spot.X, spot.Y)), 1f, LayerMask.GetMask("Destructibles"), NearHits);
        for (int i = 0; i < n; i++)
            if (NearHits[i].GetComponent<Crate>() != null) return true;
        return false;
    }

    public void SpawnRescue(Vector3 pos)
    {
        var template = Template(RescuedTemplate);
        var unit = template != null ? GameObject.Instantiate(template, Transform) : new GameObject("RescuedUnit");
        if (template == null) unit.Transform.SetParent(Transform, false);
        unit.Transform.LocalPosition = pos + new Vector3(0f, 0.5f, 0f);
        unit.GetComponent<CollisionControl2D>()?.setUseGravity(true);
        var box = unit.GetComponent<BoxCollider2D>();
        if (box == null) return;
        var p = unit.Transform.Position;
        Physics2D.OverlapBoxAll(new Vector2(p.X, p.Y) + box.Offset, box.Size, 0f, Physics2D.AllLayers, NearHits);
        for (int i = 0; i < NearHits.Count; i++)
        {
            var go = NearHits[i].GameObject;
            if (go.GetComponent<Crate>() != null || go.Name.Contains("Trap")) GameObject.Destroy(go);
        }
    }

    public void SpawnEntrance(Vector3 pos)
    {
        var entrance = PlaceObjective("Entrance", "Entrance", pos + new Vector3(0f, 2f, 0f));
        ClearFor(entrance, civilians: true);
        var spawner = GetComponent<RoomSpawnRuntime>();
        if (spawner != null) GameObject.Destroy(spawner);
        if (Manager != null) Manager.EntrancePos = entrance.Transform.Position;
        HasEntranceDoor = true;
    }

    /// <summary>
    /// The exit door stands on the floor under the spot (its box's bottom on the floor's top), so a member standing
    /// in front of it is within the jump's reach of it.
    /// </summary>
    public void SpawnExit(Vector3 pos)
    {
        var exit = PlaceObjective("ExitDoor", "Exit", pos);
        if (exit.GetComponent<BoxCollider2D>() is { } box)
            exit.Transform.LocalPosition = pos + new Vector3(0f, box.Size.Y / 2f - box.Offset.Y - SpotAboveFloor, 0f);
        ClearFor(exit, civilians: false);
        HasEntranceDoor = true;
    }

    GameObject PlaceObjective(string templatePath, string name, Vector3 local)
    {
        var template = Template(templatePath);
        GameObject go;
        if (template != null) go = GameObject.Instantiate(template, Transform);
        else
        {
            go = new GameObject(name);
            go.Transform.SetParent(Transform, false);
        }
        go.Name = name;
        go.Transform.LocalPosition = local;
        return go;
    }

    void ClearFor(GameObject keep, bool civilians)
    {
        ClearBelow(Transform, keep, civilians);
    }

    static void ClearBelow(Transform parent, GameObject keep, bool civilians)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var go = parent.GetChild(i).GameObject;
            if (go == keep || go.IsDestroyed) continue;
            bool remove = go.GetComponent<Crate>() != null || go.Name.Contains("Trap")
                || (civilians && (go.Name.Contains("Civilian") || go.CompareTag("Enemy")));
            if (remove) GameObject.Destroy(go);
            else ClearBelow(go.Transform, keep, civilians);
        }
    }
}
