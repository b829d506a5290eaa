using Starwick.Platform;

namespace Starwick.Content;

/// <summary>Registers the bosses: their shared effects and sounds, each boss's template and rig, then the rooms.</summary>
public static class BossContent
{
    public static void Register()
    {
        BossThemes.Register();
        BossEffects.Register();
        // Each boss adds its row to the boss table here, before the rooms are built from it.
        DroneBossContent.Register();
        GunshipBossContent.Register();
        HunterBossContent.Register();
        XenoMechTemplates.Register();
        BossTable.Register();
    }
}
