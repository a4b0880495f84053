/*
 * Recomputes the top edge of its rect every frame from the place and height of two other elements,
 * and leaves it alone while either is missing.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.UI.Widgets.Fitting;

/// <summary>Keeps the top of its rect under another element.</summary>
public sealed class AnchorToUIElement : SceneComponent
{
    public enum Anchor
    {
        TopToBottom,
    }

    [Authored] public UiRect? positionRect { get; init; }
    [Authored] public UiRect? sizeRect { get; init; }
    [Authored] public required Canvas canvas { get; init; }
    [Authored] public Anchor anchor { get; init; }

    protected override void OnFrame() => TopToBottom();

    public void TopToBottom()
    {
        if (!positionRect.Exists() || !sizeRect.Exists())
            return;

        // With a canvas 1000 high and an anchor at 0.9, this is 100; a position of -20 and a
        // height of 80 then give a top offset of -40 - 80 - 100 = -220.
        var aboveAnchor = canvas.RequireComponent<UiRect>().Height * (1 - positionRect.AnchorMax.Y);
        var rect = RequireComponent<UiRect>();
        rect.OffsetMax = rect.OffsetMax with { Y = 2 * positionRect.AnchoredPosition.Y - sizeRect.Height - aboveAnchor };
    }
}
