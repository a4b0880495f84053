using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.House.Chooser;

public enum ChoiceTag { None, Owned, EventReward, PassReward, Price }

/// <summary>What sort of look or uniform a choice is, from which its tag and its price follow.</summary>
public readonly record struct ChoiceKind(bool IsOwned, bool IsExclusive, bool IsOriginal, bool IsEventReward, bool IsPassReward)
{
    public bool IsReward => IsEventReward || IsPassReward;

    /// <summary>A reward that has not been won cannot be taken.</summary>
    public bool IsLocked => IsReward && !IsOwned;

    public bool IsListed => IsOwned
        || ((!IsEventReward || ObjectTypePopup.showEventRewards) && (!IsPassReward || ObjectTypePopup.showSeasonpassRewards));

    public string PriceKey =>
        IsExclusive ? FirebaseRemoteConfigFields.ReplaceExclusivePrice : FirebaseRemoteConfigFields.ReplaceDefaultPrice;

    public ChoiceTag TagIn(bool task) => this switch
    {
        { IsExclusive: false, IsReward: false } when task => ChoiceTag.None,
        { IsOwned: true } or { IsOriginal: true } => ChoiceTag.Owned,
        { IsEventReward: true } => ChoiceTag.EventReward,
        { IsPassReward: true } => ChoiceTag.PassReward,
        _ => ChoiceTag.Price,
    };
}
