/*
 * Checks the camera's zoom, follow and shake through CameraTarget, then the coin magnet.
 * MainCamera builds the tagged camera that the camera tests share, and each test first runs the
 * world for over a second before it measures. The expected numbers come from the movement of
 * single steps or frames, so frame length and the order of the setup calls matter.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Tests.Actors;

public class CameraTargetTests : WorldTest
{
    (Camera Camera, CameraTarget Follow) MainCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var cam = go.AddComponent<Camera>();
        var follow = go.AddComponent<CameraTarget>();
        return (cam, follow);
    }

    [Fact]
    public void ZoomFrom8To6OverOneSecond_EasesInAndOut()
    {
        var (cam, follow) = MainCamera();
        RunSeconds(1.1f, 0.05f);
        Assert.Equal(8f, cam.OrthographicSize, 2);
        follow.ZoomCamera(6f, 1f, null);
        var sizes = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            Run(5, 0.05f);
            sizes.Add(cam.OrthographicSize);
        }
        // Samples fall every 5 × 0.05 = 0.25 s. The curve is quadratic at both ends: at a quarter
        // of the time 2 × 0.25² = 0.125 of the 2-unit change is done, giving 7.75; halfway gives
        // 7, and three quarters gives 6.25.
        Assert.Equal(7.75f, sizes[0], 3);
        Assert.Equal(7f, sizes[1], 3);
        Assert.Equal(6.25f, sizes[2], 3);
        Assert.Equal(6f, sizes[3], 1);
    }

    [Fact]
    public void Follow_ClosesItsShareOfTheGapPerStep()
    {
        var (_, follow) = MainCamera();
        var target = new GameObject("Leader");
        target.Transform.Position = new Vector3(10f, 10f, 0f);
        RunSeconds(1.2f, Time.FixedStep);
        // A shake of zero strength and length leaves the follow as the only thing that moves the
        // camera in the measured step.
        follow.ShakeCamera(0f, 0f, 0f);
        follow.TargetObject = target;
        var before = follow.Transform.Position;
        World.Step(Time.FixedStep);
        var after = follow.Transform.Position;
        // The follow is much slower sideways: one fixed step closes 1.5% of the horizontal gap but
        // 10% of the vertical one.
        Assert.Equal((10f - before.X) * 0.015f, after.X - before.X, 4);
        Assert.Equal((10f - before.Y) * 0.1f, after.Y - before.Y, 4);
    }

    // A player hit (0.3) during an enemy hit's shake (0.12) replaces it, and so does a smaller one a bigger one.
    [Theory]
    [InlineData(0.12f, 0.3f)]
    [InlineData(0.3f, 0.05f)]
    public void NewestShake_Wins(float first, float newest)
    {
        var (_, follow) = MainCamera();
        RunSeconds(1.2f);
        follow.ShakeCamera(first, first, 0.3f);
        Run(3);
        follow.ShakeCamera(newest, newest, 0.3f);
        // Each frame moves the camera by the shake's draw; the follow takes back at most a few hundredths.
        const float Follow = 0.02f;
        // Returns the largest single-frame move on either axis. One frame's draw may be small, so
        // the peak over several frames is what gets compared.
        float Largest(int frames)
        {
            float most = 0f;
            for (int i = 0; i < frames; i++)
            {
                var p = follow.Transform.Position;
                Run(1);
                var d = follow.Transform.Position - p;
                most = MathF.Max(most, MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
            }
            return most;
        }
        // The bounds tell the two shakes apart. Going from 0.12 to 0.3 needs a peak of at least
        // 0.15, above the 0.14 the old shake could reach; going from 0.3 to 0.05 allows at most
        // 0.07.
        Assert.InRange(Largest(15), newest * 0.5f, newest + Follow);
        RunSeconds(0.1f);
        // Its 0.3 s over, the camera is still again.
        Assert.InRange(Largest(10), 0f, Follow);
    }
}

public class CoinMagnetTests : WorldTest
{
    static PickUpCoin Coin(float x)
    {
        var go = new GameObject("Coin") { Layer = LayerMask.NameToLayer("Bullets") };
        go.Transform.Position = new Vector3(x, 0f, 0f);
        go.AddComponent<CircleCollider2D>().Radius = 0.2f;
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<CollisionControl2D>();
        return go.AddComponent<PickUpCoin>();
    }

    [Fact]
    public void CoinsWithinTheRadius_AreCaught_AndFlyOnceReady()
    {
        var magnet = new GameObject("Leader").AddComponent<CoinMagnet>();
        // The two coins lie either side of the magnet's starting reach, and one RadiusStep is
        // enough to take in the second.
        var near = Coin(4.9f);
        var far = Coin(5.5f);
        Run(1);
        Assert.Contains(near.GameObject, magnet.Collected);
        Assert.DoesNotContain(far.GameObject, magnet.Collected);
        // A caught coin does not fly at once: it is still at rest after the first frame and moving
        // by 0.6 s later.
        Assert.Equal(0f, near.GetComponent<CollisionControl2D>()!.GetVelocity().X);
        RunSeconds(0.6f);
        var v = near.GetComponent<CollisionControl2D>()!.GetVelocity();
        // The magnet sits at the origin and the coin to its right, so it flies left at 12. Its
        // collision mask is emptied, so no layer can stop it on the way.
        Assert.Equal(-12f, v.X, 1);
        Assert.Equal(0, near.GetComponent<CollisionControl2D>()!.CollisionMask);
        magnet.Radius += CoinMagnet.RadiusStep;
        Run(1);
        Assert.Contains(far.GameObject, magnet.Collected);
    }
}
