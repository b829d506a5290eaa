using System.Globalization;

namespace Starwick.Core;

/// <summary>
/// A purchase that the coins cannot cover says why: a notice with the price and the coins held, and the warning
/// haptic. Nothing is taken and nothing else changes.
/// </summary>
public static class CoinPurchase
{
    public const string TitleKey = "popup_nocoins_title";
    public const string MessageKey = "popup_nocoins_mes";

    /// <summary>True when the coins held pay the price; otherwise the notice opens and the answer is false.</summary>
    public static bool Covers(int price, int held)
    {
        if (held >= price) return true;
        Refuse(price, held);
        return false;
    }

    /// <summary>The message: the price and the coins held, in the current language.</summary>
    public static string Message(int price, int held) =>
        string.Format(CultureInfo.InvariantCulture, LocalizableText.getLocalTextAt(MessageKey), price, Math.Max(0, held));

    static void Refuse(int price, int held)
    {
        PopupNotice.Open(LocalizableText.getLocalTextAt(TitleKey), Message(price, held));
        FeedbackManager.Instance.NotifWarning();
    }
}
