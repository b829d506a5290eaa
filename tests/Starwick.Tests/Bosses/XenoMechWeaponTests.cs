/*
 * Puts one boss at a time against the scene's dummy player and checks how its weapons and walk
 * behave. Every test gets its boss from View, and then most switch off the weapons or movement
 * that would disturb the measurement and place the dummy by hand. Frames of 0.02 s are stepped
 * until a state shows up or a frame limit runs out, so a loop is followed by an assertion that
 * tells success from a timeout. The order matters: parts are switched off and the dummy placed
 * before the frames that are measured.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Bosses;
using Starwick.Content;
using Starwick.Platform;
using Starwick.Weapons;
using static Starwick.Tests.Bosses.BossPhaseTableTests;

namespace Starwick.Tests.Bosses;

/// <summary>The xenos' and the mech's weapons and the mech's walk: worked numbers and the faults they must not have.</summary>
public sealed class XenoMechWeaponTests : WorldTest
{
    static GameObject Dummy => GameObject.Find(BossArenaScenes.DummyName)!;

    /// <summary>
    /// Matches on Source, so bullets from all of the boss's weapons count; a test about one weapon
    /// has to narrow the list further by Shooter.
    /// </summary>
    static List<Bullet> ShotsOf(GameObject boss)
    {
        var all = new List<Bullet>();
        World.Current.FindObjectsOfType(all);
        return all.Where(b => b.Source == boss && !b.IsRemoved).ToList();
    }

    [Fact]
    public void Boomerangs_AllEndWhenSheDies_AndGoneOnesLeaveTheReturnList()
    {
        var boss = View(World, "XenoFemale", "XenoFemale");
        var rang = boss.GetComponent<XFemaleBossBoomerang>()!;
        boss.GetComponent<XFemaleBossKunai>()!.Activate(false);
        rang.Activate(true);
        Dummy.Transform.Position = new Vector3(-4f, XenoMechTemplates.FloorTop + 0.6f, 0f);
        // Stops on the first frame with a boomerang in the air, or after 400 frames (8 s), so the
        // death below comes while one is still flying.
        for (int i = 0; i < 400 && rang.InFlight.Count == 0; i++) Run(1, 0.02f);
        Assert.NotEmpty(rang.InFlight);
        // Every boomerang that has left the game leaves the list too.
        Assert.DoesNotContain(rang._returning.Keys, b => b.IsRemoved);
        HitTo(boss, 0f);
        Run(2, 0.02f);
        Assert.DoesNotContain(ShotsOf(boss), b => b.Shooter == rang);
        Assert.Empty(rang._returning);
    }

    [Fact]
    public void ABoomerang_TurnsBackOnAHit_AndIsCaughtByHer()
    {
        var boss = View(World, "XenoFemale", "XenoFemale");
        var rang = boss.GetComponent<XFemaleBossBoomerang>()!;
        boss.GetComponent<XFemaleBossKunai>()!.Activate(false);
        // With no walk of her own she stays about where she threw from while the boomerang flies
        // out and back.
        boss.GetComponent<XMaleBossAI>()!.DefaultWalk = 0f;
        rang.Activate(true);
        Dummy.Transform.Position = new Vector3(2f, XenoMechTemplates.FloorTop + 0.6f, 0f);
        float health = Dummy.GetComponent<Entity>()!.GetHealth();
        bool turned = false;
        for (int i = 0; i < 400 && !turned; i++)
        {
            Run(1, 0.02f);
            turned = rang._returning.Count > 0;
        }
        Assert.True(turned);
        // The lost health ties the turn to a hit: a boomerang that merely ran out of range would
        // also fill the return list, but leave the dummy unhurt.
        Assert.True(Dummy.GetComponent<Entity>()!.GetHealth() < health);
        // Follows this one boomerang by its key, because later throws may add others to the list.
        // Leaving the list within 150 frames (3 s) is what counts as caught.
        var back = rang._returning.Keys.First();
        bool caught = false;
        for (int i = 0; i < 150 && !caught; i++)
        {
            Run(1, 0.02f);
            caught = !rang._returning.ContainsKey(back);
        }
        Assert.True(caught);
    }

    [Fact]
    public void AFallingMissile_LivesLongEnoughToReachItsMark()
    {
        var boss = View(World, "Mech", "Mech");
        var drops = boss.GetComponent<MechBossVMissiles>()!;
        var mark = new Vector3(-6f, XenoMechTemplates.FloorTop + 0.5f, 0f);
        var shot = drops.Drop(mark)!;
        var from = shot.Transform.Position;
        // Straight-line distance over a constant speed, so the result holds only while a drop
        // flies straight to its mark at DropSpeed.
        float flight = Vector3.Distance(from, mark) / MechBossVMissiles.DropSpeed;
        Assert.True(shot.TimeOut > flight, $"lives {shot.TimeOut} s, needs {flight} s");
    }

    [Fact]
    public void DropsPendingAtTheMechsDeath_NeverFall()
    {
        var boss = View(World, "Mech", "Mech");
        var drops = boss.GetComponent<MechBossVMissiles>()!;
        boss.GetComponent<MechBossTrackingShot>()!.Activate(false);
        drops.Activate(true);
        Dummy.Transform.Position = new Vector3(-4f, XenoMechTemplates.FloorTop + 0.6f, 0f);
        int marked = 0;
        for (int i = 0; i < 200 && marked == 0; i++)
        {
            Run(1, 0.02f);
            // Strike marks are found by the start of their object name, so renaming them makes
            // this count stay at zero and the test fail. Leaving the loop on the first mark puts
            // the death between the mark and its drop.
            marked = World.AllObjects.Count(o => o.Name.StartsWith("BossStrikeTell"));
        }
        Assert.True(marked > 0);
        HitTo(boss, 0f);
        // Waits 3 s so that a drop still pending would have time to appear.
        RunSeconds(3f, 0.02f);
        Assert.Empty(ShotsOf(boss));
    }

    [Theory]
    [InlineData(MechBossMovement.IdleChargeState, true)]
    [InlineData(MechBossMovement.ChargeIdleState, true)]
    [InlineData("Guns", false)]
    public void TheRocketsStandingPose_NeverReplacesTheCharge(string pose, bool kept)
    {
        var boss = View(World, "Mech", "Mech");
        var rig = boss.GetComponent<AnimatorBase>()!;
        var rockets = boss.GetComponent<MechBossRockets>()!;
        rockets.Burst = 1f;
        rockets._currentBurst = 1f;
        rig.Play(pose);
        // The hook is not public, so it is looked up by name: a rename still compiles and only
        // fails here, on a null method.
        typeof(MechBossRockets).GetMethod("OnBeforeMulti", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .Invoke(rockets, [Vector3.Zero]);
        // Gives the animator 20 frames to change state before looking. The two charge states must
        // still be playing then, while "Guns" must have given way.
        RunSeconds(0.4f, 0.02f);
        Assert.Equal(kept, rig.IsCurrentStateName(pose));
    }

    [Fact]
    public void Pursuit_FirstStepCloses6PercentOfTheError()
    {
        var boss = View(World, "Mech", "Mech");
        foreach (var w in boss.GetComponents<BossWeapon>()) w.Enabled = false;
        var move = boss.GetComponent<MechBossMovement>()!;
        float y = boss.Transform.Position.Y;
        boss.Transform.Position = new Vector3(6f, y, 0f);
        Dummy.Transform.Position = new Vector3(-14f, y, 0f);
        // Without gravity the dummy stays level with the boss, so the gap between them is purely
        // horizontal.
        Dummy.GetComponent<CollisionControl2D>()!.setUseGravity(false);
        move._currentTarget = Dummy;
        // Exactly one frame: the step is a share of the remaining error, so a second one would add
        // 0.06 of 9.4 and miss the expected value.
        Run(1, 0.02f);
        // 20 apart, 10 wanted, 0.06 of the 10: 0.6 toward it.
        Assert.Equal(5.4f, boss.Transform.Position.X, 2);
    }

    [Fact]
    public void Charge_CrossesToEightInsideTheFarBound_KeepingItsDepth_InsideTheRoom()
    {
        var boss = View(World, "Mech", "Mech");
        foreach (var w in boss.GetComponents<BossWeapon>()) w.Enabled = false;
        var move = boss.GetComponent<MechBossMovement>()!;
        // A depth other than zero shows up any step that rebuilds the position with Z at 0; the
        // check after the charge is exact.
        boss.Transform.Position = boss.Transform.Position with { Z = 0.5f };
        float y = boss.Transform.Position.Y;
        // The dummy stands far to the right, so the far side the charge must reach is the left
        // one, and the end point is measured from BoundMinX.
        Dummy.Transform.Position = new Vector3(19f, y, 0f);
        move._currentTarget = Dummy;
        move.RangeToTarget = 1f;
        bool swapped = false;
        for (int i = 0; i < 400 && !swapped; i++)
        {
            Run(1, 0.02f);
            swapped = move._swapping;
        }
        Assert.True(swapped);
        for (int i = 0; i < 200 && move._swapping; i++) Run(1, 0.02f);
        Assert.False(move._swapping);
        Assert.Equal(move.BoundMinX + MechBossMovement.ChargeShort, boss.Transform.Position.X, 1);
        Assert.Equal(0.5f, boss.Transform.Position.Z);
        // Half the room's size either way from zero, so these range checks take the room to be
        // centred on the origin.
        var half = XenoMechTemplates.RoomSize / 2f;
        Assert.InRange(move.BoundMinX, -half.X, half.X);
        Assert.InRange(move.BoundMaxX, -half.X, half.X);
        Assert.InRange(move.RoomCenter.Y, -half.Y, half.Y);
    }

    [Fact]
    public void TheShove_ThrowsANearPlayerAwayAndUp_Unhurt()
    {
        var boss = View(World, "Mech", "Mech");
        foreach (var w in boss.GetComponents<BossWeapon>().Where(w => w is not MechBossKnockback)) w.Enabled = false;
        boss.GetComponent<MechBossMovement>()!.Enabled = false;
        // Strikes marked before the weapons went off still land: let them.
        RunSeconds(1.5f, 0.02f);
        var p = boss.Transform.Position;
        // Standing 1.2 to the left of the boss means that away is negative X, which is why the
        // expected throw below has a minus sign. The boss's position is read after the wait, when
        // it has settled.
        Dummy.Transform.Position = new Vector3(p.X - 1.2f, XenoMechTemplates.FloorTop + 0.6f, 0f);
        var body = Dummy.GetComponent<CollisionControl2D>()!;
        int health = Dummy.GetComponent<Entity>()!.GetHealth();
        float vx = 0f, vy = 0f;
        for (int i = 0; i < 150; i++)
        {
            Run(1, 0.02f);
            var v = body.GetVelocity();
            // Keeps the strongest leftward and upward speeds seen over 150 frames, since the throw
            // lasts only part of that time and the last frame's speed would say little.
            vx = MathF.Min(vx, v.X);
            vy = MathF.Max(vy, v.Y);
        }
        // Zero decimals: both speeds are rounded to whole numbers, which leaves room for what one
        // frame takes off the throw.
        Assert.Equal(-MechBossKnockback.ThrowX, vx, 0);
        Assert.True(vy > 10f);
        Assert.Equal(health, Dummy.GetComponent<Entity>()!.GetHealth());
    }

    [Fact]
    public void AMarkedStrike_SparesWhoLeftTheSpot_StrikesWhoCameIn_OnceEach()
    {
        var boss = View(World, "XenoMale", "XenoMale");
        var strike = boss.GetComponent<XMaleBossShotgun>()!;
        var spot = new Vector3(-4f, XenoMechTemplates.FloorTop + 0.6f, 0f);
        var e = Dummy.GetComponent<Entity>()!;
        Dummy.Transform.Position = spot;
        strike.StartCoroutine(MarkedStrike.Strike(strike, spot, 5, null, null));
        // Moved before any frame is stepped, so the dummy is at the spot when the strike is
        // started but gone when it lands.
        Dummy.Transform.Position = spot + new Vector3(4f, 0f, 0f);
        int health = e.GetHealth();
        RunSeconds(1.1f, 0.02f);
        Assert.Equal(health, e.GetHealth());
        strike.StartCoroutine(MarkedStrike.Strike(strike, spot, 5, null, null));
        // The same 1.1 s as above, split in two: 0.8 s away from the spot, then 0.3 s on it. A
        // strike that chose its victims when marked would miss the dummy here.
        RunSeconds(0.8f, 0.02f);
        Dummy.Transform.Position = spot;
        RunSeconds(0.3f, 0.02f);
        // Exactly one strike's 5 is gone; a second hit from the same strike would take 10.
        Assert.Equal(health - 5, e.GetHealth());
    }
}
