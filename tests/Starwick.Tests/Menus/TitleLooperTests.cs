/*
 * Checks that the title scene passes straight on to the main menu, and that the rooms of the
 * development scene scroll left in an endless loop. Both tests register the game's content before
 * loading a scene by its path. Positions are compared with a speed of 5 units per second at 60
 * frames per second.
 */
using Starwick.Content;
using Starwick.Menus;
using Starwick.Platform;

namespace Starwick.Tests.Menus;

public sealed class TitleLooperTests : WorldTest
{
    [Fact]
    public void TitleScene_HandsOverToTheMainMenuAtOnce()
    {
        GameBoot.Register();
        World.Scenes.LoadNow(TitleScene.Path);
        Run(2);
        Assert.Equal("Starwick/MainMenu", SceneManager.ActiveScene);
    }

    [Fact]
    public void Rooms_KeepTheirSpacing_AndWrapFromTheLeftToTheRight()
    {
        GameBoot.Register();
        World.Scenes.LoadNow(TitleScene.DevPath);
        Run(1);
        var looper = GameObject.Find("Main Camera")!.GetComponent<TitleLooper>()!;
        var rooms = looper.Rooms;
        // Placed at -6, 13 and 32 when the loop starts, and moved once in that frame.
        float step = 5f / 60f;
        Assert.Equal(new[] { -6f - step, 13f - step, 32f - step }, rooms.Select(r => r.LocalPosition.X).ToArray(), new Close());
        var background = GameObject.Find("GameStage/4")!.Transform;
        float backgroundStart = background.LocalPosition.X;

        RunSeconds(1f);
        Assert.Equal(-11f - step, rooms[0].LocalPosition.X, 2);
        Assert.Equal(19f, rooms[1].LocalPosition.X - rooms[0].LocalPosition.X, 2);
        Assert.Equal(backgroundStart - 5f, background.LocalPosition.X, 2);

        // Room 1 reaches -25 after 3.8 s and comes back at 32.
        RunSeconds(2.8f);
        // The half unit of room equals six frames of travel, so the exact frame of the wrap does
        // not matter.
        Assert.InRange(rooms[0].LocalPosition.X, 31.5f, 32f);
        Assert.True(rooms[0].GameObject.GetComponent<Starwick.GameWorld.RoomBehaviour>() != null);
    }

    sealed class Close : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;
        /// <summary>
        /// Values within the tolerance count as equal and must share a hash, which only a constant
        /// can ensure.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
