/*
 * Copies the width of the first object tagged UIPopups to the authored rect, once on the first
 * frame; without such an object the rect keeps its width.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;

namespace Kestrelby.Game.UI.Widgets.Fitting;

/// <summary>Makes a rect as wide as the popup canvas.</summary>
public sealed class SetPositionRelativeToCanvas : SceneComponent
{
    private const string CanvasTag = "UIPopups";

    [Authored] public required UiRect thisRect { get; init; }

    protected override void OnFirstFrame()
    {
        if (Stage.FindWithTag(CanvasTag) is [{ Rect: { } canvasRect }, ..])
            thisRect.Width = canvasRect.Width;
    }
}
