/*
 * Shows achievement progress on screen, both as a sliding HUD toast and as rows of a list.
 * AddAchievementCounter calls ShowToast after it has stored the new count, and ShowToast fills the
 * toast through the same UpdatePrefab that list rows use. Objects are looked up by name, and a
 * missing toast, icon, bar or text is skipped without an error.
 */
using System.Globalization;
using System.Numerics;
using Starwick.Platform;

namespace Starwick.Core;

// The HUD toast and the rows of the achievements list.
public sealed partial class AchievementManager
{
    public const string HudCanvas = "CanvasUI";
    public const string ToastName = "AchievementNotif";
    public const string UnlockedName = "AchievementUnlocked";

    // The toast slides down from above the top edge, waits, and slides back.
    const float ToastX = 677f;
    const float ToastHiddenY = 60f;
    const float ToastShownY = -60f;
    const float ToastSlideSeconds = 0.33f;
    /// <summary>
    /// Counted from the start of the toast, so it includes the slide in: the toast rests for 3.33 -
    /// 0.33 = 3 seconds and is gone after about 3.66.
    /// </summary>
    const float ToastHoldSeconds = 3.33f;
    const float IconScale = 0.7f;

    void ShowToast(string id, bool isAchievement)
    {
        // Both wait inactive on the HUD, so they are found under the canvas rather than by path.
        var hud = GameObject.Find(HudCanvas)?.Transform;
        var notif = hud?.Find(ToastName)?.GameObject;
        if (notif == null) return;
        if (notif.GetComponent<RectTransform>() is { } rect)
        {
            // Puts the toast back above the edge first, so a repeated toast slides in again from
            // the top.
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, ToastHiddenY);
            Vector3 Get() => new(rect.AnchoredPosition, 0f);
            void Set(Vector3 v) => rect.AnchoredPosition = new Vector2(v.X, v.Y);
            Tweens.To(Get, Set, new Vector3(ToastX, ToastShownY, 0f), ToastSlideSeconds).SetTarget(notif);
            Tweens.To(Get, Set, new Vector3(ToastX, ToastHiddenY, 0f), ToastSlideSeconds)
                .SetDelay(ToastHoldSeconds).SetTarget(notif);
        }
        // Filled before it is activated, so it does not appear with old texts.
        UpdatePrefab(notif, id);
        notif.SetActive(true);
        if (!isAchievement) return;
        // The toast was found under the HUD, so hud cannot be null here.
        var unlocked = hud!.Find(UnlockedName)?.GameObject;
        if (unlocked == null) return;
        unlocked.SetActive(true);
        Tweens.DelayedCall(ToastHoldSeconds, () => unlocked.SetActive(false), unlocked);
    }

    /// <summary>Fills a list row or the toast: texts, icon, and the next tier's reward, count and bar.</summary>
    public void UpdatePrefab(GameObject row, string id)
    {
        if (!_achievements.TryGetValue(id, out var data)) return;
        SetText(row, "Name", data.name);
        SetText(row, "Description", data.description);
        if (row.Transform.Find("Icon")?.GameObject is { } icon)
        {
            if (icon.GetComponent<Image>() is { } image)
            {
                image.Sprite = AssetManager.Instance.LoadSprite(data.icon);
                // Native size comes first, so the scale below applies to the sprite's own
                // dimensions.
                image.SetNativeSize();
            }
            GOMacros.SetScale(icon, IconScale, IconScale, IconScale);
        }

        var bar = row.Transform.Find("Bar")?.GameObject;
        // Picks the first tier above the progress, which relies on rising tiers. For tiers 150 and
        // 300, a progress of 150 shows the second reward, "150/300" and a half-full bar, whereas
        // nearestTier would still return 150.
        for (int t = 0; t < data.tiers.Count; t++)
        {
            int tier = data.tiers[t];
            if (tier <= data.progress) continue;
            SetText(row, "Coins", Decimal(data.rewards[t]));
            SetText(row, "Progress", Decimal(data.progress) + "/" + Decimal(tier));
            // The cast avoids integer division, which would give 0 for any unfinished tier.
            if (bar != null) GOMacros.SetScale(bar, data.progress / (float)tier, 1f, 1f);
            return;
        }

        // Reached when no tier is left: a progress of 340 with a last tier of 300 shows "300/300".
        // The tier list must not be empty.
        int last = data.tiers[^1];
        SetText(row, "Coins", "");
        row.Transform.Find("CoinsBG")?.GameObject.SetActive(false);
        SetText(row, "Progress", Decimal(Math.Min(data.progress, last)) + "/" + Decimal(last));
        if (bar == null) return;
        GOMacros.SetScale(bar, 1f, 1f, 1f);
        GOMacros.SetColor(bar, 0, 255, 0, 255);
    }

    // Rows are interface texts; a world-space toast may use a text mesh.
    static void SetText(GameObject row, string child, string value)
    {
        var go = row.Transform.Find(child)?.GameObject;
        if (go == null) return;
        if (go.GetComponent<Text>() is { } text) text.Content = value;
        else if (go.GetComponent<TextMesh>() is { } mesh) mesh.Text = value;
    }

    /// <summary>
    /// Keeps number formatting independent of the device's culture.
    /// </summary>
    static string Decimal(int n) => n.ToString(CultureInfo.InvariantCulture);
}
