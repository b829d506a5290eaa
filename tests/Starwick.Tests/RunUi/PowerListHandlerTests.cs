/*
 * Gives the leader three buffs, lets the strip draw one item per buff, then ends the middle one to
 * see how the items are reused.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Tests.RunUi;

public sealed class PowerListHandlerTests : RunScreenTest
{
    [Fact]
    public void Items_FollowTheBuffsInOrder_AndAnEndedBuffHidesTheLastItem()
    {
        var strip = UiElement.Create("Power List", Hud.GetComponent<Canvas>()!, new Vector2(300f, 80f)).GameObject.AddComponent<PowerListHandler>();
        Run(1);
        var buffs = new BuffBase[3];
        for (int i = 0; i < 3; i++)
        {
            buffs[i] = new BuffBase { DisplayText = "B" + i };
            buffs[i].Apply(Leader, Leader, -1f);
        }
        strip.AddSource(Leader);
        Run(1);
        Assert.Equal(new[] { 0f, 80f, 160f }, strip.Items.Select(i => i.GetComponent<RectTransform>()!.AnchoredPosition.X));
        Assert.Equal("B1", TextOf(strip.Items[1], "Ammo/Text"));

        // Removing B1 leaves B0 and B2, so B2 moves into item 1 at x 80. Item 2 has no buff left
        // and is switched off, not destroyed, which is why the count stays 3.
        buffs[1].ForceRemove();
        Run(2);
        Assert.Equal(3, strip.Items.Count);
        Assert.Equal(new[] { true, true, false }, strip.Items.Select(i => i.ActiveSelf));
        Assert.Equal("B2", TextOf(strip.Items[1], "Ammo/Text"));
        Assert.Equal(80f, strip.Items[1].GetComponent<RectTransform>()!.AnchoredPosition.X);
    }
}
