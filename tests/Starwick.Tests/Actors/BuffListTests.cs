/*
 * Runs buffs against a real BuffList to check how it sums, expires, finds and lists them. Each
 * test gets a fresh actor from Holder, applies buffs to it with a duration, then reads the list's
 * totals or lets world time pass. A positive duration expires after that many seconds, while −1
 * holds until ForceRemove. CountingBuff counts its onRemove calls, so a removal that runs twice
 * shows up as a wrong number.
 */
using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.Tests.Actors;

public class BuffListTests : WorldTest
{
    sealed class CountingBuff : BuffBase
    {
        public int Removed;
        protected override void onRemove() => Removed++;
    }

    (GameObject Actor, BuffList List) Holder()
    {
        var go = new GameObject("Actor");
        return (go, go.AddComponent<BuffList>());
    }

    static BuffBase Health(float amount)
    {
        var b = new BuffBase();
        b.AddHealth(amount, 0f, null);
        return b;
    }

    /// <summary>
    /// Health counts as a rate, the amount divided by the duration: 100 over 0.5 s gives 200. A
    /// duration of 0 or −1 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 200f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    public void HealthRate_CountsOnlyTimedBuffs(float duration, float rate)
    {
        var (actor, list) = Holder();
        Health(100f).Apply(null, actor, duration);
        Assert.Equal(rate, list.TotalHealth());
        // The buff carries no shield, so an unguarded division by the zero duration would be 0 / 0
        // and give NaN.
        Assert.False(float.IsNaN(list.TotalShield()));
    }

    [Fact]
    public void WeaponTotals_AreSums_OfEveryHeldBuff()
    {
        var (actor, list) = Holder();
        var a = new BuffBase();
        a.AddCooldown(-0.5f, 0f, null);
        a.Apply(null, actor, 2f);
        var b = new BuffBase();
        b.AddCooldown(-99f, 0f, null);
        b.AddDamage(3f, 0f, null);
        b.Apply(null, actor, -1f);
        // Weapon totals are plain sums with no clamp and no division by time: −0.5 from the timed
        // buff and −99 from the permanent one.
        Assert.Equal(-99.5f, list.TotalCooldown());
        Assert.Equal(3f, list.TotalDamage());
    }

    [Fact]
    public void TimedBuff_ExpiresOnce_PermanentStays()
    {
        var (actor, list) = Holder();
        var timed = new CountingBuff();
        timed.Apply(null, actor, 0.5f);
        var permanent = new CountingBuff { GenericName = "Power" };
        permanent.Apply(null, actor, -1f);
        RunSeconds(0.6f);
        Assert.Equal(1, timed.Removed);
        Assert.True(timed.WillRemove);
        Assert.Null(timed.Target);
        // Forcing out a buff that has already expired must not run onRemove a second time.
        timed.ForceRemove();
        Assert.Equal(1, timed.Removed);
        Assert.Same(permanent, Assert.Single(list.Buffs));
        permanent.ForceRemove();
        // Still counted until the list drops it in its update.
        Assert.Single(list.Buffs);
        Run(1);
        Assert.Empty(list.Buffs);
    }

    [Fact]
    public void TargetWithoutList_DoesNotHoldTheBuff()
    {
        var buff = new CountingBuff();
        // The bare object has no BuffList to tick the buff, so five times its duration passes
        // without a removal.
        buff.Apply(null, new GameObject("Bare"), 0.1f);
        RunSeconds(0.5f);
        Assert.Equal(0, buff.Removed);
    }

    [Fact]
    public void ByGenericName_FindsTheOldest_AndStringsListEveryLabel()
    {
        var (actor, list) = Holder();
        var first = new BuffBase { GenericName = "Speed", DisplayText = "Speed +1" };
        var second = new BuffBase { GenericName = "Speed", DisplayText = "Speed +2" };
        first.Apply(null, actor, -1f);
        second.Apply(null, actor, -1f);
        Assert.Same(first, list.GetBuffWithGenericName("Speed"));
        Assert.Null(list.GetBuffWithGenericName("None"));
        Assert.Equal("Speed +1\nSpeed +2\n", list.GetBuffsString());
    }
}
