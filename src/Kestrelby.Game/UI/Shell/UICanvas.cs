namespace Kestrelby.Game.UI.Shell;

/// <summary>The identity of a canvas.</summary>
public sealed class UICanvas : SceneComponent;
