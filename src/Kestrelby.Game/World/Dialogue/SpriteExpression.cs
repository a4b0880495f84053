/*
 * Pairs a character and a mood with a sprite name and pivot, and tells whether it fits an
 * Appearance; case is ignored because DialogueLine lower-cases its tags while these are authored
 * by hand.
 */
using Kestrelby.Engine.Content;

namespace Kestrelby.Game.World.Dialogue;

/// <summary>The picture of one character in one mood.</summary>
[Authored]
public sealed class SpriteExpression
{
    public required string character { get; init; }
    public required string expressionCode { get; init; }
    public required string spriteName { get; init; }
    public Vector2 pivot { get; init; } = new(0.5f, 0);

    public bool Shows(Appearance appearance) => character.Equals(appearance.Character, StringComparison.OrdinalIgnoreCase)
        && expressionCode.Equals(appearance.Mood, StringComparison.OrdinalIgnoreCase);
}
