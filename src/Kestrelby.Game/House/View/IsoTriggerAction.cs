/*
 * Passes both trigger events through RaiseFor, which invokes the authored listeners for entry or
 * exit only if the other collider has a NavigationAgent.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Navigation;
using Kestrelby.Engine.Scenes;

namespace Kestrelby.Game.House.View;

/// <summary>Raises listeners when a walker enters or leaves its trigger.</summary>
public sealed class IsoTriggerAction : SceneComponent, IIsoTriggerListener
{
    [Authored] public Listeners enter_actions { get; init; } = new();
    [Authored] public Listeners exit_actions { get; init; } = new();

    public void OnIsoTriggerEnter(IsoBoxCollider other) => RaiseFor(other, enter_actions);

    public void OnIsoTriggerExit(IsoBoxCollider other) => RaiseFor(other, exit_actions);

    private static void RaiseFor(IsoBoxCollider other, Listeners actions)
    {
        // The agent component is what marks a walker; other colliders cross the trigger without
        // raising anything.
        if (other.GetComponent<NavigationAgent>() is not null)
            actions.Invoke();
    }
}
