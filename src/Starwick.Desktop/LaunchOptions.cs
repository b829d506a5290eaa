/*
 * Turns the launcher's argument list into one checked settings object, or into an error message
 * and no object. Parse walks the list once and hands option values to Value, Number and
 * ParseEffects, which answer false with a message when a value won't do; it then checks that the
 * chosen options fit together. The setters are private, so callers see the settings as Parse left
 * them. ApplyEffects is a separate, later step that carries the parsed effect choice over to the
 * switches it is given.
 */
using System.Globalization;
using Starwick.Platform;

namespace Starwick.Desktop;

/// <summary>The command line of the starwick launcher.</summary>
public sealed class LaunchOptions
{
    public const string Usage = """
        usage: starwick [--scene PATH] [--screenshot FILE [--after SECONDS]] [--windowed | --fullscreen]
                        [--headless --seconds N [--input SCRIPTFILE]] [--dt SECONDS] [--seed N]
                        [--effects on|off|GROUP,...] [--effects-toggle SECONDS] [--frame-stats SECONDS]
          --scene PATH         open this registered scene instead of the default one
          --screenshot FILE    save the window as PNG after --after seconds (default 1) of frame time, then exit
          --windowed           start in a 1280x720 window (default)
          --fullscreen         start fullscreen (borderless)
          --headless           run without a window or sound for --seconds of frame time, then print a summary
                               (frame time is unscaled: a paused or slowed game still counts it)
          --input SCRIPTFILE   headless or screenshot runs: drive the game from a scripted input file
          --dt SECONDS         fixed frame time (default: measured; 1/60 with --screenshot or --headless)
          --effects WHICH      render effects: on (default), off, or only the listed groups, comma-separated:
                               glow, outline, displacement, fog, lights, parallax, disintegrate
          --effects-toggle S   switch every effect off and on again every S seconds of real time (measuring)
          --frame-stats S      log the window's frame times every S seconds (mean, 95th percentile, worst) with
                               the effects' state; the frame rate is not capped while it runs
          --seed N             seed the random source with N (an integer) to play the same stages again;
                               without it every start is seeded from the clock (the log names the seed)
        """;

    /// <summary>The render-effect groups --effects may name.</summary>
    public static readonly string[] EffectGroups = Starwick.GameWorld.RenderEffectGroups.All;

    public string? Scene { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public float ScreenshotAfterSeconds { get; private set; } = 1f;
    public bool FullScreen { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// Zero can mean that --seconds was absent or that --seconds 0 was given, which Parse accepts,
    /// so this value alone doesn't show whether the option was used.
    /// </summary>
    public float HeadlessSeconds { get; private set; }
    public string? InputScript { get; private set; }
    /// <summary>Fixed frame time; null lets the window's measured frame time drive the game.</summary>
    public float? FixedDeltaTime { get; private set; }
    public bool ShowHelp { get; private set; }
    /// <summary>Null: every effect on. Empty: all off. Otherwise only these groups are on.</summary>
    public IReadOnlyList<string>? EffectsOnly { get; private set; }
    /// <summary>
    /// Zero means the option was absent, since Parse refuses anything below 0.1; the same holds for
    /// FrameStatsSeconds.
    /// </summary>
    public float EffectsToggleSeconds { get; private set; }
    public float FrameStatsSeconds { get; private set; }

    /// <summary>Switches the process's render effects as the options say.</summary>
    public void ApplyEffects(RenderEffectSwitches switches)
    {
        if (EffectsOnly == null)
        {
            switches.SetAll(true);
            return;
        }
        // Everything goes off before the named groups go on, so a group missing from the list ends
        // up off whatever its earlier state. With an empty list the loop does nothing and all stay
        // off.
        switches.SetAll(false);
        foreach (var group in EffectsOnly) switches.Set(group, true);
    }
    /// <summary>The random seed asked for; null seeds from the clock.</summary>
    public int? Seed { get; private set; }

    /// <summary>Parses the arguments; on a mistake returns null with a message naming the offending argument.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        // Kept for the cross-checks after the loop, because the stored values can't tell an option
        // given from one left out: --after 1 stores the same 1 as no --after, and --windowed
        // stores nothing.
        bool windowed = false, sawAfter = false, sawSeconds = false;
        error = null;
        // A repeated option overwrites its earlier value, so --seed 1 --seed 2 leaves 2.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Names match exactly, case included: --Scene falls through to the unknown-argument
            // error.
            switch (arg)
            {
                case "--help" or "-h": o.ShowHelp = true; break;
                case "--windowed": windowed = true; break;
                case "--fullscreen": o.FullScreen = true; break;
                case "--headless": o.Headless = true; break;
                case "--scene":
                    if (!Value(args, ref i, out var scene, out error)) return null;
                    o.Scene = scene;
                    break;
                case "--screenshot":
                    if (!Value(args, ref i, out var shot, out error)) return null;
                    o.ScreenshotPath = shot;
                    break;
                case "--input":
                    if (!Value(args, ref i, out var input, out error)) return null;
                    o.InputScript = input;
                    break;
                case "--after":
                    if (!Number(args, ref i, 0f, float.MaxValue, out var after, out error)) return null;
                    o.ScreenshotAfterSeconds = after;
                    sawAfter = true;
                    break;
                case "--seconds":
                    if (!Number(args, ref i, 0f, float.MaxValue, out var seconds, out error)) return null;
                    o.HeadlessSeconds = seconds;
                    sawSeconds = true;
                    break;
                case "--effects":
                    if (!Value(args, ref i, out var effects, out error)) return null;
                    // Value has only made sure that some text follows; ParseEffects checks it and
                    // writes EffectsOnly itself.
                    if (!ParseEffects(effects, o, out error)) return null;
                    break;
                case "--effects-toggle":
                    if (!Number(args, ref i, 0.1f, float.MaxValue, out var toggle, out error)) return null;
                    o.EffectsToggleSeconds = toggle;
                    break;
                case "--frame-stats":
                    if (!Number(args, ref i, 0.1f, float.MaxValue, out var stats, out error)) return null;
                    o.FrameStatsSeconds = stats;
                    break;
                case "--seed":
                    if (!Value(args, ref i, out var seedText, out error)) return null;
                    // Accepts a leading sign, so --seed -5 works. A fraction such as 1.5 or a
                    // number outside the int range, such as 3000000000, fails here and gets the
                    // message with the range.
                    if (!int.TryParse(seedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                    {
                        error = $"--seed must be a whole number from {int.MinValue} to {int.MaxValue}; got '{seedText}'.";
                        return null;
                    }
                    o.Seed = seed;
                    break;
                case "--dt":
                    // The lower bound keeps the frame time above zero, so each fixed frame moves
                    // time forward. The value must be a plain number: 0.0167 passes, while 1/60 is
                    // refused as text.
                    if (!Number(args, ref i, 1e-4f, FrameClock.MaxFrameTime, out var dt, out error)) return null;
                    o.FixedDeltaTime = dt;
                    break;
                default:
                    error = $"Unknown argument '{arg}'.";
                    return null;
            }
        }
        // Help skips the cross-checks, so --help --headless succeeds without --seconds. Mistakes
        // found inside the loop still win: --help --bogus returns null. The error is null at this
        // point, because each failure has already returned and each successful helper resets it.
        if (o.ShowHelp) return o;
        // The first rule that matches gives the message, so only one conflict is reported at a
        // time. For example, --headless --screenshot a.png without --seconds reports the
        // screenshot conflict and not the missing seconds.
        error = (windowed && o.FullScreen) ? "--windowed and --fullscreen exclude each other."
            : sawAfter && o.ScreenshotPath == null ? "--after needs --screenshot FILE."
            : o.Headless && o.ScreenshotPath != null ? "--screenshot needs a window; drop --headless."
            : o.Headless && !sawSeconds ? "--headless needs --seconds N."
            : !o.Headless && sawSeconds ? "--seconds only applies to --headless."
            : !o.Headless && o.InputScript != null && o.ScreenshotPath == null ? "--input needs --headless or --screenshot."
            : null;
        // A half-valid object never leaves the method: the result is null exactly when error is
        // set.
        return error == null ? o : null;
    }

    /// <summary>
    /// Fills EffectsOnly from the text: null for on, an empty list for off, otherwise the named
    /// groups. These two words count only when they are the whole text, so "on,glow" fails with
    /// 'on' as an unknown effect.
    /// </summary>
    static bool ParseEffects(string text, LaunchOptions o, out string? error)
    {
        error = null;
        switch (text.ToLowerInvariant())
        {
            // Assigned even though null is the default, so that a later --effects on cancels an
            // earlier --effects off.
            case "on": o.EffectsOnly = null; return true;
            case "off": o.EffectsOnly = Array.Empty<string>(); return true;
        }
        var groups = new List<string>();
        // Blanks around names and empty pieces are dropped, so "glow, ,fog," gives glow and fog.
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Yields the spelling held in EffectGroups and not the typed one, so "GLOW" is stored
            // as that list's own entry and ApplyEffects passes on a name the list contains.
            var known = Array.Find(EffectGroups, g => string.Equals(g, part, StringComparison.OrdinalIgnoreCase));
            if (known == null)
            {
                error = $"--effects: unknown effect '{part}' (on, off, or any of {string.Join(", ", EffectGroups)}).";
                return false;
            }
            groups.Add(known);
        }
        // Reached with text such as ",", which has no names in it. Without this check the empty
        // list would be stored and would silently mean off.
        if (groups.Count == 0)
        {
            error = "--effects needs on, off or a list of effects.";
            return false;
        }
        o.EffectsOnly = groups;
        return true;
    }

    /// <summary>
    /// Takes the argument after the option at i and leaves i on it, so the loop's own i++ moves on
    /// to the next option: for --scene a --windowed, i goes from 0 to 1 here and then to 2. On
    /// failure i stays put and value is empty.
    /// </summary>
    static bool Value(IReadOnlyList<string> args, ref int i, out string value, out string? error)
    {
        string name = args[i];
        // The bounds test must come first, as the others read args[i + 1]. Text starting with two
        // dashes counts as the next option, so --scene --windowed reports a missing value, while a
        // single dash passes and lets negative numbers through.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            value = "";
            error = $"{name} needs a value.";
            return false;
        }
        value = args[++i];
        error = null;
        return true;
    }

    /// <summary>
    /// Reads the next argument through Value and accepts it only as a finite number from min to
    /// max, both included. On false, value may still hold the rejected number, so callers must not
    /// use it.
    /// </summary>
    static bool Number(IReadOnlyList<string> args, ref int i, float min, float max, out float value, out string? error)
    {
        string name = args[i];
        value = 0f;
        if (!Value(args, ref i, out var text, out error)) return false;
        // The invariant culture makes 0.5 mean the same on every machine; 0,5 is refused. The
        // finite test is needed because NaN compares false with both bounds and would slip through
        // them.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            || !float.IsFinite(value) || value < min || value > max)
        {
            // A maximum of float.MaxValue stands for no upper limit, so the message then names
            // only the minimum.
            error = max < float.MaxValue
                ? $"{name} must be a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}; got '{text}'."
                : $"{name} must be a number >= {min.ToString(CultureInfo.InvariantCulture)}; got '{text}'.";
            return false;
        }
        return true;
    }
}
