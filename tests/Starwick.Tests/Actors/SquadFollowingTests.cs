/*
 * Checks how followers keep their places behind a squad leader and how the chain repairs itself
 * when a member is lost. Squad builds the leader and links followers in order, so squad[k] starts
 * in place k; the tests then move time on, make the leader jump, or kill or destroy a member.
 * CloneList on the leader, with CloneNumber and CloneParent on the followers, holds the chain and
 * has to agree after such a change. A leader has CloneNumber -1.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.Platform;

namespace Starwick.Tests.Actors;

public class SquadFollowingTests : SquadTest
{
    /// <summary>
    /// Measured in the plane only, so differences in depth do not count.
    /// </summary>
    static float Gap(CharControl a, CharControl b) => Vector2.Distance(a.Transform.Position.Xy(), b.Transform.Position.Xy());

    [Fact]
    public void Followers_SettleAtTheirGaps_SteeringAtMostTwelve()
    {
        Floor();
        // Close enough that the far-behind lift (a pull over 16) does not make them hop.
        var squad = Squad(0f, -2.2f, -3.95f, -5.7f);
        // The peak speed is checked from both sides: never above the cap of 12, yet above 11,
        // which shows the followers really reached the cap instead of drifting slowly into place.
        float fastest = 0f;
        for (int i = 0; i < 180; i++)
        {
            Run(1);
            for (int k = 1; k < squad.Count; k++) fastest = MathF.Max(fastest, MathF.Abs(Vx(squad[k])));
        }
        Assert.True(fastest <= 12f + 1e-3f, $"steered at {fastest}");
        Assert.True(fastest > 11f, "never steered at full speed");
        // One place is 1.75 units, and each follower starts 0.45 too far back, such as 2.2 for the
        // first.
        float[] gaps = [1.75f, 3.5f, 5.25f];
        for (int k = 1; k < squad.Count; k++)
        {
            Assert.Equal(k, squad[k].CloneNumber);
            Assert.InRange(Gap(squad[0], squad[k]), gaps[k - 1] - 0.1f, gaps[k - 1] + 0.05f);
        }
    }

    [Fact]
    public void LeaderJump_IsEchoedOneTwentiethOfASecondApartPerPlace()
    {
        Floor();
        var squad = Squad(0f, -1.75f, -3.5f, -5.25f);
        // Frames of 5 ms put ten steps in each 0.05 s delay and make the 0.012 s tolerance about
        // two frames. The first 300 frames are 1.5 s of settling, and the 100 after the jump cover
        // the last echo at 0.15 s.
        const float dt = 0.005f;
        Run(300, dt);
        float pressedAt = Time.GameTime;
        squad[0].DoJump(false);
        Run(100, dt);
        for (int k = 1; k < squad.Count; k++)
        {
            var jump = NoticesOf(squad[k]).Seen.Single();
            Assert.Equal("OnJump", jump.Name);
            Assert.Equal(0.05f * k, jump.Time - pressedAt, 0.012f);
            Assert.Equal(2, squad[k].CloneJumps);
        }
    }

    [Fact]
    public void LeaderDies_FirstFollowerLeads_TheCameraFollowsIt_AndTheOtherCloses()
    {
        Floor();
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        var follow = cam.AddComponent<CameraTarget>();
        var squad = Squad(0f, -1.75f, -3.5f);
        follow.TargetObject = squad[0].GameObject;
        Run(30);

        // No frame runs between this hit and the checks, so promotion, relinking and the camera's
        // new target must be complete when TakeDamage returns.
        squad[0].GetComponent<Entity>()!.TakeDamage(100000, null, null);
        var (next, last) = (squad[1], squad[2]);
        Assert.True(next.ReceivePlayerInput);
        Assert.Equal(-1, next.CloneNumber);
        Assert.Null(next.CloneParent);
        Assert.Equal([last.GameObject], next.CloneList);
        Assert.Equal(1, last.CloneNumber);
        Assert.Same(next.GameObject, last.CloneParent);
        Assert.Same(next.GameObject, follow.TargetObject);
        Assert.Empty(squad[0].CloneList);

        // The new leader obeys the input.
        Script("0 down D");
        RunSeconds(1f);
        Assert.True(next.Transform.Position.X > 2f);
        Script("0 up D");
        RunSeconds(2f);
        Assert.InRange(Gap(next, last), 1.65f, 1.8f);
    }

    [Fact]
    public void FollowerDies_LeavesTheChain_AndTheOnesBehindMoveUp()
    {
        Floor();
        var squad = Squad(0f, -1.75f, -3.5f, -5.25f);
        Run(10);
        // Places 2 and 3 become 1 and 2 at once, and the dead member drops to -1 as it leaves the
        // list.
        squad[1].GetComponent<Entity>()!.TakeDamage(100000, null, null);
        Assert.Equal([squad[2].GameObject, squad[3].GameObject], squad[0].CloneList);
        Assert.Equal(1, squad[2].CloneNumber);
        Assert.Equal(2, squad[3].CloneNumber);
        Assert.Equal(-1, squad[1].CloneNumber);
        Assert.True(squad[0].ReceivePlayerInput);
    }

    [Fact]
    public void CloneInit_DropsMissingEntries_AndDrawsFollowersBehindInOrder()
    {
        Floor();
        var squad = Squad(0f, -2f, -4f, -6f);
        Run(2);
        // Immediate destruction leaves a dead entry in the leader's list for CloneInit to drop.
        // The last follower moves from place 3 to 2, and its sorting order is minus its place,
        // which draws it behind those ahead of it.
        GameObject.DestroyImmediate(squad[2].GameObject);
        squad[0].CloneInit();
        Assert.Equal(2, squad[0].CloneList.Count);
        Assert.Equal(0, squad[0].AlienRig!.SprRenderer!.SortingOrder);
        Assert.Equal(-1, squad[1].AlienRig!.SprRenderer!.SortingOrder);
        Assert.Equal(-2, squad[3].AlienRig!.SprRenderer!.SortingOrder);
        Assert.Equal(2, squad[3].CloneNumber);
    }
}
