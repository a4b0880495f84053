/*
 * Keeps one pool alive across scenes and creates it from its built-in template when GetPool finds
 * none.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Singletons;

namespace Kestrelby.Game.UI.Popups.Panels;

/// <summary>Holds the templates of panels, across scene loads.</summary>
public sealed class PopupPool : SceneComponent
{
    private const string OwnTemplate = "ui/panels/popup-pool";

    public static PopupPool? Instance { get; private set; }

    [Authored] public required Template toBeContinuedPrefab { get; init; }

    protected override void OnCreated()
    {
        // The check comes before the assignment, so the first pool stays the instance and a later
        // one never replaces it.
        if (this.DiscardIfSecond(Instance))
            return;

        Instance = this;
        Owner.KeepAcrossScenes();
    }

    public static PopupPool GetPool() => Instance.IfExists() ?? Template.BuiltIn(OwnTemplate).Instantiate<PopupPool>();
}
