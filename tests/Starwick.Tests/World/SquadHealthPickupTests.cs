/*
 * Plays an endless stage from its start to show that a health pickup also reaches a member who
 * joined during the stage. The steps depend on each other: the stage must have started and its
 * opening popup be closed before the power-up screen recruits, and both members are hurt before
 * the pickup appears.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Tests.GameWorld;

/// <summary>A real endless stage: a rescued unit's choice recruits a member, then a health power-up is taken.</summary>
public sealed class SquadHealthPickupTests : WorldTest
{
    [Fact]
    public void HealthPickup_HealsAMemberRecruitedDuringTheStage()
    {
        GameBoot.Register();
        var gm = GameManager.Instance;
        SaveManager.Instance.SetUnitUnlocked(1, true);
        gm.StartNewEndlessGame();
        // Waits for the start flag, for at most 900 frames.
        for (int f = 0; f < 900 && !gm.GameStarted; f++) Run(1);
        RunSeconds(GamePauseHandler.StartGuardSeconds + 0.1f);
        var hud = GameObject.Find("CanvasUI")!;
        hud.GetComponent<PreAchievementsHandler>()!.ClosePopup();
        RunSeconds(0.3f);

        var leader = gm.Squad[0];
        var powers = hud.GetComponent<PowerUpScreenHandler>()!;
        powers.ShowPopUp(leader, false);
        Run(1);
        powers.selectPower(1);
        powers.ClosePopUp();
        RunSeconds(0.5f);
        var recruit = Assert.Single(leader.GetComponent<CharControl>()!.CloneList);
        // The recruit is in the leader's CloneList but not in Squad, so a heal that went through
        // Squad alone would miss it.
        Assert.DoesNotContain(recruit, gm.Squad);

        var members = new[] { leader, recruit };
        // From 10 health, the 50 asked for at the end takes a gain of at least 40.
        foreach (var m in members) m.GetComponent<Entity>()!.SetHealth(10);
        var pickup = GameObject.Instantiate(Resources.Load<GameObject>("PowerUp")!, leader.Transform.Position + new Vector3(0.3f, 0.5f, 0f),
            GameObject.Find("GameStage")!.Transform).GetComponent<PickupPowerup>()!;
        Run(1);
        pickup.Kind = PickupPowerup.PickUpPowerType.HEALTH;
        for (int f = 0; f < 120 && !pickup.IsDestroyed; f++) Run(1);
        Assert.True(pickup.IsDestroyed, "the leader never took the pickup");
        // The pickup is gone before its healing has run its course, so the check waits out
        // HealthSeconds.
        RunSeconds(PickupPowerup.HealthSeconds + 0.1f);

        foreach (var m in members) Assert.True(m.GetComponent<Entity>()!.GetHealth() >= 50, $"{m.Name} was not healed");
    }
}
