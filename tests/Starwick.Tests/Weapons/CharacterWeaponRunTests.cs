using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Starwick.Tests.Core;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>An endless run started with each character: its own weapon fires at a soldier in front of it and hurts it.</summary>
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
        model.EntityOnHealthDamage += b => hitBy.Add(b?.Shooter?.GetType());
        model.EntityOnShieldDamage += b => hitBy.Add(b?.Shooter?.GetType());
        Run(2);
        int full = model.GetHealth() + model.GetShield();

        for (int f = 0; f < 600 && hitBy.Count == 0; f++) Run(1);
        Assert.Contains(weapon, hitBy);
        Assert.True(model.GetHealth() + model.GetShield() < full || model.IsDead(), "the soldier lost nothing");
    }
}
