/*
 * Decides what a spelled word is worth and whether the level is won. Judge sends an answer not yet
 * found to AcceptAnswer and a new extra word to LogExtraWord; words found before get a banner, and
 * what is not accepted ends in the wrong-word animation. AcceptAnswer fills the row, records the
 * word in handler.completedWords and saves. In that array an empty entry means not found, and
 * CheckIfWon reads it to end the level, so it has to run after Judge, as it does in Release.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.LiveOps.Achievements;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.ExtraWords;
using Kestrelby.Game.Puzzle.Grid;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Puzzle.Wheel.Bricks;

namespace Kestrelby.Game.Puzzle.Wheel;

// What becomes of a spelled word, and the test for a win.
public sealed partial class BrickSpawner
{
    private const float MaterialDelaySeconds = 0.5f;
    private const float ExtraWordStaggerSeconds = 0.1f;

    /// <summary>
    /// Flips between 0 and 1 with the accepted answers, to show the standard banner on every second
    /// one.
    /// </summary>
    private int everyOther;

    [Authored] public required Template coin { get; init; }
    [Authored] public required Template coinParticle { get; init; }
    [Authored] public required AudioSource extraWordFoundSource { get; init; }
    [Authored] public required Curve ftewPositionCurve { get; init; }
    [Authored] public required Curve ftewScaleCurve { get; init; }
    [Authored] public EncouragePopup? EncourageBanner { get; init; }

    /// <summary>How many answers have been found.</summary>
    public int completeOrder { get; set; }

    public void CheckExtraWordsInQueue() =>
        PuzzleUIHandler.Instance.IfExists()?.extraWordHandler.IfExists()?.CheckExtraWordsInQueue();

    public bool CheckIfAllCompleted() => handler.completedWords.All(word => word.Length > 0);

    /// <summary>Ends the level when every answer is found, or every cell is covered by those that are.</summary>
    public bool CheckIfWon(bool withEncourage)
    {
        if (!CheckIfAllCompleted())
        {
            // Crossing words can fill a row that was never spelled. Once no cell is left open
            // there is nothing more to find, so all the answers are then recorded as found.
            if (!Grid.activePool.TrueForAll(IsCovered))
                return false;
            // Copied into a collection of its own, so that later changes to one do not show in the
            // other.
            handler.completedWords = [.. handler.activeWords];
        }

        handler.Won();
        return true;
    }

    public void LogExtraWord(List<BrickLetter> savedPreviewPool, string spelledWord)
    {
        AudioHandler.Instance.PlayExtraWordFound();
        ShowBanner(EncouragePopup.EncourageType.FoundExtraWord);
        Run(FlyToBonusButton(savedPreviewPool));
    }

    /// <summary>
    /// A crossing cell has a tile for each of its words, and a placed brick on any of them covers
    /// the cell.
    /// </summary>
    private bool IsCovered(AnswerLetter tile) => Grid.Crossing(tile).Append(tile).Any(onCell => onCell.HasPlacedBrick);

    private void Judge(string spelledWord)
    {
        // The match is exact, so an answer that the tutorial has locked with a leading 5 is not
        // found here.
        var answer = Array.IndexOf(handler.activeWords, spelledWord);
        if (answer >= 0 && handler.completedWords[answer].Length > 0)
        {
            ShowBanner(EncouragePopup.EncourageType.AlreadyFoundWord);
        }
        else if (answer >= 0 && Grid.GetRowFromLength(spelledWord.Length, spelledWord) is { } row)
        {
            AcceptAnswer(answer, spelledWord, row);
            return;
        }

        if (handler.possibleWords.Contains(spelledWord))
        {
            if (ExtraWordList.Add(handler, spelledWord))
            {
                extraWordOccupied = false;
                // A copy, because Release empties previewPool right after Judge while these bricks
                // are still flying.
                LogExtraWord([.. previewPool], spelledWord);
                return;
            }

            ShowBanner(EncouragePopup.EncourageType.AlreadyFoundExtraWord);
        }

        // A lone letter, as from a tap on one brick, makes no sound but still plays the animation.
        if (previewPool.Count > 1)
            AudioHandler.Instance.PlayWrongWordSound();
        previewPool.ForEach(brick => brick.WrongAnimation());
    }

    private void AcceptAnswer(int answer, string word, AnswerWord row)
    {
        row.wordColor = handler.getRandomColor();
        // Takes the bricks out of previewPool by index, so the pool must still be whole.
        Fill(row, word, fromPreview: true);
        // Recorded before SaveProgress, so that the save includes this word, and before
        // CheckIfAllCompleted below, so that the last answer counts.
        handler.completedWords[answer] = word;
        AudioHandler.Instance.PlayCorrectWordSound();
        AudioHandler.Instance.PlayLettersInPlace();
        handler.SaveProgress();
        LevelAnalytics.WordCompleted(handler.Level, answer, word, ++completeOrder);
        AchievementsManager.Instance.IfExists()?.SolvedWord(word, row.bonusWord);
        if (row.bonusWord)
            CoinWordPayout.Pay(this, row);
        // The 0.5 seconds outlast the 0.4 of the flight, so the bricks change material only once
        // they have landed.
        CallAfter(MaterialDelaySeconds, () => ShowAsPlaced(row));

        // Starting from 0, the first answer only sets the flag and the second shows the banner and
        // clears it. The answer that completes the level shows none.
        if (everyOther == 0)
        {
            everyOther = 1;
        }
        else if (!CheckIfAllCompleted())
        {
            everyOther = 0;
            ShowBanner(EncouragePopup.EncourageType.Standard);
        }
    }

    private void ShowBanner(EncouragePopup.EncourageType type)
    {
        if (!EncourageBanner.Exists())
            return;

        // A banner reads its message as it is switched on, so one still showing has to go first.
        EncouragePopup.encourageType = type;
        EncourageBanner.Owner.SetActive(false);
        EncourageBanner.Owner.SetActive(true);
    }

    private IEnumerator<Wait> FlyToBonusButton(List<BrickLetter> bricks)
    {
        var button = BoosterHandler.instance.IfExists()?.bonusWordButton;
        // Without a bonus button the bricks fly to the spawner. The target is read once, before
        // the first brick leaves.
        var target = (button.Exists() ? button.Owner : Owner).Position.XY();
        foreach (var (i, brick) in bricks.Index())
        {
            var flight = new ExtraWordFlight(brick, target, ftewPositionCurve, ftewScaleCurve);
            // Each flight runs on its own brick and is given a start 0.1 seconds after the one
            // before: 0, 0.1, 0.2 for three letters. The button is checked again on arrival, as it
            // may have gone by then.
            brick.Run(flight.Fly(i * ExtraWordStaggerSeconds, onArriving: () => button.IfExists()?.Bounce()));
        }

        yield return Yielders.Get(ftewPositionCurve.Length);

        // The wallet may have refreshed the count meanwhile, so it is read rather than raised.
        button.IfExists()?.Amount = ExtraWordList.Read(handler).Count;
        extraWordFoundSource.Play();
    }
}
