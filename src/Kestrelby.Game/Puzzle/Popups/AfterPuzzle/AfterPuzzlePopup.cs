/*
 * Runs the end of a level as two coroutines, the second of which replaces the first. OnFirstFrame
 * pays for the extra words and starts Present, which shows the payout, waits for a currency sync
 * and then reveals the buttons. Continue stops Present and runs doContinue, which flies the prize
 * to the HUD, sets BasePuzzleHandler.readyToContinue and hides the popup. The field payoutAnswered
 * carries the backend's answer from the payment's callback to ShowPayout.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Particles;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Ads;
using Kestrelby.Game.Services.Config;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Puzzle.Popups.AfterPuzzle;

/// <summary>The end of a level: shows its star, pays its extra words, and flies the star to the HUD on Continue.</summary>
public sealed class AfterPuzzlePopup : Popup
{
    private const float OpeningSeconds = 1;
    private const float PollSeconds = 0.5f;
    private const float LeastPayoutSeconds = 2.5f;
    private const float CountUpDelay = 2;
    private const float FlightSeconds = 0.65f;
    /// <summary>
    /// One full turn and 10 degrees more, so the prize ends its flight slightly tilted.
    /// </summary>
    private const float FlightDegrees = 370;
    private const float LingerSeconds = 0.65f;

    /// <summary>
    /// Kept so that Continue can stop the opening before it pops in buttons that are on their way
    /// out.
    /// </summary>
    private FrameTask? presentation;
    /// <summary>
    /// Set by the payment's callback, which runs only when coins were owed. Present skips
    /// ShowPayout at 0 coins, so nothing waits for an answer that was not asked for.
    /// </summary>
    private bool payoutAnswered;
    private bool clicked;

    [Authored] public required Animator containerAnimator { get; init; }
    [Authored] public required SceneObject StarContainer { get; init; }
    [Authored] public required SceneObject EventContainer { get; init; }
    [Authored] public required SceneObject mainStar { get; init; }
    [Authored] public required SceneObject mainEventIcon { get; init; }
    [Authored] public required SceneObject starPosition { get; init; }
    [Authored] public required ParticleEmitter followStars { get; init; }
    [Authored] public List<ParticleEmitter> particleSystems { get; init; } = [];
    [Authored] public required AudioSource starsFly { get; init; }
    [Authored] public required AudioSource starsHit { get; init; }
    [Authored] public required UiText StarsProgress { get; init; }

    /// <summary>The plate that the progress is written on, which shows and hides with it.</summary>
    [Authored] public required SceneObject ProgressPlate { get; init; }

    [Authored] public required AfterPuzzleEWB ExtraWordButton { get; init; }
    [Authored] public required SceneObject ContinueButton { get; init; }
    [Authored] public required SceneObject DictionaryButton { get; init; }
    [Authored] public required SceneObject RewardedAdBtn { get; init; }

    public static AfterPuzzlePopup? Instance { get; private set; }

    private static bool IsEvent => BasePuzzleHandler.eventResult is not null;
    private static PuzzleUIHandler? Hud() => PuzzleUIHandler.Instance.IfExists();
    private SceneObject[] Buttons => [ContinueButton, DictionaryButton, RewardedAdBtn];

    protected override void OnFirstFrame()
    {
        Instance = this;
        ShowHeader();
        Array.ForEach(Buttons, button => button.SetActive(false));

        // Paid before any wait, so that neither continuing nor quitting early can lose the coins.
        var coins = ExtraWordPayout.Pay(() => payoutAnswered = true);
        presentation = Run(Present(coins));
    }

    public void Continue()
    {
        if (clicked)
            return;

        // Set before anything else starts, so that a second click cannot launch a second flight.
        clicked = true;
        presentation?.Stop();
        ExtraWordButton.Owner.SetActive(false);
        Run(doContinue());
    }

    public void ShowDictionary() => BasePuzzleHandler.Instance.IfExists()?.ShowDictionary();

    public void SetContinueButtonActive() => PopIn(ContinueButton);

    public void SetDictionaryButtonActive() => PopIn(DictionaryButton);

    public void SetAdButtonActive()
    {
        // Switched off first, so that a call made when no ad can be offered leaves the button
        // hidden rather than as it was.
        RewardedAdBtn.SetActive(false);
        if (DravikSupersonicManager.CanOffer(RewardType.coins))
            PopIn(RewardedAdBtn);
    }

    private static void PopIn(SceneObject button)
    {
        // The goal of the tween is the scale the button has at the call, so it must be at its full
        // size then. Called halfway through a growth, this would take the partial scale as the
        // goal.
        button.SetActive(true);
        Tween.Scale(button, button.LocalScale, 0.2f).From(Vector3.Zero);
    }

    private static void PopOut(SceneObject button)
    {
        // The button may still be growing when Continue comes. Its old tween has to go first, or
        // both would write the scale.
        Tween.Cancel(button);
        Tween.Scale(button, 0, 0.1f).OnComplete(() => button.SetActive(false));
    }

    private void ShowHeader()
    {
        StarContainer.SetActive(!IsEvent);
        EventContainer.SetActive(IsEvent);
        // The cast to a nullable number makes Min give null for an empty list instead of throwing.
        // An event, a missing to-do list and an empty one therefore all end in a null price, which
        // hides the plate and blanks the text.
        var price = IsEvent ? null : Backend.CurrentTodoList?.Items.Min(item => (long?)item.StarsPrice);
        // Counts this level's star on top of the stars held. With 3 held and a cheapest task of 5
        // the text is "4/5"; with 4 held, 5 is no longer below 5 and the ready text appears.
        var stars = CurrencyManager.Stars + 1;
        ProgressPlate.SetActive(price is not null);
        StarsProgress.Text = price is null ? "" : stars < price ? $"{stars}/{price}" : GameHandler.Get("Ready");
    }

    private IEnumerator<Wait> Present(int coins)
    {
        yield return Yielders.Get(OpeningSeconds);
        if (coins > 0)
            yield return Wait.For(ShowPayout(coins));

        var synced = false;
        // Failure sets the flag as well as success, so a failed sync does not keep the buttons
        // away.
        CurrencyManager.Sync(() => synced = true, updateUI: false, onFailed: () => synced = true);
        yield return Wait.Until(() => synced);

        SetAdButtonActive();
        var pause = FirebaseManager.GetRemoteConfigFloatValue(FirebaseRemoteConfigFields.AfterPuzzleContinueTimeout);
        yield return Yielders.Get(pause);
        SetContinueButtonActive();
        if (GameHandler.Get("LocaleID") == "1")
            SetDictionaryButtonActive();
        BoosterHandler.instance.IfExists()?.bonusWordButton.ShowCount(0);
    }

    private IEnumerator<Wait> ShowPayout(int coins)
    {
        // Show must come before the test below, because it sets the amount that
        // CoinsCountThemselves compares. When that gives false, the flying coins carry no balance,
        // and the HUD is told to add the whole sum here.
        ExtraWordButton.Show(coins);
        if (!ExtraWordButton.CoinsCountThemselves)
            Hud()?.AddCoins(coins, 0, CountUpDelay);
        // Ends only when the least time has passed and the backend has answered. With an early
        // answer that is five polls of 0.5 seconds, 2.5 in all; a later answer is noticed at the
        // next poll.
        for (var waited = 0f; waited < LeastPayoutSeconds || !payoutAnswered; waited += PollSeconds)
            yield return Yielders.Get(PollSeconds);
        ExtraWordButton.Owner.SetActive(false);
    }

    private IEnumerator<Wait> doContinue()
    {
        Array.ForEach(Buttons, PopOut);
        fadeOutParticles();
        containerAnimator.SetTrigger("Continue");
        yield return Wait.For(moveStar());
        // Set only once the prize has landed, while the popup stays up for LingerSeconds more
        // before it hides.
        BasePuzzleHandler.readyToContinue = true;
        yield return Yielders.Get(LingerSeconds);
        Hud()?.EnableClicksCoinsButton();
        Hide();
    }

    private void fadeOutParticles() => particleSystems.ForEach(particles => Tween.Alpha(particles, 0, 1).Eased(Ease.OutExpo));

    private IEnumerator<Wait> moveStar()
    {
        ProgressPlate.SetActive(false);
        var prize = IsEvent ? mainEventIcon : mainStar;
        var from = prize.Position;
        // Without a HUD the prize's own position is the target, so it turns on the spot and the
        // rest of the sequence still runs.
        starPosition.Position = (Hud()?.currencyImage.Owner.Position ?? from).WithZ(from.Z);
        starsFly.Play();
        followStars.Play();
        yield return Tween.Value(this, 0, 1, FlightSeconds, time =>
        {
            var eased = Maths.SmoothStep(0, 1, time);
            // The target is read again at each step, so the flight follows starPosition if that
            // moves meanwhile.
            followStars.Owner.Position = prize.Position = Maths.Lerp(from, starPosition.Position, eased);
            prize.LocalAngles = new Vector3(0, 0, FlightDegrees * eased);
        });

        starsHit.Play();
        followStars.Stop();
        // An ordinary level syncs the currency here. An event raises the number already written in
        // the HUD instead, "7" becoming "8", and leaves text that is not a whole number alone.
        if (!IsEvent)
            CurrencyManager.Sync(null, updateUI: false, onFailed: () => { });
        else if (Hud() is { } hud && int.TryParse(hud.starsText.Text, out var done))
            hud.starsText.Text = $"{done + 1}";
    }
}
