namespace Starwick.Platform;

/// <summary>
/// Every service through which the game reaches the machine, in one place: the wall clock, network time, the
/// preference store, the sound device, input devices, the game's random source, device services (notifications,
/// vibration, language), the screen and the log sink. The desktop installs its own at start-up; the static
/// facades (<see cref="WallClock"/>, <see cref="Prefs"/>, <see cref="Audio"/>, <see cref="Input"/>, <see cref="Rng"/>,
/// <see cref="Device"/>, <see cref="Screen"/>, <see cref="Log"/>) read them here. <see cref="ResetToDefaults"/> is
/// what a fresh process has, but with a fixed random seed, so tests and headless runs repeat.
/// </summary>
public sealed class PlatformServices
{
    /// <summary>The seed of the game's random source after a reset.</summary>
    public const int DefaultSeed = 20261226;

    public static PlatformServices Current { get; } = new();

    PlatformServices() => ResetToDefaults();

    public IWallClock Clock { get; set; } = null!;
    public INetworkTimeSource NetworkTime { get; set; } = null!;
    public IPreferenceStore Preferences { get; set; } = null!;
    public IAudioOutput AudioOutput { get; set; } = null!;
    /// <summary>The listener's master volume (0 mutes every source).</summary>
    public float ListenerVolume { get; set; }
    /// <summary>The devices (keyboard, mouse, pads); the backend installs its own.</summary>
    public IInputSource InputDevice { get; set; } = null!;
    /// <summary>The source polled each frame: the devices, or a script in their place.</summary>
    public IInputSource Input { get; set; } = null!;
    public RandomSource Random { get; set; } = null!;
    public ILocalNotifications Notifications { get; set; } = null!;
    public IVibration Vibration { get; set; } = null!;
    public ILinkOpener Links { get; set; } = null!;
    /// <summary>The device's language as a culture name ("ru-RU").</summary>
    public Func<string> SystemLanguage { get; set; } = null!;
    public ScreenState Screen { get; private set; } = null!;
    public IClipboard Clipboard { get; set; } = null!;
    /// <summary>The drawn frame as a picture (screenshots to share).</summary>
    public IScreenCapture ScreenCapture { get; set; } = null!;
    public LogLevel LogLevel { get; set; }
    /// <summary>Receives every log line that passes the level instead of standard error; null writes to stderr.</summary>
    public Action<LogLevel, string>? LogSink { get; set; }

    /// <summary>Puts every service back to its default: memory preferences, silent sound, no input, the system clock.</summary>
    public void ResetToDefaults()
    {
        Clock = new SystemWallClock();
        NetworkTime = new DeviceNetworkTime();
        Preferences = new MemoryPreferenceStore();
        AudioOutput = new SilentAudioOutput();
        ListenerVolume = 1f;
        InputDevice = new NoInputSource();
        Input = InputDevice;
        Random = new RandomSource(DefaultSeed);
        Notifications = new RecordingNotifications();
        Vibration = new NoVibration();
        Links = new RecordingLinkOpener();
        SystemLanguage = Device.EnvironmentLanguage;
        Screen = new ScreenState();
        Clipboard = new MemoryClipboard();
        ScreenCapture = new BlankScreenCapture();
        LogLevel = LogLevel.Info;
        LogSink = null;
    }
}
