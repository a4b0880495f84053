namespace Kestrelby.Game.LiveOps.DailyReward;

/// <summary>Offers the reward for today's visit.</summary>
public sealed class DailyRewardsPopup : Popup;
