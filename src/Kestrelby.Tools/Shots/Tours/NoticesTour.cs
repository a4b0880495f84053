/*
 * Opens rare popups one after another in a session that loads no scene, so nothing of the game
 * lies behind them. Three helpers differ in how they close: Visit hides every popup,
 * VisitTrackingConsent taps the consent button, and VisitPanel taps Close. Each waits until its
 * popup is gone before the next one opens.
 */
using Kestrelby.Game.Services.Consent;
using Kestrelby.Game.UI.Account;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Hosting;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The popups and panels that a player meets rarely or cannot bring about, opened by hand.</summary>
public sealed class NoticesTour : Tour
{
    /// <summary>
    /// The with expression changes a copy and leaves the options passed in as they were.
    /// </summary>
    protected override SessionOptions Adjust(SessionOptions options) => options with { FirstScene = null };

    protected override void Walk()
    {
        // Without a first scene the tour sets up its own camera, before any popup is opened.
        new SceneObject("Camera").AddComponent<Engine.Graphics.Camera>(camera => camera.Background = new(0.44f, 0.7f, 0.37f));
        Preferences.SetInt("CAN_SEE_RATE", 1);
        // Both callbacks do nothing, so the question is only shown.
        Visit("two-progresses", () => new ProgressChoice((_, _) => { }, (_, _) => { }).Ask(new(1250, 0, Clock.UtcNow)));
        Visit("name", () => PopupHandler.ShowChooseNamePopup(task: false));
        Visit("rate", PopupHandler.ShowRatePopup);
        Visit("loading", PopupHandler.Instance.ShowLoadingPopup);
        Visit("disconnect", PopupHandler.Instance.ShowDisconnectPopup);
        Visit("update", () => PopupHandler.ShowForceUpdatePopup(""));
        Visit("privacy", PopupHandler.ShowPrivacyPolicyPopup);
        Visit("connection-needed", PopupHandler.ShowRequiresInternetPopup);
        Visit("season-pass", PopupHandler.ShowGetPassPopup);
        Visit("personalised-ads", PopupHandler.ShowPersonalizedAdsPopup);
        VisitTrackingConsent();
        VisitPanel("welcome-back");
        VisitPanel("link-invitation");
        VisitPanel("to-be-continued");
    }

    private void Visit(string name, Action open)
    {
        open();
        Snap(name, afterSeconds: 1.5);
        PopupHandler.HideAll();
        // Hiding may take time, so the count must reach zero before the next popup opens.
        Game.Until(() => PopupHandler.OpenedPopupsCount == 0);
    }

    private void VisitTrackingConsent()
    {
        var popup = OrvoIdfaPopup.Show(PopupHandler.PopupsContainer, null, "tour", IdfaPopupType.Startup);
        Snap("tracking-consent", afterSeconds: 1);
        Game.Tap(Terms.Get("TrackingConsentContinue"));
        Game.Until(() => !popup.Exists());
    }

    private void VisitPanel(string name)
    {
        // The name serves twice: "welcome-back" is both the end of the template's path and the
        // picture's name.
        var panel = PopupHandler.Instance.CreatePopup($"ui/panels/{name}");
        Snap(name, afterSeconds: 1);
        Game.Tap("Close");
        // Waits for this very panel, or the next tap on "Close" could land on it.
        Game.Until(() => !panel.Exists());
    }
}
