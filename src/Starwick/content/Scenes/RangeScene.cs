using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Content;

/// <summary>
/// A firing range for the weapons: the first character, walking to and fro, throws its orb at soldiers (one with a
/// riot shield), while a tank turret lobs shells and a helicopter fires missiles back at it. "Starwick/Dev/Range/N"
/// puts character N of the table there instead, dressed as in a run and armed with its own weapon and upgrades;
/// "Starwick/Dev/Range/N/Upgraded" does the same with every upgrade slot of N bought to its top, on a throwaway
/// in-memory save, so a look never touches the player's progress.
/// </summary>
public static class RangeScene
{
    public const string Path = "Starwick/Dev/Range";
    /// <summary>Where a character of the table stands: close enough for the shortest reach.</summary>
    public const float CharacterX = -0.5f;

    public static string CharacterPath(int index) => Path + "/" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Register()
    {
        SceneManager.Register(Path, () => Build(null));
        for (int i = 0; i < ZizozeRigs.Characters.Length; i++)
        {
            int index = i;
            SceneManager.Register(CharacterPath(index), () => Build(index));
            SceneManager.Register(CharacterPath(index) + "/Upgraded", () =>
            {
                BuyEverything(index);
                Build(index);
            });
        }
    }

    /// <summary>Paces between two x positions, always facing right: it backs off without turning away from the range.</summary>
    public sealed class Pacer : Component
    {
        public float MinX, MaxX, Speed = 2.5f;
        CollisionControl2D _body = null!;

        protected internal override void Start() => _body = GetComponent<CollisionControl2D>()!;

        protected internal override void FixedUpdate()
        {
            float x = Transform.Position.X;
            if (x > MaxX) Speed = -MathF.Abs(Speed);
            else if (x < MinX) Speed = MathF.Abs(Speed);
            _body.setVelocityX(Speed);
        }
    }

    static void Build(int? character)
    {
        GameManager.Instance.GameStarted = true;
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(1f, 3.5f, -10f);
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 7f;
        camera.BackgroundColor = Palette.Hex(0x0B0F1E);
        RenderEffectsRig.Attach(cam);

        var bg = new GameObject("Background");
        bg.Transform.SetParent(cam.Transform, false);
        bg.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        var bgr = bg.AddComponent<SpriteRenderer>();
        bgr.Sprite = new Sprite(Resources.Load<Texture2D>("Sprites/Demo/background")!, 12f);
        bgr.SortingLayerName = "Background";

        // The playable area: actors outside every room take fatal damage.
        var room = new GameObject("Room") { Layer = LayerMask.NameToLayer("Rooms") };
        room.Transform.Position = new Vector3(1f, 4f, 0f);
        var area = room.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(30f, 14f);
        area.IsTrigger = true;
        new GameObject(ShootBase.GameStageName);
        new GameObject("AudioManager").AddComponent<AudioManager>();

        Solid("Floor", -14, -1, 30, 1, "tile");
        Solid("WallLeft", -14, 0, 1, 10, "tile_b");
        Solid("WallRight", 15, 0, 1, 10, "tile_b");
        Solid("Ledge", -9, 3, 3, 1, "tile");

        if (character is { } index) Armed(index);
        else Eddie();

        var soldier = DemoSprite("Sprites/Demo/soldier");
        var near = Enemy("Soldier", 2f, 0.5f, soldier, new Vector2(0.8f, 1f), 160);
        near.AddComponent<SoldierShoot>();
        var shielded = Enemy("RiotSoldier", 4.5f, 0.5f, soldier, new Vector2(0.8f, 1f), 160);
        shielded.AddComponent<SoldierShoot>();
        shielded.AddComponent<RiotShield>();
        var tank = Enemy("TankTurret", 7.5f, 0.75f, DemoSprite("Sprites/Demo/tank"), new Vector2(1.5f, 1.2f), 300);
        tank.AddComponent<BuffList>();
        tank.AddComponent<TankShoot>();
        var heli = Enemy("Helicopter", 2.5f, 6.5f, DemoSprite("Sprites/Demo/drone"), new Vector2(1f, 0.8f), 200, gravity: false);
        heli.AddComponent<HeliShoot>();
    }

    /// <summary>Every slot of the character at its last level, on an in-memory save of its own.</summary>
    static void BuyEverything(int index)
    {
        if (Prefs.Store is not MemoryPreferenceStore) Prefs.Store = new MemoryPreferenceStore();
        for (int slot = 0; slot < SaveManager.Instance.CharData[index].upgrades.Count; slot++)
            for (int level = 0; level < SaveManager.MaxUpgradeLevel; level++) SaveManager.Instance.AddUpgradeForUnit(index, slot);
    }

    static void Eddie()
    {
        var eddie = Actor("Eddie", "Player", "Players", -3f, 0.5f, ActorArt.Get("alien0_idle_0"), new Vector2(0.8f, 0.9f), new Vector2(0f, -0.45f), 400);
        var frames = ActorArt.Frames("alien0_idle");
        var idle = new AnimatorController("Eddie");
        idle.AddState("idle", new AnimationClip("idle", frames, 6f));
        idle.DefaultState = "idle";
        eddie.GetComponentInChildren<SpriteRenderer>()!.GameObject.AddComponent<Animator>().Controller = idle;
        eddie.GetComponent<Entity>()!.health_regen = 40;
        var pacer = eddie.AddComponent<Pacer>();
        pacer.MinX = -3.5f;
        pacer.MaxX = -0.5f;
        eddie.AddComponent<EddieShoot>();
    }

    /// <summary>A squad member dressed as character <paramref name="index"/>, with the weapon its record names.</summary>
    static void Armed(int index)
    {
        var member = GameObject.Instantiate(Resources.Load<GameObject>(PlayerTemplates.TemplatePath)!, new Vector3(CharacterX, 0.46f, 0f),
            GameObject.Find(ShootBase.GameStageName)!.Transform);
        PlayerTemplates.Dress(member, index);
        member.Name = SaveManager.Instance.CharData[index].name;
        member.GetComponent<Entity>()!.health_regen = 40;
        WeaponRegistry.lookup(SaveManager.Instance.CharData[index].components[0])?.Invoke(member);
    }

    static Sprite DemoSprite(string path) => new(Resources.Load<Texture2D>(path)!, 32f, path);

    static GameObject Enemy(string name, float x, float y, Sprite sprite, Vector2 size, int health, bool gravity = true)
    {
        var go = Actor(name, "Enemy", "Enemies", x, y, sprite, size, Vector2.Zero, health, gravity);
        go.GetComponentInChildren<SpriteRenderer>()!.FlipX = true;
        go.GetComponent<Entity>()!.health_regen = 15;
        return go;
    }

    static GameObject Actor(string name, string tag, string layer, float x, float y, Sprite sprite, Vector2 size, Vector2 spriteOffset,
        int health, bool gravity = true)
    {
        var go = new GameObject(name) { Tag = tag, Layer = LayerMask.NameToLayer(layer) };
        go.Transform.Position = new Vector3(x, y, 0f);
        go.AddComponent<BoxCollider2D>().Size = size;
        var body = go.AddComponent<CollisionControl2D>();
        body.CollisionMask = LayerMask.GetMask("Obstacles");
        body.UseGravity = gravity;
        var art = new GameObject("Sprite");
        art.Transform.SetParent(go.Transform, false);
        art.Transform.LocalPosition = new Vector3(spriteOffset, 0f);
        var r = art.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = "Characters";
        var e = go.AddComponent<Entity>();
        e.health = health;
        return go;
    }

    static void Solid(string name, float left, float bottom, int width, int height, string tile)
    {
        var go = new GameObject(name) { Layer = LayerMask.NameToLayer("Obstacles") };
        go.Transform.Position = new Vector3(left + width * 0.5f, bottom + height * 0.5f, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(width, height);
        var sprite = ActorArt.Get(tile);
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
            {
                var t = new GameObject("Tile");
                t.Transform.SetParent(go.Transform, false);
                t.Transform.LocalPosition = new Vector3(x + 0.5f - width * 0.5f, y + 0.5f - height * 0.5f, 0f);
                var r = t.AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
                r.SortingLayerName = "Default";
            }
    }
}
