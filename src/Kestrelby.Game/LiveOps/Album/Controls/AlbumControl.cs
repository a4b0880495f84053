/*
 * Press logic shared by the album's controls: Pressed sets a flag if CanPress allows it, Released
 * acts only while the flag is set, and OnAfterFrame clears it once the pointer is up. Subclasses
 * supply the look and the action.
 */
using Kestrelby.Engine.Input;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.LiveOps.Album.Controls;

/// <summary>Something in the album that is pressed, and acts when the pointer is released over it.</summary>
public abstract class AlbumControl : SceneComponent, IWorldTarget
{
    protected const float StepSeconds = 0.1f;
    protected const float PressedScale = 0.95f;

    private bool pressed;

    public Vector2? PressPoint => CanPress ? Owner.Root.GetComponentInChildren<AlbumCamera>()?.PointOf(Owner) : null;

    protected virtual bool CanPress => true;

    protected override void OnAfterFrame()
    {
        // Waits for the end of the frame so that a Released sent during it still finds the flag
        // set.
        if (pressed && !Pointer.IsHeld)
            ShowPressed(pressed = false);
    }

    public void Pressed()
    {
        if (CanPress)
            ShowPressed(pressed = true);
    }

    public void Released()
    {
        if (pressed)
            Act();
    }

    protected abstract void ShowPressed(bool isPressed);

    protected abstract void Act();
}
