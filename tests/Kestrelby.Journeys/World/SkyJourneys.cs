/*
 * Drives a running game through its lamps, day shift, weather and intro, and reads the outcome
 * from the controllers' static instances and the stage. Each test launches a game of its own
 * through TestGame.Play. Within a test the steps build on the state and game time left by the
 * steps before, so neither their order nor their waits can be changed alone.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Input;
using Kestrelby.Game.Foundation.Overlays;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.World.Ambience;
using Kestrelby.Game.World.Intro;
using Kestrelby.Game.World.Sky;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.World;

public sealed class SkyJourneys
{
    [Fact]
    public void TheDayTurnsAndSurvivesTheHouseBeingHidden() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        var (sky, overlay) = (NightAndDayController.Instance!, NightObject.instance!);
        HouseRoofController.Instance!.ChangeRoof(true, withFading: false);
        Assert.NotEmpty(overlay.Lamps);
        Assert.All(overlay.Lamps, lamp => Assert.False(lamp.Owner.ActiveSelf));

        HouseRoofController.Instance.ChangeRoof(false, withFading: false);
        sky.SetDayState(DayOrNight.Evening, null, false);
        game.Wait(2);
        // Assert.Single fails on two glowing lamps as well as on none.
        Assert.Single(overlay.Lamps, lamp => lamp.glow is { Enabled: true, Color.A: > 0 });

        // The shift must still run after 8.8 seconds and call back within one more, which pins its
        // length without asking for an exact frame.
        var woken = false;
        sky.SetDayState(DayOrNight.NightToDay, () => woken = true, true);
        game.Wait(8.8);
        Assert.True(sky.RunningDayShift);
        game.Until(() => woken, seconds: 1);
        Assert.Equal((false, 0), (sky.RunningDayShift, overlay.Darkness));

        // Hidden three seconds in, this shift is cut short: it must already be over, with no
        // darkness left, as soon as the roots are back, with no wait between.
        sky.SetDayState(DayOrNight.NightToDay, null, true);
        game.Wait(3);
        var roots = new[] { Stage.Find("IsoWorld")!, Stage.Find("Air")! };
        Array.ForEach(roots, root => root.SetActive(false));
        Array.ForEach(roots, root => root.SetActive(true));
        Assert.Equal((false, 0), (sky.RunningDayShift, overlay.Darkness));

        var weathers = Stage.FindComponent<WeatherChooser>()!.WeatherConditions;
        // The waits add up: one weather shows at 19 seconds, none at 21 and 59, and one again at
        // 61.
        foreach (var (seconds, shown) in new[] { (19, 1), (2, 0), (38, 0), (2, 1) })
        {
            game.Wait(seconds);
            Assert.Equal(shown, weathers.Count(weather => weather.ActiveSelf));
        }
    });

    [Fact]
    public void TheIntroPlaysToItsEndAndAgainUntilSkipped() => TestGame.Play(game =>
    {
        game.PassSplash();
        game.Tap("WatchIntro");
        for (var taps = 0; !IntroHandler.COMPLETE; taps++)
        {
            // Without this bound an intro that never completes would keep the loop tapping for
            // good.
            Assert.True(taps < 60, "The intro does not end.");
            game.Tap(Screen.Size / 2);
            game.Wait(1);
        }

        game.Tap("WatchIntro");
        game.UntilShownPart("When I was small");
        Assert.False(IntroSpeech.canContinueToPart3);
        // A tap before the speech may continue must change nothing, so the stop index is still 0
        // afterwards.
        game.Tap(Screen.Size / 2);
        game.Wait(0.2);
        Assert.Equal(0, Stage.FindComponent<IntroHandler>()!.stopIndex);
        game.Tap("SkipIntro");

        // The cover answers the press at once, while the music fades under it.
        game.Until(() => LoadingHandler.instance.Exists(), seconds: 0.3);
        game.Hit(Key.Escape);
        game.PressStart();
    });
}
