using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// The first character's weapon: a slowly homing orb thrown from behind the character. It turns back when it hits a
/// unit, cover or a wall, when its life runs out or when an opposing shot uses it up, then homes on its thrower, who
/// catches it.
/// </summary>
public sealed class EddieShoot : ShootBase
{
    public const int CharacterIndex = 0;
    public const string ProjectileSheetPath = "Atlases/Projectiles";
    public const string OrbSprite = "orb";
    public const string ImpactMaterialPath = "Particles/asset_eddy_impact";

    /// <summary>A returning orb this close to its thrower is caught.</summary>
    public const float CatchDistance = 1.3f;
    /// <summary>Turn per frame of a returning orb: it comes straight home.</summary>
    const float ReturnHoming = 30f;
    const float ReturnLifeSeconds = 99f;
    const float ImpactStartSize = 3f;
    const int ImpactSheetTiles = 3;

    readonly Dictionary<Bullet, bool> _returning = new();
    // Reused by the catch: entries whose orb went some other way.
    readonly List<Bullet> _gone = new();
    GameObject? _particleHit;

    internal int ReturningCount => _returning.Count;
    internal bool IsReturning(Bullet orb) => _returning.ContainsKey(orb);

    protected override void Create()
    {
        UseStats();

        var save = SaveManager.Instance;
        if (save.GetUpgradeForUnit(CharacterIndex, 0) > 0)
        {
            BulletHP = 2;
            BulletIntercept = true;
        }
        if (save.GetUpgradeForUnit(CharacterIndex, 1) > 0) Burst += 1f;
        if (save.GetUpgradeForUnit(CharacterIndex, 2) > 0) Burst += 1f;

        base.Create();
    }

    protected internal override void Start()
    {
        base.Start();
        var save = SaveManager.Instance;
        Damage += 2 * save.GetUpgradeForUnit(CharacterIndex, 3);
        if (_entity != null)
        {
            _entity.shield += 3 * save.GetUpgradeForUnit(CharacterIndex, 4);
            _entity.health += 3 * save.GetUpgradeForUnit(CharacterIndex, 5);
        }
        int reach = save.GetUpgradeForUnit(CharacterIndex, 6);
        TargetRange += reach;
        BulletLife += 0.1f * reach;
        _entity?.ResetEntity();
    }

    protected override void preloadVirtual()
    {
        var assets = AssetManager.Instance;
        _spriteBullet = assets.Load<SpriteSheet>(ProjectileSheetPath)?.Get(OrbSprite);
        _fireAudio = assets.LoadAudioClip("Audio/missile");
        _hitAudio = assets.LoadAudioClip("Audio/missile_hit");
        _impactMaterial = assets.LoadMaterial(ImpactMaterialPath);
        _particleHit = assets.LoadTemplate(AlienImpactPath);
        if (!GameManager.Instance.GameStarted) WarmSilentCopy(_particleHit);
    }

    protected override void modifyBullet(GameObject bullet)
    {
        var orb = bullet.GetComponent<Bullet>();
        if (orb?.SprRenderer != null) orb.SprRenderer.Sprite = _spriteBullet;
        orb?.ParticleSmoke?.Stop(true, true);
        orb?.ParticleTrail?.Stop(true, true);
        Tweens.Scale(bullet.Transform, new Vector3(1.65f, 0.75f, 1f), 0.15f);
        bullet.Transform.LocalRotation += 90f;
        if (orb != null) orb.SpriteAngle = 90f;
        AudioManager.Instance.PlayOneShot(_fireAudio, 0.25f);
        _charControl?.AnimateSpriteShoot();
        if (bullet.Transform.Find("Glow") is { } glow)
        {
            GOMacros.SetColor(glow.GameObject, 128, 0, 255, 128);
            glow.LocalScale = Vector3.One;
        }
    }

    public override void ModifyImpact(ParticleEmitter particle)
    {
        particle.StartSize = ImpactStartSize;
        if (particle.GameObject.GetComponentInChildren<ParticleEmitter>() is { } first) first.Material = _impactMaterial;
        particle.SheetColumns = ImpactSheetTiles;
        particle.SheetRows = ImpactSheetTiles;
    }

    /// <summary>Turns the orb back towards its thrower: fast homing, one more hit point, a long life.</summary>
    void doReturn(Bullet orb)
    {
        orb.Homing = ReturnHoming;
        orb.HP += 1;
        orb.TimeOut = ReturnLifeSeconds;
        orb.Target = GameObject;
        if (orb.GetComponent<Actors.CollisionControl2D>() is { } body)
        {
            var v = body.GetVelocity();
            body.setVelocityX(-v.X);
            body.setVelocityY(-v.Y);
        }
        Tweens.Scale(orb.Transform, new Vector3(0.85f, 0.85f, 1f), 0.25f);
        _returning[orb] = true;
    }

    public override void OnUnitHit(Bullet bullet, GameObject unit)
    {
        var stage = GameObject.Find(GameStageName);
        if (_particleHit != null && stage != null)
        {
            var fx = ShotPool.Current.TakeEffect(_particleHit, bullet.Transform.Position, stage.Transform);
            fx.Transform.Rotation = bullet.Transform.Rotation;
            fx.Name = "BulletDestroyParticle";
            if (fx.Emitter != null) ModifyImpact(fx.Emitter);
            fx.Play("Animations");
        }
        doReturn(bullet);
        DoKnockback(bullet.GameObject, unit, 4f, 4f, 0.1f);
    }

    public override void OnDestHit(Bullet bullet, GameObject cover) => doReturn(bullet);

    public override void OnBulletTimeout(Bullet bullet) => doReturn(bullet);

    /// <summary>An outbound orb turns back at a wall as it does at cover; one already on its way home ends there.</summary>
    public override void OnWallHit(Bullet bullet)
    {
        if (_returning.ContainsKey(bullet)) base.OnWallHit(bullet);
        else doReturn(bullet);
    }

    public override void OnBulletDestroyed(Bullet bullet) => doReturn(bullet);

    protected internal override void Update()
    {
        if (_returning.Count == 0) return;
        Bullet? caught = null;
        foreach (var (orb, _) in _returning)
        {
            if (!orb.IsAlive() || orb.IsRemoved) _gone.Add(orb);
            else if (GOMacros.getDistanceTo(orb.GameObject, GameObject) <= CatchDistance)
            {
                caught = orb;
                break;
            }
        }
        for (int i = 0; i < _gone.Count; i++) _returning.Remove(_gone[i]);
        _gone.Clear();
        if (caught == null) return;
        GOMacros.SetVisible(caught.GameObject, false);
        caught.Release();
        _returning.Remove(caught);
    }
}
