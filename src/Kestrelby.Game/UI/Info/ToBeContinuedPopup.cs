using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.UI.Account;

namespace Kestrelby.Game.UI.Info;

/// <summary>The panel at the end of all content. Its button wipes everything, so no screen of the game leads to it.</summary>
public sealed class ToBeContinuedPopup : SceneComponent
{
    [Authored] public required UiGroup buttonCG { get; init; }

    public void PressedButton()
    {
        (buttonCG.Alpha, buttonCG.Interactable) = (0.5f, false);
        LocalData.Wipe();
        GameManager.Restart();
    }
}
