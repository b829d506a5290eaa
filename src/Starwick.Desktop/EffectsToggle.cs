using System.Diagnostics;
using Starwick.Platform;

namespace Starwick.Desktop;

/// <summary>Switches every render effect off, then back to the launch setting, every few seconds of real time.</summary>
public sealed class EffectsToggle(float periodSeconds, LaunchOptions options)
{
    readonly Stopwatch _clock = Stopwatch.StartNew();
    bool _off;

    public void Tick()
    {
        if (_clock.Elapsed.TotalSeconds < periodSeconds) return;
        _clock.Restart();
        _off = !_off;
        if (_off) RenderEffects.Switches.SetAll(false);
        else options.ApplyEffects(RenderEffects.Switches);
        Log.Info($"Render effects {(_off ? "off" : "on")}.");
    }
}
