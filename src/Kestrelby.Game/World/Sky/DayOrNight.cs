/*
 * Names the sky's states; Day comes first, so an unset value means day.
 */
namespace Kestrelby.Game.World.Sky;

public enum DayOrNight
{
    Day,
    Evening,
    Night,
    NightToDay,
}
