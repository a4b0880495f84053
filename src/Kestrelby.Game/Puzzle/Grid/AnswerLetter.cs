using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Puzzle.Wheel.Bricks;

namespace Kestrelby.Game.Puzzle.Grid;

/// <summary>One tile of the grid. Where two words cross, each has a tile of its own on the cell.</summary>
public sealed class AnswerLetter : SceneComponent
{
    private const float BrickShare = 0.7f;

    [Authored] public required SpriteRenderer spriteRenderer { get; init; }

    /// <summary>The coin that marks the tiles of the coin word.</summary>
    [Authored] public required SceneObject bonusObject { get; init; }

    /// <summary>Its place in the grid's list of tiles.</summary>
    public int charIndex { get; set; } = -1;

    public AnswerWord answerWord { get; set; } = new();
    public BrickLetter? brickLetter { get; set; }

    /// <summary>An earlier tile lies on the same cell, and shows the background for both.</summary>
    public bool duplicateLetter { get; set; }

    public bool HasBrick => brickLetter.Exists();
    public bool HasPlacedBrick => brickLetter.Exists() && !brickLetter.isClue;

    /// <summary>The scale at which a brick fits this tile.</summary>
    public float BrickScale => BrickShare * Owner.WorldScale.X;

    public float Alpha
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            foreach (var part in Parts)
                part.Color = spriteRenderer.Color.WithAlpha(field);
            if (duplicateLetter)
                spriteRenderer.Alpha = 0;
        }
    } = 1;

    private List<SpriteRenderer> Parts => field ??= GetComponentsInChildren<SpriteRenderer>(includeInactive: true);

    public void FadeIn(float time, Action? onComplete) => Fade(1, time, onComplete);

    public void FadeOut(float time, Action? onComplete) => Fade(0, time, onComplete);

    private void Fade(float to, float time, Action? onComplete) =>
        Tween.Value(this, Alpha, to, time, alpha => Alpha = alpha).OnComplete(onComplete);
}
