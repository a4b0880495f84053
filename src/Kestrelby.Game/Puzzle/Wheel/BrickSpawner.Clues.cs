using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Grid;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Puzzle.Wheel;

// The hint that is bought at the level's own clue price.
public sealed partial class BrickSpawner
{
    private int lastIndex = -1;

    public bool isShowingClue { get; private set; }

    public void ShowClue(bool fromOnboarding)
    {
        if (isShowingClue)
            return;

        var cost = handler.ClueCost;
        if (!fromOnboarding && CurrencyManager.Coins < cost)
        {
            PopupHandler.ShowProposedOffersPopup(cost);
            return;
        }

        isShowingClue = true;
        AudioHandler.Instance.PlayHintSound();
        if (fromOnboarding)
            BoosterHandler.boosterSource = BoosterSource.FREE;
        Run(showClue(fromOnboarding));
    }

    /// <summary>The next unsolved answer after <paramref name="answerIndex"/> that has an empty tile, going round.</summary>
    public AnswerWord? NextOpenRow(ref int answerIndex)
    {
        var answers = handler.activeWords;
        for (var tried = 0; tried < answers.Length; tried++)
        {
            answerIndex = answerIndex + 1 < answers.Length ? answerIndex + 1 : 0;
            var word = answers[answerIndex];
            if (word != handler.completedWords[answerIndex]
                && Grid.GetRowFromLength(word.Length, word) is { FullWithClues: false } row)
                return row;
        }

        return null;
    }

    public void GiveClue(long clueCost, AnswerWord chosenWord, AnswerLetter chosenLetter, string wordString, int index)
    {
        LevelAnalytics.CoinsSpent(handler.ClueCost);
        PuzzleUIHandler.Instance.IfExists()?.AddCoins(-clueCost, 1, 0);
        chosenWord.Word = wordString;
        FlyHint(chosenLetter, wordString[index], onLanded: () => isShowingClue = false);
    }

    private IEnumerator<Wait> showClue(bool fromOnboarding)
    {
        if (NextOpenRow(ref lastIndex) is not { } row)
        {
            isShowingClue = false;
            yield break;
        }

        var index = row.answerLetters.FindIndex(tile => !tile.HasBrick);
        Booster.OrvoLog("clue");
        var cost = fromOnboarding ? 0 : handler.ClueCost;
        bool? paid = fromOnboarding ? true : null;
        if (!fromOnboarding)
            Backend.AddCoins(-cost, (accepted, _) => paid = accepted);
        while (paid is null)
            yield return Wait.NextFrame;

        // The tile may have filled while the server answered: paid coins buy a hint on the next open tile, or come back.
        if (paid.Value && OpenTile(row, index) is var (open, tile))
            GiveClue(cost, open, open.answerLetters[tile], open.Word, tile);
        else
            isShowingClue = false;
        if (paid.Value && !fromOnboarding && !isShowingClue)
            Backend.AddCoins(cost, (_, _) => CurrencyManager.Sync(null, updateUI: true));
        else if (paid.Value && !fromOnboarding)
            CurrencyManager.Sync(null, updateUI: false);
    }

    /// <summary>The chosen tile while it is still empty, else the first empty tile of the next unsolved answer.</summary>
    private (AnswerWord Row, int Tile)? OpenTile(AnswerWord row, int index)
    {
        if (Grid.answerWords.Contains(row) && !row.answerLetters[index].HasBrick)
            return (row, index);
        if (NextOpenRow(ref lastIndex) is not { } next)
            return null;
        return (next, next.answerLetters.FindIndex(tile => !tile.HasBrick));
    }
}
