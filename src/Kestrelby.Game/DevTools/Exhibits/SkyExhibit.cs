using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.World.Ambience;
using Kestrelby.Game.World.Sky;

namespace Kestrelby.Game.DevTools.Exhibits;

/// <summary>Shows a time of day or a weather in the house for as long as it is there.</summary>
public sealed class SkyExhibit : SceneComponent
{
    [Authored] public DayOrNight Time { get; init; }
    [Authored] public bool Sunset { get; init; }

    /// <summary>A place in the weather chooser's list.</summary>
    [Authored] public int? Weather { get; init; }

    protected override void OnFirstFrame()
    {
        if (Weather is { } weather)
            Stage.FindComponent<WeatherChooser>()?.Show(weather);
        if (Stage.FindComponent<NightAndDayController>() is not { } sky)
            return;

        sky.JumpTo(DayOrNight.Day);
        sky.SetDayState(Time, null, withCameraMotions: Time == DayOrNight.NightToDay);
        if (Sunset)
            sky.ShowSunset();
    }

    protected override void OnDestroyed() => NightAndDayController.Instance.IfExists()?.JumpTo(DayOrNight.Day);
}
