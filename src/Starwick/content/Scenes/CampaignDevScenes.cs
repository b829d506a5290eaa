using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// Developer scenes that start a campaign run as the map's level popup does, for a look in the window and for the
/// bot: a sector's first level, and each sector's generated boss stage (level 11). The hand-made levels' own
/// starts are <see cref="LevelScenes.DevPath"/>.
/// </summary>
public static class CampaignDevScenes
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
            RegisterStart(DevPathOf(sector), sector, 1);
            // A run at the sector's boss stage, the generated level 11.
            RegisterStart(LevelScenes.DevPath("S" + sector + "L" + GameManager.CampaignBossLevel), sector, GameManager.CampaignBossLevel);
        }
    }

    /// <summary>A scene at path that starts a campaign run at that sector and level on its first frame.</summary>
    internal static void RegisterStart(string path, int sector, int level) =>
        SceneManager.Register(path, () =>
        {
            var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
            cam.AddComponent<Camera>();
            var start = cam.AddComponent<CampaignDevStart>();
            start.Sector = sector;
            start.Level = level;
        });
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
