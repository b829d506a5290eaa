using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// STAND-IN until the hand-made campaign levels are authored: each level 1 … 10 of every sector is the run's
/// generated stage in the sector's tile set with the campaign's settings. The stage is built when the scene starts,
/// before the run controller's stage start looks for its "Entrance". Registered only at the paths nothing holds yet.
/// </summary>
public static class CampaignStandInScenes
{
    public static void Register()
    {
        for (int sector = 1; sector <= SagaMapManager.SectorCount; sector++)
        for (int level = 1; level < GameManager.CampaignBossLevel; level++)
        {
            string path = UISceneHandler.SceneFolder + GameManager.GetCampaignPath(sector, level);
            if (Resources.Exists<SceneDefinition>(path)) continue;
            SceneManager.Register(path, BuildLevel);
        }
    }

    static void BuildLevel()
    {
        var cam = RandomMissionScene.BuildRunStage();
        // Added after the preload, so its start follows the preload's armature-cache clear.
        cam.AddComponent<StageStarter>();
    }
}
