/*
 * Closes the panel on the first claim and hands the coins to the chest handler, which shows them
 * as a gift. The gift items must be set before the gift popup is shown.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.LiveOps.Chests;
using Kestrelby.Game.UI.Popups.Panels;

namespace Kestrelby.Game.UI.Info;

/// <summary>A panel that greets a returning player with a gift of coins.</summary>
public sealed class WelcomeBackPopup : SceneComponent
{
    private bool claimed;

    [Authored] public long reward { get; set; }

    public void Claim()
    {
        if (claimed)
            return;

        // Set before closing, so a second press during the closing clip gives no second gift.
        claimed = true;
        RequireComponent<ClosePopup>().Close();
        AudioHandler.Instance.PlayCenterMenuCloseSound();
        if (!ChestHandler.instance.Exists())
            return;

        ChestHandler.instance.SetGiftItems([ChestItem.Gold(reward)]);
        ChestHandler.instance.ShowGiftPopup();
    }
}
