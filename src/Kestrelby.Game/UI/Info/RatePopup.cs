/*
 * Hides the HUD when the popup is created and brings it back in OnFinishHideAction, so the popup
 * has to leave through Hide for the HUD to return. In between, the player can go on to rate the
 * app or start a mail to support.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Http;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.UI.Info;

/// <summary>Asks the player for a rating or for a word by mail. The HUD stays away meanwhile.</summary>
public sealed class RatePopup : Popup
{
    protected override void OnCreated()
    {
        base.OnCreated();
        SetHudVisible(false);
    }

    /// <summary>
    /// Form encoding turns a space into a plus, which a mail link would show as a plus. A real plus
    /// is already %2B by then, so "a b+c" ends as "a%20b%2Bc".
    /// </summary>
    public static string MyEscapeURL(string text) => FormEncoding.Escape(text).Replace("+", "%20");

    public void Rate()
    {
        Preferences.SetInt("VOTE_ON_VERSION", 5);
        Preferences.Save();
        Backend.RateApp();
        PopupHandler.Instance.HideCommonPopup();
        Hide();
    }

    public void SendEmail()
    {
        // Take(1) adds nothing when no variant is active, so the subject then has two parts
        // instead of three.
        string[] subject =
            [GameHandler.Get("RateMailSubject"), Backend.SettingsSupportString, .. AssetBundleManager.ActiveVariants.Take(1)];
        var body = GameHandler.Get("RateMailBody") + " ";
        var address = ServerSettings.Current.SupportAddress;
        Links.Open($"mailto:{address}?subject={MyEscapeURL(string.Join(" - ", subject))}&body={MyEscapeURL(body)}");
    }

    public void AnimateStar(UiImage star)
    {
        // A tap during a running bounce starts again from scale 1, so quick taps cannot add up.
        Tween.Cancel(star);
        Tween.Scale(star, 1.2f, 0.15f).From(1).PingPong(1).Eased(Ease.InOutSine);
    }

    protected override void OnFinishHideAction()
    {
        base.OnFinishHideAction();
        SetHudVisible(true);
    }

    private static void SetHudVisible(bool visible) => UIHandler.HUD.IfExists()?.SetVisible(visible, true, true, null);
}
