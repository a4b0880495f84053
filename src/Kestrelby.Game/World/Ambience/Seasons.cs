using Kestrelby.Engine.Platform;

namespace Kestrelby.Game.World.Ambience;

/// <summary>Which season a day falls in, and which of the weathers over the house belong to it.</summary>
/// <remarks>Winter runs from December to February, as the garden's seasonal things (the snowman) are dated.</remarks>
public static class Seasons
{
    /// <summary>The weathers in the order the weather's list gives them.</summary>
    public const int Shower = 0, Leaves = 1, Blossom = 2, Sunshine = 3;

    public static Season Now => Of(Clock.LocalNow);

    public static Season Of(DateTime day) => day.Month switch
    {
        >= 3 and <= 5 => Season.Spring,
        >= 6 and <= 8 => Season.Summer,
        >= 9 and <= 11 => Season.Autumn,
        _ => Season.Winter,
    };

    /// <summary>Falling leaves are autumn's and blossom is spring's; sun and showers come in any season.</summary>
    public static int[] Weathers(Season season) => season switch
    {
        Season.Spring => [Shower, Blossom, Sunshine],
        Season.Autumn => [Shower, Leaves, Sunshine],
        _ => [Shower, Sunshine],
    };
}
