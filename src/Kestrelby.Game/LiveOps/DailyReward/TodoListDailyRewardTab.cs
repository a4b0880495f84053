namespace Kestrelby.Game.LiveOps.DailyReward;

/// <summary>The week of daily rewards.</summary>
public sealed class TodoListDailyRewardTab : SceneComponent
{
    public static int CurrentDay { get; set; }

    public static JsonArray? CurrentRewards { get; set; }
}
