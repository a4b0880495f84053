/*
 * Keeps a room's covers, roof fade and lock in step with its Unlocked flag. On creation the covers
 * go on; on the first frame the lock is hidden and the room joins HouseHandler's list. UnlockRoom
 * is the single step that takes covers and roof fade off and sets the flag, either at once or with
 * a fade. UnlockRoomWithAnimation plays a timed scene of roof, camera, lock and particles around
 * that step, and falls back to the plain step when the lock or the particles are missing.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Particles;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.View;

namespace Kestrelby.Game.House.Rooms;

/// <summary>A room, which lies under its covers until the story unlocks it.</summary>
public sealed class HouseRoom : SceneComponent
{
    private const string UnlockTrigger = "Unlock";
    private const float RoofChangeSeconds = 0.2f;
    private const float CameraSeconds = 1;
    private const float LockSeconds = 1;
    private const float ParticleSeconds = 3;
    private const float UncoverSeconds = 1;
    private const float FocusZoom = -1;

    [Authored] public required string RoomId { get; init; }
    [Authored] public bool Unlocked { get; set; }

    /// <summary>Whether the roof is on while this room unlocks.</summary>
    [Authored] public bool RoofOn { get; init; }

    [Authored] public ClickableStates ClickableWhen { get; init; }
    [Authored] public SceneObject? UnlockParent { get; init; }

    /// <summary>The covers.</summary>
    [Authored] public SceneObject?[] unlockedParts { get; init; } = [];

    [Authored] public SceneObject? RoomRoofLock { get; init; }
    [Authored] public SceneObject? RoomRoofFade { get; init; }
    [Authored] public ParticleEmitter? RoomUnlockParticleSystem { get; init; }
    [Authored] public float fadingTime { get; init; } = 0.8f;

    /// <summary>
    /// With no roof controller in the scene, Unlocked alone decides.
    /// </summary>
    public bool IsClickable => Unlocked && (HouseRoofController.Instance.IfExists()?.IsClickable(ClickableWhen) ?? true);

    /// <summary>
    /// LockRoom does not read Unlocked, so even a room authored as unlocked starts covered and
    /// stays so until it is uncovered.
    /// </summary>
    protected override void OnCreated() => LockRoom(withFading: false);

    protected override void OnFirstFrame()
    {
        RoomRoofLock.IfExists()?.SetActive(false);
        HouseHandler.instance.AddRoomToList(this);
    }

    /// <summary>Puts the covers on, always at once; <see cref="Unlocked"/> stays as it is.</summary>
    public void LockRoom(bool withFading)
    {
        UnlockParent.IfExists()?.SetActive(true);
        foreach (var cover in Covers($"Unlock item is null! {Owner.Name}"))
            cover.SetActive(true);
        // A room without an UnlockParent leaves its roof fade alone, and a missing fade is then
        // not reported as an error.
        if (!UnlockParent.Exists())
            return;

        if (RoomRoofFade.Exists())
            RoomRoofFade.SetActive(true);
        else
            Log.Error($"RoomRoofFade is null in {Owner.Name}");
    }

    public void UnlockRoom(bool withFading)
    {
        // Zero seconds makes FadeAway hide each cover at once.
        Uncover(withFading ? fadingTime : 0);
        if (RoomRoofFade.Exists())
            FadeAway(RoomRoofFade, withFading ? fadingTime : 0);
        // Set while the covers may still be fading, so the room can be clickable before they are
        // gone.
        Unlocked = true;
    }

    public void UnlockRoomWithAnimation() => UnlockRoomWithAnimation(null);

    public void UnlockRoomWithAnimation(Action? callback) => Run(AnimateUnlock(callback));

    internal void Cover(float seconds, bool fadingOnesOnly)
    {
        // Unlike Covers, this skips empty entries without a warning.
        foreach (var cover in unlockedParts.OfType<SceneObject>())
        {
            var fader = cover.GetComponent<AlphaScript>();
            // With fadingOnesOnly, a cover that has no AlphaScript keeps whatever state it is in.
            if (fader.Exists() || !fadingOnesOnly)
                cover.SetActive(true);
            fader.IfExists()?.Animate(0, 1, seconds);
        }
    }

    internal void Uncover(float seconds)
    {
        foreach (var cover in Covers($"Unlock part is null: {RoomId}"))
            FadeAway(cover, seconds);
    }

    /// <summary>
    /// Runs lazily, so each warning is logged as the caller's loop reaches the gap, and the
    /// remaining covers are still handled.
    /// </summary>
    private IEnumerable<SceneObject> Covers(string whenMissing)
    {
        foreach (var cover in unlockedParts)
        {
            if (cover.Exists())
                yield return cover;
            else
                Log.Warning(whenMissing);
        }
    }

    private void FadeAway(SceneObject cover, float seconds)
    {
        if (seconds > 0 && cover.GetComponent<AlphaScript>() is { } fader)
        {
            // Starts from the present alpha, so a half-faded cover does not jump back to full. The
            // object is switched off only after the same time, or the fade would not be seen.
            fader.Animate(fader.alpha, 0, seconds);
            CallAfter(seconds, () => cover.SetActive(false));
        }
        else
            cover.SetActive(false);
    }

    private IEnumerator<Wait> AnimateUnlock(Action? callback)
    {
        // Waits only if the controller reports true; a missing controller gives null, which is not
        // true, and the scene goes straight on.
        if (HouseRoofController.Instance.IfExists()?.ChangeRoof(RoofOn, withFading: true) == true)
            yield return Yielders.Get(RoofChangeSeconds);
        if (!RoomRoofLock.Exists() || !RoomUnlockParticleSystem.Exists())
        {
            UnlockRoom(withFading: false);
            callback?.Invoke();
            yield break;
        }

        var camera = HouseCameraMovement.instance;
        // A room already unlocked skips the lock scene but still fades its covers and loses its
        // lock. For a locked one the waits add up to 0.2 + 1 + 3 + 1 = 5.2 seconds when the roof
        // changes.
        if (!Unlocked)
        {
            RoomRoofLock.SetActive(true);
            camera.FocusOnPoint(RoomRoofLock.Position, null, camera.defaultZoomPercentage, CameraSeconds);
            RoomRoofLock.GetComponent<Animator>()?.SetTrigger(UnlockTrigger);
            yield return Yielders.Get(LockSeconds);
            RoomUnlockParticleSystem.Play();
            WorldManager.SoundManager.PlayRoomUnlockSound();
            yield return Yielders.Get(ParticleSeconds);
        }

        UnlockRoom(withFading: true);
        // One second outlasts the default fadingTime of 0.8, so the covers are gone before the
        // particles stop; an authored fadingTime above 1 would run on past this.
        yield return Yielders.Get(UncoverSeconds);
        RoomUnlockParticleSystem.Stop();
        // With the lock destroyed, a later call takes the short path above.
        RoomRoofLock.Destroy();
        // The callback is handed to the camera move here, whereas the short path invokes it
        // directly.
        camera.FocusOnTamsa(callback, FocusZoom, CameraSeconds);
    }
}
