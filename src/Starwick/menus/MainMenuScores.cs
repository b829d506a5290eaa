using System.Globalization;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>The main menu's best endless result.</summary>
public sealed class MainMenuScores : Component
{
    protected internal override void Start()
    {
        if (Transform.Find("High")?.GameObject.GetComponent<Text>() is not { } high) return;
        var save = SaveManager.Instance;
        high.Content = "BEST SCORE:\nLVL " + save.GetHighLvlEndless().ToString(CultureInfo.InvariantCulture) + " - "
            + save.GetHighScoreEndless().ToString("D6", CultureInfo.InvariantCulture);
    }
}
