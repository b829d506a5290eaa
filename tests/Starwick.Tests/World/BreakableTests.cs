/*
 * Covers two kinds of breakable scenery: a doodad that changes its sprite with damage, pays a coin
 * and may respawn, and plain cover that vanishes a while after its fifth hit. Hits are delivered
 * by calling OnHit directly, and the clock is run afterwards because removal and respawn are
 * delayed. The constructor resets the shared managers before each test.
 */
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.GameWorld;

public class BreakableTests : WorldTest
{
    public BreakableTests()
    {
        GameManager.ResetInstance();
        AssetManager.ResetInstance();
        StageFixture.NewManager();
    }

    /// <summary>
    /// Builds a doodad that shows dest_0020 when whole and has dest_0021 to dest_0023 as damage
    /// looks, added in order of growing damage. Respawn is set before any frame runs.
    /// </summary>
    static (DoodadLife life, SpriteRenderer renderer, Sprite[] looks) Decoration(bool respawn)
    {
        var sheet = Resources.Load<SpriteSheet>("Atlases/Stage1Tiles")!;
        var go = GameObject.Instantiate(Resources.Load<GameObject>("LevelDesign/GameStage/Doodads/Doodad")!);
        var r = go.GetComponent<SpriteRenderer>()!;
        r.Sprite = sheet.Get("dest_0020");
        var life = go.GetComponent<DoodadLife>()!;
        life.Respawn = respawn;
        for (int i = 1; i <= 3; i++) life.Sprites.Add(sheet.Get("dest_002" + i)!);
        return (life, r, [sheet.Get("dest_0020")!, sheet.Get("dest_0021")!, sheet.Get("dest_0022")!, sheet.Get("dest_0023")!]);
    }

    /// <summary>
    /// Looks only at direct children of the stage, so a coin parented elsewhere would not be
    /// counted.
    /// </summary>
    static List<int> CoinValues()
    {
        var values = new List<int>();
        var stage = GameObject.Find("GameStage")!.Transform;
        for (int i = 0; i < stage.ChildCount; i++)
            if (stage.GetChild(i).GameObject.GetComponent<PickUpCoin>() is { } coin) values.Add(coin.Value);
        return values;
    }

    // The break throws one coin worth half the drop value, rounded down: none in survival wave 1 (1 / 2), 2 at
    // endless level 8 ((8 / 4 + 2) / 2).
    [Theory]
    [InlineData(GameMode.SURVIVAL, 1, new int[0])]
    [InlineData(GameMode.ENDLESS, 8, new[] { 2 })]
    public void Decoration_ShowsGrowingDamage_AndBreaksOnTheFourthHit_WithItsCoin(GameMode mode, int level, int[] coins)
    {
        GameManager.Instance.Mode = mode;
        GameManager.Instance.CurrentLevel = level;
        var (life, r, _) = Decoration(respawn: false);
        Run(1);
        // Four hits share three damage looks, so the second and third hits show the same sprite
        // and the last look comes with the breaking hit.
        string[] want = ["dest_0021", "dest_0022", "dest_0022", "dest_0023"];
        for (int hit = 0; hit < 4; hit++)
        {
            // Checked before each hit, so a coin paid too early by one of the first three hits
            // fails on the next round.
            Assert.Empty(CoinValues());
            life.OnHit();
            Assert.Equal(want[hit], r.Sprite!.Name);
        }
        Assert.Equal(0, life.Health);
        Assert.True(life._didDestroy);
        Assert.Equal(coins, CoinValues());
        // The break registers at once through Health and _didDestroy, but the object needs this
        // time to be removed.
        RunSeconds(0.6f);
        Assert.True(life.IsDestroyed);
    }

    [Fact]
    public void RespawnedDecoration_ComesBackWhole_WithEightHits_AndBreaksAgain()
    {
        var (life, r, _) = Decoration(respawn: true);
        Run(1);
        for (int cycle = 0; cycle < 2; cycle++)
        {
            // A new doodad breaks on four hits, but it comes back with 8 health and then needs
            // eight. The second cycle shows that another respawn restores 8 again.
            int hits = cycle == 0 ? 4 : 8;
            for (int i = 0; i < hits; i++) life.OnHit();
            RunSeconds(0.6f);
            // With respawn on, the broken object is switched off rather than destroyed, so the
            // same instance can return.
            Assert.False(life.GameObject.ActiveSelf);
            RunSeconds(10f);
            Assert.True(life.GameObject.ActiveSelf);
            Assert.Equal(8, life.Health);
            Assert.Equal("dest_0020", r.Sprite!.Name);
        }
    }

    [Fact]
    public void Destructible_FlashesPerHit_AndIsGone0_8sAfterTheFifth()
    {
        var go = new GameObject("Cover");
        go.AddComponent<SpriteRenderer>();
        var life = go.AddComponent<DestructibleLife>();
        for (int i = 0; i < 4; i++) life.OnHit();
        Assert.NotNull(go.GetComponent<FillSpriteColor>());
        RunSeconds(1f);
        Assert.False(life.IsDestroyed);
        // Four hits and a full second left the cover standing, so this fifth one starts the
        // countdown. Checks at 0.7 and 0.9 seconds bracket the 0.8.
        life.OnHit();
        RunSeconds(0.7f);
        Assert.False(life.IsDestroyed);
        RunSeconds(0.2f);
        Assert.True(life.IsDestroyed);
    }
}
