using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Flow;

namespace Kestrelby.Game.Foundation.Splash;

/// <summary>Tells the player that the start-up failed, and offers to run it again.</summary>
public sealed class SplashInternetPopup : SceneComponent
{
    public void PressedRestart() => GameManager.Restart();
}
