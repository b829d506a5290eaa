/*
 * Tests the behaviour enemies share: perception, the periodic tick, animation rules, firing hooks,
 * death and flying height. Probe replaces the two reactions with recorders, so a test can count
 * them and see which target was current. Perception tests call checkPlayerInRange directly for a
 * single pass, while tick tests let time run so that the enemy searches and tracks by itself.
 * Tests that involve damage or registered content call GameBoot.Register and Room before they
 * create the enemy.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Platform;
using static Starwick.Tests.Actors.EnemyArena;

namespace Starwick.Tests.Actors;

public class EnemyAIBaseTests : WorldTest
{
    /// <summary>Records its reactions; stands still so perception is all that happens.</summary>
    sealed class Probe : EnemyAIBase
    {
        public readonly List<GameObject?> Perceived = new();
        public int Losses;

        /// <summary>
        /// The current target is already set when this is called, so the list holds the player that
        /// caused each reaction. The base method is not called.
        /// </summary>
        protected override void resetInRange() => Perceived.Add(_currentTarget);
        /// <summary>
        /// _currentTarget is left set here, which is why a target that stays far away is reported
        /// again on later ticks.
        /// </summary>
        protected override void resetOutRange() => Losses++;
    }

    /// <summary>
    /// Tag and facing are set before the first frame. The list is cleared after it, so a test
    /// counts only the reactions it causes itself.
    /// </summary>
    Probe StartedProbe(bool facingLeft = false, string tag = "Enemy")
    {
        var probe = Enemy<Probe>(0f, 0.5f);
        probe.Tag = tag;
        probe.GetComponent<SpriteRenderer>()!.FlipX = facingLeft;
        Run(1);
        probe.Perceived.Clear();
        return probe;
    }

    /// <summary>
    /// The probe stands at x = 0, y = 0.5. Range is measured to the player's box, not its centre: a
    /// centre at 3.3 counts because the box reaches back inside 3, while one at 3.5 does not. "Up
    /// and ahead" is 1.5 across and 1.5 up, a 45 degree angle that still counts as in front.
    /// </summary>
    public static TheoryData<string, float, float, bool, bool> PerceptionCases => new()
    {
        // case, player x, player y, enemy faces left, perceived
        { "in front, in range", 2.5f, 0.5f, false, true },
        { "box just beyond the default range of 3", 3.5f, 0.5f, false, false },
        { "box edge just inside the range", 3.3f, 0.5f, false, true },
        { "behind", -2f, 0.5f, false, false },
        { "behind a right-facing enemy is in front of a left-facing one", -2f, 0.5f, true, true },
        { "straight above lies outside the open front arc", 0f, 2.5f, false, false },
        { "up and ahead", 1.5f, 2f, false, true },
    };

    [Theory]
    [MemberData(nameof(PerceptionCases))]
    public void Perception_NeedsRangeAndFront(string name, float x, float y, bool facingLeft, bool perceived)
    {
        var probe = StartedProbe(facingLeft);
        var player = Player(x, y);
        probe.checkPlayerInRange();
        Assert.True(perceived == (probe.Perceived.Count == 1), name);
        if (perceived) Assert.Same(player, probe._currentTarget);
    }

    [Theory]
    [InlineData("Obstacles", false)]
    [InlineData("Destructibles", false)]
    [InlineData("Default", true)]
    public void Perception_IsBlockedByCoverOnly(string wallLayer, bool perceived)
    {
        var probe = StartedProbe();
        // The cover stands at x = 1, between the probe at 0 and the player at 2.5, and is tall
        // enough to cut the line between them. Only its layer differs between the cases.
        Solid("Cover", 1f, 0.5f, 0.3f, 3f, wallLayer);
        Player(2.5f);
        probe.checkPlayerInRange();
        Assert.Equal(perceived, probe.Perceived.Count == 1);
    }

    [Fact]
    public void Perception_IgnoresCirclesUntaggedPlayersAndUntaggedEnemies()
    {
        var probe = StartedProbe();
        // Both candidates are in front and within range, so distance cannot explain the empty
        // list: one has no box and the other lacks the player tag.
        Player(2f, box: false);
        Player(2.5f, tag: "Untagged");
        probe.checkPlayerInRange();
        Assert.Empty(probe.Perceived);

        // This player is an ordinary one at close range, so the empty result comes from the
        // enemy's own missing tag.
        var blind = StartedProbe(tag: "Untagged");
        Player(1f);
        blind.checkPlayerInRange();
        Assert.Empty(blind.Perceived);
    }

    [Fact]
    public void TwoPlayers_ReactTwiceInOneTick_AndTheLastStays()
    {
        var probe = StartedProbe();
        var a = Player(1.5f);
        var b = Player(2.5f);
        probe.checkPlayerInRange();
        Assert.Equal(2, probe.Perceived.Count);
        Assert.Contains(a, probe.Perceived);
        Assert.Contains(b, probe.Perceived);
        // The order in which the two players are found is not fixed by this test; it only requires
        // that the later reaction decides the target.
        Assert.Same(probe.Perceived[1], probe._currentTarget);
    }

    [Fact]
    public void Tick_SearchesThenTracks_AndLosesAFarTarget()
    {
        var probe = StartedProbe();
        var player = Player(2f);
        // Just over one tick, so the search runs once and a second reaction cannot slip in.
        RunSeconds(EnemyAIBase.TickSeconds + 0.02f);
        Assert.Single(probe.Perceived);

        // Kept while in range and in front: no further reaction of either kind.
        RunSeconds(0.5f);
        Assert.Single(probe.Perceived);
        Assert.Equal(0, probe.Losses);

        player.Transform.Position = new Vector3(10f, 0.5f, 0f);
        RunSeconds(0.5f);
        // With a tick of 0.16 s, half a second holds 3 or 4 of them depending on the phase, and
        // each one reports the loss again.
        Assert.InRange(probe.Losses, 3, 4);
        Assert.Same(player, probe._currentTarget);
    }

    [Fact]
    public void SetCurrentTarget_FarAway_IsLostAtTheNextTick()
    {
        var probe = StartedProbe();
        var far = Player(20f);
        // Setting a target by hand raises no reaction. The distance of 20 is only judged when the
        // next tick tracks it.
        probe.SetCurrentTarget(far);
        Assert.Empty(probe.Perceived);
        RunSeconds(EnemyAIBase.TickSeconds + 0.02f);
        Assert.Equal(1, probe.Losses);
    }

    /// <summary>
    /// "Hit" is not played on request. A running "Jump" gives way to "Death" but not to "Walk" or
    /// "Idle", "Death" gives way only to itself, and a dead enemy accepts nothing but "Death".
    /// </summary>
    [Theory]
    [InlineData("", false, "Hit", false)]
    [InlineData("", false, "Walk", true)]
    [InlineData("Jump", false, "Walk", false)]
    [InlineData("Jump", false, "Idle", false)]
    [InlineData("Jump", false, "Death", true)]
    [InlineData("Death", false, "Walk", false)]
    [InlineData("Death", false, "Death", true)]
    [InlineData("Walk", true, "Walk", false)]
    [InlineData("Walk", true, "Death", true)]
    public void PlayAnimation_Rules(string current, bool dead, string request, bool plays)
    {
        GameBoot.Register();
        Room();
        var probe = Enemy<Probe>(0f, entity: true);
        Run(1);
        var rig = Rig(probe);
        if (dead) probe.GetComponent<Entity>()!.TakeDamage(1000, null, null);
        // Set after the damage, because dying plays an animation of its own and would overwrite
        // the case's starting state. Clearing Played removes that entry as well.
        rig.Current = current;
        rig.Played.Clear();
        probe.playAnimation(request);
        Assert.Equal(plays, rig.Played.Contains(request));
    }

    [Fact]
    public void FiringHooks_StopResumeAndKnockback()
    {
        GameBoot.Register();
        Room();
        var probe = Enemy<Probe>(0f, entity: true);
        Run(1);
        var body = Body(probe);
        probe._walkSpeed = -4f;
        body.setVelocityX(-4f);

        // Stopping clears the body's velocity but keeps _walkSpeed at -4, which is what
        // ResumeAfterFire and AfterKnockback later restore.
        probe.StopAndFire();
        Assert.True(probe._isFiring);
        Assert.Equal(0f, body.GetVelocity().X);
        Assert.Equal("Idle", Rig(probe).Current);

        // A knockback ending while it fires leaves it standing still in both directions.
        body.setVelocityX(3f);
        body.setVelocityY(2f);
        probe.AfterKnockback();
        Assert.Equal(Vector2.Zero, body.GetVelocity().Xy());

        probe.ResumeAfterFire();
        Assert.False(probe._isFiring);
        Assert.Equal(-4f, body.GetVelocity().X);
        Assert.Equal("Walk", Rig(probe).Current);
        Assert.True(FacesLeft(probe));

        // The same hook behaves differently once firing has ended: the knockback speed of 7 is
        // replaced by the walking speed instead of by zero.
        body.setVelocityX(7f);
        probe.AfterKnockback();
        Assert.Equal(-4f, body.GetVelocity().X);
    }

    [Fact]
    public void Death_CancelsPendingShots_StopsAndDisables()
    {
        GameBoot.Register();
        Room();
        var probe = Enemy<Probe>(0f, entity: true, configure: p => p.IsFlying = true);
        Run(1);
        bool shot = false;
        // The call is tied to the enemy's object and due after 0.5 s. The 40 frames below last
        // about 0.67 s, so it would have fired had death not cancelled it.
        Tweens.DelayedCall(0.5f, () => shot = true, probe.GameObject);
        probe.GetComponent<Entity>()!.TakeDamage(1000, null, null);
        var rig = Rig(probe);
        // Shorter than the actor model's removal of the corpse.
        Run(40);
        Assert.False(shot);
        Assert.False(probe.Enabled);
        Assert.Equal("Death", rig.Current);
        Assert.Equal(0f, probe.DefaultWalk);
        Assert.False(probe.IsFlying);
    }

    [Fact]
    public void Flyer_TurnsAtTheBandAroundItsStart()
    {
        var flyer = Enemy<Probe>(0f, 5f, configure: p =>
        {
            p.IsFlying = true;
            p.MinHeight = -1f;
            p.MaxHeight = 1f;
        });
        // Switched on by hand after creation, so the later check shows that the flyer turns
        // gravity off itself.
        Body(flyer).UseGravity = true;
        float low = float.MaxValue, high = float.MinValue;
        // Starting at 5 with limits of -1 and +1, the band runs from 4 to 6. The 240 frames last 4
        // s, long enough at 3 units/s to reach both bounds.
        for (int i = 0; i < 240; i++)
        {
            Run(1);
            float y = flyer.Transform.Position.Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        Assert.False(Body(flyer).UseGravity);
        // A tick's travel (3 units/s × 0.16 s) past each bound at most.
        Assert.InRange(high, 5.9f, 6.6f);
        Assert.InRange(low, 3.4f, 4.1f);
    }
}
