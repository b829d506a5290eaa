using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// The look every settings toggle shares: the icon on its child "Image" shows the setting's state, read when the
/// toggle starts and again after each press.
/// </summary>
public abstract class SettingsToggle : Component
{
    Image? _image;

    protected abstract bool IsOn { get; }
    protected abstract string OnSprite { get; }
    protected abstract string OffSprite { get; }
    /// <summary>The icon for the stored state.</summary>
    protected virtual string CurrentSprite => IsOn ? OnSprite : OffSprite;

    protected internal override void Start()
    {
        _image = Transform.Find("Image")?.GameObject.GetComponent<Image>();
        Show();
    }

    /// <summary>Sets the icon again from the stored state.</summary>
    public void Show()
    {
        _image ??= Transform.Find("Image")?.GameObject.GetComponent<Image>();
        if (_image != null) _image.Sprite = AssetManager.Instance.LoadSprite(CurrentSprite);
    }
}
