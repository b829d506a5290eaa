/*
 * Tests the razor's stats, its slashes and the ring of spikes it throws on a double jump. Upgrades
 * go in through Levels before Slasher is called, because Slasher also runs the weapon's first
 * step. Slashes are left to fire by themselves at an enemy in reach, while jumps are imitated by
 * sending the unit the message directly. Tests that want no slashes place the weapon at x -20 and
 * add no enemy, so the bullets they find come from the message alone.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

public class RazorSlashTests : PlayerWeaponRange
{
    const int Razor = RazorSlash.CharacterIndex;

    RazorSlash Slasher(float x = 0f) => Armed<RazorSlash>(x);

    /// <summary>
    /// In the second row, two levels of slot 1 and five of slot 3 together lengthen life and range
    /// by 0.6 and cut rate and cooldown from 0.9 to 0.5. In the third, three levels of slot 4 raise
    /// damage from 4 to 10.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0 }, 0.35f, 3.5f, 0.9f, 0.9f, 4, 100, 0)]
    [InlineData(new[] { 0, 2, 0, 5, 0, 0, 0 }, 0.95f, 4.1f, 0.5f, 0.5f, 4, 100, 0)]
    // As the character table has them: slot 5 raises health, slot 6 the shield.
    [InlineData(new[] { 0, 0, 0, 0, 3, 2, 1 }, 0.35f, 3.5f, 0.9f, 0.9f, 10, 106, 3)]
    public void Upgrades_GiveTheTablesStats(int[] levels, float life, float range, float rate, float cooldown, int damage, int health, int shield)
    {
        Levels(Razor, levels);
        var weapon = Slasher(-20f);
        var model = weapon.GetComponent<Entity>()!;
        Assert.Equal(life, weapon.BulletLife, 4);
        Assert.Equal(range, weapon.TargetRange, 4);
        Assert.Equal(rate, weapon.FireRate, 4);
        Assert.Equal(cooldown, weapon.Cooldown, 4);
        Assert.Equal((damage, health, shield), (weapon.Damage, model.GetMaxHealth(), model.GetMaxShield()));
        Assert.Equal((1f, 12f, 10, true, 60f), (weapon.Burst, weapon.BulletSpeed, weapon.BulletHP, weapon.BulletIntercept, weapon.TargetArc));
    }

    [Theory]
    [InlineData(0, new[] { 0f })]
    [InlineData(1, new[] { 0f, 30f })]
    public void ASlash_CutsAndPushesTheUnitInReach_TwoSlashesWithSlot2(int slot2, float[] angles)
    {
        Levels(Razor, 0, 0, slot2);
        var weapon = Slasher();
        Assert.Equal(angles, weapon.Multishots);
        var enemy = Unit("Enemy", "Enemy", 2.5f, -0.5f).GetComponent<Entity>()!;
        // A slash lives for several frames, so a set is used to count each one once. The total
        // matches the number of angles only if a single volley was thrown.
        var shots = new HashSet<Bullet>();
        for (int i = 0; i < 30; i++)
        {
            Steps(1);
            foreach (var b in Bullets()) shots.Add(b);
        }
        Assert.Equal(angles.Length, shots.Count);
        // The loss stays at 4 even with two slashes.
        Assert.Equal(1000 - 4, enemy.GetHealth());
    }

    [Fact]
    public void BeingHurt_DoesNotStunTheRazor()
    {
        var weapon = Slasher(-20f);
        // Both values are set by hand and read back without a step in between, so only the
        // handling of the damage itself could change them.
        weapon._currentCooldown = 0.5f;
        weapon._currentBurst = 1f;
        weapon.GetComponent<Entity>()!.TakeDamage(5, null, null);
        Assert.Equal((0.5f, 1f), (weapon._currentCooldown, weapon._currentBurst));
    }

    /// <summary>
    /// Slot 0 unlocks the ring, slot 1 adds 0.3 of life per level, and slot 2 turns four spikes 90
    /// degrees apart into six that are 60 apart.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, new float[0], 0f)]
    [InlineData(1, 0, 0, new[] { 45f, 135f, 225f, 315f }, 0.3f)]
    [InlineData(1, 2, 0, new[] { 45f, 135f, 225f, 315f }, 0.9f)]
    [InlineData(1, 0, 1, new[] { 0f, 60f, 120f, 180f, 240f, 300f }, 0.3f)]
    public void ADoubleJump_ThrowsARingOfHomingSpikes_WithSlot0(int slot0, int slot1, int slot2, float[] headings, float life)
    {
        Levels(Razor, slot0, slot1, slot2);
        var weapon = Slasher(-20f);
        weapon.GameObject.SendMessage("OnDoubleJump");
        // Read before any step, so the velocities are still those at launch, before homing can
        // bend them.
        var spikes = Bullets();
        var seen = spikes.Select(s =>
        {
            var v = s.GetComponent<CollisionControl2D>()!.GetVelocity();
            float a = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
            // Atan2 gives -180 to 180, so negative angles are moved up a turn: -135 becomes 225.
            // The small margin keeps noise just below zero at 0 instead of sending it to 360.
            return MathF.Round(a < -0.01f ? a + 360f : a);
        }).Order();
        Assert.Equal(headings, seen);
        Assert.All(spikes, s => Assert.Equal((4, 1f, 10), (s.Damage, s.Homing, s.HP)));
        Assert.All(spikes, s => Assert.Equal(life, s.TimeOut, 4));
        Assert.All(spikes, s => Assert.Equal(12f, s.GetComponent<CollisionControl2D>()!.GetVelocity().Length(), 3));
    }

    [Fact]
    public void AWallJump_ThrowsNoSpikes()
    {
        // Slot 0 is bought so that spikes are available, and their absence is then down to the
        // kind of jump.
        Levels(Razor, 1);
        var weapon = Slasher(-20f);
        weapon.GameObject.SendMessage("OnWallJump");
        weapon.GameObject.SendMessage("OnJump");
        Assert.Empty(Bullets());
    }
}
