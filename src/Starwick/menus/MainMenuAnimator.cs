/*
 * Stages the main menu in two steps. Awake puts the parts it finds into their starting poses and
 * queues the tweens that bring them to rest, adds a pulsing glow to the main buttons and checks
 * the daily resets. Start then sets endless mode, opens the post-credits movie if it was
 * requested, and schedules RunStartupChain. Parts are looked up by path, and one that isn't found
 * is skipped, so the rest of the menu still appears. Timing lives in tween delays rather than in
 * an update loop.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>
/// The main menu's root: the intro (six characters spring out of the centre, title and boost pop in, side panes
/// slide in), the glowing main buttons, and 1 s after the start the start-up popup chain.
/// </summary>
public sealed partial class MainMenuAnimator : Component
{
    public static readonly string[] CharacterNames = ["Zodu", "Raffa", "Queen", "Lucy", "Matta", "Ballsy"];
    public static readonly string[] GlowButtons = ["Left/Story", "Left/Modes", "Left/Achievements", "Right/Tutorial", "Right/Activities", "Right/About"];
    /// <summary>The glow's picture: the button's lit rim (the face stays clear, so the label reads through the pulse).</summary>
    public const string GlowSpritePath = "UI/Kit/button_glow";
    public const string PostCreditsMoviePath = "UI/Popup/PopupMovie/7_EndCreds";
    const float PaneOffset = 500f;
    const float PaneSeconds = 0.5f, PaneDelay = 0.3f;
    const float SpringSeconds = 0.8f;
    const float GlowAlpha = 0.8f, GlowSeconds = 2f;
    const float ChainDelaySeconds = 1f;

    public Material? GlowMaterial { get; private set; }

    protected internal override void Awake()
    {
        CharacterIntro();
        SidePanes();
        ButtonGlows();
        DailyManager.Instance.CheckDailyResets();
    }

    void CharacterIntro()
    {
        foreach (var name in CharacterNames)
        {
            var rect = Transform.Find("Center/" + name)?.GameObject.GetComponent<RectTransform>();
            var image = rect?.GameObject.GetComponent<Image>();
            if (rect == null || image == null) continue;
            // The layout position is read before the character is moved to the centre, because it
            // is the target of the spring and would be lost afterwards.
            var home = rect.AnchoredPosition;
            rect.AnchoredPosition = Vector2.Zero;
            image.Color = Color.Clear;
            // A random t staggers the characters. With t = 0.5 the clear image fades to a black
            // silhouette from 0.8 s to 1.0 s, to full colour from 1.0 s to 1.2 s, and springs home
            // from 0.8 s to 1.6 s. The second fade waits out the first one's 0.2 s, so they don't
            // overlap.
            float t = Rng.Range(0.3f, 0.9f);
            Tweens.Color(image, Color.Black, 0.2f).SetDelay(t + 0.3f);
            Tweens.Color(image, Color.White, 0.2f).SetDelay(t + 0.5f);
            var go = rect.GameObject;
            // UIHover is added when the spring has ended, and not twice. The callback runs later,
            // so it first checks that the object still exists.
            MoveAnchored(rect, home, SpringSeconds).SetEase(Ease.OutElastic).SetDelay(t + 0.3f)
                .OnComplete(() => { if (go.IsAlive() && go.GetComponent<UIHover>() == null) go.AddComponent<UIHover>(); });
        }
        Pop("Center/Title", 0.3f);
        Pop("Center/Boost", 0.9f);
    }

    void Pop(string path, float delay)
    {
        var t = Transform.Find(path);
        if (t == null) return;
        t.LocalScale = Vector3.Zero;
        Tweens.Scale(t, Vector3.One, SpringSeconds).SetEase(Ease.OutElastic).SetDelay(delay);
    }

    void SidePanes()
    {
        Slide("Left", -PaneOffset);
        Slide("Right", PaneOffset);
    }

    void Slide(string path, float dx)
    {
        var rect = Transform.Find(path)?.GameObject.GetComponent<RectTransform>();
        if (rect == null) return;
        var home = rect.AnchoredPosition;
        rect.AnchoredPosition = home + new Vector2(dx, 0f);
        MoveAnchored(rect, home, PaneSeconds).SetDelay(PaneDelay);
    }

    /// <summary>
    /// The tween works on Vector3, so the 2D position travels with z = 0 and the setter cuts it
    /// back to X and Y.
    /// </summary>
    static Tween MoveAnchored(RectTransform rect, Vector2 to, float seconds) =>
        Tweens.To(() => new Vector3(rect.AnchoredPosition, 0f), v => rect.AnchoredPosition = new Vector2(v.X, v.Y), new Vector3(to, 0f), seconds)
            .SetTarget(rect.GameObject);

    void ButtonGlows()
    {
        // Kept for the glows: interface images draw without materials today.
        GlowMaterial = AssetManager.Instance.LoadMaterial(UIHexPattern.HexMaterialPath);
        foreach (var path in GlowButtons)
        {
            var button = Transform.Find(path)?.GameObject;
            var source = button?.GetComponent<Image>();
            if (button == null || source == null) continue;
            var rect = UiElement.Create("Glow", button.GetComponent<RectTransform>()!, button.GetComponent<RectTransform>()!.SizeDelta);
            rect.AnchoredPosition = Vector2.Zero;
            // Under the label: the label draws over the glow at every moment of the pulse.
            if (button.Transform.Find("Text") is { } label) rect.Transform.SetSiblingIndex(label.GetSiblingIndex());
            var glow = rect.GameObject.AddComponent<Image>();
            glow.Sprite = Resources.Exists<Sprite>(GlowSpritePath) ? Resources.Load<Sprite>(GlowSpritePath) : source.Sprite;
            glow.Type = source.Type;
            glow.Color = Color.White.WithAlpha(0f);
            // The glow lies over the button's face, so it must not catch the pointer in the
            // button's place.
            glow.RaycastTarget = false;
            Pulse(glow, GlowAlpha);
        }
    }

    /// <summary>
    /// Each finished fade starts the opposite one: up to 0.8 in 2 s, back to 0 in 2 s, a 4 s cycle.
    /// The loop ends at the first call that finds the glow destroyed.
    /// </summary>
    static void Pulse(Image glow, float to)
    {
        if (!glow.IsAlive()) return;
        Tweens.Alpha(glow, to, GlowSeconds).OnComplete(() => Pulse(glow, to > 0f ? 0f : GlowAlpha));
    }

    protected internal override void Start()
    {
        GameManager.Instance.Mode = GameMode.ENDLESS;
        var saga = SagaMapManager.Instance;
        if (saga.TriggerPostCredits)
        {
            // Cleared before loading, so the movie is tried once even when the template or the
            // canvas is missing.
            saga.TriggerPostCredits = false;
            var template = AssetManager.Instance.LoadTemplate(PostCreditsMoviePath);
            var canvas = GameObject.Find("Canvas");
            if (template != null && canvas != null) GameObject.Instantiate(template, canvas.Transform).Transform.LocalScale = Vector3.One;
        }
        Tweens.DelayedCall(ChainDelaySeconds, RunStartupChain, GameObject);
    }
}
