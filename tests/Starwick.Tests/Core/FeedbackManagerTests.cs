/*
 * Plays every haptic operation through FeedbackService.Manager and checks what reaches the
 * vibration device. A recording device is installed before each test and the save manager is
 * reset, so a test starts with a fresh recorder. Operations supplies the pairs of method name and
 * expected vibration, and Play turns a name back into a call. Two further tests swap the device:
 * one for a device that alters the array it is given, one for the platform's silent default.
 */
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

public class FeedbackManagerTests : WorldTest
{
    readonly RecordedVibration _vibration = new();

    public FeedbackManagerTests()
    {
        Device.Vibration = _vibration;
        SaveManager.ResetInstance();
    }

    public static TheoryData<string, string> Operations => new()
    {
        { nameof(FeedbackManager.ImpactLight), "pulse 125" },
        { nameof(FeedbackManager.ImpactMedium), "pulse 250" },
        { nameof(FeedbackManager.ImpactHeavy), "pulse 500" },
        { nameof(FeedbackManager.NotifSuccess), "pattern 0,125,62,125,62,125" },
        { nameof(FeedbackManager.NotifWarning), "pattern 0,125,250,125" },
        { nameof(FeedbackManager.NotifError), "pulse 1000" },
        { nameof(FeedbackManager.SelectionChange), "pulse 75" },
    };

    static void Play(string operation)
    {
        var m = FeedbackService.Manager;
        switch (operation)
        {
            case nameof(FeedbackManager.ImpactLight): m.ImpactLight(); break;
            case nameof(FeedbackManager.ImpactMedium): m.ImpactMedium(); break;
            case nameof(FeedbackManager.ImpactHeavy): m.ImpactHeavy(); break;
            case nameof(FeedbackManager.NotifSuccess): m.NotifSuccess(); break;
            case nameof(FeedbackManager.NotifWarning): m.NotifWarning(); break;
            case nameof(FeedbackManager.NotifError): m.NotifError(); break;
            case nameof(FeedbackManager.SelectionChange): m.SelectionChange(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Operation_VibratesOnlyWhileHapticsAreOn(string operation, string vibration)
    {
        // Played three times with a toggle in between: on, off, on again. The middle call must
        // leave no record, so exactly two equal entries remain.
        Play(operation);
        FeedbackManager.Instance.ToggleFeedback();
        Play(operation);
        FeedbackManager.Instance.ToggleFeedback();
        Play(operation);

        Assert.Equal([vibration, vibration], _vibration.Played);
    }

    [Fact]
    public void Patterns_CannotBeChangedByTheDevice()
    {
        var keeper = new PatternMangler();
        Device.Vibration = keeper;
        FeedbackManager.Instance.NotifWarning();
        FeedbackManager.Instance.NotifWarning();

        // The device overwrites index 1 with 9999 after each call. If both calls handed over the
        // same array, the second copy would read 0,9999,250,125.
        Assert.Equal([0L, 125, 250, 125], keeper.Last);
    }

    // The desktop installs no vibration of its own: every operation reaches the silent default and says nothing.
    [Theory]
    [MemberData(nameof(Operations))]
    public void Desktop_VibratesNothing_AndLogsNothing(string operation, string _)
    {
        PlatformServices.Current.ResetToDefaults();
        Assert.IsType<NoVibration>(Device.Vibration);
        // Haptics must be on here, otherwise the silence would come from the setting and not from
        // the default device.
        Assert.True(SaveManager.Instance.HapticFeedback);
        var lines = new List<string>();
        Log.Sink = (_, message) => lines.Add(message);
        Play(operation);
        Assert.Empty(lines);
        Assert.True(SaveManager.Instance.HapticFeedback);
    }

    sealed class PatternMangler : IVibration
    {
        public long[] Last = [];
        public void Vibrate(long milliseconds) { }
        public void Vibrate(long[] pattern)
        {
            // Copied before the overwrite, so Last keeps the pattern as it arrived.
            Last = (long[])pattern.Clone();
            pattern[1] = 9999;
        }
    }
}
