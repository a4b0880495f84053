namespace Kestrelby.Game.Foundation.Splash;

/// <summary>The screen that greets the player over the house.</summary>
public sealed class StartScreen : SceneComponent;
