using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Weapons;

namespace Starwick.Content;

/// <summary>
/// Every path the game's tables name, each with the table it comes from: the templates of the difficulty bands, the
/// generator's tables, what rooms place, the trap and boss rooms, the enemy rows and what every weapon loads; the
/// stage scenes of every run mode; the weapons' sounds and shot animations. Templates can name more in their own
/// settings (<see cref="ITemplateNames"/>).
/// </summary>
public static class ContentIndex
{
    public readonly record struct Named(string Table, string Path);

    public static IEnumerable<Named> Templates()
    {
        foreach (var path in EnemyBands.Templates) yield return new("difficulty bands", path);
        foreach (var row in RoomManager.DefaultEnemyTable) yield return new("generator's default enemy table", row.path);
        foreach (var path in RoomManager.TrapRoomTemplates) yield return new("trap rooms", path);
        foreach (var path in RoomManager.BossRoomTemplates) yield return new("boss rooms", path);
        foreach (var path in RoomBehaviour.PlacedTemplates) yield return new("room population", path);
        foreach (var row in EnemyStatRows.Rows) yield return new("enemy rows", row.Template);
        foreach (var path in ShootBase.SharedTemplates) yield return new("weapons", path);
    }

    public static IEnumerable<Named> Scenes()
    {
        foreach (var mode in RunMode.All)
        {
            foreach (var scene in mode.StageScenes) yield return new(mode.Mode + " stages", scene);
            yield return new(mode.Mode + " quit", UISceneHandler.SceneFolder + mode.QuitScene);
        }
    }

    public static IEnumerable<Named> Sounds()
    {
        foreach (var row in WeaponStatRows.Rows)
            foreach (var sound in new[] { row.FireSound, row.HitSound, row.FireAccent, row.HitAccent })
                if (sound.Length > 0) yield return new("weapon " + row.Weapon, sound);
    }

    public static IEnumerable<Named> ShotAnimations()
    {
        foreach (var row in WeaponStatRows.Rows)
            if (row.ShotAnimation.Length > 0) yield return new("weapon " + row.Weapon, row.ShotAnimation);
    }
}
