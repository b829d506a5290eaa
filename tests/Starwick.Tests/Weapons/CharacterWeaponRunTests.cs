using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Starwick.Tests.Core;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>An endless run started with each character: its own weapon fires at an enemy in front of it and hurts it.</summary>
public sealed class CharacterWeaponRunTests : RunTest
{
    [Theory]
    [InlineData(1, typeof(AssaultRifleShoot))]
    [InlineData(2, typeof(MissilesShoot))]
    [InlineData(3, typeof(ShotgunShoot))]
    [InlineData(4, typeof(SniperShoot))]
    [InlineData(5, typeof(EnergyGunShoot))]
    [InlineData(6, typeof(GhostShoot))]
    [InlineData(10, typeof(BuzzShoot))]
    public void ARunWithTheCharacter_FiresItsOwnWeapon_AndHurtsAnEnemy(int character, Type weapon)
    {
        Gm.SetStarter(character);
        Gm.StartNewEndlessGame();
        for (int f = 0; f < 900 && !Gm.GameStarted; f++) Run(1);
        RunSeconds(2.4f);
        GameObject.Find("CanvasUI")?.GetComponent<PreAchievementsHandler>()?.ClosePopup();
        RunSeconds(0.3f);

        var leader = Gm.Squad[0];
        var own = leader.GetComponent<ShootBase>();
        Assert.IsType(weapon, own);
        Assert.Single(leader.GetComponents<ShootBase>());

        // A soldier a short step ahead, on the side the leader faces, dropped onto the floor it stands on.
        bool left = leader.GetComponent<AnimatorBase>()?.SprRenderer?.FlipX ?? false;
        var at = leader.Transform.Position + new Vector3(left ? -2f : 2f, 0.4f, 0f);
        var soldier = GameObject.Instantiate(Resources.Load<GameObject>(EnemyTemplates.Soldier)!, at, GameObject.Find("GameStage")!.Transform);
        var model = soldier.GetComponent<Entity>()!;
        var hitBy = new List<Type?>();
        model.EntityOnHealthDamage += b => hitBy.Add((b as Bullet)?.Shooter?.GetType());
        model.EntityOnShieldDamage += b => hitBy.Add((b as Bullet)?.Shooter?.GetType());
        Run(2);
        int full = model.GetHealth() + model.GetShield();

        for (int f = 0; f < 600 && hitBy.Count == 0; f++) Run(1);
        Assert.Contains(weapon, hitBy);
        Assert.True(model.GetHealth() + model.GetShield() < full || model.IsDead(), "the soldier lost nothing");
    }

    /// <summary>Counts the leader's shots: every shot sends its object "DidConsumeAmmo".</summary>
    sealed class ShotCounter : Component
    {
        public int Shots;
        void DidConsumeAmmo() => Shots++;
    }

    // Thrown and lobbed weapons: the enemy stands where each comes down; growths and patches hurt through an inert
    // source that names the leader.
    [Theory]
    [InlineData(GrowShoot.CharacterIndex, typeof(GrowShoot), 2.5f)]
    [InlineData(FireShoot.CharacterIndex, typeof(FireShoot), 2.5f)]
    // Lobbed: the bomb comes down 5 units on, the pumpkin 4.
    [InlineData(CrystalShoot.CharacterIndex, typeof(CrystalShoot), 5.2f)]
    [InlineData(RazorSlash.CharacterIndex, typeof(RazorSlash), 2f)]
    [InlineData(GoblynShoot.CharacterIndex, typeof(GoblynShoot), 4.2f)]
    [InlineData(TronShoot.CharacterIndex, typeof(TronShoot), 2.5f)]
    public void ARunWithTheCharacter_ThrowsItsOwnWeapon_AndHurtsAnEnemyInItsReach(int character, Type weapon, float distance)
    {
        var gm = Gm;
        gm.SetStarter(character);
        gm.StartNewEndlessGame();
        for (int f = 0; f < 900 && !gm.GameStarted; f++) Run(1);
        RunSeconds(2.4f);
        GameObject.Find("CanvasUI")!.GetComponent<PreAchievementsHandler>()!.ClosePopup();
        RunSeconds(0.3f);
        var leader = gm.Squad[0];
        Assert.IsType(weapon, leader.GetComponent<ShootBase>());
        foreach (var e in GameObject.FindGameObjectsWithTag(TargetFunctions.EnemyTag)) GameObject.DestroyImmediate(e);

        // The enemy stands on the leader's floor, on its more open side, and the leader faces it.
        var at = leader.Transform.Position;
        float side = Clear(at, 1f) >= Clear(at, -1f) ? 1f : -1f;
        leader.GetComponentInChildren<SpriteRenderer>()!.FlipX = side < 0f;
        var enemy = new GameObject("Target") { Tag = TargetFunctions.EnemyTag, Layer = LayerMask.NameToLayer("Enemies") };
        enemy.Transform.SetParent(GameObject.Find(ShootBase.GameStageName)!.Transform, false);
        enemy.Transform.Position = at + new Vector3(side * distance, 0f, 0f);
        enemy.AddComponent<BoxCollider2D>().Size = new Vector2(0.8f, 0.9f);
        enemy.AddComponent<SpriteRenderer>().Sprite = ActorArt.Get("white");
        var model = enemy.AddComponent<Entity>();
        model.health = 10_000;
        var counter = leader.AddComponent<ShotCounter>();
        // Growths and fire patches strike through an inert source that names the leader too.
        bool hurt = false;
        model.EntityOnHealthDamage += shot => hurt |= shot?.Source == leader;
        for (int f = 0; f < 360 && !hurt; f++) Run(1);

        Assert.True(counter.Shots > 0, "the leader never fired");
        Assert.True(hurt, "the leader's weapon never hurt the enemy");
        Assert.True(model.GetHealth() > 0 && model.GetHealth() < model.GetMaxHealth());
    }

    static float Clear(Vector3 from, float side)
    {
        var hit = Physics2D.Raycast(from.Xy(), new Vector2(side, 0f), 20f, LayerMask.GetMask("Obstacles", "Destructibles"));
        return hit ? hit.Distance : 20f;
    }
}
