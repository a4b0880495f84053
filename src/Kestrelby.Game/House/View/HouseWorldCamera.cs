/*
 * Turns the pointer's state into one gesture at a time, checked once a frame. Press picks what
 * lies under the pointer and keeps it in fields; a later frame calls LongClick, when the hold has
 * lasted long enough, or Release, which taps if the pointer is still on the same item. Camera
 * travel, UI under the pointer or a shut album gate drops the gesture instead. Each way out goes
 * through EndGesture, which clears the kept targets.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.Objects.Looks;
using Kestrelby.Game.House.Streaming;
using Kestrelby.Game.LiveOps.Album;
using Kestrelby.Game.World.Characters;

namespace Kestrelby.Game.House.View;

/// <summary>Turns presses on the house into taps and holds on its objects and characters.</summary>
public sealed class HouseWorldCamera : SceneComponent
{
    /// <summary>
    /// Must stay above delay: Press needs count to exceed it, so a delay of 2 or more would refuse
    /// every press.
    /// </summary>
    private const float LongestCount = 2;

    private float count = 1;
    private float time;
    private float delta;
    private bool holding;
    private HouseRoomObject? hro;
    private WorldCharacter? character;
    private SceneObject? holdObject;

    public static HouseWorldCamera? instance { get; private set; }
    public static bool CAN_CLICK { get; set; } = true;
    public static bool IN_FRIENDS_HOUSE { get; set; }

    [Authored] public required HouseCameraMovement movement { get; init; }

    /// <summary>The least time between two presses that count.</summary>
    [Authored] public float delay { get; init; } = 1;

    [Authored] public float holdTime { get; init; } = 0.75f;

    /// <summary>How far the camera may move, in all, before the press is a drag.</summary>
    [Authored] public float maxDelta { get; init; } = 1;

    public Camera cam => movement.worldCamera;

    public Vector3 WorldScreenSize { get; private set; }

    private bool HasTarget => hro.Exists() || character.Exists();

    private HouseRoomObjectVariant? PressedLook => hro.IfExists()?.ActiveVariant;

    protected override void OnCreated()
    {
        instance = this;
        if (GetComponent<HouseWorldLoadingBounds>() is null)
            Owner.AddComponent<HouseWorldLoadingBounds>(bounds => bounds.camera = cam);
    }

    protected override void OnFirstFrame() => WorldScreenSize = cam.ViewportToWorld(new(1, 1, 0));

    protected override void OnFrame()
    {
        count = Math.Min(count + Time.Delta, LongestCount);
        time = holding ? time + Time.Delta : 0;
        // Travel and zoom add up without sign, so a camera that moves out and back still counts as
        // dragged. Without a target the sum stays at zero, so earlier panning cannot spoil a new
        // press.
        delta = HasTarget ? delta + movement.Velocity.Length() + Math.Abs(movement.ZoomDelta) : 0;
        // The first match wins: letting go over the UI cancels rather than taps, and a release in
        // the frame where the hold time runs out is a long click.
        if (!CAN_CLICK || IN_FRIENDS_HOUSE || Pointer.IsOverUi || AlbumGate.IsShut || delta > maxDelta)
            EndGesture();
        else if (time > holdTime)
            LongClick();
        else if (Pointer.WentDown)
            Press();
        else if (Pointer.WentUp)
            Release();
    }

    private HousePick PickUnderPointer() => HousePick.At(cam.ScreenToWorld(Pointer.Position).XY());

    private void Press()
    {
        if (RunningStory.HoldsTheStage || count <= delay)
            return;

        count = 0;
        var pick = PickUnderPointer();
        (hro, character) = (pick.Thing, pick.Dressable);
        holdObject = pick.Part.Exists() ? hro.IfExists()?.Owner : pick.Solid;
        if (PressedLook.IfExists() is { } look)
        {
            if (pick.Part.Exists())
                look.relative = pick.Part;
            look.StartBounce();
        }

        // A room object under the pointer decides this alone, even with a character there too.
        // Holding without a character therefore means that hro exists, which the hro! below relies
        // on.
        holding = hro.Exists() ? hro.SelectedType != HouseRoomObject.Type.Default && !hro.enterType : character.Exists();
        if (holding && (character.Exists() || hro!.IsClickable()))
            WorldManager.UIManager.ShowLongClickLoader(Pointer.Position, holdTime);
    }

    private void LongClick()
    {
        // EndGesture clears both fields, so they are copied first.
        var (thing, person) = (hro, character);
        EndGesture();
        if (thing.Exists())
            thing.LongClick(holdObject);
        else
            person.IfExists()?.OnLongClick();
    }

    private void Release()
    {
        // The point is picked again and compared by ItemId, so a press on one item released over
        // another does nothing.
        if (hro.Exists() && PickUnderPointer() is var pick && pick.Thing.IfExists()?.ItemId == hro.ItemId)
        {
            Log.Info($"Tapped {hro.ItemId}");
            hro.Click(pick.Solid, null, showBubble: true);
            if (!PressedLook.Exists())
                hro.SimpleBounce();
        }

        EndGesture();
    }

    private void EndGesture()
    {
        // Comes before the fields are cleared, because PressedLook reads hro.
        PressedLook.IfExists()?.EndBounce();
        if (holding)
            WorldManager.UIManager.RemoveLongClickLoader();
        (hro, character, holding, delta) = (null, null, false, 0);
    }
}
