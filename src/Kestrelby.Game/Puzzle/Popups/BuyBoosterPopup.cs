namespace Kestrelby.Game.Puzzle.Popups;

/// <summary>Sells one kind of booster.</summary>
public sealed class BuyBoosterPopup : Popup
{
    public void Set(CurrencyManager.BoosterData boosterData) => SetTitle(boosterData.name);
}
