namespace Kestrelby.Game.World.Characters;

/// <summary>Someone who walks about the house.</summary>
public class WorldCharacter : SceneComponent;
