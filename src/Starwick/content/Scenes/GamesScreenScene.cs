/*
 * Builds the menu screen that offers the game modes as a row of cards. Registering the path stores
 * the builder, which lays out the common menu shell, adds a horizontal paged list and makes one
 * card for each row of the mode table. The cards share a single GamesModesHandler on the screen
 * object, and a click goes to one of its check methods instead of loading a scene here. Table
 * order ties a card to its method, so the two must change together.
 */
using System.Globalization;
using System.Numerics;
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>"Starwick/GamesScreen": the three modes outside the campaign as large cards, each open or locked.</summary>
public static class GamesScreenScene
{
    public const string Path = UISceneHandler.SceneFolder + "GamesScreen";
    public const string MusicPath = "Audio/Music/menu";

    /// <summary>
    /// Row order matters: Build wires clicks by index, 0 to endless, 1 to survival and anything
    /// later to boss rush, so a fourth row would also start the boss rush check.
    /// </summary>
    static readonly (string key, string desc, string icon, int price)[] Modes =
    [
        ("mode_endless", "mode_endless_mes", "UI/Version6/achievement_stagecleared", GamesModesHandler.EndlessPrice),
        ("mode_survival", "mode_survival_mes", "UI/Version6/achievement_eliminate", 0),
        ("mode_bossrush", "mode_bossrush_mes", "UI/Version6/achievement_boss", GamesModesHandler.BossRushPrice),
    ];

    public static void Register() => SceneManager.Register(Path, Build);

    static void Build()
    {
        var shell = MenuLayout.Build(MusicPath);
        var canvas = shell.Canvas;
        shell.Back!.OnClick.AddListener(() => UISceneHandler.Current?.LoadNewSceneWithTransition("MainMenu"));
        MenuLayout.ScreenTitle(canvas, "modes_title");

        var screen = UiElement.CreateStretched("GamesScreen", canvas);
        // Three slots of 360 take 1080 of the 1140 width, and the page size equals the number of
        // modes, so they share one page.
        var list = MenuLayout.PagedList(screen, "Scroll View", new Vector2(1140f, 470f), new Vector2(0f, -40f), vertical: false, pageSize: 3);
        var handler = screen.GameObject.AddComponent<GamesModesHandler>();
        Button? first = null;
        for (int i = 0; i < Modes.Length; i++)
        {
            var (key, desc, icon, price) = Modes[i];
            var slot = MenuLayout.ListItem(list, "ModeSlot" + (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(360f, 450f), vertical: false);
            var button = UiKit.Button(slot, "Button", key, Vector2.Zero, i == 0 ? KitButtonStyle.Primary : KitButtonStyle.Secondary, new Vector2(340f, 440f));
            button.Colors = Card(button.Colors);
            if (button.Transform.Find("Text")?.GameObject.GetComponent<RectTransform>() is { } caption)
            {
                // Taking offsets as centres on a card 440 high (220 each way), the caption spans
                // 130 to 190, the icon -35 to 115, the description -147 to -37 and the lock plate
                // -210 to -146.
                caption.AnchoredPosition = new Vector2(0f, 160f);
                caption.SizeDelta = new Vector2(310f, 60f);
                if (caption.GameObject.GetComponent<Text>() is { } t) { t.FontSize = 38f; t.Color = UiKit.Title; t.OutlineColor = UiKit.TitleOutline; }
            }
            var picture = UiElement.Create("Icon", button, new Vector2(150f, 150f), new Vector2(0f, 40f)).GameObject.AddComponent<Image>();
            picture.Sprite = Resources.Load<Sprite>(icon);
            picture.PreserveAspect = true;
            // Keeps the picture out of pointer hit tests, so the card's button stays the target.
            picture.RaycastTarget = false;
            UiKit.LocalizedLabel(button, "Description", desc, 22f, new Vector2(0f, -92f), new Vector2(300f, 110f), UiKit.Body).LineSpacing = 1.1f;
            // Each card gets this plate whatever its price; survival's is built showing 0.
            var lockPlate = UiKit.Plate(button, "Lock", new Vector2(300f, 64f), new Vector2(0f, -178f), Palette.Hex(0x0E1430).WithAlpha(0.92f));
            lockPlate.RaycastTarget = false;
            var lockIcon = UiElement.Create("Icon", lockPlate, new Vector2(40f, 40f), new Vector2(-100f, 0f)).GameObject.AddComponent<Image>();
            lockIcon.Sprite = Resources.Load<Sprite>("UI/Version6/icon_lock");
            lockIcon.RaycastTarget = false;
            var coin = UiElement.Create("Coin", lockPlate, new Vector2(34f, 34f), new Vector2(-40f, 0f)).GameObject.AddComponent<Image>();
            coin.Sprite = Resources.Load<Sprite>("UI/Version6/icon_coin");
            coin.RaycastTarget = false;
            UiKit.Label(lockPlate, "Price", price.ToString(CultureInfo.InvariantCulture), 30f, new Vector2(50f, 0f), new Vector2(140f, 50f), UiKit.Title);
            if (i == 0) button.OnClick.AddListener(handler.DoCheckEndlessUnlock);
            else if (i == 1) button.OnClick.AddListener(handler.DoCheckSurvivalUnlock);
            else button.OnClick.AddListener(handler.DoCheckBossRushUnlock);
            if (button.GetComponent<UISelectorProp>() is { } prop) prop.Position = new Vector3(0f, -246f, 0f);
            first ??= button;
        }
        // The first card built, endless, takes the focus; an empty mode table would leave this
        // null and throw.
        EventSystem.Current.FirstSelectedGameObject = first!.GameObject;
    }

    // A card keeps its colours calm: the plate only brightens a little under the pointer and when focused.
    static ColorBlock Card(ColorBlock colors)
    {
        // Only the resting colour changes, so the other states stand out against it by contrast.
        colors.Normal = Palette.Darken(colors.Normal, 0.25f);
        return colors;
    }
}
