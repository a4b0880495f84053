/*
 * Walks from days down to seconds and writes the units that the limits let through, each followed
 * by the separator, then cuts the last separator off. The localised form only looks up the four
 * unit texts and hands over to the plain one, with plurals off.
 */
using System.Text;
using Kestrelby.Game.LiveOps.PictureLevels;

namespace Kestrelby.Game.Foundation.Extensions;

/// <summary>Writes a span of time as its largest units, such as "1h 5m".</summary>
public static class TimeSpanExtension
{
    private const string Placeholder = "[value]";

    /// <summary>A unit's text follows its number, unless it says with "[value]" where the number goes.</summary>
    public static string ToReadableString(
        this TimeSpan span, bool allowPluralText = false, int minValuesToShow = 0, int maxValuesToShow = 4,
        string seperator = " ", string daysText = "d", string hoursText = "h", string minutesText = "m",
        string secondsText = "s", string floatFormat = "0")
    {
        (int Value, string Text)[] units =
            [(span.Days, daysText), (span.Hours, hoursText), (span.Minutes, minutesText), (span.Seconds, secondsText)];
        var result = new StringBuilder();
        var (count, showing) = (0, false);
        foreach (var (index, (value, text)) in units.Index())
        {
            var smallerUnits = units.Length - 1 - index;
            // A unit is demanded when it and the smaller ones are needed to reach the minimum:
            // with a minimum of 2, seven seconds become "0m 7s". This goes before the maximum.
            var demanded = minValuesToShow > smallerUnits && count < minValuesToShow;
            // Zeros show once a larger unit has: an hour and five minutes give "1h 5m 0s" by
            // default and "1h 5m" with a maximum of 2.
            showing = demanded || (count < maxValuesToShow && (value != 0 || showing));
            if (!showing)
                continue;

            count++;
            var number = value.ToString(floatFormat);
            result.Append(text.Contains(Placeholder) ? text.Replace(Placeholder, number) : number + text);
            result.Append(allowPluralText && value > 1 ? "s" : "").Append(seperator);
        }

        // Nothing has been written when, for example, the span is under a second and no minimum is
        // set.
        return count == 0 ? "0" + secondsText : result.ToString().RemoveFromEnd(seperator);
    }

    public static string ToReadableStringLocalized(
        this TimeSpan span, int minValuesToShow = 0, int maxValuesToShow = 4, string seperator = " ", string termPrefix = "",
        string daysLocTerm = StringRepo.LocTerms.DaysSymbol, string hoursLocTerm = StringRepo.LocTerms.HoursSymbol,
        string minutesLocTerm = StringRepo.LocTerms.MinutesSymbol, string secondsLocTerm = StringRepo.LocTerms.SecondsSymbol,
        string floatFormat = "0")
    {
        return span.ToReadableString(
            allowPluralText: false, minValuesToShow, maxValuesToShow, seperator,
            Unit(daysLocTerm), Unit(hoursLocTerm), Unit(minutesLocTerm), Unit(secondsLocTerm), floatFormat);

        string Unit(string term) => termPrefix + GameHandler.Get(term);
    }
}
