using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Buttons;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Puzzle.Boosters;

/// <summary>Shows how many of one booster the player held when it appeared, and opens that booster's description.</summary>
public sealed class BoosterSelectButton : SceneComponent
{
    [Authored] public CurrencyManager.BoosterType boosterType { get; init; }
    [Authored] public required UiText amountText { get; init; }

    protected override void OnCreated()
    {
        amountText.Text = $"{CurrencyManager.GetBoosters(boosterType)}";
        RequireComponent<BaseButton>().AddListener(ListenerType.OnClick, OnClick);
    }

    public void OnClick() => PopupHandler.ShowBuyBoosterPopup(CurrencyManager.GetBoosterData(boosterType));
}
