/*
 * Authored data only: entries naming a character, each with its placements, and each placement
 * adding a task number to the base values of spot, angle and animation. Choosing among the
 * placements is left to whoever reads the arrays.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.World.Characters;

/// <summary>Where the other characters stand as the story goes on.</summary>
public sealed class DefaultCharacterPositions : SceneComponent
{
    [Authored] public DefaultCharacterPositionInfo[] characterPositions { get; init; } = [];
}

[Authored]
public class CharacterDefaultValues
{
    public string CharacterName { get; set; } = "Bremmet";
    public SceneObject? CharacterPosition { get; init; }
    public float toAngle { get; init; }
    public string CharacterAnimation { get; init; } = "Idle";
}

[Authored]
public sealed class DefaultCharacterPosition : CharacterDefaultValues
{
    public long appearAfterTaskNumber { get; init; }
}

[Authored]
public sealed class DefaultCharacterPositionInfo
{
    /// <summary>
    /// Separate from the CharacterName that each placement inherits; nothing here keeps the two
    /// equal.
    /// </summary>
    public string characterName { get; init; } = "";
    public DefaultCharacterPosition[] individualCharacterPositions { get; init; } = [];
}
