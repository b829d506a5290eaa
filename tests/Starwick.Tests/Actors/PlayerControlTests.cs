/*
 * Feeds scripted keys, pad buttons and pointer moves to a squad leader and checks the jumps,
 * walking and weapon changes that follow. Leader builds the floor and member, runs two frames and
 * turns the touch joystick on; a test then installs its script and steps the world. Script lines
 * start with a time in seconds, or with @ and a frame number. Presses at x = 100 to 200 start a
 * walk, x = 1100 is in the jump zone and x = 700 lies in the dead strip between them.
 */
using Starwick.Actors;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Actors;

/// <summary>Screen 1280 × 720: reference pixels are window pixels; script y runs down, touch y up.</summary>
public class PlayerControlTests : SquadTest
{
    (CharControl Member, PlayerControl Input) Leader()
    {
        Floor();
        var c = Member(0f);
        Run(2);
        // The stored scheme defaults to the on-screen pad; these tests play the touch joystick.
        c.Controls!.TouchInput = true;
        return (c, c.Controls!);
    }

    [Theory]
    [InlineData("0 down Space", true)]
    [InlineData("0 pad down A", true)]
    [InlineData("0 click 1100 400", true)]
    [InlineData("0 down J", false)]
    public void JumpStarts_FromSpaceThePadsSouthButtonAndTheJumpZone(string script, bool jumps)
    {
        var (c, _) = Leader();
        Script(script);
        Run(3);
        Assert.Equal(jumps, NoticesOf(c).Names.Contains("OnJump"));
    }

    [Fact]
    public void HoldingAAndDTogether_WalksLeft()
    {
        // Negative speed is leftward, so with both keys down A has to win rather than the two
        // cancelling out.
        var (c, _) = Leader();
        Script("0 down A\n0 down D");
        Run(20);
        Assert.True(c.WalkSpeed < -7f);
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(11f, true)]
    public void ATouchDragWalks_OnlyBeyondTheThreshold(float drag, bool walks)
    {
        // The comparison is strict: a drag of exactly 10 does not walk and 11 does. TouchWalking
        // is true in both cases, because it marks a walking touch in progress and not movement.
        var (c, input) = Leader();
        input.TouchThreshold = 10f;
        Script($"0 move 200 400\n0.1 mousedown 0\n0.2 move {200 + drag} 400");
        RunSeconds(0.6f);
        Assert.True(input.TouchWalking);
        Assert.Equal(walks, c.WalkSpeed > 7f);
    }

    [Fact]
    public void AJumpZonePressThatSlidesOut_IsOneJumpAndThenARelease()
    {
        var (c, input) = Leader();
        // Press in the jump zone, then slide into the dead middle strip while still holding.
        Script("0 move 1100 400\n0.1 mousedown 0\n0.15 move 700 400\n1.0 mouseup 0");
        var presses = 0;
        bool released = false;
        // The down and up signals are sampled after each frame, so a jump repeated by the slide
        // would raise the count above one, and a release lasting a single frame is not missed.
        for (int i = 0; i < 60; i++)
        {
            Run(1);
            if (input.KeyJumpDown()) presses++;
            released |= input.KeyJumpUp();
        }
        Assert.Equal(1, presses);
        Assert.True(released);
        Assert.Equal(["OnJump"], NoticesOf(c).Names);
    }

    [Fact]
    public void ReleaseInput_ClearsAHeldJump()
    {
        var (c, input) = Leader();
        Script("0 move 1100 400\n0.1 mousedown 0");
        RunSeconds(0.3f);
        Assert.True(input.KeyJump());
        // The mouse button is still down here. Not even the release signal may show afterwards, so
        // clearing the input cannot pass for the player letting go.
        c.ReleaseInput();
        Assert.False(input.KeyJump());
        Assert.False(input.KeyJumpDown());
        Assert.False(input.KeyJumpUp());
    }

    [Fact]
    public void ANewWalkingTouch_MeasuresItsDragFromItsOwnTouchDown()
    {
        var (_, input) = Leader();
        Script("@20 move 200 400\n@21 mousedown 0\n@25 move 400 400\n@30 mouseup 0\n@50 move 100 400\n@52 mousedown 0");
        // Stops one frame short of the second press at frame 52. The earlier drag ran from 200 to
        // 400; the new touch must start with both points at x = 100, giving a drag of zero.
        Run(51 - Time.FrameCount);
        Assert.False(input.TouchWalking);
        Run(1);
        Assert.True(input.TouchWalking);
        Assert.Equal(input.TouchStart, input.TouchMoving);
        Assert.Equal(100f, input.TouchStart.X);
    }

    [Fact]
    public void AFirstClickInTheJumpZone_DoesNotStartAWalk()
    {
        var (_, input) = Leader();
        Script("0 click 1100 400");
        Run(3);
        Assert.False(input.TouchWalking);
        // The start point stays at 0, so a jump press leaves no position behind for a walk to
        // measure from.
        Assert.Equal(0f, input.TouchStart.X);
    }

    [Theory]
    [InlineData("0 pad down X", true)]
    [InlineData("0 down J", false)]
    [InlineData("0 down Period", false)]
    public void ManualFire_IsAddedByThePadsShootButtonOnly(string script, bool added)
    {
        var (c, _) = Leader();
        // Manual fire is the weapon's: a member carries one.
        c.GameObject.AddComponent<ShootBase>();
        Script(script);
        Run(2);
        Assert.Equal(added, c.GetComponent<ShootManualModifier>() != null);
    }

    [Fact]
    public void KeysDoNotCancelAMouseWalk_ButAPadButtonDoes()
    {
        var (_, input) = Leader();
        // The drag is 300 - 200 = 100 and has to survive the Space press at 0.4 s. A pad button
        // then brings it to zero within one frame.
        Script("0 move 200 400\n0.1 mousedown 0\n0.2 move 300 400\n0.4 down Space");
        RunSeconds(0.5f);
        Assert.Equal(100f, input.TouchMoving.X - input.TouchStart.X);
        Script("0 pad down B");
        Run(1);
        Assert.Equal(0f, input.TouchMoving.X - input.TouchStart.X);
    }
}
