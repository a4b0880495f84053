using Kestrelby.Game.LiveOps.Achievements;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>Shortcuts through the achievements, for tours and tests.</summary>
public static class Trophies
{
    /// <summary>Reports made-up values to the server until the achievement in that slot is complete.</summary>
    public static void CompleteAchievement(this Driver game, int slot)
    {
        var goal = AchievementsManager.Instance!.Achievements[slot];
        for (var i = 0; i < goal.AchievementCount; i++)
            game.Await<object?>(answer => goal.Update($"made up {i}", 1, answer));
    }
}
