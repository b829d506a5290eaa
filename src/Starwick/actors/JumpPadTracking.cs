using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// The jump button's marker: it sits where the jump touch is (measured from the right edge and the bottom) and
/// pulses when a jump starts. The squad's <see cref="PlayerControl"/> writes the statics.
/// </summary>
public sealed class JumpPadTracking : Component
{
    public static Vector2 CurrentPos;
    public static bool DidJumpStart;
    public static bool DidJumpEnd;

    RectTransform? _rect;

    static JumpPadTracking()
    {
        ProcessState.Enrol(nameof(JumpPadTracking), ResetInstance);
        RunState.Enrol(nameof(JumpPadTracking), ResetInstance);
    }

    public static void ResetInstance()
    {
        CurrentPos = Vector2.Zero;
        DidJumpStart = DidJumpEnd = false;
    }

    protected internal override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        CurrentPos = Vector2.Zero;
        DidJumpStart = DidJumpEnd = false;
    }

    protected internal override void Start()
    {
        if (InputActions.JoystickCount == 0) return;
        foreach (var name in new[] { "Image", "Image2" })
            if (Transform.Find(name)?.GameObject.GetComponent<Image>() is { } image) image.Color = Color.Clear;
    }

    protected internal override void Update()
    {
        if (CurrentPos != Vector2.Zero && _rect != null)
        {
            // The canvas is the reference width across whatever the aspect.
            float w = Screen.ReferenceWidth;
            _rect.AnchoredPosition = new Vector2(-(w - w * CurrentPos.X / Screen.Width), CurrentPos.Y / Screen.Height * Screen.ReferenceHeight);
        }
        if (DidJumpStart)
        {
            DidJumpStart = false;
            Tweens.Scale(Transform, new Vector3(0.7f), 0.2f);
            Tweens.Scale(Transform, new Vector3(0.6f), 0.2f).SetDelay(0.4f);
        }
        if (DidJumpEnd) DidJumpEnd = false;
    }
}
