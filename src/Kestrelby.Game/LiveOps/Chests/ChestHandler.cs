namespace Kestrelby.Game.LiveOps.Chests;

/// <summary>Presents rewards in a chest or as a gift.</summary>
public sealed class ChestHandler : SceneComponent
{
    private ChestItem[] items = [];

    public static ChestHandler? instance { get; private set; }

    public bool canCheckForChests { get; set; } = true;

    protected override void OnCreated() => instance = this;

    public void SetItems(ChestItem[] chestItems) => items = chestItems;

    public void ShowChestPopup() => ShowGiftPopup();

    public void SetGiftItems(ChestItem[] giftItems) => items = giftItems;

    public void ShowGiftPopup() => GameHandler.Instance.Coins += items.Sum(item => item.amount);
}
