/*
 * Covers how the game picks a language, looks up translated text and applies it to text
 * components. Most lookup tests swap in the small Table through UseTable, while the others read
 * the game's own table. The language is stored state shared by lookups, managers and components,
 * so a test sets it first and then checks what reads it. Components take their text and font when
 * they become active, which is why several tests build the object inactive, set the key and only
 * then switch it on.
 */
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

public sealed class LocalizableTextTests : CoreDataTest
{
    /// <summary>
    /// Each odd entry backs a test: "hello" occurs twice and the later one wins, "hole" has a
    /// number for Russian and nothing for Portuguese so both fall back to English, and the entry
    /// without a key and the bare 7 must not stop the rest from loading. In this raw string the
    /// doubled backslash reaches the JSON parser as written, which leaves a backslash and an n for
    /// the lookup to turn into a line break.
    /// </summary>
    const string Table = """
        [ { "key": "two_lines", "English": "First\\nSecond", "Russian": "Один\\nДва", "ChineseSimplified": "一\\n二", "Portuguese": "Um\\nDois" },
          { "key": "hello", "English": "Hello", "Russian": "Привет", "ChineseSimplified": "你好", "Portuguese": "Olá" },
          { "key": "hole", "English": "Only English", "Russian": 5 },
          { "key": "hello", "English": "Hi", "Russian": "Здравствуй", "ChineseSimplified": "您好", "Portuguese": "Oi" },
          { "English": "no key" }, 7 ]
        """;

    void UseTable(string json)
    {
        // The table must be registered before the reset, so that whatever is built afterwards
        // reads the new one.
        Resources.Register(LocalizableText._jsonPath, TranslationTable.Parse(json));
        ResetManagers();
    }

    /// <summary>
    /// Hyphen and underscore both separate the parts, and a suffix such as ".UTF-8" does not
    /// matter. For Chinese a script part outranks the region: zh-Hans-TW gives ChineseSimplified
    /// and zh-Hant-CN gives English. Without a script the region decides, so zh-CN is simplified
    /// while zh-TW, zh-HK and zh-MO fall to English, as does a language outside the four.
    /// </summary>
    [Theory]
    [InlineData("ru-RU", "Russian")]
    [InlineData("ru_RU.UTF-8", "Russian")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh_CN", "ChineseSimplified")]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("zh-Hans-CN", "ChineseSimplified")]
    [InlineData("zh-TW", "English")]
    [InlineData("zh-Hant", "English")]
    [InlineData("zh-Hans-HK", "ChineseSimplified")]
    [InlineData("zh_Hans_MO", "ChineseSimplified")]
    [InlineData("zh-Hans-TW", "ChineseSimplified")]
    [InlineData("zh-HK", "English")]
    [InlineData("zh-MO", "English")]
    [InlineData("zh-Hant-CN", "English")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("pt_PT", "Portuguese")]
    [InlineData("fr-FR", "English")]
    [InlineData("en-US", "English")]
    [InlineData("", "English")]
    public void DeviceLanguage_PicksOneOfOurs(string culture, string expected)
    {
        Device.SystemLanguage = () => culture;
        Assert.Equal(expected, LocalizableText.getCurrentLanguage());
    }

    [Fact]
    public void StoredChoice_WinsOverTheDevice()
    {
        Device.SystemLanguage = () => "ru-RU";
        Assert.Equal("Russian", LocalizableText.getCurrentLanguage());
        LocalizableText.setCurrentLanguage("Portuguese");
        Assert.Equal("Portuguese", LocalizableText.getCurrentLanguage());
        Device.SystemLanguage = () => "zh-CN";
        Assert.Equal("Portuguese", LocalizableText.getCurrentLanguage());
    }

    [Fact]
    public void FirstRead_StoresTheDeviceLanguage()
    {
        Device.SystemLanguage = () => "ru-RU";
        // Called for its side effect: the first read stores the detected language, so the later
        // switch of the device to pt-BR has no effect.
        LocalizableText.getCurrentLanguage();
        Device.SystemLanguage = () => "pt-BR";
        Assert.Equal("Russian", LocalizableText.getCurrentLanguage());
    }

    [Fact]
    public void UnknownLanguage_IsRefused()
    {
        LocalizableText.setCurrentLanguage("Klingon");
        Assert.Equal("English", LocalizableText.getCurrentLanguage());
    }

    /// <summary>
    /// The order matters beyond this list, because the settings dropdown selects by position: 2 is
    /// ChineseSimplified and 3 is Portuguese.
    /// </summary>
    [Fact]
    public void Languages_AreTheFourInOrder() =>
        Assert.Equal(new[] { "English", "Russian", "ChineseSimplified", "Portuguese" }, LocalizableText.Languages);

    /// <summary>
    /// A key missing from the table comes back as itself, while a key that lacks a usable text in
    /// the current language gives its English text.
    /// </summary>
    [Theory]
    [InlineData("English", "hello", "Hi")]
    [InlineData("Russian", "hello", "Здравствуй")]
    [InlineData("Portuguese", "two_lines", "Um\nDois")]
    [InlineData("ChineseSimplified", "two_lines", "一\n二")]
    [InlineData("Russian", "missing_key", "missing_key")]
    [InlineData("Russian", "hole", "Only English")]
    [InlineData("Portuguese", "hole", "Only English")]
    public void Lookup_FollowsTheLanguage(string language, string key, string expected)
    {
        UseTable(Table);
        LocalizableText.setCurrentLanguage(language);
        Assert.Equal(expected, LocalizableText.getLocalTextAt(key));
    }

    [Fact]
    public void ChangeOfLanguage_RebuildsTheLiveManagers_NotTheOnesAResetDropped()
    {
        // Fetched before the resets so the test keeps references to instances that are no longer
        // current. They must keep their English data when the language changes, which shows that a
        // dropped manager no longer reacts.
        var droppedSave = SaveManager.Instance;
        var droppedMap = SagaMapManager.Instance;
        ResetManagers();
        SagaMapManager.SelfDestruct();
        var save = SaveManager.Instance;
        var map = SagaMapManager.Instance;
        var heard = 0;
        void Count() => heard++;
        LocalizableText.LanguageChanged += Count;
        try
        {
            LocalizableText.setCurrentLanguage("Russian");
        }
        finally
        {
            // The event is static, so a handler left behind would go on counting in later tests,
            // even after a failure here.
            LocalizableText.LanguageChanged -= Count;
        }

        Assert.Equal(1, heard);
        Assert.True(LocalizableText.TryGetText("sector1_level1", "Russian", out var speech));
        Assert.Equal(("Эдди", speech), (save.CharData[0].name, map.Sectors[0].levels[0].dialogText));
        Assert.Equal("Eddie", droppedSave.CharData[0].name);
        Assert.NotEqual(speech, droppedMap.Sectors[0].levels[0].dialogText);
    }

    [Fact]
    public void ChangeOfLanguage_AppliesToTheNextLookup()
    {
        UseTable(Table);
        Assert.Equal("Hi", LocalizableText.getLocalTextAt("hello"));
        // Writes the stored value directly, bypassing setCurrentLanguage and its event. The next
        // lookup can only be Russian if it reads the stored language again instead of relying on a
        // notification.
        DataMaskManager.SetEncryptedString(LocalizableText.CURRENT_LANGUAGE, "Russian");
        Assert.Equal("Здравствуй", LocalizableText.getLocalTextAt("hello"));
    }

    /// <summary>
    /// Covers text that is not JSON and an object where an array of entries is expected. Lookups
    /// then return their key, and SaveManager still builds, with keys in place of names.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{ \"key\": \"hello\" }")]
    [InlineData("")]
    public void BrokenTable_ShowsKeys(string json)
    {
        UseTable(json);
        Assert.Equal("hello", LocalizableText.getLocalTextAt("hello"));
        Assert.Equal("alien1_name", SaveManager.Instance.CharData[0].name);
    }

    /// <summary>
    /// In English the text is returned as it came, even though the table knows it as Russian. In
    /// Russian the same text is matched to its entry and gives "Hi", and a text without a match is
    /// returned unchanged.
    /// </summary>
    [Fact]
    public void EnglishTextOf_SearchesOnlyOutsideEnglish()
    {
        UseTable(Table);
        Assert.Equal("Здравствуй", LocalizableText.getEnglishTextOf("Здравствуй"));
        LocalizableText.setCurrentLanguage("Russian");
        Assert.Equal("Hi", LocalizableText.getEnglishTextOf("Здравствуй"));
        Assert.Equal("unknown", LocalizableText.getEnglishTextOf("unknown"));
    }

    [Fact]
    public void Component_ShowsItsKey_WithTheLocalFontOutsideEnglish()
    {
        UseTable(Table);
        LocalizableText.setCurrentLanguage("Russian");
        var go = new GameObject("Label");
        var text = go.AddComponent<FakeText>();
        text.Text = "placeholder";
        // Switched off while the component is added, so that LocationKey is set before it first
        // applies its text.
        go.SetActive(false);
        var loc = go.AddComponent<LocalizableText>();
        loc.LocationKey = "two_lines";
        go.SetActive(true);
        Assert.Equal("Один\nДва", text.Text);
        Assert.Equal(LocalizableText.LocalizedFontPath, text.Font);
    }

    [Fact]
    public void Component_WithoutAKey_KeepsTextAndFont()
    {
        UseTable(Table);
        LocalizableText.setCurrentLanguage("Russian");
        var go = new GameObject("Label");
        var text = go.AddComponent<FakeText>();
        text.Text = "as authored";
        // Added to an active object with no key. Although Russian would normally bring the
        // localized font, neither text nor font may change.
        go.AddComponent<LocalizableText>();
        Assert.Equal("as authored", text.Text);
        Assert.Null(text.Font);
    }

    [Theory]
    [InlineData("English", null)]
    [InlineData("Portuguese", LocalizableText.LocalizedFontPath)]
    public void LocalizableFont_ChangesOnlyTheFont(string language, string? font)
    {
        LocalizableText.setCurrentLanguage(language);
        var go = new GameObject("Label");
        var text = go.AddComponent<FakeText>();
        text.Text = "keep";
        go.AddComponent<LocalizableFont>();
        // The font is checked only after a frame has run, unlike the text tests above, which check
        // right after activation.
        Run(1);
        Assert.Equal("keep", text.Text);
        Assert.Equal(font, text.Font);
    }

    [Theory]
    [InlineData("English", "Hi", false)]
    [InlineData("Russian", "Здравствуй", true)]
    public void Component_DrivesTheEnginesUiText(string language, string expected, bool localFont)
    {
        UseTable(Table);
        LocalizableText.setCurrentLanguage(language);
        var canvas = UiElement.CreateCanvas("Canvas");
        var rect = UiElement.Create("Label", canvas, new System.Numerics.Vector2(200, 40));
        rect.GameObject.SetActive(false);
        var text = rect.GameObject.AddComponent<Text>();
        text.FontSize = 28;
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        rect.GameObject.AddComponent<LocalizableText>().LocationKey = "hello";
        rect.GameObject.SetActive(true);

        Assert.Equal(expected, text.Content);
        Assert.Equal(localFont, text.BestFit);
        // The localized font comes with fitting: the text wraps and shrinks to its box, with the
        // authored size of 28 as the upper limit. In English the authored overflow stays.
        Assert.Equal(localFont ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow, text.HorizontalOverflow);
        if (localFont) Assert.Equal(28, text.MaxSize);
    }

    [Fact]
    public void Component_DrivesTheEnginesTextMesh_AndFollowsALanguageChangeWhenEnabledAgain()
    {
        UseTable(Table);
        var go = new GameObject("Warning");
        go.SetActive(false);
        var mesh = go.AddComponent<TextMesh>();
        go.AddComponent<LocalizableText>().LocationKey = "two_lines";
        go.SetActive(true);
        Assert.Equal("First\nSecond", mesh.Text);
        Assert.Null(mesh.Font);

        LocalizableText.setCurrentLanguage("Portuguese");
        // A component that is already enabled is not expected to change by itself; switching it
        // off and on makes it read the new language.
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal("Um\nDois", mesh.Text);
        Assert.Equal(LocalizableText.LocalizedFontPath, mesh.Font);
    }

    [Fact]
    public void LocalizableFont_ReachesTheEnginesTexts()
    {
        LocalizableText.setCurrentLanguage("ChineseSimplified");
        var canvas = UiElement.CreateCanvas("Canvas");
        var rect = UiElement.Create("Label", canvas, new System.Numerics.Vector2(200, 40));
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = "authored";
        // Text and TextMesh sit on the same object to show that one LocalizableFont reaches both
        // kinds, not just the first it finds.
        var mesh = rect.GameObject.AddComponent<TextMesh>();
        rect.GameObject.AddComponent<LocalizableFont>();
        Run(1);
        Assert.Equal("authored", text.Content);
        Assert.True(text.BestFit);
        Assert.Equal(LocalizableText.LocalizedFontPath, text.Font);
        Assert.Equal(LocalizableText.LocalizedFontPath, mesh.Font);
    }

    /// <summary>
    /// Records the font path it is given, so a null Font proves that no localized font was ever
    /// requested.
    /// </summary>
    sealed class FakeText : Component, ILocalizableTextElement
    {
        public string Text { get; set; } = "";
        public string? Font;
        public void UseLocalizedFont(string fontPath) => Font = fontPath;
    }
}
