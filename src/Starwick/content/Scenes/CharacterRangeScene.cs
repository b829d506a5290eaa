using System.Globalization;
using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// "Starwick/Dev/Range/N" puts character N of the character table, built as a run builds it (its rig, its weapon by
/// class name, its upgrades from the save), in the firing range; "Starwick/Dev/Range/N/Upgraded" does the same on a
/// throwaway in-memory save with every upgrade slot at its last level. The character can be walked and jumped.
/// </summary>
public static class CharacterRangeScene
{
    public const string UpgradedSuffix = "/Upgraded";
    /// <summary>The playable characters: every row of the table but the last, which is never offered.</summary>
    public const int Characters = SaveManager.CharacterCount - 1;
    static readonly Vector3 StartAt = new(-3f, 0.6f, 0f);

    public static string PathOf(int character, bool upgraded = false) =>
        RangeScene.Path + "/" + character.ToString(CultureInfo.InvariantCulture) + (upgraded ? UpgradedSuffix : "");

    public static void Register()
    {
        for (int i = 0; i < Characters; i++)
        {
            int character = i;
            SceneManager.Register(PathOf(character), () => Build(character, upgraded: false));
            SceneManager.Register(PathOf(character, upgraded: true), () => Build(character, upgraded: true));
        }
    }

    static void Build(int character, bool upgraded)
    {
        if (upgraded)
        {
            if (Prefs.Store is not MemoryPreferenceStore) Prefs.Store = new MemoryPreferenceStore();
            var save = SaveManager.Instance;
            for (int slot = 0; slot < SaveManager.UpgradeSlots; slot++)
                for (int level = 0; level < SaveManager.MaxUpgradeLevel; level++) save.AddUpgradeForUnit(character, slot);
        }
        RangeScene.BuildStage();
        var member = GameManager.Instance.CreateAlien(character);
        // Built as a run carries it, kept across loads: here it belongs to the range and goes with it.
        member.Persistent = false;
        member.Transform.SetParent(GameObject.Find(Weapons.ShootBase.GameStageName)?.Transform, false);
        member.Transform.Position = StartAt;
        GOMacros.SetVisible(member, true);
        member.SetActive(true);
        member.GetComponent<Entity>()?.ResetEntity();
        if (member.GetComponent<Entity>() is { } model) model.health_regen = 40;
    }
}
