/*
 * Leads from a camera upgrade to the panel with its sharing buttons and on to closing the screen.
 * BeginUpgrade starts the animation and PresentPanel, which shows the panel after a delay and then
 * lets the host speak. Sharing disables the pressed button and pays coins through ShareRewards.
 * Continue ends in DismissPanel; canContinue links the two routines, being true only between the
 * panel's appearance and its dismissal.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.LiveOps.Album;
using Kestrelby.Game.LiveOps.Album.Controls;
using Kestrelby.Game.LiveOps.PictureLevels;

namespace Kestrelby.Game.LiveOps.PhotoCamera;

// What follows an upgrade: the host's line, sharing, and the way on.
public sealed partial class CameraInspectionHandler
{
    public const long SHARE_CAMERA_REWARD = 40;
    private const float DismissSeconds = 1;

    private const string LastTextKey = "LastCameraText";
    private const int TextCount = 4;
    private const int OnboardingLevel = 10;
    private const float PanelDelaySeconds = 3;
    private const float ShiftSeconds = 0.5f;
    private const float ShiftX = 0.093f;

    private static readonly Vector3 Counter = new(0.324f, 0.672f, 0.178f);

    private bool canContinue;

    /// <summary>
    /// The property's name is also the name of the object looked up in the panel, so renaming one
    /// without the other breaks the lookup.
    /// </summary>
    private AlbumButton InstagramButton => PanelButton(nameof(InstagramButton));

    private AlbumButton FacebookButton => PanelButton(nameof(FacebookButton));

    public void ShowContinuePanel() => Run(PresentPanel());

    public void Continue() => HideContinuePanel();

    public void HideContinuePanel()
    {
        // Does nothing before the panel is up, or on a second press while it is already going.
        if (canContinue)
            Run(DismissPanel());
    }

    public void ShareInstagram()
    {
        if (ProgressHandler.Instance.GetActiveCamera() is not { } item)
            return;

        // Disabled before posting, so that a second press cannot start another share. PresentPanel
        // enables both buttons again.
        InstagramButton.Disabled = true;
        ShareRewards.PostPicture(
            this, item.InstagramShareURL, "instagram_share_text_camera", $"camera_{item.level}_share_instagram", posted =>
            {
                if (posted)
                    GiveCoins(InstagramButton);
            });
    }

    /// <summary>Shares the picture level being played; in the house, where there is none, the camera itself.</summary>
    public void ShareFacebook()
    {
        // A level without a link of its own also falls back to the camera's. If neither has one,
        // nothing is posted.
        var link = GameHandler.Instance.activeImageInformation?.Clr?.FacebookShareUrl
            ?? ProgressHandler.Instance.GetActiveCamera()?.FacebookShareURL;
        FacebookButton.Disabled = true;
        if (link is not null)
            ShareRewards.PostLink(this, link, () => GiveCoins(FacebookButton));
    }

    public void GiveCoins() => ShareRewards.GiveCoins(SHARE_CAMERA_REWARD, coinsText, Counter);

    /// <summary>A refused reward leaves the button that earned it free to try again.</summary>
    private void GiveCoins(AlbumButton pressed) => ShareRewards.GiveCoins(SHARE_CAMERA_REWARD, coinsText, Counter, earned =>
    {
        // The answer may come after the panel has gone, and then the button is left as it is.
        if (!earned && this.Exists() && continuePanel.Owner.ActiveSelf)
            pressed.Disabled = false;
    });

    private static string[] HostLines()
    {
        if (GameHandler.Instance.activeImageInformation?.Clr?.LevelOrder == OnboardingLevel)
            return [GameHandler.Get("Onboard13"), GameHandler.Get("Onboard14")];

        var index = Chance.Range(0, TextCount);
        // Keeps the same line from coming twice running: 2 drawn after 2 gives 3, and 3 after 3
        // wraps to 0. The last index is stored in the preferences, so this also holds across
        // sessions.
        if (index == Preferences.GetInt(LastTextKey))
            index = (index + 1) % TextCount;
        Preferences.SetInt(LastTextKey, index);
        Preferences.Save();
        return [GameHandler.Get($"CameraUpgradeText_{index}")];
    }

    private AlbumButton PanelButton(string name) => continuePanel.Owner.FindDescendant(name)!.RequireComponent<AlbumButton>();

    private void BeginUpgrade()
    {
        // Only starts the wait: the panel appears three seconds later, while the animation set off
        // below is already running.
        ShowContinuePanel();
        LoadCameras();
        cameraUpgradeAnimator.SetTrigger("Camera1Start");
        upgradeParticles.Owner.SetActive(true);
        upgradeParticles.Alpha = 1;
    }

    private IEnumerator<Wait> PresentPanel()
    {
        yield return Yielders.Get(PanelDelaySeconds);
        InstagramButton.Disabled = FacebookButton.Disabled = false;
        Tween.MoveLocalX(upgradeContainer, ShiftX, ShiftSeconds).Eased(Ease.InOutSine);
        continuePanel.Owner.SetActive(true);
        canContinue = true;
        yield return Yielders.Get(2 * FadeSeconds);
        // The player may have dismissed the panel during this pause, and the host must not speak
        // over a closing screen.
        if (!canContinue)
            yield break;

        tamsaSpeechBubble.SetTexts(HostLines());
        tamsaSpeechBubble.Show();
    }

    private IEnumerator<Wait> DismissPanel()
    {
        // Cleared first, so that another press cannot start a second dismissal and PresentPanel
        // does not bring up the host.
        canContinue = false;
        AudioHandler.Instance.PlayButtonReleaseSound();
        tamsaSpeechBubble.Hide();
        continuePanel.SetTrigger("Hide");
        Tween.MoveLocalX(upgradeContainer, 0, ShiftSeconds).Eased(Ease.InOutSine);
        // Leaves the panel's hiding animation time to play before it is switched off.
        yield return Yielders.Get(DismissSeconds);

        continuePanel.Owner.SetActive(false);
        Hide();
    }
}
