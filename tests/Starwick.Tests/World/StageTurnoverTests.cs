/*
 * Loads and leaves eight endless stages in turn and counts what remains in the world after each.
 * An empty scene is loaded between stages, so the counts hold only what outlives a stage.
 */
using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.GameWorld;

public class StageTurnoverTests : WorldTest
{
    const string Empty = "Test/Empty";

    [Fact]
    public void StageAfterStage_LeavesNothingBehind()
    {
        GameBoot.Register();
        SceneManager.Register(Empty, () => new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>());
        var gm = GameManager.Instance;
        gm.Mode = GameMode.ENDLESS;
        var between = new List<(int objects, int colliders, int renderers, int tweens, int routines)>();
        for (int stage = 0; stage < 8; stage++)
        {
            // Levels 1, 5, 9 and so on up to 29, so that stages with different settings are torn
            // down.
            gm.CurrentLevel = 1 + stage * 4;
            gm.GameStarted = false;
            World.Scenes.LoadNow(RandomMissionScene.Path);
            // The run's stage is generated once its preload is over.
            for (int f = 0; f < 600 && !gm.GameStarted; f++) Run(1);
            Run(3);
            // Guards the comparison below, which would also hold if no stage had ever been
            // generated.
            Assert.True(World.GetSystem<PhysicsWorld>().ColliderCount > 50, "no stage was built");
            World.Scenes.LoadNow(Empty);
            Run(2);
            between.Add((World.AllObjects.Count, World.GetSystem<PhysicsWorld>().ColliderCount,
                World.GetSystem<RenderSystem>().RendererCount, Tweens.Count, World.Routines.Count));
        }
        // The first count is the baseline: objects that persist by design are allowed, but one
        // more left per stage fails.
        Assert.All(between, c => Assert.Equal(between[0], c));
    }
}
