/*
 * Builds four particle effects in code and registers each builder as a template under the path its
 * weapon class declares. Each builder starts from Emitter, which sets up a short one-shot burst in
 * additive light, and then overrides what its effect needs, so those overrides have to come after
 * the call. Layers that need their own emitter go on objects made by Child, which keeps them under
 * the effect's root.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Content;

/// <summary>The characters' weapon effects: the energy orb's blast, and the shotgun's flash, charge and ground slam.</summary>
public static class PlayerWeaponTemplates
{
    public static void Register()
    {
        // The path constants are the keys for loading; the names given to the objects inside the
        // builders, such as "LucyBlast", play no part in the registration.
        Resources.RegisterTemplate(EnergyGunShoot.BlastPath, BuildEnergyBlast);
        Resources.RegisterTemplate(ShotgunShoot.BlastPath, BuildSlugFlash);
        Resources.RegisterTemplate(ShotgunShoot.ChargePath, BuildCharge);
        Resources.RegisterTemplate(ShotgunShoot.SlamPath, BuildSlam);
    }

    /// <summary>A cyan shockwave racing out with a spray of sparks; its size follows the object's scale.</summary>
    static GameObject BuildEnergyBlast()
    {
        var go = new GameObject("EnergyBlast");
        var wave = Emitter(go, PlayerShotArt.EnergyCyan, 0.35f);
        wave.Sprite = ProjectileArt.Get("glow");
        wave.SetBursts(new ParticleBurst(0f, 2));
        wave.StartSize = new FloatRange(2.5f, 3f);
        wave.EndSizeScale = 3f;
        // With no speed the two glow discs stay where they start, and the wave comes from growth
        // alone: a disc of 2.5 to 3 units swells threefold to between 7.5 and 9.
        wave.StartSpeed = new FloatRange(0f);
        var sparks = Emitter(Child(go, "Sparks"), Palette.Mix(PlayerShotArt.EnergyCyan, Color.White, 0.5f), 0.45f);
        sparks.SetBursts(new ParticleBurst(0f, 22));
        sparks.StartSpeed = new FloatRange(4f, 10f);
        sparks.StartSize = new FloatRange(0.15f, 0.35f);
        sparks.EndSizeScale = 0.2f;
        sparks.Shape = ParticleShape.Disc;
        go.AddComponent<ParticleAutoDestroy>();
        RenderLooks.Glow(go, Color.White, 1.2f, 0.3f);
        RenderLooks.Displacement(go, EffectArt.RingPath, 1.5f, 4f, 0.4f);
        return go;
    }

    /// <summary>Where a slug ends: a hot orange flash and a few embers.</summary>
    static GameObject BuildSlugFlash()
    {
        var go = new GameObject("LucyBlast");
        var flash = Emitter(go, PlayerShotArt.SlugOrange, 0.25f);
        flash.Sprite = ProjectileArt.Get("glow");
        flash.SetBursts(new ParticleBurst(0f, 1));
        flash.StartSize = new FloatRange(1.6f);
        // The single disc grows from 1.6 to 2.88 units in place, while the embers on the child
        // object fly outwards and fall under gravity.
        flash.EndSizeScale = 1.8f;
        flash.StartSpeed = new FloatRange(0f);
        var embers = Emitter(Child(go, "Embers"), Palette.Hex(0xFFD060), 0.35f);
        embers.SetBursts(new ParticleBurst(0f, 8));
        embers.StartSpeed = new FloatRange(2f, 5f);
        embers.StartSize = new FloatRange(0.08f, 0.16f);
        embers.Gravity = 5f;
        embers.Shape = ParticleShape.Disc;
        return go;
    }

    /// <summary>The held charge: golden sparks swirling up round the character for as long as it lasts.</summary>
    static GameObject BuildCharge()
    {
        var go = new GameObject("LucyCharge");
        var swirl = Emitter(go, Palette.Hex(0xFFD23C), 0.5f);
        // Emitter's one-shot settings are turned round here: the emitter loops, gives off
        // particles at a steady rate, and the empty SetBursts call leaves it without bursts. At 36
        // a second and lives of 0.35 to 0.5 s, about 15 sparks are alive at a time.
        swirl.Looping = true;
        swirl.Duration = 1.8f;
        swirl.RateOverTime = 36f;
        swirl.SetBursts();
        swirl.ShapeRadius = 0.55f;
        swirl.Direction = 90f;
        swirl.Spread = 25f;
        swirl.StartSpeed = new FloatRange(1f, 2.5f);
        swirl.StartSize = new FloatRange(0.1f, 0.22f);
        swirl.EndSizeScale = 0.1f;
        swirl.Shape = ParticleShape.Disc;
        // In world space, sparks already given off stay where they were made when the character
        // moves, instead of being dragged along.
        swirl.Space = SimulationSpace.World;
        var core = Emitter(Child(go, "Glow"), Palette.Hex(0xFF9A30), 0.4f);
        core.Sprite = ProjectileArt.Get("glow");
        core.Looping = true;
        core.Duration = 1.8f;
        // Six a second with lives of 0.28 to 0.4 s keeps about two discs overlapping, so the glow
        // at the centre looks continuous rather than blinking.
        core.RateOverTime = 6f;
        core.SetBursts();
        core.StartSize = new FloatRange(1.2f, 1.6f);
        core.StartSpeed = new FloatRange(0f);
        return go;
    }

    /// <summary>The ground slam: dust thrown out along the floor both ways under a flash of orange.</summary>
    static GameObject BuildSlam()
    {
        var go = new GameObject("LucySlam");
        var flash = Emitter(go, PlayerShotArt.SlugOrange, 0.3f);
        flash.Sprite = ProjectileArt.Get("glow");
        flash.SetBursts(new ParticleBurst(0f, 1));
        flash.StartSize = new FloatRange(3.5f);
        flash.EndSizeScale = 1.6f;
        flash.StartSpeed = new FloatRange(0f);
        // The flash glows; the dust made after it keeps no material of the glowing family.
        RenderLooks.Glow(go, Color.White, 1f, 0.4f);
        // Both sides share the same settings and differ only in direction, 0 degrees for right and
        // 180 for left. The narrow spread keeps the dust close to the floor, where Emitter's 360
        // would throw it all round.
        foreach (var (name, direction) in new[] { ("DustRight", 0f), ("DustLeft", 180f) })
        {
            var dust = Emitter(Child(go, name), Palette.Hex(0xD8C8A8), 0.6f);
            dust.Sprite = ProjectileArt.Get("puff");
            // Emitter has just assigned the additive material, which would make the dust shine
            // like light. Clearing it, and replacing the colour fade below, lets the puffs read as
            // dull dust.
            dust.Material = null;
            dust.SetBursts(new ParticleBurst(0f, 14));
            dust.Direction = direction;
            dust.Spread = 20f;
            dust.StartSpeed = new FloatRange(3f, 8f);
            dust.StartSize = new FloatRange(0.4f, 0.8f);
            dust.EndSizeScale = 2.2f;
            dust.ColorOverLife = ColorGradient.Fade(Palette.Hex(0xD8C8A8), 0.8f, 0f);
        }
        RenderLooks.Displacement(go, EffectArt.RingPath, 2f, 3.5f, 0.35f);
        return go;
    }

    /// <summary>A one-shot emitter of additive particles on the effects' layer.</summary>
    static ParticleEmitter Emitter(GameObject go, Color color, float life)
    {
        // These are starting values, and callers change them afterwards. SetBursts is left to the
        // caller: with a rate of 0, an emitter given neither a burst nor a rate has nothing set
        // here to give off particles.
        var e = go.AddComponent<ParticleEmitter>();
        e.Material = Resources.Load<Material>(ProjectileArt.AdditivePath);
        e.Looping = false;
        e.Duration = 0.1f;
        e.RateOverTime = 0f;
        // Lives vary between 70% and 100% of the given value, so a burst does not vanish all at
        // once: 0.35 gives 0.245 to 0.35 s.
        e.Lifetime = new FloatRange(life * 0.7f, life);
        e.Spread = 360f;
        e.ColorOverLife = ColorGradient.Fade(color);
        e.SortingLayerName = "Animations";
        return e;
    }

    static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        // Passing false keeps the child's local position and scale, so it sits at the parent's
        // origin and takes on its scale. Scaling the root therefore scales the child's transform
        // too.
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }
}
