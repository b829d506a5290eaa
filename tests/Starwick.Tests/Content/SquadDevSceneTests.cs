/*
 * Plays a squad scene through the headless runner with scripted keys, once for each tile set. A
 * callback before each frame watches the leader while the run goes on, and the checks after the
 * run read the squad, the camera and the animations from the scene left behind.
 */
using Starwick.Actors;
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Content;

/// <summary>The squad developer scenes on the headless host: the squad of three walks and jumps on every tile set.</summary>
public class SquadDevSceneTests : WorldTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void SquadOfThree_RunsAndJumps_WithTheCameraOnTheLeader(int tileSet)
    {
        GameBoot.Register();
        // D is held from 0.5 to 2.5 seconds and Space from about 1.0 to 1.5, so the jump happens
        // while walking right.
        Input.Source = ScriptedInput.Parse("0.5 down D\n1.0 press Space\n1.1 down Space\n1.5 up Space\n2.5 up D");
        float startX = float.NaN;
        bool jumped = false;
        CharControl? leader = null;
        HeadlessRunner.Run(new HeadlessOptions
        {
            Scene = SquadDevScene.PathPrefix + tileSet,
            Seconds = 3.5f,
            BuildFrame = FrameBuilder.Build,
            BeforeFrame = (frame, _) =>
            {
                var starter = GameObject.Find("Main Camera")?.GetComponent<DevSquadStarter>();
                // The starter or its members may not exist in the first frames, so watching begins
                // once the squad is there.
                if (starter == null || starter.Members.Count == 0) return;
                leader ??= starter.Members[0].GetComponent<CharControl>();
                // NaN marks a start not yet taken; the position is stored once, on the first frame
                // with a leader.
                if (float.IsNaN(startX)) startX = leader!.Transform.Position.X;
                // A jump ends before the run does, so it is gathered frame by frame instead of
                // being read afterwards.
                jumped |= leader!.IsJumping;
            },
        });
        var squad = GameObject.Find("Main Camera")!.GetComponent<DevSquadStarter>()!.Members;
        Assert.Equal(3, squad.Count);
        Assert.True(jumped);
        Assert.True(leader!.Transform.Position.X > startX + 3f, $"leader went from {startX} to {leader.Transform.Position.X}");
        Assert.All(squad, m => Assert.False(m.GetComponent<Entity>()!.IsDead()));
        // The clone list leaves out the leader and keeps the members' order.
        Assert.Equal([squad[1], squad[2]], leader.CloneList);
        Assert.Same(leader.GameObject, GameObject.Find("Main Camera")!.GetComponent<CameraTarget>()!.TargetObject);
        // Three different rigs animate: each member's skeleton plays what its state machine asks.
        var folders = squad.Select(m => m.GetComponentInChildren<DragonBonesSprite>()!.DragonBonesPath).Distinct();
        Assert.Equal(3, folders.Count());
        Assert.All(squad, m => Assert.NotEqual("", m.GetComponentInChildren<DragonBonesSprite>()!.GetLastAnimation()));
    }
}
