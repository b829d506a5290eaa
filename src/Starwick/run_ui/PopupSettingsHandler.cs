using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// The settings popup's root: it takes the focus onto the sound toggle, and its close gives it back. The save reset
/// is offered outside a run only: in a stage the run in progress still holds what the reset would delete.
/// </summary>
public sealed class PopupSettingsHandler : Component, IBackKeyHandler
{
    public const string TemplatePath = "UI/Popup/PopupSettings";
    bool _closing;

    protected internal override void Awake()
    {
        if (GamePauseHandler.Instance == null) return;
        Transform.Find("Image/Reset")?.GameObject.SetActive(false);
        if (Transform.Find("Image/Close")?.GameObject.GetComponent<RectTransform>() is { } close)
            close.AnchoredPosition = close.AnchoredPosition with { X = 0f };
    }

    protected internal override void Start()
    {
        var sound = Transform.Find("Image/Horizontal/Sound")?.GameObject;
        if (sound != null) UISelector.Instance?.SelectOnPopup(GameObject, sound);
    }

    /// <summary>The popup's close button and the back key.</summary>
    public void ClosePopup()
    {
        if (_closing) return;
        _closing = true;
        UISelector.Instance?.ReselectOnClose(GameObject);
        var image = Transform.Find("Image");
        if (image != null) Tweens.Scale(image, System.Numerics.Vector3.Zero, PopupConfirmHandler.ScaleSeconds).OnComplete(() => GameObject.Destroy(GameObject));
        else GameObject.Destroy(GameObject);
    }

    /// <summary>The reset button: the scene root asks before anything is deleted.</summary>
    public void DoResetSaveData()
    {
        if (_closing) return;
        UISceneHandler.Current?.DeleteSaveData();
    }

    public void OnBackKey() => ClosePopup();
}
