using System.Globalization;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// The HUD's run clock beside the wave label: minutes and seconds the squad has held out, counted in game time
/// while the stage is in play and not frozen (a screen over it, the pause menu). Shown only in the modes that keep
/// one (<see cref="RunMode.ShowsRunClock"/>); its text is rewritten once a second.
/// </summary>
public sealed class SurvivalClock : Component
{
    public const string TextName = "Time";

    Text? _text;
    float _seconds;
    int _shown = -1;

    /// <summary>Seconds held out so far.</summary>
    public float Seconds => _seconds;

    protected internal override void Start()
    {
        if (!GameManager.Instance.CurrentMode.ShowsRunClock)
        {
            GameObject.SetActive(false);
            return;
        }
        _text = Transform.Find(TextName)?.GameObject.GetComponent<Text>();
        Show();
    }

    protected internal override void Update()
    {
        if (!GameManager.Instance.GameStarted || GamePauseHandler.Instance is { IsPaused: true }) return;
        _seconds += Time.DeltaTime;
        Show();
    }

    void Show()
    {
        int whole = (int)_seconds;
        if (whole == _shown || _text == null) return;
        _shown = whole;
        _text.Content = Format(whole);
    }

    /// <summary>"04:07"; past an hour "1:04:07".</summary>
    public static string Format(int seconds)
    {
        var c = CultureInfo.InvariantCulture;
        int h = seconds / 3600, m = seconds / 60 % 60, s = seconds % 60;
        return h > 0
            ? h.ToString(c) + ":" + m.ToString("D2", c) + ":" + s.ToString("D2", c)
            : m.ToString("D2", c) + ":" + s.ToString("D2", c);
    }
}
