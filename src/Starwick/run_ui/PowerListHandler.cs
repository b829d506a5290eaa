using System.Numerics;
using Starwick.Actors;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// The HUD's row of held buffs of one squad member (the leader): every power taken at the choice screen and every
/// other buff that carries an icon and a text. Items are pooled: a buff that ends hides its item, a new buff reuses
/// a hidden one. On "CanvasUI/Power List".
/// </summary>
public sealed class PowerListHandler : Component, IPowerStrip
{
    public const string ItemTemplatePath = "UI/InGame/PowerItem";
    public const float ItemSpacing = 80f;
    const float ItemDepth = 10f;

    public GameObject? Source;
    /// <summary>The template of one strip item (children "Icon" and "Ammo/Text"); the item template by default.</summary>
    public GameObject? ItemTemplate;

    readonly List<GameObject> _icons = new();

    public IReadOnlyList<GameObject> Items => _icons;

    protected internal override void Start()
    {
        Source = null;
        ItemTemplate ??= Resources.Load<GameObject>(ItemTemplatePath);
    }

    public void AddSource(GameObject? source) => Source = source;

    protected internal override void Update()
    {
        if (!Source.IsAlive() || ItemTemplate == null) return;
        var list = Source!.GetComponent<BuffList>();
        if (list == null) return;
        var buffs = list.Buffs;
        while (_icons.Count < buffs.Count)
        {
            var item = GameObject.Instantiate(ItemTemplate, Transform);
            item.Transform.LocalScale = Vector3.One;
            _icons.Add(item);
        }
        for (int i = 0; i < buffs.Count; i++)
        {
            var item = _icons[i];
            var buff = buffs[i];
            if (!item.ActiveSelf) item.SetActive(true);
            var icon = item.Transform.Find("Icon")?.GameObject.GetComponent<Image>();
            if (icon != null && !ReferenceEquals(icon.Sprite, buff.DisplayIcon)) icon.Sprite = buff.DisplayIcon;
            var text = item.Transform.Find("Ammo/Text")?.GameObject.GetComponent<Text>();
            if (text != null && text.Content != buff.DisplayText) text.Content = buff.DisplayText;
            var at = new Vector2(ItemSpacing * i, 0f);
            if (item.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = at;
            item.Transform.LocalPosition = new Vector3(item.Transform.LocalPosition.X, item.Transform.LocalPosition.Y, ItemDepth);
        }
        for (int i = buffs.Count; i < _icons.Count; i++)
            if (_icons[i].ActiveSelf) _icons[i].SetActive(false);
    }
}
