namespace Kestrelby.Game.World.Sky;

/// <summary>Turns the house's day into evening and night, and back.</summary>
public sealed class NightAndDayController : SceneComponent
{
    public static NightAndDayController? Instance { get; private set; }

    public bool RunningDayShift { get; private set; }

    public void SetDayState(DayOrNight state, Action? callback, bool withCameraMotions) => callback?.Invoke();
}
