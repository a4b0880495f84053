using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Extensions;

namespace Kestrelby.Game.UI.Popups;

/// <summary>Takes away a close button that belongs to no popup, such as an enlarged booster's, while a popup stands over
/// it: the popup's shade would dim it, but it would still peek out beside the popup's own close button.</summary>
public sealed class GivesWayToPopups : SceneComponent
{
    private UiGroup group = null!;
    private bool covered;

    protected override void OnCreated() => group = Owner.ForceGetComponent<UiGroup>();

    protected override void OnEnabled() => Follow(force: true);

    protected override void OnAfterFrame() => Follow(force: false);

    private void Follow(bool force)
    {
        var now = PopupHandler.OpenedPopupsCount > 0;
        if (now == covered && !force)
            return;

        covered = now;
        (group.Alpha, group.Interactable, group.BlocksPointer) = (covered ? 0 : 1, !covered, !covered);
    }
}
