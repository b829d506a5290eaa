/*
 * Assembles the game objects that weapons fire, aim with and leave behind, and registers a builder
 * for each under the path constant its users share. Register is the entry point; the Build methods
 * and Impact then create a root object, add and configure its components, and hang extra visuals
 * below it through Child. No state is kept between builds, so a look is changed by editing its
 * builder. Layers, sorting layers, sprites and child names are given as strings, and these must
 * match the names used elsewhere.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Content;

/// <summary>Object templates of the weapons: the projectile, the manual-fire stand-in target, the reticle and the shot effects.</summary>
public static class WeaponTemplates
{
    /// <summary>The projectile's box: a little smaller than its sprite, so grazing shots miss.</summary>
    public const float BulletBox = 0.3f;

    /// <summary>
    /// Passes functions, not finished objects. Impact takes arguments, so it is wrapped in lambdas:
    /// one builder serves both impacts, with size 1.5 and cyan sparks for one, size 1.3 and orange
    /// sparks for the other. The call at the end covers the thrown weapons, so callers need no
    /// second registration for them.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(ShootBase.BulletPath, BuildBullet);
        Resources.RegisterTemplate(ShootManualModifier.DummyTargetPath, BuildDummyTarget);
        Resources.RegisterTemplate(ShootBase.ReticlePath, BuildReticle);
        Resources.RegisterTemplate(ShootBase.AlienImpactPath, () => Impact("AlienImpact", ProjectileArt.AlienImpactMaterialPath, 1.5f,
            ProjectileArt.PlayerCyan));
        Resources.RegisterTemplate(ShootBase.EnemyImpactPath, () => Impact("EnemyBulletExp", ProjectileArt.EnemyExplosionMaterialPath, 1.3f,
            Palette.Hex(0xFFA040)));
        Resources.RegisterTemplate(ShootBase.EnemyShootPath, BuildMuzzleFlash);
        ThrownWeaponTemplates.Register();
    }

    /// <summary>
    /// Body, trigger box, sprite with its (idle) frame animator, a smoke trail with sparks and a glow. The body meets
    /// walls only ("Obstacles"): a projectile that stops against one ends there (Bullet), instead of passing through
    /// the stage or hanging frozen at the wall.
    /// </summary>
    static GameObject BuildBullet()
    {
        var go = new GameObject("Bullet") { Layer = LayerMask.NameToLayer("Bullets") };
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = ProjectileArt.Get("bolt_cyan");
        sprite.SortingLayerName = "Bullets";
        sprite.SortingOrder = 2;
        // Added switched off, so the plain bolt sprite shows until something enables the animator.
        go.AddComponent<Animator>().Enabled = false;
        // The trigger box reports overlaps without blocking movement, while the collision body
        // below handles the walls; the two jobs need both components.
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(BulletBox, BulletBox);
        box.IsTrigger = true;
        var body = go.AddComponent<CollisionControl2D>();
        body.CollisionMask = LayerMask.GetMask("Obstacles");
        go.AddComponent<Bullet>();

        var smoke = Child("Smoke", go.Transform);
        var puffs = smoke.AddComponent<ParticleEmitter>();
        // World space leaves puffs where they were emitted, so they string out behind the moving
        // shot instead of travelling with it.
        puffs.Space = SimulationSpace.World;
        puffs.Sprite = ProjectileArt.Get("puff");
        puffs.RateOverTime = 45f;
        puffs.Lifetime = new FloatRange(0.25f, 0.4f);
        puffs.StartSpeed = new FloatRange(0f, 0.3f);
        puffs.Spread = 360f;
        puffs.StartSize = new FloatRange(0.18f, 0.28f);
        puffs.EndSizeScale = 2.2f;
        puffs.ColorOverLife = ColorGradient.Fade(new Color(0.8f, 0.85f, 0.95f), 0.35f, 0f);
        puffs.SortingLayerName = "Bullets";
        // At 45 puffs a second living at most 0.4 seconds, about 18 are alive at once, so the cap
        // of 24 does not cut the trail. Raise it along with the rate or lifetime.
        puffs.MaxParticles = 24;

        // Parented to the smoke and not to the bullet, so its path from the root is Smoke/Trail,
        // and switching the smoke object off takes the sparks with it.
        var trail = Child("Trail", smoke.Transform);
        var sparks = trail.AddComponent<ParticleEmitter>();
        sparks.Space = SimulationSpace.World;
        sparks.Material = Resources.Load<Material>(ProjectileArt.AdditivePath);
        sparks.Shape = ParticleShape.Disc;
        sparks.RateOverTime = 30f;
        sparks.Lifetime = new FloatRange(0.12f, 0.22f);
        sparks.StartSpeed = new FloatRange(0.2f, 0.8f);
        sparks.Spread = 360f;
        sparks.StartSize = new FloatRange(0.06f, 0.12f);
        sparks.EndSizeScale = 0.3f;
        sparks.ColorOverLife = ColorGradient.Fade(new Color(1f, 0.9f, 0.6f));
        sparks.SortingLayerName = "Bullets";
        // 30 a second for at most 0.22 seconds gives about 7 live sparks, under the cap of 12.
        sparks.MaxParticles = 12;

        var glow = Child("Glow", go.Transform);
        var light = glow.AddComponent<SpriteRenderer>();
        light.Sprite = ProjectileArt.Get("glow");
        light.Material = Resources.Load<Material>(ProjectileArt.AdditivePath);
        light.Color = new Color(0.5f, 0.9f, 1f, 0.55f);
        light.SortingLayerName = "Bullets";
        // One below the bolt's order of 2 in the same sorting layer, so the halo is drawn behind
        // it.
        light.SortingOrder = 1;
        // Shots glow in their own colours: a weapon that recolours the glow child recolours the bloom too.
        RenderLooks.Glow(go, Color.White, 1.3f, 0.3f);
        return go;
    }

    /// <summary>On the opposing layer so the re-check's ray accepts it; no actor model and no tag, so nothing hits or searches it.</summary>
    static GameObject BuildDummyTarget()
    {
        var go = new GameObject("ShootDummyTarget") { Layer = LayerMask.NameToLayer("Enemies") };
        // Gives the re-check's ray something to hit; being a trigger, it does not block bodies
        // that cross it.
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 0.5f);
        box.IsTrigger = true;
        return go;
    }

    /// <summary>
    /// Makes the four sides from one sprite by rotation. The unrotated art is the left piece,
    /// pointing right; a quarter turn of 90 makes the lower piece point up, 180 makes the right
    /// piece point left, and -90 makes the upper piece point down. The pieces get no offset here,
    /// and they exist before ReticleAnimations is added.
    /// </summary>
    static GameObject BuildReticle()
    {
        var go = new GameObject("Reticle");
        Piece(go.Transform, "Left", 0f);
        Piece(go.Transform, "Down", 90f);
        Piece(go.Transform, "Right", 180f);
        Piece(go.Transform, "Up", -90f);
        go.AddComponent<ReticleAnimations>();
        return go;
    }

    /// <summary>A chevron pointing at the centre, with its glow.</summary>
    static void Piece(Transform parent, string name, float rotation)
    {
        var piece = Child(name, parent);
        piece.Transform.LocalRotation = rotation;
        var r = piece.AddComponent<SpriteRenderer>();
        r.Sprite = ProjectileArt.Get("reticle");
        r.SortingLayerName = "Animations";
        r.SortingOrder = 5;
        // As a child, the glow inherits the chevron's rotation and needs just its larger scale.
        // Its order of 4 keeps it behind the chevron's 5.
        var glow = Child("Glow", piece.Transform);
        glow.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1f);
        var g = glow.AddComponent<SpriteRenderer>();
        g.Sprite = ProjectileArt.Get("reticle_glow");
        g.Material = Resources.Load<Material>(ProjectileArt.AdditivePath);
        g.SortingLayerName = "Animations";
        g.SortingOrder = 4;
    }

    /// <summary>A burst drawn from a 3 × 3 sheet, with sparks flying out.</summary>
    static GameObject Impact(string name, string material, float size, Color spark)
    {
        var go = new GameObject(name);
        var burst = go.AddComponent<ParticleEmitter>();
        burst.Material = Resources.Load<Material>(material);
        burst.SheetColumns = 3;
        burst.SheetRows = 3;
        burst.Looping = false;
        burst.Duration = 0.1f;
        burst.RateOverTime = 0f;
        // With a rate of zero and looping off, this burst is the sole source of particles: one
        // sprite at time 0, playing the sheet.
        burst.SetBursts(new ParticleBurst(0f, 1));
        burst.Lifetime = new FloatRange(0.4f);
        burst.StartSpeed = new FloatRange(0f);
        burst.StartSize = new FloatRange(size);
        // A random turn keeps repeated hits from looking identical.
        burst.StartRotation = new FloatRange(0f, 360f);
        burst.SortingLayerName = "Animations";

        var sparks = Child("Sparks", go.Transform).AddComponent<ParticleEmitter>();
        sparks.Material = Resources.Load<Material>(ProjectileArt.AdditivePath);
        sparks.Shape = ParticleShape.Disc;
        sparks.Looping = false;
        // Limits emission, not visibility: sparks live up to 0.45 seconds, so the object must
        // outlast this duration or they are cut short.
        sparks.Duration = 0.1f;
        sparks.RateOverTime = 0f;
        sparks.SetBursts(new ParticleBurst(0f, 9));
        sparks.Spread = 360f;
        sparks.Lifetime = new FloatRange(0.2f, 0.45f);
        sparks.StartSpeed = new FloatRange(2.5f, 6f);
        sparks.StartSize = new FloatRange(0.1f, 0.2f);
        sparks.EndSizeScale = 0.2f;
        sparks.Gravity = 6f;
        // Starts near white and ends in the spark's own colour at zero alpha, so the tint shows as
        // the sparks fade out.
        sparks.ColorOverLife = new ColorGradient(Palette.Mix(spark, Color.White, 0.6f), spark.WithAlpha(0f));
        sparks.SortingLayerName = "Animations";
        RenderLooks.Glow(go, Color.White, 0.6f, 0.55f);
        // The ring scales with the impact: 0.75 for a size of 1.5, 0.65 for 1.3.
        RenderLooks.Displacement(go, EffectArt.RingPath, size * 0.5f, 3f, 0.3f, 0.7f);
        return go;
    }

    /// <summary>A short hot flash with a few embers.</summary>
    static GameObject BuildMuzzleFlash()
    {
        // A one-shot effect in two emitters, since the soft flash and the disc embers need
        // different shapes, speeds and lifetimes.
        var go = new GameObject("EnemyShoot");
        var flash = go.AddComponent<ParticleEmitter>();
        flash.Sprite = ProjectileArt.Get("glow");
        flash.Material = Resources.Load<Material>(ProjectileArt.AdditivePath);
        flash.Looping = false;
        flash.Duration = 0.1f;
        flash.RateOverTime = 0f;
        // Two overlapping glows of random size; they stay in place because their start speed is
        // zero.
        flash.SetBursts(new ParticleBurst(0f, 2));
        flash.Lifetime = new FloatRange(0.12f, 0.18f);
        flash.StartSpeed = new FloatRange(0f);
        flash.StartSize = new FloatRange(0.7f, 1f);
        flash.EndSizeScale = 0.4f;
        flash.ColorOverLife = new ColorGradient(new Color(1f, 0.85f, 0.5f), new Color(1f, 0.3f, 0.1f, 0f));
        flash.SortingLayerName = "Animations";

        var embers = Child("Embers", go.Transform).AddComponent<ParticleEmitter>();
        embers.Material = Resources.Load<Material>(ProjectileArt.AdditivePath);
        embers.Shape = ParticleShape.Disc;
        embers.Looping = false;
        embers.Duration = 0.1f;
        embers.RateOverTime = 0f;
        embers.SetBursts(new ParticleBurst(0f, 5));
        embers.Spread = 360f;
        embers.Lifetime = new FloatRange(0.15f, 0.3f);
        embers.StartSpeed = new FloatRange(1f, 3f);
        embers.StartSize = new FloatRange(0.06f, 0.12f);
        embers.ColorOverLife = ColorGradient.Fade(new Color(1f, 0.7f, 0.3f));
        embers.SortingLayerName = "Animations";
        return go;
    }

    /// <summary>
    /// Makes an empty named object under the parent and returns it, leaving the caller to add
    /// components. The name is part of the template, as children are looked up by it.
    /// </summary>
    static GameObject Child(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go;
    }
}
