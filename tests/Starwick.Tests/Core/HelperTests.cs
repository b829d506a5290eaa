/*
 * Covers the small helpers that actors and effects lean on: geometry and colour in GOMacros,
 * target choice in TargetFunctions, and the blink, fill and pulse sprite effects. Each test builds
 * bare objects with just the tag, layer, collider or renderer the helper looks at. The first two
 * classes mostly call static methods and compare the result, while the effect tests step frames
 * and watch the component change its object and then remove itself.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;
using Starwick.Tests.Platform;
using Xunit;

namespace Starwick.Tests.Core;

public sealed class GOMacrosTests : RunTest
{
    static GameObject At(float x, float y, float z = 0f)
    {
        var go = new GameObject("o");
        go.Transform.Position = new Vector3(x, y, z);
        return go;
    }

    /// <summary>
    /// The angle is counter-clockwise from the positive X axis. Straight down would be -90 from an
    /// arc tangent and is expected as 270.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 270f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(1f, 1f, 45f)]
    [InlineData(1f, 0f, 0f)]
    public void AngleTo_LiesInZeroTo360(float x, float y, float degrees) =>
        Assert.Equal(degrees, GOMacros.getAngleTo(At(0f, 0f), At(x, y)), 3);

    [Fact]
    public void AngleTo_AMissingObject_IsZero() => Assert.Equal(0f, GOMacros.getAngleTo(At(1f, 1f), null));

    /// <summary>
    /// The sides 3 and 4 give 5. Counting the depth difference of 10 as well would give about
    /// 11.18.
    /// </summary>
    [Fact]
    public void DistanceTo_IgnoresDepth() => Assert.Equal(5f, GOMacros.getDistanceTo(At(0f, 0f, 5f), At(3f, 4f, -5f)), 4);

    [Fact]
    public void SetColor_TakesTheSpriteRendererBeforeTheImage()
    {
        var both = new GameObject("both");
        var sprite = both.AddComponent<SpriteRenderer>();
        var image = both.AddComponent<Image>();
        // Channels come in as 0 to 255 and are stored as 0 to 1. With both components present only
        // the sprite may change.
        GOMacros.SetColor(both, 255, 0, 0, 255);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), sprite.Color);
        Assert.Equal(Color.White, image.Color);

        var ui = new GameObject("ui").AddComponent<Image>();
        GOMacros.SetColor(ui.GameObject, 255, 255, 255, 0);
        Assert.Equal(new Color(1f, 1f, 1f, 0f), ui.Color);
    }

    [Fact]
    public void TranslateLocal_OnAUiElement_MovesTheAnchoredPositionOnly()
    {
        var rect = new GameObject("ui").AddComponent<RectTransform>();
        // The depth of 3 is dropped, since an anchored position has only X and Y.
        GOMacros.translateLocal(rect.GameObject, 10f, 0f, 3f);
        Assert.Equal(new Vector2(10f, 0f), rect.AnchoredPosition);
        Assert.Equal(0f, rect.Transform.Position.Z);
    }

    [Fact]
    public void PointOfContact_OnTheFacingSide_OrTheTargetWhenTheRayMissesEverything()
    {
        // Centred at X 3 and 1 wide, so the side facing the target is at 2.5. The contact point
        // takes its depth from the target, here -2.
        var wall = PhysicsScene.Box("wall", 3f, 0f, 1f, 2f, LayerMask.NameToLayer("Enemies"));
        var target = At(0f, 0f, -2f);

        var hit = GOMacros.getPointOfContact(wall.GameObject, target);
        Assert.Equal(new Vector3(2.5f, 0f, -2f), hit);

        // This object has no collider, so the ray has nothing to hit and the target's own position
        // comes back, depth included.
        var far = At(20f, 0f);
        far.Layer = LayerMask.NameToLayer("Enemies");
        var lone = At(6f, 7f, 1f);
        Assert.Equal(new Vector3(6f, 7f, 1f), GOMacros.getPointOfContact(far, lone));
    }
}

public sealed class TargetFunctionsTests : RunTest
{
    /// <summary>
    /// Bare carriers of the interfaces, so the tests show that the helper goes by interface and not
    /// by a concrete actor or bullet class.
    /// </summary>
    sealed class Model : Component, IActorModel;

    sealed class Shot : Component, IProjectile
    {
        public GameObject? Source { get; set; }
    }

    static GameObject Tagged(string tag) => new("o") { Tag = tag };

    static BoxCollider2D BoxTagged(string tag) => Tagged(tag).AddComponent<BoxCollider2D>();

    [Theory]
    [InlineData("Player", "Enemies")]
    [InlineData("Enemy", "Players")]
    [InlineData("Untagged", "")]
    public void TargetMask_IsTheOpposingSide(string tag, string layer) =>
        Assert.Equal(layer.Length == 0 ? 0 : LayerMask.GetMask(layer), TargetFunctions.getTargetMask(Tagged(tag)));

    [Fact]
    public void ValidTargets_BySide()
    {
        var player = Tagged("Player");
        var enemy = Tagged("Enemy");
        // The same tag with a box collider counts as a target and with a circle collider does not.
        // An untagged shooter has no opposing side and so no targets, even when intercepting.
        Assert.True(TargetFunctions.isValidTarget(player, BoxTagged("Enemy"), false));
        Assert.False(TargetFunctions.isValidTarget(player, Tagged("Enemy").AddComponent<CircleCollider2D>(), false));
        Assert.True(TargetFunctions.isValidTarget(enemy, BoxTagged("Player"), false));
        Assert.False(TargetFunctions.isValidTarget(Tagged("Untagged"), BoxTagged("Enemy"), true));
        Assert.False(TargetFunctions.isValidTarget(player, null, true));

        // A unit just dead: untagged, actor model still enabled.
        var dying = BoxTagged("Untagged");
        // With the tag gone, the enabled actor model is what still marks the unit as a target;
        // disabling it ends that.
        var model = dying.GameObject.AddComponent<Model>();
        Assert.True(TargetFunctions.isValidTarget(player, dying, false));
        model.Enabled = false;
        Assert.False(TargetFunctions.isValidTarget(player, dying, false));
    }

    [Fact]
    public void EnemyProjectiles_AreTargetsOnlyWhenInterceptingAndTheirSourceLives()
    {
        var player = Tagged("Player");
        var shooter = Tagged("Enemy");
        var bullet = BoxTagged("Untagged");
        // The bullet itself is untagged. Its side is known only through its source, which is why
        // it stops being a target once the shooter is destroyed.
        bullet.GameObject.AddComponent<Shot>().Source = shooter;

        Assert.True(TargetFunctions.isValidTarget(player, bullet, true));
        Assert.False(TargetFunctions.isValidTarget(player, bullet, false));
        // An enemy does not intercept a bullet fired by its own side.
        Assert.False(TargetFunctions.isValidTarget(Tagged("Enemy"), bullet, true));
        GameObject.Destroy(shooter);
        Run(1);
        Assert.False(TargetFunctions.isValidTarget(player, bullet, true));
    }

    [Theory]
    [InlineData(false, 44f, true)]
    [InlineData(false, 316f, true)]
    [InlineData(false, 45f, false)]
    [InlineData(false, 315f, false)]
    [InlineData(false, -30f, true)]
    [InlineData(true, 136f, true)]
    [InlineData(true, 224f, true)]
    [InlineData(true, 135f, false)]
    [InlineData(true, 225f, false)]
    public void AngleArc_IsCentredOnTheFacing(bool facesLeft, float angle, bool inside)
    {
        // An arc of 90 reaches 45 degrees to either side of the facing, borders excluded. Facing
        // right, 44 and 316 are inside while 45 and 315 are outside; facing left the centre is
        // 180, so 136 to 224 fit. Negative angles are accepted: -30 counts as 330.
        var go = new GameObject("shooter");
        go.AddComponent<SpriteRenderer>().FlipX = facesLeft;
        Assert.Equal(inside, TargetFunctions.isValidAngle(go, angle, 90f));
    }

    [Fact]
    public void LineOfSight_IsBlockedByTheFirstCoverOnTheRay()
    {
        var player = Tagged("Player");
        PhysicsScene.Box("enemy", 6f, 0f, 1f, 1f, LayerMask.NameToLayer("Enemies"));
        // The angle of 0 looks along positive X, where the enemy stands within the range of 10. At
        // 180 there is nothing to see, so the answer is no.
        Assert.True(TargetFunctions.checkLineOfSight(player, null, Vector2.Zero, 0f, 10f));
        Assert.False(TargetFunctions.checkLineOfSight(player, null, Vector2.Zero, 180f, 10f));

        // The crate at X 3 is met before the enemy at X 6, so the first hit is cover.
        PhysicsScene.Box("crate", 3f, 0f, 1f, 1f, LayerMask.NameToLayer("Destructibles"));
        Assert.False(TargetFunctions.checkLineOfSight(player, null, Vector2.Zero, 0f, 10f));
    }

    [Fact]
    public void SpriteOffset_AddsTheTwoNearestLevelsOnly()
    {
        var root = new GameObject("root");
        var a = Child(root, 1f, 0f);
        var b = Child(a, 0f, 2f);
        var c = Child(b, 0.5f, 0.5f);
        c.AddComponent<SpriteRenderer>();
        // The sprite sits three levels down. Only its own offset and its parent's count: (0.5,
        // 0.5) plus (0, 2) is (0.5, 2.5), and the 1 of the topmost child is left out.
        Assert.Equal(new Vector2(0.5f, 2.5f), TargetFunctions.getSpriteOffset(root));
        Assert.Equal(new Vector2(0.5f, 0.5f), TargetFunctions.getSpriteOffset(b));
        Assert.Equal(Vector2.Zero, TargetFunctions.getSpriteOffset(c));
        Assert.Equal(Vector2.Zero, TargetFunctions.getSpriteOffset(null));
    }

    static GameObject Child(GameObject parent, float x, float y)
    {
        var go = new GameObject("child");
        go.Transform.SetParent(parent.Transform, false);
        // Set after parenting, so the offset is measured from the parent.
        go.Transform.LocalPosition = new Vector3(x, y, 0f);
        return go;
    }
}

public sealed class SpriteEffectTests : RunTest
{
    [Fact]
    public void ShortBlink_HidesOnTheSixthFrame_AndEndsShownOnTheTenth()
    {
        var go = new GameObject("hit");
        var sprite = go.AddComponent<SpriteRenderer>();
        var blink = go.AddComponent<FlashSprite>();
        // At 60 frames a second 0.16 s is 9.6 frames, so the effect ends on the tenth. It must end
        // with the sprite shown, or a hit object could stay invisible.
        blink.Duration = 0.16f;
        var visible = new List<bool>();
        for (int i = 0; i < 11; i++)
        {
            Run(1);
            visible.Add(sprite.Enabled);
        }
        Assert.Equal(new[] { true, true, true, true, true, false, false, false, false, true, true }, visible);
        Assert.True(blink.IsDestroyed);
    }

    [Fact]
    public void Fill_CompoundsItsFade_AndGivesTheMaterialBack()
    {
        var go = new GameObject("crate");
        var sprite = go.AddComponent<SpriteRenderer>();
        var own = new Material("plain");
        // Assigned before the fill starts, because this is the material the fill must hand back at
        // its end.
        sprite.Material = own;
        var fill = go.AddComponent<FillSpriteColor>();
        fill.Init(1f, 0f, 0f, 1f, 0.1f);
        Assert.Equal("Sprites-Fill", sprite.Material!.Name);

        // Each frame multiplies the alpha already reached by the share of time left: 0.75 after
        // 0.025 s, then 0.5 after 0.05 s. A plain linear fade would stand at 0.5 here.
        Run(2, 0.025f);
        // 1 × 0.75 × 0.5
        Assert.Equal(0.375f, fill.CurrentColor.A, 4);
        // Five frames make 0.125 s, past the duration of 0.1 s, so the component is gone.
        Run(3, 0.025f);

        Assert.True(fill.IsDestroyed);
        Assert.Same(own, sprite.Material);
    }

    [Fact]
    public void PulseEndedByItsDuration_CancelsTheObjectsTweens()
    {
        var go = new GameObject("lock");
        var pulse = go.AddComponent<PulseSprite>();
        pulse.Duration = 0.3f;
        // Runs for 10 s by itself, so after 0.35 s only the pulse's clean-up can have ended it.
        // The clean-up covers tweens on the object that the pulse did not start, and the scale
        // returns to one.
        var other = Tweens.MoveX(go.Transform, 5f, 10f);
        RunSeconds(0.35f);

        Assert.True(pulse.IsDestroyed);
        Assert.False(other.IsActive);
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
    }
}
