using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>The daily popups, opened under "CanvasTransition" as message boxes.</summary>
public sealed partial class DailyManager
{
    const string PopupCanvas = "CanvasTransition";
    const string TranslationsPath = "UI/Localization/translations";
    const string LanguageKey = "CURRENT_LANGUAGE";

    Dictionary<string, Dictionary<string, string>>? _translations;

    /// <summary>The login reward popup; it shows the day of the seven-day cycle and pays it.</summary>
    public void PopupDailyLogin() => ConfigureMessageBox(OpenPopup("UI/Popup/PopupDailyLogin", null), null, null, cancelOut: true);

    /// <summary>The quests popup, when <paramref name="always"/> or when a quest waits for its reward.</summary>
    public void PopupDailyQuests(bool always)
    {
        if (!always && !AnyQuestDone) return;
        ConfigureMessageBox(OpenPopup("UI/Popup/PopupDailyQuests", null), null, null, cancelOut: true);
    }

    /// <summary>Instantiates a popup template under the transition canvas, keeping its local placement.</summary>
    static GameObject? OpenPopup(string templatePath, Vector3? localPosition)
    {
        var template = AssetManager.Instance.LoadTemplate(templatePath);
        if (template == null)
        {
            Log.Warning($"Popup template '{templatePath}' is missing.");
            return null;
        }
        var canvas = GameObject.Find(PopupCanvas);
        if (canvas == null) Log.Warning($"No '{PopupCanvas}' in the scene for '{templatePath}'.");
        var popup = GameObject.Instantiate(template, canvas?.Transform);
        if (localPosition.HasValue) popup.Transform.LocalPosition = localPosition.Value;
        return popup;
    }

    /// <summary>
    /// Sets the popup's message box: texts (when given), no actions, and whether a tap outside cancels it.
    /// Bound late by name because the message box arrives on another branch; swap for direct calls on
    /// PopupConfirmHandler (SetText, SetCallBacks, SetCancelOut) once it is in.
    /// </summary>
    static void ConfigureMessageBox(GameObject? popup, string? title, string? message, bool cancelOut)
    {
        var box = popup?.GetComponent("PopupConfirmHandler");
        if (box == null) return;
        var type = box.GetType();
        if (title != null && message != null) Call(box, type, "SetText", title, message);
        Call(box, type, "SetCallBacks", null, null);
        Call(box, type, "SetCancelOut", cancelOut);
    }

    static void Call(Component target, Type type, string method, params object?[] args)
    {
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
            if (m.Name == method && m.GetParameters().Length == args.Length)
            {
                m.Invoke(target, args);
                return;
            }
    }

    /// <summary>
    /// The text of a localisation key in the stored language, or the key itself. Kept to this one function so it
    /// can give way to LocalizableText.getLocalTextAt.
    /// </summary>
    string LocalText(string key)
    {
        if (_translations == null)
        {
            _translations = new Dictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
            var table = Resources.Load<TextAsset>(TranslationsPath);
            try
            {
                if (table != null)
                    foreach (var row in JsonDocument.Parse(table.Text).RootElement.EnumerateArray())
                    {
                        if (!row.TryGetProperty("key", out var k) || k.ValueKind != JsonValueKind.String) continue;
                        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
                        foreach (var p in row.EnumerateObject())
                            if (p.Value.ValueKind == JsonValueKind.String) texts[p.Name] = p.Value.GetString()!;
                        _translations[k.GetString()!] = texts;
                    }
            }
            catch (Exception e) when (e is JsonException or InvalidOperationException)
            {
                Log.Warning($"Translation table unreadable: {e.Message}");
            }
        }
        // Read without the store's write-back: storing a default here would pin the language before the
        // localisation code picks the device's.
        var language = Prefs.HasKey(DataMaskManager.Mask(LanguageKey)) ? DataMaskManager.GetDecryptedString(LanguageKey, "English") : "English";
        if (!_translations.TryGetValue(key, out var entry)) return key;
        if (!entry.TryGetValue(language, out var text) && !entry.TryGetValue("English", out text)) return key;
        return text.Replace("\\n", "\n", StringComparison.Ordinal);
    }
}
