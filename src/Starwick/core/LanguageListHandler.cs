using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The settings' language drop-down, on the same object as its <see cref="Dropdown"/>: its options are
/// <see cref="LocalizableText.Languages"/> in order. A choice stores the language and reloads the scene at once, so
/// every text of the new scene comes up in it.
/// </summary>
public sealed class LanguageListHandler : Component
{
    /// <summary>What the player reads in the list when the scene left it empty: each language in its own words.</summary>
    static readonly string[] OwnNames = { "English", "Русский", "简体中文", "Português" };

    // Guards DoChangeLanguage while Start shows the stored language: setting the value raises the change event.
    bool _initialized;
    Dropdown? _dropdown;

    protected internal override void Awake()
    {
        _dropdown = GetComponent<Dropdown>();
        _dropdown?.OnValueChanged.AddListener(_ => DoChangeLanguage());
    }

    protected internal override void Start()
    {
        _initialized = false;
        if (_dropdown != null)
        {
            if (_dropdown.Options.Count == 0) _dropdown.Options.AddRange(OwnNames);
            int current = IndexOf(LocalizableText.getCurrentLanguage());
            _dropdown.Value = current < 0 ? 0 : current;
            _dropdown.RefreshShownValue();
        }
        _initialized = true;
    }

    static int IndexOf(string language)
    {
        var languages = LocalizableText.Languages;
        for (int i = 0; i < languages.Count; i++)
            if (languages[i] == language) return i;
        return -1;
    }

    /// <summary>
    /// Stores the chosen language and loads the active scene again, without the doors. In a running stage (the pause
    /// menu's settings) a reload would throw the run away: its texts change where they stand instead.
    /// </summary>
    public void DoChangeLanguage()
    {
        if (!_initialized || _dropdown == null) return;
        var languages = LocalizableText.Languages;
        int value = _dropdown.Value;
        if (value < 0 || value >= languages.Count) return;
        LocalizableText.setCurrentLanguage(languages[value]);
        if (GamePauseHandler.Instance != null)
        {
            LocalizableText.LocalizeLoaded();
            return;
        }
        string scene = SceneManager.ActiveScene;
        if (scene.Length > 0) SceneManager.LoadScene(scene);
    }

    // The open list must draw above the popup that holds the drop-down.
    // A plain child walk: Find splits its path, which would allocate every frame.
    protected internal override void Update()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.Name != "Dropdown List" || child.GameObject.IsDestroyed) continue;
            if (child.GameObject.GetComponent<Canvas>() is { } canvas) canvas.OverrideSorting = true;
            return;
        }
    }

    // A list left open as the popup goes leaves its click blocker on the root canvas; take it with us.
    protected internal override void OnDestroy()
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not { IsRootCanvas: true }) continue;
            var blocker = t.Find("Blocker");
            if (blocker != null) GameObject.Destroy(blocker.GameObject);
        }
    }
}
