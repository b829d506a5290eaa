/*
 * Builds the objects a stage hands out or leaves behind, each assembled in code from a picture, a
 * collision box and the component that gives it behaviour. Register ties each builder to a
 * resource path, and the rest of the game then obtains the objects by that path. The builders lean
 * on three helpers: Sprite makes the pictured object, AddBody makes it solid against the stage,
 * and Burst makes a one-shot particle effect. No state is kept between calls, so each build yields
 * a new, independent object.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The stage's pickups and their effects: coins, power-ups, civilians, the rescued unit, the entrance and the exit
/// door, and the one-shot particles they leave behind.
/// </summary>
public static class PickupTemplates
{
    /// <summary>
    /// Side of the coin's square collision box in world units; the picture is not scaled by it.
    /// </summary>
    const float CoinSize = 0.5f;

    /// <summary>
    /// Has to run before anything asks for these paths. Where a path is a constant of the class
    /// that uses it, both sides change together; the literal names have to be kept in step with
    /// their users by hand.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(GameManager.CoinTemplatePath, BuildCoin);
        Resources.RegisterTemplate("PowerUp", BuildPowerUp);
        Resources.RegisterTemplate("Civilian", BuildCivilian);
        Resources.RegisterTemplate("RescuedUnit", BuildRescuedUnit);
        // Shares the exit's door picture but gets no collider, glow or pickup component, so it is
        // only scenery.
        Resources.RegisterTemplate("Entrance", () => Sprite("Entrance", "door", "Background", 1).GameObject);
        Resources.RegisterTemplate("ExitDoor", BuildExitDoor);
        Resources.RegisterTemplate(LevelStage.CheckpointPath, BuildCheckpoint);

        Resources.RegisterTemplate(PickUpCoin.CoinGetPath, () => Burst("CoinGet", Palette.Hex(0xFFE066), 14, 0.4f, 3f));
        Resources.RegisterTemplate(GameManager.BoostEffectPath, () => Burst("x2", Palette.Hex(0xFF60C0), 10, 0.6f, 2f));
        Resources.RegisterTemplate(PickupPowerup.ExplosionPath, BuildPowerUpExplosion);
        Resources.RegisterTemplate(TeleportIn.EffectPath, BuildTeleport);
        Resources.RegisterTemplate(PickUpCivilian.AbductPath, () => Burst("abduct_anim", Palette.Hex(0x80FFB0), 24, 0.8f, 1.2f, rising: true));
    }

    static GameObject BuildCoin()
    {
        var r = Sprite("Coins", "coin_0", "Doodads", 2);
        var go = r.GameObject;
        go.Layer = LayerMask.NameToLayer("Bullets");
        var controller = new AnimatorController("coin");
        controller.AddState("spin", new AnimationClip("spin", PickupArt.Frames("coin"), 12f));
        go.AddComponent<Animator>().Controller = controller;
        AddBody(go, new Vector2(CoinSize, CoinSize));
        go.AddComponent<PickUpCoin>();
        RenderLooks.Glow(go, Palette.Hex(0xFFD860), 0.8f, 0.55f);
        return go;
    }

    static GameObject BuildPowerUp()
    {
        var go = Sprite("PowerUp", "capsule", "Doodads", 2).GameObject;
        go.Layer = LayerMask.NameToLayer("Bullets");
        // Order 3 puts the icon in front of the capsule, which is drawn at 2 on the same layer.
        var icon = Sprite("Icon", "icon_heart", "Doodads", 3);
        icon.Transform.SetParent(go.Transform, false);
        icon.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        AddBody(go, new Vector2(0.6f, 0.6f));
        go.AddComponent<PickupPowerup>().Temporary = true;
        RenderLooks.Glow(go, Color.White, 1f, 0.45f);
        return go;
    }

    static GameObject BuildCivilian()
    {
        var go = Sprite("Civilian", "civilian", "Characters", 0).GameObject;
        go.Layer = LayerMask.NameToLayer("Doodads");
        AddBody(go, new Vector2(0.6f, 0.9f)).UseGravity = true;
        go.AddComponent<EnemyAIRunaway>();
        go.AddComponent<AnimatorBase>();
        go.AddComponent<PickUpCivilian>();
        return go;
    }

    static GameObject BuildRescuedUnit()
    {
        // On the civilians' layer: the squad walks through the unit to reach it, it never stands in the way.
        var go = new GameObject("RescuedUnit") { Tag = "Rescue", Layer = LayerMask.NameToLayer("Doodads") };
        // The root's renderer is given no picture here; the visible one sits on the child "Unit",
        // which also carries the animator.
        go.AddComponent<SpriteRenderer>().SortingLayerName = "Characters";
        var look = Sprite("Unit", "rescued_0", "Characters", 1);
        look.Transform.SetParent(go.Transform, false);
        var controller = new AnimatorController("rescued");
        controller.AddState("Idle", new AnimationClip("Idle", PickupArt.Frames("rescued"), 6f));
        controller.AddState("Destroyed", new AnimationClip("Destroyed", [PickupArt.Get("glow")], 6f, loop: false));
        // With two states the starting one is named outright, so the unit does not begin as the
        // single "glow" frame of "Destroyed".
        controller.DefaultState = "Idle";
        look.GameObject.AddComponent<Animator>().Controller = controller;
        AddBody(go, new Vector2(0.8f, 1f)).UseGravity = true;
        go.AddComponent<PickUpSelection>();
        return go;
    }

    static GameObject BuildExitDoor()
    {
        var go = Sprite("ExitDoor", "door", "Background", 1).GameObject;
        go.Layer = LayerMask.NameToLayer("Doodads");
        // A bare collider without AddBody: the door gets no gravity and stays where it is placed.
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1.5f);
        var text = new GameObject("Text");
        text.Transform.SetParent(go.Transform, false);
        text.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var mesh = text.AddComponent<TextMesh>();
        mesh.Text = "EXIT";
        mesh.Size = 0.35f;
        // Outlines are in world units: a thin dark rim keeps the gold word readable on any wall.
        mesh.Color = Palette.Hex(0xFFD24A);
        mesh.Outline = 0.04f;
        mesh.OutlineColor = Palette.Hex(0x1A1206);
        mesh.SortingLayerName = "Overlay";
        go.AddComponent<PickUpExit>();
        RenderLooks.Glow(go, Palette.Hex(0x60FFD0), 0.9f, 0.4f);
        return go;
    }

    /// <summary>A green beacon floating over the floor; taken, it grows and the run continues from it.</summary>
    static GameObject BuildCheckpoint()
    {
        // No collider or body is added here, so nothing in this builder makes the beacon fall.
        var go = Sprite("Checkpoint", "beacon", "Doodads", 2).GameObject;
        go.AddComponent<PickUpCheckpoint>();
        RenderLooks.Glow(go, Palette.Hex(0x60E070), 1f, 0.45f);
        return go;
    }

    /// <summary>The power-up's burst: golden sparks, a shock wave and trails flying off.</summary>
    static GameObject BuildPowerUpExplosion()
    {
        var go = Burst("YellowExplosion", Palette.Hex(0xFFD23C), 24, 0.5f, 4f);
        RenderLooks.Glow(go, Color.White, 1.5f);
        RenderLooks.Displacement(go, EffectArt.RingPath, 0.8f, 5f, 0.4f);
        // The trail is looked up while this builder runs, so its template has to be registered by
        // then.
        go.AddComponent<VortanExp>().Trail = Resources.Load<GameObject>(StageEffects.TrailPath);
        return go;
    }

    /// <summary>The arrival of a teleport: rising sparks in the air wavering above them.</summary>
    static GameObject BuildTeleport()
    {
        var go = Burst("teleport_anim", ArtLibrary.Neon, 30, 0.6f, 1.5f, rising: true);
        RenderLooks.Glow(go, Color.White, 1.3f);
        // Only the displacement is raised by 0.4; the sparks keep starting at the object's own
        // position.
        RenderLooks.Displacement(go, EffectArt.WavePath, 1.6f, 1.4f, 0.7f).Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        return go;
    }

    /// <summary>
    /// Returns the body so that a caller can adjust it further.
    /// </summary>
    static CollisionControl2D AddBody(GameObject go, Vector2 size)
    {
        go.AddComponent<BoxCollider2D>().Size = size;
        var body = go.AddComponent<CollisionControl2D>();
        // The mask leaves out "Bullets" and "Doodads", the layers the pickups themselves are put
        // on, so they are stopped by the stage but not by one another.
        body.CollisionMask = LayerMask.GetMask("Default", "Obstacles");
        body.UseGravity = true;
        return body;
    }

    /// <summary>
    /// Hands back the renderer rather than the object, since a caller can reach the object and its
    /// transform through it.
    /// </summary>
    static SpriteRenderer Sprite(string name, string sprite, string layer, int order)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = PickupArt.Get(sprite);
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>One burst of glowing dots that removes itself when the last has faded.</summary>
    internal static GameObject Burst(string name, Color color, int count, float life, float speed, bool rising = false)
    {
        var go = new GameObject(name);
        var e = go.AddComponent<ParticleEmitter>();
        e.SortingLayerName = "Animations";
        // A looping emitter would not run out, and the removal at the end depends on the particles
        // running out.
        e.Looping = false;
        e.Duration = 0.1f;
        e.RateOverTime = 0f;
        // With the steady rate at zero, the whole count comes out at time 0.
        e.SetBursts(new ParticleBurst(0f, count));
        // Lifetimes vary so the dots do not vanish together: a life of 0.4, as for the coin, gives
        // 0.24 to 0.4 seconds.
        e.Lifetime = new FloatRange(life * 0.6f, life);
        e.StartSpeed = new FloatRange(speed * 0.5f, speed);
        e.StartSize = new FloatRange(0.08f, 0.2f);
        e.EndSizeScale = 0.2f;
        e.Direction = 90f;
        // Rising dots leave in a narrow spread from a wide disc and feel no gravity, so they drift
        // upward as a column; the others scatter widely from nearly one point and are pulled down.
        e.Spread = rising ? 30f : 180f;
        e.ShapeRadius = rising ? 0.6f : 0.1f;
        e.Gravity = rising ? 0f : -4f;
        // Dots already emitted stay on their own course even if the object moves.
        e.Space = SimulationSpace.World;
        // Fades to the same colour at zero alpha, so the hue does not shift on the way out.
        e.ColorOverLife = new ColorGradient(color, color.WithAlpha(0f));
        e.Shape = ParticleShape.Disc;
        go.AddComponent<ParticleAutoDestroy>();
        return go;
    }
}
