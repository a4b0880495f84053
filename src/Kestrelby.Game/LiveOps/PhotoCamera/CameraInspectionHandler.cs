/*
 * Shows a collectible camera full screen for the player to spin by dragging, or a pair of cameras
 * when one is being upgraded. Show fills the fields, shuts the album gate and runs Opening, which
 * sets active as its last step; until then input, spin and Hide have no effect. OnFrame notes
 * where a press lands, and OnFixedTick turns finger travel into velocity and velocity into
 * rotation. Hide clears active, reopens the gate and runs Closing, which empties the holders and
 * switches the view's camera off, so that Show can work again.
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
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Foundation.Extensions;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.LiveOps.Album;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.World.Bubbles;

namespace Kestrelby.Game.LiveOps.PhotoCamera;

/// <summary>The full-screen view in which the player spins the collectible camera, or sees it give way to a better one.</summary>
public sealed partial class CameraInspectionHandler : SceneComponent
{
    private const string TemplateName = "photo-camera/inspection";
    private const float FadeSeconds = 0.3f;
    private const float OpeningSpin = 350;
    private const float PointerDepth = -1.1f;
    private const float InspectedScale = 0.3f;
    private const float ComparedScale = 0.2f;

    private static readonly Vector3 originalRot = new(35.446f, 158.157f, -11.947f);
    private static readonly Vector3 ModelAngles = new(38.141f, -138.49f, 2.787f);

    /// <summary>
    /// The world position up to which the finger's travel has already been counted.
    /// </summary>
    private Vector3 mousePos;
    private Vector3 rotationVelocity;
    private bool down;
    private long fromScore;
    private long toScore;

    [Authored] public required Camera cam { get; init; }
    [Authored] public required SceneObject container { get; init; }
    [Authored] public required SceneObject upgradeContainer { get; init; }
    [Authored] public required Animator cameraUpgradeAnimator { get; init; }
    [Authored] public required ParticleEmitter upgradeParticles { get; init; }
    [Authored] public required SpriteRenderer background { get; init; }
    [Authored] public required SceneObject exitButton { get; init; }
    [Authored] public required Animator continuePanel { get; init; }
    [Authored] public required TamsaSpeechBubble tamsaSpeechBubble { get; init; }
    [Authored] public required AudioSource openSource { get; init; }
    [Authored] public required AudioSource closeSource { get; init; }
    [Authored] public required AudioSource upgradeSource { get; init; }
    [Authored] public required WorldText coinsText { get; init; }
    [Authored] public float dragMultiplier { get; init; } = 10;
    /// <summary>
    /// The share of the velocity lost in each fixed tick, not the share kept. At 0.98 the opening
    /// spin of 350 drops to 7 after one tick and to 0.14 after two.
    /// </summary>
    [Authored] public float friction { get; init; } = 0.98f;

    public static CameraInspectionHandler? instance { get; private set; }

    /// <summary>Places the view in the active scene if it has none.</summary>
    public static CameraInspectionHandler Instance =>
        instance.IfExists() ?? Template.BuiltIn(TemplateName).Instantiate<CameraInspectionHandler>();

    /// <summary>
    /// Narrower than IsShown: still false while the opening fade runs, and false again as soon as
    /// Hide is accepted.
    /// </summary>
    public bool active { get; private set; }
    public bool upgrading { get; private set; }
    public Popup? cPopup { get; private set; }

    /// <summary>True from the start of its opening to the end of its closing.</summary>
    public bool IsShown => cam.Owner.ActiveSelf;

    private Vector3 Finger => cam.ScreenToWorld(Pointer.Position, PointerDepth);

    protected override void OnCreated()
    {
        if (this.DiscardIfSecond(instance))
            return;

        instance = this;
        AlbumGate.SetLayerRecursively(Owner);
    }

    protected override void OnFrame()
    {
        // A drag is measured from where the finger lands, so the distance from the previous drag
        // adds no jump.
        if (Pointer.WentDown && active)
            mousePos = Finger;
        // The press itself must fall while the view is active. A finger already held down when the
        // opening ends does nothing until it is lifted and pressed again.
        down = active && Pointer.IsHeld && (down || Pointer.WentDown);
    }

    // After the album's own step, which would otherwise take the same key press once this view had let go of it.
    protected override void OnAfterFrame()
    {
        if (!active || !Keyboard.BackPressed || AlbumGate.IsWaiting)
            return;

        if (upgrading)
            Continue();
        else
            Hide();
    }

    protected override void OnFixedTick()
    {
        if (!active)
            return;

        if (down)
        {
            // Travel is a distance already, so it is not scaled by time: 0.5 units at the default
            // multiplier add 5 to the velocity. Moving mousePos along afterwards keeps a second
            // tick in the same frame from counting the same travel twice.
            rotationVelocity += (Finger - mousePos) * dragMultiplier;
            mousePos = Finger;
        }

        // Only sideways velocity turns the model, about the Y axis. Both holders get the same
        // turn, so it does not matter here which of them is switched on.
        var turn = Vector3.UnitY * rotationVelocity.X * Time.FixedDelta;
        container.Rotate(turn);
        upgradeContainer.Rotate(turn);
        rotationVelocity *= 1 - friction;
    }

    /// <summary>
    /// The two scores merely fill the fields, because a plain inspection loads the camera of the
    /// player's own score.
    /// </summary>
    public void Show() => Show(upgrading: false, 300, 2000, null);

    public void Show(bool upgrading, long fromScore, long toScore, Popup? popup)
    {
        // A call made while the view is opening, open or closing is dropped, not queued.
        if (IsShown)
            return;

        (this.upgrading, this.fromScore, this.toScore, cPopup) = (upgrading, fromScore, toScore, popup);
        AlbumGate.Shut(this);
        cam.Owner.SetActive(true);
        exitButton.SetActive(!upgrading);
        container.SetActive(!upgrading);
        upgradeContainer.SetActive(upgrading);
        coinsText.Owner.SetActive(upgrading);
        coinsText.Text = $"{GameHandler.Instance.Coins}";
        Run(Opening());
    }

    public void Hide()
    {
        if (!active)
            return;

        // Cleared before anything else, so that a second call returns early and dragging stops
        // while the view closes.
        active = false;
        AlbumGate.Open(this);
        upgradeParticles.Stop();
        Tween.Alpha(upgradeParticles, 0, 1 / 3f);
        Run(Closing());
    }

    public void LoadCamera()
    {
        ClearCameras();
        Place(GameHandler.Instance.Score, container, InspectedScale);
    }

    /// <summary>
    /// Needs two children under upgradeContainer: the first receives the camera of fromScore, the
    /// second that of toScore.
    /// </summary>
    public void LoadCameras()
    {
        ClearCameras();
        Place(fromScore, upgradeContainer.Children[0], ComparedScale);
        Place(toScore, upgradeContainer.Children[1], ComparedScale);
    }

    public void ClearCameras()
    {
        foreach (var holder in upgradeContainer.Children.Append(container))
            holder.Clear();
    }

    /// <summary>
    /// A score that falls in no camera's band leaves the holder empty.
    /// </summary>
    private static void Place(long score, SceneObject holder, float scale) =>
        ProgressHandler.Instance.GetCamera(score)?.PlaceCopy(holder, ModelAngles, scale);

    private IEnumerator<Wait> Opening()
    {
        Tween.Alpha(background, 1, FadeSeconds).Eased(Ease.InOutSine);
        Tween.Alpha(exitButton, 1, FadeSeconds).From(0).Delay(FadeSeconds).Eased(Ease.InOutSine);
        (upgrading ? upgradeSource : openSource).Play();
        AudioHandler.Instance.FadeRoomMusic(true);
        yield return Yielders.Get(FadeSeconds);

        // The background has had its whole fade by now, so the other cameras are not cut off while
        // it is still half transparent.
        CameraHandler.Instance.EnableCameras(false);
        container.LocalAngles = upgradeContainer.LocalAngles = originalRot;
        rotationVelocity = new(upgrading ? 0 : OpeningSpin, 0, 0);
        if (upgrading)
            BeginUpgrade();
        else
            LoadCamera();
        Tween.Scale(container, 1, 0.5f).Eased(Ease.OutBack);
        // Set while the model is still growing, so Hide can arrive before the scale tween has
        // ended.
        active = true;
    }

    private IEnumerator<Wait> Closing()
    {
        closeSource.Play();
        // The half-second growth from Opening may still be running and would compete with the
        // shrink for the same scale.
        Tween.Cancel(container);
        Tween.Scale(container, 0, FadeSeconds).Eased(Ease.InBack);
        Tween.Alpha(background, 0, FadeSeconds).Eased(Ease.InOutSine);
        Tween.Alpha(exitButton, 0, FadeSeconds).Eased(Ease.InOutSine);
        cameraUpgradeAnimator.SetTrigger("Reset");
        yield return Yielders.Get(FadeSeconds);

        // The models go only after the wait, since they have to be there while their holder
        // shrinks.
        ClearCameras();
        upgradeParticles.Owner.SetActive(false);
        // This makes IsShown false, which lets the next Show through.
        cam.Owner.SetActive(false);
        container.SetActive(false);
    }
}
