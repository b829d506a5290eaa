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
    /// <summary>
    /// Starts the campaign at sector 1 level 1, as the map's level popup does, for a look in the window; the same
    /// path with "/2" … "/5" starts that sector's first level.
    /// </summary>
    public const string DevPath = "Starwick/Dev/Campaign";

    public static string DevPathOf(int sector) => sector == 1 ? DevPath : DevPath + "/" + sector;

    public static void Register()
    {
        for (int sector = 1; sector <= SagaMapManager.SectorCount; sector++)
        {
            int s = sector;
            SceneManager.Register(DevPathOf(s), () =>
            {
                var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
                cam.AddComponent<Camera>();
                cam.AddComponent<CampaignDevStart>().Sector = s;
            });
        }
        // A run at each sector's boss stage, the generated level 11.
        for (int sector = 1; sector <= SagaMapManager.SectorCount; sector++)
        {
            int s = sector;
            SceneManager.Register(LevelScenes.DevPath("S" + s + "L" + GameManager.CampaignBossLevel), () =>
            {
                var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
                cam.AddComponent<Camera>();
                var start = cam.AddComponent<CampaignDevStart>();
                start.Sector = s;
                start.Level = GameManager.CampaignBossLevel;
            });
        }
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

/// <summary>Starts a campaign level (a sector's first unless told) on the developer scene's first frame.</summary>
public sealed class CampaignDevStart : Component
{
    public int Sector = 1;
    public int Level = 1;

    protected internal override void Start()
    {
        GameManager.Instance.Mode = GameMode.CAMPAIGN;
        GameManager.Instance.StartNewCampaignGame(Sector, Level);
    }
}
