/*
 * Takes the player from the title over the house into onboarding. Play either runs an owed intro
 * first or fades out straight away; linking an account goes through Link, whose reply fades the
 * screen out, hands a conflict to ProgressChoice or gives the buttons back. Each way out calls
 * StartOnboarding, if the house's manager exists, and destroys the owner. Lock runs before any of
 * these, so that a second press cannot begin another.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.Server.Accounts;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.UI.Account;
using Kestrelby.Game.UI.Buttons;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.World.Intro;

namespace Kestrelby.Game.Foundation.Splash;

/// <summary>Greets the player over the house with Play and, while no account is linked, a way to link one.</summary>
public sealed class StartScreen : SceneComponent
{
    private const float FadeSeconds = 0.3f;
    private const float StepAsideSeconds = 0.45f;

    [Authored] public required UiGroup canvasGroup { get; init; }
    [Authored] public required UiGroup logoCG { get; init; }
    [Authored] public required BaseButton PlayButton { get; init; }
    [Authored] public required BaseButton ConnectButton { get; init; }
    [Authored] public SceneObject? ConnectTypesButton { get; init; }
    [Authored] public SceneObject? ConnectTypes { get; init; }

    /// <summary>Play was pressed, or an account linked, and the screen is fading into the house.</summary>
    public bool IsLeaving { get; private set; }

    protected override void OnCreated()
    {
        // The flag is set when the splash begins and is not set back, so this branch serves a
        // house opened without the splash: onboarding starts at once and the greeting is skipped.
        if (!SplashScript.ComingFromSplash)
        {
            MetaGameManager.instance.IfExists()?.StartOnboarding();
            (canvasGroup.Alpha, canvasGroup.Interactable) = (0, false);
            DestroySelf();
            return;
        }

        ConnectTypesButton.IfExists()?.SetActive(false);
        // One linked account of either kind is enough to hide the button.
        ConnectButton.Owner.SetActive(!AccountLink.Facebook.IsLinked && !AccountLink.Apple.IsLinked);
    }

    protected override void OnFirstFrame() => AddButtonsListeners();

    public void PressedPlay()
    {
        Orvo.TrackEvent("tutorial_9_pressed_start_play", once: true);
        Orvo.TrackEvent("pressed_play");
        Lock();

        // A new player begins with the story of how the house came to Tamsa, and meets her in the house straight after.
        if (IntroButton.IsOwed && GetComponentInChildren<IntroButton>() is { } intro)
            intro.PlayBefore(LeaveAtOnce);
        else
            FadeOut();
    }

    public void PressedConnect()
    {
        Orvo.TrackEvent("pressed_facebook");
        ConnectToFacebook();
    }

    public void PressedMainConnect()
    {
        Orvo.TrackEvent("pressed_facebook", once: true);
        ConnectToFacebook();
    }

    public void PressedConnectApple()
    {
        Orvo.TrackEvent("pressed_apple", once: true);
        ConnectToApple();
    }

    public void PressedLanguage() => PopupHandler.ShowLanguagesPopup();

    private void AddButtonsListeners()
    {
        PlayButton.OnClickDown.Add(PressedPlay);
        ConnectButton.OnClickDown.Add(PressedConnect);
    }

    private void RemoveButtonsListeners()
    {
        PlayButton.OnClickDown.Remove(PressedPlay);
        ConnectButton.OnClickDown.Remove(PressedConnect);
    }

    /// <summary>
    /// Takes away both the listeners and the group's interaction, so whoever unlocks the screen has
    /// to restore both, as the last branch of Answered does.
    /// </summary>
    private void Lock()
    {
        RemoveButtonsListeners();
        canvasGroup.Interactable = false;
    }

    /// <summary>
    /// Two fades in a row: the logo goes in 0.3 seconds, then onboarding starts while the rest
    /// fades for another 0.3, so the owner is destroyed about 0.6 seconds after the call.
    /// </summary>
    private void FadeOut()
    {
        IsLeaving = true;
        Tween.Alpha(logoCG, 0, FadeSeconds).OnComplete(StartOnBoarding);
    }

    private void StartOnBoarding()
    {
        Tween.Alpha(canvasGroup, 0, FadeSeconds).OnComplete(DestroySelf);
        MetaGameManager.instance.IfExists()?.StartOnboarding();
    }

    /// <summary>
    /// Handed to the intro as its callback, in place of FadeOut: the screen vanishes in one step,
    /// with no tween to wait for.
    /// </summary>
    private void LeaveAtOnce()
    {
        canvasGroup.Alpha = 0;
        MetaGameManager.instance.IfExists()?.StartOnboarding();
        DestroySelf();
    }

    private void DestroySelf()
    {
        canvasGroup.BlocksPointer = false;
        Owner.Destroy();
    }

    private void ConnectToFacebook() => Link(Backend.ConnectToFacebook);

    private void ConnectToApple() => Link(Backend.ConnectToAppleId);

    private void Link(ProgressChoice.LinkCall connect)
    {
        // Locked before the call, since a refusal answered at once would restore the buttons only
        // for a later Lock to take them away again.
        Lock();
        ConnectTypes.IfExists()?.SetActive(false);
        connect(Answered, FbConnectType.Unknown);

        void Answered(FbConnectResult result, ServerSessionResults? session)
        {
            // The reply can come after the screen has been destroyed.
            if (!this.Exists())
                return;

            if (result == FbConnectResult.Success)
            {
                AccountLink.UpdateCurrencies();
                FadeOut();
            }
            else if (result == FbConnectResult.SelectSession && session is not null)
            {
                new ProgressChoice(connect, Settled).Ask(session);
                // The screen turns invisible over 0.45 seconds and lets presses through, but is
                // not destroyed here, as Settled still has to run on it.
                Tween.Alpha(canvasGroup, 0, StepAsideSeconds);
                canvasGroup.BlocksPointer = false;
            }
            else
            {
                // Also reached when SelectSession comes without a session: there is nothing to
                // choose between, so the player may try again.
                canvasGroup.Interactable = true;
                AddButtonsListeners();
            }
        }
    }

    private void Settled(FbConnectType? kept, ServerSessionResults? stored)
    {
        AccountLink.Adopt(kept);
        // Null differs from Server, so it fades out too.
        if (kept != FbConnectType.Server)
            FadeOut();
    }
}
