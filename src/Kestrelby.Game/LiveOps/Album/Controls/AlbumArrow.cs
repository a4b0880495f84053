using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.LiveOps.Album.Controls;

/// <summary>Turns the album one page.</summary>
public sealed class AlbumArrow : AlbumControl
{
    private const float DisabledIconAlpha = 0.35f;

    [Authored] public required AlbumHandler handler { get; init; }
    [Authored] public required Renderer BG { get; init; }
    [Authored] public required Renderer darkBG { get; init; }
    [Authored] public required Renderer bgDown { get; init; }
    [Authored] public bool left { get; init; }

    /// <summary>The arrow drawn on it, faint while there is no page that way.</summary>
    [Authored] public SpriteRenderer? icon { get; init; }

    protected override bool CanPress => BG.Enabled;

    public void SetEnabled(bool enabled)
    {
        BG.Enabled = bgDown.Enabled = enabled;
        darkBG.Enabled = !enabled;
        if (icon.Exists())
            icon.Color = icon.Color with { A = enabled ? 1 : DisabledIconAlpha };
    }

    public void ToggleBG(bool raised)
    {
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
