/*
 * Writes the best endless level and score under a translated heading into the "High" text, once at
 * start; the score is padded to six digits, so 4200 reads 004200, and without that text nothing
 * happens.
 */
using System.Globalization;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>The main menu's best endless result, in the current language.</summary>
public sealed class MainMenuScores : Component
{
    protected internal override void Start()
    {
        if (Transform.Find("High")?.GameObject.GetComponent<Text>() is not { } high) return;
        var save = SaveManager.Instance;
        high.Content = LocalizableText.getLocalTextAt("menu_best_score") + "\n" + LocalizableText.getLocalTextAt("game_lvl") + " "
            + save.GetHighLvlEndless().ToString(CultureInfo.InvariantCulture) + " - "
            + save.GetHighScoreEndless().ToString("D6", CultureInfo.InvariantCulture);
    }
}
