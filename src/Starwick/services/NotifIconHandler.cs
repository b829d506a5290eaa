using System.Numerics;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Services;

/// <summary>
/// The badge on the upper right of its host (something new or claimable there). The badge becomes the host's child,
/// so it moves, hides and goes with the host. Each <see cref="AddIcon"/> makes a new badge and forgets the earlier
/// one: callers remove before they add.
/// </summary>
public sealed class NotifIconHandler : Component
{
    public const string IconTemplatePath = "UI/NotifIcon";
    /// <summary>Where the badge sits from the host's pivot, as fractions of the host's size.</summary>
    public static readonly Vector2 IconOffset = new(0.5f, 0.33f);

    GameObject? _icon;
    RectTransform? _rt, _irt;

    /// <summary>The badge now shown, if any.</summary>
    public GameObject? Icon => _icon.IsAlive() ? _icon : null;

    public void AddIcon()
    {
        var template = AssetManager.Instance.LoadTemplate(IconTemplatePath);
        if (template == null) return;
        _rt = GetComponent<RectTransform>();
        var parent = Transform.Parent;
        _icon = GameObject.Instantiate(template, parent);
        _irt = _icon.GetComponent<RectTransform>() ?? _icon.AddComponent<RectTransform>();
        var size = _rt?.SizeDelta ?? Vector2.Zero;
        var offset = new Vector2(IconOffset.X * size.X, IconOffset.Y * size.Y);
        if (_rt != null)
        {
            _irt.AnchorMin = _rt.AnchorMin;
            _irt.AnchorMax = _rt.AnchorMax;
            _irt.AnchoredPosition = _rt.AnchoredPosition + new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y) + offset;
        }
        _icon.Transform.LocalScale = Vector3.One;
        // Under the host, the same place: the host's pivot plus the offset.
        _icon.Transform.SetParent(Transform, false);
        _icon.Transform.LocalPosition = Vector3.Zero;
        var pivot = _rt?.Pivot ?? new Vector2(0.5f);
        _irt.AnchorMin = _irt.AnchorMax = pivot;
        _irt.AnchoredPosition = offset;
    }

    public void RemoveIcon()
    {
        if (_icon.IsAlive()) GameObject.Destroy(_icon);
        _icon = null;
    }
}
