/*
 * Checks the daily roulette and the popups around it: prizes, payment into the save, the pause
 * between spins, the reminder notification and the localised notice. Most popup tests swap the
 * game's message box for a recording double, registered as a template and opened under a bare
 * canvas. A test sets the clock and spin count, calls the daily model, then reads the canvas
 * children, the save, the recorded notifications and vibrations, or the captured warnings.
 * Templates and the log sink are static, so a test that changes them must do so before it makes
 * the call.
 */
using Starwick.Core;
using Starwick.Platform;

namespace Starwick.Tests.Core;

public class DailyRouletteTests : DailyTest
{
    const string NoticePath = "UI/Popup/PopupNotif";
    const string WheelPath = "UI/Popup/PopupRoullete";
    const string TablePath = "UI/Localization/translations";

    /// <summary>Stands for the message box: records what the daily model set on it.</summary>
    sealed class PopupConfirmHandler : Component, IMessageBox
    {
        /// <summary>
        /// These stay null until the model calls the setter, so a test can tell "never called" from
        /// "called with false".
        /// </summary>
        public string? Title, Message;
        public bool? CancelOut;
        /// <summary>
        /// True only when SetCallBacks was called with both callbacks null. False therefore means
        /// either no call or a real callback.
        /// </summary>
        public bool CallbacksSet;
        public void SetText(string title, string message) => (Title, Message) = (title, message);
        public void SetCallBacks(Action? confirm, Action? cancel) => CallbacksSet = confirm == null && cancel == null;
        public void SetCancelOut(bool enabled) => CancelOut = enabled;
    }

    readonly GameObject _canvas;

    public DailyRouletteTests()
    {
        // The model finds its parent canvas by this exact name; under another name the popups
        // would open at the scene's root with a warning.
        _canvas = new GameObject("CanvasTransition");
        foreach (var path in new[] { NoticePath, WheelPath })
            Resources.RegisterTemplate(path, () =>
            {
                // This name does not reach the opened popup. The clone is named after the last
                // part of the template path, which is why OpenedPopup("PopupNotif") finds it.
                var go = new GameObject("Popup");
                go.AddComponent<PopupConfirmHandler>();
                return go;
            });
    }

    /// <summary>
    /// Looks only at direct children of the canvas and returns the first match. Null means that no
    /// such popup opened, or that it carries no recording box.
    /// </summary>
    PopupConfirmHandler? OpenedPopup(string name)
    {
        for (int i = 0; i < _canvas.Transform.ChildCount; i++)
        {
            var child = _canvas.Transform.GetChild(i).GameObject;
            if (child.Name == name + "(Clone)") return child.GetComponent<PopupConfirmHandler>();
        }
        return null;
    }

    /// <summary>
    /// The character matters only on segment 0, where it replaces the 1500 coins with a ticket: (0,
    /// 4) gives a ticket for 4, while (4, 7) still gives 300 coins and no ticket. Indexes outside
    /// the wheel, -1 and 6, give nothing, and -1 in the last column means no ticket.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 1500, 0, -1)]
    [InlineData(0, 4, 0, 0, 4)]
    [InlineData(1, -1, 700, 0, -1)]
    [InlineData(2, -1, 0, 1, -1)]
    [InlineData(3, -1, 100, 0, -1)]
    [InlineData(4, 7, 300, 0, -1)]
    [InlineData(5, -1, 0, 3, -1)]
    [InlineData(6, -1, 0, 0, -1)]
    [InlineData(-1, 2, 0, 0, -1)]
    public void Prize_BySegment(int index, int alien, int coins, int continueTickets, int alienTicket) =>
        Assert.Equal(new RoulettePrize(coins, continueTickets, alienTicket), RoulettePrize.For(index, alien));

    /// <summary>
    /// Unlike the pure prize lookup, the spin also checks the character against the table. Both 99
    /// and -3 fall back to the 1500 coins of segment 0.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 1500, 0, -1)]
    [InlineData(0, 4, 0, 0, 4)]
    [InlineData(0, 99, 1500, 0, -1)] // a character the table does not hold: the segment's coins instead
    [InlineData(0, -3, 1500, 0, -1)]
    [InlineData(1, 4, 700, 0, -1)]
    [InlineData(2, -1, 0, 1, -1)]
    [InlineData(5, -1, 0, 3, -1)]
    [InlineData(6, -1, 0, 0, -1)]
    public void Spin_PaysIntoThePlayerData(int index, int alien, int coins, int continueTickets, int ticketFor)
    {
        var save = SaveManager.Instance;
        // Starting from 50 coins and one ticket shows that a prize is added to the balance:
        // segment 1 must end at 750, not 700.
        save.AddCoins(50);
        save.TicketsContinue = 1;

        Daily.RouletteReward(index, alien);

        // Dropping the instance forces a reload, so the checks below see what the spin stored and
        // not just what it changed in memory.
        SaveManager.ResetInstance();
        save = SaveManager.Instance;
        Assert.Equal(50 + coins, save.GetCoins());
        Assert.Equal(1 + continueTickets, save.TicketsContinue);
        // With ticketFor at -1 no index matches, so every character must have zero tickets.
        for (int i = 0; i < save.CharData.Count; i++)
            Assert.Equal(i == ticketFor ? 1 : 0, save.GetTicketsAlien(i));
        Assert.Equal(2, Daily.CurrentRoulette);
    }

    [Fact]
    public void Spin_SchedulesTheReminderAMomentAfterCancellingTheOldOne()
    {
        // Uses the reminder's own id, 2, so the spin has an old request to cancel.
        Notifications.Schedule(new NotificationRequest(2, 5, "old", "old", Color.White, false, false, false, "", false));

        Daily.RouletteReward(3, -1);

        // The cancel takes effect at once but the new request comes a moment later. Straight after
        // the spin the list is empty, and 0.2 seconds on it holds exactly one entry.
        Assert.Empty(Notifications.Scheduled);
        RunSeconds(0.2f);
        var reminder = Assert.Single(Notifications.Scheduled).Value;
        // 14400 seconds is four hours, the same length as the pause that RouletteTimeLeft counts
        // down.
        Assert.Equal(new NotificationRequest(2, 14400, "Starwick", "You can spin the Roulette again!",
            Color.FromBytes(255, 68, 68, 255), true, true, true, "app_icon", true), reminder);
        Assert.Equal(2, Daily.CurrentRoulette);
        Assert.Equal(["pattern 0,125,62,125,62,125"], Vibration.Played);
    }

    /// <summary>
    /// Two spins at 15:00 leave one. The third, at 16:00, uses it up, and must neither schedule a
    /// reminder nor restart the pause.
    /// </summary>
    [Fact]
    public void LastSpinOfTheDay_StartsNoPauseAndNoReminder()
    {
        Daily.RouletteReward(1, -1);
        Daily.RouletteReward(1, -1);
        RunSeconds(0.2f);
        // Removes the reminder left by the second spin, so anything found later can only come from
        // the third.
        Notifications.Scheduled.Clear();
        SetNow("2024-03-10 16:00");

        Daily.RouletteReward(1, -1);
        RunSeconds(0.2f);

        Assert.Equal(0, Daily.CurrentRoulette);
        Assert.Empty(Notifications.Scheduled);
        // The pause still runs from the second spin, at 15:00.
        Assert.Equal(TimeSpan.FromHours(3), Daily.RouletteTimeLeft());
    }

    /// <summary>
    /// The pause lasts 240 minutes but only within the calendar day of the spin. A spin at 10:00
    /// has one minute left at 13:59; a spin at 22:00 would run to 02:00, yet at 00:01 nothing is
    /// left. The last row has the same day and month in another year, so the year must be compared
    /// too.
    /// </summary>
    [Theory]
    [InlineData("2024-03-10 22:00", "2024-03-10 22:00", 240)]
    [InlineData("2024-03-10 22:00", "2024-03-10 23:00", 180)]
    [InlineData("2024-03-10 22:00", "2024-03-11 00:01", 0)] // a pause ends at midnight
    [InlineData("2024-03-10 10:00", "2024-03-10 13:59", 1)]
    [InlineData("2024-03-10 10:00", "2024-03-10 14:00", 0)]
    [InlineData("2024-03-10 22:00", "2025-03-10 23:00", 0)] // a year later: not the same day
    public void TimeLeft_AfterASpin(string spun, string asked, int minutesLeft)
    {
        SetNow(spun);
        Daily.RouletteStartTimer();
        SetNow(asked);

        Assert.Equal(TimeSpan.FromMinutes(minutesLeft), Daily.RouletteTimeLeft());
    }

    /// <summary>
    /// Asking for the time left also writes the default. The stored "0" is the tick count of
    /// DateTime.MinValue, so a player who has never spun has no pause to wait out.
    /// </summary>
    [Fact]
    public void TimeLeft_WithNoSpinEver_IsZeroAndStoresTheEarliestDate()
    {
        Assert.Equal(TimeSpan.Zero, Daily.RouletteTimeLeft());
        Assert.Equal("0", Stored("DAILY_ROULETTE_LAST"));
    }

    /// <summary>
    /// CancelOut must be false here, not just unset, because the wheel may not be dismissed without
    /// an answer. No warning buzz is played on this path.
    /// </summary>
    [Fact]
    public void Show_WithSpinsLeft_OpensTheWheelThatMustBeAnswered()
    {
        Daily.RouletteShow();

        var wheel = OpenedPopup("PopupRoullete");
        Assert.NotNull(wheel);
        Assert.False(wheel.CancelOut);
        Assert.True(wheel.CallbacksSet);
        Assert.Null(OpenedPopup("PopupNotif"));
        Assert.Empty(Vibration.Played);
    }

    [Fact]
    public void Show_WithNoSpinsLeft_OpensTheLocalisedNoticeWithAWarning()
    {
        // The table holds the title key but not the message key, so one call covers both the
        // translated text and the fallback to the key itself.
        Resources.Register(TablePath, TranslationTable.Parse(
            """[{"key":"roulette_no_spins","English":"No spins","Russian":"Нет вращений","ChineseSimplified":"x","Portuguese":"y"}]"""));
        // The language is read from the masked store, so it has to be written through the same
        // manager.
        DataMaskManager.SetEncryptedString("CURRENT_LANGUAGE", "Russian");
        Daily.CurrentRoulette = 0;

        Daily.RouletteShow();

        var notice = OpenedPopup("PopupNotif");
        Assert.NotNull(notice);
        Assert.Equal("Нет вращений", notice.Title);
        Assert.Equal("roulette_no_spins_mes", notice.Message); // not in the table: the key itself
        Assert.True(notice.CancelOut);
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, -40f), notice.Transform.LocalPosition);
        Assert.Equal(["pattern 0,125,250,125"], Vibration.Played);
    }

    /// <summary>
    /// Returns a list that keeps filling as warnings are logged, so call it before the action under
    /// test. Other log levels are dropped.
    /// </summary>
    List<string> Warnings()
    {
        var lines = new List<string>();
        Log.Sink = (level, message) => { if (level == LogLevel.Warning) lines.Add(message); };
        return lines;
    }

    /// <summary>
    /// Runs two failures in turn. The wheel has neither template nor canvas and does nothing but
    /// warn; the notice still has its template, so it opens without a parent.
    /// </summary>
    [Fact]
    public void Show_WithoutTheWheelTemplateOrTheCanvas_SaysWhatIsMissing_SpendsNothing_AndStillWarnsThePlayer()
    {
        var warnings = Warnings();
        Resources.Unregister<GameObject>(WheelPath);
        // Destroyed immediately because no frame runs before the popup call; a deferred destroy
        // could leave the canvas to be found.
        GameObject.DestroyImmediate(_canvas);
        int spins = Daily.CurrentRoulette;
        Assert.True(spins > 0);

        // No wheel to open: a warning naming it, and the spins stay.
        Daily.RouletteShow();
        // Exactly one warning: the missing template is reported and the missing canvas is not,
        // since there is nothing to place on it.
        Assert.Equal([$"Popup template '{WheelPath}' is missing."], warnings);
        Assert.Equal(spins, Daily.CurrentRoulette);
        Assert.Empty(Vibration.Played);

        // No canvas: the notice still opens, at the scene's root, with its texts, and the warning buzz plays.
        Daily.CurrentRoulette = 0;
        Daily.RouletteShow();
        Assert.Equal($"No 'CanvasTransition' in the scene for '{NoticePath}'.", warnings[^1]);
        // With no canvas to search, the notice is looked up among all live objects in the world.
        var notice = World.AllObjects.Single(go => !go.IsDestroyed && go.Name == "PopupNotif(Clone)");
        Assert.Null(notice.Transform.Parent);
        var box = notice.GetComponent<PopupConfirmHandler>()!;
        Assert.Equal(LocalizableText.getLocalTextAt("roulette_no_spins"), box.Title);
        Assert.True(box.CancelOut);
        Assert.Equal(["pattern 0,125,250,125"], Vibration.Played);
    }

    /// <summary>
    /// The outer class lets this double share the simple name PopupConfirmHandler with the
    /// recording one.
    /// </summary>
    static class Broken
    {
        /// <summary>A message box whose every call throws.</summary>
        public sealed class PopupConfirmHandler : Component, IMessageBox
        {
            public int Calls;
            public void SetText(string title, string message) => Fail();
            public void SetCallBacks(Action? confirm, Action? cancel) => Fail();
            public void SetCancelOut(bool enabled) => Fail();

            void Fail()
            {
                // Counted before the throw, so failed calls are included.
                Calls++;
                throw new InvalidOperationException("no labels");
            }
        }
    }

    /// <summary>Has the message box's name and methods but is not one: found by type, never by name.</summary>
    sealed class NamedLikeTheBox : Component
    {
        public bool Called;
        public void SetCancelOut(bool enabled) => Called = true;
    }

    /// <summary>
    /// The box is found by its type, IMessageBox. Both components sit on the same object and both
    /// have SetCancelOut, but only the real box may be called.
    /// </summary>
    [Theory]
    [InlineData("UI/Popup/PopupDailyLogin")]
    [InlineData("UI/Popup/PopupDailyQuests")]
    public void DailyPopups_SetTheirMessageBox_AndLeaveALookAlikeAlone(string path)
    {
        Resources.RegisterTemplate(path, () =>
        {
            var go = new GameObject("Daily");
            // Added ahead of the real box, so a search that stopped at the first component with a
            // matching method would pick the wrong one.
            go.AddComponent<NamedLikeTheBox>();
            go.AddComponent<PopupConfirmHandler>();
            return go;
        });
        try
        {
            if (path.EndsWith("Login", StringComparison.Ordinal)) Daily.PopupDailyLogin();
            else Daily.PopupDailyQuests(always: true);

            // Cuts the path after its last slash: "UI/Popup/PopupDailyLogin" becomes
            // "PopupDailyLogin".
            var box = OpenedPopup(path[(path.LastIndexOf('/') + 1)..]);
            Assert.NotNull(box);
            Assert.True(box.CancelOut);
            Assert.True(box.CallbacksSet);
            // Null shows that SetText was not called; these popups keep the texts of their own
            // template.
            Assert.Null(box.Title);
            Assert.False(box.GetComponent<NamedLikeTheBox>()!.Called);
        }
        finally
        {
            // The registration is static, so it is removed even when an assertion fails.
            Resources.Unregister<GameObject>(path);
        }
    }

    /// <summary>
    /// Each of the three calls on the box is guarded on its own. A throw is logged and the next
    /// call is still made, and the vibration plays as well.
    /// </summary>
    [Fact]
    public void Show_WithAMessageBoxThatMisbehaves_LogsEachFailedCall_AndMakesTheRest()
    {
        var warnings = Warnings();
        Broken.PopupConfirmHandler? box = null;
        // Takes out the constructor's template first, so the throwing box is the one that opens.
        Resources.Unregister<GameObject>(NoticePath);
        Resources.RegisterTemplate(NoticePath, () =>
        {
            var go = new GameObject("Popup");
            go.AddComponent<Broken.PopupConfirmHandler>();
            return go;
        });
        Daily.CurrentRoulette = 0;

        Daily.RouletteShow();

        for (int i = 0; i < _canvas.Transform.ChildCount; i++)
            box ??= _canvas.Transform.GetChild(i).GameObject.GetComponent<Broken.PopupConfirmHandler>();
        Assert.NotNull(box);
        Assert.Equal(3, box.Calls); // each call threw; the later ones were still made
        Assert.Equal(["pattern 0,125,250,125"], Vibration.Played);
        // Takes the text between the first dot and the quote that follows it, which is the method
        // name in each warning. The order shows the sequence in which the model calls the box.
        Assert.Equal(["SetText", "SetCallBacks", "SetCancelOut"],
            warnings.Select(w => w.Split('.')[1].Split('\'')[0]));
        Assert.All(warnings, w => Assert.EndsWith("failed: no labels", w));
    }

    /// <summary>
    /// Only state 1 counts as a waiting reward; 0 and 2 keep the popup shut unless the caller
    /// passes always.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(false, 2, false)]
    [InlineData(false, 1, true)]
    [InlineData(true, 0, true)]
    public void QuestsPopup_OpensWhenAskedOrWhenARewardWaits(bool always, int questState, bool opens)
    {
        const string path = "UI/Popup/PopupDailyQuests";
        // This template has no message box at all, and the popup must still open.
        Resources.RegisterTemplate(path, () => new GameObject("Quests"));
        try
        {
            Daily.DidDailyEndless = questState;
            Daily.PopupDailyQuests(always);
            // The canvas starts empty, so a single child means that the popup opened.
            Assert.Equal(opens, _canvas.Transform.ChildCount == 1);
        }
        finally
        {
            Resources.Unregister<GameObject>(path);
        }
    }

    /// <summary>
    /// Reads the daily texts embedded in the game assembly. A row without one of the four languages
    /// throws at GetProperty, and a blank text fails the assertion. The final check fixes both the
    /// keys and their order, so adding a row means changing this test.
    /// </summary>
    [Fact]
    public void DailyTexts_HaveEveryLanguage()
    {
        using var stream = typeof(DailyManager).Assembly.GetManifestResourceStream("Localization/daily.json");
        Assert.NotNull(stream);
        using var doc = System.Text.Json.JsonDocument.Parse(stream);
        var keys = new List<string>();
        foreach (var row in doc.RootElement.EnumerateArray())
        {
            keys.Add(row.GetProperty("key").GetString()!);
            foreach (var language in new[] { "English", "Russian", "ChineseSimplified", "Portuguese" })
                Assert.False(string.IsNullOrWhiteSpace(row.GetProperty(language).GetString()));
        }
        Assert.Equal(["roulette_no_spins", "roulette_no_spins_mes"], keys);
    }

    /// <summary>
    /// Two spins bring the count from 3 down to 1, so the 3 at the end can only come from the
    /// refill on the new date.
    /// </summary>
    [Fact]
    public void DayChange_RefillsTheSpins()
    {
        CheckDay();
        Daily.RouletteReward(4, -1);
        Daily.RouletteReward(4, -1);
        SetNow("2024-03-11 07:00");

        CheckDay();

        Assert.Equal(3, Daily.CurrentRoulette);
    }
}
