/*
 * Exercises ShotPool, which lends out projectiles through Take and effects through TakeEffect. The
 * reset tests follow one pattern: take an object, change what a flight or a weapon may change, let
 * it finish, wait, take again, and check that the same object returns with its first values. The
 * wait matters, because a shot is held back until its smoke trail has faded and an effect until it
 * has burnt out; asking sooner yields a different object. Two further tests use real weapons, one
 * to see that reused shots still home and hit, the other to see that a long fight creates no new
 * pooled objects.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>The shot pool: spent projectiles and burnt-out effects come back, reset, and a steady fight builds nothing.</summary>
public class ShotPoolTests : WeaponRange
{
    GameObject BulletTemplate => Resources.Load<GameObject>(ShootBase.BulletPath)!;

    /// <summary>A shot taken from the pool under the stage, a player's, one step into its flight.</summary>
    (ShotPool pool, Transform stage, Bullet shot) Flying()
    {
        var pool = ShotPool.Current;
        var stage = GameObject.Find(ShootBase.GameStageName)!.Transform;
        var shot = pool.Take(BulletTemplate, Vector3.Zero, stage).GetComponent<Bullet>()!;
        // The source stands at x = -5, away from the shot at the origin, and gives the later null
        // check of Source something to detect.
        shot.Source = Unit("Player", "Player", -5f);
        Steps(1);
        return (pool, stage, shot);
    }

    [Fact]
    public void SpentShot_WaitsWhileItsTrailFades_ThenFliesAgainAsFreshAsANewOne()
    {
        var (pool, stage, shot) = Flying();
        var go = shot.GameObject;
        // What a flight leaves on it: hits, homing, HP, a target, a flash component, a look, a gravity body, a used-up trail.
        var enemy = Unit("Enemy", "Enemy", 5f);
        shot.Target = enemy;
        shot.Homing = 10f;
        shot.HP = 3;
        shot.Damage = 9;
        shot.SpriteAngle = 90f;
        shot.Intercept = true;
        go.AddComponent<FlashSpriteColor>();
        go.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        shot.SprRenderer!.Color = Color.Clear;
        shot.Anim!.Enabled = true;
        var body = go.GetComponent<CollisionControl2D>()!;
        body.UseGravity = true;
        body.setVelocityX(7f);
        // Kept in a local because the trail is about to leave the shot; the end of the test needs
        // it to prove that the very same emitter was fitted back.
        var smoke = shot.ParticleSmoke!;
        smoke.RateOverTime = 0f;
        // As a flight ends: the trail is left behind, the projectile goes back.
        shot.DetachParticle();
        // Detaching comes first so that the trail stays active in the stage; releasing the shot
        // deactivates its object.
        shot.Release();
        Assert.True(shot.IsRemoved);
        Assert.False(go.ActiveSelf);
        // The trail stays behind in the stage, fading.
        Assert.Equal("BulletTrailDetached", smoke.Name);
        Assert.True(smoke.GameObject.ActiveInHierarchy);

        // The shot is back but its trail still fades, so the pool must hand out another object
        // here. Without this check the wait could be missing and the test would still pass.
        Assert.NotSame(go, pool.Take(BulletTemplate, Vector3.Zero, stage));
        RunSeconds(ShotPool.TrailFadeSeconds + 0.1f);
        Assert.False(smoke.GameObject.ActiveInHierarchy);

        var again = pool.Take(BulletTemplate, new Vector3(1f, 2f, 0f), stage);
        Assert.Same(go, again);
        Assert.True(go.ActiveInHierarchy);
        Assert.False(shot.IsRemoved);
        Assert.Equal(new Vector3(1f, 2f, 0f), go.Transform.Position);
        Assert.Null(shot.Source);
        Assert.Null(shot.Target);
        // These are the values of an unused shot; all but TimeOut were changed above.
        Assert.Equal((1f, 1, 0, 0f, 0f, false), (shot.TimeOut, shot.HP, shot.Damage, shot.Homing, shot.SpriteAngle, shot.Intercept));
        Assert.False(shot.DidTarget(enemy));
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        Assert.NotEqual(Color.Clear, shot.SprRenderer.Color);
        Assert.False(shot.Anim.Enabled);
        Assert.False(body.UseGravity);
        Assert.Equal(Vector3.Zero, body.GetVelocity());
        Assert.Null(go.GetComponent<FlashSpriteColor>());
        // The trail is the old emitter taken back from the stage: it has its first name again,
        // hangs under the shot and emits, though its rate had been set to zero.
        Assert.Same(smoke, shot.ParticleSmoke);
        Assert.Equal("Smoke", smoke.Name);
        Assert.Same(go.Transform, smoke.Transform.Parent);
        Assert.True(smoke.RateOverTime > 0f && smoke.IsEmitting);
    }

    [Fact]
    public void ReusedShot_HomesAndHitsAsANewOne_TheSameEnemyAgain()
    {
        var owner = Unit("Player", "Player", 0f);
        var weapon = owner.AddComponent<Probe>();
        weapon.BulletHoming = 6f;
        var enemy = Unit("Enemy", "Enemy", 3f).GetComponent<Entity>()!;
        int hits = 0;
        // Counts damage events on the enemy, to be weighed against the number of shots fired at
        // the end.
        enemy.EntityOnHealthDamage += _ => hits++;
        var seen = new HashSet<GameObject>();
        var flyingBefore = new HashSet<GameObject>();
        var flyingNow = new HashSet<GameObject>();
        var flown = new List<Bullet>();
        int reused = 0;
        for (int i = 0; i < 800; i++)
        {
            Steps(1);
            World.FindObjectsOfType(flown);
            flyingNow.Clear();
            foreach (var b in flown)
            {
                flyingNow.Add(b.GameObject);
                // A shot missing from the last step's set has just been launched. If seen already
                // holds it, this is a second flight. One that was flying a step ago must carry the
                // weapon's homing of 6, which a reused shot has to be given anew.
                if (!flyingBefore.Contains(b.GameObject))
                {
                    if (!seen.Add(b.GameObject)) reused++;
                }
                else Assert.Equal(6f, b.MaxHoming);
            }
            (flyingBefore, flyingNow) = (flyingNow, flyingBefore);
        }
        Assert.True(reused > 0, "no shot flew twice");
        // Every shot found the enemy: a reused one carried no hit list from its last flight.
        Assert.True(weapon.ShotSteps.Count - hits <= 1, $"shots {weapon.ShotSteps.Count}, hits {hits}, reused {reused}, seen {seen.Count}, hp {enemy.GetHealth()}");
    }

    [Fact]
    public void ImpactEffect_ComesBackWhenBurntOut_WithItsWeaponsChangesUndone()
    {
        var pool = ShotPool.Current;
        var template = Resources.Load<GameObject>(ShootBase.AlienImpactPath)!;
        var fx = pool.TakeEffect(template, Vector3.Zero, null);
        // Read before the changes below, since the effect itself is altered and could not serve as
        // its own reference.
        var size = fx.Emitter!.StartSize;
        fx.Emitter.StartSize = new FloatRange(9f, 9f);
        fx.Emitter.SheetColumns = 7;
        fx.Play("Animations");
        // The effect is still playing, so a second request must get a different one.
        Assert.NotSame(fx, pool.TakeEffect(template, Vector3.Zero, null));
        RunSeconds(3f);
        Assert.False(fx.GameObject.ActiveSelf);
        var again = pool.TakeEffect(template, Vector3.One, null);
        Assert.Same(fx, again);
        Assert.Equal(size, again.Emitter!.StartSize);
        Assert.NotEqual(7, again.Emitter.SheetColumns);
    }

    [Fact]
    public void ReusedShot_LosesWhatALobOrASpinGaveIt_ItsBodysMask_AChildHungOnIt_AndItsTrailsTaper()
    {
        var (pool, stage, shot) = Flying();
        var go = shot.GameObject;
        var body = go.GetComponent<CollisionControl2D>()!;
        // The mask and the taper are noted from the fresh shot, so the test does not depend on the
        // template's actual numbers.
        int mask = body.CollisionMask;
        float taper = shot.ParticleSmoke!.EndSizeScale;
        body.CollisionMask = LayerMask.GetMask("Obstacles", "Destructibles", "Players");
        new GameObject("Spinner").Transform.SetParent(go.Transform, false);
        shot.ParticleSmoke.EndSizeScale = 0.2f;
        // Released with its trail still attached, unlike the first test; the fade time is waited
        // out here too.
        shot.Release();
        RunSeconds(ShotPool.TrailFadeSeconds + 0.1f);

        Assert.Same(go, pool.Take(BulletTemplate, Vector3.Zero, stage));
        Assert.Equal(mask, body.CollisionMask);
        Assert.Null(go.Transform.Find("Spinner"));
        // The shot's own child survives while the added Spinner is gone, so a reset may not simply
        // clear out the children.
        Assert.NotNull(go.Transform.Find("Glow"));
        Assert.Equal(taper, shot.ParticleSmoke!.EndSizeScale);
    }

    [Fact]
    public void ABlastComesBackAtItsOwnScaleAndOrder_AndPlaysItsOwnSoundEachTime()
    {
        // The sound check needs an audio manager in the world, with one step to start up.
        new GameObject("AudioManager").AddComponent<AudioManager>();
        Steps(1);
        var audio = (SilentAudioOutput)Audio.Output;
        var pool = ShotPool.Current;
        var template = Resources.Load<GameObject>(FireShoot.FireBlastPath)!;
        var fx = pool.TakeEffect(template, Vector3.Zero, null);
        var scale = fx.Transform.LocalScale;
        int order = fx.Emitter!.SortingOrder;
        fx.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        fx.Emitter.SortingOrder = -1;
        fx.Play("Characters");
        RunSeconds(3f);
        var again = pool.TakeEffect(template, Vector3.One, null);
        Assert.Same(fx, again);
        Assert.Equal((scale, order), (again.Transform.LocalScale, again.Emitter!.SortingOrder));
        again.Play("Animations");
        // Exactly two entries for two calls of Play: taking an effect from the pool makes no
        // sound, and a reused one is not silent.
        Assert.Equal(2, audio.Played.Count(n => n == "fireblast"));
    }

    /// <summary>
    /// What a steady fight may still allocate in 1,000 fixed steps: the life bars' number text on every health
    /// change and the closures of the shot delay and knockback calls. Pooled shots, muzzle flashes and impacts add
    /// nothing; building them per shot cost about 2.9 MB here.
    /// </summary>
    const long FightBudgetBytes = 400_000;

    [Fact]
    public void Fight_InSteadyState_BuildsNoShotsOrEffects_AndAllocatesOnlyItsBudget()
    {
        for (int i = 0; i < 3; i++)
        {
            var p = Unit("Player", "Player", -6f + i * 6f, -4f, 1_000_000);
            // With a million health and strong regeneration on both sides nobody dies, so the
            // number of shooters, and with it the demand for shots, stays constant.
            p.GetComponent<Entity>()!.health_regen = 1000;
            p.AddComponent<EddieShoot>();
        }
        for (int i = 0; i < 30; i++)
        {
            // Three rows of ten: i % 10 picks the column and the whole-number i / 10 the row. For
            // i = 23 that is x = 3 * 1.5 - 7 = -2.5 and y = -2 + 2 * 2 = 2. Neighbours face
            // opposite ways.
            var e = Unit("Enemy", "Enemy", i % 10 * 1.5f - 7f, -2f + i / 10 * 2f, 1_000_000, flipX: i % 2 == 0);
            e.GetComponent<Entity>()!.health_regen = 1000;
            e.AddComponent<SoldierShoot>();
        }
        // Past the first trails' fade: from here spent shots come back as fast as new ones leave.
        Steps(1600);
        Assert.NotEmpty(Bullets());
        // Read after the warm-up, which may still build objects; from here the count has to stand
        // still.
        int made = ShotPool.Current.Created;
        long bytes = Allocations.Steady(() => Steps(1000));
        Assert.Equal(made, ShotPool.Current.Created);
        Assert.True(bytes < FightBudgetBytes, $"{bytes} bytes in 1,000 steps");
    }
}
