/*
 * Checks the first-play control choice, the touch overlays and the sound toggle in the settings by
 * building just the objects each needs and reading back Save and the scene. Save is prepared
 * before the handler under test starts, because the stored scheme decides what is shown. Presses
 * and clicks are set for a coming frame, so results are read only after Run or RunSeconds. The
 * overlay tests share Pad and call Init themselves.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Tests.RunUi;

public sealed class ControlsAndSettingsTests : RunScreenTest
{
    [Fact]
    public void FirstPlay_OpensAChoiceThatCannotBeCancelled_AndThePadChoiceLeadsToTheTutorial()
    {
        Assert.True(Save.FirstPlay());
        new GameObject("Opener").AddComponent<FirstPlaySchemeChoice>();
        RunSeconds(0.3f);
        var popup = GameObject.Find(FirstPlaySchemeChoice.PopupName)!;
        Assert.Equal("Keys", Selected);
        // Both usual ways out are tried within one wait, the back key and then a click on the
        // dimmed background; the popup must outlive both.
        PressIn(1, KeyCode.Escape);
        ClickIn(3, Child(popup.GetComponent<PopupControlsHandler>()!, "Dim"));
        RunSeconds(0.3f);
        Assert.True(popup.IsAlive());

        // Two choices in the same frame: the first one counts, so size 3 stays stored although
        // UseTouch follows at once.
        popup.GetComponent<PopupControlsHandler>()!.UseKeys(3);
        popup.GetComponent<PopupControlsHandler>()!.UseTouch();
        RunSeconds(0.3f);
        Assert.Equal(3f, Save.GetGamepadSize());
        // After 0.3 s the scene load is only waiting; the tutorial becomes the active scene during
        // the next 0.8 s.
        Assert.True(UISceneHandler.IsLoadWaiting);
        RunSeconds(0.8f);
        // The tutorial stage with its own character, no run started.
        Assert.Contains(("LogScreenEnter", "Tutorial"), Reports);
        Assert.Equal(0, Count("LogZizozEtart"));
        Assert.Equal("Starwick/Tutorial", SceneManager.ActiveScene);
    }

    [Theory]
    [InlineData(1, 0.40f)]
    [InlineData(2, 0.55f)]
    [InlineData(5, 1.00f)]
    public void ThePad_ShowsAtItsSizesScale(int size, float scale)
    {
        Save.SetGamepad(size);
        var pad = Pad();
        pad.Init();
        Assert.Equal(scale, pad.Transform.LocalScale.X, 3);
        Assert.True(pad.GameObject.ActiveSelf);
        Assert.False(GameObject.Find("CanvasGamepad")!.Transform.Find("Joy")!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(null, false, false)]   // nothing stored: the desktop's keys, no overlay
    [InlineData(-2, false, false)]     // the keyboard and gamepad, chosen
    [InlineData(0, false, true)]       // the touch joystick
    [InlineData(2, true, false)]       // the on-screen pad
    public void OnlyAChosenTouchScheme_ShowsItsOverlay(int? stored, bool pad, bool joystick)
    {
        // With null nothing is written, so FirstPlay stays true below; any stored number, even 0
        // or a negative one, makes it false.
        if (stored is int value) Save.SetGamepad(value);
        var handler = Pad();
        handler.Init();
        Assert.Equal(pad, handler.GameObject.ActiveSelf);
        Assert.Equal(joystick, GameObject.Find("CanvasGamepad")!.Transform.Find("Joy")!.GameObject.ActiveSelf);
        Assert.Equal(stored == null, Save.FirstPlay());
    }

    /// <summary>
    /// The tests look up "CanvasGamepad" and "Joy" by these names. Joy is made before the handler
    /// is added, so it exists by the time Init runs.
    /// </summary>
    VirtualPadHandler Pad()
    {
        var canvas = UiElement.CreateCanvas("CanvasGamepad", 20);
        UiElement.Create("Joy", canvas, new Vector2(100f, 100f));
        return UiElement.Create("Controls", canvas, new Vector2(100f, 100f)).GameObject.AddComponent<VirtualPadHandler>();
    }

    [Fact]
    public void TheSoundToggle_PressedTwice_LeavesTheSettingAndTheIconAsTheyWere()
    {
        new GameObject("Main Camera").AddComponent<AudioManager>();
        GameObject.Find("Main Camera")!.AddComponent<UISceneHandler>().DoSettings();
        RunSeconds(0.3f);
        var popup = GameObject.Find("PopupSettings(Clone)")!;
        Assert.Equal("Sound", Selected);
        var sound = popup.Transform.Find("Image/Horizontal/Sound")!.GameObject;
        var icon = sound.Transform.Find("Image")!.GameObject.GetComponent<Image>()!;
        var before = icon.Sprite;
        // Each click gets its own three frames, so the two toggles are handled one after the other
        // and the state between them can be checked.
        ClickIn(1, sound);
        Run(3);
        Assert.False(Save.GetAudioOn());
        Assert.NotSame(before, icon.Sprite);
        ClickIn(1, sound);
        Run(3);
        Assert.True(Save.GetAudioOn());
        Assert.Same(before, icon.Sprite);
        Assert.False(popup.Transform.Find("Image/Horizontal/TouchPressure")!.GameObject.ActiveSelf);
    }
}
