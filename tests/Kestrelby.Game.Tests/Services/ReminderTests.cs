/*
 * Checks that reminders are stored, replaced, cancelled and shown at the right local time, and
 * that waiting for them costs no memory. Tests schedule through PushManager or
 * PushNotificationsHoarder and look at the pending list or at the toast on screen. The scene is
 * left out with TestGame.NoScene, and the clock is moved by the driver or replaced.
 */
using Kestrelby.Game.Services;
using Kestrelby.Game.Services.Reminders;
using Kestrelby.Game.Services.StandIns;

namespace Kestrelby.Game.Tests.Services;

public sealed class ReminderTests
{
    /// <summary>
    /// The cast reaches the list of waiting reminders, which only the toast implementation is used
    /// for here.
    /// </summary>
    private static IReadOnlyCollection<Notification> Pending => ((ToastNotifications)PlatformServices.Notifications).Pending;

    [Fact]
    public void OnlyTheLatestOfAKeySurvivesARestartAndShowsWhenDue()
    {
        using var game = new TestGame();
        game.Launch(
            driver =>
            {
                Schedule("tea", "First call", hours: 5);
                // The same key as before, so it takes the place of the first call and does not add
                // to it.
                Schedule("tea", "⭐ Second call 🏡", hours: 5);
                Schedule("walk", "Called off", hours: 5);
                PushManager.CancelPush("walk");
                PushManager.SetPushSetting(PushTypes.Other, false);
                // Setting a default must not override what the player chose on the line above, so
                // "nap" is not scheduled.
                PushManager.SetDefaultPushSetting(PushTypes.Other, true);
                Schedule("nap", "Switched off", hours: 5);
            },
            TestGame.NoScene);
        game.Launch(
            driver =>
            {
                PushManager.CancelPush("unknown");
                driver.Wait(2);
                // Of four scheduled reminders one was replaced, one cancelled and one switched
                // off; the second "tea" is left, and cancelling an unknown key does it no harm.
                Assert.Single(Pending);
                driver.Skip(TimeSpan.FromHours(5));
                driver.UntilShown("Second call", seconds: 2);
                Assert.Empty(Pending);
                driver.Until(() => !driver.Shows("Second call"), seconds: 6);
            },
            TestGame.NoScene);
    }

    [Fact]
    public void AnEventsEndIsConvertedToLocalTime() => TestGame.Play(
        _ =>
        {
            PushNotificationsHoarder.ScheduleEventReminder("Soon", new DateTime(2030, 1, 1, 23, 0, 0, DateTimeKind.Utc));
            // 23:00 UTC on 1 January is 08:00 on 2 January for a clock nine hours ahead, so the
            // date moves too.
            Assert.Equal(new DateTime(2030, 1, 2, 8, 0, 0), Assert.Single(Pending).FireTime);
        },
        options => TestGame.NoScene(options) with { Adjust = runtime => runtime with { Clock = new NineHoursAhead() } });

    [Fact]
    public void WatchingForAReminderThatIsNotDueAllocatesNothing() => TestGame.Play(
        driver =>
        {
            Schedule("tea", "Later", hours: 5);
            // Lets the start-up and the scheduling finish, so that what they allocate stays out of
            // the measured three seconds.
            driver.Wait(2);
            var before = GC.GetAllocatedBytesForCurrentThread();
            driver.Wait(3);
            // The counter covers the current thread alone. A single allocation per check would
            // show here, since the check is repeated while the game runs.
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Single(Pending);
        },
        TestGame.NoScene);

    private static void Schedule(string key, string text, int hours) =>
        PushManager.SchedulePush(PushTypes.Other, key, text, Clock.LocalNow.AddHours(hours));

    /// <summary>
    /// Fixes the time zone, so the expected hour does not depend on the machine that runs the test.
    /// </summary>
    private sealed class NineHoursAhead : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone =>
            TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), "East", "East");
    }
}
