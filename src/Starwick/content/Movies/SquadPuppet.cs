using System.Numerics;
using Starwick.Platform;

namespace Starwick.Content;

/// <summary>How a squad puppet stands at one moment of a story clip.</summary>
public struct PuppetPose
{
    /// <summary>Where its feet touch the ground, in its parent's units.</summary>
    public Vector2 At;
    public bool FacesLeft;
    /// <summary>Walk cycles done; negative: standing.</summary>
    public float Walk;
    /// <summary>Height above the ground, parent units.</summary>
    public float Lift;
    /// <summary>-1 stretched (a jump) … 0 … 1 flattened (a landing).</summary>
    public float Squash;
    /// <summary>Tilt of the body, degrees (positive leans back).</summary>
    public float Tilt;
    /// <summary>Eyes squeezed shut: a blink, a wince, a grin.</summary>
    public bool EyesShut;
    /// <summary>Raises the front hand (a wave, a cheer) 0 … 1.</summary>
    public float Wave;
    public float Alpha;
    public float Scale;

    public static PuppetPose Standing(float x, float y, bool facesLeft = false) =>
        new() { At = new Vector2(x, y), FacesLeft = facesLeft, Walk = -1f, Alpha = 1f, Scale = 1f };
}

/// <summary>
/// A squad character as a cut-out puppet of interface images: the parts its rig is painted from, placed where the
/// rig's bones hold them, with a hip that bobs and tilts and feet that step. Story clips pose it by time; the
/// controls picture plays it by state (<see cref="PuppetAnimator"/>).
/// </summary>
public sealed class SquadPuppet
{
    // Painted pixels to parent units at scale 1: a puppet stands about 130 units tall, a little larger than the
    // squad on a menu screen.
    public const float PixelSize = 4f;
    const float StepReach = 5f, StepLift = 4f, BobHeight = 2f, WalkTilt = -6f;

    readonly AlienLook _look;
    readonly RectTransform _root, _hip, _front, _back;
    readonly Image? _footFront, _footBack;
    readonly Image _face, _faceShut, _handFront, _weapon;
    readonly List<Graphic> _graphics = new();
    readonly Vector2 _footFrontAt, _footBackAt, _handFrontAt, _weaponAt;

    public RectTransform Root => _root;
    public int Character { get; }

    public SquadPuppet(Component parent, string name, int character)
    {
        Character = character;
        _look = ZizozeRigs.Characters[character].look;
        var look = _look;
        float w = look.Width, h = look.Height;
        float hipY = h / 2f + 4f;
        _root = UiElement.Create(name, parent, Vector2.Zero);
        _back = UiElement.Create("Back", _root, Vector2.Zero);
        _hip = UiElement.Create("Hip", _root, Vector2.Zero, new Vector2(0f, hipY * PixelSize));
        _front = UiElement.Create("Front", _root, Vector2.Zero);

        bool wings = look.Gear == AlienLook.GearKind.Wings;
        Part(_hip, "gear", -w * 0.42f + (wings ? 2 : 0), 1 + (wings ? h * 0.3f : 0));
        if (look.Floats) Part(_back, "wisp", -w * 0.22f + w * 0.15f, hipY - h / 2f + 1f);
        else
        {
            _footBackAt = new Vector2(-w * 0.22f, hipY - h / 2f - 1f);
            _footBack = Part(_back, "foot", _footBackAt.X, _footBackAt.Y);
        }
        Part(_hip, "hand", -w * 0.3f, -h * 0.12f);
        var crest = AlienPartsPainter.Crest(look);
        if (crest != null) Part(_hip, "crest", w * 0.06f, h * 0.5f + crest.Height / 2f - 4f);
        Part(_hip, "body", 0f, 0f);
        _face = Part(_hip, "face", w * 0.12f, h * 0.04f)!;
        _faceShut = Part(_hip, "face_shut", w * 0.12f, h * 0.04f)!;
        var hat = AlienPartsPainter.Hat(look);
        if (hat != null) Part(_hip, "hat", w * 0.04f + (look.Hat == AlienLook.HatKind.Headband ? -4 : 0), h * 0.3f + hat.Height / 2f - 3f);
        if (!look.Floats)
        {
            _footFrontAt = new Vector2(w * 0.22f, hipY - h / 2f - 1f);
            _footFront = Part(_front, "foot", _footFrontAt.X, _footFrontAt.Y);
        }
        var weapon = AlienPartsPainter.Weapon(look, out int grip);
        _weaponAt = new Vector2(w * 0.3f + weapon.Width / 2f - grip, -h * 0.22f);
        _handFrontAt = new Vector2(w * 0.3f, -h * 0.22f);
        _weapon = Part(_hip, "weapon", _weaponAt.X, _weaponAt.Y)!;
        _handFront = Part(_hip, "hand", _handFrontAt.X, _handFrontAt.Y)!;
        Pose(PuppetPose.Standing(0f, 0f));
    }

    Image? Part(RectTransform group, string part, float x, float y)
    {
        var texture = StoryArt.PuppetPart(Character, part);
        if (texture == null) return null;
        var size = new Vector2(texture.Width, texture.Height) * PixelSize;
        // Body parts are placed from the hip, the feet from the ground, as the rig's bones hold them.
        var image = MovieKit.Image(group, part, texture, size, new Vector2(x, y) * PixelSize);
        _graphics.Add(image);
        return image;
    }

    /// <summary>Poses the whole puppet; a walk swings feet and hands, a lift and squash make hops and landings.</summary>
    public void Pose(in PuppetPose p)
    {
        float scale = p.Scale <= 0f ? 1f : p.Scale;
        _root.AnchoredPosition = p.At + new Vector2(0f, p.Lift);
        _root.Transform.LocalScale = new Vector3(p.FacesLeft ? -scale : scale, scale, 1f);

        float hipY = (_look.Height / 2f + 4f) * PixelSize;
        float phase = p.Walk >= 0f ? p.Walk * MathF.Tau : 0f;
        bool walking = p.Walk >= 0f;
        float bob = walking ? MathF.Abs(MathF.Sin(phase)) * BobHeight * PixelSize : 0f;
        float squash = Math.Clamp(p.Squash, -1f, 1f);
        _hip.AnchoredPosition = new Vector2(0f, hipY * (1f - 0.12f * squash) + bob);
        _hip.Transform.LocalScale = new Vector3(1f + 0.14f * squash, 1f - 0.14f * squash, 1f);
        _hip.Transform.LocalRotation = p.Tilt + (walking ? WalkTilt : 0f);

        if (_footFront != null && _footBack != null)
        {
            float reach = walking ? MathF.Cos(phase) * StepReach : 0f;
            float liftF = walking ? MathF.Max(0f, MathF.Sin(phase)) * StepLift : 0f;
            float liftB = walking ? MathF.Max(0f, -MathF.Sin(phase)) * StepLift : 0f;
            Place(_footFront, _footFrontAt + new Vector2(reach, liftF));
            Place(_footBack, _footBackAt + new Vector2(-reach, liftB));
        }
        var hand = _handFrontAt;
        var gun = _weaponAt;
        if (p.Wave > 0f)
        {
            // The free hand goes up; the weapon drops to the side.
            hand += new Vector2(2f, 16f * p.Wave) + new Vector2(0f, MathF.Sin(p.Wave * 20f) * 1.5f);
            gun += new Vector2(-2f * p.Wave, -3f * p.Wave);
        }
        else if (walking) hand += new Vector2(MathF.Cos(phase) * 2f, 0f);
        Place(_handFront, hand);
        Place(_weapon, gun);
        _face.Enabled = !p.EyesShut;
        _faceShut.Enabled = p.EyesShut;
        foreach (var g in _graphics) MovieKit.Alpha(g, p.Alpha);
    }

    static void Place(Image part, Vector2 pixels) => MovieKit.Place(part, pixels.X * PixelSize, pixels.Y * PixelSize);
}
