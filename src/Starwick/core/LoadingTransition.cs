using System.Collections;
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The doors of "CanvasTransition": two panels that slide together from the sides to hide a scene change and apart to
/// reveal the next scene, with a loading panel (dim, text, bar) fading in behind them once closed. They wear the
/// loading picture of the current stage art set. A scene whose doors start closed opens them 0.2 s after it starts.
/// </summary>
public sealed class LoadingTransition : Component
{
    /// <summary>Door offset from the centre when closed and when open, in canvas units.</summary>
    public const float ClosedOffset = 448f;
    public const float OpenOffset = 1280f;
    public const float SlideSeconds = 0.33f;
    const float HalfSlideSeconds = 0.165f;
    const float InitialWaitSeconds = 0.2f;
    const float FadeSeconds = 0.2f;
    // The panel shows only once the doors have met.
    const float PanelFadeInDelaySeconds = 0.3f;

    public GameObject? DoorLeft;
    public GameObject? DoorRight;
    /// <summary>The loading panel; its children "Dim", "Text", "Bar" and "BarBG" are found by name when used.</summary>
    public GameObject? FadeLoad;
    /// <summary>The scene starts with the doors closed and the panel shown.</summary>
    public bool InitialOut = true;
    /// <summary>With <see cref="InitialOut"/>, the doors open by themselves 0.2 s after the first run.</summary>
    public bool InitialAnimate = true;

    float _prevPos, _targetPos;
    bool _transitionIn;
    bool _willUpdate;
    float _currentTime;

    /// <summary>The current door offset from the centre.</summary>
    public float Offset { get; private set; }
    public bool IsSliding => _willUpdate;

    /// <summary>Closes the doors of the scene's "CanvasTransition", when it has them.</summary>
    public static void CloseDoors() =>
        GameObject.Find(UISceneHandler.TransitionCanvasName)?.GetComponent<LoadingTransition>()?.StartTransition(false);

    protected internal override void Start()
    {
        _willUpdate = false;
        _currentTime = 0f;
        EmptyBar();
        if (InitialOut)
        {
            _prevPos = ClosedOffset;
            _targetPos = OpenOffset;
        }
        else
        {
            _prevPos = OpenOffset;
            _targetPos = ClosedOffset;
        }
        DoorLeft?.SetActive(InitialOut);
        DoorRight?.SetActive(InitialOut);
        FadeLoad?.SetActive(InitialOut);
        int alpha = InitialOut ? 255 : 0;
        ForPanelParts(part => GOMacros.SetColor(part, 255, 255, 255, alpha), "Dim", "Text", "Bar", "BarBG");
        PlaceDoors(_prevPos);
        StartCoroutine(OpenWhenReady());
    }

    IEnumerator OpenWhenReady()
    {
        yield return new WaitForSeconds(InitialWaitSeconds);
        if (InitialOut && InitialAnimate) StartTransition(true);
    }

    /// <summary>True opens the doors, false closes them; a call during a slide restarts from its own start offset.</summary>
    public void StartTransition(bool transitionIn)
    {
        EmptyBar();
        var picture = AssetManager.Instance.LoadSprite(LoadingPicturePath(GameManager.Instance.TileSet));
        ShowDoor(DoorLeft, picture);
        ShowDoor(DoorRight, picture);
        if (transitionIn)
        {
            _prevPos = ClosedOffset;
            _targetPos = OpenOffset;
            Fade(FadeLoad, 0f, 0f);
            Fade(Part("Dim"), 0f, 0f);
            var text = Fade(Part("Text"), 0f, 0f);
            var panel = FadeLoad;
            text?.OnComplete(() =>
            {
                if (panel.IsAlive()) panel!.SetActive(false);
            });
        }
        else
        {
            _prevPos = OpenOffset;
            _targetPos = ClosedOffset;
            FadeLoad?.SetActive(true);
            Fade(FadeLoad, 1f, PanelFadeInDelaySeconds);
            Fade(Part("Dim"), 1f, PanelFadeInDelaySeconds);
            Fade(Part("Text"), 1f, PanelFadeInDelaySeconds);
        }
        float barAlpha = transitionIn ? 0f : 1f;
        Fade(Part("Bar"), barAlpha, 0f);
        Fade(Part("BarBG"), barAlpha, 0f);
        _transitionIn = transitionIn;
        _currentTime = 0f;
        _willUpdate = true;
    }

    /// <summary>"Sprites/Stages/Stage" + n + "/loading"; an art set past the campaign's sectors falls back to the first.</summary>
    public static string LoadingPicturePath(int tileSet)
    {
        int n = tileSet > SagaMapManager.SectorCount ? 1 : tileSet;
        return "Sprites/Stages/Stage" + n.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/loading";
    }

    protected internal override void Update()
    {
        if (_willUpdate && _currentTime <= SlideSeconds)
        {
            // Game time: the doors stand still while the clock is frozen.
            _currentTime += Time.DeltaTime;
            // Clamped: the frame that passes the end must land on the target, not a little short of it.
            float u = MathF.Min(_currentTime / HalfSlideSeconds, 2f);
            float d = _targetPos - _prevPos;
            float offset = u < 1f
                ? _prevPos + d / 2f * u * u
                : _prevPos - d / 2f * ((u - 1f) * (u - 3f) - 1f);
            PlaceDoors(offset);
        }
        if (_currentTime > SlideSeconds && _willUpdate)
        {
            _willUpdate = false;
            if (_transitionIn)
            {
                DoorLeft?.SetActive(false);
                DoorRight?.SetActive(false);
            }
        }
    }

    void PlaceDoors(float offset)
    {
        Offset = offset;
        SetAnchored(DoorLeft, new Vector2(-offset, 0f));
        SetAnchored(DoorRight, new Vector2(offset, 0f));
    }

    static void SetAnchored(GameObject? door, Vector2 at)
    {
        var rect = door?.GetComponent<RectTransform>();
        if (rect != null) rect.AnchoredPosition = at;
    }

    static void ShowDoor(GameObject? door, Sprite? picture)
    {
        if (door == null) return;
        var image = door.GetComponent<Image>();
        if (image != null && picture != null) image.Sprite = picture;
        door.SetActive(true);
    }

    void EmptyBar()
    {
        var bar = Part("Bar");
        if (bar != null) bar.Transform.LocalScale = new Vector3(0f, 1f, 1f);
    }

    GameObject? Part(string name) => FadeLoad?.Transform.Find(name)?.GameObject;

    void ForPanelParts(Action<GameObject> act, params string[] names)
    {
        if (FadeLoad == null) return;
        act(FadeLoad);
        foreach (var name in names)
            if (Part(name) is { } part) act(part);
    }

    static Tween? Fade(GameObject? part, float alpha, float delay)
    {
        var graphic = part?.GetComponent<Graphic>();
        if (graphic == null) return null;
        var tween = Tweens.Alpha(graphic, alpha, FadeSeconds);
        if (delay > 0f) tween.SetDelay(delay);
        return tween;
    }
}
