/*
 * Exercises the power choice popup: which three powers it offers, what taking one does to the
 * leader, and how it closes. Each test opens it with ShowPopUp; picks are made through selectPower
 * or by clicks. Choices holds indexes into the power table, so names and effects are looked up by
 * position. After ClosePopUp the tests run 0.2 s of frames before opening it again.
 */
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;
using Starwick.Weapons;

namespace Starwick.Tests.RunUi;

public sealed class PowerUpScreenHandlerTests : RunScreenTest
{
    PowerUpScreenHandler Handler => Hud.GetComponent<PowerUpScreenHandler>()!;

    /// <summary>
    /// Finds a power by its localized name, so the tests hold if the table is reordered; FindIndex
    /// gives -1 for a name that is not there.
    /// </summary>
    int PositionOf(string key) => PowerUpScreenHandler.BuildTable().FindIndex(p => p.name == LocalizableText.getLocalTextAt(key));

    [Fact]
    public void ThreeChoices_AlwaysDifferInName_AndNeverOfferTheSquadOrLockedCharacters()
    {
        // Units 0 to 5 start unlocked, so 1 and 4 can be missing only because they are in the
        // squad, and 5 only because it is locked again below.
        for (int i = 0; i < 6; i++) Save.SetUnitUnlocked(i, true);
        var one = Gm.CreateAlien(1);
        var four = Gm.CreateAlien(4);
        Gm._squad.Add(one);
        Gm._squad.Add(four);
        Save.SetUnitUnlocked(5, false);
        // The draw may differ on each opening, so one round would prove little; forty make a
        // forbidden choice likely to show.
        for (int round = 0; round < 40; round++)
        {
            Handler.ShowPopUp(Leader, false);
            var table = Handler.Table;
            var names = Handler.Choices.Select(c => table[c].name).ToList();
            Assert.Equal(3, names.Distinct().Count());
            Assert.DoesNotContain(1, Handler.Choices);
            Assert.DoesNotContain(4, Handler.Choices);
            Assert.DoesNotContain(5, Handler.Choices);
            Handler.ClosePopUp();
            RunSeconds(0.2f);
        }
    }

    [Fact]
    public void TakingTheDamagePowerTwice_LeavesOneBuffAtTwo_AndRaisesDamageByFour()
    {
        var shoot = Leader.GetComponent<ShootBase>()!;
        shoot.Damage = 5;
        int damage = PositionOf("power_damage");
        for (int i = 0; i < 2; i++)
        {
            Handler.ShowPopUp(Leader, false);
            Handler.selectPower(damage);
            Handler.ClosePopUp();
            RunSeconds(0.2f);
        }
        var buffs = Leader.GetComponent<BuffList>()!.Buffs;
        Assert.Single(buffs);
        Assert.Equal(2, buffs[0].GenericBonus);
        Assert.Equal(LocalizableText.getLocalTextAt("game_lvl") + "2", buffs[0].DisplayText);
        // From 5, two takes reach 9: together they add 4, and the second raises the existing buff
        // to level 2 instead of adding another.
        Assert.Equal(9f, shoot.Damage);
    }

    [Fact]
    public void TheMagnet_StartsAtFive_ThenGrowsByThree()
    {
        int magnet = PositionOf("power_coins");
        Handler.ShowPopUp(Leader, false);
        Handler.selectPower(magnet);
        Assert.Equal(5f, Leader.GetComponent<CoinMagnet>()!.Radius);
        Handler.ClosePopUp();
        RunSeconds(0.2f);
        Handler.ShowPopUp(Leader, false);
        Handler.selectPower(magnet);
        Assert.Equal(8f, Leader.GetComponent<CoinMagnet>()!.Radius);
    }

    [Theory]
    [InlineData("click a choice twice")]
    [InlineData("click two choices")]
    [InlineData("skip, then a choice")]
    [InlineData("a choice, then Return")]
    public void OneChoicePerOpening_AndOneClose(string how)
    {
        Handler.ShowPopUp(Leader, false);
        RunSeconds(0.4f);
        var first = In(RunPanels.PowerUpPopup, "Selection1");
        var second = In(RunPanels.PowerUpPopup, "Selection2");
        switch (how)
        {
            case "click a choice twice": ClickIn(1, first); ClickIn(3, first); break;
            case "click two choices": ClickIn(1, first); ClickIn(3, second); break;
            case "skip, then a choice": ClickIn(1, In(RunPanels.PowerUpPopup, "SelectionCancel")); ClickIn(3, first); break;
            case "a choice, then Return": ClickIn(1, first); PressIn(3, KeyCode.Return); break;
        }
        RunSeconds(0.4f);
        // LogPowerup is reported once per power taken: none after a skip, one otherwise, whatever
        // input follows the first.
        int taken = Count("LogPowerup");
        Assert.Equal(how.StartsWith("skip", StringComparison.Ordinal) ? 0 : 1, taken);
        Assert.False(Handler.IsOpen);
        Assert.False(Popup.ActiveSelf);
    }

    [Fact]
    public void InTheTutorial_TheChoicesAreOneThreeTwo()
    {
        SceneManager.Register("Starwick/Tutorial", () => { });
        World.Scenes.LoadNow("Starwick/Tutorial");
        Assert.True(Gm.IsTutorial());
        var hud = UiElement.CreateCanvas(RunPanels.CanvasUI, 10).GameObject;
        var handler = hud.AddComponent<PowerUpScreenHandler>();
        // The tutorial's choices are fixed and do not depend on a leader, so null is enough here.
        handler.ShowPopUp(null, false);
        Assert.Equal(new[] { 1, 3, 2 }, handler.Choices);
    }
}
