using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// The control-scheme toggle of the settings popup: it opens the scheme choice and shows what was chosen; in a
/// stage the choice applies at once.
/// </summary>
public sealed class SettingsControls : SettingsToggle
{
    protected override bool IsOn => SaveManager.Instance.GetGamepad();
    protected override string OnSprite => VirtualPadHandler.PadIcon;
    protected override string OffSprite => VirtualPadHandler.TouchIcon;
    protected override string CurrentSprite => VirtualPadHandler.IconOf(SaveManager.Instance.GetControlScheme());

    public void DoToggleControls() => PopupControlsHandler.Open(Chosen, null);

    void Chosen()
    {
        Show();
        VirtualPadHandler.InStage()?.SchemeChanged();
    }
}
