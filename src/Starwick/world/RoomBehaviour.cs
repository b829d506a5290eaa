using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// One room of a generated stage: its size, door spots, alignment to the room before it, area box, background and
/// the door lock. Positions inside a room are local to its centre; one tile is one unit. Partial by concern:
/// geometry and doors here, the dressing in RoomBehaviour.Walls, what goes into it in RoomBehaviour.Population.
/// </summary>
public sealed partial class RoomBehaviour : Component
{
    public enum WallLoc
    {
        ALL = -1,
        TOP = 0,
        BOTTOM = 1,
        LEFT = 2,
        RIGHT = 3,
    }

    /// <summary>The room's candidate door spots, room-local, and the ones it may use.</summary>
    public struct DoorLocations
    {
        public Vector3 top;
        public Vector3 bottom;
        public Vector3 left;
        public Vector3 right;
        public List<Vector3> list;
    }

    const int DoorAttempts = 6;
    const float DoorRayLength = 60f;
    const float DoorTweenSeconds = 0.3f;
    const string DefaultAtlas = "Atlases/Stage1Tiles";

    public RoomManager? Manager;
    public List<Vector3> DoorPositions = new();
    public Vector2 CenterPosition;
    public Vector2 Size;
    public int DoorCount;
    public WallLoc ExitLoc = WallLoc.TOP;
    public Vector3 Exit;
    public bool HasEntranceDoor;
    public bool IsFirst;
    public bool IsLast;
    public bool Pregenerated;
    public bool TrapRoom;
    public int EnemyCount;
    public GameObject? Player;

    internal DoorLocations _doorLocs;
    internal readonly List<GameObject> _walls = new();
    internal readonly List<GameObject> _doorObjects = new();
    internal int _maxDoors;
    internal RoomBehaviour? _prevRoom;
    internal GameObject? _spawnParticle;
    internal Dictionary<string, Sprite> _atlas = new();
    BoxCollider2D? _areaBox;

    internal const string _cratesPath = "LevelDesign/GameStage/Objects/Crate";
    internal const string _roomPath = "LevelDesign/GameStage/Walls/Wall";
    internal const string _areaPath = "LevelDesign/GameStage/Rooms/RoomArea";
    internal const string _doodadPath = "LevelDesign/GameStage/Doodads/Doodad";

    // Shared query buffers: one build runs at a time and nothing here re-enters.
    static readonly List<RaycastHit2D> RayHits = new();
    static readonly List<Collider2D> Overlaps = new();

    protected internal override void Awake()
    {
        _spawnParticle = AssetManager.Instance.LoadTemplate("Particles/teleport/teleport_anim");
    }

    /// <summary>The room's object and everything below it, once a room is built. Always present on a room.</summary>
    internal Transform StaticRoot
    {
        get
        {
            var t = Transform.Find("Static");
            if (t != null) return t;
            var go = new GameObject("Static");
            go.Transform.SetParent(Transform, false);
            return go.Transform;
        }
    }

    // ---- building

    /// <summary>The first room of a stage.</summary>
    public void create(Vector2 position, Vector2 size)
    {
        initSpriteSheet();
        Size = size;
        CenterPosition = new Vector2(MathF.Floor(position.X), MathF.Floor(position.Y));
        _prevRoom = null;
        ApplySizeRules();
        DoorPositions = new List<Vector3>();
        MakeDoorCandidates();
        _maxDoors = 1;
        OpenDoors();
        MakeArea();
        MakeBackground();
        TestOverlap();
    }

    /// <summary>A room that follows prevRoom through prevRoom's exit door.</summary>
    public void create(RoomBehaviour prevRoom, Vector2 size)
    {
        initSpriteSheet();
        _prevRoom = prevRoom;
        CenterPosition = prevRoom.CenterPosition;
        Size = size;
        ApplySizeRules();
        DoorPositions = new List<Vector3>();
        MakeDoorCandidates();
        AlignToPrevious();
        if (!IsLast)
        {
            _maxDoors = 2;
            OpenDoors();
        }
        MakeArea();
        MakeBackground();
        TestOverlap();
        if (Size.X > Size.Y && prevRoom.ExitLoc != WallLoc.BOTTOM) initEnemies();
        initAlarms();
        initReactor();
    }

    /// <summary>A room from a template that brings its size and interior; only its side door spots are used.</summary>
    public void createPregenerated(RoomBehaviour prevRoom)
    {
        _prevRoom = prevRoom;
        CenterPosition = prevRoom.CenterPosition;
        DoorPositions = new List<Vector3>();
        MakeDoorCandidates();
        AlignToPrevious();
        _maxDoors = 2;
        OpenDoors();
        // The template's own box stood in for the area while the doors were tried; the real one replaces it.
        var box = GetComponent<BoxCollider2D>();
        if (box != null) DestroyComponentNow(box);
        MakeArea();
        MakeBackground();
        TestOverlap();
    }

    public void initSpriteSheet()
    {
        _atlas = new Dictionary<string, Sprite>();
        string path = Manager != null && !string.IsNullOrEmpty(Manager.TileAtlas) ? Manager.TileAtlas : DefaultAtlas;
        foreach (var sprite in AssetManager.Instance.LoadSpriteAtlas(path))
            _atlas[sprite.Name] = sprite;
    }

    internal void ApplySizeRules()
    {
        float w = Size.X, h = Size.Y;
        if ((int)w % 2 == 1) w -= 1;
        if ((int)h % 2 == 1) h -= 1;
        if (h > 10)
        {
            h = MathF.Min(12f, h);
            w = MathF.Min(8f, w);
        }
        else
        {
            h = MathF.Max(8f, h);
        }
        if (h > 8 && _prevRoom != null && _prevRoom.Size.Y > 8)
        {
            (w, h) = (h, w);
            w = MathF.Min(16f, w);
        }
        Size = new Vector2(w, h);
    }

    internal void MakeDoorCandidates()
    {
        float a = Size.X / 2f, b = Size.Y / 2f;
        var bottom = new Vector3(Rng.Range(3f - a, a - 3f), -b, 0f);
        var top = new Vector3(Rng.Range(3f - a, a - 3f), b, 0f);
        var left = new Vector3(0.5f - a, Rng.Range(4f - b, b - 4f), 0f);
        var right = new Vector3(a - 1f, Rng.Range(4f - b, b - 4f), 0f);
        if (Size.Y <= 10f)
        {
            bottom.X = PushFromCentre(bottom.X, a);
            top.X = PushFromCentre(top.X, a);
        }
        _doorLocs.bottom = Ceil(bottom);
        _doorLocs.top = Ceil(top);
        _doorLocs.left = Ceil(left);
        _doorLocs.right = Ceil(right);
        _doorLocs.list = Pregenerated
            ? new List<Vector3> { _doorLocs.left, _doorLocs.right }
            : new List<Vector3> { _doorLocs.bottom, _doorLocs.top, _doorLocs.left, _doorLocs.right };
    }

    // Floor and ceiling doors of a low room sit 4 in from an edge.
    static float PushFromCentre(float x, float a)
    {
        if (x < 0f) x = 4f - a;
        if (x > 0f) x = a - 4f;
        return x;
    }

    static Vector3 Ceil(Vector3 v) => new(MathF.Ceiling(v.X), MathF.Ceiling(v.Y), 0f);

    internal void AlignToPrevious()
    {
        var prev = _prevRoom!;
        if (prev.ExitLoc == WallLoc.ALL)
        {
            DoorCount++;
            return;
        }
        var (door, step) = prev.ExitLoc switch
        {
            WallLoc.TOP => (_doorLocs.bottom, new Vector2(0f, -1f)),
            WallLoc.BOTTOM => (_doorLocs.top, new Vector2(0f, 1f)),
            WallLoc.LEFT => (_doorLocs.right, new Vector2(-1f, 0f)),
            _ => (_doorLocs.left, new Vector2(1f, 0f)),
        };
        DoorPositions.Add(door);
        DoorCount++;
        var e = prev.Exit;
        CenterPosition = prev.CenterPosition + new Vector2(e.X - door.X, e.Y - door.Y) + step;
    }

    internal Vector3 ChooseDoor()
    {
        bool sides = Rng.Value < (Manager?.HorizontalRoomBias ?? 0.5f);
        Span<Vector3> group = stackalloc Vector3[2];
        int n = 0;
        if (sides)
        {
            if (_doorLocs.list.Contains(_doorLocs.left)) group[n++] = _doorLocs.left;
            if (_doorLocs.list.Contains(_doorLocs.right)) group[n++] = _doorLocs.right;
        }
        else
        {
            if (_doorLocs.list.Contains(_doorLocs.top)) group[n++] = _doorLocs.top;
            if (_doorLocs.list.Contains(_doorLocs.bottom)) group[n++] = _doorLocs.bottom;
        }
        return n == 0 ? Vector3.Zero : group[Rng.Range(0, n)];
    }

    internal void OpenDoors()
    {
        int rooms = LayerMask.GetMask("Rooms");
        for (int attempt = 1; attempt <= DoorAttempts; attempt++)
        {
            var d = ChooseDoor();
            if (d != Vector3.Zero && !DoorPositions.Contains(d) && !IsDoorBlocked(d, rooms))
            {
                DoorPositions.Add(d);
                Exit = d;
                DoorCount++;
            }
            if (attempt == DoorAttempts)
            {
                if (Manager != null) Manager.RegenFlag = true;
                return;
            }
            if (DoorCount >= _maxDoors) break;
        }
        ExitLoc = Exit == _doorLocs.bottom ? WallLoc.BOTTOM
            : Exit == _doorLocs.top ? WallLoc.TOP
            : Exit == _doorLocs.left ? WallLoc.LEFT
            : WallLoc.RIGHT;
    }

    // The ray's direction is the door spot's position in stage space, not the spot seen from the centre: the
    // generator's layouts were tuned against this probe.
    bool IsDoorBlocked(Vector3 d, int rooms)
    {
        var direction = CenterPosition + new Vector2(d.X, d.Y);
        Physics2D.RaycastAll(CenterPosition, direction, DoorRayLength, rooms, RayHits);
        for (int i = 0; i < RayHits.Count; i++)
            if (RayHits[i].GameObject != GameObject) return true;
        return false;
    }

    internal void MakeArea()
    {
        Transform.LocalPosition = new Vector3(CenterPosition, 0f);
        var box = GameObject.AddComponent<BoxCollider2D>();
        box.Size = Size;
        box.IsTrigger = true;
        _areaBox = box;
        GameObject.Layer = LayerMask.NameToLayer("Rooms");
        GameObject.Name = "Room";
    }

    internal void MakeBackground()
    {
        var template = AssetManager.Instance.LoadTemplate(_areaPath);
        if (template == null) return;
        var area = GameObject.Instantiate(template, Transform);
        area.Transform.SetSiblingIndex(0);
        area.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
        area.Transform.LocalScale = new Vector3(Size.X / 0.6f, Size.Y / 0.6f, 1f);
    }

    internal void TestOverlap()
    {
        if (_areaBox == null) return;
        var p = Transform.Position;
        int n = Physics2D.OverlapBoxAll(new Vector2(p.X, p.Y), Size + new Vector2(2f, 2f), 0f, LayerMask.GetMask("Rooms"), Overlaps);
        if (n > 2 && Manager != null) Manager.RegenFlag = true;
    }

    static void DestroyComponentNow(Component c)
    {
        // A component removal waits for the frame's end; disabling takes it out of queries at once.
        c.Enabled = false;
        GameObject.Destroy(c);
    }

    // ---- doors

    /// <summary>True closes the doorways with their door tiles, false opens them.</summary>
    public void SetDoorsEnabled(bool b)
    {
        for (int i = 0; i < _doorObjects.Count; i++)
        {
            var door = _doorObjects[i];
            if (!door.IsAlive()) continue;
            Tweens.Kill(door.Transform);
            if (b)
            {
                GOMacrosSetVisible(door, true);
                door.SetActive(true);
                Tweens.Scale(door.Transform, Vector3.One, DoorTweenSeconds);
            }
            else
            {
                Tweens.Scale(door.Transform, Vector3.Zero, DoorTweenSeconds).OnComplete(() =>
                {
                    if (!door.IsAlive()) return;
                    door.SetActive(false);
                    GOMacrosSetVisible(door, false);
                });
            }
        }
    }

    public void addDoor(GameObject go) => _doorObjects.Add(go);

    /// <summary>Every renderer of the object and below it on or off.</summary>
    internal static void GOMacrosSetVisible(GameObject go, bool visible)
    {
        foreach (var r in go.GetComponentsInChildren<Renderer>(includeInactive: true)) r.Enabled = visible;
    }
}
