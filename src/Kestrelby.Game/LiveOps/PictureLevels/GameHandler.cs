/*
 * Sets up the single picture-level handler and looks after its onboarding step, language changes
 * and event button. OnFirstFrame brings the display in line with the stored coins and subscribes
 * to language changes, and OnDestroyed undoes that subscription. RefreshEvent asks the server for
 * news, then either hides the event bar or shows it once the event's icon has been downloaded. It
 * also runs when the app regains focus, provided readyForRefresh is set.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.Foundation.Splash;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.LiveOps.PictureLevels.Onboarding;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.UI.Buttons;

namespace Kestrelby.Game.LiveOps.PictureLevels;

/// <summary>Runs the picture levels, and keeps their coins, score and onboarding step for the rest of the game.</summary>
public sealed partial class GameHandler : SceneComponent
{
    public const string TemplateName = "/Prefabs/GameHandler";

    private const string OnboardingStepKey = "ONBOARDING_STEP";
    private const int MostLetterClicks = 4;
    private const float BarSlideSeconds = 1;

    private static GameHandler? instance;

    public static GameHandler Instance => instance.IfExists() ?? Template.BuiltIn(TemplateName).Instantiate<GameHandler>();

    /// <summary>All that is seen of the picture levels. It is off until their scene switches it on.</summary>
    [Authored] public required SceneObject Table { get; init; }

    [Authored] public required SceneObject centerBar { get; init; }
    [Authored] public required UiImage centerEventImageIcon { get; init; }
    [Authored] public bool readyForRefresh { get; set; }

    public string changeToLanguage { get; set; } = "";
    public int letterClicks { get; set; }
    /// <summary>
    /// Stays at -1 until RefreshEvent finds an active event. Hiding the bar does not reset it.
    /// </summary>
    public long GetActiveEvent { get; set; } = -1;
    public DateTime EventEndDate { get; set; }

    public int onboardingStep
    {
        get => Preferences.GetInt(OnboardingStepKey, OnboardingStep.Start);
        set
        {
            // Saved on every change, so the step survives even if the app is closed right after.
            Preferences.SetInt(OnboardingStepKey, value);
            Preferences.Save();
        }
    }

    protected override void OnCreated()
    {
        if (!this.DiscardIfSecond(instance))
            instance = this;
    }

    /// <summary>
    /// Assigning coins and score to themselves looks idle but runs the setters: the counter gets
    /// its text, the coin listeners are called, and a value that was missing is stored as 0.
    /// </summary>
    protected override void OnFirstFrame()
    {
        (Coins, Score) = (Coins, Score);
        Terms.Changed += OnLocalizeEvent;
    }

    protected override void OnFrame()
    {
        // The fifth click sets the count back to 0. Before the FirstReported step the count is
        // left to grow.
        if (letterClicks > MostLetterClicks && onboardingStep >= OnboardingStep.FirstReported)
            ResetLetterClicks();
    }

    protected override void OnAppFocus(bool focused)
    {
        if (focused && readyForRefresh)
            RefreshEvent();
    }

    protected override void OnDestroyed()
    {
        // Terms.Changed is static and would otherwise keep this object alive and go on calling it.
        // For a discarded second copy that never subscribed, the removal does nothing.
        Terms.Changed -= OnLocalizeEvent;
        win?.UnlockButtons();
    }

    public void ResetLetterClicks() => letterClicks = 0;

    /// <summary>
    /// Takes effect with whatever changeToLanguage holds, so that has to be set first.
    /// </summary>
    public void changeLanguage() => Terms.Language = changeToLanguage;

    public void OnLocalizeEvent() => Stage.FindComponents<ExtendedButton>().ForEach(button => button.OnLocalize());

    public void EnableEverything()
    {
        Preferences.SetInt("FIRST_EXTRA_WORD", 0);
        Preferences.SetInt("SKIP_ONBOARDING", 1);
        onboardingStep = OnboardingStep.Everything;
    }

    public void ActivateEventButton(bool activate)
    {
        Log.Info(nameof(ActivateEventButton));
        // Tested before the bar is switched on, since afterwards it could no longer be told
        // whether it had been hidden. A bar already in view does not slide in again.
        if (activate && !centerBar.ActiveInHierarchy)
            Tween.MoveLocalY(centerBar, 0, BarSlideSeconds).Eased(Ease.InOutSine);
        centerBar.SetActive(activate);
    }

    public void SetEventIcon(Sprite sprite) => centerEventImageIcon.Sprite = sprite;

    public void RefreshEvent() => Backend.GetMainMenuInfo(reply =>
    {
        // A failed request leaves the bar as it was and does not hide it.
        if (reply is null || !this.Exists())
            return;

        // The reply is tested only for null; the events themselves come from EventsManager. Just
        // the first in its list is considered, so an active event further down does not bring up
        // the bar.
        if (!EventsManager.Instance.EventActive || EventsManager.Instance.Events is not [var first, ..] || !first.IsActive())
        {
            ActivateEventButton(false);
            return;
        }

        (GetActiveEvent, EventEndDate) = (first.id, first.EventEnds);
        EventReminders.Refresh();
        Run(WwwManager.Instance.GetSpriteFromURL(first.icon_image_url, icon =>
        {
            // The icon is in place before the bar appears, so the bar never slides in with the
            // previous event's picture.
            SetEventIcon(icon);
            ActivateEventButton(true);
        }));
    });
}
