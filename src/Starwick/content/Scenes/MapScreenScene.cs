/*
 * Registers and builds the campaign map screen entirely in code. `Build` lays a menu shell,
 * creates the hidden level popup, then one node for each entry of `NodePositions`, and in a second
 * pass links neighbouring nodes and draws the dots between them. Pressing a planet passes its
 * sector, counted from 1, to the popup's `LevelSelectHandler`, whose level buttons then call
 * `LoadLevel` on that same handler. Later siblings cover earlier ones, so the order in which
 * elements are created matters throughout.
 */
using System.Globalization;
using System.Numerics;
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// "Starwick/MapScreen": the campaign's five sectors as planets joined by dotted paths over open space, the level
/// popup of eleven level buttons that a planet opens, and the movie gallery.
/// </summary>
public static class MapScreenScene
{
    public const string Path = UISceneHandler.SceneFolder + "MapScreen";
    public const string MusicPath = "Audio/Music/map";

    /// <summary>Where each sector's planet stands: a path that climbs from the lower left to the upper right.</summary>
    public static readonly Vector2[] NodePositions = [new(-470f, -170f), new(-230f, 40f), new(0f, -130f), new(230f, 70f), new(470f, -90f)];
    /// <summary>
    /// Odd, so the middle dot falls exactly on the peak of the arc.
    /// </summary>
    const int DotsPerPath = 7;
    /// <summary>
    /// Sizes the planets and also sets how far `Dots` keeps the path away from their centres.
    /// </summary>
    const float NodeSize = 150f;

    /// <summary>
    /// Call this before `PlaceholderScenes.Register`, which fills only the paths that are still
    /// free.
    /// </summary>
    public static void Register() => SceneManager.Register(Path, Build);

    /// <summary>
    /// Developer scenes call this directly as well, then find the popups by name under the canvas,
    /// so those names are part of its contract.
    /// </summary>
    internal static void Build()
    {
        var shell = MenuLayout.Build(MusicPath, backdrop: "UI/Map/space");
        var canvas = shell.Canvas;
        shell.Back!.OnClick.AddListener(() => UISceneHandler.Current?.LoadNewSceneWithTransition("MainMenu"));
        MenuLayout.ScreenTitle(canvas, "map_title");

        var map = UiElement.CreateStretched("Map", canvas);
        // Made before the nodes, so the dots lie behind the planets.
        var paths = UiElement.CreateStretched("Paths", map);
        var handler = map.GameObject.AddComponent<SagaMapHandler>();
        // Built ahead of the nodes because their click listeners capture its handler.
        var popup = BuildLevelPopup(canvas);
        var levels = popup.GetComponent<LevelSelectHandler>()!;

        var nodes = new List<GameObject>();
        for (int k = 0; k < NodePositions.Length; k++)
        {
            // Declared inside the loop, so each click listener below captures its own sector
            // number.
            int sector = k + 1;
            var node = UiElement.Create("Sector" + sector.ToString(CultureInfo.InvariantCulture), map, new Vector2(NodeSize, NodeSize), NodePositions[k]);
            var glow = Image(node, "Glow", "UI/Map/node_glow", new Vector2(260f, 260f), Vector2.Zero);
            glow.GameObject.SetActive(false);
            var picture = Image(node, "Image", "UI/Map/planet_" + sector.ToString(CultureInfo.InvariantCulture), new Vector2(NodeSize, NodeSize), Vector2.Zero);
            // The node's own transparent image takes the pointer, since `Image` turns raycasts off
            // for the picture. The button still tints the picture, as that is its `TargetGraphic`.
            var hit = node.GameObject.AddComponent<Image>();
            hit.Color = Color.Clear;
            var button = node.GameObject.AddComponent<Button>();
            button.TargetGraphic = picture;
            button.Colors = new ColorBlock
            {
                Normal = Color.White, Highlighted = Palette.Lighten(Color.White, 0.15f), Pressed = new Color(0.8f, 0.8f, 0.8f),
                Selected = Palette.Lighten(Color.White, 0.1f), Disabled = Color.White, ColorMultiplier = 1f, FadeDuration = 0.08f,
            };
            node.GameObject.AddComponent<PointerTrigger>();
            node.GameObject.AddComponent<GenericButton>();
            node.GameObject.AddComponent<UISelectorProp>().Position = new Vector3(0f, -118f, 0f);
            var ring = Image(node, "Ring", "UI/Map/node_ring", new Vector2(180f, 180f), Vector2.Zero);
            ring.GameObject.SetActive(false);
            var plate = UiKit.Plate(node, "Label", new Vector2(150f, 40f), new Vector2(0f, 96f), UiKit.PanelInset.WithAlpha(0.9f));
            plate.RaycastTarget = false;
            var label = UiKit.Label(plate, "Text", "", 22f, Vector2.Zero, new Vector2(150f, 36f), UiKit.Title);
            label.Content = LocalizableText.getLocalTextAt("map_sector") + " " + sector.ToString(CultureInfo.InvariantCulture);
            var stars = UiElement.Create("Stars", node, new Vector2(120f, 34f), new Vector2(0f, -86f));
            // Stars are named "1" upwards and spaced 36 apart around the second: s = 1 gives x =
            // -36, s = 2 gives 0, s = 3 gives 36. The second is raised by 4.
            for (int s = 1; s <= SagaMapManager.MaxStars; s++)
                Image(stars, s.ToString(CultureInfo.InvariantCulture), SagaMapHandler.StarEmpty, new Vector2(32f, 32f), new Vector2((s - 2) * 36f, s == 2 ? 4f : 0f));
            node.GameObject.AddComponent<MapNodeHandler>();
            button.OnClick.AddListener(() => levels.PopUpLevels(sector));
            nodes.Add(node.GameObject);
        }
        // Needs a pass of its own because `NextNode` points at a node the first loop has not yet
        // made. The first node has no previous one, and the last has neither a next node nor dots.
        for (int k = 0; k < nodes.Count; k++)
        {
            var node = nodes[k].GetComponent<MapNodeHandler>()!;
            node.PrevNode = k > 0 ? nodes[k - 1] : null;
            node.NextNode = k < nodes.Count - 1 ? nodes[k + 1] : null;
            if (k < nodes.Count - 1) node.NextDots = Dots(paths, k, NodePositions[k], NodePositions[k + 1]);
        }
        handler.MapNodes = nodes;
        // The story so far, to watch again: the button first, so the open gallery covers it.
        var movies = GalleryPopup.OpenButton(canvas);
        movies.OnClick.AddListener(GalleryPopup.Build(canvas).PopUp);
        // Focus starts on the first sector's planet, so keys and pads have somewhere to begin.
        EventSystem.Current.FirstSelectedGameObject = nodes[0];
    }

    /// <summary>
    /// Loads the sprite by path and turns raycasts off, so decorations laid over a button do not
    /// swallow its clicks.
    /// </summary>
    static Image Image(RectTransform parent, string name, string sprite, Vector2 size, Vector2 at)
    {
        var image = UiElement.Create(name, parent, size, at).GameObject.AddComponent<Image>();
        image.Sprite = Resources.Load<Sprite>(sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The dots of the path from one planet to the next, along a gentle arc between their rims.</summary>
    static GameObject Dots(RectTransform parent, int k, Vector2 from, Vector2 to)
    {
        // Holds one path's dots under a single object, which `NextDots` hands to the node the path
        // leaves from.
        var holder = UiElement.CreateStretched("Dots" + (k + 1).ToString(CultureInfo.InvariantCulture), parent);
        // The two points must differ, because normalizing a zero vector gives NaN.
        var dir = Vector2.Normalize(to - from);
        var normal = new Vector2(-dir.Y, dir.X);
        // Each end is pulled in by 150 * 0.55 = 82.5, which is 7.5 beyond the planet's half size
        // of 75. Planets closer than 165 would make the ends cross.
        var a = from + dir * (NodeSize * 0.55f);
        var b = to - dir * (NodeSize * 0.55f);
        for (int i = 0; i < DotsPerPath; i++)
        {
            // Samples the middle of each of seven equal steps, so no dot sits on an end: t runs
            // from about 0.07 to 0.93.
            float t = (i + 0.5f) / DotsPerPath;
            // The sine bends the line sideways by up to 26, reached at i = 3 where t = 0.5. Even
            // paths bow to one side and odd ones to the other, so the route weaves.
            var at = Vector2.Lerp(a, b, t) + normal * (MathF.Sin(t * MathF.PI) * 26f * (k % 2 == 0 ? 1f : -1f));
            Image(holder, "Dot" + i.ToString(CultureInfo.InvariantCulture), MapNodeHandler.InactiveDotPath, new Vector2(26f, 26f), at);
        }
        return holder.GameObject;
    }

    /// <summary>Focus moves among the level buttons (six over five) and the close button only, never out to the map.</summary>
    static void LinkGrid(List<Button> levels, Button close)
    {
        // Expects eleven buttons: indices 0 to 5 are the top row and 6 to 10 the bottom. Clamping
        // the column keeps a lookup inside its row.
        Button At(int row, int col) => row == 0 ? levels[Math.Clamp(col, 0, 5)] : levels[6 + Math.Clamp(col, 0, 4)];
        for (int i = 0; i < levels.Count; i++)
        {
            // Down from level 6 (column 5) is cut to column 4 and lands on level 11, while up from
            // level 11 goes to level 5, so that move does not reverse. Left and right stop at the
            // row ends.
            int row = i < 6 ? 0 : 1, col = row == 0 ? i : i - 6, count = row == 0 ? 6 : 5;
            levels[i].Navigation = new Navigation
            {
                Mode = NavigationMode.Explicit,
                SelectOnLeft = col > 0 ? At(row, col - 1) : null,
                SelectOnRight = col < count - 1 ? At(row, col + 1) : null,
                SelectOnUp = row == 1 ? At(0, col) : null,
                SelectOnDown = row == 0 ? At(1, Math.Min(col, 4)) : close,
            };
        }
        // Up from the close button goes to the middle of the bottom row, index 8, which is level
        // 9.
        close.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnUp = At(1, 2) };
    }

    static GameObject BuildLevelPopup(Canvas canvas)
    {
        // The "Levels" developer scene finds this object as "Canvas/LevelPopup"; under another
        // name its lookup would quietly open nothing.
        var root = UiElement.CreateStretched("LevelPopup", canvas);
        // Above the map and its title: the popup is part of the screen, shown and hidden.
        var dim = UiElement.CreateStretched("Dim", root).GameObject.AddComponent<Image>();
        dim.Color = UiKit.Dim;
        var size = new Vector2(1000f, 560f);
        var panel = UiKit.Panel(root, "Image", size, new Vector2(0f, -10f));
        UiKit.LocalizedLabel(panel, "Title", "map_levels", UiKit.TitleSize, new Vector2(0f, size.Y / 2f - 56f), new Vector2(600f, 60f), UiKit.Title).Outline = 3f;
        var handler = root.GameObject.AddComponent<LevelSelectHandler>();
        root.GameObject.AddComponent<AndroidBackButtonPopup>();
        // Pressing the dimmed area closes the popup too. `LinkGrid` leaves it out, so focus does
        // not move there.
        UiKit.PointerOnlyButton(dim.GameObject, handler.PopDown);
        var close = UiKit.Button(panel, "Close", "popup_close", new Vector2(0f, -size.Y / 2f + 60f), KitButtonStyle.Secondary, new Vector2(220f, 70f));
        close.OnClick.AddListener(handler.PopDown);

        var levels = UiElement.Create("Levels", root, new Vector2(size.X - 60f, 340f), new Vector2(0f, 0f));
        var buttons = new List<Button>();
        for (int l = 1; l <= SagaMapManager.LevelsPerSector; l++)
        {
            // Levels 1 to 6 fill the top row and the rest the bottom, each centred with a step of
            // 150. Level 1 gets x = -2.5 * 150 = -375; level 7 is column 0 of the second row, at x
            // = -300.
            int row = l <= 6 ? 0 : 1;
            int col = row == 0 ? l - 1 : l - 7;
            float x = row == 0 ? (col - 2.5f) * 150f : (col - 2f) * 150f;
            var button = UiKit.Button(levels, "Level" + l.ToString(CultureInfo.InvariantCulture), "", new Vector2(x, row == 0 ? 70f : -90f),
                l == SagaMapManager.LevelsPerSector ? KitButtonStyle.Danger : KitButtonStyle.Secondary, new Vector2(124f, 124f));
            // Removes the kit's own caption, if there is one, as the "Number" label below takes
            // its place.
            if (button.Transform.Find("Text")?.GameObject is { } caption)
            {
                GameObject.DestroyImmediate(caption);
            }
            UiKit.Label(button, "Number", l.ToString(CultureInfo.InvariantCulture), 44f, new Vector2(0f, 14f), new Vector2(110f, 60f), Color.White, outline: 3f);
            for (int s = 1; s <= SagaMapManager.MaxStars; s++)
                Image(button.GetComponent<RectTransform>()!, s.ToString(CultureInfo.InvariantCulture), LevelButtonHandler.StarEmpty,
                    new Vector2(32f, 32f), new Vector2((s - 2) * 34f, s == 2 ? -30f : -26f));
            Image(button.GetComponent<RectTransform>()!, "Lock", "UI/Version6/icon_lock", new Vector2(44f, 44f), new Vector2(0f, -30f)).GameObject.SetActive(false);
            var level = button.GameObject.AddComponent<LevelButtonHandler>();
            level.Level = l;
            // A `for` variable is shared by all the closures made in the loop. Without this copy,
            // every button would ask for the value `l` ends on, one past the last level.
            int number = l;
            button.OnClick.AddListener(() => handler.LoadLevel(number));
            if (button.GetComponent<UISelectorProp>() is { } prop) prop.Position = new Vector3(0f, -80f, 0f);
            buttons.Add(button);
        }
        LinkGrid(buttons, close);
        // Hidden only once everything is wired; `PopUpLevels` is the way in from the map.
        root.GameObject.SetActive(false);
        return root.GameObject;
    }
}
