using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Extensions;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.UI.Hud;

/// <summary>Keeps a part of the HUD under the popups, and so under their shade, when the HUD is brought in front of them
/// for the sake of its counters.</summary>
/// <remarks>The part becomes a canvas of its own that sorts at the HUD's place, or just behind the popups when the HUD
/// stands in front of them; the popups' layer leaves a free order below itself for that.</remarks>
public sealed class UnderPopups : SceneComponent
{
    private Canvas own = null!;

    private Canvas? Hud => Owner.Parent?.GetComponentInParent<Canvas>().IfExists();

    protected override void OnCreated()
    {
        own = Owner.ForceGetComponent<Canvas>();
        own.OverrideSorting = true;
        Follow();
    }

    protected override void OnAfterFrame() => Follow();

    private void Follow()
    {
        if (Hud.IfExists() is not { } hud)
            return;

        own.SortingOrder = UIHandler.popupHandler.IfExists()?.UICanvas.CanvasComponent.IfExists() is { } popups
            ? Math.Min(hud.SortingOrder, popups.SortingOrder - 1)
            : hud.SortingOrder;

        // The shell switches the pointer off on the canvases it knows, and this one sorts itself.
        own.ReceivesPointer = hud.ReceivesPointer;
    }
}
