using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.UI.Info;

/// <summary>Covers the screen while the game waits for something.</summary>
public sealed class LoadingPopup : Popup;
