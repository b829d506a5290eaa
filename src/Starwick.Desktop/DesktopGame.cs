using Raylib_cs;
using Starwick.Desktop.Audio;
using Starwick.Desktop.Input;
using Starwick.Desktop.Rendering;
using Starwick.Desktop.Sharing;
using Starwick.Desktop.Text;
using Starwick.Platform;

namespace Starwick.Desktop;

/// <summary>
/// The windowed game: opens the window and devices, then runs one loop iteration per displayed frame:
/// fonts → World.Frame (its passes up to LateUpdate, input first) → the Draw pass: FrameBuilder fills the display
/// list, the renderer draws it (→ screenshot) and presents → World.EndFrame → audio. The headless runner runs the same path.
/// </summary>
public static class DesktopGame
{
    public const int DefaultWidth = 1280, DefaultHeight = 720;
    const int MinWidth = 640, MinHeight = 360;
    /// <summary>Frame time of screenshot runs: "--after 1" is always 60 frames, however slow the machine.</summary>
    const float ScreenshotFrameTime = 1f / 60f;

    /// <param name="script">Plays in place of the devices when given, to look at the game mid-action.</param>
    public static int Run(LaunchOptions options, string scene, ScriptedInput? script = null)
    {
        // Errors only: Raylib warns for every oversized glyph it bakes; our own log reports what matters.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // No MSAA: pixel art stays crisp.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Starwick");
        if (!Raylib.IsWindowReady())
        {
            Log.Error("Could not open a window (no display?). Use --headless to run without one.");
            return 1;
        }
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        // Escape is the game's back button, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        int targetFps = Screen.TargetFrameRate;
        Raylib.SetTargetFPS(targetFps);

        foreach (var text in DesktopBindings.TextsForFonts()) FontSet.AddText(text);
        FontSet.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        Screen.TextMeasurer = new RaylibTextMeasurer();

        var audio = RaylibAudioOutput.CreateOrSilent();
        Platform.Audio.Output = audio;
        audio.SetMasterVolume(AudioListener.Volume);

        Device.Links = new SystemLinkOpener();
        Platform.Input.DeviceSource = new RaylibInputSource();
        Platform.Input.Source = script ?? Platform.Input.DeviceSource;

        if (options.FullScreen) Screen.FullScreen = true;
        ApplyFullScreen();
        SyncScreenSize();

        var capture = new RaylibScreenCapture();
        Device.ScreenCapture = capture;
        Device.Clipboard = new RaylibClipboard();

        var renderer = new RaylibRenderer();
        var list = new DrawList();
        int exitCode = 0;
        try
        {
            World.Current.Scenes.LoadNow(scene);
            float? fixedDt = options.FixedDeltaTime ?? (options.ScreenshotPath != null ? ScreenshotFrameTime : null);

            // The back key's quit question ends the loop like the window's close button.
            bool quitRequested = false;
            Starwick.Core.AndroidBackButtonScene.QuitApplication = () => quitRequested = true;

            // The stage pauses when the window loses the foreground; only changes count (a virtual display may
            // never give focus at all).
            bool inForeground = IsInForeground();
            // Start-up cost, timed from process start: the first frame drawn, and the first frame of the scene the
            // launch scene hands over to.
            bool firstLogged = false, startupLogged = false;
            var stats = options.FrameStatsSeconds > 0f ? new FrameStats(options.FrameStatsSeconds) : null;
            // Measuring: the frame time is the work, not the wait for the next 60th of a second.
            if (stats != null) Raylib.SetTargetFPS(targetFps = 0);
            var toggle = options.EffectsToggleSeconds > 0f ? new EffectsToggle(options.EffectsToggleSeconds, options) : null;
            while (!Raylib.WindowShouldClose() && !quitRequested && !QuitSignals.Requested)
            {
                bool nowInForeground = IsInForeground();
                if (nowInForeground != inForeground)
                {
                    inForeground = nowInForeground;
                    Starwick.Core.GamePauseHandler.Instance?.OnApplicationPause(!nowInForeground);
                }
                if (Raylib.IsKeyPressed(KeyboardKey.F11) || Raylib.IsKeyPressed(KeyboardKey.Enter)
                    && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)))
                    Screen.FullScreen = !IsFullScreen;
                ApplyFullScreen();
                SyncScreenSize();
                if (stats == null && Screen.TargetFrameRate != targetFps) Raylib.SetTargetFPS(targetFps = Screen.TargetFrameRate);
                toggle?.Tick();

                FontSet.BeginFrame();
                var world = World.Current;
                world.Frame(fixedDt ?? Raylib.GetFrameTime());
                list.Clear();
                FrameBuilder.Build(list);

                Raylib.BeginDrawing();
                renderer.Draw(list, new Viewport(Screen.Width, Screen.Height, list.Camera));
                bool shoot = options.ScreenshotPath != null
                    && world.FrameClock.UnscaledTime >= options.ScreenshotAfterSeconds - 1e-4f;
                if (shoot) exitCode = SaveScreenshot(options.ScreenshotPath!) ? 0 : 1;
                if (!firstLogged || !startupLogged && SceneManager.ActiveScene != scene)
                {
                    startupLogged = firstLogged;
                    firstLogged = true;
                    var sinceStart = DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime;
                    Log.Info($"First frame of '{SceneManager.ActiveScene}' {sinceStart.TotalMilliseconds:0} ms after launch "
                        + $"({world.FrameClock.UnscaledTime:0.00} s of game clock).");
                }
                capture.CaptureIfRequested();
                Raylib.EndDrawing();

                renderer.EndFrame();
                stats?.Add(Raylib.GetFrameTime());
                world.EndFrame();
                (audio as RaylibAudioOutput)?.Update();
                if (shoot) break;
            }
        }
        finally
        {
            renderer.Dispose();
            FontSet.Unload();
            (audio as RaylibAudioOutput)?.Dispose();
            Platform.Audio.Output = new SilentAudioOutput();
            Screen.TextMeasurer = new EstimatingTextMeasurer();
            Device.ScreenCapture = new BlankScreenCapture();
            Device.Clipboard = new MemoryClipboard();
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    static bool IsInForeground() => Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();

    static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Borderless fullscreen: it survives focus changes under X11, where exclusive mode switches video modes.</summary>
    static void ApplyFullScreen()
    {
        if (Screen.FullScreen != IsFullScreen) Raylib.ToggleBorderlessWindowed();
    }

    static void SyncScreenSize()
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // A minimised window reports 0: keep the last size so layout does not collapse.
        if (w > 0 && h > 0)
        {
            Screen.Width = w;
            Screen.Height = h;
        }
    }

    /// <summary>Reads the frame just drawn (before it is presented) and writes it as PNG.</summary>
    static bool SaveScreenshot(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot write screenshot '{path}': {e.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ok) Log.Info($"Screenshot saved to {path} ({image.Width}x{image.Height}).");
        else Log.Error($"Could not write screenshot '{path}'.");
        return ok;
    }
}
