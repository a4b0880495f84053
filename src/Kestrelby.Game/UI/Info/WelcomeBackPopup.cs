namespace Kestrelby.Game.UI.Info;

/// <summary>A panel that greets a returning player with a gift of coins.</summary>
public sealed class WelcomeBackPopup : SceneComponent
{
    private const string GoldTemplate = "Prefabs/ChestItems/ChestGold";

    private bool claimed;

    [Authored] public long reward { get; set; }

    public void Claim()
    {
        if (claimed)
            return;

        claimed = true;
        RequireComponent<ClosePopup>().Close();
        AudioHandler.Instance.PlayCenterMenuCloseSound();
        if (!ChestHandler.instance.Exists())
            return;

        var gold = Template.BuiltIn(GoldTemplate).Instantiate<ChestItem>();
        gold.amount = reward;
        ChestHandler.instance.SetGiftItems([gold]);
        ChestHandler.instance.ShowGiftPopup();
    }
}
