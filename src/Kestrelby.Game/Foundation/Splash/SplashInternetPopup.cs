using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.Server.Wire;

namespace Kestrelby.Game.Foundation.Splash;

/// <summary>
/// Tells the player that the start-up failed, and why when the server said, and offers to run it again; on a full disk it
/// runs again by itself as soon as there is room.
/// </summary>
public sealed class SplashInternetPopup : SceneComponent
{
    private bool restarting;

    [Authored] public UiText? title { get; init; }
    [Authored] public UiText? text { get; init; }

    protected override void OnEnabled()
    {
        if (ServerTrouble.Notice() is not var (titleTerm, said, waitsForRoom))
            return;

        title.IfExists()?.Term = titleTerm;
        text.IfExists()?.Text = said;
        if (waitsForRoom)
            Run(GoOnWhenThereIsRoom());
    }

    public void PressedRestart()
    {
        if (restarting)
            return;

        restarting = true;
        GameManager.Restart();
    }

    private IEnumerator<Wait> GoOnWhenThereIsRoom()
    {
        yield return Wait.For(ServerTrouble.UntilRoom());
        PressedRestart();
    }
}
