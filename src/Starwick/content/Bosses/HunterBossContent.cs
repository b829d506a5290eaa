using System.Numerics;
using Starwick.Actors;
using Starwick.Bosses;
using Starwick.Platform;
using static Starwick.Content.BossPainter;

namespace Starwick.Content;

/// <summary>
/// The hunter: a swept flying hull with a visor slit, twin barrels under its chin that kick with every pair
/// ("Guns"), shoulder pods that pop open before a homing salvo ("Missiles"), a launcher on its back that rises and
/// glows before rockets come in from off screen ("Rockets"), and wings that sweep back as it swaps sides ("Move").
/// The mini-hunter is the same rig at half size, a floating room enemy armed by the phase it is called in.
/// </summary>
public static class HunterBossContent
{
    public const string Rig = "HunterBoss";
    public const string DisplayName = "Night Hunter";
    static readonly Vector2 Box = new(3.6f, 2.2f);
    static readonly Vector2 MiniBox = new(1.8f, 1.1f);
    static readonly Color Body = Palette.Hex(0x6A3A5E), Trim = Palette.Hex(0x2A1826), Visor = Palette.Hex(0x70FF70);
    static readonly string[] Loops = ["Idle", "Move"];
    static readonly string[] Onces = ["Guns", "Missiles", "Rockets", "Crash"];

    public static void Register()
    {
        RigLibrary.Register(BossKit.RigFolder(Rig), BuildRig);
        BossTable.Bosses.Add(new BossTable.BossRow(BossTable.HunterBoss, DisplayName, Build));
        Resources.RegisterTemplate(HunterBossPhases.MinihunterPath, BuildMini);
    }

    public static GameObject Build()
    {
        var stats = EnemyStatRows.Of(BossTable.HunterBoss);
        var go = BossKit.Root("HunterBoss", Rig, Box, stats.Health, stats.Shield, Loops, Onces, fieldScale: 2.2f);
        go.AddComponent<HunterBossPhases>();
        go.AddComponent<HunterBossMovement>();
        go.AddComponent<HunterBossGuns>();
        go.AddComponent<HunterBossHMissiles>();
        go.AddComponent<HunterBossSMissiles>();
        BossKit.Child(go, "Armature", Vector3.Zero);
        RenderLooks.Glow(go, Visor, 0.3f);
        return go;
    }

    /// <summary>A small floating hunter; the summon adds its weapon.</summary>
    static GameObject BuildMini()
    {
        var go = new GameObject("Minihunter") { Tag = "Enemy", Layer = LayerMask.NameToLayer("Enemies") };
        go.AddComponent<SpriteRenderer>().SortingLayerName = "Characters";
        go.AddComponent<BoxCollider2D>().Size = MiniBox;
        var body = go.AddComponent<CollisionControl2D>();
        body.CollisionMask = LayerMask.GetMask("Default", "Obstacles", "Destructibles");
        body.UseGravity = false;
        body.UpdateOffCamera = false;
        var entity = go.AddComponent<Entity>();
        entity.health = EnemyStatRows.Of(HunterBossPhases.MinihunterPath).Health;
        go.AddComponent<Animator>().Controller = BossKit.States("Minihunter", Loops, Onces);
        var skeleton = go.AddComponent<DragonBonesSprite>();
        skeleton.DragonBonesPath = BossKit.RigFolder(Rig);
        skeleton.DefaultAnimation = BossKit.IdleState;
        skeleton.Scale = new Vector3(0.5f, 0.5f, 1f);
        go.AddComponent<AnimatorDragonBones>();
        go.AddComponent<EnemyAIFloat>();
        return go;
    }

    static RigBuilder BuildRig()
    {
        var rig = new RigBuilder(Rig);
        rig.Bone("root").Bone("hull", "root").Bone("wingB", "hull", -20, 16).Bone("wingF", "hull", -10, 8)
            .Bone("visor", "hull", 34, 6).Bone("gunA", "hull", 24, -26).Bone("gunB", "hull", 44, -26)
            .Bone("pod", "hull", -4, 28).Bone("launcher", "hull", -40, 24).Bone("glow", "launcher", 0, 10);
        rig.Part("wingB", "wingB", "hunter_wing", Wing(90, 40, Palette.Shade(Body, -0.25f)), -30, 10)
            .Part("launcher", "launcher", "hunter_launcher", Barrel(54, 16, Trim), 0, 0, 20)
            .Part("gunA", "gunA", "hunter_barrel", Barrel(44, 8, Trim), 16, 0)
            .Part("hull", "hull", "hunter_hull", Hull(116, 62, Body, Trim))
            .Part("gunB", "gunB", "hunter_barrel", Barrel(44, 8, Trim), 16, 0)
            .Part("pod", "pod", "hunter_pod", Hatch(34, 18, Palette.Shade(Body, 0.1f)))
            .Part("visor", "visor", "hunter_visor", VisorArt(40, 12))
            .Part("wingF", "wingF", "hunter_wing", Wing(90, 40, Body), -30, 10)
            .Part("glow", "glow", "hunter_glow", Flare(56, Palette.Hex(0xFF6030)), hidden: true);

        rig.Clip("Idle", 36, fadeIn: 0.2f)
            .Move("hull", (0, 0, 0), (18, 0, 4), (36, 0, 0))
            .Turn("wingF", (0, 0), (18, 8), (36, 0)).Turn("wingB", (0, 0), (18, -6), (36, 0));
        rig.Clip("Move", 16, fadeIn: 0.15f)
            .Turn("wingF", (0, 25), (8, 30), (16, 25)).Turn("wingB", (0, 20), (8, 26), (16, 20))
            .Turn("hull", (0, -6), (16, -6));
        // The pair's tell: the visor flares and both barrels kick back.
        rig.Clip("Guns", 10, playTimes: 1, fadeIn: 0.04f)
            .Tint("visor", (0, new Color(1.8f, 1.8f, 1.8f)), (10, Color.White))
            .Move("gunA", (0, 0, 0), (3, -6, 0), (10, 0, 0)).Move("gunB", (0, 0, 0), (5, -6, 0), (10, 0, 0));
        // The salvo's tell: the shoulder pod pops open and the hull rears.
        rig.Clip("Missiles", 18, playTimes: 1, fadeIn: 0.04f)
            .Move("pod", (0, 0, 0), (6, 0, 12), (14, 0, 12), (18, 0, 0))
            .Turn("hull", (0, 0), (6, 8), (14, 8), (18, 0));
        // The rockets' tell: the launcher swings up and glows hot.
        rig.Clip("Rockets", 24, playTimes: 1, fadeIn: 0.04f)
            .Turn("launcher", (0, 0), (8, 40), (18, 40), (24, 0))
            .Show("glow", (0, 0), (18, -1));
        rig.Clip("Crash", 30, playTimes: 1, fadeIn: 0.05f)
            .Turn("hull", (0, 0), (30, 30)).Turn("wingF", (0, 0), (30, -40))
            .Tint("hull", (0, Color.White), (30, new Color(0.4f, 0.35f, 0.35f)))
            .Tint("visor", (0, Color.White), (30, new Color(0.2f, 0.2f, 0.2f)));
        rig.DefaultClip = "Idle";
        return rig;
    }

    static PixelCanvas Wing(int w, int h, Color color)
    {
        var c = new PixelCanvas(w, h);
        c.FillPolygon(SpriteFinish.Lit(color, w * 0.6f, h * 0.3f, w), 0, h * 0.9f, w - 1, 2, w - 1, h * 0.35f, w * 0.35f, h - 1);
        c.Line(4, (int)(h * 0.85f), w - 4, 5, Palette.Shade(color, 0.4f));
        return SpriteFinish.Finish(c, color);
    }

    static PixelCanvas VisorArt(int w, int h)
    {
        var c = new PixelCanvas(w + 6, h + 6);
        c.RoundedRect(3, 3, w, h, h / 2f, Paint.Vertical(Gradient.Of(Color.White, Visor, Palette.Shade(Visor, -0.4f)), 3, 3 + h));
        c.Glow(3, 0.9f, Visor);
        return c;
    }
}
