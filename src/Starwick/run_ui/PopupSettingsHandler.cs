using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>The settings popup's root: it takes the focus onto the sound toggle, and its close gives it back.</summary>
public sealed class PopupSettingsHandler : Component, IBackKeyHandler
{
    public const string TemplatePath = "UI/Popup/PopupSettings";
    bool _closing;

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

    public void OnBackKey() => ClosePopup();
}
