using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.GameWorld;

/// <summary>
/// The hologram projector of the tutorial and the hand-made stages: a floor emitter ("Body") that opens a floating
/// text panel ("TextBox") with a portrait when a squad member comes within <see cref="DetectRadius"/> and closes it
/// beyond <see cref="LeaveRadius"/>. The emitter is a frame animator ("proj_open", "proj_close"): the projector's
/// beam is a few flat frames, so a skeleton would add nothing. The text's key is one of two, chosen once by the
/// control scheme; the key itself is swapped, so the text survives whatever shows the text again (a pause, a language
/// change). A projector named with "Step" reports its first opening as a tutorial step.
/// </summary>
public sealed class ProjectorBehaviour : Component
{
    public const string OpenState = "proj_open";
    public const string CloseState = "proj_close";
    public const string StepMark = "Step";
    const float OpenSeconds = 0.15f;
    const float BobSeconds = 2f;
    const float BobLow = 3f;
    const float BobHigh = 3.2f;
    const float PanelX = 1.5f;
    const float SideHeadX = 4.5f;
    const float HeadScale = 0.75f;
    static readonly Vector3 HeadInPanel = new(-5.5f, 0f, 1f);

    /// <summary>
    /// True: the panel opens from zero width (it grows sideways) and the idle portrait floats straight over the
    /// emitter; false: it opens from zero height and the portrait floats beside it.
    /// </summary>
    public bool IsVertical = true;
    public float DetectRadius = 2f;
    public float LeaveRadius = 5f;
    public bool IdleHeadDisplay = true;
    public string Portrait = "UI/Dialog/alienguy_proj_ex3";
    public string AltText = "";

    Transform? _textBox;
    Transform? _body;
    GameObject? _head;
    GameObject? _player;
    bool _didDetect;
    bool _didOpenOnce;
    Vector3 _finalScale = Vector3.One;
    int _playersMask;
    readonly List<Collider2D> _near = new();

    /// <summary>The panel is open or opening.</summary>
    public bool IsOpen => _didDetect;

    /// <summary>The member the open panel measures.</summary>
    public GameObject? Player => _player;

    protected internal override void Start()
    {
        _didDetect = false;
        _didOpenOnce = false;
        _player = null;
        _playersMask = LayerMask.GetMask("Players");
        _textBox = Transform.Find("TextBox");
        _body = Transform.Find("Body");
        if (_textBox != null)
        {
            _finalScale = _textBox.LocalScale;
            _textBox.LocalPosition += new Vector3(PanelX, 0f, 0f);
            _textBox.LocalScale = Vector3.Zero;
            Bob(_textBox, _textBox.LocalPosition.X);
        }
        if (!SaveManager.Instance.GetGamepad() && AltText.Length > 0
            && _textBox?.Find("Text")?.GameObject.GetComponent<LocalizableText>() is { } text)
        {
            string own = text.LocationKey;
            text.Show(AltText);
            AltText = own;
        }
        MakeHead();
        IdleHead();
        ShowText(false);
    }

    // A text mesh sizes itself by the panel's height alone: the closed panel (no width) hides it by hand.
    void ShowText(bool shown)
    {
        if (_textBox?.Find("Text")?.GameObject.GetComponent<Renderer>() is { } text) text.Enabled = shown;
    }

    void MakeHead()
    {
        _head = new GameObject("Portrait");
        _head.Transform.SetParent(Transform, false);
        var r = _head.AddComponent<SpriteRenderer>();
        r.Sprite = AssetManager.Instance.LoadSprite(Portrait);
        if (_body?.GameObject.GetComponent<SpriteRenderer>() is { } emitter)
        {
            r.SortingLayerName = emitter.SortingLayerName;
            r.SortingOrder = emitter.SortingOrder;
            _head.Layer = _body.GameObject.Layer;
        }
    }

    /// <summary>The portrait back above the emitter, bobbing; also the end of every closing.</summary>
    void IdleHead()
    {
        if (_head == null) return;
        Tweens.Kill(_head.Transform);
        _head.Transform.SetParent(Transform, false);
        float x = IsVertical ? 0f : SideHeadX;
        _head.Transform.LocalPosition = new Vector3(x, BobLow, 0f);
        _head.Transform.LocalRotation = _textBox?.LocalRotation ?? 0f;
        _head.Transform.LocalScale = new Vector3(HeadScale, HeadScale, 1f);
        _head.SetActive(IdleHeadDisplay);
        Bob(_head.Transform, x);
    }

    void Bob(Transform t, float x)
    {
        Tweens.MoveLocal(t, new Vector3(x, BobHigh, 0f), BobSeconds).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected internal override void FixedUpdate()
    {
        if (!_didDetect)
        {
            int n = Physics2D.OverlapCircleAll(Transform.Position.Xy(), DetectRadius, _playersMask, _near);
            GameObject? found = n > 0 ? _near[0].GameObject : null;
            _near.Clear();
            if (found == null) return;
            _player = found;
            _didDetect = true;
            Open();
            return;
        }
        // A member removed from the stage (a death, the end of a chain) is as gone as one that walked away.
        bool gone = !_player.IsAlive() || !_player!.ActiveInHierarchy;
        if (gone || Vector2.Distance(_player!.Transform.Position.Xy(), Transform.Position.Xy()) > LeaveRadius)
        {
            _player = null;
            _didDetect = false;
            Close();
        }
    }

    void Open()
    {
        PlayEmitter(OpenState);
        ShowText(true);
        if (_textBox != null)
        {
            // A closing still running is cancelled with its end: the portrait stays in the panel.
            Tweens.Kill(_textBox, complete: false);
            Bob(_textBox, _textBox.LocalPosition.X);
            _textBox.LocalScale = IsVertical ? _finalScale with { X = 0f } : _finalScale with { Y = 0f };
            Tweens.Scale(_textBox, _finalScale, OpenSeconds);
        }
        if (_head != null && _textBox != null)
        {
            Tweens.Kill(_head.Transform);
            _head.SetActive(true);
            _head.Transform.SetParent(_textBox, false);
            _head.Transform.LocalPosition = HeadInPanel;
            _head.Transform.LocalScale = Vector3.One;
        }
        if (!_didOpenOnce && GameObject.Name.Contains(StepMark, StringComparison.Ordinal))
        {
            _didOpenOnce = true;
            GameHooks.Analytics.LogFTUEGeneric("Tutorial", GameObject.Name);
        }
    }

    void Close()
    {
        PlayEmitter(CloseState);
        if (_textBox == null)
        {
            IdleHead();
            return;
        }
        Tweens.Kill(_textBox, complete: false);
        Bob(_textBox, _textBox.LocalPosition.X);
        _textBox.LocalScale = _finalScale;
        var shut = IsVertical ? _finalScale with { X = 0f } : _finalScale with { Y = 0f };
        Tweens.Scale(_textBox, shut, OpenSeconds).OnComplete(() =>
        {
            ShowText(false);
            IdleHead();
        });
    }

    void PlayEmitter(string state)
    {
        if (_body?.GameObject.GetComponent<Animator>() is not { } animator) return;
        animator.Enabled = true;
        if (animator.HasState(state)) animator.Play(state);
    }
}
