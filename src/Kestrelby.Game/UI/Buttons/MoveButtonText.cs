/*
 * Lowers a label while its button is pressed and raises it on release. It also rises when the
 * finger slides off and dips again when the finger returns, which the flag down makes possible by
 * outlasting the exit.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.UI.Buttons;

/// <summary>Lets a button's label dip while the finger is down on it.</summary>
public sealed class MoveButtonText : SceneComponent, IPointerPress, IPointerHover
{
    private Vector3 startPos;
    private bool down;

    [Authored] public SceneObject? objectToMove { get; set; }
    [Authored] public float moveDistance { get; init; } = 7;
    [Authored] public bool moveFirstChild { get; init; } = true;

    private bool IsInteractable => RequireComponent<UiButton>().IsInteractable;

    protected override void OnFirstFrame()
    {
        // Replaces any authored objectToMove, and needs the button to have at least one child.
        if (moveFirstChild)
            objectToMove = Owner.Children[0];
        startPos = objectToMove.IfExists()?.LocalPosition ?? default;
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (IsInteractable)
            Dip(down = true);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (IsInteractable)
            Dip(down = false);
    }

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (down)
            Dip(true);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (down)
            Dip(false);
    }

    /// <summary>
    /// Measured from startPos each time, so repeated dips don't add up: a label at height 10 goes
    /// to 3 with the default distance, and back to 10.
    /// </summary>
    private void Dip(bool lowered) =>
        objectToMove.IfExists()?.LocalPosition = startPos - Vector3.UnitY * (lowered ? moveDistance : 0);
}
