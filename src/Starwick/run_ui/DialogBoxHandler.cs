using System.Numerics;
using System.Text;
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.RunUi;

/// <summary>
/// The story's speech bubble: a portrait and a text cut into pages of at most three lines of at most 35
/// characters, advanced by a tap and closed after the last page; closing hands the screen to the next queued box.
/// The queue (<see cref="DialogManager"/>) makes it and shows only its first box.
/// </summary>
public sealed class DialogBoxHandler : Component, ISpeechBox
{
    public const int LineLength = 35;
    public const int PageLines = 3;
    public const float ScaleSeconds = 0.15f;
    public const float DestroyDelaySeconds = 0.032f;
    const float ArrowSeconds = 0.5f;
    static readonly Vector3 ArrowLow = new(-35f, 30f, 0f);
    static readonly Vector3 ArrowHigh = new(-35f, 35f, 0f);
    const string ChineseSeparator = "，";

    Text? _textObject;
    Transform? _box;
    List<string> _allText = new();
    int _currentText;
    Action? _callback;
    bool _closing;
    GameObject? _focusBefore;

    public IReadOnlyList<string> Pages => _allText;
    public int CurrentPage => _currentText;

    /// <summary>The action run after the box has closed (the same as <see cref="AddCallback"/>).</summary>
    public Action? CloseAction
    {
        get => _callback;
        set => _callback = value;
    }

    public void AddCallback(Action? action) => _callback = action;

    protected internal override void Start()
    {
        _box = Transform.Find("Box");
        _textObject = Transform.Find("Box/Text")?.GameObject.GetComponent<Text>();
        _allText = Split(_textObject?.Content ?? "", LocalizableText.getCurrentLanguage() == LocalizableText.ChineseSimplified);
        _currentText = 0;
        if (_allText.Count > 0 && _allText[0].Length > 3 && _textObject != null) _textObject.Content = _allText[0];
        if (_box == null) return;
        _focusBefore = EventSystem.Current.SelectedGameObject;
        UISelector.Instance?.Select(_box.GameObject);
        _box.LocalScale = Vector3.Zero;
        Tweens.Scale(_box, Vector3.One, ScaleSeconds);
        var arrow = _box.Find("Arrow");
        if (arrow != null)
        {
            arrow.LocalPosition = ArrowHigh;
            Tweens.MoveLocal(arrow, ArrowLow, ArrowSeconds).SetEase(Ease.OutSine).SetLoops(-1, LoopType.Yoyo).SetTarget(arrow);
        }
    }

    protected internal override void OnDestroy()
    {
        var arrow = _box?.Find("Arrow");
        if (arrow != null) Tweens.Kill(arrow);
    }

    /// <summary>
    /// Cuts a message into pages. Words are the pieces between separators (a space, or the full-width comma in
    /// Simplified Chinese); a line takes words while its length plus the next word's stays below 35, with the
    /// separator between them. A word that fits no line (35 characters or more) gets lines of its own, cut every
    /// 35 characters; its last piece goes on like an ordinary word. A line break in the message ends its line.
    /// </summary>
    public static List<string> Split(string text, bool chinese)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n')) AddLines(paragraph, chinese ? ChineseSeparator : " ", lines);
        var pages = new List<string>();
        for (int i = 0; i < lines.Count; i += PageLines)
            pages.Add(string.Join("\n", lines.GetRange(i, Math.Min(PageLines, lines.Count - i))));
        return pages;
    }

    static void AddLines(string text, string separator, List<string> lines)
    {
        var words = new Queue<string>();
        foreach (var piece in text.Split(separator))
            if (piece.Length > 0) words.Enqueue(piece);
        var line = new StringBuilder();
        while (words.Count > 0)
        {
            line.Clear();
            while (words.Count > 0)
            {
                string word = words.Peek();
                if (line.Length == 0 && word.Length >= LineLength)
                {
                    words.Dequeue();
                    lines.Add(word[..LineLength]);
                    if (word.Length > LineLength) PushFront(words, word[LineLength..]);
                    break;
                }
                if (line.Length + word.Length >= LineLength) break;
                if (line.Length > 0) line.Append(separator);
                line.Append(words.Dequeue());
            }
            if (line.Length > 0) lines.Add(line.ToString());
        }
    }

    static void PushFront(Queue<string> words, string word)
    {
        var rest = words.ToArray();
        words.Clear();
        words.Enqueue(word);
        foreach (var w in rest) words.Enqueue(w);
    }

    /// <summary>The next page, or the close after the last.</summary>
    public void AdvanceText()
    {
        if (_closing) return;
        _currentText++;
        if (_currentText >= _allText.Count)
        {
            ClosePopup();
            return;
        }
        if (_textObject != null) _textObject.Content = _allText[_currentText];
    }

    /// <summary>Shrinks the box, runs the close action, shows the next queued box and removes this one.</summary>
    public void ClosePopup()
    {
        if (_closing) return;
        _closing = true;
        var box = Transform.Find("Box") ?? Transform;
        Tweens.Scale(box, Vector3.Zero, ScaleSeconds).OnComplete(() =>
        {
            GameObject.Destroy(GameObject, DestroyDelaySeconds);
            // The box took the focus; without it back, keys and pad have nothing to press on the screen below.
            if (_focusBefore.IsAlive() && ReferenceEquals(EventSystem.Current.SelectedGameObject, _box?.GameObject))
                UISelector.Instance?.Select(_focusBefore);
            _callback?.Invoke();
            DialogManager.Instance.Unload(GameObject);
        });
    }
}
