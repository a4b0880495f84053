namespace Kestrelby.Game.House.View;

/// <summary>The screen that tells the player that some time passes.</summary>
public sealed class TimePasser : SceneComponent;
