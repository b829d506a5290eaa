using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Bosses;

/// <summary>
/// The female xeno's spinning boomerang: it turns back when it hits someone, meets a shot or runs out of time,
/// homes on her on the way back and is caught within 1 unit of her. When she dies every boomerang in the air ends.
/// </summary>
public sealed class XFemaleBossBoomerang : XenoMechWeapon
{
    public const string SpinPath = "Sprites/Humans/Bosses/XenoFemale/spin";
    public const string SpinnerName = "Spinner";
    public const float ReturnHoming = 30f, ReturnSeconds = 10f, CatchRange = 1f;
    const float BoxShare = 0.66f;

    /// <summary>Boomerangs on their way back, in the order they turned.</summary>
    public readonly Dictionary<Bullet, bool> _returning = new();
    /// <summary>Every boomerang thrown and still flying.</summary>
    readonly List<Bullet> _thrown = new();
    // Filled and emptied within one frame's catch.
    static readonly List<Bullet> Gone = new();
    Sprite? _spin;

    protected override bool ResumesOnActivate => true;
    protected override float ClampAngle => 5f;

    public IReadOnlyList<Bullet> InFlight => _thrown;

    protected override void preloadVirtual()
    {
        base.preloadVirtual();
        _spin = AssetManager.Instance.LoadSprite(SpinPath);
    }

    protected internal override void Start()
    {
        base.Start();
        if (_entity != null) _entity.EntityOnDeath += EndAll;
    }

    protected override void OnBeforeShoot(Vector3 origin)
    {
        MuzzleFlash(origin);
        StopOwner();
        PlayShootAnimator("BoomerangAttack");
    }

    protected override void OnAfterShoot() => ResumeOwner();

    protected override void modifyBullet(GameObject bullet)
    {
        BaseLook(bullet, Vector3.One);
        bullet.Transform.LocalScale = Vector3.One;
        if (bullet.GetComponent<Bullet>() is not { } shot) return;
        if (shot.Anim != null) shot.Anim.Enabled = false;
        if (_spin != null) SizeBox(bullet, _spin.Size * BoxShare);
        if (shot.SprRenderer != null) shot.SprRenderer.Sprite = null;
        StopTrails(shot);

        var spinner = new GameObject(SpinnerName);
        spinner.Transform.SetParent(bullet.Transform, false);
        spinner.Transform.LocalPosition = Vector3.Zero;
        var r = spinner.AddComponent<SpriteRenderer>();
        r.Sprite = _spin;
        r.SortingLayerName = "Animations";
        r.SortingOrder = 1;
        float vx = bullet.GetComponent<CollisionControl2D>()?.GetVelocity().X ?? 0f;
        spinner.AddComponent<SpinnerTurn>().DegreesPerFrame = 6f * (vx < 0f ? -1f : 1f);
        _thrown.Add(shot);
    }

    /// <summary>Turns the boomerang back toward the boss, homing, for another 10 s.</summary>
    public void doReturn(Bullet bullet)
    {
        bullet.HP += 1;
        bullet.Homing = ReturnHoming;
        bullet.TimeOut = ReturnSeconds;
        bullet.Target = GameObject;
        if (bullet.GetComponent<CollisionControl2D>() is { } body)
        {
            var v = body.GetVelocity();
            body.setVelocityX(-v.X);
            body.setVelocityY(-v.Y);
        }
        _returning[bullet] = true;
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        doReturn(bullet);
        DoKnockback(bullet.GameObject, unit, 4f, 4f, 0.3f);
    }

    public override void OnBulletDestroyed(Bullet bullet) => doReturn(bullet);

    public override void OnBulletTimeout(Bullet bullet) => doReturn(bullet);

    /// <summary>A wall turns it back once; on its way back a wall ends it.</summary>
    public override void OnWallHit(Bullet bullet)
    {
        if (_returning.ContainsKey(bullet)) bullet.End();
        else doReturn(bullet);
    }

    /// <summary>Catches at most one returning boomerang a frame; ended ones leave the lists.</summary>
    protected internal override void Update()
    {
        // A pooled projectile that ended may fly again for another weapon: it is no boomerang of hers then.
        _thrown.RemoveAll(b => b.IsRemoved || b.Shooter != this);
        Bullet? caught = null;
        Gone.Clear();
        foreach (var b in _returning.Keys)
        {
            if (b.IsRemoved || b.Shooter != this) Gone.Add(b);
            else if (caught == null && Vector2.Distance(b.Transform.Position.Xy(), Transform.Position.Xy() + _spriteOffset) <= CatchRange) caught = b;
        }
        foreach (var b in Gone) _returning.Remove(b);
        Gone.Clear();
        if (caught == null) return;
        _returning.Remove(caught);
        _thrown.Remove(caught);
        GOMacros.SetVisible(caught.GameObject, false);
        caught.Release();
    }

    void EndAll(IProjectile? bullet)
    {
        foreach (var b in _thrown.ToList())
            if (!b.IsRemoved && b.Shooter == this) b.End();
        _thrown.Clear();
        _returning.Clear();
    }
}

/// <summary>Turns its object about z by a fixed step at the end of every frame.</summary>
public sealed class SpinnerTurn : Component
{
    public float DegreesPerFrame;

    protected internal override void LateUpdate() => Transform.LocalRotation += DegreesPerFrame;
}
