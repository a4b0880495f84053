/*
 * Holds the album's scene objects and state, and takes the calls that show it, close it and move
 * it on. ShowAlbum chooses between browsing and the ceremony, and Open then takes over; HideAlbum
 * leads to Close, in the ceremony by way of AwaitContinue. One instance is kept and reused, so
 * each showing has to leave the objects ready for the next. InspectCamera is a side trip, during
 * which the open book is moved out of the way.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Audio;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Particles;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.Text;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.LiveOps.Album.Controls;
using Kestrelby.Game.LiveOps.Album.Friends;
using Kestrelby.Game.LiveOps.PhotoCamera;
using Kestrelby.Game.LiveOps.PictureLevels;

namespace Kestrelby.Game.LiveOps.Album;

/// <summary>The photo album: a book that opens over the game, with a page for each package of levels.</summary>
public sealed partial class AlbumHandler : SceneComponent
{
    private const string TemplateName = "album/album";
    private const string CameraScoreKey = "CAMERA_SEEN_SCORE";

    // Far enough for the inspection camera, which shares the book's layer, not to see the book.
    private static readonly Vector3 Aside = new(50, 0, 0);

    /// <summary>
    /// False while the book opens and during a page turn; only ExitButtonClicked asks for it.
    /// </summary>
    private bool canClose = true;
    /// <summary>
    /// Also true while the book opens, which keeps arrows and tabs still until the cover has
    /// turned.
    /// </summary>
    private bool switchingPage;
    private bool opening;
    /// <summary>
    /// Set by ContinueClick and polled by NextContinueClick, which clears it before each wait.
    /// </summary>
    private bool continueClicked;

    /// <summary>
    /// Its active state tells whether the album is in use, including the slide out after opened is
    /// already false.
    /// </summary>
    [Authored] public required SceneObject container { get; init; }
    [Authored] public required SceneObject containerPosition { get; init; }
    [Authored] public required SceneObject containerCompletePosition { get; init; }

    /// <summary>The cover.</summary>
    [Authored] public required SceneObject pageObject { get; init; }

    [Authored] public required Template packagePageObject { get; init; }
    [Authored] public required Template toplistPageObject { get; init; }
    [Authored] public required SceneObject PageHolder { get; init; }
    [Authored] public required SceneObject CloseButton { get; init; }
    [Authored] public required AlbumButton facebookShareButton { get; init; }
    [Authored] public required AlbumButton instagramShareButton { get; init; }
    [Authored] public required SceneObject banner { get; init; }
    [Authored] public required SceneObject buttonsContainer { get; init; }
    [Authored] public required SceneObject continueButton { get; init; }
    [Authored] public required SceneObject TabHolder { get; init; }
    [Authored] public required SceneObject ArrowHolder { get; init; }
    [Authored] public required AlbumArrow leftArrow { get; init; }
    [Authored] public required AlbumArrow rightArrow { get; init; }
    [Authored] public required AlbumTab[] albumTabs { get; init; }
    [Authored] public required Animator animator { get; init; }
    [Authored] public required Camera camera { get; init; }
    [Authored] public required SpriteRenderer background { get; init; }
    [Authored] public required AlbumFacebookPopup facebookPopup { get; init; }
    [Authored] public required WorldText shareText { get; init; }
    [Authored] public required WorldText coinsText { get; init; }
    [Authored] public required AudioClip albumPageClip { get; init; }
    [Authored] public required AudioClip albumCloseClip { get; init; }
    [Authored] public required AudioClip albumPackageClip { get; init; }
    [Authored] public required SceneObject tamsaObject { get; init; }
    [Authored] public ParticleEmitter[] particleSystems { get; init; } = [];
    [Authored] public SceneObject[] originalObjects { get; init; } = [];
    [Authored] public SceneObject[] completedObjects { get; init; } = [];
    [Authored] public float rotationTime { get; init; } = 1;
    [Authored] public float changePageRate { get; init; } = 0.1f;

    public static AlbumHandler? instance { get; private set; }

    /// <summary>Places the album in the active scene if it has none.</summary>
    public static AlbumHandler Instance => instance.IfExists() ?? Template.BuiltIn(TemplateName).Instantiate<AlbumHandler>();

    /// <summary>
    /// True from the laying of the first page until HideAlbum, so it is false in most of the
    /// ceremony although the book is in view.
    /// </summary>
    public bool opened { get; private set; }
    public bool completedPackage { get; private set; }
    public bool canShowTamsa { get; set; }

    private bool CanTurn => opened && !switchingPage;

    protected override void OnCreated()
    {
        // A second album in the scene must not replace the instance that others already hold.
        if (this.DiscardIfSecond(instance))
            return;

        instance = this;
        AlbumGate.SetLayerRecursively(Owner);
    }

    /// <summary>
    /// The back key acts only if the album is the topmost view and isn't waiting for the server.
    /// The login invitation goes first, then the ceremony's continue button, and only then the book
    /// itself.
    /// </summary>
    protected override void OnFrame()
    {
        if (!Keyboard.BackPressed || !AlbumGate.IsOnTop(this) || AlbumGate.IsWaiting)
            return;

        if (facebookPopup.Owner.ActiveSelf)
            facebookPopup.Skip();
        else if (completedPackage)
            ContinueClick();
        else
            ExitButtonClicked();
    }

    public void ShowAlbum() => ShowAlbum(false);

    /// <summary>
    /// Refused while the book is in view, because changing completedPackage in mid-show would mix
    /// the poses and objects of the two modes.
    /// </summary>
    public void ShowAlbum(bool completedPackage)
    {
        if (container.ActiveSelf)
            return;

        this.completedPackage = completedPackage;
        Open();
    }

    /// <summary>
    /// Clears opened before starting the coroutine, so a second call can't start another. In the
    /// ceremony Celebrate makes this call itself, and the book stays until the player has clicked
    /// through.
    /// </summary>
    public void HideAlbum()
    {
        if (!opened)
            return;

        opened = false;
        Run(completedPackage ? AwaitContinue() : Close());
    }

    public void ExitButtonClicked()
    {
        if (canClose)
            HideAlbum();
    }

    /// <summary>
    /// A press while nobody waits has no effect beyond the sound, since the next wait clears the
    /// flag.
    /// </summary>
    public void ContinueClick()
    {
        AudioHandler.Instance.PlayButtonReleaseSound();
        continueClicked = true;
    }

    /// <summary>Shows the player's photo camera, as an upgrade when it has improved since it was last looked at.</summary>
    public void InspectCamera()
    {
        if (!CanTurn || !AlbumGate.IsOnTop(this))
            return;

        // The old score is read before the new one is saved, because the comparison below needs
        // both.
        var (seen, score) = (Preferences.GetInt(CameraScoreKey), GameHandler.Instance.Score);
        var progress = ProgressHandler.Instance;
        progress.SetActiveCamera();
        // The stored score never falls and always fits an int. With 500 seen, a score of 450 keeps
        // 500, one of 800 stores 800, and one above int.MaxValue stores int.MaxValue.
        Preferences.SetInt(CameraScoreKey, (int)Math.Clamp(score, seen, int.MaxValue));
        Preferences.Save();
        // Counts as an upgrade only if the camera level rose; a higher score within the same level
        // doesn't.
        CameraInspectionHandler.Instance.Show(progress.GetCameraLevel(score) > progress.GetCameraLevel(seen), seen, score, null);
        Run(StepAside(CameraInspectionHandler.Instance));
    }

    /// <summary>
    /// Keeps the book out of sight until the inspection is hidden or destroyed. The pointer is
    /// disabled first, so that the book takes no clicks meanwhile.
    /// </summary>
    private IEnumerator<Wait> StepAside(CameraInspectionHandler view)
    {
        var pointer = camera.RequireComponent<AlbumCamera>();
        pointer.Enabled = false;
        Owner.LocalPosition += Aside;
        while (view.Exists() && view.IsShown)
        {
            // The book's camera draws only while the view isn't active. The coins are refreshed in
            // each frame, as the amount may change during the inspection.
            camera.Enabled = !view.active;
            coinsText.Text = $"{GameHandler.Instance.Coins}";
            yield return Wait.NextFrame;
        }

        // Takes off exactly what was added, so this must run once for each step aside; otherwise
        // the book ends up 50 units off.
        Owner.LocalPosition -= Aside;
        pointer.Enabled = camera.Enabled = true;
    }
}
