/*
 * Drives the xenos and the mech through their phases with single hits and checks phase number,
 * weapons and movement values, then checks the geometry of their rooms. A phase test calls View to
 * load an arena and settle it, HitTo to wound the boss, and RunSeconds where the delayed switches
 * must have had their time. HitTo works from current health, so the shares within one test have to
 * fall. XenoBehaviourTests borrows View and HitTo through a static using, so changes to them reach
 * its walk tests too. The room test loads no scene and compares collider boxes instead.
 */
using Starwick.Actors;
using Starwick.Bosses;
using Starwick.Content;
using Starwick.Platform;

namespace Starwick.Tests.Bosses;

/// <summary>
/// The xenos' and the mech's phase tables: which hits pass which steps, what each phase switches at once and 2 s
/// later, and that a phase already left takes its delayed switches with it.
/// </summary>
public sealed class BossPhaseTableTests : WorldTest
{
    /// <summary>
    /// Maps the short key used in the test data to the object name View searches for; a key missing
    /// here throws in View's lookup.
    /// </summary>
    internal static readonly Dictionary<string, string> Names = new()
    {
        ["XenoFemale"] = XenoMechTemplates.FemaleName, ["XenoMale"] = XenoMechTemplates.MaleName, ["Mech"] = XenoMechTemplates.MechName,
    };

    internal static GameObject View(World world, string view, string boss)
    {
        GameBoot.Register();
        world.Scenes.LoadNow(BossArenaScenes.Folder + view);
        // The dummy stands still where the test puts it.
        var dummy = GameObject.Find(BossArenaScenes.DummyName)!;
        dummy.GetComponent<DummyPace>()!.Enabled = false;
        // Three steps, 0.06 s in all, run the scene before a test touches the boss.
        for (int i = 0; i < 3; i++) world.Step(0.02f);
        return GameObject.Find(Names[boss])!;
    }

    /// <summary>One hit that leaves the boss at the given share of its health (its shield spent first).</summary>
    internal static void HitTo(GameObject boss, float share)
    {
        var e = boss.GetComponent<Entity>()!;
        // The shield goes first so that the whole computed damage comes off health.
        e.SetShield(0);
        // Damage is the gap between current and wanted health: with a maximum of 1000, going from
        // 0.8 to 0.7 deals 800 - 700 = 100. A share of 0 deals all that is left and kills.
        e.TakeDamage(e.GetHealth() - (int)MathF.Round(share * e.GetMaxHealth()), null, null);
    }

    static bool On(GameObject boss, string weapon) =>
        boss.GetComponents<BossWeapon>().First(w => w.GetType().Name == weapon).IsActive;

    // Boss, the share a single hit leaves, the phase it ends in, the weapons on 2.1 s later (all others off).
    [Theory]
    [InlineData("XenoFemale", 0.81f, 1, "XFemaleBossKunai")]
    [InlineData("XenoFemale", 0.8f, 2, "XFemaleBossSlash")]
    [InlineData("XenoFemale", 0.5f, 3, "XFemaleBossBoomerang")]
    [InlineData("XenoFemale", 0.3f, 4, "XFemaleBossSlash XFemaleBossKunai")]
    [InlineData("XenoMale", 0.8f, 2, "XMaleBossShotgun")]
    [InlineData("XenoMale", 0.5f, 3, "XMaleBossSMG")]
    [InlineData("XenoMale", 0.33f, 4, "XMaleBossMissile")]
    [InlineData("Mech", 0.9f, 1, "MechBossTrackingShot")]
    [InlineData("Mech", 0.8f, 2, "MechBossRockets")]
    [InlineData("Mech", 0.7f, 3, "MechBossTrackingShot")]
    [InlineData("Mech", 0.5f, 4, "MechBossVMissiles")]
    [InlineData("Mech", 0.3f, 5, "MechBossTrackingShot MechBossVMissiles")]
    [InlineData("Mech", 0.1f, 6, "")]
    public void OneHit_EndsInItsPhase_AndOnlyThatPhasesWeaponsComeOn(string boss, float share, int phase, string on)
    {
        var b = View(World, boss, boss);
        HitTo(b, share);
        // Read before the world steps again, so the phase has to change within the hit itself.
        Assert.Equal(phase, b.GetComponent<BossPhases>()!.Phase);
        // Just past the 2 s delay of the weapon switches.
        RunSeconds(2.1f, 0.02f);
        var expected = on.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Comparing two booleans fails on a missing weapon as well as on an extra one; an empty
        // list demands that all the compared weapons are off. The knockback is left out of the
        // comparison.
        foreach (var w in b.GetComponents<BossWeapon>().Where(w => w is not MechBossKnockback))
            Assert.True(expected.Contains(w.GetType().Name) == w.IsActive, $"{boss} phase {phase}: {w.GetType().Name} on {w.IsActive}");
    }

    /// <summary>
    /// No time runs between hit and check, so these movement values must switch at once, unlike the
    /// weapons. The last hit has to bring back the values of the first.
    /// </summary>
    [Fact]
    public void FemaleXeno_PhasesMoveHerAsTheTableSays()
    {
        var b = View(World, "XenoFemale", "XenoFemale");
        var ai = b.GetComponent<XMaleBossAI>()!;
        HitTo(b, 0.7f);
        Assert.Equal((7f, 4f, true, false), (ai.DefaultWalk, ai.RangeToTarget, ai.WillFollow, ai.WillRun));
        HitTo(b, 0.55f);
        Assert.Equal((5f, 6f, false, true), (ai.DefaultWalk, ai.RangeToTarget, ai.WillFollow, ai.WillRun));
        HitTo(b, 0.2f);
        Assert.Equal((7f, 4f, true, false), (ai.DefaultWalk, ai.RangeToTarget, ai.WillFollow, ai.WillRun));
    }

    [Fact]
    public void Mech_PhasesChangeItsPursuit_AndItsWeaponsBursts()
    {
        var b = View(World, "Mech", "Mech");
        var m = b.GetComponent<MechBossMovement>()!;
        var guns = b.GetComponent<MechBossTrackingShot>()!;
        var drops = b.GetComponent<MechBossVMissiles>()!;
        HitTo(b, 0.8f);
        Assert.Equal((true, false), (m.RunX, m.FollowX));
        HitTo(b, 0.7f);
        RunSeconds(2.1f, 0.02f);
        Assert.Equal((4f, true), (guns.Burst, guns.IsActive));
        HitTo(b, 0.5f);
        // Speed is rounded to three places because the tuple is compared exactly and would fail on
        // a float's rounding error.
        Assert.Equal((false, 0.075f), (m.FollowX, MathF.Round(m.Speed, 3)));
        HitTo(b, 0.3f);
        RunSeconds(2.1f, 0.02f);
        Assert.Equal((2f, 1f, true), (guns.Burst, drops.Burst, m.FollowX));
        HitTo(b, 0.15f);
        Assert.Equal((true, 5f, 0.095f, true), (m.Jumping, m.RangeToTarget, MathF.Round(m.Speed, 3), m.RunX));
    }

    [Fact]
    public void Death_CancelsPendingSwitches()
    {
        var b = View(World, "XenoMale", "XenoMale");
        HitTo(b, 0.7f);
        // Follows the first hit with no step between, so the switches that hit scheduled are still
        // waiting when the boss dies.
        HitTo(b, 0f);
        RunSeconds(2.1f, 0.02f);
        Assert.DoesNotContain(b.GetComponents<BossWeapon>(), w => w.IsActive);
        // The killing hit still runs through the remaining steps, so the phase is the last one
        // although no weapon came on.
        Assert.Equal(4, b.GetComponent<BossPhases>()!.Phase);
    }
}

/// <summary>The xenos' and the mech's rooms: every boss stands free inside its room's box, on its floor.</summary>
public sealed class XenoMechRoomTests : WorldTest
{
    [Theory]
    [InlineData(BossTable.XenoRoom)]
    [InlineData(BossTable.MechRoom)]
    public void EveryBoss_StandsInsideItsRoom_ClearOfItsPlatforms(string path)
    {
        GameBoot.Register();
        var room = GameObject.Instantiate(Resources.Load<GameObject>(path)!);
        var box = room.GetComponent<BoxCollider2D>()!.Bounds;
        var units = new List<Entity>();
        room.GetComponentsInChildren(units, includeInactive: true);
        // Without a unit the loop below would check nothing and pass.
        Assert.NotEmpty(units);
        var tiles = new List<BoxCollider2D>();
        room.GetComponentsInChildren(tiles, includeInactive: true);
        foreach (var unit in units)
        {
            var b = unit.GetComponent<BoxCollider2D>()!;
            // The collider's centre is position plus offset; scale and rotation are not taken into
            // account.
            var at = unit.Transform.Position.Xy() + b.Offset;
            var min = at - b.Size / 2f;
            var max = at + b.Size / 2f;
            // Strict comparisons: a body that merely touches the edge of the room's box counts as
            // leaving it.
            Assert.True(box.Min.X < min.X && max.X < box.Max.X && box.Min.Y < min.Y && max.Y < box.Max.Y, $"{unit.GameObject.Name} leaves {path}");
            Assert.Equal(XenoMechTemplates.FloorTop, min.Y, 2);
            // The list also holds the units' own colliders, so the name picks out the platforms.
            foreach (var tile in tiles.Where(t => t.GameObject.Name == "Platform"))
            {
                var t = tile.Bounds;
                // Strict again: a body whose lower edge equals a platform's top does not overlap
                // it.
                bool overlaps = t.Min.X < max.X && min.X < t.Max.X && t.Min.Y < max.Y && min.Y < t.Max.Y;
                Assert.False(overlaps, $"{unit.GameObject.Name} stands in a platform at {t.Center}");
            }
        }
    }
}
