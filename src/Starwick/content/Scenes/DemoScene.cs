/*
 * Builds a showcase scene for the engine: a room with tweened and animated sprites, a spark
 * emitter and an interface with sound buttons. Build loads one sprite sheet and passes it on to
 * BuildInterface, and the helpers Sprite, Animate, Label and MakeButton do the repeated setup.
 * After that the movement runs from endless tweens, and DemoTicker's coroutine updates the counter
 * text. Nothing here advances the scene by hand each frame.
 */
using System.Collections;
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// The engine showcase: a lit room with the squad's lead alien pacing on a tween, a drone bobbing, spinning coins and
/// sparks, the title in the four languages, two buttons that answer mouse and keyboard focus, a routine ticking a
/// counter, and synthesised sound and music.
/// </summary>
public static class DemoScene
{
    public const string Path = "Starwick/Demo";
    const string AtlasPath = "Sprites/Demo/atlas";

    /// <summary>The lines shown in each language (fonts bake their characters before the first frame).</summary>
    public static readonly string[] Lines =
    {
        "Lead the squad through the stars",
        "Веди отряд сквозь звёзды",
        "带领小队穿越星空",
        "Lidere o esquadrão pelas estrelas",
    };

    public static void Register() => SceneManager.Register(Path, Build);

    static void Build()
    {
        // Almost all the sprites below come from this sheet. The lookups by name are not checked
        // for null, so a renamed atlas entry has to be renamed here too.
        var sheet = SpriteSheet.FromAtlas("demo", Resources.Load<AtlasLayout>(AtlasPath)!);

        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        // Half the visible height, so the view is 11.25 units tall and, at 16:9, 20 wide. The
        // floor's tile centres from -11 to 11 reach past both sides.
        camera.OrthographicSize = 5.625f;
        camera.BackgroundColor = Palette.Hex(0x0B0F1E);
        var music = cam.AddComponent<AudioSource>();
        music.Clip = Resources.Load<AudioClip>("Audio/Music/menu");
        music.Loop = true;
        music.Volume = 0.5f;
        music.PlayOnAwake = true;

        var bg = Sprite(null, "Background", new Sprite(Resources.Load<Texture2D>("Sprites/Demo/background")!, 16f), Vector2.Zero);
        bg.SortingLayerName = "Background";

        var floor = new GameObject("Floor");
        for (int i = -11; i <= 11; i++)
        {
            var tile = Sprite(floor.Transform, "Tile", sheet.Get("panel")!, new Vector2(i, -4.6f));
            tile.SortingLayerName = "Default";
        }
        for (int i = -3; i <= 3; i++)
        {
            var neon = Sprite(floor.Transform, "Neon", sheet.Get("neon")!, new Vector2(i * 3f, 3.4f));
            neon.SortingLayerName = "Doodads";
        }

        var alien = Sprite(null, "Alien", sheet.Get("alien0_idle_0")!, new Vector2(-5f, -4.1f));
        alien.SortingLayerName = "Characters";
        alien.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        Animate(alien, "idle", sheet.Frames("alien0_idle"), 6f);
        // Faces the way it walks: the sprite looks right unless mirrored.
        float lastX = alien.Transform.Position.X;
        // Runs from the starting x of -5 to 5 in 4 seconds and back again, without end.
        Tweens.MoveX(alien.Transform, 5f, 4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).OnUpdate(() =>
        {
            float x = alien.Transform.Position.X;
            // An unchanged x leaves the facing alone. Without this test, a frame with no movement
            // on the way back would turn the alien to the right.
            if (x != lastX) alien.FlipX = x < lastX;
            lastX = x;
        });

        var drone = Sprite(null, "Drone", sheet.Get("drone_0")!, new Vector2(3.5f, 1.2f));
        drone.SortingLayerName = "Characters";
        drone.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        Animate(drone, "hover", sheet.Frames("drone"), 16f);
        // Bobs between the starting height of 1.2 and 1.8, taking 1.3 seconds each way.
        Tweens.MoveY(drone.Transform, 1.8f, 1.3f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);

        for (int i = 0; i < 5; i++)
        {
            // Five coins from x = -6.5 to -1.3 along a shallow wave. The sine takes i in radians:
            // coin 0 is at y = -2.3 and coin 2 at about -2.03.
            var coin = Sprite(null, "Coin", sheet.Get("coin_0")!, new Vector2(-6.5f + i * 1.3f, -2.3f + 0.3f * MathF.Sin(i)));
            coin.SortingLayerName = "Doodads";
            coin.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
            // Frame rates from 10 to 14 make the coins drift out of step instead of spinning as
            // one.
            Animate(coin, "spin", sheet.Frames("coin"), 10f + i);
        }

        var sparks = new GameObject("Sparks");
        // Placed 0.6 below the drone's starting point but not parented to it, so the emitter stays
        // still while the drone bobs.
        sparks.Transform.Position = new Vector3(3.5f, 0.6f, 0f);
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.SortingLayerName = "Animations";
        emitter.RateOverTime = 24f;
        emitter.Lifetime = new FloatRange(0.4f, 0.9f);
        emitter.StartSpeed = new FloatRange(1.5f, 3f);
        emitter.StartSize = new FloatRange(0.08f, 0.16f);
        emitter.EndSizeScale = 0.2f;
        emitter.Direction = 270f;
        emitter.Spread = 50f;
        emitter.Gravity = -6f;
        emitter.Space = SimulationSpace.World;
        // Ends at zero alpha, so a spark fades out before it is removed instead of vanishing while
        // still visible.
        emitter.ColorOverLife = new ColorGradient(Palette.Hex(0xFFF2A0), Palette.Hex(0xFF6A20).WithAlpha(0f));
        emitter.Shape = ParticleShape.Disc;

        BuildInterface(sheet);
    }

    /// <summary>
    /// The position is in world units even when there is a parent, because it is set through
    /// Position after the parenting. The method shares its name with the Sprite type, but
    /// declarations and "new Sprite" still mean the type.
    /// </summary>
    static SpriteRenderer Sprite(Transform? parent, string name, Sprite sprite, Vector2 position)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.Position = new Vector3(position, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        return r;
    }

    /// <summary>
    /// Gives the renderer its own controller with a single state, so there are no transitions to
    /// set up. The state and its clip share one name.
    /// </summary>
    static void Animate(SpriteRenderer r, string state, Sprite[] frames, float fps)
    {
        var controller = new AnimatorController(r.Name);
        controller.AddState(state, new AnimationClip(state, frames, fps));
        r.GameObject.AddComponent<Animator>().Controller = controller;
    }

    /// <summary>
    /// Builds the text, the buttons and the counter on one canvas. Both buttons must exist before
    /// their navigation is set, since each refers to the other.
    /// </summary>
    static void BuildInterface(SpriteSheet sheet)
    {
        var canvas = UiElement.CreateCanvas("Canvas", 10);

        var title = Label(canvas, "Title", "STARWICK", 84f, new Vector2(0f, 250f), new Vector2(1000f, 110f));
        title.Color = Palette.Hex(0xFFD23C);
        title.Outline = 4f;
        title.OutlineColor = Palette.Hex(0x3A1A00);

        for (int i = 0; i < Lines.Length; i++)
        {
            // Lines are 44 apart, the same as their box height, so they stack without overlap at y
            // = 170, 126, 82 and 38. A fifth would be centred at -6 and reach down to -28, just
            // above the buttons' top edge at -34.
            var line = Label(canvas, "Line" + i, Lines[i], 30f, new Vector2(0f, 170f - i * 44f), new Vector2(900f, 44f));
            line.Color = Color.White;
            line.Outline = 2f;
            line.OutlineColor = Palette.Hex(0x101830);
        }

        var counter = Label(canvas, "Counter", "", 24f, new Vector2(0f, -300f), new Vector2(600f, 36f));
        counter.Color = Palette.Hex(0x9FE8FF);

        var coinClip = Resources.Load<AudioClip>("Audio/coins");
        var boomClip = Resources.Load<AudioClip>("Audio/missile_hit");
        // One source serves both buttons, with the clip chosen at each click.
        var sfx = canvas.GameObject.AddComponent<AudioSource>();
        var coinButton = MakeButton(canvas, "CoinButton", "Coin sound", new Vector2(-170f, -70f), sheet.Get("icon_coin"));
        var boomButton = MakeButton(canvas, "BoomButton", "Explosion", new Vector2(170f, -70f), sheet.Get("icon_star"));
        coinButton.OnClick.AddListener(() => sfx.PlayOneShot(coinClip));
        boomButton.OnClick.AddListener(() => sfx.PlayOneShot(boomClip));
        // Explicit mode uses just the links given here: right from the coin button and left from
        // the other.
        coinButton.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnRight = boomButton };
        boomButton.Navigation = new Navigation { Mode = NavigationMode.Explicit, SelectOnLeft = coinButton };
        // Selects a button from the start, so the keyboard has a focus to act on before the mouse
        // is used.
        EventSystem.Current.SetSelectedGameObject(coinButton.GameObject);

        canvas.GameObject.AddComponent<DemoTicker>().Counter = counter;
    }

    static Text Label(Canvas canvas, string name, string text, float size, Vector2 position, Vector2 box)
    {
        var rect = UiElement.Create(name, canvas, box, position);
        var label = rect.GameObject.AddComponent<Text>();
        label.Content = text;
        label.FontSize = size;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Makes a 280 by 72 button with its caption and, if given, an icon. The caption is shifted
    /// right by 24 to clear the icon's place and stays there when the icon is null.
    /// </summary>
    static Button MakeButton(Canvas canvas, string name, string caption, Vector2 position, Sprite? icon)
    {
        var rect = UiElement.Create(name, canvas, new Vector2(280f, 72f), position);
        var plate = rect.GameObject.AddComponent<Image>();
        // White, so that the colours in the block below appear as written when they tint the
        // plate.
        plate.Color = Color.White;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.Colors = new ColorBlock
        {
            Normal = Palette.Hex(0x2E3F73),
            Highlighted = Palette.Hex(0x4763B8),
            Pressed = Palette.Hex(0x1C2748),
            Selected = Palette.Hex(0xE89A2C),
            Disabled = new Color(0.3f, 0.3f, 0.3f, 0.6f),
            ColorMultiplier = 1f,
            FadeDuration = 0.08f,
        };
        if (icon != null)
        {
            var iconRect = UiElement.Create("Icon", rect, new Vector2(40f, 40f), new Vector2(-100f, 0f));
            var image = iconRect.GameObject.AddComponent<Image>();
            image.Sprite = icon;
            image.RaycastTarget = false;
        }
        var text = UiElement.Create("Text", rect, new Vector2(200f, 60f), new Vector2(24f, 0f)).GameObject.AddComponent<Text>();
        text.Content = caption;
        text.FontSize = 28f;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return button;
    }
}

/// <summary>A routine that counts the demo's seconds in half steps.</summary>
public sealed class DemoTicker : Component
{
    /// <summary>
    /// May be null: the routine then keeps counting and only skips the text.
    /// </summary>
    public Text? Counter;
    int _ticks;

    protected internal override void Start() => StartCoroutine(Tick());

    /// <summary>
    /// Runs without an end of its own, one pass every half second. The text is written before the
    /// count goes up, so the first pass shows 0.
    /// </summary>
    IEnumerator Tick()
    {
        while (true)
        {
            if (Counter != null) Counter.Content = $"Routine ticks: {_ticks}   ·   Enter / click the buttons";
            _ticks++;
            yield return new WaitForSeconds(0.5f);
        }
    }

    /// <summary>
    /// The number of passes made so far. Between passes it is one more than the number on screen:
    /// after the third pass the text reads 2 and this returns 3.
    /// </summary>
    public int Ticks => _ticks;
}
