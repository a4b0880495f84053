using Kestrelby.Engine.Scenes;
using Kestrelby.Game.LiveOps.Chests;

namespace Kestrelby.Game.DevTools.Exhibits;

/// <summary>Shows the chest on its table, with its checks on, for as long as this exists.</summary>
public sealed class TableChestExhibit : SceneComponent
{
    protected override void OnEnabled() => Show(true);

    protected override void OnDisabled() => Show(false);

    private static void Show(bool shown)
    {
        if (ChestHandler.instance.IfExists() is not { } chest)
            return;

        chest.CanCheckForChests = shown;
        chest.TableChestAnimator.Owner.Parent!.SetActive(shown);
    }
}
