/*
 * Flips the TouchPressure flag in SaveManager and writes the matching label into the child "Text".
 */
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>The touch-pressure toggle: it hides itself when created and nothing shows it again.</summary>
public sealed class SettingsTouchPressure : Component
{
    public const string OnText = "3D Touch On";
    public const string OffText = "3D Touch Off";

    Text? _text;

    protected internal override void Awake() => GameObject.SetActive(false);

    protected internal override void Start() => Show();

    public void DoToggleTouch()
    {
        SaveManager.Instance.TouchPressure = !SaveManager.Instance.TouchPressure;
        Show();
    }

    void Show()
    {
        // Looked up here too because a press can arrive before Start has run; without the child
        // the flag still flips and only the label is skipped.
        _text ??= Transform.Find("Text")?.GameObject.GetComponent<Text>();
        if (_text != null) _text.Content = SaveManager.Instance.TouchPressure ? OnText : OffText;
    }
}
