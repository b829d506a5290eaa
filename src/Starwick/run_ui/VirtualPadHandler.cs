using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// The on-screen pad ("CanvasGamepad/Controls": "Left", "Right" and a jump button) and the touch joystick
/// ("CanvasGamepad/Joy"), one of which shows as the stored scheme says. A finger held on one side button and slid
/// onto the other walks the other way. Off phones the pad is kept at zero scale: keys and pads steer there.
/// </summary>
public sealed class VirtualPadHandler : Component
{
    public const string ControlsIconPath = "CanvasTransition/Popup/PausePopup/Image/Controls/Image";
    public const string PadIcon = "UI/Version6/img_on_screen";
    public const string TouchIcon = "UI/Version6/img_touch_screen";

    /// <summary>Whether the game runs on a phone (the pad is drawn only there); false on the desktop.</summary>
    public static bool IsMobilePlatform { get; set; }

    static VirtualPadHandler() => ProcessState.Enrol(nameof(VirtualPadHandler), ResetInstance);

    public static void ResetInstance() => IsMobilePlatform = false;

    public GameObject? FirstAlien;
    GameObject? _controls, _joy;
    PointerTrigger.Entry? _leftSwipe, _rightSwipe;
    Image? _controlImage;
    PointerTrigger? _leftTriggers, _rightTriggers;

    /// <summary>The pad's scale for a stored size: size × 0.15 + 0.25.</summary>
    public static float PadScale(float size) => size * 0.15f + 0.25f;

    public void Init()
    {
        FindParts();
        bool pad = SaveManager.Instance.GetGamepad();
        _controls?.SetActive(pad);
        _joy?.SetActive(!pad);
        ShowIcon(pad);
        ApplyScale();
    }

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

    void ShowIcon(bool pad)
    {
        if (_controlImage != null) _controlImage.Sprite = AssetManager.Instance.LoadSprite(pad ? PadIcon : TouchIcon);
    }

    void ApplyScale()
    {
        float s = IsMobilePlatform ? PadScale(SaveManager.Instance.GetGamepadSize()) : 0f;
        Transform.LocalScale = new Vector3(s, s, 1f);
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

    void SchemeChanged()
    {
        FindParts();
        bool pad = SaveManager.Instance.GetGamepad();
        _controls?.SetActive(pad);
        _joy?.SetActive(!pad);
        var leader = FindLeader();
        var input = leader?.GetComponent<IPadInput>();
        if (input != null) input.TouchInput = !pad;
        ShowIcon(pad);
        input?.ReleaseInput();
        ApplyScale();
    }
}
