/*
 * Ends a won level. Won lets EndLevel start once; it freezes play, shows the after-puzzle popup,
 * fades the level out and insists on saving the result. When the player has left the popup, it
 * either returns to the house, because an event or the star goal calls for it, or runs StartLevel
 * for the next level. BeginPlay clears the ending flag once that level can be played.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.LiveOps.Achievements;
using Kestrelby.Game.Puzzle.Grid;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Puzzle.Level;

// From the last word to the next level, or to the house.
public partial class BasePuzzleHandler
{
    private const float AdmireSeconds = 0.75f;

    private bool ending;

    public void Won()
    {
        if (ending || leaving)
            return;

        ending = true;
        Run(EndLevel());
    }

    public IEnumerator<Wait> HideGame()
    {
        var cleared = false;
        answerSpawner.FadeOutActive(FadeSeconds, () =>
        {
            answerSpawner.Clear();
            cleared = true;
        });
        brickSpawner.FadeOutActive(FadeSeconds, () => cleared = true, removeOnComplete: true);
        yield return Wait.Until(() => cleared);
    }

    private IEnumerator<Wait> EndLevel()
    {
        FreezePlay();
        yield return Yielders.Get(AdmireSeconds);

        completeLevelSource.Play();
        PopupHandler.ShowAfterPuzzlePopup();
        yield return Wait.For(HideGame());

        // Both are filled in by the callback below before its answer ends the wait, so they are
        // ready when read further down. On the main track they stay null and false. In an event, a
        // reward or the lack of a next level sends the player back.
        CurrentLevelResults? nextEventLevel = null;
        var openEvent = false;
        yield return eventResult is null
            ? Insist(SaveTrackResult)
            : Insist(answer => Backend.SaveEventLevelResults(Level, 0, (saved, rewarded, next) =>
            {
                (nextEventLevel, openEvent) = (next, rewarded || next is null);
                if (saved)
                {
                    LevelAnalytics.LevelCompleted(this);
                    ReportAchievements(score: 0);
                }

                answer(saved);
            }));

        // The popup may be left before or after the save is through; the flag keeps an early exit
        // until this point.
        yield return Wait.Until(() => readyToContinue);
        readyToContinue = false;
        // The star goal is compared next, so the balance must already include what this level
        // earned.
        if (eventResult is null)
            yield return Insist(answer => CurrencyManager.Sync(() => answer(true), updateUI: true, () => answer(false)));

        // With a goal of 20, a balance of 20 returns to the house and 19 plays on. A goal of 0
        // never does.
        var openTodo = starGoal >= 1 && CurrencyManager.Stars >= starGoal;
        if (openEvent || openTodo)
        {
            ReturnWithNews(openEvent, openTodo);
            yield break;
        }

        // An event gets here with a next level, as a null one has set openEvent above. On the main
        // track this assigns nothing.
        eventResult?.NextLevel = nextEventLevel;
        yield return Wait.For(StartLevel(firstOfVisit: false));
    }

    /// <summary>
    /// Clears readyToContinue before the popup appears, so that a value left from earlier cannot
    /// end the wait in EndLevel.
    /// </summary>
    private void FreezePlay()
    {
        (playingWinAnimation, readyToContinue) = (true, false);

        // Should the result not reach the server, the level comes back complete and ends again at once.
        SaveProgress();
        Preferences.SetString(AnswerSpawner.CachedLayoutKey(this), "");
        Preferences.Save();
        Hud.SetWayBackVisible(false);
        Hud.MoveUIOut();
        Hud.DisableClickCoinsButton();
    }

    /// <summary>
    /// The completion is reported and the level's data reset after a successful save alone, so a
    /// failed attempt changes nothing and can be repeated. A save without a result counts as a
    /// score of 0.
    /// </summary>
    private void SaveTrackResult(Action<bool> answer) => Backend.SaveLevelResults(Level.LevelId, 0, (saved, result) =>
    {
        if (saved)
        {
            Orvo.TrackEvent("tutorial_13_completed_first_level", once: true);
            LevelAnalytics.LevelCompleted(this);
            ReportAchievements(result?.ScoreGained ?? 0);
            Data.Reset();
        }

        answer(saved);
    });

    /// <summary>
    /// A score of 0, which events pass, counts the level as solved but adds no score.
    /// </summary>
    private void ReportAchievements(long score)
    {
        if (AchievementsManager.Instance.IfExists() is not { } achievements)
            return;

        achievements.SolvedLevel(Level.LevelId);
        if (score > 0)
            achievements.EarnedScore(score);
    }

    private void ReturnWithNews(bool openEvent, bool openTodo)
    {
        // One flag is set even when both reasons hold, and the event goes first.
        if (openEvent)
            HouseHandler.AUTO_OPEN_EVENT = true;
        else
            HouseHandler.AUTO_OPEN_TODO = true;
        Log.Info($"Open event: {openEvent} Open todo: {openTodo}");
        // This also stops the EndLevel task that is calling.
        Leave();
    }
}
