using System.Diagnostics;
using Starwick.Platform;

namespace Starwick.Desktop;

/// <summary>
/// The window's frame times over windows of real time: every few seconds one log line with the frame rate, mean,
/// 95th percentile and worst frame, the processor time a frame took on all threads (the software renderer's too:
/// steadier than the wall clock on a busy machine), and whether the render effects were on.
/// </summary>
public sealed class FrameStats(float windowSeconds)
{
    readonly List<float> _frames = new(1024);
    readonly Stopwatch _clock = Stopwatch.StartNew();
    double _windowStart;
    TimeSpan _cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
    bool? _effectsOn;

    public void Add(float frameSeconds)
    {
        bool on = RenderEffects.Switches.AllOn;
        // A switch mid-window starts a new one: each line measures one state.
        if (_effectsOn != null && _effectsOn != on) Flush();
        _effectsOn = on;
        _frames.Add(frameSeconds);
        if (_clock.Elapsed.TotalSeconds - _windowStart >= windowSeconds) Flush();
    }

    void Flush()
    {
        double now = _clock.Elapsed.TotalSeconds, span = now - _windowStart;
        _windowStart = now;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        double cpuPerFrame = (cpu - _cpuStart).TotalMilliseconds / Math.Max(1, _frames.Count);
        _cpuStart = cpu;
        if (_frames.Count < 2)
        {
            _frames.Clear();
            return;
        }
        _frames.Sort();
        float sum = 0f;
        foreach (var f in _frames) sum += f;
        float mean = sum / _frames.Count, p95 = _frames[(int)(_frames.Count * 0.95f)], worst = _frames[^1];
        string state = _effectsOn == true ? "on" : "off";
        Log.Info($"Frame times, effects {state}: {_frames.Count} frames in {span:0.0} s ({_frames.Count / span:0} fps), "
            + $"mean {mean * 1000f:0.00} ms, p95 {p95 * 1000f:0.00} ms, worst {worst * 1000f:0.00} ms, "
            + $"processor {cpuPerFrame:0.0} ms a frame, screen {Screen.Width}x{Screen.Height}.");
        _frames.Clear();
    }
}
