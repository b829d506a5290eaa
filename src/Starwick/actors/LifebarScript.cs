/*
 * Drives the bar's child objects directly. Awake looks the parts up once by name, and a part that
 * is missing is skipped by the null checks in the later calls. Init then resets the bar to hidden,
 * takes its first numbers from the parent's Entity and schedules an icon pop. After that the owner
 * pushes values in through the Refresh methods, as nothing here polls. Hiding works on renderers
 * while the Refresh methods work on active flags, so the two kinds of state do not overwrite each
 * other.
 */
using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Actors;

/// <summary>
/// The small bar under an actor: health and shield numbers with their icons, a dim backing plate, two gauges (shown
/// only on a weapon's reload bar) and a row of ammo pips. Its parts are found by child name when it is created.
/// </summary>
public sealed class LifebarScript : Component
{
    public const string PipPath = "Sprites/Lifebar/Ammo";
    const float IconPopSeconds = 0.33f;
    const float FirstPopDelay = 1f;
    /// <summary>Spacing of the ammo pips along the row, in the row's own units.</summary>
    const float PipSpacing = 0.22f;

    Transform? _dim, _aHP, _aSH, _tHP, _tSH, _ammo;
    readonly List<GameObject> _pips = new();
    GameObject? _pipTemplate;
    bool _didAnimate;
    bool _visible = true;

    public bool IsVisible => _visible;
    public int PipCount => _pips.Count;

    protected internal override void Awake()
    {
        _dim = Transform.Find("Dim");
        _aHP = Transform.Find("Anchor_H");
        _aSH = Transform.Find("Anchor_S");
        _tHP = Transform.Find("HP");
        _tSH = Transform.Find("SH");
        _ammo = Transform.Find("Ammo");
        // The row's scale also shrinks the pip spacing: 0.22 in the row becomes 0.176 in the bar's
        // units.
        if (_ammo != null) _ammo.LocalScale = new Vector3(0.8f, 0.8f, 1f);
    }

    public void Init()
    {
        SetColor(_aSH?.Find("Shield"), new Color(0f, 1f, 1f, 1f));
        SetColor(_aHP?.Find("HP"), new Color(1f, 0f, 0f, 1f));
        Transform.LocalScale = Vector3.One;
        SetVisible(false);
        // Cleared so that the first SetVisible(true) after this pops the icons again.
        _didAnimate = false;
        _aHP?.GameObject.SetActive(false);
        _aSH?.GameObject.SetActive(false);
        if (Transform.Parent?.GameObject.GetComponent<Entity>() is { } e) RefreshDisplayText(e.GetHealth(), e.GetShield());
        _didAnimate = false;
        Tweens.DelayedCall(FirstPopDelay, () =>
        {
            // The wait lasts a second, in which the bar or either text object may have been
            // destroyed.
            if (IsDestroyed || _tHP == null || _tHP.GameObject.IsDestroyed || _tSH == null || _tSH.GameObject.IsDestroyed) return;
            PopIcons(FirstPopDelay);
        }, this);
    }

    public void RefreshDisplayText(int hp, int s)
    {
        SetText(_tHP, hp);
        SetText(_tSH, s);
        // Reads as ActiveSelf != (hp > 0), so the plate is touched only when health crosses zero;
        // otherwise it keeps what RefreshAmmo last gave it.
        if (_tHP != null && _tHP.GameObject.ActiveSelf != hp > 0)
        {
            _tHP.GameObject.SetActive(hp > 0);
            _dim?.GameObject.SetActive(hp > 0);
        }
        if (s <= 0)
        {
            _tSH?.GameObject.SetActive(false);
            // Without a shield number the health text sits at 0.3; with one it moves out to 0.9.
            if (_tHP != null) _tHP.LocalPosition = new Vector3(0.3f, 0f, 0f);
        }
        else
        {
            _tSH?.GameObject.SetActive(true);
            if (_tHP != null) _tHP.LocalPosition = new Vector3(0.9f, 0f, 0f);
        }
    }

    public void SetVisible(bool b)
    {
        _visible = b;
        SetTreeVisible(Transform, b);
        if (b && !_didAnimate)
        {
            _didAnimate = true;
            PopIcons(IconPopSeconds);
        }
    }

    public void RefreshDisplay(float percHP, float percS)
    {
        // The share is used directly as the x scale, so 0.25 draws a quarter of the gauge; nothing
        // is clamped here.
        if (_aHP != null) _aHP.LocalScale = new Vector3(percHP, 1f, 1f);
        if (_aSH != null) _aSH.LocalScale = new Vector3(percS, 1f, 1f);
    }

    public void RefreshAmmo(int num)
    {
        if (_ammo == null) return;
        _pipTemplate ??= AssetManager.Instance.LoadTemplate(PipPath);
        // Pips are only ever added: going from 5 to 3 hides two, and a later 5 shows them again
        // without instantiating.
        while (_pips.Count < num && _pipTemplate != null)
        {
            var pip = GameObject.Instantiate(_pipTemplate, _ammo);
            pip.Transform.LocalScale = Vector3.One;
            _pips.Add(pip);
        }
        // Centres the shown pips on the row's origin: 3 pips stand at -0.22, 0 and 0.22, and 2
        // pips at -0.11 and 0.11.
        int shown = Math.Min(num, _pips.Count);
        for (int i = 0; i < _pips.Count; i++)
        {
            _pips[i].SetActive(i < num);
            _pips[i].Transform.LocalPosition = new Vector3((i - (shown - 1) * 0.5f) * PipSpacing, 0f, 0f);
        }
        _dim?.GameObject.SetActive(num == 0);
    }

    void PopIcons(float seconds)
    {
        PopIcon(_tHP?.Find("Icon"), seconds);
        PopIcon(_tSH?.Find("Icon"), seconds);
    }

    static void PopIcon(Transform? icon, float seconds)
    {
        if (icon == null) return;
        // Jumps to the large, partly transparent look first, so the tweens shrink it to 0.5 and
        // bring it to full white from there.
        icon.LocalScale = new Vector3(1.2f, 1.2f, 1f);
        Tweens.Scale(icon, new Vector3(0.5f, 0.5f, 0.5f), seconds);
        if (icon.GameObject.GetComponent<SpriteRenderer>() is { } r)
        {
            r.Color = new Color(1f, 1f, 1f, 160f / 255f);
            Tweens.Color(r, Color.White, seconds);
        }
    }

    static void SetText(Transform? t, int value)
    {
        if (t?.GameObject.GetComponent<TextMesh>() is { } text)
            text.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    static void SetColor(Transform? t, Color c)
    {
        if (t?.GameObject.GetComponent<SpriteRenderer>() is { } r) r.Color = c;
    }

    static void SetTreeVisible(Transform t, bool on)
    {
        var comps = t.GameObject.Components;
        // Switches Enabled rather than the active flag, so a number or pip hidden for its value
        // stays hidden when the bar is shown again.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Renderer r) r.Enabled = on;
        for (int i = 0; i < t.ChildCount; i++) SetTreeVisible(t.GetChild(i), on);
    }
}
