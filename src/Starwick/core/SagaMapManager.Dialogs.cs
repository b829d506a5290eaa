namespace Starwick.Core;

public sealed partial class SagaMapManager
{
    public const string DialogFolder = "UI/Dialog/";

    // Portrait names: row 0 is each sector's introduction, rows 1 to 11 its levels; columns are sectors 1 to 5.
    static readonly string[,] Portraits =
    {
        { "alienguy_ex1", "alienguy_ex1", "alienguy_ex1", "alienguy_ex1", "alienguy_ex1" },
        { "alienguy_ex1", "alienguy_ex1", "alienguy_ex1", "alienguy_ex1", "alienguy_ex1" },
        { "Soldier", "alienguy_ex1", "alienguy_ex1", "Scientist-2", "alienguy_ex1" },
        { "alienguy_ex1", "Scientist-1", "alienguy_ex1", "alienguy_ex1", "Scientist-1" },
        { "alienguy_ex1", "alienguy_ex1", "Soldier", "alienguy_ex1", "Soldier" },
        { "alienguy_ex1", "Scientist-2", "alienguy_ex1", "Scientist-1", "alienguy_ex1" },
        { "Soldier", "alienguy_ex1", "Soldier", "alienguy_ex1", "Mech" },
        { "Prison-Drone", "alienguy_ex1", "Mech", "Scientist-2", "alienguy_ex1" },
        { "Prison-Drone", "Soldier", "alienguy_ex1", "Soldier", "Scientist-1" },
        { "alienguy_ex1", "alienguy_ex1", "Assault-Walker", "Gunship", "alienguy_ex1" },
        { "alienguy_ex1", "Alien-Seeker", "alienguy_ex1", "alienguy_ex1", "Xeno-M" },
        { "Prison-Drone", "Alien-Seeker", "Assault-Walker", "Gunship", "Xeno-F" },
    };

    public static string SectorIntroKey(int s) => "sector" + s + "_intro";
    public static string LevelDialogKey(int s, int l) => "sector" + s + "_level" + l;

    /// <summary>The portrait path of a sector's introduction (level 0) or of one of its levels.</summary>
    public static string DialogSpeaker(int s, int level) => DialogFolder + Portraits[level, s - 1];

    /// <summary>Fills every introduction and level speech box in the current language; nothing else changes.</summary>
    public void initLevelDialogs()
    {
        foreach (var sector in Sectors)
        {
            int s = sector.index;
            sector.setSpeaker(DialogSpeaker(s, 0));
            sector.setText(LocalizableText.getLocalTextAt(SectorIntroKey(s)));
            foreach (var level in sector.levels)
            {
                level.setSpeaker(DialogSpeaker(s, level.index));
                level.setText(LocalizableText.getLocalTextAt(LevelDialogKey(s, level.index)));
            }
        }
    }
}
