using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>
/// A small firing range for weapon tests: the game's content, a camera over the origin, a room (the playable area)
/// and "GameStage". Units are boxes with a sprite; enemies carry an actor model with a life bar.
/// </summary>
public abstract class WeaponRange : WorldTest
{
    protected WeaponRange()
    {
        GameBoot.Register();
        GameManager.Instance.GameStarted = true;
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0f, 0f, -10f);
        cam.AddComponent<Camera>().OrthographicSize = 12f;
        var room = new GameObject("Room") { Layer = LayerMask.NameToLayer("Rooms") };
        var area = room.AddComponent<BoxCollider2D>();
        area.Size = new Vector2(80f, 80f);
        area.IsTrigger = true;
        new GameObject(ShootBase.GameStageName);
    }

    /// <summary>A unit of a side: box, sprite, and (with health above 0) an actor model.</summary>
    protected static GameObject Unit(string name, string tag, float x, float y = 0f, int health = 1000, bool flipX = false)
    {
        var go = new GameObject(name) { Tag = tag, Layer = LayerMask.NameToLayer(tag == "Player" ? "Players" : "Enemies") };
        go.Transform.Position = new Vector3(x, y, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.9f);
        var art = new GameObject("Sprite");
        art.Transform.SetParent(go.Transform, false);
        var r = art.AddComponent<SpriteRenderer>();
        r.Sprite = ActorArt.Get("white");
        r.FlipX = flipX;
        if (health > 0) go.AddComponent<Entity>().health = health;
        return go;
    }

    /// <summary>A floor whose top is at y 0, under the whole range.</summary>
    protected static GameObject Floor() => Wall(0f, -0.5f, 60f, 1f);

    /// <summary>The game's own soldier, standing on the floor.</summary>
    protected static GameObject Soldier(float x) =>
        GameObject.Instantiate(Resources.Load<GameObject>(EnemyTemplates.Soldier)!, new Vector3(x, 0.65f, 0f));

    /// <summary>The game's own squad member, standing on the floor.</summary>
    protected static GameObject Member(float x) =>
        GameObject.Instantiate(Resources.Load<GameObject>(PlayerTemplates.TemplatePath)!, new Vector3(x, 0.46f, 0f));

    protected static GameObject Wall(float x, float y, float w, float h)
    {
        var go = new GameObject("Wall") { Layer = LayerMask.NameToLayer("Obstacles") };
        go.Transform.Position = new Vector3(x, y, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(w, h);
        return go;
    }

    protected List<Bullet> Bullets()
    {
        var list = new List<Bullet>();
        World.FindObjectsOfType(list);
        return list;
    }

    /// <summary>The projectiles of one shooter still flying.</summary>
    protected List<Bullet> Flying(GameObject owner) => Bullets().Where(b => !b.IsRemoved && b.Source == owner).ToList();

    /// <summary>A projectile heading along its velocity.</summary>
    protected static float Heading(Bullet b) => ShootBase.Degrees(b.GetComponent<CollisionControl2D>()!.GetVelocity().Xy());

    /// <summary>An enemy's projectile flying at a speed, from an enemy far off; it meets opposing shots when told.</summary>
    protected Bullet EnemyShot(Vector2 at, Vector2 velocity, int damage = 5, bool intercept = false)
    {
        var shooter = Unit("Shooter", "Enemy", 30f, 30f);
        var go = GameObject.Instantiate(Resources.Load<GameObject>(ShootBase.BulletPath)!, new Vector3(at, 0f), GameObject.Find(ShootBase.GameStageName)!.Transform);
        var shot = go.GetComponent<Bullet>()!;
        shot.Source = shooter;
        shot.Damage = damage;
        shot.TimeOut = 5f;
        shot.Intercept = intercept;
        var body = go.GetComponent<CollisionControl2D>()!;
        body.setUseGravity(false);
        body.AddVelocity(velocity.X, velocity.Y, 0f);
        return shot;
    }

    /// <summary>Runs whole frames of one fixed step each, so steps and frames line up.</summary>
    protected void Steps(int n) => Run(n, Time.FixedStep);

    /// <summary>A weapon with plain stats that counts its shots by fixed step.</summary>
    public sealed class Probe : ShootBase
    {
        public int Step;
        public readonly List<int> ShotSteps = new();
        /// <summary>Where the last projectile appeared.</summary>
        public Vector2 Spawned;

        protected override void Create()
        {
            FireRate = 0.5f;
            Burst = 3f;
            Cooldown = 1f;
            BulletLife = 2f;
            BulletSpeed = 10f;
            TargetRange = 8f;
            TargetArc = 360f;
            Damage = 1;
            ShotOrigin.Add(Vector3.Zero);
            base.Create();
            _shotDelay = 0f;
        }

        protected internal override void FixedUpdate()
        {
            Step++;
            base.FixedUpdate();
        }

        protected override void modifyBullet(GameObject bullet) => Spawned = bullet.Transform.Position.Xy();

        protected override bool doShots()
        {
            bool fired = base.doShots();
            if (fired) ShotSteps.Add(Step);
            return fired;
        }
    }

    /// <summary>An enemy behaviour that counts the weapon's stops and resumes as changes of its firing flag, once a frame.</summary>
    public sealed class RecordingAI : EnemyAIBase
    {
        public int Stops, Resumes;
        bool _wasFiring;

        protected internal override void LateUpdate()
        {
            if (_isFiring && !_wasFiring) Stops++;
            if (!_isFiring && _wasFiring) Resumes++;
            _wasFiring = _isFiring;
        }
    }
}
