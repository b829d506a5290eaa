/*
 * Tests the things a squad comes upon in a level: coins, the exit door, health power-ups and
 * civilians. Most tests place a template under the stage with Spawn, add a figure with Member, let
 * time run and read the outcome from the pickup or from GameManager. The recruit test starts a
 * real endless run instead and goes through its popups, choices and key input. Several tests kill
 * an object's tweens midway to show that its removal does not depend on them.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Tests.GameWorld;

public class PickupTests : WorldTest
{
    readonly GameObject _stage;

    public PickupTests()
    {
        // These instances are shared by all tests, so they are replaced before anything here reads
        // or sets score, mode or level.
        GameManager.ResetInstance();
        AssetManager.ResetInstance();
        GameBoot.Register();
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        _stage = new GameObject("GameStage");
        GameManager.Instance.GameStarted = true;
    }

    /// <summary>
    /// Leader and follower have the same layer, tag and body; only ReceivePlayerInput separates
    /// them, and that is what a coin must go by. The figure is not added to the manager's squad.
    /// </summary>
    static GameObject Member(Vector3 at, bool leader)
    {
        var go = new GameObject(leader ? "Leader" : "Follower") { Layer = LayerMask.NameToLayer("Players"), Tag = "Player" };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.9f);
        go.AddComponent<CharControl>().ReceivePlayerInput = leader;
        go.AddComponent<BuffList>();
        return go;
    }

    GameObject Spawn(string template, Vector3 at)
    {
        var go = GameObject.Instantiate(Resources.Load<GameObject>(template)!, at, _stage.Transform);
        // Floating where placed: these tests have no floor.
        if (go.GetComponent<CollisionControl2D>() is { } body) body.UseGravity = false;
        return go;
    }

    /// <summary>
    /// The value is set after the template is instantiated but before the first frame, so the scale
    /// has to be worked out when the coin starts. Only the visible axes follow it; Z stays 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0.704f)]
    [InlineData(5, 1.319f)]
    public void CoinScale_FollowsTheValueSetAfterCreation(int value, float scale)
    {
        var coin = Spawn(GameManager.CoinTemplatePath, Vector3.Zero);
        coin.GetComponent<PickUpCoin>()!.Value = value;
        Run(1);
        Assert.Equal(scale, coin.Transform.LocalScale.X, 3);
        Assert.Equal(1f, coin.Transform.LocalScale.Z);
    }

    /// <summary>
    /// The follower overlaps the coin from the start and must not take it. The leader arrives at
    /// about 0.4 s: the coin is still there at 0.45 s and gone by 0.65 s, so settling ends in
    /// between. A score of exactly 3 rules out a double pickup.
    /// </summary>
    [Fact]
    public void Coin_IsTakenOnlyByTheLeader_AfterSettling_AndOnce()
    {
        var coin = Spawn(GameManager.CoinTemplatePath, Vector3.Zero);
        coin.GetComponent<PickUpCoin>()!.Value = 3;
        Member(new Vector3(0.3f, 0f, 0f), leader: false);
        Run(1);
        RunSeconds(0.4f);
        var leader = Member(new Vector3(-0.3f, 0f, 0f), leader: true);
        RunSeconds(0.05f);
        Assert.False(coin.IsDestroyed);
        RunSeconds(0.2f);
        Assert.True(coin.IsDestroyed);
        Assert.Equal(3, GameManager.Instance.GetCurrentScore());
        Assert.False(leader.IsDestroyed);
    }

    /// <summary>
    /// The second coin keeps Temporary at its default and must outlast the first, so the time limit
    /// holds for dropped coins only.
    /// </summary>
    [Fact]
    public void DroppedCoin_BlinksAtSeven_AndIsGoneAtEight_EvenWhenItsTweensAreKilled()
    {
        var coin = Spawn(GameManager.CoinTemplatePath, new Vector3(50f, 0f, 0f));
        coin.GetComponent<PickUpCoin>()!.Temporary = true;
        var placed = Spawn(GameManager.CoinTemplatePath, new Vector3(60f, 0f, 0f));
        RunSeconds(7.1f);
        Assert.NotNull(coin.GetComponent<FlashSprite>());
        // What a coin magnet does to a coin it pulls.
        Tweens.Kill(coin);
        RunSeconds(1f);
        Assert.True(coin.IsDestroyed);
        Assert.False(placed.IsDestroyed);
    }

    /// <summary>
    /// Distance 4.5 is inside the opening range and 6 is outside. An enemy left over blocks the
    /// exit in ENDLESS alone; the other modes open in spite of it.
    /// </summary>
    [Theory]
    [InlineData(GameMode.ENDLESS, false, 4.5f, true)]
    [InlineData(GameMode.ENDLESS, true, 4.5f, false)]
    [InlineData(GameMode.CAMPAIGN, true, 4.5f, true)]
    [InlineData(GameMode.BOSSRUSH, true, 4.5f, true)]
    [InlineData(GameMode.SURVIVAL, true, 4.5f, true)]
    [InlineData(GameMode.CAMPAIGN, false, 6f, false)]
    public void Exit_OpensWithin5Units_AndInEndlessOnlyWithNoEnemyLeft(GameMode mode, bool enemyLeft, float distance, bool opens)
    {
        GameManager.Instance.Mode = mode;
        // The tag is enough to count as a remaining enemy; the object has no other component.
        if (enemyLeft) _ = new GameObject("Straggler") { Tag = "Enemy" };
        var exit = Spawn("ExitDoor", Vector3.Zero).GetComponent<PickUpExit>()!;
        Member(new Vector3(distance, 0f, 0f), leader: true);
        Run(5);
        Assert.Equal(opens, exit.IsArmed);
        Assert.Equal(opens, exit.doExit());
        // Leaving works once. The second call returns false for an open exit too, so the level
        // cannot be ended twice.
        Assert.False(exit.doExit());
        if (opens) Assert.Equal(LocalizableText.getLocalTextAt("exit_ready"), exit.GetComponentInChildren<TextMesh>()!.Text);
    }

    static void AssertHealed(GameObject member)
    {
        var list = member.GetComponent<BuffList>();
        Assert.True(list != null, $"{member.Name} has no buff list");
        // TotalHealth is a rate per second, so multiplied by the duration it must come to the full
        // 100.
        Assert.Equal(100f, list.TotalHealth() * PickupPowerup.HealthSeconds, 3);
        Assert.Equal("100", list.Buffs[0].DisplayText);
    }

    /// <summary>
    /// The kind is set after one frame, so nothing the pickup does at its start can overwrite the
    /// choice. It is created on the leader, so callers who want a walk must move it away.
    /// </summary>
    PickupPowerup HealthPickupAt(GameObject leader, Transform parent)
    {
        var pickup = GameObject.Instantiate(Resources.Load<GameObject>("PowerUp")!, leader.Transform.Position, parent).GetComponent<PickupPowerup>()!;
        if (pickup.GetComponent<CollisionControl2D>() is { } body) body.UseGravity = false;
        Run(1);
        pickup.Kind = PickupPowerup.PickUpPowerType.HEALTH;
        return pickup;
    }

    [Fact]
    public void HealthPowerup_GivesTheLeader100InAll_AndCountsTowardsPickMods()
    {
        var leader = Member(Vector3.Zero, leader: true);
        // Member leaves the squad list alone, and the healing goes to squad members, so the leader
        // is entered by hand.
        GameManager.Instance._squad.Add(leader);
        var pickup = HealthPickupAt(leader, _stage.Transform);
        RunSeconds(0.6f);
        Assert.True(pickup.IsDestroyed);
        AssertHealed(leader);
        Assert.Equal(1, AchievementManager.Instance.GetAchievements()["PickMods"].progress);
    }

    void RunUntil(Func<bool> done, int maxFrames)
    {
        // The condition is tested before each frame, so no time passes if it already holds, and
        // the cap turns an endless wait into a failed test.
        for (int f = 0; f < maxFrames && !done(); f++) Run(1);
        Assert.True(done(), "ran out of frames");
    }

    [Fact]
    public void HealthPowerup_Gives100InAll_ToEverySquadMember_ARecruitOfThisStageToo()
    {
        // A real endless run: the leader reaches rescued units until one offers a character, and the player takes it.
        var gm = GameManager.Instance;
        gm.StartNewEndlessGame();
        RunUntil(() => gm.GameStarted, 900);
        RunSeconds(GamePauseHandler.StartGuardSeconds + 0.1f);
        // The popup is closed only if it is open, as it would otherwise stand in the way of play.
        if (GameObject.Find("CanvasUI")!.GetComponent<PreAchievementsHandler>() is { IsOpen: true } achievements)
        {
            achievements.ClosePopup();
            RunSeconds(0.3f);
        }
        var leader = gm.Squad[0];
        var stage = GameObject.Find("GameStage")!.Transform;
        var screen = GameObject.Find("CanvasUI")!.GetComponent<PowerUpScreenHandler>()!;
        GameObject? recruit = null;
        // What a rescue offers varies, so up to 20 are tried. An offer without a character is
        // cancelled and given a second to close before the next unit is placed.
        for (int rescue = 0; rescue < 20 && recruit == null; rescue++)
        {
            GameObject.Instantiate(Resources.Load<GameObject>("RescuedUnit")!, leader.Transform.Position, stage);
            RunUntil(() => screen.IsOpen, 120);
            RunSeconds(0.5f);
            // Choices below CharacterCount stand for characters and higher ones for something
            // else; −1 means none was offered.
            int offered = Array.FindIndex(screen.Choices.ToArray(), c => c < PowerUpScreenHandler.CharacterCount);
            var panel = RunPanels.Panel(RunPanels.FindPopup(), RunPanels.PowerUpPopup)!;
            if (offered < 0)
            {
                screen.OnCancelSelection();
                RunSeconds(1f);
                continue;
            }
            int character = screen.Choices[offered];
            // The panel's children are numbered from 1 and the choices from 0, so index 0 is
            // Selection1.
            RunPanels.Child(panel, "Selection" + (offered + 1))!.GetComponent<Button>()!.OnClick.Invoke();
            RunSeconds(1f);
            recruit = GameObject.FindGameObjectsWithTag("Player").FirstOrDefault(go => go != leader
                && go.GetComponent<CharControl>() is { } c && c.DataIndex == character);
        }
        Assert.NotNull(recruit);
        Assert.False(recruit.GetComponent<CharControl>()!.ReceivePlayerInput);

        // A health power-up a little way off on open floor; the leader walks to it with the recruit behind.
        var at = leader.Transform.Position.Xy();
        // The ray looks 3 units to the right, a little past the 2.5 where the pickup will lie. If
        // an obstacle is in the way, the left side is used.
        float dir = Physics2D.Raycast(at, Vector2.UnitX, 3f, LayerMask.GetMask("Obstacles")) ? -1f : 1f;
        var pickup = HealthPickupAt(leader, stage);
        pickup.Transform.Position = leader.Transform.Position + new Vector3(2.5f * dir, 0f, 0f);
        float now = Time.RealtimeSinceStartup;
        var key = dir > 0f ? KeyCode.D : KeyCode.A;
        // Key times are absolute, hence the offset by the current time. The key is held for 1.45 s
        // to cover the 2.5 units, and the loop stops early once the pickup is taken.
        Input.Source = new ScriptedInput().KeyDown(now + 0.05f, key).KeyUp(now + 1.5f, key);
        for (int f = 0; f < 120 && !pickup.IsDestroyed; f++) Run(1);
        Assert.True(pickup.IsDestroyed, "the leader never reached the power-up");
        Run(1);
        AssertHealed(leader);
        AssertHealed(recruit);
    }

    /// <summary>
    /// SURVIVAL at level 1 gives one coin of 1, while ENDLESS at level 8 gives three worth 4
    /// together. The list is compared in order, so the larger coin must be thrown first.
    /// </summary>
    [Theory]
    [InlineData(GameMode.SURVIVAL, 1, new[] { 1 })]
    [InlineData(GameMode.ENDLESS, 8, new[] { 2, 1, 1 })]
    public void AbductedCivilian_ThrowsCoins_AndGoes_EvenWhenItsTweensAreKilled(GameMode mode, int level, int[] coins)
    {
        GameManager.Instance.Mode = mode;
        GameManager.Instance.CurrentLevel = level;
        var civilian = Spawn("Civilian", Vector3.Zero);
        Member(new Vector3(0.5f, 0f, 0f), leader: true);
        Run(2);
        Assert.True(civilian.GetComponent<PickUpCivilian>()!.IsAbducted);
        RunSeconds(0.4f);
        var values = new List<int>();
        // Thrown coins must be direct children of the stage to be counted here.
        for (int i = 0; i < _stage.Transform.ChildCount; i++)
            if (_stage.Transform.GetChild(i).GameObject.GetComponent<PickUpCoin>() is { } coin) values.Add(coin.Value);
        Assert.Equal(coins, values);
        // What an enemy behaviour's death handling does to the object.
        Tweens.Kill(civilian);
        RunSeconds(0.8f);
        Assert.True(civilian.IsDestroyed);
        // The animation is a separate object under the stage and must still exist after the
        // civilian is gone.
        Assert.NotNull(GameObject.Find("GameStage/abduct_anim(Clone)"));
    }
}
