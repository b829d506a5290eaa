using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The squad member's template "PlayerSprite", the frame-animation controllers of the characters (their states drive
/// the skeleton through frame events) and the movement effects: jet trail, jump dust, death burst, wall indicator.
/// </summary>
public static class PlayerTemplates
{
    public const string TemplatePath = "PlayerSprite";
    static readonly Vector2 BoxSize = new(0.7f, 0.9f);
    /// <summary>The skeleton stands on its feet at the bottom of the box.</summary>
    const float FeetOffset = -0.45f;
    /// <summary>
    /// The sprite object sits at chest height above the box's centre, and the skeleton is drawn down from it to the
    /// feet: weapons aim at a unit's sprite object, and a soldier's rifle (muzzle 0.15 above a soldier's centre,
    /// aim snapped down to 45-degree steps) fires level only at a target at or above its muzzle.
    /// </summary>
    const float AimHeight = 0.3f;
    const int MemberHealth = 100;
    static readonly Color SquadRim = new(0.96f, 0.99f, 1f, 0.9f);
    /// <summary>Skeleton scale by character-table index (the small and the big ones differ).</summary>
    static readonly float[] CharacterScale = [0.8f, 0.8f, 0.8f, 0.8f, 0.8f, 0.6f, 0.8f, 0.8f, 0.8f, 0.8f, 0.7f, 0.8f, 0.9f, 0.8f];

    /// <summary>
    /// States of every character: skeleton frames at the rig's 24 per second, whether they loop, and where a one-off
    /// goes when it ends (so a shot, a wall shot and a roll return by themselves).
    /// </summary>
    static readonly (string State, int Frames, bool Loop, string? Next)[] States =
    [
        ("Idle", 32, true, null), ("Walk", 16, true, null), ("Jump", 10, false, null), ("Wall", 24, true, null),
        ("Roll", 12, false, "Jump"), ("Shoot", 8, false, "Idle"), ("ShootWall", 8, false, "Wall"), ("Grab", 16, true, null),
        ("Hit", 10, false, "Idle"), ("Death", 24, false, null),
    ];
    const float RigFramesPerSecond = 24f;

    public static void Register()
    {
        PlayerEffectArt.Register();
        Resources.RegisterTemplate(TemplatePath, BuildMember);
        var done = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var row in CharacterTable.Rows)
        {
            string path = row.Animator;
            if (!done.Add(path)) continue;
            Resources.Register<AnimatorController>(path, () => BuildController(path));
        }
        Resources.RegisterTemplate(CharControl.JetParticlePath, BuildJetpack);
        Resources.RegisterTemplate(CharControl.JumpParticlePath, BuildJumpDust);
        Resources.RegisterTemplate(CharControl.AlienDeathPath, BuildAlienDeath);
        Resources.RegisterTemplate(CharControl.WallIndicatorPath, BuildWallIndicator);
    }

    /// <summary>Dresses a fresh member as a character of the table (what the squad builder does when it makes one).</summary>
    public static void Dress(GameObject member, int characterIndex)
    {
        int index = Math.Clamp(characterIndex, 0, ZizozeRigs.Characters.Length - 1);
        var sprite = member.Transform.Find("HeadRotation/PlayerSprite")?.GameObject;
        if (sprite == null) return;
        if (sprite.GetComponent<Animator>() is { } animator)
            animator.Controller = Resources.Load<AnimatorController>(CharacterTable.Rows[index].Animator);
        if (sprite.GetComponent<DragonBonesSprite>() is { } skeleton)
        {
            skeleton.DragonBonesPath = ZizozeRigs.FolderOf(index);
            float s = CharacterScale[index];
            skeleton.Scale = new Vector3(s, s, 1f);
        }
        if (member.GetComponent<CharControl>() is { } control) control.DataIndex = index;
    }

    static GameObject BuildMember()
    {
        var root = new GameObject(TemplatePath) { Tag = "Player", Layer = LayerMask.NameToLayer("Players") };
        root.AddComponent<BoxCollider2D>().Size = BoxSize;
        var body = root.AddComponent<CollisionControl2D>();
        body.CollisionMask = LayerMask.GetMask("Default", "Obstacles", "Destructibles");
        body.UseGravity = true;
        root.AddComponent<Entity>().health = MemberHealth;
        // Holds the member's power-ups: the health pick-up's regeneration, the chosen powers, the weapon power-ups.
        root.AddComponent<BuffList>();
        root.AddComponent<PlayerControl>();
        root.AddComponent<AnimatorZizoze>();
        root.AddComponent<CharControl>().MaxJumps = 2;
        root.AddComponent<PreloadInterface>();

        var head = new GameObject("HeadRotation");
        head.Transform.SetParent(root.Transform, false);
        var sprite = new GameObject("PlayerSprite") { Tag = "Player" };
        sprite.Transform.SetParent(head.Transform, false);
        sprite.Transform.LocalPosition = new Vector3(0f, AimHeight, 0f);
        sprite.AddComponent<SpriteRenderer>().SortingLayerName = "Characters";
        sprite.AddComponent<Animator>().Controller = Resources.Load<AnimatorController>(CharacterTable.Rows[0].Animator);
        var skeleton = sprite.AddComponent<DragonBonesSprite>();
        skeleton.DragonBonesPath = ZizozeRigs.FolderOf(0);
        skeleton.Scale = new Vector3(CharacterScale[0], CharacterScale[0], 1f);
        skeleton.OffsetPos = new Vector3(0f, FeetOffset - AimHeight, 0f);
        // A light rim keeps the squad readable over any wall or crowd.
        RenderLooks.Outline(root, SquadRim);
        return root;
    }

    static AnimatorController BuildController(string path)
    {
        var controller = new AnimatorController(path);
        foreach (var (state, frames, loop, next) in States)
        {
            var clip = new AnimationClip(state, null, RigFramesPerSecond, loop) { FrameCount = frames };
            if (next != null) clip.Then(next);
            // A loop asks only when another animation is showing: its frame 0 comes round on every pass.
            clip.AddEvent(0, loop ? nameof(DragonBonesSprite.PlayAnimationLoop) : nameof(DragonBonesSprite.PlayOnce), state);
            controller.AddState(state, clip);
        }
        controller.DefaultState = "Idle";
        return controller;
    }

    // ---- effects

    static readonly Color JetHot = Palette.Hex(0xFFE27A), JetCool = Palette.Hex(0xFF5A1E);
    static readonly Color Dust = Palette.Hex(0xD8DCE8);
    const float DustUnit = 0.25f;
    static readonly Color Vortan = Palette.Hex(0x8CFF6A);

    static GameObject BuildJetpack()
    {
        var go = new GameObject(CharControl.JetParticlePath);
        var e = go.AddComponent<ParticleEmitter>();
        e.Looping = true;
        e.Duration = 1f;
        e.RateOverTime = 45f;
        e.Lifetime = new FloatRange(0.25f, 0.45f);
        e.StartSpeed = new FloatRange(2f, 4f);
        e.Direction = 270f;
        e.Spread = 25f;
        e.StartSize = new FloatRange(0.18f, 0.3f);
        e.EndSizeScale = 0.2f;
        e.StartColor = JetHot;
        e.ColorOverLife = new ColorGradient(JetHot, JetCool.WithAlpha(0f));
        // The trail stays where it was made while the member flies on.
        e.Space = SimulationSpace.World;
        e.Shape = ParticleShape.Disc;
        e.SortingLayerName = "Characters";
        e.SortingOrder = -10;
        return go;
    }

    static GameObject BuildJumpDust()
    {
        var root = new GameObject("JumpDust");
        // The jump code places and sizes the parts in the puff's own units (a wall puff's start size is 3): a
        // quarter of a world unit each.
        root.Transform.LocalScale = new Vector3(DustUnit, DustUnit, 1f);
        // The ring at the feet.
        Puff(root, 6, 1.5f, 90f, 360f, 0.7f);
        var direction = new GameObject("Direction");
        direction.Transform.SetParent(root.Transform, false);
        Puff(direction, 4, 3.5f, 90f, 20f, 0.5f);
        var bot = new GameObject("SpriteBot");
        bot.Transform.SetParent(root.Transform, false);
        Puff(bot, 8, 2.2f, 0f, 40f, 0.7f, mirrored: true);
        var side = new GameObject("SpriteDirection");
        side.Transform.SetParent(root.Transform, false);
        Puff(side, 5, 1.8f, 160f, 40f, 0.8f);
        return root;
    }

    /// <summary>A one-shot burst of soft dust discs.</summary>
    static void Puff(GameObject go, int count, float speed, float direction, float spread, float size, bool mirrored = false)
    {
        var e = go.AddComponent<ParticleEmitter>();
        e.Looping = false;
        e.PlayOnAwake = false;
        e.Duration = 0.1f;
        e.RateOverTime = 0f;
        e.SetBursts(new ParticleBurst(0f, count));
        e.Lifetime = new FloatRange(0.3f, 0.5f);
        e.StartSpeed = new FloatRange(speed * 0.6f, speed);
        // Mirrored: half go left, half right, along the ground.
        e.Direction = direction;
        e.Spread = mirrored ? 360f : spread;
        e.StartSize = new FloatRange(size * 0.7f, size);
        e.EndSizeScale = 1.8f;
        e.ColorOverLife = ColorGradient.Fade(Dust, 0.8f, 0f);
        e.Gravity = mirrored ? 0f : 2f;
        e.Space = SimulationSpace.World;
        e.Shape = ParticleShape.Disc;
        e.SortingLayerName = "Animations";
    }

    static GameObject BuildAlienDeath()
    {
        var go = new GameObject("AlienDeath");
        var e = go.AddComponent<ParticleEmitter>();
        e.Looping = false;
        e.Duration = 0.2f;
        e.RateOverTime = 0f;
        e.SetBursts(new ParticleBurst(0f, 24));
        e.Lifetime = new FloatRange(0.4f, 0.8f);
        e.StartSpeed = new FloatRange(3f, 7f);
        e.Spread = 360f;
        e.StartSize = new FloatRange(0.15f, 0.35f);
        e.EndSizeScale = 0.1f;
        e.ColorOverLife = ColorGradient.Fade(Vortan, 1f, 0f);
        e.Gravity = 6f;
        e.Space = SimulationSpace.World;
        e.Shape = ParticleShape.Disc;
        e.SortingLayerName = "Animations";
        go.AddComponent<ParticleAutoDestroy>();
        RenderLooks.Glow(go, Color.White, 1.5f);
        RenderLooks.Displacement(go, EffectArt.RingPath, 1f, 5f, 0.45f);
        var trails = go.AddComponent<VortanExp>();
        trails.Trail = Resources.Load<GameObject>(StageEffects.TrailPath);
        return go;
    }

    static GameObject BuildWallIndicator()
    {
        var go = new GameObject(CharControl.WallIndicatorPath);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Resources.Load<Sprite>(PlayerEffectArt.WallIndicatorPath);
        r.SortingLayerName = "Animations";
        go.AddComponent<PulseSprite>();
        return go;
    }
}
