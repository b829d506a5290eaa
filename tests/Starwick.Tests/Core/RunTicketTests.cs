/*
 * Checks that each run start takes one ticket from a starter that is still locked and none from an
 * unlocked one. A test adds tickets, picks the unit with SetStarter, then calls Start, which
 * begins a run in the given mode. The counts are read back through SaveManager.
 */
using Starwick.Core;

namespace Starwick.Tests.Core;

public sealed class RunTicketTests : RunTest
{
    const int Locked = 3;

    [Theory]
    [InlineData(GameMode.ENDLESS)]
    [InlineData(GameMode.BOSSRUSH)]
    [InlineData(GameMode.SURVIVAL)]
    [InlineData(GameMode.CAMPAIGN)]
    public void ALockedStarter_UsesOneTicketAtEveryRunStart_WhateverTheMode(GameMode mode)
    {
        var save = SaveManager.Instance;
        Assert.False(save.GetUnitUnlocked(Locked));
        save.AddTicketsAlien(Locked, 2);
        Gm.SetStarter(Locked);
        Start(mode);
        Assert.Equal(1, save.GetTicketsAlien(Locked));
        Start(mode);
        Assert.Equal(0, save.GetTicketsAlien(Locked));
        // With no tickets left, a start still goes through and the count stays at 0.
        Start(mode);
        Assert.Equal(0, save.GetTicketsAlien(Locked));
    }

    [Fact]
    public void AnUnlockedStarter_KeepsItsTickets_AndACampaignRestartCountsAsAStart()
    {
        var save = SaveManager.Instance;
        save.AddTicketsAlien(0, 2);
        Gm.SetStarter(0);
        Start(GameMode.ENDLESS);
        Assert.Equal(2, save.GetTicketsAlien(0));

        // Two tickets cover the start and the restart, one each, so 0 remain only if the restart
        // counts too.
        save.AddTicketsAlien(Locked, 2);
        Gm.SetStarter(Locked);
        Start(GameMode.CAMPAIGN);
        Gm.RestartCampaignLevel();
        Assert.Equal(0, save.GetTicketsAlien(Locked));
    }

    static void Start(GameMode mode)
    {
        switch (mode)
        {
            case GameMode.ENDLESS: Gm.StartNewEndlessGame(); break;
            case GameMode.BOSSRUSH: Gm.StartNewBossGame(); break;
            case GameMode.SURVIVAL: Gm.StartNewSurvivalGame(); break;
            default:
                Gm.Mode = GameMode.CAMPAIGN;
                Gm.StartNewCampaignGame(1, 2);
                break;
        }
    }
}
