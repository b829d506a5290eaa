using System.Text;
using Starwick.Platform;

namespace Starwick.Desktop;

/// <summary>Start-up: options, the input script, content, the display, services, then the windowed or headless loop.</summary>
public static class Program
{
    /// <summary>Largest input script read: a few thousand steps are a long script.</summary>
    const int MaxScriptBytes = 1 << 20;

    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options == null)
        {
            Log.Error($"{error} (starwick --help lists the options)");
            return 2;
        }
        if (options.ShowHelp)
        {
            Log.Info(LaunchOptions.Usage);
            return 0;
        }

        // First, so that a signal at any later moment still ends in the save.
        using var signals = QuitSignals.Listen();
        ScriptedInput? script = null;
        if (options.InputScript != null && !TryReadScript(options.InputScript, out script)) return 2;

        DesktopBindings.RegisterContent();
        var scene = options.Scene ?? DesktopBindings.DefaultScene;
        if (!Resources.Exists<SceneDefinition>(scene))
        {
            Log.Error($"No scene registered at '{scene}'. Registered: {string.Join(", ", Resources.List<SceneDefinition>(""))}");
            return 2;
        }
        if (!options.Headless && DisplayCheck.Problem() is { } noWindow)
        {
            Log.Error($"Cannot open a window: {noWindow}. Start the game in a desktop session, under xvfb-run, or with --headless.");
            return 1;
        }

        Services.OnlineSettings.ReadEnvironment();
        Core.RewardedVideo.Service = new Services.MediationRewardedVideos();
        // The desktop has no ad network: a placeholder video plays only when asked for (see README).
        if (Environment.GetEnvironmentVariable(Starwick.Services.AdMediationService.PlaceholderVariable) == "1")
            Starwick.Services.AdMediationService.Instance.PlaceholderVideo = true;

        options.ApplyEffects(RenderEffects.Switches);
        int seed = Rng.SeedForLaunch(options.Seed);
        Log.Info($"Random seed {seed} (--seed {seed} plays the same stages again).");

        if (DesktopBindings.CreatePreferenceStore is { } makeStore) Prefs.Store = makeStore();
        else Log.Warning("No preference file is wired: settings and progress last only for this run.");

        int exitCode;
        try
        {
            exitCode = options.Headless ? RunHeadless(options, scene, script) : DesktopGame.Run(options, scene, script);
        }
        finally
        {
            Prefs.Save();
        }
        return QuitSignals.Requested ? QuitSignals.ExitCode : exitCode;
    }

    /// <summary>Reads and parses the script; false, with one message naming the file (and the line), when it cannot be used.</summary>
    static bool TryReadScript(string path, out ScriptedInput? script)
    {
        script = null;
        string source = $"Input script '{path}'";
        try
        {
            // The player's own command line: a link is followed, but only to a regular file.
            var text = Encoding.UTF8.GetString(RegularFile.ReadAll(path, MaxScriptBytes, followLinks: true));
            script = ScriptedInput.Parse(text, source);
            return true;
        }
        catch (FileNotFoundException)
        {
            Log.Error($"{source} not found.");
        }
        catch (InvalidDataException e)
        {
            Log.Error($"{source} cannot be used: {e.Message}.");
        }
        catch (FormatException e)
        {
            Log.Error(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{source} cannot be read: {e.Message}.");
        }
        return false;
    }

    static int RunHeadless(LaunchOptions options, string scene, ScriptedInput? script)
    {
        if (script != null) Platform.Input.Source = script;
        var summary = HeadlessRunner.Run(new HeadlessOptions
        {
            Scene = scene,
            Seconds = options.HeadlessSeconds,
            FrameTime = options.FixedDeltaTime ?? 1f / 60f,
            BuildFrame = FrameBuilder.Build,
            StopWhen = () => QuitSignals.Requested,
        });
        Log.Info($"Headless run: {summary.Frames} frames, {summary.UnscaledSeconds:0.###} s ({summary.GameSeconds:0.###} s game time), "
            + $"scene '{summary.FinalScene}', {summary.ObjectsAlive} objects alive, "
            + $"last frame {summary.LastWorldCommands} world / {summary.LastUiCommands} UI commands.");
        return 0;
    }
}
