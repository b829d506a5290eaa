using System.Numerics;

namespace Starwick.Platform;

/// <summary>
/// A button showing one of its options; pressing it opens the list, a child "Dropdown List" with its own
/// override-sorted canvas so it draws above the popup that holds the drop-down. A full-screen "Blocker" under the list
/// closes it when the pointer presses elsewhere; cancel closes it too.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>Sort order of the open list over the canvas that holds it: above every ordinary canvas.</summary>
    public const int ListSortingOrder = 30000;

    int _value;
    GameObject? _list, _blocker;

    public List<string> Options { get; } = new();
    public UiEvent<int> OnValueChanged { get; } = new();
    /// <summary>Shows the chosen option.</summary>
    public Text? CaptionText { get; set; }
    public float ItemHeight { get; set; } = 40f;
    public float ItemFontSize { get; set; } = 24f;
    public Color ListColor { get; set; } = new(0.15f, 0.15f, 0.2f, 0.95f);
    public Color ItemColor { get; set; } = new(1f, 1f, 1f, 0.08f);
    public Color ItemTextColor { get; set; } = Color.White;

    public bool IsExpanded => _list.IsAlive();

    /// <summary>Index of the chosen option; setting it to a new one raises OnValueChanged.</summary>
    public int Value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, false);

    void Set(int value, bool notify)
    {
        int v = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (v == _value) return;
        _value = v;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(v);
    }

    public void RefreshShownValue()
    {
        if (CaptionText != null) CaptionText.Content = _value < Options.Count ? Options[_value] : "";
    }

    protected internal override void Start() => RefreshShownValue();

    public void OnPointerClick(PointerEventData e)
    {
        if (e.Button == 0) Show();
    }

    public void OnSubmit(PointerEventData e) => Show();
    public void OnCancel(PointerEventData e) => Hide();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    public void Show()
    {
        if (!IsActiveAndEnabled || !IsInteractable() || IsExpanded || Options.Count == 0) return;
        var canvas = GameObject.GetComponentInParent<Canvas>();
        // Both above the canvas that holds the drop-down, the list over its blocker whatever that canvas's order.
        int listOrder = (canvas?.RootCanvas.SortingOrder ?? 0) + ListSortingOrder;
        var blockerCanvas = UiElement.CreateCanvas("Blocker", listOrder - 1);
        _blocker = blockerCanvas.GameObject;
        var shade = _blocker.AddComponent<Image>();
        shade.Color = Color.Clear;
        _blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        var list = UiElement.Create("Dropdown List", this, new Vector2(0, ItemHeight * Options.Count));
        list.AnchorMin = new Vector2(0, 0);
        list.AnchorMax = new Vector2(1, 0);
        list.Pivot = new Vector2(0.5f, 1f);
        _list = list.GameObject;
        var listCanvas = _list.AddComponent<Canvas>();
        listCanvas.OverrideSorting = true;
        listCanvas.SortingOrder = listOrder;
        _list.AddComponent<Image>().Color = ListColor;
        Button? current = null;
        for (int i = 0; i < Options.Count; i++)
        {
            int index = i;
            var item = UiElement.Create($"Item {i}: {Options[i]}", list, new Vector2(0, ItemHeight));
            item.AnchorMin = new Vector2(0, 1);
            item.AnchorMax = new Vector2(1, 1);
            item.Pivot = new Vector2(0.5f, 1f);
            item.AnchoredPosition = new Vector2(0, -ItemHeight * i);
            item.GameObject.AddComponent<Image>().Color = ItemColor;
            var button = item.GameObject.AddComponent<Button>();
            button.Navigation = new Navigation { Mode = NavigationMode.Vertical };
            button.OnClick.AddListener(() => Choose(index));
            item.GameObject.AddComponent<PointerTrigger>().Add(PointerEventType.Cancel, _ => Hide());
            var label = UiElement.CreateStretched("Item Label", item).GameObject.AddComponent<Text>();
            label.Content = Options[i];
            label.FontSize = ItemFontSize;
            label.Alignment = TextAnchor.MiddleCenter;
            label.Color = ItemTextColor;
            label.RaycastTarget = false;
            if (i == _value) current = button;
        }
        current?.Select();
    }

    void Choose(int index)
    {
        Value = index;
        Hide();
        Select();
    }

    public void Hide()
    {
        bool wasOpen = IsExpanded;
        if (_list.IsAlive()) GameObject.Destroy(_list);
        if (_blocker.IsAlive()) GameObject.Destroy(_blocker);
        _list = _blocker = null;
        if (wasOpen && IsActiveAndEnabled) Select();
    }
}
