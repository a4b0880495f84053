using Kestrelby.Engine.Platform;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.UI.Info;

/// <summary>Tells the player that this version is too old, and leads to the new one.</summary>
public sealed class ForceUpdatePopup : Popup
{
    private string updateUrl = "";
    private bool updateButtonClicked;

    public void SetUpdateUrl(string url) => updateUrl = url;

    public void OnUpdateClicked()
    {
        if (updateButtonClicked)
            return;

        updateButtonClicked = true;
        Links.Open(updateUrl);
    }
}
