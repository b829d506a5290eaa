/*
 * Registers two templates that show how to walk and jump, one for the pad and one for the
 * joystick. Both paths lead to the same builder, which lays out a back panel, a floor strip, Zodu,
 * both kinds of walking control and the jump key. Nothing moves here: the builder hands the
 * finished tree to ZoduTutorialAnimation and tells it through one flag which control the picture
 * is about.
 */
using System.Numerics;
using Starwick.Platform;
using Starwick.RunUi;

namespace Starwick.Content;

/// <summary>
/// The two controls pictures "UI/Tutorial/ZoduPad" and "UI/Tutorial/ZoduJoystick": Zodu walking and jumping on a
/// strip of floor, the pad's side buttons or the joystick on the left and the jump button on the right, moving with
/// him (<see cref="ZoduTutorialAnimation"/>).
/// </summary>
public static class ControlsPictures
{
    public const string PadPath = "UI/Tutorial/ZoduPad";
    public const string JoystickPath = "UI/Tutorial/ZoduJoystick";
    public static readonly Vector2 Size = new(560f, 330f);
    const string ArrowPath = "Sprites/UI/InGame/pad_arrow";

    public static void Register()
    {
        Resources.RegisterTemplate(PadPath, () => Build("ZoduPad", pad: true));
        Resources.RegisterTemplate(JoystickPath, () => Build("ZoduJoystick", pad: false));
    }

    /// <summary>
    /// Pad keys and joystick are both built at the same spot, (-150, -100), whatever the flag says.
    /// Besides the root's name, only IsGamePad tells the two pictures apart, so a change to the
    /// layout here reaches both.
    /// </summary>
    static GameObject Build(string name, bool pad)
    {
        var root = new GameObject(name);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = Size;
        UiKit.Panel(rect, "Back", Size, Vector2.Zero);
        var floor = UiKit.Plate(rect, "Floor", new Vector2(Size.X - 60f, 10f), new Vector2(0f, -20f), UiKit.PanelRim.WithAlpha(0.6f));
        floor.RaycastTarget = false;

        var zodu = UiElement.Create("Zodu", rect, new Vector2(120f, 120f), new Vector2(0f, -15f));
        zodu.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        zodu.GameObject.AddComponent<PuppetAnimator>().Character = 0;

        var padGroup = UiElement.Create("Pad", rect, new Vector2(240f, 100f), new Vector2(-150f, -100f));
        Key(padGroup, "Left", new Vector2(-55f, 0f), 180f);
        Key(padGroup, "Right", new Vector2(55f, 0f), 0f);
        var joy = UiElement.Create("Joy", rect, new Vector2(110f, 110f), new Vector2(-150f, -100f));
        UiKit.Plate(joy, "Base", new Vector2(110f, 110f), Vector2.Zero, UiKit.PanelInset.WithAlpha(0.85f), UiKit.ButtonSpritePath).RaycastTarget = false;
        UiKit.Plate(joy, "Con", new Vector2(50f, 50f), Vector2.Zero, UiKit.PanelRim, UiKit.ButtonSpritePath).RaycastTarget = false;
        Key(rect, "Jump", new Vector2(170f, -100f), 90f);

        var anim = root.AddComponent<ZoduTutorialAnimation>();
        anim.IsGamePad = pad;
        return root;
    }

    /// <summary>
    /// Only the arrow is turned, not its plate. The art points right at 0 degrees, so Left passes
    /// 180 and Jump passes 90 to point up. The plate takes no pointer hits, as the keys are only
    /// pictures of controls.
    /// </summary>
    static void Key(RectTransform parent, string name, Vector2 at, float degrees)
    {
        var plate = UiKit.Plate(parent, name, new Vector2(80f, 80f), at, UiKit.PanelInset, UiKit.ButtonSpritePath);
        plate.RaycastTarget = false;
        var arrow = MovieKit.Image(plate, "Image", Resources.Load<Texture2D>(ArrowPath), new Vector2(44f, 44f));
        arrow.Transform.LocalRotation = degrees;
    }
}
