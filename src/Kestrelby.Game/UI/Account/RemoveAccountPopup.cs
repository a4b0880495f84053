using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.UI.Account;

/// <summary>Deletes the account for good; from then on every start of the game ends at the farewell screen.</summary>
public sealed class RemoveAccountPopup : Popup
{
    public const string RemovedAccountIOS = "RemovedAccountIOS";

    [Authored] public required UiTextInput inputField { get; init; }
    [Authored] public required UiButton removeAccountButton { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        removeAccountButton.OnClick.Add(PressedRequestAccountDeletion);
    }

    public void PressedRequestAccountDeletion() =>
        Orvo.RequestAccountDeletion(Preferences.GetString("RealUserID"), inputField.Text, AccountDeletionResponse);

    private void AccountDeletionResponse(bool success)
    {
        if (!success)
        {
            // A second press is refused once the first has deleted the account, and that is no failure.
            if (Preferences.GetInt(RemovedAccountIOS) == 0)
                Dialogs.Tell("RemoveAccountFailTitle", "RemoveAccountFailDescr");
            PopupHandler.Hide(this);
            return;
        }

        LocalData.Wipe();
        Preferences.SetInt(RemovedAccountIOS, 1);
        Preferences.Save();
        Stage.Load(StringRepo.Scenes.RemoveAccount);
    }
}
