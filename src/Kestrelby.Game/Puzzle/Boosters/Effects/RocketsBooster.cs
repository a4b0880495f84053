using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.Puzzle.Boosters.Effects;

/// <summary>Five birds, each of which carries one letter to the grid.</summary>
public sealed class RocketsBooster : Booster
{
    private const int Birds = 5;
    private const float BirdGapSeconds = 0.2f;

    private int indexCount;

    [Authored] public required Template birdObject { get; init; }
    [Authored] public required Template particleObject { get; init; }

    public override string BoosterType => "bird";

    public override bool CanUseBooster() => HasFreeTile;

    public override void Show()
    {
        if (!HasFreeTile)
            return;

        Begin("rockets");
        for (var bird = 0; bird < Birds; bird++)
            CallAfter(bird * BirdGapSeconds, Release);
    }

    private void Release()
    {
        if (DrawLetter(isClue: true) is not { } letter)
        {
            CountBird();
            return;
        }

        // Linked now, so that the next bird chooses another tile; saved now, so that quitting in mid-flight loses nothing.
        answerSpawner.Link(letter.AnswerLetter, letter.bl);
        handler.SaveProgress();
        var bird = Spawn(birdObject).RequireComponent<RocketsBird>();
        bird.worldCamera = handler.gameCamera;
        bird.FlyTo(letter.AnswerLetter.Owner, () =>
        {
            Land(letter, HintDepth, particleObject);
            CountBird();
        });
    }

    private void CountBird()
    {
        if (++indexCount < Birds)
            return;

        indexCount = 0;
        End();
    }
}
