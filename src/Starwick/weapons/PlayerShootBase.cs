using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Weapons;

/// <summary>
/// What the playable characters' weapons share: their upgrade levels, the hit effect they leave on a unit, the look
/// of their shots and impacts, and the per-level rises of the owner's health and shield.
/// </summary>
public abstract partial class PlayerShootBase : ShootBase
{
    const float FireVolume = 0.5f;

    /// <summary>The hit effect each weapon leaves where its shot strikes a unit ("Particles/AlienImpact").</summary>
    protected GameObject? _particleHit;

    /// <summary>The weapon's own layer over its fire sound (<see cref="WeaponStats.FireAccent"/>).</summary>
    AudioClip? _fireAccent;

    /// <summary>The character-table index whose upgrades this weapon reads.</summary>
    protected abstract int UnitIndex { get; }

    /// <summary>The bought level of an upgrade slot, 0 to 5.</summary>
    protected int Level(int slot) => SaveManager.Instance.GetUpgradeForUnit(UnitIndex, slot);

    /// <summary>Whether a one-off upgrade slot is bought.</summary>
    protected bool Owns(int slot) => Level(slot) > 0;

    /// <summary>Loads the weapon's sounds, its shots' animation and its hit effect, warmed silently during the stage preload.</summary>
    protected void LoadCommon(string impactMaterial)
    {
        var assets = AssetManager.Instance;
        if (Stats is { ShotAnimation.Length: > 0 } row) _bulletAnimator = assets.LoadRuntimeAnimatorController(row.ShotAnimation);
        _fireAudio = assets.LoadAudioClip(Stats?.FireSound ?? "");
        _hitAudio = assets.LoadAudioClip(Stats?.HitSound ?? "");
        _fireAccent = Stats is { FireAccent.Length: > 0 } voiced ? assets.LoadAudioClip(voiced.FireAccent) : null;
        _hitAccent = Stats is { HitAccent.Length: > 0 } hit ? assets.LoadAudioClip(hit.HitAccent) : null;
        _impactMaterial = assets.LoadMaterial(impactMaterial);
        _particleHit = assets.LoadTemplate(AlienImpactPath);
        if (!GameManager.Instance.GameStarted) WarmSilentCopy(_particleHit);
    }

    /// <summary>Adds the per-level health and shield to the owner's configured values; <see cref="ResetOwner"/> makes them current.</summary>
    protected void RaiseOwner(int health, int shield)
    {
        if (_entity == null) return;
        _entity.health += health;
        _entity.shield += shield;
    }

    /// <summary>The owner starts full with what the upgrades gave it.</summary>
    protected void ResetOwner() => _entity?.ResetEntity();

    /// <summary>
    /// The per-level upgrades, read when the weapon first runs: +2 damage, +3 health, +3 shield and +1 range per
    /// level of the slot given for each (−1: none); then the owner starts full.
    /// </summary>
    protected void PerLevelUpgrades(int damage = -1, int health = -1, int shield = -1, int range = -1)
    {
        if (damage >= 0) Damage += 2 * Level(damage);
        RaiseOwner(health >= 0 ? 3 * Level(health) : 0, shield >= 0 ? 3 * Level(shield) : 0);
        if (range >= 0) TargetRange += Level(range);
        ResetOwner();
    }

    /// <summary>
    /// The common look: turned a quarter clockwise so the sprite points along its flight, drawn by its frame
    /// animation; the fire sound at half volume.
    /// </summary>
    protected void AnimatedShot(GameObject bullet, AnimatorController? controller, float volume = FireVolume)
    {
        bullet.Transform.LocalRotation -= 90f;
        if (bullet.GetComponent<Bullet>() is { } shot)
        {
            shot.SpriteAngle = -90f;
            if (shot.Anim != null && controller != null)
            {
                shot.Anim.Enabled = true;
                shot.Anim.Controller = controller;
            }
        }
        if (volume > 0f) PlayFireSound(volume);
    }

    /// <summary>The fire sound with the weapon's own layer leading over it.</summary>
    protected void PlayFireSound(float volume = FireVolume)
    {
        AudioManager.Instance.PlayOneShot(_fireAudio, volume);
        AudioManager.Instance.PlayOneShot(_fireAccent, Math.Min(1f, volume * WeaponStats.AccentLead));
    }

    /// <summary>A smoke trail of a colour: puffs per second, their colour and (when given) their life and size.</summary>
    protected static void Trail(Bullet shot, float rate, Color color, float lifetime = 0f, float size = 0f)
    {
        if (shot.ParticleSmoke is { } smoke)
        {
            smoke.RateOverTime = rate;
            smoke.StartColor = color;
            if (lifetime > 0f) smoke.Lifetime = new FloatRange(lifetime);
            if (size > 0f) smoke.StartSize = new FloatRange(size);
        }
        if (shot.ParticleTrail is { } trail) trail.StartColor = color;
    }

    /// <summary>The impact's look: its start size and the weapon's impact sheet of <paramref name="columns"/> × <paramref name="rows"/> tiles.</summary>
    protected void StyleImpact(ParticleEmitter particle, float size, int columns, int rows)
    {
        particle.StartSize = new FloatRange(size);
        if (particle.GameObject.GetComponentInChildren<ParticleEmitter>() is { } first) first.Material = _impactMaterial;
        particle.SheetColumns = columns;
        particle.SheetRows = rows;
    }

    /// <summary>The impact's sparks fade from one colour to another, opaque to clear.</summary>
    protected static void SparksFade(ParticleEmitter particle, Color from, Color to)
    {
        if (particle.Transform.Find("Sparks")?.GameObject.GetComponent<ParticleEmitter>() is { } sparks)
            sparks.ColorOverLife = new ColorGradient(from.WithAlpha(1f), to.WithAlpha(0f));
    }

    /// <summary>
    /// The hit effect where the shot is, under "GameStage", styled by the weapon's impact (or <paramref name="style"/>);
    /// from the shot pool, back there once it has burnt out.
    /// </summary>
    protected ParticleEmitter? HitEffect(Bullet shot, Action<ParticleEmitter>? style = null)
    {
        var stage = GameObject.Find(GameStageName);
        if (_particleHit == null || stage == null) return null;
        var fx = ShotPool.Current.TakeEffect(_particleHit, shot.Transform.Position, stage.Transform);
        fx.Transform.Rotation = shot.Transform.Rotation;
        fx.Name = "BulletDestroyParticle";
        if (fx.Emitter != null) (style ?? ModifyImpact)(fx.Emitter);
        fx.Play("Animations");
        return fx.Emitter;
    }

    /// <summary>
    /// A hit effect on a unit struck by an area blast: made at the weapon, parented to the unit at its sprite offset.
    /// </summary>
    protected void BlastEffectOn(GameObject unit, Action<ParticleEmitter>? style = null)
    {
        if (_particleHit == null) return;
        var fx = ShotPool.Current.TakeEffect(_particleHit, Transform.Position, unit.Transform);
        fx.Transform.Rotation = Transform.Rotation;
        var offset = TargetFunctions.getSpriteOffset(unit);
        fx.Transform.LocalPosition = new Vector3(offset.X, offset.Y, 0f);
        fx.Name = "BulletDestroyParticle";
        if (fx.Emitter != null) (style ?? ModifyImpact)(fx.Emitter);
        fx.Play("Animations");
    }

    /// <summary>
    /// Turns an opposing projectile back at whoever fired it (<see cref="Bullet.TurnBack"/>), as this weapon's side.
    /// When it was this weapon's target it stops being one: the weapon would otherwise keep aiming at its own shot.
    /// </summary>
    protected void TurnBack(Bullet shot, float velocityFactor)
    {
        shot.TurnBack(GameObject, velocityFactor);
        if (_currentTarget != shot.GameObject) return;
        removeReticle();
        _currentTarget = null;
    }
}
