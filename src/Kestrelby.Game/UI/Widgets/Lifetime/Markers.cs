using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.UI.Widgets.Lifetime;

/// <summary>Marks an object whose children are scaled with it; it has no work of its own.</summary>
public sealed class ScaleChildren : SceneComponent;

/// <summary>Marks an object whose drawing order others may change; it has no work of its own.</summary>
public sealed class ChangeOrderInLayer : SceneComponent;

/// <summary>Marks an object that belongs at the top of the screen; it has no work of its own.</summary>
public sealed class TopPositioner : SceneComponent;
