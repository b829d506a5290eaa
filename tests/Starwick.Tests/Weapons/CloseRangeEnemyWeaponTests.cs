/*
 * Tests two enemy weapons for close quarters: a kick that throws without hurting, and a slash that
 * flies as a short-lived projectile with hit points of its own. BodyPlayer and Swordsman build the
 * two sides, and the tests step until a throw or a slash shows. A recording AI counts how often
 * the enemy was stopped and resumed. How the slash ended is read from the Afterimage objects it
 * leaves in the world, which outlive it.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>The mech's kick and the swordsman's slash: their throws, the slash's hit points, cover and afterimage.</summary>
public sealed class CloseRangeEnemyWeaponTests : WeaponRange
{
    /// <summary>A player with a body (no gravity, so the throw stays readable) at a distance and angle from the origin.</summary>
    static GameObject BodyPlayer(float degrees, float distance)
    {
        // Turns the angle and distance into a position: 60 degrees at 1.8 gives about (0.9, 1.56).
        var a = degrees * Mathf.Deg2Rad;
        var player = Unit("Player", "Player", MathF.Cos(a) * distance, MathF.Sin(a) * distance);
        player.AddComponent<CollisionControl2D>().UseGravity = false;
        return player;
    }

    /// <summary>
    /// Sideways speed is 12 times the cosine of the angle to the player: 12 at 0 degrees, 6 at 60
    /// and -12 at 180. The upward part does not depend on the angle.
    /// </summary>
    [Theory]
    [InlineData(0f, 12f)]
    [InlineData(60f, 6f)]
    [InlineData(180f, -12f)]
    public void Kick_ThrowsByTheCosineSideways_AndAlwaysSixteenUp(float degrees, float sideways)
    {
        var player = BodyPlayer(degrees, 1.8f);
        var kick = Unit("Mech", "Enemy", 0f).AddComponent<MechKickShoot>();
        Steps(1);
        // Called directly, so the throw is measured without the weapon's own aiming and timing.
        kick.Throw(player);
        var v = player.GetComponent<CollisionControl2D>()!.GetVelocity();
        // Rounding clears the small error that the cosine of 60 degrees leaves in floating point.
        Assert.Equal((sideways, MechKickShoot.ThrowUp), (MathF.Round(v.X, 3), v.Y));
    }

    [Fact]
    public void Kick_HurlsALevelPlayerWithoutDamage_AndTheMechNeverStops()
    {
        var player = BodyPlayer(0f, 1.8f);
        var mech = Unit("Mech", "Enemy", 0f);
        var ai = mech.AddComponent<RecordingAI>();
        Assert.Equal(0, mech.AddComponent<MechKickShoot>().Damage);
        var body = player.GetComponent<CollisionControl2D>()!;
        // With gravity off the vertical speed stays at zero until the kick lands, so it serves as
        // the sign of the throw.
        for (int i = 0; i < 60 && body.GetVelocity().Y == 0f; i++) Steps(1);
        Assert.Equal((MechKickShoot.ThrowSideways, MechKickShoot.ThrowUp), (body.GetVelocity().X, body.GetVelocity().Y));
        Assert.Equal(1000, player.GetComponent<Entity>()!.GetHealth());
        // The kick must leave the AI moving, unlike the slash, which stops its owner once.
        Assert.Equal(0, ai.Stops);
    }

    GameObject Swordsman(float x = 0f, bool facesLeft = false)
    {
        var sword = Unit("Swordsman", "Enemy", x, flipX: facesLeft);
        sword.AddComponent<RecordingAI>();
        sword.AddComponent<SwordSpecSlash>();
        return sword;
    }

    List<GameObject> Afterimages() => World.AllObjects.Where(o => !o.IsDestroyed && o.Name == Afterimage.ObjectName).ToList();

    [Fact]
    public void SlashThatTimesOut_LeavesOneAfterimage_NoImpact_ThatFadesIn37StepsAndGoesAt1point1_EvenWithoutItsOwner()
    {
        // A target in range that the slash never reaches: it flies above it.
        var player = Unit("Player", "Player", 2.4f, -1.5f, health: 0);
        var sword = Swordsman();
        var slash = sword.GetComponent<SwordSpecSlash>()!;
        for (int i = 0; i < 60 && Flying(sword).Count == 0; i++) Steps(1);
        var shot = Assert.Single(Flying(sword));
        Assert.Equal(10, shot.HP);
        // The target hangs below the slash's path, so nothing wears it down and only its lifetime
        // can remove it within these steps.
        for (int i = 0; i < 40 && !shot.IsRemoved; i++) Steps(1);
        Assert.True(shot.IsRemoved);
        var image = Assert.Single(Afterimages());
        Assert.DoesNotContain(World.AllObjects, o => !o.IsDestroyed && o.ActiveSelf && o.Name == "BulletDestroyParticle");

        // The swordsman goes; its afterimage finishes on its own.
        GameObject.Destroy(sword);
        var fade = image.GetComponent<Afterimage>()!;
        var sprite = image.GetComponent<SpriteRenderer>()!;
        // At 0.65 seconds the fade has run its 37 steps and the image is invisible but still
        // there. The 0.5 seconds below bring it to 1.15, just past the 1.1 at which it goes.
        RunSeconds(0.65f);
        Assert.Equal(37, fade.FadeSteps);
        Assert.Equal(0f, sprite.Color.A);
        RunSeconds(0.5f);
        Assert.Empty(Afterimages());
        Assert.NotNull(player);
        Assert.NotNull(slash);
    }

    [Fact]
    public void Slash_CutsThePlayer_ThrowsItAwayAndUp_AndStandsTheSwordsmanUntilTheReload()
    {
        // Levels set only while the swordsman is made (as a boss does for its summons) still count when its weapon first runs.
        GameManager.Instance.SoldierLevel = 2;
        var sword = Swordsman(facesLeft: true);
        // Put back before the first step, so the 9 damage below can only come from the level held
        // while the swordsman was built.
        GameManager.Instance.SoldierLevel = 0;
        var player = BodyPlayer(180f, 2f);
        var slash = sword.GetComponent<SwordSpecSlash>()!;
        var ai = sword.GetComponent<RecordingAI>()!;
        var body = player.GetComponent<CollisionControl2D>()!;
        for (int i = 0; i < 60 && body.GetVelocity().Y == 0f; i++) Steps(1);
        Assert.Equal(9, slash.Damage);
        Assert.Equal(1000 - 9, player.GetComponent<Entity>()!.GetHealth());
        // The player stands to the left, so the sideways part is negative; the upward part is the
        // same on either side.
        Assert.Equal((-SwordSpecSlash.ThrowSideways, SwordSpecSlash.ThrowUp), (body.GetVelocity().X, body.GetVelocity().Y));
        // Read right after the cut: stopped once and not yet released. The resume must come only
        // during the 1.2 seconds that follow.
        Assert.Equal((1, 0), (ai.Stops, ai.Resumes));
        RunSeconds(1.2f);
        Assert.Equal(1, ai.Resumes);
    }

    /// <summary>
    /// Ten hit points: an opposing shot that intercepts too costs the slash two (both overlap calls count), one that
    /// does not costs one; the meeting that spends it leaves the afterimage.
    /// </summary>
    [Theory]
    [InlineData(true, 4, false)]
    [InlineData(true, 5, true)]
    [InlineData(false, 9, false)]
    [InlineData(false, 10, true)]
    public void Slash_IsWornDownByTheShotsItMeets_TwoForAnInterceptingOne(bool intercepting, int shots, bool spent)
    {
        Unit("Player", "Player", 2.4f, 0f, health: 0);
        var sword = Swordsman();
        for (int i = 0; i < 60 && Flying(sword).Count == 0; i++) Steps(1);
        var slash = Assert.Single(Flying(sword));
        // Taken once, so the shots all appear at one spot just ahead of the slash. They have no
        // speed of their own and overlap it from the start.
        var at = slash.Transform.Position.Xy();
        for (int k = 0; k < shots; k++)
        {
            var shot = EnemyShot(at + new Vector2(0.1f, 0f), Vector2.Zero, intercept: intercepting);
            // The slash belongs to an enemy, so a shot from another enemy would not oppose it. The
            // new tag puts the shot on the player's side.
            shot.Source!.Tag = "Player";
        }
        Steps(2);
        // Four intercepting shots cost 8 of the 10 points and five cost all of them; nine plain
        // shots leave 1 and the tenth ends it.
        Assert.Equal(spent, slash.IsRemoved);
        Assert.Equal(spent ? 1 : 0, Afterimages().Count);
    }

    /// <summary>
    /// The least a cover needs: it counts its hits and still has health after the single one
    /// expected, so it stays standing.
    /// </summary>
    sealed class Cover : Component, IBreakableCover
    {
        public int Hits;
        public int Health => 5 - Hits;
        public void OnHit() => Hits++;
    }

    [Fact]
    public void Slash_PassesThroughCover_WhichStillTakesItsHit()
    {
        Unit("Player", "Player", 2.4f, 0f, health: 0);
        var sword = Swordsman();
        for (int i = 0; i < 60 && Flying(sword).Count == 0; i++) Steps(1);
        var slash = Assert.Single(Flying(sword));
        var crate = new GameObject("Crate") { Layer = LayerMask.NameToLayer("Destructibles") };
        // Placed just ahead of the slash, so they overlap within the three steps below.
        crate.Transform.Position = slash.Transform.Position + new Vector3(0.3f, 0f, 0f);
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        var cover = crate.AddComponent<Cover>();
        Steps(3);
        // Exactly one hit, although the slash may touch the crate for several steps.
        Assert.Equal(1, cover.Hits);
        Assert.False(slash.IsRemoved);
    }
}
