/*
 * Hands a press to AudioManager first and then calls the inherited Show, which reads IsOn from the
 * save again to choose the icon.
 */
using Starwick.Core;

namespace Starwick.RunUi;

/// <summary>The sound toggle of the settings popup.</summary>
public sealed class SettingsAudio : SettingsToggle
{
    protected override bool IsOn => SaveManager.Instance.GetAudioOn();
    protected override string OnSprite => "UI/Version6/img_audio_on";
    protected override string OffSprite => "UI/Version6/img_audio_off";

    public void DoToggleSound()
    {
        AudioManager.Instance.ToggleSound();
        Show();
    }
}
