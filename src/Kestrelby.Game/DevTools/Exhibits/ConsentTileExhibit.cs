using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Services.Consent;

namespace Kestrelby.Game.DevTools.Exhibits;

/// <summary>Sets the tracking-consent tile waiting on a stand-in for its popup, which the card's button marks as done.</summary>
public sealed class ConsentTileExhibit : SceneComponent
{
    [Authored] public required IdfaConsentTask Tile { get; init; }
    [Authored] public required SceneObject Prompt { get; init; }

    protected override void OnFirstFrame()
    {
        Tile.idfaPopup = Prompt;
        Tile.Run(Tile.waitForDone());
    }

    public void PressedDone() => Tile.idfaPopupDone = true;
}
