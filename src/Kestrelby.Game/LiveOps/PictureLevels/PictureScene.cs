/*
 * Starts picture play when its scene opens and destroys the GameHandler when the scene goes. The
 * first frame hands over the track, shows the table, subscribes to built levels and loads the next
 * level. If the stored onboarding step lies within the lessons, a coroutine then follows the
 * player by waiting on GameHandler's state. That coroutine shares the step number with PictureWin,
 * which raises it on the later wins.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.LiveOps.Achievements;
using Kestrelby.Game.LiveOps.PhotoCamera;
using Kestrelby.Game.LiveOps.PictureLevels.Onboarding;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.LiveOps.PictureLevels;

/// <summary>Lays the table for picture levels while its scene is loaded, and leads their onboarding.</summary>
public sealed class PictureScene : SceneComponent
{
    private GameHandler levels = null!;

    [Authored] public required PictureTrack track { get; init; }

    protected override void OnFirstFrame()
    {
        levels = GameHandler.Instance;
        (levels.Track, levels.readyForRefresh) = (track, true);
        levels.Table.SetActive(true);
        // Subscribed before LoadNextLevel, so the first level built also fetches the balance.
        levels.onLevelBuilt.Add(_ => CatchUpWithServer());
        AchievementsManager.Init();
        levels.LoadNextLevel();
        levels.RefreshEvent();
        // Steps outside 1 to 9 need no lessons, and then the onboarding handler is not asked for,
        // which could otherwise instantiate its template.
        if (levels.onboardingStep is >= OnboardingStep.Start and <= OnboardingStep.LastReported)
            Run(Teach(OnboardingHandler.Instance));
    }

    // The scene opens only from the developer's menu, so its keys are the developer's too.
    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.C) && levels.IfExists() is { playingLevel: true } table)
            table.CheatCompleteLevel();
    }

    // The controller outlives scenes, and would take its cameras and a half-played level into the next one.
    protected override void OnDestroyed() => levels.IfExists()?.Owner.Destroy();

    // Clues, coin words and shares are all booked by the server.
    private void CatchUpWithServer()
    {
        CurrencyManager.Sync(null, updateUI: false);
        Backend.GetUserMetaGameCurrency(wallet =>
        {
            // The reply can come after the scene has gone, when the controller is already
            // destroyed. Without a wallet the local coins and score are kept.
            if (wallet is null || !levels.Exists())
                return;

            (levels.Coins, levels.Score) = (wallet.Coins, wallet.Score);
            ProgressHandler.Instance.SetActiveCamera();
        });
    }

    private IEnumerator<Wait> Teach(OnboardingHandler onboarding)
    {
        // An introduction left halfway starts over: a stored step of 2 goes back to 1, and the
        // popup opens on page one again.
        if (levels.onboardingStep < OnboardingStep.FirstWord)
        {
            levels.onboardingStep = OnboardingStep.Start;
            PopupHandler.Instance.OnboardingPopup = onboarding.page1.Rect;
            onboarding.OnBoardingStart();
        }

        yield return Wait.Until(() => levels.onboardingStep >= OnboardingStep.FirstWord && levels.playingLevel);
        if (levels.onboardingStep == OnboardingStep.FirstWord)
        {
            onboarding.StartHelpCoroutine();
            // The collection can hold empty entries for words not yet found, so its length says
            // nothing; the first non-empty entry ends the swiping lesson.
            yield return Wait.Until(() => levels.completedWords.Any(word => word.Length > 0));
            onboarding.StopHelpCoroutine();
            onboarding.NextWord();
            onboarding.NextOnboardingStep();
        }

        // The step is 4 during the first painting's win, which PictureWin needs to explain the
        // painting. It jumps to 6 only after that win has ended, so the same win isn't counted as
        // a reported step.
        if (levels.onboardingStep < OnboardingStep.FirstReported)
        {
            yield return Wait.Until(() => levels.playingWinAnimation && levels.Level.IsPaintingLevel);
            yield return Wait.Until(() => !levels.playingWinAnimation);
            levels.onboardingStep = OnboardingStep.FirstReported;
        }

        // Four more wins take the step from 6 to 10, which is past LastReported.
        yield return Wait.Until(() => levels.onboardingStep > OnboardingStep.LastReported);
        onboarding.OnBoardingCompleted();
    }
}
