using System.Globalization;
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Content;

/// <summary>
/// The movie gallery of the campaign map, "Canvas/Gallery": nine slots "Movies/Movie1" … "Movie9" in three rows,
/// each with its "Title" (a still of the movie and its name) or its "Lock", and the close button; the map's
/// "Movies" button opens it. The panel stays inside the screen from 4:3 to 21:9.
/// </summary>
public static class GalleryPopup
{
    public const string Name = "Gallery";
    public static readonly Vector2 PanelSize = new(1000f, 510f);
    static readonly Vector2 SlotSize = new(296f, 104f);
    const float SlotStepX = 312f, SlotStepY = 114f;

    // The still on each slot, from the movie's own pictures.
    static readonly string[] Stills = ["saucer", "station", "bars", "tube", "crate", "net", "cocoon_l", "shuttle", "heart"];

    /// <summary>The popup under the map's canvas, hidden; and the map's button that opens it.</summary>
    public static GallerySelectHandler Build(Canvas canvas)
    {
        var root = UiElement.CreateStretched(Name, canvas);
        var dim = UiElement.CreateStretched("Dim", root).GameObject.AddComponent<Image>();
        dim.Color = UiKit.Dim;
        var handler = root.GameObject.AddComponent<GallerySelectHandler>();
        root.GameObject.AddComponent<AndroidBackButtonPopup>();
        UiKit.PointerOnlyButton(dim.GameObject, handler.PopDown);

        var panel = UiKit.Panel(root, "Image", PanelSize, Vector2.Zero);
        UiKit.LocalizedLabel(panel, "Title", "gallery_title", UiKit.TitleSize, new Vector2(0f, PanelSize.Y / 2f - 46f), new Vector2(600f, 60f), UiKit.Title).Outline = 3f;
        var movies = UiElement.Create("Movies", root, new Vector2(PanelSize.X, 350f), Vector2.Zero);
        var slots = new Button[GallerySelectHandler.SlotCount];
        for (int i = 0; i < slots.Length; i++)
        {
            int slot = i + 1;
            var at = new Vector2((i % 3 - 1) * SlotStepX, (1 - i / 3) * SlotStepY);
            slots[i] = Slot(movies, slot, at);
            slots[i].OnClick.AddListener(() => handler.ViewMovie(slot));
        }
        var close = UiKit.Button(panel, "Close", "popup_close", new Vector2(0f, -PanelSize.Y / 2f + 44f), KitButtonStyle.Secondary, new Vector2(220f, 62f));
        close.OnClick.AddListener(handler.PopDown);
        Link(slots, close);
        root.GameObject.SetActive(false);
        return handler;
    }

    static Button Slot(RectTransform parent, int slot, Vector2 at)
    {
        string number = slot.ToString(CultureInfo.InvariantCulture);
        var button = UiKit.Button(parent, "Movie" + number, "", at, KitButtonStyle.Secondary, SlotSize);
        if (button.Transform.Find("Text")?.GameObject is { } caption) GameObject.DestroyImmediate(caption);
        var rect = button.GetComponent<RectTransform>()!;
        var title = UiElement.Create("Title", rect, SlotSize);
        var still = StoryArt.Get(Stills[slot - 1]);
        float scale = MathF.Min(80f / still.Width, 80f / still.Height);
        MovieKit.Image(title, "Still", still, new Vector2(still.Width, still.Height) * scale, new Vector2(-SlotSize.X / 2f + 56f, 2f));
        var name = UiKit.LocalizedLabel(title, "Name", "gallery_movie" + number, 24f, new Vector2(46f, 2f), new Vector2(SlotSize.X - 110f, 90f), Color.White);
        name.Outline = 2f;
        name.LineSpacing = 1.05f;
        var locked = UiElement.Create("Lock", rect, SlotSize);
        MovieKit.Image(locked, "Icon", Resources.Load<Sprite>("UI/Version6/icon_lock"), new Vector2(44f, 44f), new Vector2(-SlotSize.X / 2f + 56f, 2f));
        UiKit.LocalizedLabel(locked, "Text", "gallery_locked", 22f, new Vector2(46f, 2f), new Vector2(SlotSize.X - 110f, 90f), UiKit.Muted);
        locked.GameObject.SetActive(false);
        return button;
    }

    /// <summary>The focus moves about the grid and down to the close button, never out of the popup.</summary>
    static void Link(Button[] slots, Button close)
    {
        for (int i = 0; i < slots.Length; i++)
        {
            int row = i / 3, col = i % 3;
            slots[i].Navigation = new Navigation
            {
                Mode = NavigationMode.Explicit,
                SelectOnLeft = col > 0 ? slots[i - 1] : null,
                SelectOnRight = col < 2 ? slots[i + 1] : null,
                SelectOnUp = row > 0 ? slots[i - 3] : null,
                SelectOnDown = row < 2 ? slots[i + 3] : close,
            };
        }
        close.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnUp = slots[7] };
    }

    /// <summary>The map's button that opens the gallery: top right, under the coin counter.</summary>
    public static Button OpenButton(Canvas canvas)
    {
        var holder = UiElement.Create("MoviesButton", canvas, new Vector2(220f, 64f));
        holder.AnchorMin = holder.AnchorMax = new Vector2(1f, 1f);
        holder.AnchoredPosition = new Vector2(-135f, -122f);
        var button = UiKit.Button(holder, "Button", "map_movies", Vector2.Zero, KitButtonStyle.Secondary, new Vector2(220f, 64f));
        return button;
    }
}
