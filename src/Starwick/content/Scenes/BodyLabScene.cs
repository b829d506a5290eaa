/*
 * Builds a physics test level entirely in code. Register hands Build to the scene manager, and
 * Build sets up the camera first, then the solids through Solid, then the moving bodies through
 * Body, which Alien wraps to add an idle animation. LabWalker drives one of those bodies by
 * setting its velocity on fixed steps, while wall callbacks choose its direction. The camera's
 * follow target can only be set once the walker exists, so that assignment comes late in Build.
 */
using System.Numerics;
using Starwick.Actors;
using Starwick.GameWorld;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>
/// A hand-built test level for the kinematic body: floors and walls, a one-way platform, a moving platform and a ramp
/// of boxes, with bodies that fall, slide to a stop, bounce and stand, and the camera following a walker.
/// </summary>
public static class BodyLabScene
{
    public const string Path = "Starwick/Dev/BodyLab";

    public static void Register() => SceneManager.Register(Path, Build);

    /// <summary>A walker of the lab: walks, turns at walls and jumps now and then.</summary>
    public sealed class LabWalker : Component
    {
        const float JumpEverySeconds = 1.6f;

        /// <summary>
        /// The sign is the walking direction, positive to the right, and the magnitude is the pace.
        /// The wall handlers change only the sign.
        /// </summary>
        public float Speed = 4f;
        /// <summary>
        /// Counts down in fixed steps and may run below zero in the air, so a jump that falls due
        /// there happens on the first grounded step.
        /// </summary>
        float _jumpTimer = JumpEverySeconds;
        CollisionControl2D _body = null!;
        SpriteRenderer? _sprite;

        protected internal override void Start()
        {
            // Needs a CollisionControl2D on the same object. Build meets this by adding the walker
            // to a body that Alien has already made.
            _body = GetComponent<CollisionControl2D>()!;
            // The renderer is on the child object that Body creates, hence the search through
            // children.
            _sprite = GetComponentInChildren<SpriteRenderer>();
            // Uses the absolute value instead of negating, so repeated contacts with the same wall
            // keep the walker heading away from it: -4 and 4 both become 4.
            _body.CCLeftWallCheck += _ => Speed = MathF.Abs(Speed);
            _body.CCRightWallCheck += _ => Speed = -MathF.Abs(Speed);
        }

        protected internal override void FixedUpdate()
        {
            _body.setVelocityX(Speed);
            if (_sprite != null) _sprite.FlipX = Speed < 0f;
            _jumpTimer -= Time.FixedStep;
            // Both conditions must hold. The timer restarts only when the jump is made, so the 1.6
            // seconds count from the last jump, not from landing.
            if (_jumpTimer <= 0f && _body.FrameCollisions.below)
            {
                _jumpTimer = JumpEverySeconds;
                _body.setVelocityY(_body.jumpVelocity);
            }
        }
    }

    static void Build()
    {
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0f, 2f, -10f);
        var camera = cam.AddComponent<Camera>();
        camera.OrthographicSize = 7f;
        camera.BackgroundColor = Palette.Hex(0x0B0F1E);
        var follow = cam.AddComponent<CameraTarget>();
        follow.OrthographicSize = 7f;
        follow.TargetOffset = new Vector3(0f, 1.5f, 0f);
        // A quicker horizontal gain than a stage's: the lab walker turns often.
        follow.XInterp = 3f;

        var bg = new GameObject("Background");
        bg.Transform.SetParent(cam.Transform, false);
        // The local z of 10 cancels the camera's -10, which puts the picture at world z 0 while it
        // moves with the camera.
        bg.Transform.LocalPosition = new Vector3(0f, 0f, 10f);
        var bgr = bg.AddComponent<SpriteRenderer>();
        bgr.Sprite = new Sprite(Resources.Load<Texture2D>("Sprites/Demo/background")!, 12f);
        bgr.SortingLayerName = "Background";

        // Floor, walls and a ledge.
        Solid("Floor", -16, -1, 32, 1, "tile");
        Solid("WallLeft", -16, 0, 1, 12, "tile_b");
        Solid("WallRight", 15, 0, 1, 12, "tile_b");
        Solid("Ledge", 8, 4, 5, 1, "tile");

        // A ramp of boxes, one higher each step.
        for (int i = 0; i < 5; i++) Solid("Ramp" + i, -12 + i, 0, 1, i + 1, "tile_b");

        var pass = Solid("OneWay", -3, 3, 5, 1, "tile_pass", 0.5f);
        pass.Tag = CollisionControl2D.PassPlatformTag;

        var platform = Solid("MovingPlatform", 1, 1.5f, 3, 1, "tile_move", 0.5f);
        platform.Layer = LayerMask.NameToLayer("Obstacles");
        platform.Tag = ObstacleMove.MovingPlatformTag;
        var move = platform.AddComponent<ObstacleMove>();
        move.EndPoint = new Vector3(4f, 2.5f, 0f);
        move.Period = 3f;
        move.RestTime = 0.5f;

        var walker = Alien("Walker", 0, -7f, 1f);
        walker.GameObject.AddComponent<LabWalker>();
        follow.TargetObject = walker.GameObject;

        // Standing and falling bodies.
        Alien("Stander", 1, 9.5f, 5.5f);
        // Starts above the middle of the moving platform, whose centre is x = 1 + 3 / 2 = 2.5, so
        // it drops towards it.
        Alien("Rider", 2, 2.5f, 4f);
        var slider = Alien("Slider", 3, -4f, 6f);
        slider.friction = 0.04f;
        slider.setVelocityX(14f);

        // Bouncing coins.
        for (int i = 0; i < 4; i++)
        {
            // The coins start at x 4.5, 5.7, 6.9 and 8.1, each one unit higher than the last, and
            // head alternately right and left.
            var coin = Body("Coin", 4.5f + i * 1.2f, 3f + i, 0.45f, 0.45f, "coin_0", Vector2.Zero);
            coin.bounce = 0.7f;
            coin.setVelocityX(i % 2 == 0 ? 2f : -2f);
        }
    }

    /// <summary>
    /// Takes the lower left corner and a size in tiles, and places the object by its centre. With
    /// tileHeight 0.5 the one-way platform at (-3, 3), 5 by 1, becomes 5 by 0.5 units centred on
    /// (-0.5, 3.25). One collider covers the whole block; the tiles are only pictures.
    /// </summary>
    static GameObject Solid(string name, float left, float bottom, int width, int height, string tile, float tileHeight = 1f)
    {
        var go = new GameObject(name);
        float h = height * tileHeight;
        go.Transform.Position = new Vector3(left + width * 0.5f, bottom + h * 0.5f, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(width, h);
        var sprite = ActorArt.Get(tile);
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
            {
                var t = new GameObject("Tile");
                t.Transform.SetParent(go.Transform, false);
                // Tile centres are relative to the block's centre: a width of 5 gives x from -2 to
                // 2.
                t.Transform.LocalPosition = new Vector3(x + 0.5f - width * 0.5f, (y + 0.5f) * tileHeight - h * 0.5f, 0f);
                t.Transform.LocalScale = new Vector3(1f, tileHeight, 1f);
                var r = t.AddComponent<SpriteRenderer>();
                r.Sprite = sprite;
                r.SortingLayerName = "Default";
            }
        return go;
    }

    static CollisionControl2D Alien(string name, int color, float x, float y)
    {
        // The offset of -0.45 is half the body's height, so the art's origin lies on the bottom
        // edge of the collider.
        var body = Body(name, x, y, 0.8f, 0.9f, $"alien{color}_idle_0", new Vector2(0f, -0.45f));
        var frames = ActorArt.Frames($"alien{color}_idle");
        var controller = new AnimatorController(name);
        controller.AddState("idle", new AnimationClip("idle", frames, 6f));
        body.GetComponentInChildren<SpriteRenderer>()!.GameObject.AddComponent<Animator>().Controller = controller;
        return body;
    }

    static CollisionControl2D Body(string name, float x, float y, float width, float height, string sprite, Vector2 spriteOffset)
    {
        var go = new GameObject(name) { Layer = LayerMask.NameToLayer("Players") };
        go.Transform.Position = new Vector3(x, y, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(width, height);
        var body = go.AddComponent<CollisionControl2D>();
        // The bodies are on the "Players" layer, which this mask leaves out, so it does not select
        // them as obstacles for one another.
        body.CollisionMask = LayerMask.GetMask("Default", "Obstacles");
        body.UseGravity = true;
        var art = new GameObject("Sprite");
        art.Transform.SetParent(go.Transform, false);
        art.Transform.LocalPosition = new Vector3(spriteOffset, 0f);
        var r = art.AddComponent<SpriteRenderer>();
        r.Sprite = ActorArt.Get(sprite);
        r.SortingLayerName = "Characters";
        return body;
    }
}
