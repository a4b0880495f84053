using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.UI.Account;

namespace Kestrelby.Game.Foundation.Splash;

/// <summary>The screen after an account has been deleted, from which a new game can be begun.</summary>
public sealed class RemovedAccountScreen : SceneComponent
{
    public void PressedStartAgain()
    {
        LocalData.Wipe();
        GameManager.Restart();
    }
}
