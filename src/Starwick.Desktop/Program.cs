using Starwick.Platform;

namespace Starwick.Desktop;

/// <summary>Start-up: options, content, services, then the windowed or headless loop.</summary>
public static class Program
{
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

        DesktopBindings.RegisterContent();
        var scene = options.Scene ?? DesktopBindings.DefaultScene;
        if (!Resources.Exists<SceneDefinition>(scene))
        {
            Log.Error($"No scene registered at '{scene}'. Registered: {string.Join(", ", Resources.List<SceneDefinition>(""))}");
            return 2;
        }

        Services.OnlineSettings.ReadEnvironment();
        Core.RewardedVideo.Service = new Services.MediationRewardedVideos();
        // The desktop has no ad network: a placeholder video plays only when asked for (see README).
        if (Environment.GetEnvironmentVariable(Starwick.Services.AdMediationService.PlaceholderVariable) == "1")
            Starwick.Services.AdMediationService.Instance.PlaceholderVideo = true;

        options.ApplyEffects(RenderEffects.Switches);

        if (DesktopBindings.CreatePreferenceStore is { } makeStore) Prefs.Store = makeStore();
        else Log.Warning("No preference file is wired: settings and progress last only for this run.");

        try
        {
            return options.Headless ? RunHeadless(options, scene) : DesktopGame.Run(options, scene);
        }
        finally
        {
            Prefs.Save();
        }
    }

    static int RunHeadless(LaunchOptions options, string scene)
    {
        if (options.InputScript != null)
        {
            if (!File.Exists(options.InputScript))
            {
                Log.Error($"Input script '{options.InputScript}' not found.");
                return 2;
            }
            Platform.Input.Source = ScriptedInput.Parse(File.ReadAllText(options.InputScript));
        }

        var summary = HeadlessRunner.Run(new HeadlessOptions
        {
            Scene = scene,
            Seconds = options.HeadlessSeconds,
            FrameTime = options.FixedDeltaTime ?? 1f / 60f,
            BuildFrame = FrameBuilder.Build,
        });
        Log.Info($"Headless run: {summary.Frames} frames, {summary.UnscaledSeconds:0.###} s ({summary.GameSeconds:0.###} s game time), "
            + $"scene '{summary.FinalScene}', {summary.ObjectsAlive} objects alive, "
            + $"last frame {summary.LastWorldCommands} world / {summary.LastUiCommands} UI commands.");
        return 0;
    }
}
