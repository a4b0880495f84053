/*
 * Brings a level from the server to the screen. StartLevel fetches it, lays out the grid with
 * CreateQuiz, uncovers it with ShowGame, and a frame later builds the wheel and fades it in. When
 * that fade ends, BeginPlay unlocks play and may ask for an ad. Without a level, a popup leads
 * back to the map instead. The first level of a visit also gets its entry tracked and, if it is
 * the very first, the onboarding.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Foundation.Overlays;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Tutorial;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Ads;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Config;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Puzzle.Level;

// From asking for a level to the moment it can be played.
public partial class BasePuzzleHandler
{
    private const float FadeSeconds = 0.5f;
    private const string HouseOnboardingKey = "META_ONBOARDING_STEP";
    /// <summary>
    /// Below every step still to be done, and also the default for a missing key.
    /// </summary>
    private const int HouseOnboardingFinished = -1;
    private const int HouseOnboardingInPuzzle = 3;

    /// <summary>Fades the grid in and ends the loading overlay; <see cref="ShowWheel"/> fades the wheel in.</summary>
    public void ShowGame()
    {
        // The level can be played on the balances already known, so a failed sync holds nothing up.
        CurrencyManager.Sync(Uncover, updateUI: true, onFailed: Uncover);
        answerSpawner.FadeInActive(FadeSeconds, null);
        brickSpawner.FadePlateIn(FadeSeconds);

        // Runs when the sync is over, well or not. The player may have left by then, hence the
        // checks before the booster price is set.
        void Uncover()
        {
            EndLoadingOverlay();
            if (this.Exists() && BoosterHandler.instance.Exists())
                BoosterHandler.instance.BaseCost = Level.CluePrice;
        }
    }

    /// <summary>As if its fade had begun with the grid's that long ago, so that the level is shown as one.</summary>
    public void ShowWheel(float begunSecondsAgo) => brickSpawner.FadeBricksIn(FadeSeconds, BeginPlay, begunSecondsAgo);

    public void StartOnboarding()
    {
        if (Level.LevelOrder != 1 || eventResult is not null)
            return;

        // Raises the step to 3 and does not lower a later one. A missing key reads as -1, so it is
        // raised too.
        if (Preferences.GetInt(HouseOnboardingKey, HouseOnboardingFinished) < HouseOnboardingInPuzzle)
            Preferences.SetInt(HouseOnboardingKey, HouseOnboardingInPuzzle);
        // Saved progress means this level was played before, so its tutorial is not shown again.
        if (Preferences.GetString(ProgressKey).Length == 0)
            PuzzleOnboarding.instance.IfExists()?.ShowOnboarding(false);
    }

    private static void EndLoadingOverlay() => LoadingHandler.instance.IfExists()?.PlayThirdAnimation(() =>
    {
        AudioHandler.Instance.RefreshMixers();
        // Looked up again, as the overlay may have gone while its animation played.
        LoadingHandler.instance.IfExists()?.Hide();
    });

    private IEnumerator<Wait> StartLevel(bool firstOfVisit)
    {
        // Stands in until a level arrives. If none is asked for, its NoLevel leads straight to the
        // popup.
        var level = new ImageInformation { NoLevel = true };
        // True on the main track, where eventResult is null, and in an event with a next level. An
        // event whose NextLevel is null has nothing to fetch.
        if (eventResult is not { NextLevel: null })
        {
            yield return Insist(answer => WwwManager.Instance.GetLevel(fetched =>
            {
                level = fetched ?? level;
                // ShowGame, which otherwise ends the overlay, is not reached until a fetch
                // succeeds, so a failed one must end it here.
                if (fetched is null)
                    EndLoadingOverlay();
                answer(fetched is not null);
            }));
        }

        if (level.NoLevel)
        {
            ShowNoLevelPopup();
            yield break;
        }

        if (firstOfVisit)
            TrackEntry(level.CurrentLevelResults.LevelOrder);
        // Comes before ShowGame, whose callback reads the clue price from the level stored here.
        CreateQuiz(level);
        ShowGame();

        // The wheel, with its letters to paint, in a frame of its own: the first level's layout is long enough for two.
        var begun = Time.Delta;
        yield return Wait.NextFrame;
        // The bricks must exist before ShowWheel can fade them in, and the restored progress must
        // be in place before BeginPlay checks for a win.
        SpawnWheel();
        ShowWheel(begun);
        if (firstOfVisit)
            StartOnboarding();
    }

    private static void TrackEntry(long levelOrder)
    {
        if (levelOrder == 1)
            Orvo.TrackEvent("tutorial_12_entered_first_level", once: true);
        FirebaseManager.SetUserProperty("current_level", $"{levelOrder}");
    }

    private void ShowNoLevelPopup()
    {
        var popups = PopupHandler.Instance;
        popups.ShowCommonPopup(
            GameHandler.Get("NoLevelTitle"), GameHandler.Get("NoLevelText"), Leave, null, null, GameHandler.Get("Ok"), "No");
        // ShowGame does not run on this path, so the overlay is ended here, after the popup is up.
        EndLoadingOverlay();

        void Leave()
        {
            // Goes by way of GoToMap, so a booster being shown still holds the player back.
            GoToMap();
            popups.HideCommonPopup();
        }
    }

    private void BeginPlay()
    {
        Data.CountLevelOpen();
        Hud.MoveUIIn();
        // Until now Won has ignored calls. This must come before CheckIfWon below, so that a level
        // restored complete can end again.
        playingWinAnimation = ending = false;
        if (eventResult is null)
            Hud.ShowTodoNotifications();
        // A level that is already won is not announced as shown.
        if (!brickSpawner.CheckIfWon(withEncourage: false))
            onLevelShown.Invoke();
        startLevelSource.Play();
        AskForInterstitial();
    }

    private void AskForInterstitial()
    {
        // The key holds the level's ID, so each level asks for its ad once on this device.
        var seenKey = $"LEVEL_AD_SEEN_{Level.LevelId}";
        if (Backend.HasAdFree() || !Level.AdLevel || !DravikSupersonicManager.Instance.Exists()
            || Preferences.GetInt(seenKey) == 1)
            return;

        // Noted and saved before the ad appears, so closing the game during the ad does not bring
        // it back on the same level.
        Preferences.SetInt(seenKey, 1);
        Preferences.Save();
        DravikSupersonicManager.Instance.ShowInterstitial();
    }
}
