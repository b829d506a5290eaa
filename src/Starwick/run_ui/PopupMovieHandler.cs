using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// A story cut-scene: plays its clips one after the other in the panel "Image", holding a clip in a loop while its
/// speech box is read, and closes itself when the list is done, skipped ("Image/Skip"), cancelled ("Dim", when
/// allowed) or left with the back key.
///
/// Created → the panel opens (after 0.33 s) → clips in order → closing speech boxes (with <see cref="HoldLast"/>) →
/// closing (0.15 s) → removed (0.064 s later). Once the close has begun, nothing of the sequence runs any more: a
/// clip's end, a delayed play, a speech box's close. Every step runs on the real clock and dies with the popup, so a
/// cut-scene plays over a frozen stage and never calls into a removed one.
/// </summary>
public sealed class PopupMovieHandler : Component, IMoviePopup, IBackKeyHandler
{
    public const string DefaultClipPath = "Movies/roughs_small/roughs_small_baked";
    public const string DefaultMissionLine = "Find our friends, free them, and get off this planet!";
    public const string CanvasDialogName = "CanvasDialog";
    public const string CanvasDialogPath = "UI/Dialog/CanvasDialog";
    public const string PortraitPath = "UI/Dialog/alienguy_ex1";

    public const float OpenDelaySeconds = 0.33f;
    public const float ScaleSeconds = 0.15f;
    public const float FirstPlayDelaySeconds = 0.33f;
    public const float NextPlayDelaySeconds = 0.016f;
    /// <summary>With <see cref="HoldLast"/>: the last picture stays this long after the closing speech.</summary>
    public const float HoldSeconds = 1f;
    public const float CloseDelaySeconds = 0.16f;
    public const float RemoveDelaySeconds = 0.064f;

    /// <summary>The panel fills this share of the screen's width (and never more than its height allows).</summary>
    const float ScreenShare = 0.9f;
    const float PanelHeight = 720f;
    /// <summary>The focus cursor under the skip button.</summary>
    static readonly Vector3 SkipCursorOffset = new(0f, -46f, 0f);

    // Live cut-scenes, so the screens beneath can keep their keys off while one plays.
    static readonly List<PopupMovieHandler> Live = new();

    static PopupMovieHandler() => ProcessState.Enrol(nameof(PopupMovieHandler), () => Live.Clear());

    /// <summary>After the last clip: wait for the closing speech boxes, then 1 s; otherwise close 0.16 s after it.</summary>
    public bool HoldLast = true;
    public string[] MoviePaths = [DefaultClipPath, DefaultClipPath, DefaultClipPath];
    /// <summary>Translation keys, one per clip and then the closing ones; empty (or missing) means no speech box.</summary>
    public string[] MovieDialog = ["", DefaultMissionLine, ""];

    Transform? _image;
    GameObject? _dim;
    Vector3 _screenScale = Vector3.One;
    readonly List<GameObject> _movieObjects = new();
    int _currentIndex;
    bool _cancelled;
    bool _didClose;
    bool _opened;
    Action? _closeCallback;
    DialogBoxHandler? _dialog;

    /// <summary>A cut-scene is open (and not yet closing) somewhere.</summary>
    public static bool IsAnyPlaying
    {
        get
        {
            for (int i = Live.Count - 1; i >= 0; i--)
            {
                if (!Live[i].IsAlive()) Live.RemoveAt(i);
                else if (!Live[i]._didClose) return true;
            }
            return false;
        }
    }

    public int CurrentIndex => _currentIndex;
    public bool IsClosing => _didClose;
    public bool IsCancelled => _cancelled;
    public IReadOnlyList<GameObject> MovieObjects => _movieObjects;
    /// <summary>The speech box this cut-scene has open, if any.</summary>
    public DialogBoxHandler? Dialog => _dialog.IsAlive() ? _dialog : null;

    public void SetCloseCallback(Action? callback) => _closeCallback = callback;

    public void OnBackKey() => ClosePopup();

    /// <summary>Allows or forbids closing by a tap on "Dim".</summary>
    public void SetCancelOut(bool enabled)
    {
        var button = (_dim ?? Transform.Find("Dim")?.GameObject)?.GetComponent<Button>();
        if (button != null) button.Enabled = enabled;
    }

    public void OnCancel() => ClosePopup();

    protected internal override void Awake()
    {
        _image = Transform.Find("Image");
        _dim = Transform.Find("Dim")?.GameObject;
        Live.Add(this);
    }

    protected internal override void OnDestroy()
    {
        Live.Remove(this);
        CloseOwnDialog();
    }

    protected internal override void Start()
    {
        if (_image != null)
        {
            _image.LocalScale = Vector3.Zero;
            for (int i = 0; i < MoviePaths.Length; i++)
            {
                var template = AssetManager.Instance.LoadTemplate(MoviePaths[i]);
                GameObject clip;
                if (template != null) clip = GameObject.Instantiate(template, _image);
                else
                {
                    // A missing clip still takes its place in the list: it ends as soon as it plays.
                    Log.Warning("Movie clip '" + MoviePaths[i] + "' is missing.");
                    clip = UiElement.Create("Missing" + i, UiElement.EnsureRect(_image.GameObject), Vector2.Zero).GameObject;
                }
                if (template != null) clip.Transform.LocalPosition = template.Transform.LocalPosition;
                clip.SetActive(false);
                _movieObjects.Add(clip);
            }
            // Behind the skip button: the clips are drawn first.
            var skip = _image.Find("Skip");
            skip?.SetAsLastSibling();
        }
        _currentIndex = 0;
        After(OpenDelaySeconds, Open);
    }

    protected internal override void Update()
    {
        // The window may change shape while the panel is open.
        if (_opened && !_didClose && _image != null && !Tweens.IsTweening(_image)) _image.LocalScale = ScreenScale();
    }

    /// <summary>
    /// 90 % of the screen's width on our 1280-wide canvas, bounded by its height on screens wider than 16:9 so the
    /// panel and its skip button stay on screen from 4:3 to 21:9.
    /// </summary>
    public static Vector3 ScreenScale()
    {
        float a = ScreenShare * MathF.Min(1f, Screen.ReferenceHeight / PanelHeight);
        return new Vector3(a, a, 1f);
    }

    void Open()
    {
        if (_didClose || _image == null) return;
        var skip = _image.Find("Skip")?.GameObject;
        if (skip?.GetComponent<Button>() is { } skipButton) skipButton.Navigation = new Navigation { Mode = NavigationMode.Explicit };
        if (skip != null)
        {
            var prop = skip.GetComponent<UISelectorProp>() ?? skip.AddComponent<UISelectorProp>();
            prop.Position = SkipCursorOffset;
            UISelector.Instance?.SelectOnPopup(GameObject, skip);
        }
        _screenScale = ScreenScale();
        Tweens.Scale(_image, _screenScale, ScaleSeconds).SetRealTime().OnComplete(() =>
        {
            _opened = true;
            PlayClip(0);
        });
    }

    void PlayClip(int index)
    {
        if (_didClose || index != _currentIndex || index >= _movieObjects.Count) return;
        var clip = _movieObjects[index];
        clip.SetActive(true);
        After(index == 0 ? FirstPlayDelaySeconds : NextPlayDelaySeconds, () => StartClip(index));
    }

    void StartClip(int index)
    {
        if (_didClose || index != _currentIndex || index >= _movieObjects.Count) return;
        var player = _movieObjects[index].GetComponent<MovieClip>();
        Log.Info(player != null && player.PreRendered ? "Autoplay 2" : "Autoplay 1");
        string key = DialogKey(index);
        if (player == null || player.FrameCount <= 0)
        {
            // Nothing to show: a clip of no frames ends at once, and its speech box (if any) still shows.
            player?.Play();
            if (key.Length > 0) OpenClipDialog(key, index);
            else ClipEnded(index);
            return;
        }
        if (key.Length > 0)
        {
            player.Loop = true;
            player.Play();
            OpenClipDialog(key, index);
            return;
        }
        player.Loop = false;
        player.AddFrameAction(player.FrameCount - 1, () => ClipEnded(index));
        player.Play();
    }

    string DialogKey(int index) => index >= 0 && index < MovieDialog.Length ? MovieDialog[index] ?? "" : "";

    void OpenClipDialog(string key, int index)
    {
        _dialog = OpenDialog(key);
        if (_dialog == null)
        {
            ClipEnded(index);
            return;
        }
        _dialog.AddCallback(() =>
        {
            _dialog = null;
            ClipEnded(index);
        });
    }

    /// <summary>The speech box of a cut-scene: on "CanvasDialog" (made when the scene has none), over the panel.</summary>
    DialogBoxHandler? OpenDialog(string key)
    {
        var canvas = GameObject.Find(CanvasDialogName);
        if (canvas == null)
        {
            var template = AssetManager.Instance.LoadTemplate(CanvasDialogPath);
            if (template == null) return null;
            canvas = GameObject.Instantiate(template);
            canvas.Name = CanvasDialogName;
        }
        var box = DialogManager.Instance.CreateDialog(canvas, PortraitPath, LocalizableText.getLocalTextAt(key));
        if (box == null) return null;
        DialogManager.MakeOnlyBubbleTappable(box.GameObject);
        KeepAbove(box.GameObject, canvas);
        box.GameObject.SetActive(true);
        return box;
    }

    // During a stage the cut-scene sits on the popup layer, above the speech-box canvas: the box then draws in a
    // slot of its own just above the cut-scene.
    void KeepAbove(GameObject box, GameObject canvas)
    {
        int mine = GameObject.GetComponentInParent<Canvas>()?.RootCanvas.SortingOrder ?? 0;
        int theirs = canvas.GetComponent<Canvas>()?.RootCanvas.SortingOrder ?? 0;
        if (theirs > mine) return;
        var own = box.GetComponent<Canvas>() ?? box.AddComponent<Canvas>();
        own.OverrideSorting = true;
        own.SortingOrder = mine + 1;
    }

    /// <summary>The end of the clip at <paramref name="index"/>: the next clip, the closing speech, or the close.</summary>
    void ClipEnded(int index, bool skipping = false)
    {
        if (_didClose || index != _currentIndex) return;
        _currentIndex++;
        if (_currentIndex < _movieObjects.Count)
        {
            var previous = _movieObjects[_currentIndex - 1];
            if (previous.IsAlive()) GameObject.Destroy(previous);
            PlayClip(_currentIndex);
            return;
        }
        if (_cancelled || skipping) return;
        if (HoldLast)
        {
            string key = DialogKey(_currentIndex);
            if (key.Length > 0)
            {
                OpenClipDialog(key, _currentIndex);
                return;
            }
            After(HoldSeconds, CloseUnlessClosing);
        }
        else After(CloseDelaySeconds, CloseUnlessClosing);
    }

    /// <summary>Ends the current clip at once (the "Skip" button); after the last one the cut-scene closes.</summary>
    public void OnSkip()
    {
        if (_didClose) return;
        CloseOwnDialog();
        ClipEnded(_currentIndex, skipping: true);
        if (_currentIndex >= _movieObjects.Count)
        {
            ClosePopup();
            return;
        }
        var player = _movieObjects[_currentIndex].GetComponent<MovieClip>();
        Log.Info(player != null && player.PreRendered ? "play 2" : "play 1");
    }

    /// <summary>Closes the cut-scene once: shrinks the panel, runs the close action and removes the popup.</summary>
    public void ClosePopup()
    {
        Log.Info("PopupMovie - Close Attempt");
        if (_didClose) return;
        _didClose = true;
        Log.Info("PopupMovie - Close Start");
        CloseOwnDialog();
        var finish = () =>
        {
            _cancelled = true;
            UISelector.Instance?.ReselectOnClose(GameObject);
            _closeCallback?.Invoke();
            GameObject.Destroy(GameObject, RemoveDelaySeconds);
            Log.Info("PopupMovie - Close Finished");
        };
        if (_image == null) finish();
        else Tweens.Scale(_image, Vector3.Zero, ScaleSeconds).SetRealTime().OnComplete(finish);
    }

    void CloseUnlessClosing()
    {
        if (!_didClose) ClosePopup();
    }

    // The box belongs to this cut-scene: it goes with it, and its close no longer ends a clip.
    void CloseOwnDialog()
    {
        var box = DetachDialog();
        box?.ClosePopup();
    }

    DialogBoxHandler? DetachDialog()
    {
        var box = _dialog.IsAlive() ? _dialog : null;
        _dialog = null;
        box?.AddCallback(null);
        return box;
    }

    void After(float seconds, Action step) => Tweens.DelayedCall(seconds, step, GameObject).SetRealTime();
}
