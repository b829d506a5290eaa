/*
 * Hands a press to FeedbackManager before calling the inherited Show, because the icon follows
 * whatever HapticFeedback holds in the save at that moment.
 */
using Starwick.Core;

namespace Starwick.RunUi;

/// <summary>The haptics toggle of the settings popup.</summary>
public sealed class SettingsFeedback : SettingsToggle
{
    protected override bool IsOn => SaveManager.Instance.HapticFeedback;
    protected override string OnSprite => "UI/Version6/img_feedback_on";
    protected override string OffSprite => "UI/Version6/img_feedback_off";

    public void DoToggleFeedback()
    {
        FeedbackManager.Instance.ToggleFeedback();
        Show();
    }
}
