/*
 * Switches a level button between open and locked. LevelSelectHandler sets Sector and then calls
 * UpdateStars or LockStars when the popup opens, so both methods set the stars, the lock and the
 * Interactable flag, and each undoes what the other did.
 */
using System.Globalization;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>One level button of the level popup: its stars when open, its lock when not.</summary>
public sealed class LevelButtonHandler : Component
{
    public const string StarEmpty = "UI/Map/asset_star_empty";
    public const string StarFull = "UI/Map/asset_star_full";

    public int Sector = 1;
    /// <summary>The button's level, the number in its name.</summary>
    public int Level = 1;

    GameObject? Child(string name) => Transform.Find(name)?.GameObject;

    public void UpdateStars()
    {
        var empty = Resources.Load<Sprite>(StarEmpty);
        var full = Resources.Load<Sprite>(StarFull);
        // Sector and Level count from 1, the indexes from 0: sector 2, level 3 reads
        // Sectors[1].levels[2]. With 2 stars, children "1" and "2" get the full sprite and the
        // rest the empty one.
        int stars = SagaMapManager.Instance.Sectors[Sector - 1].levels[Level - 1].stars;
        for (int i = 1; i <= SagaMapManager.MaxStars; i++)
        {
            var star = Child(i.ToString(CultureInfo.InvariantCulture));
            star?.SetActive(true);
            if (star?.GetComponent<Image>() is { } image) image.Sprite = i <= stars ? full : empty;
        }
        Child("Lock")?.SetActive(false);
        if (GetComponent<Button>() is { } button) button.Interactable = true;
    }

    public void LockStars()
    {
        for (int i = 1; i <= SagaMapManager.MaxStars; i++) Child(i.ToString(CultureInfo.InvariantCulture))?.SetActive(false);
        Child("Lock")?.SetActive(true);
        if (GetComponent<Button>() is { } button) button.Interactable = false;
    }
}
