using System.Reflection;

namespace Starwick.Platform;

/// <summary>The application's version text, as the build stamps it (without the source revision).</summary>
public static class ApplicationInfo
{
    static string? _version;

    static ApplicationInfo() => ProcessState.Enrol(nameof(ApplicationInfo), () => _version = null);

    /// <summary>"1.0.0" when the build stamps none; tests may set it.</summary>
    public static string Version
    {
        get => _version ??= Stamped();
        set => _version = value;
    }

    static string Stamped()
    {
        var text = typeof(ApplicationInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrWhiteSpace(text)) return "1.0.0";
        int plus = text.IndexOf('+');
        return plus >= 0 ? text[..plus] : text;
    }
}
