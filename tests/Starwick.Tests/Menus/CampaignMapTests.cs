/*
 * Tests the campaign map and its level popup in the real map scene, with progress set directly on
 * the shared SagaMapManager. Tests that need no introduction go through Enter, then look at nodes,
 * dots and buttons or call the handlers as a press would. Sectors and levels are numbered from 1
 * in handler calls and object names, but Sectors, levels and MapNodes are indexed from 0, so
 * sector 3 is Sectors[2].
 */
using Starwick.Core;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Tests.Menus;

public sealed class CampaignMapTests : MenuTest
{
    const string Scene = "Starwick/MapScreen";
    static SagaMapManager Saga => SagaMapManager.Instance;
    SagaMapHandler Map => Get<SagaMapHandler>("Canvas/Map");
    LevelSelectHandler Levels => MenuObjects.Find("Canvas/LevelPopup")!.GetComponent<LevelSelectHandler>()!;

    /// <summary>
    /// The flag is set and saved before the load, so the scene already finds the first sector's
    /// speech done. The test about closing that speech loads the scene itself, because it needs the
    /// speech to appear.
    /// </summary>
    void Enter()
    {
        // Past the first visit's intro.
        Saga.Sectors[0].didDialog = true;
        Saga.SaveSectors();
        Load(Scene);
    }

    /// <summary>
    /// Gives an empty string for an image without a sprite, so a comparison fails with a readable
    /// difference.
    /// </summary>
    static string Sprite(GameObject go) => go.GetComponent<Image>()!.Sprite is Sprite s ? s.Name : "";

    /// <summary>
    /// A sector has 11 levels: 21/11 is 1.9 and shows 1 star, 33/11 shows 3, and 10/11 shows none.
    /// </summary>
    [Theory]
    [InlineData(21, 1)]
    [InlineData(33, 3)]
    [InlineData(10, 0)]
    public void NodeStars_AreTheSectorsMeanStarsRoundedDown(int stars, int shown)
    {
        var levels = Saga.Sectors[1].levels;
        // Fills the levels in turn with up to three stars each: 10 becomes 3, 3, 3, 1 and then
        // zeros. The sum is asserted next because a sector with too few levels would silently lose
        // stars.
        for (int l = 0; l < levels.Count; l++) levels[l].stars = Math.Min(3, Math.Max(0, stars - 3 * l));
        Assert.Equal(stars, levels.Sum(l => l.stars));
        Enter();
        var node = Map.MapNodes[1];
        for (int i = 1; i <= 3; i++)
            Assert.Equal(i <= shown ? "icon_star_sml_full" : "icon_star_sml_empty", Sprite(node.Transform.Find("Stars/" + i)!.GameObject));
    }

    [Fact]
    public void InSectorThree_ThePathFromTwoBlinks_TheOnesBeyondAreDark_TheEarlierAlternate()
    {
        Saga.LastSector = 3;
        Enter();
        Run(2);
        // Dots(k) is the path leaving sector k + 1, so Dots(1) leads from sector 2 to sector 3.
        // Only Dots(2) is required to be dark throughout: the second dot of Dots(3) is lit, like
        // that of Dots(0). The last node has no path onward.
        List<GameObject> Dots(int k) => [.. Map.MapNodes[k].GetComponent<MapNodeHandler>()!.NextDots!.GetComponentsInChildren<Image>().Select(i => i.GameObject)];
        Assert.All(Dots(1), d => Assert.NotNull(d.GetComponent<MapDotHandler>()));
        Assert.All(Dots(2), d => Assert.Equal("asset_tube_glow_off", Sprite(d)));
        Assert.Equal("asset_tube_glow_off", Sprite(Dots(0)[0]));
        Assert.Equal("asset_tube_glow_on", Sprite(Dots(0)[1]));
        Assert.Equal("asset_tube_glow_on", Sprite(Dots(3)[1]));
        Assert.Null(Map.MapNodes[4].GetComponent<MapNodeHandler>()!.NextDots);
        Assert.True(Map.MapNodes[2].Transform.Find("Ring")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void LevelPopup_LocksLevelsAboveTheLastOpen_AndTheIntroSpeechShowsOnce()
    {
        Enter();
        Saga.Sectors[2].lastLevel = 4;
        Levels.PopUpLevels(3);
        Run(1);
        var buttons = Levels.Transform.Find("Levels")!;
        // The last open level is included: 1 to 4 show no lock, 5 to 11 do.
        for (int l = 1; l <= 11; l++)
            Assert.Equal(l > 4, buttons.Find("Level" + l + "/Lock")!.GameObject.ActiveSelf);
        Assert.True(Saga.Sectors[2].didDialog);
        Assert.Single(DialogManager.Instance.DialogStack);
        Levels.PopDown();
        // The first speech was never closed, so a count still at one means that the second opening
        // added none.
        Levels.PopUpLevels(3);
        Run(1);
        Assert.Single(DialogManager.Instance.DialogStack);
    }

    [Fact]
    public void ClosingTheIntroSpeech_GivesTheFocusBackToTheLevels()
    {
        // Sector 1's introduction still to show, but no intro movie over it: the tutorial has been played.
        GameManager.Instance.FirstTutorial = true;
        Load(Scene);
        Levels.PopUpLevels(1);
        Run(2);
        var box = Assert.Single(DialogManager.Instance.DialogStack).GetComponent<Starwick.RunUi.DialogBoxHandler>()!;
        box.ClosePopup();
        RunSeconds(0.3f);
        Assert.Equal("Level1", EventSystem.Current.SelectedGameObject?.Name);
    }

    [Fact]
    public void ALevel_StartsOnce_EvenWhenPressedTwice()
    {
        Enter();
        Levels.PopUpLevels(1);
        Levels.LoadLevel(1);
        // ToList takes a copy, so the later comparison also notices a change made to the same list
        // in place.
        var squad = GameManager.Instance._squad.ToList();
        Levels.LoadLevel(1);
        Assert.Equal(squad, GameManager.Instance._squad);
        Assert.Equal(1, GameManager.Instance.CurrentSector);
        Assert.True(UISceneHandler.IsLoadWaiting);
    }

    /// <summary>
    /// Three cases: a step within the sector, from 5 to 6; the last level, 11, which moves on to
    /// level 1 of the next sector; and the last level of sector 5, where nothing is left to open.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 2, 6)]
    [InlineData(2, 11, 3, 1)]
    [InlineData(5, 11, 5, 11)]
    public void AdvanceLevel_OpensTheNextLevel_OrTheNextSector(int sector, int last, int newSector, int newLast)
    {
        Enter();
        Saga.LastSector = sector;
        Saga.Sectors[sector - 1].lastLevel = last;
        Map.AdvanceLevel();
        Assert.Equal(newSector, Saga.LastSector);
        Assert.Equal(newLast, Saga.Sectors[newSector - 1].lastLevel);
    }

    [Fact]
    public void NoButtonOfTheMap_ResetsOrOpensTheCampaign()
    {
        Saga.LastSector = 2;
        Saga.Sectors[1].lastLevel = 3;
        Saga.Sectors[0].levels[0].stars = 2;
        Enter();
        // The buttons are collected into a list first, because a click may add or remove objects
        // while the world is being walked. Those named "Button" or starting with "Level" are left
        // out.
        foreach (var button in World.AllObjects.Select(o => o.GetComponent<Button>()).OfType<Button>().ToList())
            if (button.Name != "Button" && !button.Name.StartsWith("Level", StringComparison.Ordinal)) button.OnClick.Invoke();
        RunSeconds(0.2f);
        // Called on top of existing progress, so the assertions below also require that it keeps
        // that progress.
        Saga.initSectors();
        Assert.Equal(2, Saga.LastSector);
        Assert.Equal(3, Saga.Sectors[1].lastLevel);
        Assert.Equal(2, Saga.Sectors[0].levels[0].stars);
        Assert.Equal(1, Saga.Sectors[4].lastLevel);
    }
}
