using System.Numerics;
using Starwick.Actors;
using Starwick.Bosses;
using Starwick.Content;
using Starwick.Platform;
using static Starwick.Tests.Bosses.BossPhaseTableTests;

namespace Starwick.Tests.Bosses;

/// <summary>The xenos' walk, jumps, platform teleport and routines, in the female xeno's walled room with the dummy.</summary>
public sealed class XenoBehaviourTests : WorldTest
{
    GameObject _boss = null!;
    XMaleBossAI _ai = null!;
    GameObject _dummy = null!;

    void Setup(Action<XMaleBossAI>? modes = null)
    {
        _boss = View(World, "XenoFemale", "XenoFemale");
        _ai = _boss.GetComponent<XMaleBossAI>()!;
        // Weapons stay quiet: these tests are about the walk.
        foreach (var w in _boss.GetComponents<BossWeapon>()) w.Activate(false);
        // A volley begun before they went off leaves no firing stop behind.
        _ai.ResumeAfterFire();
        _dummy = GameObject.Find(BossArenaScenes.DummyName)!;
        modes?.Invoke(_ai);
    }

    Vector3 Local(float x, float y) => new(x, y, 0f);

    void PutDummy(float roomX, float roomY) => _dummy.Transform.Position = Local(roomX, roomY);

    float Feet => XenoMechTemplates.FloorTop + 0.6f;

    [Fact]
    public void AFarTarget_IsWalkedTo_AtThreeQuarters_ANearOneStopsHer()
    {
        Setup();
        PutDummy(-2f, Feet);
        RunSeconds(0.5f, 0.02f);
        // 10 units away: noticed, and she stops where she noticed it.
        Assert.Equal(0f, _ai._walkSpeed);
        Assert.Same(_dummy, _ai._lastTarget);
        PutDummy(-14f, Feet);
        RunSeconds(1.2f, 0.02f);
        Assert.Equal(-5f, _ai._walkSpeed);
        Assert.Equal(-3.75f, _boss.GetComponent<CollisionControl2D>()!.GetVelocity().X, 3);
    }

    [Fact]
    public void Following_JumpsTowardTheTarget_AndCannotJumpAgainForSixTicks()
    {
        Setup(ai => { ai.WillFollow = true; ai.RangeToTarget = 4f; });
        PutDummy(-2f, Feet);
        float floor = _boss.Transform.Position.Y;
        RunSeconds(0.4f, 0.02f);
        Assert.True(_ai._forcedJump);
        Assert.Equal(-8f, _ai._walkSpeed);
        Assert.True(_boss.Transform.Position.Y > floor + 0.5f, $"at {_boss.Transform.Position.Y}, floor {floor}");
        // Landed within six ticks: still the same jump.
        RunSeconds(5 * XMaleBossAI.BossTickSeconds - 0.2f, 0.02f);
        Assert.True(_ai._forcedJump);
    }

    [Fact]
    public void Running_JumpsAway_ByTheAngleTakenWhenScheduled()
    {
        Setup(ai => { ai.WillRun = true; ai.RangeToTarget = 6f; });
        PutDummy(_boss.Transform.Position.X - 3f, Feet);
        RunSeconds(0.4f, 0.02f);
        // The target 3 to her left: she jumps right.
        Assert.Equal(8f, _ai._walkSpeed);
    }

    [Theory]
    [InlineData(true, false, -4f, 9f)]
    [InlineData(true, false, 4f, -9f)]
    [InlineData(false, true, 4f, 9f)]
    [InlineData(false, true, -4f, -9f)]
    public void PlatformTeleport_LandsBesideTheRoomCentre_InsideTheRoom(bool run, bool follow, float targetX, float landX)
    {
        Setup(ai => { ai.WillRun = run; ai.WillFollow = follow; ai.WillPlatform = true; });
        var to = _ai.PlatformPoint(targetX);
        Assert.Equal(new Vector3(landX, 2f, 0f), to);
        var half = XenoMechTemplates.RoomSize / 2f;
        Assert.InRange(to.X, -half.X, half.X);
        Assert.InRange(to.Y, -half.Y, half.Y);
    }

    [Fact]
    public void ATargetOnAPlatform_BringsTheTeleport_OneInMidAirDoesNot()
    {
        Setup(ai => { ai.WillFollow = true; ai.WillPlatform = true; ai.RangeToTarget = 30f; });
        _boss.Transform.LocalPosition = new Vector3(0f, _boss.Transform.LocalPosition.Y, 0f);
        // In mid-air, in her sight: no teleport.
        PutDummy(-6f, 4f);
        var body = _dummy.GetComponent<CollisionControl2D>()!;
        body.setUseGravity(false);
        RunSeconds(0.4f, 0.02f);
        Assert.True(_boss.Transform.LocalPosition.Y < -3f);
        // Standing on the left platform: she appears 2 above the centre, on the target's side.
        body.setUseGravity(true);
        // At the left ledge's inner end, in her sight.
        PutDummy(-9.5f, 0.6f);
        RunSeconds(0.4f, 0.02f);
        Assert.True(_ai._forcedJump);
        // Up beside the centre on the target's side (she may slide off the ledge's edge after landing).
        Assert.InRange(_boss.Transform.LocalPosition.X, -10.5f, -7.5f);
        Assert.True(_boss.Transform.LocalPosition.Y > -2f, $"at {_boss.Transform.LocalPosition}");
    }

    [Fact]
    public void HeldStill_For20Ticks_SheSearchesTwiceAsFar()
    {
        Setup();
        _ai._isFiring = true;
        PutDummy(-16f, Feet);
        RunSeconds(21 * XMaleBossAI.BossTickSeconds, 0.02f);
        Assert.False(_ai._isFiring);
        Assert.True(_ai._aiRange is XMaleBossAI.UnstickRange or XMaleBossAI.NoticeRange);
    }

    [Fact]
    public void HideAndShow_LeavesOneBossRoutine_AndTheEnemyTickRuns_DeathEndsTheBossRoutine()
    {
        Setup();
        PutDummy(-2f, Feet);
        RunSeconds(0.4f, 0.02f);
        Assert.Same(_dummy, _ai._lastTarget);
        // Standing still, every boss tick counts one idle tick: the count tells how many boss routines run.
        _ai.DefaultWalk = 0f;
        _ai._walkSpeed = 0f;
        _boss.SetActive(false);
        RunSeconds(0.4f, 0.02f);
        _boss.SetActive(true);
        RunSeconds(0.4f, 0.02f);
        _boss.SetActive(false);
        _boss.SetActive(true);
        _ai._idleCounter = 0;
        RunSeconds(10 * XMaleBossAI.BossTickSeconds, 0.02f);
        Assert.InRange(_ai._idleCounter, 9, 11);
        // The enemy tick is back: a target far off is walked to again.
        _ai.DefaultWalk = 5f;
        PutDummy(-14f, Feet);
        RunSeconds(1.2f, 0.02f);
        Assert.Equal(-5f, _ai._walkSpeed);

        HitTo(_boss, 0f);
        _ai._idleCounter = 0;
        _ai.Enabled = true;
        RunSeconds(1f, 0.02f);
        Assert.Equal(0, _ai._idleCounter);
    }

    [Fact]
    public void ATargetGoneMidVolley_ReleasesHerFiringStop()
    {
        Setup();
        var kunai = _boss.GetComponent<XFemaleBossKunai>()!;
        kunai.Activate(true);
        PutDummy(-2f, Feet);
        for (int i = 0; i < 300 && !_ai._isFiring; i++) Run(1, 0.02f);
        Assert.True(_ai._isFiring);
        // Gone while she stands there: she does not stand there for good.
        GameObject.Destroy(_dummy);
        RunSeconds(0.5f, 0.02f);
        Assert.False(_ai._isFiring);
    }
}
