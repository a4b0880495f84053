using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.DevTools.Probes;

/// <summary>Marks an object as the subject of a sprite sheet; it does nothing while the game runs.</summary>
public sealed class ExportSpriteSheet : SceneComponent;
