/*
 * Runs one spin of the prize wheel, from drawing the prize to paying it. Awake finds the pieces,
 * picks the character offered on segment 0 and blocks cancelling. The first "Ok" press leads
 * through DoSpin to DrawAngle and BeginSpin, which turn the draw into a total rotation. From then
 * on Update eases the step size down, while FixedUpdate turns the wheel by that step and moves the
 * highlight. When the remaining rotation fits in one step, Finish pays the segment held in
 * SpinSelect and allows cancelling, and the next press closes the popup.
 */
using System.Globalization;
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Menus;

/// <summary>
/// The prize wheel in "UI/Popup/PopupRoullete": the prize is drawn first, by weighted chance, then the wheel spins
/// down onto that prize's segment; the segment highlighted when it stops is paid. One popup gives one spin.
/// </summary>
public sealed class RoulleteAnimator : Component
{
    public const int Segments = 6;
    public const float SegmentDegrees = 360f / Segments;
    public const string PieSprite = "UI/Roullete/pie_green";
    public const string PieSelectedSprite = "UI/Roullete/pie_yellow";
    public const int FallbackCoins = 1500;
    const int CharacterDraws = 50;
    const int OfferedCharacters = 12;
    const float SlowestIncrement = 0.5f;
    const float OkSeconds = 0.2f;
    const float SelectedScale = 1.02f;

    GameObject? _spinner;
    Transform? _spinTransform;
    readonly Image?[] _pieces = new Image?[Segments];
    // Each piece's own tint, which it takes back when the highlight moves on (the highlight shows untinted).
    readonly Color[] _tints = new Color[Segments];
    public float StartAngle;
    public float Duration = 1.5f;
    public int Spins = 4;
    float _finalAngle;
    /// <summary>
    /// Degrees still to turn; FixedUpdate counts it down by _increment, the degrees per fixed step.
    /// </summary>
    float _totalAngles;
    float _increment;
    /// <summary>
    /// The velocity SmoothDamp carries between calls, not a step size; BeginSpin clears it.
    /// </summary>
    float _curIncrement;
    public float SpinSelect;
    int _lastSelected;
    /// <summary>
    /// -1 means that segment 0 offers coins instead of a character.
    /// </summary>
    int _alienIndex = -1;
    GameObject? _okButton;
    bool _didSpin;
    bool _finished;
    AudioClip? _spinSound, _endSound;

    public int AlienIndex => _alienIndex;
    public bool DidSpin => _didSpin;
    public bool IsFinished => _finished;
    public float FinalAngle => _finalAngle;
    public float SpinnerAngle => _spinTransform?.LocalRotation ?? 0f;

    PopupConfirmHandler? Popup => GetComponentInParent<PopupConfirmHandler>();

    protected internal override void Awake()
    {
        _spinner = Transform.Find("Spinner")?.GameObject;
        _spinTransform = _spinner?.Transform;
        for (int i = 0; i < Segments; i++)
        {
            _pieces[i] = _spinner?.Transform.Find("Wheel/" + i.ToString(CultureInfo.InvariantCulture))?.GameObject.GetComponent<Image>();
            _tints[i] = _pieces[i]?.Color ?? Color.White;
        }
        _okButton = Transform.Parent?.Find("Ok")?.GameObject ?? Transform.Find("Ok")?.GameObject;
        _didSpin = false;
        Popup?.SetCancelOut(false);
        ChooseCharacter();
        SetLabels();
        _spinSound = AssetManager.Instance.LoadAudioClip("Audio/coins");
        _endSound = AssetManager.Instance.LoadAudioClip("Audio/powerup");
    }

    void ChooseCharacter()
    {
        var save = SaveManager.Instance;
        _alienIndex = -1;
        // The limit on draws ends the search when no character is eligible. Random draws can also
        // miss the last eligible one, and then segment 0 falls back to coins too.
        for (int i = 0; i < CharacterDraws; i++)
        {
            int index = Rng.Range(0, OfferedCharacters);
            if (!save.GetUnitUnlocked(index) && SaveManager.CharacterAvailable(index))
            {
                _alienIndex = index;
                break;
            }
        }
        var piece = Piece(0);
        var image = piece?.Find("Image")?.GameObject.GetComponent<Image>();
        var coins = piece?.Find("Coins")?.GameObject.GetComponent<Text>();
        if (_alienIndex >= 0)
        {
            if (image != null) image.Sprite = Resources.Load<Sprite>("UI/Images/select_" + _alienIndex.ToString(CultureInfo.InvariantCulture));
            if (coins != null) coins.Content = LocalizableText.getLocalTextAt("alien_ticket_suffix");
        }
        else
        {
            if (image != null) image.Sprite = Resources.Load<Sprite>("Sprites/coins");
            if (coins != null) coins.Content = "+" + FallbackCoins.ToString(CultureInfo.InvariantCulture) + "\nCoins";
        }
    }

    Transform? Piece(int i) => _spinner?.Transform.Find("Wheel/" + i.ToString(CultureInfo.InvariantCulture));

    void SetLabels()
    {
        string coins = LocalizableText.getLocalTextAt("coins_suffix");
        // Display only: Finish hands RouletteReward the segment number, not these amounts.
        Label(1, "+700 " + coins);
        Label(2, "+1 " + LocalizableText.getLocalTextAt("continue_ticket_suffix"));
        Label(3, "+100 " + coins);
        Label(4, "+300 " + coins);
        Label(5, "+3 " + LocalizableText.getLocalTextAt("continue_tickets_suffix"));
    }

    void Label(int segment, string text)
    {
        if (Piece(segment)?.Find("Coins")?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
    }

    protected internal override void Start()
    {
        if (_okButton == null) return;
        _okButton.Transform.LocalScale = Vector3.One;
        if (_okButton.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } text)
        {
            text.Content = LocalizableText.getLocalTextAt("roulette_spin");
            // The caption is set here, not by its key: the button's label changes after the spin.
            if (text.GameObject.GetComponent<LocalizableText>() is { } loc) GameObject.Destroy(loc);
        }
        if (Popup is { } popup) UISelector.Instance?.SelectOnPopup(popup.GameObject, _okButton);
    }

    /// <summary>The "Ok" button: starts the spin; once the wheel has stopped, closes the popup.</summary>
    public void OnOkPressed()
    {
        // Presses while the wheel turns are ignored: "Ok" is hidden then, and one spin acts once.
        if (_didSpin && !_finished) return;
        DoSpin();
    }

    public void DoSpin()
    {
        // A call after the spin has begun cancels the popup, which is why OnOkPressed filters out
        // presses while the wheel turns.
        if (_didSpin)
        {
            Popup?.OnCancel();
            return;
        }
        BeginSpin(DrawAngle(Rng.Value, Rng.Value, Rng.Range));
        if (_okButton != null) Tweens.Scale(_okButton.Transform, Vector3.Zero, OkSeconds);
    }

    /// <summary>The stop angle's draw: r picks the prize class, r2 the prize within it, then an integer angle of its range.</summary>
    public static int DrawAngle(float r, float r2, Func<int, int, int> range)
    {
        // With r and r2 uniform from 0 to 1, 60% of spins land here, split about evenly between
        // segments 1, 3 and 4; 25% are halved between 2 and 5, and 15% go to segment 0. The ranges
        // keep at least 10° from the segment edges: segment 1 spans 30 to 90 and is drawn from 40
        // to 80, which leaves room for a stop slightly short of the angle.
        if (r <= 0.6f)
        {
            if (r2 <= 0.33f) return range(40, 80);
            if (r2 <= 0.66f) return range(160, 200);
            return range(220, 260);
        }
        if (r <= 0.85f) return r2 <= 0.5f ? range(100, 110) : range(280, 320);
        return range(-20, 20);
    }

    public void BeginSpin(int a)
    {
        if (a < 0) a += 360;
        _finalAngle = 360f - a;
        // The wheel turns backwards, so a full run ends at StartAngle minus this total, which
        // equals _finalAngle modulo 360. With StartAngle 0, four spins and a = 60, the total is
        // 1440 + 60 = 1500° and the wheel rests near 300°, on segment 1.
        _totalAngles = Spins * 360f + (StartAngle + 360f - _finalAngle);
        // Degrees per fixed step if the speed stayed constant for Duration: 1500° with a 0.02 s
        // step and 1.5 s gives 1500 / 75 = 20°. The easing in Update makes the real spin last
        // longer.
        _increment = _totalAngles / (Duration / Time.FixedDeltaTime);
        _curIncrement = 0f;
        if (_spinTransform != null) _spinTransform.LocalRotation = StartAngle;
        _didSpin = true;
    }

    protected internal override void Update()
    {
        // Once the rest fits in one step, the step is frozen; shrinking it further could undo the
        // stop condition that FixedUpdate tests.
        if (!_didSpin || _finished || _totalAngles <= _increment) return;
        _increment = Mathf.SmoothDamp(_increment, SlowestIncrement, ref _curIncrement, Duration, Time.DeltaTime);
    }

    protected internal override void FixedUpdate()
    {
        if (!_didSpin || _finished) return;
        if (_totalAngles > _increment)
        {
            _totalAngles -= _increment;
            if (_spinTransform != null) _spinTransform.LocalRotation -= _increment;
        }
        else
        {
            // The last step isn't taken, so the wheel rests up to one step short of the drawn
            // angle. Highlight must come before Finish, since it sets the SpinSelect that is paid.
            Highlight();
            Log.Info("REAL = " + Normalised(SpinnerAngle).ToString(CultureInfo.InvariantCulture));
            Finish();
            Enabled = false;
            return;
        }
        Highlight();
    }

    static float Normalised(float z) => ((z % 360f) + 360f) % 360f;

    /// <summary>The segment under the pointer at a wheel angle: k while the angle is within 30° of 360 − 60k.</summary>
    public static int SegmentAt(float z)
    {
        // Shifting by 30° puts the segment edges on multiples of 60. For z = 300, 270 / 60 floors
        // to 4, and 5 − 4 = 1. Just below z = 30 the wrapped value can round to exactly 360, which
        // would give −1; the clamp makes that segment 0.
        float a = Normalised(z) - 30f;
        if (a < 0f) a += 360f;
        if (a > 360f) a -= 360f;
        return Math.Clamp(Segments - 1 - (int)MathF.Floor(a / SegmentDegrees), 0, Segments - 1);
    }

    void Highlight()
    {
        // The old piece is reset before the new one is lit, so a highlight that stays on the same
        // segment survives.
        _lastSelected = (int)SpinSelect;
        if (_pieces[_lastSelected] is { } last)
        {
            last.Sprite = Resources.Load<Sprite>(PieSprite);
            last.Color = _tints[_lastSelected];
            last.Transform.LocalScale = Vector3.One;
        }
        int now = SegmentAt(SpinnerAngle);
        SpinSelect = now;
        if (_pieces[now] is { } piece)
        {
            piece.Sprite = Resources.Load<Sprite>(PieSelectedSprite);
            piece.Color = Color.White;
            piece.Transform.LocalScale = new Vector3(SelectedScale, SelectedScale, 1f);
        }
        if (now != _lastSelected) AudioManager.Instance.PlayOneShot(_spinSound, 0.5f);
    }

    void Finish()
    {
        // Set before the button grows back, because OnOkPressed ignores presses until then.
        _finished = true;
        MenuEffects.StarPop(_spinner?.Transform.Find("Glow")?.GameObject ?? _spinner);
        Log.Info("ALIEN INDEX " + _alienIndex.ToString(CultureInfo.InvariantCulture));
        DailyManager.Instance.RouletteReward((int)SpinSelect, _alienIndex);
        if (_okButton != null)
        {
            Tweens.Scale(_okButton.Transform, Vector3.One, OkSeconds);
            if (_okButton.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } text)
                text.Content = LocalizableText.getLocalTextAt("button_ok");
            UISelector.Instance?.Select(_okButton);
        }
        Popup?.SetCancelOut(true);
        AudioManager.Instance.PlayOneShot(_endSound, 0.75f);
    }
}
