/*
 * Page arrow that keeps its enabled state in its renderers: SetEnabled writes BG.Enabled and
 * CanPress reads it back, so there is no separate flag to keep in step. The base class calls
 * ShowPressed and Act, and Act picks the handler's method by the left flag.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;

namespace Kestrelby.Game.LiveOps.Album.Controls;

/// <summary>Turns the album one page.</summary>
public sealed class AlbumArrow : AlbumControl
{
    [Authored] public required AlbumHandler handler { get; init; }
    [Authored] public required Renderer BG { get; init; }
    [Authored] public required Renderer darkBG { get; init; }
    [Authored] public required Renderer bgDown { get; init; }
    [Authored] public bool left { get; init; }

    protected override bool CanPress => BG.Enabled;

    public void SetEnabled(bool enabled)
    {
        BG.Enabled = bgDown.Enabled = enabled;
        darkBG.Enabled = !enabled;
    }

    public void ToggleBG(bool raised)
    {
        // Switches the owning objects and not the renderers' Enabled, so showing a press leaves
        // CanPress as it was.
        BG.Owner.SetActive(raised);
        bgDown.Owner.SetActive(!raised);
    }

    protected override void ShowPressed(bool isPressed)
    {
        Tween.Scale(this, isPressed ? PressedScale : 1, StepSeconds);
        ToggleBG(!isPressed);
    }

    protected override void Act()
    {
        if (left)
            handler.LeftArrowDown();
        else
            handler.RightArrowDown();
    }
}
