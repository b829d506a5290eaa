/*
 * Drives the UI with scripted pointer, key and pad input and checks what is hit, clicked,
 * selected, tinted and scrolled. A test builds canvases and elements in code, sets Input.Source to
 * a script, runs frames, and then reads the EventSystem or the controls. Element positions count
 * from the parent's centre with Y up, while pointer positions are screen pixels with Y down. The
 * screen is fixed at 1280 by 720, and the pixel coordinates in the tests depend on that.
 */
using System.Numerics;
using Starwick.Platform;
using Xunit;

namespace Starwick.Tests.Platform;

public class UiEventTests : WorldTest
{
    public UiEventTests()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
    }

    /// <summary>
    /// The middle of the 1280 by 720 screen, where an element at position zero on a canvas sits.
    /// </summary>
    static readonly Vector2 Centre = new(640, 360);

    /// <summary>
    /// Makes an element with an Image, which gives the pointer something to hit.
    /// </summary>
    static Image Box(string name, Component parent, Vector2 size, Vector2 pos = default)
    {
        var img = UiElement.Create(name, parent, size, pos).GameObject.AddComponent<Image>();
        return img;
    }

    /// <summary>
    /// A 100 by 40 button, centred on pos. With a log, a click adds the button's name, so the list
    /// shows both order and repeats.
    /// </summary>
    static Button MakeButton(string name, Component parent, Vector2 pos, List<string>? log = null)
    {
        var img = Box(name, parent, new Vector2(100, 40), pos);
        var b = img.GameObject.AddComponent<Button>();
        if (log != null) b.OnClick.AddListener(() => log.Add(name));
        return b;
    }

    /// <summary>
    /// Puts the pointer at p, runs one frame so the hover is worked out anew, and returns the
    /// object under it, or null. It replaces Input.Source, so an earlier script is dropped.
    /// </summary>
    GameObject? HitAt(Vector2 p)
    {
        var es = EventSystem.Of(World);
        Input.Source = new ScriptedInput().MouseMove(0, p);
        Run(1);
        return es.HoveredGameObject;
    }

    [Fact]
    public void HitTest_TopmostWins_ByCanvasOrderThenSiblingOrder()
    {
        var low = UiElement.CreateCanvas("Low", 0);
        var high = UiElement.CreateCanvas("High", 5);
        Box("HighBox", high, new Vector2(50, 50), new Vector2(-100, 0));
        Box("LowBack", low, new Vector2(400, 400));
        Box("LowFront", low, new Vector2(400, 400)); // later sibling covers the earlier one
        // HighBox covers only x 515 to 565, so at the centre the lower canvas is hit although its
        // order is lower.
        Assert.Equal("LowFront", HitAt(Centre)?.Name);
        Assert.Equal("HighBox", HitAt(new Vector2(540, 360))?.Name);
        // At (540, 360) both canvases have a box. Dropping the order below 0 must change the
        // winner on the next frame.
        high.SortingOrder = -1;
        Assert.Equal("LowFront", HitAt(new Vector2(540, 360))?.Name);
    }

    [Theory]
    [InlineData("raycast off")]
    [InlineData("group lets through")]
    [InlineData("scaled to zero")]
    [InlineData("outside mask")]
    [InlineData("inactive")]
    public void HitTest_SkipsWhatCannotBeHit(string how)
    {
        var canvas = UiElement.CreateCanvas("Canvas");
        Box("Back", canvas, new Vector2(600, 600));
        var holder = UiElement.Create("Holder", canvas, new Vector2(20, 20)); // a small mask over the centre-left
        holder.AnchoredPosition = new Vector2(-200, 0);
        // The offsets cancel out: -200 + 200 puts Front at the canvas centre, on top of Back.
        // Unless the case takes Front out of the test, it would be hit instead.
        var front = Box("Front", holder, new Vector2(400, 400), new Vector2(200, 0));
        switch (how)
        {
            case "raycast off": front.RaycastTarget = false; break;
            case "group lets through": holder.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "scaled to zero": front.Transform.LocalScale = Vector3.Zero; break;
            // The holder spans x 430 to 450, so its mask cuts away the part of Front under the
            // pointer.
            case "outside mask": holder.GameObject.AddComponent<Mask>(); break;
            case "inactive": front.GameObject.SetActive(false); break;
        }
        Assert.Equal("Back", HitAt(Centre)?.Name);
    }

    [Fact]
    public void Click_FiresOnce_AndPointerEventsComeInOrder()
    {
        var canvas = UiElement.CreateCanvas("Canvas");
        var log = new List<string>();
        var b = MakeButton("Ok", canvas, Vector2.Zero, log);
        var trigger = b.GameObject.AddComponent<PointerTrigger>();
        foreach (var t in new[] { PointerEventType.PointerEnter, PointerEventType.PointerDown, PointerEventType.PointerUp, PointerEventType.PointerClick })
            trigger.Add(t, e => log.Add($"{t} {e.Position}"));
        Input.Source = new ScriptedInput().ClickAtFrame(2, Centre);
        Run(5);
        // The exact list shows one event of each kind. The button's own click, "Ok", comes before
        // the trigger's PointerClick.
        Assert.Equal(new[] { $"PointerEnter {Centre}", $"PointerDown {Centre}", $"PointerUp {Centre}", "Ok", $"PointerClick {Centre}" }, log);
        // A click also moves the selection to the button.
        Assert.Equal(b.GameObject, EventSystem.Of(World).SelectedGameObject);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("group not interactable")]
    [InlineData("released elsewhere")]
    public void Click_DoesNotFire(string how)
    {
        var canvas = UiElement.CreateCanvas("Canvas");
        var log = new List<string>();
        var b = MakeButton("Ok", canvas, Vector2.Zero, log);
        var script = new ScriptedInput();
        switch (how)
        {
            case "not interactable": b.Interactable = false; script.ClickAtFrame(2, Centre); break;
            case "group not interactable": canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false; script.ClickAtFrame(2, Centre); break;
            case "released elsewhere":
                // Pressed on the button but released at (100, 100), far outside its 590 to 690 by
                // 340 to 380 area, so it is no click.
                script.MouseMove(0, Centre).MouseDown(0.05f).MouseMove(0.1f, new Vector2(100, 100)).MouseUp(0.15f);
                break;
        }
        Input.Source = script;
        // Long enough for the last scripted event, the release at 0.15 s, so an empty log is not
        // just a script cut short.
        RunSeconds(0.3f);
        Assert.Empty(log);
        if (how == "not interactable") Assert.Equal(SelectionState.Disabled, b.CurrentState);
    }

    [Fact]
    public void Button_TintsItsGraphicByState()
    {
        var canvas = UiElement.CreateCanvas("Canvas");
        var b = MakeButton("Ok", canvas, Vector2.Zero);
        var g = b.TargetGraphic!;
        // Hover starts at 0 and the press at 0.5, so the checks at 0.3 s and 0.8 s each come 0.3 s
        // after the change and give the tint time to settle.
        Input.Source = new ScriptedInput().MouseMove(0, Centre).MouseDown(0.5f);
        RunSeconds(0.3f);
        Assert.Equal(b.Colors.Highlighted, g.TintColor);
        RunSeconds(0.5f);
        Assert.Equal(b.Colors.Pressed, g.TintColor);
        Assert.Equal(Color.White, g.Color); // tweens keep owning the colour
        // The mouse button is still held, so this also shows that Disabled takes precedence over
        // Pressed.
        b.Interactable = false;
        RunSeconds(0.3f);
        Assert.Equal(b.Colors.Disabled, g.TintColor);
    }

    [Fact]
    public void Navigation_ExplicitLinkWins_ElseNearestInDirection()
    {
        var canvas = UiElement.CreateCanvas("Canvas");
        var top = MakeButton("Top", canvas, new Vector2(0, 100));
        var mid = MakeButton("Mid", canvas, Vector2.Zero);
        var bottom = MakeButton("Bottom", canvas, new Vector2(0, -100));
        var right = MakeButton("Right", canvas, new Vector2(300, -10));
        // Right also lies slightly below Mid, by 10 units, but 300 to the side, so the search
        // downwards prefers Bottom.
        Assert.Same(bottom, mid.FindSelectableOnDown());
        Assert.Same(top, mid.FindSelectableOnUp());
        Assert.Same(right, mid.FindSelectableOnRight());
        Assert.Null(mid.FindSelectableOnLeft());
        var nav = mid.Navigation;
        nav.SelectOnDown = right;
        mid.Navigation = nav;
        Assert.Same(right, mid.FindSelectableOnDown());
        right.Interactable = false;
        Assert.Same(bottom, mid.FindSelectableOnDown()); // an unusable link falls back to the search
        // Explicit mode uses links alone. Down has none, so the result is null even though Bottom
        // is there.
        mid.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnUp = top };
        Assert.Null(mid.FindSelectableOnDown());
        Assert.Same(top, mid.FindSelectableOnUp());
        // Horizontal mode ignores the vertical directions, so Top is not found.
        mid.Navigation = new Navigation { Mode = NavigationMode.Horizontal };
        Assert.Null(mid.FindSelectableOnUp());
    }

    [Fact]
    public void HeldDirection_MovesAtOnceThenThreeTimesASecond()
    {
        var canvas = UiElement.CreateCanvas("Canvas");
        var buttons = new List<Button>();
        // Six buttons 100 apart in a column leave room below B3, so the selection cannot stop
        // early for lack of a neighbour.
        for (int i = 0; i < 6; i++) buttons.Add(MakeButton("B" + i, canvas, new Vector2(0, 250 - i * 100)));
        var es = EventSystem.Of(World);
        es.SetSelectedGameObject(buttons[0].GameObject);
        Input.Source = new ScriptedInput().Hold(0.1f, KeyCode.DownArrow, 0.9f);
        // The key goes down at 0.1 s, so this ends just after the immediate first move and well
        // before the first repeat.
        RunSeconds(0.12f);
        Assert.Equal("B1", es.SelectedGameObject?.Name);
        RunSeconds(0.95f); // repeats at 0.43 and 0.77; released at 1.0
        Assert.Equal("B3", es.SelectedGameObject?.Name);
    }

    [Fact]
    public void Submit_ClicksTheSelected_AndNavigationStartsAtFirstSelected()
    {
        var canvas = UiElement.CreateCanvas("Canvas");
        var log = new List<string>();
        var a = MakeButton("A", canvas, new Vector2(0, 50), log);
        MakeButton("B", canvas, new Vector2(0, -50), log);
        var es = EventSystem.Of(World);
        es.FirstSelectedGameObject = a.GameObject;
        // Nothing is selected at first, so the first DpadDown selects A, the second moves to B,
        // and Return clicks B.
        Input.Source = ScriptedInput.Parse("@2 pad press DpadDown\n@4 pad press DpadDown\n@6 press Return");
        Run(7);
        Assert.Equal("B", es.SelectedGameObject?.Name);
        Assert.Equal(new[] { "B" }, log);
    }

    [Fact]
    public void ScrollRect_ClampedStaysInside_ElasticSpringsBack()
    {
        var canvas = UiElement.CreateCanvas("Canvas");
        var view = UiElement.Create("View", canvas, new Vector2(300, 200));
        view.GameObject.AddComponent<Image>();
        var content = UiElement.Create("Content", view, new Vector2(300, 1000));
        // The content hangs from the view's top edge: Y 0 is the top, and Y 800 the bottom, since
        // 1000 of content less 200 of view can scroll.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        // Set after the anchors, because SizeDelta is measured against them: 0 now means as wide
        // as the view.
        content.SizeDelta = new Vector2(0, 1000);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovement.Clamped;
        Run(1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        // The test adds no mask itself. The scroll view has to bring its own, so content outside
        // the view is clipped.
        Assert.NotNull(view.GameObject.GetComponent<Mask>());

        // Dragging down at the top would pull the content down: clamped, it stays.
        Input.Source = Drag(new Vector2(640, 300), new Vector2(640, 420));
        RunSeconds(0.5f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 2);

        // Dragging up scrolls; past the end it stops at the bottom.
        Input.Source = Drag(new Vector2(640, 420), new Vector2(640, -2000));
        RunSeconds(0.5f);
        Assert.Equal(800f, content.AnchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        scroll.MovementType = ScrollMovement.Elastic;
        scroll.VerticalNormalizedPosition = 1f;
        Input.Source = Drag(new Vector2(640, 300), new Vector2(640, 420));
        Run(8);
        Assert.InRange(content.AnchoredPosition.Y, -119f, -1f); // rubber band: less than the pointer moved
        RunSeconds(2f);
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);

        scroll.VerticalNormalizedPosition = 0.5f;
        // The normalized position runs from 1 at the top to 0 at the bottom, so 0.5 is half of
        // 800.
        Assert.Equal(400f, content.AnchoredPosition.Y, 2);
    }

    /// <summary>A press, five steps of movement and a release, starting now (script times count from the world's start).</summary>
    ScriptedInput Drag(Vector2 from, Vector2 to)
    {
        float t0 = World.FrameClock.UnscaledTime;
        var s = new ScriptedInput().MouseMove(t0, from).MouseDown(t0 + 0.02f);
        // The moves fall at t0 + 0.04 to t0 + 0.12, and the last lands on the target 0.03 s before
        // the release.
        for (int i = 1; i <= 5; i++) s.MouseMove(t0 + 0.02f + i * 0.02f, Vector2.Lerp(from, to, i / 5f));
        return s.MouseUp(t0 + 0.15f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]   // a popup layer: its list must still sit above its own blocker
    public void Dropdown_OpensAListAboveEverything_AndChoosingRaisesChangeOnce(int canvasOrder)
    {
        var canvas = UiElement.CreateCanvas("Canvas", canvasOrder);
        // Another canvas at order 10, so the list has a rival layer both above and below the
        // dropdown's own order. The box sits near a corner, clear of both clicks.
        Box("Cover", UiElement.CreateCanvas("Popup", 10), new Vector2(10, 10), new Vector2(500, 300));
        var dd = Box("Language", canvas, new Vector2(200, 40)).GameObject.AddComponent<Dropdown>();
        dd.Options.AddRange(new[] { "English", "Russian", "Portuguese" });
        var caption = UiElement.CreateStretched("Label", dd).GameObject.AddComponent<Text>();
        dd.CaptionText = caption;
        var changes = new List<int>();
        dd.OnValueChanged.AddListener(changes.Add);
        // Open; the list hangs under the button: items at y 380..420, 420..460, 460..500.
        Input.Source = new ScriptedInput().ClickAtFrame(2, Centre).ClickAtFrame(5, new Vector2(640, 480));
        // Stops between the two clicks, with the list open and nothing chosen yet.
        Run(3);
        var list = dd.Transform.Find("Dropdown List");
        Assert.NotNull(list);
        // The list sorts by its own canvas order instead of its parent's, which is how it can rise
        // above other canvases.
        Assert.True(list!.GameObject.GetComponent<Canvas>()!.OverrideSorting);
        Assert.Equal("Item 0: English", EventSystem.Of(World).SelectedGameObject?.Name);
        // Runs the second click. Y 480 falls within 460 to 500, the third item, so the value
        // becomes 2.
        Run(4);
        Assert.Equal(2, dd.Value);
        Assert.Equal(new[] { 2 }, changes);
        Assert.Equal("Portuguese", caption.Content);
        Assert.False(dd.IsExpanded);
        // Choosing removes the list from the dropdown rather than hiding it.
        Assert.Null(dd.Transform.Find("Dropdown List"));
        // Sets the value from code without raising the event, so changes still holds only the
        // user's choice.
        dd.SetValueWithoutNotify(0);
        Assert.Equal(new[] { 2 }, changes);
    }
}
