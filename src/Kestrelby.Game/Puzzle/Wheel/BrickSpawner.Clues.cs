/*
 * Gives a hint, one letter of an unsolved answer, for coins or free in the tutorial. ShowClue
 * checks the coins and sets isShowingClue, then showClue chooses a row, waits for the server to
 * take the price and has GiveClue fly the letter to its tile. While isShowingClue is true no other
 * hint can start, so each way out has to clear it: showClue does so when no letter is given, and
 * the landing does so otherwise.
 */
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
    /// <summary>
    /// The answer the last search stopped at, so that hints go round the answers; -1 makes the
    /// first search begin at answer 0.
    /// </summary>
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
            // Stepping before testing leaves the starting answer until last: with three answers
            // and index 1, the order is 2, 0, 1.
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
        // Null means that the server has not answered yet. A free hint starts as true and so
        // passes the wait at once.
        bool? paid = fromOnboarding ? true : null;
        if (!fromOnboarding)
            Backend.AddCoins(-cost, (accepted, _) => paid = accepted);
        // Play goes on during this wait, so the row and its tile are checked again after it.
        while (paid is null)
            yield return Wait.NextFrame;

        // The letter may have been found while the server answered.
        if (paid.Value && Grid.answerWords.Contains(row) && !row.answerLetters[index].HasBrick)
            GiveClue(cost, row, row.answerLetters[index], row.Word, index);
        else
            isShowingClue = false;
        // After GiveClue the hint is still flying and isShowingClue is true, so the sync leaves
        // the UI alone; GiveClue has already passed the price to the HUD.
        if (paid.Value && !fromOnboarding)
            CurrencyManager.Sync(null, updateUI: !isShowingClue);
    }
}
