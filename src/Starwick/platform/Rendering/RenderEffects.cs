namespace Starwick.Platform;

/// <summary>The process's render-effect switches (kept in <see cref="PlatformServices.Screen"/>; all on after a reset).</summary>
public static class RenderEffects
{
    public static RenderEffectSwitches Switches => PlatformServices.Current.Screen.Effects;

    public static bool IsOn(string group) => Switches.IsOn(group);
}
