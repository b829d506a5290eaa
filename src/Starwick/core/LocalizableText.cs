using Starwick.Platform;

namespace Starwick.Core;

/// <summary>
/// The translation table and the current language for the whole process, and the component that shows one text of
/// a scene by its key. A key missing from the table shows as the key itself.
/// </summary>
public sealed class LocalizableText : Component
{
    public const string English = "English";
    public const string Russian = "Russian";
    public const string ChineseSimplified = "ChineseSimplified";
    public const string Portuguese = "Portuguese";

    public const string CURRENT_LANGUAGE = "CURRENT_LANGUAGE";
    public const string _jsonPath = "UI/Localization/translations";
    /// <summary>The font every language but English is drawn in.</summary>
    public const string LocalizedFontPath = "Fonts/roboto-medium";

    static readonly string[] LanguageOrder = { English, Russian, ChineseSimplified, Portuguese };

    // Key → language → text, in the order keys were first added; fetched once per process, parsed at boot.
    static TranslationTable? _translationData;
    static List<string> _languages = new(LanguageOrder);
    static string _languageKey = English;

    static LocalizableText() => ProcessState.Enrol(nameof(LocalizableText), ResetState);

    /// <summary>
    /// Raised after the language changes, for the parts that keep translated texts (the character table, the speech
    /// boxes, the achievements) to rebuild them. Subscribers unsubscribe when they are dropped; a reset drops every
    /// subscription left, so nothing of a reset world hears the next one's language.
    /// </summary>
    public static event Action? LanguageChanged;

    /// <summary>"English", "Russian", "ChineseSimplified", "Portuguese", in this order.</summary>
    public static IReadOnlyList<string> Languages => _languages;

    /// <summary>Forgets the loaded table and language (a reset world, tests).</summary>
    public static void ResetState()
    {
        _translationData = null;
        _languages = new List<string>(LanguageOrder);
        _languageKey = English;
        LanguageChanged = null;
    }

    public static void initJSON()
    {
        if (_translationData != null) return;
        _translationData = Resources.Load<TranslationTable>(_jsonPath);
        if (_translationData == null)
        {
            // A missing table leaves every lookup showing its key rather than stopping the game.
            Log.Error($"TRANSLATIONS MISSING: {_jsonPath}");
            _translationData = new TranslationTable();
        }
        _languages = new List<string>(LanguageOrder);
        _languageKey = getCurrentLanguage();
    }

    /// <summary>The language of the device when it is one of ours, else English.</summary>
    public static string DeviceLanguage() => LanguageOfCulture(Device.SystemLanguage());

    /// <summary>Maps a culture name ("ru-RU", "zh_CN", "zh-Hans", "pt-BR") to one of <see cref="Languages"/>.</summary>
    public static string LanguageOfCulture(string? culture)
    {
        if (string.IsNullOrEmpty(culture)) return English;
        string c = culture.Split('.')[0].Replace('_', '-').ToLowerInvariant();
        string[] parts = c.Split('-');
        switch (parts[0])
        {
            case "ru": return Russian;
            case "pt": return Portuguese;
            case "zh":
                // The script decides when the tag names one ("zh-Hans-HK" is Simplified); without one, Taiwan,
                // Hong Kong and Macao mean Traditional. Traditional is not one of ours.
                for (int i = 1; i < parts.Length; i++)
                {
                    if (parts[i] == "hans") return ChineseSimplified;
                    if (parts[i] == "hant") return English;
                }
                for (int i = 1; i < parts.Length; i++)
                    if (parts[i] is "tw" or "hk" or "mo") return English;
                return ChineseSimplified;
            default: return English;
        }
    }

    /// <summary>The stored language; on first use the device's. An unknown stored name falls back the same way.</summary>
    public static string getCurrentLanguage()
    {
        string device = DeviceLanguage();
        string stored = DataMaskManager.GetDecryptedString(CURRENT_LANGUAGE, device);
        return Array.IndexOf(LanguageOrder, stored) >= 0 ? stored : device;
    }

    /// <summary>Stores the choice, flushes, and tells the parts that keep texts (<see cref="LanguageChanged"/>).</summary>
    public static void setCurrentLanguage(string lang)
    {
        if (Array.IndexOf(LanguageOrder, lang) < 0)
        {
            Log.Warning($"UNKNOWN LANGUAGE {lang}");
            return;
        }
        DataMaskManager.SetEncryptedString(CURRENT_LANGUAGE, lang);
        Prefs.Save();
        _languageKey = lang;
        LanguageChanged?.Invoke();
    }

    /// <summary>The text of a key in the current language, with "\n" pairs made line breaks; the key when missing.</summary>
    public static string getLocalTextAt(string key)
    {
        initJSON();
        _languageKey = getCurrentLanguage();
        if (!_translationData!.Contains(key)) return key;
        // The table is delivered complete; a hole in one language shows the English text, then the key.
        if (_translationData.TryGetText(key, _languageKey, out var text)) return LineBreaks(text);
        if (_translationData.TryGetText(key, English, out var english)) return LineBreaks(english);
        return key;
    }

    /// <summary>The stored text of a key in a named language, before line breaks are made.</summary>
    public static bool TryGetText(string key, string language, out string text)
    {
        initJSON();
        text = "";
        if (!_translationData!.TryGetText(key, language, out var t)) return false;
        text = t;
        return true;
    }

    /// <summary>
    /// The English text of a text shown in the current language, found by searching the table: for display only.
    /// Two keys can share a translation, so stored keys must never be built from this (see SaveManager.GetEnglishName).
    /// </summary>
    public static string getEnglishTextOf(string translated)
    {
        initJSON();
        if (_languageKey == English) return translated;
        foreach (var (_, entry) in _translationData!.Rows)
        {
            if (entry.TryGetValue(_languageKey, out var t) && t == translated)
                return entry.TryGetValue(English, out var en) && en != null ? LineBreaks(en) : translated;
        }
        return translated;
    }

    static string LineBreaks(string text) => text.Contains("\\n", StringComparison.Ordinal) ? text.Replace("\\n", "\n", StringComparison.Ordinal) : text;

    /// <summary>Applies the font rule to the texts of an object, leaving the texts themselves.</summary>
    public static void localizeFont(GameObject? other)
    {
        if (other == null) return;
        initJSON();
        if (_languageKey == English) return;
        foreach (var element in ElementsOf(other)) element.UseLocalizedFont(LocalizedFontPath);
    }

    /// <summary>
    /// The texts of an object a lookup drives: its UI text first, then its text mesh, then any other element.
    /// The engine's text types know nothing of localisation, so they are reached through small adapters.
    /// </summary>
    static ILocalizableTextElement[] ElementsOf(GameObject go)
    {
        var others = go.GetComponents<ILocalizableTextElement>();
        var uiText = go.GetComponent<Platform.Text>();
        var mesh = go.GetComponent<TextMesh>();
        int count = others.Length + (uiText != null ? 1 : 0) + (mesh != null ? 1 : 0);
        if (count == others.Length) return others;
        var all = new ILocalizableTextElement[count];
        int n = 0;
        if (uiText != null) all[n++] = new UiTextElement(uiText);
        if (mesh != null) all[n++] = new TextMeshElement(mesh);
        others.CopyTo(all, n);
        return all;
    }

    sealed class UiTextElement(Platform.Text text) : ILocalizableTextElement
    {
        public string Text
        {
            get => text.Content;
            set => text.Content = value;
        }

        // Longer translations shrink to fit their box instead of spilling out, never growing past the authored size.
        public void UseLocalizedFont(string fontPath)
        {
            text.Font = fontPath;
            text.BestFit = true;
            text.HorizontalOverflow = HorizontalWrapMode.Wrap;
            text.MaxSize = (int)MathF.Round(text.FontSize);
        }
    }

    sealed class TextMeshElement(TextMesh mesh) : ILocalizableTextElement
    {
        public string Text
        {
            get => mesh.Text;
            set => mesh.Text = value;
        }

        public void UseLocalizedFont(string fontPath) => mesh.Font = fontPath;
    }

    // ---- The component ----

    /// <summary>The key of the text this object shows; empty keeps the text and font set on it.</summary>
    public string LocationKey { get; set; } = "";

    ILocalizableTextElement[] _elements = Array.Empty<ILocalizableTextElement>();

    protected internal override void Awake()
    {
        initJSON();
        _elements = ElementsOf(GameObject);
    }

    protected internal override void OnEnable() => Localize();

    /// <summary>Shows the text of another key (a caption that names a state).</summary>
    public void Show(string key)
    {
        LocationKey = key;
        Localize();
    }

    /// <summary>
    /// Every localised text of the loaded scenes, hidden ones too, shown again in the current language: a language
    /// change that must not reload the scene (a running stage).
    /// </summary>
    public static void LocalizeLoaded()
    {
        var texts = new List<LocalizableText>();
        World.Current.FindObjectsOfType(texts, includeInactive: true);
        for (int i = 0; i < texts.Count; i++) texts[i].Localize();
    }

    /// <summary>Sets the text (and, off English, the font) from the key in the current language.</summary>
    public void Localize()
    {
        if (string.IsNullOrEmpty(LocationKey)) return;
        foreach (var element in _elements)
        {
            string text = getLocalTextAt(LocationKey);
            if (_languageKey != English) element.UseLocalizedFont(LocalizedFontPath);
            element.Text = text;
        }
    }
}
