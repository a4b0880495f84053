/*
 * Shows the consent texts and records the player's acceptance. SetTexts fills in the wording and
 * the link, and ClickedOkey stores the answer, lets the splash go on and closes the popup.
 * Accepted reads the stored preference, so it needs no popup object; OrvoConfig takes its consent
 * from there.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Foundation.Extensions;
using Kestrelby.Game.Foundation.Splash;
using Kestrelby.Game.Server.Accounts;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.Services.Consent;

/// <summary>Asks for the player's consent on the first start; the splash goes on only once it is given.</summary>
public sealed class GDPRPopup : SceneComponent, ICheckable
{
    /// <summary>
    /// Changing this key would lose the stored answers, and players who have accepted would count
    /// as not having done so.
    /// </summary>
    private const string AcceptedKey = "ACCEPTED_GDPR";
    private const string CloseTrigger = "TriggerClose";
    private const float CloseSeconds = 0.25f;
    private const float PressDelaySeconds = 0.1f;
    private const float PressSeconds = 1;

    private string readMoreLink = "";
    private bool canClick = true;

    public static bool Accepted => Preferences.GetInt(AcceptedKey).ToBool();

    [Authored] public SplashScript? splashScript { get; init; }
    [Authored] public required UiText titleText { get; init; }
    [Authored] public required UiText descriptionText { get; init; }
    [Authored] public required UiText readMoreText { get; init; }
    [Authored] public required UiText playText { get; init; }

    public void SetTexts(UserDataTextResult userDataTexts)
    {
        titleText.Text = userDataTexts.Title;
        descriptionText.Text = userDataTexts.Text;
        readMoreText.Text = userDataTexts.ReadMoreLinkText;
        playText.Text = userDataTexts.AcceptText;
        readMoreLink = userDataTexts.ReadMoreLink;
    }

    public void ClickedReadMore() => OutsideLinks.Open(readMoreLink);

    public void ClickedOkey()
    {
        if (!canClick)
            return;

        // Stored and saved before the closing steps, so the acceptance is on record by the time
        // the splash goes on.
        Preferences.SetInt(AcceptedKey, 1);
        Preferences.Save();
        // Destruction is put off by a quarter of a second, which leaves the closing animation time
        // to play.
        CallAfter(CloseSeconds, Owner.Destroy);
        RequireComponent<Animator>().SetTrigger(CloseTrigger);
        AudioHandler.Instance.PlayCenterMenuCloseSound();
        RaycastHandler.CAN_CLICK = true;
        splashScript.IfExists()?.allowContinue = true;
        // The popup stays for that quarter of a second, and a second click in it must not run
        // these steps again.
        canClick = false;
    }

    /// <summary>Pulses the pointing hand once.</summary>
    public void ShowHand(UiGroup canvasGroup) => Run(Pulse(canvasGroup));

    /// <summary>
    /// Uses the same constant as ClickedOkey, so the trigger that is checked is the one that gets
    /// fired.
    /// </summary>
    public IEnumerable<string> Check() => RequireComponent<Animator>().CheckTriggers(CloseTrigger);

    private static IEnumerator<Wait> Pulse(UiGroup hand)
    {
        // A pulse may start while another is running, so its tweens are cancelled and the scale
        // reset; otherwise the hand could start out half shrunk.
        Tween.Cancel(hand);
        hand.Owner.LocalScale = Vector3.One;
        Tween.Alpha(hand, 1, 0.25f);
        yield return Yielders.Get(PressDelaySeconds);
        // Starts 0.1 seconds in, while the hand is still fading in over 0.25. The fade-out follows
        // a second later, at about 1.1 seconds.
        Tween.Scale(hand, new Vector3(0.5f, 0.5f, 1), 0.5f).PingPong(1);
        yield return Yielders.Get(PressSeconds);
        Tween.Alpha(hand, 0, 0.1f);
    }
}
