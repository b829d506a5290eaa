/*
 * Checks how an Entity takes damage, dies, regenerates and heals, by stepping a small world and
 * reading its state back. Actor is the usual way in: it places a room trigger if none exists, adds
 * the optional parts, sets the starting numbers and runs one frame. A test then calls TakeDamage,
 * a setter or a buff, steps time with Run or RunSeconds, and compares health, events and tags.
 * Anything the entity looks up in its first frame has to be in place before that frame runs. The
 * two managers are reset before a test starts, so their state does not carry over.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Actors;

public class EntityTests : WorldTest
{
    /// <summary>
    /// GameStarted is set after the reset so that it lands on the manager instance the test will
    /// use.
    /// </summary>
    public EntityTests()
    {
        GameManager.ResetInstance();
        GameEventManager.ResetInstance();
        GameManager.Instance.GameStarted = true;
    }

    /// <summary>
    /// Centred on the origin and 100 units wide, the room reaches 50 units each way. Being a
    /// trigger, it overlaps actors without blocking them.
    /// </summary>
    GameObject Room()
    {
        var room = new GameObject("Room") { Layer = LayerMask.NameToLayer("Rooms") };
        var box = room.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(100, 100);
        box.IsTrigger = true;
        return room;
    }

    /// <summary>An actor that has run its first frame; buff list and controller are found then, so they come first.</summary>
    Entity Actor(string tag = "Enemy", int health = 20, int shield = 0, bool inRoom = true, bool buffs = false,
        bool squad = false)
    {
        // Looking for an existing room lets one test create several actors without stacking rooms
        // on top of each other.
        if (inRoom && GameObject.Find("Room") == null) Room();
        var go = new GameObject("Actor") { Tag = tag, Layer = LayerMask.NameToLayer("Enemies") };
        if (buffs) go.AddComponent<BuffList>();
        if (squad) go.AddComponent<CharControl>();
        var e = go.AddComponent<Entity>();
        e.health = health;
        e.shield = shield;
        Run(1);
        return e;
    }

    /// <summary>
    /// Halves by integer division, so a hit of 10000 becomes 5000.
    /// </summary>
    sealed class Halver : Component, IDamageModifier
    {
        public int ModifyDamage(int damage, IProjectile? bullet) => damage / 2;
    }

    [Fact]
    public void HitThroughShield_TakesTheRestFromHealth_AndBlinks()
    {
        // A hit of 10 against a shield of 4 leaves 6 for health, and 20 - 6 = 14. Only the health
        // event fires, although the shield was emptied by the same hit.
        var e = Actor(health: 20, shield: 4);
        int healthHits = 0, shieldHits = 0;
        e.EntityOnHealthDamage += _ => healthHits++;
        e.EntityOnShieldDamage += _ => shieldHits++;
        e.TakeDamage(10, null, null);
        Assert.Equal(0, e.GetShield());
        Assert.Equal(14, e.GetHealth());
        Assert.Equal(1, healthHits);
        Assert.Equal(0, shieldHits);
        var blink = e.GetComponent<FlashSprite>();
        Assert.NotNull(blink);
        Assert.Equal(0.16f, blink!.Duration);
    }

    [Fact]
    public void HitTakenWhollyByShield_LeavesHealth_AndTheNextReachesIt()
    {
        // The first hit equals the shield exactly, so nothing is left over and no blink is added.
        // The next point finds the shield at 0 and takes health from 20 to 19.
        var e = Actor(health: 20, shield: 4);
        int shieldHits = 0, healthHits = 0;
        e.EntityOnShieldDamage += _ => shieldHits++;
        e.EntityOnHealthDamage += _ => healthHits++;
        e.TakeDamage(4, null, null);
        Assert.Equal((0, 20, 1, 0), (e.GetShield(), e.GetHealth(), shieldHits, healthHits));
        Assert.Null(e.GetComponent<FlashSprite>());
        e.TakeDamage(1, null, null);
        Assert.Equal((19, 1), (e.GetHealth(), healthHits));
    }

    [Fact]
    public void PreloadCopy_IgnoresDamage()
    {
        // The hit is far larger than the 20 health, so an unchanged value can only mean that the
        // preloader flag stopped it before any event was raised.
        var e = Actor();
        e.IsPreloader = true;
        int events = 0;
        e.EntityOnHealthDamage += _ => events++;
        e.TakeDamage(10000, null, null);
        Assert.Equal(20, e.GetHealth());
        Assert.Equal(0, events);
    }

    [Fact]
    public void OutsideEveryRoom_Takes10000DamageEachFrame_UnlessAModifierAbsorbs()
    {
        var outside = Actor(health: 50000, inRoom: false);
        var halved = Actor(health: 50000, inRoom: false);
        halved.GameObject.AddComponent<Halver>();
        // Baselines are read here because the frames run while creating the two actors may already
        // have cost health. The starting 50000 leaves room for several hits of 10000.
        int before = outside.GetHealth(), halvedBefore = halved.GetHealth();
        Run(1);
        Assert.Equal(before - Entity.OutOfAreaDamage, outside.GetHealth());
        Assert.Equal(halvedBefore - Entity.OutOfAreaDamage / 2, halved.GetHealth());
    }

    [Fact]
    public void InsideARoom_OrOnTheDefaultLayer_IsSafe()
    {
        var e = Actor();
        Run(10);
        Assert.Equal(20, e.GetHealth());
        // At x = 500 the actor is far beyond the room's edge at 50, and a single out-of-area hit
        // exceeds its 20 health, so one frame is enough.
        e.Transform.Position = new Vector3(500, 0, 0);
        Run(1);
        Assert.True(e.IsDead());
    }

    [Fact]
    public void DeadEnemy_IsRemovedAfter085s_EvenWhenItsTweensAreKilled()
    {
        var e = Actor();
        int deaths = 0;
        e.EntityOnDeath += _ => deaths++;
        e.TakeDamage(30, null, null);
        Assert.True(e.IsDead());
        Assert.Equal("Untagged", e.Tag);
        // Tweens are killed by object, by transform and globally, so the removal must not depend
        // on a tween surviving. The checks at 0.8 s and 1.0 s then bracket the 0.85 s delay.
        Tweens.Kill(e.GameObject);
        Tweens.Kill(e.Transform);
        Tweens.KillAll();
        RunSeconds(0.8f);
        Assert.False(e.GameObject.IsDestroyed);
        RunSeconds(0.2f);
        Assert.True(e.GameObject.IsDestroyed);
        Assert.Equal(1, deaths);
    }

    [Fact]
    public void LastSquadMember_HandsOverToTheContinueOffer_AtItsDeathHeight()
    {
        var e = Actor(tag: "Player", squad: true);
        // Death happens at y = 3 and the body is then moved to y = -2, so reading 3 at the end
        // proves that the death height was stored and put back. The handover must fall between 2.4
        // s and 2.6 s, and the tag stays "Player", unlike that of a killed enemy.
        e.Transform.Position = new Vector3(1, 3, 0);
        e.TakeDamage(100, null, null);
        e.Transform.Position = new Vector3(1, -2, 0);
        RunSeconds(2.4f);
        Assert.Null(GameEventManager.Instance.LastEntity);
        RunSeconds(0.2f);
        Assert.Same(e.GameObject, GameEventManager.Instance.LastEntity);
        Assert.Equal(3f, e.Transform.Position.Y);
        Assert.Equal("Player", e.Tag);
    }

    [Theory]
    [InlineData(false, "Soldier")]
    [InlineData(true, "unknown")]
    public void SquadMemberKilled_ReportsTheCause_EvenWhenTheSourceIsGone(bool destroySource, string cause)
    {
        var e = Actor(tag: "Player", squad: true);
        // A second object tagged "Player" means the victim is not the last one left, which is the
        // case the continue offer handles.
        new GameObject("Other") { Tag = "Player" };
        // The reported cause is the source's name without its "(Clone)" suffix. A source already
        // destroyed gives "unknown" instead of failing.
        var source = new GameObject("Soldier(Clone)");
        if (destroySource) GameObject.Destroy(source);
        e.TakeDamage(100, null, source);
        Assert.True(e.IsDead());
        Assert.Equal(cause, e.LastDeathCause);
    }

    [Fact]
    public void Lifetime_Despawns_WithoutDropOrEvent()
    {
        // Built by hand because Actor would run a frame before timeOut could be set.
        var go = new GameObject("Timed") { Tag = "Enemy" };
        Room();
        var e = go.AddComponent<Entity>();
        e.health = 5;
        e.timeOut = 1f;
        int deaths = 0;
        e.EntityOnDeath += _ => deaths++;
        RunSeconds(1.05f);
        Assert.True(e.IsDead());
        // The tag is kept and no death event fires, whereas a kill turns the tag into "Untagged"
        // and raises the event. The object itself is gone by 1.6 s.
        Assert.Equal("Enemy", e.Tag);
        RunSeconds(0.55f);
        Assert.True(go.IsDestroyed);
        Assert.Equal(0, deaths);
    }

    [Fact]
    public void RegenTicks_RestoreShieldFirst_ThenHealth()
    {
        var e = Actor(health: 10, shield: 3);
        e.shield_regen = 2;
        e.health_regen = 1;
        // Current values are lowered below the starting 3 and 10 to give regeneration something to
        // fill. The shield goes 0, 2, then 3, since 2 + 2 is capped at 3. Health waits at 5 during
        // both of those ticks and only then climbs to 6 and 7.
        e.SetShield(0);
        e.SetHealth(5);
        var seen = new List<(int, int)>();
        for (int i = 0; i < 4; i++)
        {
            // Ticks come every 60 or 61 frames as the frame times add up.
            Run(61);
            seen.Add((e.GetShield(), e.GetHealth()));
        }
        Assert.Equal(new[] { (2, 5), (3, 5), (3, 6), (3, 7) }, seen);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void HealthBuff_100Over05s_HealsAllOfIt_WhateverTheFrameRate(int fps)
    {
        var e = Actor(health: 500, buffs: true);
        // Without regeneration, any gain comes from the buff. It gives 100 points over 0.5 s,
        // about 3.33 a frame at 60 fps and 6.67 at 30, so fractions must carry over from frame to
        // frame for the total to come near 200.
        e.health_regen = 0;
        e.SetHealth(100);
        Run(1, 1f / fps);
        var buff = new BuffBase();
        buff.AddHealth(100f, 0f, null);
        buff.Apply(null, e.GameObject, 0.5f);
        RunSeconds(1f, 1f / fps);
        // Within the last frame or two, which the buff's own ageing takes; dropping fractions lost over ten points.
        Assert.InRange(e.GetHealth(), 190, 200);
        Assert.Empty(e.GetComponent<BuffList>()!.Buffs);
    }

    [Fact]
    public void SlowHeal_BelowOnePointPerFrame_StillHeals()
    {
        var e = Actor(health: 100, buffs: true);
        e.SetHealth(50);
        var buff = new BuffBase();
        // 20 points over 2 s is a sixth of a point per frame at 60 fps. Cutting that to a whole
        // number each frame would heal nothing, while carrying it over brings 50 to about 70.
        buff.AddHealth(20f, 0f, null);
        buff.Apply(null, e.GameObject, 2f);
        RunSeconds(2.5f);
        Assert.InRange(e.GetHealth(), 68, 71);
    }
}
