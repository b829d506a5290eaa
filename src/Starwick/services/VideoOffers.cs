using System.Globalization;
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>What every rewarded-video offer shares: its notices, its one-shot completions and its button's parts.</summary>
public static class VideoOffers
{
    public const string NotifTemplatePath = "UI/Popup/PopupNotif";
    public const string NoAdsTitleKey = "popup_noads_title";
    public const string NoAdsMessageKey = "popup_noads_mes";
    public const int VideoCoins = 100;

    /// <summary>A notice without actions under "CanvasTransition" with the texts of two keys; null without that canvas.</summary>
    public static PopupConfirmHandler? Notice(string titleKey, string messageKey, Vector3 position = default) =>
        NoticeText(LocalizableText.getLocalTextAt(titleKey), LocalizableText.getLocalTextAt(messageKey), position);

    public static PopupConfirmHandler? NoticeText(string title, string message, Vector3 position = default)
    {
        var canvas = GameObject.Find(UISceneHandler.TransitionCanvasName);
        var template = AssetManager.Instance.LoadTemplate(NotifTemplatePath);
        if (canvas == null || template == null) return null;
        var popup = GameObject.Instantiate(template, canvas.Transform);
        popup.Transform.LocalPosition = position;
        var box = popup.GetComponent<PopupConfirmHandler>();
        box?.SetText(title, message);
        box?.SetCallBacks(null, null);
        return box;
    }

    /// <summary>The no-video notice, with the warning vibration.</summary>
    public static void NoVideoNotice()
    {
        Notice(NoAdsTitleKey, NoAdsMessageKey);
        FeedbackManager.Instance.NotifWarning();
    }

    /// <summary>A completion that passes on its first answer only: a service that reports twice pays once.</summary>
    public static Action<bool> Once(Action<bool> completion)
    {
        bool answered = false;
        return watched =>
        {
            if (answered) return;
            answered = true;
            completion(watched);
        };
    }

    /// <summary>Pays the coins of a watched video and animates the coin counter.</summary>
    public static void PayCoins(int coins)
    {
        SaveManager.Instance.AddCoins(coins);
        UISceneHandler.UpdateCoins(coins);
    }

    /// <summary>"05 : 09": minutes and seconds, two digits each.</summary>
    public static string MinutesSeconds(TimeSpan t) =>
        t.Minutes.ToString("00", CultureInfo.InvariantCulture) + " : " + t.Seconds.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>"4:00:00": hours as they are, minutes and seconds two digits each.</summary>
    public static string HoursMinutesSeconds(TimeSpan t) =>
        t.Hours.ToString(CultureInfo.InvariantCulture) + ":" + t.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":"
        + t.Seconds.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Takes the press feel off a waiting button: its swell, sound and pointer entries go.</summary>
    internal static void RemovePressFeel(GameObject button)
    {
        var generic = button.GetComponent<GenericButton>();
        if (generic != null) GameObject.Destroy(generic);
        var trigger = button.GetComponent<PointerTrigger>();
        if (trigger != null) GameObject.Destroy(trigger);
    }
}
