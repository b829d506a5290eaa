using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// The on-screen pad ("CanvasGamepad/Controls": "Left", "Right" and a jump button) and the touch joystick
/// ("CanvasGamepad/Joy"), shown only when the stored scheme chooses one of them: with the keyboard and gamepad
/// (the desktop's own scheme) neither covers the stage. A finger (the mouse) held on one side button and slid onto
/// the other walks the other way.
/// </summary>
public sealed class VirtualPadHandler : Component, IOnScreenPad
{
    public const string ControlsIconPath = "CanvasTransition/Popup/PausePopup/Image/Controls/Image";
    public const string PadIcon = "UI/Version6/img_on_screen";
    public const string TouchIcon = "UI/Version6/img_touch_screen";
    public const string KeysIcon = "UI/Version6/img_keyboard";

    public GameObject? FirstAlien;
    GameObject? _controls, _joy;
    PointerTrigger.Entry? _leftSwipe, _rightSwipe;
    Image? _controlImage;
    PointerTrigger? _leftTriggers, _rightTriggers;

    /// <summary>The stage's pad handler, found even while its pad is hidden; none outside a stage.</summary>
    public static VirtualPadHandler? InStage() =>
        GameObject.Find("CanvasGamepad")?.Transform.Find("Controls")?.GameObject.GetComponent<VirtualPadHandler>();

    /// <summary>The pad's scale for a stored size: size × 0.15 + 0.25.</summary>
    public static float PadScale(float size) => size * 0.15f + 0.25f;

    public void Init()
    {
        FindParts();
        ShowScheme(SaveManager.Instance.GetControlScheme());
    }

    void ShowScheme(ControlScheme scheme)
    {
        _controls?.SetActive(scheme == ControlScheme.Pad);
        _joy?.SetActive(scheme == ControlScheme.Touch);
        if (_controlImage != null) _controlImage.Sprite = AssetManager.Instance.LoadSprite(IconOf(scheme));
        float s = scheme == ControlScheme.Pad ? PadScale(SaveManager.Instance.GetGamepadSize()) : 0f;
        Transform.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>The icon that names a scheme (the settings' controls toggle and the pause menu's).</summary>
    public static string IconOf(ControlScheme scheme) => scheme switch
    {
        ControlScheme.Pad => PadIcon,
        ControlScheme.Touch => TouchIcon,
        _ => KeysIcon,
    };

    void FindParts()
    {
        _controlImage = FindInactive(ControlsIconPath)?.GetComponent<Image>();
        var canvas = Transform.Parent;
        _controls = GameObject;
        _joy = canvas?.Find("Joy")?.GameObject;
        _leftTriggers = Transform.Find("Left")?.GameObject.GetComponent<PointerTrigger>();
        _rightTriggers = Transform.Find("Right")?.GameObject.GetComponent<PointerTrigger>();
    }

    // The pause menu waits inactive: walked from its canvas.
    static GameObject? FindInactive(string path)
    {
        int slash = path.IndexOf('/');
        var root = GameObject.Find(path[..slash]);
        return root?.Transform.Find(path[(slash + 1)..])?.GameObject;
    }

    protected internal override void Start()
    {
        FirstAlien = null;
        if (InputActions.JoystickCount == 0) return;
        foreach (var side in new[] { "Left/Image", "Right/Image" })
            if (Transform.Find(side)?.GameObject.GetComponent<Image>() is { } image) image.Color = new Color(0f, 0f, 0f, 0f);
    }

    protected internal override void Update()
    {
        var leader = FindLeader();
        if (leader?.GetComponent<IPadInput>() is { TouchInput: true } input) input.TouchInput = false;
        if (_leftSwipe != null) return;
        _leftSwipe = new PointerTrigger.Entry(PointerEventType.PointerEnter);
        _leftSwipe.Callback.AddListener(_ => DoLeft());
        _rightSwipe = new PointerTrigger.Entry(PointerEventType.PointerEnter);
        _rightSwipe.Callback.AddListener(_ => DoRight());
    }

    /// <summary>The known leader while it lives and leads; else the first living leader tagged "Player".</summary>
    public GameObject? FindLeader()
    {
        if (IsLeader(FirstAlien)) return FirstAlien;
        FirstAlien = null;
        foreach (var candidate in GameObject.FindGameObjectsWithTag("Player"))
        {
            if (!IsLeader(candidate)) continue;
            FirstAlien = candidate;
            break;
        }
        return FirstAlien;
    }

    static bool IsLeader(GameObject? unit)
    {
        if (!unit.IsAlive() || unit!.GetComponent<CharControl>() == null) return false;
        if (unit.GetComponent<Entity>() is { } entity && entity.IsDead()) return false;
        return (unit.GetComponent<ISquadMember>()?.CloneNumber ?? -1) == -1;
    }

    public void DoLeft()
    {
        FindLeader()?.GetComponent<IPadInput>()?.ButtonsToKeys(true, false);
        Detach(_leftTriggers, _leftSwipe);
        Attach(_rightTriggers, _rightSwipe);
    }

    public void DoRight()
    {
        FindLeader()?.GetComponent<IPadInput>()?.ButtonsToKeys(false, true);
        Attach(_leftTriggers, _leftSwipe);
        Detach(_rightTriggers, _rightSwipe);
    }

    public void StopMove()
    {
        FindLeader()?.GetComponent<IPadInput>()?.ButtonsToKeys(false, false);
        Detach(_leftTriggers, _leftSwipe);
        Detach(_rightTriggers, _rightSwipe);
    }

    static void Attach(PointerTrigger? triggers, PointerTrigger.Entry? entry)
    {
        if (triggers == null || entry == null || triggers.Triggers.Contains(entry)) return;
        triggers.Triggers.Add(entry);
    }

    static void Detach(PointerTrigger? triggers, PointerTrigger.Entry? entry)
    {
        if (triggers != null && entry != null) triggers.Remove(entry);
    }

    // Jumps reach the character through the "Jump" action; the pad's jump and switch buttons only refresh the leader.
    public void DoJump() => FindLeader();
    public void DoSwitchUp() => FindLeader();
    public void DoSwitchDown() => FindLeader();

    /// <summary>The pause menu's controls button: the scheme choice, applied in the running stage when made.</summary>
    public void TogglePad() => PopupControlsHandler.Open(SchemeChanged, null);

    /// <summary>A scheme chosen in the running stage (pause menu, settings): the overlays and the leader follow at once.</summary>
    public void SchemeChanged()
    {
        FindParts();
        var scheme = SaveManager.Instance.GetControlScheme();
        var input = FindLeader()?.GetComponent<IPadInput>();
        input?.UseScheme(scheme);
        ShowScheme(scheme);
        input?.ReleaseInput();
    }
}
