/*
 * Brings the book on screen, runs the ceremony for a finished package and puts the book away
 * again. Open closes AlbumGate and asks the server for the packages; OnPackages picks the page and
 * starts Opening, or undoes Open when no reply came. In the ceremony Celebrate runs beside
 * Opening, waits for opened and then goes through HideAlbum to AwaitContinue, which ends in Close.
 * The flags opening, opened, canClose and switchingPage decide which input counts at each stage.
 * Each AlbumGate.Shut needs its AlbumGate.Open, made here in Close or on a failed reply.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Rewards;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.LiveOps.Album;

// Opening, the ceremony for a finished package, and closing.
public sealed partial class AlbumHandler
{
    private const float FadeSeconds = 0.3f;
    private const float SlideSeconds = 0.5f;
    private const float ZoomSeconds = 0.7f;
    private const float PollSeconds = 0.15f;
    private const float CoverAngle = -133;
    private const float OffStageX = 3;
    private const float ArrowsDepth = -0.1021f;
    private const float BannerWidth = 0.5f;
    private const float HostExitDrop = 0.5f;
    private const float CoinsXBrowsing = -0.06993988f;
    private const float CoinsXCompleted = 0.0179f;
    private const float CamerasOffSeconds = 0.4f;
    private const float FanfareSeconds = 1;
    private const float PageTurnSeconds = 0.75f;

    private static readonly Vector3 OutOfView = new(1.2f, 0, 0);
    private static readonly CameraPose OpenPose = new(new(0, 0.06f, -1.21f), Vector3.Zero, 36);
    private static readonly CameraPose ClosedPose = new(new(0, -0.46f, -1.1f), new(-18, 0, 0), 50);

    /// <summary>
    /// Used for both the way in and the way out, so completedPackage has to keep its value until
    /// the book is hidden.
    /// </summary>
    private SceneObject RestPose => completedPackage ? containerCompletePosition : containerPosition;

    public void Open()
    {
        // The book also stays in view while it closes, and through the ceremony.
        if (opened || opening || container.ActiveSelf)
            return;

        (opening, canClose, switchingPage, canShare) = (true, false, true, true);
        invited = false;
        AlbumGate.Shut(this);
        // Placed beside its rest pose before it is shown, so the slide in Opening has a distance
        // to cover and the book doesn't jump.
        container.LocalPosition = RestPose.LocalPosition + OutOfView;
        background.Alpha = 0;
        SetShown(true);
        // A part stays on only if it belongs to the set for this mode. The coins and the close
        // button are in the list to be switched off too, until Opening turns them on.
        foreach (var part in (SceneObject[])[coinsText.Owner, CloseButton, .. originalObjects, .. completedObjects])
            part.SetActive((completedPackage ? completedObjects : originalObjects).Contains(part));
        foreach (var tab in albumTabs)
            tab.Active = tab == albumTabs[0];
        facebookShareButton.Disabled = instagramShareButton.Disabled = false;

        // While the wait lasts, OnFrame ignores the back key, so the player can't close a book
        // that has no pages yet.
        AlbumGate.BeginWait(this);
        Backend.GetPackages(OnPackages);
    }

    internal void OnPackages(PackagesResults? reply)
    {
        // The album may have been destroyed while the request was under way.
        if (!this.Exists())
            return;

        AlbumGate.EndWait();
        if (reply is null)
        {
            // Clearing opening and hiding the container lets Open pass its guard again, so the
            // player can retry.
            opening = false;
            SetShown(false);
            AlbumGate.Open(this);
            PopupHandler.Instance.IfExists()?.ShowDisconnectPopup();
            return;
        }

        // Turned round so that index 0 is the newest package and a higher index is an older one.
        packages = [.. Enumerable.Reverse(reply.Packages)];
        var playing = GameHandler.Instance.activeImageInformation?.Clr?.PackageId;
        // FindIndex gives -1 when the level being played belongs to none of these packages, or
        // when there is no level; Max then picks the newest.
        page = Math.Max(packages.FindIndex(package => package.Id == playing), 0);
        var current = packages.ElementAtOrDefault(page);
        // Pages compare their own id with this. Browsing with package 7 current gives 7, so
        // package 7 is neither locked nor completed. In the ceremony, or when 7 is the last and
        // done, it gives 8, and package 7 counts as completed.
        activePackage = (current?.Id ?? 0) + (completedPackage || current is { IsLastAndDone: true } ? 1 : 0);
        SetArrows();
        Run(Opening());
    }

    /// <summary>
    /// Goes step by step because later steps rest on earlier ones: the game is covered before its
    /// cameras stop, and the first page lies in the book before the cover turns.
    /// </summary>
    private IEnumerator<Wait> Opening()
    {
        Tween.Alpha(background, 1, FadeSeconds).Eased(Ease.InOutSine);
        Tween.MoveLocal(container, RestPose.LocalPosition, SlideSeconds).Eased(Ease.InOutSine);
        Tween.Rotate(container, RestPose.LocalAngles, SlideSeconds).Eased(Ease.InOutSine);
        if (completedPackage)
            Run(Celebrate());
        else
            AudioHandler.Instance.FadeRoomMusic(true);
        // Slightly longer than the 0.3 second fade of the background, so the game's cameras go off
        // only when they are already covered.
        yield return Yielders.Get(CamerasOffSeconds);

        CameraHandler.Instance.EnableCameras(false);
        shareText.Text = GameHandler.Get("AlbumSharePackage").Replace("[0]", $"{SHARE_PACKAGE_REWARD}");
        var coinsX = completedPackage ? CoinsXCompleted : CoinsXBrowsing;
        coinsText.Owner.LocalPosition = coinsText.Owner.LocalPosition with { X = coinsX };
        coinsText.Text = $"{GameHandler.Instance.Coins}";
        coinsText.Owner.SetActive(true);
        CloseButton.SetActive(!completedPackage);
        FadeTrimmings(fadeIn: true);
        yield return Yielders.Get(FadeSeconds);

        Pages.Lay(CreatePackagePage(page));
        // The friends, or the invitation to log in, wait for the end of the zoom.
        MoveCamera(OpenPose, ZoomSeconds).OnComplete(MeetFriends);
        animator.SetTrigger("StayOpen");
        AudioHandler.Instance.PlayOpenAlbumSound();
        yield return Yielders.Get(changePageRate);

        // Releases Celebrate, which may be waiting for it. Pages still can't be turned, since
        // switchingPage stays true until the cover has had its time.
        opened = true;
        Tween.Turn(pageObject, Vector3.UnitZ, CoverAngle, rotationTime);
        yield return Yielders.Get(SlideSeconds);

        (opening, canClose, switchingPage) = (false, true, false);
        Tween.MoveLocalZ(ArrowHolder, ArrowsDepth, FadeSeconds);
        tamsaObject.SetActive(completedPackage && canShowTamsa);
    }

    /// <summary>
    /// Handing over to HideAlbum clears opened, so CanTurn is false for the rest of the ceremony
    /// and only the continue button moves it on.
    /// </summary>
    private IEnumerator<Wait> Celebrate()
    {
        var audio = AudioHandler.Instance;
        audio.roomMusicSource.Volume = 0;
        FadeVolume(audio.musicSource, 0, FadeSeconds);
        audio.PlayNewSound(albumPackageClip);
        yield return Yielders.Get(FanfareSeconds);

        // The banner starts after one second, and the room music returns 1.2 seconds after the
        // banner has finished.
        Tween.ScaleX(banner, BannerWidth, 0.25f).Eased(Ease.OutBack).Delay(1)
            .OnComplete(() => FadeVolume(audio.roomMusicSource, audio.musicVolume, 1).Delay(1.2f));
        Tween.MoveLocalX(buttonsContainer, 0, SlideSeconds).Delay(2);
        Tween.MoveLocalX(continueButton, 0, SlideSeconds).Delay(2);
        yield return Wait.Until(() => opened);
        HideAlbum();
    }

    /// <summary>
    /// Takes two clicks: the first turns to the next newer package, the second closes the book. If
    /// the finished package is already the newest, page - 1 is -1 and TurnTo turns nothing.
    /// </summary>
    private IEnumerator<Wait> AwaitContinue()
    {
        // Celebrate slides the button to exactly 0. If that target changes, this test must change
        // with it, or the wait never ends.
        yield return Wait.Until(() => continueButton.LocalPosition.X == 0);
        yield return Wait.For(NextContinueClick());
        Tween.ScaleX(banner, 0, 0.2f);
        Tween.MoveLocalX(buttonsContainer, OffStageX, FadeSeconds);
        // The host is put back after sinking out of view, because the same album object serves the
        // next ceremony.
        var hostPlace = tamsaObject.LocalPosition;
        Tween.MoveLocalY(tamsaObject, hostPlace.Y - HostExitDrop, FadeSeconds).OnComplete(() =>
        {
            tamsaObject.SetActive(false);
            tamsaObject.LocalPosition = hostPlace;
        });
        TurnTo(page - 1);
        yield return Yielders.Get(PageTurnSeconds);

        yield return Wait.For(NextContinueClick());
        Tween.MoveLocalX(continueButton, OffStageX, FadeSeconds);
        yield return Wait.For(Close());
    }

    private IEnumerator<Wait> NextContinueClick()
    {
        // Forgets a press made before this wait, such as a second tap during the page turn.
        continueClicked = false;
        while (!continueClicked)
            yield return Yielders.Get(PollSeconds);
    }

    /// <summary>
    /// The gate opens first, so the game is usable while the book still slides away. The container
    /// stays active to the end, which makes Open and ShowAlbum refuse until everything is put back.
    /// </summary>
    private IEnumerator<Wait> Close()
    {
        AlbumGate.Open(this);
        animator.SetTrigger("Close");
        AudioHandler.Instance.PlayNewSound(albumCloseClip);
        AudioHandler.Instance.PlayZoomInSound();
        FadeTrimmings(fadeIn: false);
        facebookPopup.Owner.SetActive(false);
        (canClose, switchingPage, opening, toplistOpen) = (true, false, false, false);
        (packages, friends) = ([], []);
        // The cover may still be turning open, and that tween would work against the one that
        // shuts it.
        Tween.Cancel(pageObject);
        Tween.Rotate(pageObject, Vector3.Zero, FadeSeconds);
        yield return MoveCamera(ClosedPose, SlideSeconds);

        Tween.MoveLocalX(container, (RestPose.LocalPosition + OutOfView).X, SlideSeconds);
        yield return Tween.Alpha(background, 0, 0.4f).Delay(0.2f);

        // Left until the background has faded, so the pages don't vanish in front of the player.
        Pages.Clear();
        GameHandler.Instance.canContinue = true;
        SetShown(false);
    }

    /// <summary>
    /// Starts from the volume at the moment of the call, even when a delay is chained to the
    /// result.
    /// </summary>
    private static Tween FadeVolume(AudioSource source, float to, float seconds) =>
        Tween.Value(source, source.Volume, to, seconds, volume => source.Volume = volume);

    private void SetShown(bool shown)
    {
        container.SetActive(shown);
        camera.Owner.SetActive(shown);
        background.Owner.SetActive(shown);
    }

    /// <summary>
    /// Particles appear at full strength on the way in, but stop being emitted and take a second to
    /// fade on the way out.
    /// </summary>
    private void FadeTrimmings(bool fadeIn)
    {
        var (from, to) = fadeIn ? (0, 1) : (1, 0);
        foreach (var part in (SceneObject[])[coinsText.Owner, .. coinsText.Owner.Children, CloseButton])
            Tween.Alpha(part, to, FadeSeconds).From(from);
        foreach (var particles in particleSystems)
        {
            particles.Emitting = fadeIn;
            Tween.Alpha(particles, to, fadeIn ? 0 : 1);
        }
    }

    /// <summary>
    /// Cancels first because closing can overlap the opening zoom: with the default changePageRate
    /// the book may close 0.6 seconds after a zoom of 0.7 began. The returned tween lasts as long
    /// as the other two, so waiting for it waits for the whole move.
    /// </summary>
    private Tween MoveCamera(CameraPose pose, float seconds)
    {
        Tween.Cancel(camera);
        Tween.MoveLocal(camera, pose.Position, seconds).Eased(Ease.InOutSine);
        Tween.Rotate(camera, pose.Angles, seconds).Eased(Ease.InOutSine);
        return Tween.Value(camera, camera.FieldOfView, pose.FieldOfView, seconds, angle => camera.FieldOfView = angle)
            .Eased(Ease.InOutSine);
    }

    private readonly record struct CameraPose(Vector3 Position, Vector3 Angles, float FieldOfView);
}
