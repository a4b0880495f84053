namespace Kestrelby.Game.Services.Ads;

/// <summary>What a rewarded video pays for; each has a placement, and a cap, of its own.</summary>
public enum RewardType { coins, wheel, taskList }
