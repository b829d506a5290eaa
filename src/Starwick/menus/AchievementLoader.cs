using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>
/// Fills a list with one slot per achievement, then has the list's paged layout place them: all of them in the
/// model's order, or a short list of three (the closest to their next tier, or three unfinished ones at random).
/// </summary>
public sealed class AchievementLoader : Component
{
    public enum SortType { ORDERED = 0, PROGRESS = 1, RANDOM = 2 }

    public const string SlotTemplatePath = "UI/AchievementSlot";
    const int ShortList = 3;
    const float LayoutDelaySeconds = 0.016f;

    public SortType SortingType = SortType.ORDERED;

    GameObject? _content;

    protected internal override void Start()
    {
        _content = Transform.Find("Viewport/Content")?.GameObject;
        drawAchievements();
    }

    void drawAchievements()
    {
        var template = AssetManager.Instance.LoadTemplate(SlotTemplatePath);
        var shown = Arrange(AchievementManager.Instance.GetAchievements(), SortingType);
        int count = 0;
        foreach (var data in shown)
        {
            if (data.hidden) continue;
            if (template != null && _content != null)
            {
                var slot = GameObject.Instantiate(template, _content.Transform);
                slot.Transform.LocalScale = System.Numerics.Vector3.One;
                AchievementManager.Instance.UpdatePrefab(slot, data.id);
            }
            count++;
            if (SortingType != SortType.ORDERED && count >= ShortList) break;
        }
        Tweens.DelayedCall(LayoutDelaySeconds, () => GetComponent<ScrollFilmLayer>()?.DrawItems(), GameObject);
    }

    /// <summary>The achievements in the order the list walks them (the model's table is not reordered).</summary>
    public static List<AchievementManager.AchievementData> Arrange(Dictionary<string, AchievementManager.AchievementData> table, SortType sort)
    {
        var list = new List<AchievementManager.AchievementData>(table.Values);
        if (sort == SortType.PROGRESS)
        {
            for (int i = 0; i < list.Count - 1; i++)
                for (int j = i; j >= 0; j--)
                    if (Ratio(list[j]) < Ratio(list[j + 1])) (list[j], list[j + 1]) = (list[j + 1], list[j]);
        }
        else if (sort == SortType.RANDOM)
        {
            for (int i = 0; i < list.Count - 1; i++)
                for (int j = i; j >= 0; j--)
                    if (Rng.Value < 0.5f) (list[j], list[j + 1]) = (list[j + 1], list[j]);
            list.RemoveAll(a => a.progress >= a.nearestTier());
        }
        return list;
    }

    static double Ratio(AchievementManager.AchievementData a) => a.progress / (double)a.nearestTier();
}
