using System.Numerics;
using System.Reflection;
using Starwick.Platform;

namespace Starwick.Core;

/// <summary>The daily popups, opened under "CanvasTransition" as message boxes.</summary>
public sealed partial class DailyManager
{
    const string PopupCanvas = "CanvasTransition";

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
    /// PopupConfirmHandler (SetText, SetCallBacks, SetCancelOut) once it is in. A box that does not answer a call
    /// as expected is logged and left as it is: a popup must never take the daily screens down.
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
        MethodInfo? found;
        try
        {
            found = FindMethod(type, method, args);
        }
        catch (Exception e)
        {
            Log.Warning($"Message box '{type.Name}.{method}' could not be looked up: {e.Message}");
            return;
        }
        if (found == null)
        {
            Log.Warning($"Message box '{type.Name}' has no usable {method}.");
            return;
        }
        try
        {
            found.Invoke(target, args);
        }
        catch (Exception e)
        {
            var cause = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
            Log.Warning($"Message box '{type.Name}.{method}' failed: {cause.Message}");
        }
    }

    /// <summary>The public instance method of that name whose parameters take the arguments as given.</summary>
    static MethodInfo? FindMethod(Type type, string method, object?[] args)
    {
        foreach (var m in type.GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != method || m.ContainsGenericParameters) continue;
            var parameters = m.GetParameters();
            if (parameters.Length != args.Length) continue;
            bool fits = true;
            for (int i = 0; i < parameters.Length && fits; i++)
            {
                var p = parameters[i].ParameterType;
                if (p.IsByRef || p.IsPointer) fits = false;
                else if (args[i] == null) fits = !p.IsValueType || Nullable.GetUnderlyingType(p) != null;
                else fits = p.IsInstanceOfType(args[i]);
            }
            if (fits) return m;
        }
        return null;
    }
}
