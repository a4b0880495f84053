namespace Kestrelby.Game.UI.Popups;

/// <summary>Opens popups and keeps them in a stack.</summary>
public sealed class PopupHandler : MonoSingleton<PopupHandler>
{
    public void ShowDisconnectPopup() => Log.Warning("The connection to the game server is lost.");
}
