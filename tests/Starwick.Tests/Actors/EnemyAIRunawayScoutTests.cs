/*
 * Covers two enemies that run from the player: a fleer that stops, then bolts with a jump, and a
 * scout that counts down and summons help. The constructor registers content, a room and a summon
 * template before each test, and Scout assembles the warning text and the summoner around the
 * enemy. Tests either place a player and let ticks pass, or set the target fields and call a wall
 * or edge hook directly.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.GameWorld;
using Starwick.Platform;
using static Starwick.Tests.Actors.EnemyArena;

namespace Starwick.Tests.Actors;

public class EnemyAIRunawayScoutTests : WorldTest
{
    const string SummonPath = "Tests/Summon";

    public EnemyAIRunawayScoutTests()
    {
        GameBoot.Register();
        Room();
        // The summoner is given only this path, so the template must be registered before a scout
        // runs.
        Resources.RegisterTemplate(SummonPath, () => new GameObject("Summon"));
    }

    /// <summary>A scout with its "Warning" text and a summoner of one hidden test summon.</summary>
    EnemyAIScoutRun Scout(float x = 0f)
    {
        // Created with an entity because the scout tests damage it. The warning child and the
        // summon list are in place before the first frame, when the scout looks for its text.
        var scout = Enemy<EnemyAIScoutRun>(x, entity: true);
        var warning = new GameObject(EnemyAIScoutRun.WarningName);
        warning.Transform.SetParent(scout.Transform, false);
        warning.AddComponent<TextMesh>();
        var spawn = scout.GameObject.AddComponent<EnemyScoutSpawn>();
        spawn.Enemies.Add(SummonPath);
        return scout;
    }

    /// <summary>
    /// Inactive objects are left out because the summon exists hidden before it arrives; counting
    /// it would make the number 1 too early.
    /// </summary>
    static int Summons() => World.Current.AllObjects.Count(go => !go.IsDestroyed && go.Name == "Summon(Clone)" && go.ActiveInHierarchy);

    [Fact]
    public void Fleer_StandsForAPlayer_ThenRunsOffWithAJump()
    {
        Floor(-30f, 30f);
        var fleer = Enemy<EnemyAIRunaway>(0f);
        // Lets the fleer walk and finish its first search before a player exists. The player is
        // then placed relative to it, as it has moved.
        RunSeconds(0.2f);
        var player = Player(fleer.Transform.Position.X + 2f);
        RunSeconds(0.2f);
        Assert.Equal(0f, fleer._walkSpeed);
        Assert.Same(player, fleer._lastTarget);

        // Still within range but now behind, so the fleer loses sight of the player and runs the
        // other way. The 0.17 s wait covers one tick of 0.16 s.
        player.Transform.Position = new Vector3(fleer.Transform.Position.X - 1.5f, 0.5f, 0f);
        RunSeconds(0.17f);
        Assert.Equal(fleer.DefaultWalk, fleer._walkSpeed);
        Assert.True(Body(fleer).GetVelocity().Y > 10f);
        Assert.Equal("Jump", Rig(fleer).Current);
        Assert.Null(fleer._currentTarget);
    }

    /// <summary>
    /// The player stands at -3, so away means right: a speed of 5 is kept, and -5 is turned into 5.
    /// </summary>
    [Theory]
    [InlineData(5f, -3f, 5f)]
    [InlineData(-5f, -3f, 5f)]
    public void Fleer_Hit_KeepsRunningAwayButTurnsFromThePlayer(float speed, float playerX, float after)
    {
        Floor(-30f, 30f);
        var fleer = Enemy<EnemyAIRunaway>(0f, entity: true);
        Run(1);
        fleer._walkSpeed = speed;
        fleer._lastTarget = Player(playerX);
        fleer.GetComponent<Entity>()!.TakeDamage(1, null, null);
        Assert.Equal(after, fleer._walkSpeed);
    }

    [Theory]
    [InlineData("EnemyCollider", false)]
    [InlineData("Wall", true)]
    public void Fleer_WithATarget_JumpsWallsExceptEnemyColliders(string wallName, bool jumps)
    {
        Floor(-30f, 30f);
        var fleer = Enemy<EnemyAIRunaway>(0f);
        Run(1);
        fleer._walkSpeed = -5f;
        // Sets by hand what a sighting would set, so the hook can be tested without waiting for
        // perception.
        fleer._hasTarget = true;
        fleer._lastTarget = Player(5f);
        fleer.CCRightWallCheck(new GameObject(wallName));
        // A jump is recognised by its upward speed. The object's name is the only thing that
        // differs between the cases.
        Assert.Equal(jumps, Body(fleer).GetVelocity().Y > 10f);
    }

    [Fact]
    public void Fleer_AtALedgeAhead_TurnsWithoutJumping()
    {
        Floor(-30f, 30f);
        var fleer = Enemy<EnemyAIRunaway>(0f);
        Run(1);
        fleer._hasTarget = true;
        // With the player on the left, fleeing leads right, to the ledge. The fleer turns back
        // even though that is toward the player.
        fleer._lastTarget = Player(-5f);
        fleer.CCRightEdgeCheck(null);
        Assert.Equal(-fleer.DefaultWalk, fleer._walkSpeed);
        Assert.True(Body(fleer).GetVelocity().Y < 1f);
    }

    [Fact]
    public void Scout_AlarmedByAHit_CountsDownFourToZero_ThenSummonsOnce()
    {
        Floor(-30f, 30f);
        var scout = Scout();
        Run(1);
        var text = scout._text!;
        Assert.Equal(0, Summons());

        // One point of damage raises the alarm with no player present, which is why the summoner's
        // Target is still null at the end.
        scout.GetComponent<Entity>()!.TakeDamage(1, null, null);
        var shown = new List<string>();
        // -1 means not seen yet, so each variable keeps the first frame in which its event
        // happened.
        int summonFrame = -1, hiddenFrame = -1;
        for (int frame = 0; frame < 6 * 60; frame++)
        {
            Run(1);
            // Adds the text only while it is visible and has changed, so each number appears once
            // however many frames it stays up.
            if (text.GameObject.ActiveSelf && (shown.Count == 0 || shown[^1] != text.Text)) shown.Add(text.Text);
            if (summonFrame < 0 && Summons() > 0) summonFrame = frame;
            if (hiddenFrame < 0 && !text.GameObject.ActiveSelf) hiddenFrame = frame;
        }
        Assert.Equal(new[] { "4", "3", "2", "1", "0" }, shown);
        Assert.True(scout._didSpawn);
        Assert.Equal(1, Summons());
        // The text goes in the frame the summon is made; the summon arrives 0.33 s (its effect) + 0.6 s later.
        int arrival = (int)MathF.Round((EnemyScoutSpawn.ArrivalSpacingSeconds + TeleportIn.ArrivalSeconds) * 60f);
        // 0.33 s plus 0.6 s at 60 frames per second is 55.8, rounded to 56, so 55 to 57 frames are
        // accepted.
        Assert.InRange(summonFrame - hiddenFrame, arrival - 1, arrival + 1);
        Assert.Null(scout.GetComponent<EnemyScoutSpawn>()!.Target);
        Assert.Equal("", text.Text);
    }

    [Fact]
    public void Scout_KeepsItsAlarmAfterLosingThePlayer_AndJumpsAway()
    {
        Floor(-30f, 30f);
        var scout = Scout();
        RunSeconds(0.2f);
        var player = Player(scout.Transform.Position.X + 3f);
        RunSeconds(0.2f);
        Assert.True(scout._didActivate);
        Assert.Equal("Idle", Rig(scout).Current);

        player.Transform.Position = new Vector3(scout.Transform.Position.X - 1.5f, 0.5f, 0f);
        RunSeconds(0.17f);
        Assert.Null(scout._currentTarget);
        Assert.Equal("Jump", Rig(scout).Current);
        Assert.True(scout._walkSpeed > 0f);
        // Long enough for the countdown to finish although the scout no longer has a current
        // target.
        RunSeconds(5f);
        Assert.True(scout._didSpawn);
    }

    [Fact]
    public void Scout_KilledBeforeTheSummon_SummonsNobody()
    {
        Floor(-30f, 30f);
        var scout = Scout();
        Run(1);
        var entity = scout.GetComponent<Entity>()!;
        entity.TakeDamage(1, null, null);
        // Leaves the scout in the middle of its countdown. The 6 s after its death exceed the rest
        // of the countdown and the arrival delay, so a surviving timer would show up as a summon.
        RunSeconds(1f);
        entity.TakeDamage(10000, null, null);
        RunSeconds(6f);
        Assert.Equal(0, Summons());
        // The warning text is a child of the scout and has to disappear with it.
        Assert.Null(GameObject.Find(EnemyAIScoutRun.WarningName));
    }

    /// <summary>
    /// Level 9 adds 6 to both values, giving 106 health and 10 shield, while level 2 adds nothing.
    /// </summary>
    [Theory]
    [InlineData(9, 6)]
    [InlineData(2, 0)]
    public void Scout_GrowsTougherEveryThreeLevelScales(int level, int raise)
    {
        var gm = GameManager.Instance;
        // Mode, level and base shield are set before the scout's first frame, because the raise is
        // applied during it.
        gm.Mode = GameMode.ENDLESS;
        gm.CurrentLevel = level;
        Floor(-30f, 30f);
        var scout = Scout();
        var entity = scout.GetComponent<Entity>()!;
        entity.shield = 4;
        Run(1);
        Assert.Equal(100 + raise, entity.GetMaxHealth());
        Assert.Equal(4 + raise, entity.GetMaxShield());
    }
}
