/*
 * Checks the focus cursor that UISelector hangs under the selected element, and the selector's
 * other work: handing focus to popups and back, linking buttons for navigation, the start action,
 * and paging lists when the selection leaves their mask. Tests select an element or script a key
 * through the UiKitTest helpers, then run frames, because the cursor and the scripted input are
 * only brought up to date as frames pass. PressIn counts frames from the current one, so it is
 * called right before the Run that should contain the press.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Tests.Core;

public sealed class UISelectorTests : UiKitTest
{
    /// <summary>
    /// Read afresh on each use, because the selector makes a new cursor object when the old one is
    /// destroyed.
    /// </summary>
    GameObject Cursor => Selector.CursorImage!;

    [Fact]
    public void TouchOnly_CursorFollowsTheSelectionHidden_AKeyShowsIt_AtTheDefaultSpotOrTheElementsOwn()
    {
        // A bare button without a UISelectorProp gets the default cursor spot. The kit button
        // carries that component, and its position and scale are used instead.
        var plain = UiElement.Create("Plain", Menu, new Vector2(200f, 60f), new Vector2(0f, 100f)).GameObject.AddComponent<Button>();
        var kit = MenuButton("Kit", new Vector2(0f, -100f));
        plain.Select();
        Run(1);
        Assert.Same(plain.Transform, Cursor.Transform.Parent);
        Assert.False(Cursor.ActiveSelf);

        PressIn(1, KeyCode.J); // "Shoot": any action of player 0 counts
        Run(2);
        Assert.True(Cursor.ActiveSelf);
        Assert.Equal(new Vector3(0f, -30f, 0f), Cursor.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.5f), Cursor.Transform.LocalScale);

        kit.Select();
        Run(1);
        Assert.Same(kit.Transform, Cursor.Transform.Parent);
        var prop = kit.GetComponent<UISelectorProp>()!;
        Assert.Equal((prop.Position, prop.Scale), (Cursor.Transform.LocalPosition, Cursor.Transform.LocalScale));
    }

    [Fact]
    public void ConnectedPad_ShowsTheCursorFromTheStart()
    {
        Script.Connect(0f);
        Run(1);
        // The selector from the base class was created before the pad was connected, so a second
        // one is needed to see how a selector starts with a pad present.
        var scene = new GameObject("Other").AddComponent<UISelector>();
        MenuButton("A", Vector2.Zero).Select();
        Run(2);
        Assert.True(scene.IsCursorActive);
    }

    [Fact]
    public void CursorDiesWithItsElement_AndIsMadeAgainUnderTheNext()
    {
        var a = MenuButton("A", new Vector2(0f, 100f));
        var b = MenuButton("B", new Vector2(0f, -100f));
        a.Select();
        Run(1);
        // Kept in a local because Cursor returns the replacement later on. The old object goes
        // with button A, being its child.
        var first = Cursor;
        GameObject.Destroy(a.GameObject);
        b.Select();
        Run(2);
        Assert.False(first.IsAlive());
        Assert.Same(b.Transform, Cursor.Transform.Parent);
        Assert.Equal(UISelector.CursorName, Cursor.Name);
    }

    [Fact]
    public void Popup_TakesTheFocus_AndGivesItBackOnClose_RememberingPerPopup()
    {
        var menu = MenuButton("MenuButton", Vector2.Zero);
        var other = MenuButton("OtherButton", new Vector2(0f, -200f));
        menu.Select();
        Run(1);

        var popup = new GameObject("Popup");
        var ok = MenuButton("Ok", new Vector2(0f, 200f)).GameObject;
        // Moves the focus at once, without a frame in between, and remembers for this popup what
        // was selected before.
        Selector.SelectOnPopup(popup, ok);
        Assert.Equal("Ok", Selected);
        Run(1);
        Selector.ReselectOnClose(popup);
        Assert.Equal("MenuButton", Selected);

        other.Select();
        Run(1);
        // Opening the same popup again replaces what it remembered, so closing returns to
        // OtherButton and not to the MenuButton of the first time.
        Selector.SelectOnPopup(popup, ok);
        Run(1);
        Selector.ReselectOnClose(popup);
        Assert.Equal("OtherButton", Selected);

        // With no element to focus, the selection stays as it is. Closing a popup that was not
        // opened through the selector leaves it alone too.
        Selector.SelectOnPopup(popup, null);
        Assert.Equal("OtherButton", Selected);
        Selector.ReselectOnClose(new GameObject("NeverOpened"));
        Assert.Equal("OtherButton", Selected);
    }

    [Theory]
    [InlineData("left", KeyCode.LeftArrow, KeyCode.RightArrow)]
    [InlineData("up", KeyCode.UpArrow, KeyCode.DownArrow)]
    public void MirroredLink_GoesThereAndBack_KeepingTheRestOfTheNavigation(string direction, KeyCode there, KeyCode back)
    {
        var a = MenuButton("A", Vector2.Zero);
        var b = MenuButton("B", new Vector2(300f, 300f));
        // Explicit mode without links of its own, so A can reach B only through the link set
        // below. In the "left" row B even lies to the right of A.
        a.Navigation = new Navigation { Mode = NavigationMode.Explicit };
        // The last argument asks for the link back as well: B gets the opposite direction to A.
        if (direction == "left") Selector.SetNavLeft(a, b, true);
        else Selector.SetNavUp(a, b, true);
        a.Select();
        PressIn(1, there);
        Run(3);
        Assert.Equal("B", Selected);
        PressIn(1, back);
        Run(3);
        Assert.Equal("A", Selected);
        Assert.Equal(NavigationMode.Explicit, a.Navigation.Mode);
    }

    [Theory]
    [InlineData(BackKey.SkipFrames - 1, 1)]
    [InlineData(BackKey.SkipFrames, 2)]
    public void StartAction_PressesItsButtonOnce_ThenIgnores59Frames(int framesLater, int clicks)
    {
        int clicked = 0;
        var play = MenuButton("Play", Vector2.Zero);
        play.OnClick.AddListener(() => clicked++);
        play.GameObject.AddComponent<UISelectorStart>();
        // The focus sits on another button, so the clicks counted on Play come from the start
        // action and not from Return submitting the selected button.
        MenuButton("Focused", new Vector2(0f, -200f)).Select();
        Run(1);
        // The first press is held for 19 frames to show that holding the key does not click again.
        // It is released before the second press, which must count as a new one.
        Script.KeyDownAtFrame(Frame + 1, KeyCode.Return);
        Script.KeyUpAtFrame(Frame + 20, KeyCode.Return);
        // Lands framesLater frames after the first press: one frame short of SkipFrames it is
        // ignored and the count stays 1, at exactly SkipFrames it clicks again.
        PressIn(1 + framesLater, KeyCode.Return);
        Run(framesLater + 5);
        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void StartAction_OnTheSelectedButton_ClicksOnce_NotAgainThroughTheEventSystem()
    {
        int clicked = 0;
        var play = MenuButton("Play", Vector2.Zero);
        play.OnClick.AddListener(() => clicked++);
        play.GameObject.AddComponent<UISelectorStart>();
        play.Select();
        // Return is both the start action and the submit key of the selected button, so one press
        // could reach Play by two routes.
        PressIn(1, KeyCode.Return);
        Run(4);
        Assert.Equal(1, clicked);
    }

    /// <summary>
    /// Stands in for a circular list and adds up the steps it is told to move, sign included.
    /// </summary>
    sealed class Carousel : Component, ICircularList
    {
        public int Moved;
        public void MoveContentBy(int items) => Moved += items;
    }

    [Theory]
    [InlineData(-1f, 2, 1)]
    [InlineData(1f, 0, -1)]
    public void SelectionOutsideAMaskedList_PagesItTheWayTheStickPoints(float vertical, int filmItem, int carouselMove)
    {
        var page = UiElement.Create("Page", Menu, new Vector2(600f, 300f)).GameObject;
        var film = page.AddComponent<ScrollFilmLayer>();
        var viewport = UiElement.Create("Viewport", page.GetComponent<RectTransform>()!, new Vector2(600f, 300f)).GameObject;
        viewport.AddComponent<Mask>();
        var content = UiElement.Create("Content", viewport.GetComponent<RectTransform>()!, new Vector2(600f, 300f));
        for (int i = 0; i < 5; i++) UiElement.Create("Item" + i, content, new Vector2(100f, 50f));
        var carousel = viewport.AddComponent<Carousel>();
        var inside = UiElement.Create("Inside", viewport.GetComponent<RectTransform>()!, new Vector2(100f, 50f)).GameObject.AddComponent<Button>();
        // The viewport is 300 high and reaches 150 below its centre, so a button at -400 lies well
        // outside the mask.
        var outside = UiElement.Create("Outside", viewport.GetComponent<RectTransform>()!, new Vector2(100f, 50f), new Vector2(0f, -400f)).GameObject.AddComponent<Button>();
        Run(1);
        // Starts the film on item 1 of 0 to 4, which leaves room to page either way. Selecting the
        // inside button must not move it.
        film.snapNext(1);
        inside.Select();
        Run(1);
        Assert.Equal(1, film.CurrentIndex);

        // The stick is already deflected when the selection changes, as its direction decides the
        // paging: down (-1) takes the film from 1 to 2 and the carousel by +1, up takes them to 0
        // and by -1.
        Script.Axis(0f, "UIVertical", vertical);
        outside.Select();
        Run(2);
        Assert.Equal(filmItem, film.CurrentIndex);
        Assert.Equal(carouselMove, carousel.Moved);
    }
}
