using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.UI.Info;

/// <summary>
/// Says that the connection is lost, or what else keeps the server from answering, and offers to start again. On a full disk
/// it starts again by itself as soon as there is room.
/// </summary>
public sealed class DisconnectPopup : Popup
{
    private bool clicked;

    [Authored] public UiText? text { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (ServerTrouble.Notice() is not var (title, said, waitsForRoom))
            return;

        TitleLabel.IfExists()?.Term = title;
        text.IfExists()?.Text = said;
        if (waitsForRoom)
            Run(GoOnWhenThereIsRoom());
    }

    public void RestartPressed()
    {
        if (clicked)
            return;

        clicked = true;
        RaycastHandler.CAN_CLICK = true;
        GameManager.Restart();
    }

    private IEnumerator<Wait> GoOnWhenThereIsRoom()
    {
        yield return Wait.For(ServerTrouble.UntilRoom());
        RestartPressed();
    }
}
