using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>The control-scheme toggle of the settings popup: it opens the scheme choice and shows what was chosen.</summary>
public sealed class SettingsControls : SettingsToggle
{
    protected override bool IsOn => SaveManager.Instance.GetGamepad();
    protected override string OnSprite => "UI/Version6/img_on_screen";
    protected override string OffSprite => "UI/Version6/img_touch_screen";

    public void DoToggleControls() => PopupControlsHandler.Open(Show, null);
}
