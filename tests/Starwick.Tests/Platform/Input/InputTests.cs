/*
 * Feeds scripted input into the world and reads it back through raw keys, touches and the named
 * actions of player 0. A script line starts with a time in seconds or, after "@", a frame number
 * counted from 1, followed by a key, pad, axis or mouse event. Each test sets Input.Source before
 * running frames, because the input state moves on only as frames run. The remaining tests cover
 * parse errors and what a world reset clears.
 */
using System.Numerics;
using Starwick.Platform;
using Xunit;

namespace Starwick.Tests.Platform;

public class InputTests : WorldTest
{
    static InputPlayer P0 => InputActions.Player0;

    [Fact]
    public void ScriptedKey_DownHeldUp_ThroughActionMap()
    {
        Input.Source = new ScriptedInput().KeyDownAtFrame(2, KeyCode.Space).KeyUpAtFrame(4, KeyCode.Space);
        var seen = new List<(bool down, bool held, bool up)>();
        for (int i = 0; i < 5; i++)
        {
            Run(1);
            seen.Add((P0.GetButtonDown("Jump"), P0.GetButton("Jump"), P0.GetButtonUp("Jump")));
        }
        // One entry per frame from frame 1. The press shows as down and held together, and in the
        // release frame the button is up and no longer held.
        Assert.Equal(new[] { (false, false, false), (true, true, false), (false, true, false), (false, false, true), (false, false, false) }, seen);
        Assert.False(Input.GetKey(KeyCode.Space));
    }

    [Fact]
    public void Press_IsDownForExactlyOneFrame_AndEdgesHoldDuringFixedSteps()
    {
        Input.Source = ScriptedInput.Parse("@2 press Return\n");
        var fixedDowns = new List<int>();
        var go = new GameObject("probe");
        go.AddComponent<FixedProbe>().Seen = fixedDowns;
        Run(1);
        Assert.False(P0.GetButton("UIStart"));
        Run(1, 0.05f); // three fixed steps in this frame
        Assert.True(P0.GetButtonDown("UIStart"));
        // Each of the three fixed steps sees the same key edge and records frame 2, so a press can
        // be read from FixedUpdate without being missed, but it may be seen more than once.
        Assert.Equal(new[] { 2, 2, 2 }, fixedDowns);
        Run(1);
        Assert.False(P0.GetButton("UIStart"));
        Assert.True(P0.GetButtonUp("UIStart"));
    }

    sealed class FixedProbe : Component
    {
        public List<int> Seen = new();
        protected internal override void FixedUpdate()
        {
            if (Input.GetKeyDown(KeyCode.Return)) Seen.Add(Time.FrameCount);
        }
    }

    /// <summary>
    /// Opposite keys cancel to 0. A stick at 0.6 reading 0.5 fits a dead zone of 0.2, as (0.6 -
    /// 0.2) / (1 - 0.2) = 0.5; in the last row the key's -1 then outweighs it.
    /// </summary>
    public static TheoryData<string, float> WalkCases => new()
    {
        { "0 down D", 1f },
        { "0 down LeftArrow", -1f },
        { "0 down A\n0 down D", 0f },
        { "0 axis Walk 0.15", 0f },          // inside the dead zone
        { "0 axis Walk -1", -1f },
        { "0 axis Walk 0.6", 0.5f },          // rescaled past the dead zone
        { "0 pad down DpadRight", 1f },
        { "0 axis Walk 0.6\n0 down A", -1f }, // strongest source wins
    };

    [Theory]
    [MemberData(nameof(WalkCases))]
    public void WalkAxis_CombinesKeysPadAndStick(string script, float expected)
    {
        Input.Source = ScriptedInput.Parse(script);
        Run(1);
        Assert.Equal(expected, P0.GetAxis("Walk"), 3);
    }

    /// <summary>
    /// Analog input counts as a button as well: the trigger at 0.8 presses Shoot, and the axis
    /// action UIVertical answers GetButtonDown.
    /// </summary>
    [Theory]
    [InlineData("0 pad down X", "Shoot")]
    [InlineData("0 axis RightTrigger 0.8", "Shoot")]
    [InlineData("0 pad down B", "UICancel")]
    [InlineData("0 down Backspace", "UICancel")]
    [InlineData("0 pad down Start", "UIStart")]
    [InlineData("0 down S", "UIVertical")]
    public void Buttons_AreBoundAsDocumented(string script, string action)
    {
        Input.Source = ScriptedInput.Parse(script);
        Run(1);
        Assert.True(P0.GetButtonDown(action));
        Assert.True(P0.GetAnyButton());
    }

    [Fact]
    public void UIVertical_UpIsPositive_AndStickCountsAsPadConnected()
    {
        // The key is released as the stick moves, so its +1 does not compete with the stick's -1.
        // The stick's first use is also what raises the joystick count from 0 to 1.
        Input.Source = ScriptedInput.Parse("0 down UpArrow\n0.1 up UpArrow\n0.1 axis UIVertical -1");
        Run(1);
        Assert.Equal(1f, P0.GetAxis("UIVertical"));
        Assert.Equal(0, InputActions.JoystickCount);
        RunSeconds(0.1f);
        Assert.Equal(-1f, P0.GetAxis("UIVertical"));
        Assert.Equal(1, InputActions.JoystickCount);
    }

    [Fact]
    public void MouseIsFingerZero_WithPhasesAndBottomLeftPixels()
    {
        // The height matters because scripts measure y from the top and the input API from the
        // bottom: 690 becomes 720 - 690 = 30.
        Screen.Width = 1280;
        Screen.Height = 720;
        Input.Source = ScriptedInput.Parse("@1 move 100 700\n@2 mousedown 0\n@3 move 110 690\n@5 mouseup 0");
        var phases = new List<TouchPhase?>();
        for (int i = 0; i < 6; i++)
        {
            Run(1);
            phases.Add(Input.TouchCount == 0 ? null : Input.GetTouch(0).Phase);
        }
        // Moving without a pressed button makes no touch. Frame 4 has no event and reads
        // Stationary, and the touch is still reported in the frame it ends, then gone in the next.
        Assert.Equal(new TouchPhase?[] { null, TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended, null }, phases);
        Assert.Equal(new Vector3(110, 30, 0), Input.MousePosition);
    }

    [Fact]
    public void TouchReport_CarriesPositionDeltaAndPressure()
    {
        Input.Source = ScriptedInput.Parse("@1 move 100 700\n@2 mousedown 0\n@3 move 110 690");
        Run(3);
        var t = Input.GetTouch(0);
        // The script's y falls from 700 to 690, so the reported y rises from 20 to 30 and the
        // delta is positive on both axes.
        Assert.Equal((0, new Vector2(110, 30), new Vector2(10, 10), 1f), (t.FingerId, t.Position, t.DeltaPosition, t.Pressure));
        Assert.True(t.DeltaTime > 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(1));
    }

    [Fact]
    public void Click_InReferencePixels_ScalesToTheWindow()
    {
        Screen.Width = 2560;
        Screen.Height = 1440;
        try
        {
            Input.Source = ScriptedInput.Parse("0 click 640 360");
            Run(1);
            Assert.True(Input.GetMouseButtonDown(0));
            // Clicks are given in 1280 by 720 reference pixels, so this window doubles them;
            // MouseReferencePosition converts back.
            Assert.Equal(new Vector2(1280, 720), Input.State.MousePosition);
            Assert.Equal(new Vector2(640, 360), Input.MouseReferencePosition);
            Run(1);
            Assert.True(Input.GetMouseButtonUp(0));
        }
        finally
        {
            // The screen size is static, so it is put back even when a check fails; other tests
            // count on a height of 720.
            Screen.Width = 1280;
            Screen.Height = 720;
        }
    }

    [Fact]
    public void HoldInSeconds_ReleasesAfterItsDuration()
    {
        // The button is held from 0.5 to 0.75 seconds. The checks fall at about 0.45, 0.55 and
        // 0.8, away from the edges, and the text after "#" is ignored.
        Input.Source = ScriptedInput.Parse("0.5 pad hold X 0.25  # a short burst");
        RunSeconds(0.45f);
        Assert.False(P0.GetButton("Shoot"));
        RunSeconds(0.1f);
        Assert.True(P0.GetButton("Shoot"));
        RunSeconds(0.25f);
        Assert.False(P0.GetButton("Shoot"));
    }

    [Theory]
    [InlineData("0.5 down NoSuchKey", 1)]
    [InlineData("\n# fine\nsoon down Space", 3)]
    [InlineData("0 fly", 1)]
    [InlineData("0 click 10", 1)]
    [InlineData("@0 down Space", 1)]
    [InlineData("-1 down Space", 1)]
    [InlineData("0 axis Jump 1", 1)]
    [InlineData("0 pad wiggle A", 1)]
    [InlineData("0 down Space\n@99999999999 up Space", 2)]
    [InlineData("0 mousedown 99999999999", 1)]
    [InlineData("0 hold Space", 1)]
    public void BadScriptLines_AreReportedWithTheirLineNumber(string text, int line)
    {
        var e = Assert.Throws<FormatException>(() => ScriptedInput.Parse(text));
        Assert.Contains($"line {line}", e.Message);
    }

    [Fact]
    public void WorldReset_DropsTheScriptAndItsState()
    {
        Input.Source = ScriptedInput.Parse("0 down Space");
        Run(1);
        Assert.True(Input.GetKey(KeyCode.Space));
        World.Reset();
        // No frame runs after the reset, so the held key must be cleared by the reset itself.
        Assert.False(Input.GetKey(KeyCode.Space));
        Assert.IsType<NoInputSource>(Input.Source);
    }
}
