using Starwick.Content;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Weapons;

namespace Starwick.Tests.Weapons;

/// <summary>The lock-on reticle: its fly-in to a faint resting mark, its exit, and the look of its pieces.</summary>
public class ReticleTests : WeaponRange
{
    static readonly string[] Pieces = ["Left", "Down", "Right", "Up"];

    static GameObject NewReticle() => GameObject.Instantiate(Resources.Load<GameObject>(ShootBase.ReticlePath)!);

    static SpriteRenderer PieceOf(GameObject reticle, string name, bool glow = false)
    {
        var t = reticle.Transform.Find(name)!;
        if (glow) t = t.Find("Glow")!;
        return t.GameObject.GetComponent<SpriteRenderer>()!;
    }

    [Fact]
    public void OnceLocked_PiecesFlyInOpaque_ThenSettleToTheFaintMark()
    {
        var reticle = NewReticle();
        foreach (var name in Pieces) Assert.Equal(0f, PieceOf(reticle, name).Color.A);

        Run(18, 1f / 60f); // 0.3 s: in and opaque
        foreach (var name in Pieces)
        {
            Assert.Equal(1f, PieceOf(reticle, name).Color.A, 2);
            Assert.Equal(0.7f, PieceOf(reticle, name).Transform.LocalPosition.Length(), 2);
        }

        Run(48, 1f / 60f); // 1.1 s: past the 0.7 s hold and the 0.3 s fade
        foreach (var name in Pieces)
        {
            Assert.Equal(0.15f, PieceOf(reticle, name).Color.A, 2);
            Assert.Equal(0f, PieceOf(reticle, name, glow: true).Color.A, 2);
        }
    }

    [Fact]
    public void BeforeTheStageStarts_PiecesStayHidden()
    {
        GameManager.Instance.GameStarted = false;
        var reticle = NewReticle();
        Run(90, 1f / 60f);
        foreach (var name in Pieces) Assert.Equal(0f, PieceOf(reticle, name).Color.A);
    }

    [Fact]
    public void RemoveSelf_FadesThePiecesOut_AndRemovesTheReticle()
    {
        var reticle = NewReticle();
        Run(30, 1f / 60f);
        reticle.GetComponent<ReticleAnimations>()!.RemoveSelf();
        Run(20, 1f / 60f);
        Assert.True(reticle.IsAlive());
        Run(15, 1f / 60f); // 0.15 s delay + 0.3 s fade + 0.016 s
        Assert.False(reticle.IsAlive());
    }

    [Fact]
    public void Piece_IsASolidArrowheadPointingRight_NotchedAtItsBack()
    {
        var c = ProjectilePainter.ReticlePiece(16, ProjectileArt.ReticleRed);
        int mid = c.Height / 2;
        // Mirror image about the centre line: the arrow points straight at the centre.
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
                Assert.Equal(c.AlphaAt(x, y) > 0.5f, c.AlphaAt(x, c.Height - 1 - y) > 0.5f);

        int tip = -1;
        for (int x = c.Width - 1; x >= 0 && tip < 0; x--)
            for (int y = 0; y < c.Height; y++)
                if (c.AlphaAt(x, y) > 0.5f) { tip = x; break; }
        Assert.True(tip > c.Width * 0.7f, $"tip at {tip}");
        Assert.True(c.AlphaAt(tip, mid) > 0.5f || c.AlphaAt(tip, mid - 1) > 0.5f, "the tip sits on the centre line");

        // Body colour, not outline, from the middle to the tip: two thin strokes meeting at a point read as a "Y" once it turns.
        for (int x = c.Width / 2; x < tip - 1; x++) Assert.True(c.GetPixel(x, mid).R > 0.5f, $"hollow at {x}");

        // The back: wings above and below, the notch between them open.
        int back = (int)(c.Width * 0.25f);
        Assert.True(c.AlphaAt(back, mid) < 0.5f && c.AlphaAt(back, mid - 1) < 0.5f, "notch open");
        bool wingUp = false, wingDown = false;
        for (int y = 0; y < mid - 2; y++) wingUp |= c.AlphaAt(back, y) > 0.5f;
        for (int y = mid + 2; y < c.Height; y++) wingDown |= c.AlphaAt(back, y) > 0.5f;
        Assert.True(wingUp && wingDown, "both wings reach the back");
    }
}
