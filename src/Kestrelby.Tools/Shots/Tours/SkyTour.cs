/*
 * Shows each weather in turn over the house, then evening, night and morning. Both controllers are
 * driven directly, so nothing here depends on the hour.
 */
using Kestrelby.Game.House.View;
using Kestrelby.Game.World.Ambience;
using Kestrelby.Game.World.Sky;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The weathers and the times of day, each brought about by hand.</summary>
public sealed class SkyTour : Tour
{
    protected override void Walk()
    {
        Game.EnterQuietHouse();
        var weather = Stage.FindComponent<WeatherChooser>()!;
        foreach (var (index, condition) in weather.WeatherConditions.Index())
        {
            weather.Show(index);
            // The condition's name in lower case names the picture.
            Snap(condition.Name.ToLowerInvariant(), afterSeconds: 5);
        }

        Game.Wait(15);
        var sky = NightAndDayController.Instance!;
        sky.SetDayState(DayOrNight.Evening, null, withCameraMotions: false);
        Snap("evening", afterSeconds: 2);
        HouseCameraMovement.instance.Zoom(100, null);
        Snap("evening-roof", afterSeconds: 2);
        sky.SetDayState(DayOrNight.NightToDay, null, withCameraMotions: true);
        Snap("night", afterSeconds: 5);
        // One change from night to day gives three pictures, at 5, 7.4 and 10.4 seconds.
        Snap("sunrise", afterSeconds: 2.4);
        Snap("morning", afterSeconds: 3);
    }
}
