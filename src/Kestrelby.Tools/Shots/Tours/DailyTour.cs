using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The daily gift on each day of its week, so that every day's amount is seen beside its Claim.</summary>
public sealed class DailyTour : Tour
{
    private const int DaysOfTheWeek = 7;

    protected override void Walk()
    {
        Game.EnterHouseAt("entrance_junk");
        for (var day = 1; day <= DaysOfTheWeek; day++)
        {
            Game.ComeBackAfter(TimeSpan.FromDays(day == 1 ? 2 : 1));
            Game.UntilPressable("Claim");
            Snap($"day-{day}", afterSeconds: 1);
            Game.Tap("Claim");
            Game.Wait(2);
        }
    }
}
