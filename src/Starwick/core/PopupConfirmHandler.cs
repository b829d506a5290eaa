using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The message box: a title, a message, a confirm ("Ok") button and optionally a cancel button, each running the
/// action the opener handed over. It grows open, takes the focus, and on an answer shrinks closed, gives the focus back,
/// runs that answer's action and removes itself.
///
/// Opening one: instantiate the template under "CanvasTransition", then SetText, SetCallBacks and (for a box that
/// must be answered) SetCancelOut(false), all in the same frame, before the box first runs.
///
/// The first answer wins: clicks, keys and the back key that arrive while the box is closing are ignored, so its
/// action runs once.
/// </summary>
public sealed class PopupConfirmHandler : Component, IMessageBox
{
    /// <summary>Seconds of the grow and of the shrink.</summary>
    public const float ScaleSeconds = 0.15f;
    /// <summary>The box outlives its shrink by this much, so the action's own changes draw first.</summary>
    public const float DestroyDelaySeconds = 0.032f;

    bool _bound;
    Transform? _image;
    Button? _dim;
    Text? _title, _message;
    Action? _confirmCallback, _cancelCallback;

    /// <summary>Whether the back key and a tap on the dimmer cancel the box.</summary>
    public bool CancelOut { get; private set; } = true;

    /// <summary>An answer has been taken; the box is shrinking or gone.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>The focus starts on the cancel button: a question whose yes cannot be undone. Set before it runs.</summary>
    public bool CancelFirst { get; set; }

    protected internal override void Awake() => Bind();

    // Also on the first call: an opener in the middle of building a scene sets the box up before it wakes.
    void Bind()
    {
        if (_bound) return;
        _bound = true;
        _image = Transform.Find("Image");
        _dim = Transform.Find("Dim")?.GameObject.GetComponent<Button>();
        _title = Transform.Find("Image/Title")?.GameObject.GetComponent<Text>();
        _message = Transform.Find("Image/Text")?.GameObject.GetComponent<Text>();
    }

    protected internal override void Start()
    {
        OpenPopup();
        var first = (CancelFirst ? _image?.Find("Cancel") : null) ?? _image?.Find("Ok");
        if (first != null) UISelector.Instance?.SelectOnPopup(GameObject, first.GameObject);
    }

    public void OpenPopup()
    {
        Bind();
        if (_image == null) return;
        _image.LocalScale = Vector3.Zero;
        Tweens.Scale(_image, Vector3.One, ScaleSeconds);
    }

    public void SetText(string title, string message)
    {
        Bind();
        if (_title != null) _title.Content = title;
        if (_message != null) _message.Content = message;
    }

    public void SetCallBacks(Action? confirm, Action? cancel)
    {
        _confirmCallback = confirm;
        _cancelCallback = cancel;
    }

    public void SetCancelOut(bool enabled)
    {
        Bind();
        CancelOut = enabled;
        if (_dim != null) _dim.Enabled = enabled;
    }

    /// <summary>The cancel path: the cancel button, the dimmer and the back key.</summary>
    public void ClosePopup() => Close(confirmed: false);

    public void OnCancel() => ClosePopup();

    public void OnConfirm() => Close(confirmed: true);

    void Close(bool confirmed)
    {
        if (IsClosing) return;
        IsClosing = true;
        Bind();
        var action = confirmed ? _confirmCallback : _cancelCallback;
        UISelector.Instance?.ReselectOnClose(GameObject);
        if (_image != null) Tweens.Scale(_image, Vector3.Zero, ScaleSeconds).OnComplete(() => Finish(action));
        else Tweens.DelayedCall(ScaleSeconds, () => Finish(action), GameObject);
    }

    void Finish(Action? action)
    {
        // Removal is queued first: an action that throws must not leave a dead box on screen holding the focus.
        GameObject.Destroy(GameObject, DestroyDelaySeconds);
        action?.Invoke();
    }
}
